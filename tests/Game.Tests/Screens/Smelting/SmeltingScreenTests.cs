/*
 * Drives the smelting scene by tapping widgets, then reads back labels, sprites, the profile's
 * coins and arrays, and the sounds still playing. Tests enter through SmeltingTestHost.Enter,
 * whose callback edits the profile before it is saved and the scene opens. Random draws come from
 * the host's scripted queue, so a test must queue them in the order the slots use them and before
 * the tap that confirms a smelting. The last test skips that host and runs a script on a bare
 * FrameworkTestHost.
 */
using Game.Core;
using Game.Screens.Economy.Smelting;
using Game.Tests.Framework;
using W = Game.Screens.Economy.Smelting.SmeltingWidgets;

namespace Game.Tests.Screens.Smelting;

/// <summary>The shipped smelting scene as a player meets it: panels, the option popup, smelting, locks, popups.</summary>
public sealed class SmeltingScreenTests
{
    /// <summary>
    /// Panel numbers, used to build widget names and passed to Smelt. They are not ability kinds,
    /// although the same small numbers occur there.
    /// </summary>
    private const int Rod = 1, Reel = 2;

    [Fact]
    public void The_scene_holds_every_name_once_and_starts_with_every_popup_hidden()
    {
        using var s = SmeltingTestHost.Enter();

        // The host looks widgets up by name, so a duplicate name could make a later check read the
        // wrong object.
        s.Fw.Host.ExpectEachNameOnce(W.Names);
        s.Fw.Host.ExpectEachNameOnce(SmeltingUI.ButtonNamesOfSmelting);
        Assert.Same(s.Screen, s.Profile.m_pUI);
        foreach (var popup in new[] { W.HelpPopup, W.OptionPopup, W.LockPopup, W.NoMoneyPopup, W.SelectPopup, W.Waiting })
            Assert.False(s.Shows(popup), popup);
        Assert.Equal(SmeltingTestHost.Ui(180), s.Text(W.Title));
        Assert.Equal(new[] { 24, 25, 26, 27 }.Select(id => SmeltingTestHost.Ui((ushort)id)),
            Enumerable.Range(1, 4).Select(k => s.Text(W.PanelInfo(k))));
        Assert.Equal(SmeltingTestHost.Ui(187) + " : 10000 C", s.Text(W.LockPrice));
        Assert.Equal(SmeltingTestHost.Message(86), s.Text(W.HelpText));
        Assert.Equal(SmeltingTestHost.Message(3), s.Text(W.NoMoneyText));
    }

    [Fact]
    public void Panels_show_each_items_picture_level_and_options()
    {
        using var s = SmeltingTestHost.Enter(p =>
        {
            // The last digits of an item number are its level: 1012 gives level 12 and picture
            // IC_rod_12, while 2000 gives level 0 and IC_reel_00.
            p.m_wRod = 1012;
            p.m_wReel = 2000;
            // Array index 0 is slot 1. Index 1 is left unset here, so slot 2 must show the text
            // for an empty option.
            p.m_wRealAbility[0] = (int)eAbility.RealSpeed;
            p.m_wRealAbilityValue[0] = 1.25f;
            p.m_wRealAbility[2] = (int)eAbility.Coin;
            p.m_wRealAbilityValue[2] = 3f;
        });

        Assert.Equal("12", s.Text(W.PanelLevel(Rod)));
        Assert.Equal("0", s.Text(W.PanelLevel(Reel)));
        Assert.Equal("IC_rod_12", s.Sprite(W.PanelImage(Rod)));
        Assert.Equal("IC_reel_00", s.Sprite(W.PanelImage(Reel)));
        Assert.Equal(SmeltingTestHost.Ui(60) + "1.25%", s.Text(W.PanelOption(Reel, 1)));
        Assert.Equal(SmeltingTestHost.Ui(182), s.Text(W.PanelOption(Reel, 2)));
        Assert.Equal("Coin +3%", s.Text(W.PanelOption(Reel, 3)));

        // The popup gives the line and the whole range of the starter reel's band: section 0's low to section 3's high.
        s.Tap(W.PanelSmelt(Reel));
        // GetTemplate takes the ability kind and then the section. The 2 below is the kind set in
        // slot 1, not the Reel panel.
        var table = GlobalData.g_SmeltingTemplateMgr;
        Assert.Equal(SmeltingTestHost.Ui(60) + "1.25%\n" + SmeltingTestHost.Ui(196) + table.GetTemplate(2, 0).m_wMin + "% ~ " +
                     table.GetTemplate(2, 3).m_wMax + "%" + SmeltingTestHost.Ui(197), s.Text(W.OptionInfo(1)));
        Assert.Equal(SmeltingTestHost.Ui(182), s.Text(W.OptionInfo(2)));
        Assert.Equal("IC_reel_00", s.Sprite(W.ItemImage));
        Assert.Equal("0", s.Text(W.ItemLevel));
        // With no slot locked a smelting costs 1000.
        Assert.Equal(string.Format(SmeltingTestHost.Ui(184), 1000), s.Text(W.ItemPrice));
    }

