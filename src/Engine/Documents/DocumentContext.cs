using System.Text;
using Engine.Core;

namespace Engine.Documents;

/// <summary>
/// What a value conversion needs to know: where it is (file, object path and field, for messages) and how to find
/// referenced objects.
/// </summary>
public sealed class DocumentContext
{
    private readonly Dictionary<string, GameObject> _topLevel = new(StringComparer.Ordinal);
    private readonly List<string> _fields = new();
    private readonly IReadOnlyDictionary<string, int>? _lines;

    internal DocumentContext(string source, IReadOnlyDictionary<string, int>? lines = null)
    {
        Source = source;
        _lines = lines;
    }

    public string Source { get; }

    /// <summary>The object whose settings are being read, as a path from the document's top level.</summary>
    public string ObjectPath { get; internal set; } = "";

    /// <summary>The object whose settings are being read, for references relative to it ("./Label", "../Icon").</summary>
    internal GameObject? CurrentObject { get; set; }

    /// <summary>The field being read, with the fields it sits in ("UISprite.LeftAnchor.Relative"); empty between fields.</summary>
    public string Field => string.Join('.', _fields);

    internal void AddTopLevel(string name, GameObject go) => _topLevel.TryAdd(name, go);

    /// <summary>Names the field being read until the matching <see cref="PopField"/>.</summary>
    internal void PushField(string name) => _fields.Add(name);

    internal void PopField() => _fields.RemoveAt(_fields.Count - 1);

    internal void ClearFields() => _fields.Clear();

    public DocumentException Error(string message)
    {
        var text = new StringBuilder();
        text.Append(Source);
        if (LineOf(ObjectPath) is { } line) text.Append(" line ").Append(line);
        if (ObjectPath.Length == 0) text.Append(": at the top level");
        else text.Append(": object '").Append(ObjectPath).Append('\'');
        if (_fields.Count > 0) text.Append(", field '").Append(Field).Append('\'');
        text.Append(": ").Append(message);
        return new DocumentException(text.ToString());
    }

    // The line of the object, or of the nearest object above it that has one (a part of a template instance).
    private int? LineOf(string path)
    {
        if (_lines is null) return null;
        while (path.Length > 0)
        {
            if (_lines.TryGetValue(path, out var line)) return line;
            var slash = path.LastIndexOf('/');
            path = slash < 0 ? "" : path[..slash];
        }
        return null;
    }

    /// <summary>
    /// Finds an object of the document by a path whose first part names a top-level object, or by a path relative
    /// to the object being read ("." itself, ".." its parent, "./Child", "../Sibling").
    /// </summary>
    public GameObject ResolveObject(string path)
    {
        if (path is "." or ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
            return ResolveRelative(path);
        var parts = path.Trim('/').Split('/', 2);
        if (!_topLevel.TryGetValue(parts[0], out var root))
            throw Error($"reference '{path}' names no top-level object '{parts[0]}'");
        if (parts.Length == 1) return root;
        var found = root.Transform.Find(parts[1]);
        return found?.GameObject ?? throw Error($"reference '{path}' finds no object");
    }

    private GameObject ResolveRelative(string path)
    {
        var current = CurrentObject?.Transform ?? throw Error($"reference '{path}' is relative, but no object is being read");
        foreach (var part in path.Split('/'))
        {
            if (part is "" or ".") continue;
            current = part == ".."
                ? current.Parent ?? throw Error($"reference '{path}' climbs above the top of the document")
                : current.Find(part) ?? throw Error($"reference '{path}' finds no object");
        }
        return current.GameObject;
    }
}
