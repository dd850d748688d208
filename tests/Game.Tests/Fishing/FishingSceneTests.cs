using Engine.Core;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;
using Game.World.Spot;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's scene and the world of the player's spot that it loads on its first frame.</summary>
public sealed class FishingSceneTests
{
    public static TheoryData<ushort> Maps() => [.. Enumerable.Range(1, SpotWorld.MapCount).Select(m => (ushort)m)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_spot_loads_its_rod_boat_map_and_skies(ushort map)
    {
        using var fw = new FrameworkTestHost();
        fw.Profile.Init();
        fw.Profile.m_wMapID = map;
        fw.Profile.SaveMapID();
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
        fw.Start(SceneNames.Fishing);
        fw.Host.Step(2);
        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        var from = screen.m_nSkyNum;

        fw.Host.InjectKey(Engine.Input.KeyCode.Space, held: true);
        fw.Host.Step();
        fw.Host.InjectKey(Engine.Input.KeyCode.Space, held: false);
        Assert.True(screen.m_pSpot!.m_flagSkyChange);
        fw.Host.StepSeconds(5.1f);

        Assert.False(screen.m_pSpot.m_flagSkyChange);
        Assert.Equal((from + 1) % SpotWorld.SkyCount, screen.m_nSkyNum);
    }
}
