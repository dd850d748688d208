namespace Game.Core.Tables;

public sealed class MapTemplateMgr : TemplateMgr<MapTemplate>
{
    public MapTemplate? GetTemplate(ushort wMapID) => FindFirst(m => m.m_wMapID == wMapID);
}
