using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>
/// Something of the interface with a size, a pivot, a colour and a drawing depth. A plain widget draws nothing and
/// serves as a sized container (its alpha fades everything below it); sprites, textures and labels derive from it.
/// Widgets draw in order of their panel's depth, then their own <see cref="Depth"/>, then hierarchy order.
/// Animation clips drive a widget's colour and alpha through its colour curves.
/// </summary>
public class UIWidget : Behaviour, IAnimatedColor
{
    private Color _color = Color.White;
    private float _width = 100f;
    private float _height = 100f;
    private UIPivot _pivot = UIPivot.Center;
    private UISystem? _system;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>The colour's alpha; it also fades every widget below this one.</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public float Width
    {
        get => GetWidth();
        set
        {
            var v = MathF.Max(0f, value);
            if (_width == v) return;
            _width = v;
            OnSizeChanged();
        }
    }

    public float Height
    {
        get => GetHeight();
        set
        {
            var v = MathF.Max(0f, value);
            if (_height == v) return;
            _height = v;
            OnSizeChanged();
        }
    }

    public UIPivot Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            _pivot = value;
            OnPivotChanged();
        }
    }

    Color IAnimatedColor.AnimatedColor
    {
        get => Color;
        set => Color = value;
    }

    public int Depth { get; set; }

    /// <summary>What the anchored edges follow; none means the visible screen.</summary>
    public GameObject? AnchorTarget { get; set; }

    public UIAnchorEdge? LeftAnchor { get; set; }
    public UIAnchorEdge? RightAnchor { get; set; }
    public UIAnchorEdge? BottomAnchor { get; set; }
    public UIAnchorEdge? TopAnchor { get; set; }

    public bool IsAnchored => LeftAnchor is not null || RightAnchor is not null || BottomAnchor is not null ||
                              TopAnchor is not null;

    public Vector2 Size => new(Width, Height);

    /// <summary>The widget's rectangle in its own object's space (pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            var p = UIPivots.Offset(_pivot);
            var w = Width;
            var h = Height;
            return new Rect(-p.X * w, -p.Y * h, w, h);
        }
    }

    /// <summary>The part of its object's space that the widget may draw on (for skipping widgets outside their clip).</summary>
    internal virtual Rect DrawnRect => LocalRect;

    /// <summary>Position in the drawing order of the last frame (greater is in front).</summary>
    public int DrawOrder { get; internal set; }

    /// <summary>Whether the last frame drew this widget.</summary>
    public bool WasDrawn { get; internal set; }

    /// <summary>The alpha the last frame drew it with, after its parents' and panels' alpha.</summary>
    public float FinalAlpha { get; internal set; }

    /// <summary>The toolkit of the run this widget lives in (looked up once).</summary>
    internal UISystem System => _system ??= UISystem.For(Hosting.EngineRuntime.Current);

    public void SetDimensions(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Sets the size to the natural size of the content (sprite pixels, texture size, text size).</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>The four corners (bottom-left, top-left, top-right, bottom-right) in world space.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = LocalRect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    protected virtual float GetWidth() => _width;
    protected virtual float GetHeight() => _height;

    /// <summary>Sets the stored size without change notifications (for widgets that size themselves).</summary>
    protected void SetSizeDirect(float width, float height)
    {
        _width = width;
        _height = height;
    }

    protected virtual void OnColorChanged() { }
    protected virtual void OnSizeChanged() { }
    protected virtual void OnPivotChanged() { }

    /// <summary>Adds this widget's triangles to the frame; the base widget draws nothing.</summary>
    internal virtual void Fill(UIGeometry geometry) { }

    /// <summary>Runs before drawing: anchors, text layout, self-sizing.</summary>
    internal virtual void PrepareForDraw(UIRoot root) => ApplyAnchors(root);

    internal void ApplyAnchors(UIRoot root)
    {
        if (!IsAnchored) return;
        var parent = Transform.Parent;
        if (parent is null) return;

        // The target's rectangle in this widget's parent space.
        Rect target;
        var parentFromWorld = parent.WorldToLocalMatrix;
        if (AnchorTarget is { } go && go.GetComponent<UIWidget>() is { } widget && !ReferenceEquals(widget, this))
        {
            var r = widget.LocalRect;
            var m = widget.Transform.LocalToWorldMatrix * parentFromWorld;
            target = Bounds(Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m));
        }
        else
        {
            var visible = root.VisibleRect;
            var m = root.Transform.LocalToWorldMatrix * parentFromWorld;
            target = Bounds(Vector3.Transform(new Vector3(visible.XMin, visible.YMin, 0f), m),
                Vector3.Transform(new Vector3(visible.XMax, visible.YMax, 0f), m));
        }

        var rect = LocalRect;
        var pos = Transform.LocalPosition;
        var left = pos.X + rect.XMin;
        var right = pos.X + rect.XMax;
        var bottom = pos.Y + rect.YMin;
        var top = pos.Y + rect.YMax;
        if (LeftAnchor is { } l) left = target.XMin + l.Relative * target.Width + l.Absolute;
        if (RightAnchor is { } rr) right = target.XMin + rr.Relative * target.Width + rr.Absolute;
        if (BottomAnchor is { } b) bottom = target.YMin + b.Relative * target.Height + b.Absolute;
        if (TopAnchor is { } t) top = target.YMin + t.Relative * target.Height + t.Absolute;

        // An edge anchored alone moves the widget; two opposite edges also size it.
        if (LeftAnchor is not null && RightAnchor is null) right = left + rect.Width;
        else if (RightAnchor is not null && LeftAnchor is null) left = right - rect.Width;
        if (BottomAnchor is not null && TopAnchor is null) top = bottom + rect.Height;
        else if (TopAnchor is not null && BottomAnchor is null) bottom = top - rect.Height;

        var width = MathF.Max(0f, right - left);
        var height = MathF.Max(0f, top - bottom);
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            OnSizeChanged();
        }
        var p = UIPivots.Offset(_pivot);
        var newPos = new Vector3(left + p.X * width, bottom + p.Y * height, pos.Z);
        if (newPos != pos) Transform.LocalPosition = newPos;
    }

    private static Rect Bounds(Vector3 a, Vector3 b)
    {
        var minX = MathF.Min(a.X, b.X);
        var minY = MathF.Min(a.Y, b.Y);
        return new Rect(minX, minY, MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
    }
}
