using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// One persisted value of the profile: how to give it a value that is not its default, the save that stores it,
/// the load that reads it back (none when the profile's reload reads it) and its value as text for comparing.
/// </summary>
public sealed record PersistedField(
    string Name,
    Action<MyObject> Set,
    Action<MyObject> Save,
    Action<MyObject>? Load,
    Func<MyObject, string> Get)
{
    public override string ToString() => Name;
}
