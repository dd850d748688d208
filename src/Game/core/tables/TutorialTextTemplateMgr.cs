/*
 * Finds a tutorial line by id through a linear scan, null if absent.
 */
namespace Game.Core.Tables;

public sealed class TutorialTextTemplateMgr : TemplateMgr<TutorialTextTemplate>
{
    public TutorialTextTemplate? GetTemplate(ushort wRefID) => FindFirst(wRefID, static (t, key) => t.m_wRefID == key);
}
