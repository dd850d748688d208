namespace Game.Core.Tables;

/// <summary>One fish-book entry of "TextData/FishBookTemplate" (7 columns).</summary>
public sealed class FishBookTemplate : ITableRecord
{
    public const int StageCount = 3;

    public ushort m_wRefID;
    public ushort m_wMapID;
    public ushort m_wData1;
    public ushort m_wRewardType;
    /// <summary>Rewards of the stages that need 5, 7 and 10 catches, paid as coins and as experience.</summary>
    public uint[] m_dwRewardValue = [];

    public void SetUp(TableRow row)
    {
        m_wRefID = row.U16(0);
        m_wMapID = row.U16(1);
        m_wData1 = row.U16(2);
        m_wRewardType = row.U16(3);
        m_dwRewardValue = new uint[StageCount];
        for (var s = 0; s < StageCount; s++) m_dwRewardValue[s] = row.U32(4 + s);
    }
}
