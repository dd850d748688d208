using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.World.Spot.Check;

namespace Game.Tests.World.Spot;

/// <summary>The landing's view on the spot check's boat: the landed fish held up past the bow, in sight.</summary>
public sealed class SpotLandingViewTests
{
    // The boat rides the waves up to about a metre either way in the window's sea: it is held at such heights.
    [Theory]
    [InlineData(-0.9f)]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void After_the_landing_move_the_fish_is_in_view_over_the_bow_wherever_the_waves_hold_the_boat(float heave)
    {
        using var spot = new SpotHost(3, s => s.RestartAfter = 0f);
        spot.Host.StepUntil(() => spot.Screen.Landed, 60 * 120);
        var boat = spot.Spot.Boat!;
        boat.GetComponent<Rigidbody>()!.IsKinematic = true;
        boat.Transform.Position = new(0f, heave, 0f);
        spot.Host.StepSeconds(SpotCatchScreen.LandingViewSeconds);
        var hull = boat.GetComponentInChildren<MeshCollider>()!;
        var camera = Camera.Main!;

        for (var frame = 0; frame < 60; frame += 10)
        {
            var fish = spot.Screen.FishObject!.Transform.Position;
            var eye = camera.Transform.Position;
            var bow = hull.WorldBounds.Max;
            // In the middle part of the picture, in front of the camera.
            var seen = camera.WorldToViewportPoint(fish);
            Assert.True(seen.Z > 0f && seen.X is > 0.2f and < 0.8f && seen.Y is > 0.2f and < 0.8f, $"frame {frame}: the fish is at {seen} of the view");
            // Nothing of the hull between: the sight line passes over the bow's top.
            var along = (bow.Z - eye.Z) / (fish.Z - eye.Z);
            Assert.InRange(along, 0f, 1f);
            Assert.True(eye.Y + along * (fish.Y - eye.Y) > bow.Y, $"frame {frame}: the bow at {bow.Y:0.00} hides the fish from {eye}");
            spot.Host.Step(10);
        }
    }

    [Theory]
    [InlineData(0.9f, 0.8f, 0.6f, 0f)]    // the line passes well over the bow
    [InlineData(0.9f, 0.8f, 1.3f, 1.3f)] // a high bow: the eye rises until the line clears it
    [InlineData(0.9f, -5f, 1.3f, 3f)]     // a fish far below is never chased higher than the limit
    public void The_eye_rises_just_enough_for_its_line_to_clear_the_bow(float eyeY, float fishY, float bowTop, float lift)
    {
        var hull = Bounds.FromMinMax(new(-1f, -0.5f, -4f), new(1f, bowTop, 1.4f));
        var raised = SpotCatchScreen.LiftOverBow(new(0.3f, eyeY, -0.4f), new(-0.4f, fishY, 3.2f), hull);
        Assert.Equal(lift, raised, 2);
    }
}
