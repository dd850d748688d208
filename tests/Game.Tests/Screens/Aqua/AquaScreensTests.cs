/*
 * Drives the tank selection screen and single fish list rows through a test host and checks what
 * the player would see. The screen tests go through Select, which saves the language and the tanks
 * before it moves to the scene, then read the parts of one tank by name. The row tests go through
 * Cell, which instantiates the row prefab in a recording "Aqua" scene, and feed it with
 * UpdateData. Tank state lives in the static managers of GlobalData, so each test builds its own
 * host first and disposes it at the end.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Screens.Economy.Aqua;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Aqua;

/// <summary>The tank selection screen as a player meets it, and the rows of a tank's fish list.</summary>
public sealed class AquaScreensTests
{
    /// <summary>
    /// The language and the tanks are set and saved before OnNextScene, so the selection screen
    /// finds them when it opens. "Aqua" is registered as an empty scene, which gives a tap on a
    /// tank somewhere to land without the real aquarium. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static FrameworkTestHost Select(Action<AquaSlotTemplateMgr>? aqua = null, ushort language = 1)
    {
        var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby");
        fw.RegisterEmptyScenes("Aqua");
        fw.Start("Lobby");
        fw.Host.Step();
        var p = fw.Profile;
        p.m_wLanguage = language;
        p.SaveLanguage();
        aqua?.Invoke(GlobalData.g_AquaSlotTemplateMgr);
        GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
        GlobalData.OnNextScene(SceneNames.AquaSelect, false, "Lobby");
        fw.Host.Step(2);
        return fw;
    }

    /// <summary>
    /// The search starts at the tank because every tank has children of the same names. Inactive
    /// children are included, since many checks ask whether a hidden part is hidden; a missing name
    /// fails with a null reference.
    /// </summary>
    private static GameObject Part(FrameworkTestHost fw, int tank, string child) =>
        fw.Host.Find(AquaSelectUI.TankName(tank))!.Transform.FindInSubtree(child, true)!.GameObject;

    private static string Label(GameObject go) => go.GetComponent<UILabel>()!.Text;

    [Fact]
    public void With_only_the_first_tank_owned_the_others_show_their_overlay_and_no_count_and_still_open()
    {
        using var fw = Select(a =>
        {
            // m_AquaID counts from 0 while the tank names count from 1, so these two fish belong
            // to tank 1 and make its label "(2/10)".
            a.AddTemplate(new AquaSlotTemplate { m_AquaID = 0, m_FishID = 1 });
            a.AddTemplate(new AquaSlotTemplate { m_AquaID = 0, m_FishID = 2, m_MaxMark = true });
        });

        Assert.Equal("(2/10)", Label(Part(fw, 1, "tank_purchase")));
        Assert.False(Part(fw, 1, "Fish tank_slot_equip").ActiveSelf);
        Assert.True(Part(fw, 1, "Sprite_Max").ActiveSelf);
        for (var n = 2; n <= 5; n++)
        {
            Assert.True(Part(fw, n, "Fish tank_slot_equip").ActiveSelf);
            Assert.Equal("", Label(Part(fw, n, "tank_purchase")));
            Assert.False(Part(fw, n, "Sprite_Max").ActiveSelf);
        }
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(57, 1), Label(fw.Host.Find(AquaSelectUI.TitleName)!));
        // The label number and the table id are both 3 here, without the shift by one that
        // m_AquaID has.
        Assert.Equal(LanguageColumns.Pick(GlobalData.g_AquaTemplateMgr.GetTemplate(3)!.m_szName, 1),
            Label(fw.Host.Find("Fish tank_name3")!));
        Assert.Equal("", Label(fw.Host.Find("Fish tank_name1_buff_Label")!));
        Assert.Null(fw.Host.Find(AquaSelectUI.CoolingOffButton));

        // Tank 4 has no fish and still shows its overlay, yet the tap opens it; its id is 3 by the
        // same shift.
        fw.Host.Tap(AquaSelectUI.TankName(4));
        fw.Host.Step();

        Assert.Equal(SceneNames.Aqua, fw.Host.ActiveSceneName);
        Assert.Equal(3, GlobalData.g_AquaSlotTemplateMgr.m_SelectAquaID);
        Assert.False(GlobalData.g_AquaSlotTemplateMgr.m_PreviewAqua);
    }

    [Fact]
    public void A_full_tank_shows_its_mark_and_a_tank_granted_while_shown_is_refreshed_on_the_next_frame()
    {
        using var fw = Select(a =>
        {
            // Ten entries reach the limit of ten although they share one fish id: each entry takes
            // a place of its own.
            for (var i = 0; i < 10; i++) a.AddTemplate(new AquaSlotTemplate { m_AquaID = 0, m_FishID = 1 });
        });
        Assert.True(Part(fw, 1, "Sprite_Full").ActiveSelf);
        Assert.False(Part(fw, 2, "Sprite_Full").ActiveSelf && Part(fw, 2, "tank_purchase").ActiveSelf);

        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // Index 1 is tank 2. The grant is written straight to the manager while the screen is up,
        // and m_buyAqua tells the screen to redraw; the step below gives it the frame in which to
        // do so and clear the flag.
        aqua.m_ActiveAqua[1] = true;
        aqua.m_buyAqua = true;
        fw.Host.Step();

        Assert.False(aqua.m_buyAqua);
        Assert.False(Part(fw, 2, "Fish tank_slot_equip").ActiveSelf);
        Assert.Equal("(0/10)", Label(Part(fw, 2, "tank_purchase")));
    }

    [Fact]
    public void In_Korean_the_withdrawal_button_shows_and_back_returns_and_a_purchase_puts_up_the_backdrop()
    {
        // Language 0 brings the withdrawal button; with language 1 the first test finds no such
        // object at all.
        using var fw = Select(language: 0);

        Assert.NotNull(fw.Host.Find(AquaSelectUI.CoolingOffButton));
        ((AquaSelectUI)GlobalData.GetUIBase!).OnPurchase(true);
        Assert.NotNull(fw.Host.Find(AquaSelectUI.PurchaseBack));
        ((AquaSelectUI)GlobalData.GetUIBase!).OnPurchase(false);

        fw.Host.Tap(AquaSelectUI.BackButton);
        fw.Host.Step();

        Assert.Equal("Lobby", fw.Host.ActiveSceneName);
    }

    [Fact]
    public void The_check_script_shows_a_new_players_tanks()
    {
        // The scene is started directly, with no fish or tanks added, so the script sees what a
        // new player has.
        using var fw = new FrameworkTestHost();
        Assert.True(fw.Host.Start(SceneNames.AquaSelect));
        // The script is read from the test output folder, so it has to be copied there by the
        // build.
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "AquaSelectCheck.script"));

        var result = fw.Host.RunScript(script, "AquaSelectCheck.script");

        Assert.True(result.Passed, result.ToString());
    }

    /// <summary>
    /// The list handed back is the recording screen's own, so taps made after this call still
    /// appear in it. The host must be disposed by the caller.
    /// </summary>
    private static (FrameworkTestHost Fw, AquaCell Cell, List<string> Taps) Cell()
    {
        var fw = new FrameworkTestHost();
        fw.RegisterScene("Aqua");
        fw.Start("Aqua");
        fw.Host.Step();
        Game.Screens.Economy.Aqua.Art.AquaAtlas.Install();
        var cell = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/AquaCell")!).GetComponent<AquaCell>()!;
        fw.Host.Step();
        return (fw, cell, fw.Screen.Calls);
    }

    [Theory]
    [InlineData(false, "62.50", "cm")]
    [InlineData(true, "2.05", "ft")]
    public void A_fish_row_shows_its_name_size_stars_mark_and_gauge(bool feet, string size, string unit)
    {
        var (fw, cell, _) = Cell();
        // A tuple cannot stand in a using declaration, so the host is given to one here and is
        // disposed when the test ends.
        using var _ = fw;
        fw.Profile.m_flagUSAUnit = feet;
        // A rarity of 3 lights the first three of five stars. The length is kept in centimetres:
        // 62.5 / 30.48 gives the 2.05 expected in feet.
        var fish = new AquaSlotTemplate { m_FishID = 21, m_FishRarity = 3, m_FishLength = 62.5f, m_GrowTime = 3600 };

        cell.UpdateData(new AquaCellData { m_Index = 4, m_pAquaSaveTemplate = fish });

        Assert.Equal(eAquaSlotType.FishSlot, cell.m_SlotType);
        Assert.Equal(size, cell.m_pUILabelFishSize!.Text);
        Assert.Equal(unit, cell.m_pUILabelFishSizeCM!.Text);
        Assert.Equal([true, true, true, false, false], cell.m_pUISpriteStar.Select(s => s!.Enabled));
        Assert.True(cell.m_pBossMark!.ActiveSelf);
        Assert.False(cell.m_pMax!.ActiveSelf);
        Assert.Equal(0.5f, cell.GaugeFill, 3);
        // The row takes its slot index as its object name, which is how AquaTestHost.TapCell finds
        // a row to tap.
        Assert.Equal("4", cell.GameObject.Name);
        Assert.Equal(LanguageColumns.Pick(GlobalData.g_FishTemplateMgr.GetTemplate(21)!.m_szName, fw.Profile.m_wLanguage),
            cell.m_pUILabelFishName!.Text);
    }

    [Fact]
    public void A_grown_fish_shows_a_full_gauge_and_its_maximum_mark()
    {
        var (fw, cell, _) = Cell();
        using var _ = fw;

        // The growth time is left at 10 on purpose: UpdateData must bring it to 0 for a fish with
        // its maximum mark, and the gauge must be exactly full.
        cell.UpdateData(new AquaCellData { m_pAquaSaveTemplate = new AquaSlotTemplate { m_FishID = 1, m_MaxMark = true, m_GrowTime = 10, m_GetFeed = 40 } });

        Assert.Equal(1f, cell.GaugeFill);
        Assert.True(cell.m_pMax!.ActiveSelf);
        Assert.Equal(0u, cell.m_pAquaSaveTemplate!.m_GrowTime);
    }

    [Theory]
    [InlineData(AquaCellData.FreeSlotFish, eAquaSlotType.EmptySlot, false)]
    [InlineData(AquaCellData.ExtensionFish, eAquaSlotType.AddSlot, true)]
    [InlineData((ushort)5, eAquaSlotType.FishSlot, true)]
    public void A_free_slot_ignores_taps_and_the_other_rows_report_their_kind(ushort fish, eAquaSlotType kind, bool reported)
    {
        var (fw, cell, taps) = Cell();
        using var _ = fw;

        // The fish id alone decides the kind of row: two reserved values stand for the free slot
        // and the extension, and 5 is an ordinary fish.
        cell.UpdateData(new AquaCellData { m_pAquaSaveTemplate = new AquaSlotTemplate { m_FishID = fish } });
        cell.OnClick();

        Assert.Equal(kind, cell.m_SlotType);
        // Only entries starting with "aqua" are compared, so other calls the screen recorded do
        // not matter. A free slot must leave none.
        Assert.Equal(reported ? ["aqua " + kind] : [], taps.Where(t => t.StartsWith("aqua", StringComparison.Ordinal)));
    }
}
