using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The countdowns that keep running while any screen is shown: hooks refill one by one, cool-downs run out, the
// secret window, boat offer, lure effect and special buff end, aquarium fish grow and can be fed again, and the
// challenge and the duel run against a clock. Each steps once a second on the clock's tick (60 on a frame where
// the clock passed a second) and keeps its seconds in the profile beside an end time, so that the time missed
// while the game was not running is recomputed from the end time, never from ticks.
public partial class UIBase : ICountdownScreen
{
    /// <summary>Seconds for one hook to refill.</summary>
    public const int NeedleRefillSeconds = 600;
    /// <summary>What a special buff's time goes back to when it ends.</summary>
    public const ushort SpecialBuffResetSeconds = 300;
    /// <summary>What the secret window's time goes back to when it closes.</summary>
    public const ushort SecretWindowSeconds = 600;
    /// <summary>The tick that makes one step.</summary>
    public const float StepTicks = 60f;

    public float m_fChallengeDeltaTime;
    public float m_fGrowDeltaTime;
    public float m_fFeedBtnDeltaTime;
    public float m_fMultieDeltaTime;
    public float SecretTime;
    public float AdBoatTime;
    public float LureBuffTime;

    /// <summary>The free-coin and advertising accumulators, in the order of <see cref="CoolDown.All"/>.</summary>
    public readonly float[] m_fCoolDownDeltaTimes = new float[CoolDown.All.Length];

    private static ITimeServer Clock => GameClock.TimeServer;

    /// <summary>The unbiased present time, read without marking the clock as read.</summary>
    private static DateTime Now => Clock.PeekNow;

    /// <summary>Whole seconds from <paramref name="start"/> to now in 64 bits; a start in the future gives 0.</summary>
    public static long SecondsSince(DateTime start) => Math.Max(0L, (long)Math.Floor(Clock.GetDeltaTime(start, false).TotalSeconds));

    /// <summary>Whole seconds left until <paramref name="end"/>, 0 once it has passed, never above <paramref name="max"/>.</summary>
    public static long SecondsLeft(DateTime end, long max)
    {
        var left = Clock.GetDeltaTime(end, true).TotalSeconds;
        return left <= 0 ? 0 : Math.Min(max, (long)Math.Floor(left));
    }

    // Adds this frame's tick to an accumulator; true (and the accumulator back at 0) when it makes a step.
    private bool Step(ref float accumulator)
    {
        accumulator += m_wClockTick;
        if (accumulator < StepTicks) return false;
        accumulator = 0f;
        return true;
    }

    partial void RunFeatureCountdowns()
    {
        var p = m_pMyChar!;
        RunNeedleRefill(p);
        for (var i = 0; i < CoolDown.All.Length; i++)
        {
            var coolDown = CoolDown.All[i];
            if (coolDown.Seconds(p) == 0 || !Step(ref m_fCoolDownDeltaTimes[i])) continue;
            RunCoolDown(coolDown);
            if (SceneName_Value == SceneNames.Shop && this is IShopCountdownLabels shop) coolDown.ShopLabel(shop);
        }
        RunChallenge(p);
        UpdateFeedBtnTime();
        UpdateGrowTime();
        p.SpecialBuffTime();
    }

    private void RunNeedleRefill(MyObject p)
    {
        if (p.m_wNeedle >= GlobalData.Get_MaxNeedle(p.m_wLevel))
        {
            ShowNeedleTime(TopBarText.FreeNeedle(p) ? TopBarText.Infinite : TopBarText.Max);
            return;
        }
        if (Step(ref m_fNeedleDeltaTime)) SetNeedle(Now, true);
        if (p.m_wNeedleTime == 0 && m_pUILabelNeedle != null)
            m_pUILabelNeedle.Text = TopBarText.NeedleCount(p.m_wNeedle, GlobalData.Get_MaxNeedle(p.m_wLevel));
        ShowNeedleTime(TopBarText.FreeNeedle(p) ? TopBarText.Infinite : TopBarText.RefillTime(p.m_wNeedleTime));
    }

    // The challenge runs while no cast is in flight; at 0 it ends in every scene, and the fishing screen closes its
    // display.
    private void RunChallenge(MyObject p)
    {
        if (!p.m_flagChallenge) return;
        if (!p.m_flagCasting && Step(ref m_fChallengeDeltaTime) && p.m_wChallengeTime > 0) p.m_wChallengeTime--;
        if (p.m_wChallengeTime != 0) return;
        p.m_flagChallenge = false;
        p.m_wChallengeCount = 1;
        m_fChallengeDeltaTime = 0f;
        (this as IChallengeScreen)?.CloseChallenge();
    }

