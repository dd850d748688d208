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

    /// <summary>Greater values are in front.</summary>
    public virtual int HitDepth => 0;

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
