using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Platform;
using Game.World.Fight;
using Game.World.Fish;

namespace Game.Duel;

// The duel's one catch, phase by phase: the reel button, the casting meter with its perfect and cool bonus, the
// bite that waits for the player, the hook set, the fight start with the boss music, the hold that takes the place
// of a lost fish, and the end of the catch. The duel clock, not the game clock, ends the duel and the hold.
public partial class FightingMultiUI
{
    public const int PhaseWaiting = 1, PhaseBite = 2, PhaseLanding = 4;
    public const int CallBite = 0, CallHideMeter = 2, CallFightStart = 3, CallPerfect = 10, CallCool = 11;
    public const int CallToResult = 101, CallLureLanded = 600;
    /// <summary>Every hit of the duel deals this much more after a perfect or a cool cast.</summary>
    public const int PerfectAddDamage = 200, CoolAddDamage = 100;
    /// <summary>The reel button rests this high over the reeling line (its parent's units).</summary>
    public const float ReelRestY = 135f, ReelLineY = 0f;
    /// <summary>The finish count starts at this clock reading.</summary>
    public const ushort FinishCountFrom = 5;
    public const float ResultAfterFail = 2.5f;

    public bool m_flagCheckButtonReel, m_flagDragReel;
    public float m_fCastingBarValue, m_fCastingPinRot;
    public bool m_flagCastingPinCheck;
    public ushort m_wBigFishRate;
    public int m_nRodAniNum;
    public bool m_flagCheckCastDrug;
    public FishObject? m_pFish;
    public EventMgr? m_pEventMgr;
    public GameObject? m_pFishObject, m_pWaterMoveEffect;

    /// <summary>The duel clock's reading when the hold started, and how many of its seconds the hold lasts.</summary>
    private int _holdFrom = -1, _holdSeconds;
    /// <summary>The last number the finish count showed; -1 while it does not run.</summary>
    private int _finishShown = -1;

    /// <summary>The reel is pulled down to its reeling line.</summary>
    public bool DragButton() => m_flagDragReel;

    /// <summary>The finish count runs (it follows the duel clock).</summary>
    public bool FinishCountRunning => _finishShown >= 0;

    /// <summary>The hold runs (it ends on the duel clock).</summary>
    public bool HoldRunning => _holdFrom >= 0;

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

    partial void StepCatch(MyObject p)
    {
        if (p.m_MultiGameState == eMultiGameState.Holding || HoldRunning)
        {
            m_flagDragReel = false;
            m_flagCheckButtonReel = false;
        }
        if (StepDuelClock(p)) return;
        StepReelButton();
        switch (m_nPhase)
        {
            case PhaseReady: StepMeter(); break;
            case PhaseBite: StepBite(); break;
            case PhaseFight: StepFight(p); break;
            case PhaseLanding:
                m_pBuffIcon?.SetActive(false);
                // The reel is gone; its glow goes with it even while the touch is still held.
                W("Sprite_OnReel")?.SetActive(false);
                break;
        }
    }

    // The finish count, the hold and the end of the duel all read the duel clock, so a slowed or stopped game
    // clock (the landing's freeze) cannot hold them back. A landed fish is final: nothing here touches it.
    // True when the catch ended this frame.
    private bool StepDuelClock(MyObject p)
    {
        if (m_nPhase == PhaseLanding || _landed) return false;
        var clock = p.m_wMultiTime;
        if (_holdFrom >= 0 && clock <= _holdFrom - _holdSeconds) EndHold(p);
        if (clock is > 0 and <= FinishCountFrom && p.m_MultiGameState is eMultiGameState.Playing or eMultiGameState.Holding)
        {
            p.m_MultiGameState = eMultiGameState.FinishCount;
            _finishShown = 0;
        }
        if (_finishShown >= 0 && clock != _finishShown && clock > 0) ShowFinishCount(clock);
        if (clock > 0 && !p.m_isMultiGameOver) return false;
        TimeUp(p);
        return true;
    }

