using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Assets.Preloading;

/// <summary>
/// A game's document of what to get ready while each scene shows, so that the next scenes' first frames do not
/// pay for it: the assemblies whose code to compile ahead (<c>"warmUpCode"</c>, warmed on background threads once
/// the scene that shows has drawn its first frames), and for each scene name the resources to preload while that scene shows, by the type
/// they are loaded as (<c>"whileShowing": { "Splash": { "SceneDocument": [ "Scenes/Logo" ], "GameObject": [ ... ] } }</c>). The lists are queued on the
/// <see cref="ResourcePreloader"/> when their scene has loaded, and for the scene that shows when the plan is used.
/// A malformed document is logged and preloads nothing; the game runs the same without it, only slower to change
/// screens.
/// </summary>
public sealed class ScenePreloadPlan
{
    private readonly Dictionary<string, List<(string Type, string[] Paths)>> _whileShowing = new(StringComparer.Ordinal);

    public IReadOnlyList<string> WarmUpCode { get; private set; } = [];

    /// <summary>The resources to preload while a scene shows, by type name (none for a scene the plan does not name).</summary>
    public IReadOnlyList<(string Type, string[] Paths)> WhileShowing(string scene) =>
        _whileShowing.GetValueOrDefault(scene) ?? [];

    public IEnumerable<string> Scenes => _whileShowing.Keys;

    public static ScenePreloadPlan Parse(string json, string source)
    {
        var plan = new ScenePreloadPlan();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            Log.Error($"preload plan '{source}' is not valid JSON ({e.Message}); nothing is preloaded");
            return plan;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"preload plan '{source}' is not a JSON object; nothing is preloaded");
                return plan;
            }
            if (root.TryGetProperty("warmUpCode", out var code)) plan.WarmUpCode = Strings(code, "warmUpCode", source);
            if (root.TryGetProperty("whileShowing", out var scenes))
            {
                if (scenes.ValueKind != JsonValueKind.Object)
                    Log.Error($"preload plan '{source}': 'whileShowing' is not an object of scene names; ignored");
                else
                    foreach (var scene in scenes.EnumerateObject())
                        plan._whileShowing[scene.Name] = Lists(scene.Value, scene.Name, source);
            }
        }
        return plan;
    }

    /// <summary>Reads the plan from a text resource; an empty plan (logged) when there is none.</summary>
    public static ScenePreloadPlan Load(string resourcePath)
    {
        if (Resources.TryLoad<TextAsset>(resourcePath) is { } asset) return Parse(asset.Text, resourcePath);
        Log.Warning($"preload plan '{resourcePath}' is missing; nothing is preloaded");
        return new ScenePreloadPlan();
    }

    /// <summary>
    /// Puts the plan to work in the running engine (once; a second call does nothing): starts the code warm-up,
    /// queues the current scene's list, and each later scene's list when it loads.
    /// </summary>
    public void Use()
    {
        var runtime = EngineRuntime.Current;
        var user = runtime.GetOrAddSystem(static _ => new PlanUser());
        if (user.Plan is not null) return;
        user.Plan = this;
        var preloader = ResourcePreloader.For(runtime);
        preloader.WarmUpCode(WarmUpCode);
        void QueueFor(string scene)
        {
            foreach (var (type, paths) in WhileShowing(scene)) preloader.Queue(type, paths);
        }
        QueueFor(runtime.Scenes.ActiveScene.Name);
        runtime.Scenes.SceneLoaded += scene => QueueFor(scene.Name);
    }

    private static List<(string Type, string[] Paths)> Lists(JsonElement element, string scene, string source)
    {
        var lists = new List<(string, string[])>();
        if (element.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"preload plan '{source}': '{scene}' is not an object of type names; ignored");
            return lists;
        }
        foreach (var type in element.EnumerateObject()) lists.Add((type.Name, Strings(type.Value, $"{scene}/{type.Name}", source)));
        return lists;
    }

    private static string[] Strings(JsonElement element, string what, string source)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"preload plan '{source}': '{what}' is not a list; ignored");
            return [];
        }
        var list = new List<string>();
        foreach (var item in element.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } text) list.Add(text);
            else Log.Error($"preload plan '{source}': an entry of '{what}' is not a text; ignored");
        }
        return list.ToArray();
    }

    // The plan in use in one run, kept with the run's systems so that each run uses one.
    private sealed class PlanUser : IFrameSystem
    {
        public ScenePreloadPlan? Plan;
    }
}
