using Engine.Core;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// Short messages in the window that come and go by themselves without taking any touch (a notification that
/// arrived, a service's note). At most <see cref="ToastBoard.MaxVisible"/> show at once, the oldest on top; more
/// wait their turn. They live above everything, across scene loads.
/// </summary>
public static class Toasts
{
    public const float DefaultSeconds = 3f;

    private static ToastBoard? _board;

    /// <summary>Every text shown or queued in this run, in order (a log for tests and the automation).</summary>
    public static List<string> History { get; } = new();

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of unscaled time. Main thread only.</summary>
    public static void Show(string text, float seconds = DefaultSeconds, string? locale = null)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        History.Add(text);
        Board.Add(text, seconds > 0f ? seconds : DefaultSeconds, locale);
    }

    /// <summary>The texts on screen now, the oldest first.</summary>
    public static IReadOnlyList<string> Visible => _board is { IsAlive: true } board ? board.VisibleTexts : [];

    private static ToastBoard Board
    {
        get
        {
            if (_board is { IsAlive: true } board && EngineRuntime.HasCurrent) return board;
            var go = new GameObject(ToastBoard.ObjectName) { Layer = Layers.UI };
            GameObject.DontDestroyOnLoad(go);
            _board = go.AddComponent<ToastBoard>();
            return _board;
        }
    }

    internal static void ResetForTests()
    {
        _board = null;
        History.Clear();
    }
}
