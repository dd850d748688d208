using System.Reflection;
using System.Text.Json;
using Engine.Core;
using Engine.Documents;

namespace Engine.Assets;

/// <summary>
/// The ".model" resource: a generator's name and its parameters, built into a template when it is loaded:
/// <code>{ "generator": "FishModelGenerator", "body": "#3060A0", "length": 1.2 }</code>
/// </summary>
public static class ModelFile
{
    public const string Extension = ".model";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type> Generators = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();

    public static void RegisterLoader(ResourceStore resources) =>
        resources.RegisterLoader(Extension, file => Build(file.Path, file.Name, File.ReadAllText(file.FullPath)));

    /// <summary>Builds the template; throws <see cref="FormatException"/> for a document that names no known generator
    /// and <see cref="DocumentException"/> for a parameter of the wrong kind.</summary>
    public static GameObject Build(string path, string name, string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("generator", out var generatorName))
            throw new FormatException($"model '{path}' must be an object with a \"generator\" name");
        var generatorText = DocumentValues.Text(generatorName, new DocumentContext(path), "a generator name");
        var type = FindGenerator(generatorText)
                   ?? throw new FormatException($"model '{path}': no model generator named '{generatorText}'");
        var generator = (IModelGenerator)Activator.CreateInstance(type)!;
        var model = generator.Build(new ModelRecipe(path, name, root.Clone()));
        if (!model.IsTemplate)
            throw new InvalidOperationException($"model '{path}': {type.Name} must build with ModelRecipe.NewObject");
        return model;
    }

    private static Type? FindGenerator(string name)
    {
        lock (Gate)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!Scanned.Add(assembly)) continue;
                foreach (var type in EngineTypes.ConcreteTypesIn<IModelGenerator>(assembly))
                {
                    Generators.TryAdd(type.Name, type);
                    if (type.FullName is { } full) Generators.TryAdd(full, type);
                }
            }
            return Generators.GetValueOrDefault(name);
        }
    }
}
