using Engine.Diagnostics;
using Game.Framework;

namespace Game.Duel;

/// <summary>
/// The duel screen. This part: the receiving end of the duel packets. Each handler addresses the player record of
/// the packet's slot (which the room client has checked against the room's stamp); a slot outside the list is
/// dropped. The handlers only set record fields and the update flags that the duel's per-frame step reads.
/// </summary>
public partial class FightingMultiUI : UIBase
{
    public ushort m_wFishID = 1;
    public bool isUpdateMultiInGame;
    public bool isUpdateMultiPlayerInfo;
    public bool isUpdateMultiEmoticon;
    public bool isUpdateMultiResult;

    private DuelDamageGuard? _damageGuard;

    /// <summary>Peer damage is held to what the fight of this fish allows.</summary>
    private DuelDamageGuard DamageGuard => _damageGuard ??= DuelDamageGuard.ForFish(Profile?.m_wFishID ?? 0, QDMultiPlay.Instance.DuelLayerStartedAtMs);

    private Core.MyObject? Profile => m_pMyChar ?? Core.SingleTon.m_MyObject;

    public void SetMultiFishID(QDPacketFishID packet)
    {
        var p = Profile;
        if (p is null) return;
        p.m_wFishID = packet.FishID;
        m_wFishID = packet.FishID;
        p.m_wMultiMapID = (ushort)(packet.FishID - 1000);
        // The limits of peer damage follow the fish.
        _damageGuard = null;
    }

    public void SetMultiInGame(QDPacketInGame packet)
    {
        if (Record(packet.PlayerSlotIndex) is not { } record) return;
        record.Damage = DamageGuard.Accept(packet.PlayerSlotIndex, record.Damage, packet.Damage, QDMultiPlay.NowMs());
        SetMultiPlayerDamage((eMultiPlayerID)packet.PlayerSlotIndex, record.Damage);
        isUpdateMultiInGame = true;
    }

    public void SetMultiPlayerInfo(QDPacketPlayerInfo packet)
    {
        if (Record(packet.PlayerSlotIndex) is not { } record) return;
        // Record i is slot i from its creation; a packet never moves a record to another slot.
        record.ParticipantId = packet.ParticipantId ?? "";
        record.Name = PeerText.Name(packet.PlayerName);
        record.Onbuff1 = packet.Onbuff1;
        record.Onbuff2 = packet.Onbuff2;
        record.Country = PeerText.Country(packet.Country);
        record.Badge = packet.Badge;
        record.Atk = packet.Atk;
        packet.ShowDebug();
        OnPlayerInfoReceived(packet.PlayerSlotIndex);
        isUpdateMultiPlayerInfo = true;
    }

    public void SetMultiEmoticon(QDPacketEmoticon packet)
    {
        if (Record(packet.PlayerSlotIndex) is not { } record || !TakeEmoticon(packet.PlayerSlotIndex)) return;
        record.EmoticonType = packet.EmoticonType;
        record.EmoticonViewTime = 10;
        ShowEmoticon(packet.PlayerSlotIndex);
        isUpdateMultiEmoticon = true;
    }

    public void SetMultiResult(QDPacketResult packet)
    {
        if (Record(packet.PlayerSlotIndex) is not { } record) return;
        record.Badge = packet.Badge;
        record.Country = PeerText.Country(packet.Country);
        record.Damage = DamageGuard.Accept(packet.PlayerSlotIndex, record.Damage, packet.Damage, QDMultiPlay.NowMs());
        record.Atk = packet.Atk;
        OnResultReceived(packet.PlayerSlotIndex);
        if (packet.Landed) OnLandingHeard(packet.PlayerSlotIndex);
        isUpdateMultiInGame = true;
        isUpdateMultiResult = true;
    }

    /// <summary>The player record of a slot, or none (logged) for a slot the list does not have.</summary>
    private QDMultiPlayerInfo? Record(int slot)
    {
        var list = Profile?.m_MultiPlayerInfoList;
        if (list is not null && slot >= 0 && slot < list.Count) return list[slot];
        Log.Warning($"!!! a duel packet for slot {slot}, which has no player record; dropped !!!");
        return null;
    }
}
