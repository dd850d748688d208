using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.World.Spot.Check;

// The landing's camera. The rig's "Landing" clip ends low by the bow, where a small boat in a calm sea lets the
// camera see the fish held up past it. But the rig stands still in the world while the boat rides the waves (up to
// a metre here), and a bigger boat's bow stands higher: then the bow hides the fish, or the whole hull rises round
// the camera. So the rig is raised, frame by frame as the boat heaves, just enough for its sight line to the fish to
// clear the bow, and turns to look at the fish; both grow with the clip so the move stays one smooth swing.
public sealed partial class SpotCatchScreen
{
    /// <summary>Seconds the rig's landing move takes (the "Landing" clip's length).</summary>
    public const float LandingViewSeconds = 1.5f;
    /// <summary>How far above the bow the sight line to the landed fish passes.</summary>
    public const float BowClearance = 0.2f;
    /// <summary>The most the rig is raised over the clip's pose.</summary>
    public const float MaxLandingLift = 3f;

    private float _landingViewClock = -1f;
    // The clip's own pose of the rig and the pose written over it: once the clip has ended it no longer poses the
    // rig, and the raise must not pile up frame after frame.
    private (Vector3 Position, Quaternion Rotation) _clipPose, _shownPose;

    private void StartLandingView()
    {
        _landingViewClock = 0f;
        _shownPose = default;
        // The fish's marker went with the landing; the follower lets go and the camera sits square on the rig.
        if (Camera.Main is { } main && _layout?.CameraRig is { } rig && rig && main.Transform.Parent == rig.Transform)
        {
            if (main.GameObject.GetComponent<SmoothLookAt>() is { } follower) follower.Target = null;
            main.Transform.LocalPosition = Vector3.Zero;
            main.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private void StopLandingView() => _landingViewClock = -1f;

    // After the rig's clip has posed it this frame.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_landingViewClock < 0f || _layout?.CameraRig is not { } rig || !rig) return;
        if (FishObject is not { } fish || !fish) return;
        _landingViewClock += Time.DeltaTime;
        var share = Math.Clamp(_landingViewClock / LandingViewSeconds, 0f, 1f);
        var now = (rig.Transform.Position, rig.Transform.Rotation);
        if (now != _shownPose) _clipPose = now;
        var eye = _clipPose.Position;
        var target = fish.Transform.Position;
        if (Hull() is { } hull) eye.Y += share * LiftOverBow(eye, target, hull.WorldBounds);
        var toFish = target - eye;
        var look = toFish.LengthSquared() > 1e-6f
            ? Quaternion.Slerp(_clipPose.Rotation, Rotations.LookRotation(toFish), share)
            : _clipPose.Rotation;
        rig.Transform.SetPositionAndRotation(eye, look);
        _shownPose = (rig.Transform.Position, rig.Transform.Rotation);
    }

    /// <summary>
    /// How far the eye must rise for its line to the target to pass <see cref="BowClearance"/> over the boat's bow
    /// (the hull's front and top); 0 when the line already clears it or the target is not past the bow.
    /// </summary>
    public static float LiftOverBow(Vector3 eye, Vector3 target, Bounds hull)
    {
        var bowZ = hull.Max.Z;
        if (target.Z <= bowZ || eye.Z >= bowZ) return 0f;
        var along = (bowZ - eye.Z) / (target.Z - eye.Z);
        var lineAtBow = eye.Y + along * (target.Y - eye.Y);
        var short_ = hull.Max.Y + BowClearance - lineAtBow;
        return short_ <= 0f ? 0f : MathF.Min(MaxLandingLift, short_ / (1f - along));
    }

    private Collider? Hull() => Spot?.Boat is { } boat && boat ? boat.GetComponentInChildren<MeshCollider>() : null;
}
