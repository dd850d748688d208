/*
 * Follows a room from the quick match to its end as the client and the screens experience it.
 * QDMultiPlay asks the scripted room service for a session, the test raises that session's events
 * by hand, and the next Step of the host lets the client act on them. Outcomes are read from the
 * client's flags, the current scene, the captured log and the recorded popups.
 * QDMultiPlay.Instance is shared state that LeaveRoom may replace, so several tests depend on
 * whether IsGameStart is set when it is called.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Duel;
using Game.Framework;

namespace Game.Tests.Duel;

/// <summary>Matching, connecting, leaving and losing a room, as the ready and duel screens see it.</summary>
public sealed class RoomFlowTests : IDisposable
{
    private readonly DuelTestHost _duel = new();

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void A_quick_match_asks_for_four_players_and_reports_progress_until_the_room_fills_then_moves_to_the_duel()
    {
        // The ready screen has to be current, because a room that fills moves on to the duel from
        // there; from the lobby it merely connects.
        _duel.Framework.Start(SceneNames.MultiReady);
        // Opened before the match is asked for, so that its first progress lines are captured too.
        using var log = Log.Capture();
        QDMultiPlay.CreateQuickGame();
        var room = _duel.Room.Last;
        Assert.Equal((0, 4), (room.Join.Variant, room.Join.RoomSize));

        // Two of four members are present, which gives the 50% in the log line below.
        room.Room(4, 1, 2);
        _duel.Step();
        Assert.False(_duel.Client.IsGameStart);
        Assert.Equal(SceneNames.MultiReady, _duel.Scene);
        Assert.Contains(log.Entries, e => e.Message == "$$$ waiting Room 50% $$$ : False");

        room.Room(4, 1, 4);
        Assert.False(_duel.Client.IsGameStart); // nothing happens off the main thread
        _duel.Step(2);
        Assert.True(_duel.Client.IsGameStart);
        Assert.Equal(4, _duel.Client.PlayerNum);
        Assert.Equal(1, _duel.Client.MySlotIndex);
        Assert.Contains(log.Entries, e => e.Message == "$$$ Success $$$ : True, False");
        // The local player sits in slot 1, so the join lines name peers 0, 2 and 3 and leave that
        // slot out.
        Assert.Equal(["$$$ Player peer0 has joined. $$$", "$$$ Player peer2 has joined. $$$", "$$$ Player peer3 has joined. $$$"],
            log.Entries.Where(e => e.Message.Contains("has joined")).Select(e => e.Message));
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
    }

    [Fact]
    public void A_room_that_fills_while_another_screen_is_current_connects_without_moving()
    {
        _duel.Framework.Start(SceneNames.Lobby);
        QDMultiPlay.CreateQuickGame();
        _duel.Room.Last.Room(2, 0, 2);
        _duel.Step(2);
        Assert.True(_duel.Client.IsConnected);
        Assert.Equal(SceneNames.Lobby, _duel.Scene);
    }

    [Fact]
    public void An_older_room_frame_that_comes_after_the_full_room_drops_nobody_from_the_duel()
    {
        _duel.Framework.Start(SceneNames.Lobby);
        QDMultiPlay.CreateQuickGame();
        var room = _duel.Room.Last;
        // Both frames are raised before a step is taken, the full room first and the one with two
        // members second. Taking the second at face value would drop slots 2 and 3.
        room.Room(4, 1, 4);
        room.Room(4, 1, 2);
        _duel.Step(2);
        Assert.True(_duel.Client.IsConnected);
        Assert.Equal([0, 1, 2, 3], _duel.Client.LiveSlots().Order());
    }

    [Fact]
    public void A_failed_connection_reports_a_failed_connect_and_then_the_room_left_so_the_screen_hears_it()
    {
        _duel.Framework.Start(SceneNames.MultiReady);
        using var log = Log.Capture();
        QDMultiPlay.CreateQuickGame();
        _duel.Room.Last.Events.OnClosed(DuelRoomClosed.ConnectFailed);
        _duel.Step();
        // The order matters: the failed connect is logged first, then the room left, and last the
        // exit that reaches the screen. The filter drops unrelated log lines so that the whole
        // sequence can be compared.
        Assert.Equal(["$$$ Fail $$$ : False, False", "$$$ OnLeftRoom $$$", "&&& OnMultiRoomExit : Base &&& :True"],
            log.Entries.Where(e => e.Message.StartsWith("$$$ Fail") || e.Message.Contains("OnLeftRoom") || e.Message.Contains("OnMultiRoomExit")).Select(e => e.Message));
        Assert.True(_duel.Client.IsGameEnd);
        Assert.Equal(DuelRoomClosed.ConnectFailed, _duel.Client.LastClose);
    }

    [Fact]
    public void Leaving_tells_the_room_and_nothing_of_the_old_room_reaches_the_next_duel()
    {
        var old = _duel.MatchIntoDuel(ownSlot: 1);
        _duel.StartDuelLayer();
        // While IsGameStart is set, LeaveRoom keeps the client. Clearing it first is what yields a
        // new client, whose slot reads -1.
        _duel.Client.IsGameStart = false;
        QDMultiPlay.LeaveRoom();
        Assert.True(old.Left);
        Assert.Equal(-1, QDMultiPlay.Instance.MySlotIndex);

        GlobalData.OnNextScene(SceneNames.MultiReady, false, "");
        _duel.Step();
        QDMultiPlay.CreateQuickGame();
        var next = _duel.Room.Last;
        Assert.NotSame(old, next);
        // These two events come from the old session after the new one exists. The snapshot is a
        // full room of two, so accepting it would connect the new client and move the scene to the
        // duel.
        old.Message(2, """{"PacketType":5,"PlayerSlotIndex":2}""");
        old.Events.OnRoom(new RoomProtocol.RoomSnapshot(2, 0, [new(0, "x", "x"), new(1, "y", "y")]));
        _duel.Step(2);
        Assert.Empty(next.Sent);
        Assert.False(_duel.Client.IsConnected);
        Assert.Equal(SceneNames.MultiReady, _duel.Scene);
    }

    [Fact]
    public void A_new_quick_match_leaves_the_room_the_player_is_still_in()
    {
        _duel.MatchIntoDuel(ownSlot: 0);
        // Kept before the second match, because Last then points to the new session.
        var old = _duel.Room.Last;
        QDMultiPlay.CreateQuickGame();
        Assert.True(old.Left);
        Assert.Equal(2, _duel.Room.Sessions.Count);
    }

    [Fact]
    public void Leave_room_while_a_room_is_starting_keeps_the_client()
    {
        _duel.MatchIntoDuel(ownSlot: 0);
        var client = _duel.Client;
        // IsGameStart is still set here, so the same instance must survive. The second call, with
        // the flag cleared, replaces it.
        QDMultiPlay.LeaveRoom();
        Assert.Same(client, QDMultiPlay.Instance);
        client.IsGameStart = false;
        QDMultiPlay.LeaveRoom();
        Assert.NotSame(client, QDMultiPlay.Instance);
    }

    [Fact]
    public void The_own_slot_comes_from_the_room_even_after_the_scene_reload_emptied_the_participant_id()
    {
        _duel.MatchIntoDuel(ownSlot: 2);
        var p = _duel.Profile;
        p.m_MultiMyParticipantId = "";
        // The lookup falls back on the slot the room gave, 2. Init then restores the participant
        // id from the one sent in the join request.
        Assert.Equal(2, _duel.Client.GetSlotIndex(p.m_MultiMyParticipantId));
        _duel.Client.Init();
        Assert.Equal(_duel.Room.Last.Join.ParticipantId, p.m_MultiMyParticipantId);
        Assert.Equal(2, _duel.Client.GetSlotIndex(p.m_MultiMyParticipantId));
        Assert.Equal(3, _duel.Client.GetSlotIndex("peer3"));
        // An id that belongs to no member yields -1 rather than an error.
        Assert.Equal(-1, _duel.Client.GetSlotIndex("stranger"));
    }

    [Fact]
    public void A_duel_with_no_slot_from_the_room_returns_to_the_ready_screen_with_a_message()
    {
        // The duel scene is opened without any match, so no room has assigned a slot when the duel
        // layer starts.
        _duel.Framework.Start(SceneNames.FishingMulti);
        QDMultiPlay.Instance.DuelLayerStarted();
        _duel.Step();
        Assert.Equal(SceneNames.MultiReady, _duel.Scene);
        // The message is expected once Init has run on the ready screen, so this call must precede
        // the look at the popups.
        QDMultiPlay.Instance.Init();
        var text = GlobalData.g_MessageTemplateMgr.GetTemplate(QDMultiPlay.NoSlotMessageID, _duel.Profile.m_wLanguage);
        Assert.Contains("popup " + text, _duel.Framework.Screen.Calls);
        // Guards the check above, which would also pass if the lookup and the popup both carried
        // the word Empty.
        Assert.NotEqual("Empty", text);
    }

    [Fact]
    public void Without_the_hosts_fish_in_time_the_duel_is_called_off_with_a_message()
    {
        // The patience runs on real time, not on the host's Now, hence the short limit and the
        // Thread.Sleep of 150 ms that outlasts it. It is set before the duel layer starts so that
        // the wait uses it.
        QDMultiPlay.FishPatience = TimeSpan.FromMilliseconds(50);
        // Slot 1 makes this player a guest who depends on the fish from slot 0, the host.
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        _duel.StartDuelLayer();
        Thread.Sleep(150);
        _duel.Step(2);
        Assert.True(room.Left);
        Assert.Equal(SceneNames.MultiReady, _duel.Scene);
        QDMultiPlay.Instance.Init();
        Assert.Contains(_duel.Framework.Screen.Calls, c => c.StartsWith("popup ") && c.Contains("host"));
    }

    [Fact]
    public void The_hosts_fish_in_time_lets_the_duel_go_on()
    {
        QDMultiPlay.FishPatience = TimeSpan.FromMilliseconds(50);
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        _duel.StartDuelLayer();
        room.Message(0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1002}""");
        // Lets the client take in the host's fish before the 50 ms are slept away; otherwise the
        // patience could run out with the message still waiting.
        _duel.Step();
        Thread.Sleep(150);
        _duel.Step(2);
        Assert.False(room.Left);
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
    }

    [Fact]
    public void A_peer_that_leaves_is_reported_and_the_room_ending_is_reported_as_the_room_left()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0);
        using var log = Log.Capture();
        // One peer leaving frees its slot, so the lookup gives -1, while the loss of the room
        // further down ends the whole game.
        room.Events.OnMemberLeft(2);
        _duel.Step();
        Assert.Contains(log.Entries, e => e.Message == "$$$ Player peer2 has left. $$$");
        Assert.Equal(-1, _duel.Client.GetSlotIndex("peer2"));
        room.Events.OnClosed(DuelRoomClosed.Lost);
        _duel.Step();
        Assert.Contains(log.Entries, e => e.Message == "$$$ OnLeftRoom $$$");
        Assert.True(_duel.Client.IsGameEnd);
        Assert.False(_duel.Client.IsGameStart);
    }
}
