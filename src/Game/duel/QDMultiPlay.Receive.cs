using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;

namespace Game.Duel;

// Receiving: every packet is checked against the slot the room stamped it with, held until the duel layer has
// started, and handed to the screen that is current.
public sealed partial class QDMultiPlay
{
    /// <summary>Packets held for the duel layer; a room sends far fewer before it starts.</summary>
    private const int MaxHeldPackets = 512;

    /// <summary>A player's request for player info is answered at most this often.</summary>
    private const long AnswerIntervalMs = 1000;

    private static readonly string[] KindWords = ["FishID", "InGame", "PlayerInfo", "Emoticon", "Result", "RequestPlayerInfo"];

    /// <summary>Milliseconds of a steady clock; tests step their own.</summary>
    internal static Func<long> NowMs = () => Environment.TickCount64;

    private readonly List<(int Slot, byte[] Body)> _held = [];
    private readonly Dictionary<int, long> _answeredAt = [];
    private bool _duelLayerStarted;

    /// <summary>Whether the host's fish id has arrived (or this player is the host).</summary>
    public bool HasDuelFish { get; private set; }

    /// <summary>The fish the host chose for this duel, once its id came; 0 before.</summary>
    private ushort _duelFishID;

    public bool IsDuelLayerStarted => _duelLayerStarted;

    /// <summary>When the duel layer started, on <see cref="NowMs"/>: peers' damage counts from then.</summary>
    public long DuelLayerStartedAtMs { get; private set; }

    /// <summary>
    /// The duel layer has started (its profile fields are set for this duel): the packets held for it are handed
    /// over in the order they came, and later ones go straight to the current screen.
    /// </summary>
    public void DuelLayerStarted()
    {
        if (_duelLayerStarted) return;
        if (MySlotIndex < 0)
        {
            // Without a slot from the room there is no row of this player to fight for.
            ReturnToReadyScreen(NoSlotMessageID);
            return;
        }
        _duelLayerStarted = true;
        DuelLayerStartedAtMs = NowMs();
        NewDuelKey();
        if (MySlotIndex == 0) HasDuelFish = true;
        var held = _held.ToArray();
        _held.Clear();
        foreach (var (slot, body) in held) Receive(slot, body);
        WaitForFish();
    }

    /// <summary>A packet from the room, as the room service reports it; the sender's slot is the room's.</summary>
    public void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data)
    {
        var slot = _room is null || string.IsNullOrEmpty(senderId) ? -1 : GetSlotIndex(senderId);
        if (slot < 0)
        {
            Log.Warning("!!! a duel packet from " + senderId + ", who is not in the room; dropped !!!");
            return;
        }
        Receive(slot, data);
    }

    /// <summary>A packet that the room stamped with its sender's slot.</summary>
    internal void Receive(int stampedSlot, byte[] data)
    {
        if (!_duelLayerStarted)
        {
            if (_held.Count < MaxHeldPackets) _held.Add((stampedSlot, data));
            else Log.Warning("!!! too many duel packets before the duel started; dropped !!!");
            return;
        }

        var head = UnPacking<QDPacketHead>(data);
        if (head is null) return;
        if (head.PacketType < 0 || head.PacketType > 5) return;
        if (head.PlayerSlotIndex != stampedSlot || stampedSlot == MySlotIndex)
        {
            Log.Warning($"!!! a {KindWords[head.PacketType]} packet naming slot {head.PlayerSlotIndex} came from slot {stampedSlot}; dropped !!!");
            return;
        }
        Log.Info("### Receive Message(" + head.PlayerSlotIndex + ") : " + KindWords[head.PacketType] + " ###");

        switch ((ePacketType)head.PacketType)
        {
            case ePacketType.FishID:
                if (UnPacking<QDPacketFishID>(data) is { } fish && AcceptFishID(fish)) DuelScreen?.SetMultiFishID(fish);
                break;
            case ePacketType.InGame:
                if (UnPacking<QDPacketInGame>(data) is { } inGame) DuelScreen?.SetMultiInGame(inGame);
                break;
            case ePacketType.PlayerInfo:
                if (UnPacking<QDPacketPlayerInfo>(data) is { } info) DuelScreen?.SetMultiPlayerInfo(info);
                break;
            case ePacketType.Emoticon:
                if (UnPacking<QDPacketEmoticon>(data) is { } emoticon) RouteEmoticon(emoticon);
                break;
            case ePacketType.Result:
                if (UnPacking<QDPacketResult>(data) is { } result) DuelScreen?.SetMultiResult(result);
                break;
            case ePacketType.RequestPlayerInfo:
                AnswerRequest(stampedSlot);
                break;
        }
    }

    /// <summary>The duel screen when it is the current one.</summary>
    private static FightingMultiUI? DuelScreen => GlobalData.GetUIScene<FightingMultiUI>();

    private static void RouteEmoticon(QDPacketEmoticon packet)
    {
        var scene = SceneManager.ActiveScene.Name;
        if (scene == SceneNames.FishingMulti) DuelScreen?.SetMultiEmoticon(packet);
        else if (scene == SceneNames.MultiResult) GlobalData.GetUIScene<MultiResultUI>()?.SetMultiEmoticon(packet);
    }

    /// <summary>Only the host chooses the fish, only one of the duel fish, and only once a duel.</summary>
    private bool AcceptFishID(QDPacketFishID packet)
    {
        if (packet.PlayerSlotIndex != 0)
        {
            Log.Warning($"!!! a fish id from slot {packet.PlayerSlotIndex}, not the host; dropped !!!");
            return false;
        }
        if (!GlobalData.g_FishTemplateMgr.GetListMulti().Exists(f => f.m_wRefID == packet.FishID))
        {
            Log.Warning($"!!! fish id {packet.FishID} is not a duel fish; dropped !!!");
            return false;
        }
        // The host repeats its fish with every answer to a request; another fish later would change the fight
        // under way (and the limits of everyone's damage) on this device only.
        if (_duelFishID != 0 && packet.FishID != _duelFishID)
        {
            Log.Warning($"!!! fish id {packet.FishID} came after this duel's fish {_duelFishID}; dropped !!!");
            return false;
        }
        _duelFishID = packet.FishID;
        HasDuelFish = true;
        return true;
    }

    /// <summary>Answers with this player's info (and, from the host, the fish), at most once a second per asker.</summary>
    private void AnswerRequest(int asker)
    {
        var now = NowMs();
        if (_answeredAt.TryGetValue(asker, out var last) && now - last < AnswerIntervalMs)
        {
            Log.Info($"player info for slot {asker} was sent {now - last} ms ago; not again");
            return;
        }
        if (SingleTon.m_MyObject is not { } p) return;
        _answeredAt[asker] = now;
        var slot = MySlotIndex;
        SendMessagePlayerInfo(slot, p.m_MultiMyName, p.m_MultiMyParticipantId, p.m_flagMultiBuff1, p.m_flagMultiBuff2,
            p.m_MyCountry, p.m_MultiMyAtk, p.m_MultiMyBadge);
        if (slot == 0) SendMessageFishID(slot, p.m_wFishID);
    }

    private void ResetReceiveState()
    {
        _held.Clear();
        _answeredAt.Clear();
        _duelLayerStarted = false;
        HasDuelFish = false;
        _duelFishID = 0;
    }
}
