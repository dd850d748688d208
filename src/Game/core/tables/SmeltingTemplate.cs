namespace Game.Core.Tables;

/// <summary>One value range of "TextData/SmeltingTemplate" (5 columns): option type, section and bounds.</summary>
public sealed class SmeltingTemplate : ITableRecord
{
    /// <summary>eAbility 1-8.</summary>
    public ushort m_wType;
    /// <summary>Band base of the item's rank plus the rolled tier.</summary>
    public ushort m_wSection;
    public float m_wMin;
    public float m_wMax;
    public ushort m_wProbability;

    public void SetUp(TableRow row)
    {
        m_wType = row.U16(0);
        m_wSection = row.U16(1);
        m_wMin = row.F32(2);
        m_wMax = row.F32(3);
        m_wProbability = row.U16(4);
    }
}
