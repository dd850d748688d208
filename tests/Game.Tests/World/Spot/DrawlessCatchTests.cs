using System.Numerics;
using Engine.Core;
using Game.Dev;
using Game.Tests.Framework;
using Game.Tests.World.Ocean;
using Game.World.Ocean;

namespace Game.Tests.World.Spot;

/// <summary>
/// A headless run that draws nothing leaves out the picture's work (the sea's meshes and slopes, the camera views,
/// the mirror passes, the widget triangles and label pictures) and must play exactly the same game: one scripted
/// catch on a fixed seed lands on the same frame, with the boat riding the same waves, and leaves the same profile
/// as a run that builds every frame's drawing.
/// </summary>
public sealed class DrawlessCatchTests
{
    private const string ToTheLanding = """
        finish-tutorial
        set-map 1
        scene Fishing
        wait 2
        cast perfect 20
        wait-text Label_Hook 10 Fish On!
        fight 240
        """;

    private const string ToTheSale = """
        wait 5
        touch 0.75 0.5
        wait 3
        outcome sell
        wait 2
        profile-report after-catch.txt
        """;

    private sealed record Played(int LandingFrame, Vector3 BoatPosition, Quaternion BoatRotation, float Water,
        string Profile);

    [Fact]
    public void A_catch_plays_the_same_whether_or_not_the_frames_are_drawn()
    {
        var drawn = Play(renders: true);
        var drawless = Play(renders: false);

        Assert.Equal(drawn.LandingFrame, drawless.LandingFrame);
        Assert.Equal(drawn.BoatPosition, drawless.BoatPosition);
        Assert.Equal(drawn.BoatRotation, drawless.BoatRotation);
        Assert.Equal(drawn.Water, drawless.Water);
        Assert.Equal(drawn.Profile, drawless.Profile);
        Assert.Contains("m_wLevel", drawless.Profile);
        Assert.True(drawless.LandingFrame > 600, $"landed at frame {drawless.LandingFrame}");
    }

    private static Played Play(bool renders)
    {
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using var fw = new FrameworkTestHost(dataDirectory: dir, seed: 5, renders: renders, frameTime: 1f / 60f);
            DevScriptCommands.RegisterAll();
            Assert.True(fw.Host.Start("GameMenu"));
            Assert.Equal(renders, Engine.Platform.Application.Renders);

            var landing = fw.Host.RunScript(ToTheLanding, "to-the-landing");
            Assert.True(landing.Passed, landing.ToString());
            var frame = fw.Host.Runtime.Time.FrameCount;
            var boat = Assert.Single(GameObject.FindObjectsOfType<BoyancyCS>()).Transform;
            var ocean = GameObject.FindWithTag("Ocean")!.GetComponent<OceanCS>()!;
            var water = ocean.GetWaterHeightAtLocation(boat.Position.X + 3f, boat.Position.Z - 2f);
            var (position, rotation) = (boat.Position, boat.Rotation);

            // The drawless run really left the picture out: its sea's tile stays the flat grid it started as.
            Assert.Equal(renders, OceanFixture.TileMesh(ocean).Vertices.Any(v => v.Y != 0f));
            var sale = fw.Host.RunScript(ToTheSale, "to-the-sale");
            Assert.True(sale.Passed, sale.ToString());
            return new Played(frame, position, rotation, water, File.ReadAllText(Path.Combine(dir, "after-catch.txt")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
