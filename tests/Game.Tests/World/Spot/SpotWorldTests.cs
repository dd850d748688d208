/*
 * Checks which prefabs SpotWorld picks for the player's gear and map, and how its skies, lamps,
 * fog and sun behave over time. The two path tests call SpotWorld directly; the others build a
 * SpotHost, whose configure callback sets ids or the start sky before the two frames that load the
 * spot. Time is then driven in two steps: ReachSkyChange sets the profile's sky clock to the
 * change and steps one frame, and StepSeconds plays the blend. The profile, render settings and
 * time scale are shared statics, so each host is disposed at the end of its test.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.World.Ocean;
using Game.World.Spot;

namespace Game.Tests.World.Spot;

/// <summary>How a spot is dressed and how its four skies follow one another.</summary>
public sealed class SpotWorldTests
{
    /// <summary>
    /// Both ends of a range are pinned: 2018 and 2023 give D00B, their outer neighbours 2017 and
    /// 2024 give D00A, so an off-by-one at either end fails a case.
    /// </summary>
    [Theory]
    [InlineData(2017, "Prefabs/D00A")]
    [InlineData(2018, "Prefabs/D00B")]
    [InlineData(2023, "Prefabs/D00B")]
    [InlineData(2024, "Prefabs/D00A")]
    public void The_rod_matches_the_reel(ushort reel, string rod) => Assert.Equal(rod, SpotWorld.RodPathFor(reel));

    /// <summary>
    /// Within 5000 to 5006 the prefab number is the id less 4999, so 5002 gives B03A; 4999 and 5007
    /// lie just outside and fall back to the first boat.
    /// </summary>
    [Theory]
    [InlineData(4999, "Boat/B01A")]
    [InlineData(5000, "Boat/B01A")]
    [InlineData(5002, "Boat/B03A")]
    [InlineData(5006, "Boat/B07A")]
    [InlineData(5007, "Boat/B01A")]
    public void The_boat_is_the_players_or_the_first(ushort boat, string path) => Assert.Equal(path, SpotWorld.BoatPathFor(boat));

    [Fact]
    public void Every_spot_has_its_map_its_night_lamps_and_the_four_skies_with_their_light()
    {
        using var spot = new SpotHost();
        // Map ids count from 1 up to and including MapCount, whereas the skies below count from 0
        // and stop before SkyCount.
        for (ushort map = 1; map <= SpotWorld.MapCount; map++)
        {
            var template = Resources.TryLoad<GameObject>(SpotWorld.MapPathFor(map));
            Assert.True(template is not null, $"map {map}");
            Assert.NotNull(template!.GetComponent<SpotLook>());
            Assert.NotEmpty(template.GetComponentsInChildren<MeshRenderer>());
            Assert.NotNull(Resources.TryLoad<GameObject>(SpotWorld.NightLightPathFor(map)));
        }
        for (var sky = 0; sky < SpotWorld.SkyCount; sky++)
            Assert.NotNull(Resources.TryLoad<GameObject>(SpotWorld.SkyPathFor(sky))?.GetComponent<SkyLook>());
        Assert.NotNull(Resources.TryLoad<GameObject>(SpotWorld.SecretMapPath));
    }

    [Fact]
    public void The_spot_loads_the_players_rod_boat_and_map_and_gives_the_sea_its_water_type()
    {
        // The ids must be in place before the first frame, as the spot is dressed while it loads.
        // Reel 2020 lies between the two that give D00B, and boat 5004 gives B05A.
        using var spot = new SpotHost(configure: s => { s.MapID = 6; s.ReelID = 2020; s.BoatID = 5004; });

        Assert.Equal("D00B", spot.Spot.m_pRodObject!.Name);
        Assert.NotNull(spot.Spot.m_pRod);
        Assert.Equal("B05A", spot.Spot.m_pBoatObject!.Name);
        Assert.Equal("map_6", spot.Spot.m_pMapObject!.Name);
        Assert.Equal(OceanCS.WaterType.Ice, GameObject.FindObjectOfType<OceanCS>()!.waterType);
        // The rod stands where the angler holds it, and the boat floats.
        Assert.Equal(spot.Host.Find("RodPosition")!.Transform.Position, spot.Spot.m_vRodPosition);
        Assert.NotNull(spot.Spot.Boat!.GetComponent<BoyancyCS>());
    }

    [Fact]
    public void Skies_follow_in_a_fixed_cycle_each_blend_taking_five_seconds()
    {
        using var spot = new SpotHost(configure: s => s.StartSky = 0);
        var world = spot.Spot;
        Assert.Equal((0, 1), (world.m_nSkyNum, world.m_nNextSkyNum));
        // Slot 0 holds the sky now shown, fully opaque; slot 1 holds the next one, transparent
        // until a change begins.
        Assert.Equal(new Color(1f, 1f, 1f, 1f), world.m_pSkyMaterial[0]!.Color);
        Assert.Equal(0f, world.m_pSkyMaterial[1]!.Color.A);

        var order = new List<int> { world.m_nSkyNum };
        for (var change = 0; change < 4; change++)
        {
            spot.ReachSkyChange();
            Assert.True(world.m_flagSkyChange);
            // The clock starts again from zero at the change; 0.02 leaves room for the one frame
            // of 1/60 s just stepped.
            Assert.InRange(spot.Profile.GetSkyTime(), 0f, 0.02f);
            // With the frame already stepped this is about 2.52 s of a five second blend, an alpha
            // near 0.5. The 2.6 s further down bring it past five, which ends the blend and clears
            // the flag.
            spot.Host.StepSeconds(2.5f);
            Assert.InRange(world.m_pSkyMaterial[1]!.Color.A, 0.45f, 0.55f);
            spot.Host.StepSeconds(2.6f);
            Assert.False(world.m_flagSkyChange);
            order.Add(world.m_nSkyNum);
        }

        // Four changes from sky 0 give five entries, the last showing that sky 3 wraps round to 0.
        Assert.Equal([0, 1, 2, 3, 0], order);
    }

    [Fact]
    public void While_a_dome_covers_the_sky_the_gradient_sky_behind_it_is_left_out()
    {
        using var spot = new SpotHost(configure: s => s.StartSky = 0);
        var lighting = GameObject.FindObjectOfType<SceneLighting>()!;
        Assert.NotNull(spot.Spot.m_pSky[0]);
        Assert.Null(RenderSettings.Skybox);
        Assert.Null(lighting.Skybox);

        // Through a blend and on to the next sky, one dome or the other always covers it.
        spot.ReachSkyChange();
        spot.Host.StepSeconds(2.5f);
        Assert.Null(RenderSettings.Skybox);
        spot.Host.StepSeconds(2.6f);
        Assert.False(spot.Spot.m_flagSkyChange);
        // Once the blend is over slot 0 must hold a dome again, or the sky would be left with
        // neither dome nor gradient.
        Assert.NotNull(spot.Spot.m_pSky[0]);
        Assert.Null(RenderSettings.Skybox);
    }

    [Fact]
    public void Halfway_through_a_blend_the_map_has_half_of_each_tint()
    {
        using var spot = new SpotHost(configure: s => s.StartSky = 2);
        // Taken once and read again after the blend, so the test also needs the tint to be written
        // into this same material rather than into a new one.
        var map = spot.Spot.m_pMapMaterial[0].SharedMaterial!;
        Assert.Equal(SpotWorld.MapPalette[2], map.Color);

        spot.ReachSkyChange();
        // ReachSkyChange has already stepped one frame of the blend; leaving that frame out here
        // makes exactly 2.5 s, half of five.
        spot.Host.StepSeconds(2.5f - 1f / 60f);

        var half = Color.Lerp(SpotWorld.MapPalette[2], SpotWorld.MapPalette[3], 0.5f);
        Assert.Equal(half.R, map.Color.R, 2);
        Assert.Equal(half.B, map.Color.B, 2);
    }

    [Fact]
    public void A_paused_game_halts_the_blend_where_it_is()
    {
        using var spot = new SpotHost(configure: s => s.StartSky = 1);
        spot.ReachSkyChange();
        spot.Host.StepSeconds(1f);
        var at = spot.Spot.m_fSkyChangeTime;

        Time.TimeScale = 0f;
        try
        {
            spot.Host.StepSeconds(3f);
            // Compared without tolerance: even a single frame's advance during the three paused
            // seconds fails.
            Assert.Equal(at, spot.Spot.m_fSkyChangeTime);
        }
        finally
        {
            // The time scale is static, so it is restored even when the assertion throws;
            // otherwise later tests would run paused.
            Time.TimeScale = 1f;
        }
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void The_night_light_comes_with_the_change_to_night_and_the_aurora_only_on_its_map(ushort map, bool aurora)
    {
        // Starting at sky 2 makes the first change the one into night, so the lamps can be seen
        // missing before it and present on its first frame.
        using var spot = new SpotHost(configure: s => { s.MapID = map; s.StartSky = 2; });
        var world = spot.Spot;
        Assert.Null(world.m_pMapLight);
        Assert.False(world.m_pAurora!.ActiveSelf);

        spot.ReachSkyChange();
        Assert.NotNull(world.m_pMapLight);
        Assert.Equal(aurora, world.m_pAurora.ActiveSelf);
        // One place later in the render queue, so the lamps are drawn after the map they light.
        Assert.Equal(world.m_pMapMaterial[0].SharedMaterial!.RenderQueue + 1, world.m_pMapLightMaterial!.RenderQueue);

        // Night (3) blends into dawn (0): the lamps go out once dawn has fully come; the aurora keeps its state.
        spot.Host.StepSeconds(5.1f);
        spot.ReachSkyChange();
        // Four seconds leave the blend into dawn unfinished, so the lamps must still be there; 1.2
        // s more pass the five second mark and they go.
        spot.Host.StepSeconds(4f);
        Assert.NotNull(world.m_pMapLight);
        spot.Host.StepSeconds(1.2f);
        Assert.Equal(0, world.m_nSkyNum);
        Assert.Null(world.m_pMapLight);
        Assert.Equal(aurora, world.m_pAurora.ActiveSelf);
    }

    [Fact]
    public void Starting_at_night_lights_the_lamps_at_once_and_the_next_sky_is_dawn()
    {
        // No change into night is played here, so the lamps have to come from loading the spot
        // itself.
        using var spot = new SpotHost(configure: s => s.StartSky = 3);
        Assert.Equal((3, 0), (spot.Spot.m_nSkyNum, spot.Spot.m_nNextSkyNum));
        Assert.NotNull(spot.Spot.m_pMapLight);
    }

    [Fact]
    public void The_sky_lights_the_spot_and_the_sun_follows_the_blend()
    {
        // No sky change is stepped: the night's SkyLook is compared with the fog, ambient light
        // and sun as the spot has loaded them.
        using var spot = new SpotHost(configure: s => s.StartSky = 3);
        var night = spot.Spot.m_pSky[0]!.GetComponent<SkyLook>()!;
        Assert.Equal(night.FogColor, RenderSettings.FogColor);
        Assert.Equal(night.AmbientLight, RenderSettings.AmbientLight);
        var sun = spot.Host.Find("Sun")!.GetComponent<Light>()!;
        Assert.Equal(night.LightIntensity, sun.Intensity, 3);
    }

    [Fact]
    public void The_secret_stage_takes_its_maps_own_light_and_a_sky_of_its_haze()
    {
        // Set in the callback because SpotHost resets the singletons as it is built; a profile
        // changed earlier would lose the setting.
        using var spot = new SpotHost(configure: _ => SingleTon.MyChar.SecretMode = true);
        // The light values come from a SkyLook on the map itself here, not from one on a sky dome
        // as in the ordinary spot.
        var look = spot.Spot.m_pMap!.GetComponent<SkyLook>();
        Assert.NotNull(look);
        Assert.Equal(look!.FogColor, RenderSettings.FogColor);
        Assert.Equal(look.AmbientLight, RenderSettings.AmbientLight);
        Assert.Equal(look.LightIntensity, spot.Host.Find("Sun")!.GetComponent<Light>()!.Intensity, 3);
        // A haze darker than the daylight's, so the dark water does not fade into white.
        Assert.True(look.FogColor.R + look.FogColor.G + look.FogColor.B < 1.2f);
        // The gradient sky is in use here, unlike under a dome, and its horizon must equal the fog
        // colour.
        Assert.Equal(look.FogColor, RenderSettings.Skybox!.GetColor("_HorizonColor"));
    }
}
