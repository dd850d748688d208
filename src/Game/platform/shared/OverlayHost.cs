using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;

namespace Game.Platform;

/// <summary>
/// Shows the modal overlays of the platform services (a share dialog, a purchase dialog, an advertisement) over
/// whatever screen is up, kept across scene loads until closed. Each new overlay draws over (and takes touches
/// before) the ones already open; the screen beneath gets no touch while one is up, and screens ask
/// <see cref="TakesBackKey"/> before handling the back key, so the key that closes an overlay does not also
/// act on the screen. Overlays sit above the screens and below the outside page and the toasts.
/// </summary>
public static class OverlayHost
{
    public const string FrameTemplate = "Prefabs/ModalOverlay";

    /// <summary>Depth of the first overlay's widget root; each further one is 10 deeper.</summary>
    public const int BaseDepth = 800;

    private static readonly List<ModalOverlay> _open = new();
    private static int _lastClosedFrame = -1;

    /// <summary>The open overlays, the first opened first.</summary>
    public static IReadOnlyList<ModalOverlay> Open
    {
        get
        {
            _open.RemoveAll(static o => !o.IsAlive);
            return _open;
        }
    }

    /// <summary>The overlay on top, if any.</summary>
    public static ModalOverlay? Top => Open.Count > 0 ? _open[^1] : null;

    /// <summary>Whether an overlay is up, so the screen beneath must not react to input.</summary>
    public static bool IsBlocking => Open.Count > 0;

    /// <summary>Whether the back key belongs to the overlays this frame: one is up, or one closed this frame.</summary>
    public static bool TakesBackKey => IsBlocking || _lastClosedFrame == Time.FrameCount;

    /// <summary>
    /// Shows a copy of the template <paramref name="contentTemplate"/> as a modal overlay named
    /// <paramref name="name"/>; <paramref name="closed"/> runs once when it is closed. None (with a log line) when
    /// a template is missing.
    /// </summary>
    public static ModalOverlay? Show(string contentTemplate, string name, Action? closed = null, bool closesOnBack = true)
    {
        var content = Resources.TryLoad<GameObject>(contentTemplate);
        if (content is null)
        {
            Log.Error($"overlay '{name}': the template {contentTemplate} is missing; nothing is shown");
            return null;
        }
        return Show(EngineObject.Instantiate(content), name, closed, closesOnBack);
    }

    /// <summary>Shows <paramref name="content"/> (an object made by the caller) as a modal overlay.</summary>
    public static ModalOverlay? Show(GameObject content, string name, Action? closed = null, bool closesOnBack = true)
    {
        var frameTemplate = Resources.TryLoad<GameObject>(FrameTemplate);
        if (frameTemplate is null)
        {
            Log.Error($"overlay '{name}': the frame template {FrameTemplate} is missing; nothing is shown");
            EngineObject.Destroy(content);
            return null;
        }
        var frame = EngineObject.Instantiate(frameTemplate);
        frame.Name = name;
        GameObject.DontDestroyOnLoad(frame);
        var overlay = frame.GetComponent<ModalOverlay>()!;
        var root = frame.GetComponent<UIRoot>()!;
        root.Depth = BaseDepth + 10 * Open.Count;
        var camera = frame.Transform.Find(ModalOverlay.CameraName) ?? frame.Transform;
        content.Transform.SetParent(camera, worldPositionStays: false);
        overlay.Content = content;
        overlay.ClosesOnBack = closesOnBack;
        overlay.OnClosed(closed);
        _open.Add(overlay);
        Log.Info($"overlay '{name}' shown");
        return overlay;
    }

    /// <summary>Closes every open overlay, the top one first.</summary>
    public static void CloseAll()
    {
        while (Top is { } top) top.Close();
    }

    internal static void Forget(ModalOverlay overlay, bool closedByPlayer)
    {
        _open.Remove(overlay);
        if (closedByPlayer) _lastClosedFrame = Time.FrameCount;
    }

    internal static void ResetForTests()
    {
        _open.Clear();
        _lastClosedFrame = -1;
    }
}
