namespace Game.Core.Tables;

/// <summary>
/// Splits the text of a table resource into data lines: line feeds separate lines, empty lines are dropped, the
/// first remaining line is the header, TABs separate fields, and a carriage return is trimmed from both ends of
/// the last field only.
/// </summary>
public static class TableReader
{
    public static IEnumerable<TableRow> Rows(string text, string table)
    {
        var lines = text.Split('\n');
        var headerSeen = false;
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            if (line.Length == 0) continue;
            if (!headerSeen)
            {
                headerSeen = true;
                continue;
            }
            var fields = line.Split('\t');
            fields[^1] = fields[^1].Trim('\r');
            yield return new TableRow(table, index + 1, fields);
        }
    }
}