    [Fact]
    public void A_smelting_rerolls_three_empty_slots_with_an_effect_and_sound_each_and_charges_the_price()
    {
        // 1500 coins cover one smelting at 1000 and leave 500.
        using var s = SmeltingTestHost.Enter(p => p.m_dwMoney = 1500);
        // Slot 2 draws slot 1's new kind again before its own.
        s.Draws.Kind((int)eAbility.StkDmg);
        // Queues a single number, because a repeated kind is dropped before a value is drawn for
        // it. Kind also scripts the value that goes with a kept kind.
        s.Draws.Ints.Enqueue((int)eAbility.StkDmg);
        s.Draws.Kind((int)eAbility.Line);
        s.Draws.Kind((int)eAbility.Xp);

        s.Tap(W.PanelSmelt(Rod));
        s.Tap(W.SmeltButton);
        // The smelt button only opens a confirmation; the coins are taken and the slots rerolled
        // after its OK.
        Assert.True(s.Shows(W.SelectPopup));
        Assert.Equal(SmeltingTestHost.Ui(193), s.Text(W.SelectText));
        s.Tap(W.SelectOk);

        Assert.False(s.Shows(W.SelectPopup));
        Assert.Equal(new[] { 3, 4, 7 }, s.Profile.m_wRodAbility);
        Assert.Equal(500u, s.Profile.m_dwMoney);
        Assert.Equal("500", s.TopBarCoins);
        // One slide sound for each rerolled slot, but a single FX_Enchant_01 for the whole
        // smelting. Playing counts sounds that have not ended yet, so this is checked right after
        // the tap.
        Assert.Equal(3, s.Playing("FX_Enchant_02"));
        Assert.Equal(1, s.Playing("FX_Enchant_01"));
        Assert.All(Enumerable.Range(1, 3), slot => Assert.True(s.Shows(W.OptionEffect(slot))));
        // The starter rod's band is 0; the values are the scripted lows of section 0 (tier 0).
        var table = GlobalData.g_SmeltingTemplateMgr;
        var strike = table.GetTemplate(3, 0).m_wMin;
        Assert.Equal(SmeltingTestHost.Ui(58) + strike + "%", s.Text(W.PanelOption(Rod, 1)));
        Assert.StartsWith(SmeltingTestHost.Ui(53) + table.GetTemplate(4, 0).m_wMin + "m\n", s.Text(W.OptionInfo(2)));
        Assert.Equal("XP +" + table.GetTemplate(7, 0).m_wMin + "%", s.Text(W.PanelOption(Rod, 3)));
    }

