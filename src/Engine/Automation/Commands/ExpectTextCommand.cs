using System.Collections;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Automation.Commands;

/// <summary>
/// "expect-text NAME TEXT": fails unless the active label of that name shows TEXT (markup left out). A name with
/// spaces (a path such as "UI Root/Top/Label") is written in double quotes.
/// </summary>
internal sealed class ExpectTextCommand : IScriptCommand
{
    public string Name => "expect-text";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var (name, expected) = SplitName(ScriptContext.Require(argument, "a label name and a text"));
        var label = context.RequireActive(name).GetComponent<UILabel>() ?? throw new ScriptFailure($"'{name}' has no label");
        if (!Shows(label, expected))
            throw new ScriptFailure($"'{name}' shows \"{TextMarkup.Strip(label.Text)}\", not \"{expected}\"");
        yield break;
    }

    /// <summary>The label name at the front of an argument (in double quotes when it has spaces) and the rest.</summary>
    public static (string Name, string Remainder) SplitName(string text)
    {
        var quoted = text.StartsWith('"') ? text.IndexOf('"', 1) : -1;
        var space = quoted > 0 ? quoted + 1 : text.IndexOf(' ');
        var name = quoted > 0 ? text[1..quoted] : space < 0 ? text : text[..space];
        var rest = space < 0 || space >= text.Length ? "" : text[(space + 1)..];
        return (name, rest);
    }

    /// <summary>Whether the label shows the text, with or without its markup.</summary>
    public static bool Shows(UILabel label, string expected) =>
        label.Text == expected || TextMarkup.Strip(label.Text) == expected;
}
