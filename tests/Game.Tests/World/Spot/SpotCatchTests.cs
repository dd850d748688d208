using Game.World.Fight;
using Game.World.Fish;

namespace Game.Tests.World.Spot;

/// <summary>The scripted catch on the spot, from the cast to the landing, as the game opens with it.</summary>
public sealed class SpotCatchTests
{
    private static (int LandingFrame, ushort Fish, List<int> Events) Catch(int seed)
    {
        using var spot = new SpotHost(seed, s => s.RestartAfter = 0f);
        var leaps = 0;
        var wasLeaping = false;
        spot.Host.StepUntil(() =>
        {
            if (spot.Screen.FishObject is { } fish && fish && fish.m_pFish.IsLeaping && !wasLeaping) leaps++;
            wasLeaping = spot.Screen.FishObject is { } f && f && f.m_pFish.IsLeaping;
            return spot.Screen.Landed || spot.Screen.LineSnapped;
        }, 60 * 120);
        Assert.True(spot.Screen.Landed, "the fish was not landed");
        Assert.True(leaps > 0, "the fish never leapt");
        // A fish of the spot's own table, landed on the anchor by the boat.
        var record = spot.Screen.FishObject!.GetFishTemplate()!;
        Assert.Equal(spot.Profile.m_wMapID, record.m_wMapID);
        Assert.Equal(FishObject.AnchorName, spot.Screen.FishObject.Transform.Parent?.GameObject.Name);
        return (spot.Screen.LandingFrame, record.m_wRefID, spot.Screen.Received.Select(r => r.Id).ToList());
    }

    [Fact]
    public void The_same_seed_lands_the_same_fish_on_the_same_frame()
    {
        var first = Catch(3);
        var second = Catch(3);

        Assert.True(first.LandingFrame > 0);
        Assert.Equal(first.LandingFrame, second.LandingFrame);
        Assert.Equal(first.Fish, second.Fish);
        Assert.Equal(first.Events, second.Events);
        Assert.Contains(FightCallBackIds.FishLanded, first.Events);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void Other_seeds_land_their_fish_too(int seed) => Assert.True(Catch(seed).LandingFrame > 0);

    [Fact]
    public void The_shipped_script_plays_the_catch_to_the_landing()
    {
        // As the game runs it: with its sounds, whose calls draw from the same random source.
        using var spot = new SpotHost(3, sounds: true);
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "SpotCatch.script"));

        var result = spot.Host.RunScript(script, "SpotCatch.script");

        Assert.True(result.Passed, result.ToString());
    }

    [Fact]
    public void After_the_landing_the_next_catch_starts_in_place_and_lands_too()
    {
        using var spot = new SpotHost(3, s => s.RestartAfter = 1f);
        var screen = spot.Screen;
        var ocean = spot.Host.Find("OceanSpot");
        spot.Host.StepUntil(() => screen.Landed, 60 * 120);
        var firstFish = screen.FishObject!;
        var firstLanding = screen.LandingFrame;
        spot.Host.StepSeconds(1.2f);

        // The same scene and screen, back at the cast: nothing of the landed catch is left.
        Assert.Same(screen, spot.Host.Find("SpotCatch")!.GetComponent<Game.World.Spot.Check.SpotCatchScreen>());
        Assert.Same(ocean, spot.Host.Find("OceanSpot"));
        Assert.Equal(2, screen.Catches);
        Assert.False(screen.Landed);
        Assert.False(screen.Fighting);
        Assert.Equal(-1, screen.LandingFrame);
        Assert.Equal(0f, screen.FightSeconds);
        Assert.Equal(0, screen.m_nPhase);
        Assert.DoesNotContain(screen.Received, r => r.Id == FightCallBackIds.FishLanded);
        // The landed fish's model rests out of the scene, off the landing anchor, for the next fish of its kind.
        Assert.False(firstFish.GameObject.ActiveSelf);
        Assert.Null(firstFish.Transform.Parent);
        // Its camera marker rests with it: nothing looks at it.
        Assert.False(firstFish.m_pCameraMarker!.ActiveInHierarchy);
        Assert.Null(screen.FishObject);
        Assert.Equal("Cast!", screen.EventLabel!.Text);
        var rod = Engine.Core.GameObject.FindObjectOfType<Game.World.Rod.RodObject>()!;
        Assert.False(rod.m_flagLanding);
        Assert.False(rod.m_pLandingLine!.GameObject.ActiveSelf);

        // The second catch plays through to its own landing, with one fish in the scene.
        spot.Host.StepUntil(() => screen.Landed || screen.LineSnapped, 60 * 120);
        Assert.True(screen.Landed, "the second fish was not landed");
        Assert.True(screen.LandingFrame > firstLanding);
        Assert.Single(Engine.Core.GameObject.FindObjectsOfType<FishObject>());
        Assert.Equal(FishObject.AnchorName, screen.FishObject!.Transform.Parent?.GameObject.Name);
        Assert.Single(screen.Received, r => r.Id == FightCallBackIds.FishLanded);
    }

    [Fact]
    public void A_kind_of_fish_caught_before_fights_afresh_on_its_kept_model()
    {
        using var spot = new SpotHost(3, s => s.RestartAfter = 0.2f);
        var screen = spot.Screen;
        var seen = new Dictionary<ushort, FishObject>();
        for (var catches = 0; catches < 12; catches++)
        {
            spot.Host.StepUntil(() => screen.FishObject is not null, 60 * 20);
            var fish = screen.FishObject!;
            var kind = fish.GetFishTemplate()!.m_wRefID;
            // Hooked: whole, waiting to swim in, off the anchor, with its camera marker and the screen's widgets.
            Assert.Equal(HookedFish.StatusIdle, fish.m_nStatus);
            Assert.Equal(fish.m_nMaxHp, fish.m_nHp);
            Assert.False(fish.m_flagTug);
            Assert.Null(fish.Transform.Parent);
            Assert.True(fish.m_pCameraMarker);
            Assert.Same(screen.DistanceLabel, fish.m_pUILabelDistance);
            Assert.Same(screen.Events, fish.m_pEventMgr);
            spot.Host.StepUntil(() => screen.Landed || screen.LineSnapped, 60 * 120);
            Assert.True(screen.Landed, $"catch {catches + 1}, fish {kind}, was not landed");
            if (seen.TryGetValue(kind, out var before))
            {
                Assert.Same(before, fish);
                return;
            }
            seen[kind] = fish;
            spot.Host.StepUntil(() => !screen.Landed, 60 * 2);
        }
        Assert.Fail($"no kind of fish came twice in {seen.Count} catches");
    }
}
