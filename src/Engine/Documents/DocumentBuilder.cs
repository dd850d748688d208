using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Documents;

/// <summary>
/// Builds object trees from documents in two passes: first every object and component, then every setting, so that
/// references between objects of one document resolve whatever their order. No engine calls run while building;
/// the scene system wakes the tree once it is complete.
/// </summary>
internal static class DocumentBuilder
{
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "template",
        "overrides",
    };

    private readonly record struct PendingSettings(object Target, JsonElement Settings, string ObjectPath, bool IsEntry);

    public static void BuildScene(SceneDocument document, Scene scene)
    {
        var root = document.Json.RootElement;
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
            throw new DocumentException($"{document.Source}: a scene document needs an \"objects\" array");
        Build(document, objects.EnumerateArray(), scene, null);
    }

    /// <summary>A template: one object tree that belongs to no scene until it is instantiated.</summary>
    public static GameObject BuildTemplate(SceneDocument document, string name)
    {
        var root = document.Json.RootElement;
        if (!root.TryGetProperty("object", out var node) || node.ValueKind != JsonValueKind.Object)
            throw new DocumentException($"{document.Source}: a template document needs one \"object\"");
        var built = Build(document, [node], scene: null, rootName: name);
        return built[0];
    }

    private static List<GameObject> Build(SceneDocument document, IEnumerable<JsonElement> nodes, Scene? scene,
        string? rootName)
    {
        var context = new DocumentContext(document.Source);
        var pending = new List<PendingSettings>();
        var built = new List<GameObject>();
        foreach (var node in nodes)
        {
            var go = CreateObject(node, parent: null, scene, parentPath: "", context, pending, rootName);
            context.AddTopLevel(NameOf(node) ?? go.Name, go);
            built.Add(go);
        }
        foreach (var item in pending)
        {
            context.ObjectPath = item.ObjectPath;
            foreach (var property in item.Settings.EnumerateObject())
            {
                if (item.IsEntry && property.Name is "type" or "enabled") continue;
                DocumentValues.SetMember(item.Target, property.Name, property.Value, context);
            }
        }
        return built;
    }

    private static GameObject CreateObject(JsonElement node, Transform? parent, Scene? scene, string parentPath,
        DocumentContext context, List<PendingSettings> pending, string? forcedName)
    {
        if (node.ValueKind != JsonValueKind.Object)
            throw new DocumentException($"{context.Source}: under '{parentPath}': an object must be a JSON object");

        var name = forcedName ?? NameOf(node);
        var path = parentPath.Length == 0 ? name ?? "?" : $"{parentPath}/{name ?? "?"}";
        context.ObjectPath = path;
        foreach (var property in node.EnumerateObject())
            if (!NodeKeys.Contains(property.Name))
                throw context.Error($"unknown key '{property.Name}' (known: {string.Join(", ", NodeKeys)})");

        GameObject go;
        if (node.TryGetProperty("template", out var templatePath))
        {
            var template = EngineRuntime.Current.Resources.Load<GameObject>(templatePath.GetString() ?? "")
                           ?? throw context.Error($"template '{templatePath.GetString()}' not found");
            go = Cloner.CloneTree(template, scene, null, out _);
            if (name is not null) go.Name = name;
            path = parentPath.Length == 0 ? go.Name : $"{parentPath}/{go.Name}";
        }
        else
        {
            if (name is null) throw context.Error("an object needs a \"name\"");
            go = new GameObject(name, scene);
        }

        if (parent is not null)
        {
            scene?.RemoveRoot(go);
            parent.AttachChildDirect(go.Transform);
        }

        ApplyObjectSettings(node, go, context);
        AddComponents(node, go, path, context, pending);

        if (node.TryGetProperty("overrides", out var overrides)) AddOverrides(overrides, go, path, context, pending);

        if (node.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw context.Error("\"children\" must be an array");
            foreach (var child in children.EnumerateArray())
                CreateObject(child, go.Transform, scene, path, context, pending, forcedName: null);
        }
        return go;
    }

    private static string? NameOf(JsonElement node) =>
        node.ValueKind == JsonValueKind.Object && node.TryGetProperty("name", out var n) ? n.GetString() : null;

    private static void ApplyObjectSettings(JsonElement node, GameObject go, DocumentContext context)
    {
        if (node.TryGetProperty("tag", out var tag)) go.Tag = tag.GetString() ?? "Untagged";
        if (node.TryGetProperty("layer", out var layer))
        {
            var number = layer.ValueKind == JsonValueKind.Number ? layer.GetInt32() : Layers.NameToLayer(layer.GetString() ?? "");
            if (number is < 0 or > 31) throw context.Error($"unknown layer {layer}");
            go.Layer = number;
        }
        if (node.TryGetProperty("active", out var active))
            go.SetActiveSelfDirect((bool)DocumentValues.Convert(active, typeof(bool), context)!);
        if (node.TryGetProperty("position", out var position))
            go.Transform.LocalPosition = (System.Numerics.Vector3)DocumentValues.Convert(position, typeof(System.Numerics.Vector3), context)!;
        if (node.TryGetProperty("rotation", out var rotation))
            go.Transform.LocalRotation = (System.Numerics.Quaternion)DocumentValues.Convert(rotation, typeof(System.Numerics.Quaternion), context)!;
        if (node.TryGetProperty("scale", out var scale))
            go.Transform.LocalScale = (System.Numerics.Vector3)DocumentValues.Convert(scale, typeof(System.Numerics.Vector3), context)!;
    }

    private static void AddComponents(JsonElement node, GameObject go, string path, DocumentContext context,
        List<PendingSettings> pending)
    {
        if (!node.TryGetProperty("components", out var components)) return;
        if (components.ValueKind != JsonValueKind.Array) throw context.Error("\"components\" must be an array");
        foreach (var entry in components.EnumerateArray())
        {
            var type = ResolveType(entry, context);
            var component = (Component)Activator.CreateInstance(type)!;
            go.AttachComponent(component, runLifecycle: false);
            if (entry.TryGetProperty("enabled", out var enabled) && component is Behaviour behaviour)
                behaviour.Enabled = (bool)DocumentValues.Convert(enabled, typeof(bool), context)!;
            pending.Add(new PendingSettings(component, entry, path, IsEntry: true));
        }
    }

    private static void AddOverrides(JsonElement overrides, GameObject instance, string path, DocumentContext context,
        List<PendingSettings> pending)
    {
        if (overrides.ValueKind != JsonValueKind.Array) throw context.Error("\"overrides\" must be an array");
        foreach (var entry in overrides.EnumerateArray())
        {
            var relative = entry.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
            var target = relative.Length == 0 ? instance.Transform : instance.Transform.Find(relative);
            if (target is null) throw context.Error($"override path '{relative}' finds no object in the template");
            var type = ResolveType(entry, context);
            var component = target.GameObject.GetComponent(type)
                            ?? throw context.Error($"override: '{relative}' has no {type.Name}");
            if (!entry.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object)
                throw context.Error("an override needs \"fields\"");
            pending.Add(new PendingSettings(component, fields, relative.Length == 0 ? path : $"{path}/{relative}",
                IsEntry: false));
        }
    }

    private static Type ResolveType(JsonElement entry, DocumentContext context)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var typeName) ||
            typeName.ValueKind != JsonValueKind.String)
            throw context.Error("a component needs a \"type\"");
        var name = typeName.GetString()!;
        if (name == nameof(Transform))
            throw context.Error("the transform is set with \"position\", \"rotation\" and \"scale\" on the object");
        return ComponentTypes.Find(name, out var problem)
               ?? throw context.Error(problem ?? $"unknown component type '{name}'");
    }
}