    [Fact]
    public void Two_locks_raise_the_price_hide_the_free_slots_button_and_keep_their_options_through_a_smelting()
    {
        // 23,000 is exactly two locks at 10,000 each plus one smelting at 3000 with two locks
        // held, so the balance must end at zero.
        using var s = SmeltingTestHost.Enter(p =>
        {
            p.m_dwMoney = 23_000;
            p.m_wRodAbility = [1, 2, 3];
            p.m_wRodAbilityValue = [4.5f, 1.5f, 2f];
        });
        s.Tap(W.PanelSmelt(Rod));
        Assert.All(Enumerable.Range(1, 3), slot =>
        {
            Assert.True(s.Shows(W.OptionLock(slot)));
            Assert.False(s.Shows(W.OptionLockIcon(slot)));
            Assert.Equal("10_top", s.Sprite(W.OptionLock(slot)));
            Assert.Equal(SmeltingTestHost.Ui(185), s.Text(W.OptionLockLabel(slot)));
        });

        s.ToggleLock(1);
        s.ToggleLock(3);

        Assert.Equal(3000u, s.Profile.m_dwMoney);
        Assert.Equal("3,000", s.TopBarCoins);
        // The price rises by 1000 with each lock: 1000 with none, 2000 with one, 3000 with two.
        Assert.Equal(string.Format(SmeltingTestHost.Ui(184), 3000), s.Text(W.ItemPrice));
        // Once two slots are locked the third loses its lock button, so one slot stays free to be
        // rerolled.
        Assert.False(s.Shows(W.OptionLock(2)));
        Assert.True(s.Shows(W.OptionLock(1)) && s.Shows(W.OptionLock(3)));
        Assert.True(s.Shows(W.OptionLockIcon(1)) && s.Shows(W.OptionLockIcon(3)));
        Assert.Equal(SmeltingTestHost.Ui(188), s.Text(W.OptionLockLabel(1)));

        // The free slot draws its own kind and both locked kinds before a new one.
        foreach (var kind in new[] { 2, 1, 3 }) s.Draws.Ints.Enqueue(kind);
        // The fourth kind drawn is the first that no slot holds, so slot 2 goes from 2 to 6.
        s.Draws.Kind(6);
        s.Smelt(Rod);

        Assert.Equal(new[] { 1, 6, 3 }, s.Profile.m_wRodAbility);
        Assert.Equal(new[] { 4.5f, 2f }, new[] { s.Profile.m_wRodAbilityValue[0], s.Profile.m_wRodAbilityValue[2] });
        // A balance equal to the price is enough: 3000 - 3000 leaves 0.
        Assert.Equal(0u, s.Profile.m_dwMoney);
        // Only the free slot is rerolled, so there is one slide sound and one effect, not three.
        Assert.Equal(1, s.Playing("FX_Enchant_02"));
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(1, 3).Select(slot => s.Shows(W.OptionEffect(slot))));

