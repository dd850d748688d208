/*
 * Keeps one soak run's tallies in memory: the run loop raises the catch fields, visits call Count
 * and Fault, and the step fails at its end if Faults holds anything.
 */
using System.Globalization;
using System.Text;

namespace Game.Dev;

/// <summary>What one soak run did (catches by how they ended, visits by kind) and the faults it found.</summary>
public sealed class SoakLedger
{
    public int Landed, Lost, Missed;
    public int Catches => Landed + Lost + Missed;

    /// <summary>
    /// Ordinal keys give the same order in any culture, so "spot 10" precedes "spot 2".
    /// </summary>
    public SortedDictionary<string, int> Counts { get; } = new(StringComparer.Ordinal);

    public List<string> Faults { get; } = [];

    public void Count(string what) => Counts[what] = Counts.GetValueOrDefault(what) + 1;

    /// <summary>
    /// Records and logs without throwing, so the run goes on to its next part.
    /// </summary>
    public void Fault(string what)
    {
        Faults.Add(what);
        Engine.Diagnostics.Log.Error("soak: " + what);
    }

    public string CountsText() =>
        string.Join(", ", Counts.Select(kv => kv.Key + " x" + kv.Value.ToString(CultureInfo.InvariantCulture)));

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{Catches} catches ({Landed} landed, {Lost} lost, {Missed} missed)");
        if (Counts.Count > 0) text.Append("; ").Append(CountsText());
        text.Append(CultureInfo.InvariantCulture, $"; {Faults.Count} fault(s)");
        return text.ToString();
    }
}
