/*
 * Returns the first quest with the id, or null, by linear search.
 */
namespace Game.Core.Tables;

public sealed class QuestTemplateMgr : TemplateMgr<QuestTemplate>
{
    public QuestTemplate? GetTemplate(ushort _QuestID) => FindFirst(_QuestID, static (q, key) => q.QuestID == key);
}
