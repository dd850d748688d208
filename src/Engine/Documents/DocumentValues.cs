/*
 * Converts JSON values to the types of component members and sets those members. Convert fetches
 * the reader kept for a type, or has MakeReader build it, and runs it; the readers of arrays,
 * lists, plain objects and constructor arguments call Convert or SetMember again for their parts,
 * so the recursion follows the JSON. The three static tables are shared by all documents, and
 * registering a converter empties the readers made so far. The context passed along resolves
 * references and supplies the place for error messages.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Documents;

/// <summary>
/// Turns JSON values of documents into field values: numbers, text, enums by name, vectors and colours as arrays
/// ("#RRGGBB" for colours too), lists, nested plain objects (or the arguments of their one constructor of that
/// many parameters, as an array), {"ref": "Root/Child"} (or "./Child", "../Sibling")
/// for objects of the same document, and resource paths for resource types. Other parts of the engine add
/// converters for their own types. How each type is read and where each member is set are worked out once per
/// type and kept, so that building a document costs only the values themselves.
/// </summary>
public static class DocumentValues
{
    private delegate object? Reader(JsonElement value, DocumentContext context);

    /// <summary>
    /// Looked up by the exact type, so a converter for a base class does not serve the classes
    /// derived from it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<JsonElement, DocumentContext, object?>> Converters = new();
    private static readonly ConcurrentDictionary<Type, Reader> Readers = new();
    /// <summary>
    /// A null entry records that the type has no such member, which spares a second search. The
    /// name is kept as written, so "speed" and "Speed" have an entry each.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), DocumentMember?> Members = new();

    public static void RegisterConverter(Type type, Func<JsonElement, DocumentContext, object?> converter)
    {
        Converters[type] = converter;
        // Readers made earlier have their way of reading built in. All are dropped, not just the
        // one for this type, because the reader of a nullable type holds the reader of its
        // underlying type.
        Readers.Clear();
    }

    /// <summary>
    /// The readers of elements and members are fetched while a value is read, not while a reader is
    /// made, so a class that holds a list of itself does not send MakeReader round in circles.
    /// </summary>
    public static object? Convert(JsonElement value, Type type, DocumentContext context) =>
        Readers.GetOrAdd(type, MakeReader)(value, context);

    public static T Convert<T>(JsonElement value, DocumentContext context) => (T)Convert(value, typeof(T), context)!;

    /// <summary>Sets the named member of a component or plain object; unknown names are an error.</summary>
    public static void SetMember(object target, string name, JsonElement value, DocumentContext context)
    {
        var type = target.GetType();
        var member = Members.GetOrAdd((type, name), static key => DocumentMember.Find(key.Item1, key.Item2))
                     ?? throw context.Error($"{type.Name} has no field '{name}'");
        // The declared name is pushed rather than the document's spelling, so messages show the
        // member as the code spells it.
        context.PushField(member.Name);
        member.Set(target, Convert(value, member.ValueType, context), context);
        context.PopField();
    }

    /// <summary>The member that documents set for a name: the exact name first, else one that differs in case.</summary>
    public static MemberInfo? FindMember(Type type, string name) => DocumentMember.Find(type, name)?.Member;

    /// <summary>A JSON string as text; any other kind, or an escaped half of a UTF-16 pair alone, is an error.</summary>
    public static string Text(JsonElement value, DocumentContext context, string what = "a text")
    {
        // A null is an error here as well. For members of type string it does not come this far,
        // since the reader from MakeReader answers null first.
        if (value.ValueKind != JsonValueKind.String) throw context.Error($"expected {what}, got {Describe(value)}");
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw context.Error($"{what} holds an escaped lone surrogate (half of a UTF-16 pair)");
        }
    }

    /// <summary>The name of a JSON member; an escaped lone surrogate in it is an error.</summary>
    public static string Key(JsonProperty property, DocumentContext context)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            throw context.Error("a key holds an escaped lone surrogate (half of a UTF-16 pair)");
        }
    }

    /// <summary>Whether a JSON member has that name; a name that cannot be read (an escaped lone surrogate) has none,
    /// so that it ends as an unknown key, where <see cref="Key"/> names the fault.</summary>
    internal static bool NameIs(JsonProperty property, ReadOnlySpan<byte> utf8Name)
    {
        try
        {
            return property.NameEquals(utf8Name);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The member of that name of a JSON object, found without reading any other member's name.</summary>
    internal static bool TryGet(JsonElement value, ReadOnlySpan<byte> utf8Name, out JsonElement found)
    {
        // A value that is not an object simply has no members, so callers need no test of their
        // own. If the name occurs twice, the first one counts.
        if (value.ValueKind == JsonValueKind.Object)
            foreach (var property in value.EnumerateObject())
            {
                if (!NameIs(property, utf8Name)) continue;
                found = property.Value;
                return true;
            }
        found = default;
        return false;
    }

    internal static bool TryGet(JsonElement value, string name, out JsonElement found) =>
        TryGet(value, System.Text.Encoding.UTF8.GetBytes(name), out found);

    /// <summary>The kind of a JSON value in words, for messages.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => value.ValueKind.ToString(),
    };

    private static Reader MakeReader(Type type)
    {
        // A registered converter comes before every built-in rule. It also receives a JSON null
        // itself, because the null handling below is bypassed.
        if (Converters.TryGetValue(type, out var converter)) return (v, c) => converter(v, c);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            // The inner reader is made by the same rules, so a converter registered for the
            // underlying type serves its nullable form too.
            var inner = MakeReader(underlying);
            return (v, c) => v.ValueKind == JsonValueKind.Null ? null : inner(v, c);
        }
        var read = MakeValueReader(type);
        // Null is refused for value types and accepted for reference types, so the readers made by
        // MakeValueReader need not deal with it.
        if (type.IsValueType)
            return (v, c) => v.ValueKind == JsonValueKind.Null ? throw c.Error($"null is not a value for {type.Name}") : read(v, c);
        return (v, c) => v.ValueKind == JsonValueKind.Null ? null : read(v, c);
    }

    /// <summary>
    /// The order of the tests matters: structs like Vector3 and classes like List must be caught
    /// before the general rule at the end, which would treat them as plain objects with members.
    /// </summary>
    private static Reader MakeValueReader(Type type)
    {
        if (type == typeof(string)) return (v, c) => Text(v, c);
        if (type == typeof(bool)) return (v, c) => ReadBool(v, c);
        if (type.IsEnum) return (v, c) => ReadEnum(v, type, c);
        if (DocumentNumbers.Reads(type)) return (v, c) => DocumentNumbers.Read(v, type, c);
        if (type == typeof(Vector2)) return (v, c) => ReadVector2(v, c);
        if (type == typeof(Vector3)) return (v, c) => ReadVector3(v, c);
        if (type == typeof(Vector4)) return (v, c) => ReadVector4(v, c);
        if (type == typeof(Rect)) return (v, c) => { var f = ReadVector4(v, c); return new Rect(f.X, f.Y, f.Z, f.W); };
        if (type == typeof(Quaternion)) return (v, c) => ReadRotation(v, c);
        if (type == typeof(Color)) return (v, c) => ReadColor(v, c);
        // An interface cannot be created, so it is read as a reference to a component that
        // implements it.
        if (typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface) return (v, c) => ReadObject(v, type, c);
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            return (v, c) => ReadArray(v, element, c);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return (v, c) => ReadList(v, type, element, c);
        }
        // Worked out once while the reader is made and then captured by it. Value types can be
        // created without a declared constructor; classes need a public one without parameters.
        var constructible = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
        var positional = PositionalConstructors(type);
        // The kind of the JSON value picks the form: a text is a resource path if the type can be
        // loaded, an object sets members, and an array gives constructor arguments if one
        // constructor takes that many. What is left is an error, worded by whether the type has a
        // written form at all.
        return (v, c) =>
        {
            if (v.ValueKind == JsonValueKind.String && EngineRuntime.Current.Resources.CanLoad(type))
                return LoadResource(Text(v, c, "a resource path"), type, c);
            if (v.ValueKind == JsonValueKind.Object && (type.IsClass || type.IsValueType))
                return ReadPlainObject(v, type, constructible, c);
            if (v.ValueKind == JsonValueKind.Array && positional.TryGetValue(v.GetArrayLength(), out var constructor))
                return ReadPositional(v, constructor, c);
            if (type.IsValueType || constructible || positional.Count > 0)
                throw c.Error($"expected an object for {type.Name}{PositionalHint(positional)}, got {Describe(v)}");
            throw c.Error($"values of type {type.Name} cannot be written in documents");
        };
    }

    // The public constructors of a plain type by their number of parameters, where that number names just one:
    // such a type can also be written as an array of the arguments ([0, 10] for new UIAnchorEdge(0, 10)).
    private static Dictionary<int, ConstructorInfo> PositionalConstructors(Type type) =>
        type.GetConstructors().Where(ctor => ctor.GetParameters().Length > 0)
            .GroupBy(ctor => ctor.GetParameters().Length).Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => group.Single());

    /// <summary>
    /// Constructors with two and four parameters give " or an array of 2 or 4 values".
    /// </summary>
    private static string PositionalHint(Dictionary<int, ConstructorInfo> positional) =>
        positional.Count == 0 ? "" : " or an array of " + string.Join(" or ", positional.Keys.Order()) + " values";

    /// <summary>
    /// The caller picked the constructor by the length of the array, so each item has its parameter
    /// and the index stays in range.
    /// </summary>
    private static object ReadPositional(JsonElement value, ConstructorInfo constructor, DocumentContext context)
    {
        var parameters = constructor.GetParameters();
        var arguments = new object?[parameters.Length];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Errors in an argument name the parameter, or its position such as "#0" if it has no
            // name.
            context.PushField(parameters[i].Name ?? $"#{i}");
            arguments[i] = Convert(item, parameters[i].ParameterType, context);
            context.PopField();
            i++;
        }
        try
        {
            // An exception thrown by the constructor arrives wrapped, and its inner message
            // becomes a document error.
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner and not OutOfMemoryException)
        {
            throw context.Error($"{constructor.DeclaringType!.Name} refused the values: {inner.Message}");
        }
    }

    private static object ReadBool(JsonElement value, DocumentContext context) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw context.Error($"expected true or false, got {Describe(value)}"),
    };

    private static object ReadEnum(JsonElement value, Type type, DocumentContext context)
    {
        // A number becomes the enum value with that underlying number, whether or not a member is
        // named for it.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var n)) return Enum.ToObject(type, n);
        // Several flags are joined with a bar: "Left|Top" is turned into "Left,Top", which
        // TryParse combines into one value. Unlike member names, enum names must match in case.
        if (value.ValueKind == JsonValueKind.String &&
            Enum.TryParse(type, Text(value, context).Replace('|', ','), ignoreCase: false, out var parsed))
            return parsed!;
        throw context.Error($"{Shown(value)} is not a value of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
    }

    /// <summary>
    /// A text is shown as written in the JSON, quotes and escapes included, so that the message
    /// tells which name was wrong; Describe would say just "a text".
    /// </summary>
    private static string Shown(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetRawText() : Describe(value);

    /// <summary>Reads an array of <paramref name="min"/> to <c>into.Length</c> numbers; answers how many there were.</summary>
    public static int ReadFloats(JsonElement value, int min, Span<float> into, DocumentContext context)
    {
        var max = into.Length;
        // The length is checked before any item is written, so the loop cannot run past the span.
        // With a minimum of 3 and a span of 4 the message asks for "3 to 4 numbers"; if both are
        // equal it gives one count.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw context.Error($"expected an array of {min}{(max > min ? $" to {max}" : "")} numbers, got {Describe(value)}");
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Numbers too large for a float can parse as infinity and are refused along with other
            // kinds of values.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out var f) || !float.IsFinite(f))
                throw context.Error($"expected finite numbers in the array, got {Describe(item)}");
            into[i++] = f;
        }
        return i;
    }

    private static object ReadVector2(JsonElement value, DocumentContext context)
    {
        Span<float> f = stackalloc float[2];
        ReadFloats(value, 2, f, context);
        return new Vector2(f[0], f[1]);
    }

    private static object ReadVector3(JsonElement value, DocumentContext context)
    {
        Span<float> f = stackalloc float[3];
        ReadFloats(value, 3, f, context);
        return new Vector3(f[0], f[1], f[2]);
    }

    private static Vector4 ReadVector4(JsonElement value, DocumentContext context)
    {
        Span<float> f = stackalloc float[4];
        ReadFloats(value, 4, f, context);
        return new Vector4(f[0], f[1], f[2], f[3]);
    }

    private static object ReadRotation(JsonElement value, DocumentContext context)
    {
        Span<float> f = stackalloc float[4];
        var count = ReadFloats(value, 3, f, context);
        // Three numbers are taken as Euler angles, four as the components of a quaternion. The
        // latter is normalised because rounded decimals rarely have a length of exactly 1.
        return count == 3
            ? Rotations.Euler(f[0], f[1], f[2])
            : Quaternion.Normalize(new Quaternion(f[0], f[1], f[2], f[3]));
    }

    private static object ReadColor(JsonElement value, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            var text = Text(value, context, "a colour");
            return Color.TryParseHex(text, out var parsed)
                ? parsed
                : throw context.Error($"'{text}' is not a colour (use \"#RRGGBB\" or [r, g, b, a])");
        }
        Span<float> f = stackalloc float[4];
        var count = ReadFloats(value, 3, f, context);
        // With three numbers the last slot of the span was not filled from the document, so the
        // alpha is given as 1 instead.
        return new Color(f[0], f[1], f[2], count == 4 ? f[3] : 1f);
    }

    /// <summary>
    /// Reads a member that points at something which exists elsewhere: {"ref": ...} for an object
    /// of the document, or a path as plain text or {"resource": ...} for an asset. If both keys are
    /// present, "ref" is used.
    /// </summary>
    private static object? ReadObject(JsonElement value, Type type, DocumentContext context)
    {
        if (value.ValueKind == JsonValueKind.Object && TryGet(value, "ref"u8, out var reference))
        {
            var path = Text(reference, context, "a reference path");
            var go = context.ResolveObject(path);
            // The type of the member decides what the path yields: the object itself, its
            // transform, or a component of that type on it. A general EngineObject gets the
            // object.
            if (type == typeof(GameObject) || type == typeof(EngineObject)) return go;
            if (type == typeof(Transform)) return go.Transform;
            return go.GetComponent(type) ?? throw context.Error($"reference '{path}' has no {type.Name}");
        }
        string? resource = null;
        if (value.ValueKind == JsonValueKind.String) resource = Text(value, context, "a resource path");
        else if (value.ValueKind == JsonValueKind.Object && TryGet(value, "resource"u8, out var r))
            resource = Text(r, context, "a resource path");
        // If the type cannot be loaded, as when a component is given by a plain text, the error
        // below asks for the "ref" form.
        if (resource is not null && EngineRuntime.Current.Resources.CanLoad(type)) return LoadResource(resource, type, context);
        throw context.Error($"expected {{\"ref\": \"path\"}} for a {type.Name}, got {Describe(value)}");
    }

    private static object? LoadResource(string path, Type type, DocumentContext context)
    {
        var asset = EngineRuntime.Current.Resources.TryLoad(path, type);
        // A missing resource leaves null and a warning in the log, and the build goes on; a
        // reference that finds nothing ends it.
        if (asset is null) Diagnostics.Log.Warning($"{context.Source}: object '{context.ObjectPath}': resource '{path}' ({type.Name}) not found");
        return asset;
    }

    private static Array ReadArray(JsonElement value, Type elementType, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw context.Error($"expected an array of {elementType.Name}, got {Describe(value)}");
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        var i = 0;
        // Each item goes through Convert with the element type, so arrays of arrays, references
        // and nested objects work as they do in a member.
        foreach (var item in value.EnumerateArray()) array.SetValue(Convert(item, elementType, context), i++);
        return array;
    }

    private static IList ReadList(JsonElement value, Type listType, Type elementType, DocumentContext context)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw context.Error($"expected an array of {elementType.Name}, got {Describe(value)}");
        // The count is passed as the capacity, so the list does not grow while it is filled.
        // Working through IList avoids the need for the element type at compile time.
        var list = (IList)Activator.CreateInstance(listType, value.GetArrayLength())!;
        foreach (var item in value.EnumerateArray()) list.Add(Convert(item, elementType, context));
        return list;
    }

    private static object ReadPlainObject(JsonElement value, Type type, bool constructible, DocumentContext context)
    {
        if (!constructible) throw context.Error($"{type.Name} cannot be made from a document (no parameterless constructor)");
        // Held as an object, so a struct stays in one box that SetMember changes in place; a typed
        // copy would lose the values.
        var instance = Activator.CreateInstance(type)!;
        // Members are set in the order of the document, and a name the type does not have ends in
        // an error from SetMember. Members that are not mentioned keep what the constructor gave
        // them.
        foreach (var property in value.EnumerateObject()) SetMember(instance, Key(property, context), property.Value, context);
        return instance;
    }
}
