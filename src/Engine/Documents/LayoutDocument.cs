/*
 * Turns layout text into a SceneDocument in one pass over its lines. Parse uses indentation to
 * find each line's parent, builds a tree of LayoutNode objects, and remembers the last entry so
 * that a deeper line of settings can continue it. ReadRest files each setting under a component, a
 * change or the object itself. The finished tree is written as JSON and parsed again, and goes to
 * the SceneDocument with a map from object paths to line numbers.
 */
using System.Buffers;
using System.Text.Json;

namespace Engine.Documents;

/// <summary>
/// The compact form of scene and template documents (".layout"): one object a line, children indented below
/// their parent, components after " : " or on "+" lines, template instances with "from", and "~" and "-" lines
/// for changes inside an instance. The layout is read into the same document the JSON form gives, so both build
/// alike; docs/layouts.md describes the form.
/// <code>
/// "UI Root" layer=UI : UIRoot
///   Title pos=0,300 : UILabel Text="Fish book" FontSize=32
///   Btn_Close from Prefabs/CloseButton pos=560,300
///     ~ Label UILabel.Text="Close"
///     - Badge
/// </code>
/// </summary>
public static class LayoutDocument
{
    public const string Extension = ".layout";

    /// <summary>
    /// Short keys on the left become the document's property names on the right. ReadRest rejects a
    /// key without a dot that is missing here, except name on a '~' line.
    /// </summary>
    private static readonly Dictionary<string, string> ObjectKeys = new(StringComparer.Ordinal)
    {
        ["pos"] = "position", ["rot"] = "rotation", ["scale"] = "scale", ["active"] = "active",
        ["layer"] = "layer", ["tag"] = "tag",
    };

    /// <summary>What a line of settings adds to: an object, one of its components, or a change inside it.</summary>
    private sealed class Entry(LayoutNode node, int indent)
    {
        public LayoutNode Node { get; } = node;
        public int Indent { get; } = indent;
        /// <summary>
        /// The component that receives plain keys. ReadRest replaces it at each ':', so the keys
        /// that follow, even on continuation lines, go to the newest one.
        /// </summary>
        public LayoutNode.Component? Component { get; set; }
        /// <summary>
        /// Set for '~' lines only; null means that settings belong to the object.
        /// </summary>
        public LayoutNode.Change? Change { get; init; }
    }

