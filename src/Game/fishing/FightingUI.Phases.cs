using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Fishing;

// The catch, phase by phase: every frame the screen reads the reel button (the player's one control: pulled
// down it starts the cast, sets the hook and reels in), then does the work of the current phase and the common
// tail. Timed callbacks move the catch between the phases that wait for something (the bite, the fight's start,
// the landing).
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
    /// <summary>The fish icon floats this far (share of the screen's height) above the fish.</summary>
    public const float FishIconLift = 0.1f;
    /// <summary>Tutorial phases of the bubbles that the catch raises.</summary>
    public const ushort GuideMissedBite = 7, GuideLostFight = 8, GuideNoHooks = 9, GuideChallengeEnd = 10;

    public int m_nCastingPhase;
    public bool m_flagCheckButtonReel;
    public bool m_flagDragReel;
    public float m_fCatchTime;
    public float m_fFightingTime;
    public float m_fTensionGauge = 0.5f;
    public bool m_flagCheckCastDrug;
    public bool m_flagTensionFail;
    public bool isPlay;
    public bool canOut = true;

    /// <summary>The catch's part of the frame, after the duties that come before it.</summary>
    private void StepCatch()
    {
        if (m_nPhase == PhaseIdle)
        {
            StepIdle();
            return;
        }
        StepReelButton();
        if (MenuOpen) return;
        var ended = m_nPhase switch
        {
            PhaseReady => StepReady(),
            PhaseBite => StepBiteWindow(),
            PhaseFight => StepFight(),
            PhaseLengthCount => StepLengthCount(),
            PhaseLengthShown => StepLengthShown(),
            PhaseResult => StepResult(),
            _ => false,
        };
        if (!ended && m_nPhase is >= PhaseReady and <= PhaseResult) StepCommonTail();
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

    /// <summary>The hint arrows, hidden in the secret stage.</summary>
    public void ShowArrow()
    {
        var show = m_pMyChar?.SecretMode != true;
        Show(m_pLeftArrow, show);
        Show(m_pRightArrow, show);
    }

    public void HideArrow()
    {
        Show(m_pLeftArrow, false);
        Show(m_pRightArrow, false);
    }

    private static bool MenuOpen => GlobalData.g_IsOnMenu;

    private static bool TapOnLeftHalf => TapBegins && Input.MousePosition.X < Screen.Width * 0.5f;

    // The arrows show while nothing covers the hub and no cast runs.
    private void StepArrows()
    {
        if (m_pLeftGroupScale is not { Enabled: true } && m_pFlagShow == 0 && !isPlay) ShowArrow();
        if (isPlay) HideArrow();
    }

    // A spin left running is stopped; otherwise a tap closes an open popup.
    private void StepIdle()
    {
        if (m_pUITweenRotationReelSpin is { Enabled: true } spin)
        {
            spin.Transform.LocalRotation = Quaternion.Identity;
            spin.Enabled = false;
        }
        else if (TapBegins && ActivePopup())
        {
            m_flagPopup = false;
            ClosePopup();
        }
    }

    // The button follows the held touch down to its lowest stop; below it the reel counts as pulled. From the
    // length count-up on, and whenever no button is held, it rests.
    private void StepReelButton()
    {
        if (m_pUIButtonReel is not { } button) return;
        var rest = m_vReelRest;
        var local = rest;
        var pulled = false;
        if (m_nPhase <= PhaseLanding && m_flagCheckButtonReel && Input.TouchCount > 0 && m_pUICamera is { } camera)
        {
            local.Y = ReelButtonDrag.Follow(button.Transform, camera, rest.Y, rest.Y - ReelPullDepth, out pulled);
            if (pulled && !m_flagDragReel)
            {
                RestartTween(ReelPop);
                PlaySound(9);
            }
        }
        button.Transform.LocalPosition = local;
        Show(m_pUISpriteOnReel, pulled);
        if (!MenuOpen) m_flagDragReel = pulled;
    }

    // The reel's pop-in: the scale tween of the reel's graphic, or of the button when the graphic has none.
    private TweenScale? ReelPop => m_pReel?.GetComponent<TweenScale>() ?? m_pUIButtonReel?.GetComponent<TweenScale>();

    private static void RestartTween(UITweener? tween) => CatchTween.Restart(tween);

    private bool StepReady()
    {
        ReadyPopupCloseDuty();
        if (m_nCastingPhase == 1)
        {
            CastingPhase(1);
            return false;
        }
        if (m_nCastingPhase != 0 || !m_flagDragReel) return false;
        if (!CanCast(out var cost))
        {
            if (!m_flagPopup && m_wTutorialPhase != GuideNoHooks)
            {
                m_wTutorialPhase = GuideNoHooks;
                OnTutorial(true, 18);
            }
            return false;
        }
        StartCast(cost);
        return false;
    }

    // A cast costs the challenge's count of hooks: one in the secret stage, none under the free-hook buff.
    private bool CanCast(out ushort cost)
    {
        var p = m_pMyChar!;
        if (p.SecretMode)
        {
            cost = 1;
            return p.m_wNeedle != 0;
        }
        var free = p.m_isSpecialBuff && p.m_SpecialBuffType == eSpecialBuff.FreeNeedle;
        cost = free ? (ushort)0 : p.m_wChallengeCount;
        return free || p.m_wNeedle >= p.m_wChallengeCount;
    }

    // The hub makes room for the cast, the capsules switched on are used, the hooks are paid, the meter opens.
    private void StartCast(ushort cost)
    {
        var p = m_pMyChar!;
        KeepRodRest();
        FastHideUI();
        Show(m_pSecretStageTime, false);
        canOut = false;
        SetMenuIcon(BackIconSprite);
        Show(m_pMyInfoBtn, false);
        Show(m_pSmeltingButton, false);
        Show(m_pChallengeTime, false);
        SlideTopBar(TopBarIn, TopBarOut);
        foreach (var widget in new[] { m_pFishBookBtn, m_pRewardButton, m_pShopButton, m_pAquaButton, m_pMultiIcon, m_BuffIcon })
            Show(widget, false);
        if (!p.SecretMode) Show(m_pPauseButton, false);
        foreach (var widget in new[] { m_pmapSelectBtn, m_pUISpriteReelArrow, m_pQuestUI, m_pQuestBtn }) Show(widget, false);
        isPlay = true;
        UseCapsules();
        PayHooks(p, cost);
        CastingPhase(0);
        m_nCastingPhase = 1;
    }

    private void PayHooks(MyObject p, ushort cost)
    {
        if (p.m_wNeedleTime >= 600)
        {
            p.m_wNeedleTime = 600;
            p.m_wNeedleEndTimestamp = GameClock.TimeServer.PeekNow;
            p.SaveNeedleTime();
        }
        if (cost == 0) return;
        p.m_wNeedle -= cost;
        p.SaveNeedle();
        SetTopUI();
    }

    /// <summary>How far the top bar slides up out of view while a cast runs.</summary>
    public static readonly Vector3 TopBarLift = new(0f, 225f, 0f);
    private Vector3 m_vTopBarRest;
    private Vector3 TopBarIn => m_vTopBarRest;
    private Vector3 TopBarOut => m_vTopBarRest + TopBarLift;

    private void SlideTopBar(Vector3 from, Vector3 to)
    {
        if (m_pTweenPositionTopUI is not { } tween) return;
        (tween.From, tween.To) = (from, to);
        RestartTween(tween);
    }

    /// <summary>The menu button's icon: the menu on the hub, back (give up the cast) while a cast runs.</summary>
    public const string MenuIconSprite = "IC_menu", BackIconSprite = "IC_back";

    // The icon is the sprite that the menu button's second part tints.
    private void SetMenuIcon(string sprite)
    {
        var target = m_pButtonMenuIcon?.GetComponents<UIButton>().Select(b => b.TweenTarget).LastOrDefault(t => t is not null);
        if ((target ?? m_pButtonMenuIcon)?.GetComponent<UISprite>() is { } icon) icon.SpriteName = sprite;
    }

    // The fish has bitten: 3 s to pull the reel, or it is gone. Pulled, the hook is set and the fight follows
    // once the camera's hook-set clip has played.
    private bool StepBiteWindow()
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
            return true;
        }
        if (!m_flagDragReel) return true;
        PlaceFishIcon();
        Show(m_pFishIcon, true);
        ChangeRodAnimation(3);
        m_pFish?.ChangeStatus(1);
        Show(m_pTensionGauge, true);
        Show(m_pBuffIconGroup, false);
        m_fTensionGauge = 0.5f;
        m_fCatchTime = 0f;
        Show(m_pTensionUI, true);
        Show(m_pStrikingDummy, true);
        Show(m_pUISpriteReelArrow, false);
        if (m_flagCheckCastDrug) return false;
        Game.Platform.Vibration.Cancel();
        m_pCameraAni?.Stop("Shake_LR");
        m_pCameraAni?.Play("CastDrug");
        var length = m_pCameraAni?.GetClip("CastDrug")?.Length ?? 0f;
        GlobalData.CreateTimeSchedule(CallFightStart, null, OnCallBackResult, length, GlobalData.TimeScheduleName);
        m_flagCheckCastDrug = true;
        ViewHook(false);
        GlobalData.OnLoopFXStop(6);
        PlaySound(15);
        return false;
    }

    // The icon floats over the fish: from the world camera's view of the fish to the interface, a little higher.
    private void PlaceFishIcon()
    {
        if (m_pFishIcon is null || m_pFish is null || Camera.Main is not { } world || m_pUICamera is not { } ui) return;
        var viewport = world.WorldToViewportPoint(m_pFish.Transform.Position);
        var at = ui.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y + FishIconLift, 0f));
        m_pFishIcon.Transform.Position = at with { Z = 0f };
    }
}
