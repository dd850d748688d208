/*
 * Checks the secret window from its opening to its timed close, the stage behind it, and what the
 * stage's drops give. The profile is prepared and saved before FishingDriver starts the screen;
 * the tests then press buttons, or advance the clock and step frames so that the screen takes up
 * the new time. Two states must be kept apart: m_flagOpenSecret, with its end timestamp, says that
 * the window is open, and SecretMode says that the player is in the stage, and either can change
 * without the other. The drop tests seed GameRandom and tell what was drawn from the popup's text
 * and from the profile's holdings before and after.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The secret window on the fishing screen, going into the stage and out of it, and the drops of its catches.</summary>
public sealed class SecretStageTests
{
    /// <summary>
    /// Sets the two values that opening the window depends on, in memory and in the store alike, so
    /// both agree when the screen starts.
    /// </summary>
    private static void Level(MyObject p, ushort level, ushort counted)
    {
        p.m_wLevel = level;
        p.SaveLevel();
        p.SecretOpenCount = counted;
        p.SaveSecretOpenCount();
    }

    private static string Label(FishingDriver f, string name) => f.Screen.WidgetPart<UILabel>(name)!.Text;

    /// <summary>
    /// Level 10 and 21 fish are the least that opens the window. Opening uses the count up, from 21
    /// to 0 in memory and in the store, and starts a window of 600 seconds.
    /// </summary>
    [Fact]
    public void The_locked_button_opens_the_window_after_21_fish_and_it_closes_ten_minutes_later()
    {
        using var f = new FishingDriver(p => Level(p, 10, 21));
        var p = f.Profile;
        f.Dispatch("Secret_off_btn");

        Assert.True(p.m_flagOpenSecret);
        Assert.True(p.LoadFlagOpenSecret());
        Assert.Equal(0, p.SecretOpenCount);
        Assert.Equal(0, p.LoadSecretOpenCount());
        Assert.Equal("0/21", Label(f, "Secret_Open_Count"));
        Assert.Equal(0, p.m_rewardClickNum);
        Assert.True(f.Screen.m_flagOnFullBanner);
        Assert.True(f.Shown("Select_Popup"));
        Assert.Equal(FishingDriver.Message(48), f.SelectText);
        Assert.Equal(FightingUI.SelectSecretStage, f.Screen.m_wSelectType);
        Assert.True(f.Shown("Secret_btn"));
        Assert.False(f.Shown("Secret_off_btn"));
        Assert.True(f.Shown("reward_off"));

        // Cancelling leaves the window open; its clock counts down on the button.
        f.Tap("Select_Cancel_btn");
        // Advancing the clock alone changes nothing on the screen; the frames stepped after it let
        // the countdown catch up.
        f.Fw.Clock.Advance(TimeSpan.FromSeconds(125));
        f.Fw.Host.StepSeconds(1.2f);
        Assert.True(p.m_flagOpenSecret);
        // 600 less 125 is 475, and the frames stepped take up to two seconds more. As minutes and
        // seconds that is 7:53 to 7:55, so the label is compared only as far as "7:5".
        Assert.InRange(p.m_wSecretOpenTime, 473, 475);
        Assert.StartsWith("7:5", Label(f, "Secret_time_Label"));

        // 125 and 480 make 605 seconds, just past the window's 600.
        f.Fw.Clock.Advance(TimeSpan.FromSeconds(480));
        f.Fw.Host.StepSeconds(1.2f);
        Assert.False(p.m_flagOpenSecret);
        // Closing puts the time back to the full 600 and the reward number back to 0, ready for
        // the next window.
        Assert.Equal(600, p.m_wSecretOpenTime);
        Assert.Equal(0, p.m_rewardGetNum);
        Assert.False(f.Shown("Secret_btn"));
        Assert.True(f.Shown("Secret_off_btn"));
    }

    /// <summary>
    /// Each row holds the level, the fish counted, whether the window is open, and the message
    /// expected. Level 9 with 21 fish fails on level alone; level 1 with no fish fails on both and
    /// still gets 71, so the level is reported first. Level 10 with 20 is one fish short, and level
    /// 30 with 21 is stopped by the open window.
    /// </summary>
    public static TheoryData<ushort, ushort, bool, ushort> Refusals() => new()
    {
        { 9, 21, false, 71 },
        { 1, 0, false, 71 },
        { 10, 20, false, 55 },
        { 30, 21, true, 55 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_locked_button_refuses_below_level_10_short_of_21_fish_or_with_the_window_open(ushort level, ushort counted,
        bool open, ushort message)
    {
        using var f = new FishingDriver(p =>
        {
            Level(p, level, counted);
            p.m_flagOpenSecret = open;
            p.SaveFlagOpenSecret();
            if (!open) return;
            // An open window needs an end still to come, here in 300 seconds, or it would count as
            // run out and be closed.
            p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(300);
            p.SaveSecretOpenTime();
        });
        Assert.False(f.Screen.OpenSecretCheck());
        f.Dispatch("Secret_off_btn");
        Assert.Equal(FishingDriver.Message(message), f.Screen.PopupText);
        // A refusal costs nothing: the counted fish and the window's state stay as they were.
        Assert.Equal(counted, f.Profile.SecretOpenCount);
        Assert.Equal(open, f.Profile.m_flagOpenSecret);
        Assert.False(f.Shown("Select_Popup"));
    }

    [Theory]
    [InlineData("Secret_btn")]
    [InlineData("Select_OK_btn")]
    public void The_open_button_or_the_question_s_OK_rebuilds_the_spot_as_the_stage(string how)
    {
        using var f = new FishingDriver(p => Level(p, 12, 21));
        f.Dispatch("Secret_off_btn");
        // Raised beforehand so that the check below shows entering the stage clears it.
        f.Profile.m_flagRetry = true;
        if (how == "Select_OK_btn") f.Tap(how);
        else
        {
            // The question comes up with the window, so it is cancelled before the open button is
            // tried; cancelling leaves the window open.
            f.Tap("Select_Cancel_btn");
            f.Dispatch(how);
            Assert.Contains(FightingUI.SecretAnalyticsScreen, f.Fw.Store.Checks);
        }
        // The stage is the same Fishing scene built anew, so SecretMode, secretStart and the
        // hidden widgets tell it from the ordinary spot, not the scene's name.
        f.Fw.Host.Step(3);
        Assert.True(f.Profile.SecretMode);
        Assert.False(f.Profile.m_flagRetry);
        Assert.Equal(SceneNames.Fishing, f.Scene);
        Assert.True(f.Screen.secretStart);
        foreach (var name in FightingUI.HiddenInSecretStage) Assert.False(f.Shown(name), name);
        Assert.True(f.Shown("Secret_stage_time"));
    }

    [Fact]
    public void Leaving_the_stage_at_rest_goes_back_to_the_spot_after_an_advertisement()
    {
        // An open window with 600 seconds left, and SecretMode already set, start the driver
        // inside the stage.
        using var f = new FishingDriver(p =>
        {
            Level(p, 12, 0);
            p.m_flagOpenSecret = true;
            p.SaveFlagOpenSecret();
            p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(600);
            p.SaveSecretOpenTime();
            p.SecretMode = true;
        });
        // Kept for comparison, because leaving builds a new screen in a scene of the same name.
        // SecretMode falls at the press itself, before the frames in which the new screen comes.
        var first = f.Screen;
        f.Dispatch("Pause_btn");
        Assert.False(f.Profile.SecretMode);
        f.Fw.Host.StepSeconds(0.6f);
        Assert.NotSame(first, f.Screen);
        Assert.Equal(SceneNames.Fishing, f.Scene);
        Assert.False(f.Screen.secretStart);
        // Leaving the stage does not close the window, which still has time left.
        Assert.True(f.Profile.m_flagOpenSecret);
    }

    [Fact]
    public void A_window_that_closed_during_the_stage_ends_it_after_the_catch_with_message_53()
    {
        using var f = new FishingDriver(p =>
        {
            Level(p, 12, 0);
            p.m_flagOpenSecret = true;
            p.SaveFlagOpenSecret();
            p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(30);
            p.SaveSecretOpenTime();
            p.SecretMode = true;
        });
        // With canOut false the stage cannot be left, as during a catch. The clock then passes the
        // window's 30 seconds by 10, so the window closes while SecretMode stays on.
        f.Screen.canOut = false;
        f.Fw.Clock.Advance(TimeSpan.FromSeconds(40));
        f.Fw.Host.StepSeconds(1.2f);
        Assert.False(f.Profile.m_flagOpenSecret);
        Assert.True(f.Profile.SecretMode);

        // Once leaving is allowed again, the closed window ends the stage within a few frames and
        // the message says why.
        f.Screen.canOut = true;
        f.Fw.Host.Step(3);
        Assert.False(f.Profile.SecretMode);
        Assert.Equal(FishingDriver.Message(FightingUI.MessageTimeCheck), f.Screen.PopupText);
    }

    // A stage screen whose drop can be tapped, with the window's two treasure numbers.
    private static FishingDriver Stage(int rewardGetNum = 3, int first = 1, int second = 7) => new(p =>
    {
        Level(p, 12, 0);
        p.m_flagOpenSecret = true;
        p.SaveFlagOpenSecret();
        p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(600);
        p.SaveSecretOpenTime();
        p.SecretMode = true;
        // A treasure is certain when this number equals the first treasure number and possible
        // when it equals the second. The default 3 is neither 1 nor 7, so a drop gives an ordinary
        // item; passing 1 makes the first treasure due.
        p.m_rewardGetNum = rewardGetNum;
        p.SaveRewardGetNum();
        p.m_wRewardTreasureNum[0] = first;
        p.m_wRewardTreasureNum[1] = second;
        p.SaveRewardTreasureNum(0);
        p.SaveRewardTreasureNum(1);
    });

    /// <summary>
    /// Adds up all kinds, so a test can count finds without knowing which treasure was drawn.
    /// </summary>
    private static int Found(MyObject p) => p.m_wTreasureCount.Sum(c => c);

    [Fact]
    public void The_first_treasure_number_drops_a_treasure_that_is_counted_saved_and_marked_new()
    {
        using var f = Stage(rewardGetNum: 1, first: 1);
        var p = f.Profile;
        GameRandom.Seed(11);
        // Shown by hand in place of a catch. Taking the drop hides it again, and that is why the
        // second press gives nothing.
        f.Screen.Widget("Drop_item")!.SetActive(true);
        f.Dispatch("Drop_item");

        Assert.Equal(1, Found(p));
        // The kind is random, but with a total of 1 just one entry can hold 1, and that is the
        // treasure found.
        var index = Array.IndexOf(p.m_wTreasureCount, (ushort)1);
        Assert.Equal(1, p.LoadTreasureBookCount(index));
        Assert.True(p.m_wTreasureFirstGet[index]);
        Assert.True(p.LoadTreasureFirstGet(index));
        Assert.True(p.m_flagTreasureNew);
        Assert.Equal(FishingDriver.Message(FightingUI.MessageTreasure), f.Screen.PopupText);
        Assert.False(f.Shown("Drop_item"));

        // The drop is gone once taken: the same catch gives nothing more.
        f.Dispatch("Drop_item");
        Assert.Equal(1, Found(p));
    }

    [Fact]
    public void A_treasure_found_five_times_turns_into_1000_coins()
    {
        using var f = Stage();
        var p = f.Profile;
        // All kinds are filled to 5, so whichever is drawn is full: it must pay coins and stay at
        // 5.
        for (var i = 0; i < p.m_wTreasureCount.Length; i++) p.m_wTreasureCount[i] = 5;
        var coins = p.m_dwMoney;
        f.Screen.GetTreasure();
        Assert.Equal(coins + 1000, p.m_dwMoney);
        Assert.Equal(coins + 1000, p.LoadMoney());
        Assert.All(p.m_wTreasureCount, c => Assert.Equal(5, c));
        Assert.Equal(FishingDriver.Message(FightingUI.MessageTreasureFull), f.Screen.PopupText);
    }

    [Fact]
    public void Many_seeded_catches_drop_both_treasures_and_every_kind_of_item_in_their_shares()
    {
        using var f = Stage();
        var p = f.Profile;
        var screen = f.Screen;
        // Fixes the catch's coin value, so a coin drop can be recognised as 80 or its double, 160.
        SetCatchCoins(screen, 80);
        GameRandom.Seed(2024);
        int treasures = 0, secondTreasures = 0, secondTries = 0;
        var items = new Dictionary<string, int>();
        // Every save would write the settings file; the catches write theirs together.
        using var saves = SecurityPlayerPrefs.Batch();
        for (var catchNo = 0; catchNo < 2000; catchNo++)
        {
            p.m_rewardGetNum = catchNo % 10;
            if (p.m_rewardGetNum == 0)
            {
                // Ten catches, numbered 0 to 9, make a window, so 2000 catches make 200. The first
                // number is drawn from the low part and the second from 6 to 9, so the second
                // comes up once in each window.
                p.m_wRewardTreasureNum[0] = GameRandom.Range(0, 6);
                p.m_wRewardTreasureNum[1] = GameRandom.Range(6, 10);
            }
            var before = Snapshot(p);
            screen.Widget("Drop_item")!.SetActive(true);
            screen.OnDropItem();
            var after = Snapshot(p);
            if (p.m_rewardGetNum == p.m_wRewardTreasureNum[1]) secondTries++;
            var text = screen.PopupText;
            if (text == FishingDriver.Message(FightingUI.MessageTreasure) || text == FishingDriver.Message(FightingUI.MessageTreasureFull))
            {
                // Closed before the next catch, so that a popup's text is not read again for the
                // drop that follows.
                screen.ClosePopup();
                treasures++;
                if (p.m_rewardGetNum == p.m_wRewardTreasureNum[1]) secondTreasures++;
                continue;
            }
            // The first number always gives a treasure, so an ordinary item must never fall on it.
            Assert.NotEqual(p.m_wRewardTreasureNum[0], p.m_rewardGetNum);
            // The kind is told by which holding grew, and coins by their message. "nothing"
            // collects a drop that did neither, and the test later requires that there were none.
            var kind = after.Capsules > before.Capsules ? "capsules" : after.Duel > before.Duel ? "duel"
                : after.Hooks > before.Hooks ? "hooks" : text == FishingDriver.Message(FightingUI.MessageDropCoins) ? "coins" : "nothing";
            items[kind] = items.GetValueOrDefault(kind) + 1;
            if (kind == "coins") Assert.Contains(after.Coins - before.Coins, new long[] { 80, 160 });
            if (kind == "capsules") Assert.Equal(2, after.Capsules - before.Capsules);
            if (kind == "duel") Assert.InRange(after.Duel - before.Duel, 2, 5);
            if (kind == "hooks") Assert.Equal(3, after.Hooks - before.Hooks);
            screen.ClosePopup();
        }
        // 200 first-number treasures, and about one in sixteen of the 200 second-number catches.
        Assert.Equal(200, secondTries);
        // A treasure that did not fall on the second number can only be from the first, which
        // comes once in each of the 200 windows.
        Assert.Equal(200, treasures - secondTreasures);
        // 200 divided by 16 is 12.5; the range leaves room for the chance spread around it.
        Assert.InRange(secondTreasures, 4, 26);
        Assert.False(items.ContainsKey("nothing"));
        // Alternating tables: coins 1/4, capsules 11/30 (1/3 and 2/5), duel coins 11/60, hooks 1/5.
        var total = items.Values.Sum();
        // In sixtieths the shares are 15, 22, 11 and 12, which add up to 60. Coins come from one
        // table alone and hooks from the other, so each of these two shares is half of what its
        // own table gives.
        Assert.InRange(items["coins"] / (double)total, 0.21, 0.29);
        Assert.InRange(items["capsules"] / (double)total, 0.32, 0.41);
        Assert.InRange(items["duel"] / (double)total, 0.15, 0.22);
        Assert.InRange(items["hooks"] / (double)total, 0.17, 0.23);
        // The batch is still open here, so loading must already give the latest values.
        Assert.Equal(p.m_wNeedle, p.LoadNeedle());
        Assert.Equal(p.m_dwMultiMoney, p.LoadMultiMoney());
    }

    [Fact]
    public void Two_item_draws_in_a_row_use_the_two_tables_in_turn()
    {
        using var f = Stage();
        var seen = new HashSet<(bool, SecretItem)>();
        SetCatchCoins(f.Screen, 80);
        GameRandom.Seed(5);
        using var saves = SecurityPlayerPrefs.Batch();
        for (var i = 0; i < 400; i++)
        {
            // Read before the draw, because the draw uses this table and then switches to the
            // other.
            var table = f.Screen.SelectSecretItem;
            var before = Snapshot(f.Profile);
            f.Screen.GetNormalItem();
            Assert.NotEqual(table, f.Screen.SelectSecretItem);
            var after = Snapshot(f.Profile);
            var kind = after.Hooks > before.Hooks ? SecretItem.Hooks : after.Duel > before.Duel ? SecretItem.DuelCoins
                : after.Capsules > before.Capsules ? SecretItem.Capsules : SecretItem.Coins;
            seen.Add((table, kind));
            f.Screen.ClosePopup();
        }
        Assert.DoesNotContain((false, SecretItem.Hooks), seen);
        Assert.DoesNotContain((true, SecretItem.Coins), seen);
        // Four kinds in two tables make 8 pairs; without hooks in the one and coins in the other,
        // 6 are left. With 200 draws from each table, all of them must turn up.
        Assert.Equal(6, seen.Count);
    }

    private static void SetCatchCoins(FightingUI screen, int coins) => screen.m_nFishMoney = coins;

    private readonly record struct Holdings(int Treasures, long Coins, long Capsules, long Duel, int Hooks);

    /// <summary>
    /// The three capsule counts are added as long, so a growth shows that capsules were drawn but
    /// not which kind.
    /// </summary>
    private static Holdings Snapshot(MyObject p) => new(Found(p), p.m_dwMoney,
        (long)p.CapsuleItemXP + p.CapsuleItemCoin + p.CapsuleItemSTime, p.m_dwMultiMoney, p.m_wNeedle);
}
