using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>
/// A group of widgets drawn together: panels draw in order of <see cref="Depth"/> (a widget's own depth orders it
/// only inside its panel), fade everything below them with <see cref="Alpha"/>, and can cut their widgets (and the
/// touches that reach them) to a clip region. Animation clips fade a panel through its alpha curve (the colour's
/// red, green and blue mean nothing to a panel).
/// </summary>
public sealed class UIPanel : Behaviour, IAnimatedColor
{
    private float _alpha = 1f;

    public int Depth { get; set; }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    Color IAnimatedColor.AnimatedColor
    {
        get => Color.White.WithAlpha(_alpha);
        set => Alpha = value.A;
    }

    public UIClipping Clipping { get; set; }

    /// <summary>Centre (x, y) and size (z, w) of the clip region in the panel's own space.</summary>
    public Vector4 ClipRegion { get; set; } = new(0f, 0f, 300f, 200f);

    /// <summary>Shifts the clip region; scroll views move the panel one way and the offset the other.</summary>
    public Vector2 ClipOffset { get; set; }

    public bool IsClipping => Clipping != UIClipping.None;

    /// <summary>The clip region after the offset, in the panel's own space.</summary>
    public Rect FinalClipRect => new(ClipRegion.X + ClipOffset.X - ClipRegion.Z / 2f,
        ClipRegion.Y + ClipOffset.Y - ClipRegion.W / 2f, ClipRegion.Z, ClipRegion.W);

    /// <summary>The nearest panel at or above an object, or none.</summary>
    public static UIPanel? Find(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIPanel>() is { IsActiveAndEnabled: true } panel) return panel;
        return null;
    }

    /// <summary>Whether a screen point lies inside this panel's clip region and those of the panels above it.</summary>
    public bool IsVisible(Vector2 screenPoint)
    {
        var root = UIRoot.Find(Transform);
        if (root is null) return true;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UIPanel>() is not { IsActiveAndEnabled: true, IsClipping: true } panel) continue;
            if (!root.ScreenRectOf(panel.Transform, panel.FinalClipRect).Contains(screenPoint)) return false;
        }
        return true;
    }
}
