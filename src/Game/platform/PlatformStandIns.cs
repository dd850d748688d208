namespace Game.Platform;

/// <summary>
/// The platform services that the core classes reach before the platform layer exists. The platform layer
/// sets its own services here at start-up.
/// </summary>
public static class PlatformStandIns
{
    /// <summary>The store's game services: `QDPlatform` with its local stand-ins (tests put a scripted stand-in).</summary>
    public static IStorePlatform Store { get; set; } = QDPlatform.Instance;

    /// <summary>The advertising combiner of `QDADs` (`m_AdCombine`).</summary>
    public static IAdCombine AdCombine { get; set; } = Ads.QDADs.Instance.m_AdCombine;

    /// <summary>The store page's offered version, read by the screen base's version check (tests put a stand-in).</summary>
    public static IStoreVersionSource StoreVersion { get; set; } = new StoreVersionPageSource();

    internal static void ResetForTests()
    {
        Store = new StorePlatformStandIn();
        Ads.QDADs.ResetForTests();
        AdCombine = Ads.QDADs.Instance.m_AdCombine;
        StoreVersion = new StoreVersionStandIn();
    }
}
