using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Timing;
using Game.Core;
using Game.Platform;

namespace Game.Fishing;

// After the landing: the length label spins through random numbers for 1.5 s and stops on the rolled length,
// a tap opens the result, and the taps on the result's popups lead to the next cast. Through all three the
// landed fish can be turned with a drag and shaken with a tap on the left half.
public sealed partial class FightingUI
{
    /// <summary>How long the length label spins before it shows the rolled length.</summary>
    public const float LengthSpinSeconds = 1.5f;
    public const float LengthSpinMin = 1000f, LengthSpinMax = 10000f;
    public const float FeetPerCentimetre = 0.032808f;

    public float m_fLengthTime;
    public float m_fLandingResultTouchTime;
    public bool m_flagOnTouch;
    public float m_fDeltaTouch, m_fRotValue;
    public bool m_flagRandomAds, m_flagContinue, m_isAquaSlotFullPopup;

    private bool StepLengthCount()
    {
        // The skip straight to the result: nothing on this screen raises the touch time, so it stays unused.
        if (m_fLandingResultTouchTime > 1f && TapBegins)
        {
            m_fLandingResultTouchTime = 0f;
            ShowResult();
            return false;
        }
        var p = m_pMyChar!;
        SetText(m_pUILabelLength, LengthText(GameRandom.Range(LengthSpinMin, LengthSpinMax), p.m_flagUSAUnit, converted: false));
        if (TapOnLeftHalf) m_pFish?.PlayStruggle();
        m_fLengthTime += Time.DeltaTime;
        if (m_fLengthTime < LengthSpinSeconds) return false;
        GlobalData.OnLoopFXStop(5);
        SetText(m_pUILabelLength, FinalLengthText(p));
        m_fLengthTime = 0f;
        m_nPhase = PhaseLengthShown;
        return false;
    }

    private bool StepLengthShown()
    {
        if (TapOnLeftHalf) m_pFish?.PlayStruggle();
        if (TapBegins) ShowResult();
        return false;
    }

    private void ShowResult()
    {
        GlobalData.OnLoopFXStop(5);
        m_fLengthTime = 0f;
        m_nPhase = PhaseResult;
        SetText(m_pUILabelLength, FinalLengthText(m_pMyChar!));
        if (!m_pMyChar!.SecretMode) OnCallBackLandingResult(200, null);
    }

    private string FinalLengthText(MyObject p) => LengthText(m_fFishLength, p.m_flagUSAUnit, converted: true);

    /// <summary>A length in cm, or in ft when the unit is set; the spinning numbers are shown as they are drawn.</summary>
    public static string LengthText(float centimetres, bool feet, bool converted)
    {
        var value = feet && converted ? centimetres * FeetPerCentimetre : centimetres;
        return value.ToString("0.00", CultureInfo.InvariantCulture) + (feet ? "ft" : "cm");
    }

    // The result's popups close on a tap, one popup a tap; the tap that closes the last one, once the fish has had
    // its outcome, starts the next cast.
    private bool StepResult()
    {
        var p = m_pMyChar!;
        var tap = TapBegins;
        if (tap && m_pPopup is not null && (m_flagPopupSpecialBuff || m_flagRandomAds || m_flagContinue))
        {
            CloseRewardPopup(p);
            // An outcome tapped while a reward's popup showed wrote its message into that popup: with nothing more to
            // show, this tap ends the result as the outcome's own popup would have.
            if (_outcomeTaken && !m_flagPopup && CloseResultPopup(p)) return true;
            StepScreenShot();
            return false;
        }
        if (TapOnLeftHalf && !m_flagPopup) m_pFish?.PlayStruggle();
        if (m_flagPopup && tap && CloseResultPopup(p)) return true;
        StepScreenShot();
        return false;
    }

    // The special buff's, the random reward's or the streak's popup closes. The screen has one message popup, so every
    // reward it stood for is done with it; after a streak's reward a special fish's buff follows: again when the
    // streak's popup covered it, not when the player had already closed it.
    private void CloseRewardPopup(MyObject p)
    {
        var streak = m_flagContinue;
        var buffCovered = streak && m_flagPopupSpecialBuff;
        m_flagPopup = m_flagPopupSpecialBuff = m_flagContinue = false;
        if (m_flagRandomAds)
        {
            m_flagRandomAds = false;
            HideRandomReward();
        }
        ClosePopup();
        if (streak && p.m_isSpecialFish && (buffCovered || !_specialBuffOffered)) OnPopupSpecialBuff();
    }

    // Returns true when the frame's step ends here (a random reward's popup closed).
    private bool CloseResultPopup(MyObject p)
    {
        m_flagPopup = false;
        ClosePopup();
        if (p.SecretMode)
        {
            if (p.m_flagOpenSecret)
            {
                GlobalData.OnLoopFXStop(0);
                p.m_rewardGetNum++;
                p.SaveRewardGetNum();
                ResetFight();
            }
            else LeaveSecretStage(p);
            return false;
        }
        if (m_flagRandomAds)
        {
            m_flagRandomAds = false;
            HideRandomReward();
            return true;
        }
        if (m_isAquaSlotFullPopup)
        {
            m_isAquaSlotFullPopup = false;
            return false;
        }
        if (p.m_wChallengeCount == 2)
        {
            m_wTutorialPhase = GuideChallengeEnd;
            OnTutorial(true, 19);
        }
        else
        {
            GlobalData.OnLoopFXStop(0);
            ResetFight();
        }
        if (m_flagOnFullBanner && m_wTutorialPhase is not (12 or 13))
        {
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
            m_flagOnFullBanner = false;
        }
        return false;
    }

    private void HideRandomReward()
    {
        Show(m_pRandomMcion, false);
        if (m_pRandomMcion?.GetComponent<Engine.UI.Tweens.TweenScale>() is { } pop) pop.Enabled = false;
    }

    // From the length count-up on, a drag that starts on the left half turns the landed fish.
    private void StepCommonTail()
    {
        if (m_nPhase >= PhaseLengthCount)
        {
            if (TapOnLeftHalf)
            {
                m_flagOnTouch = true;
                m_fDeltaTouch = Input.MousePosition.X;
            }
            else if (Input.GetMouseButtonUp(0)) m_flagOnTouch = false;
            if (m_flagOnTouch && m_pFish is not null)
            {
                var x = Input.MousePosition.X;
                m_fRotValue += (x - m_fDeltaTouch) / -3f;
                m_pFish.Transform.LocalRotation = Rotations.Euler(0f, m_fRotValue + 135f, 0f);
                m_fDeltaTouch = x;
            }
        }
        CommonTailDuties();
    }
}
