namespace Game.Core.Tables;

/// <summary>One item of "TextData/ItemTemplate" (44 columns): equipment, boats and treasures.</summary>
public sealed class ItemTemplate : ITableRecord
{
    public const int DataCount = 5;
    /// <summary>The icon text of an item that the shop does not list.</summary>
    public const string NoIcon = "null";

    public ushort m_wRefID;
    public string[] m_szName = new string[LanguageColumns.Count];
    public string[] m_szDescription = new string[LanguageColumns.Count];
    /// <summary>0 treasure, 1 rod, 2 reel, 3 lure, 4 line.</summary>
    public byte m_bClassify;
    public uint m_dwCost;
    public ushort m_wLevel;
    public ushort m_wAmount;
    /// <summary>Attack, reel speed, strike damage, line length, escape block: slot k is read from kind k.</summary>
    public ushort[] m_wData = new ushort[DataCount];
    public string m_szItemTexturePath = "";
    public string m_szItemIconPath = "";

    public void SetUp(TableRow row)
    {
        m_wRefID = row.U16(0);
        m_szName = row.Texts(1);
        m_szDescription = row.Texts(17);
        m_bClassify = row.U8(33);
        m_dwCost = row.U32(34);
        m_wLevel = row.U16(35);
        m_wAmount = row.U16(36);
        for (var k = 0; k < DataCount; k++) m_wData[k] = row.U16(37 + k);
        m_szItemTexturePath = row.Text(42);
        m_szItemIconPath = row.Text(43);
    }
}
