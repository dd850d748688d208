namespace Game.Duel;

/// <summary>Room slots; slot 0 is the host.</summary>
public enum eMultiPlayerID
{
    Player1 = 0,
    Player2 = 1,
    Player3 = 2,
    Player4 = 3,
    Max = 4,
}
