/*
 * Carries the outcome that ScriptRunner.Finish builds, with Failure null on a pass.
 */
namespace Engine.Automation;

public sealed record ScriptResult(bool Passed, int StepsRun, string? Failure)
{
    public override string ToString() => Passed ? $"script passed ({StepsRun} steps)" : $"script failed: {Failure}";
}
