using Engine.UI.Widgets;
using Game.Core.Tables;

namespace Game.Screens.Economy.Shop;

/// <summary>One entry of the shop's item list: the item that its cell shows.</summary>
public sealed class ItemCellData : ICellData
{
    public int m_Index;
    public ItemTemplate? m_pItemTemplate;

    /// <summary>Not used by the shop.</summary>
    public uint m_dwKey { get; set; }

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }
}
