namespace Game.Platform;

/// <summary>What the profile reports to the advertising exchange `QDBrelva`.</summary>
public interface IAdExchange
{
    /// <summary>A tutorial step of a new player ("Clear" when the tutorial is done).</summary>
    void NewUserSessionTutorial(string state);

    /// <summary>The player's new level, right after a level-up.</summary>
    void NewUserSessionLevel(ushort level);

    /// <summary>The player's hook count, right after the level of a level-up was reported.</summary>
    void ActivityUserRetentionNeedle(ushort count);

    /// <summary>The ad exchange's set-up; nothing to do for a stand-in.</summary>
    void Init() { }

    /// <summary>Reports a screen the player reached; nothing to do for a stand-in.</summary>
    void ActivityUserRetentionScene(string scene) { }

    /// <summary>Play resumed (`StartSession`) or stopped (`EndSession`); the exchange takes no further action.</summary>
    void StartSession() { }

    void EndSession() { }
}
