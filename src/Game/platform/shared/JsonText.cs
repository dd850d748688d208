using System.Text.Json;

namespace Game.Platform;

/// <summary>
/// JSON that came from outside. A string or a property name whose escapes are not valid UTF-16 (a lone surrogate
/// such as "\uDDDD") passes the parser, yet reading it later throws an <see cref="InvalidOperationException"/> from
/// wherever it is touched; such a text is refused here, at the parse, as JSON that is not valid.
/// </summary>
public static class JsonText
{
    /// <summary>The document of <paramref name="json"/>; a <see cref="JsonException"/> when it is not valid JSON.</summary>
    public static JsonDocument Parse(string json, JsonDocumentOptions options = default)
    {
        var document = JsonDocument.Parse(json, options);
        try
        {
            CheckStrings(document.RootElement);
            return document;
        }
        catch (InvalidOperationException e)
        {
            document.Dispose();
            throw new JsonException("a string is not valid UTF-16 (" + e.Message + ")", e);
        }
    }

    // Every name and string read once; the parser's depth limit bounds the recursion.
    private static void CheckStrings(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in value.EnumerateObject())
                {
                    _ = property.Name;
                    CheckStrings(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray()) CheckStrings(item);
                break;
            case JsonValueKind.String:
                value.GetString();
                break;
        }
    }
}
