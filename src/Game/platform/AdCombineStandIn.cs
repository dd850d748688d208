using Game.Core;

namespace Game.Platform;

/// <summary>
/// The advertising combiner until the platform layer brings its own. A video request marks one as on screen
/// (`GlobalData.isADView` and `ADStart`) unless one already is; banner requests have no effect. Every request is
/// recorded in order, so that tests can see what a screen asked for.
/// </summary>
public sealed class AdCombineStandIn : IAdCombine
{
    public bool m_isShowBandBanner { get; set; }

    public bool m_isShowMiddleBanner { get; set; }

    public bool m_isShowFullBanner { get; set; }

    /// <summary>Every request, in order ("VIDEO BAND False", "BANNER BAND False", "DestroyBanner").</summary>
    public List<string> Requests { get; } = new();

    public void Combine_Show(AD_TYPE _Type, ADNET_TYPE _AdNetType, bool _Enable)
    {
        Requests.Add($"{_Type} {_AdNetType} {_Enable}");
        if (_Type != AD_TYPE.VIDEO || GlobalData.isADView) return;
        GlobalData.isADView = true;
        GlobalData.ADStart = true;
    }

    public void DestroyBanner() => Requests.Add("DestroyBanner");

    public void Combine_Reward_Complete()
    {
        Requests.Add("Reward_Complete");
        GlobalData.isADView = false;
    }

    public void Combine_Show_Fail()
    {
        Requests.Add("Show_Fail");
        GlobalData.isADView = false;
        GlobalData.ADFailCount++;
    }
}
