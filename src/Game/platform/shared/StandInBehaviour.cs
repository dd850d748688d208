namespace Game.Platform;

/// <summary>
/// How a local stand-in for an outside service answers: the outcome it reports (a word the service defines, such
/// as "success", "fail" or "cancel"), how long it takes before the answer reaches the game, and whether the
/// service counts as ready (an advertisement loaded, the store reachable).
/// </summary>
public sealed record StandInBehaviour(string Outcome, double DelaySeconds, bool Ready)
{
    /// <summary>What a stand-in without an entry does: it succeeds after half a second and is ready.</summary>
    public static StandInBehaviour Default { get; } = new("success", 0.5, true);

    public bool OutcomeIs(string outcome) => string.Equals(Outcome, outcome, StringComparison.OrdinalIgnoreCase);
}
