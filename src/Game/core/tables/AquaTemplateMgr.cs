namespace Game.Core.Tables;

/// <summary>The five aquarium tanks; tank k belongs to aquarium index k - 1.</summary>
public sealed class AquaTemplateMgr : TemplateMgr<AquaTemplate>
{
    public AquaTemplate? GetTemplate(ushort wRefID) => FindFirst(t => t.m_wFishTankId == wRefID);
}
