using Engine.Core;

namespace Game.Core;

/// <summary>
/// A hold on one arming of a reused time schedule (see <see cref="GlobalData.CreateReusedTimeSchedule"/>). Once the
/// schedule has fired and been armed again for someone else, the ticket no longer holds it, so a late cancel cannot
/// touch the other caller's call.
/// </summary>
public readonly record struct ScheduleTicket(DelegateObject Schedule, int Arming)
{
    /// <summary>Still to fire, or fired in this frame (as a schedule object stays until the end of that frame).</summary>
    public bool IsHeld => Schedule is not null && Schedule.Holds(Arming);

    /// <summary>
    /// Removes the schedule if this arming is still to fire, as removing a schedule's object does. False when the
    /// ticket no longer holds it; true (and nothing to remove) when it fired in this frame.
    /// </summary>
    public bool Cancel()
    {
        if (!IsHeld) return false;
        if (!Schedule.HasFired(Arming)) Schedule.Disarm();
        return true;
    }
}
