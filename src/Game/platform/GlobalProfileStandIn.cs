namespace Game.Platform;

/// <summary>
/// Holds the profile values that the global state needs until the real profile is plugged in through
/// <see cref="GlobalData.ProfileSource"/>; starts as a new profile does.
/// </summary>
public sealed class GlobalProfileStandIn : IGlobalProfile
{
    public string m_szSceneName { get; set; } = "";
    public string m_szBackSceneName { get; set; } = "";
    public List<string> m_pListBackSceneName { get; } = new();
    public string m_szBackSceneNoName { get; set; } = "";
    public ushort m_wVolume { get; set; } = 100;
}
