namespace Game.Fishing;

/// <summary>
/// What a catch screen does itself while <see cref="ReelLine"/> works the reel: its own tension rules, its tension
/// panel and its reel's look. The fishing and the duel screen each keep their own.
/// </summary>
public interface IReelScreen
{
    /// <summary>One frame of the line's tension; <paramref name="flagDrag"/> while the player reels.</summary>
    void UpdateTensionGage(bool flagDrag);

    /// <summary>The tension's after-effect starts: after a strike (false) or after a tension stop (true).</summary>
    void StartTensionAfterEffect(bool afterTensionStop);

    /// <summary>The tension panel: 0 rest, 1 sinking while reeling, 2 springing back, 3 shaking, 4 shake over.</summary>
    void UpdateTensionUIPosEffect(int nType);

    /// <summary>The reel's look: 1 reeling, 2 striking, 3 wobbling, 4 the slow turn once the lure is in.</summary>
    void ReelSpin(int nType);
}
