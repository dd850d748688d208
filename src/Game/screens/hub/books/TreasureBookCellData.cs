using Engine.UI.Widgets;
using Game.Core.Tables;

namespace Game.Screens.Hub;

/// <summary>One entry of the treasure book's grid: the treasure's item row.</summary>
public sealed class TreasureBookCellData : ICellData
{
    public ItemTemplate? m_pItemTemplate;
    public int m_Index;

    /// <summary>Not used by the book.</summary>
    public uint m_dwKey { get; set; }

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }
}
