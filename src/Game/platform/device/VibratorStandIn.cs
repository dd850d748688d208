using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The vibrator of a computer, which has none: every request is a log line and a small pulsing icon in the corner
/// of the window (after the pattern's pause, for at least a visible moment). It keeps what it was asked, in order.
/// </summary>
public sealed class VibratorStandIn : IVibrator
{
    private VibrationIcon? _icon;

    /// <summary>The requests so far: "default", "pattern 450,30" or "cancel".</summary>
    public List<string> Requests { get; } = new();

    public void VibrateDefault()
    {
        Record("default");
        Icon?.Pulse(0f, VibrationIcon.DefaultSeconds);
    }

    public void VibratePattern(long[] pattern, int repeat)
    {
        var text = string.Join(",", pattern.Select(static p => p.ToString(CultureInfo.InvariantCulture)));
        Record("pattern " + text);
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
        Requests.Add(request);
        Log.Info("vibration: " + request);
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
