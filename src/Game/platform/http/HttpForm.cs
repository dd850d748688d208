using System.Globalization;

namespace Game.Platform;

/// <summary>The named text fields of a form post, sent URL-encoded in the order they were added.</summary>
public sealed class HttpForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public HttpForm AddField(string fieldName, string value)
    {
        _fields.Add(new(fieldName, value ?? ""));
        return this;
    }

    public HttpForm AddField(string fieldName, int value) =>
        AddField(fieldName, value.ToString(CultureInfo.InvariantCulture));

    internal HttpContent ToContent() => new FormUrlEncodedContent(_fields);
}
