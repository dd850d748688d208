namespace Game.Fishing;

// Stand-ins for the tension fight, the landing result and the catch outcome: the catch's phases call these by
// name. Each does the least that keeps a catch going; the fight's, landing's and outcome's own code replaces them.
public sealed partial class FightingUI
{
    public float m_fFishLength;

    /// <summary>One frame of the line's tension; <paramref name="flagDrag"/> while the reel is pulled.</summary>
    public void UpdateTensionGage(bool flagDrag) { }

    /// <summary>The tension panel's look: 0 rest, 1 reeling, 2 slack, 3 shaking, 4 back in place.</summary>
    public void UpdateTensionUIPosEffect(int nType) { }

    /// <summary>A strike window opens (true) or closes (false).</summary>
    public void OnStriking(bool flagStriking) { }

    /// <summary>The strike banner slides in (true) or out (false).</summary>
    public void ViewStrike(bool flagView) { }

    /// <summary>A light where the strike needle passed a strike point.</summary>
    public void CreateStrikeBuffLight() { }

    /// <summary>The fight is lost: the screen goes idle and the lost-fight bubble follows.</summary>
    public void Fail()
    {
        m_nPhase = PhaseIdle;
        OnCallBackResult(CallFightLost, null);
    }

    /// <summary>The popup that offers to retry the fish that got away.</summary>
    public void OnFailPopup() => ResetFight();

    /// <summary>Rolls the landed fish's length and works out its points, experience and coins.</summary>
    public void LandingResult() { }

    /// <summary>The result panel's steps after the length is shown.</summary>
    public void OnCallBackLandingResult(int nValue, object? pObject) { }

    /// <summary>A landed fish raises the spot's rarity score.</summary>
    public void PlusRarityScore(byte bRarity) { }

    /// <summary>A landed fish raises the player's proficiency on the spot.</summary>
    public void PlusMapScore() { }

    /// <summary>Raises the level-up message when the experience reached the next level.</summary>
    public void LevelCheck() { }
}
