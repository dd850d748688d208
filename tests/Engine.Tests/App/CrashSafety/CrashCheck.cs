using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests.App.CrashSafety;

/// <summary>
/// What a restart after a kill must show. The session journals what is stored after each step; the kill falls in
/// one step. After the restart every journalled value is either as it was stored before that step or as the step
/// stores it (the uninterrupted reference run tells), every paid order is granted once and consumed, and no file
/// was torn or set aside as unreadable.
/// </summary>
internal static partial class CrashCheck
{
    public static List<string> Faults(IReadOnlyList<JournalEntry> reference, IReadOnlyList<JournalEntry> killed,
        JournalEntry restart, string dir)
    {
        var faults = new List<string>();
        for (var i = 0; i < killed.Count; i++)
            if (i >= reference.Count || killed[i].Label != reference[i].Label)
                return [$"the killed session journalled '{killed[i].Label}' where the reference run has " +
                        $"'{(i < reference.Count ? reference[i].Label : "nothing")}'"];

        // A kill inside the first start leaves no entry: the restart makes the first start itself.
        var before = killed.Count == 0 ? reference[0] : killed[^1];
        var after = killed.Count < reference.Count ? reference[killed.Count] : reference[^1];
        var step = killed.Count < reference.Count ? $"step '{after.Label}'" : "the end of the session";
        foreach (var key in before.Values.Keys.Union(after.Values.Keys).Union(restart.Values.Keys).Order(StringComparer.Ordinal))
        {
            var got = Value(restart, key);
            if (got == Value(before, key) || got == Value(after, key)) continue;
            faults.Add($"{key}: the restart shows '{got}'; stored before {step}: '{Value(before, key)}', " +
                       $"after it: '{Value(after, key)}'");
        }

        if (killed.Count < reference.Count && HalfStored(before, after, restart) is { } half) faults.Add(half);

        if (Orders(Value(restart, "orders")) is var (paid, consumed) && paid != consumed)
            faults.Add($"orders: {paid} paid but {consumed} consumed after the restart");
        if (Count(Value(restart, "PurchaseLedger")) is var granted && granted != Orders(Value(restart, "orders")).Paid)
            faults.Add($"ledger: {granted} orders granted, {Orders(Value(restart, "orders")).Paid} paid");

        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            if (name.Contains(".corrupt-", StringComparison.Ordinal) || name.Contains(".unread-", StringComparison.Ordinal))
                faults.Add($"{name}: a file could not be read and was set aside");
        }
        return faults;
    }

    /// <summary>A new player's aquarium, which a start stores where none was stored.</summary>
    public const string NewAquarium = "food 3; open/10[]; shut/10[]; shut/10[]; shut/10[]; shut/10[]";

    // What a value that was never stored reads as: a later start may store these defaults, which loses nothing.
    private static readonly Dictionary<string, string> Defaults = new(StringComparer.Ordinal)
    {
        ["Level"] = "1", ["MapID"] = "1", ["Rod"] = "1000", ["Reel"] = "2000", ["Lure"] = "3000", ["Line"] = "4000",
        ["AquaSlotData"] = NewAquarium,
    };

    // What a step stores apart from its one save: a grant is followed by the cloud copy and the order's consume, a
    // catch's cast and landing store the hooks and the quest before its outcome.
    private static readonly string[] StoredApart = ["cloud", "orders"];
    private static readonly Dictionary<string, string[]> StepStoredApart = new(StringComparer.Ordinal)
    {
        ["sold"] = ["Needle", "QuestCount"], ["kept"] = ["Needle", "QuestCount"],
    };

    /// <summary>Why the step in progress is stored in part after the restart, or none when it is stored whole or not at all.</summary>
    private static string? HalfStored(JournalEntry before, JournalEntry after, JournalEntry restart)
    {
        var apart = StoredApart.Concat(StepStoredApart.GetValueOrDefault(after.Label, [])).ToHashSet(StringComparer.Ordinal);
        var changed = before.Values.Keys.Union(after.Values.Keys)
            .Where(k => !apart.Contains(k) && Value(before, k) != Value(after, k)).Order(StringComparer.Ordinal).ToList();
        var done = changed.Where(k => Value(restart, k) == Value(after, k)).ToList();
        if (done.Count == 0 || done.Count == changed.Count) return null;
        return $"step '{after.Label}' is stored in part after the restart: {string.Join(", ", done)} as after it, " +
               $"{string.Join(", ", changed.Except(done))} as before it";
    }

    private static string Value(JournalEntry entry, string key)
    {
        var value = entry.Values.GetValueOrDefault(key, "");
        if (value is "" or "none" && Defaults.TryGetValue(key, out var stored)) return stored;
        return value is "" or "False" ? "0" : value;
    }

    private static (int Paid, int Consumed) Orders(string text)
    {
        if (text == "none") return (0, 0);
        var match = OrdersText().Match(text);
        return match.Success
            ? (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            : (-1, -2);
    }

    private static int Count(string ledger) =>
        int.TryParse(ledger.Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    [GeneratedRegex(@"^(\d+) paid, (\d+) consumed$")]
    private static partial Regex OrdersText();
}
