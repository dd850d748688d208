namespace Engine.Automation;

/// <summary>A failed automation step (or a script that cannot be read).</summary>
public sealed class ScriptFailure(string message) : Exception(message);
