namespace Engine.Automation;

/// <summary>One line of an automation script: a command and the rest of the line as its argument.</summary>
public readonly record struct ScriptStep(int Line, string Command, string Argument)
{
    public override string ToString() => Argument.Length == 0 ? Command : $"{Command} {Argument}";
}
