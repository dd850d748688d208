using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Fishing;

// One frame of the fight: the rod follows the fish, the buff icons, the fight's event clock, reeling in or
// letting the line run, the tension gauge, the strike needle and its points, and the failure of a line pulled
// too slack or too tight.
public sealed partial class FightingUI
{
    /// <summary>The fight fails the first frame the tension leaves this band.</summary>
    public const float TensionLow = 0.2f, TensionHigh = 0.8f;
    /// <summary>The gauge turns orange at or beyond these fills.</summary>
    public const float TensionWarnLow = 0.3f, TensionWarnHigh = 0.7f;
    public static readonly Color TensionWarnColor = new(1f, 0.392f, 0f);
    /// <summary>The bonus of each strike point, in its label.</summary>
    public static readonly int[] StrikeBonus = [10, 20, 30, 50];

    public bool m_flagStrikingValueCheck;
    public float m_fStrikingDummyPos;

    private bool StepFight()
    {
        var p = m_pMyChar!;
        var reeling = m_flagDragReel;
        LookAtFish();
        ShowFightBuffIcons(p);
        m_fFightingTime += Time.DeltaTime;
        if (m_fFightingTime > EventScoreSeconds)
        {
            m_fFightingTime = 0f;
            m_pEventMgr?.PlusEventScore();
        }
        m_pReelLine.Step(reeling, this, m_pFish, m_pRod, m_pCameraAni, m_pUISpriteOnReel, m_flagStriking);
        TensionGaugeLook.Show(m_pTensionGauge, m_pUILabelLow, m_pUILabelHigh, m_fTensionGauge);
        StepStrike(p, reeling);
        if ((m_flagStriking || m_pEventMgr?.BuffTensionStop() == true || m_pRod?.IsRodShake() == true) && reeling)
            UpdateTensionUIPosEffect(3);
        m_pReelLine.BlinkWhileShaking(m_pUISpriteOnReel, m_flagStriking, m_pRod);
        PlaceFishIcon();
        CheckTensionFail();
        return false;
    }

    // The rod points halfway towards the fish, at its own height.
    private void LookAtFish()
    {
        if (m_pRod is not { } rod || m_pFish is null) return;
        var fish = m_pFish.Transform.Position;
        rod.Transform.LookAt(new Vector3(fish.X * 0.5f, rod.Transform.Position.Y, fish.Z * 0.5f));
    }

    private GameObject? m_pADBuffFightIcon, m_pSpecialBuff_Icon, m_pSTKBuffFightIcon, m_pXPBuffFightIcon, m_pCoinBuffFightIcon;
    private bool _fightIconsBound;

    // The running buffs during the fight; in the secret stage only the advertisement buff.
    private void ShowFightBuffIcons(MyObject p)
    {
        if (!_fightIconsBound)
        {
            _fightIconsBound = true;
            (m_pADBuffFightIcon, m_pSpecialBuff_Icon, m_pSTKBuffFightIcon, m_pXPBuffFightIcon, m_pCoinBuffFightIcon) =
                (FindWidget("e_AD_buff"), FindWidget("d_Special_buff"), FindWidget("c_Stk_buff"), FindWidget("b_Xp_buff"),
                    FindWidget("a_Coin_buff"));
        }
        Show(m_pBuffIconGroup, true);
        Show(m_pADBuffFightIcon, p.m_wLureEffect);
        if (m_pADBuffFightIcon?.GetComponent<UISprite>() is { } ad) ad.SpriteName = "Ic_ad_buff";
        if (p.SecretMode)
        {
            foreach (var icon in new[] { m_pSpecialBuff_Icon, m_pSTKBuffFightIcon, m_pXPBuffFightIcon, m_pCoinBuffFightIcon })
                Show(icon, false);
        }
        else
        {
            Show(m_pSpecialBuff_Icon, p.m_isSpecialBuff);
            if (p.m_isSpecialBuff && m_pSpecialBuff_Icon?.GetComponent<UISprite>() is { } special)
                special.SpriteName = SpecialBuffSprite(p.m_SpecialBuffType);
            Show(m_pSTKBuffFightIcon, p.isShowCapsuleItemSTime && p.CapsuleItemSTime > 0);
            Show(m_pXPBuffFightIcon, p.isShowCapsuleItemXP && p.CapsuleItemXP > 0);
            Show(m_pCoinBuffFightIcon, p.isShowCapsuleItemCoin && p.CapsuleItemCoin > 0);
        }
        m_pBuffIconGroup?.GetComponent<UIGrid>()?.Reposition();
    }

