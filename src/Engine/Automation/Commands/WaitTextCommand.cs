using System.Collections;
using Engine.Core;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Automation.Commands;

/// <summary>
/// "wait-text NAME SECONDS TEXT": lets frames run until the active label of that name shows TEXT (markup left
/// out); fails when it has not within SECONDS of unscaled time. For moments that come when the game decides.
/// </summary>
internal sealed class WaitTextCommand : IScriptCommand
{
    public string Name => "wait-text";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var parts = ScriptContext.Require(argument, "a label name, a number of seconds and a text").Split(' ', 3);
        if (parts.Length < 2) throw new ScriptFailure("needs a label name, a number of seconds and a text");
        var name = parts[0];
        var seconds = ScriptContext.ParseSeconds(parts[1]);
        var expected = parts.Length > 2 ? parts[2] : "";
        var end = context.Runtime.Time.UnscaledTime + seconds;
        while (true)
        {
            if (GameObject.Find(name)?.GetComponent<UILabel>() is { } label && ExpectTextCommand.Shows(label, expected)) yield break;
            if (context.Runtime.Time.UnscaledTime >= end - 1e-4f)
            {
                var shown = GameObject.Find(name)?.GetComponent<UILabel>() is { } last ? TextMarkup.Strip(last.Text) : "(no such label)";
                throw new ScriptFailure($"'{name}' did not show \"{expected}\" within {parts[1]} s (it shows \"{shown}\")");
            }
            yield return null;
        }
    }
}
