using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// A button: its tap area (added when missing) can be switched off, the widget of <see cref="TweenTarget"/> takes
/// the pressed, disabled or normal colour, and <see cref="OnClick"/>, <see cref="OnPress"/> and
/// <see cref="OnRelease"/> are called besides the widget root's listeners.
/// </summary>
public sealed class UIButton : Behaviour
{
    private UITapArea? _area;
    private UIWidget? _tinted;
    private Color _from;
    private Color _to;
    private float _blend = 1f;
    private bool _pressed;
    private bool _normalCaptured;

    /// <summary>The object whose widget is tinted; none means this object.</summary>
    public GameObject? TweenTarget { get; set; }

    public Color DefaultColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Seconds the tint takes to change.</summary>
    public float Duration { get; set; } = 0.15f;

    /// <summary>Take the tinted widget's colour at start as the normal colour.</summary>
    public bool UseWidgetColorAsDefault { get; set; } = true;

    public List<EventDelegate> OnClick { get; set; } = new();
    public List<EventDelegate> OnPress { get; set; } = new();
    public List<EventDelegate> OnRelease { get; set; } = new();

    public event Action<UIButton>? Clicked;

    /// <summary>Whether the button takes taps: switches its tap area and shows the disabled colour.</summary>
    public bool IsEnabled
    {
        get => Area.Enabled;
        set
        {
            if (Area.Enabled == value && _normalCaptured) return;
            Area.Enabled = value;
            SetTint(value ? DefaultColor : DisabledColor, instant: true);
        }
    }

    public UITapArea Area => _area ??= GameObject.GetOrAddComponent<UITapArea>();

    protected override void Awake()
    {
        var area = Area;
        area.Pressed += HandlePressed;
        area.Released += HandleReleased;
        area.Tapped += HandleTapped;
        CaptureDefault();
    }

    protected override void OnDestroy()
    {
        if (_area is null) return;
        _area.Pressed -= HandlePressed;
        _area.Released -= HandleReleased;
        _area.Tapped -= HandleTapped;
    }

    protected override void Update()
    {
        if (_blend >= 1f || _tinted is null) return;
        _blend = Duration <= 0f ? 1f : MathF.Min(1f, _blend + Time.UnscaledDeltaTime / Duration);
        var c = Color.Lerp(_from, _to, _blend);
        _tinted.Color = c.WithAlpha(_tinted.Color.A);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _area = null;
        _tinted = null;
        _normalCaptured = false;
        _pressed = false;
        _blend = 1f;
    }

    private void CaptureDefault()
    {
        if (_normalCaptured) return;
        _normalCaptured = true;
        _tinted = (TweenTarget ?? GameObject).GetComponent<UIWidget>();
        if (_tinted is not null && UseWidgetColorAsDefault) DefaultColor = _tinted.Color.WithAlpha(1f);
        if (!Area.Enabled) SetTint(DisabledColor, instant: true);
    }

    // A switched-off button component keeps its colour; its tap area still reports the touch.
    private void HandlePressed(Input.PointerTarget _)
    {
        _pressed = true;
        if (IsActiveAndEnabled) SetTint(PressedColor, instant: false);
        EventDelegate.Execute(OnPress);
    }

    private void HandleReleased(Input.PointerTarget _)
    {
        _pressed = false;
        if (IsActiveAndEnabled) SetTint(Area.Enabled ? DefaultColor : DisabledColor, instant: false);
        EventDelegate.Execute(OnRelease);
    }

    private void HandleTapped(Input.PointerTarget _)
    {
        Clicked?.Invoke(this);
        EventDelegate.Execute(OnClick);
    }

    private void SetTint(Color color, bool instant)
    {
        CaptureDefault();
        if (_tinted is null) return;
        _from = _tinted.Color;
        _to = color;
        _blend = instant ? 1f : 0f;
        if (instant) _tinted.Color = color.WithAlpha(_tinted.Color.A);
    }

    public bool IsPressed => _pressed;
}
