namespace Game.Duel;

/// <summary>One player of a duel room, one per slot, kept in the profile's `m_MultiPlayerInfoList`.</summary>
public class QDMultiPlayerInfo
{
    public int SlotIndex;
    public string ParticipantId = "";
    public string Name = "Unknown";
    /// <summary>The player's total damage to the shared fish.</summary>
    public int Damage;
    public bool Onbuff1;
    public bool Onbuff2;
    /// <summary>Two-letter country code, also the flag sprite's name.</summary>
    public string Country = "aq";
    public int EmoticonType = 4;
    public int EmoticonViewTime;
    public int Badge;
    public int Atk;
    public int ResultRank;

    public void Init(int _SlotID, string _Name, string _ParticipantId, bool _Onbuff1, bool _Onbuff2, string _Country,
        int _Atk, int _Badge)
    {
        SlotIndex = _SlotID;
        Name = _Name;
        ParticipantId = _ParticipantId;
        Onbuff1 = _Onbuff1;
        Onbuff2 = _Onbuff2;
        Country = _Country;
        Atk = _Atk;
        Badge = _Badge;
    }
}
