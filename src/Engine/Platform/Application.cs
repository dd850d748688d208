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

    /// <summary>Ends the run after the current frame; the quit calls run first.</summary>
    public static void Quit() => State.QuitRequested = true;
}
