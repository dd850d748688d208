namespace Game.Core;

/// <summary>The state of the current duel. Finish and FinishWin are never entered.</summary>
public enum eMultiGameState
{
    Init = 0,
    RadyCount = 1,
    Start = 2,
    Playing = 3,
    Holding = 4,
    FinishCount = 5,
    Finish = 6,
    FinishWin = 7,
    FinishFail = 8,
}
