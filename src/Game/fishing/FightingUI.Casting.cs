using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The cast: the casting meter (a fixed bar and a swinging pin), the judgement of the release with its banners,
// the choice of this cast's fish and the scheduled bite, the "hook" banner, and the end of a missed bite.
public sealed partial class FightingUI
{
    /// <summary>The pin swings between these angles (degrees) and the bar is placed inside the pin's range.</summary>
    public const float PinBound = 23f, BarBound = 19f;
    /// <summary>A release this close to the bar (strictly, degrees) is perfect; this close is cool.</summary>
    public const float PerfectWindow = 1f, CoolWindow = 4.4f;
    public const ushort PerfectBigFishRate = 10, CoolBigFishRate = 5;
    public const int PerfectExpBonus = 20, CoolExpBonus = 10;
    public const float HideMeterAfter = 0.5f, BiteAfterMin = 5f, BiteAfterMax = 7f;
    public const float MissedBiteFollowUpAfter = 2.5f;

    public float m_fCastingBarValue;
    public float m_fCastingPinRot;
    public float m_fCastingPinValue = 0.6f;
    public bool m_flagCastingPinCheck;
    public ushort m_wBigFishRate;
    public byte m_bFishRarity = 1;
    public ushort m_wFishID = 1;
    public GameObject? m_pFishObject;
    public bool boatHide;
    public int m_nRodAniNum;

    /// <summary>0 opens the meter; 1 swings it for one frame and casts on the release; other values do nothing.</summary>
    public void CastingPhase(int nPhase)
    {
        if (nPhase == 0) OpenMeter();
        else if (nPhase == 1) SwingMeter();
    }

    private void OpenMeter()
    {
        boatHide = true;
        Show(m_pTensionUI, true);
        Show(m_pBuffIconGroup, false);
        Show(m_pCastingPin, true);
        Show(m_pCastingBar, true);
        m_fCastingBarValue = GameRandom.Range(-BarBound, BarBound);
        SetDial(m_pCastingBar, m_fCastingBarValue);
        m_fCastingPinRot = GameRandom.Range(-PinBound, PinBound);
        SetDial(m_pCastingPin, m_fCastingPinRot);
    }

    private void SwingMeter()
    {
        // The pin turns back once at each bound; the step's sign carries over from one cast to the next.
        if (m_fCastingPinRot >= -PinBound && m_fCastingPinRot <= PinBound) m_flagCastingPinCheck = false;
        else if (!m_flagCastingPinCheck)
        {
            m_flagCastingPinCheck = true;
            m_fCastingPinValue = -m_fCastingPinValue;
        }
        m_fCastingPinRot += m_fCastingPinValue * Time.DeltaTime * 60f;
        SetDial(m_pCastingPin, m_fCastingPinRot);
        // The player holds the reel down while the pin swings and lets go to cast.
        if (m_flagCheckButtonReel || MenuOpen) return;
        SetDial(m_pCastingPin, Math.Clamp(m_fCastingPinRot, -PinBound, PinBound));
        CheckCastingPin(m_fCastingBarValue, m_fCastingPinRot);
        Cast();
    }

    private void Cast()
    {
        var profile = m_pMyChar!;
        m_nPhase = PhaseWaiting;
        m_nCastingPhase = 2;
        ChangeRodAnimation(1);
        m_pCameraAni?.Play("Casting");
        SetMenuNew();
        profile.m_flagCasting = true;
        GlobalData.CreateTimeSchedule(CallHideMeter, null, OnCallBackResult, HideMeterAfter, GlobalData.TimeScheduleName);
        GlobalData.CreateTimeSchedule(CallBite, null, OnCallBackResult, GameRandom.Range(BiteAfterMin, BiteAfterMax),
            GlobalData.TimeScheduleName);
        ChooseFish(profile);
        profile.m_flagRetry = false;
    }

