namespace Game.Core.Tables;

public sealed class FishBookTemplateMgr : TemplateMgr<FishBookTemplate>
{
    public FishBookTemplate? GetTemplate(ushort wRefID) => FindFirst(wRefID, static (b, key) => b.m_wRefID == key);

    /// <summary>One page of the fish book: the entries of a map, in table order.</summary>
    public List<FishBookTemplate> GetList(ushort wMapID) => FindAll(b => b.m_wMapID == wMapID);
}
