/*
 * Presses at a point, yields frames until the unscaled clock reaches the end time, then releases
 * and yields once more so that a frame runs with the touch up.
 */
using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"hold NAME SECONDS": presses the named widget, keeps it held for that much unscaled time, releases it.</summary>
internal sealed class HoldCommand : IScriptCommand
{
    public string Name => "hold";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var parts = ScriptContext.Require(argument, "a widget name and seconds").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2) throw new ScriptFailure("needs a widget name and seconds");
        var seconds = ScriptContext.ParseSeconds(parts[1]);
        // Taken once, so the release lands where the press did even if the widget moves meanwhile.
        var point = context.Host.FindTapTarget(parts[0]).ScreenCenter;
        context.Host.InjectPointer(point, held: true);
        var end = context.Runtime.Time.UnscaledTime + seconds;
        // Yields before testing, so "hold NAME 0" still holds for one frame; the small tolerance
        // keeps float rounding from adding another.
        do yield return null;
        while (context.Runtime.Time.UnscaledTime < end - 1e-4f);
        context.Host.InjectPointer(point, held: false);
        yield return null;
    }
}
