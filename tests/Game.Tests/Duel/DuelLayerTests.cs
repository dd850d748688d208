/*
 * Checks the duel's rules between the players: ranks, damage shares, buff payment, the common
 * start, emoticons and the ways a duel ends. The pure rules are called directly; the rest runs on
 * a test host, where MatchIntoDuel yields a scripted room, InitMulti sets up the four player
 * records, and room.Message feeds in a peer's packet that the next Step lets the screen handle.
 * Time has two sources: tests move Now by hand in milliseconds for waits on the clock, and step
 * frames, 64 to the second, for counts and animations.
 */
using Game.Core;
using Game.Duel;
using Game.Framework;

namespace Game.Tests.Duel;

/// <summary>The duel layer: ranks, share labels, holds, the buff payment, the common start, emoticons and the end.</summary>
public sealed class DuelLayerTests : IDisposable
{
    private readonly DuelTestHost _duel = new();

    public void Dispose() => _duel.Dispose();

    private static List<QDMultiPlayerInfo> Records(params int[] damage) =>
        damage.Select((d, i) => new QDMultiPlayerInfo { SlotIndex = 0, Damage = d }).ToList();

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 500, 900, 900, 100 }, new[] { 3, 1, 2, 4 })]
    // Only the own info in (slot 2 with its damage): the others' records keep 0 and still rank apart.
    [InlineData(new[] { 0, 0, 700, 0 }, new[] { 2, 3, 1, 4 })]
    public void Ranks_follow_damage_and_ties_go_to_the_lower_slot_even_before_any_info_came(int[] damage, int[] ranks)
    {
        // Every record still carries slot 0 as a packet-free record would: ties must not repeat a rank.
        var records = Records(damage);
        // The place in the list stands for the slot. With 500, 900, 900, 100 the two 900s take
        // ranks 1 and 2 in slot order, 500 gets 3 and 100 gets 4.
        Assert.Equal(ranks, records.Select((r, i) => DuelRanking.Rank(records, i, r.Damage)));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 0, 0 }, "33%")]
    [InlineData(0, new[] { 0, 0, 0, 0 }, "0%")]
    [InlineData(1, new[] { 0, 3, 0, 0 }, "100%")]
    public void The_share_label_shows_the_whole_percent_of_all_damage(int slot, int[] damage, string shown)
    {
        _duel.MatchIntoDuel(ownSlot: 0);
        var screen = _duel.DuelScreen;
        // The records are replaced after the match, so the total is known: 1 of 3 is 33.3 and
        // shows as 33%, and a total of zero gives 0% instead of a division by zero.
        _duel.Profile.m_MultiPlayerInfoList = Records(damage);
        var label = new Engine.Core.GameObject("user_deal_Label").AddComponent<Engine.UI.Widgets.UILabel>();
        var row = screen.GetUIGameObject("multi_ranking_" + (slot + 1))!;
        // The row's own label is renamed so that a lookup by name finds the label made here, whose
        // text the test can read.
        GlobalData.FindObject(row, "user_deal_Label", true)!.Name = "old";
        label.Transform.SetParent(row.Transform);
        screen.SetMultiPlayerDamage((eMultiPlayerID)slot, damage[slot]);
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// The values follow the smaller of 2 and the seconds left minus 1: 10 gives 2, 2 gives 1, and
    /// 1 gives no hold at all.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(4, 2)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void A_hold_lasts_two_seconds_or_ends_a_second_before_the_clock(int secondsLeft, int hold) =>
        Assert.Equal(hold, FightingMultiUI.HoldSeconds(secondsLeft));

    /// <summary>
    /// Each buff costs 300 and the attack buff is paid first: 450 coins pay for attack and leave
    /// 150, so strike is dropped. The money is unsigned, and taking 300 from 150 would wrap to a
    /// huge amount.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0u, 0u, false, false)]
    [InlineData(true, true, 1000u, 400u, true, true)]
    [InlineData(true, false, 299u, 299u, false, false)]
    [InlineData(false, true, 300u, 0u, false, true)]
    [InlineData(true, true, 450u, 150u, true, false)]
    public void Buffs_are_paid_at_the_start_only_as_far_as_the_coins_go_never_wrapping(bool attack, bool strike, uint coins,
        uint left, bool attackKept, bool strikeKept)
    {
        var p = _duel.Profile;
        (p.m_flagMultiBuff1, p.m_flagMultiBuff2, p.m_dwMoney) = (attack, strike, coins);
        DuelBuffs.Pay(p);
        Assert.Equal((left, attackKept, strikeKept), (p.m_dwMoney, p.m_flagMultiBuff1, p.m_flagMultiBuff2));
        // Reading the money back through LoadMoney shows that the payment was stored and not just
        // taken from the profile in memory.
        Assert.Equal(left, p.LoadMoney());
    }

    [Fact]
    public void The_start_waits_for_every_players_info_and_the_hosts_fish_then_goes_together()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        var screen = _duel.DuelScreen;
        // The player's own fish differs from the 1002 the host sends below, and having one does
        // not make the start ready.
        _duel.Profile.m_wFishID = 1001;
        screen.InitMulti();
        Assert.Equal(4, _duel.Profile.m_MultiPlayerInfoList!.Count);
        Assert.Equal([0, 1, 2, 3], _duel.Profile.m_MultiPlayerInfoList.Select(r => r.SlotIndex));
        Assert.False(screen.ReadyToCount());

        foreach (var slot in new[] { 0, 2 })
            room.Message(slot, $$"""{"PacketType":2,"PlayerSlotIndex":{{slot}},"PlayerName":"P{{slot}}","Country":"de"}""");
        room.Message(0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1002}""");
        _duel.Step();
        // Four seconds stay well below the ten after which a missing player is no longer waited
        // for, so readiness further down can come only from slot 3's info.
        _duel.Now += 4000;
        Assert.False(screen.ReadyToCount()); // slot 3's info is late

        room.Message(3, """{"PacketType":2,"PlayerSlotIndex":3,"PlayerName":"P3","Country":"fr"}""");
        _duel.Step();
        Assert.True(screen.ReadyToCount());
        Assert.Equal(3, _duel.Profile.m_MultiPlayerInfoList[3].SlotIndex);
    }

    [Fact]
    public void A_player_whose_info_never_comes_holds_the_start_for_ten_seconds_at_most()
    {
        _duel.MatchIntoDuel(ownSlot: 0);
        var screen = _duel.DuelScreen;
        screen.InitMulti();
        Assert.False(screen.ReadyToCount());
        // ReadyToCount measures the wait on the clock itself: at 9.9 seconds it still refuses, at
        // 10.1 it agrees, with no frame stepped between.
        _duel.Now += 9_900;
        Assert.False(screen.ReadyToCount());
        _duel.Now += 200;
        Assert.True(screen.ReadyToCount());
    }

    [Fact]
    public void Twenty_emoticons_from_one_peer_in_two_seconds_use_its_one_row_and_the_row_hides_after_its_time()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0);
        var screen = _duel.DuelScreen;
        screen.InitMulti();
        for (var i = 0; i < 20; i++)
        {
            room.Message(2, $$"""{"PacketType":3,"PlayerSlotIndex":2,"EmoticonType":{{i % 4}}}""");
            _duel.Step(6); // 20 packets over ~1.9 s
        }
        // Row names count from 1 and slots from 0, so the packets of slot 2 appear in the row
        // ending in 03, which is rows[2].
        var rows = Enumerable.Range(1, 4).Select(n => GlobalData.FindObject(screen.GetUIGameObject("user_emoticon"), "user_emoticon_slot_0" + n, true)!).ToArray();
        Assert.True(rows[2].ActiveSelf);
        Assert.Equal(3, screen.m_UsedEmoticonSlotCount);

        _duel.Step(64 * 11);
        Assert.False(rows[2].ActiveSelf);
    }

    [Fact]
    public void A_peer_lost_at_thirty_seconds_keeps_its_last_damage_and_the_end_does_not_wait_for_it()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0);
        var screen = _duel.DuelScreen;
        _duel.Profile.m_wFishID = 1001;
        screen.InitMulti();
        // Fifteen packets two seconds apart, the last with t = 30, leave slot 1 at 30 × 100 = 3000
        // damage before it drops out.
        for (var t = 2; t <= 30; t += 2)
        {
            _duel.Now += 2000;
            room.Message(1, $$"""{"PacketType":1,"PlayerSlotIndex":1,"Damage":{{t * 100}}}""");
            _duel.Step();
        }
        room.Events.OnMemberLeft(1);
        _duel.Step();
        Assert.Equal(3000, _duel.Profile.m_MultiPlayerInfoList![1].Damage);

        _duel.Profile.m_MultiGameState = eMultiGameState.Playing;
        screen.Fail();
        Assert.Contains(room.Sent, s => s.StartsWith("{\"PacketType\":4,\"PlayerSlotIndex\":0"));
        Assert.True(screen.IsWaitingForResults);
        // Results come from slots 2 and 3 alone. Slot 1 has left, so its missing result must not
        // hold up the end.
        room.Message(2, """{"PacketType":4,"PlayerSlotIndex":2,"Damage":10}""");
        room.Message(3, """{"PacketType":4,"PlayerSlotIndex":3,"Damage":20}""");
        _duel.Step(2);
        // The fail's own 2.5 s run out before the result screen.
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
        _duel.Step(64 * 3);
        Assert.Equal(SceneNames.MultiResult, _duel.Scene);
        Assert.Equal(3000, _duel.Profile.m_MultiPlayerInfoList![1].Damage);
    }

    [Fact]
    public void Without_every_result_the_end_waits_five_seconds_then_ranks_once()
    {
        _duel.MatchIntoDuel(ownSlot: 1);
        var screen = _duel.DuelScreen;
        screen.InitMulti();
        screen.Fail();
        _duel.Step();
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
        // The wait for results runs on the clock, while the fail's own 2.5 seconds run in frames.
        // Both have to pass, hence the jump of 5.1 seconds and then three seconds of frames.
        _duel.Now += 5_100;
        _duel.Step(64 * 3);
        Assert.Equal(SceneNames.MultiResult, _duel.Scene);
    }

    [Fact]
    public void The_room_lost_mid_duel_ends_it_as_a_failure_with_a_message_and_no_result_screen()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        var screen = _duel.DuelScreen;
        screen.InitMulti();
        _duel.Profile.m_MultiGameState = eMultiGameState.Playing;
        // The closing is reported as a room event, and its effect on the duel is read after the
        // next frame.
        room.Events.OnClosed(DuelRoomClosed.Lost);
        _duel.Step();
        Assert.True(screen.IsExchangeIncomplete);
        Assert.Equal(eMultiGameState.FinishFail, _duel.Profile.m_MultiGameState);
        Assert.True(screen.m_MultiPause);
        // Six seconds of frames are more than a normal failure needs to reach the result screen,
        // so still being in the duel scene shows that none follows.
        _duel.Step(64 * 6);
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
    }

    [Fact]
    public void The_start_count_plays_the_duel_and_the_finish_count_fails_it()
    {
        _duel.MatchIntoDuel(ownSlot: 0);
        var screen = _duel.DuelScreen;
        screen.InitMulti();
        // The count is started by hand from phase -2 instead of waiting for the screen's own
        // opening. Four seconds in, the duel is not yet playing; after six it is, in phase 0.
        screen.m_nPhase = -2;
        screen.StartCoroutine(screen.OnCount(true));
        _duel.Step(64 * 4);
        Assert.NotEqual(eMultiGameState.Playing, _duel.Profile.m_MultiGameState);
        _duel.Step(64 * 2);
        Assert.Equal((eMultiGameState.Playing, 0), (_duel.Profile.m_MultiGameState, screen.m_nPhase));

        // With false the same coroutine is the finish count. When it runs out the duel fails, and
        // the screen then waits for the others' results.
        screen.StartCoroutine(screen.OnCount(false));
        _duel.Step(64 * 6);
        Assert.Equal(eMultiGameState.FinishFail, _duel.Profile.m_MultiGameState);
        Assert.True(screen.m_flagTensionFail);
        Assert.True(screen.IsWaitingForResults);
    }
}
