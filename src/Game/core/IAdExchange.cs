namespace Game.Core;

/// <summary>What the profile reports to the advertising exchange `QDBrelva`.</summary>
public interface IAdExchange
{
    /// <summary>A tutorial step of a new player ("Clear" when the tutorial is done).</summary>
    void NewUserSessionTutorial(string state);
}
