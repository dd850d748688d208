/*
 * Runs the asset check scene headless, once through its script to test picking with the camera and
 * once by stepping time to test floating and swimming.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.World.Assets.Check;

namespace Game.Tests.World.Assets;

public sealed class AssetCheckSceneTests
{
    [Fact]
    public void The_check_script_picks_the_buoy_through_the_camera_headless()
    {
        // Rethrowing makes an exception inside scene code fail the test.
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true });
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "AssetCheck.script"));
        var result = host.RunScript(script, "AssetCheck.script");
        Assert.True(result.Passed, result.ToString());
        Assert.Equal("Buoy", host.Find("Lighting")!.GetComponent<CheckClicker>()!.LastHit);
        Assert.NotNull(host.Find("BuoyFlag"));
    }

    [Fact]
    public void The_boat_settles_afloat_and_the_fish_swims()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true });
        Assert.True(host.Start("AssetCheck"));
        var salmon = host.Find("Salmon")!.Transform;
        var start = salmon.Position;
        // Twenty seconds give the boat's bobbing time to die down.
        host.StepSeconds(20f);
        var boat = host.Find("Boat")!;
        // Corner springs of 10 per metre hold a mass of 1: each point rests 9.81 / 40 below the water.
        Assert.InRange(boat.Transform.Position.Y, -0.35f, -0.15f);
        // A low speed shows that the boat rests there and is not just passing through the range,
        // which surrounds the expected -0.245.
        Assert.True(boat.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
        Assert.True(System.Numerics.Vector3.Distance(start, salmon.Position) > 0.5f);
    }
}
