using Engine.UI.Widgets;
using Game.Core.Tables;

namespace Game.Screens.Hub;

/// <summary>One entry of the fish book's list: the book record that its cell shows.</summary>
public sealed class FishBookCellData : ICellData
{
    public int m_Index;
    public FishBookTemplate? m_pFishBookTemplate;

    /// <summary>Not read by the book.</summary>
    public uint m_dwKey { get; set; }

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }
}
