using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Platform;

/// <summary>
/// The settings of a headset mode the game does not have: a choice list and a switch whose changes are heard
/// while the component is enabled and change nothing.
/// </summary>
public sealed class VRSettingsUI : Behaviour
{
    /// <summary>The choice list: a cell list whose picked index is reported.</summary>
    public UICellList? Dropdown { get; set; }

    public UIToggle? Toggle { get; set; }

    protected override void OnEnable()
    {
        if (Dropdown is not null) Dropdown.CellTapped += OnCellTapped;
        if (Toggle is not null) Toggle.Changed += OnToggleChanged;
    }

    protected override void OnDisable()
    {
        if (Dropdown is not null) Dropdown.CellTapped -= OnCellTapped;
        if (Toggle is not null) Toggle.Changed -= OnToggleChanged;
    }

    public void OnDropdownValueChanged(int index) { }

    public void OnToggleValueChanged(bool value) { }

    private void OnCellTapped(UICell cell)
    {
        if (cell.Data is { } data && Dropdown is { } list)
            OnDropdownValueChanged(list.Data.ToList().IndexOf(data));
    }

    private void OnToggleChanged(UIToggle toggle) => OnToggleValueChanged(toggle.Value);
}
