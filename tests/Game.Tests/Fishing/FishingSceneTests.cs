/*
 * Starts the fishing scene on a FrameworkTestHost and checks what its first frames build: the rod,
 * boat, map, skies, music, camera flight and advertisement boat. Most tests arrange the profile,
 * start the scene, step a frame or two and then read the FightingUI that has become the current UI
 * base. The profile has to be arranged before the start, since the loading depends on it. The last
 * test runs a script through the same host and checks the state it ends in.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;
using Game.World.Spot;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's scene and the world of the player's spot that it loads on its first frame.</summary>
public sealed class FishingSceneTests
{
    /// <summary>
    /// Built from SpotWorld.MapCount, so the theory runs for ids 1 up to that count and follows it
    /// when it changes.
    /// </summary>
    public static TheoryData<ushort> Maps() => [.. Enumerable.Range(1, SpotWorld.MapCount).Select(m => (ushort)m)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_spot_loads_its_rod_boat_map_and_skies(ushort map)
    {
        using var fw = new FrameworkTestHost();
        fw.Profile.Init();
        fw.Profile.m_wMapID = map;
        fw.Profile.SaveMapID();
        // Boat 5003 is expected as model B04A, while the mooring test pairs 5004 with B05A: the
        // model's number is one more than the id's last digit.
        fw.Profile.m_wBoat = 5003;
        fw.Profile.SaveBoat();

        fw.Start(SceneNames.Fishing);
        fw.Host.Step(2);

        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        var spot = screen.m_pSpot!;
        Assert.NotNull(screen.m_pRod);
        Assert.Equal("B04A", spot.m_pBoatObject!.Name);
        Assert.NotNull(spot.Boat);
        Assert.Equal("map_" + map, spot.m_pMapObject!.Name);
        Assert.NotNull(screen.m_pMap);
        Assert.All(spot.m_pSkyObject, Assert.NotNull);
        Assert.NotNull(screen.m_pSky[0]);
        Assert.NotNull(screen.m_pSky[1]);
        Assert.Equal(3, screen.m_pBGMClip.Count(c => c is not null));
    }

    [Fact]
    public void The_space_key_starts_a_change_of_sky_that_takes_five_seconds()
    {
        using var fw = new FrameworkTestHost();
        // A new player's first guide bubble would hold the sky.
        fw.Profile.Init();
        fw.Profile.m_flagTutorial = true;
        fw.Profile.SaveTutorial();
        fw.Start(SceneNames.Fishing);
        fw.Host.Step(2);
        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        var from = screen.m_nSkyNum;

        // The key is held for one step only and then released, so a single change of sky is
        // started.
        fw.Host.InjectKey(Engine.Input.KeyCode.Space, held: true);
        fw.Host.Step();
        fw.Host.InjectKey(Engine.Input.KeyCode.Space, held: false);
        Assert.True(screen.m_pSpot!.m_flagSkyChange);
        // Just past the five seconds, so the change must be over.
        fw.Host.StepSeconds(5.1f);

        Assert.False(screen.m_pSpot.m_flagSkyChange);
        // The remainder wraps the last sky back to 0.
        Assert.Equal((from + 1) % SpotWorld.SkyCount, screen.m_nSkyNum);
    }

    [Fact]
    public void Coming_from_the_spot_choice_the_camera_flies_in_and_the_flag_is_cleared()
    {
        using var fw = new FrameworkTestHost();
        fw.Profile.Init();
        // A precondition: a freshly initialised profile asks for the flight. The screen clears the
        // flag as it starts the animation, so a later entry does not fly in again.
        Assert.True(fw.Profile.m_flagFightingCameraAni);

        fw.Start(SceneNames.Fishing);
        // One frame only, so that the flight is still playing when it is checked.
        fw.Host.Step();

        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        Assert.True(screen.m_pCameraAni!.IsPlaying("Start"));
        Assert.False(fw.Profile.m_flagFightingCameraAni);
        Assert.False(fw.Profile.m_flagFishingStart);
        Assert.Same(screen, fw.Profile.m_pUI);
        Assert.Equal(0, fw.Profile.m_wFishID);
    }

    [Fact]
    public void The_advertisement_boat_is_moored_off_the_bow_tinted_by_the_sky_and_leaves_other_boats_alone()
    {
        using var fw = new FrameworkTestHost();
        fw.Profile.Init();
        fw.Profile.m_wflagAdBoat = true;
        fw.Profile.SaveFlagAdBoat();
        fw.Profile.m_wBoat = 5004; // the same model as the advertisement boat's hull
        fw.Profile.SaveBoat();

        fw.Start(SceneNames.Fishing);
        fw.Host.Step();

        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        var boat = screen.m_pAdBoat!;
        Assert.Equal(FightingUI.AdBoatName, boat.Name);
        // Made at its mooring line's far end, it is already sailing in towards the bow.
        var at = boat.Transform.Position;
        // The boat sails along X alone. After one frame Y and Z still equal the start, and X lies
        // between the mooring and the starting point, the mooring having the smaller X.
        Assert.Equal((FightingUI.AdBoatPosition.Y, FightingUI.AdBoatPosition.Z), (at.Y, at.Z));
        Assert.InRange(at.X, FightingUI.BoatMooredX, FightingUI.AdBoatPosition.X);
        Assert.Equal(FightingUI.AdBoatRenderQueue, boat.GetComponentInChildren<MeshRenderer>()!.Material!.RenderQueue);
        // The expected hull colour is the model's own paint multiplied by the palette entry of the
        // current sky.
        var sky = screen.m_pSpot!.m_nSkyNum;
        var hull = boat.GetComponentInChildren<MeshRenderer>()!.Material!;
        var paint = Resources.TryLoad<GameObject>("Boat/B05A")!.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Color;
        Assert.Equal(paint * SpotWorld.MapPalette[sky], hull.Color);
        // The player's boat uses the same model, so a tint written to the shared material would
        // colour it too. Its paint must still equal the untouched colour.
        Assert.Equal(paint, screen.m_pSpot.Boat!.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void Effects_the_spot_lacks_are_named_once_each_and_the_screen_carries_on()
    {
        using var fw = new FrameworkTestHost();
        // Capturing starts before the scene does, so messages logged while it loads are included.
        using var log = Engine.Diagnostics.Log.Capture();

        fw.Start(SceneNames.Fishing);
        fw.Host.Step();

        // The missing effects are worked out from the resources themselves, so the test holds
        // whichever are present; if none is missing the loop checks nothing.
        var missing = FightingUI.WaterEffectPaths.Where(p => Resources.TryLoad<GameObject>(p) is null).ToList();
        foreach (var path in missing)
            Assert.Single(log.Entries, e => e.Message.Contains($"no effect '{path}'"));
        Assert.NotNull(Assert.IsType<FightingUI>(GlobalData.GetUIBase).m_pSpot);
    }

    [Fact]
    public void The_shipped_check_script_shows_three_spots_under_their_skies()
    {
        using var fw = new FrameworkTestHost();
        // Registered before the script runs, so that its commands are known by then.
        Game.Dev.SpotScriptCommands.Register();
        fw.Profile.Init();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "FishingScreenCheck.script"));

        var result = fw.Host.RunScript(script, "FishingScreenCheck.script");

        // The result's text becomes the failure message, which shows what the script reported.
        Assert.True(result.Passed, result.ToString());
        // Only the final state is checked here: map 4 under the night sky.
        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        Assert.Equal(4, screen.m_wMapID);
        Assert.Equal(SpotWorld.NightSky, screen.m_nSkyNum);
    }
}
