/*
 * Exercises the treasure rules as plain table checks, then plays the treasure book on a headless
 * host. Scene tests enter the book, tap widgets by name and compare labels, visible objects and
 * values reloaded from the profile. The setup callback of Enter takes effect before the book works
 * out the first group's bonus, so a test can prepare the stored state there. Treasures and widget
 * ids count from 1 while the profile arrays count from 0, so cell "6012" is treasure 12 at index
 * 11. The last class runs the check scripts of both books from start to end.
 */
using Game.Core;
using Game.Screens.Hub;

namespace Game.Tests.Screens.Books;

/// <summary>The treasure rules on their tables, and the treasure book driven as a player drives it.</summary>
public sealed class TreasureBookTests
{
    private static BookTestHost Enter(Action<MyObject>? setup = null) => BookTestHost.Enter("Treasure_Book", setup);

    /// <summary>
    /// Takes the treasure number from 1 and writes one index lower: number 5 changes index 4. The
    /// save is needed because the tests read levels back through the profile's load methods.
    /// </summary>
    private static void SetLevel(MyObject p, int number, ushort level)
    {
        p.m_wTreasureCount[number - 1] = level;
        p.SaveTreasureBookCount(number - 1);
    }

    /// <summary>
    /// Sets and saves the coins, so that the value in memory and the one LoadMoney returns agree.
    /// </summary>
    private static void SetMoney(MyObject p, uint coins)
    {
        p.m_dwMoney = coins;
        p.SaveMoney();
    }

    /// <summary>
    /// The first level costs 100 times the square of the treasure number: 12 gives 100 x 144 =
    /// 14,400 and 48 gives 230,400. The later steps of treasure 5 rise from 2,000 to 20,000, and
    /// level 5 gives 0 because no level follows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100u)]
    [InlineData(12, 0, 14_400u)]
    [InlineData(13, 0, 16_900u)]
    [InlineData(37, 0, 136_900u)]
    [InlineData(48, 0, 230_400u)]
    [InlineData(5, 1, 2_000u)]
    [InlineData(5, 2, 5_000u)]
    [InlineData(5, 3, 10_000u)]
    [InlineData(5, 4, 20_000u)]
    [InlineData(5, 5, 0u)]
    public void The_price_of_the_next_level(int number, int level, uint price) =>
        Assert.Equal(price, TreasureRules.Price(number, (ushort)level));

    // The twelve levels of a group written as one digit each; the buff level they give (-1: none, the stored stays).
    [Theory]
    [InlineData("555555555552", 1)]
    [InlineData("555555555553", 2)]
    [InlineData("333333333333", 2)]
    [InlineData("555555555555", 3)]
    [InlineData("111111111111", 1)]
    [InlineData("555555555550", -1)]
    [InlineData("000000000000", -1)]
    public void The_buff_level_of_a_group(string levels, int buff)
    {
        var values = levels.Select(c => (ushort)(c - '0')).ToArray();
        // The lowest level in the group decides. A lowest level of 2 gives buff 1, a lowest of 3
        // gives buff 2, and all at 5 give buff 3. One treasure at 0 gives null, however high the
        // other eleven are.
        Assert.Equal(buff < 0 ? null : (ushort?)buff, TreasureRules.BuffLevel(values));
        Assert.Equal(3, TreasureRules.Raised(3, values)); // a stored level above is never lowered
    }

    /// <summary>
    /// Group 0 adds 100 per level as a plain number, while groups 1 and 2 show percentages. Group 3
    /// adds 50 m per level, converted when yards are asked for: level 2 is 100 m or 109.36 yd,
    /// level 3 is 150 m or 164.04 yd. Yards keep two decimals even at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "+ 0")]
    [InlineData(0, 3, false, "+ 300")]
    [InlineData(1, 2, false, "+ 20%")]
    [InlineData(2, 1, false, "+ 15%")]
    [InlineData(3, 2, false, "+ 100m")]
    [InlineData(3, 2, true, "+ 109.36yd")]
    [InlineData(3, 0, true, "+ 0.00yd")]
    [InlineData(3, 3, true, "+ 164.04yd")]
    public void The_buff_value_in_the_players_units(int group, int level, bool yards, string text) =>
        Assert.Equal(text, TreasureRules.ValueText(group, (ushort)level, yards));

