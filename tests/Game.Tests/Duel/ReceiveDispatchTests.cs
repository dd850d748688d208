/*
 * Follows a packet from the scripted room through the duel client to its effect on the player
 * records, the active screen, the log or the packets sent back. Most tests match into a duel,
 * start the duel layer by hand and then deliver JSON one packet at a time; packets that come
 * before the layer starts are held. Two slots matter for each packet: the stamp given by the room
 * and the PlayerSlotIndex the body claims. Time is the host's Now value, which stands still until
 * a test moves it, so the rate limits can be hit exactly.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Duel;
using Game.Framework;

namespace Game.Tests.Duel;

/// <summary>Packets from the room as the duel client hands them on: checked, held, routed by scene, answered.</summary>
public sealed class ReceiveDispatchTests : IDisposable
{
    private readonly DuelTestHost _duel = new();

    public void Dispose() => _duel.Dispose();

    /// <summary>
    /// The stamp is the sender's slot as the room knows it, passed apart from the body so that a
    /// test can make the two disagree. The frame step is what lets the client handle the message;
    /// without it the asserts would look too early.
    /// </summary>
    private void Deliver(ScriptedRoom.Session room, int stamp, string json)
    {
        room.Message(stamp, json);
        _duel.Step();
    }

    /// <summary>
    /// Known kinds run from 0 to 5, so 6 and -1 lie just outside at either end. The body carries a
    /// Damage of 500 so that a packet wrongly taken as an in-game one would show in the record.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_packet_of_an_unknown_kind_changes_nothing_and_logs_nothing(int kind)
    {
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        _duel.StartDuelLayer();
        using var log = Log.Capture();
        Deliver(room, 2, $$"""{"PacketType":{{kind}},"PlayerSlotIndex":2,"Damage":500}""");
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Receive Message") || e.Message.Contains("dropped"));
        Assert.Equal(0, _duel.Profile.m_MultiPlayerInfoList![2].Damage);
    }

    /// <summary>
    /// One duel takes kinds 0 to 4 in turn from slots that match their stamps; kind 5, the request,
    /// is covered by the tests of answers further down.
    /// </summary>
    [Fact]
    public void Each_kind_reaches_its_duel_screen_handler_and_is_logged_by_its_word()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        _duel.StartDuelLayer();
        var players = _duel.Profile.m_MultiPlayerInfoList!;
        using var log = Log.Capture();

        Deliver(room, 0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1003}""");
        Assert.Equal((ushort)1003, _duel.Profile.m_wFishID);
        // Accepting the fish sets the map as well: fish 1003 brings map 3.
        Assert.Equal((ushort)3, _duel.Profile.m_wMultiMapID);
        Assert.True(_duel.Client.HasDuelFish);

        Deliver(room, 2, """{"PacketType":1,"PlayerSlotIndex":2,"Damage":40}""");
        Assert.Equal(40, players[2].Damage);
        Assert.True(_duel.DuelScreen.isUpdateMultiInGame);

        Deliver(room, 3, """{"PacketType":2,"PlayerSlotIndex":3,"PlayerName":"Kai","ParticipantId":"peer3","Onbuff1":true,"Onbuff2":false,"Country":"JP","Atk":250,"Badge":6}""");
        // The country was sent as JP and is stored in lower case.
        Assert.Equal(("Kai", "peer3", true, "jp", 250, 6), (players[3].Name, players[3].ParticipantId, players[3].Onbuff1, players[3].Country, players[3].Atk, players[3].Badge));
        Assert.True(_duel.DuelScreen.isUpdateMultiPlayerInfo);

        Deliver(room, 2, """{"PacketType":3,"PlayerSlotIndex":2,"EmoticonType":1}""");
        // The duel screen gives an emoticon a view time of 10; the result screen, tested below,
        // gives it 3.
        Assert.Equal((1, 10), (players[2].EmoticonType, players[2].EmoticonViewTime));

        Deliver(room, 3, """{"PacketType":4,"PlayerSlotIndex":3,"Badge":2,"Country":"us","Damage":60,"Atk":9}""");
        Assert.Equal((2, "us", 60, 9), (players[3].Badge, players[3].Country, players[3].Damage, players[3].Atk));
        Assert.True(_duel.DuelScreen.isUpdateMultiResult);

        Assert.Equal(
            ["### Receive Message(0) : FishID ###", "### Receive Message(2) : InGame ###", "### Receive Message(3) : PlayerInfo ###",
                "### Receive Message(2) : Emoticon ###", "### Receive Message(3) : Result ###"],
            log.Entries.Where(e => e.Message.StartsWith("### Receive")).Select(e => e.Message));
    }

    /// <summary>
    /// The records outlive the change of scene, so they show what got through. On the result screen
    /// damage 70 leaves the total at 0 but emoticon 3 is stored; in the lobby emoticon 2 is dropped
    /// and the 3 remains.
    /// </summary>
    [Fact]
    public void Packets_for_the_duel_screen_are_dropped_on_another_screen_and_an_emoticon_reaches_the_result_screen()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0, size: 2);
        _duel.StartDuelLayer();
        var players = _duel.Profile.m_MultiPlayerInfoList!;
        GlobalData.OnNextScene(SceneNames.MultiResult, false, "");
        _duel.Step();

        Deliver(room, 1, """{"PacketType":1,"PlayerSlotIndex":1,"Damage":70}""");
        Assert.Equal(0, players[1].Damage);
        Deliver(room, 1, """{"PacketType":3,"PlayerSlotIndex":1,"EmoticonType":3}""");
        Assert.Equal((3, 3), (players[1].EmoticonType, players[1].EmoticonViewTime));
        Assert.True(GlobalData.GetUIScene<MultiResultUI>()!.isUpdateMultiEmoticon);

        GlobalData.OnNextScene(SceneNames.Lobby, false, "");
        _duel.Step();
        Deliver(room, 1, """{"PacketType":3,"PlayerSlotIndex":1,"EmoticonType":2}""");
        Assert.Equal(3, players[1].EmoticonType);
    }

    /// <summary>
    /// In the first case stamp 2 and body slot 3 disagree. In the second both say 1, so only the
    /// rule against the receiver's own slot can stop it.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "a body naming another slot than the stamp")]
    [InlineData(1, 1, "a body naming the receiver's own slot")]
    public void A_packet_whose_slot_is_not_the_rooms_stamp_or_is_the_receivers_own_is_dropped(int stamp, int bodySlot, string what)
    {
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        _duel.StartDuelLayer();
        using var log = Log.Capture();
        Deliver(room, stamp, $$"""{"PacketType":2,"PlayerSlotIndex":{{bodySlot}},"PlayerName":"Forged","Country":"xx"}""");
        // Every record is checked, not just the two slots named, and the default name Unknown
        // shows that none was written.
        Assert.All(_duel.Profile.m_MultiPlayerInfoList!, r => Assert.Equal("Unknown", r.Name));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("dropped"));
        // The text only labels the case in the test output; the assert gives the parameter a use.
        Assert.NotNull(what);
    }

    /// <summary>
    /// Slot 0 is the host. The first case sends a valid duel fish from slot 1, so only its sender
    /// is wrong; the other two come from the host with an id that cannot be used.
    /// </summary>
    [Theory]
    [InlineData(1, 1002, "a fish id from a player who is not the host")]
    [InlineData(0, 5, "a fish that is not a duel fish")]
    [InlineData(0, 1999, "a fish the table does not have")]
    public void Only_the_host_chooses_the_fish_and_only_among_the_duel_fish(int stamp, int fish, string what)
    {
        var room = _duel.MatchIntoDuel(ownSlot: 2);
        _duel.StartDuelLayer(fish: 1001);
        Deliver(room, stamp, $$"""{"PacketType":0,"PlayerSlotIndex":{{stamp}},"FishID":{{fish}}}""");
        Assert.Equal((ushort)1001, _duel.Profile.m_wFishID);
        // The layer's own fish 1001 stays in the profile but does not count as one received from
        // the host, so HasDuelFish stays false.
        Assert.False(_duel.Client.HasDuelFish, what);
    }

    /// <summary>
    /// The limit runs per asker. Slot 2's first request gives two packets; 400 ms later slot 2 is
    /// ignored while slot 3 gets its own two, making 4; at 1100 ms slot 2 may ask again, making 6.
    /// </summary>
    [Fact]
    public void A_request_at_the_host_is_answered_with_player_info_then_the_fish_and_at_most_once_a_second()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0);
        _duel.StartDuelLayer(fish: 1004);
        room.Sent.Clear(); // what the duel screen sent at its start
        var p = _duel.Profile;
        p.m_MyCountry = "kr";
        p.m_MultiMyAtk = 321;
        p.m_MultiMyBadge = 5;
        p.m_flagMultiBuff2 = true;

        Deliver(room, 2, """{"PacketType":5,"PlayerSlotIndex":2,"Badge":0,"Country":"","Damage":0,"Atk":0}""");
        // The list is compared in order: player info first, then the fish. Strike buff, country,
        // attack and badge come from the profile at the time of the answer, not from the start of
        // the duel.
        Assert.Equal(
            [
                $$"""{"PacketType":2,"PlayerSlotIndex":0,"PlayerName":"{{p.m_MultiMyName}}","ParticipantId":"{{p.m_MultiMyParticipantId}}","Onbuff1":false,"Onbuff2":true,"Country":"kr","Atk":321,"Badge":5}""",
                """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1004}""",
            ],
            room.Sent);

        _duel.Now += 400;
        Deliver(room, 2, """{"PacketType":5,"PlayerSlotIndex":2}""");
        Deliver(room, 3, """{"PacketType":5,"PlayerSlotIndex":3}""");
        Assert.Equal(4, room.Sent.Count);
        _duel.Now += 700;
        Deliver(room, 2, """{"PacketType":5,"PlayerSlotIndex":2}""");
        Assert.Equal(6, room.Sent.Count);
    }

    [Fact]
    public void A_request_at_another_player_is_answered_with_player_info_only()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 3);
        _duel.StartDuelLayer();
        room.Sent.Clear(); // what the duel screen sent at its start
        Deliver(room, 0, """{"PacketType":5,"PlayerSlotIndex":0}""");
        // Single also proves that no fish packet follows, since only the host hands out the fish.
        var answer = Assert.Single(room.Sent);
        Assert.StartsWith("""{"PacketType":2,"PlayerSlotIndex":3,""", answer);
    }

    /// <summary>
    /// StartDuelLayer is not called here: the duel screen starts the layer itself during the steps.
    /// All four messages arrive while the ready scene is still active, so each has to wait through
    /// the scene change and then find the records in place.
    /// </summary>
    [Fact]
    public void Packets_before_the_duel_layer_starts_are_held_and_handed_over_in_order_once_it_has()
    {
        _duel.Framework.Start(SceneNames.MultiReady);
        QDMultiPlay.CreateQuickGame();
        var room = _duel.Room.Last;
        room.Room(4, 1, 4);
        room.Message(0, """{"PacketType":5,"PlayerSlotIndex":0}""");
        room.Message(0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1006}""");
        room.Message(2, """{"PacketType":1,"PlayerSlotIndex":2,"Damage":10}""");
        room.Message(2, """{"PacketType":1,"PlayerSlotIndex":2,"Damage":30}""");
        _duel.Step(3);

        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
        Assert.Equal((ushort)1006, _duel.Profile.m_wFishID);
        Assert.Equal(30, _duel.Profile.m_MultiPlayerInfoList![2].Damage);
        // The host's request is answered once the layer has started, before the screen's own info goes out.
        Assert.StartsWith("""{"PacketType":2,"PlayerSlotIndex":1,""", room.Sent[0]);
    }

    /// <summary>
    /// Each row pairs claims with the total kept after each one, index by index. In the third row
    /// -1000 leaves 0 and 50 is then taken. In the last, one point above the cap leaves 200, and
    /// 900 still passes, so a dropped claim does not become the new base or shut the peer out.
    /// </summary>
    public static TheoryData<int[], int[]> Damages => new()
    {
        // Claimed totals of one peer, 2 s apart, and what is kept of each.
        { [100, 250, 400], [100, 250, 400] },
        { [300, 200, -5], [300, 300, 300] },
        { [-1000, 50], [0, 50] },
        // Beyond the fish's HP, or beyond what the fight allows since the last accepted total: dropped whole.
        { [int.MaxValue, 300], [0, 300] },
        { [200, (int)(DuelDamageGuard.MostHpOfRecord * 40000) + 1, 900], [200, 200, 900] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Peer_damage_never_falls_never_passes_the_fish_and_a_falling_negative_or_impossible_claim_keeps_the_last(int[] claims, int[] kept)
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0, size: 2);
        _duel.StartDuelLayer(fish: 1001);
        var hp = GlobalData.g_FishTemplateMgr.GetTemplate(1001)!.m_nHp;
        // The rows above are static and have 40000 written into them, so this guards against a
        // change in the fish table that would move the cap without the rows noticing.
        Assert.Equal(40000, hp);
        var record = _duel.Profile.m_MultiPlayerInfoList![1];
        for (var i = 0; i < claims.Length; i++)
        {
            // Two seconds pass before each claim, so the honest rises in the rows stay within what
            // the fight allows and only the intended rule rejects a claim.
            _duel.Now += 2000;
            Deliver(room, 1, $$"""{"PacketType":1,"PlayerSlotIndex":1,"Damage":{{claims[i]}}}""");
            Assert.Equal(kept[i], record.Damage);
        }
    }

    /// <summary>
    /// Both sides of the limit are tried at the same clock value: twice perHit plus one is refused
    /// with a warning, then exactly twice perHit is accepted. The refusal must therefore neither
    /// use up the allowance nor change the total.
    /// </summary>
    [Fact]
    public void Peer_damage_rises_no_faster_than_the_fight_allows()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0, size: 2);
        _duel.StartDuelLayer(fish: 1001);
        var record = _duel.Profile.m_MultiPlayerInfoList![1];
        // A tenth of a second holds at most two hits of a fifteenth of the fish (and a little).
        var perHit = (int)(40000 * DuelDamageGuard.MostHpOfRecord / DuelDamageGuard.SmallestHitBound) + DuelDamageGuard.HitJitter;
        _duel.Now += 100;
        using var log = Log.Capture();
        Deliver(room, 1, $$"""{"PacketType":1,"PlayerSlotIndex":1,"Damage":{{2 * perHit + 1}}}""");
        Assert.Equal(0, record.Damage);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("more than the fight allows"));
        Deliver(room, 1, $$"""{"PacketType":1,"PlayerSlotIndex":1,"Damage":{{2 * perHit}}}""");
        Assert.Equal(2 * perHit, record.Damage);
    }

    /// <summary>
    /// The layer starts with 1001, which the host's first fish, 1003, may still replace. After that
    /// only 1003 is accepted again; 1006 is a valid duel fish, yet it must change neither the fish
    /// nor the map.
    /// </summary>
    [Fact]
    public void The_first_fish_of_the_host_holds_for_the_duel_and_a_later_other_fish_is_dropped()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 2);
        _duel.StartDuelLayer(fish: 1001);
        Deliver(room, 0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1003}""");
        // The host repeats its fish with each answer; the same fish again is taken as before.
        Deliver(room, 0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1003}""");
        Assert.Equal((ushort)1003, _duel.Profile.m_wFishID);
        using var log = Log.Capture();
        Deliver(room, 0, """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1006}""");
        Assert.Equal(((ushort)1003, (ushort)3), (_duel.Profile.m_wFishID, _duel.Profile.m_wMultiMapID));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("after this duel's fish 1003"));
    }

    /// <summary>
    /// Two letters of either case pass and are stored in lower case; the rest become aq. The last
    /// case is two characters long and made of letters, so neither length nor a general letter test
    /// is enough: only a to z count.
    /// </summary>
    [Theory]
    [InlineData("JP", "jp")]
    [InlineData("kr", "kr")]
    [InlineData("", "aq")]
    [InlineData("usa", "aq")]
    [InlineData("1a", "aq")]
    [InlineData("../x", "aq")]
    [InlineData("日本", "aq")]
    public void A_peers_country_is_two_letters_or_the_unknown_flag(string sent, string shown)
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0, size: 2);
        _duel.StartDuelLayer();
        Deliver(room, 1, $$"""{"PacketType":2,"PlayerSlotIndex":1,"PlayerName":"N","Country":"{{sent}}"}""");
        Assert.Equal(shown, _duel.Profile.m_MultiPlayerInfoList![1].Country);
    }

    /// <summary>
    /// A name that is too long does not cost the peer its packet: 30 characters are stored as 24.
    /// The body leaves out the country and the other fields, which take their defaults when read.
    /// </summary>
    [Fact]
    public void A_peers_name_is_cut_to_24_characters()
    {
        var room = _duel.MatchIntoDuel(ownSlot: 0, size: 2);
        _duel.StartDuelLayer();
        var name = new string('W', 30);
        Deliver(room, 1, $$"""{"PacketType":2,"PlayerSlotIndex":1,"PlayerName":"{{name}}"}""");
        Assert.Equal(new string('W', 24), _duel.Profile.m_MultiPlayerInfoList![1].Name);
    }
}
