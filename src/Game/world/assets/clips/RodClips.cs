using Engine.Animation;
using static Engine.Animation.AnimatedProperty;

namespace Game.World.Assets.Clips;

/// <summary>
/// The rod clips ("RodAni/..."): the rod turns at its grip ("Rod") and bends through three blank sections
/// ("Rod/Blank1", ".../Blank2", ".../Blank3"); negative x turns lift the tip. The reel spins its handle and spool
/// ("Spin").
/// </summary>
public static class RodClips
{
    public const string Folder = "RodAni";

    private const string Rod = "Rod";
    private const string B1 = "Rod/Blank1";
    private const string B2 = "Rod/Blank1/Blank2";
    private const string B3 = "Rod/Blank1/Blank2/Blank3";

    public static IReadOnlyList<AnimationClip> All() => [Idle(), Casting(), Bite(), BiteTug(), Tug(), Shake(), ReelSpin(), LureWobble()];

    // Played at speed 0.2: a slow breathing sway.
    public static AnimationClip Idle() => new ClipBuilder("d_idle", 2f, WrapMode.Loop)
        .Wave(Rod, RotationX, 2f, 1f)
        .Wave(Rod, RotationY, 1.5f, 1f, 0.25f)
        .Wave(B2, RotationX, 1f, 1f, -0.1f)
        .Wave(B3, RotationX, 1.5f, 1f, -0.2f)
        .Build();

    // Back over the shoulder, then a whip forward at 0.3 s (when the lure flies) and back to rest.
    public static AnimationClip Casting() => new ClipBuilder("d_casting", 1.1f, WrapMode.Once)
        .Keys(Rod, RotationX, (0f, 0f), (0.25f, -55f), (0.3f, -52f), (0.45f, 18f), (0.7f, 8f), (1.1f, 0f))
        .Keys(B1, RotationX, (0f, 0f), (0.25f, 6f), (0.4f, -10f), (0.55f, 8f), (0.8f, -2f), (1.1f, 0f))
        .Keys(B2, RotationX, (0f, 0f), (0.25f, 10f), (0.4f, -14f), (0.6f, 10f), (0.85f, -3f), (1.1f, 0f))
        .Keys(B3, RotationX, (0f, 0f), (0.25f, 14f), (0.42f, -20f), (0.62f, 14f), (0.9f, -4f), (1.1f, 0f))
        .Build();

    // The tip nods as a fish takes the bait.
    public static AnimationClip Bite() => new ClipBuilder("d_bite", 1f, WrapMode.Loop)
        .Keys(B2, RotationX, (0f, 0f), (0.1f, 6f), (0.2f, 0f), (0.45f, 0f), (0.55f, 9f), (0.7f, 0f), (1f, 0f))
        .Keys(B3, RotationX, (0f, 0f), (0.1f, 12f), (0.2f, -2f), (0.45f, 0f), (0.55f, 16f), (0.7f, -3f), (1f, 0f))
        .Build();

    // The rod lifts against the fish and bends under the load; played backwards when the reel is let go.
    public static AnimationClip BiteTug() => new ClipBuilder("d_bite_tug", 0.6f, WrapMode.Once)
        .Keys(Rod, RotationX, (0f, 0f), (0.6f, -28f))
        .Keys(B1, RotationX, (0f, 0f), (0.6f, 7f))
        .Keys(B2, RotationX, (0f, 0f), (0.6f, 12f))
        .Keys(B3, RotationX, (0f, 0f), (0.6f, 18f))
        .Build();

    // Held bent, trembling with the pull.
    public static AnimationClip Tug() => new ClipBuilder("d_tug", 0.8f, WrapMode.Loop)
        .Wave(Rod, RotationX, 1.5f, 2f, 0f, -28f)
        .Wave(Rod, RotationY, 1f, 1f)
        .Wave(B1, RotationX, 0.8f, 2f, -0.1f, 7f)
        .Wave(B2, RotationX, 1.5f, 2f, -0.15f, 12f)
        .Wave(B3, RotationX, 2.5f, 2f, -0.2f, 18f)
        .Build();

    // A hard shake after a long pull.
    public static AnimationClip Shake() => new ClipBuilder("d_shake", 0.4f, WrapMode.Loop)
        .Wave(Rod, RotationX, 4f, 4f, 0f, -30f)
        .Wave(Rod, RotationY, 3f, 3f)
        .Wave(Rod, RotationZ, 2f, 5f)
        .Wave(B2, RotationX, 3f, 4f, -0.15f, 14f)
        .Wave(B3, RotationX, 5f, 4f, -0.25f, 20f)
        .Build();

    /// <summary>The reel's own clip: handle and spool turn round.</summary>
    public static AnimationClip ReelSpin() => new ClipBuilder("r_spin", 0.4f, WrapMode.Loop)
        .Linear("Spin", RotationX, (0f, 0f), (0.4f, 360f))
        .Build();

    /// <summary>The lure's own clip: a swimming wobble.</summary>
    public static AnimationClip LureWobble() => new ClipBuilder("l_wobble", 0.5f, WrapMode.Loop)
        .Wave("Body", RotationY, 12f, 1f)
        .Wave("Body", RotationZ, 8f, 1f, 0.25f)
        .Build();
}