    // This cast's fish: the challenge's fish, the fish that got away, or a draw; then the special-fish roll.
    private void ChooseFish(MyObject profile)
    {
        var retry = profile.m_flagRetry;
        if (profile.m_flagChallenge) m_wFishID = (ushort)(m_wMapID * 11);
        else if (retry) m_wFishID = profile.m_wRetryFishID;
        else if (GetFishID() is { } drawn) m_wFishID = drawn;
        else Log.Warning($"fishing: no fish to draw on map {m_wMapID}; casting for fish {m_wFishID} again");
        var template = GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID);
        m_bFishRarity = template?.m_bRarity ?? 1;
        var path = template is null ? "" : "Fish/" + template.m_szResourcePath;
        Log.Info($"fishing: fish {m_wFishID} ({path})");
        m_pFishObject = path.Length > 0 ? Resources.TryLoad<GameObject>(path) : null;
        if (!retry)
        {
            profile.m_isSpecialFish = false;
            if (!profile.SecretMode && m_bFishRarity <= 3 && ChackSpecialFish()) profile.m_isSpecialFish = true;
            if (m_pTweenScaleMarkBoss is { } pop)
            {
                pop.Enabled = false;
                pop.Transform.LocalScale = System.Numerics.Vector3.Zero;
            }
        }
        MarkSpecialOrBoss(profile.m_isSpecialFish);
    }

    public const string SpecialMarkSprite = "IM_mark_special", BossMarkSprite = "IM_mark_boss";

    // The catch mark of a special fish or a boss; the colour tween's target is on the 0-to-1 scale as it stands.
    private void MarkSpecialOrBoss(bool special)
    {
        if (m_pMark.Length < 3 || m_pMark[2] is not { } mark) return;
        if (mark.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = special ? SpecialMarkSprite : BossMarkSprite;
        if (mark.GetComponent<TweenColor>() is { } tint)
            tint.To = special ? new Engine.Mathematics.Color(252f, 193f, 255f) : new Engine.Mathematics.Color(255f, 199f, 100f);
    }

    /// <summary>Judges a release: a pin within 1 degree of the bar is perfect, within 4.4 cool (both strict).</summary>
    public void CheckCastingPin(float fBarValue, float fPinValue)
    {
        if (fBarValue > fPinValue - PerfectWindow && fBarValue < fPinValue + PerfectWindow) OnCallBackResult(CallPerfect, null);
        else if (fBarValue > fPinValue - CoolWindow && fBarValue < fPinValue + CoolWindow) OnCallBackResult(CallCool, null);
    }

    /// <summary>The banner of the release and the bonus panel that tells what it brings.</summary>
    public void SetCheckCasting(bool flagPerfect)
    {
        var banner = flagPerfect ? m_pCastingPerfect : m_pCastingCool;
        SetText(flagPerfect ? m_pUILabelCastingPerfect : m_pUILabelCastingCool, UiText((ushort)(flagPerfect ? 32 : 33)));
        ShowSliding(banner);
        ShowSliding(m_pCastingBuff, () =>
        {
            Show(banner, false);
            Show(m_pCastingBuff, false);
        });
        SetText(m_pUILabelCastingBuff, Format(UiText(34), flagPerfect ? PerfectBigFishRate : (int)CoolBigFishRate));
        var second = m_pUILabelCastingBuff2;
        if (m_pMyChar?.SecretMode == true)
        {
            SetText(second, "");
            Show(second?.GameObject, false);
        }
        else
        {
            SetText(second, Format(UiText(178), flagPerfect ? PerfectExpBonus : CoolExpBonus));
            Show(second?.GameObject, true);
        }
    }

    /// <summary>The "hook" banner slides in at the bite (with the frame and mark of a special fish) or out at the hook set.</summary>
    public void ViewHook(bool flagView)
    {
        var tween = m_pHook?.GetComponent<TweenPosition>();
        if (!flagView)
        {
            if (tween is null)
            {
                Show(m_pHook, false);
                OnHookFinished();
                return;
            }
            BannerSlide.Out(tween, m_vHookRest, OnHookFinished);
            return;
        }
        ShowEventMarks();
        SetText(m_pUILabelHook, UiText(35));
        Show(m_pHook, true);
        if (tween is not null) BannerSlide.In(tween, m_vHookRest);
        PlaySound(12);
    }

    // The banner slides along its own row: from 600 to the right of where the layout puts it, and back out.
    private const float HookSlide = BannerSlide.Distance;
    private Vector3 m_vHookRest;

    /// <summary>The banner has slid out of view.</summary>
    public void OnHookFinished() => Show(m_pHook, false);

    /// <summary>Ends a cast whose bite was missed; 2.5 s later the follow-up lets the player cast again.</summary>
    public void CastingFail()
    {
        m_pCameraAni?.Stop("Shake_LR");
        LostCatch.Begin(this, m_pBGM);
        if (m_pMyChar is { } profile) MinusRarityScore(profile, m_bFishRarity);
        Show(m_pPauseButton, false);
        m_nPhase = PhaseIdle;
        LostCatch.LetGo(m_pFish, m_pRod);
        foreach (var widget in new[] { m_pFishIcon, m_pTensionUI, m_pBuffIconGroup, m_pReel, m_pDangerEffect, m_pEventMark })
            Show(widget, false);
        if (m_pMyChar is { m_flagChallenge: true } challenger)
        {
            challenger.m_flagChallenge = false;
            challenger.m_wChallengeCount = 1;
        }
        StopReelSpin();
        Show(m_pChallengeTime, false);
        MoveRodAway();
        GlobalData.CreateTimeSchedule(CallMissedBite, null, OnCallBackResult, MissedBiteFollowUpAfter, GlobalData.TimeScheduleName);
    }

    /// <summary>The rod is moved out of view while no cast runs.</summary>
    public const float RodAwayX = 10f;

    private Vector3? _rodRestPosition;
    private Quaternion _rodRestRotation = Quaternion.Identity;

    // Where the angler holds the rod, as the spot placed it, before a cast has moved it.
    private void KeepRodRest()
    {
        if (_rodRestPosition is not null || m_pRod is not { } rod) return;
        _rodRestPosition = rod.Transform.Position;
        _rodRestRotation = rod.Transform.Rotation;
    }

    private void MoveRodAway()
    {
        if (m_pSpot is not { } spot || m_pRod is not { } rod) return;
        spot.m_vRodPosition.X = RodAwayX;
        rod.Transform.Position = spot.m_vRodPosition;
    }

    // The reel's drum back at rest with its spin stopped.
    private void StopReelSpin()
    {
        if (m_pUITweenRotationReelSpin is not { } spin) return;
        spin.Transform.LocalRotation = Quaternion.Identity;
        spin.Enabled = false;
    }

    public static readonly Vector3 EventMarkPosition = new(-508f, 142f, 0f);

    // A challenge fish, a boss or a special fish brings its frame on the hook banner and its mark.
    private void ShowEventMarks()
    {
        var marks = new[] { m_pEventMarkChallenge, m_pEventMarkBoss, m_pEventMarkSpecial };
        var variants = new[] { m_pHookChallenge, m_pHookBoss, m_pHookSpecial };
        var kind = -1;
        if (m_pMyChar?.SecretMode != true)
        {
            foreach (var mark in marks)
                if (mark is not null) mark.Transform.LocalPosition = EventMarkPosition;
            kind = m_bFishRarity switch { 4 => 0, 5 => 1, _ => m_pMyChar?.m_isSpecialFish == true ? 2 : -1 };
        }
        Show(m_pHookEvent, kind >= 0);
        Show(m_pEventMark, kind >= 0);
        for (var i = 0; i < 3; i++)
        {
            Show(variants[i], i == kind);
            Show(marks[i], i == kind);
            if (i == kind) RestartTween(marks[i]?.GetComponent<TweenScale>());
        }
    }

    private void ChangeRodAnimation(int n)
    {
        m_nRodAniNum = n;
        m_pRod?.ChangeAnimation(n);
    }

    // A missed or lost rare fish lowers the spot's rarity score (to the floor set by the player's proficiency on
    // the spot), so the spot offers easier fish for a while; common fish leave it.
    public void MinusRarityScore(MyObject profile, byte rarity)
    {
        var slot = m_wMapID - 1;
        if (slot < 0 || slot >= profile.m_wRarityScore.Length || slot >= profile.m_wMapWorkmanship.Length) return;
        profile.m_wRarityScore[slot] = SpotScores.AfterLoss(profile.m_wRarityScore[slot], rarity, profile.m_wMapWorkmanship[slot]);
    }

    private static void SetDial(GameObject? dial, float degrees) => CatchDial.Set(dial, degrees);

    // A banner slides in with its position tween restarted; the panel's tween may call back when it ends.
    private static void ShowSliding(GameObject? banner, Action? finished = null) => CatchTween.ShowSliding(banner, finished);
}
