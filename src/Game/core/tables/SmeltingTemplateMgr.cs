namespace Game.Core.Tables;

public sealed class SmeltingTemplateMgr : TemplateMgr<SmeltingTemplate>
{
    public List<SmeltingTemplate> GetList(ushort wType) => FindAll(s => s.m_wType == wType);

    /// <summary>The last record of the type and section in table order; a blank record (all 0), never none.</summary>
    public SmeltingTemplate GetTemplate(ushort wType, ushort wSection) =>
        m_BaseTlist.FindLast(s => s.m_wType == wType && s.m_wSection == wSection) ?? new SmeltingTemplate();
}
