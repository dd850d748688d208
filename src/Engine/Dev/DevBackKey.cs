using Engine.Core;
using Engine.Input;

namespace Engine.Dev;

/// <summary>Loads a scene when the back key is released; lets check scenes return to the development hub.</summary>
public sealed class DevBackKey : Behaviour
{
    public string TargetScene { get; set; } = "EngineCheck";

    protected override void Update()
    {
        if (TargetScene.Length > 0 && Input.Input.GetKeyUp(KeyCode.Escape)) SceneManager.LoadScene(TargetScene);
    }
}
