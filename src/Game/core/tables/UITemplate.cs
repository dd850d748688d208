/*
 * Carries one interface text per language, filled from a table row.
 */
namespace Game.Core.Tables;

/// <summary>One interface text of "TextData/UITemplate" (17 columns).</summary>
public sealed class UITemplate : ITableRecord
{
    public ushort m_wRefID;
    public string[] m_szDesc = new string[LanguageColumns.Count];

    public void SetUp(TableRow row)
    {
        m_wRefID = row.U16(0);
        // Columns 1 to 16; an empty cell is accepted, a missing one fails the row.
        m_szDesc = row.Texts(1);
    }
}