    private void ShowFinishCount(int n)
    {
        _finishShown = n;
        var counter = W("multi_start_counter");
        counter?.SetActive(true);
        if (GlobalData.FindObject(counter, "multi_start_counter_Label", true)?.GetComponent<UILabel>() is { } label)
            label.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RestartTween(counter?.GetComponent<UITweener>());
        GlobalData.OnFXSoundPlay(SoundCount, GameObject, 1f);
    }

    // The clock has run out (or the duel layer said the game is over): time's up, and the catch fails.
    private void TimeUp(MyObject p)
    {
        _finishShown = -1;
        W("multi_start_counter")?.SetActive(false);
        if (m_nPhase == PhaseEnded) return;
        if (p.m_wMultiTime == 0)
        {
            m_pMultiStart?.SetActive(true);
            SharedText.SetUi(Label("Label_start"), p, TextTimeUp);
            m_flagTensionFail = true;
        }
        Fail();
    }

    // The button follows the held touch between its rest and the reeling line; at the line the player reels.
    // With the menu open the reeling flag keeps its value.
    private void StepReelButton()
    {
        if (W("Button_Reel") is not { } button) return;
        var local = button.Transform.LocalPosition;
        var y = ReelRestY;
        var pulled = false;
        if (m_nPhase <= PhaseLanding && m_flagCheckButtonReel && Input.TouchCount > 0 && m_pUICamera is { } camera)
        {
            y = ReelButtonDrag.Follow(button.Transform, camera, ReelRestY, ReelLineY, out pulled);
            if (pulled && !m_flagDragReel)
            {
                RestartTween(W("Sprite_Reel")?.GetComponent<TweenScale>());
                PlaySound(9);
            }
        }
        button.Transform.LocalPosition = local with { Y = y };
        W("Sprite_OnReel")?.SetActive(pulled);
        if (!MenuOpen) m_flagDragReel = pulled;
    }

    // Phase 0: the meter opens when the player first reels, then swings until the release.
    private void StepMeter()
    {
        if (m_nCastingPhase == 1)
        {
            CastingPhase(1);
            return;
        }
        if (m_nCastingPhase != 0 || !m_flagDragReel) return;
        SetSprite("Pause_btn", "IC_pause");
        W("Sprite_ChallengeTime")?.SetActive(false);
        Hide("store_play_btn", "reward_btn", "Shop_btn", "Aqua_btn", "Moregame_btn", "Sprite_ReelArrow");
        CastingPhase(0);
        m_nCastingPhase = 1;
    }

    /// <summary>0 opens the meter; 1 swings it for one frame and casts on the release.</summary>
    public void CastingPhase(int nPhase)
    {
        if (nPhase == 0)
        {
            foreach (var name in new[] { "TensionUI", "Sprite_TensionCasting", "Arc_Casting", "Arc_CastingBar" }) W(name)?.SetActive(true);
            m_fCastingBarValue = GameRandom.Range(-FightingUI.BarBound, FightingUI.BarBound);
            SetDial(W("Arc_CastingBar"), m_fCastingBarValue);
            m_fCastingPinRot = GameRandom.Range(-FightingUI.PinBound, FightingUI.PinBound);
            SetDial(W("Arc_Casting"), m_fCastingPinRot);
            return;
        }
        if (nPhase != 1) return;
        SwingPin();
        if (m_flagCheckButtonReel) return;
        SetDial(W("Arc_Casting"), Math.Clamp(m_fCastingPinRot, -FightingUI.PinBound, FightingUI.PinBound));
        CheckCastingPin(m_fCastingBarValue, m_fCastingPinRot);
        Cast();
    }

