using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Tweens;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.World.Fight;

namespace Game.Duel;

// The landing: the shared fish reaches this player's boat (1100), the moment freezes at a twentieth of the game's
// speed while the catch flashes (1102-1104), and the result screen follows with the success set (1105). The room
// has one fish, so it has one lander: the first landing the room relays. The lander's Result says so; a player
// who hears of a landing before its own ends its catch without the fish.
public partial class FightingMultiUI
{
    public const int CallLanded = FightCallBackIds.FishLanded, CallLandingNothing = 1101, CallFreeze = LandingMoment.CallSlowMotion;
    public const int CallCatchFlash = LandingMoment.CallCatchFlash, CallRelease = LandingMoment.CallDetachFish;
    public const int CallHandOver = LandingMoment.CallLandingResult;

    public readonly LandingMoment m_pLandingMoment = new();

    public GameObject? m_pLandingFoamEffect
    {
        get => m_pLandingMoment.m_pLandingFoamEffect;
        set => m_pLandingMoment.m_pLandingFoamEffect = value;
    }

    /// <summary>This player landed the fish and the landing holds.</summary>
    private bool _landed;
    /// <summary>The slot whose landing the room knows first; -1 while nobody has landed.</summary>
    private int _landerSlot = -1;
    /// <summary>The catch's own ending (the fail's 2.5 s, or the landing chain) and the final damage of every player.</summary>
    private bool _catchOver, _resultsIn;

    /// <summary>The slot of the player who landed the fish, -1 while nobody has.</summary>
    public int LanderSlot => _landerSlot;

    /// <summary>This player's landing holds.</summary>
    public bool Landed => _landed;

    partial void OnCatchCallBack(int nValue)
    {
        switch (nValue)
        {
            case CallBite: Bite(); return;
            case CallHideMeter:
                Hide("Sprite_TensionCasting", "Arc_Casting", "Arc_CastingBar", "TensionUI");
                return;
            case CallFightStart: StartFight(); return;
            case CallPerfect or CallCool: CastBonus(nValue == CallPerfect); return;
            case CallToResult:
                _catchOver = true;
                LeaveWhenDone();
                return;
            case CallLureLanded: ReelSpin(4); return;
            case >= CallLanded and <= CallHandOver: LandingStep(nValue); return;
        }
        FightCallBack(nValue);
    }

    private void LandingStep(int id)
    {
        switch (id)
        {
            case CallLanded: OnFishLanded(); break;
            case CallHandOver:
                m_pLandingMoment.ClearFoam();
                if (m_pMyChar is { } p) p.m_isMultiGameSuccess = _landed;
                _catchOver = true;
                LeaveWhenDone();
                break;
            default: LandingMoment.Step(id, this, m_pFish, W("Sprite_CatchAlpha")?.GetComponent<TweenAlpha>()); break;
        }
    }

    // The fish is at this player's boat. Unless another player's landing came first, the landing is this
    // player's, final and told to the room at once; the clock, the counts and the hold stop for it.
    private void OnFishLanded()
    {
        if (m_nPhase == PhaseLanding || m_nPhase == PhaseEnded || m_pMyChar is not { } p) return;
        if (_landerSlot >= 0 && _landerSlot != p.m_MultiMySlotIndex)
        {
            Log.Info($"duel: slot {_landerSlot} landed the fish first; this catch ends without it");
            Fail();
            return;
        }
        _landed = true;
        _landerSlot = p.m_MultiMySlotIndex;
        p.m_MultiGameState = eMultiGameState.FinishWin;
        _finishShown = -1;
        _holdFrom = -1;
        Hide("multi_start_counter", "multi_hold");
        EndDuel(landed: true);

        m_pLandingMoment.Arrive(m_pFish, m_pWaterFoamEffectObject);
        OnStriking(false);
        ViewStrike(false);
        m_flagStrikingCheck = false;
        m_flagStriking = false;
        m_nPhase = PhaseLanding;
        Hide("Strike_Buff", "Sprite_Reel", "TensionUI", "FishIcon", "Danger_img", "EventMark");
        m_pLandingMoment.CloseIn(this, GameObject, m_pFish, m_pCameraAni, m_pPauseButton);
    }

    /// <summary>
    /// Another player's Result says it landed the fish. The first landing the room relays is the only one: a
    /// player still fighting ends its catch without the fish. Two landings sent before either heard of the other
    /// are settled alike on every device: the lower slot's holds.
    /// </summary>
    private void OnLandingHeard(int slot)
    {
        if (m_pMyChar is not { } p || slot == p.m_MultiMySlotIndex) return;
        if (_landerSlot >= 0 && !(_landed && slot < _landerSlot)) return;
        if (_landed)
        {
            Log.Warning($"duel: slot {slot} landed the fish at the same moment; the lower slot's landing holds");
            _landed = false;
            _landerSlot = slot;
            return;
        }
        _landerSlot = slot;
        Log.Info($"duel: slot {slot} landed the fish");
        if (m_nPhase is >= PhaseReady and <= PhaseFight) Fail();
    }

    private void LeaveWhenDone()
    {
        if (!_catchOver || !_resultsIn || _roomLost) return;
        GlobalData.OnNextScene(SceneNames.MultiResult, false, "");
    }
}
