namespace Game.Platform;

/// <summary>
/// What the global state reads and writes of the player profile: the scene back stack and the sound volume.
/// `MyObject` implements it; until it exists, <see cref="GlobalProfileStandIn"/> holds these values.
/// </summary>
public interface IGlobalProfile
{
    /// <summary>The current scene.</summary>
    string m_szSceneName { get; set; }

    /// <summary>The back target.</summary>
    string m_szBackSceneName { get; set; }

    /// <summary>The stack of back targets, oldest first.</summary>
    List<string> m_pListBackSceneName { get; }

    /// <summary>The fallback target when a move names no scene ("Fishing" or "Lobby" once those screens ran).</summary>
    string m_szBackSceneNoName { get; set; }

    /// <summary>The effect volume in per cent.</summary>
    ushort m_wVolume { get; }
}
