using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// Pause and resume: on pause the timers are saved with the clock's time; on resume they are recomputed from their
// end times, the screen reacts, and an advertisement that was on screen is settled: its reward granted, or, when
// it never answered, reported as failed.
public partial class UIBase
{
    /// <summary>Seconds after a resume at which the advertising cool-downs are recomputed.</summary>
    public const float AdTimeCheckDelay = 0.3f;

    /// <summary>Kind of the yes/no popup that asks to quit the game.</summary>
    public const ushort SelectPopupQuit = 2;

    private const ushort MessageQuit = 10;

    /// <summary>Hooks at or below which the active mark is cleared on pause.</summary>
    public const ushort ActiveNeedleLimit = 4;

    protected override void OnApplicationPause(bool paused)
    {
        if (m_pMyChar == null) return;
        if (paused) OnPauseStep();
        else OnResumeStep();
    }

    /// <summary>The pause step: the clock read, the aquarium state, the banner, then every timer with its date.</summary>
    protected void OnPauseStep()
    {
        var p = m_pMyChar!;
        Log.Info("######### 내림");
        Vibration.Cancel();
        var clock = GameClock.TimeServer;
        clock.m_TimeServerDateTime = clock.GetTimeServer();
        MyObject.AdExchange.EndSession();
        GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
        var ads = PlatformStandIns.AdCombine;
        if (ads.m_isShowBandBanner) ads.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, false);
        using (SecurityPlayerPrefs.Batch())
            MainBase.SaveTimers(p, MyObject.DateText(clock.m_TimeServerDateTime), withHooksAndMap: false);
        if (p.m_flagActive && p.m_wNeedle <= ActiveNeedleLimit) p.m_flagActive = false;
    }

    /// <summary>The resume step: the clock read, the timers recomputed, the screen's reaction, the advertisement settled.</summary>
    protected void OnResumeStep()
    {
        var p = m_pMyChar!;
        Log.Info("######### 올림");
        MyObject.AdExchange.StartSession();
        var clock = GameClock.TimeServer;
        clock.m_TimeServerDateTime = clock.GetTimeServer();
        Log.Info("#########m_TimeServerDateTime" + clock.m_TimeServerDateTime);

        var now = clock.m_TimeServerDateTime;
        SetNeedle(now, false);
        SetSecretModeTime(now);
        SetAdBoatTime(now);
        SetLureEffectTime(now);
        SetSpecialBuff(now);
        SetFreeCoinAfterTime(now);
        Invoke(nameof(AdTimeCheck), AdTimeCheckDelay);

        ReactToResume(p);

        var ads = PlatformStandIns.AdCombine;
        // A video still playing in the window answers by itself when it is closed.
        if (!ads.IsVideoOnScreen) ads.Settle();
        ads.m_isShowMiddleBanner = false;
        ads.m_isShowFullBanner = false;
        ads.m_isShowBandBanner = false;
    }

    private void ReactToResume(MyObject p)
    {
        var ads = PlatformStandIns.AdCombine;
        if (SceneName_Value == SceneNames.Fishing && ads.m_isShowMiddleBanner)
        {
            uiBaseSelectPopup(Message(MessageQuit), SelectPopupQuit);
            return;
        }
        if (SceneName_Value == SceneNames.Fishing && !ads.m_isShowFullBanner)
        {
            if (GlobalData.ADStart) return;
            p.m_flagActive = true;
            var tutorialShown = (this as ITutorialScreen)?.IsTutorialShown ?? false;
            if (!GlobalData.g_IsOnMenu && !GlobalData.g_OneChancePopup && !p.SecretMode && p.m_flagTutorial && !tutorialShown)
            {
                uiBaseOnMenu();
                Log.Info("isis66");
            }
            GlobalData.g_IsOnMenu = false;
            HideScreenShotLogo();
            return;
        }
        if (SceneName_Value is SceneNames.Aqua or SceneNames.MultiResult) HideScreenShotLogo();
        if (SceneName_Value == SceneNames.FishingMulti) (this as IDuelPauseScreen)?.OnPause();
    }

    private void HideScreenShotLogo()
    {
        if (this is not IScreenShotScreen screen) return;
        screen.HideScreenShotLogo();
        screen.m_flagScreenShot = false;
    }
}
