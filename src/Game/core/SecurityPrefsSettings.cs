using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Core;

/// <summary>
/// The inputs of the enciphered stored settings: two passphrases and a derivation salt. They come from the
/// resource "Config/SecurityPlayerPrefs" so that an operator can change them without a new build; the built-in
/// values are the defaults.
/// </summary>
public sealed record SecurityPrefsSettings(string KeyNamePassphrase, string ValuePassphrase, byte[] Salt)
{
    public const string ResourcePath = "Config/SecurityPlayerPrefs";

    // PBKDF2 wants at least 8 bytes of salt to mean anything.
    private const int MinimumSaltLength = 8;

    public static SecurityPrefsSettings Default { get; } = new(
        "9b7e2a64c8f0d1e5a3b6c9f2e4d7a0b8",
        "6f4a0c2e8d1b5937e0c4a2f6b8d3e1a7",
        Convert.FromHexString("7a2c91e3b54d06f8"));

    /// <summary>The settings of the configuration resource; each missing or unusable field keeps its default.</summary>
    public static SecurityPrefsSettings Load()
    {
        if (!EngineRuntime.HasCurrent) return Default;
        var asset = Resources.TryLoad<TextAsset>(ResourcePath);
        return asset is null ? Default : Parse(asset.Text, ResourcePath);
    }

    public static SecurityPrefsSettings Parse(string json, string source)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(json);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            Log.Error($"security settings '{source}' are not valid JSON ({e.Message}); using the built-in values");
            return Default;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"security settings '{source}' are not a JSON object; using the built-in values");
            return Default;
        }

        var keyName = ReadText(root, "keyNamePassphrase", Default.KeyNamePassphrase, source);
        var value = ReadText(root, "valuePassphrase", Default.ValuePassphrase, source);
        var salt = Default.Salt;
        var saltText = ReadText(root, "salt", "", source);
        if (saltText.Length > 0)
        {
            try
            {
                var parsed = Convert.FromHexString(saltText);
                if (parsed.Length >= MinimumSaltLength) salt = parsed;
                else Log.Error($"security settings '{source}': salt is shorter than {MinimumSaltLength} bytes; using the built-in salt");
            }
            catch (FormatException)
            {
                Log.Error($"security settings '{source}': salt is not hexadecimal text; using the built-in salt");
            }
        }
        return new SecurityPrefsSettings(keyName, value, salt);
    }

    private static string ReadText(JsonElement root, string name, string fallback, string source)
    {
        if (!root.TryGetProperty(name, out var element)) return fallback;
        if (element.ValueKind == JsonValueKind.String && element.GetString() is { Length: > 0 } text) return text;
        Log.Error($"security settings '{source}': '{name}' is not a non-empty text; using the built-in value");
        return fallback;
    }
}
