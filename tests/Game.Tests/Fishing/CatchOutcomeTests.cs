/*
 * Lands fish in a started fishing scene and checks what a catch is worth and what its outcome
 * stores. Most tests share the nested Landed fixture: its constructor starts the scene, applies
 * the test's profile changes and seeds the random numbers, Land works out the result, and a button
 * method of the screen then sells, releases or keeps the fish. Reloaded drops the live character
 * and builds a new one, so checks on it see what was saved. Other tests call single scoring
 * methods directly, and the last one plays a whole script.
 */
using Engine.Mathematics;
using Game.Core;
using Game.Core.Tables;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>
/// A landed fish on the fishing screen: its result worked out on a table of catches, then sold, released or kept,
/// and what each outcome saved read back from a profile loaded afresh from the stored settings.
/// </summary>
public sealed class CatchOutcomeTests
{
    /// <summary>
    /// Fish numbers start at 1, so the profile's arrays are read at the number minus 1.
    /// </summary>
    private const ushort Sardine = 1, Herring = 3, GiantGrouper = 10, Yellowtail = 11;

    private sealed class Landed : IDisposable
    {
        public readonly FrameworkTestHost Fw = new();
        /// <summary>
        /// Looked up at each use rather than kept in a field, because the screen exists only once
        /// the scene has started.
        /// </summary>
        public FightingUI Screen => (FightingUI)GlobalData.GetUIBase!;
        public MyObject P => Fw.Profile;

        public Landed(Action<MyObject>? profile = null, int seed = 5)
        {
            Fw.Profile.Init();
            Fw.Profile.m_flagFightingCameraAni = false;
            Fw.Profile.m_wMapID = 1;
            // The spot has to be stored and not just set, because starting the scene reads the
            // profile again.
            Fw.Profile.SaveMapID();
            Fw.Start(SceneNames.Fishing);
            Fw.Host.Step(2);
            // The screen's start reloads the profile; what a test sets comes after it.
            profile?.Invoke(Fw.Profile);
            // Seeded last, so that random numbers drawn while the scene starts don't shift the
            // ones the landing draws.
            GameRandom.Seed(seed);
        }

        /// <summary>The fish is at the boat: the result is worked out as the landing chain does it.</summary>
        public void Land(ushort fish, Action<FightingUI>? screen = null)
        {
            // The fish and the test's own changes, such as the big fish rate of the cast, must be
            // in place before LandingResult, which works the result out from them.
            Screen.m_wFishID = fish;
            screen?.Invoke(Screen);
            Screen.LandingResult();
        }

        public FishTemplate Fish(ushort id) => GlobalData.g_FishTemplateMgr.GetTemplate(id)!;

        /// <summary>The widget is switched on (its panel may still be hidden until the result opens).</summary>
        public bool Shown(string name) => Widget(name)?.ActiveSelf == true;

        /// <summary>
        /// Hidden widgets are searched too, because marks and buttons sit in a panel that may not
        /// be open yet. A name that isn't found gives null, which Shown turns into false.
        /// </summary>
        public Engine.Core.GameObject? Widget(string name) =>
            Screen.m_pUIGameObject?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;

        /// <summary>The profile as the next start reads it back from the stored settings.</summary>
        public MyObject Reloaded()
        {
            // Without the removal MyChar would still be the live character, and a value that was
            // never saved would pass unnoticed. The step lets the removal take effect before a new
            // character is asked for.
            SingleTon.OnRemoveCharacter();
            Fw.Host.Step();
            var p = SingleTon.MyChar;
            p.Init();
            return p;
        }

        public void Dispose() => Fw.Dispose();
    }

    // A fish caught once before with a best catch of the given length (cm), stored.
    private static Action<MyObject> CaughtBefore(ushort fish, float best) => p =>
    {
        // The count of 1 keeps the fish from being new, and the best length decides about the
        // record: 1 cm is beaten by the catch, 999 cm is out of its reach.
        p.m_wFishCount[fish - 1] = 1;
        p.SaveFishCount(fish, false);
        p.m_fFishBestLength[fish - 1] = best;
        p.SaveFishData(fish);
    };

