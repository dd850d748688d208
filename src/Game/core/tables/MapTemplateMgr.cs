/*
 * Finds a fishing spot by id; of duplicate ids the first loaded wins.
 */
namespace Game.Core.Tables;

public sealed class MapTemplateMgr : TemplateMgr<MapTemplate>
{
    public MapTemplate? GetTemplate(ushort wMapID) => FindFirst(wMapID, static (m, key) => m.m_wMapID == key);
}