    [Fact]
    public void The_scene_holds_every_name_once_and_shows_the_first_group_with_its_bonus()
    {
        using var book = Enter();

        book.Fw.Host.ExpectEachNameOnce(TreasureBookWidgets.Names);
        Assert.Equal(BookTestHost.UIText(128), book.Text("map_name"));
        Assert.Equal(12, book.Screen<TreasureBookUI>().m_pGrid!.Data.Count);
        // The sample profile has the first treasure at the top and the twelfth at 2. A bonus of
        // level 1, shown as "+ 100" with only the first icon lit, fits a group whose lowest level
        // is 2.
        Assert.Equal("5/5", book.CellText("6001", "Level"));
        Assert.Equal("2/5", book.CellText("6012", "Level"));
        Assert.Equal("+ 100", book.Text("Reward_Buff_value_Label"));
        Assert.True(book.Shows("Reward_Buff_Icon_01_On"));
        Assert.False(book.Shows("Reward_Buff_Icon_01_Off"));
        Assert.False(book.Shows("Reward_Buff_Icon_02_On"));
        Assert.True(book.Shows("Reward_Buff_Icon_02_Off"));
        Assert.True(book.Shows("Reward_Buff_Icon_03_Off"));
    }

    [Fact]
    public void Raising_the_last_treasure_of_a_group_to_three_raises_the_bonus_at_once()
    {
        using var book = Enter();
        var p = book.Profile;

        book.Tap("6012");
        Assert.Equal("5000", book.Text("TreasureBuyBtn_Price"));
        book.Tap("TreasureBuyBtn");

        // Treasure 12 held the group down at level 2. At 3 the lowest level becomes 3, so the buff
        // goes from 1 to 2 and the label from 100 to 200 without reopening the book.
        Assert.Equal(3, p.LoadTreasureBookCount(11));
        Assert.Equal(2, p.LoadTreasureBuff(0));
        Assert.Equal("+ 200", book.Text("Reward_Buff_value_Label"));
        Assert.True(book.Shows("Reward_Buff_Icon_02_On"));
        Assert.Equal(Game.Dev.BookSampleProfile.Coins - 5_000, p.LoadMoney());
        Assert.False(book.Shows("Panel_Popup"));
    }

    /// <summary>
    /// Treasure 5 costs 100 x 25 = 2,500 from level 0, so the two cases lie on either side of the
    /// price: exact coins buy and leave 0, one coin less buys nothing.
    /// </summary>
    [Theory]
    [InlineData(2_500u, true)]
    [InlineData(2_499u, false)]
    public void Buying_an_unfound_treasure_with_exact_or_short_coins(uint coins, bool bought)
    {
        using var book = Enter(p => SetMoney(p, coins));
        var p = book.Profile;

        book.Tap("fish_book_map_name_btn<"); // to the last group and back round to the first
        book.Tap("fish_book_map_name_btn>");
        // The level changes while the book is already open, so SetGrid shows the first group again
        // before its cell is tapped.
        SetLevel(p, 5, 0);
        book.Screen<TreasureBookUI>().SetGrid(0);
        book.Tap("6005");
        Assert.Equal("?", book.Text("TreasurePopup_Name"));
        Assert.Equal(BookTestHost.UIText(138), book.Text("TreasureBuyBtn_Discription"));
        book.Tap("TreasureBuyBtn");

        Assert.Equal(bought ? 0u : coins, p.LoadMoney());
        Assert.Equal(bought ? 1 : 0, p.LoadTreasureBookCount(4));
        Assert.Equal(!bought, book.Shows("NoMoney_Popup"));
        // Only the short case goes on: the message leads to the shop, with the coin flag set and
        // the book stored as the scene to come back to.
        if (bought) return;
        Assert.Equal(BookTestHost.Message(3), book.Text("pop-up"));
        book.Tap("NoMoney_ok_btn");
        Assert.True(p.m_flagCheckCoin);
        Assert.Equal("Shop", book.Scene);
        Assert.Equal("Treasure_Book", p.m_szBackSceneName);
    }

    [Fact]
    public void A_treasure_at_level_five_or_no_treasure_chosen_buys_nothing()
    {
        using var book = Enter();
        var ui = book.Screen<TreasureBookUI>();
        var p = book.Profile;

        book.Tap("6001");
        Assert.False(book.Shows("TreasureBuyBtn"));
        ui.TreasureBuy(); // a tap that reaches the hidden button
        Assert.Equal(5, p.LoadTreasureBookCount(0));
        Assert.Equal(Game.Dev.BookSampleProfile.Coins, p.LoadMoney());

        // Valid treasure numbers run from 1 to 48. These ids lie just below, just above and well
        // below that range, and none may throw or cost coins.
        foreach (var id in new[] { 0, 49, -3 })
        {
            ui.SelectTreasureId = id;
            ui.TreasureBuy();
        }
        Assert.Equal(Game.Dev.BookSampleProfile.Coins, p.LoadMoney());
    }

