/*
 * Looks the widget up afresh instead of reusing the point of an earlier press, so the widget must
 * still be found when this step runs.
 */
using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"release NAME": lifts the touch over the named widget.</summary>
internal sealed class ReleaseCommand : IScriptCommand
{
    public string Name => "release";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var point = context.Host.FindTapTarget(ScriptContext.Require(argument, "a widget name")).ScreenCenter;
        context.Host.InjectPointer(point, held: false);
        yield return null;
    }
}
