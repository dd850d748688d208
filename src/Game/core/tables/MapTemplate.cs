namespace Game.Core.Tables;

/// <summary>One fishing spot of "TextData/MapTemplate" (4 columns).</summary>
public sealed class MapTemplate : ITableRecord
{
    public ushort m_wMapID;
    /// <summary>One name for all languages; the screens show the interface text of the spot instead.</summary>
    public string m_szName = "";
    public ushort m_wLevel;
    /// <summary>Coins of the spot's book reward.</summary>
    public uint m_dwReward;

    public void SetUp(TableRow row)
    {
        m_wMapID = row.U16(0);
        m_szName = row.Text(1);
        m_wLevel = row.U16(2);
        m_dwReward = row.U32(3);
    }
}