    public static string SpecialBuffSprite(eSpecialBuff kind) => kind switch
    {
        eSpecialBuff.Rod => "IC_buff_power",
        eSpecialBuff.Reel => "IC_buff_speed",
        eSpecialBuff.Line => "IC_buff_line",
        _ => "IC_buff_hook",
    };

    // Too slack or too tight for a single frame, and the fish is gone.
    private void CheckTensionFail()
    {
        if (m_nPhase != PhaseFight || !SnapToBand(ref m_fTensionGauge, m_pCameraAni)) return;
        m_flagTensionFail = true;
        Fail();
    }

    /// <summary>
    /// A tension out of its band for a single frame is put back on the band's edge and the camera shows the slack
    /// ("Normal_failed") or tight ("Drug_failed") line; true then. What follows is the screen's: a lost fish, or
    /// the duel's hold.
    /// </summary>
    public static bool SnapToBand(ref float gauge, Engine.Animation.Animation? camera)
    {
        if (gauge < TensionLow)
        {
            gauge = TensionLow;
            camera?.Play("Normal_failed");
        }
        else if (gauge > TensionHigh)
        {
            gauge = TensionHigh;
            camera?.Play("Drug_failed");
        }
        else return false;
        return true;
    }

    /// <summary>The strike needle's angle (degrees) for a tension: about 74 slack, 0 at the middle, -72 tight.</summary>
    public static float StrikeNeedleAngle(float g)
    {
        var last = g is >= 0.5f and <= 0.55f ? g * 20f - 10f : 1f;
        return g * -146.66667f + 73.33f + last;
    }

    private static float DialAngle(GameObject? dial) => CatchDial.Angle(dial);

    // While the fight's events hold a strike buff, reeling the tension past the strike needle starts a strike;
    // the needle then follows the tension and each strike point it passes counts (four at most).
    private void StepStrike(MyObject p, bool reeling)
    {
        if (m_pEventMgr is not { } events || !events.BuffStriking()) return;
        if (!p.m_flagTutorial && !m_flagFirstStrikeTutorial)
        {
            m_flagFirstStrikeTutorial = true;
            OnCallBackResult(CallGuideFirstStrike, null);
        }
        if (!reeling)
        {
            if (m_flagStriking) EndStrike();
            m_fStrikingDummyPos = DialAngle(m_pStrikingDummy);
            return;
        }
        var target = StrikeNeedleAngle(m_fTensionGauge);
        var before = DialAngle(m_pStrikingDummy);
        if (target > m_fStrikingDummyPos) m_flagStrikingValueCheck = true;
        if (!(before >= target && m_flagStrikingValueCheck && target < m_fStrikingDummyPos)) return;
        if (!m_flagStrikingCheck) StartStrike(events);
        var points = events.StrikingPoint();
        if (m_nStrikingCount > 3) return;
        SetDial(m_pStrikingDummy, target);
        m_fStrikingDummyPos = DialAngle(m_pStrikingDummy);
        if (before >= points[m_nStrikingCount]) return;
        PlaySound(23);
        CreateStrikeBuffLight();
        m_nStrikingCount++;
        Show(m_pStrikeBuff, true);
        RestartTween(m_pStrikeBuff?.GetComponent<TweenPosition>());
        SetText(m_pUILabelStrikeBuff, StrikeBuffText(m_nStrikingCount - 1));
        if (m_nStrikingCount == 4) Show(m_pStrikeEndArrow, false);
        else SetDial(m_pStrikeEndArrow, points[m_nStrikingCount]);
    }

    // A power strike leaves the distance label as it is.
    private void StartStrike(Game.World.Fight.EventMgr events)
    {
        if (m_nStrikingCount <= 3 && events.m_fPowerStrike != -1f) ScaleDistanceLabel(2.5f);
        m_pStrikeHit.Start(this, events, m_pStrikeStartArrow, m_pStrikeEndArrow, m_pRod, m_pCameraAni, m_pWaterFoamEffectObject);
    }

    // The reel let go inside a strike ends it at once.
    private void EndStrike()
    {
        ScaleDistanceLabel(1f);
        m_flagBuffTensionStopEnd = false;
        m_pStrikeHit.End(this, m_pCameraAni);
    }

    /// <summary>The rod back where it rested when the lure went in, its shake stopped.</summary>
    public void RodToRest()
    {
        if (m_pRod is not { } rod) return;
        if (_rodRestPosition is { } rest) rod.Transform.Position = rest;
        if (rod.GameObject.GetComponent<TweenPosition>() is { } shake) shake.Enabled = false;
    }
}