    // The pin turns back once each time it goes past a bound, and not again until it is back inside.
    private void SwingPin()
    {
        if (m_fCastingPinRot >= -FightingUI.PinBound && m_fCastingPinRot <= FightingUI.PinBound) m_flagCastingPinCheck = false;
        else if (!m_flagCastingPinCheck)
        {
            m_flagCastingPinCheck = true;
            m_fCastingPinValue = -m_fCastingPinValue;
        }
        m_fCastingPinRot += m_fCastingPinValue * Time.DeltaTime * 60f;
        SetDial(W("Arc_Casting"), m_fCastingPinRot);
    }

    private void Cast()
    {
        var p = m_pMyChar!;
        m_nPhase = PhaseWaiting;
        m_nCastingPhase = 2;
        ChangeRodAnimation(1);
        m_pCameraAni?.Play("Casting");
        p.m_flagCasting = true;
        GlobalData.CreateTimeSchedule(CallHideMeter, null, OnCallBackResult, FightingUI.HideMeterAfter, GlobalData.TimeScheduleName);
        GlobalData.CreateTimeSchedule(CallBite, null, OnCallBackResult,
            GameRandom.Range(FightingUI.BiteAfterMin, FightingUI.BiteAfterMax), GlobalData.TimeScheduleName);
        ChooseFish(p);
    }

