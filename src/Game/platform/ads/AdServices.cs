namespace Game.Platform.Ads;

/// <summary>
/// The advertising services of this run. The window build plays its videos in <see cref="AdVideoStandIn"/>; a
/// build wired to a real network sets its own service here at start-up, tests a <see cref="ScriptedAdVideo"/>.
/// </summary>
public static class AdServices
{
    private static IAdVideoService? _video;

    public static IAdVideoService Video
    {
        get => _video ??= new AdVideoStandIn();
        set => _video = value;
    }

    internal static void ResetForTests() => _video = null;
}
