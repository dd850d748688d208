using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.World.Fight;
using Game.World.Fish;

namespace Game.Fishing;

// Every delayed or reported step of a catch reaches the screen here, by id: the screen's own schedules (the
// meter's end, the bite, the fight's start, the ready state, the landing's slow motion), the hooked fish and its
// fight events, the rod, and the guide's steps.
public sealed partial class FightingUI
{
    public const int CallBite = 0, CallFirstFrame = 1, CallHideMeter = 2, CallFightStart = 3, CallPerfect = 10, CallCool = 11;
    public const int CallFightLost = 101, CallMissedBite = 102;
    public const int CallGuideStart = 500, CallGuideLure = 501, CallGuideFightStart = 502, CallGuideFirstStrike = 503;
    public const int CallGuideLanded = 504, CallGuideFirstCatch = 505, CallMissedBiteBubble = 510, CallLostFightBubble = 511;
    public const int CallMapBookReward = 512, CallLureLanded = 600;
    public const int CallStrikeLightOn = StrikeHit.CallLightOn, CallStrikeLightOff = StrikeHit.CallLightOff;
    public const int CallLanded = FightCallBackIds.FishLanded, CallSlowMotion = LandingMoment.CallSlowMotion;
    public const int CallCatchFlash = LandingMoment.CallCatchFlash, CallDetachFish = LandingMoment.CallDetachFish;
    public const int CallLandingResult = LandingMoment.CallLandingResult, CallFirework = 1300;
    public const int CallStreakCoin = 2001, CallStreakXP = 2002, CallStreakDuelCoins = 2003;
    public const int CallReleaseView = 10000, CallSecretGreeting = 20000;
    /// <summary>The guide's first bubble follows the ready state by this much.</summary>
    public const float GuideStartAfter = 0.5f;

    public FishObject? m_pFish;
    public EventMgr? m_pEventMgr;
    public GameObject? m_pWaterMoveEffect;
    public Game.World.Cameras.Cam_RTT? m_pCameraRTT;

