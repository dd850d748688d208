/*
 * Drives the real ready scene through taps and direct calls, and reads the outcome from the
 * screen, the profile, the active scene and the sessions opened on a scripted room. The
 * constructor sets the static room service, starts the scene and steps two frames before a test
 * body runs. xUnit builds a new instance for each case, so coins, buffs and sessions do not carry
 * over through the fields.
 */
using Game.Duel;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Duel;

/// <summary>The ready screen of the real scene, driven by taps against a scripted room.</summary>
public sealed class ReadyScreenTests : IDisposable
{
    private readonly FrameworkTestHost _fw = new();
    private readonly ScriptedRoom _room = new();

    public ReadyScreenTests()
    {
        QDMultiPlay.RoomService = _room;
        _fw.Store.Authenticated = true;
        // The scenes the ready screen can lead to are registered empty: a test needs only their
        // names to become active, not their content.
        _fw.RegisterEmptyScenes(SceneNames.Lobby, SceneNames.Shop, SceneNames.Fishing, SceneNames.FishingMulti);
        _fw.Start(SceneNames.MultiReady);
        _fw.Host.Step(2);
    }

    public void Dispose() => _fw.Dispose();

    private MultiReadyUI Screen => Game.Core.GlobalData.GetUIScene<MultiReadyUI>()!;

    [Fact]
    public void The_scene_holds_every_widget_the_screen_looks_up_once() => _fw.Host.ExpectEachNameOnce(MultiReadyWidgets.Names);

    /// <summary>
    /// The amounts sit at the edges of the prices: 299 does not cover the attack buff, 300 covers
    /// the strike buff, and 599 falls short of both together. With no buff chosen the match is
    /// free, so 0 coins start it.
    /// </summary>
    [Theory]
    [InlineData(0u, false, false, true)]
    [InlineData(299u, true, false, false)]
    [InlineData(300u, false, true, true)]
    [InlineData(599u, true, true, false)]
    public void Start_needs_coins_for_the_chosen_buffs_only(uint coins, bool attack, bool strike, bool starts)
    {
        _fw.Profile.m_dwMoney = coins;
        if (attack) _fw.Host.Tap(MultiReadyWidgets.AttackBuffButton);
        if (strike) _fw.Host.Tap(MultiReadyWidgets.StrikeBuffButton);
        _fw.Host.Tap(MultiReadyWidgets.StartButton);
        Assert.Equal(starts, Screen.IsMatchPending);
        Assert.Equal(!starts, Screen.NoMoneyPopupShown);
        // A refused start must not reach the room at all, so no session may exist then.
        Assert.Equal(starts ? 1 : 0, _room.Sessions.Count);
    }

    [Fact]
    public void While_waiting_a_second_start_and_the_buffs_are_ignored_and_back_calls_the_match_off_and_stays()
    {
        _fw.Host.Tap(MultiReadyWidgets.StartButton);
        Assert.True(Screen.GetUIGameObject(MultiReadyWidgets.LoadingCover)!.ActiveSelf);
        // The handler is called directly instead of through a tap, so it is the screen's own
        // waiting check that has to refuse, whether or not a tap would get past the cover.
        Screen.OnUIEventResult(Screen.GetUIGameObject(MultiReadyWidgets.StartButton));
        Screen.OnUIEventResult(Screen.GetUIGameObject(MultiReadyWidgets.AttackBuffButton));
        Assert.Single(_room.Sessions);
        Assert.False(_fw.Profile.m_flagMultiBuff1);

        // Back has two meanings: while a match is pending it leaves the room and keeps the scene,
        // and only the next press, with nothing pending, goes to the lobby.
        Screen.BackButtonInput();
        _fw.Host.Step();
        Assert.True(_room.Last.Left);
        Assert.False(Screen.IsMatchPending);
        Assert.False(Screen.GetUIGameObject(MultiReadyWidgets.LoadingCover)!.ActiveSelf);
        Assert.Equal(SceneNames.MultiReady, Engine.Core.SceneManager.ActiveScene.Name);

        Screen.BackButtonInput();
        _fw.Host.Step();
        Assert.Equal(SceneNames.Lobby, Engine.Core.SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_room_that_never_fills_lifts_the_cover_with_a_message()
    {
        _fw.Host.Tap(MultiReadyWidgets.StartButton);
        // Two of four places are taken when the room closes, so the match never forms.
        _room.Last.Room(4, 0, 2);
        _room.Last.Events.OnClosed(DuelRoomClosed.Unfilled);
        _fw.Host.Step(2);
        Assert.False(Screen.IsMatchPending);
        Assert.False(Screen.GetUIGameObject(MultiReadyWidgets.LoadingCover)!.ActiveSelf);
        Assert.Equal(Game.Core.GlobalData.g_MessageTemplateMgr.GetTemplate(MultiReadyUI.MessageUnfilled, _fw.Profile.m_wLanguage), Screen.GlobalPopupText);
    }

    [Fact]
    public void The_ranking_points_keep_the_larger_of_the_stored_and_the_leaderboards()
    {
        _fw.Profile.m_dwMultiRankingPoint = 120;
        _fw.Profile.m_MultiLeaderboardRankPoint = 100;
        _fw.Profile.m_MultiLeaderboardRank = 7;
        // The scene has already started, so the changed profile values count only once SetMyInfo
        // runs again. Stored 120 against the leaderboard's 100 must leave 120.
        Screen.SetMyInfo();
        Assert.Equal(120u, _fw.Profile.m_dwMultiRankingPoint);
        Assert.Equal((int)Game.Core.eRankBadge.Cristal1, _fw.Profile.m_MultiMyBadge);
    }
}
