/*
 * Applies the settings an object node or override holds for the object itself, writing them to a
 * GameObject and its transform. Apply walks the node's properties once and passes each recognised
 * value through Read, which keeps the field name on the context while a reader converts it. IsKey
 * answers separately whether a property is one of these settings, so its key list and Apply's
 * branches must change together.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Documents;

/// <summary>
/// The settings of an object itself, in an object node or an override: "tag", "layer" (a name or 0 to 31),
/// "active", "position" ([x, y] or [x, y, z]), "rotation" (one angle about z, Euler angles [x, y, z] or a
/// quaternion [x, y, z, w]), "scale" (one number for all axes, [x, y] or [x, y, z]), and in overrides "name".
/// </summary>
internal static class ObjectSettings
{
    /// <summary>
    /// "name" counts only with allowName, matching the condition on Apply's last branch.
    /// </summary>
    public static bool IsKey(JsonProperty property, bool allowName) =>
        DocumentValues.NameIs(property, "tag"u8) || DocumentValues.NameIs(property, "layer"u8) || DocumentValues.NameIs(property, "active"u8) ||
        DocumentValues.NameIs(property, "position"u8) || DocumentValues.NameIs(property, "rotation"u8) || DocumentValues.NameIs(property, "scale"u8) ||
        (allowName && DocumentValues.NameIs(property, "name"u8));

    /// <summary>
    /// Settings absent from the node leave the object's current values alone, and unrecognised
    /// properties are passed over without an error. Properties apply in document order, so the last
    /// of two equal keys wins.
    /// </summary>
    public static void Apply(JsonElement node, GameObject go, DocumentContext context, bool allowName = false)
    {
        foreach (var property in node.EnumerateObject())
        {
            var value = property.Value;
            if (DocumentValues.NameIs(property, "tag"u8)) go.Tag = Read(value, "tag", context, static (v, c) => DocumentValues.Text(v, c, "a tag"));
            else if (DocumentValues.NameIs(property, "layer"u8)) go.Layer = Read(value, "layer", context, ReadLayer);
            else if (DocumentValues.NameIs(property, "active"u8)) go.SetActiveSelfDirect(Read(value, "active", context, static (v, c) => DocumentValues.Convert<bool>(v, c)));
            else if (DocumentValues.NameIs(property, "position"u8)) go.Transform.LocalPosition = Read(value, "position", context, ReadPosition);
            else if (DocumentValues.NameIs(property, "rotation"u8)) go.Transform.LocalRotation = Read(value, "rotation", context, ReadRotation);
            else if (DocumentValues.NameIs(property, "scale"u8)) go.Transform.LocalScale = Read(value, "scale", context, ReadScale);
            else if (allowName && DocumentValues.NameIs(property, "name"u8))
                go.Name = Read(value, "name", context, static (v, c) => DocumentValues.Text(v, c, "an object name"));
        }
    }

    /// <summary>
    /// The field is pushed before the reader runs, so an error raised through the context inside it
    /// is made while that field is current.
    /// </summary>
    private static T Read<T>(JsonElement value, string field, DocumentContext context, Func<JsonElement, DocumentContext, T> read)
    {
        context.PushField(field);
        var result = read(value, context);
        context.PopField();
        return result;
    }

    /// <summary>
    /// The number 31 is accepted, while 32, -1 and 2.5 throw. A quoted "5" is not a JSON number, so
    /// it is looked up as a layer name.
    /// </summary>
    private static int ReadLayer(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetInt32(out var n) && n is >= 0 and <= 31
                ? n
                : throw context.Error($"layer {value.GetRawText()} is not a whole number from 0 to 31");
        var name = DocumentValues.Text(value, context, "a layer name or number");
        var layer = Layers.NameToLayer(name);
        return layer >= 0 ? layer : throw context.Error($"unknown layer '{name}'");
    }

    /// <summary>
    /// Two numbers give z = 0: [4, 5] becomes (4, 5, 0), replacing any z the object had.
    /// </summary>
    private static Vector3 ReadPosition(JsonElement value, DocumentContext context)
    {
        Span<float> f = stackalloc float[3];
        var count = DocumentValues.ReadFloats(value, 2, f, context);
        return new Vector3(f[0], f[1], count == 3 ? f[2] : 0f);
    }

    /// <summary>
    /// A bare 90 turns the object about z only; other forms go to the shared quaternion conversion.
    /// </summary>
    private static Quaternion ReadRotation(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Number) return Rotations.Euler(0f, 0f, Finite(value, context));
        return DocumentValues.Convert<Quaternion>(value, context);
    }

    /// <summary>
    /// A bare 2 becomes (2, 2, 2), while [2, 3] becomes (2, 3, 1): the missing z is 1 so that depth
    /// is not flattened.
    /// </summary>
    private static Vector3 ReadScale(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Number) return new Vector3(Finite(value, context));
        Span<float> f = stackalloc float[3];
        var count = DocumentValues.ReadFloats(value, 2, f, context);
        return new Vector3(f[0], f[1], count == 3 ? f[2] : 1f);
    }

    private static float Finite(JsonElement value, DocumentContext context) => DocumentValues.Convert<float>(value, context);
}
