using System.Numerics;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>
/// The part of a widget that the touch can press (a collider box). It takes touches while it is enabled and its
/// object active; the front-most one under the touch gets them (panel depth, then widget depth, then drawing
/// order). Press, release and tap go to the widget root's listeners by this object, and drags inside a scroll view
/// scroll it.
/// </summary>
public sealed class UITapArea : PointerTarget
{
    /// <summary>Size of the box; zero takes the rectangle of the widget on the same object.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Centre of the box in the object's space (with an explicit <see cref="Size"/>).</summary>
    public Vector2 Center { get; set; }

    /// <summary>Whether touches are reported to the widget root's listeners (the current screen).</summary>
    public bool ReportToRoot { get; set; } = true;

    /// <summary>Whether drags scroll the scroll view this tap area is in.</summary>
    public bool DragScroll { get; set; } = true;

    public override int HitLayer => 0;

    public override int HitDepth
    {
        get
        {
            var root = UIRoot.Find(Transform);
            var panel = UIPanel.Find(Transform);
            return (root?.Depth ?? 0) * 100_000 + Math.Clamp(panel?.Depth ?? 0, -99_999, 99_999);
        }
    }

    public override long HitOrder
    {
        get
        {
            var widget = OrderWidget();
            if (widget is null) return 0;
            return ((long)widget.Depth << 32) | (uint)widget.DrawOrder;
        }
    }

    public override float TapSlop => ScrollView is not null ? 12f : 0f;

    /// <summary>The box in the object's space.</summary>
    public Rect LocalBox
    {
        get
        {
            if (Size != Vector2.Zero) return Rect.FromCenter(Center, Size);
            return GetComponent<UIWidget>()?.LocalRect ?? new Rect(0f, 0f, 0f, 0f);
        }
    }

    public override Vector2 ScreenCenter
    {
        get
        {
            var root = UIRoot.Find(Transform);
            if (root is null) return Vector2.Zero;
            return Vector2.Transform(LocalBox.Center, root.LocalToScreen(Transform));
        }
    }

    public UIScrollView? ScrollView
    {
        get
        {
            if (!DragScroll) return null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<UIScrollView>() is { IsActiveAndEnabled: true } scroll) return scroll;
            return null;
        }
    }

    public override bool HitTest(Vector2 screenPoint)
    {
        var root = UIRoot.Find(Transform);
        if (root is null || !root.IsActiveAndEnabled) return false;
        // A world canvas that its camera cannot see now has no place on the screen.
        if (!root.TryGetWorldToScreen(out _, out _)) return false;
        // A widget scaled to nothing (a folded group) covers no point; its local origin is not everywhere.
        if (!root.TryScreenToLocal(Transform, screenPoint, out var local)) return false;
        var box = LocalBox;
        if (local.X < box.XMin || local.X > box.XMax || local.Y < box.YMin || local.Y > box.YMax) return false;
        return UIPanel.Find(Transform) is not { } panel || panel.IsVisible(screenPoint);
    }

    protected override void OnPointerDown()
    {
        ScrollView?.BeginDrag();
        if (ReportToRoot) UIRoot.Find(Transform)?.Report(GameObject, PointerPhase.Pressed);
    }

    protected override void OnPointerUp()
    {
        ScrollView?.EndDrag();
        if (ReportToRoot) UIRoot.Find(Transform)?.Report(GameObject, PointerPhase.Released);
    }

    protected override void OnPointerClick()
    {
        if (ReportToRoot) UIRoot.Find(Transform)?.Report(GameObject, PointerPhase.Tapped);
    }

    protected override void OnPointerDrag(Vector2 delta) => ScrollView?.Drag(delta);

    private UIWidget? OrderWidget()
    {
        var own = GetComponent<UIWidget>();
        if (own is not null) return own;
        UIWidget? best = null;
        foreach (var w in GameObject.GetComponentsInChildren<UIWidget>())
            if (best is null || w.Depth > best.Depth || (w.Depth == best.Depth && w.DrawOrder > best.DrawOrder)) best = w;
        return best;
    }
}
