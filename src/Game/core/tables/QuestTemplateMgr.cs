namespace Game.Core.Tables;

public sealed class QuestTemplateMgr : TemplateMgr<QuestTemplate>
{
    public QuestTemplate? GetTemplate(ushort _QuestID) => FindFirst(q => q.QuestID == _QuestID);
}
