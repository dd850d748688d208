using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// An argument of an event delegate: an object of the scene (<see cref="Object"/>), a text, a number or a flag in
/// documents, or any value from code (<see cref="Value"/>), with the type the called method expects.
/// </summary>
public sealed class EventParameter
{
    public EventParameter() { }

    public EventParameter(object? value, Type? expectedType = null)
    {
        Value = value;
        ExpectedType = expectedType ?? value?.GetType();
    }

    public GameObject? Object { get; set; }
    public string? Text { get; set; }
    public float? Number { get; set; }
    public bool? Flag { get; set; }

    /// <summary>A value set from code; it wins over the document fields.</summary>
    public object? Value { get; set; }

    public Type? ExpectedType { get; set; }

    public object? Resolve()
    {
        if (Value is not null) return Value;
        if (Object is not null) return Object;
        if (Text is not null) return Text;
        if (Number is { } n) return n;
        return Flag;
    }

    internal EventParameter CopyWith(CloneMap map) => new()
    {
        Object = map.Map(Object),
        Text = Text,
        Number = Number,
        Flag = Flag,
        Value = Value is EngineObject o ? map.Map(o) : Value,
        ExpectedType = ExpectedType,
    };
}
