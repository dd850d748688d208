using Engine.Animation;
using static Engine.Animation.AnimatedProperty;

namespace Game.World.Assets.Clips;

/// <summary>
/// The fish clips ("FishAni/..."). They move the parts that every generated fish has: "Body" (the whole fish
/// below its root, which the game moves and scales), its rear half "Body/Rear" with the tail "Body/Rear/Tail",
/// the side fins "Body/FinL" and "Body/FinR" and the back fin "Body/Dorsal". Whales beat their tails up and down.
/// </summary>
public static class FishClips
{
    public const string Folder = "FishAni";

    private const string Body = "Body";
    private const string Rear = "Body/Rear";
    private const string Tail = "Body/Rear/Tail";
    private const string FinL = "Body/FinL";
    private const string FinR = "Body/FinR";
    private const string Dorsal = "Body/Dorsal";

    public static IReadOnlyList<AnimationClip> All() =>
    [
        Idle(), Swim(), Jump(), Struggle(), FightingJump(), LandingJump(), WhaleSwim(), WhaleJump(), AquaTouch(),
        LandingLift(),
    ];

    /// <summary>
    /// The clip of the landing anchor "FishPosAni" (its own position and angles): it lifts the landed fish out of
    /// the water 2.5 m off the bow, where the landing camera looks, and holds it there nose up on the short line.
    /// </summary>
    public static AnimationClip LandingLift() => new ClipBuilder("FishPosAni", 1.2f, WrapMode.Once)
        .Keys("", PositionX, (0f, 0f), (0.5f, -0.1f), (1.2f, -0.2f))
        .Keys("", PositionY, (0f, -0.5f), (0.5f, 0.6f), (1.2f, 0.35f))
        .Keys("", PositionZ, (0f, 2.5f), (1.2f, 2.5f))
        .Keys("", RotationX, (0f, 0f), (0.5f, -50f), (1.2f, -65f))
        .Keys("", RotationY, (0f, -90f), (1.2f, -90f))
        .Keys("", RotationZ, (0f, 0f), (0.6f, 8f), (1.2f, 0f))
        .Build();

    public static AnimationClip Idle() => Tailbeat(new ClipBuilder("f_idle", 2f, WrapMode.Loop), 2f, 8f, 0.4f)
        .Wave(Body, PositionY, 0.01f, 1f)
        .Wave(Body, RotationY, 2f, 1f, 0.5f)
        .Build();

    public static AnimationClip Swim() => Tailbeat(new ClipBuilder("f_swim", 1f, WrapMode.Loop), 2f, 24f, 1f)
        .Wave(Body, RotationY, 4f, 2f, 0.5f)
        .Wave(Body, RotationZ, 2f, 1f)
        .Build();

    // A leap out of the water and back in, nose up on the way up and down on the way down.
    public static AnimationClip Jump() => Tailbeat(new ClipBuilder("f_jump", 1.2f, WrapMode.Once), 6f, 30f, 1.2f)
        .Keys(Body, PositionY, (0f, 0f), (0.6f, 1.3f), (1.2f, 0f))
        .Keys(Body, RotationX, (0f, 0f), (0.15f, -45f), (0.6f, 0f), (1.05f, 45f), (1.2f, 0f))
        .Build();

    // Thrashing on the line or in the hand.
    public static AnimationClip Struggle() => Tailbeat(new ClipBuilder("f_struggle", 1.2f, WrapMode.Once), 7f, 40f, 1.5f)
        .Wave(Body, RotationY, 22f, 4f)
        .Wave(Body, RotationZ, 18f, 3f, 0.25f)
        .Keys(Body, PositionY, (0f, 0f), (0.3f, 0.06f), (0.6f, 0f), (0.9f, 0.06f), (1.2f, 0f))
        .Build();

