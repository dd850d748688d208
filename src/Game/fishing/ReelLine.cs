using Engine.Animation;
using Engine.Core;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Platform;
using Game.World.Fish;
using Game.World.Rod;

namespace Game.Fishing;

/// <summary>
/// The hand on the reel during a fight, the same on the fishing and the duel screen: reeling in or letting the line
/// run, acting on the fish, the rod, the camera's "Drug" clip and the pressed reel sprite it is given, and the
/// pressed sprite's blink while a strike or the rod shakes. The screen's own tension, panel and reel look are called
/// back through <see cref="IReelScreen"/>.
/// </summary>
public sealed class ReelLine
{
    /// <summary>The edges of the drag: exactly one is set once the fight has seen a frame.</summary>
    public bool m_flagDragOnCheck, m_flagDragOffCheck;
    /// <summary>Where the camera's "Drug" clip stood at the start of this frame, in seconds.</summary>
    public float m_pCameraDrugAniTime;
    /// <summary>The pressed reel sprite blinks.</summary>
    public bool m_flagTweenAlphaOnReel;

    /// <summary>A new catch starts with neither edge seen.</summary>
    public void ClearDrag() => m_flagDragOnCheck = m_flagDragOffCheck = false;

    /// <summary>One fight frame of the reel: pulled (<paramref name="reeling"/>) or let go.</summary>
    public void Step(bool reeling, IReelScreen screen, FishObject? fish, RodObject? rod, Animation? camera, GameObject? onReel,
        bool striking)
    {
        var drug = camera?["Drug"];
        m_pCameraDrugAniTime = drug?.Time ?? 0f;
        if (reeling) ReelIn(screen, fish, rod, camera, drug, striking);
        else LetLineRun(screen, fish, rod, camera, drug, onReel);
    }

    /// <summary>The shown pressed sprite starts to blink once a strike runs or the rod shakes.</summary>
    public void BlinkWhileShaking(GameObject? onReel, bool striking, RodObject? rod)
    {
        if (m_flagTweenAlphaOnReel || !(striking || rod?.IsRodShake() == true) || onReel is not { ActiveSelf: true }) return;
        CatchTween.Restart(onReel.GetComponent<TweenAlpha>());
        m_flagTweenAlphaOnReel = true;
    }

    private void ReelIn(IReelScreen screen, FishObject? fish, RodObject? rod, Animation? camera, AnimationState? drug, bool striking)
    {
        fish?.TugStatus(true);
        screen.UpdateTensionGage(true);
        screen.UpdateTensionUIPosEffect(1);
        if (m_flagDragOnCheck) return;
        (m_flagDragOnCheck, m_flagDragOffCheck) = (true, false);
        rod?.SetTug(true);
        screen.ReelSpin(1);
        if (drug is not null)
        {
            drug.Speed = 1f;
            camera!.Play("Drug");
        }
        GlobalData.OnLoopFXPlay(2);
        GlobalData.OnLoopFXStop(1);
        if (!striking) Vibration.Drag();
    }

    // Let go, the line runs out and the camera runs back along its reeling clip, four times as fast.
    private void LetLineRun(IReelScreen screen, FishObject? fish, RodObject? rod, Animation? camera, AnimationState? drug,
        GameObject? onReel)
    {
        fish?.TugStatus(false);
        screen.UpdateTensionGage(false);
        screen.UpdateTensionUIPosEffect(2);
        screen.ReelSpin(3);
        if (m_flagDragOffCheck) return;
        (m_flagDragOnCheck, m_flagDragOffCheck) = (false, true);
        rod?.SetTug(false);
        screen.UpdateTensionUIPosEffect(4);
        if (onReel?.GetComponent<TweenAlpha>() is { } blink) blink.Enabled = false;
        if (onReel?.GetComponent<UIWidget>() is { } widget) widget.Alpha = 1f;
        m_flagTweenAlphaOnReel = false;
        if (drug is not null)
        {
            var from = m_pCameraDrugAniTime == 0f ? drug.Length : m_pCameraDrugAniTime;
            camera!.Play("Drug");
            drug.Speed = -4f;
            drug.Time = from;
        }
        GlobalData.OnLoopFXStop(2);
        GlobalData.OnLoopFXPlay(1);
        Vibration.Cancel();
    }
}
