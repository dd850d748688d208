using Game.Core;

namespace Game.Fishing;

/// <summary>The ranking points a catch adds, and the one milestone achievement a catch can reach.</summary>
public static class RankingMilestones
{
    /// <summary>A catch counts at most this many points per spot id.</summary>
    public const uint PointsPerMapId = 400;

    public static uint Capped(uint points, ushort mapId) => Math.Min(points, PointsPerMapId * mapId);

    /// <summary>
    /// The achievement key of the milestone that going from <paramref name="total"/> to <paramref name="next"/>
    /// reaches, or null. Only the milestone above the old total is looked at, so one catch reports at most one.
    /// </summary>
    public static string? Reached(uint total, ulong next)
    {
        foreach (var (points, key) in AchievementPass.RankingRows)
            if (total < points) return next >= points ? key : null;
        return null;
    }
}
