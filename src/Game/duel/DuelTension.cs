namespace Game.Duel;

/// <summary>
/// The line's pull in a duel, per 1/60 s: what the fish brings against the player, and the pull of a strike hit.
/// Pure numbers, so that the fight's rules can be checked without a screen.
/// </summary>
public static class DuelTension
{
    /// <summary>
    /// The base force: v the re-roll factor (1.0 to 1.4), the fish's strength and level against the player's,
    /// the timeline's fish power and tension-up, the panel's shake K, the fish's distance stage D, the reverse R
    /// (negative in a reverse) and the player's attack speed A.
    /// </summary>
    public static float Force(float v, int fishStr, float fishPower, int playerStr, int fishLevel, int playerLevel,
        float tensionUp, float shake, float distanceStage, float reverse, float attackSpeed) =>
        (v * 20f * (fishStr * fishPower + 100f) / (playerStr + 100f) * (fishLevel + 100f) / (playerLevel + 100f) + 130f)
        * (tensionUp + 1.1f - shake / 10f - distanceStage / 10f) * reverse * 0.001f * 0.6f / 60f / attackSpeed;

    /// <summary>The factor of a strike hit: 1 for a normal strike, −0.5 n − 5 for a power strike after n points.</summary>
    public static float StrikeFactor(bool power, int points) => power ? -0.5f * points - 5f : 1f;

    /// <summary>The change of a frame of <paramref name="dt"/> s during a strike hit, with the player's attack.</summary>
    public static float StrikePull(float dt, bool power, int points, int attack, float attackSpeed) =>
        60f * dt * StrikeFactor(power, points) * (attack / 1000f + 30f) * (10 - points) / 10f * 0.001f * 0.6f / 60f / attackSpeed;

    /// <summary>The factor of reeling in the second after a tension stop (4) or after a strike window closed on a hit (3).</summary>
    public static float AfterStopFactor(float reverse, bool afterTensionStop) => reverse != 1f ? 1f : afterTensionStop ? 4f : 3f;
}
