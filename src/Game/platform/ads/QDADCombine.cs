using Engine.Diagnostics;
using Game.Core;

namespace Game.Platform.Ads;

/// <summary>
/// The rewarded-video flow. A screen sets the flag of the reward it wants and asks for a video; the request, when
/// accepted, takes the flags as its one pending reward and clears them. The video plays on
/// <see cref="AdServices.Video"/>; its answer (or, with a real network, the resume that follows it) settles the
/// request once: a watched video grants the pending reward, anything else fails it. Banner requests have no effect.
/// </summary>
public sealed partial class QDADCombine : IAdCombine
{
    public const string RewardedPlacement = "rewardedVideo";

    // Settings of the advertising networks; their values belong to the accounts and are not used by the stand-in.
    public string AdNet_MiddleId = "", AdNet_BandId = "", AdNet_FullId = "", AdNet_RewardId = "";
    public string VideoZone = "video", RewardedVideoZone = RewardedPlacement, VideoGameId = "";
    public string VideoNetA_zoneId = "", VideoNetA_AppId = "", VideoNetB_AppId = "";

    private int _request;

    public bool m_isShowMiddleBanner { get; set; }

    public bool m_isShowFullBanner { get; set; }

    public bool m_isShowBandBanner { get; set; }

    /// <summary>The pending reward is an extra aquarium slot (the aquarium screen sets it before its request).</summary>
    public bool AuaVideoShow { get; set; }

    /// <summary>Declared by the networks' set-up; nothing reads it.</summary>
    public bool isAdNetShow { get; set; }

    /// <summary>The reward the pending video was asked for; <see cref="AdRewardKind.None"/> with none pending.</summary>
    public AdRewardKind PendingReward { get; private set; }

    /// <summary>A video is on screen in the window: a resume meanwhile (focus lost and back) settles nothing.</summary>
    public bool IsVideoOnScreen => PendingReward != AdRewardKind.None && AdServices.Video.IsShowing;

    public void Combine_Show(AD_TYPE _Type, ADNET_TYPE _AdNetType, bool _Enable)
    {
        if (_Type != AD_TYPE.VIDEO) return;
        if (GlobalData.isADView)
        {
            // The request is dropped, and so is its flag: it must not pay the video that is pending.
            Log.Info("ad: a video is already pending; the request is dropped");
            AdRequestFlags.ClearAll(this);
            return;
        }
        var reward = AdRequestFlags.Take(this);
        Log.Info("ad: " + ShowName(reward));
        PendingReward = reward;
        GlobalData.isADView = true;
        GlobalData.ADStart = true;
        var request = ++_request;
        AdServices.Video.ShowRewarded(RewardedPlacement, result => OnVideoAnswered(request, result));
    }

    /// <summary>The network's answer for one request: settled at once, as the resume after a video would.</summary>
    private void OnVideoAnswered(int request, AdVideoResult result)
    {
        if (request != _request || PendingReward == AdRewardKind.None || !GlobalData.isADView)
        {
            Log.Warning($"ad: a second answer ({result}) for a video already settled; ignored");
            return;
        }
        if (result == AdVideoResult.Finished) GlobalData.isAdRewarded = true;
        ((IAdCombine)this).Settle();
    }

    public void Combine_Reward_Complete()
    {
        GlobalData.isADView = false;
        GlobalData.ADStart = false;
        m_isShowFullBanner = false;
        var reward = PendingReward;
        PendingReward = AdRewardKind.None;
        AdRequestFlags.ClearAll(this);
        if (reward == AdRewardKind.None)
        {
            Log.Warning("ad: a reward was reported with no video pending; nothing is granted");
            return;
        }
        Grant(reward);
        SingleTon.MyChar.Save_AdViewCount();
    }

    public void Combine_Show_Fail()
    {
        GlobalData.isADView = false;
        GlobalData.ADStart = false;
        GlobalData.ADFailCount++;
        var reward = PendingReward;
        PendingReward = AdRewardKind.None;
        AdRequestFlags.ClearAll(this);
        Log.Info("ad: the video failed on " + (GlobalData.GetUIBase?.GameObject.Name ?? "no screen"));
        Fail(reward);
    }

    /// <summary>Ends a pending video without reward and without telling any screen; nothing calls it.</summary>
    public void Combine_Skip_Video()
    {
        AuaVideoShow = false;
        GlobalData.isADView = false;
        GlobalData.ADStart = false;
        m_isShowFullBanner = false;
    }

    /// <summary>A routine that waits one second and ends; nothing starts it.</summary>
    public System.Collections.IEnumerator RewardedDone()
    {
        yield return new Engine.Timing.WaitForSeconds(1f);
    }

    public void DestroyBanner() { }

    public void Combine_Init(object handler) { }

    public int Combine_LoadCheck() => 0;

    public void Combine_BandShow(ADNET_TYPE _AdNetType, bool _Enable) { }

    private static string ShowName(AdRewardKind reward) => reward switch
    {
        AdRewardKind.LevelUpCoin => "ADLevelUpCoin_Show",
        AdRewardKind.AquaSlot => "AquaSlot",
        AdRewardKind.LureEffect => "ADBoat_Show",
        _ => ShopAdReward.Of(reward)?.ShowName ?? reward.ToString(),
    };

    internal void ResetForTests()
    {
        PendingReward = AdRewardKind.None;
        AuaVideoShow = false;
    }
}
