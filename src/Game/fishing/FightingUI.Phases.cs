using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI.Tweens;
using Game.Core;

namespace Game.Fishing;

// The catch, phase by phase: every frame the screen reads the reel button (the player's one control: pulled
// down it starts the cast, sets the hook and reels in), then does the work of the current phase. Timed
// callbacks move the catch between the phases that wait for something (the bite, the fight's start).
public sealed partial class FightingUI
{
    public const int PhaseIdle = -1, PhaseReady = 0, PhaseWaiting = 1, PhaseBite = 2, PhaseFight = 3, PhaseLanding = 4;
    public const int PhaseLengthCount = 5, PhaseLengthShown = 6, PhaseResult = 7;
    /// <summary>Seconds after the bite without the reel pulled until the fish is gone.</summary>
    public const float BiteWindowSeconds = 3f;
    /// <summary>The fight's events step whenever its clock passes this.</summary>
    public const float EventScoreSeconds = 1.5f;
    /// <summary>How far (interface units) below its rest the reel button must be dragged to count as pulled.</summary>
    public const float ReelPullDepth = 135f;

    public int m_nCastingPhase;
    public bool m_flagCheckButtonReel;
    public bool m_flagDragReel;
    public float m_fCatchTime;
    public float m_fFightingTime;
    public float m_fTensionGauge = 0.5f;
    public bool m_flagCheckCastDrug;
    public bool m_flagDragOnCheck, m_flagDragOffCheck;
    public bool isPlay;
    public bool canOut = true;

    /// <summary>Every frame of the catch; the sky keeps its own clock in the screen's frame duties.</summary>
    private void StepCatch()
    {
        if (m_pMyChar is null) return;
        if (m_nPhase == PhaseIdle)
        {
            StepIdle();
            return;
        }
        StepReelButton();
        if (MenuOpen) return;
        switch (m_nPhase)
        {
            case PhaseReady: StepReady(); break;
            case PhaseBite: StepBiteWindow(); break;
            case PhaseFight: StepFight(); break;
        }
        CommonTailDuties();
    }

    /// <summary>The reel is pulled down to its active position.</summary>
    public bool DragButton() => m_flagDragReel;

    public override void OnButtonPress(GameObject pObject)
    {
        m_flagCheckButtonReel = true;
        base.OnButtonPress(pObject);
    }

    public override void OnButtonRelease(GameObject pObject)
    {
        m_flagCheckButtonReel = false;
        base.OnButtonRelease(pObject);
    }

    private static bool MenuOpen => GlobalData.g_IsOnMenu;

    // A spin left running is stopped; the missed-bite bubble waits for its tap, which readies the next cast.
    private void StepIdle()
    {
        if (m_pUITweenRotationReelSpin is { Enabled: true } spin)
        {
            spin.Transform.LocalRotation = Quaternion.Identity;
            spin.Enabled = false;
        }
        else if (m_flagMissedBiteBubble && Input.GetMouseButtonDown(0))
        {
            m_flagMissedBiteBubble = false;
            ResetFight();
        }
    }

