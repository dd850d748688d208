/*
 * Turns the JSON of a scene or template document into objects. BuildScene and BuildTemplate pick
 * out the nodes and pass them to Build, which makes a fresh BuildState for the run. CreateObject
 * then recurses down each tree, making or cloning the object and applying its settings,
 * components, overrides and children in that order, while component settings collect in Pending.
 * Build works through that list last, when the top-level names are registered and references can
 * be resolved. The context in the state is shared by all steps, so each one sets the object path
 * before it can fail.
 */
using System.Reflection;
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Documents;

/// <summary>
/// Builds object trees from documents in two passes: first every object and component, then every setting, so that
/// references between objects of one document resolve whatever their order. No engine calls run while building;
/// the scene system wakes the tree once it is complete. Whatever is wrong with a document ends in one
/// <see cref="DocumentException"/> that names the file, the object path and the field.
/// </summary>
internal static partial class DocumentBuilder
{
    private const string NodeKeyList = "name, template, tag, layer, active, position, rotation, scale, components, " +
                                       "overrides, children";

    /// <summary>
    /// Settings of one component, kept for the second pass with the path and owner to restore then.
    /// IsEntry tells a whole entry of "components", whose "type" and "enabled" are already dealt
    /// with, from the bare "fields" object of an override.
    /// </summary>
    private readonly record struct PendingSettings(object Target, GameObject Owner, JsonElement Settings,
        string ObjectPath, bool IsEntry);

    /// <summary>
    /// What one run of Build shares between its steps; Scene is null while a template is built.
    /// </summary>
    private sealed class BuildState(DocumentContext context, Scene? scene)
    {
        public DocumentContext Context { get; } = context;
        public Scene? Scene { get; } = scene;
        public List<PendingSettings> Pending { get; } = new();
    }

    public static void BuildScene(SceneDocument document, Scene scene)
    {
        var root = document.Json.RootElement;
        if (!DocumentValues.TryGet(root, "objects"u8, out var objects) || objects.ValueKind != JsonValueKind.Array)
            throw new DocumentException($"{document.Source}: a scene document needs an \"objects\" array");
        Build(document, objects, single: false, scene, rootName: null);
    }

    /// <summary>A template: one object tree (under "object", or alone in "objects") that belongs to no scene until
    /// it is instantiated; its root takes <paramref name="name"/>.</summary>
    public static GameObject BuildTemplate(SceneDocument document, string name)
    {
        var root = document.Json.RootElement;
        // If "object" is missing or is not a JSON object, the "objects" form is tried, and it must
        // hold exactly one element.
        if (DocumentValues.TryGet(root, "object"u8, out var node) && node.ValueKind == JsonValueKind.Object)
            return Build(document, node, single: true, scene: null, rootName: name)[0];
        if (DocumentValues.TryGet(root, "objects"u8, out var objects) && objects.ValueKind == JsonValueKind.Array &&
            objects.GetArrayLength() == 1)
            return Build(document, objects[0], single: true, scene: null, rootName: name)[0];
        throw new DocumentException($"{document.Source}: a template document needs one \"object\"");
    }

    /// <summary>
    /// With single set, nodes is the one object node itself; otherwise it is the array of top-level
    /// nodes.
    /// </summary>
    private static List<GameObject> Build(SceneDocument document, JsonElement nodes, bool single, Scene? scene,
        string? rootName)
    {
        var state = new BuildState(new DocumentContext(document.Source, document.Lines), scene);
        var context = state.Context;
        var built = new List<GameObject>();
        try
        {
            if (single) built.Add(CreateTopLevel(nodes, state, rootName));
            else
                foreach (var node in nodes.EnumerateArray())
                    built.Add(CreateTopLevel(node, state, rootName));
            // Settings run in the order they were queued. An object's own components are queued
            // before its overrides, so where both set the same member the override's value stays.
            foreach (var item in state.Pending) ApplySettings(item, context);
        }
        catch (Exception e) when (IsReadingFault(e))
        {
            // PopField is not called when a read throws, so the context still holds the object
            // path and the fields that were being read, and the message can name them. A
            // DocumentException is not a reading fault and passes through as it is.
            throw context.Error(Unwrapped(e).Message);
        }
        return built;
    }

    private static GameObject CreateTopLevel(JsonElement node, BuildState state, string? rootName)
    {
        var go = CreateObject(node, parent: null, parentPath: "", state, rootName, out var documentName);
        // The name written in the document is registered, not the one forced on a template's root.
        // If the document says "Lamp" and the root is renamed "Lamp2", references such as
        // "Lamp/Bulb" still resolve. Of two equal names the first keeps the entry.
        state.Context.AddTopLevel(documentName ?? go.Name, go);
        return go;
    }

    // The JSON and reflection errors that a wrong value can still raise deep inside a setter or converter.
    private static bool IsReadingFault(Exception e) => Unwrapped(e) is InvalidOperationException or FormatException
        or KeyNotFoundException or ArgumentException or OverflowException or IndexOutOfRangeException;