    public static SceneDocument Parse(string source, string text)
    {
        var roots = new List<LayoutNode>();
        // The chain of objects from a root down to the latest one, with strictly growing indents.
        // Its last item is the innermost possible parent.
        var open = new List<(int Indent, LayoutNode Node, string Path)>();
        // Maps an object's path to its line; when siblings share a name, the first line is kept.
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        // What a continuation line adds to; null before the first object and after a '-' line,
        // where continuing is an error.
        Entry? last = null;
        var number = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            number++;
            var line = rawLine.TrimEnd('\r');
            var indent = 0;
            while (indent < line.Length && line[indent] == ' ') indent++;
            var cursor = new LayoutCursor(source, number, line, indent);
            // Blank and comment lines are passed over before the tab check and leave the open
            // objects and the last entry alone, so they may stand anywhere at any indent.
            if (cursor.AtEnd) continue;
            if (line[indent] == '\t') throw cursor.Error("indent with spaces, not tabs");

            // Must be tested before the open objects are trimmed: a continuation is indented
            // deeper than its entry but starts no level of its own.
            var continues = cursor.PeekSetting() || cursor.PeekWord(":");
            if (continues)
            {
                if (last is null || indent <= last.Indent)
                    throw cursor.Error("a line that starts with key=value or ':' continues the line above it and is " +
                                       "indented deeper than that line");
                ReadRest(cursor, last);
                continue;
            }

            while (open.Count > 0 && open[^1].Indent >= indent) open.RemoveAt(open.Count - 1);
            // Everything at this indent or deeper has been closed. With "UI Root" at 0 and Title
            // at 2, a new line at 2 closes Title and finds "UI Root" as owner. With nothing open,
            // the default has a null Node and Path.
            var owner = open.Count > 0 ? open[^1] : default;
            if (cursor.PeekWord("+") || cursor.PeekWord("~") || cursor.PeekWord("-"))
            {
                if (owner.Node is null) throw cursor.Error("'+', '~' and '-' lines belong to an object: indent them under it");
                // Member lines are not pushed onto the open list, so an object line indented below
                // one still becomes a child of the owning object.
                last = ReadMemberLine(cursor, owner.Node, indent);
                continue;
            }

            var node = ReadObjectStart(cursor);
            // Null for an object without a name, which then gets no line entry; otherwise the
            // owner's path and the name, such as "UI Root/Title".
            var path = node.Name is null ? null : owner.Path is null ? node.Name : $"{owner.Path}/{node.Name}";
            if (path is not null) lines.TryAdd(path, number);
            if (owner.Node is null) roots.Add(node);
            else owner.Node.Children.Add(node);
            // A nameless object stands as "?" in its children's paths, so they stay distinct from
            // paths that start at a root.
            open.Add((indent, node, path ?? (owner.Path is null ? "?" : owner.Path + "/?")));
            last = new Entry(node, indent);
            ReadRest(cursor, last);
        }
        if (roots.Count == 0) throw new DocumentException($"{source}: a layout needs at least one object");
        return new SceneDocument(source, Write(roots), WithTemplateName(source, roots, lines));
    }

    private static LayoutNode ReadObjectStart(LayoutCursor cursor)
    {
        // A line that starts with from has no name of its own, so the node's name stays null.
        if (cursor.PeekWord("from"))
        {
            cursor.Skip("from");
            return new LayoutNode(null, cursor.ReadName("a template path"), cursor.LineNumber);
        }
        var name = cursor.ReadName("an object name");
        string? template = null;
        if (cursor.PeekWord("from"))
        {
            cursor.Skip("from");
            template = cursor.ReadName("a template path");
        }
        return new LayoutNode(name, template, cursor.LineNumber);
    }

    private static Entry? ReadMemberLine(LayoutCursor cursor, LayoutNode owner, int indent)
    {
        if (cursor.PeekWord("+"))
        {
            cursor.Skip("+");
            var component = new LayoutNode.Component(cursor.ReadName("a component type"));
            // Attached before the rest of the line is read, so components keep the order in which
            // they are written.
            owner.Components.Add(component);
            var entry = new Entry(owner, indent) { Component = component };
            ReadRest(cursor, entry);
            return entry;
        }
        if (cursor.PeekWord("~"))
        {
            cursor.Skip("~");
            var change = new LayoutNode.Change(cursor.ReadName("a path inside the instance"));
            owner.Changes.Add(change);
            var entry = new Entry(owner, indent) { Change = change };
            ReadRest(cursor, entry);
            return entry;
        }
        cursor.Skip("-");
        // With a path alone the type stays null; a second word names the component type to remove.
        var removal = new LayoutNode.Change(cursor.ReadName("a path inside the instance")) { Remove = true };
        if (!cursor.AtEnd) removal.Type = cursor.ReadName("a component type");
        if (!cursor.AtEnd) throw cursor.Error("a '-' line takes a path and at most a component type");
        owner.Changes.Add(removal);
        // Null tells Parse that nothing may continue a removal.
        return null;
    }

    // The settings, fields and inline components after the start of a line.
    private static void ReadRest(LayoutCursor cursor, Entry entry)
    {
        // Each round consumes a component start or one setting, or throws, so the loop reaches the
        // end of the line.
        while (!cursor.AtEnd)
        {
            if (cursor.PeekWord(":"))
            {
                if (entry.Change is not null) throw cursor.Error("a '~' line changes what an instance has; add components with '+'");
                cursor.Skip(":");
                entry.Component = new LayoutNode.Component(cursor.ReadName("a component type"));
                entry.Node.Components.Add(entry.Component);
                continue;
            }
            if (!cursor.PeekSetting())
                throw cursor.Error($"expected key=value or ': Type', not '{cursor.ReadName("a word")}'");
            var (key, value) = cursor.ReadSetting();
            // Once a component is open, keys are its fields. Before that, a dotted key is split at
            // its last dot, so UILabel.Text becomes type UILabel and field Text, stored as a
            // change through FieldsOf. A key with its only dot at the start or end is not split
            // and ends as an unknown setting.
            if (entry.Component is not null)
            {
                if (key.Contains('.'))
                    throw cursor.Error($"'{key}': a component's own field has no dot; write nested fields as Field={{A=1 B=2}}");
                entry.Component.Fields.Add((key, value));
            }
            else if (key.LastIndexOf('.') is var dot and > 0 && dot < key.Length - 1)
                entry.Node.FieldsOf(entry.Change?.Path ?? "", key[..dot]).Fields.Add((key[(dot + 1)..], value));
            else if (ObjectKeys.TryGetValue(key, out var documentKey) || (entry.Change is not null && key == "name"))
                (entry.Change?.Settings ?? entry.Node.Settings).Add((documentKey ?? key, value));
            else
                throw cursor.Error($"unknown setting '{key}' (an object takes pos, rot, scale, active, layer, tag" +
                                   $"{(entry.Change is not null ? ", name" : "")} and Type.Field=value)");
        }
    }

    private static JsonDocument Write(List<LayoutNode> roots)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is parsed, because disposing flushes its
        // last bytes into it.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("objects");
            foreach (var root in roots) root.Write(json);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return JsonDocument.Parse(buffer.WrittenMemory);
    }

    // A template's root takes the file's name, so its objects' lines are found under that name too.
    private static Dictionary<string, int> WithTemplateName(string source, List<LayoutNode> roots,
        Dictionary<string, int> lines)
    {
        // The extra names are added only for a single, named root.
        if (roots.Count != 1 || roots[0].Name is not { } rootName) return lines;
        // The part after the last '/', or the whole source when it has none, since LastIndexOf
        // then gives -1. For source "Prefabs/CloseButton" and root "Button", the path
        // "Button/Label" is also entered as "CloseButton/Label".
        var fileName = source[(source.LastIndexOf('/') + 1)..];
        if (fileName == rootName) return lines;
        // Loops over a copy because entries are added on the way; TryAdd leaves existing paths as
        // they are.
        foreach (var (path, line) in lines.ToArray())
            if (path == rootName || path.StartsWith(rootName + "/", StringComparison.Ordinal))
                lines.TryAdd(fileName + path[rootName.Length..], line);
        return lines;
    }
}
