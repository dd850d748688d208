using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.World.Effects;
using Game.World.Fight;
using Game.World.Rod;

namespace Game.Fishing;

/// <summary>
/// A strike hit, the same on the fishing and the duel screen. It starts when the needle passes the tension with the
/// reel pulled in an open strike window: the end arrow moves to the next strike point, the strike light comes on, the
/// reel spins fast, the rod shakes, foam rises at the fish, the camera plays "Strike", the strike's loops play and the
/// player shouts once a window. Letting the reel go (<see cref="End"/>) or the window closing (<see cref="Close"/>)
/// ends it. How the distance label grows and where the rod rests stay with each screen.
/// </summary>
public sealed class StrikeHit
{
    public const int CallLightOn = 1004, CallLightOff = 1005;

    /// <summary>A strike hit runs: set at its start, cleared when it ends or its window closes.</summary>
    public bool m_flagStrikingCheck;
    /// <summary>The rod-shake loop (loop 4) is playing.</summary>
    public bool m_flagRodShakeSoundCheck;
    /// <summary>The player has shouted in this strike window.</summary>
    public bool m_flagStrikingVoice;
    /// <summary>The foam at the fish while a strike runs; it goes back to the effect pool at the end.</summary>
    public GameObject? m_pWaterFoamEffect;

    /// <summary>The strike hit starts.</summary>
    public void Start<TScreen>(TScreen screen, EventMgr events, GameObject? startArrow, GameObject? endArrow, RodObject? rod,
        Animation? camera, GameObject? foamPrefab) where TScreen : UIBase, IStrikeHitScreen
    {
        var power = events.m_fPowerStrike == -1f;
        if (screen.m_nStrikingCount <= 3)
        {
            startArrow?.SetActive(false);
            if (!power)
            {
                endArrow?.SetActive(true);
                CatchDial.Set(endArrow, events.StrikingPoint()[screen.m_nStrikingCount]);
            }
        }
        m_flagStrikingCheck = true;
        screen.m_flagStriking = true;
        screen.OnCallBackResult(CallLightOn, null);
        Vibration.Striking();
        screen.ReelSpin(2);
        if (rod?.GameObject.GetComponent<TweenPosition>() is { } shake) CatchTween.Restart(shake);
        if (foamPrefab is not null) m_pWaterFoamEffect = EffectPool.Spawn(foamPrefab);
        camera?.Play("Strike");
        GlobalData.OnLoopFXPlay(3);
        if (!m_flagRodShakeSoundCheck)
        {
            GlobalData.OnLoopFXPlay(4);
            m_flagRodShakeSoundCheck = true;
        }
        if (m_flagStrikingVoice) return;
        var voice = power ? (ushort)39 : GameRandom.Range(0, 2) == 0 ? (ushort)24 : (ushort)25;
        GlobalData.OnFXSoundPlay(voice, screen.GameObject, 1f);
        m_flagStrikingVoice = true;
    }

    /// <summary>The reel was let go inside a strike: it ends at once and the tension panel stops shaking.</summary>
    public void End<TScreen>(TScreen screen, Animation? camera) where TScreen : UIBase, IStrikeHitScreen
    {
        camera?.Stop("Strike");
        m_flagStrikingCheck = false;
        screen.m_flagStriking = false;
        screen.OnCallBackResult(CallLightOff, null);
        screen.UpdateTensionUIPosEffect(4);
        Settle(screen);
    }

    /// <summary>The strike window closed: a strike under way ends, and the next window's strike shouts again.</summary>
    public void Close<TScreen>(TScreen screen, Animation? camera) where TScreen : UIBase, IStrikeHitScreen
    {
        camera?.Stop("Strike");
        m_flagStrikingCheck = false;
        screen.m_flagStriking = false;
        Settle(screen);
        m_flagStrikingVoice = false;
    }

    // The reel turns as it does reeling, the rod rests, the foam goes and the strike's loops stop.
    private void Settle(IStrikeHitScreen screen)
    {
        screen.ReelSpin(1);
        screen.RodToRest();
        EffectPool.Release(m_pWaterFoamEffect);
        m_pWaterFoamEffect = null;
        GlobalData.OnLoopFXStop(3);
        GlobalData.OnLoopFXStop(4);
    }
}
