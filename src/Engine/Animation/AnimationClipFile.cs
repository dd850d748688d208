/*
 * Turns clips into ".anim" JSON text and back, and registers the loader that reads such files for
 * the resource store. Parse checks the root, fills a new clip from it and hands each entry of
 * "curves" to ReadCurve, which builds one curve and sets it on the clip. Faults in the JSON syntax
 * and in the curves come out as FormatException naming the clip, and a curve's faults also give
 * its index. Write puts out the explicit four-part keys, so tangents survive without an
 * "interpolation" entry. Both directions share one table of property names.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// The ".anim" document of a clip (JSON):
/// <code>
/// { "name": "f_swim", "wrapMode": "Loop", "length": 1.0,
///   "curves": [ { "path": "Body/Tail", "property": "rotation.y", "interpolation": "smooth",
///                 "keys": [[0, -20], [0.5, 20], [1, -20]] } ] }
/// </code>
/// A key is [time, value] (tangents from "interpolation": linear, smooth or step) or [time, value, in, out].
/// Properties: position.x/y/z, rotation.x/y/z (Euler degrees), scale.x/y/z, color.r/g/b/a.
/// </summary>
public static class AnimationClipFile
{
    public const string Extension = ".anim";

    /// <summary>
    /// The position of a name is the numeric value of its AnimatedProperty: Write indexes the table
    /// by the enum and TryParseProperty casts the index back. "rotation.y" sits at index 4, so
    /// reordering either side alone would send curves to the wrong property.
    /// </summary>
    private static readonly string[] PropertyNames =
    [
        "position.x", "position.y", "position.z", "rotation.x", "rotation.y", "rotation.z",
        "scale.x", "scale.y", "scale.z", "color.r", "color.g", "color.b", "color.a",
    ];

    /// <summary>
    /// The file's name serves as the clip's name when the document gives none.
    /// </summary>
    public static void RegisterLoader(ResourceStore resources) =>
        resources.RegisterLoader(Extension, file => Parse(File.ReadAllText(file.FullPath), file.Name));

    /// <summary>The clip in the document; throws <see cref="FormatException"/> with the place of the fault.</summary>
    public static AnimationClip Parse(string json, string defaultName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // Rethrown as FormatException, so that broken JSON and wrong content reach the caller
            // as the same type.
            throw new FormatException($"clip '{defaultName}': {e.Message}", e);
        }
        // The elements read below are valid only until the document is disposed, so the clip takes
        // strings and floats out of them and keeps no element.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"clip '{defaultName}': expected an object");
            var clip = new AnimationClip(String(root, "name") ?? defaultName);
            // A wrap mode that is absent or not a string leaves the clip's own in place; only a
            // string that names no mode is an error.
            if (String(root, "wrapMode") is { } wrap)
                clip.WrapMode = Enum.TryParse<WrapMode>(wrap, ignoreCase: true, out var mode)
                    ? mode
                    : throw new FormatException($"clip '{clip.Name}': unknown wrap mode '{wrap}'");
            if (root.TryGetProperty("frameRate", out var rate) && rate.ValueKind == JsonValueKind.Number)
                clip.FrameRate = rate.GetSingle();
            if (root.TryGetProperty("curves", out var curves))
            {
                if (curves.ValueKind != JsonValueKind.Array) throw new FormatException($"clip '{clip.Name}': \"curves\" must be a list");
                var index = 0;
                foreach (var curve in curves.EnumerateArray()) ReadCurve(clip, curve, index++);
            }
            // Read after the curves, so that a length given in the document has the last word over
            // whatever setting the curves did to it.
            if (root.TryGetProperty("length", out var length) && length.ValueKind == JsonValueKind.Number)
                clip.Length = length.GetSingle();
            return clip;
        }
    }

    /// <summary>The clip as a document: one key per line, numbers to five decimals.</summary>
    public static string Write(AnimationClip clip)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append("  \"name\": ").Append(Quote(clip.Name)).Append(",\n");
        text.Append("  \"wrapMode\": \"").Append(clip.WrapMode).Append("\",\n");
        text.Append("  \"length\": ").Append(Number(clip.Length)).Append(",\n");
        text.Append("  \"frameRate\": ").Append(Number(clip.FrameRate)).Append(",\n");
        text.Append("  \"curves\": [");
        for (var c = 0; c < clip.Curves.Count; c++)
        {
            var binding = clip.Curves[c];
            text.Append(c == 0 ? "\n" : ",\n");
            text.Append("    { \"path\": ").Append(Quote(binding.Path))
                .Append(", \"property\": \"").Append(PropertyNames[(int)binding.Property]).Append("\", \"keys\": [\n");
            var keys = binding.Curve.Keys;
            for (var k = 0; k < keys.Count; k++)
            {
                var key = keys[k];
                // The four-part form is written even for curves that were read from [time, value]
                // pairs, because a keyframe holds tangents and not the interpolation they came
                // from.
                text.Append("      [").Append(Number(key.Time)).Append(", ").Append(Number(key.Value)).Append(", ")
                    .Append(Tangent(key.InTangent)).Append(", ").Append(Tangent(key.OutTangent)).Append(']')
                    .Append(k < keys.Count - 1 ? ",\n" : "\n");
            }
            text.Append("    ] }");
        }
        // Without curves the bracket closes on the same line, giving "curves": [].
        text.Append(clip.Curves.Count > 0 ? "\n  ]\n" : "]\n");
        text.Append("}\n");
        return text.ToString();
    }

    public static bool TryParseProperty(string text, out AnimatedProperty property)
    {
        // Dotted names match in any letter case; other text is then tried as an enum name, so
        // "PositionX" works as well as "position.x".
        var index = Array.IndexOf(PropertyNames, text.ToLowerInvariant());
        if (index >= 0)
        {
            property = (AnimatedProperty)index;
            return true;
        }
        return Enum.TryParse(text, ignoreCase: true, out property);
    }

    private static void ReadCurve(AnimationClip clip, JsonElement curve, int index)
    {
        // A local function, so that the text is built only when a fault is reported.
        string Where() => $"clip '{clip.Name}', curve {index}";
        if (curve.ValueKind != JsonValueKind.Object) throw new FormatException($"{Where()}: expected an object");
        // No path means the animated root itself.
        var path = String(curve, "path") ?? "";
        var propertyText = String(curve, "property") ?? throw new FormatException($"{Where()}: no \"property\"");
        if (!TryParseProperty(propertyText, out var property))
            throw new FormatException($"{Where()}: unknown property '{propertyText}'");
        var interpolation = CurveInterpolation.Smooth;
        if (String(curve, "interpolation") is { } interp &&
            !Enum.TryParse(interp, ignoreCase: true, out interpolation))
            throw new FormatException($"{Where()}: unknown interpolation '{interp}'");
        if (!curve.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() == 0)
            throw new FormatException($"{Where()}: \"keys\" must be a non-empty list");

        var points = new List<(float, float)>();
        var explicitKeys = new List<Keyframe>();
        foreach (var key in keys.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() is not (2 or 4))
                throw new FormatException($"{Where()}: a key is [time, value] or [time, value, in, out]");
            // The string "step" becomes positive infinity, which the curve's evaluation takes as
            // "hold the value of the earlier key". It is accepted at any position here; the next
            // check refuses it as a time or a value.
            var n = key.EnumerateArray().Select(v => v.ValueKind == JsonValueKind.Number ? v.GetSingle()
                : v.ValueKind == JsonValueKind.String && v.GetString() == "step" ? float.PositiveInfinity
                : throw new FormatException($"{Where()}: keys hold numbers")).ToArray();
            if (!float.IsFinite(n[0]) || !float.IsFinite(n[1])) throw new FormatException($"{Where()}: keys hold finite numbers");
            if (n.Length == 4) explicitKeys.Add(new Keyframe(n[0], n[1], n[2], n[3]));
            else points.Add((n[0], n[1]));
        }
        // Mixed forms are refused because the two lists are built into a curve in different ways
        // and could not be joined.
        if (explicitKeys.Count > 0 && points.Count > 0)
            throw new FormatException($"{Where()}: keys are all [time, value] or all [time, value, in, out]");
        // Explicit tangents are used as given and "interpolation" has no effect on them. Pairs get
        // theirs from their neighbours: linear keys [0, 0], [0.5, 20] both get the slope 20 / 0.5
        // = 40. Either way the keys are sorted by time, so the document may list them in any
        // order.
        var animationCurve = explicitKeys.Count > 0
            ? new AnimationCurve(explicitKeys.ToArray())
            : AnimationCurve.Through(interpolation, points.ToArray());
        clip.SetCurve(path, property, animationCurve);
    }

    /// <summary>
    /// Gives null for a missing property and for one of another type alike. The element must be an
    /// object, since the lookup throws on other kinds; callers check that first.
    /// </summary>
    private static string? String(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string Quote(string text) => "\"" + JsonEncodedText.Encode(text).ToString() + "\"";

    /// <summary>
    /// Uses the invariant culture, since a decimal comma would break the JSON. A value such as
    /// -0.000004 rounds to negative zero, which is replaced by plain zero.
    /// </summary>
    private static string Number(float value)
    {
        var rounded = Math.Round((double)value, 5);
        if (rounded == 0) rounded = 0; // no "-0"
        return rounded.ToString("0.#####", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// JSON has no number for infinity, so a stepped tangent is written as the string that
    /// ReadCurve turns back into one.
    /// </summary>
    private static string Tangent(float value) => float.IsInfinity(value) ? "\"step\"" : Number(value);
}
