using Game.Core;

namespace Game.World.Spot;

/// <summary>Which spot a fishing world loads: its map, the rod template, and whether it is the secret stage.</summary>
public readonly record struct SpotChoice(ushort MapId, string RodPath, bool Secret)
{
    /// <summary>The profile's own spot, as the single-player fishing screen loads it.</summary>
    public static SpotChoice Of(MyObject profile) =>
        new(profile.m_wMapID, SpotWorld.RodPathFor(profile.m_wReel), profile.SecretMode);
}
