using Engine.Diagnostics;

namespace Game.Core.Tables;

/// <summary>The five aquarium tanks; tank k belongs to aquarium index k - 1.</summary>
public sealed class AquaTemplateMgr : TemplateMgr<AquaTemplate>
{
    public AquaTemplate? GetTemplate(ushort wRefID) => FindFirst(wRefID, static (t, key) => t.m_wFishTankId == key);

    /// <summary>
    /// Checks the tank records once the table has loaded: a growth time, feed unit or cool-down of 0 is named in one
    /// log line (it reads as grown at once, no feed credit, or no cool-down).
    /// </summary>
    public void CheckRecords()
    {
        var zero = new List<string>();
        for (ushort id = 1; id <= AquaSlotTemplateMgr.AquaCount; id++)
        {
            if (GetTemplate(id) is not { } t)
            {
                zero.Add($"tank {id} missing");
                continue;
            }
            if (t.m_wGrothTime == 0) zero.Add($"tank {id} growth 0 (grown at once)");
            if (t.m_wFeedTime == 0) zero.Add($"tank {id} feed unit 0 (no feed credit)");
            if (t.m_wFeedCoolTime == 0) zero.Add($"tank {id} cool-down 0 (no cool-down)");
        }
        if (zero.Count > 0) Log.Warning("aquarium tank records: " + string.Join("; ", zero));
    }
}
