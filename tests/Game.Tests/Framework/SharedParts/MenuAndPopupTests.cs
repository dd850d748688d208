/*
 * Checks the panels that scenes share: the menu, the message and yes/no popups, the new marks, the
 * level-up reward and the lobby's quest marks. Most tests start a scene through SharedPartsHost
 * with a prepared profile, tap widgets by name, and compare widget texts, sprites and profile
 * values. Expected texts come from the same template tables the screen uses, so they follow the
 * profile's language. Where a change must last, the stored value is read back as well as the one
 * in memory.
 */
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework.SharedParts;

/// <summary>The menu panel, the shared message and yes/no popups, the new marks and the level-up reward.</summary>
public sealed class MenuAndPopupTests
{
    /// <summary>
    /// Reads the language from the current profile, so it can be called only once a host has set
    /// the profile and the tables up.
    /// </summary>
    private static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_treasure_book_button_shows_its_level_limit_below_level_10(int level, bool open)
    {
        using var fw = SharedPartsHost.Start(profile: p => p.m_wLevel = (ushort)level);

        fw.Host.Tap("Pause_btn");

        Assert.True(fw.Screen().isUiBaseMenuGroup());
        Assert.Equal(open ? Color.White : SettingSwitch.Grey, fw.Widget<UISprite>("TreasureBookBtn_Bg").Color);
        // Host.Find passes over an inactive label, so at level 10 it gives null. GetUIGameObject
        // still reaches the label through the screen's list, which is why its text can be checked
        // in both cases.
        Assert.Equal(!open, fw.Host.Find("TreasureBookBtn_Limite_Label") != null);
        Assert.Null(fw.Host.Find("TreasureBookBtn_Limite_Icon"));
        Assert.Equal("LV.10", fw.Screen().GetUIGameObject("TreasureBookBtn_Limite_Label")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void In_the_lobby_the_menu_stops_game_time_until_it_is_closed()
    {
        using var fw = SharedPartsHost.Start();

        fw.Host.Tap("Pause_btn");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(7, fw.Profile.m_wLanguage),
            fw.Widget<UILabel>("MenuTitleBar_Label").Text);

        // The tap has to work while the time scale is 0, or the menu could not be closed again.
        fw.Host.Tap("MenuBackBtn");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(fw.Screen().isUiBaseMenuGroup());
        Assert.False(GlobalData.g_IsOnMenu);
    }

    [Fact]
    public void The_message_popup_shows_the_text_and_the_amount_and_closes_on_its_button()
    {
        using var fw = SharedPartsHost.Start();
        var screen = fw.Screen();

        // The first flag together with the amount gives the coin icon and the grouped figure,
        // 12345 becoming "12,345". The remaining flags are off, so no other reward competes for
        // the icon.
        screen.uiBasePopup(Message(46), true, 12345, false, false, false, false, false, false, false);
        fw.Host.Step(12);

        Assert.Equal(Message(46), fw.Widget<UILabel>("MessagePopup_Label").Text);
        Assert.Equal("12,345", fw.Widget<UILabel>("MessagePopup_RewardLabel").Text);
        Assert.Equal("IC_coin", fw.Widget<UISprite>("MessagePopup_RewardIcon").SpriteName);
        fw.Host.Tap(MessagePopup.OkButtonName);
        Assert.False(screen.m_pMessagePopup!.IsShown);
    }

    [Fact]
    public void A_reward_without_an_amount_shows_its_icon_alone()
    {
        using var fw = SharedPartsHost.Start();

        // With an amount of 0 the label is emptied instead of showing "0", and the flag set here
        // picks the hook icon.
        fw.Screen().uiBasePopup("x", false, 0, false, false, true, false, false, false, false);
        fw.Host.Step();

        Assert.Equal("IC_hook", fw.Widget<UISprite>("MessagePopup_RewardIcon").SpriteName);
        Assert.Equal("", fw.Widget<UILabel>("MessagePopup_RewardLabel").Text);
    }

    [Fact]
    public void The_yes_no_popup_keeps_its_kind_and_takes_no_second_question_while_shown()
    {
        using var fw = SharedPartsHost.Start();
        var screen = fw.Screen();

        fw.Host.Tap("CheckSelectBtn");
        // Show answers false and changes nothing while a question is up. The text checked next is
        // still the first one, and the kind stored after the yes is the first one too, not 7.
        Assert.False(screen.m_pSelectPopup!.Show("another", 7));
        Assert.Equal(Message(31), screen.m_pSelectPopup.Text);
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(44, fw.Profile.m_wLanguage),
            fw.Widget<UILabel>("SelectPopup_YesBtn_Label").Text);

        fw.Host.Step(12);
        fw.Host.Tap(SelectPopup.YesButtonName);

        Assert.Equal(UIBase.SelectPopupLoadCloud, screen.m_wLastYesKind);
        Assert.False(screen.m_pSelectPopup.IsShown);
    }

