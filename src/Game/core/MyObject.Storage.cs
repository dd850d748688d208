using Engine.Diagnostics;

namespace Game.Core;

// The storage forms of the profile's values over the enciphered settings. A stored number too large (or too
// small) for its field is clamped to the field's range with one log line: a tampered or foreign value must not
// wrap into something else. Writes go only to the account the profile was loaded for, and only once it was
// loaded, so that defaults never overwrite stored progress.
public sealed partial class MyObject
{
    // The user id under which the in-memory values were loaded; none before the first reload.
    private string? _loadedUserID;

    /// <summary>Whether the values have been loaded for an account, so that writes are kept.</summary>
    public bool IsLoaded => _loadedUserID is not null;

    private void PutInt(string key, int value)
    {
        if (CanWrite(key)) SecurityPlayerPrefs.SetInt(key, value);
    }

    private void PutLong(string key, long value)
    {
        if (CanWrite(key)) SecurityPlayerPrefs.SetLong(key, value);
    }

    private void PutULong(string key, ulong value)
    {
        if (CanWrite(key)) SecurityPlayerPrefs.SetULong(key, value);
    }

    private void PutFloat(string key, float value)
    {
        if (CanWrite(key)) SecurityPlayerPrefs.SetFloat(key, value);
    }

    private void PutString(string key, string value)
    {
        if (CanWrite(key)) SecurityPlayerPrefs.SetString(key, value);
    }

    private void PutBool(string key, bool value)
    {
        if (CanWrite(key)) SecurityPlayerPrefs.SetBool(key, value);
    }

    /// <summary>The "int 0/1" form: 1 for true, 0 for false.</summary>
    private void PutFlag(string key, bool value) => PutInt(key, value ? 1 : 0);

    /// <summary>An unsigned 32-bit value kept in the int form: its bit pattern, so every value comes back whole.</summary>
    private void PutUIntAsInt(string key, uint value) => PutInt(key, unchecked((int)value));

    private bool CanWrite(string key)
    {
        if (string.Equals(SecurityPlayerPrefs.UserID, _loadedUserID, StringComparison.Ordinal)) return true;
        Log.Warning(_loadedUserID is null
            ? $"profile: '{key}' not saved: the profile has not been loaded yet (Init)"
            : $"profile: '{key}' not saved: the profile was loaded for another account and must be reloaded first");
        return false;
    }

    private static ushort GetU16(string key, ushort current) => ClampU16(key, SecurityPlayerPrefs.GetInt(key, current));

    private static uint GetU32(string key, uint current) => ClampU32(key, SecurityPlayerPrefs.GetLong(key, current));

    private static uint GetUIntAsInt(string key, uint current) =>
        unchecked((uint)SecurityPlayerPrefs.GetInt(key, unchecked((int)current)));

    private static int GetI32(string key, int current) => SecurityPlayerPrefs.GetInt(key, current);

    private static float GetF32(string key, float current) => SecurityPlayerPrefs.GetFloat(key, current);

    private static bool GetBoolean(string key, bool current) => SecurityPlayerPrefs.GetBool(key, current);

    private static string GetText(string key, string current) => SecurityPlayerPrefs.GetString(key, current);

    /// <summary>The "int 0/1" form: true only for a stored 1; absent reads false.</summary>
    private static bool GetFlag(string key) => SecurityPlayerPrefs.GetInt(key, 0) == 1;

    internal static ushort ClampU16(string key, long value)
    {
        if (value is >= ushort.MinValue and <= ushort.MaxValue) return (ushort)value;
        Log.Warning($"profile: stored '{key}' = {value} is outside 0 to {ushort.MaxValue}; clamped");
        return value < 0 ? ushort.MinValue : ushort.MaxValue;
    }

    internal static uint ClampU32(string key, long value)
    {
        if (value is >= uint.MinValue and <= uint.MaxValue) return (uint)value;
        Log.Warning($"profile: stored '{key}' = {value} is outside 0 to {uint.MaxValue}; clamped");
        return value < 0 ? uint.MinValue : uint.MaxValue;
    }

}
