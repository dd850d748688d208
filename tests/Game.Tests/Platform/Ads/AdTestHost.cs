using Game.Core;
using Game.Platform;
using Game.Platform.Ads;
using Game.Platform.Ads.Check;
using Game.Tests.Framework;

namespace Game.Tests.Platform.Ads;

/// <summary>
/// The game's own video flow (<see cref="QDADCombine"/>) over a scripted network, on the advertising check screen
/// (a screen that answers as the fishing screen does) or on a screen a test brings.
/// </summary>
public static class AdTestHost
{
    /// <summary>Puts the game's video flow and a scripted network in place of the host's recording stand-ins.</summary>
    public static ScriptedAdVideo UseGameFlow(this FrameworkTestHost fw, ScriptedAdVideo? video = null)
    {
        PlatformStandIns.AdCombine = QDADs.Instance.m_AdCombine;
        var network = video ?? new ScriptedAdVideo();
        AdServices.Video = network;
        return network;
    }

    public static FrameworkTestHost CheckScreen(out ScriptedAdVideo video)
    {
        var fw = new FrameworkTestHost();
        video = fw.UseGameFlow();
        fw.Start(AdCheckUI.SceneName);
        fw.Host.Step();
        return fw;
    }

    public static AdCheckUI Check(this FrameworkTestHost fw) => (AdCheckUI)GlobalData.GetUIBase!;

    public static QDADCombine Combine => QDADs.Instance.m_AdCombine;

    public static void RequestVideo() => PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);

    public static void Away(this FrameworkTestHost fw, TimeSpan span)
    {
        fw.Host.Pause(true);
        fw.Clock.Advance(span);
        fw.Host.Pause(false);
    }
}
