/*
 * Checks how equipped items turn into what the player sees and pays. The scene tests store item
 * ids, load the lobby and compare model textures, popup texts and panel labels with the item
 * table's rows. The rest calls the pure helpers for popup places, line lengths, stat sums and
 * upgrade prices with fixed numbers. Stats come from several profile fields at once, so those
 * tests set every source they depend on and trace the sum by hand.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Screens.Hub.Lobby;
using Game.Screens.Hub.Lobby.Art;
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The gear display, its information popup, the stats panel and the offers' price helpers.</summary>
public sealed class LobbyGearTests
{
    /// <summary>
    /// A missing model, renderer or material gives null instead of an exception, so the caller's
    /// name comparison fails with a readable message.
    /// </summary>
    private static Texture? TextureOn(string model) => GameObject.Find(model)?.GetComponent<Renderer>()?.Material?.MainTexture;

    /// <summary>
    /// The reel's id decides which of two reel models is shown: 2018 and 2023 are the ends tested
    /// for R00B, while the neighbours 2017 and 2024 get R00A. The rod and lure keep one model and
    /// change texture alone.
    /// </summary>
    [Theory]
    [InlineData(1003, 2005, 3007, "R00A", "_R00A")]
    [InlineData(1010, 2017, 3000, "R00A", "_R00A")]
    [InlineData(1000, 2018, 3000, "R00B", "_R00B")]
    [InlineData(1000, 2023, 3000, "R00B", "_R00B")]
    [InlineData(1000, 2024, 3000, "R00A", "_R00A")]
    public void The_models_wear_the_equipped_items_textures_and_the_unused_reel_goes(int rod, int reel, int lure, string model, string part)
    {
        using var fw = new FrameworkTestHost();
        Open(fw, p =>
        {
            (p.m_wRod, p.m_wReel, p.m_wLure) = ((ushort)rod, (ushort)reel, (ushort)lure);
            p.SaveRod();
            p.SaveReel();
            p.SaveLure();
        });
        fw.Host.Step();

        // The two reel models exclude each other, so finding one is not enough and the other must
        // be gone.
        var other = model == "R00A" ? "R00B" : "R00A";
        Assert.NotNull(GameObject.Find(model));
        Assert.Null(GameObject.Find(other));
        // The expected name is built from the item table, which ties the stored id to the texture
        // on the model.
        Assert.Equal(GearTextures.Folder + GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)rod)!.m_szItemTexturePath, TextureOn("_D00A")?.Name);
        Assert.Equal(GearTextures.Folder + GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)reel)!.m_szItemTexturePath, TextureOn(part)?.Name);
        Assert.Equal(GearTextures.Folder + GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)lure)!.m_szItemTexturePath, TextureOn("_L00A")?.Name);
    }

    /// <summary>
    /// "Real" is the key the code uses for the reel. Its place depends on the reel's id, changing
    /// between 2017 and 2018 along with the model, and the arrow turns with it.
    /// </summary>
    [Theory]
    [InlineData("Rod", 2005, -104, 0, false)]
    [InlineData("Real", 2016, -178, -213, false)]
    [InlineData("Real", 2017, -178, -213, false)]
    [InlineData("Real", 2018, -208, -171, true)]
    [InlineData("Lure", 2005, 75, -381, true)]
    [InlineData("Line", 2005, 198, -81, false)]
    public void The_information_popup_stands_by_the_model_that_shows(string piece, int reel, int x, int y, bool arrowUp)
    {
        var place = LobbyUI.ItemInfoPlace(piece, (ushort)reel)!.Value;
        Assert.Equal((x, y, arrowUp), ((int)place.Position.X, (int)place.Position.Y, place.ArrowUp));
        // A name that is no piece of gear gives null, so callers must be ready for no place at
        // all.
        Assert.Null(LobbyUI.ItemInfoPlace("Bench", 2000));
    }

    [Fact]
    public void A_tap_on_the_reel_shows_its_name_and_description_for_a_moment()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        var reel = GlobalData.g_ItemTemplateMgr.GetTemplate(fw.Profile.m_wReel)!;

        Assert.True(fw.Host.RunScript("pick Real").Passed);
        Assert.True(lobby.isItemInfoShow);
        Assert.True(Shows(lobby, "ItemInfo_Popup"));
        Assert.Equal(reel.m_szName[1], lobby.ItemInfo_Name!.Text);
        Assert.Equal(reel.m_szDescription[1], lobby.ItemInfo_Value!.Text);

        // The pick itself succeeds, yet the popup keeps the reel's name: while it is open, another
        // piece does not replace it.
        Assert.True(fw.Host.RunScript("pick Rod").Passed);
        Assert.Equal(reel.m_szName[1], lobby.ItemInfo_Name.Text);

        // After 1.6 seconds the popup has closed by itself, and the next pick is accepted again.
        fw.Host.StepSeconds(1.6f);
        Assert.False(Shows(lobby, "ItemInfo_Popup"));
        Assert.True(fw.Host.RunScript("pick Rod").Passed);
        Assert.Equal(GlobalData.g_ItemTemplateMgr.GetTemplate(fw.Profile.m_wRod)!.m_szName[1], lobby.ItemInfo_Name.Text);
    }

    [Fact]
    public void While_the_guide_s_pointer_or_a_panel_shows_the_gear_opens_nothing()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, tutorialDone: false);
        // One press does not end the guide, as the next assertion confirms, so the pick below
        // meets the guide's pointer still showing.
        PressAnywhere(fw);
        Assert.True(Shows(lobby, "Lobby_Tutorial"));
        Assert.True(fw.Host.RunScript("pick Lure").Passed);
        Assert.False(lobby.isItemInfoShow);
    }

    /// <summary>
    /// A metre is about 1.0936 yards, and the yards are shown whole: 100 m is 109.36 and shows as
    /// 109, 250 m is 273.4 and shows as 273.
    /// </summary>
    [Theory]
    [InlineData(100, false, "100m")]
    [InlineData(100, true, "109yd")]
    [InlineData(250, true, "273yd")]
    public void A_line_shows_its_length_in_the_players_unit(int metres, bool yards, string text) =>
        Assert.Equal(text, LobbyUI.LineLength((ushort)metres, yards));

    /// <summary>
    /// The striking power is 40 + 113 - 3 = 150: the item's value plus the bonus, less the
    /// aquarium's 3, as with the other stats. The unit setting changes the line labels alone, where
    /// 1000 m becomes 1093.61 yd with two decimals.
    /// </summary>
    [Theory]
    [InlineData(false, "40", "150", "(+113)", "1000m", "(+0m)")]
    [InlineData(true, "40", "150", "(+113)", "1093.61yd", "(+0.00yd)")]
    public void The_stats_panel_adds_each_bonus_in_the_players_units(bool yards, string _, string power, string powerPlus,
        string line, string linePlus)
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, p => { p.m_flagUSAUnit = yards; p.SaveUnit(); });
        var p = fw.Profile;
        // These values are set after the lobby has opened and before the tap, because the panel's
        // labels are filled when it opens.
        p.m_wTreasureBuff = [1, 0, 0, 0];
        p.m_PowerUpCounter = 5;
        // The array's order is striking power, reel speed, damage, line length and fish block,
        // which the labels below and the next test rely on.
        p.m_wItemData = [40, 0, 0, 1000, 7];
        GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff = [3, 0, 0, 0];

        fw.Host.Tap("My_info_btn");

        Assert.Equal(power, Label(lobby, "User_Striking_Power_value_Label"));
        Assert.Equal(powerPlus, Label(lobby, "User_Striking_Power_plus_value_Label"));
        Assert.Equal(line, Label(lobby, "User_Line_Distance_value_Label"));
        Assert.Equal(linePlus, Label(lobby, "User_Line_Distance_plus_value_Label"));
        Assert.Equal("7%", Label(lobby, "User_FishBlock_value_Label"));
        Assert.Equal(p.m_wLevel.ToString(), Label(lobby, "User_Lv_value_Label"));
        Assert.Equal($"{p.m_biCurrentExp} / {p.m_biTotalExp}", Label(lobby, "User_XP_max_value_Label"));
        Assert.Equal(GlobalData.g_ItemTemplateMgr.GetTemplate(p.m_wRod)!.m_szName[1], Label(lobby, "User_Rod_name_Label"));
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(113, 1), Label(lobby, "User_Striking_Power_Label"));
    }

    [Fact]
    public void Each_bonus_source_reaches_its_stat()
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        var p = fw.Profile;
        // The sources are given different sizes where possible, so that a bonus landing in the
        // wrong stat shows up in the sums below.
        p.m_wItemData = [0, 20, 30, 200, 0];
        p.m_wLureEffect = true;
        p.m_ReelSpeedUpConuter = 5;
        p.m_LineUpCounter = 4;
        // Slots 1 to 3 add 10 to reel speed, 15 to damage and 50 to line length. Slot 0 belongs to
        // striking power and stays empty here.
        p.m_wTreasureBuff = [0, 1, 1, 1];
        p.m_isSpecialBuff = true;
        // The special buff's slots do not line up with the item data: slot 1 goes to power, slot 2
        // to reel speed and slot 3 to line length.
        p.m_SpecialBuffItem = [0, 200, 10, 30];
        p.CapsuleItemXP = 2;
        p.isShowCapsuleItemXP = true;
        p.CapsuleItemCoin = 0;

        // The aquarium's buffs are handed in separately; they count within each bonus and are
        // taken off again in the total.
        var stats = PlayerStats.Of(p, [0, 2, 3, 6]);

        Assert.Equal(200u, stats.PowerBonus);
        Assert.Equal("(+22.5%)", stats.ReelSpeedPlus);          // 10 + 0.5 + 2 + 10
        Assert.Equal("40.5%", stats.ReelSpeed);                 // 22.5 + 20 - 2
        Assert.Equal("(+68.0%)", stats.DamagePlus);             // 15 + 3 + 50
        Assert.Equal("95%", stats.Damage);                      // 68 + 30 - 3
        Assert.Equal("(+90m)", stats.LineDistancePlus);         // 50 + 4 + 6 + 30
        Assert.Equal("284m", stats.LineDistance);               // 200 + 90 - 6
        Assert.Equal("+20%", PlayerStats.Capsule(p.CapsuleItemXP, p.isShowCapsuleItemXP));
        // A counter of zero shows no bonus even while the capsule's flag is on.
        Assert.Equal("+0%", PlayerStats.Capsule(p.CapsuleItemCoin, true));
    }

    [Fact]
    public void The_lure_effect_alone_gives_fifty_percent_damage()
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        fw.Profile.m_wLureEffect = true;
        fw.Profile.m_wTreasureBuff = [0, 0, 0, 0];
        fw.Profile.m_SDamageUpCounter = 0;
        // An empty aquarium array counts as no buff, so with the treasures and counter cleared the
        // 50 can come from the lure effect alone.
        Assert.Equal("(+50.0%)", PlayerStats.Of(fw.Profile, []).DamagePlus);
    }

    [Fact]
    public void Upgrade_prices_sum_the_rows_after_the_current_item()
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        var items = GlobalData.g_ItemTemplateMgr;
        // The current item is not paid for again: two steps from 1003 cost rows 1004 and 1005.
        Assert.Equal(items.GetTemplate(1004)!.m_dwCost + items.GetTemplate(1005)!.m_dwCost, LobbyUI.TypeCell(1003, 2));
        Assert.Equal(0u, LobbyUI.TypeCell(1003, 0));
        // Asking for more steps than there are rows is allowed: five steps from 1028 cost row 1029
        // alone.
        Assert.Equal(items.GetTemplate(1029)!.m_dwCost, LobbyUI.TypeCell(1028, 5));
        // The gap is the target less the current level and never falls below zero, so 5 against 3
        // gives 0 and 3 against 7 gives 4.
        Assert.Equal(0, LobbyUI.UpgradeGap(5, 3));
        Assert.Equal(4, LobbyUI.UpgradeGap(3, 7));
    }

    private static string Label(LobbyUI lobby, string name) =>
        lobby.GetUIGameObject(name)!.GetComponent<Engine.UI.Widgets.UILabel>()!.Text;
}
