using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Settings;

/// <summary>
/// The key-value stored settings: int, float and string values in one JSON file of the data folder. A flush writes
/// a temporary file, renames it over the old one and syncs the folder, so a crash or a power loss never leaves a
/// half-written or an older file. The last file that read correctly is kept beside it as a backup; a file that
/// cannot be read, in any way, is moved aside (never overwritten) and the run starts from the backup, or on empty
/// settings when there is none. When the file cannot be written the failure is logged once, shown through
/// <see cref="WriteFailure"/>, and the write is tried again at a falling rate until it works. Without a file
/// path the store lives in memory only.
/// </summary>
[SharedByCopies]
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string BackupSuffix = ".backup";
    private const int FormatVersion = 1;

    /// <summary>The first wait before a failed write is tried again; each failure doubles it, up to the longest.</summary>
    public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestRetryDelay = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly SettingsFiles _files;
    private readonly TimeProvider _clock;
    private TimeSpan _retryDelay = FirstRetryDelay;
    private long _nextAttempt;

    public SettingsStore(string? path) : this(path, SettingsFiles.Disk, TimeProvider.System) { }

    internal SettingsStore(string? path, SettingsFiles files, TimeProvider clock)
    {
        _path = path;
        _files = files;
        _clock = clock;
        if (path is not null) Read(path);
    }

    public string? FilePath => _path;
    public bool IsDirty { get; private set; }
    public int Count => _values.Count;

    /// <summary>How many times the file has been written in this run (for checks of batching).</summary>
    public int FlushCount { get; private set; }

    /// <summary>Why the settings cannot be written at present, or none while writing works.</summary>
    public SettingsWriteFailure? WriteFailure { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IEnumerable<string> Keys => _values.Keys;

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the settings out when they changed since the last flush. While writing fails, only one attempt is
    /// made per retry delay; the others return at once and the changes wait.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty) return;
        if (WriteFailure is not null && _clock.GetTimestamp() < _nextAttempt) return;
        FlushNow();
    }

    /// <summary>Writes the changes now, whatever the retry delay (the run is pausing or ending).</summary>
    public void FlushNow()
    {
        if (!IsDirty) return;
        if (_path is null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            WriteFile(_path, Serialize());
            IsDirty = false;
            FlushCount++;
            if (WriteFailure is { } ended)
                Log.Info($"settings are written to {_path} again (they could not be from {ended.Since:HH:mm:ss})");
            WriteFailure = null;
            _retryDelay = FirstRetryDelay;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (WriteFailure is null)
            {
                Log.Error($"settings could not be written to {_path}: {e.Message}; progress is kept in memory and written as soon as it can be");
                WriteFailure = new SettingsWriteFailure(_path, e.Message, _clock.GetLocalNow().DateTime);
            }
            else
            {
                WriteFailure = WriteFailure with { Reason = e.Message };
            }
            _nextAttempt = _clock.GetTimestamp() + (long)(_retryDelay.TotalSeconds * _clock.TimestampFrequency);
            _retryDelay = TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
        }
    }

    private void Set(string key, object value)
    {
        // A key that is not whole UTF-16 text could never be written out, and would stop every later flush.
        if (!IsWholeText(key))
        {
            Log.Error($"settings: a key holding a lone surrogate cannot be stored; '{Printable(key)}' is ignored");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private void WriteFile(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        CrashPoints.Pass("settings: before the write");
        CrashPoints.PassTorn("settings: temporary file half written", () => _files.WriteDurably(temp, bytes.AsSpan(0, bytes.Length / 2)));
        _files.WriteDurably(temp, bytes);
        CrashPoints.Pass("settings: temporary file written, not yet renamed");
        _files.Replace(temp, path);
        CrashPoints.Pass("settings: renamed, folder not yet synced");
        _files.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>(256 + _values.Count * 96);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartObject("entries");
            foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i: writer.WriteNumber("int", i); break;
                    case float f: writer.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture)); break;
                    // JSON text cannot carry a lone surrogate: such a string is kept as its UTF-16 code units.
                    case string s when !IsWholeText(s): writer.WriteString("utf16", CodeUnitsToHex(s)); break;
                    case string s: writer.WriteString("string", s); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void Read(string path)
    {
        if (!_files.Exists(path)) return;
        if (TryRead(path, out var bytes, out var values, out var problem))
        {
            foreach (var (key, value) in values) _values[key] = value;
            KeepBackup(path, bytes);
            return;
        }

        var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        string kept;
        try
        {
            _files.MoveAside(path, aside);
            kept = $"kept as {aside}";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            kept = $"it could not be moved aside ({e.Message})";
        }

        var backup = path + BackupSuffix;
        var hasBackup = _files.Exists(backup);
        var backupProblem = "";
        if (hasBackup && TryRead(backup, out _, out var saved, out backupProblem))
        {
            foreach (var (key, value) in saved) _values[key] = value;
            // The main file is written again from the backup at the next flush.
            IsDirty = true;
            Log.Error($"settings file {path} could not be read ({problem}); {kept}; starting from the backup {backup}");
            return;
        }
        var noBackup = hasBackup ? $"the backup cannot be read either ({backupProblem})" : "there is no backup";
        Log.Error($"settings file {path} could not be read ({problem}); {kept}; {noBackup}, starting on empty settings");
    }

    /// <summary>The values of a settings file, or why it cannot be read: every failure ends here, none escapes.</summary>
    private bool TryRead(string path, out byte[] bytes, out List<KeyValuePair<string, object>> values, out string problem)
    {
        bytes = [];
        values = new List<KeyValuePair<string, object>>();
        try
        {
            bytes = _files.ReadAllBytes(path);
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException("no entries");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                var key = entry.Name;
                if (!seen.Add(key)) throw new FormatException($"entry '{key}' is written twice");
                values.Add(new KeyValuePair<string, object>(key, ReadEntry(key, entry.Value)));
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static object ReadEntry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{key}' is not an object");
        if (entry.TryGetProperty("int", out var i)) return i.GetInt32();
        if (entry.TryGetProperty("float", out var f))
            return float.Parse(f.GetString() ?? throw new FormatException($"entry '{key}' has no float text"),
                NumberStyles.Float, CultureInfo.InvariantCulture);
        if (entry.TryGetProperty("string", out var s))
            return s.GetString() ?? throw new FormatException($"entry '{key}' has a null string");
        if (entry.TryGetProperty("utf16", out var u))
            return HexToCodeUnits(u.GetString() ?? throw new FormatException($"entry '{key}' has no code units"));
        throw new FormatException($"entry '{key}' has no value");
    }

    /// <summary>Copies a file that read correctly to the backup beside it; a failure costs only the backup.</summary>
    private void KeepBackup(string path, byte[] bytes)
    {
        try
        {
            WriteFile(path + BackupSuffix, bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"settings backup {path + BackupSuffix} could not be written: {e.Message}");
        }
    }

    private static bool IsWholeText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return false;
        }
        return true;
    }

    private static string CodeUnitsToHex(string text)
    {
        var hex = new StringBuilder(text.Length * 4);
        foreach (var c in text) hex.Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        return hex.ToString();
    }

    private static string HexToCodeUnits(string hex)
    {
        if (hex.Length % 4 != 0) throw new FormatException("code units are not groups of four hexadecimal digits");
        var chars = new char[hex.Length / 4];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = (char)ushort.Parse(hex.AsSpan(i * 4, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new string(chars);
    }

    private static string Printable(string text)
    {
        var printable = new StringBuilder(text.Length);
        foreach (var c in text) printable.Append(char.IsSurrogate(c) ? $"\\u{(int)c:x4}" : c.ToString());
        return printable.ToString();
    }
}
