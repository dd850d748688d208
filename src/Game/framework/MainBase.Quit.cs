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

        SaveTimers(p, MyObject.DateText(clock.m_TimeServerDateTime), withHooksAndMap: true);

        m_AlreadyQuit = true;
    }

    /// <summary>
    /// Saves the timed states with their date texts: the hook refill time and the date (with the quit, the hook count
    /// and the map too), the secret window, the boat offer, the lure effect, the special buff, then the free coin and
    /// the seven advertising cool-downs with their dates. The pause and the quit save through here.
    /// </summary>
    public static void SaveTimers(MyObject p, string date, bool withHooksAndMap)
    {
        p.m_szNowDate = date;
        p.SaveNeedleTime();
        p.SaveNowDate();
        if (withHooksAndMap)
        {
            p.SaveNeedle();
            p.SaveMapID();
        }
        p.SaveSecretOpenTime();
        p.SaveAdBoatTime();
        p.SaveLureEffectTime();
        p.SaveSpecialBuffAll();
        foreach (var coolDown in CoolDown.All) coolDown.SaveWithDate(p, date);
    }
}
