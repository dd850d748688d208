namespace Game.Platform;

/// <summary>
/// The platform services that the core classes reach before the platform layer exists. The platform layer
/// sets its own services here at start-up.
/// </summary>
public static class PlatformStandIns
{
    public static IStorePlatform Store { get; set; } = new StorePlatformStandIn();

    internal static void ResetForTests() => Store = new StorePlatformStandIn();
}
