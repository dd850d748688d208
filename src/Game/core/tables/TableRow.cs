using System.Globalization;

namespace Game.Core.Tables;

/// <summary>
/// The fields of one data line, read by column. A field that is missing or does not parse as its column's type
/// reads as 0 and records the first such failure, so that the loader can skip the line with one log line.
/// </summary>
public sealed class TableRow
{
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles RealStyle = NumberStyles.Float;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private readonly string[] _fields;

    public TableRow(string table, int lineNumber, string[] fields)
    {
        Table = table;
        LineNumber = lineNumber;
        _fields = fields;
    }

    public string Table { get; }

    /// <summary>Line in the resource text, counted from 1 with the header and blank lines included.</summary>
    public int LineNumber { get; }

    public int FieldCount => _fields.Length;

    /// <summary>The first failure of this line (table, line and column named), or none.</summary>
    public string? Failure { get; private set; }

    public string Text(int column) => Field(column) ?? "";

    /// <summary>The sixteen language columns that start at <paramref name="first"/>.</summary>
    public string[] Texts(int first)
    {
        var texts = new string[LanguageColumns.Count];
        for (var i = 0; i < texts.Length; i++) texts[i] = Text(first + i);
        return texts;
    }

    public byte U8(int column) => Parse(column, "unsigned 8-bit number", (string s, out byte v) => byte.TryParse(s, IntegerStyle, Invariant, out v));
    public ushort U16(int column) => Parse(column, "unsigned 16-bit number", (string s, out ushort v) => ushort.TryParse(s, IntegerStyle, Invariant, out v));
    public uint U32(int column) => Parse(column, "unsigned 32-bit number", (string s, out uint v) => uint.TryParse(s, IntegerStyle, Invariant, out v));
    public ulong U64(int column) => Parse(column, "unsigned 64-bit number", (string s, out ulong v) => ulong.TryParse(s, IntegerStyle, Invariant, out v));
    public short I16(int column) => Parse(column, "signed 16-bit number", (string s, out short v) => short.TryParse(s, IntegerStyle, Invariant, out v));
    public int I32(int column) => Parse(column, "signed 32-bit number", (string s, out int v) => int.TryParse(s, IntegerStyle, Invariant, out v));

    /// <summary>A real read as a double and held as a single; infinities, NaN and values beyond a single fail.</summary>
    public float F32(int column) => Parse(column, "real number", (string s, out float v) =>
    {
        v = 0;
        if (!double.TryParse(s, RealStyle, Invariant, out var d) || !double.IsFinite(d) || Math.Abs(d) > float.MaxValue)
            return false;
        v = (float)d;
        return true;
    });

    private delegate bool TryParser<T>(string text, out T value);

    private T Parse<T>(int column, string kind, TryParser<T> tryParse) where T : struct
    {
        var field = Field(column);
        if (field is null) return default;
        // The number parsers let trailing NUL characters through; a cell holding one is as malformed as any other.
        if (field.IndexOf('\0') < 0 && tryParse(field, out var value)) return value;
        Fail($"{Table} line {LineNumber}, column {column}: '{Visible(field)}' is not a valid {kind}");
        return default;
    }

    private string? Field(int column)
    {
        if (column < _fields.Length) return _fields[column];
        Fail($"{Table} line {LineNumber}, column {column}: missing (the line has {_fields.Length} fields)");
        return null;
    }

    private void Fail(string message) => Failure ??= message;

    /// <summary>Marks a line whose fields parse but whose values the table cannot take, so that the loader skips it.</summary>
    public void Refuse(string reason) => Fail($"{Table} line {LineNumber}: {reason}");

    private static string Visible(string field) => field.Replace("\r", "\\r").Replace("\0", "\\0");
}