        // Unlocking is free, brings every lock button back and lowers the price.
        s.ToggleLock(3);
        // The balance is already zero here, so any charge for unlocking would have opened the
        // no-money popup instead.
        Assert.Equal(0u, s.Profile.m_dwMoney);
        Assert.All(Enumerable.Range(1, 3), slot => Assert.True(s.Shows(W.OptionLock(slot))));
        Assert.Equal(string.Format(SmeltingTestHost.Ui(184), 2000), s.Text(W.ItemPrice));
        Assert.False(s.Shows(W.OptionLockIcon(3)));
    }

    /// <summary>
    /// The numbers are UI text ids for the title, the info line and the OK label. The price shows
    /// only when the popup offers to lock, since unlocking costs nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 185, 186, true, 185)]
    [InlineData(true, 191, 192, false, 188)]
    public void The_lock_popup_asks_to_lock_with_its_price_or_to_unlock(bool locked, int title, int info, bool price, int ok)
    {
        // Index 1 is slot 2, the slot whose button is tapped below.
        using var s = SmeltingTestHost.Enter(p => p.m_wRealLock[1] = locked);
        s.Tap(W.PanelSmelt(Reel));
        s.Tap(W.OptionLock(2));

        Assert.True(s.Shows(W.LockPopup));
        Assert.Equal(SmeltingTestHost.Ui((ushort)title), s.Text(W.LockTitle));
        Assert.Equal(SmeltingTestHost.Ui((ushort)info), s.Text(W.LockInfo));
        Assert.Equal(price, s.Shows(W.LockPrice));
        Assert.Equal(SmeltingTestHost.Ui((ushort)ok), s.Text(W.LockOkLabel));
        s.Tap(W.LockCancel);
        Assert.False(s.Shows(W.LockPopup));
        // Cancel must leave the lock as it was, whichever way the popup was asking.
        Assert.Equal(locked, s.Profile.m_wRealLock[1]);
    }

    /// <summary>
    /// Each row is one coin short: 999 against the smelting price of 1000, and 9,999 against the
    /// lock price of 10,000.
    /// </summary>
    [Theory]
    [InlineData(999u, false)]
    [InlineData(9_999u, true)]
    public void Short_coins_show_the_no_money_popup_whose_ok_opens_the_shops_coin_page_and_comes_back(uint coins, bool lockIt)
    {
        using var s = SmeltingTestHost.Enter(p => p.m_dwMoney = coins);
        s.Tap(W.PanelSmelt(Rod));
        if (lockIt) s.ToggleLock(1);
        else s.Smelt(Rod);

        Assert.True(s.Shows(W.NoMoneyPopup));
        // A refused purchase must leave coins, options and locks untouched and play no smelting
        // sound.
        Assert.Equal(coins, s.Profile.m_dwMoney);
        Assert.Equal(new[] { 0, 0, 0 }, s.Profile.m_wRodAbility);
        Assert.Equal(new[] { false, false, false }, s.Profile.m_wRodLock);
        Assert.Equal(0, s.Playing("FX_Enchant_01"));

        s.Tap(W.NoMoneyOk);
        s.Step(3);
        Assert.Equal("Shop", s.Scene);
        Assert.True(s.Shows("shop_coin_slot"));
        s.Tap("back_btn");
        s.Step(3);
        Assert.Equal("Smelting", s.Scene);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_first_and_leaves_for_the_fishing_screen_last()
    {
        using var s = SmeltingTestHost.Enter(p => p.m_dwMoney = 5000);
        s.Tap(W.PanelSmelt(Reel));
        s.Smelt(Reel);
        // Leaves the lock popup open above the option popup with the slides still running, so each
        // back key press below has one layer to close.
        s.Tap(W.OptionLock(1));
        Assert.True(s.Shows(W.OptionEffect(1)));

        s.Back();
        Assert.False(s.Shows(W.LockPopup));
        Assert.True(s.Shows(W.OptionPopup));
        s.Back();
        Assert.False(s.Shows(W.OptionPopup));
        // Closing the option popup must also take down the slides left by the smelting.
        Assert.All(Enumerable.Range(1, 3), slot => Assert.False(s.Shows(W.OptionEffect(slot))));

        s.Tap(W.HelpButton);
        Assert.True(s.Shows(W.HelpPopup));
        s.Back();
        Assert.False(s.Shows(W.HelpPopup));

        // While the waiting overlay is up the back key does nothing; the scene is still the same
        // two frames later.
        s.Screen.m_pWaiting!.SetActive(true);
        s.Back();
        s.Step(2);
        Assert.Equal("Smelting", s.Scene);

        s.Screen.m_pWaiting.SetActive(false);
        s.Back();
        s.Step(2);
        Assert.Equal("Fishing", s.Scene);
        Assert.Equal("", s.Profile.m_szBackSceneName);
    }

    [Fact]
    public void Tapping_a_slide_stops_all_three_without_a_tap_sound_and_the_waiting_overlay_starts_them()
    {
        using var s = SmeltingTestHost.Enter(p => p.m_dwMoney = 5000);
        s.Tap(W.PanelSmelt(Rod));
        s.Smelt(Rod);
        s.Step(40);
        // Baselines for the checks below, which compare against these counts because earlier
        // sounds may still be playing.
        var taps = s.Playing("FX_UI_Button");
        var slides = s.Playing("FX_Enchant_02");

        // A tap on any one slide ends all three, and it must not add the usual button sound.
        s.Tap(W.OptionEffect(2));
        Assert.All(Enumerable.Range(1, 3), slot => Assert.False(s.Shows(W.OptionEffect(slot))));
        Assert.Equal(taps, s.Playing("FX_UI_Button"));

        s.Screen.m_pWaiting!.SetActive(true);
        s.Tap(W.Waiting);
        Assert.False(s.Shows(W.Waiting));
        Assert.True(s.Shows(W.SmeltingInfo));
        Assert.Equal(SmeltingTestHost.Ui(198), s.Text(W.SmeltingInfo));
        Assert.All(Enumerable.Range(1, 3), slot => Assert.True(s.Shows(W.OptionEffect(slot))));
        // Starting the slides from the overlay adds one slide sound for all three, unlike a
        // smelting, which plays one per slot.
        Assert.Equal(slides + 1, s.Playing("FX_Enchant_02"));
        Assert.Equal(taps, s.Playing("FX_UI_Button"));
    }

    [Fact]
    public void The_check_script_smelts_locks_and_leaves_headless()
    {
        using var fw = new FrameworkTestHost();
        // The script ends by leaving the workshop, so the scene it returns to must exist, if only
        // as an empty one.
        fw.RegisterEmptyScenes("Fishing");
        fw.Start("SmeltingCheck");
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "SmeltingCheck.script"));

        var result = fw.Host.RunScript(script, "SmeltingCheck.script");

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(new[] { true, false, true }, fw.Profile.m_wRodLock);
        // Two smeltings without locks, two locks at 10,000 and one smelting with both locks held:
        // 60,000 - 25,000 leaves 35,000.
        Assert.Equal(60_000u - 1000 - 1000 - 20_000 - 3000, fw.Profile.m_dwMoney);
        // Three distinct non-zero kinds show that the reel's slots were all filled without a
        // repeat.
        Assert.Equal(3, fw.Profile.m_wRealAbility.Distinct().Count(k => k != 0));
    }
}
