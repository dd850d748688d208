using System.Collections;
using Engine.Assets.Preloading;

namespace Engine.Automation.Commands;

/// <summary>
/// "preload KIND PATH": queues one thing on the preloader as a preload plan would ("preload TextAsset Notes/A",
/// "preload DrawStates Checks/DrawAheadCheck"); it is made ready from this frame on, within the preloader's budget.
/// The next step starts in the same frame.
/// </summary>
internal sealed class PreloadCommand : IScriptCommand
{
    public string Name => "preload";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var parts = ScriptContext.Require(argument, "a kind and a path").Split(' ', 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || parts[1].Length == 0) throw new ScriptFailure("preload needs a kind and a path");
        if (ResourcePreloader.For(context.Runtime).Queue(parts[0], [parts[1]]) == 0)
            throw new ScriptFailure($"nothing of kind '{parts[0]}' can be preloaded as '{parts[1]}' (the log says why)");
        yield break;
    }
}
