using Engine.Hosting;

namespace Engine.Platform;

/// <summary>The application and device, for game code.</summary>
public static class Application
{
    private static ApplicationState State => EngineRuntime.Current.App;

    /// <summary>The data folder: settings, logs, saves and screenshots go here.</summary>
    public static string DataPath => State.DataPath;

    public static RuntimePlatform Platform => State.Platform;
    public static SystemLanguage SystemLanguage => State.SystemLanguage;
    public static string Version => State.Version;
    public static string ProductName => State.ProductName;
    public static bool IsFocused => State.IsFocused;
    public static bool IsPaused => State.IsPaused;

    /// <summary>
    /// Whether anything draws the frames. A headless run that only plays the game leaves it off: work done only for
    /// the picture (mesh vertices, mirror views, particle quads, label pictures) may then be skipped, as long as
    /// nothing the game reads depends on it.
    /// </summary>
    public static bool Renders => State.Renders;

    public static NetworkReachability InternetReachability
    {
        get => State.InternetReachability;
        set => State.InternetReachability = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>
    /// Opens an outside page: hands the address to <see cref="ApplicationState.UrlOpener"/> (a page in the window
    /// unless the game put a real opener there). Anything but an absolute address is logged and ignored.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var address))
        {
            Diagnostics.Log.Warning($"OpenURL: '{url}' is not an absolute address; nothing opened");
            return;
        }
        State.UrlOpener.Open(address);
    }

    /// <summary>Ends the run after the current frame; the quit calls run first.</summary>
    public static void Quit() => State.QuitRequested = true;
}