    /// <summary>
    /// Columns are the label, the fish, the changes to profile and screen, the experience and coin
    /// texts, and the marks that must show. A plain Sardine is worth 8 experience and 10 coins. A
    /// new one adds 5 coins and a mere record 2; a new fish shows both marks but gets just the one
    /// term. A cool cast raises only the experience, 15 + ( 1 ), and leaves the coins at 19.
    /// </summary>
    public static TheoryData<string, ushort, Action<MyObject>?, Action<FightingUI>?, string, string, string[]> Catches() => new()
    {
        { "a new fish", Sardine, null, null, "8", "10 + ( 5 )", ["Sprite_NewFish", "Sprite_NewRecord"] },
        { "a new record", Sardine, CaughtBefore(Sardine, 1f), null, "8", "10 + ( 2 )", ["Sprite_NewRecord"] },
        { "no record", Sardine, CaughtBefore(Sardine, 999f), null, "8", "10", [] },
        { "a new boss", GiantGrouper, null, null, "189", "236 + ( 236 )", ["Sprite_NewFish", "Sprite_NewRecord", "Sprite_Boss"] },
        { "a special fish", Sardine, p => { CaughtBefore(Sardine, 999f)(p); p.m_isSpecialFish = true; }, null, "8", "10 + ( 5 )",
            ["Sprite_Boss"] },
        { "a challenge of three", Yellowtail, p => { CaughtBefore(Yellowtail, 999f)(p); p.m_flagChallenge = true; p.m_wChallengeCount = 3; },
            null, "106", "816", ["Sprite_Challenge"] },
        { "a perfect cast with both capsules and gear bonuses", Herring,
            p => { CaughtBefore(Herring, 999f)(p); (p.isApplyCapsuleItemXP, p.isApplyCapsuleItemCoin) = (true, true); (p.m_wXpBonus, p.m_wCoinBonus) = (10f, 10f); },
            s => s.m_wBigFishRate = FightingUI.PerfectBigFishRate, "15 + ( 3 ) + ( 3 ) + ( 1 )", "19 + ( 3 ) + ( 1 )", [] },
        { "a cool cast without capsules", Herring, CaughtBefore(Herring, 999f), s => s.m_wBigFishRate = FightingUI.CoolBigFishRate,
            "15 + ( 1 )", "19", [] },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void The_result_adds_every_bonus_term_and_shows_the_marks(string _, ushort fish, Action<MyObject>? profile,
        Action<FightingUI>? screen, string exp, string coins, string[] marks)
    {
        using var c = new Landed(profile);
        c.Land(fish, screen);

        Assert.Equal(exp, c.Screen.m_pInfoExpString);
        Assert.Equal(coins, c.Screen.m_pInfoCoinString);
        // The number paid out must equal the terms shown, for instance 15 + 3 + 3 + 1 = 22.
        Assert.Equal(Sum(exp), c.Screen.m_nFishExp);
        Assert.Equal(Sum(coins), c.Screen.m_nFishMoney);
        // Marks that the row doesn't list must be off, so a mark shown by mistake fails as well.
        foreach (var mark in new[] { "Sprite_NewFish", "Sprite_NewRecord", "Sprite_Boss", "Sprite_Challenge" })
            Assert.True(c.Shown(mark) == marks.Contains(mark), $"{mark} shown: {c.Shown(mark)}");
        // The number of star sprites switched on, out of five, has to equal the rarity of the
        // fish.
        Assert.Equal(c.Fish(fish).m_bRarity, Enumerable.Range(1, 5).Count(i => c.Shown("Sprite_Star " + i)));
    }

    /// <summary>
    /// Splits the text at its plus signs and strips blanks and brackets: "10 + ( 5 )" gives 10 and
    /// 5, so 15. A text without a plus is its own sum.
    /// </summary>
    private static int Sum(string breakdown) => breakdown.Split('+').Sum(part => int.Parse(part.Trim(' ', '(', ')')));

    /// <summary>
    /// The length is rolled, so no fixed one is expected. The test divides the bonuses out again
    /// and checks that what remains is one of the bands; four seeds repeat this.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_rolled_length_is_a_multiplier_of_the_fish_grown_by_the_striking_bonuses(int seed)
    {
        using var c = new Landed(p => p.m_wMapWorkmanship[0] = 20, seed);
        c.Land(Herring, s => s.m_wBigFishRate = FightingUI.PerfectBigFishRate);
        var fish = c.Fish(Herring);
        // The table length is divided by 100 and raised by the bonus points over 200: points
        // adding up to 50 would give 50 / 200 + 1 = 1.25. The 20 is the spot's proficiency set
        // above.
        var grown = fish.m_fLength / 100f * ((c.P.m_wItemData[2] + c.P.m_wUStkDmg + 20 + 10) / 200f + 1f);
        var multiplier = c.Screen.m_fFishLength / grown;
        // Compared with a tolerance, since dividing floats back need not return the exact band
        // value.
        Assert.Contains(LengthRoll.Bands, b => MathF.Abs(b.Multiplier - multiplier) < 1e-4f);
        // The landing itself enters the record in the live profile, before an outcome is chosen.
        Assert.Equal(c.Screen.m_fFishLength, c.P.m_fFishBestLength[Herring - 1]);
        // Points are the length as a share of the table length, times 20: a fish at 1.5 times its
        // table length is worth 30. The lower bound leaves one point for float rounding.
        Assert.InRange(c.Screen.m_dwRankingPoint, MathF.Floor(multiplier * grown * 100f / fish.m_fLength * 20f) - 1f,
            multiplier * grown * 100f / fish.m_fLength * 20f);
        Assert.Equal(FightingUI.LengthText(c.Screen.m_fFishLength, feet: false, converted: true),
            c.Widget("Label_Length")?.GetComponent<Engine.UI.Widgets.UILabel>()?.Text);
    }

    [Fact]
    public void In_the_secret_stage_a_catch_is_worth_its_bare_coins_and_shows_only_the_secret_mark()
    {
        using var c = new Landed(p => { p.SecretMode = true; p.isApplyCapsuleItemCoin = true; });
        // A marker value: the landing has to leave it alone, since a secret catch works out no
        // experience.
        c.Screen.m_nFishExp = 77;
        c.Land(Sardine);
        // 10 is the bare value of a Sardine; neither the coin capsule nor the bonus for a new fish
        // is added.
        Assert.Equal(10, c.Screen.m_nFishMoney);
        Assert.Equal(77, c.Screen.m_nFishExp);
        Assert.True(c.Shown("Sprite_Secret"));
        Assert.False(c.Shown("Sprite_NewFish"));
        foreach (var button in new[] { "Button_Release", "Button_Sell", "Button_Share", "Button_add" }) Assert.False(c.Shown(button));
    }

    [Fact]
    public void Selling_saves_the_coins_experience_count_record_and_ranking_points()
    {
        using var c = new Landed(p => { p.m_wLevel = 12; p.SaveLevel(); p.m_dwMoney = 500; p.SaveMoney(); });
        var exp = c.P.m_biCurrentExp;
        c.Land(Sardine);
        // Noted before the sale, so the expected sums rest on what the result showed.
        var (coins, gained, length, points) = (c.Screen.m_nFishMoney, c.Screen.m_nFishExp, c.Screen.m_fFishLength, c.Screen.m_dwRankingPoint);
        c.Screen.Button_Sell();

        var p = c.Reloaded();
        Assert.Equal(500u + (uint)coins, p.m_dwMoney);
        Assert.Equal(exp + (ulong)gained, p.m_biCurrentExp);
        Assert.Equal(1, p.LoadFishCount(Sardine));
        Assert.Equal(length, p.m_fFishBestLength[Sardine - 1], 3);
        Assert.Equal(FightingUI.CatchDate(), p.m_szFishDate[Sardine - 1]);
        // A catch at spot 1 adds at most 400 ranking points, however many its length is worth.
        Assert.Equal(Math.Min(points, 400u), p.m_dwRankingPoint);
        Assert.Equal(1, p.m_wRewardFishCount);
        Assert.Equal(1, p.SecretOpenCount);
        Assert.False(p.m_flagChallenge);
    }

    [Fact]
    public void Releasing_gives_a_fifth_more_experience_and_no_coins_and_a_challenge_run_goes_on()
    {
        // One earlier catch is stored, so the count ends at 2, and the 999 cm record keeps the
        // bonuses for a new fish or record out of the sums.
        using var c = new Landed(p => { CaughtBefore(Yellowtail, 999f)(p); p.m_flagChallenge = true; p.m_wChallengeCount = 2; p.m_dwMoney = 50; p.SaveMoney(); });
        c.Land(Yellowtail);
        // The landing shows 106. The extra fifth comes only with the release: 106 * 1.2 = 127.2,
        // stored as 127.
        Assert.Equal(106, c.Screen.m_nFishExp);
        c.Screen.Button_Release();
        // The release counts the run up from 2 to 3, leaves it switched on and has its clock at
        // 300.
        Assert.Equal((3, true, (ushort)300), (c.P.m_wChallengeCount, c.P.m_flagChallenge, c.P.m_wChallengeTime));

        var p = c.Reloaded();
        Assert.Equal(127ul, p.m_biCurrentExp);
        Assert.Equal(50u, p.m_dwMoney);
        Assert.Equal(2, p.LoadFishCount(Yellowtail));
    }

    [Fact]
    public void The_outcome_buttons_are_folded_to_nothing_until_the_results_reveal_pops_them_in()
    {
        // A tap on a button shown before its reveal sold the fish while the reveal went on into the next cast.
        using var c = new Landed(p => p.m_flagTutorial = true);
        c.Land(Sardine);
        string[] buttons = ["Button_Release", "Button_Sell", "Button_add"];
        // LossyScale includes the scale of the parents, so a button also counts as folded when a
        // parent is scaled to nothing.
        foreach (var name in buttons) Assert.Equal(0f, c.Widget(name)!.Transform.LossyScale.X);

        // 360 frames have to be enough for the reveal to reach the buttons.
        c.Fw.Host.Step(360);

        foreach (var name in buttons) Assert.True(c.Widget(name)!.Transform.LossyScale.X > 0f, name);
    }

    [Fact]
    public void A_catch_has_one_outcome_however_often_its_buttons_are_tapped()
    {
        using var c = new Landed(p => { p.m_dwMoney = 50; p.SaveMoney(); });
        c.Land(Sardine);
        var coins = (uint)c.Screen.m_nFishMoney;
        // Only the first call may count; the others stand for hasty taps on the same button and on
        // the other two.
        c.Screen.Button_Sell();
        c.Screen.Button_Sell();
        c.Screen.Button_Release();
        c.Screen.Button_Add();
        // An entry here would mean that the last call kept a fish that was already sold.
        Assert.Empty(GlobalData.g_AquaSlotTemplateMgr.GetTList());
        var p = c.Reloaded();
        Assert.Equal(50u + coins, p.m_dwMoney);
        // 8 is the experience of a single sale. A second sale would have added 8 more and the
        // release 9.
        Assert.Equal((ulong)8, p.m_biCurrentExp);
        Assert.Equal(1, p.LoadFishCount(Sardine));
    }

    [Fact]
    public void A_second_tap_while_the_sale_waits_behind_its_advertisement_sells_nothing_more()
    {
        using var c = new Landed(p => { p.m_dwMoney = 50; p.SaveMoney(); });
        c.Land(Sardine);
        var coins = (uint)c.Screen.m_nFishMoney;
        // Puts the counter at the advertisement figure of spot 1, so that the sale is held back.
        GlobalData.g_SuccessFish = FightingUI.Map_Ads(1);
        // The taps go through the screen's event handler, with the button's widget as the sender,
        // and the second one falls into the wait.
        c.Screen.OnUIEventResult(c.Widget("Button_Sell"));
        c.Screen.OnUIEventResult(c.Widget("Button_Sell"));
        Assert.Equal(50u, c.P.m_dwMoney);
        // One second lets the held sale go through. Had both taps counted, the coins would be
        // added twice.
        c.Fw.Host.StepSeconds(1f);
        Assert.Equal(50u + coins, c.Reloaded().m_dwMoney);
    }

    /// <summary>
    /// The product is cut and not rounded: 101 * 1.2 = 121.2 gives 121, 8 * 1.2 = 9.6 gives 9, and
    /// 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(101, 121u)]
    [InlineData(8, 9u)]
    [InlineData(0, 0u)]
    public void A_release_is_worth_the_experience_times_one_point_two(int exp, uint released) =>
        Assert.Equal(released, FightingUI.ReleaseExp(exp));

    [Fact]
    public void Keeping_puts_the_fish_and_its_coin_value_into_the_first_aquarium_with_room()
    {
        using var c = new Landed(p => { p.m_dwMoney = 50; p.SaveMoney(); });
        c.Land(Herring);
        var (coins, exp, length) = (c.Screen.m_nFishMoney, c.Screen.m_nFishExp, c.Screen.m_fFishLength);
        c.Screen.Button_Add();

        var p = c.Reloaded();
        // The coins go into the aquarium with the fish and not to the player, who gets the plain
        // experience without the extra fifth of a release.
        Assert.Equal(50u, p.m_dwMoney);
        Assert.Equal((ulong)exp, p.m_biCurrentExp);
        Assert.Equal(1, p.LoadFishCount(Herring));
        // An empty table replaces the live one before loading, so the fish found below must come
        // from storage.
        GlobalData.g_AquaSlotTemplateMgr = new AquaSlotTemplateMgr();
        GlobalData.OnLoadAquaSaveTemplateMgr();
        var kept = Assert.Single(GlobalData.g_AquaSlotTemplateMgr.GetAquaList(0));
        // The kept fish carries the coin value and length worked out at its landing, together with
        // spot 1.
        Assert.Equal((Herring, coins, length, 1), (kept.m_FishID, kept.m_CatchSellMoney, kept.m_FishLength, kept.m_MapID));
        Assert.Equal(FightingUI.CatchDate(), kept.m_Date);
    }

    [Fact]
    public void With_every_aquarium_full_keeping_changes_nothing_and_the_fish_can_still_be_sold()
    {
        using var c = new Landed(p => { p.m_dwMoney = 50; p.SaveMoney(); });
        var aquas = GlobalData.g_AquaSlotTemplateMgr;
        // Fills aquarium 0 up to its SlotMax, so that keeping finds no free place there.
        for (var i = 0; i < aquas.SlotMax(0); i++)
        {
            var slot = new AquaSlotTemplate();
            slot.SetUp(0, false, Sardine, 1, 15f, 1, "2027/03/10", "0", 10);
            aquas.AddTemplate(slot);
        }
        c.Land(Herring);
        c.Screen.Button_Add();
        Assert.True(c.Screen.m_isAquaSlotFullPopup);
        // Keeping is refused before anything is credited, so neither the count nor the experience
        // moves.
        Assert.Equal(0, c.P.LoadFishCount(Herring));
        Assert.Equal(0ul, c.P.m_biCurrentExp);

        // A refused keep must not use up the one outcome of the catch, or the player could no
        // longer sell the fish.
        c.Screen.Button_Sell();
        // C# works out the left argument first, so the coins are read from the screen before
        // Reloaded removes the character.
        Assert.Equal(50u + (uint)c.Screen.m_nFishMoney, c.Reloaded().m_dwMoney);
    }

    [Fact]
    public void Counters_that_a_catch_adds_to_stop_at_their_maximum()
    {
        using var c = new Landed(p =>
        {
            // Three below the maximum, so simply adding the 10 coins of a Sardine would wrap round
            // to a tiny sum. The ranking points are set up the same way.
            p.m_dwMoney = uint.MaxValue - 3;
            p.SaveMoney();
            p.m_dwRankingPoint = uint.MaxValue - 3;
            p.SaveRankingPoint();
            p.m_wRewardFishCount = 5;
            p.SaveRewardFishCount();
            p.m_wFishBookCount[Sardine - 1] = 3;
            p.SaveFishBookCount(Sardine);
            // One more than 65535 would wrap to 0 and make the fish look uncaught.
            p.m_wFishCount[Sardine - 1] = ushort.MaxValue;
            p.SaveFishCount(Sardine, false);
        });
        c.Land(Sardine);
        c.Screen.Button_Sell();
        var p = c.Reloaded();
        Assert.Equal(uint.MaxValue, p.m_dwMoney);
        Assert.Equal(uint.MaxValue, p.m_dwRankingPoint);
        // This counter was already at its top of 5 before the catch.
        Assert.Equal(5, p.m_wRewardFishCount);
        Assert.Equal(ushort.MaxValue, p.LoadFishCount(Sardine));
    }

    /// <summary>
    /// Both rows gain 800 points. 9,990 + 800 = 10,790 passes 10,000 and reports the milestone; a
    /// total that starts at 10,000 has reached it already, so nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(9_990u, 2, "Achievement21")]
    [InlineData(10_000u, 2, null)]
    public void The_ranking_points_report_the_milestone_they_reach(uint total, int map, string? achievement)
    {
        using var c = new Landed(p => { p.m_dwRankingPoint = total; p.SaveRankingPoint(); });
        c.Screen.m_wMapID = (ushort)map;
        // 3000 is more than a catch may add at spot 2, so 800 is credited, twice the 400 that
        // limit a sale at spot 1.
        c.Screen.m_dwRankingPoint = 3000;
        c.Screen.RankingPointAchievement();
        Assert.Equal(total + 800u, c.Reloaded().m_dwRankingPoint);
        // Other achievements may be reported as well, so only ids from the ranking table are
        // compared.
        var milestones = c.Fw.Store.Reports.Select(r => r.Id).Where(id => AchievementPass.RankingRows.Any(row => row.Key == id));
        Assert.Equal(achievement is null ? [] : [achievement], milestones);
    }

    [Fact]
    public void A_landing_raises_the_rarity_score_and_the_eleventh_a_proficiency_point_saved_for_the_spot()
    {
        using var c = new Landed(p => { p.m_wMapWorkmanship[0] = 30; p.m_wSuccessCount[0] = 9; p.m_wRarityScore[0] = 96; p.SaveMapData(1); });
        // 96 + 4 reaches 100, and the score falls back to 10.
        c.Screen.PlusRarityScore(4);
        c.Screen.PlusMapScore();
        Assert.Equal((10, 30, 10), (c.P.m_wRarityScore[0], c.P.m_wMapWorkmanship[0], c.P.m_wSuccessCount[0]));
        // The first call took the success count from 9 to 10. This one, the eleventh success,
        // turns it into a point: proficiency goes from 30 to 31 and the count restarts at 0.
        c.Screen.PlusMapScore();
        var p = c.Reloaded();
        p.LoadMapData();
        Assert.Equal((10, 31, 0), (p.m_wRarityScore[0], p.m_wMapWorkmanship[0], p.m_wSuccessCount[0]));
    }

    [Fact]
    public void The_spot_book_is_due_once_every_fish_of_the_spot_has_a_record()
    {
        using var c = new Landed();
        var spot = GlobalData.g_FishTemplateMgr.GetList(1);
        // All but the first fish of the spot get a record, so one is missing at the first check
        // and the book must not be due.
        foreach (var fish in spot.Skip(1)) c.P.m_fFishBestLength[fish.m_wRefID - 1] = 10f;
        c.Screen.FishBookReward();
        Assert.False(c.Screen.m_flagBookReward);
        c.P.m_fFishBestLength[spot[0].m_wRefID - 1] = 10f;
        c.Screen.FishBookReward();
        Assert.True(c.Screen.m_flagBookReward);
    }

    /// <summary>
    /// Level 10 moves the offer from 0 to 20, and level 50 moves it from 50 to 90. With a purchase
    /// on record it stays where it was.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 20)]
    [InlineData(10, 0, 1, 0)]
    [InlineData(50, 50, 0, 90)]
    public void A_level_moves_the_one_time_offer_unless_something_was_bought(int level, int open, int bought, int next)
    {
        using var c = new Landed(p => { p.m_wLevel = (ushort)level; p.OneChanceOpenLevel = (ushort)open; p.OneChanceOpenCount = 3; p.InAppBuy = (ushort)bought; });
        c.Screen.LevelCheck();
        Assert.Equal(next, c.P.OneChanceOpenLevel);
        // An offer that moves starts its count again, from 3 to 0. The row that doesn't move
        // leaves the count unchecked.
        if (next != open) Assert.Equal(0, c.P.OneChanceOpenCount);
    }

    [Fact]
    public void The_shipped_script_plays_three_catches_sold_released_and_kept_and_loses_a_fourth()
    {
        using var fw = new FrameworkTestHost();
        // The three command sets have to be registered before the script that uses them runs.
        Game.Dev.ProfileScriptCommands.Register();
        Game.Dev.CatchScriptCommands.Register();
        Game.Dev.OutcomeScriptCommands.Register();
        // A fixed seed keeps the random draws the same from run to run, so the script's outcomes
        // can be relied on.
        GameRandom.Seed(3);
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "CatchOutcomes.script"));

        var result = fw.Host.RunScript(script, "CatchOutcomes.script");

        Assert.True(result.Passed, result.ToString());
        var p = fw.Profile;
        Assert.True(p.LoadMoney() > 0);
        // Of the fish played, only the kept one may be in an aquarium; the sold one shows in the
        // money above.
        Assert.Single(GlobalData.g_AquaSlotTemplateMgr.GetTList());
    }
}
