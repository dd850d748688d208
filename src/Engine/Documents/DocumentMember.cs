/*
 * Finds the field or property that a document name stands for and sets it through reflection. Find
 * searches a type and its base classes with Settable as the filter and wraps the match; Set writes
 * a value that is already converted to ValueType.
 */
using System.Reflection;

namespace Engine.Documents;

/// <summary>A field or property that documents may set: public and writable, or marked with <see cref="DocumentFieldAttribute"/>.</summary>
internal sealed class DocumentMember
{
    /// <summary>
    /// DeclaredOnly limits each call to one class, and Find climbs the base classes itself. That
    /// also reaches private members of base classes, which reflection does not list for a derived
    /// type.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private DocumentMember(MemberInfo member)
    {
        Member = member;
        _field = member as FieldInfo;
        _property = member as PropertyInfo;
        // Settable lets through fields and properties alone, so one of the two is set.
        ValueType = _field?.FieldType ?? _property!.PropertyType;
    }

    public MemberInfo Member { get; }
    public string Name => Member.Name;
    public Type ValueType { get; }

    public void Set(object target, object? value, DocumentContext context)
    {
        try
        {
            if (_field is not null) _field.SetValue(target, value);
            else _property!.SetValue(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner and not OutOfMemoryException)
        {
            throw context.Error($"{Name} refused the value: {inner.Message}");
        }
    }

    /// <summary>The member of that name (the exact spelling first, else one that differs only in case), or none.</summary>
    public static DocumentMember? Find(Type type, string name)
    {
        MemberInfo? insensitive = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var member in t.GetMembers(Flags))
            {
                if (!Settable(member)) continue;
                // An exact match ends the search even in a base class: for "speed", a base member
                // "speed" beats a derived "Speed".
                if (member.Name == name) return new DocumentMember(member);
                if (insensitive is null && string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase))
                    insensitive = member;
            }
        }
        return insensitive is null ? null : new DocumentMember(insensitive);
    }

    private static bool Settable(MemberInfo member)
    {
        if (member is not (FieldInfo or PropertyInfo)) return false;
        var marked = member.IsDefined(typeof(DocumentFieldAttribute));
        // The attribute opens non-public members and setters, but not read-only or constant
        // fields, indexers or properties without a setter.
        return member switch
        {
            FieldInfo f => !f.IsInitOnly && !f.IsLiteral && (f.IsPublic || marked) && !f.Name.Contains('<'),
            PropertyInfo p => p.GetIndexParameters().Length == 0 && p.SetMethod is { } setter &&
                              (setter.IsPublic || marked),
            _ => false,
        };
    }
}
