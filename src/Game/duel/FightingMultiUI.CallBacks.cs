using Engine.Diagnostics;
using Engine.UI.Tweens;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.World.Fight;

namespace Game.Duel;

// The timed callbacks of the duel screen, by id. The ids of the catch (the cast, the bite, the fight, the strikes,
// the landing) go on to the catch's own handler; the ids below are the screen's.
public partial class FightingMultiUI
{
    public const int FirstFrameCallBack = 1;
    public const int CallStart = 100;
    public const int CallTutorialLureLanded = 501, CallTutorialFightStart = 502, CallTutorialFirstStrike = 503;
    public const ushort SoundReelIn = 8;

    /// <summary>The ids of the catch: the cast (0, 2, 3, 10, 11), the end (101), the lure landed (600), the fight and landing.</summary>
    public static readonly int[] CatchCallBacks =
    [
        0, 2, 3, 10, 11, 101, 600,
        FightCallBackIds.DamageTick, FightCallBackIds.DamageShare, 1002, 1003, 1004, 1005, 1006, 1007,
        1100, 1101, 1102, 1103, 1104, 1105, 1200, 1201, 1202,
    ];

    // The last thousand or so only: a duel's fight sends callbacks all along.
    private readonly CallBackRecord _callBacks = new();

    /// <summary>The callback ids this screen received, in order of arrival (the last thousand or so).</summary>
    public IReadOnlyList<int> ReceivedCallBacks => _callBacks.Ids;

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        _callBacks.Add(nValue);
        switch (nValue)
        {
            case FirstFrameCallBack: break;
            case CallStart: OnStart(); break;
            case CallTutorialLureLanded or CallTutorialFightStart or CallTutorialFirstStrike:
                // The guide of the single-player catch; in a duel it would hold this player's clock while the others play.
                if (m_pMyChar is { m_flagTutorial: false })
                {
                    if (nValue != CallTutorialLureLanded) Vibration.Cancel();
                    Log.Info($"duel: tutorial step of callback {nValue} is left out in a duel");
                }
                break;
            default:
                if (Array.IndexOf(CatchCallBacks, nValue) >= 0) OnCatchCallBack(nValue);
                break;
        }
        base.OnCallBackResult(nValue, pObject);
    }

    /// <summary>The duel may start: the reel comes in with its pop and waits for the start count.</summary>
    private void OnStart()
    {
        m_nPhase = PhaseStart;
        W("Sprite_ReelArrow")?.SetActive(false);
        if (W("Sprite_Reel") is { } reel)
        {
            reel.SetActive(true);
            if (reel.GetComponent<TweenScale>() is { } pop)
            {
                pop.Enabled = true;
                pop.ResetToBeginning();
                pop.PlayForward();
            }
        }
        GlobalData.OnFXSoundPlay(SoundReelIn, GameObject, 1f);
    }

    /// <summary>A callback of the catch.</summary>
    partial void OnCatchCallBack(int nValue);
}
