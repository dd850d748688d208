using Engine.Core;
using System.Numerics;

namespace Engine.UI.Widgets;

/// <summary>
/// Keeps an object at a side or corner of the visible screen, so edge buttons stay at the edges on any window
/// shape: the side's point, plus <see cref="RelativeOffset"/> of the screen size, plus <see cref="PixelOffset"/>
/// design units.
/// </summary>
public sealed class UIAnchor : Behaviour
{
    public UIAnchorSide Side { get; set; } = UIAnchorSide.Center;
    public Vector2 RelativeOffset { get; set; }
    public Vector2 PixelOffset { get; set; }
    public bool RunOnlyOnce { get; set; }

    private bool _done;

    protected override void OnEnable() => _done = false;

    protected override void LateUpdate()
    {
        if (RunOnlyOnce && _done) return;
        Apply();
    }

    public void Apply()
    {
        var root = UIRoot.Find(Transform);
        if (root is null) return;
        _done = true;
        var v = root.VisibleRect;
        var f = Side switch
        {
            UIAnchorSide.BottomLeft => new Vector2(0f, 0f),
            UIAnchorSide.Left => new Vector2(0f, 0.5f),
            UIAnchorSide.TopLeft => new Vector2(0f, 1f),
            UIAnchorSide.Top => new Vector2(0.5f, 1f),
            UIAnchorSide.TopRight => new Vector2(1f, 1f),
            UIAnchorSide.Right => new Vector2(1f, 0.5f),
            UIAnchorSide.BottomRight => new Vector2(1f, 0f),
            UIAnchorSide.Bottom => new Vector2(0.5f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        var point = new Vector2(v.X + v.Width * (f.X + RelativeOffset.X), v.Y + v.Height * (f.Y + RelativeOffset.Y)) + PixelOffset;
        var world = Vector3.Transform(new Vector3(point, 0f), root.Transform.LocalToWorldMatrix);
        var local = Transform.Parent is { } parent ? Vector3.Transform(world, parent.WorldToLocalMatrix) : world;
        Transform.LocalPosition = new Vector3(local.X, local.Y, Transform.LocalPosition.Z);
    }
}
