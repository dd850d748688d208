using Engine.Diagnostics;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// Keeps one account's progress out of another account's cloud slot: while the store is signed in to an account
/// other than the one this profile is stored under (the plain "UserID"), cloud saves and loads are refused and
/// reported as failed, until the player adopts that account.
/// </summary>
public static class CloudAccountGuard
{
    /// <summary>The store is signed in to an account that is not the profile's.</summary>
    public static bool AccountDiffers(IStorePlatform store) =>
        store.Authenticated && store.LocalUserId.Length > 0 && SecurityPlayerPrefs.UserID.Length > 0 &&
        !string.Equals(store.LocalUserId, SecurityPlayerPrefs.UserID, StringComparison.Ordinal);

    /// <summary>Starts the cloud save unless the accounts differ; then only the failure flag is set.</summary>
    public static bool AutoSave() => Run(store => store.AutoSave(), "save");

    /// <summary>Starts the cloud load unless the accounts differ; then only the failure flag is set.</summary>
    public static bool AutoLoad() => Run(store => store.AutoLoad(), "load");

    private static bool Run(Action<IStorePlatform> transfer, string what)
    {
        var store = PlatformStandIns.Store;
        if (AccountDiffers(store))
        {
            Log.Warning($"cloud {what} refused: the store account is not the one this profile belongs to");
            store.mCloudLoad = false;
            store.mCloudFail = true;
            return false;
        }
        transfer(store);
        return true;
    }
}
