using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// The draw states to draw once ahead, off screen, while a scene stands idle, so that the next scene's first frame
/// finds the renderer's code for them compiled. A game names documents of states (each recorded from a run of the
/// scenes that draw them, <c>{ "states": [ "shader|geometry|...", ... ] }</c>) in its preload plan under the kind
/// <see cref="Kind"/>; the window host takes the states a few a frame, within its own budget, and never in a frame
/// that loads a scene nor in the first frames of a new one. Hosts that draw nothing leave the queue alone.
/// A state is queued once a run.
/// </summary>
public sealed class DrawStateWarmup : IFrameSystem
{
    /// <summary>The preload kind whose names are draw-state documents ("Config/DrawStates/Fishing").</summary>
    public const string Kind = "DrawStates";

    /// <summary>Frames after a scene load in which nothing is drawn ahead.</summary>
    public const int QuietFramesAfterLoad = 3;

    private readonly EngineRuntime _runtime;
    private readonly Queue<DrawState> _queue = new();
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private int _quietFrames;
    private bool _quiet;

    private DrawStateWarmup(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public static DrawStateWarmup For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new DrawStateWarmup(r));

    /// <summary>How long drawing ahead may take in one frame; one state is always drawn.</summary>
    public double BudgetMilliseconds { get; set; } = 6;

    public int Pending => _queue.Count;

    /// <summary>How many states were taken to be drawn so far.</summary>
    public int Taken { get; private set; }

    /// <summary>Whether this frame may draw ahead: something waits, and no scene loads now or has just loaded.</summary>
    public bool MayDraw => _queue.Count > 0 && !_quiet && _runtime.Scenes.PendingLoad is null;

    public bool Queue(DrawState state)
    {
        if (!_seen.Add(state.ToString())) return false;
        _queue.Enqueue(state);
        return true;
    }

    public bool TryTake(out DrawState state)
    {
        if (!_queue.TryDequeue(out state!)) return false;
        Taken++;
        return true;
    }

    /// <summary>
    /// Queues the states of a document resource; its bad lines are logged and left out. The number queued, or none
    /// when there is no such document (an unreadable one counts as empty, logged).
    /// </summary>
    public int? QueueDocument(string path)
    {
        if (_runtime.Resources.TryLoad(path, typeof(TextAsset)) is not TextAsset asset) return null;
        var queued = 0;
        foreach (var state in Parse(asset.Text, path))
            if (Queue(state)) queued++;
        return queued;
    }

    /// <summary>The states of a document's text, each bad entry logged and left out.</summary>
    public static List<DrawState> Parse(string json, string source)
    {
        var states = new List<DrawState>();
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("states", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"draw states '{source}': not an object with a 'states' list; nothing is drawn ahead");
                return states;
            }
            foreach (var entry in list.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.String)
                {
                    Log.Error($"draw states '{source}': an entry is not a text; left out");
                    continue;
                }
                var line = entry.GetString()!;
                if (DrawState.TryParse(line, out var state, out var problem)) states.Add(state!);
                else Log.Error($"draw states '{source}': '{line}' left out: {problem}");
            }
        }
        catch (JsonException e)
        {
            Log.Error($"draw states '{source}' is not valid JSON ({e.Message}); nothing is drawn ahead");
        }
        return states;
    }

    void IFrameSystem.BeforeDraw()
    {
        _quiet = _quietFrames > 0;
        if (_quiet) _quietFrames--;
    }

    void IFrameSystem.Shutdown() => _runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => _quietFrames = QuietFramesAfterLoad;
}
