/*
 * Holds one popup message, filled from a table row and then searched by id.
 */
namespace Game.Core.Tables;

/// <summary>One popup message of "TextData/MessageTemplate" (18 columns).</summary>
public sealed class MessageTemplate : ITableRecord
{
    public ushort m_wRefID;
    public ushort m_wType;
    public string[] m_szDesc = new string[LanguageColumns.Count];

    public void SetUp(TableRow row)
    {
        m_wRefID = row.U16(0);
        m_wType = row.U16(1);
        // Reads columns 2 to 17; a missing one makes the loader skip the line.
        m_szDesc = row.Texts(2);
    }
}
