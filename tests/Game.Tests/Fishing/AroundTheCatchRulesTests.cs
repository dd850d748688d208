/*
 * Pins down the numbers and texts around a cast: using and buying capsules, the special buff's
 * icon, the stats in the information panel, and a few price and clock helpers of the fight screen.
 * Tests that need a player open a framework host and pass it through Profile, then set just the
 * fields the rule depends on. Capsule changes are checked twice, in the profile's fields and
 * through its Load methods, because they must also be stored. The remaining rules are plain
 * functions of their arguments.
 */
using Game.Core;
using Game.Fishing;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The rules behind the fishing screen's bonuses: capsules, the special buff's icon, the information panel.</summary>
public sealed class AroundTheCatchRulesTests
{
    /// <summary>
    /// The game tables are loaded before the profile is initialised. The profile belongs to the
    /// host, so the caller keeps the host alive while using it.
    /// </summary>
    private static MyObject Profile(FrameworkTestHost fw)
    {
        GlobalData.OnLoadGameTables();
        var p = fw.Profile;
        p.Init();
        return p;
    }

    [Fact]
    public void A_cast_takes_one_of_each_switched_on_kind_that_has_any_and_saves_it()
    {
        using var fw = new FrameworkTestHost();
        var p = Profile(fw);
        (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (3, true);
        (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (5, false);
        (p.CapsuleItemCoin, p.isShowCapsuleItemCoin) = (1, true);

        // STime goes from 3 to 2 and Coin from 1 to 0, while XP is switched off and keeps its 5.
        // The returned list names the kinds that were taken.
        Assert.Equal([CapsuleShelf.STime, CapsuleShelf.Coin], CapsuleShelf.UseOnePerCast(p));
        Assert.Equal((2u, 5u, 0u), (p.CapsuleItemSTime, p.CapsuleItemXP, p.CapsuleItemCoin));
        Assert.Equal((true, false, true), (p.isApplyCapsuleItemSTime, p.isApplyCapsuleItemXP, p.isApplyCapsuleItemCoin));
        Assert.Equal((2u, 0u), (p.LoadCapsuleItemSTime(), p.LoadCapsuleItemCoin()));

        // The coin kind is empty now: the next cast takes none of it and the panel switches it off.
        Assert.Equal([CapsuleShelf.STime], CapsuleShelf.UseOnePerCast(p));
        Assert.False(p.isApplyCapsuleItemCoin);
        // STime still has 1 left after two casts and stays switched on; Coin is at 0 and loses its
        // switch.
        CapsuleShelf.SwitchOffEmpty(p);
        Assert.False(p.isShowCapsuleItemCoin);
        Assert.True(p.isShowCapsuleItemSTime);
        // Fill does not measure the stock: it is 1 for the empty kind and 0 for the one that still
        // has a capsule.
        Assert.Equal(1f, CapsuleShelf.Fill(p, CapsuleShelf.Coin));
        Assert.Equal(0f, CapsuleShelf.Fill(p, CapsuleShelf.STime));
    }

    /// <summary>
    /// The price shown is 8 when the coins suffice and otherwise the shortfall as a negative
    /// number: 5 coins give 5 - 8 = -3. Exactly 8 coins are enough and leave 0.
    /// </summary>
    public static TheoryData<uint, bool, uint, long> Purchases() => new()
    {
        // duel coins, bought, duel coins after, price shown
        { 20, true, 12, 8 },
        { 8, true, 0, 8 },
        { 5, false, 5, -3 },
        { 0, false, 0, -8 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Ten_capsules_cost_eight_duel_coins_and_are_refused_without_them(uint coins, bool bought, uint left, long shown)
    {
        using var fw = new FrameworkTestHost();
        var p = Profile(fw);
        p.m_dwMultiMoney = coins;
        (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (0, true);

        // Uses the coins from before the purchase; the profile's own count changes with TryBuy.
        Assert.Equal(shown, CapsuleShelf.PriceShown(coins));
        Assert.Equal(bought, CapsuleShelf.TryBuy(p, CapsuleShelf.Xp));

        Assert.Equal(left, p.m_dwMultiMoney);
        // Coins and capsules are read back from storage, so a refused purchase must leave the
        // saved values alone as well.
        Assert.Equal(left, p.LoadMultiMoney());
        Assert.Equal(bought ? 10u : 0u, p.LoadCapsuleItemXP());
        // A purchase leaves the kind for the player to switch on.
        Assert.Equal(!bought, p.isShowCapsuleItemXP);
    }

    [Fact]
    public void An_unknown_kind_is_neither_bought_nor_counted()
    {
        using var fw = new FrameworkTestHost();
        var p = Profile(fw);
        // Plenty of coins, so the refusal can only come from the unknown kind.
        p.m_dwMultiMoney = 100;
        Assert.False(CapsuleShelf.TryBuy(p, 104));
        Assert.Equal(100u, p.m_dwMultiMoney);
        Assert.Equal(0u, CapsuleShelf.Count(p, 104));
    }

    /// <summary>
    /// The fill is (300 - left - lerp) / 300: 150 left with a lerp of 1 gives 149 / 300. It is not
    /// clamped, so a full 300 with a lerp of 1 falls just below zero.
    /// </summary>
    [Theory]
    [InlineData(300, 0f, 0f)]
    [InlineData(300, 1f, -1f / 300f)]
    [InlineData(150, 0f, 0.5f)]
    [InlineData(150, 1f, 149f / 300f)]
    [InlineData(1, 0.5f, 298.5f / 300f)]
    public void The_buff_icon_fills_with_the_time_gone(ushort left, float lerp, float fill) =>
        Assert.Equal(fill, SpecialBuffLook.Fill(left, lerp), 5);

    [Fact]
    public void The_icon_smoothing_runs_five_seconds_a_round()
    {
        var lerp = 0f;
        // Each call with 1 adds 0.2, so four calls reach 0.8. The fifth would reach 1 and starts
        // again at 0.
        for (var i = 0; i < 4; i++) lerp = SpecialBuffLook.NextLerp(lerp, 1f);
        Assert.Equal(0.8f, lerp, 4);
        Assert.Equal(0f, SpecialBuffLook.NextLerp(lerp, 1f));
    }

    /// <summary>
    /// 30 m is about 32.8 yd, and the fraction is cut off rather than rounded.
    /// </summary>
    [Theory]
    [InlineData(30, true, "32yd")]
    [InlineData(30, false, "30m")]
    public void The_line_buff_names_its_bonus_in_the_players_unit(ushort metres, bool yards, string text) =>
        Assert.Equal(text, SpecialBuffLook.LineBonus(metres, yards));

    /// <summary>
    /// A row holds a name, the change to the profile, the four aquarium bonuses, a label with its
    /// text, and a second check written as label=text. The item data already contains the aquarium
    /// bonus: 106 with a bonus of 6 must read 106 (+6), not 112. The line buff comes on top
    /// instead, so 100 m becomes 130 m. In yards, 100 m reads 109.36.
    /// </summary>
    public static TheoryData<string, Action<MyObject>, ushort[], string, string, string> Panels() => new()
    {
        {
            "no bonus", _ => { }, [0, 0, 0, 0],
            "User_Striking_Power_plus_value_Label", "(+0)", "User_ReelSpeed_plus_value_Label=(+0.00%)"
        },
        {
            "treasure sets", p => p.m_wTreasureBuff = [2, 1, 1, 1], [0, 0, 0, 0],
            "User_Striking_Power_value_Label", "200", "User_Striking_Damage_plus_value_Label=(+15.00%)"
        },
        {
            "aquarium counted once", p => p.m_wItemData = [106, 0, 0, 100, 0], [6, 0, 0, 0],
            "User_Striking_Power_value_Label", "106", "User_Striking_Power_plus_value_Label=(+6)"
        },
        {
            "aquarium line counted once", p => p.m_wItemData = [0, 0, 0, 106, 0], [0, 0, 0, 6],
            "User_Line_Distance_value_Label", "106m", "User_Line_Distance_plus_value_Label=(+6.00m)"
        },
        {
            "equipment options", p => (p.m_wUAtk, p.m_wURealSpeed, p.m_wUEscape) = (12.5f, 1.5f, 3f), [0, 0, 0, 0],
            "User_Striking_Power_plus_value_Label", "(+12.5)", "User_ReelSpeed_plus_value_Label=(+1.50%)"
        },
        {
            "duel upgrades", p => (p.m_PowerUpCounter, p.m_ReelSpeedUpConuter, p.m_SDamageUpCounter) = (10, 5, 10), [0, 0, 0, 0],
            "User_Striking_Power_plus_value_Label", "(+20)", "User_Striking_Damage_plus_value_Label=(+2.00%)"
        },
        {
            "special line buff", p => { p.m_isSpecialBuff = true; p.SetSpecialBuffItem(eSpecialBuff.Line); p.m_wItemData = [0, 0, 0, 100, 0]; },
            [0, 0, 0, 0], "User_Line_Distance_value_Label", "130m", "User_Line_Distance_plus_value_Label=(+30.00m)"
        },
        {
            "lure effect and capsules", p => { p.m_wLureEffect = true; (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (2, true); p.m_wXpBonus = 5f; },
            [0, 0, 0, 0], "User_Striking_Damage_plus_value_Label", "(+50.00%)", "User_StrikingXP_value_Label=+25%"
        },
        {
            "yards", p => { p.m_flagUSAUnit = true; p.m_wItemData = [0, 0, 0, 100, 0]; }, [0, 0, 0, 0],
            "User_Line_Distance_value_Label", "109.36yd", "User_Line_Distance_plus_value_Label=(+0.00yd)"
        },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_information_panel_shows_each_stat_as_total_and_bonus(string why, Action<MyObject> set, ushort[] aqua,
        string label, string text, string other)
    {
        using var fw = new FrameworkTestHost();
        var p = Profile(fw);
        // A zero baseline is set before the row's own change is applied, so the expected numbers
        // come from that change and not from the profile's starting equipment.
        p.m_flagUSAUnit = false;
        p.m_wItemData = [0, 0, 0, 0, 0];
        p.m_wTreasureBuff = [0, 0, 0, 0];
        set(p);

        // ToDictionary throws on a repeated key, so the panel must give every label once.
        var values = FishingInfoStats.Values(p, aqua).ToDictionary(v => v.Label, v => v.Text);

        Assert.True(text == values[label], $"{why}: {label} reads {values[label]}");
        // Splits the second check at the equals sign, so an expected text cannot contain one
        // itself.
        var (otherLabel, otherText) = (other.Split('=')[0], other.Split('=')[1]);
        Assert.True(otherText == values[otherLabel], $"{why}: {otherLabel} reads {values[otherLabel]}");
    }

    [Fact]
    public void A_hundred_metre_line_reads_109_yards_in_the_fight_and_109_36_in_the_panel()
    {
        using var fw = new FrameworkTestHost();
        var p = Profile(fw);
        // The expected length is read from the equipped line's table entry, so a change of the
        // table does not break the test.
        var line = GlobalData.g_ItemTemplateMgr.GetTemplate(p.m_wLine)!.m_wData[3];
        var metres = FishingInfoStats.MaxDistance(p, [0, 0, 0, 0]);
        Assert.Equal(line, metres);
        // The fight cuts yards to a whole number, 109.36 to 109, while metres keep their fraction,
        // as 150.5m shows.
        Assert.Equal($"{(int)(line * 1.093613f)}yd", FishingInfoStats.MaxDistanceText(metres, true));
        Assert.Equal("109yd", FishingInfoStats.MaxDistanceText(100f, true));
        Assert.Equal("150.5m", FishingInfoStats.MaxDistanceText(150.5f, false));

        // The special line buff lengthens the line outside the secret stage only.
        p.m_isSpecialBuff = true;
        p.SetSpecialBuffItem(eSpecialBuff.Line);
        Assert.Equal(line + 30f, FishingInfoStats.MaxDistance(p, [0, 0, 0, 0]));
        // The buff is still active here; the secret mode alone takes the 30 m away again.
        p.SecretMode = true;
        Assert.Equal(line, FishingInfoStats.MaxDistance(p, [0, 0, 0, 0]));
    }

    [Fact]
    public void The_offer_prices_count_the_steps_between_two_items()
    {
        using var fw = new FrameworkTestHost();
        Profile(fw);
        // A step down counts as 0 rather than -2; from 2 up to 6 there are 4 steps.
        Assert.Equal(0, FightingUI.UpgradeGap(5, 3));
        Assert.Equal(4, FightingUI.UpgradeGap(2, 6));
        var items = GlobalData.g_ItemTemplateMgr;
        // From item 1000 two steps up cost the sum of 1001 and 1002, so the starting item is not
        // charged.
        Assert.Equal(items.GetTemplate(1001)!.m_dwCost + items.GetTemplate(1002)!.m_dwCost, FightingUI.TypeCell(1000, 2));
    }

    /// <summary>
    /// 545 seconds are 9 * 60 + 5 and read 9:05; the minutes are not padded, the seconds are.
    /// </summary>
    [Theory]
    [InlineData(545, "9:05")]
    [InlineData(0, "0:00")]
    [InlineData(300, "5:00")]
    public void Clocks_read_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, FightingUI.ClockText(seconds));
}
