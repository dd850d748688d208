using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Platform.Publisher;

/// <summary>
/// The second publisher's account settings (resource "Config/Publisher"): its ad-unit ids, the video game id, the
/// developer account name as the store's developer page expects it, the game's own package name and the two
/// product lists. A missing or broken resource leaves the built-in values, with one log line.
/// </summary>
public sealed class PublisherSettings
{
    public const string ResourcePath = "Config/Publisher";

    public string adUnitId { get; set; } = "";
    public string adBannerId { get; set; } = "";
    public string adNetVideoId { get; set; } = "";
    public string videoGameId { get; set; } = "";
    public string dev_name { get; set; } = "";
    public string packageName { get; set; } = "";
    public List<string> iapItemOriginId { get; set; } = new();
    public List<string> iapItemIntegrateId { get; set; } = new();

    public static PublisherSettings Load()
    {
        if (!EngineRuntime.HasCurrent || Resources.TryLoad<TextAsset>(ResourcePath) is not { } asset)
        {
            Log.Warning($"publisher settings: the resource {ResourcePath} is missing; using the built-in values");
            return new PublisherSettings();
        }
        return Parse(asset.Text);
    }

    public static PublisherSettings Parse(string json)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<PublisherSettings>(json, new JsonSerializerOptions
            {
                ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            });
            if (settings is null) return new PublisherSettings();
            settings.iapItemOriginId ??= new();
            settings.iapItemIntegrateId ??= new();
            return settings;
        }
        catch (JsonException e)
        {
            Log.Error($"publisher settings are not valid ({e.Message}); using the built-in values");
            return new PublisherSettings();
        }
    }
}