    // The duel's fish is always the room's (challenge and retry are cleared at creation); then the special draw.
    private void ChooseFish(MyObject p)
    {
        m_wFishID = p.m_flagChallenge ? (ushort)(m_wMapID * 11) : p.m_flagRetry ? p.m_wRetryFishID : GetFishID(false);
        var template = GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID);
        m_bFishRarity = template?.m_bRarity ?? 1;
        var path = template is null ? "" : "Fish/" + template.m_szResourcePath;
        m_pFishObject = path.Length > 0 ? Resources.TryLoad<GameObject>(path) : null;
        if (m_pFishObject is null) Log.Warning($"duel: no model for fish {m_wFishID} ('{path}'); it fights as a bare object");
        if (!p.m_flagRetry)
        {
            p.m_isSpecialFish = false;
            W("Sprite_Specil")?.SetActive(false);
            if (m_bFishRarity <= 3 && ChackSpecialFish()) p.m_isSpecialFish = true;
        }
        p.m_flagRetry = false;
    }

    /// <summary>A release within 1 degree of the bar is perfect, within 4.4 cool (both strict); else no bonus.</summary>
    public void CheckCastingPin(float fBarValue, float fPinValue)
    {
        if (fBarValue > fPinValue - FightingUI.PerfectWindow && fBarValue < fPinValue + FightingUI.PerfectWindow)
            OnCallBackResult(CallPerfect, null);
        else if (fBarValue > fPinValue - FightingUI.CoolWindow && fBarValue < fPinValue + FightingUI.CoolWindow)
            OnCallBackResult(CallCool, null);
    }

    private void CastBonus(bool perfect)
    {
        m_wBigFishRate = perfect ? FightingUI.PerfectBigFishRate : FightingUI.CoolBigFishRate;
        if (m_pMyChar is { } p) p.m_MultiAddDamage = perfect ? PerfectAddDamage : CoolAddDamage;
        Log.Info(perfect ? "Perfect!!!" : "Cool!!!");
        Vibration.Casting();
        PlaySound(perfect ? (ushort)14 : (ushort)13);
        SetCheckCasting(perfect);
    }

    /// <summary>The banner of the release, and the panel that tells the damage it adds to every hit.</summary>
    public void SetCheckCasting(bool flagPerfect)
    {
        var banner = W(flagPerfect ? "Casting_Perfect" : "Casting_Cool");
        var label = flagPerfect ? "Label_Perfect" : "Label_Cool";
        SharedText.SetUi(Label(label), m_pMyChar, (ushort)(flagPerfect ? 32 : 33));
        W(label)?.SetActive(true);
        ShowSliding(banner);
        ShowSliding(W("Casting_Buff"), () =>
        {
            banner?.SetActive(false);
            W("Casting_Buff")?.SetActive(false);
        });
        W("Label_CastingBuff")?.SetActive(true);
        SetText("Label_CastingBuff", FormatNumber(SharedText.Ui(m_pMyChar, 88), flagPerfect ? PerfectAddDamage : CoolAddDamage));
    }

    /// <summary>
    /// The special-fish draw: the draw first, then no special fish under the special buff; otherwise the count
    /// grows and the answer is the draw below the count's threshold (the count then starts again).
    /// </summary>
    public bool ChackSpecialFish()
    {
        var r = GameRandom.Range(0, 100);
        var p = m_pMyChar!;
        if (p.m_isSpecialBuff) return false;
        p.m_SpecialFishAppearanceCount++;
        var threshold = p.m_SpecialFishAppearanceCount switch { 1 => 3, 2 => 7, 3 => 10, 4 => 12, 5 => 15, 6 => 20, 7 => 100, _ => -1 };
        if (threshold < 0 || r >= threshold) return false;
        p.m_SpecialFishAppearanceCount = 0;
        return true;
    }

    // The fish takes the lure; in the duel it waits for the player however long that takes.
    private void Bite()
    {
        Vibration.Bite();
        m_nPhase = PhaseBite;
        m_pFish = BitingFish.Place(m_pFishObject, m_pRod, m_pWaterMoveEffectObject, ref m_pWaterMoveEffect);
        if (GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID) is { } template) m_pFish.SetFishTemplate(template);
        else Log.Error($"duel: fish {m_wFishID} has no record; it fights without one");
        m_pFish.SetFishUI(Label("Label_Distance"), W("Sprite_FishIcon")?.GetComponent<UISprite>(), W("Sprite_HP")?.GetComponent<UISprite>(),
            Label("Label_Damage"), W("Label_Danger"), W("Danger_img"));
        m_pFish.SetFishEffect(m_pWaterMoveEffect, m_pWaterJumpingEffectObject, m_pWaterSplashEffectObject);
        ChangeRodAnimation(2);
        m_pEventMgr = new EventMgr(this, m_pFish);
        m_pFish.SetEventMgr(m_pEventMgr);
        W("Sprite_ReelArrow")?.SetActive(true);
        m_pCameraAni?.Play("Shake_LR");
        ViewHook(true);
    }

    // Phase 2: the reel wobbles; reeling shows the fight's gauge and, once, sets the hook.
    private void StepBite()
    {
        ReelSpin(3);
        if (!m_flagDragReel) return;
        PlaceFishIcon();
        W("FishIcon")?.SetActive(true);
        ChangeRodAnimation(3);
        m_pFish?.ChangeStatus(HookedFish.StatusApproach);
        W("TensionGauge")?.SetActive(true);
        m_fTensionGauge = 0.5f;
        W("TensionUI")?.SetActive(true);
        W("Arc_Strike")?.SetActive(true);
        W("Sprite_ReelArrow")?.SetActive(false);
        if (m_flagCheckCastDrug) return;
        Vibration.Cancel();
        m_pCameraAni?.Stop("Shake_LR");
        m_pCameraAni?.Play("CastDrug");
        var length = m_pCameraAni?.GetClip("CastDrug")?.Length ?? 0f;
        GlobalData.CreateTimeSchedule(CallFightStart, null, OnCallBackResult, length, GlobalData.TimeScheduleName);
        m_flagCheckCastDrug = true;
        ViewHook(false);
        GlobalData.OnLoopFXStop(6);
        PlaySound(15);
    }

    // The hook is set: the sea goes quiet under the boss music, and the fight begins.
    private void StartFight()
    {
        GlobalData.OnLoopFXStop(SeaLoop);
        if (GlobalData.g_flagBGMSound && m_pBGM is not null && m_pMyChar is { } p && m_pBGMClip.Length > 2)
        {
            m_pBGM.Clip = m_pBGMClip[2];
            m_pBGM.Loop = true;
            m_pBGM.Volume = p.m_wVolume / 100f;
            m_pBGM.Play();
        }
        m_nPhase = PhaseFight;
        OnCallBackResult(CallTutorialFightStart, null);
    }

    /// <summary>
    /// The tension left its band: the player is held (no reeling) for 2 s, or the seconds left less one near the
    /// end, counted on the duel clock. Only a playing player is held, so no hold follows the finish count.
    /// </summary>
    public void ShowHold()
    {
        var p = m_pMyChar!;
        m_fTensionGauge = 0.5f;
        if (p.m_MultiGameState != eMultiGameState.Playing) return;
        p.m_MultiGameState = eMultiGameState.Holding;
        Vibration.Fail();
        OnDisplayLandingCamRTT();
        m_pCameraAni?.Play("Strike");
        m_pFish?.FishEventJump();
        PlaySound(32);
        W("TensionGauge")?.SetActive(false);
        W("multi_hold")?.SetActive(true);
        RestartTween(W("multi_hold_Label")?.GetComponent<TweenScale>());
        _holdFrom = p.m_wMultiTime;
        _holdSeconds = HoldSeconds(p.m_wMultiTime);
        if (_holdSeconds == 0) EndHold(p);
    }

    private void EndHold(MyObject p)
    {
        _holdFrom = -1;
        m_pCameraAni?.Stop("Strike");
        W("multi_hold")?.SetActive(false);
        m_fTensionGauge = 0.5f;
        W("TensionGauge")?.SetActive(true);
        if (p.m_MultiGameState == eMultiGameState.Holding) p.m_MultiGameState = eMultiGameState.Playing;
    }

    /// <summary>
    /// The catch ends without the fish (time's up, the duel layer's game over, a snapped line, or another
    /// player landed it): the rod goes, the final damage goes out, and the result screen follows after 2.5 s
    /// once every player's final damage is in.
    /// </summary>
    public virtual void Fail()
    {
        if (m_nPhase == PhaseEnded || _landed) return;
        var p = P;
        LostCatch.Begin(this, m_pBGM);
        m_pPauseButton?.SetActive(false);
        m_nPhase = PhaseEnded;
        LostCatch.LetGo(m_pFish, m_pRod);
        Hide("FishIcon", "TensionUI", "Sprite_Reel", "Danger_img", "EventMark", "Sprite_ChallengeTime", "multi_hold");
        if (m_pUITweenRotationReelSpin is { } spin)
        {
            spin.Transform.LocalRotation = Quaternion.Identity;
            spin.Enabled = false;
        }
        if (m_pSpot is { } spot && m_pRod is { } rod)
        {
            spot.m_vRodPosition.X = FightingUI.RodAwayX;
            rod.Transform.Position = spot.m_vRodPosition;
        }
        _holdFrom = -1;
        p.m_isMultiGameOver = true;
        p.m_MultiGameState = eMultiGameState.FinishFail;
        GlobalData.CreateTimeSchedule(CallToResult, null, OnCallBackResult, ResultAfterFail, GlobalData.TimeScheduleName);
        EndDuel();
    }

    /// <summary>The line snapped.</summary>
    public override void DistanceFail()
    {
        W("Strike")?.SetActive(false);
        m_pCameraAni?.Play("Drug_failed");
        m_flagTensionFail = false;
        Fail();
    }

    /// <summary>The duel shows no landing view of its own.</summary>
    public override void OnDisplayLandingCamRTT() { }

    /// <summary>The reel's look: 1 reeling, 2 striking (bigger, fast, blurred), 3 wobbling, 4 the slow turn once the lure is in.</summary>
    public void ReelSpin(int nType) => ReelDrum.Spin(nType, W("Sprite_Reel"), m_pUITweenRotationReelSpin);

    private ReelLook? _reelDrum;
    private ReelLook ReelDrum => _reelDrum ??= new ReelLook(ShowBlur);

    private void ShowBlur(bool visible)
    {
        foreach (var blur in m_pReelSpinBlur) blur?.SetActive(visible);
    }

    /// <summary>The hook banner slides in at the bite (with the mark of a rare or special fish) or out at the hook set.</summary>
    public void ViewHook(bool flagView)
    {
        var hook = W("Hook");
        var tween = hook?.GetComponent<TweenPosition>();
        if (!flagView)
        {
            if (tween is null)
            {
                OnHookFinished();
                return;
            }
            BannerSlide.Out(tween, _hookRest, OnHookFinished);
            return;
        }
        ShowEventMarks();
        SharedText.SetUi(Label("Label_Hook"), m_pMyChar, 35);
        W("Label_Hook")?.SetActive(true);
        hook?.SetActive(true);
        if (hook is not null && tween is not null)
        {
            _hookRest = hook.Transform.LocalPosition with { X = 0f };
            BannerSlide.In(tween, _hookRest);
        }
        PlaySound(12);
    }

    private Vector3 _hookRest;

    /// <summary>The hook banner has slid out; the frame of a rare fish's name goes with it.</summary>
    public void OnHookFinished() => Hide("Hook", "Hook_Event");

    // A rare (4) fish shows the challenge frame, the rarest (5) the boss frame, a special fish its own.
    private void ShowEventMarks()
    {
        var marks = new[] { W("EventMark_Sprite_Challenge"), W("EventMark_Sprite_Boss"), W("EventMark_Sprite_Special") };
        var labels = new[] { W("Label_Challenge"), W("Label_Boss"), W("Label_Special") };
        foreach (var mark in marks)
            if (mark is not null) mark.Transform.LocalPosition = FightingUI.EventMarkPosition;
        var kind = m_bFishRarity switch { 4 => 0, 5 => 1, _ => m_pMyChar?.m_isSpecialFish == true ? 2 : -1 };
        W("Hook_Event")?.SetActive(kind >= 0);
        // The boss shows its frame without the mark.
        W("EventMark")?.SetActive(kind is 0 or 2);
        for (var i = 0; i < 3; i++)
        {
            labels[i]?.SetActive(i == kind);
            var marked = i == kind && kind != 1;
            marks[i]?.SetActive(marked);
            if (marked) RestartTween(marks[i]?.GetComponent<TweenScale>());
        }
    }

    private void ChangeRodAnimation(int n)
    {
        m_nRodAniNum = n;
        m_pRod?.ChangeAnimation(n);
    }

    // The icon floats over the fish: from the world camera's view of the fish to the interface, a little higher.
    private void PlaceFishIcon()
    {
        if (W("FishIcon") is not { } icon || m_pFish is null || Camera.Main is not { } world || m_pUICamera is not { } ui) return;
        var viewport = world.WorldToViewportPoint(m_pFish.Transform.Position);
        var at = ui.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y + 0.2f, 0f));
        icon.Transform.Position = at with { Z = 0f };
    }

    private void PlaySound(ushort id) => GlobalData.OnFXSoundPlay(id, GameObject, 1f);

    private static void RestartTween(UITweener? tween) => CatchTween.Restart(tween);

    private static void SetDial(GameObject? dial, float degrees) => CatchDial.Set(dial, degrees);

    private static float DialAngle(GameObject? dial) => CatchDial.Angle(dial);

    // A banner slides in with its position tween restarted; the tween may call back when it ends.
    private static void ShowSliding(GameObject? banner, Action? finished = null) => CatchTween.ShowSliding(banner, finished);

    // A table format with one placeholder; a format without one gets the number after it.
    private static string FormatNumber(string format, int value)
    {
        var number = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (format.Contains("{0}")) return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        return format.Length == 0 ? number : format + " " + number;
    }
}
