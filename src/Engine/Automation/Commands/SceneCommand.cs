using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>
/// "scene NAME": loads the scene; the step ends once it is the active scene. A clock the screen it leaves had paused
/// (a menu or guide open at time scale 0) runs again, as it does when a player leaves a screen through its buttons.
/// </summary>
internal sealed class SceneCommand : IScriptCommand
{
    public string Name => "scene";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var name = ScriptContext.Require(argument, "a scene name");
        if (!context.Runtime.Scenes.RequestLoad(name)) throw new ScriptFailure($"there is no scene '{name}'");
        if (Timing.Time.TimeScale == 0f) Timing.Time.TimeScale = 1f;
        yield return null;
        if (context.Host.ActiveSceneName != name)
            throw new ScriptFailure($"scene '{name}' did not load (the log says why)");
    }
}
