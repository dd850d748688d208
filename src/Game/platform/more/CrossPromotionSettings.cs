/*
 * Gathers the cross-promotion values in layers: the property initialisers give the defaults, and
 * each JSON text handed to Apply replaces only the keys it carries. Current loads the layers on
 * its first read and keeps the result, while Parse applies a single text to a fresh object. A
 * value of the wrong JSON type is logged and the former value stays, but a text that fails its
 * address check becomes empty. MoreManager turns NativeMessage and InstalledPackages into a list
 * request, and the buttons read the two link values.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// What the cross-promotion list is fetched with: the seven fields a native side would send (platform key, picture
/// kind, country, the game's own id, the list address, the layout and the first-question block), the installed
/// packages, the store's details-link prefix and the maker's page. Shipped as the resource "Config/CrossPromotion";
/// a file "crosspromotion.json" in the data folder may override any value. No list address means no list.
/// </summary>
public sealed class CrossPromotionSettings
{
    public const string ResourcePath = "Config/CrossPromotion";
    public const string OverrideFileName = "crosspromotion.json";

    private static CrossPromotionSettings? _current;

    /// <summary>
    /// The kept object is not refreshed when the files change; assigning another object here
    /// replaces it for every later reader.
    /// </summary>
    public static CrossPromotionSettings Current
    {
        get => _current ??= Load();
        set => _current = value;
    }

    /// <summary>
    /// NativeMoreSet accepts only "AOS_PACKAGE" and "iOS_APPID", matched by exact case; with
    /// another key no list is requested.
    /// </summary>
    public string PlatformKey { get; private set; } = "AOS_PACKAGE";
    public string ImageType { get; private set; } = "png";
    /// <summary>The country the list is filtered by; empty takes the device's.</summary>
    public string Country { get; private set; } = "";
    /// <summary>
    /// While this is empty NativeMoreSet starts no request. A "|" inside any joined field would
    /// make more than seven fields, and the message would be ignored.
    /// </summary>
    public string GameId { get; private set; } = "";
    public string ListAddress { get; private set; } = "";
    /// <summary>
    /// NativeMoreSet reads 0 as the row layout and any other number as the column layout.
    /// </summary>
    public int Layout { get; private set; } = 1;
    /// <summary>
    /// Only 1 blocks: the first isMoreViewOk after the list starts then answers no without a draw.
    /// </summary>
    public int FirstQuestionBlock { get; private set; }
    public IReadOnlyList<string> InstalledPackages { get; private set; } = [];
    public string StoreDetailsPrefix { get; private set; } = "";
    public string DeveloperPage { get; private set; } = "";

    /// <summary>The seven fields as the native side joins them; none without a list address.</summary>
    public string? NativeMessage(string deviceCountry) => ListAddress.Length == 0
        ? null
        : string.Join('|', PlatformKey, ImageType, Country.Length > 0 ? Country : deviceCountry, GameId, ListAddress,
            Layout.ToString(CultureInfo.InvariantCulture), FirstQuestionBlock.ToString(CultureInfo.InvariantCulture));

    public static CrossPromotionSettings Load()
    {
        var settings = new CrossPromotionSettings();
        SettingsJson.LoadLayers(ResourcePath, OverrideFileName, "cross-promotion settings", settings.Apply);
        return settings;
    }

    public static CrossPromotionSettings Parse(string json)
    {
        var settings = new CrossPromotionSettings();
        settings.Apply(json, "cross-promotion settings");
        return settings;
    }

    /// <summary>
    /// An absent key keeps its current value, so of several layers the last one to name a key wins.
    /// A text that yields no root object changes nothing.
    /// </summary>
    public void Apply(string json, string source)
    {
        if (SettingsJson.ReadObject(json, "cross-promotion settings", source) is not { } root) return;
        PlatformKey = Text(root, "platformKey", PlatformKey, source);
        ImageType = Text(root, "imageType", ImageType, source);
        Country = Text(root, "country", Country, source);
        GameId = Text(root, "gameId", GameId, source);
        // The check runs on the merged value, so a malformed address in a later layer empties a
        // good one from an earlier layer instead of falling back to it.
        ListAddress = WebAddress(Text(root, "listAddress", ListAddress, source), "listAddress", source);
        DeveloperPage = WebAddress(Text(root, "developerPage", DeveloperPage, source), "developerPage", source);
        StoreDetailsPrefix = Text(root, "storeDetailsPrefix", StoreDetailsPrefix, source);
        if (StoreDetailsPrefix.Length > 0 && !StoreLinks.IsHttpsPrefix(StoreDetailsPrefix))
        {
            Log.Error($"'{source}': 'storeDetailsPrefix' must be an https address; left empty (game buttons get no link)");
            StoreDetailsPrefix = "";
        }
        Layout = Integer(root, "layout", Layout, source);
        FirstQuestionBlock = Integer(root, "firstQuestionBlock", FirstQuestionBlock, source);
        // A list replaces the earlier one whole rather than adding to it. Entries that are not
        // text or are empty drop out without a log line: ["a.b", 5, ""] leaves just "a.b".
        if (root.TryGetProperty("installedPackages", out var installed))
        {
            if (installed.ValueKind == JsonValueKind.Array)
                InstalledPackages = installed.EnumerateArray().Where(p => p.ValueKind == JsonValueKind.String)
                    .Select(p => p.GetString()!).Where(p => p.Length > 0).ToArray();
            else Log.Error($"'{source}': 'installedPackages' is not a list; ignored");
        }
    }

    /// <summary>
    /// An empty text counts as a value, so a later layer can clear an earlier one with "".
    /// </summary>
    private static string Text(JsonElement root, string name, string fallback, string source)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String) return value.GetString()!.Trim();
        Log.Error($"'{source}': '{name}' is not a text; kept '{fallback}'");
        return fallback;
    }

    private static int Integer(JsonElement root, string name, int fallback, string source)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        // TryGetInt32 refuses fractions and numbers beyond 32 bits, so 2.5 and 3000000000 keep the
        // fallback, as does the quoted "1".
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)) return n;
        Log.Error($"'{source}': '{name}' is not a whole number; kept {fallback}");
        return fallback;
    }

    private static string WebAddress(string text, string name, string source)
    {
        // Empty passes without a log line because it means that nothing is configured.
        if (text.Length == 0 || ServiceSettings.IsWebAddress(text)) return text;
        Log.Error($"'{source}': '{name}' = '{text}' is not an http or https address; left empty");
        return "";
    }

    internal static void ResetForTests() => _current = null;
}
