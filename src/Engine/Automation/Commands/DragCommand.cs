using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Engine.Automation.Commands;

/// <summary>
/// "drag NAME DX DY": presses the named widget, moves the touch by DX, DY screen pixels (y up) over ten frames,
/// and releases it there.
/// </summary>
internal sealed class DragCommand : IScriptCommand
{
    private const int Steps = 10;

    public string Name => "drag";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var parts = ScriptContext.Require(argument, "a widget name, DX and DY").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) throw new ScriptFailure("needs a widget name, DX and DY");
        var delta = new Vector2(Number(parts[1]), Number(parts[2]));
        var start = context.Host.FindTapTarget(parts[0]).ScreenCenter;
        context.Host.InjectPointer(start, held: true);
        yield return null;
        for (var i = 1; i <= Steps; i++)
        {
            context.Host.InjectPointer(start + delta * (i / (float)Steps), held: true);
            yield return null;
        }
        context.Host.InjectPointer(start + delta, held: false);
        yield return null;
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ScriptFailure($"'{text}' is not a number of pixels");
}
