using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Automation.Commands;

/// <summary>
/// "pick NAME": presses and releases the touch where the main camera sees the named 3D object (the centre of its
/// collider, else its position), for objects that are picked by ray casts rather than widgets.
/// </summary>
internal sealed class PickCommand : IScriptCommand
{
    public string Name => "pick";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var name = ScriptContext.Require(argument, "an object name");
        var target = context.RequireActive(name);
        var camera = Camera.Main ?? throw new ScriptFailure("no main camera to pick through");
        var center = target.GetComponent<Collider>() is { } collider ? collider.WorldBounds.Center : target.Transform.Position;
        var screen = camera.WorldToScreenPoint(center);
        if (screen.Z <= 0f) throw new ScriptFailure($"'{name}' is behind the main camera");
        var point = new Vector2(screen.X, screen.Y);
        context.Host.InjectPointer(point, held: true);
        yield return null;
        context.Host.InjectPointer(point, held: false);
        yield return null;
    }
}
