/*
 * Press and release events from the tap area each start a blend that Update advances in unscaled
 * time; _blend at 1 means idle. The resting scale is read once, at the first press, and both
 * release and disabling return to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.UI.Widgets;

/// <summary>Scales an object while the tap area on this object is held (the pressed "give").</summary>
public sealed class UIButtonScale : Behaviour
{
    private UITapArea? _area;
    private Vector3 _normal;
    private Vector3 _from;
    private Vector3 _to;
    private float _blend = 1f;
    private bool _captured;

    public GameObject? TweenTarget { get; set; }
    public Vector3 Pressed { get; set; } = new(1.08f, 1.08f, 1.08f);
    public float Duration { get; set; } = 0.1f;

    protected override void Awake()
    {
        _area = GameObject.GetOrAddComponent<UITapArea>();
        _area.Pressed += OnPressed;
        _area.Released += OnReleased;
    }

    protected override void OnDestroy()
    {
        if (_area is null) return;
        _area.Pressed -= OnPressed;
        _area.Released -= OnReleased;
    }

    protected override void OnDisable()
    {
        // Snaps back at once, because a release that comes while disabled is ignored.
        if (_captured) Target.LocalScale = _normal;
        _blend = 1f;
    }

    protected override void Update()
    {
        if (_blend >= 1f) return;
        // A zero duration ends in one step instead of dividing by zero; at 0.1, a 0.02 second
        // frame adds 0.2.
        _blend = Duration <= 0f ? 1f : MathF.Min(1f, _blend + Time.UnscaledDeltaTime / Duration);
        Target.LocalScale = Vector3.Lerp(_from, _to, _blend);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _area = null;
        _captured = false;
        _blend = 1f;
    }

    private Transform Target => (TweenTarget ?? GameObject).Transform;

    private void Capture()
    {
        // A later press may come mid-blend; reading the scale again would let the enlargement
        // build up.
        if (_captured) return;
        _captured = true;
        _normal = Target.LocalScale;
    }

    private void OnPressed(Input.PointerTarget _)
    {
        if (!IsActiveAndEnabled) return;
        Capture();
        Animate(_normal * Pressed);
    }

    private void OnReleased(Input.PointerTarget _)
    {
        // Before any capture _normal is still zero, and would shrink the target to nothing.
        if (!IsActiveAndEnabled || !_captured) return;
        Animate(_normal);
    }

    private void Animate(Vector3 to)
    {
        // Starts from the current scale, so reversing mid-blend does not jump.
        _from = Target.LocalScale;
        _to = to;
        _blend = 0f;
    }
}
