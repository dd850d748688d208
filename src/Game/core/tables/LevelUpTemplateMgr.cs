namespace Game.Core.Tables;

public sealed class LevelUpTemplateMgr : TemplateMgr<LevelUpTemplate>
{
    public LevelUpTemplate? GetTemplate(ushort wLevel) => FindFirst(l => l.m_wLevel == wLevel);
}
