using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The once-only quit save of timers and dates. The scene object's and the screen's quit steps both call it, so
// whichever runs first writes it.
public partial class MainBase
{
    public void Quit()
    {
        if (m_AlreadyQuit) return;

        var clock = GameClock.TimeServer;
        clock.m_TimeServerDateTime = clock.GetTimeServer();
        GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
        PlatformStandIns.AdCombine.DestroyBanner();

        // The profile that is loaded; a new one made here would write its defaults over the saved progress.
        var p = SingleTon.m_MyObject;
        if (p == null)
        {
            Log.Warning("Quit: no profile is loaded; its timers are not saved");
            m_AlreadyQuit = true;
            return;
        }

        var date = MyObject.DateText(clock.m_TimeServerDateTime);
        p.m_szNowDate = date;
        p.SaveNeedleTime();
        p.SaveNowDate();
        p.SaveNeedle();
        p.SaveMapID();
        p.SaveSecretOpenTime();
        p.SaveAdBoatTime();
        p.SaveLureEffectTime();
        p.SaveSpecialBuffAll();

        p.m_szFreeCoinNowDate = date;
        p.SaveFreeCoinTime();
        p.SaveFreeCoinNowDate();
        p.m_szAdCoinNowDate = date;
        p.SaveAdCoinTime();
        p.SaveAdCoinNowDate();
        p.m_szAdNeedleNowDate = date;
        p.SaveAdNeedleTime();
        p.SaveAdNeedleNowDate();
        p.m_szAdFeedNowDate = date;
        p.SaveAdFeedTime();
        p.SaveAdFeedNowDate();
        p.m_szAdStimeCapsuleNowDate = date;
        p.SaveAdStimeCapsuleTime();
        p.SaveAdStimeCapsuleNowDate();
        p.m_szAdXpCapsuleNowDate = date;
        p.SaveAdXpCapsuleTime();
        p.SaveAdXpCapsuleNowDate();
        p.m_szAdCoinCapsuleNowDate = date;
        p.SaveAdCoinCapsuleTime();
        p.SaveAdCoinCapsuleNowDate();
        p.m_szAdMcoinNowDate = date;
        p.SaveAdMcoinTime();
        p.SaveAdMcoinNowDate();

        m_AlreadyQuit = true;
    }
}
