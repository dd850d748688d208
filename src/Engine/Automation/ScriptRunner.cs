using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Automation;

/// <summary>Runs a script on a host, a step at a time, between frames; the first failing step ends it.</summary>
public sealed class ScriptRunner(AutomationScript script, GameHost host)
{
    private readonly ScriptContext _context = new(host);
    private int _next;
    private IEnumerator? _current;
    private ScriptStep _currentStep;
    private string? _failure;

    public bool IsFinished { get; private set; }
    public bool Passed => IsFinished && _failure is null;
    public string? Failure => _failure;

    /// <summary>Raised once when the last step has run or a step failed.</summary>
    public event Action? Finished;

    /// <summary>Advances the running step until it needs a frame to pass.</summary>
    public void BeforeFrame()
    {
        while (!IsFinished)
        {
            if (_current is null)
            {
                if (_next >= script.Steps.Count)
                {
                    IsFinished = true;
                    Finished?.Invoke();
                    return;
                }
                _currentStep = script.Steps[_next++];
                Log.Info($"script {script.Source}:{_currentStep.Line}: {_currentStep}");
                ScriptCommands.TryGet(_currentStep.Command, out var command);
                _current = command!.Run(_context, _currentStep.Argument);
            }
            try
            {
                if (_current.MoveNext()) return;
                _current = null;
            }
            catch (Exception e) when (e is ScriptFailure or InvalidOperationException or TimeoutException)
            {
                Fail(e.Message);
            }
        }
    }

    /// <summary>
    /// Ends the run; a script stopped before its last step (the game quit, or frames ran out) fails. A game that
    /// quits during the last step (the step "quit", or a tap on the game's own quit button) has run it to the end.
    /// </summary>
    public ScriptResult Finish()
    {
        if (!IsFinished)
        {
            var quitByScript = host.HasQuit && (_currentStep.Command == "quit" || (_next >= script.Steps.Count && _current is not null));
            if (quitByScript) IsFinished = true;
            else Fail(host.HasQuit ? "the game quit before the script ended" : "the script did not finish in time");
        }
        return new ScriptResult(Passed, _next, _failure);
    }

    private void Fail(string message)
    {
        _failure = $"{script.Source}:{_currentStep.Line}: {_currentStep}: {message}";
        Log.Error($"script failed at {_failure}");
        IsFinished = true;
        _current = null;
        Finished?.Invoke();
    }
}
