namespace Game.Platform;

/// <summary>The names under which the service configuration holds addresses and stand-in behaviours.</summary>
public static class ServiceNames
{
    // Addresses.
    public const string StoreVersionPage = "storeVersionPage";
    public const string CustomerServicePost = "customerServicePost";
    public const string CustomerServicePageKorean = "customerServicePageKorean";
    public const string CustomerServicePageGlobal = "customerServicePageGlobal";
    public const string CoolingOffPage = "coolingOffPage";

    // Stand-ins.
    public const string Share = "share";
    public const string Notifications = "notifications";
}
