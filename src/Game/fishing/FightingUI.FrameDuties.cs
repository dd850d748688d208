using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// What the screen does every frame whatever the catch's phase: flags raised elsewhere (advertisement rewards, the
// menu's cloud save and load) turned into their effects, popups closed by a tap, the challenge clock, the sky's
// change every 500 s of play, and at the end of the frame the secret-stage buttons and clock and the lure-effect
// icon. The frame step calls each group at its place.
public sealed partial class FightingUI
{
    public const float RetryRewardDelay = 0.4f;
    public const ushort LureEffectSeconds = 1800;

    public UILabel? m_LeaderboardLabel;
    public GameObject? m_pLevelUp;
    public UILabel? m_pUILabelChallengeTime;
    public GameObject? m_pSecretBtn, m_pSecretOffBtn;
    public UILabel? m_pUILabelSecretBtnTime, m_pUILabelSecretStageTime;
    public GameObject? m_pADBuffIcon;
    private UILabel? m_pUILabelLureEffectTime;
    public GameObject? m_pHook_Ads;

    /// <summary>The widgets of the buffs, capsules, information panel, guide and frame duties.</summary>
    private void BindAroundTheCatchWidgets()
    {
        Art.BuffAtlas.Install();
        BindBuffWidgets();
        BindCapsuleWidgets();
        BindInfoWidgets();
        BindGuideWidgets();
        BindDutyWidgets();
    }

    private void BindDutyWidgets()
    {
        m_LeaderboardLabel = Label("Leaderboard_Label");
        m_pLevelUp = FindWidget("LevelUp");
        m_pUILabelChallengeTime = Label("Label_ChallengeTime");
        m_pSecretBtn = FindWidget("Secret_btn");
        m_pSecretOffBtn = FindWidget("Secret_off_btn");
        m_pUILabelSecretBtnTime = Label("Secret_time_Label");
        m_pUILabelSecretStageTime = Label("Secret_stage_time_Label");
        m_pADBuffIcon = FindWidget("AD_buff");
        m_pHook_Ads = FindWidget("HookAds");
    }

    /// <summary>A press of the primary pointer begins this frame.</summary>
    private static bool TapBegins => Input.GetMouseButtonDown(0);

    /// <summary>The watched retry advertisement has ended: its reward follows a moment later.</summary>
    private void RetryRewardDuty()
    {
        if (!GlobalData.ADRetry_complete) return;
        GlobalData.ADRetry_complete = false;
        Invoke("SetReward_Retry", RetryRewardDelay);
    }

    /// <summary>The flags and labels of the frame's start, in their order.</summary>
    private void StartOfFrameDuties()
    {
        if (m_pMyChar is not { } p) return;
        SetText(m_LeaderboardLabel, p.SpecialBuffText);
        if (m_pHook_Ads is { ActiveSelf: true }) CallOwnPart("SetAdNeedleTime");
        LureEffectRewardDuty(p);
        if (m_flagPopup && m_pLevelUp is { ActiveSelf: true } && TapBegins && ActivePopup())
        {
            m_flagPopup = false;
            DestroyPopup();
        }
        CloudResultWatch.Step(this, this, p, PlatformStandIns.Store, TapBegins);
        ClosePopupsByTap();
        m_pCameraRTT?.OnSplashUpdate(Time.DeltaTime);
    }

    // A lure-effect advertisement was watched: the effect runs for 30 minutes of unbiased time.
    private void LureEffectRewardDuty(MyObject p)
    {
        if (!GlobalData.ADLureEffect) return;
        GlobalData.ADLureEffect = false;
        p.m_wLureEffect = true;
        p.m_wLureEffectTime = LureEffectSeconds;
        p.m_wLureEffectEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(LureEffectSeconds);
        p.SaveLureEffect();
        p.SaveLureEffectTime();
        GlobalData.QuestCountUp(9, 0);
        CallOwnPart("SetLureEffect");
    }

    // The menu's popups, the customer-service answer and the no-connection notices close on a tap.
    private void ClosePopupsByTap()
    {
        if (!TapBegins) return;
        if (isUiBaseMenuGroup() && ActivePopup())
        {
            DestroyPopup();
            m_flagPopup = false;
        }
        if (CsPopup)
        {
            DestroyPopup();
            m_flagPopup = CsPopup = false;
            PlaySound(SoundPopupClose);
        }
        if (uiBaseCsNoti)
        {
            uiBaseCsNoti = m_flagPopup = false;
            DestroyPopup();
            PlaySound(SoundPopupClose);
        }
        if (uiBaseSyncNoti)
        {
            uiBaseSyncNoti = false;
            if (!ActivePopup()) return;
            m_flagPopup = false;
            DestroyPopup();
            PlaySound(SoundPopupClose);
        }
    }

    public const ushort SoundPopupClose = 6;

    private void DestroyPopup()
    {
        if (ActivePopup()) Destroy(m_pPopup!);
        m_pPopup = null;
    }

    /// <summary>The challenge clock and the sky, after the guide's taps.</summary>
    private void ChallengeAndSkyDuty()
    {
        if (m_pMyChar is not { } p) return;
        if (p.m_flagChallenge) SetText(m_pUILabelChallengeTime, ClockText(p.m_wChallengeTime));
        StepSky();
    }

    /// <summary>Seconds as minutes, a colon and two-digit seconds: 545 reads 9:05.</summary>
    public static string ClockText(int seconds) =>
        seconds >= 0 ? TopBarText.RefillTime(seconds) : $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>The end of every frame of phases 0 to 7: the secret stage's buttons and clock, leaving it, the lure icon.</summary>
    private void CommonTailDuties()
    {
        if (m_pMyChar is not { } p) return;
        if (!p.SecretMode)
        {
            Show(m_pSecretBtn, p.m_flagOpenSecret && !isPlay);
            Show(m_pSecretOffBtn, !p.m_flagOpenSecret && !isPlay);
        }
        if (p.m_flagOpenSecret)
            SetText(p.SecretMode ? m_pUILabelSecretStageTime : m_pUILabelSecretBtnTime, ClockText(p.m_wSecretOpenTime));
        else if (p.SecretMode) SetText(m_pUILabelSecretStageTime, ClockText(0));
        CallOwnPart("AdBoat");
        if (canOut && p.SecretMode && !p.m_flagOpenSecret) LeaveSecretStage(p);
        Show(m_pADBuffIcon, p.m_wLureEffect);
        // The lure effect's panel says how long the effect lasts; without it the panel is an empty bar.
        if (p.m_wLureEffect) SetText(m_pUILabelLureEffectTime ??= Label("AD_buff_Label"), ClockText(p.m_wLureEffectTime));
        if (TapBegins && FindWidget("GiveItemPopup") is { ActiveSelf: true } &&
            FindWidget("CrossPromotion_Popup") is not { ActiveSelf: true })
            CallOwnPart("CloseGivePopup");
    }

    /// <summary>The secret window has closed: back to the spot the player came from.</summary>
    public void LeaveSecretStage(MyObject p)
    {
        p.SecretMode = false;
        p.m_flagRetry = false;
        GlobalData.OnNextScene(Framework.SceneNames.Fishing, false, "");
        p.timeCheckMessage = true;
    }

    // An operation of another part of this screen, by its name; a build without it skips the call.
    private void CallOwnPart(string name) => GameObject.SendMessage(name);
}
