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
    public void After_the_landing_the_spot_starts_again_with_a_new_catch()
    {
        using var spot = new SpotHost(3, s => s.RestartAfter = 1f);
        spot.Host.StepUntil(() => spot.Screen.Landed, 60 * 120);
        spot.Host.StepSeconds(1.2f);

        var again = spot.Host.Find("SpotCatch")!.GetComponent<Game.World.Spot.Check.SpotCatchScreen>()!;
        Assert.NotSame(spot.Screen, again);
        Assert.False(again.Landed);
    }
}
