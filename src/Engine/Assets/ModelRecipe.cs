using System.Text.Json;
using Engine.Core;
using Engine.Documents;

namespace Engine.Assets;

/// <summary>What a model generator is asked to build: the resource's path and name and its parameters.</summary>
public sealed class ModelRecipe
{
    private readonly DocumentContext _context;

    public ModelRecipe(string path, string name, JsonElement parameters)
    {
        Path = path;
        Name = name;
        Parameters = parameters;
        _context = new DocumentContext(path);
    }

    /// <summary>The resource path ("Fish/F001N01A").</summary>
    public string Path { get; }

    /// <summary>The resource's own name ("F001N01A"), which the model's root takes.</summary>
    public string Name { get; }

    public JsonElement Parameters { get; }

    public bool Has(string name) => Parameters.ValueKind == JsonValueKind.Object && Parameters.TryGetProperty(name, out _);

    /// <summary>A parameter converted as documents convert field values (numbers, colours, vectors, enums, lists...).</summary>
    public T Get<T>(string name, T fallback)
    {
        if (Parameters.ValueKind != JsonValueKind.Object || !Parameters.TryGetProperty(name, out var value)) return fallback;
        return DocumentValues.Convert(value, typeof(T), _context) is T converted ? converted : fallback;
    }

    /// <summary>A new template object, under <paramref name="parent"/> when one is given.</summary>
    public GameObject NewObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(name, (Scene?)null);
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}