    private readonly CallBackRecord _callBacks = new();
    /// <summary>The callback ids this screen received, in order of arrival (the last thousand or so).</summary>
    public IReadOnlyList<int> ReceivedCallBacks => _callBacks.Ids;

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        _callBacks.Add(nValue);
        switch (nValue)
        {
            case CallBite: Bite(); break;
            case CallHideMeter:
                foreach (var widget in new[] { m_pTensionCasting, m_pCastingPin, m_pCastingBar, m_pTensionUI, m_pBuffIconGroup })
                    Show(widget, false);
                break;
            case CallFightStart: StartFight(); break;
            case CallPerfect:
                m_wBigFishRate = PerfectBigFishRate;
                Vibration.Casting();
                PlaySound(14);
                SetCheckCasting(true);
                GlobalData.QuestCountUp(10, 0);
                QuestStateCheck();
                break;
            case CallCool:
                m_wBigFishRate = CoolBigFishRate;
                Vibration.Casting();
                PlaySound(13);
                SetCheckCasting(false);
                break;
            case CallReady: Ready(afterGuide: false); break;
            case CallReadyAfterGuide: Ready(afterGuide: true); break;
            case CallFightLost:
                if (m_pMyChar is { } lost) lost.m_wContinuityFishing = 0;
                OnCallBackResult(CallLostFightBubble, null);
                break;
            case CallMissedBite:
                if (m_pMyChar is { } missed) missed.m_wContinuityFishing = 0;
                OnCallBackResult(CallMissedBiteBubble, null);
                break;
            case >= CallGuideStart and <= CallMapBookReward: GuideStep(nValue); break;
            case CallLureLanded: ReelSpin(4); break;
            case CallStrikeLightOn: StrikeLight(true); break;
            case CallStrikeLightOff: StrikeLight(false); break;
            case >= CallLanded and <= CallLandingResult: LandingStep(nValue); break;
            case FightCallBackIds.BuffEnd: FishIconLook("IC_fish_normal", unlessDead: true); break;
            case FightCallBackIds.BuffBegin: FishIconLook("IC_fish_fever", unlessDead: true); break;
            case FightCallBackIds.FishExhausted: FishIconLook("IC_fish_death", unlessDead: false); break;
            case CallFirework:
                PlaySound(29);
                GlobalData.CreateTimeSchedule(CallFirework, null, OnCallBackResult, 2f, GlobalData.LevelUpScheduleName);
                break;
            case CallStreakCoin or CallStreakXP or CallStreakDuelCoins: StreakReward(nValue); break;
            case CallReleaseView: ReleaseLandingView(); break;
            case CallSecretGreeting: SecretGreeting(); break;
            default:
                FightReports.Answer(nValue, this, m_pEventMgr, m_nPhase == PhaseFight && m_flagDragReel && m_flagStriking);
                break;
        }
    }

    // The fish takes the lure: its model where the lure lies, on the line, with its own event timeline.
    private void Bite()
    {
        Vibration.Bite();
        m_nPhase = PhaseBite;
        m_pFish = BitingFish.Place(m_pFishObject, m_pRod, m_pWaterMoveEffectObject, ref m_pWaterMoveEffect);
        var template = GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID);
        if (template is not null) m_pFish.SetFishTemplate(template);
        else Log.Error($"fishing: fish {m_wFishID} has no record; it fights without one");
        m_pFish.SetFishUI(m_pUILabelDistance, m_pUISpriteFishIcon, m_pUISpriteHP, m_pUILabelDamage, m_pDanger, m_pDangerEffect);
        m_pFish.SetFishEffect(m_pWaterMoveEffect, m_pWaterJumpingEffectObject, m_pWaterSplashEffectObject);
        if (template is not null) DressFishModel(m_pFish.GameObject, template.m_szResourcePath);
        ChangeRodAnimation(2);
        m_pEventMgr = new EventMgr(this, m_pFish);
        m_pFish.SetEventMgr(m_pEventMgr);
        Show(m_pUISpriteReelArrow, true);
        m_pCameraAni?.Play("Shake_LR");
        ViewHook(true);
    }

    public const string FishShaderName = "Mobile/Diffuse";
    public const string FishTextureFolder = "Fish_Model/Texture/";

    // The fish's skin draws with the simple diffuse shader; a skin without its texture gets the fish's own.
    private static void DressFishModel(GameObject fish, string resourcePath)
    {
        var body = fish.Transform.Find(resourcePath)?.GameObject.GetComponentInChildren<SkinnedMeshRenderer>();
        if (body?.SharedMaterial is not { } material) return;
        if (Shader.Exists(FishShaderName)) material.Shader = Shader.Find(FishShaderName);
        if (material.MainTexture is null) material.MainTexture = Resources.TryLoad<Texture>(FishTextureFolder + resourcePath);
    }

    // The hook is set: the fight music (the boss clip for the rarest fish) and the fight phase.
    private void StartFight()
    {
        GlobalData.OnLoopFXStop(0);
        if (GlobalData.g_flagBGMSound && m_pBGM is not null && m_pMyChar is { } profile)
        {
            var rare = (GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID)?.m_bRarity ?? 1) > 3;
            m_pBGM.Clip = m_pBGMClip[rare ? 2 : 0];
            m_pBGM.Loop = true;
            m_pBGM.Volume = profile.m_wVolume / 100f;
            m_pBGM.Play();
        }
        m_nPhase = PhaseFight;
        OnCallBackResult(CallGuideFightStart, null);
    }

    // Ready to cast: the reel pops in; a new player's guide follows, the capsule panel shows.
    private void Ready(bool afterGuide)
    {
        var p = m_pMyChar;
        m_nPhase = PhaseReady;
        Show(m_pReel, true);
        RestartTween(ReelPop);
        PlaySound(8);
        if (p is null) return;
        if (!p.m_flagTutorial)
            GlobalData.CreateTimeSchedule(CallGuideStart, null, OnCallBackResult, GuideStartAfter, GlobalData.TimeScheduleName);
        if (!afterGuide)
        {
            SetCapsuleUI();
            return;
        }
        if (!p.m_flagTutorial || p.SecretMode) return;
        if (p.m_isCrossPromotion) SetCapsuleUI();
        LevelCheck();
    }

    private void StrikeLight(bool on)
    {
        Show(m_pStrikeLight, on);
        if (on && m_pStrikeLight?.GetComponent<Engine.UI.Widgets.UIWidget>() is { } light)
            light.Color = m_pEventMgr?.m_fPowerStrike == -1f ? new Color(1f, 0.9411765f, 0f) : Color.White;
        if (m_pStrikeFishIconScale is not null) m_pStrikeFishIconScale.Enabled = on;
        Show(m_pStrikeFishIconBackImg, on);
    }

    /// <summary>The fish icon's looks: calm, in a fever (a buff), spent.</summary>
    public static readonly string[] FishIconLooks = ["IC_fish_normal", "IC_fish_fever", "IC_fish_death"];

    // The fish icon's animation: normal, feverish while a buff runs, dead once the fish has no strength left.
    private void FishIconLook(string prefix, bool unlessDead)
    {
        if (unlessDead && m_pFish?.FishDie() == true) return;
        if (m_pFishIconAnimation is not null) m_pFishIconAnimation.NamePrefix = prefix;
    }

    private void ReleaseLandingView()
    {
        if (m_pCameraRTT is null) return;
        if (Camera.Main is { } main) main.TargetTexture = null;
        m_pCameraRTT.OnDestroy();
        m_pCameraRTT = null;
    }
}
