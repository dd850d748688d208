using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI.Tweens;
using Game.Core;
using Game.Platform;
using Game.World.Fight;
using Game.World.Fish;

namespace Game.Fishing;

/// <summary>
/// The moment a fish reaches the boat, the same on the fishing and the duel screen: the buzz, the foam and the
/// leap, the camera close in on the caught fish, then the game slowed to a twentieth while the screen flashes
/// and the fish comes off the line (<see cref="CallSlowMotion"/> to <see cref="CallDetachFish"/>). What the
/// landing wins, and what follows it (<see cref="CallLandingResult"/>), is each screen's own.
/// </summary>
public sealed class LandingMoment
{
    public const float SlowMotionAfter = 0.9f, SlowMotionScale = 0.05f, FlashAfter = 0.05f, DetachAfter = 0.01f;
    public const int CallSlowMotion = 1102, CallCatchFlash = 1103, CallDetachFish = 1104, CallLandingResult = 1105;

    public GameObject? m_pLandingFoamEffect;

    /// <summary>The fish is at the boat: the buzz of success, foam on the water, the fish's leap; the rod-shake loop stops.</summary>
    public void Arrive(FishObject? fish, GameObject? foamPrefab)
    {
        Vibration.Success();
        if (foamPrefab is not null) m_pLandingFoamEffect = EngineObject.Instantiate(foamPrefab);
        fish?.PlayJumpEffect();
        GlobalData.OnLoopFXStop(4);
    }

    /// <summary>
    /// The camera comes in close on the caught fish with the catch's sounds, the reeling loops stop, the pause button
    /// goes and the slow motion follows after <see cref="SlowMotionAfter"/>.
    /// </summary>
    public void CloseIn(IFightScreen screen, GameObject soundSource, FishObject? fish, Animation? camera, GameObject? pauseButton)
    {
        if (Camera.Main is { } main)
        {
            if (main.GameObject.GetComponent<SmoothLookAt>() is { } follow) follow.Enabled = false;
            main.Transform.LocalPosition = Vector3.Zero;
            main.Transform.LocalRotation = Quaternion.Identity;
        }
        fish?.CatchFish();
        GlobalData.OnFXSoundPlay(35, soundSource, 1f);
        GlobalData.OnFXSoundPlay(26, soundSource, 1f);
        GlobalData.OnLoopFXStop(1);
        GlobalData.OnLoopFXStop(2);
        screen.OnDisplayLandingCamRTT();
        pauseButton?.SetActive(false);
        camera?.Play("Landing");
        GlobalData.CreateTimeSchedule(CallSlowMotion, null, screen.OnCallBackResult, SlowMotionAfter, GlobalData.TimeScheduleName);
    }

    /// <summary>One step of the slow chain (<see cref="CallSlowMotion"/> to <see cref="CallDetachFish"/>); false for any other id.</summary>
    public static bool Step(int id, IFightScreen screen, FishObject? fish, TweenAlpha? flash)
    {
        switch (id)
        {
            case CallSlowMotion:
                Time.TimeScale = SlowMotionScale;
                GlobalData.CreateTimeSchedule(CallCatchFlash, null, screen.OnCallBackResult, FlashAfter, GlobalData.TimeScheduleName);
                return true;
            case CallCatchFlash:
                if (flash is not null)
                {
                    flash.Enabled = true;
                    flash.Duration = 0.01f;
                    flash.PlayForward();
                }
                GlobalData.CreateTimeSchedule(CallDetachFish, null, screen.OnCallBackResult, DetachAfter, GlobalData.TimeScheduleName);
                return true;
            case CallDetachFish:
                fish?.Transform.SetParent(null);
                screen.OnCallBackResult(CallLandingResult, null);
                Time.TimeScale = 1f;
                return true;
        }
        return false;
    }

    /// <summary>The landing is over: its foam goes.</summary>
    public void ClearFoam()
    {
        if (m_pLandingFoamEffect is not null) EngineObject.Destroy(m_pLandingFoamEffect);
        m_pLandingFoamEffect = null;
    }
}
