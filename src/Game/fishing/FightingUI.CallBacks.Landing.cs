using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Platform;

namespace Game.Fishing;

// The landing: the fish reaches the boat (1100), the game slows to a twentieth for a moment while the screen
// flashes (1102-1104), and the landing result puts the fish up for show with its length spinning (1105).
public sealed partial class FightingUI
{
    public const float SlowMotionAfter = 0.9f, SlowMotionScale = 0.05f, FlashAfter = 0.05f, DetachAfter = 0.01f;

    public GameObject? m_pLandingFoamEffect;

    private void LandingStep(int id)
    {
        switch (id)
        {
            case CallLanded: Landed(); break;
            case CallSlowMotion:
                Time.TimeScale = SlowMotionScale;
                GlobalData.CreateTimeSchedule(CallCatchFlash, null, OnCallBackResult, FlashAfter, GlobalData.TimeScheduleName);
                break;
            case CallCatchFlash:
                if (m_pTweenAlphaCatch is { } flash)
                {
                    flash.Enabled = true;
                    flash.Duration = 0.01f;
                    flash.PlayForward();
                }
                GlobalData.CreateTimeSchedule(CallDetachFish, null, OnCallBackResult, DetachAfter, GlobalData.TimeScheduleName);
                break;
            case CallDetachFish:
                m_pFish?.Transform.SetParent(null);
                OnCallBackResult(CallLandingResult, null);
                Time.TimeScale = 1f;
                break;
            case CallLandingResult: ShowLanding(); break;
        }
    }

    // The fish is at the boat: the fight's widgets go, the camera comes in close and the slow motion follows.
    private void Landed()
    {
        var rarity = GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID)?.m_bRarity ?? m_bFishRarity;
        GlobalData.QuestCountUp(0, rarity);
        QuestStateCheck();
        Vibration.Success();
        if (m_pWaterFoamEffectObject is not null) m_pLandingFoamEffect = Instantiate(m_pWaterFoamEffectObject);
        m_pFish?.PlayJumpEffect();
        GlobalData.OnLoopFXStop(4);
        OnStriking(false);
        ViewStrike(false);
        m_flagStrikingCheck = false;
        m_flagStriking = false;
        PlusRarityScore(rarity);
        PlusMapScore();
        m_nPhase = PhaseLanding;
        foreach (var widget in new[] { m_pStrikeBuff, m_pReel, m_pTensionUI, m_pBuffIconGroup, m_pFishIcon, m_pDangerEffect, m_pEventMark })
            Show(widget, false);
        if (Camera.Main is { } main)
        {
            if (main.GameObject.GetComponent<SmoothLookAt>() is { } follow) follow.Enabled = false;
            main.Transform.LocalPosition = Vector3.Zero;
            main.Transform.LocalRotation = Quaternion.Identity;
        }
        m_pFish?.CatchFish();
        PlaySound(35);
        PlaySound(26);
        GlobalData.OnLoopFXStop(1);
        GlobalData.OnLoopFXStop(2);
        OnDisplayLandingCamRTT();
        Show(m_pPauseButton, false);
        m_pCameraAni?.Play("Landing");
        GlobalData.CreateTimeSchedule(CallSlowMotion, null, OnCallBackResult, SlowMotionAfter, GlobalData.TimeScheduleName);
    }

    // The landing result: the length is rolled, the fish hangs up for show and the length label starts to spin.
    private void ShowLanding()
    {
        if (m_pLandingFoamEffect is not null) Destroy(m_pLandingFoamEffect);
        m_pLandingFoamEffect = null;
        LandingResult();
        GlobalData.OnLoopFXPlay(0);
        m_pRod?.DestroyLine();
        if (Camera.Main is { } main)
            main.Transform.SetPositionAndRotation(m_vCameraStartPos, Rotations.Euler(m_vCameraStartRot));
        m_nPhase = PhaseLengthCount;
        Game.Platform.Publisher.PellamSdk.Instance?.ShowInterstitial();
        Show(m_pLandingUI, true);
        m_pFish?.SetFishViewMode();
        if (Camera.Main?.GameObject.GetComponent<SmoothLookAt>() is { } follow) follow.Target = null;
        GlobalData.OnLoopFXPlay(5);
        if (m_pTweenAlphaCatch is { } flash)
        {
            flash.Duration = 0.8f;
            flash.PlayReverse();
        }
        if (GlobalData.g_flagBGMSound && m_pBGM is not null && m_pMyChar is { } p)
        {
            m_pBGM.Clip = m_pBGMClip[1];
            m_pBGM.Loop = false;
            m_pBGM.Volume = p.m_wVolume / 100f;
            m_pBGM.Time = 0f;
            m_pBGM.Play();
        }
        m_pRod?.SetLandingLine(m_pFish?.GetMouthDummy());
        m_pFish?.PlayCatchStruggle();
        if (m_pWaterMoveEffect is not null) Destroy(m_pWaterMoveEffect);
        m_pWaterMoveEffect = null;
        SlideTopBar(TopBarOut, TopBarIn);
        MoveRodAway();
        if (m_pUIBoxColliderNeedle is not null) m_pUIBoxColliderNeedle.Enabled = false;
        if (m_pUIBoxColliderCoin is not null) m_pUIBoxColliderCoin.Enabled = false;
    }
}
