/*
 * Checks the duel packets in both directions: each packing call must yield exact JSON text, and
 * UnPacking must turn bytes back into a typed packet or into null. The packing rows are built once
 * as text pairs and compared whole, so a renamed field, a changed order or added white space fails
 * a row. The reading tests feed UnPacking good, partial and broken bytes, and where a log line is
 * expected they capture the log around the call.
 */
using System.Text;
using Engine.Diagnostics;
using Game.Duel;

namespace Game.Tests.Duel;

/// <summary>The packets as bytes: compact JSON, head first, fields in their order; reading keeps defaults.</summary>
public sealed class PacketCodecTests
{
    public static TheoryData<string, string> Packed => new()
    {
        { Text(QDMultiPlay.PackingFishID(0, 1005)), """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1005}""" },
        { Text(QDMultiPlay.PackingInGame(2, 12345)), """{"PacketType":1,"PlayerSlotIndex":2,"Damage":12345}""" },
        {
            Text(QDMultiPlay.PackingPlayerInfo(1, "Mina \"M\"", "p1", true, false, "kr", 310, 4)),
            """{"PacketType":2,"PlayerSlotIndex":1,"PlayerName":"Mina \"M\"","ParticipantId":"p1","Onbuff1":true,"Onbuff2":false,"Country":"kr","Atk":310,"Badge":4}"""
        },
        { Text(QDMultiPlay.PackingPlayerInfo(2, "낚시왕", "p2", false, true, "kr", 1, 2)), """{"PacketType":2,"PlayerSlotIndex":2,"PlayerName":"낚시왕","ParticipantId":"p2","Onbuff1":false,"Onbuff2":true,"Country":"kr","Atk":1,"Badge":2}""" },
        { Text(QDMultiPlay.PackingEmoticon(3, 2)), """{"PacketType":3,"PlayerSlotIndex":3,"EmoticonType":2}""" },
        { Text(QDMultiPlay.PackingResult(1, 7, "de", 900, 120)), """{"PacketType":4,"PlayerSlotIndex":1,"Badge":7,"Country":"de","Damage":900,"Atk":120}""" },
        { Text(QDMultiPlay.PackingRequestPlayerInfo(2)), """{"PacketType":5,"PlayerSlotIndex":2,"Badge":0,"Country":"","Damage":0,"Atk":0}""" },
        { Text(QDMultiPlay.PackingPlayerInfo(0, null!, null!, false, false, null!, 0, 0)), """{"PacketType":2,"PlayerSlotIndex":0,"PlayerName":"","ParticipantId":"","Onbuff1":false,"Onbuff2":false,"Country":"","Atk":0,"Badge":0}""" },
    };

    [Theory]
    [MemberData(nameof(Packed))]
    public void Every_kind_packs_as_compact_json_in_its_field_order(string packed, string expected) =>
        Assert.Equal(expected, packed);

    [Fact]
    public void A_player_info_read_as_a_head_gives_its_kind_and_slot_and_read_back_gives_every_field()
    {
        // The same bytes are read twice, first as the head alone to learn kind 2 and slot 3, then
        // as the full type that kind calls for. The head read must therefore tolerate the body
        // fields it does not know.
        var bytes = QDMultiPlay.PackingPlayerInfo(3, "Jo", "p3", true, true, "fr", 77, 9);
        var head = QDMultiPlay.UnPacking<QDPacketHead>(bytes)!;
        Assert.Equal((2, 3), (head.PacketType, head.PlayerSlotIndex));

        var info = QDMultiPlay.UnPacking<QDPacketPlayerInfo>(bytes)!;
        Assert.Equal(("Jo", "p3", true, true, "fr", 77, 9), (info.PlayerName, info.ParticipantId, info.Onbuff1, info.Onbuff2, info.Country, info.Atk, info.Badge));
    }

    [Fact]
    public void A_head_only_packet_read_as_player_info_leaves_the_body_at_its_defaults_and_unknown_fields_are_ignored()
    {
        var info = QDMultiPlay.UnPacking<QDPacketPlayerInfo>(Bytes("""{"PacketType":2,"PlayerSlotIndex":1,"Extra":[1,2]}"""))!;
        Assert.Equal((2, 1), (info.PacketType, info.PlayerSlotIndex));
        Assert.Equal(("", "", false, false, "", 0, 0), (info.PlayerName, info.ParticipantId, info.Onbuff1, info.Onbuff2, info.Country, info.Atk, info.Badge));
    }

    /// <summary>
    /// The cases fail in different ways: no JSON, cut short, an array instead of an object, text
    /// for a number, and 70000, which is above 65535, the most a 16-bit unsigned id holds. The word
    /// null is valid JSON but holds no packet, so it must be logged as dropped too.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"PacketType\":0,")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"PacketType\":\"zero\"}")]
    [InlineData("{\"PacketType\":0,\"FishID\":70000}")]
    [InlineData("null")]
    public void Bytes_that_are_not_a_packet_read_as_nothing_with_a_log_line(string text)
    {
        using var log = Log.Capture();
        Assert.Null(QDMultiPlay.UnPacking<QDPacketFishID>(Bytes(text)));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("dropped"));
    }

    /// <summary>
    /// The outer bytes are the braces of an empty object; 0xFF and 0xFE between them can never
    /// occur in UTF-8.
    /// </summary>
    [Fact]
    public void Bytes_that_are_not_utf8_read_as_nothing() =>
        Assert.Null(QDMultiPlay.UnPacking<QDPacketHead>([0x7B, 0xFF, 0xFE, 0x7D]));

    [Fact]
    public void Player_info_logs_its_fields_one_per_line()
    {
        // The whole captured list is compared, so the order counts and an extra line, such as one
        // for the kind or the slot, would fail.
        using var log = Log.Capture();
        new QDPacketPlayerInfo { PlayerName = "Jo", ParticipantId = "p", Onbuff1 = true, Country = "fr", Atk = 5, Badge = 2 }.ShowDebug();
        Assert.Equal(["PlayerName : Jo", "ParticipantId : p", "Onbuff1 : True", "Onbuff2 : False", "Country : fr", "Atk : 5", "Badge : 2"],
            log.Entries.Select(e => e.Message));
    }

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
