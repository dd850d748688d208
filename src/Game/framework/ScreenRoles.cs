namespace Game.Framework;

/// <summary>A screen with an input-blocking layer that a running purchase or web request holds (fishing, lobby).</summary>
public interface IPurchaseLockScreen
{
    /// <summary>Shows (true) or hides (false) the layer that blocks input.</summary>
    void OnPurchase(bool flag);
}

/// <summary>A screen that closes a customer-service result popup at the next touch (the fishing screen).</summary>
public interface ICsPopupScreen
{
    bool CsPopup { get; set; }
}

/// <summary>The fishing screen's challenge display, closed when the challenge time runs out.</summary>
public interface IChallengeScreen
{
    void CloseChallenge();
}

/// <summary>The duel screen, paused when the application comes back.</summary>
public interface IDuelPauseScreen
{
    void OnPause();
}

/// <summary>The aquarium screen's tank on show, whose feed cool-down the feed button waits for.</summary>
public interface IAquaTankScreen
{
    Game.Core.Tables.AquaTemplate? m_pAquaTemplate { get; }
}

/// <summary>Whether the fishing screen's guide is on screen (the menu is not opened over it on resume).</summary>
public interface ITutorialScreen
{
    bool IsTutorialShown { get; }
}
