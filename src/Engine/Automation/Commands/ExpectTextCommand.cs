using System.Collections;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Automation.Commands;

/// <summary>"expect-text NAME TEXT": fails unless the active label of that name shows TEXT (markup left out).</summary>
internal sealed class ExpectTextCommand : IScriptCommand
{
    public string Name => "expect-text";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var text = ScriptContext.Require(argument, "a label name and a text");
        var space = text.IndexOf(' ');
        var name = space < 0 ? text : text[..space];
        var expected = space < 0 ? "" : text[(space + 1)..];
        var label = context.RequireActive(name).GetComponent<UILabel>() ?? throw new ScriptFailure($"'{name}' has no label");
        var shown = TextMarkup.Strip(label.Text);
        if (shown != expected && label.Text != expected)
            throw new ScriptFailure($"'{name}' shows \"{shown}\", not \"{expected}\"");
        yield break;
    }
}
