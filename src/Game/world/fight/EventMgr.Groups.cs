namespace Game.World.Fight;

// The random group buffs: each sets one modifier for a random time and schedules its end under its step.
public sealed partial class EventMgr
{
    /// <summary>Group A: a little more power, tension growth, run-out speed or slack-line tension drop.</summary>
    public void GroupA(int step)
    {
        var n = _random.Range(1, 101);
        fGroupValue = _random.Range(0.1f, 0.5f);
        if (n <= 25) m_fFishPower = fGroupValue + 1.3f;
        else if (n <= 50) m_fTensionUp = fGroupValue + 1.5f;
        else if (n <= 75) m_fDistanceUp = fGroupValue + 1f;
        else m_fTensionDown = fGroupValue - 0.5f;
        ScheduleEnd(step, n is > 50 and <= 75 ? _random.Range(4f, 5f) : _random.Range(2f, 3f));
    }

    /// <summary>Group B: stronger than A, and on the later maps a quarter of the HP back now and then.</summary>
    public void GroupB(int step)
    {
        fGroupValue = _random.Range(0.1f, 0.4f);
        var n = MapBandDraw();
        if (n <= 30)
        {
            m_fFishPower = fGroupValue + 2f;
            ScheduleEnd(step, _random.Range(3f, 4f));
        }
        else if (n <= 60)
        {
            m_fTensionUp = fGroupValue - 0.7f;
            ScheduleEnd(step, _random.Range(2f, 4f));
        }
        else if (n <= 90)
        {
            m_fDistanceUp = fGroupValue + 1.5f;
            ScheduleEnd(step, _random.Range(4f, 5f));
        }
        else RecoverHp(step, 0.25f);
    }

    /// <summary>Group C: the strong form of A.</summary>
    public void GroupC(int step)
    {
        var n = _random.Range(1, 101);
        fGroupValue = _random.Range(0.1f, 0.5f);
        if (n <= 25) m_fFishPower = fGroupValue + 3f;
        else if (n <= 50) m_fTensionUp = fGroupValue + 1.7f;
        else if (n <= 75) m_fDistanceUp = fGroupValue + 2f;
        else m_fTensionDown = fGroupValue - 0.9f;
        ScheduleEnd(step, n is > 50 and <= 75 ? _random.Range(4f, 5f) : _random.Range(3f, 5f));
    }

    /// <summary>Group D: a weaker fish on a slack line but a fast run-out, or half the HP back.</summary>
    public void GroupD(int step)
    {
        fGroupValue = _random.Range(0.1f, 0.3f);
        var n = MapBandDraw();
        if (n > 90)
        {
            RecoverHp(step, 0.5f);
            return;
        }
        if (n <= 30) m_fFishPower = fGroupValue - 0.9f;
        else if (n <= 60) m_fTensionUp = fGroupValue - 0.9f;
        else m_fDistanceUp = fGroupValue + 3f;
        ScheduleEnd(step, _random.Range(4f, 5f));
    }

    // The group ends restore the neutral values: a distance factor of 0 leaves the fish's run-out speed as it was.
    public void ResetGroupA() => RestoreAfterGroup(withTensionDown: true);
    public void ResetGroupB() => RestoreAfterGroup(withTensionDown: false);
    public void ResetGroupC() => RestoreAfterGroup(withTensionDown: true);
    public void ResetGroupD() => RestoreAfterGroup(withTensionDown: false);

    private void RestoreAfterGroup(bool withTensionDown)
    {
        m_fFishPower = 1f;
        m_fTensionUp = 0f;
        if (withTensionDown) m_fTensionDown = 0f;
        m_fDistanceUp = 0f;
    }

    /// <summary>The band draw of groups B and D: fewer outcomes on the first maps and in the duel; map 0 takes the first band.</summary>
    private int MapBandDraw()
    {
        if (Duel || Map == 1) return _random.Range(1, 61);
        if (Map == 2) return _random.Range(1, 91);
        if (Map >= 3) return _random.Range(1, 101);
        return 1;
    }

    private void RecoverHp(int step, float share)
    {
        m_fFishHpRecovery = share;
        m_pFish.SetFishHP(share);
        ScheduleEnd(step, 0.1f);
    }
}
