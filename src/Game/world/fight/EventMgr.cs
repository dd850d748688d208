using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Game.Core;
using Game.World.Fish;

namespace Game.World.Fight;

/// <summary>
/// The timeline of one fight. The screen advances it a count at a time; at fixed steps it opens a strike window,
/// stops the tension, makes the fish pull back (a reverse) or strengthens the fish with a random group buff, and
/// tells the screen when each event begins and ends. At most one event runs at a time and the timeline does not
/// advance while it runs. The steps are in EventMgr.Steps.cs, the group buffs in EventMgr.Groups.cs, the ends in
/// EventMgr.Ends.cs. A fresh one is made for every hooked fish, or one is restarted (EventMgr.Restart.cs).
/// </summary>
public sealed partial class EventMgr
{
    /// <summary>The steps at which something can happen; the rules themselves are in <see cref="OnBuff"/>.</summary>
    public static readonly int[] EventSteps =
        [5, 9, 13, 15, 18, 22, 25, 30, 35, 41, 44, 47, 53, 60, 62, 67, 73, 77, 80, 86, 93, 99, 101, 106, 113, 117, 119, 122];

    /// <summary>Below this share of its HP the fish no longer moves the timeline on.</summary>
    public const float TimelineStopHpShare = 0.05f;

    public int m_nEventScore;
    public int m_nAttackCount;
    public float m_fFightingTime;
    public int m_nAttackDamage;
    public float m_fBuffTime;
    public float m_fFishPower;
    public float m_fTensionUp;
    public float m_fDistanceUp;
    public float m_fTensionDown;
    public float m_fFishHpRecovery;
    public float m_fDistance;
    public float m_fStrikingDistance;
    public float m_fReverseA;
    public float m_fPowerStrike;
    public int m_nCorrection;
    public IFightScreen? m_pUI;
    public HookedFish m_pFish;
    public float fGroupValue;
    public bool m_flagTensionStop;
    public bool m_flagStriking;
    private static readonly float[] StrikingPoints = [-9.3f, -21.3f, -29.7f, -37.8f];

    public float[] m_fStrikingPoints = (float[])StrikingPoints.Clone();
    public bool m_flagEvent;
    public int[] m_nEventNum = (int[])EventSteps.Clone();

    private readonly RandomSource _random;
    // The schedules of the event ends still to come, so that a reset or a removed fish can cancel them. They are
    // reused schedule objects: the fight schedules ends all along.
    private readonly List<ScheduleTicket> _pendingEnds = new(8);
    // Made with the type: a static lambda's delegate would be made at a fight's first event end.
    private static readonly Predicate<ScheduleTicket> NotHeld = static t => !t.IsHeld;

    public EventMgr(IFightScreen? pUI, FishObject pFish) : this(pUI, pFish.m_pFish) { }

    /// <param name="random">The fight's random source; the running host's by default, so a seed replays the fight.</param>
    public EventMgr(IFightScreen? pUI, HookedFish pFish, RandomSource? random = null)
    {
        m_pUI = pUI;
        m_pFish = pFish;
        _random = random ?? pFish.Random ?? EngineRuntime.Current.Random;
        _onEnd = OnCallBackResult;
        m_fReverseA = 1f;
        m_fPowerStrike = 1f;
        m_fFishPower = 1f;
        m_fFishHpRecovery = 1f;
        m_nCorrection = Correction(pFish);
    }

    // The timeline's steps come a count later for a fish above the player's level, a count sooner below it.
    private static int Correction(HookedFish pFish)
    {
        var level = pFish.m_pMyChar.m_wLevel;
        var fishLevel = pFish.m_pFishTemplate?.m_wLevel ?? level;
        return fishLevel > level ? 1 : fishLevel < level ? -1 : 0;
    }

    private MyObject Profile => m_pFish.m_pMyChar;

    /// <summary>Schedules still to fire (a test and a reset look at them).</summary>
    public int PendingEndCount
    {
        get
        {
            _pendingEnds.RemoveAll(NotHeld);
            return _pendingEnds.Count;
        }
    }

    /// <summary>Advances the timeline by one count, unless an event runs or the fish is nearly spent.</summary>
    public void PlusEventScore()
    {
        if (m_flagEvent) return;
        if (m_pFish.m_nHp < m_pFish.m_nMaxHp * TimelineStopHpShare) return;
        m_nEventScore++;
        OnBuff(m_nEventScore - m_nCorrection);
        if (m_flagEvent) m_pFish.FishEventJump();
    }

    public float BuffFishPower() => m_fFishPower;
    public float BuffTensionUp() => m_fTensionUp;
    public float BuffTensionDown() => m_fTensionDown;
    public float BuffDistanceUp() => m_fDistanceUp;
    public float BuffFishHPRecovery() => m_fFishHpRecovery;
    public bool BuffTensionStop() => m_flagTensionStop;
    public bool BuffStriking() => m_flagStriking;
    public float[] StrikingPoint() => m_fStrikingPoints;

    /// <summary>
    /// Puts the counter and the buffs back to the start of a fight. The ends still to come are cancelled (they
    /// would otherwise fire into the new fight), and with them their events, so that the timeline runs again.
    /// </summary>
    public void EventReset()
    {
        CancelPendingEnds();
        m_nEventScore = 0;
        m_nAttackCount = 0;
        m_fFightingTime = 0f;
        m_nAttackDamage = 0;
        m_fFishHpRecovery = 1f;
        RestoreAfterGroup(withTensionDown: true);
    }

    /// <summary>The same as <see cref="EventReset"/>; nothing calls it.</summary>
    public void Setting() => EventReset();

    /// <summary>Sums the buff time; nothing calls it and nothing reads the sum.</summary>
    public void OnUpdate(float fDeltaTime) => m_fBuffTime += fDeltaTime;

    /// <summary>
    /// Cancels every event end still to come and ends the events they belong to, without telling the screen
    /// (it is resetting or leaving the fight). The fish calls it when it is removed.
    /// </summary>
    public void CancelPendingEnds()
    {
        var cancelled = false;
        foreach (var ticket in _pendingEnds)
            if (ticket.Cancel()) cancelled = true;
        _pendingEnds.Clear();
        if (!cancelled) return;
        m_flagEvent = false;
        m_flagStriking = false;
        m_flagTensionStop = false;
        m_fReverseA = 1f;
        m_fPowerStrike = 1f;
        RestoreAfterGroup(withTensionDown: true);
    }

    /// <summary>The end of the event that step <paramref name="step"/> started, after <paramref name="seconds"/>.</summary>
    private void ScheduleEnd(int step, float seconds)
    {
        _pendingEnds.RemoveAll(NotHeld);
        _pendingEnds.Add(GlobalData.CreateReusedTimeSchedule(step, null, _onEnd, seconds, GlobalData.TimeScheduleName));
    }

    // The callback of every event end, made with the timeline (the fight schedules ends all along).
    private readonly OnCallBack _onEnd;

    private void Send(int id) => m_pUI?.OnCallBackResult(id, null);
}
