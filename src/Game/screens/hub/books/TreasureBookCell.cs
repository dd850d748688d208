using System.Globalization;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Screens.Hub;

/// <summary>
/// A cell of the treasure book: the treasure's picture once it is found, its level of five and its new mark. Its
/// widgets are wired in the cell template "Prefabs/TreasureBookCell"; the cell's name is the item id.
/// </summary>
public sealed class TreasureBookCell : UICell
{
    public UILabel? m_pUILabelCount;
    public UISprite? m_pTreasure;
    public GameObject? m_pNewMark;

    /// <summary>The faint question mark of a treasure not found yet.</summary>
    public GameObject? m_pUnknown;
    public TreasureBookCellData? m_pCellData;
    public ItemTemplate? m_pItemTemplate;
    public int m_pTreasuneNum;

    public override void UpdateData(ICellData data)
    {
        if (data is not TreasureBookCellData cellData || cellData.m_pItemTemplate is not { } item) return;
        m_pCellData = cellData;
        m_pItemTemplate = item;
        var p = SingleTon.MyChar;
        if (item.m_wRefID > TreasureRules.FirstItemId)
        {
            m_pTreasuneNum = item.m_wRefID % TreasureRules.FirstItemId - 1;
            if (m_pTreasure != null) m_pTreasure.SpriteName = item.m_szItemIconPath;
        }
        var inRange = m_pTreasuneNum >= 0 && m_pTreasuneNum < p.m_wTreasureCount.Length;
        var level = inRange ? p.m_wTreasureCount[m_pTreasuneNum] : (ushort)0;
        m_pTreasure?.GameObject.SetActive(level != 0);
        m_pUnknown?.SetActive(level == 0);
        m_pNewMark?.SetActive(inRange && p.m_wTreasureFirstGet[m_pTreasuneNum]);
        if (m_pUILabelCount != null) m_pUILabelCount.Text = level.ToString(CultureInfo.InvariantCulture) + "/5";
        GameObject.Name = item.m_wRefID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnClick() => GlobalData.SendUITreasureBookEventReseult(GameObject);
}
