namespace Engine.Automation;

/// <summary>The names that no object holds and those that several hold; <see cref="Holds"/> when there are none.</summary>
public sealed record NameCheckResult(string Where, IReadOnlyList<string> Missing,
    IReadOnlyList<(string Name, int Count)> Repeated)
{
    public bool Holds => Missing.Count == 0 && Repeated.Count == 0;

    /// <summary>Throws, naming every missing and repeated name, unless the check holds (for tests).</summary>
    public void ThrowIfBroken()
    {
        if (!Holds) throw new InvalidOperationException(ToString());
    }

    public override string ToString()
    {
        if (Holds) return $"'{Where}' holds each name once";
        var parts = new List<string>();
        if (Missing.Count > 0) parts.Add($"missing: {string.Join(", ", Missing.Select(n => $"'{n}'"))}");
        if (Repeated.Count > 0) parts.Add($"more than once: {string.Join(", ", Repeated.Select(r => $"'{r.Name}' ({r.Count})"))}");
        return $"'{Where}' does not hold each name once; {string.Join("; ", parts)}";
    }
}
