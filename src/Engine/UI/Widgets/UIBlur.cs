using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>
/// A layer over the whole visible screen that dims what lies behind it and swallows every touch (its tap area
/// covers the screen). Popups show it below themselves; hiding its object lets touches through again.
/// </summary>
public sealed class UIBlur : UIWidget
{
    public UIBlur()
    {
        Color = new Color(0f, 0f, 0f, 0.55f);
    }

    protected override void Awake() => GameObject.GetOrAddComponent<UITapArea>();

    internal override void PrepareForDraw(UIRoot root)
    {
        // Cover the visible screen whatever the window's shape, in this object's space.
        var visible = root.VisibleRect;
        var fromRoot = root.Transform.LocalToWorldMatrix * Transform.WorldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(visible.XMin, visible.YMin, 0f), fromRoot);
        var b = Vector3.Transform(new Vector3(visible.XMax, visible.YMax, 0f), fromRoot);
        Pivot = UIPivot.Center;
        SetSizeDirect(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var center = (a + b) / 2f;
        Transform.LocalPosition += new Vector3(center.X, center.Y, 0f);
    }

    internal override void Fill(UIGeometry geometry) => geometry.Quad(geometry.White, LocalRect, new Rect(0f, 0f, 1f, 1f));
}