    partial void RunDuelClock()
    {
        var p = m_pMyChar!;
        if (p.m_MultiGameState is not (eMultiGameState.Playing or eMultiGameState.Holding or eMultiGameState.FinishCount)) return;
        // The result screen shows how long the duel really ran, on the same clock as the countdown.
        p.m_fMultiPlaySeconds += m_wClockTick / StepTicks;
        if (Step(ref m_fMultieDeltaTime))
        {
            if (p.m_wMultiTime > 0)
            {
                p.m_wMultiTime--;
            }
            else
            {
                p.m_isMultiGameOver = true;
                p.m_MultiGameState = eMultiGameState.FinishFail;
            }
        }
        if (m_pUILabelMultileTime != null)
            m_pUILabelMultileTime.Text = p.m_wMultiTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    partial void RunTimedStateCountdowns()
    {
        var p = m_pMyChar!;
        if (p.m_flagOpenSecret && Step(ref SecretTime)) SetSecretModeTime(Now);
        if (!p.m_wflagAdBoat && Step(ref AdBoatTime)) SetAdBoatTime(Now);
        if (!p.m_wLureEffect) return;
        if (p.m_wLureEffectTime != 0)
        {
            if (Step(ref LureBuffTime)) SetLureEffectTime(Now);
            return;
        }
        p.m_wLureEffect = false;
        p.SaveLureEffectTime();
        p.SaveLureEffect();
    }

    /// <summary>
    /// The hook refill: one hook per 600 s of unbiased time since the reference time, counted to the second while a
    /// screen runs (<paramref name="_bUpdate"/>) and recomputed after an absence. A reference time in the future (a
    /// clock set back, an edited save) counts as no time passed.
    /// </summary>
    public void SetNeedle(DateTime _TimeNow, bool _bUpdate)
    {
        var p = m_pMyChar;
        if (p == null) return;
        // Seconds counted down and not yet stored are newer than the stored ones.
        if (!p.NeedleTimeUnstored)
        {
            p.m_wNeedleTime = p.LoadNeedleTime();
            p.m_szNowDate = p.LoadNowDate();
        }
        var now = Now;
        var e = SecondsSince(p.m_wNeedleEndTimestamp);
        var cap = GlobalData.Get_MaxNeedle(p.m_wLevel);
        if (p.m_wNeedle < cap)
        {
            var n = e / NeedleRefillSeconds;
            var needle = p.m_wNeedle + n;
            if (needle > cap)
            {
                p.m_wNeedle = cap;
                p.m_wNeedleTime = NeedleRefillSeconds;
                p.m_wNeedleEndTimestamp = now;
            }
            else if (n != 0)
            {
                p.m_wNeedle = (ushort)needle;
                p.m_wNeedleTime = (ushort)(NeedleRefillSeconds - e % NeedleRefillSeconds);
                p.m_wNeedleEndTimestamp = now;
            }
            else if (_bUpdate)
            {
                if (p.m_wNeedleTime > 0) p.m_wNeedleTime--;
                if (p.m_wNeedleTime == 0)
                {
                    p.m_wNeedle++;
                    p.m_wNeedleTime = NeedleRefillSeconds;
                    p.m_wNeedleEndTimestamp = now;
                }
                else
                {
                    // A second of the countdown alone: kept by the profile, stored with the next change (a store and
                    // its flush every second would be the screen's only garbage).
                    p.NeedleTimeUnstored = true;
                    SetTopUI();
                    return;
                }
            }
            else
            {
                p.m_wNeedleTime = (ushort)(NeedleRefillSeconds - e % NeedleRefillSeconds);
            }
        }
        p.m_szNowDate = MyObject.DateText(Clock.m_TimeServerDateTime);
        // One flush for the seconds, the plain reference time and the count.
        using (SecurityPlayerPrefs.Batch())
        {
            p.SaveNeedleTime();
            p.SaveNeedle();
        }
        SetTopUI();
    }

    // A cool-down's seconds from its end time, once the clock has been read in this run; before that the stored
    // seconds stand.
    private void RunCoolDown(CoolDown coolDown)
    {
        var p = m_pMyChar;
        if (p == null) return;
        // Asked first: reading an end time that was never stored takes the clock's time and so reads the clock.
        var read = Clock.IsRead;
        coolDown.Load(p);
        if (read)
        {
            coolDown.SetSeconds(p, SecondsLeft(coolDown.End(p), coolDown.MaxSeconds));
            using (SecurityPlayerPrefs.Batch()) coolDown.Save(p);
        }
        if (SceneName_Value == SceneNames.Shop && this is IShopCountdownLabels shop) coolDown.ShopLabel(shop);
    }

    public void SetFreeCoinAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[0]);
    public void SetAdCoinAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[1]);
    public void SetAdNeedleAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[2]);
    public void SetAdFeedAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[3]);
    public void SetAdStimeCapsuleAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[4]);
    public void SetAdXpCapsuleAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[5]);
    public void SetAdCoinCapsuleAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[6]);
    public void SetAdMcoinAfterTime(DateTime _TimeNow) => RunCoolDown(CoolDown.All[7]);

    /// <summary>The seven advertising cool-downs at once (0.3 s after a resume).</summary>
    public void AdTimeCheck()
    {
        for (var i = 1; i < CoolDown.All.Length; i++) RunCoolDown(CoolDown.All[i]);
    }

    /// <summary>
    /// For a countdown worked out every second from its end time: true when this second is kept by the profile
    /// alone, as every second is once the countdown has been stored in this run, until it reaches 0 (a store and its
    /// flush every second would be a screen's only garbage). Otherwise the caller stores it, and it counts on from
    /// there (<paramref name="counting"/>) unless it has ended.
    /// </summary>
    private static bool CountsInProfile(ref bool counting, int secondsLeft)
    {
        if (counting && secondsLeft != 0) return true;
        counting = secondsLeft != 0;
        return false;
    }

    /// <summary>The secret window: closes at its end time (the rewards taken go back to 0), else shows the seconds left.</summary>
    public void SetSecretModeTime(DateTime _TimeNow)
    {
        var p = m_pMyChar;
        if (p == null) return;
        if (!p.SecretOpenTimeCounting)
        {
            p.m_wSecretOpenTime = p.LoadSecretOpenTime();
            p.m_szNowDate = p.LoadNowDate();
        }
        if (p.m_flagOpenSecret)
        {
            var left = SecondsLeft(p.m_wSecretOpenEndTimestamp, ushort.MaxValue);
            if (left == 0)
            {
                p.m_flagOpenSecret = false;
                p.m_rewardGetNum = 0;
                p.m_wSecretOpenTime = SecretWindowSeconds;
            }
            else
            {
                p.m_wSecretOpenTime = (ushort)left;
            }
        }
        var counting = p.SecretOpenTimeCounting;
        if (CountsInProfile(ref counting, p.m_flagOpenSecret ? p.m_wSecretOpenTime : 0)) return;
        p.m_szNowDate = MyObject.DateText(Clock.m_TimeServerDateTime);
        p.SaveSecretOpenTime();
        p.SaveFlagOpenSecret();
        p.SaveRewardGetNum();
        p.SecretOpenTimeCounting = counting;
    }

    // True once this screen has stored the boat offer's run-out clock: a screen that never shows the boat (the lobby)
    // ticks it every second, and reading and storing the same zero again each time made a date text a second.
    private bool m_adBoatRunOutStored;

    /// <summary>The boat offer's seconds left until its end time.</summary>
    public void SetAdBoatTime(DateTime _TimeNow)
    {
        var p = m_pMyChar;
        if (p == null) return;
        if (m_adBoatRunOutStored && !p.AdBoatTimeCounting && SecondsLeft(p.m_wAdBoatEndTimestamp, ushort.MaxValue) == 0)
        {
            p.m_wAdBoatTime = 0;
            return;
        }
        if (!p.AdBoatTimeCounting)
        {
            p.m_wAdBoatTime = p.LoadAdBoatTime();
            p.m_szNowDate = p.LoadNowDate();
        }
        p.m_wAdBoatTime = (ushort)SecondsLeft(p.m_wAdBoatEndTimestamp, ushort.MaxValue);
        var counting = p.AdBoatTimeCounting;
        if (CountsInProfile(ref counting, p.m_wAdBoatTime)) return;
        p.m_szNowDate = MyObject.DateText(Clock.m_TimeServerDateTime);
        p.SaveAdBoatTime();
        p.SaveFlagAdBoat();
        p.AdBoatTimeCounting = counting;
        m_adBoatRunOutStored = !counting && p.m_wAdBoatTime == 0;
    }

    /// <summary>The lure effect's seconds left until its end time.</summary>
    public void SetLureEffectTime(DateTime _TimeNow)
    {
        var p = m_pMyChar;
        if (p == null) return;
        if (!p.LureEffectTimeCounting)
        {
            p.m_wLureEffectTime = p.LoadLureEffectTime();
            p.m_szNowDate = p.LoadNowDate();
        }
        p.m_wLureEffectTime = (ushort)SecondsLeft(p.m_wLureEffectEndTimestamp, ushort.MaxValue);
        var counting = p.LureEffectTimeCounting;
        if (CountsInProfile(ref counting, p.m_wLureEffectTime)) return;
        p.m_szNowDate = MyObject.DateText(Clock.m_TimeServerDateTime);
        p.SaveLureEffectTime();
        p.SaveLureEffect();
        p.LureEffectTimeCounting = counting;
    }

    /// <summary>
    /// The special buff: ends at the end time its date text holds (a text that is not a date counts as no end time,
    /// so the buff ends), else shows the seconds left and applies the buff's effect again.
    /// </summary>
    public void SetSpecialBuff(DateTime _TimeNow)
    {
        var p = m_pMyChar;
        if (p == null) return;
        p.LoadSpecialBuffAll();
        if (p.m_isSpecialBuff)
        {
            var left = MyObject.TryParseDateText(p.m_szSpecialBuffNowDate, out var end)
                ? SecondsLeft(end, ushort.MaxValue)
                : 0;
            if (left == 0)
            {
                p.m_isSpecialBuff = false;
                p.m_SpecialBuffType = eSpecialBuff.Max;
                p.m_wSpecialBuffTime = SpecialBuffResetSeconds;
                p.SaveSpecialBuffTime();
            }
            else
            {
                p.m_wSpecialBuffTime = (ushort)left;
                p.SetSpecialBuffItem(p.m_SpecialBuffType);
            }
        }
        p.SaveSpecialBuffAll();
    }

    /// <summary>
    /// The aquarium's feed button, in "Aqua": the selected aquarium's feed cool-down from its feed date. A tank with no
    /// cool-down (0) can be fed at once.
    /// </summary>
    public void UpdateFeedBtnTime()
    {
        if (SceneName_Value != SceneNames.Aqua || !Step(ref m_fFeedBtnDeltaTime)) return;
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        var i = aqua.m_SelectAquaID;
        if (i < 0 || i >= aqua.m_FeedBtnCoolTime.Length) return;
        long c = (this as IAquaTankScreen)?.m_pAquaTemplate?.m_wFeedCoolTime ?? 0;
        var e = MyObject.TryParseDateText(aqua.m_FeedBtnCoolTimeDate[i], out var fed) ? SecondsSince(fed) : long.MaxValue;
        aqua.m_FeedBtnCoolTime[i] = c == 0 || e / c != 0 ? 0u : (uint)(c - e % c);
    }

    /// <summary>
    /// Growth of the aquarium fish, in every scene, once a second: a fish is grown once its tank's growth time has
    /// passed since it was caught; a tank with no growth time (0) grows its fish at once.
    /// </summary>
    public void UpdateGrowTime()
    {
        if (!Step(ref m_fGrowDeltaTime)) return;
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        for (var i = 0; i < AquaSlotTemplateMgrCount; i++)
        {
            long g = GlobalData.g_AquaTemplateMgr.GetTemplate((ushort)(i + 1))?.m_wGrothTime ?? 0;
            // The aquarium's fish, walked in the whole list (a list of them would be made every second).
            foreach (var slot in aqua.GetTList())
            {
                if (slot.m_AquaID != i) continue;
                if (slot.GrowTime == 0)
                {
                    slot.m_MaxMark = true;
                    continue;
                }
                var e = slot.TryGetCatchTime(out var caught) ? SecondsSince(caught) : 0;
                if (g == 0 || e / g != 0)
                {
                    slot.m_GrowTime = 0;
                    slot.m_MaxMark = true;
                }
                else
                {
                    slot.m_GrowTime = (uint)(g - e % g);
                }
            }
        }
    }

    private const int AquaSlotTemplateMgrCount = Game.Core.Tables.AquaSlotTemplateMgr.AquaCount;
}
