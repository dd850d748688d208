using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// An on/off switch: a tap flips it and shows or hides <see cref="ActiveWidget"/>. Toggles with the same non-zero
/// <see cref="Group"/> under one root act as radio buttons: turning one on turns the others off.
/// </summary>
public sealed class UIToggle : Behaviour
{
    private bool _value;
    private UITapArea? _area;

    public int Group { get; set; }

    /// <summary>In a group, whether tapping the one that is on may turn it off.</summary>
    public bool OptionCanBeNone { get; set; }

    /// <summary>Shown (alpha 1) while on, hidden (alpha 0) while off.</summary>
    public UIWidget? ActiveWidget { get; set; }

    public List<EventDelegate> OnChange { get; set; } = new();

    public event Action<UIToggle>? Changed;

    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    protected override void Awake()
    {
        _area = GameObject.GetOrAddComponent<UITapArea>();
        _area.Tapped += OnTapped;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_area is not null) _area.Tapped -= OnTapped;
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _area = null;
    }

    private void OnTapped(Input.PointerTarget _)
    {
        if (_value && Group != 0 && !OptionCanBeNone) return;
        Value = !_value;
    }

    private void Set(bool value)
    {
        if (_value == value) return;
        _value = value;
        if (value && Group != 0 && UIRoot.Find(Transform) is { } root)
            foreach (var other in root.GameObject.GetComponentsInChildren<UIToggle>(includeInactive: true))
                if (!ReferenceEquals(other, this) && other.Group == Group) other.Set(false);
        Apply();
        Changed?.Invoke(this);
        EventDelegate.Execute(OnChange);
    }

    private void Apply()
    {
        if (ActiveWidget is not null) ActiveWidget.Alpha = _value ? 1f : 0f;
    }
}
