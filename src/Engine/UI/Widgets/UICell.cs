using Engine.Core;
namespace Engine.UI.Widgets;

/// <summary>
/// A cell of a recycling list (<see cref="UICellList"/>): the list gives it data with <see cref="UpdateData"/>
/// whenever it shows it at a new position, and a tap on its tap area calls <see cref="OnClick"/>.
/// </summary>
public abstract class UICell : Behaviour
{
    private UITapArea? _area;

    public ICellData? Data { get; internal set; }
    public UICellList? List { get; internal set; }

    /// <summary>How often this cell was given data (for checking the recycling).</summary>
    public int UpdateCount { get; internal set; }

    public abstract void UpdateData(ICellData data);

    public virtual void OnClick() { }

    protected override void Awake()
    {
        _area = GetComponent<UITapArea>();
        if (_area is not null) _area.Tapped += OnTapped;
    }

    protected override void OnDestroy()
    {
        if (_area is not null) _area.Tapped -= OnTapped;
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _area = null;
        Data = null;
        List = null;
        UpdateCount = 0;
    }

    private void OnTapped(Input.PointerTarget _)
    {
        OnClick();
        List?.NotifyTapped(this);
    }
}
