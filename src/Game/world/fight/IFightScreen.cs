namespace Game.World.Fight;

/// <summary>
/// The screen that a fight reports to and that the hooked fish reads the player's strike from: the fishing
/// screen or the duel screen. The screen base implements it; its three strike fields are written by the fishing
/// screens during a catch, so a base with plain fields of these names implements them explicitly.
/// </summary>
public interface IFightScreen
{
    /// <summary>Receives the fight's callback ids (<see cref="FightCallBackIds"/>); the senders expect no result.</summary>
    void OnCallBackResult(int nValue, object? pObject);

    /// <summary>The line has snapped: the screen ends the catch.</summary>
    void DistanceFail();

    /// <summary>The landed fish struggled in the landing view.</summary>
    void OnDisplayLandingCamRTT();

    /// <summary>The player's strike is under way.</summary>
    bool m_flagStriking { get; }

    /// <summary>Strike points passed in the running fight, 0 to 4.</summary>
    int m_nStrikingCount { get; }

    /// <summary>1 while the tension gauge shakes because the player reels into a strike, a stop or a rod shake.</summary>
    float m_pShakePlusDistance { get; }
}
