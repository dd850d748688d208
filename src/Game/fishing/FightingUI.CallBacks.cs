using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Game.Core;
using Game.Platform;
using Game.World.Fish;
using Game.World.Fight;

namespace Game.Fishing;

// The timed callbacks of the catch: the bite, the meter's end, the fight's start, the casting grades, the ready
// state and the follow-up of a missed bite.
public sealed partial class FightingUI
{
    public const int CallBite = 0, CallHideMeter = 2, CallFightStart = 3, CallPerfect = 10, CallCool = 11;
    public const int CallMissedBite = 102, CallMissedBiteBubble = 510, CallLureLanded = 600;

    public FishObject? m_pFish;
    public EventMgr? m_pEventMgr;
    public GameObject? m_pWaterMoveEffect;
    /// <summary>The missed-bite bubble is up: its tap readies the next cast.</summary>
    public bool m_flagMissedBiteBubble;

    private readonly List<int> _callBacks = new();
    /// <summary>The callback ids this screen received, in order of arrival.</summary>
    public IReadOnlyList<int> ReceivedCallBacks => _callBacks;

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        _callBacks.Add(nValue);
        switch (nValue)
        {
            case CallBite: Bite(); break;
            case CallHideMeter:
                Show(m_pTensionCasting, false);
                Show(m_pCastingPin, false);
                Show(m_pCastingBar, false);
                Show(m_pTensionUI, false);
                Show(m_pBuffIconGroup, false);
                break;
            case CallFightStart: StartFight(); break;
            case CallPerfect:
                m_wBigFishRate = PerfectBigFishRate;
                Vibration.Casting();
                PlaySound(14);
                SetCheckCasting(true);
                GlobalData.QuestCountUp(10, 0);
                break;
            case CallCool:
                m_wBigFishRate = CoolBigFishRate;
                Vibration.Casting();
                PlaySound(13);
                SetCheckCasting(false);
                break;
            case CallReady or CallReadyAfterGuide: Ready(); break;
            case CallMissedBite:
                if (m_pMyChar is { } profile) profile.m_wContinuityFishing = 0;
                OnCallBackResult(CallMissedBiteBubble, null);
                break;
            case CallMissedBiteBubble: m_flagMissedBiteBubble = true; break;
            case CallLureLanded: ReelSpin(4); break;
            case FightCallBackIds.DamageTick or FightCallBackIds.DamageShare: m_pEventMgr?.PlusEventScore(); break;
        }
    }

    // The fish takes the lure: its model where the lure lies, on the line, with its own event timeline.
    private void Bite()
    {
        Vibration.Bite();
        m_nPhase = PhaseBite;
        var lure = m_pRod?.GetLurePos() ?? new Vector3(0f, 0f, 12f);
        var fish = m_pFishObject is not null ? Instantiate(m_pFishObject) : new GameObject("Fish");
        if (m_pFishObject is not null) fish.Name = m_pFishObject.Name;
        fish.Transform.SetPositionAndRotation(new Vector3(lure.X, -0.5f, lure.Z), Rotations.Euler(0f, 180f, 0f));
        m_pFish = fish.AddComponent<FishObject>();
        m_pRod?.CatchLure(m_pFish.GetMouthDummy() ?? fish.Transform);
        GlobalData.OnLoopFXPlay(6);
        if (m_pWaterMoveEffectObject is not null)
        {
            m_pWaterMoveEffect = Instantiate(m_pWaterMoveEffectObject, fish.Transform);
            m_pWaterMoveEffect.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        }
        if (GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID) is { } template) m_pFish.SetFishTemplate(template);
        else Log.Error($"fishing: fish {m_wFishID} has no record; it fights without one");
        m_pFish.SetFishEffect(m_pWaterMoveEffect, m_pWaterJumpingEffectObject, m_pWaterSplashEffectObject);
        ChangeRodAnimation(2);
        m_pEventMgr = new EventMgr(this, m_pFish);
        m_pFish.SetEventMgr(m_pEventMgr);
        m_pCameraAni?.Play("Shake_LR");
        ViewHook(true);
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
    }

    // Ready to cast: the reel pops in.
    private void Ready()
    {
        m_nPhase = PhaseReady;
        Show(m_pReel, true);
        if (m_pUIButtonReel?.GetComponent<TweenScale>() is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
        PlaySound(8);
    }
}
