using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.UI.Widgets;

/// <summary>
/// Scrolls the content of a clipping panel (on the same object) by dragging: the panel moves one way and its clip
/// offset the other, so the visible window stays put. After a drag the content glides on and springs back inside
/// its bounds. Tap areas under it forward their drags here.
/// </summary>
public sealed class UIScrollView : Behaviour
{
    private Vector2 _momentum;
    private bool _dragging;
    private UIPanel? _panel;
    private readonly List<IScrollContent> _contents = new();
    private readonly List<UIWidget> _widgets = new();

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Vertical;

    /// <summary>How quickly the glide after a drag dies out (per second).</summary>
    public float Dampening { get; set; } = 6f;

    public bool RestrictWithinPanel { get; set; } = true;

    public bool IsDragging => _dragging;

    public UIPanel Panel => _panel ??= GameObject.GetOrAddComponent<UIPanel>();

    public void BeginDrag()
    {
        _dragging = true;
        _momentum = Vector2.Zero;
    }

    public void EndDrag() => _dragging = false;

    /// <summary>Drags by a movement of the touch in screen pixels.</summary>
    public void Drag(Vector2 screenDelta)
    {
        var root = UIRoot.Find(Transform);
        if (root is null) return;
        var scale = root.Mapping.PixelScale;
        var parentScale = Transform.Parent is { } p ? p.LossyScale : Vector3.One;
        var delta = new Vector2(screenDelta.X / (scale * parentScale.X), screenDelta.Y / (scale * parentScale.Y));
        delta = Constrain(delta);
        MoveRelative(delta);
        var dt = MathF.Max(Time.UnscaledDeltaTime, 1f / 240f);
        _momentum = Vector2.Lerp(_momentum, delta / dt, 0.5f);
    }

    /// <summary>Moves the content by design units (in the panel's parent space).</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        Transform.LocalPosition += new Vector3(delta, 0f);
        Panel.ClipOffset -= delta;
    }

    /// <summary>Puts the content back at its start: the top (or left) edge at the clip region's edge.</summary>
    public void ResetPosition()
    {
        _momentum = Vector2.Zero;
        var bounds = ContentBounds();
        var clip = Panel.FinalClipRect;
        var offset = Vector2.Zero;
        if (Movement != UIScrollMovement.Vertical) offset.X = clip.XMin - bounds.XMin;
        if (Movement != UIScrollMovement.Horizontal) offset.Y = clip.YMax - bounds.YMax;
        MoveRelative(offset);
    }

    /// <summary>
    /// Scrolls to a place of the scrollable range on each moving axis: 0 puts the content's left (top) edge at the
    /// clip region's edge, 1 its right (bottom) edge; values outside 0-1 are clamped.
    /// </summary>
    public void SetDragAmount(float x, float y)
    {
        _momentum = Vector2.Zero;
        var bounds = ContentBounds();
        var clip = Panel.FinalClipRect;
        var delta = Vector2.Zero;
        if (Movement != UIScrollMovement.Vertical)
        {
            var range = MathF.Max(0f, bounds.Width - clip.Width);
            delta.X = clip.XMin - (bounds.XMin + Math.Clamp(x, 0f, 1f) * range);
        }
        if (Movement != UIScrollMovement.Horizontal)
        {
            var range = MathF.Max(0f, bounds.Height - clip.Height);
            delta.Y = clip.YMax - (bounds.YMax - Math.Clamp(y, 0f, 1f) * range);
        }
        MoveRelative(delta);
    }

    /// <summary>The content's bounds in the panel's space.</summary>
    public Rect ContentBounds()
    {
        _contents.Clear();
        GameObject.GetComponentsInChildren(_contents);
        if (_contents.Count > 0) return _contents[0].ContentBounds;

        var found = false;
        Vector2 min = default, max = default;
        var toPanel = Transform.WorldToLocalMatrix;
        Span<Vector3> corners = stackalloc Vector3[4];
        _widgets.Clear();
        GameObject.GetComponentsInChildren(_widgets);
        foreach (var widget in _widgets)
        {
            if (ReferenceEquals(widget.GameObject, GameObject)) continue;
            widget.GetWorldCorners(corners);
            foreach (var c in corners)
            {
                var p = Vector3.Transform(c, toPanel);
                var v = new Vector2(p.X, p.Y);
                if (!found)
                {
                    min = max = v;
                    found = true;
                }
                min = Vector2.Min(min, v);
                max = Vector2.Max(max, v);
            }
        }
        return found ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : Panel.FinalClipRect;
    }

    protected override void Update()
    {
        if (_dragging) return;
        var dt = Time.UnscaledDeltaTime;
        if (_momentum.LengthSquared() > 1f)
        {
            MoveRelative(Constrain(_momentum * dt));
            _momentum *= MathF.Exp(-Dampening * dt);
        }
        else
        {
            _momentum = Vector2.Zero;
        }
        if (RestrictWithinPanel)
        {
            var overshoot = Overshoot();
            if (overshoot != Vector2.Zero)
            {
                var step = overshoot * MathF.Min(1f, 12f * dt);
                if (overshoot.LengthSquared() < 0.25f) step = overshoot;
                MoveRelative(step);
                _momentum = Vector2.Zero;
            }
        }
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _panel = null;
        _dragging = false;
        _momentum = Vector2.Zero;
    }

    /// <summary>How far the content must move to sit inside the clip region again.</summary>
    public Vector2 Overshoot()
    {
        var bounds = ContentBounds();
        var clip = Panel.FinalClipRect;
        var offset = Vector2.Zero;
        if (Movement != UIScrollMovement.Vertical) offset.X = AxisOffset(bounds.XMin, bounds.XMax, clip.XMin, clip.XMax, startAtMin: true);
        if (Movement != UIScrollMovement.Horizontal) offset.Y = AxisOffset(bounds.YMin, bounds.YMax, clip.YMin, clip.YMax, startAtMin: false);
        return offset;
    }

    private static float AxisOffset(float min, float max, float clipMin, float clipMax, bool startAtMin)
    {
        if (max - min <= clipMax - clipMin)
            return startAtMin ? clipMin - min : clipMax - max; // short content sits at the start
        if (min > clipMin) return clipMin - min;
        if (max < clipMax) return clipMax - max;
        return 0f;
    }

    private Vector2 Constrain(Vector2 delta) => Movement switch
    {
        UIScrollMovement.Horizontal => delta with { Y = 0f },
        UIScrollMovement.Vertical => delta with { X = 0f },
        _ => delta,
    };
}
