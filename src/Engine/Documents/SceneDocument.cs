using System.Text.Json;
using Engine.Core;

namespace Engine.Documents;

/// <summary>
/// A scene or template document: JSON text describing a tree of objects with their components and settings.
/// <code>
/// { "objects": [ { "name": "UI Root", "layer": "UI", "position": [0, 0, 0],
///                  "components": [ { "type": "Camera", "Orthographic": true } ],
///                  "children": [ { "template": "Prefabs/Button", "name": "Play" } ] } ] }
/// </code>
/// A template document has one object under "object" instead of "objects".
/// </summary>
[SharedByCopies]
public sealed class SceneDocument
{
    internal SceneDocument(string source, JsonDocument json, IReadOnlyDictionary<string, int>? lines = null)
    {
        Source = source;
        Json = json;
        Lines = lines;
    }

    /// <summary>Where the document came from (a resource path), for messages.</summary>
    public string Source { get; }

    internal JsonDocument Json { get; }

    /// <summary>For a document written in another form (a layout), the line of each object path, for messages.</summary>
    internal IReadOnlyDictionary<string, int>? Lines { get; }

    public static SceneDocument Parse(string source, string text)
    {
        try
        {
            var json = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                throw new DocumentException($"{source}: the document must be a JSON object");
            return new SceneDocument(source, json);
        }
        catch (JsonException e)
        {
            throw new DocumentException($"{source}: not valid JSON ({e.Message})");
        }
    }
}
