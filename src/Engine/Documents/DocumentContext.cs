using Engine.Core;

namespace Engine.Documents;

/// <summary>What a value conversion needs to know: where it is (for messages) and how to find referenced objects.</summary>
public sealed class DocumentContext
{
    private readonly Dictionary<string, GameObject> _topLevel = new(StringComparer.Ordinal);

    internal DocumentContext(string source)
    {
        Source = source;
    }

    public string Source { get; }

    /// <summary>The object whose settings are being read, as a path from the document's top level.</summary>
    public string ObjectPath { get; internal set; } = "";

    internal void AddTopLevel(string name, GameObject go) => _topLevel.TryAdd(name, go);

    public DocumentException Error(string message) => new($"{Source}: object '{ObjectPath}': {message}");

    /// <summary>Finds an object of the document by a path whose first part names a top-level object.</summary>
    public GameObject ResolveObject(string path)
    {
        var parts = path.Trim('/').Split('/', 2);
        if (!_topLevel.TryGetValue(parts[0], out var root))
            throw Error($"reference '{path}' names no top-level object '{parts[0]}'");
        if (parts.Length == 1) return root;
        var found = root.Transform.Find(parts[1]);
        return found?.GameObject ?? throw Error($"reference '{path}' finds no object");
    }
}
