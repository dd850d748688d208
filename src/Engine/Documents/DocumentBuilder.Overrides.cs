/*
 * Applies the "overrides" of an object node to the tree just made for it, and reads the keys of
 * object nodes. ApplyOverrides walks the array in order; for each entry ApplyOverride collects the
 * keys, finds the target object and perhaps a component on it, then removes it or changes it.
 * Object settings and enabled flags take effect at once, while component fields are queued in the
 * state's Pending list and set when all objects exist. Every step keeps the context's object path
 * current, because error messages are built from it.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Documents;

internal static partial class DocumentBuilder
{
    private const string OverrideKeyList = "path, type, fields, enabled, remove, name, tag, layer, active, position, " +
                                           "rotation, scale";

    /// <summary>
    /// Changes inside a template instance, in order: object settings at a path (name, tag, layer, active, pose), a
    /// component's fields or enabled flag, or the removal of a child or of a component.
    /// </summary>
    private static void ApplyOverrides(JsonElement overrides, GameObject instance, string path, BuildState state)
    {
        var context = state.Context;
        if (overrides.ValueKind != JsonValueKind.Array)
            throw context.Error($"\"overrides\" must be an array, not {DocumentValues.Describe(overrides)}");
        foreach (var entry in overrides.EnumerateArray())
        {
            // ApplyOverride moves the path on to its target, so it is set back here; otherwise a
            // fault in this entry would be reported at the target of the one before.
            context.ObjectPath = path;
            context.ClearFields();
            if (entry.ValueKind != JsonValueKind.Object)
                throw context.Error($"an override must be an object with a \"path\", not {DocumentValues.Describe(entry)}");
            ApplyOverride(entry, instance, path, state);
        }
        context.ObjectPath = path;
    }

    private static void ApplyOverride(JsonElement entry, GameObject instance, string path, BuildState state)
    {
        var context = state.Context;
        string relative = "";
        JsonElement type = default, fields = default, enabled = default;
        var remove = false;
        // All keys are collected before anything is applied, since "path" may come after the keys
        // that depend on it. An element left at default has the kind Undefined, which marks the
        // key as absent and differs from a written null.
        foreach (var property in entry.EnumerateObject())
        {
            if (DocumentValues.NameIs(property, "path"u8)) relative = TextField(property, "path", "an override path", context);
            else if (DocumentValues.NameIs(property, "type"u8)) type = property.Value;
            else if (DocumentValues.NameIs(property, "fields"u8)) fields = property.Value;
            else if (DocumentValues.NameIs(property, "enabled"u8)) enabled = property.Value;
            else if (DocumentValues.NameIs(property, "remove"u8))
            {
                context.PushField("remove");
                remove = DocumentValues.Convert<bool>(property.Value, context);
                context.PopField();
            }
            else if (!ObjectSettings.IsKey(property, allowName: true))
                throw context.Error($"unknown override key '{DocumentValues.Key(property, context)}' (known: {OverrideKeyList})");
        }

        // Slashes at the ends do not count: "/Arm/Hand/" is looked up as "Arm/Hand", while "", "/"
        // and "." all mean the instance itself.
        relative = relative.Trim('/');
        var inside = relative is "" or ".";
        var target = inside ? instance : instance.Transform.Find(relative)?.GameObject;
        if (target is null) throw context.Error($"override path '{relative}' finds no object in the template");
        // For an instance at "Level/Door" and the path "Handle", errors from here on name
        // "Level/Door/Handle".
        context.ObjectPath = inside ? path : $"{path}/{relative}";
        var component = type.ValueKind == JsonValueKind.Undefined ? null : FindComponent(target, relative, type, context);

        if (remove)
        {
            // With a "type" just that component goes; without one the whole child object goes,
            // which needs a path that leads below the instance.
            if (component is not null) target.RemoveComponent(component);
            else if (inside) throw context.Error("an override cannot remove the instance itself (remove it from its parent)");
            else target.DetachAndKill();
            return;
        }

        // The whole entry is passed on. A "name" is allowed here because an override finds its
        // object by "path", so the name can only mean a new one.
        ObjectSettings.Apply(entry, target, context, allowName: true);
        if (component is null)
        {
            if (fields.ValueKind != JsonValueKind.Undefined || enabled.ValueKind != JsonValueKind.Undefined)
                throw context.Error("\"fields\" and \"enabled\" of an override need the component's \"type\"");
            return;
        }
        if (enabled.ValueKind != JsonValueKind.Undefined)
        {
            // The enabled flag is set through Behaviour, so a component of any other kind has none
            // to change.
            if (component is not Behaviour behaviour) throw context.Error($"{component.GetType().Name} cannot be disabled");
            context.PushField(component.GetType().Name + ".enabled");
            behaviour.Enabled = DocumentValues.Convert<bool>(enabled, context);
            context.PopField();
        }
        if (fields.ValueKind == JsonValueKind.Undefined) return;
        if (fields.ValueKind != JsonValueKind.Object)
            throw context.Error($"an override's \"fields\" must be an object, not {DocumentValues.Describe(fields)}");
        // The fields wait for the second pass because they may refer to objects that are not built
        // yet. IsEntry is false since this object holds member names alone: a "type" or "enabled"
        // inside it is set as a member, not skipped.
        state.Pending.Add(new PendingSettings(component, target, fields, context.ObjectPath, IsEntry: false));
    }

    private static Component FindComponent(GameObject target, string relative, JsonElement type, DocumentContext context)
    {
        var name = DocumentValues.Text(type, context, "a component type name");
        // ComponentTypes does not index the transform, so its name is resolved here by hand; that
        // leads to the message below instead of "unknown component type". A null result with a
        // problem text means an ambiguous name.
        var resolved = ComponentTypes.Find(name, out var problem)
                       ?? (name == nameof(Transform) ? typeof(Transform) : null)
                       ?? throw context.Error(problem ?? $"unknown component type '{name}'");
        if (resolved == typeof(Transform))
            throw context.Error("the transform is changed with \"position\", \"rotation\" and \"scale\"; it cannot be removed");
        return target.GetComponent(resolved)
               ?? throw context.Error($"override: '{(relative.Length == 0 ? target.Name : relative)}' has no {resolved.Name}");
    }

    /// <summary>
    /// The field is pushed around the read so that an error raised by Text names it.
    /// </summary>
    private static string TextField(JsonProperty property, string field, string what, DocumentContext context)
    {
        context.PushField(field);
        var text = DocumentValues.Text(property.Value, context, what);
        context.PopField();
        return text;
    }

    /// <summary>The keys of an object node, read once; unknown keys are an error.</summary>
    private readonly record struct NodeKeys(string? Name, string? Template, JsonElement Components,
        JsonElement Overrides, JsonElement Children)
    {
        public static NodeKeys Read(JsonElement node, DocumentContext context, string parentPath)
        {
            string? name = null, template = null;
            JsonElement components = default, overrides = default, children = default;
            // Until the name is read, errors can only point at the parent. Once "name" is seen the
            // path becomes the object's own, such as "Root/Arm" for "Arm" under "Root", so later
            // keys are reported there.
            context.ObjectPath = parentPath;
            // Of the keys stored here, a repeated one keeps its last value.
            foreach (var property in node.EnumerateObject())
            {
                if (DocumentValues.NameIs(property, "name"u8))
                {
                    name = TextField(property, "name", "an object name", context);
                    context.ObjectPath = Join(parentPath, name);
                }
                else if (DocumentValues.NameIs(property, "template"u8))
                    template = TextField(property, "template", "a template path", context);
                else if (DocumentValues.NameIs(property, "components"u8)) components = property.Value;
                else if (DocumentValues.NameIs(property, "overrides"u8)) overrides = property.Value;
                else if (DocumentValues.NameIs(property, "children"u8)) children = property.Value;
                else if (!ObjectSettings.IsKey(property, allowName: false))
                    throw context.Error($"unknown key '{DocumentValues.Key(property, context)}' (known: {NodeKeyList})");
            }
            return new NodeKeys(name, template, components, overrides, children);
        }
    }
}
