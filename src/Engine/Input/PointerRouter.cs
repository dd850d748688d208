using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Input;

/// <summary>Routes the one touch to pointer targets, before the frame's per-frame calls.</summary>
public sealed class PointerRouter
{
    private readonly EngineRuntime _runtime;
    private PointerTarget? _pressed;
    private float _dragDistance;

    internal PointerRouter(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The target that holds the touch, if any.</summary>
    public PointerTarget? PressedTarget => _pressed is { IsAlive: true } ? _pressed : null;

    /// <summary>A press, release or tap of any target (the game's screens listen to this).</summary>
    public event Action<PointerTarget, PointerPhase>? TargetEvent;

    /// <summary>A press that no target took: it reaches the 3D world.</summary>
    public event Action<Vector2>? WorldPressed;

    internal void Process(InputState input)
    {
        if (input.PointerPressedThisFrame)
        {
            _pressed = TopmostAt(input.PointerPosition);
            _dragDistance = 0f;
            if (_pressed is null) WorldPressed?.Invoke(input.PointerPosition);
            else Dispatch(_pressed, PointerPhase.Pressed);
        }
        else if (input.PointerHeld && PressedTarget is { } dragging && input.PointerDelta != Vector2.Zero)
        {
            _dragDistance += input.PointerDelta.Length();
            try
            {
                dragging.HandleDrag(input.PointerDelta);
            }
            catch (Exception e)
            {
                Report(dragging, e);
            }
        }

        if (input.PointerReleasedThisFrame && PressedTarget is { } target)
        {
            _pressed = null;
            Dispatch(target, PointerPhase.Released);
            var dragged = target.TapSlop > 0f && _dragDistance > target.TapSlop;
            if (!dragged && target.IsAlive && ReferenceEquals(TopmostAt(input.PointerPosition), target))
                Dispatch(target, PointerPhase.Tapped);
        }
    }

    /// <summary>The front-most target under a screen point that is active, enabled and interactable.</summary>
    public PointerTarget? TopmostAt(Vector2 point)
    {
        PointerTarget? best = null;
        _candidates.Clear();
        GameObject.FindObjectsOfType(_candidates);
        foreach (var target in _candidates)
        {
            if (!target.Interactable || !target.IsActiveAndEnabled || !target.HitTest(point)) continue;
            if (best is null || InFront(target, best)) best = target;
        }
        _candidates.Clear();
        return best;
    }

    // Filled anew at each press and release, which come every few frames while a player reels.
    private readonly List<PointerTarget> _candidates = new();

    // Later objects are drawn over earlier ones when layer, depth and order are equal.
    private static bool InFront(PointerTarget a, PointerTarget b)
    {
        if (a.HitLayer != b.HitLayer) return a.HitLayer > b.HitLayer;
        if (a.HitDepth != b.HitDepth) return a.HitDepth > b.HitDepth;
        return a.HitOrder >= b.HitOrder;
    }

    private void Dispatch(PointerTarget target, PointerPhase phase)
    {
        try
        {
            switch (phase)
            {
                case PointerPhase.Pressed: target.HandlePress(); break;
                case PointerPhase.Released: target.HandleRelease(); break;
                case PointerPhase.Tapped: target.HandleTap(); break;
            }
        }
        catch (Exception e)
        {
            Report(target, e);
        }
        TargetEvent?.Invoke(target, phase);
    }

    // Plain try blocks rather than a guard taking a lambda: a lambda over the input would allocate every frame.
    private void Report(PointerTarget target, Exception e) =>
        _runtime.ReportException(e, $"{target.GetType().Name} touch");
}
