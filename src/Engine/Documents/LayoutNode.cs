/*
 * Holds what the layout lines say about one object and writes it, with its children, as JSON. The
 * parser fills the lists while it reads, and Write then walks the tree recursively. Lists keep the
 * order of the source text, and repeated keys are neither merged nor refused here. Changes to
 * component fields are grouped by path and type through FieldsOf, and come out as "overrides".
 */
using System.Text.Json;

namespace Engine.Documents;

/// <summary>One object of a layout with what its lines give it, written out as a document node.</summary>
internal sealed class LayoutNode(string? name, string? template, int line)
{
    /// <summary>A component: its type and fields.</summary>
    public sealed class Component(string type)
    {
        public string Type { get; } = type;
        public List<(string Key, LayoutValue Value)> Fields { get; } = new();
    }

    /// <summary>A change inside a template instance: object settings, one component's fields, or a removal.</summary>
    public sealed class Change(string path)
    {
        public string Path { get; } = path;
        /// <summary>
        /// Null when the change concerns the object at the path and not one of its components.
        /// </summary>
        public string? Type { get; set; }
        public bool Remove { get; set; }
        /// <summary>
        /// Keys here are already the document's own names and are written directly into the
        /// override, while Fields go into a nested object.
        /// </summary>
        public List<(string Key, LayoutValue Value)> Settings { get; } = new();
        public List<(string Key, LayoutValue Value)> Fields { get; } = new();
    }

    /// <summary>
    /// Null for an instance line that gives only a template; Write then leaves the property out.
    /// </summary>
    public string? Name { get; } = name;
    public string? Template { get; } = template;
    public int Line { get; } = line;
    public List<(string Key, LayoutValue Value)> Settings { get; } = new();
    public List<Component> Components { get; } = new();
    public List<Change> Changes { get; } = new();
    public List<LayoutNode> Children { get; } = new();

    /// <summary>The change that sets fields of a component at a path, made when the path has none for it yet.</summary>
    public Change FieldsOf(string path, string type)
    {
        // UILabel.Text and UILabel.FontSize for one path share a change this way. A '~' line's own
        // change has no type and a removal is passed over, so neither takes in component fields.
        foreach (var change in Changes)
            if (change.Path == path && change.Type == type && !change.Remove) return change;
        var made = new Change(path) { Type = type };
        Changes.Add(made);
        return made;
    }

    /// <summary>
    /// Empty lists are left out entirely, so a bare object yields only its name or template.
    /// </summary>
    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        if (Name is not null) json.WriteString("name", Name);
        if (Template is not null) json.WriteString("template", Template);
        WritePairs(json, Settings);
        if (Components.Count > 0)
        {
            json.WriteStartArray("components");
            foreach (var component in Components)
            {
                // A component's fields stand beside "type" in the same object, not under "fields"
                // as in an override.
                json.WriteStartObject();
                json.WriteString("type", component.Type);
                WritePairs(json, component.Fields);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        if (Changes.Count > 0)
        {
            json.WriteStartArray("overrides");
            foreach (var change in Changes) WriteChange(json, change);
            json.WriteEndArray();
        }
        if (Children.Count > 0)
        {
            json.WriteStartArray("children");
            foreach (var child in Children) child.Write(json);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    private static void WriteChange(Utf8JsonWriter json, Change change)
    {
        json.WriteStartObject();
        json.WriteString("path", change.Path);
        if (change.Type is not null) json.WriteString("type", change.Type);
        if (change.Remove) json.WriteBoolean("remove", true);
        WritePairs(json, change.Settings);
        // The enabled key belongs beside "type" in an override, so it is taken out of the nested
        // fields and written on its own below.
        var fields = change.Fields.Where(f => f.Key != "enabled").ToList();
        foreach (var (key, value) in change.Fields)
            if (key == "enabled")
            {
                json.WritePropertyName("enabled");
                value.Write(json);
            }
        // A change that sets only enabled, or only object settings, gets no "fields" object.
        if (fields.Count > 0)
        {
            json.WriteStartObject("fields");
            WritePairs(json, fields);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// The caller must have an object open, because this writes bare properties; each value writes
    /// itself right after its name.
    /// </summary>
    private static void WritePairs(Utf8JsonWriter json, IEnumerable<(string Key, LayoutValue Value)> pairs)
    {
        foreach (var (key, value) in pairs)
        {
            json.WritePropertyName(key);
            value.Write(json);
        }
    }
}
