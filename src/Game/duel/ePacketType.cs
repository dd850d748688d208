namespace Game.Duel;

/// <summary>The kinds of duel packet, the head's `PacketType`.</summary>
public enum ePacketType
{
    FishID = 0,
    InGame = 1,
    PlayerInfo = 2,
    Emoticon = 3,
    Result = 4,
    RequestPlayerInfo = 5,
}
