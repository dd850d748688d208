/*
 * Checks the state the lobby has right after it is created, for a range of stored profiles and for
 * first and later visits. The tests change the profile or a global before the scene loads, since
 * creation reads them, and then look at widgets by name. The start animation is followed by
 * stepping the clock past each stage. Where something must happen once per profile, the scene is
 * loaded again and the totals are compared.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The lobby's scene, its creation and after-creation steps, and the first visit of a run against later ones.</summary>
public sealed class LobbyCreationTests
{
    [Fact]
    public void The_scene_holds_every_looked_up_name_once_and_its_gear()
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        fw.Host.ExpectEachNameOnce(LobbyWidgets.Names);
        foreach (var name in new[] { LobbyWidgets.RodModel, LobbyWidgets.LureModel, "Rod", "Lure", "Line", LobbyWidgets.MainCamera })
            Assert.NotNull(GameObject.Find(name));
    }

    /// <summary>
    /// Levels 4 and 5 lie on either side of the duel button's limit, 9 and 10 on either side of the
    /// treasure book label's. The flag at the end of a row tells whether the guide is finished.
    /// </summary>
    public static TheoryData<string, Action<MyObject>, bool> Profiles => new()
    {
        { "new player", p => { }, false },
        { "tutorial done", p => { }, true },
        { "level 4", p => { p.m_wLevel = 4; p.SaveLevel(); }, true },
        { "level 5", p => { p.m_wLevel = 5; p.SaveLevel(); }, true },
        { "level 9", p => { p.m_wLevel = 9; p.SaveLevel(); }, true },
        { "level 10", p => { p.m_wLevel = 10; p.SaveLevel(); }, true },
        { "aquarium full", p => GlobalData.g_AquaSlotTemplateMgr.m_FishingSceneFullMark = true, true },
        { "hot items bought 3 times", p => { p.m_dwHotItemPurchaseAmount = 3; p.SaveHotItemAmount(); }, true },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Creation_sets_up_the_screen_for_the_profile(string row, Action<MyObject> setUp, bool tutorialDone)
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, setUp, tutorialDone: tutorialDone);
        var p = fw.Profile;

        // Hidden at creation whatever the profile.
        foreach (var name in new[]
                 {
                     "store_rank_btn", "store_achievements_btn", "My_info", "LevelUp", "BookReward", "TutorialEnd",
                     "Hot_item_popup", "Premium_item_popup", "Select_Popup", "Purchase_Back", "Lobby_Ui_light",
                     "CsBtn_Popup", "Button_CallShop", "ItemInfo_Popup", "Multi_button_lockicon", "Treasure_Book_btn_lock",
                 })
            Assert.False(Shows(lobby, name), row + ": " + name);
        Assert.Equal(SceneNames.Lobby, p.m_szBackSceneNoName);
        Assert.Same(lobby, p.m_pUI);

        // The duel button is grey below level 5, the treasure book's level label shows below level 10.
        var duel = lobby.GetUIGameObject("Multi_btn")!.GetComponent<UISprite>()!;
        // Comparing the red channel is enough to tell the two states apart: level 4 expects the
        // grey's red, level 5 expects 1.
        Assert.Equal(p.m_wLevel < 5 ? SettingSwitch.Grey.R : 1f, duel.Color.R);
        Assert.Equal(p.m_wLevel < 10, Shows(lobby, "Treasure_Book_btn_label"));
        Assert.Equal(GlobalData.g_AquaSlotTemplateMgr.m_FishingSceneFullMark, Shows(lobby, "Sprite_Full"));
        // This rules the icon out from three purchases on, but does not demand it below three.
        Assert.False(Shows(lobby, "Hot_icon") && p.m_dwHotItemPurchaseAmount >= 3);

        // A new player sees the guide at once on a later visit; a player who finished it does not.
        Assert.Equal(!tutorialDone, Shows(lobby, "Tutorial"));
        Assert.Equal(!tutorialDone, Shows(lobby, "Lobby_Tutorial"));
        if (!tutorialDone)
            Assert.Equal(SharedText.Tutorial(p, 1), lobby.m_pUILabelTutorial!.Text);
        Assert.Equal("loading_icon", lobby.m_pPurchaseBack!.Transform.Find("Spinner")!.GameObject.GetComponent<UISprite>()!.SpriteName);
    }

    /// <summary>
    /// The highest step passed is reported alone: 700 hooks give 500 and 20001 give 20000 without
    /// the lower steps, while 100 hooks give no report.
    /// </summary>
    [Theory]
    [InlineData(100, null)]
    [InlineData(700, "[Check]Needle Count 500")]
    [InlineData(1001, "[Check]Needle Count 1000")]
    [InlineData(20001, "[Check]Needle Count 20000")]
    public void The_hook_count_is_reported_once_per_profile(int hooks, string? report)
    {
        using var fw = new FrameworkTestHost();
        // NeedleCountSend is stored as 0 so that the visit under test still has its check to make.
        Open(fw, p => { p.m_wNeedle = (ushort)hooks; p.SaveNeedle(); p.NeedleCountSend = 0; p.SaveNeedleCountSend(); });
        Assert.Equal(report is null ? [] : [report], fw.Store.Checks.Where(c => c.StartsWith("[Check]")));
        // The mark is set even for 100 hooks, where nothing was reported, so it records that the
        // check was made and not that a report went out.
        Assert.Equal(1, fw.Profile.NeedleCountSend);

        SceneManager.LoadScene(SceneNames.Lobby);
        fw.Host.Step(2);
        // The store's list keeps growing over visits, so a total that is still 1 after another
        // load proves that no second report was made.
        Assert.Equal(report is null ? 0 : 1, fw.Store.Checks.Count(c => c.StartsWith("[Check]")));
    }

    /// <summary>
    /// The callback number only selects the expected ending here: 200 for a finished guide, 100 for
    /// a new player who gets the guide.
    /// </summary>
    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 100)]
    public void The_first_visit_plays_the_start_animation_with_a_dead_back_key_then_shows_the_screen(bool tutorialDone, int callback)
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, firstVisit: true, tutorialDone: tutorialDone);

        // The screen's root already exists but stays inactive while the animation plays, which is
        // why the lobby can be queried this early.
        Assert.False(lobby.m_pUIGameObject!.ActiveSelf);
        Assert.True(GameObject.Find("lobby")!.GetComponent<Animator>()!.IsInState("Lobby_start"));
        Assert.False(fw.Profile.m_flagStart);
        Assert.False(lobby.LobbyAniCheck);
        fw.Host.Back();
        fw.Host.Step();
        Assert.False(lobby.SelectPopupOpen);

        // The two waits bracket the moment the screen appears: still hidden after 1.6 seconds,
        // visible 0.2 seconds later.
        fw.Host.StepSeconds(1.6f);
        Assert.False(lobby.m_pUIGameObject.ActiveSelf);
        fw.Host.StepSeconds(0.2f);
        Assert.True(lobby.m_pUIGameObject.ActiveSelf);
        Assert.Equal(callback == 100, Shows(lobby, "Tutorial"));

        fw.Host.StepSeconds(0.3f);
        // The back key comes alive after the screen does, once LobbyAniCheck is set. For a new
        // player it still opens no quit question, because the guide is showing.
        Assert.True(lobby.LobbyAniCheck);
        fw.Host.Back();
        fw.Host.Step();
        Assert.Equal(callback == 200, lobby.SelectPopupOpen);
        Assert.Equal(callback == 200 ? LobbyUI.SelectQuit : 0, lobby.m_wSelectType);
    }

    [Fact]
    public void A_later_visit_shows_the_screen_at_once_and_the_back_key_works()
    {
        using var fw = new FrameworkTestHost();
        // Open clears m_flagStart by default, which makes this a later visit without the
        // animation.
        var lobby = Open(fw);
        Assert.True(lobby.m_pUIGameObject!.ActiveSelf);
        Assert.True(lobby.LobbyAniCheck);
        fw.Host.Back();
        fw.Host.Step();
        Assert.True(lobby.SelectPopupOpen);
        Assert.Equal(Message(10), lobby.m_pUILabelSelectPopup!.Text);
        Assert.True(Shows(lobby, "Button_CallShop"));
    }

    [Fact]
    public void The_language_screen_s_way_back_opens_the_menu_on_arrival()
    {
        using var fw = new FrameworkTestHost();
        // The request travels in a global because it must survive the change of scene, so it is
        // set before the lobby opens. It has to be down again once the menu is closed, or a later
        // visit could open the menu unasked.
        GlobalData.g_IsLobbyMenu = true;
        var lobby = Open(fw);
        Assert.True(lobby.isUiBaseMenuGroup());
        fw.Host.Tap("MenuBackBtn");
        Assert.False(lobby.isUiBaseMenuGroup());
        Assert.False(GlobalData.g_IsLobbyMenu);
    }
}
