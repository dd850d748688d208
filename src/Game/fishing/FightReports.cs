using Game.Platform;
using Game.World.Fight;

namespace Game.Fishing;

/// <summary>
/// The fight's reports (<see cref="FightCallBackIds"/>) that both catch screens answer alike: the timeline's score,
/// the strike windows opening and closing, and the start and end of a tension stop. The rest of a fight's reports
/// are each screen's.
/// </summary>
public static class FightReports
{
    /// <summary>
    /// Answers <paramref name="id"/> when it is one of the shared reports, false for any other.
    /// <paramref name="reelingInStrike"/>: in the fight, the player reels through a running strike (its window's
    /// close then buzzes as reeling does).
    /// </summary>
    public static bool Answer<TScreen>(int id, TScreen screen, EventMgr? events, bool reelingInStrike)
        where TScreen : IStrikeScreen, IReelScreen
    {
        switch (id)
        {
            case FightCallBackIds.DamageTick or FightCallBackIds.DamageShare:
                events?.PlusEventScore();
                return true;
            case FightCallBackIds.StrikeOpen:
                screen.OnStriking(true);
                screen.ViewStrike(true);
                return true;
            case FightCallBackIds.StrikeClose:
                if (reelingInStrike) Vibration.Drag();
                screen.OnStriking(false);
                screen.ViewStrike(false);
                return true;
            case FightCallBackIds.TensionStopBegin:
                screen.OnCallBackResult(FightCallBackIds.BuffBegin, null);
                return true;
            case FightCallBackIds.TensionStopEnd:
                // The tension eases back in over a second, the panel stops shaking and the fish icon calms.
                screen.StartTensionAfterEffect(afterTensionStop: true);
                screen.UpdateTensionUIPosEffect(4);
                screen.OnCallBackResult(FightCallBackIds.BuffEnd, null);
                return true;
        }
        return false;
    }
}
