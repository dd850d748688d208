using Game.Platform.Purchases;

namespace Game.Platform;

/// <summary>The class-wide state of the platform services, put back as a new run has it (for test hosts).</summary>
internal static class PlatformServices
{
    internal static void ResetForTests()
    {
        ServiceSettings.ResetForTests();
        OverlayHost.ResetForTests();
        Toasts.ResetForTests();
        Vibration.ResetForTests();
        QDShareScreenShot.ResetForTests();
        NotificationTest.ResetForTests();
        QDPlatform.ResetForTests();
        QDIPA.ResetForTests();
        Purchases.Purchases.ResetForTests();
        Purchases.StoreBillingManager.ResetForTests();
        Ads.AdServices.ResetForTests();
        Publisher.PellamSdk.ResetForTests();
        Publisher.MoreGames.ResetForTests();
        Publisher.QuitGameNormal.ResetForTests();
        Publisher.UISdkInterstitial.ResetForTests();
    }
}
