/*
 * Reads one layout line from left to right through a single position that every method shares and
 * moves. The Peek methods test what comes next and pass over nothing but spaces, so a caller peeks
 * first and then calls the matching Skip or Read method. Values are read by recursive descent:
 * ReadValue picks a form from the first character, and lists and members call it again for their
 * contents. Any malformed text ends in a DocumentException built by Error.
 */
using System.Text;
using System.Text.Json;

namespace Engine.Documents;

/// <summary>Reads the words, settings and values of one layout line; faults name the file and the line.</summary>
internal sealed class LayoutCursor(string source, int lineNumber, string text, int start)
{
    private int _pos = start;

    public int LineNumber { get; } = lineNumber;

    /// <summary>True at the end of the line or at a comment ("#" followed by a space, or alone at the end).</summary>
    public bool AtEnd
    {
        get
        {
            // Reading this property moves the position past spaces, so callers that find it false
            // can look at text[_pos] directly.
            SkipSpaces();
            // A '#' directly followed by other text is no comment: "#3" is read as a word, "# 3"
            // ends the line.
            return _pos >= text.Length || (text[_pos] == '#' && (_pos + 1 == text.Length || char.IsWhiteSpace(text[_pos + 1])));
        }
    }

    public DocumentException Error(string message) => new($"{source} line {LineNumber}: {message}");

    /// <summary>Whether the next word is exactly <paramref name="word"/> followed by a space or the end.</summary>
    public bool PeekWord(string word)
    {
        // The comparison starts at the raw character, so a quoted "from" does not match the
        // keyword from and can serve as an object name.
        if (AtEnd || string.CompareOrdinal(text, _pos, word, 0, word.Length) != 0) return false;
        var after = _pos + word.Length;
        return after >= text.Length || char.IsWhiteSpace(text[after]);
    }

    /// <summary>
    /// Moves on without checking the text; call it only after PeekWord returned true for the same
    /// word.
    /// </summary>
    public void Skip(string word)
    {
        SkipSpaces();
        _pos += word.Length;
    }

    /// <summary>Whether the next word is a setting: a key, "=", a value.</summary>
    public bool PeekSetting()
    {
        if (AtEnd) return false;
        var i = _pos;
        while (i < text.Length && IsKeyChar(text[i])) i++;
        // Needs at least one key character and an '=' right behind it, so "pos=1" passes while
        // "pos =1" and "=1" do not.
        return i > _pos && i < text.Length && text[i] == '=';
    }

    /// <summary>An object name, path or type: a word, or a quoted text for one with spaces.</summary>
    public string ReadName(string what)
    {
        if (AtEnd) throw Error($"expected {what}");
        if (text[_pos] == '"') return DecodeQuoted(ReadQuoted(), what);
        var begin = _pos;
        while (_pos < text.Length && !char.IsWhiteSpace(text[_pos]))
        {
            // These characters have a meaning in settings and values, so a bare name may not hold
            // them; a quoted one may.
            if (text[_pos] is '=' or '"' or '[' or ']' or '{' or '}')
                throw Error($"{what} '{text[begin..(_pos + 1)]}…' holds '{text[_pos]}': quote it");
            _pos++;
        }
        return text[begin.._pos];
    }

    /// <summary>
    /// Requires that PeekSetting returned true, since the '=' is stepped over unchecked.
    /// </summary>
    public (string Key, LayoutValue Value) ReadSetting()
    {
        SkipSpaces();
        var begin = _pos;
        while (_pos < text.Length && IsKeyChar(text[_pos])) _pos++;
        var key = text[begin.._pos];
        _pos++; // '='
        if (_pos >= text.Length || char.IsWhiteSpace(text[_pos])) throw Error($"'{key}=' needs a value (no space after '=')");
        return (key, ReadValue(nested: false));
    }

