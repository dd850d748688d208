/*
 * Reads JSON numbers into the numeric types that Reads lists, which must be asked first. Read
 * handles fractions and ulong one by one, takes the other whole types through a long, and raises a
 * document error for a value that does not fit.
 */
using System.Text.Json;

namespace Engine.Documents;

/// <summary>Numbers of documents: whole numbers must fit their type, fractions must be finite.</summary>
internal static class DocumentNumbers
{
    public static bool Reads(Type type) =>
        type == typeof(int) || type == typeof(uint) || type == typeof(short) || type == typeof(ushort) ||
        type == typeof(byte) || type == typeof(sbyte) || type == typeof(long) || type == typeof(ulong) ||
        type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    /// <summary>
    /// The result is boxed as exactly the requested type, which a caller that unboxes it relies on.
    /// </summary>
    public static object Read(JsonElement value, Type type, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw context.Error($"expected a number for {type.Name}, got {DocumentValues.Describe(value)}");
        // A number such as 1e39 is beyond float's range and can parse as infinity, hence the extra
        // test.
        if (type == typeof(float))
            return value.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw OutOfRange(value, type, context);
        if (type == typeof(double))
            return value.TryGetDouble(out var d) && double.IsFinite(d) ? d : throw OutOfRange(value, type, context);
        if (type == typeof(decimal))
            return value.TryGetDecimal(out var m) ? m : throw OutOfRange(value, type, context);
        // Read apart from the others because its upper half does not fit the long used below.
        if (type == typeof(ulong))
            return value.TryGetUInt64(out var u) ? u : throw NotWhole(value, type, context);
        // Fails for fractions such as 1.5 and for values outside long.
        if (!value.TryGetInt64(out var n)) throw NotWhole(value, type, context);
        if (type == typeof(long)) return n;
        if (type == typeof(int) && n is >= int.MinValue and <= int.MaxValue) return (int)n;
        if (type == typeof(uint) && n is >= 0 and <= uint.MaxValue) return (uint)n;
        if (type == typeof(short) && n is >= short.MinValue and <= short.MaxValue) return (short)n;
        if (type == typeof(ushort) && n is >= 0 and <= ushort.MaxValue) return (ushort)n;
        if (type == typeof(byte) && n is >= 0 and <= byte.MaxValue) return (byte)n;
        if (type == typeof(sbyte) && n is >= sbyte.MinValue and <= sbyte.MaxValue) return (sbyte)n;
        // Reached when the long is outside the smaller type: 300 for a byte passes TryGetInt64,
        // fails its range test and ends here.
        throw OutOfRange(value, type, context);
    }

    private static DocumentException NotWhole(JsonElement value, Type type, DocumentContext context) =>
        context.Error($"{value.GetRawText()} is not a whole number that fits {type.Name}");

    private static DocumentException OutOfRange(JsonElement value, Type type, DocumentContext context) =>
        context.Error($"{value.GetRawText()} does not fit {type.Name}");
}
