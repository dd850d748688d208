namespace Game.World.Fight;

// The steps of the timeline and the four kinds of event they start.
public sealed partial class EventMgr
{
    private const float ReverseTime = 0.25f;
    private const float LongReverseTime = 0.3f;
    private const float Reverse = -3.5f;
    private const float StrongReverse = -4f;

    /// <summary>Runs the step; a step that is not listed does nothing. Called only by <see cref="PlusEventScore"/>.</summary>
    public void OnBuff(int nEventScore)
    {
        var d = StrikeDurationFactor();
        switch (nEventScore)
        {
            case 5:
                switch (Draw(3))
                {
                    case 0: TensionStop(5, 3f); break;
                    case 1: StrikeWindow(5, d * 3f); break;
                }
                break;
            case 9: Group(9, GroupAStep); break;
            case 13:
                switch (Draw(Duel ? 2 : 3))
                {
                    case 0: TensionStop(13, 3.5f); break;
                    case 1: StrikeWindow(13, d * 3.5f); break;
                    case 2: StrikeWindow(13, d * 3.5f, strikingDistance: 5f); break;
                }
                break;
            case 15: ReverseUnlessEasyMap(15, 17, Reverse, ReverseTime); break;
            case 18: StrikeWindow(18, d * 3f); break;
            case 22:
                if (Rarity <= 1 && Map <= 5) JumpTo(7);
                else Group(22, GroupAStep);
                break;
            case 25: DistanceStrike(25, d * 3.5f, Map >= 6); break;
            case 30: ReverseUnlessEasyMap(30, 34, Reverse, ReverseTime); break;
            case 35:
                if (Draw(2) == 0) TensionStop(35, 3f);
                else StrikeWindow(35, d * 3.5f);
                break;
            case 41: Group(41, GroupBStep); break;
            case 44: ReverseUnlessEasyMap(44, 46, Reverse, ReverseTime); break;
            case 47:
                if (Rarity < 3) JumpTo(20);
                else RareDraw(47, 5f, d * 3.5f, d * 4f);
                break;
            case 53: DistanceStrike(53, d * 4f, Map >= 6); break;
            case 60: ReverseUnlessEasyMap(60, 65, Reverse, ReverseTime); break;
            case 62: ChanceReverseUnlessMiddleMap(62, 65); break;
            case 67: Group(67, GroupCStep); break;
            case 73: StrikeWindow(73, d * 3.5f); break;
            case 77: ReverseUnlessEasyMap(77, 79, StrongReverse, ReverseTime); break;
            case 80:
                if (Draw(2) == 0) Group(80, GroupCStep);
                break;
            case 86:
                if (Rarity < 4) JumpTo(45);
                else RareDraw(86, 3f, d * 3.5f, d * 4f);
                break;
            case 93: DistanceStrike(93, d * 4.5f, Map >= 6 || Duel); break;
            case 99: ReverseUnlessEasyMap(99, 105, Reverse, ReverseTime); break;
            case 101: ChanceReverseUnlessMiddleMap(101, 105); break;
            case 106:
                if (Draw(2) == 0) StrikeWindow(106, d * 4.5f);
                break;
            case 113: Group(113, GroupDStep); break;
            case 117: ReverseUnlessEasyMap(117, 121, Reverse, ReverseTime); break;
            case 119: ChanceReverseUnlessMiddleMap(119, 121); break;
            case 122:
                if (Draw(2) == 0) TensionStop(122, 3f);
                else StrikeWindow(122, d * 5f);
                break;
            case 124: JumpTo(20); break;
        }
    }

    /// <summary>How much longer strike windows last: the strike-time capsule and the smelted strike-time bonus.</summary>
    public float StrikeDurationFactor()
    {
        var d = Profile.isApplyCapsuleItemSTime ? 1.2f : 1f;
        if (Profile.m_wStkTime > 0f) d += (float)(Profile.m_wStkTime * 0.01);
        return d;
    }

    private bool Duel => m_pFish.VSMode;
    private int Map => m_pFish.m_pFishTemplate?.m_wMapID ?? 0;
    private int Rarity => m_pFish.m_pFishTemplate?.m_bRarity ?? 0;

    private int Draw(int count) => _random.Range(0, count);

    private void JumpTo(int score) => m_nEventScore = score;

    private void TensionStop(int step, float seconds)
    {
        m_flagTensionStop = true;
        Send(FightCallBackIds.TensionStopBegin);
        ScheduleEnd(step, seconds);
        m_flagEvent = true;
    }

    private void StrikeWindow(int step, float seconds, float? strikingDistance = null, bool powerStrike = false)
    {
        if (powerStrike) m_fPowerStrike = -1f;
        m_flagStriking = true;
        Send(FightCallBackIds.StrikeOpen);
        ScheduleEnd(step, seconds);
        if (strikingDistance is { } distance) m_fStrikingDistance = distance;
        m_flagEvent = true;
    }

    private void ReverseFor(int step, float value, float seconds)
    {
        m_fReverseA = value;
        Send(FightCallBackIds.BuffBegin);
        ScheduleEnd(step, seconds);
        m_flagEvent = true;
    }

    // The groups come as static calls made with the type (not a method group of this fight, which would be a new
    // delegate each time, nor a lambda, whose delegate would be made at a fight's first group).
    private static readonly Action<EventMgr, int> GroupAStep = static (e, step) => e.GroupA(step);
    private static readonly Action<EventMgr, int> GroupBStep = static (e, step) => e.GroupB(step);
    private static readonly Action<EventMgr, int> GroupCStep = static (e, step) => e.GroupC(step);
    private static readonly Action<EventMgr, int> GroupDStep = static (e, step) => e.GroupD(step);

    private void Group(int step, Action<EventMgr, int> group)
    {
        group(this, step);
        Send(FightCallBackIds.BuffBegin);
        m_flagEvent = true;
    }

    /// <summary>Maps 1 and 2 outside the duel jump over the reverse; elsewhere a reeling player meets it.</summary>
    private void ReverseUnlessEasyMap(int step, int jump, float value, float seconds)
    {
        if (Map <= 2 && !Duel) JumpTo(jump);
        else if (m_pFish.m_flagTug) ReverseFor(step, value, seconds);
    }

    /// <summary>Maps up to 5 outside the duel jump over it; elsewhere a strong reverse, half the time.</summary>
    private void ChanceReverseUnlessMiddleMap(int step, int jump)
    {
        if (Map <= 5 && !Duel)
        {
            JumpTo(jump);
            return;
        }
        if (Draw(2) == 0 && m_pFish.m_flagTug) ReverseFor(step, StrongReverse, LongReverseTime);
    }

    /// <summary>A strike window only while the fish is far out (always in the duel).</summary>
    private void DistanceStrike(int step, float seconds, bool powerStrike)
    {
        var line = Profile.m_wItemData.Length > 3 ? Profile.m_wItemData[3] : 0;
        if (!Duel && !(m_pFish.m_fDistance > 0.7f * (line + Profile.m_wULine))) return;
        StrikeWindow(step, seconds, powerStrike: powerStrike);
    }

    /// <summary>The draw of the rarer fish: a tension stop, a strike, a strike with striking distance 6, or nothing.</summary>
    private void RareDraw(int step, float stopSeconds, float strikeSeconds, float farStrikeSeconds)
    {
        switch (Draw(4))
        {
            case 0: TensionStop(step, stopSeconds); break;
            case 1: StrikeWindow(step, strikeSeconds); break;
            case 2: StrikeWindow(step, farStrikeSeconds, strikingDistance: 6f); break;
        }
    }
}