    [Fact]
    public void Leaving_a_group_clears_its_new_marks_and_a_group_never_shown_keeps_them()
    {
        using var book = Enter(p =>
        {
            p.m_wTreasureFirstGet[2] = true;
            p.SaveTreasureFirstGet(2);
        });
        var p = book.Profile;
        Assert.True(book.Object("6003")!.Transform.Find("Sprite_New")!.GameObject.ActiveSelf);

        // Going left from the first group wraps to the fourth, whose name is text 128 + 3 = 131.
        // Index 12 belongs to the second group, which this step skips, so its mark has to survive
        // and keeps the book's overall mark lit.
        book.Tap("fish_book_map_name_btn<");

        Assert.Equal(BookTestHost.UIText(131), book.Text("map_name"));
        Assert.False(p.LoadTreasureFirstGet(2));
        Assert.True(p.LoadTreasureFirstGet(12)); // the second group was never shown
        Assert.True(p.LoadTreasureNew());
    }

    [Fact]
    public void The_book_mark_lights_for_the_last_treasure_too()
    {
        using var book = Enter();
        var p = book.Profile;
        // Clearing every other mark leaves index 47 as the only possible reason for the answer,
        // which catches a loop that stops one short. The change stays in memory, since nothing is
        // saved here.
        Array.Clear(p.m_wTreasureFirstGet);
        p.m_wTreasureFirstGet[47] = true;

        Assert.True(p.TreasureNew());
    }

    [Fact]
    public void The_back_key_closes_the_purchase_popup_first_then_the_message_then_leaves_to_the_fallback_scene()
    {
        using var book = Enter();
        var ui = book.Screen<TreasureBookUI>();
        book.Tap("6012");
        ui.OnPopup(BookTestHost.Message(54), true); // the help message over the purchase popup
        book.Fw.Host.Step();
        Assert.True(ui.m_flagPopup);
        Assert.True(book.Shows("InfoImg"));
        Assert.True(book.Shows("Panel_Popup"));

        // Each press may remove one layer only. The message therefore has to stay open after the
        // first press, and the scene changes only on the third, when nothing is left to close.
        book.Back();
        Assert.False(book.Shows("Panel_Popup"));
        Assert.True(ui.m_flagPopup);
        book.Back();
        Assert.False(ui.m_flagPopup);
        Assert.False(book.Shows("InfoImg"));
        book.Back();
        Assert.Equal(BookTestHost.From, book.Scene);
        Assert.True(GlobalData.g_IsOnMenu);
    }

    [Fact]
    public void Opening_the_book_raises_a_stored_bonus_below_what_the_treasures_give_group_by_group()
    {
        using var book = Enter(p =>
        {
            // Treasures 13 to 24 form the second group, and all at level 5 they give buff 3. Every
            // stored buff is then zeroed except the third group's, which is set to the top level
            // to show that it is not lowered.
            for (var n = 13; n <= 24; n++) SetLevel(p, n, 5);
            for (var g = 0; g < 4; g++)
            {
                p.m_wTreasureBuff[g] = 0;
                p.SaveTreasureBuff(g);
            }
            p.m_wTreasureBuff[2] = 3;
            p.SaveTreasureBuff(2);
        });
        var p = book.Profile;
        Assert.Equal(1, p.LoadTreasureBuff(0));
        // The second group still holds 0 although its treasures give 3, because a group's bonus is
        // raised only when that group is shown.
        Assert.Equal(0, p.LoadTreasureBuff(1));

        book.Tap("fish_book_map_name_btn>");
        Assert.Equal(3, p.LoadTreasureBuff(1));
        Assert.Equal("+ 30%", book.Text("Reward_Buff_value_Label"));
        book.Tap("fish_book_map_name_btn>");
        Assert.Equal(3, p.LoadTreasureBuff(2)); // a stored level above what the treasures give stays
    }
}

/// <summary>The check scripts of both books, run headless as the window runs them.</summary>
public sealed class BookScriptTests
{
    [Theory]
    [InlineData("FishBookCheck.script")]
    [InlineData("TreasureBookCheck.script")]
    public void The_check_script_passes_headless(string name)
    {
        using var fw = new Game.Tests.Framework.FrameworkTestHost();
        // The profile commands are registered before the script runs. The script is read from the
        // test output folder, so it has to be copied there by the build.
        Game.Dev.ProfileScriptCommands.Register();
        fw.Start("Splash");
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", name));

        var result = fw.Host.RunScript(script, name);

        Assert.True(result.Passed, result.ToString());
    }
}