    // The fight leap: high out of the water with a roll, back in at about 0.8 of the length.
    public static AnimationClip FightingJump() => Tailbeat(new ClipBuilder("f_fightingjump", 1.5f, WrapMode.Once), 8f, 35f, 1.5f)
        .Keys(Body, PositionY, (0f, 0f), (0.6f, 2.4f), (1.2f, -0.2f), (1.5f, 0f))
        .Keys(Body, RotationX, (0f, 0f), (0.2f, -50f), (0.6f, 0f), (1.05f, 55f), (1.5f, 0f))
        .Keys(Body, RotationZ, (0f, 0f), (0.3f, 0f), (0.9f, 180f), (1.5f, 360f))
        .Build();

    // A hop on the deck after landing.
    public static AnimationClip LandingJump() => Tailbeat(new ClipBuilder("f_landingjump", 1f, WrapMode.Once), 4f, 35f, 1.2f)
        .Keys(Body, PositionY, (0f, 0f), (0.35f, 0.35f), (0.7f, 0f), (1f, 0f))
        .Keys(Body, RotationZ, (0f, 0f), (0.35f, 25f), (0.7f, -10f), (1f, 0f))
        .Build();

    public static AnimationClip WhaleSwim() => WhaleBeat(new ClipBuilder("f_whale_swim", 2.5f, WrapMode.Loop), 1f, 1f)
        .Wave(Body, PositionY, 0.05f, 1f, 0.25f)
        .Wave(Body, RotationX, 3f, 1f, 0.5f)
        .Build();

    // A breach: up almost upright, rolling onto the side, and a crash back in.
    public static AnimationClip WhaleJump() => WhaleBeat(new ClipBuilder("f_whale_jump", 2.2f, WrapMode.Once), 3f, 1.6f)
        .Keys(Body, PositionY, (0f, 0f), (0.9f, 3f), (1.7f, -0.4f), (2.2f, 0f))
        .Keys(Body, RotationX, (0f, 0f), (0.4f, -65f), (0.9f, -40f), (1.5f, 30f), (2.2f, 0f))
        .Keys(Body, RotationZ, (0f, 0f), (0.5f, 0f), (1.4f, 90f), (2.2f, 0f))
        .Build();

    // A startled wiggle when the player taps a fish in the aquarium.
    public static AnimationClip AquaTouch() => Tailbeat(new ClipBuilder("f_aqua_touch", 0.8f, WrapMode.Once), 4f, 35f, 1.5f)
        .Keys(Body, RotationY, (0f, 0f), (0.1f, 30f), (0.25f, -25f), (0.45f, 15f), (0.8f, 0f))
        .Keys(Body, ScaleX, (0f, 1f), (0.15f, 1.12f), (0.8f, 1f))
        .Keys(Body, ScaleY, (0f, 1f), (0.15f, 1.12f), (0.8f, 1f))
        .Keys(Body, ScaleZ, (0f, 1f), (0.15f, 0.92f), (0.8f, 1f))
        .Build();

    /// <summary>The side-to-side beat of a fish: the rear half, the tail a quarter beat behind, and the fins.</summary>
    private static ClipBuilder Tailbeat(ClipBuilder clip, float beats, float tailDegrees, float finScale)
    {
        return clip
            .Wave(Rear, RotationY, tailDegrees * 0.45f, beats)
            .Wave(Tail, RotationY, tailDegrees, beats, -0.2f)
            .Wave(FinL, RotationZ, 18f * finScale, beats, 0.1f, 10f)
            .Wave(FinR, RotationZ, -18f * finScale, beats, 0.1f, -10f)
            .Wave(Dorsal, RotationZ, 4f * finScale, beats, -0.3f);
    }

    /// <summary>The up-and-down beat of a whale's flukes.</summary>
    private static ClipBuilder WhaleBeat(ClipBuilder clip, float beats, float strength)
    {
        return clip
            .Wave(Rear, RotationX, 8f * strength, beats)
            .Wave(Tail, RotationX, 22f * strength, beats, -0.2f)
            .Wave(FinL, RotationZ, 10f * strength, beats, 0.1f, 15f)
            .Wave(FinR, RotationZ, -10f * strength, beats, 0.1f, -15f);
    }
}
