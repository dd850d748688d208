using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// The one configuration of the outside services: their addresses, the game's id at them, the time-out of web
/// requests, whether the debug screens can be opened, and how each local stand-in answers. The shipped values
/// are the resource "Config/Services"; a file "services.json" in the data folder may override any of them (a
/// tester sets a purchase to fail there without a new build). Every missing or unusable value keeps its default,
/// with one log line, so a new player can always play.
/// </summary>
public sealed class ServiceSettings
{
    public const string ResourcePath = "Config/Services";
    public const string OverrideFileName = "services.json";
    public const double DefaultHttpTimeOutSeconds = 15;

    private static ServiceSettings? _current;

    private readonly Dictionary<string, string> _addresses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StandInBehaviour> _standIns = new(StringComparer.Ordinal);

    /// <summary>The settings of this run, read on first use.</summary>
    public static ServiceSettings Current
    {
        get => _current ??= Load();
        set => _current = value;
    }

    /// <summary>The game's id at its own services (the customer-service post sends it as "gameid").</summary>
    public string GameId { get; private set; } = "";

    /// <summary>Seconds a web request may take before it ends in its time-out handler; always above 0.</summary>
    public double HttpTimeOutSeconds { get; private set; } = DefaultHttpTimeOutSeconds;

    /// <summary>Whether the diagnostic screens (the notification test) and debug choices of the stand-ins show.</summary>
    public bool DebugScreens { get; private set; }

    /// <summary>The folder of the local cloud slots; empty means "cloud" in the data folder.</summary>
    public string CloudFolder { get; private set; } = "";

    /// <summary>The key with which the local billing stand-in signs its deliveries and the verifier checks them.</summary>
    public string BillingKey { get; private set; } = DefaultBillingKey;

    public const string DefaultBillingKey = "moravel-local-billing";

    public IReadOnlyDictionary<string, string> Addresses => _addresses;

    public IReadOnlyDictionary<string, StandInBehaviour> StandIns => _standIns;

    /// <summary>The address of that name; empty when none is set (the caller then treats the service as absent).</summary>
    public string Address(string name) => _addresses.TryGetValue(name, out var a) ? a : "";

    /// <summary>How the stand-in of that name answers; <see cref="StandInBehaviour.Default"/> without an entry.</summary>
    public StandInBehaviour StandIn(string name) =>
        _standIns.TryGetValue(name, out var s) ? s : StandInBehaviour.Default;

    /// <summary>The shipped resource, then the data folder's override file.</summary>
    public static ServiceSettings Load()
    {
        var settings = new ServiceSettings();
        SettingsJson.LoadLayers(ResourcePath, OverrideFileName, "service settings", settings.Apply);
        return settings;
    }

    /// <summary>Settings from one JSON text over the built-in values.</summary>
    public static ServiceSettings Parse(string json, string source = "services")
    {
        var settings = new ServiceSettings();
        settings.Apply(json, source);
        return settings;
    }

    /// <summary>Lays the values of one JSON text over these settings.</summary>
    public void Apply(string json, string source)
    {
        if (SettingsJson.ReadObject(json, "service settings", source) is not { } root) return;

        if (root.TryGetProperty("gameId", out var gameId))
        {
            if (gameId.ValueKind == JsonValueKind.String) GameId = gameId.GetString()!;
            else Log.Error($"service settings '{source}': 'gameId' is not a text; kept '{GameId}'");
        }
        if (root.TryGetProperty("httpTimeOutSeconds", out var timeOut))
        {
            if (ReadNumber(timeOut) is { } seconds && seconds > 0 && double.IsFinite(seconds)) HttpTimeOutSeconds = seconds;
            else Log.Error($"service settings '{source}': 'httpTimeOutSeconds' must be a number above 0; kept {Text(HttpTimeOutSeconds)}");
        }
        if (root.TryGetProperty("debugScreens", out var debug))
        {
            if (debug.ValueKind is JsonValueKind.True or JsonValueKind.False) DebugScreens = debug.GetBoolean();
            else Log.Error($"service settings '{source}': 'debugScreens' is not true or false; kept {DebugScreens}");
        }
        if (root.TryGetProperty("cloudFolder", out var cloud))
        {
            if (cloud.ValueKind == JsonValueKind.String) CloudFolder = cloud.GetString()!.Trim();
            else Log.Error($"service settings '{source}': 'cloudFolder' is not a text; kept '{CloudFolder}'");
        }
        if (root.TryGetProperty("billingKey", out var key))
        {
            if (key.ValueKind == JsonValueKind.String && key.GetString() is { Length: >= 8 } text) BillingKey = text;
            else Log.Error($"service settings '{source}': 'billingKey' must be a text of 8 characters or more; kept the old key");
        }
        if (root.TryGetProperty("addresses", out var addresses)) ApplyAddresses(addresses, source);
        if (root.TryGetProperty("standIns", out var standIns)) ApplyStandIns(standIns, source);
    }

    private void ApplyAddresses(JsonElement addresses, string source)
    {
        if (addresses.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"service settings '{source}': 'addresses' is not an object; ignored");
            return;
        }
        foreach (var entry in addresses.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                Log.Error($"service settings '{source}': address '{entry.Name}' is not a text; ignored");
                continue;
            }
            var text = entry.Value.GetString()!.Trim();
            // Only web addresses are taken: anything else would reach a transfer or the system browser unchecked.
            if (text.Length > 0 && !IsWebAddress(text))
            {
                Log.Error($"service settings '{source}': address '{entry.Name}' = '{text}' is not an http or https address; left empty");
                text = "";
            }
            _addresses[entry.Name] = text;
        }
    }

    private void ApplyStandIns(JsonElement standIns, string source)
    {
        if (standIns.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"service settings '{source}': 'standIns' is not an object; ignored");
            return;
        }
        foreach (var entry in standIns.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"service settings '{source}': stand-in '{entry.Name}' is not an object; ignored");
                continue;
            }
            var current = StandIn(entry.Name);
            var outcome = current.Outcome;
            var delay = current.DelaySeconds;
            var ready = current.Ready;
            var value = entry.Value;
            if (value.TryGetProperty("outcome", out var o))
            {
                if (o.ValueKind == JsonValueKind.String && o.GetString() is { Length: > 0 } word) outcome = word;
                else Log.Error($"service settings '{source}': '{entry.Name}.outcome' is not a word; kept '{outcome}'");
            }
            if (value.TryGetProperty("delaySeconds", out var d))
            {
                if (ReadNumber(d) is { } seconds && seconds >= 0 && double.IsFinite(seconds)) delay = seconds;
                else Log.Error($"service settings '{source}': '{entry.Name}.delaySeconds' must be a number of 0 or more; kept {Text(delay)}");
            }
            if (value.TryGetProperty("ready", out var r))
            {
                if (r.ValueKind is JsonValueKind.True or JsonValueKind.False) ready = r.GetBoolean();
                else Log.Error($"service settings '{source}': '{entry.Name}.ready' is not true or false; kept {ready}");
            }
            _standIns[entry.Name] = new StandInBehaviour(outcome, delay, ready);
        }
    }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    // A number, or a text holding one in the invariant form ("1.5"): what a hand-edited file is likely to hold.
    private static double? ReadNumber(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.String when double.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void ResetForTests() => _current = null;
}
