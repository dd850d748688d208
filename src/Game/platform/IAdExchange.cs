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
}
