using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The vibrator of a computer, which has none: every request is a small pulsing icon in the corner of the window
/// (after the pattern's pause, for at least a visible moment) and a log line, the same request at most once a
/// second (a fight asks for one at every pull of the reel). It keeps the last hundred requests, in order.
/// </summary>
public sealed class VibratorStandIn : IVibrator
{
    public const int KeptRequests = 100;
    private static readonly TimeSpan SameLineGap = TimeSpan.FromSeconds(1);

    private VibrationIcon? _icon;
    // Texts of the game's fixed patterns and the log line of each request, made once.
    private readonly Dictionary<long[], string> _patternTexts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, (string Line, long LoggedAt)> _lines = new(StringComparer.Ordinal);

    /// <summary>The last <see cref="KeptRequests"/> requests: "default", "pattern 450,30" or "cancel".</summary>
    public List<string> Requests { get; } = new(KeptRequests);

    /// <summary>The texts of the plain requests and of the game's patterns are made here, not at a fight's first pull.</summary>
    public VibratorStandIn()
    {
        foreach (var pattern in (ReadOnlySpan<long[]>)[Vibration.DragPattern, Vibration.BitePattern, Vibration.StrikingPattern])
            _patternTexts[pattern] = PatternText(pattern);
        foreach (var request in _patternTexts.Values) LineOf(request);
        LineOf("default");
        LineOf("cancel");
    }

    // A request not logged yet: its line, and a time long enough ago that it is logged when it comes.
    private void LineOf(string request) => _lines.TryAdd(request, ("vibration: " + request, long.MinValue / 2));

    private static string PatternText(long[] pattern) =>
        "pattern " + string.Join(",", pattern.Select(static p => p.ToString(CultureInfo.InvariantCulture)));

    public void VibrateDefault()
    {
        Record("default");
        Icon?.Pulse(0f, VibrationIcon.DefaultSeconds);
    }

    public void VibratePattern(long[] pattern, int repeat)
    {
        if (!_patternTexts.TryGetValue(pattern, out var request) || _patternTexts.Count > KeptRequests)
        {
            request = PatternText(pattern);
            if (_patternTexts.Count > KeptRequests) _patternTexts.Clear();
            _patternTexts[pattern] = request;
        }
        Record(request);
        var pause = pattern.Length > 0 ? pattern[0] / 1000f : 0f;
        var buzz = pattern.Length > 1 ? pattern[1] / 1000f : 0f;
        Icon?.Pulse(pause, buzz);
    }

    public void Cancel()
    {
        Record("cancel");
        if (_icon is { IsAlive: true } icon) icon.Stop();
    }

    private void Record(string request)
    {
        if (Requests.Count >= KeptRequests) Requests.RemoveAt(0);
        Requests.Add(request);
        var now = Stopwatch.GetTimestamp();
        if (_lines.TryGetValue(request, out var logged) && Stopwatch.GetElapsedTime(logged.LoggedAt, now) < SameLineGap) return;
        var line = logged.Line ?? "vibration: " + request;
        _lines[request] = (line, now);
        Log.Info(line);
    }

    private VibrationIcon? Icon
    {
        get
        {
            if (!EngineRuntime.HasCurrent) return null;
            if (_icon is { IsAlive: true } icon) return icon;
            var go = new GameObject(VibrationIcon.ObjectName) { Layer = Engine.Core.Layers.UI };
            GameObject.DontDestroyOnLoad(go);
            return _icon = go.AddComponent<VibrationIcon>();
        }
    }
}
