using Engine.Platform;
using Game.Platform;

namespace Game.Framework;

// The store version check: a newer version on the store page raises the update flag that the start-up screen
// turns into its update prompt.
public partial class UIBase
{
    /// <summary>
    /// On Wi-Fi only: reads the store page when its address is set (<see cref="GetMarketVersion(string)"/>), else asks
    /// the local store-version stand-in; a readable version sets <see cref="m_IsShowUpdate"/> to whether it is newer.
    /// </summary>
    public void GetMarketVersion()
    {
        if (Application.InternetReachability != NetworkReachability.ReachableViaLocalAreaNetwork) return;
        if (ServiceSettings.Current.Address(ServiceNames.StoreVersionPage).Length > 0)
            StartCoroutine(GetMarketVersion(""));
        else
            PlatformStandIns.StoreVersion.RequestVersion(TakeOfferedVersion);
    }
}
