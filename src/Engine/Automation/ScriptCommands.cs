/*
 * Maps each command name to one shared instance, filled by the static constructor before first
 * use; the script runner looks up every step here. Because an instance serves all steps of its
 * name, a command should keep its progress in the locals of its Run iterator, not in fields.
 */
using Engine.Automation.Commands;

namespace Engine.Automation;

/// <summary>The commands scripts can use. Engine parts and games add their own with <see cref="Register"/>.</summary>
public static class ScriptCommands
{
    /// <summary>
    /// Ordinal keys make names case-sensitive: "Tap" does not find "tap".
    /// </summary>
    private static readonly Dictionary<string, IScriptCommand> Commands = new(StringComparer.Ordinal);

    static ScriptCommands()
    {
        Register(new WaitCommand());
        Register(new FramesCommand());
        Register(new TapCommand());
        Register(new PressCommand());
        Register(new ReleaseCommand());
        Register(new KeyCommand());
        Register(new SceneCommand());
        Register(new ExpectSceneCommand());
        Register(new ExpectActiveCommand());
        Register(new ScreenshotCommand());
        Register(new QuitCommand());
        Register(new ExpectTextCommand());
        Register(new WaitTextCommand());
        Register(new HoldCommand());
        Register(new DragCommand());
        Register(new PickCommand());
        Register(new PreloadCommand());
    }

    public static IEnumerable<string> Names
    {
        // Copied inside the lock, so callers enumerate a snapshot that later registrations cannot
        // disturb.
        get { lock (Commands) return Commands.Keys.Order().ToArray(); }
    }

    public static void Register(IScriptCommand command)
    {
        // A later command with the same name replaces the earlier one, built-in ones included.
        lock (Commands) Commands[command.Name] = command;
    }

    public static bool TryGet(string name, out IScriptCommand? command)
    {
        lock (Commands) return Commands.TryGetValue(name, out command);
    }
}
