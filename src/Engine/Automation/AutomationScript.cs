namespace Engine.Automation;

/// <summary>
/// An automation script: one step a line ("tap Play", "wait 0.5", "expect-scene Lobby"), blank lines and lines
/// starting with '#' ignored. Commands are checked when the script is parsed, so a typo fails before anything runs.
/// </summary>
public sealed class AutomationScript
{
    private AutomationScript(string source, IReadOnlyList<ScriptStep> steps)
    {
        Source = source;
        Steps = steps;
    }

    public string Source { get; }
    public IReadOnlyList<ScriptStep> Steps { get; }

    public static AutomationScript Parse(string text, string source)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var space = line.IndexOfAny([' ', '\t']);
            var command = space < 0 ? line : line[..space];
            var argument = space < 0 ? "" : line[(space + 1)..].Trim();
            if (!ScriptCommands.TryGet(command, out _))
                throw new ScriptFailure($"{source}:{i + 1}: unknown command '{command}' (known: {string.Join(", ", ScriptCommands.Names)})");
            steps.Add(new ScriptStep(i + 1, command, argument));
        }
        return new AutomationScript(source, steps);
    }

    public static AutomationScript Load(string path) => Parse(File.ReadAllText(path), path);
}
