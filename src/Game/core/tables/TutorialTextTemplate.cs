namespace Game.Core.Tables;

/// <summary>One line of a tutorial character, "TextData/TutorialTextTemplate" (19 columns).</summary>
public sealed class TutorialTextTemplate : ITableRecord
{
    public ushort m_wRefID;
    public ushort m_wType;
    /// <summary>0 the character drawn with "IM_foxy", any other value the one drawn with "IM_beige".</summary>
    public ushort m_wNpc;
    public string[] m_szDesc = new string[LanguageColumns.Count];

    public void SetUp(TableRow row)
    {
        m_wRefID = row.U16(0);
        m_wType = row.U16(1);
        m_wNpc = row.U16(2);
        m_szDesc = row.Texts(3);
    }
}
