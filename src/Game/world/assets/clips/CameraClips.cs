using System.Numerics;
using Engine.Animation;
using static Engine.Animation.AnimatedProperty;

namespace Game.World.Assets.Clips;

/// <summary>
/// The clips of the fishing camera rig "MainCameraAni" ("CameraAni/..."). They pose the rig itself (its own
/// position and Euler angles), starting and ending at its rest pose, with the main camera a child of it.
/// </summary>
public static class CameraClips
{
    public const string Folder = "CameraAni";

    /// <summary>Where the rig stands on the boat and how it looks out over the water.</summary>
    public static readonly Vector3 RestPosition = new(0f, 1.6f, -2.2f);
    public static readonly Vector3 RestAngles = new(8f, 0f, 0f);

    public static IReadOnlyList<AnimationClip> All() =>
    [
        Start(), Casting(), CastDrug(), ShakeLeftRight(), Drug(), Strike(), CatchFailed(), NormalFailed(), DrugFailed(), Landing(),
    ];

    // The intro: from high over the spot down onto the boat.
    public static AnimationClip Start() => Pose("Start", 2.5f,
        (0f, new(0f, 5f, -9f), new(24f, -20f, 0f)),
        (1.4f, new(0.6f, 2.6f, -4.5f), new(14f, -6f, 0f)),
        (2.5f, RestPosition, RestAngles));

    // Looking after the lure as it flies out.
    public static AnimationClip Casting() => Pose("Casting", 1.4f,
        (0f, RestPosition, RestAngles),
        (0.35f, RestPosition + new Vector3(0f, 0.1f, -0.25f), RestAngles + new Vector3(-4f, 0f, 0f)),
        (0.9f, RestPosition + new Vector3(0f, 0.05f, -0.1f), RestAngles + new Vector3(2f, 0f, 0f)),
        (1.4f, RestPosition, RestAngles));

    // The hook is set: a jolt back.
    public static AnimationClip CastDrug() => Pose("CastDrug", 0.9f,
        (0f, RestPosition, RestAngles),
        (0.12f, RestPosition + new Vector3(0f, 0.08f, -0.3f), RestAngles + new Vector3(-5f, 0f, 1.5f)),
        (0.45f, RestPosition + new Vector3(0f, 0.02f, -0.08f), RestAngles + new Vector3(-1f, 0f, -0.5f)),
        (0.9f, RestPosition, RestAngles));

    // A fish is nibbling: a small sway from side to side.
    public static AnimationClip ShakeLeftRight() => new ClipBuilder("Shake_LR", 0.6f, WrapMode.Loop)
        .Wave("", PositionX, 0.03f, 1f, 0f, RestPosition.X)
        .Wave("", PositionY, 0.01f, 2f, 0f, RestPosition.Y)
        .Linear("", PositionZ, (0f, RestPosition.Z), (0.6f, RestPosition.Z))
        .Wave("", RotationY, 1.5f, 1f, 0f, RestAngles.Y)
        .Linear("", RotationX, (0f, RestAngles.X), (0.6f, RestAngles.X))
        .Build();

    // Reeling in: leaning in towards the fish (played backwards, fast, when the reel is let go).
    public static AnimationClip Drug() => Pose("Drug", 1.5f,
        (0f, RestPosition, RestAngles),
        (1.5f, RestPosition + new Vector3(0f, -0.12f, 0.45f), RestAngles + new Vector3(5f, 0f, 0f)));

    // A strike: hard shaking, in place.
    public static AnimationClip Strike() => new ClipBuilder("Strike", 0.3f, WrapMode.Loop)
        .Wave("", PositionX, 0.025f, 3f, 0f, RestPosition.X)
        .Wave("", PositionY, 0.02f, 4f, 0f, RestPosition.Y)
        .Linear("", PositionZ, (0f, RestPosition.Z), (0.3f, RestPosition.Z))
        .Wave("", RotationX, 1f, 3f, 0f, RestAngles.X)
        .Wave("", RotationZ, 2f, 2f, 0f, RestAngles.Z)
        .Build();

    // The fish got away before the hook was set: the view sags.
    public static AnimationClip CatchFailed() => Pose("Catch_failed", 1.2f,
        (0f, RestPosition, RestAngles),
        (0.5f, RestPosition + new Vector3(0f, -0.1f, 0.05f), RestAngles + new Vector3(7f, 0f, -2f)),
        (1.2f, RestPosition, RestAngles));

    // The line went slack: a slow rock back.
    public static AnimationClip NormalFailed() => Pose("Normal_failed", 1.3f,
        (0f, RestPosition, RestAngles),
        (0.3f, RestPosition + new Vector3(0f, 0.05f, -0.3f), RestAngles + new Vector3(-3f, 0f, 3f)),
        (0.8f, RestPosition + new Vector3(0f, -0.03f, -0.1f), RestAngles + new Vector3(2f, 0f, -2f)),
        (1.3f, RestPosition, RestAngles));

    // The line snapped: a sharp kick back and a shudder.
    public static AnimationClip DrugFailed() => Pose("Drug_failed", 1.2f,
        (0f, RestPosition, RestAngles),
        (0.08f, RestPosition + new Vector3(0f, 0.12f, -0.45f), RestAngles + new Vector3(-8f, 2f, 4f)),
        (0.25f, RestPosition + new Vector3(0f, 0.02f, -0.2f), RestAngles + new Vector3(2f, -1.5f, -3f)),
        (0.45f, RestPosition + new Vector3(0f, 0.05f, -0.28f), RestAngles + new Vector3(-2f, 1f, 1.5f)),
        (1.2f, RestPosition, RestAngles));

    // In close to the landed fish held up beside the boat; the rig stays there until the next catch resets it.
    public static AnimationClip Landing() => Pose("Landing", 1.5f,
        (0f, RestPosition, RestAngles),
        (1.5f, new Vector3(0.3f, 0.9f, -0.4f), new Vector3(12f, -10f, 0f)));

    private static AnimationClip Pose(string name, float length, params (float Time, Vector3 Position, Vector3 Angles)[] keys)
    {
        var clip = new ClipBuilder(name, length, WrapMode.Once);
        for (var axis = 0; axis < 3; axis++)
        {
            var a = axis;
            clip.Keys("", PositionX + a, keys.Select(k => (k.Time, k.Position[a])).ToArray());
            clip.Keys("", RotationX + a, keys.Select(k => (k.Time, k.Angles[a])).ToArray());
        }
        return clip.Build();
    }
}
