/*
 * Runs the OceanCheck script in a seeded headless host that rethrows exceptions, then inspects the
 * scene it leaves behind: the log, the colour and shader of the sea, and the height of the boat
 * against the water.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.World.Ocean;

namespace Game.Tests.World.Ocean;

public sealed class OceanCheckSceneTests
{
    [Fact]
    public void The_sea_check_scenes_load_their_shader_and_float_the_boat_headless()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true, Seed = 3 });
        using var log = Log.Capture();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "OceanCheck.script"));
        var result = host.RunScript(script, "OceanCheck.script");
        Assert.True(result.Passed, result.ToString());
        // Warnings that mention a screenshot are let through; any other warning or error fails the
        // test.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("screenshot"));

        var ocean = host.Find("Ocean")!.GetComponent<OceanCS>()!;
        Assert.Equal(OceanCS.WaterType.Dark, ocean.waterType);
        Assert.Equal(ocean.darkWaterColor, ocean.material!.GetColor("_WaterColor"));
        // A shader that failed to load would be replaced by a fallback, and the colour check alone
        // might not show it.
        Assert.False(ocean.material.Shader.IsFallback);
        var boat = host.Find("Boat")!.Transform.Position;
        Assert.InRange(boat.Y - ocean.GetWaterHeightAtLocation(boat.X, boat.Z), -1f, 0.5f);
    }
}
