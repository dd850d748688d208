/*
 * Checks what a player earns and sees after a duel, first as plain calls on the reward,
 * achievement and play-time functions, then by playing a duel to its end in a scripted room.
 * EndedDuel brings the local player in slot 0 to the point where the duel screen waits for the
 * peers' results. Result then delivers those results one by one, and stepping the host lets the
 * scene change to the result screen. Rows are read by rank through RowText, so the damage numbers
 * chosen in a test decide which row belongs to whom.
 */
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Duel;
using Game.Framework;

namespace Game.Tests.Duel;

/// <summary>The duel's result screen: the reward table, the achievements, the rows, the one grant and the way back.</summary>
public sealed class ResultScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case gets its own
    /// host, profile and clock, and Dispose ends them.
    /// </summary>
    private readonly DuelTestHost _duel = new();

    public void Dispose() => _duel.Dispose();

    /// <summary>
    /// Landing doubles experience and coins but not points: rank 1 goes from 1000, 6, 5 to 2000,
    /// 12, 5. The damage limit is inclusive, since 10,000 still pays at rank 3 while 9,999 pays
    /// nothing even at rank 1. A rank past 4 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 12_000, true, 2000u, 12u, 5u)]
    [InlineData(1, 12_000, false, 1000u, 6u, 5u)]
    [InlineData(2, 12_000, true, 1000u, 8u, 3u)]
    [InlineData(3, 10_000, false, 300u, 3u, 2u)]
    [InlineData(4, 50_000, true, 200u, 4u, 1u)]
    [InlineData(1, 9_999, true, 0u, 0u, 0u)]
    [InlineData(5, 20_000, true, 0u, 0u, 0u)]
    public void The_reward_follows_rank_and_damage_doubled_for_the_landing_with_at_most_twelve_coins(
        int rank, int damage, bool landed, uint experience, uint coins, uint points) =>
        Assert.Equal(new DuelReward(experience, coins, points), DuelResultRewards.For(rank, damage, landed));

    /// <summary>
    /// The bracket is picked by the total before the points are added: 48 + 5 = 53 passes 50 and
    /// reports Achievement34, while 45 + 3 = 48 falls short. A start of exactly 50 already belongs
    /// to the next bracket, so 55 reports nothing. Reaching a limit exactly counts, as 498 + 2 =
    /// 500 shows, and from 50,000 on nothing is left to report.
    /// </summary>
    [Theory]
    [InlineData(48u, 5u, "Achievement34")]
    [InlineData(45u, 3u, null)]
    [InlineData(0u, 50u, "Achievement34")]
    [InlineData(50u, 5u, null)]
    [InlineData(498u, 2u, "Achievement35")]
    [InlineData(4_999u, 1u, "Achievement36")]
    [InlineData(49_995u, 5u, "Achievement37")]
    [InlineData(50_000u, 5u, null)]
    public void Only_the_achievement_of_the_old_totals_bracket_is_reported_when_the_new_total_reaches_it(
        uint before, uint points, string? reached) =>
        Assert.Equal(reached, DuelResultRewards.AchievementReached(before, points));

    /// <summary>
    /// Seconds are padded to two digits and the hundredths are rounded, so 61.237 reads 61 and .24.
    /// A measured 95 is held at the full 80 seconds, and without a landing the measured time is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 61.237f, "80", ".00")]
    [InlineData(true, 61.237f, "61", ".24")]
    [InlineData(true, 4.5f, "04", ".50")]
    [InlineData(true, 95f, "80", ".00")]
    public void The_play_time_is_the_measured_duel_time_when_landed_and_the_whole_duel_when_not(
        bool landed, float measured, string seconds, string hundredths) =>
        Assert.Equal((seconds, hundredths), MultiResultUI.PlayTime(landed, measured));

    /// <summary>A duel of <paramref name="size"/> players with this player in slot 0 that has just ended for it.</summary>
    private ScriptedRoom.Session EndedDuel(int size, int ownDamage)
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0, size: size);
        var screen = _duel.DuelScreen;
        _duel.Profile.m_wFishID = 1001;
        screen.InitMulti();
        // Slot 0 is the local player, so the peers start at slot 1. The names sent here, Peer1 and
        // up, are the ones the result rows are later compared with.
        for (var slot = 1; slot < size; slot++)
            room.Message(slot, $$"""{"PacketType":2,"PlayerSlotIndex":{{slot}},"PlayerName":"Peer{{slot}}","Country":"de","Atk":{{slot * 10}},"Badge":5}""");
        // The clock counts milliseconds, so this puts the duel one minute further on before it
        // ends.
        _duel.Now += 60_000;
        _duel.Step();
        // Written straight into the player's own entry, and before Fail, so that the ranking has a
        // known damage to work with.
        _duel.Profile.m_MultiPlayerInfoList![0].Damage = ownDamage;
        _duel.Profile.m_MultiGameState = eMultiGameState.Playing;
        // Ending by a fail means the fish was not landed, so the rewards expected below are the
        // undoubled ones.
        screen.Fail();
        // The fail's own 2.5 s to the result screen are taken as run; the screen then waits on the results only.
        screen.OnCallBackResult(FightingMultiUI.CallToResult, null);
        return room;
    }

    /// <summary>
    /// The sender's stamp and the slot in the body are kept equal, and Atk repeats the slot * 10
    /// that EndedDuel announced for the same peer.
    /// </summary>
    private static void Result(ScriptedRoom.Session room, int slot, int damage) =>
        room.Message(slot, $$"""{"PacketType":4,"PlayerSlotIndex":{{slot}},"Badge":5,"Country":"de","Damage":{{damage}},"Atk":{{slot * 10}}}""");

    /// <summary>
    /// Looked up again at every access, so after the scene is opened a second time the caller asks
    /// for the current screen. Use it only once the result scene is up.
    /// </summary>
    private MultiResultUI ResultScreen => GlobalData.GetUIScene<MultiResultUI>()!;

    /// <summary>
    /// Ranks count from 1 and the row array from 0, hence the - 1. The part is searched under that
    /// row because the same part names occur in the other rows too.
    /// </summary>
    private string RowText(int rank, string part) =>
        GlobalData.FindObject(ResultScreen.m_pMultiRankSlot[rank - 1], part, true)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void With_three_players_the_fourth_row_is_hidden_and_the_third_shows_rank_three()
    {
        // Damages of 20,000, 12,000 and 3,000 put Peer1 first, the local player second and Peer2
        // third.
        var room = EndedDuel(3, ownDamage: 12_000);
        Result(room, 1, 20_000);
        Result(room, 2, 3_000);
        _duel.Step(6);
        Assert.Equal(SceneNames.MultiResult, _duel.Scene);
        var screen = ResultScreen;

        Assert.False(screen.m_pMultiRankSlot[3]!.ActiveSelf);
        Assert.True(screen.m_pMultiRankSlot[2]!.ActiveSelf);
        // The Off object of a row is the counterpart of the row itself: shown for the unused
        // fourth, hidden for the third.
        Assert.True(screen.GetUIGameObject(MultiResultWidgets.Row4Off)!.ActiveSelf);
        Assert.False(screen.GetUIGameObject(MultiResultWidgets.Row3Off)!.ActiveSelf);
        Assert.Equal(["Peer1", _duel.Profile.m_MultiMyName, "Peer2"], new[] { RowText(1, "multi_player_name"), RowText(2, "multi_player_name"), RowText(3, "multi_player_name") });
        Assert.Equal("3,000", RowText(3, "multi_damage_Label"));
        // Under 10,000 damage the row's rewards read 0; the others show what the rank is worth.
        Assert.Equal(("0", "0", "0"), (RowText(3, "multi_damage_reward_Label"), RowText(3, "multi_atk_reward_Label"), RowText(3, "multi_reward_Label")));
        Assert.Equal(("500", "4", "3"), (RowText(2, "multi_damage_reward_Label"), RowText(2, "multi_atk_reward_Label"), RowText(2, "multi_reward_Label")));
        Assert.True(GlobalData.FindObject(screen.m_pMultiRankSlot[1], "my_multi_result_rank", true)!.ActiveSelf);
        Assert.False(GlobalData.FindObject(screen.m_pMultiRankSlot[0], "my_multi_result_rank", true)!.ActiveSelf);
        Assert.Equal("flag_de", GlobalData.FindObject(screen.m_pMultiRankSlot[0], "multi_flag_img", true)!.GetComponent<UISprite>()!.SpriteName);
    }

    [Fact]
    public void A_result_two_seconds_after_the_end_changes_the_rank_before_the_one_grant()
    {
        var p = _duel.Profile;
        // Taken before the duel so that the later checks compare gains, whatever totals the
        // profile starts with.
        var (coins, points) = (p.m_dwMultiMoney, p.m_dwMultiRankingPoint);
        var room = EndedDuel(4, ownDamage: 12_000);
        // Two of three peers have reported. With 12,000 against 5,000 and 4,000 the player would
        // rank first, so a grant made now would be the wrong one.
        Result(room, 1, 5_000);
        Result(room, 2, 4_000);
        _duel.Step(3);
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);

        // The last player's result comes 2 s later and outranks this player.
        _duel.Now += 2_000;
        _duel.Step(30);
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
        // 15,000 beats 12,000 and moves the player to rank 2, worth 500, 4 and 3. It is also the
        // last result awaited, so the screen can change.
        Result(room, 3, 15_000);
        _duel.Step(6);

        Assert.Equal(SceneNames.MultiResult, _duel.Scene);
        Assert.Equal(2, p.m_MultiPlayerInfoList![0].ResultRank);
        Assert.Equal(new DuelReward(500, 4, 3), ResultScreen.Granted);
        Assert.Equal((coins + 4, points + 3), (p.m_dwMultiMoney, p.m_dwMultiRankingPoint));
        // The Load calls read the stored values, which shows that the grant was saved as well as
        // added in memory.
        Assert.Equal((coins + 4, points + 3), (p.LoadMultiMoney(), p.LoadMultiRankingPoint()));

        // The same duel's result screen opened again pays nothing more.
        GlobalData.OnNextScene(SceneNames.MultiResult, false, "");
        _duel.Step(6);
        Assert.Equal(DuelReward.None, ResultScreen.Granted);
        Assert.Equal((coins + 4, points + 3), (p.LoadMultiMoney(), p.LoadMultiRankingPoint()));
    }

    [Fact]
    public void An_emoticon_shows_in_its_players_row_for_three_seconds_and_back_leaves_the_room_for_the_ready_screen()
    {
        var room = EndedDuel(2, ownDamage: 12_000);
        // 1,000 against 12,000 leaves Peer1 at rank 2, which is why its emoticon is looked for in
        // row index 1.
        Result(room, 1, 1_000);
        _duel.Step(6);
        var screen = ResultScreen;
        var slot = GlobalData.FindObject(screen.m_pMultiRankSlot[1], "emoticon_slot", true)!;
        Assert.False(slot.ActiveSelf);

        room.Message(1, """{"PacketType":3,"PlayerSlotIndex":1,"EmoticonType":2}""");
        _duel.Step();
        Assert.True(slot.ActiveSelf);
        Assert.Equal("IC_emoticon_good", GlobalData.FindObject(slot, "emoticon_icon", true)!.GetComponent<UISprite>()!.SpriteName);
        // At 64 steps a second the two waits look at about 2 s and 4 s, one on either side of the
        // three-second limit.
        _duel.Step(64 * 2);
        Assert.True(slot.ActiveSelf);
        _duel.Step(64 * 2);
        Assert.False(slot.ActiveSelf);

        // The back key first closes the popups over the screen (the badge of the new rank, the level-up with its
        // reward from the 1,000 experience), then leaves the room for the ready screen.
        Assert.True(screen.m_bFlagLevelUpPopup);
        // The limit of three rounds keeps a popup that refuses to close from looping forever; the
        // check after the loop then fails instead.
        for (var n = 0; n < 3 && _duel.Scene == SceneNames.MultiResult && (screen.BadgePopupShown || screen.m_bFlagLevelUpPopup); n++)
        {
            Assert.False(room.Left);
            screen.BackButtonInput();
            _duel.Step();
        }
        Assert.False(screen.m_bFlagLevelUpPopup);
        // With the popups gone, the room is left through this button rather than by another
        // BackButtonInput.
        _duel.Framework.Host.Tap("multi_start_btn");
        _duel.Step(6);
        Assert.True(room.Left);
        Assert.Equal(SceneNames.MultiReady, _duel.Scene);
        Assert.Equal(SceneNames.Lobby, _duel.Profile.m_szBackSceneName);
    }
}
