using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"scene NAME": loads the scene; the step ends once it is the active scene.</summary>
internal sealed class SceneCommand : IScriptCommand
{
    public string Name => "scene";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var name = ScriptContext.Require(argument, "a scene name");
        if (!context.Runtime.Scenes.RequestLoad(name)) throw new ScriptFailure($"there is no scene '{name}'");
        yield return null;
        if (context.Host.ActiveSceneName != name)
            throw new ScriptFailure($"scene '{name}' did not load (the log says why)");
    }
}
