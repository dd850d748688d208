using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Settings;

/// <summary>
/// The key-value stored settings: int, float and string values in one JSON file of the data folder. A flush writes
/// a temporary file and renames it over the old one, so a crash never leaves a half-written file. A file that
/// cannot be read is moved aside (never overwritten) and the run starts on empty settings. Without a file path the
/// store lives in memory only.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    private const int FormatVersion = 1;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    public SettingsStore(string? path)
    {
        _path = path;
        if (path is not null) Read(path);
    }

    public string? FilePath => _path;
    public bool IsDirty { get; private set; }
    public int Count => _values.Count;

    /// <summary>How many times the file has been written in this run (for checks of batching).</summary>
    public int FlushCount { get; private set; }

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

    /// <summary>Writes the settings out when they changed since the last flush.</summary>
    public void Flush()
    {
        if (!IsDirty) return;
        IsDirty = false;
        if (_path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            FlushCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            Log.Error($"settings could not be written to {_path}: {e.Message}");
        }
    }

    private void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private void Write(Utf8JsonWriter writer)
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
                case string s: writer.WriteString("string", s); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject()
                       ?? throw new FormatException("empty document");
            var entries = root["entries"]?.AsObject() ?? throw new FormatException("no entries");
            foreach (var (key, node) in entries)
            {
                var entry = node?.AsObject() ?? throw new FormatException($"entry '{key}' is not an object");
                if (entry["int"] is { } i) _values[key] = i.GetValue<int>();
                else if (entry["float"] is { } f)
                    _values[key] = float.Parse(f.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture);
                else if (entry["string"] is { } s) _values[key] = s.GetValue<string>();
                else throw new FormatException($"entry '{key}' has no value");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException
                                      or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
            try
            {
                File.Move(path, aside);
                Log.Error($"settings file {path} could not be read ({e.Message}); kept as {aside}, starting on empty settings");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"settings file {path} could not be read ({e.Message}) nor moved aside ({moveError.Message})");
            }
        }
    }
}
