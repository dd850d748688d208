using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Something the touch can press: a widget's tap area, or a development button. The router sends a press to the
/// front-most enabled target under the touch, a release to the target that took the press, and a tap when the
/// release lands on it again.
/// </summary>
public abstract class PointerTarget : Behaviour
{
    /// <summary>A target that is not interactable takes no touches; they reach whatever lies behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Targets of a higher layer are in front of every target of a lower one: widgets are layer 0, the development
    /// overlay (drawn over them) layer 1.
    /// </summary>
    public virtual int HitLayer => 1;

    /// <summary>Greater values are in front (within a layer).</summary>
    public virtual int HitDepth => 0;

    /// <summary>Breaks ties of equal depth: greater is in front (widgets use their drawing order).</summary>
    public virtual long HitOrder => 0;

    /// <summary>
    /// A touch that moved further than this many pixels while held is a drag, not a tap: its release taps
    /// nothing. Zero keeps every release on the target a tap.
    /// </summary>
    public virtual float TapSlop => 0f;

    public abstract bool HitTest(Vector2 screenPoint);

    /// <summary>Where automation presses to hit this target.</summary>
    public abstract Vector2 ScreenCenter { get; }

    public event Action<PointerTarget>? Pressed;
    public event Action<PointerTarget>? Released;
    public event Action<PointerTarget>? Tapped;

    protected virtual void OnPointerDown() { }
    protected virtual void OnPointerUp() { }
    protected virtual void OnPointerClick() { }
    protected virtual void OnPointerDrag(Vector2 delta) { }

    internal void HandlePress()
    {
        OnPointerDown();
        Pressed?.Invoke(this);
    }

    internal void HandleRelease()
    {
        OnPointerUp();
        Released?.Invoke(this);
    }

    internal void HandleTap()
    {
        OnPointerClick();
        Tapped?.Invoke(this);
    }

    internal void HandleDrag(Vector2 delta) => OnPointerDrag(delta);
}
