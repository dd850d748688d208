/*
 * Scans the level records in table order; null when no level matches.
 */
namespace Game.Core.Tables;

public sealed class LevelUpTemplateMgr : TemplateMgr<LevelUpTemplate>
{
    public LevelUpTemplate? GetTemplate(ushort wLevel) => FindFirst(wLevel, static (l, key) => l.m_wLevel == key);
}
