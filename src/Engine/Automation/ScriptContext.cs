using System.Globalization;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Automation;

/// <summary>What a command works with: the host (input, scenes, screenshots) and argument parsing.</summary>
public sealed class ScriptContext(GameHost host)
{
    public GameHost Host { get; } = host;
    public EngineRuntime Runtime => Host.Runtime;

    /// <summary>The first active object with that name; the step fails when there is none.</summary>
    public GameObject RequireActive(string name) =>
        GameObject.Find(name)
        ?? throw new ScriptFailure($"no active object named '{name}' in scene '{Host.ActiveSceneName}'");

    public static float ParseSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0f
            ? value
            : throw new ScriptFailure($"'{text}' is not a number of seconds");

    public static int ParseCount(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new ScriptFailure($"'{text}' is not a count");

    public static string Require(string argument, string what) =>
        argument.Length > 0 ? argument : throw new ScriptFailure($"needs {what}");
}
