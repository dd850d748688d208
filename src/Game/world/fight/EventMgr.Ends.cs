/*
 * Undoes what a timeline step set, once the schedule that ScheduleEnd made fires with that step's
 * number. The matching branch restores the flag or modifiers, tells the screen and clears
 * m_flagEvent; until then PlusEventScore returns early and the timeline stands still.
 */
namespace Game.World.Fight;

// The ends of the events, delivered by their time schedules with the step that started them.
public sealed partial class EventMgr
{
    public void OnCallBackResult(int nValue, object? pObject)
    {
        switch (nValue)
        {
            // These steps draw between a tension stop and a strike window, so the raised flag
            // tells which to end: a 0 drawn at step 35 raised m_flagTensionStop.
            case 5 or 13 or 35 or 47 or 86:
                if (m_flagTensionStop) EndTensionStop();
                else if (m_flagStriking) EndStrike();
                break;
            case 18 or 73 or 106:
                EndStrike();
                break;
            case 25 or 53 or 93:
                if (!m_flagStriking) break;
                m_flagStriking = false;
                Send(FightCallBackIds.StrikeClose);
                // DistanceStrike may have set this to -1; 1 is neutral.
                m_fPowerStrike = 1f;
                m_flagEvent = false;
                break;
            case 122:
                if (m_flagTensionStop) EndTensionStop();
                if (m_flagStriking) EndStrike();
                break;
            case 15 or 30 or 44 or 60 or 62 or 77 or 99 or 101 or 117 or 119:
                // A running reverse is negative, -3.5 or -4.
                if (!(m_fReverseA < 0f)) break;
                m_fReverseA = 1f;
                Send(FightCallBackIds.BuffEnd);
                m_flagEvent = false;
                break;
            case 9 or 22 or 67 or 80:
                RestoreAfterGroup(withTensionDown: true);
                Send(FightCallBackIds.BuffEnd);
                m_flagEvent = false;
                break;
            // Groups B and D never change m_fTensionDown, so it stays untouched.
            case 41 or 113:
                RestoreAfterGroup(withTensionDown: false);
                Send(FightCallBackIds.BuffEnd);
                m_flagEvent = false;
                break;
        }
    }

    private void EndTensionStop()
    {
        m_flagTensionStop = false;
        Send(FightCallBackIds.TensionStopEnd);
        m_flagEvent = false;
    }

    private void EndStrike()
    {
        m_flagStriking = false;
        Send(FightCallBackIds.StrikeClose);
        m_flagEvent = false;
    }
}
