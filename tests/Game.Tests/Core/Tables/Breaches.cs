namespace Game.Tests.Core.Tables;

/// <summary>Collects rule breaches of a shipped table, each naming the table, the row and the column.</summary>
public sealed class Breaches(string table)
{
    private readonly List<string> _messages = new();

    public void Check(bool holds, int row, object id, string column, string rule)
    {
        if (!holds) _messages.Add($"{table} row {row} (id {id}), column {column}: {rule}");
    }

    public void Table(bool holds, string rule)
    {
        if (!holds) _messages.Add($"{table}: {rule}");
    }

    public void AssertNone() => Assert.True(_messages.Count == 0, string.Join(Environment.NewLine, _messages));
}
