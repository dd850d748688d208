using Game.Core;

namespace Game.Platform;

/// <summary>
/// What the screens need of the advertising combiner `QDADCombine`: show or hide a placement, drop the banner,
/// whether the band banner counts as on screen, and the settling of a pending video. The game's own flow is
/// <see cref="Ads.QDADCombine"/> in <see cref="PlatformStandIns.AdCombine"/>; tests of a screen put the recording
/// <see cref="AdCombineStandIn"/> there instead.
/// </summary>
public interface IAdCombine
{
    /// <summary>The band banner counts as on screen.</summary>
    bool m_isShowBandBanner { get; set; }

    /// <summary>A rewarded video (`VIDEO`) or a banner request to show or hide a placement.</summary>
    void Combine_Show(AD_TYPE _Type, ADNET_TYPE _AdNetType, bool _Enable);

    /// <summary>Drops the banner; the scene base calls it once at quit.</summary>
    void DestroyBanner();

    /// <summary>The middle and full-screen banners count as on screen.</summary>
    bool m_isShowMiddleBanner { get => false; set { } }

    bool m_isShowFullBanner { get => false; set { } }

    /// <summary>Grants the reward of the video that was watched, by the pending advertising flags.</summary>
    void Combine_Reward_Complete() { }

    /// <summary>A video that failed or never answered: it is no longer on screen and the failure is told.</summary>
    void Combine_Show_Fail() => GlobalData.isADView = false;

    /// <summary>A video is still on screen in the window, so a resume (the window's focus back) settles nothing.</summary>
    bool IsVideoOnScreen => false;

    /// <summary>
    /// Settles a pending video as the resume after it does: the reward granted when it was earned, else a video that
    /// was on view reported as failed.
    /// </summary>
    void Settle()
    {
        if (GlobalData.isAdRewarded)
        {
            Combine_Reward_Complete();
            GlobalData.isAdRewarded = false;
        }
        else if (GlobalData.isADView)
        {
            Combine_Show_Fail();
        }
    }

    /// <summary>The advertising set-up, handed the object that carries the advertising callbacks.</summary>
    void Combine_Init(object handler) { }
}
