using Engine.Hosting;

namespace Engine.Platform;

/// <summary>The size of the window (or the headless screen) in pixels.</summary>
public static class Screen
{
    private static ApplicationState State => EngineRuntime.Current.App;

    public static int Width => State.ScreenWidth;
    public static int Height => State.ScreenHeight;
    public static float Dpi => State.Dpi;

    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    /// <summary>Asks for a window size; the headless host takes it at once, the window host at the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        if (width == State.ScreenWidth && height == State.ScreenHeight) return;
        State.RequestedResolution = (width, height, fullScreen);
    }
}
