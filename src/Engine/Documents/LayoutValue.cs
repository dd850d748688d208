using System.Globalization;
using System.Text.Json;

namespace Engine.Documents;

/// <summary>A value written in a layout, kept until the layout is written out as a document.</summary>
internal abstract class LayoutValue
{
    public abstract void Write(Utf8JsonWriter json);

    /// <summary>A JSON number, a quoted JSON string, true, false or null, written as it stands.</summary>
    public sealed class Literal(string json) : LayoutValue
    {
        public override void Write(Utf8JsonWriter writer) => writer.WriteRawValue(json, skipInputValidation: true);
    }

    public sealed class Number(double value) : LayoutValue
    {
        public override void Write(Utf8JsonWriter writer) => writer.WriteNumberValue(value);
    }

    public sealed class Text(string value) : LayoutValue
    {
        public string Value { get; } = value;
        public override void Write(Utf8JsonWriter writer) => writer.WriteStringValue(Value);
    }

    public sealed class List(IReadOnlyList<LayoutValue> items) : LayoutValue
    {
        public override void Write(Utf8JsonWriter writer)
        {
            writer.WriteStartArray();
            foreach (var item in items) item.Write(writer);
            writer.WriteEndArray();
        }
    }

    public sealed class Members(IReadOnlyList<(string Key, LayoutValue Value)> members) : LayoutValue
    {
        public override void Write(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            foreach (var (key, value) in members)
            {
                writer.WritePropertyName(key);
                value.Write(writer);
            }
            writer.WriteEndObject();
        }
    }

    /// <summary>"@Root/Child", "@./Child", "@..": a reference to an object of the same document.</summary>
    public sealed class Reference(string path) : LayoutValue
    {
        public override void Write(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            writer.WriteString("ref", path);
            writer.WriteEndObject();
        }
    }

    /// <summary>An unquoted word: a number, true, false, null, numbers joined by commas ("0,120"), else a text.</summary>
    public static LayoutValue FromWord(string word)
    {
        if (word is "true" or "false" or "null") return new Literal(word);
        if (TryNumber(word, out var number)) return number!;
        if (word.Contains(',') && word.Split(',').All(part => TryNumber(part, out _)))
            return new List(word.Split(',').Select(part => { TryNumber(part, out var n); return n!; }).ToArray());
        return new Text(word);
    }

    private static bool TryNumber(string word, out LayoutValue? value)
    {
        value = null;
        if (word.Length == 0 || !(char.IsAsciiDigit(word[0]) || word[0] is '-' or '+' or '.')) return false;
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ||
            !double.IsFinite(number))
            return false;
        // Written as it stands when it is already a JSON number, so that whole numbers stay whole.
        value = IsJsonNumber(word) ? new Literal(word) : new Number(number);
        return true;
    }

    private static bool IsJsonNumber(string word)
    {
        var i = 0;
        if (word[i] == '-') i++;
        if (i >= word.Length || !char.IsAsciiDigit(word[i])) return false;
        if (word[i] == '0') i++;
        else while (i < word.Length && char.IsAsciiDigit(word[i])) i++;
        if (i < word.Length && word[i] == '.')
        {
            i++;
            if (i >= word.Length || !char.IsAsciiDigit(word[i])) return false;
            while (i < word.Length && char.IsAsciiDigit(word[i])) i++;
        }
        if (i < word.Length && word[i] is 'e' or 'E')
        {
            i++;
            if (i < word.Length && word[i] is '+' or '-') i++;
            if (i >= word.Length || !char.IsAsciiDigit(word[i])) return false;
            while (i < word.Length && char.IsAsciiDigit(word[i])) i++;
        }
        return i == word.Length;
    }
}
