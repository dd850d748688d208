namespace Game.Core.Tables;

/// <summary>One player level of "TextData/LevelUpTemplate" (6 columns).</summary>
public sealed class LevelUpTemplate : ITableRecord
{
    public ushort m_wLevel;
    public ulong m_biExp;
    /// <summary>Cumulative experience that completes the level.</summary>
    public ulong m_biTotalExp;
    public ushort m_wAtk;
    public ushort m_wStr;
    /// <summary>Coins of the level-up; the cell holds 0 to 65,535.</summary>
    public uint m_dwMoney;

    public void SetUp(TableRow row)
    {
        m_wLevel = row.U16(0);
        m_biExp = row.U64(1);
        m_biTotalExp = row.U64(2);
        m_wAtk = row.U16(3);
        m_wStr = row.U16(4);
        m_dwMoney = row.U16(5);
    }
}
