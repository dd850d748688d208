using Engine.Audio;
using Game.Core;
using Game.Platform;
using Game.World.Fish;
using Game.World.Rod;

namespace Game.Fishing;

/// <summary>
/// The fish is lost (a missed bite, a fight lost, a duel's time up): what every catch screen does alike. What the
/// loss costs and where the screen goes next stay with the screen.
/// </summary>
public static class LostCatch
{
    /// <summary>The buzz of a loss; the music stops and the strike display closes.</summary>
    public static void Begin(IStrikeScreen screen, AudioSource? music)
    {
        Vibration.Fail();
        music?.Stop();
        screen.OnDisplayLandingCamRTT();
        screen.OnStriking(false);
        screen.ViewStrike(false);
    }

    /// <summary>The fish leaps away, the reeling loops stop and the line goes.</summary>
    public static void LetGo(FishObject? fish, RodObject? rod)
    {
        fish?.FishFailJump();
        GlobalData.OnLoopFXStop(1);
        GlobalData.OnLoopFXStop(2);
        rod?.DestroyLine();
    }
}
