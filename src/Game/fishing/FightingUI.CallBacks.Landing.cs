using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;

namespace Game.Fishing;

// The landing: the fish reaches the boat (1100), the game slows to a twentieth for a moment while the screen
// flashes (1102-1104), and the landing result puts the fish up for show with its length spinning (1105).
public sealed partial class FightingUI
{
    public const float SlowMotionAfter = LandingMoment.SlowMotionAfter, SlowMotionScale = LandingMoment.SlowMotionScale;
    public const float FlashAfter = LandingMoment.FlashAfter, DetachAfter = LandingMoment.DetachAfter;

    public readonly LandingMoment m_pLandingMoment = new();

    public GameObject? m_pLandingFoamEffect
    {
        get => m_pLandingMoment.m_pLandingFoamEffect;
        set => m_pLandingMoment.m_pLandingFoamEffect = value;
    }

    private void LandingStep(int id)
    {
        if (id == CallLanded) Landed();
        else if (id == CallLandingResult) ShowLanding();
        else LandingMoment.Step(id, this, m_pFish, m_pTweenAlphaCatch);
    }

    // The fish is at the boat: the quest and the scores count it, the fight's widgets go, the camera comes in
    // close and the slow motion follows.
    private void Landed()
    {
        var rarity = GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID)?.m_bRarity ?? m_bFishRarity;
        GlobalData.QuestCountUp(0, rarity);
        QuestStateCheck();
        m_pLandingMoment.Arrive(m_pFish, m_pWaterFoamEffectObject);
        OnStriking(false);
        ViewStrike(false);
        m_flagStrikingCheck = false;
        m_flagStriking = false;
        PlusRarityScore(rarity);
        PlusMapScore();
        m_nPhase = PhaseLanding;
        foreach (var widget in new[] { m_pStrikeBuff, m_pReel, m_pTensionUI, m_pBuffIconGroup, m_pFishIcon, m_pDangerEffect, m_pEventMark })
            Show(widget, false);
        m_pLandingMoment.CloseIn(this, GameObject, m_pFish, m_pCameraAni, m_pPauseButton);
    }

    // The landing result: the length is rolled, the fish hangs up for show and the length label starts to spin.
    private void ShowLanding()
    {
        m_pLandingMoment.ClearFoam();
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
