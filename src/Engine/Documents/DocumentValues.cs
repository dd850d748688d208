using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Documents;

/// <summary>
/// Turns JSON values of documents into field values: numbers, text, enums by name, vectors and colours as arrays
/// ("#RRGGBB" for colours too), lists, nested plain objects, {"ref": "Root/Child"} for objects of the same document,
/// and resource paths for resource types. Other issues of the engine add converters for their own types.
/// </summary>
public static class DocumentValues
{
    private static readonly Dictionary<Type, Func<JsonElement, DocumentContext, object?>> Converters = new();

    public static void RegisterConverter(Type type, Func<JsonElement, DocumentContext, object?> converter)
    {
        lock (Converters) Converters[type] = converter;
    }

    public static object? Convert(JsonElement value, Type type, DocumentContext context)
    {
        Func<JsonElement, DocumentContext, object?>? converter;
        lock (Converters) Converters.TryGetValue(type, out converter);
        if (converter is not null) return converter(value, context);

        if (value.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
                throw context.Error($"null is not a value for {type.Name}");
            return null;
        }
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null) return Convert(value, underlying, context);

        if (type == typeof(string)) return Expect(value, JsonValueKind.String, type, context).GetString();
        if (type == typeof(bool))
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw context.Error($"expected true or false, got {value.ValueKind}"),
            };
        if (type.IsEnum) return ConvertEnum(value, type, context);
        if (IsNumber(type)) return ConvertNumber(value, type, context);
        if (type == typeof(Vector2)) { var f = Floats(value, 2, 2, context); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) { var f = Floats(value, 3, 3, context); return new Vector3(f[0], f[1], f[2]); }
        if (type == typeof(Vector4)) { var f = Floats(value, 4, 4, context); return new Vector4(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Rect)) { var f = Floats(value, 4, 4, context); return new Rect(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Quaternion)) return ConvertRotation(value, context);
        if (type == typeof(Color)) return ConvertColor(value, context);
        if (typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface) return ConvertObject(value, type, context);
        if (type.IsArray) return ConvertArray(value, type.GetElementType()!, context);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ConvertList(value, type, context);
        if (value.ValueKind == JsonValueKind.String && EngineRuntime.Current.Resources.CanLoad(type))
            return LoadResource(value.GetString()!, type, context);
        if ((value.ValueKind == JsonValueKind.Object && type.IsClass) || type.IsValueType)
            return ConvertPlainObject(value, type, context);
        throw context.Error($"values of type {type.Name} cannot be written in documents");
    }

    /// <summary>Sets the named member of a component or plain object; unknown names are an error.</summary>
    public static void SetMember(object target, string name, JsonElement value, DocumentContext context)
    {
        var member = FindMember(target.GetType(), name)
                     ?? throw context.Error($"{target.GetType().Name} has no field '{name}'");
        switch (member)
        {
            case FieldInfo field:
                field.SetValue(target, Convert(value, field.FieldType, context));
                break;
            case PropertyInfo property:
                property.SetValue(target, Convert(value, property.PropertyType, context));
                break;
        }
    }

    public static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MemberInfo? insensitive = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var member in t.GetMembers(flags | BindingFlags.DeclaredOnly))
            {
                if (!Settable(member)) continue;
                if (member.Name == name) return member;
                if (insensitive is null && string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase))
                    insensitive = member;
            }
        }
        return insensitive;
    }

    private static bool Settable(MemberInfo member)
    {
        var marked = member.IsDefined(typeof(DocumentFieldAttribute));
        return member switch
        {
            FieldInfo f => !f.IsInitOnly && !f.IsLiteral && (f.IsPublic || marked) && !f.Name.Contains('<'),
            PropertyInfo p => p.GetIndexParameters().Length == 0 && p.SetMethod is { } setter &&
                              (setter.IsPublic || marked),
            _ => false,
        };
    }

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, Type type, DocumentContext context) =>
        value.ValueKind == kind ? value : throw context.Error($"expected {kind} for {type.Name}, got {value.ValueKind}");

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(uint) || type == typeof(short) || type == typeof(ushort) ||
        type == typeof(byte) || type == typeof(sbyte) || type == typeof(long) || type == typeof(ulong) ||
        type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    private static object ConvertNumber(JsonElement value, Type type, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Number) throw context.Error($"expected a number for {type.Name}");
        if (type == typeof(float)) return value.GetSingle();
        if (type == typeof(double)) return value.GetDouble();
        if (type == typeof(decimal)) return value.GetDecimal();
        if (type == typeof(ulong))
            return value.TryGetUInt64(out var u) ? u : throw context.Error($"{value} does not fit {type.Name}");
        if (!value.TryGetInt64(out var n)) throw context.Error($"{value} is not a whole number for {type.Name}");
        try
        {
            return System.Convert.ChangeType(n, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw context.Error($"{n} does not fit {type.Name}");
        }
    }

    private static object ConvertEnum(JsonElement value, Type type, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var n)) return Enum.ToObject(type, n);
        if (value.ValueKind == JsonValueKind.String &&
            Enum.TryParse(type, value.GetString()!.Replace('|', ','), ignoreCase: false, out var parsed))
            return parsed!;
        throw context.Error($"'{value}' is not a value of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
    }

    private static float[] Floats(JsonElement value, int min, int max, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw context.Error($"expected an array of {min}{(max > min ? $" to {max}" : "")} numbers, got {value}");
        var result = new float[max];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) throw context.Error($"expected numbers in {value}");
            result[i++] = item.GetSingle();
        }
        return result;
    }

    private static Quaternion ConvertRotation(JsonElement value, DocumentContext context)
    {
        var f = Floats(value, 3, 4, context);
        return value.GetArrayLength() == 3
            ? Rotations.Euler(f[0], f[1], f[2])
            : Quaternion.Normalize(new Quaternion(f[0], f[1], f[2], f[3]));
    }

    private static Color ConvertColor(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(value.GetString()!, out var parsed)
                ? parsed
                : throw context.Error($"'{value.GetString()}' is not a colour (use \"#RRGGBB\" or [r, g, b, a])");
        var f = Floats(value, 3, 4, context);
        return new Color(f[0], f[1], f[2], value.GetArrayLength() == 4 ? f[3] : 1f);
    }

    private static object? ConvertObject(JsonElement value, Type type, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out var reference))
        {
            var go = context.ResolveObject(reference.GetString() ?? "");
            if (type == typeof(GameObject) || type == typeof(EngineObject)) return go;
            if (type == typeof(Transform)) return go.Transform;
            return go.GetComponent(type) ?? throw context.Error($"reference '{reference.GetString()}' has no {type.Name}");
        }
        var path = value.ValueKind == JsonValueKind.String ? value.GetString()
            : value.ValueKind == JsonValueKind.Object && value.TryGetProperty("resource", out var r) ? r.GetString()
            : null;
        if (path is not null && EngineRuntime.Current.Resources.CanLoad(type)) return LoadResource(path, type, context);
        throw context.Error($"expected {{\"ref\": \"path\"}} for a {type.Name}");
    }

    private static object? LoadResource(string path, Type type, DocumentContext context)
    {
        var asset = EngineRuntime.Current.Resources.Load(path, type);
        if (asset is null) Diagnostics.Log.Warning($"{context.Source}: object '{context.ObjectPath}': resource '{path}' not found");
        return asset;
    }

    private static Array ConvertArray(JsonElement value, Type elementType, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Array) throw context.Error($"expected an array of {elementType.Name}");
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        var i = 0;
        foreach (var item in value.EnumerateArray()) array.SetValue(Convert(item, elementType, context), i++);
        return array;
    }

    private static IList ConvertList(JsonElement value, Type listType, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Array) throw context.Error($"expected an array for {listType.Name}");
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in value.EnumerateArray()) list.Add(Convert(item, elementType, context));
        return list;
    }

    private static object ConvertPlainObject(JsonElement value, Type type, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Object) throw context.Error($"expected an object for {type.Name}");
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw context.Error($"{type.Name} cannot be made from a document (no parameterless constructor)");
        var instance = Activator.CreateInstance(type)!;
        foreach (var property in value.EnumerateObject()) SetMember(instance, property.Name, property.Value, context);
        return instance;
    }
}