    /// <summary>
    /// Reflection wraps what a called setter or constructor throws; the inner exception has the
    /// kind and the message that matter.
    /// </summary>
    private static Exception Unwrapped(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;

    private static void ApplySettings(PendingSettings item, DocumentContext context)
    {
        context.ObjectPath = item.ObjectPath;
        // References such as "./Label" start from this object, so it has to be set before any
        // value is converted.
        context.CurrentObject = item.Owner;
        context.ClearFields();
        // The component's type name leads the field path, so an error reads like "Door.Speed".
        context.PushField(item.Target.GetType().Name);
        foreach (var property in item.Settings.EnumerateObject())
        {
            // Both keys were used when the component was made; passed on to SetMember they would
            // be taken for members of the component.
            if (item.IsEntry && (DocumentValues.NameIs(property, "type"u8) || DocumentValues.NameIs(property, "enabled"u8))) continue;
            DocumentValues.SetMember(item.Target, DocumentValues.Key(property, context), property.Value, context);
        }
        context.PopField();
    }

    private static GameObject CreateObject(JsonElement node, Transform? parent, string parentPath, BuildState state,
        string? forcedName, out string? documentName)
    {
        var context = state.Context;
        context.ClearFields();
        if (node.ValueKind != JsonValueKind.Object)
        {
            context.ObjectPath = parentPath;
            throw context.Error($"an object must be a JSON object, not {DocumentValues.Describe(node)}");
        }

        var keys = NodeKeys.Read(node, context, parentPath);
        // Handed back separately from the object's name, because forcedName may replace it.
        documentName = keys.Name;
        var name = forcedName ?? keys.Name;
        // The "?" keeps the path readable until a name is known: either the clone supplies one
        // below, or the missing name is an error.
        var path = Join(parentPath, name ?? "?");
        context.ObjectPath = path;

        GameObject go;
        if (keys.Template is { } templatePath)
        {
            var template = EngineRuntime.Current.Resources.Load<GameObject>(templatePath)
                           ?? throw context.Error($"template '{templatePath}' not found");
            go = Cloner.CloneTree(template, state.Scene, null, out _);
            if (name is not null) go.Name = name;
            // A node without a name goes by the name of the clone, so the path is formed again for
            // the components, overrides and children that build on it.
            path = Join(parentPath, go.Name);
            context.ObjectPath = path;
        }
        else
        {
            if (name is null) throw context.Error("an object needs a \"name\"");
            go = new GameObject(name, state.Scene);
        }

        if (parent is not null)
        {
            // An object under a parent must not also be listed as a root of the scene. Templates
            // are built without a scene and skip this.
            state.Scene?.RemoveRoot(go);
            parent.AttachChildDirect(go.Transform);
        }

        ObjectSettings.Apply(node, go, context);
        if (keys.Components.ValueKind != JsonValueKind.Undefined) AddComponents(keys.Components, go, path, state);
        // Comes after the components, so an override can address one added just above, and before
        // the children, so override paths do not reach objects that this node lists itself.
        if (keys.Overrides.ValueKind != JsonValueKind.Undefined) ApplyOverrides(keys.Overrides, go, path, state);

        if (keys.Children.ValueKind != JsonValueKind.Undefined)
        {
            if (keys.Children.ValueKind != JsonValueKind.Array)
                throw context.Error($"\"children\" must be an array, not {DocumentValues.Describe(keys.Children)}");
            // Names of nested objects are dropped, as references reach them by a path from a
            // top-level object.
            foreach (var child in keys.Children.EnumerateArray())
                CreateObject(child, go.Transform, path, state, forcedName: null, out _);
        }
        return go;
    }

    /// <summary>
    /// Top-level objects have the parent path "", and their path is the bare name without a leading
    /// slash.
    /// </summary>
    private static string Join(string parentPath, string name) => parentPath.Length == 0 ? name : $"{parentPath}/{name}";

    private static void AddComponents(JsonElement components, GameObject go, string path, BuildState state)
    {
        var context = state.Context;
        if (components.ValueKind != JsonValueKind.Array)
            throw context.Error($"\"components\" must be an array, not {DocumentValues.Describe(components)}");
        foreach (var entry in components.EnumerateArray())
        {
            var type = ResolveType(entry, context);
            var component = (Component)Activator.CreateInstance(type)!;
            go.AttachComponent(component, runLifecycle: false);
            // The flag is set right away, as it cannot refer to other objects; the remaining
            // members wait in Pending.
            if (DocumentValues.TryGet(entry, "enabled"u8, out var enabled))
            {
                context.PushField(type.Name + ".enabled");
                if (component is not Behaviour behaviour) throw context.Error($"{type.Name} cannot be disabled");
                behaviour.Enabled = DocumentValues.Convert<bool>(enabled, context);
                context.PopField();
            }
            state.Pending.Add(new PendingSettings(component, go, entry, path, IsEntry: true));
        }
    }

    private static Type ResolveType(JsonElement entry, DocumentContext context)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw context.Error($"a component must be an object with a \"type\", not {DocumentValues.Describe(entry)}");
        if (!DocumentValues.TryGet(entry, "type"u8, out var typeName)) throw context.Error("a component needs a \"type\"");
        var name = DocumentValues.Text(typeName, context, "a component type name");
        // Tested before the lookup, so that the message can point to the object keys that set the
        // transform.
        if (name == nameof(Transform))
            throw context.Error("the transform is set with \"position\", \"rotation\" and \"scale\" on the object");
        // Find gives a problem text for an ambiguous name and none for an unknown one, which gets
        // its message here.
        return ComponentTypes.Find(name, out var problem)
               ?? throw context.Error(problem ?? $"unknown component type '{name}'");
    }
}