    /// <summary>
    /// Inside brackets (nested) a comma ends a plain word; outside it is part of it. So pos=0,300
    /// gives the one word "0,300", while [0,300] gives two items.
    /// </summary>
    private LayoutValue ReadValue(bool nested)
    {
        SkipSpaces();
        if (_pos >= text.Length) throw Error("expected a value");
        switch (text[_pos])
        {
            case '"':
                // The literal stays in its JSON form, quotes and escapes included; names and
                // references are decoded instead.
                return new LayoutValue.Literal(ReadQuoted());
            case '[':
                return ReadList();
            case '{':
                return ReadMembers();
            case '@':
                _pos++;
                if (_pos < text.Length && text[_pos] == '"') return new LayoutValue.Reference(DecodeQuoted(ReadQuoted(), "a reference"));
                return new LayoutValue.Reference(ReadWord(nested, "a reference"));
            default:
                return LayoutValue.FromWord(ReadWord(nested, "a value"));
        }
    }

    // A plain word ends at a space; inside brackets also at ',', ']' and '}'.
    private string ReadWord(bool nested, string what)
    {
        var begin = _pos;
        while (_pos < text.Length && !char.IsWhiteSpace(text[_pos]))
        {
            var c = text[_pos];
            // The closing bracket is left unread for ReadList or ReadMembers, which consume it
            // themselves.
            if (nested && c is ',' or ']' or '}') break;
            if (c is '"' or '[' or '{' or '=' || (!nested && c is ']' or '}'))
                throw Error($"{what} '{text[begin..(_pos + 1)]}…' holds '{c}': quote it");
            _pos++;
        }
        // An empty word is refused, which also keeps the list loop from standing still: in "[ }"
        // the word ends at '}' with nothing read.
        if (_pos == begin) throw Error($"expected {what}");
        return text[begin.._pos];
    }

    private LayoutValue ReadList()
    {
        _pos++; // '['
        var items = new List<LayoutValue>();
        while (true)
        {
            // Commas and spaces separate alike and may repeat, so [1,,2] and [1 2 ] both hold two
            // items and [] holds none.
            SkipSeparators();
            if (_pos >= text.Length) throw Error("a list '[' is not closed on its line");
            if (text[_pos] == ']') { _pos++; return new LayoutValue.List(items); }
            items.Add(ReadValue(nested: true));
        }
    }

    private LayoutValue ReadMembers()
    {
        _pos++; // '{'
        var members = new List<(string, LayoutValue)>();
        while (true)
        {
            SkipSeparators();
            if (_pos >= text.Length) throw Error("an object '{' is not closed on its line");
            if (text[_pos] == '}') { _pos++; return new LayoutValue.Members(members); }
            if (!PeekSetting()) throw Error("inside { } write key=value pairs");
            // PeekSetting has just found the '=', so the scan for the key's end needs no length
            // check.
            var begin = _pos;
            while (IsKeyChar(text[_pos])) _pos++;
            var key = text[begin.._pos];
            _pos++; // '='
            // ReadValue skips spaces first, so here a space after '=' is accepted, unlike in
            // ReadSetting.
            members.Add((key, ReadValue(nested: true)));
        }
    }

    /// <summary>A JSON string literal, quotes included; its escapes are JSON's.</summary>
    private string ReadQuoted()
    {
        // A backslash skips the character after it too, so an escaped quote does not end the text.
        // The jump may pass the end of the line, which the next check catches.
        var begin = _pos++;
        while (_pos < text.Length && text[_pos] != '"') _pos += text[_pos] == '\\' ? 2 : 1;
        if (_pos >= text.Length) throw Error("a quoted text is not closed on its line");
        _pos++;
        var literal = text[begin.._pos];
        try
        {
            // Reading the token once makes a bad escape fail here, with the line number, and not
            // later when the document is written.
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(literal));
            reader.Read();
        }
        catch (JsonException)
        {
            throw Error($"{literal} is not a valid quoted text (escapes are \\\" \\\\ \\n \\t \\uXXXX)");
        }
        return literal;
    }

    private string DecodeQuoted(string literal, string what)
    {
        try
        {
            return JsonSerializer.Deserialize<string>(literal)!;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Error($"{what} {literal} cannot be read ({e.Message})");
        }
    }

    private void SkipSpaces()
    {
        while (_pos < text.Length && char.IsWhiteSpace(text[_pos])) _pos++;
    }

    private void SkipSeparators()
    {
        while (_pos < text.Length && (char.IsWhiteSpace(text[_pos]) || text[_pos] == ',')) _pos++;
    }

    private static bool IsKeyChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '.';
}