    // The button follows the held touch down to its lowest stop; there it counts as pulled.
    private void StepReelButton()
    {
        if (m_pUIButtonReel is not { } button) return;
        var rest = m_vReelRest;
        var local = rest;
        var pulled = false;
        if (m_nPhase <= PhaseLanding && m_flagCheckButtonReel && Input.TouchCount > 0 && m_pUICamera is { } camera)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(Input.GetTouch(0).Position, 0f));
            var parent = button.Transform.Parent;
            var y = parent is null ? world.Y : parent.InverseTransformPoint(world).Y;
            var lowest = rest.Y - ReelPullDepth;
            if (y <= lowest)
            {
                if (!m_flagDragReel) PlaySound(9);
                pulled = true;
                local.Y = lowest;
            }
            else local.Y = Math.Min(y, rest.Y);
        }
        button.Transform.LocalPosition = local;
        Show(m_pUISpriteOnReel, pulled);
        if (!MenuOpen) m_flagDragReel = pulled;
    }

    private void StepReady()
    {
        ReadyPopupCloseDuty();
        if (m_nCastingPhase == 1)
        {
            CastingPhase(1);
            return;
        }
        if (m_nCastingPhase != 0 || !m_flagDragReel) return;
        if (!TakeHooks()) return;
        FastHideUI();
        Show(m_BuffIcon, false);
        Show(m_pMultiIcon, false);
        isPlay = true;
        canOut = false;
        UseCapsules();
        CastingPhase(0);
        m_nCastingPhase = 1;
    }

    // A cast costs the challenge's count of hooks (one in the secret stage, none under the free-hook buff).
    private bool TakeHooks()
    {
        var p = m_pMyChar!;
        var free = !p.SecretMode && p.m_isSpecialBuff && p.m_SpecialBuffType == eSpecialBuff.FreeNeedle;
        var cost = p.SecretMode ? (ushort)1 : p.m_wChallengeCount;
        if (!free && p.m_wNeedle < cost)
        {
            Engine.Diagnostics.Log.Info($"fishing: {p.m_wNeedle} hooks, a cast needs {cost}");
            return false;
        }
        if (p.m_wNeedleTime >= 600)
        {
            p.m_wNeedleTime = 600;
            p.m_wNeedleEndTimestamp = GameClock.TimeServer.PeekNow;
            p.SaveNeedleTime();
        }
        if (free) return true;
        p.m_wNeedle -= cost;
        p.SaveNeedle();
        SetTopUI();
        return true;
    }

    private void StepBiteWindow()
    {
        ReelSpin(3);
        m_fCatchTime += Time.DeltaTime;
        if (m_fCatchTime >= BiteWindowSeconds)
        {
            m_pCameraAni?.Play("Catch_failed");
            m_fCatchTime = 0f;
            Show(m_pHook, false);
            GlobalData.OnLoopFXStop(6);
            CastingFail();
            return;
        }
        if (!m_flagDragReel) return;
        ChangeRodAnimation(3);
        m_pFish?.ChangeStatus(1);
        m_fTensionGauge = 0.5f;
        m_fCatchTime = 0f;
        Show(m_pTensionUI, true);
        if (m_flagCheckCastDrug) return;
        Game.Platform.Vibration.Cancel();
        m_pCameraAni?.Stop("Shake_LR");
        m_pCameraAni?.Play("CastDrug");
        var length = m_pCameraAni?.GetClip("CastDrug")?.Length ?? 0f;
        GlobalData.CreateTimeSchedule(CallFightStart, null, OnCallBackResult, length, GlobalData.TimeScheduleName);
        m_flagCheckCastDrug = true;
        ViewHook(false);
        GlobalData.OnLoopFXStop(6);
        PlaySound(15);
    }

    // The fight's own rules (tension, strikes) step the fish; here the screen reels and keeps the events going.
    private void StepFight()
    {
        var reeling = m_flagDragReel;
        m_fFightingTime += Time.DeltaTime;
        if (m_fFightingTime > EventScoreSeconds)
        {
            m_fFightingTime = 0f;
            m_pEventMgr?.PlusEventScore();
        }
        m_pFish?.TugStatus(reeling);
        if (reeling && !m_flagDragOnCheck)
        {
            (m_flagDragOnCheck, m_flagDragOffCheck) = (true, false);
            m_pRod?.SetTug(true);
            ReelSpin(1);
            GlobalData.OnLoopFXPlay(2);
            GlobalData.OnLoopFXStop(1);
        }
        else if (!reeling && !m_flagDragOffCheck)
        {
            (m_flagDragOnCheck, m_flagDragOffCheck) = (false, true);
            m_pRod?.SetTug(false);
            ReelSpin(3);
            GlobalData.OnLoopFXStop(2);
            GlobalData.OnLoopFXPlay(1);
        }
    }
}
