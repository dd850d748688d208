using System.Collections;
using Engine.Core;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Automation.Commands;

/// <summary>
/// "wait-text NAME SECONDS TEXT": lets frames run until the active label of that name shows TEXT (markup left
/// out); fails when it has not within SECONDS of unscaled time. For moments that come when the game decides. A
/// name with spaces is written in double quotes, as for "expect-text".
/// </summary>
internal sealed class WaitTextCommand : IScriptCommand
{
    public string Name => "wait-text";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var (name, rest) = ExpectTextCommand.SplitName(ScriptContext.Require(argument, "a label name, a number of seconds and a text"));
        var space = rest.IndexOf(' ');
        var limit = space < 0 ? rest : rest[..space];
        var seconds = ScriptContext.ParseSeconds(limit);
        var expected = space < 0 ? "" : rest[(space + 1)..];
        var end = context.Runtime.Time.UnscaledTime + seconds;
        while (true)
        {
            if (GameObject.Find(name)?.GetComponent<UILabel>() is { } label && ExpectTextCommand.Shows(label, expected)) yield break;
            if (context.Runtime.Time.UnscaledTime >= end - 1e-4f)
            {
                var shown = GameObject.Find(name)?.GetComponent<UILabel>() is { } last ? TextMarkup.Strip(last.Text) : "(no such label)";
                throw new ScriptFailure($"'{name}' did not show \"{expected}\" within {limit} s (it shows \"{shown}\")");
            }
            yield return null;
        }
    }
}
