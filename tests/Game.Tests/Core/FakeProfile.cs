using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

/// <summary>The profile values of the global state, recording every current scene it is given.</summary>
public sealed class FakeProfile : IGlobalProfile
{
    private string _sceneName = "";

    public List<string> SceneNamesSet { get; } = new();

    public string m_szSceneName
    {
        get => _sceneName;
        set
        {
            _sceneName = value;
            SceneNamesSet.Add(value);
        }
    }

    public string m_szBackSceneName { get; set; } = "";
    public List<string> m_pListBackSceneName { get; } = new();
    public string m_szBackSceneNoName { get; set; } = "";
    public ushort m_wVolume { get; set; } = 100;
}