    [Fact]
    public void New_marks_follow_their_flags_and_the_menu_mark_sits_on_the_menu_button()
    {
        using var fw = SharedPartsHost.Start("Fishing");
        var screen = fw.Screen();
        var p = fw.Profile;
        // Only the book flag is set, so the book gets a mark both on its menu button and on its
        // direct button, while the map gets none.
        p.m_flagBookNew = true;

        screen.SetNewMark();
        screen.SetMenuNew();

        Assert.NotNull(screen.MenuFishBookNew);
        Assert.Equal("FishBookBtn", screen.MenuFishBookNew!.Transform.Parent!.GameObject.Name);
        Assert.Equal(UIBase.MenuMarkPosition, screen.MenuFishBookNew.Transform.LocalPosition);
        Assert.Equal("Fish_Book_btn", screen.DirectFishBookNew!.Transform.Parent!.GameObject.Name);
        Assert.Equal("Pause_btn", screen.m_pMenuNew!.Transform.Parent!.GameObject.Name);
        Assert.Null(screen.MenuMapNew);

        // No flag left: the menu mark stays, the book marks go.
        p.m_flagBookNew = false;
        screen.SetNewMark();
        screen.SetMenuNew();
        Assert.Null(screen.MenuFishBookNew);
        Assert.NotNull(screen.m_pMenuNew);
    }

    [Fact]
    public void The_level_up_reward_pays_once()
    {
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            // Needles start at 2 and money at 1000, so both the refill and the payment show as
            // changes.
            p.m_wLevel = 4;
            p.m_wNeedle = 2;
            p.m_dwMoney = 1000;
        });
        var screen = fw.Screen();
        // Read before the reward is taken, so the expected amount cannot be affected by what
        // taking it does.
        var reward = fw.Profile.GetLevelUpTemplate()!.m_dwMoney;

        screen.BaseLevelUpPopup();
        fw.Host.Step();
        Assert.True(screen.m_bFlagLevelUpPopup);
        Assert.Equal(TopBarText.Money(reward), fw.Widget<UILabel>("Reward_Label").Text);

        fw.Host.Tap("Button_CoinRewardBase");
        // A second claim after the tap must add nothing: the total stays at 1000 plus one reward,
        // not two.
        screen.BaseLevelUpReward();
        fw.Host.Step();

        Assert.Equal(1000 + reward, fw.Profile.m_dwMoney);
        // The Load calls read from storage, so they prove that the money and the refilled needles
        // were saved and not only set in memory.
        Assert.Equal(1000 + reward, fw.Profile.LoadMoney());
        Assert.Equal(GlobalData.Get_MaxNeedle(4), fw.Profile.LoadNeedle());
        Assert.Null(fw.Host.Find("Global_LevelUp"));
        Assert.False(screen.m_bFlagLevelUpPopup);
        Assert.Equal(TopBarText.Money(1000 + reward), fw.TopBarLabel("coin/Label").Text);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Taking_the_reward_at_level_3_asks_to_rate_the_game(int level, bool asked)
    {
        // Levels 2 and 4 surround the single level that asks, so a test for "at least 3" or "at
        // most 3" would fail one of the rows.
        using var fw = SharedPartsHost.Start(profile: p => p.m_wLevel = (ushort)level);
        var screen = fw.Screen();

        screen.BaseLevelUpPopup();
        fw.Host.Step();
        fw.Host.Tap("Button_CoinRewardBase");

        Assert.Equal(asked, screen.m_pSelectPopup!.IsShown);
        if (asked) Assert.Equal(UIBase.SelectPopupStorePage, screen.m_pSelectPopup.Kind);
    }
}

/// <summary>The quest button's marks in the lobby.</summary>
public sealed class QuestMarkTests
{
    // quest count, new-quest flag, whether the count is the quest's own: new mark, finished mark
    [Theory]
    [InlineData(0, true, false, true, false)]
    [InlineData(0, false, false, false, false)]
    [InlineData(2, true, false, false, false)]
    [InlineData(-1, false, true, false, true)]
    public void The_quest_marks_show_a_new_or_a_finished_quest(int count, bool newCheck, bool reached, bool showNew, bool showFin)
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", "LCLP", "Quest_btn/Sprite_Fin", "Quest_btn/Sprite_New");
        fw.Start("Lobby");
        fw.Host.Step();
        var p = fw.Profile;
        var quest = GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID)!;
        // With reached true the count is the quest's own target, so the -1 of the last row is
        // never cast. In the third row the count is already 2, which keeps the new mark away
        // although its flag is set.
        p.m_QuestCount = (ushort)(reached ? quest.Count : count);
        p.m_QuestNewCheck = newCheck;

        fw.Screen.QuestStateCheck();

        Assert.Equal(showNew, fw.Screen.m_pQuestNew!.ActiveSelf);
        Assert.Equal(showFin, fw.Screen.m_pQuestFin!.ActiveSelf);
    }
}
