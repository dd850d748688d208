using Engine.Platform;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The store version check: a newer version on the store page raises the update flag that the start-up screen
// turns into its update prompt.
public partial class UIBase
{
    /// <summary>On Wi-Fi only, asks the store page for its version and sets <see cref="m_IsShowUpdate"/> when it is newer.</summary>
    public void GetMarketVersion()
    {
        if (Application.InternetReachability != NetworkReachability.ReachableViaLocalAreaNetwork) return;
        var running = m_pMyChar?.m_CurrentVer ?? SingleTon.MyChar.m_CurrentVer;
        PlatformStandIns.StoreVersion.RequestVersion(offered =>
        {
            if (offered is { Length: 3 } && SingleTon.MyChar.VersionCheck(offered, running)) m_IsShowUpdate = true;
        });
    }
}
