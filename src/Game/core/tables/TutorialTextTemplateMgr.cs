namespace Game.Core.Tables;

public sealed class TutorialTextTemplateMgr : TemplateMgr<TutorialTextTemplate>
{
    public TutorialTextTemplate? GetTemplate(ushort wRefID) => FindFirst(t => t.m_wRefID == wRefID);
}
