/*
 * Checks which fish the fishing screen picks for a cast, and when a special fish turns up. Screen
 * starts the fishing scene on a chosen map and returns its FightingUI; tests then set profile
 * fields and either call GetFishID directly or go through Cast to run the whole release. Draws
 * come from the shared GameRandom, so tests that depend on its sequence seed it right before
 * drawing. The rarity score is stored per map at index map - 1, which is why map 3 uses index 2.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The fish of a cast: fixed in a challenge, on a retry or when stored, else drawn from the spot's list
/// up to the rarity its score allows, or from the secret list; and the special-fish chance.</summary>
public sealed class FishChoiceTests
{
    private static FightingUI Screen(FrameworkTestHost fw, ushort map = 3)
    {
        // The profile is prepared before the scene starts, so the screen comes up with the chosen
        // map and without the camera animation. The two steps let it get running before it is
        // fetched.
        fw.Profile.Init();
        fw.Profile.m_flagFightingCameraAni = false;
        fw.Profile.m_wMapID = map;
        fw.Profile.SaveMapID();
        fw.Start(SceneNames.Fishing);
        fw.Host.Step(2);
        return (FightingUI)GlobalData.GetUIBase!;
    }

    /// <summary>
    /// The rows stand on both sides of each threshold: the limit rises at 5, 32, 50 and 70.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(31, 2)]
    [InlineData(32, 3)]
    [InlineData(49, 3)]
    [InlineData(50, 4)]
    [InlineData(69, 4)]
    [InlineData(70, 5)]
    [InlineData(100, 5)]
    public void The_spot_score_limits_the_rarity_of_the_drawn_fish(ushort score, byte limit)
    {
        using var fw = new FrameworkTestHost();
        var screen = Screen(fw);
        fw.Profile.m_wRarityScore[2] = score;
        Assert.Equal(limit, screen.GetFishRarity());

        // With a fixed seed the 200 draws are repeatable. A subset with the same count as the
        // allowed set means that no forbidden fish came up and that each allowed one did.
        GameRandom.Seed(11);
        var drawn = Enumerable.Range(0, 200).Select(_ => screen.GetFishID()!.Value).ToHashSet();
        var allowed = GlobalData.g_FishTemplateMgr.GetListRare(limit, 3).Select(f => f.m_wRefID).ToHashSet();
        Assert.Subset(allowed, drawn);
        Assert.Equal(allowed.Count, drawn.Count);
    }

    [Fact]
    public void The_same_seed_draws_the_same_fish()
    {
        using var fw = new FrameworkTestHost();
        var screen = Screen(fw);
        fw.Profile.m_wRarityScore[2] = 70;
        GameRandom.Seed(5);
        var first = Enumerable.Range(0, 20).Select(_ => screen.GetFishID()).ToArray();
        // Seeding again restarts the sequence, so the second twenty draws must match the first in
        // order as well as in content.
        GameRandom.Seed(5);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => screen.GetFishID()).ToArray());
    }

    public static TheoryData<string, ushort> Modes() => new()
    {
        { "challenge", 33 },
        { "retry", 25 },
        { "stored", 27 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_challenge_a_retry_or_a_stored_fish_needs_no_draw(string mode, ushort expected)
    {
        using var fw = new FrameworkTestHost();
        var screen = Screen(fw);
        fw.Profile.m_wRarityScore[2] = 0;
        switch (mode)
        {
            case "challenge": fw.Profile.m_flagChallenge = true; break;
            case "retry":
                // A retry needs both the flag and the stored id. The special mark is set too, to
                // show that the cast doesn't roll it anew and lose it.
                fw.Profile.m_flagRetry = true;
                fw.Profile.m_wRetryFishID = 25;
                fw.Profile.m_isSpecialFish = true;
                break;
            case "stored": fw.Profile.m_wFishID = 27; break;
        }
        Cast(fw, screen);
        Assert.Equal(expected, screen.m_wFishID);
        // The cast uses the retry up, so the cast after it chooses its fish in the usual way.
        Assert.False(fw.Profile.m_flagRetry);
        if (mode == "retry") Assert.True(fw.Profile.m_isSpecialFish, "a retried fish keeps its special mark");
    }

    [Fact]
    public void The_secret_stage_draws_from_the_secret_list()
    {
        using var fw = new FrameworkTestHost();
        var screen = Screen(fw);
        fw.Profile.SecretMode = true;
        var secret = GlobalData.g_FishTemplateMgr.GetSecretList(3).Select(f => f.m_wRefID).ToHashSet();
        GameRandom.Seed(2);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Contains(screen.GetFishID()!.Value, secret));
    }

    [Fact]
    public void A_spot_without_a_fish_to_draw_keeps_the_last_fish_and_says_so()
    {
        using var fw = new FrameworkTestHost();
        var screen = Screen(fw);
        // A known id is planted and the screen alone is moved to map 99, for which no fish can be
        // drawn. The cast then has to keep 14, log one message and still go on to waiting.
        screen.m_wFishID = 14;
        screen.m_wMapID = 99;
        using var log = Log.Capture();
        Cast(fw, screen);
        Assert.Equal(14, screen.m_wFishID);
        Assert.Single(log.Entries, e => e.Message.Contains("no fish to draw"));
        Assert.Equal(FightingUI.PhaseWaiting, screen.m_nPhase);
    }

    [Fact]
    public void A_special_fish_comes_at_the_latest_on_the_seventh_eligible_cast_and_never_under_a_special_buff()
    {
        using var fw = new FrameworkTestHost();
        var screen = Screen(fw);
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            fw.Profile.m_SpecialFishAppearanceCount = 0;
            // Counting starts at 1, so casts includes the successful call. Each seed begins with
            // the counter at 0, and a success must put it back there, or the next guarantee would
            // come too early.
            var casts = 1;
            while (!screen.ChackSpecialFish()) casts++;
            Assert.InRange(casts, 1, 7);
            Assert.Equal(0, fw.Profile.m_SpecialFishAppearanceCount);
        }
        fw.Profile.m_isSpecialBuff = true;
        // With 6 casts already counted the next would be certain, so a refusal here can come from
        // the buff alone. The counter must stay at 6, as a cast under the buff isn't eligible.
        fw.Profile.m_SpecialFishAppearanceCount = 6;
        Assert.False(screen.ChackSpecialFish());
        Assert.Equal(6, fw.Profile.m_SpecialFishAppearanceCount);
    }

    // Opens the meter and releases it at once, as a quick pull and let go does.
    private static void Cast(FrameworkTestHost fw, FightingUI screen)
    {
        // The order matters: step 0 opens the meter, the fields are then set as if the button had
        // been let go, and step 1 judges the release and chooses the fish. No frames pass in
        // between.
        screen.CastingPhase(0);
        screen.m_nCastingPhase = 1;
        screen.m_flagCheckButtonReel = false;
        screen.CastingPhase(1);
    }
}
