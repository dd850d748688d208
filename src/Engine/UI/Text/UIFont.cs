using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI.Text;

/// <summary>
/// A label font: a chain of font files tried in order for every character (Latin, then Thai, Devanagari, CJK and
/// so on), in regular or bold weight. Loaded from a ".font" resource:
/// <code>
/// { "bold": true, "locale": "ko",
///   "faces": [ { "file": "NotoSans-Regular.ttf", "boldFile": "NotoSans-Bold.ttf" },
///              { "file": "NotoSansCJK-Regular.ttc", "index": 1, "locales": { "ja": 0, "ko": 1 } } ] }
/// </code>
/// File names are relative to the ".font" file.
/// </summary>
[SharedByCopies]
public sealed class UIFont
{
    public UIFont(string name, IReadOnlyList<UIFontFace> faces, bool bold, string? locale)
    {
        Name = name;
        Faces = faces;
        Bold = bold;
        Locale = locale;
    }

    public string Name { get; }
    public IReadOnlyList<UIFontFace> Faces { get; }
    public bool Bold { get; }

    /// <summary>The regional glyph forms used when a label names none.</summary>
    public string? Locale { get; }

    public override string ToString() => Name;

    public static UIFont Load(ResourceFile file)
    {
        var folder = Path.GetDirectoryName(file.FullPath) ?? "";
        return Parse(file.Path, File.ReadAllText(file.FullPath), folder);
    }

    public static UIFont Parse(string name, string json, string folder)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        var root = doc.RootElement;
        var bold = root.TryGetProperty("bold", out var b) && b.ValueKind == JsonValueKind.True;
        var locale = root.TryGetProperty("locale", out var l) ? l.GetString() : null;
        var faces = new List<UIFontFace>();
        if (root.TryGetProperty("faces", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var face in list.EnumerateArray())
            {
                var fileName = face.TryGetProperty("file", out var f) ? f.GetString() : null;
                if (string.IsNullOrEmpty(fileName)) continue;
                var path = Path.Combine(folder, fileName);
                if (!File.Exists(path))
                {
                    Log.Warning($"font {name}: file '{fileName}' not found; skipped");
                    continue;
                }
                var boldName = face.TryGetProperty("boldFile", out var bf) ? bf.GetString() : null;
                string? boldPath = null;
                if (!string.IsNullOrEmpty(boldName))
                {
                    boldPath = Path.Combine(folder, boldName);
                    if (!File.Exists(boldPath)) boldPath = null;
                }
                var index = face.TryGetProperty("index", out var i) && i.ValueKind == JsonValueKind.Number ? i.GetInt32() : 0;
                var locales = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
                if (face.TryGetProperty("locales", out var map) && map.ValueKind == JsonValueKind.Object)
                    foreach (var entry in map.EnumerateObject())
                        if (entry.Value.ValueKind == JsonValueKind.Number) locales[entry.Name] = entry.Value.GetInt32();
                faces.Add(new UIFontFace(path, index, boldPath, locales));
            }
        }
        if (faces.Count == 0) Log.Warning($"font {name}: no usable font file");
        return new UIFont(name, faces, bold, locale);
    }
}
