using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Duel;

// The packets: compact JSON in UTF-8, head fields first; and the six sends.
public sealed partial class QDMultiPlay
{
    // Names in any script go out as UTF-8, not as escapes; the packets are never put into a web page.
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] PackingFishID(int _PlayerSlotIndex, ushort _FishID) => Pack(new QDPacketFishID
    {
        PacketType = (int)ePacketType.FishID, PlayerSlotIndex = _PlayerSlotIndex, FishID = _FishID,
    });

    public static byte[] PackingInGame(int _PlayerSlotIndex, int _Damage) => Pack(new QDPacketInGame
    {
        PacketType = (int)ePacketType.InGame, PlayerSlotIndex = _PlayerSlotIndex, Damage = _Damage,
    });

    public static byte[] PackingPlayerInfo(int _PlayerSlotIndex, string _PlayerName, string _ParticipantId, bool _Onbuff1,
        bool _Onbuff2, string _Country, int _Atk, int _Badge) => Pack(new QDPacketPlayerInfo
    {
        PacketType = (int)ePacketType.PlayerInfo, PlayerSlotIndex = _PlayerSlotIndex, PlayerName = _PlayerName ?? "",
        ParticipantId = _ParticipantId ?? "", Onbuff1 = _Onbuff1, Onbuff2 = _Onbuff2, Country = _Country ?? "", Atk = _Atk,
        Badge = _Badge,
    });

    public static byte[] PackingEmoticon(int _PlayerSlotIndex, int _EmoticonType) => Pack(new QDPacketEmoticon
    {
        PacketType = (int)ePacketType.Emoticon, PlayerSlotIndex = _PlayerSlotIndex, EmoticonType = _EmoticonType,
    });

    public static byte[] PackingResult(int _PlayerSlotIndex, int _Badge, string _Country, int _Damage, int _Atk,
        bool _Landed = false) => Pack(new QDPacketResult
    {
        PacketType = (int)ePacketType.Result, PlayerSlotIndex = _PlayerSlotIndex, Badge = _Badge, Country = _Country ?? "",
        Damage = _Damage, Atk = _Atk, Landed = _Landed,
    });

    public static byte[] PackingRequestPlayerInfo(int _PlayerSlotIndex) => Pack(new QDPacketResult
    {
        PacketType = (int)ePacketType.RequestPlayerInfo, PlayerSlotIndex = _PlayerSlotIndex,
    });

    /// <summary>
    /// The packet as a <typeparamref name="T"/>: fields the text lacks keep their defaults, fields <typeparamref name="T"/>
    /// lacks are ignored. Bytes that are not UTF-8 JSON of that shape give none (and a log line).
    /// </summary>
    public static T? UnPacking<T>(byte[] _data) where T : QDPacketHead
    {
        try
        {
            var text = new UTF8Encoding(false, true).GetString(_data);
            var packet = JsonSerializer.Deserialize<T>(text, Json);
            if (packet is null) Log.Warning("!!! a duel packet that is not an object; dropped !!!");
            return packet;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or NotSupportedException)
        {
            Log.Warning("!!! a duel packet that is not valid JSON (" + e.GetType().Name + "); dropped !!!");
            return null;
        }
    }

    private static byte[] Pack<T>(T packet) where T : QDPacketHead => JsonSerializer.SerializeToUtf8Bytes(packet, Json);

    public void SendMessageFishID(int _PlayerSlotIndex, ushort _FishID)
    {
        // The host chooses the fish; a fish id from any other slot would be dropped by every receiver anyway.
        if (MySlotIndex != 0)
        {
            Log.Warning($"!!! only the host sends the fish id (this player is slot {MySlotIndex}); not sent !!!");
            return;
        }
        Send(PackingFishID(SendSlot(_PlayerSlotIndex), _FishID));
    }

    public void SendMessageInGame(int _PlayerSlotIndex, int _Damage) => Send(PackingInGame(SendSlot(_PlayerSlotIndex), _Damage));

    public void SendMessagePlayerInfo(int _PlayerSlotIndex, string _PlayerName, string _ParticipantId, bool _Onbuff1,
        bool _Onbuff2, string _Country, int _Atk, int _Badge) =>
        Send(PackingPlayerInfo(SendSlot(_PlayerSlotIndex), _PlayerName, _ParticipantId, _Onbuff1, _Onbuff2, _Country, _Atk, _Badge));

    public void SendMessageEmoticon(int _PlayerSlotIndex, int _EmoticonType) =>
        Send(PackingEmoticon(SendSlot(_PlayerSlotIndex), _EmoticonType));

    public void SendMessageResult(int _PlayerSlotIndex, int _Badge, string _Country, int _Damage, int _Atk, bool _Landed = false) =>
        Send(PackingResult(SendSlot(_PlayerSlotIndex), _Badge, _Country, _Damage, _Atk, _Landed));

    public void SendMessageRequestPlayerInfo(int _PlayerSlotIndex) => Send(PackingRequestPlayerInfo(SendSlot(_PlayerSlotIndex)));

    /// <summary>The slot a packet names is the one the room gave this player (the receivers check it against the stamp).</summary>
    private int SendSlot(int asked)
    {
        var own = MySlotIndex;
        if (own < 0 || own == asked) return asked;
        Log.Warning($"!!! a packet named slot {asked}; this player is slot {own} !!!");
        return own;
    }

    private void Send(byte[] packet)
    {
        if (_session is not { } session)
        {
            Log.Debug("duel packet not sent: no room");
            return;
        }
        session.Send(packet);
    }
}
