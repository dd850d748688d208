using System.Collections;
using Engine.Input;

namespace Engine.Automation.Commands;

/// <summary>"key back" (or any key name): presses the key for one frame and releases it in the next.</summary>
internal sealed class KeyCommand : IScriptCommand
{
    public string Name => "key";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var name = ScriptContext.Require(argument, "a key name");
        if (!Enum.TryParse<KeyCode>(name, ignoreCase: true, out var key) || key == KeyCode.None)
            throw new ScriptFailure($"unknown key '{name}'");
        context.Host.InjectKey(key, held: true);
        yield return null;
        context.Host.InjectKey(key, held: false);
        yield return null;
    }
}
