/*
 * Opens the fish book through BookTestHost on top of the stored sample profile, then works it by
 * object name, where a cell is named after its fish id. A tap on a cell opens the fish popup and,
 * when a stage is full, pays the reward and puts a second popup over it. Touches and the back key
 * then close these one at a time, the reward popup first. Expected names, dates and claimable fish
 * come from the sample profile, so a change there can break these tests.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Screens.Hub;

namespace Game.Tests.Screens.Books;

/// <summary>The fish book driven as a player drives it: cells, the popup, reward claims, paging and the back key.</summary>
public sealed class FishBookTests
{
    private const ushort Fish = 7; // a fish of the first map that the sample profile leaves uncaught

    private static BookTestHost Enter(Action<MyObject>? setup = null) => BookTestHost.Enter("FishBook", setup);

    /// <summary>
    /// Fish ids start at 1 and the arrays at 0, so fish 7 sits at index 6, while the save methods
    /// take the id itself. Both values are stored at once because BookTestHost.Enter expects a
    /// setup to save what it changes.
    /// </summary>
    private static void SetFish(MyObject p, ushort fish, ushort stage, ushort count)
    {
        p.m_wFishBookCount[fish - 1] = stage;
        p.SaveFishBookCount(fish);
        p.m_wFishCount[fish - 1] = count;
        p.StoreFishCount(fish);
    }

    [Fact]
    public void The_scene_holds_every_name_once_and_lists_the_fish_of_the_profiles_map()
    {
        using var book = Enter();

        book.Fw.Host.ExpectEachNameOnce(FishBookWidgets.Names);
        var ui = book.Screen<FishBookUI>();
        Assert.Same(ui, book.Profile.m_pUI);
        Assert.Equal(GlobalData.g_FishBookTemplateMgr.GetList(1).Count, ui.m_pGrid!.Data.Count);
        // The sample profile has caught fish 1 but not fish 5, so only the first shows its real
        // name.
        Assert.Equal("Sardine", book.CellText("1", "Name"));
        Assert.Equal(FishBookCell.UnknownName, book.CellText("5", "Name"));
        Assert.Equal(BookTestHost.UIText(29), book.Text("Fish Book_Title"));
    }

    // Stage, catches before; what the tap pays (the reward of that stage, or nothing), and stage and count label after.
    [Theory]
    [InlineData(0, 4, -1, 0, "4/5")]
    [InlineData(0, 5, 0, 1, "0/7")]
    [InlineData(1, 7, 1, 2, "0/10")]
    [InlineData(2, 10, 2, 2, "0/10")]
    [InlineData(3, 10, -1, 3, "10/10")]
    public void A_tap_claims_the_reward_of_a_full_stage_with_coins_and_the_same_experience(
        int stage, int count, int paidStage, int stageAfter, string countAfter)
    {
        // The goals of the stages are 5, 7 and 10 catches. With stage 0 and 5 catches the tap pays
        // reward 0, moves to stage 1 and starts the count again, giving "0/7". With 4 catches
        // nothing moves, and stage 3 is the last, so "10/10" stays and pays nothing.
        using var book = Enter(p => SetFish(p, Fish, (ushort)stage, (ushort)count));
        var p = book.Profile;
        var record = GlobalData.g_FishBookTemplateMgr.GetTemplate(Fish)!;
        // A paid stage of -1 means no reward; turning it into 0 lets the same sums below serve
        // both outcomes.
        var paid = paidStage < 0 ? 0u : record.m_dwRewardValue[paidStage];
        var coins = p.m_dwMoney;
        var exp = p.m_biCurrentExp;
        // The coin on the cell is checked before the tap, since it announces a reward that is
        // still to be claimed.
        Assert.Equal(paidStage >= 0, book.Object(Fish.ToString())!.GetComponent<FishBookCell>()!.m_pCoin!.ActiveSelf);

        book.Tap(Fish.ToString());

        Assert.True(book.Shows("Panel_Popup"));
        Assert.Equal(coins + paid, p.m_dwMoney);
        Assert.Equal(exp + paid, p.m_biCurrentExp);
        // The Load calls read the stored values back, which shows that the claim was saved and not
        // only changed in memory.
        Assert.Equal(coins + paid, p.LoadMoney());
        Assert.Equal(stageAfter, p.LoadFishBookCount(Fish));
        Assert.Equal(countAfter, book.CellText(Fish.ToString(), "Count"));
        // The fish popup opens on every tap, but the reward popup only when something was paid.
        Assert.Equal(paidStage >= 0, book.Screen<FishBookUI>().ActivePopup());
    }

    [Theory]
    [InlineData("fish_book_map_name_btn<", 11)]
    [InlineData("fish_book_map_name_btn>", 2)]
    public void Paging_from_the_first_map_wraps_or_moves_on_and_back_again(string button, int map)
    {
        using var book = Enter();
        var ui = book.Screen<FishBookUI>();

        book.Tap(button);
        Assert.Equal(map, ui.m_wMapID);
        Assert.Equal(ui.m_strMapName[map - 1], book.Text("map_name"));
        // The grid must hold the records of the new map in table order, not just the right number
        // of them.
        Assert.Equal(GlobalData.g_FishBookTemplateMgr.GetList((ushort)map).Select(r => r.m_wRefID),
            ui.m_pGrid!.Data.Cast<FishBookCellData>().Select(d => d.m_pFishBookTemplate!.m_wRefID));

        book.Tap(button == "fish_book_map_name_btn<" ? "fish_book_map_name_btn>" : "fish_book_map_name_btn<");
        Assert.Equal(1, ui.m_wMapID);
        // The forward case is done once it is back on map 1. The other case goes on to test the
        // wrap at the far end: ten taps lead from map 1 to 11, and one more returns to 1.
        if (button == "fish_book_map_name_btn>") return;
        for (var i = 0; i < 10; i++) book.Tap("fish_book_map_name_btn>");
        Assert.Equal(11, ui.m_wMapID);
        book.Tap("fish_book_map_name_btn>");
        Assert.Equal(1, ui.m_wMapID);
    }

    [Fact]
    public void An_uncaught_fish_is_a_silhouette_in_its_cell_in_colour_in_its_popup_and_no_other_copy_changes()
    {
        using var book = Enter();
        var cell = book.Object(Fish.ToString())!.GetComponent<FishBookCell>()!;
        Assert.True(cell.Model!.GetComponent<BookModelLook>()!.IsSilhouette);
        // Every renderer of the model must use the one shared silhouette material, including those
        // on inactive children.
        Assert.All(cell.Model.GetComponentsInChildren<Renderer>(true), r => Assert.Same(BookModels.Silhouette, r.SharedMaterial));

        book.Tap(Fish.ToString());
        var ui = book.Screen<FishBookUI>();
        Assert.Equal(FishBookCell.UnknownName, book.Text("fish_name"));
        Assert.False(ui.m_pPopupModel!.GetComponent<BookModelLook>()!.IsSilhouette);
        Assert.NotSame(BookModels.Silhouette, ui.pMat);

        book.TouchAnywhere();
        Assert.False(ui.ActiveFishPopup());
        // Closing the popup turns its model back into a silhouette, while the model in the cell
        // has been one throughout.
        Assert.True(ui.m_pPopupModel!.GetComponent<BookModelLook>()!.IsSilhouette);
        Assert.True(cell.Model.GetComponent<BookModelLook>()!.IsSilhouette);

        // The fish's model as every other scene loads it keeps its own lit materials.
        var path = GlobalData.g_FishTemplateMgr.GetTemplate(Fish)!.m_szResourcePath;
        // A fresh copy of the same prefab shows whether the book altered the shared asset. Had the
        // silhouette been written into it, this copy would carry it too.
        var elsewhere = EngineObject.Instantiate(Resources.Load<GameObject>(BookModels.FishFolder + path)!);
        Assert.All(elsewhere.GetComponentsInChildren<Renderer>(true), r =>
        {
            Assert.NotSame(BookModels.Silhouette, r.SharedMaterial);
            Assert.NotEqual("Unlit/Color", r.SharedMaterial!.Shader!.Name);
        });
    }

    [Fact]
    public void A_caught_fish_shows_its_best_catch_in_feet_with_the_unit_flag()
    {
        using var book = Enter(p =>
        {
            p.m_flagUSAUnit = true;
            p.SaveUnit();
        });

        book.Tap("3");

        Assert.Equal("Herring", book.Text("fish_name"));
        // The best catch of fish 3 is 41.9 cm, and 41.9 x 0.032808 = 1.3747, shown as "1.37". The
        // invariant culture keeps the decimal point on every machine.
        Assert.Equal((41.9f * 0.032808f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), book.Text("length"));
        Assert.Equal("ft", book.Text("cm"));
        Assert.Equal("2026-12-24", book.Text("date"));
    }

    [Fact]
    public void Closing_the_reward_popup_brings_the_full_screen_advertisement_and_the_next_touch_closes_the_fish_popup()
    {
        using var book = Enter();
        var ui = book.Screen<FishBookUI>();
        // Fish 1 has a full stage in the sample profile, so this one tap opens both popups.
        book.Tap("1");
        Assert.True(ui.ActivePopup());
        Assert.Equal(BookTestHost.Message(6), BookMessagePopup.MessageOf(ui.m_pGlobalPopup!));

        // The first touch closes only the reward popup and requests the advertisement; the fish
        // popup needs a touch of its own.
        book.TouchAnywhere();
        Assert.False(ui.ActivePopup());
        Assert.Contains("BANNER FULL True", book.Fw.Ads.Requests);
        Assert.True(ui.ActiveFishPopup());

        book.TouchAnywhere();
        Assert.False(ui.ActiveFishPopup());
    }

    [Fact]
    public void A_reward_that_raises_the_level_shows_the_level_up_popup_instead_of_the_advertisement()
    {
        using var book = Enter(p =>
        {
            // One point short of the level's total means that any reward of at least 1 raises the
            // level.
            p.m_biCurrentExp = p.GetLevelUpTemplate()!.m_biTotalExp - 1;
            p.SaveExp();
        });
        var ui = book.Screen<FishBookUI>();
        // Read before the tap, because claiming the reward is what raises it.
        var level = book.Profile.m_wLevel;

        book.Tap("1");
        book.TouchAnywhere();

        Assert.Equal(level + 1, book.Profile.m_wLevel);
        Assert.True(ui.m_bFlagLevelUpPopup);
        Assert.DoesNotContain("BANNER FULL True", book.Fw.Ads.Requests);
        book.TouchAnywhere();
        Assert.True(ui.ActiveFishPopup()); // the level-up popup is taken with its own button, not by any touch
    }

    [Fact]
    public void The_back_key_closes_the_reward_popup_as_a_touch_does_then_the_fish_popup_then_leaves()
    {
        using var book = Enter();
        var ui = book.Screen<FishBookUI>();
        book.Tap("1");

        // The back key takes the topmost popup first and must have the same effect as a touch,
        // advertisement included.
        book.Back();
        Assert.False(ui.ActivePopup());
        Assert.Null(ui.m_pGlobalPopup);
        Assert.Contains("BANNER FULL True", book.Fw.Ads.Requests);
        Assert.True(ui.ActiveFishPopup());

        // No closing is left over to swallow the next touch: it closes the fish popup.
        book.TouchAnywhere();
        Assert.False(ui.ActiveFishPopup());

        // Fish 2 opens the fish popup without a reward, so one press of back closes it and stays
        // in the book. Only the next press, with nothing open, leaves for the lobby.
        book.Tap("2");
        book.Back();
        Assert.False(ui.ActiveFishPopup());
        Assert.Equal("FishBook", book.Scene);
        book.Back();
        Assert.Equal(BookTestHost.From, book.Scene);
    }
}
