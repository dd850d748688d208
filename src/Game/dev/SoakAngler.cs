using System.Collections;
using System.Numerics;
using Engine.Automation;
using Engine.Mathematics;
using Game.Core;
using Game.Fishing;

namespace Game.Dev;

/// <summary>
/// One catch on the fishing screen as a soak's scripted player plays it, through the screen's own rules: the reel
/// pulled to open the casting meter, let go at a perfect, cool or plain pin, pulled again at the bite, the fight
/// played by the steady angler of the script step "fight", the length tapped away and the landed fish sold,
/// released or kept with the step "outcome" (which checks that the stored coins, experience, count and tanks moved
/// by what the catch was worth), then the result's popups tapped away until the reel is ready again.
/// </summary>
public sealed class SoakAngler(SoakHands hands)
{
    /// <summary>Game seconds a catch may take before the soak counts the screen as stuck.</summary>
    public const float CatchLimitSeconds = 600f;

    /// <summary>How long the ready reel must stay ready before the cast.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>How long the result must show nothing new before the outcome is chosen.</summary>
    public const float QuietSeconds = 1f;

    public enum Result { Landed, Lost, Missed }

    public Result Last { get; private set; }
    public string LastOutcome { get; private set; } = "";
    public string LastLoss { get; private set; } = "";

    private static FightingUI Screen =>
        GlobalData.GetUIBase as FightingUI ?? throw new ScriptFailure("the fishing screen is not shown");

    /// <summary>True while the screen waits for a cast: the reel at rest, no catch under way, no popup up.</summary>
    public static bool ReadyToCast =>
        GlobalData.GetUIBase is FightingUI { m_nPhase: FightingUI.PhaseReady, m_nCastingPhase: 0, isPlay: false, m_flagPopup: false,
            GuideShown: false } && !GlobalData.g_IsOnMenu && !ShownOnScreen(ClosingButtons);

    /// <summary>
    /// The buttons that close what can stand between two catches, in the order a player would tap them: the
    /// level-up's coins, a yes/no question (answered no), the offers' panels, the lost fish's give-up, the smelting
    /// guide's arrow (which leads to the smelting workshop, and the player comes back).
    /// </summary>
    public static readonly string[] ClosingButtons =
        ["Button_CoinReward", "Select_Cancel_btn", "Button_Close", "PopupCloseBtn", "Button_GiveUp", "Smelting_Tutorial"];

    /// <summary>Times the ready screen stood with its clock stopped and nothing shown that would start it again.</summary>
    public int FrozenScreens { get; private set; }

    private static bool Frozen => Engine.Timing.Time.TimeScale == 0f && GlobalData.GetUIBase is FightingUI
        { m_nPhase: FightingUI.PhaseReady, m_nCastingPhase: 0, m_flagPopup: false, GuideShown: false } && !GlobalData.g_IsOnMenu;

    /// <summary>What stood in the way between catches and was tapped away, by name, with its count.</summary>
    public Dictionary<string, int> Interruptions { get; } = new(StringComparer.Ordinal);

    private static bool ShownOnScreen(string[] names) => names.Any(n => Engine.Core.GameObject.Find(n)?.ActiveInHierarchy == true);

    /// <summary>Plays one catch from the ready reel to the next ready reel; the outcome chosen by the caller.</summary>
    public IEnumerator Catch(string outcome)
    {
        var started = Elapsed;
        Last = Result.Missed;
        // Ready, and still ready a moment later: a guide the last catch timed (a first catch's) opens first.
        do
        {
            foreach (var s in BackToReady(started)) yield return s;
            foreach (var s in SoakHands.Wait(SettleSeconds)) yield return s;
        } while (!ReadyToCast || Frozen);
        // The cast: the reel pulled until the meter swings, let go at a pin of a random grade.
        foreach (var s in Step("reel-down", "")) yield return s;
        foreach (var s in WaitFor(() => Screen.m_nCastingPhase == 1, 5f, "the casting meter to swing")) yield return s;
        var grade = GameRandom.Range(0, 3) switch { 0 => "perfect", 1 => "cool", _ => "plain" };
        foreach (var s in Step("wait-pin", grade + " 10")) yield return s;
        foreach (var s in Step("reel-up", "")) yield return s;

        // The bite, and the hook set with a pull of the reel.
        foreach (var s in WaitFor(() => Screen.m_nPhase is FightingUI.PhaseBite or FightingUI.PhaseIdle || ReadyToCast, 60f,
                     "the bite")) yield return s;
        if (Screen.m_nPhase != FightingUI.PhaseBite)
        {
            Last = Result.Missed;
            foreach (var s in BackToReady(started)) yield return s;
            yield break;
        }
        foreach (var s in Step("reel-down", "")) yield return s;
        foreach (var s in WaitFor(() => Screen.m_nPhase != FightingUI.PhaseBite, 5f, "the hook set")) yield return s;
        foreach (var s in Step("reel-up", "")) yield return s;

        // The fight, played by the steady angler; a fish that gets away ends the catch.
        LastLoss = "";
        if (Screen.m_nPhase == FightingUI.PhaseFight)
        {
            var fight = Run("fight", "300");
            while (true)
            {
                try
                {
                    if (!fight.MoveNext()) break;
                }
                catch (ScriptFailure failure) when (failure.Message.StartsWith("the fish got away", StringComparison.Ordinal))
                {
                    LastLoss = failure.Message;
                    break;
                }
                yield return fight.Current;
            }
        }
        if (Screen.m_nPhase is FightingUI.PhaseIdle or FightingUI.PhaseReady or FightingUI.PhaseBite)
        {
            Last = Result.Lost;
            foreach (var s in BackToReady(started)) yield return s;
            yield break;
        }

        // The landing, the length and the result, whose outcome buttons are tapped once they have popped in (the
        // reveal's last step counts the result).
        var results = GlobalData.g_SuccessFish;
        foreach (var s in WaitFor(() => Screen.m_nPhase == FightingUI.PhaseLengthShown, 30f, "the landed fish's length"))
            yield return s;
        while (Screen.m_nPhase == FightingUI.PhaseLengthShown)
            foreach (var s in TapRightHalf()) yield return s;
        foreach (var s in WaitFor(() => GlobalData.g_SuccessFish != results || Screen.m_nPhase != FightingUI.PhaseResult ||
                                        Screen.m_pMyChar!.SecretMode, 10f, "the result's buttons")) yield return s;
        // A popup or guide the result raised (a streak's reward, a special fish's buff, a first catch's guide) is
        // tapped away before the outcome.
        // The result is quiet once nothing has shown for a second (a challenge's first catch times its guide 0.7 s
        // after the buttons).
        var quietSince = Elapsed;
        for (var taps = 0; Elapsed - quietSince < QuietSeconds && taps < 20 && Screen.m_nPhase == FightingUI.PhaseResult;)
        {
            if (!Screen.m_flagPopup && !Screen.GuideShown)
            {
                yield return null;
                continue;
            }
            Count(Screen.GuideShown ? "guide " + Screen.m_wTutorialPhase + " on the result" : "result popup");
            taps++;
            foreach (var s in TapRightHalf()) yield return s;
            foreach (var s in Frames(10)) yield return s;
            quietSince = Elapsed;
        }
        if (Screen.m_nPhase == FightingUI.PhaseResult && !Screen.m_pMyChar!.SecretMode)
        {
            foreach (var s in Step("outcome", outcome)) yield return s;
            LastOutcome = outcome;
        }
        else LastOutcome = "";
        Last = Result.Landed;
        foreach (var s in BackToReady(started)) yield return s;
    }

    // The popups of the result, a lost fish or a missed bite are tapped away until the reel can be cast again.
    private IEnumerable<object?> BackToReady(float started)
    {
        var tapped = 0f;
        while (!ReadyToCast || Frozen)
        {
            if (Elapsed - started > CatchLimitSeconds)
                throw new ScriptFailure($"the fishing screen did not come back to the ready reel within {CatchLimitSeconds} s " +
                                        $"({State})");
            if (GlobalData.GetUIBase is not FightingUI)
            {
                Count("came back from " + (GlobalData.GetUIBase?.GameObject.Name ?? "no screen"));
                foreach (var s in hands.Scene(Framework.SceneNames.Fishing)) yield return s;
                foreach (var s in SoakHands.Wait(2f)) yield return s;
                continue;
            }
            if (Frozen)
            {
                // Nothing on screen, yet the game's clock stands: the player's way out is to leave and come back.
                FrozenScreens++;
                Count("frozen ready screen left and reopened");
                GlobalData.OnNextScene(Framework.SceneNames.Fishing, false, "");
                foreach (var s in SoakHands.Wait(2f)) yield return s;
                continue;
            }
            if (Elapsed - tapped < 0.5f || Screen.m_nPhase is not (FightingUI.PhaseIdle or FightingUI.PhaseResult or FightingUI.PhaseReady))
            {
                yield return null;
                continue;
            }
            tapped = Elapsed;
            var button = ClosingButtons.FirstOrDefault(n => Engine.Core.GameObject.Find(n)?.ActiveInHierarchy == true);
            if (button is not null)
            {
                Count(button);
                foreach (var s in Step("tap", button)) yield return s;
                continue;
            }
            if (Screen.GuideShown) Count("guide " + Screen.m_wTutorialPhase);
            foreach (var s in TapRightHalf()) yield return s;
        }
    }

    private void Count(string what) => Interruptions[what] = Interruptions.GetValueOrDefault(what) + 1;

    private IEnumerable<object?> TapRightHalf() => hands.TapRightHalf();

    private static IEnumerable<object?> Frames(int n) => SoakHands.Frames(n);

    private static IEnumerable<object?> WaitFor(Func<bool> done, float seconds, string what) =>
        SoakHands.WaitFor(done, seconds, what, () => State);

    private IEnumerable<object?> Step(string name, string argument) => hands.Step(name, argument);

    private IEnumerator Run(string name, string argument) => hands.Run(name, argument);

    /// <summary>What the screen is doing, for a failure's message.</summary>
    public static string State => GlobalData.GetUIBase is FightingUI s
        ? $"phase {s.m_nPhase}, casting {s.m_nCastingPhase}, playing {s.isPlay}, popup {s.m_flagPopup}, guide {s.m_wTutorialPhase}, " +
          $"menu {GlobalData.g_IsOnMenu}, hooks {s.m_pMyChar?.m_wNeedle}, reel held {s.m_flagCheckButtonReel}, pulled {s.m_flagDragReel}, " +
          $"popup object {s.m_pPopup is not null}, streak popup {s.m_flagContinue}, tanks full {s.m_isAquaSlotFullPopup}, " +
          $"challenge {s.m_pMyChar?.m_flagChallenge} {s.m_pMyChar?.m_wChallengeCount}, guide shown {s.GuideShown} (panel {s.m_pTutorial?.ActiveSelf}, text {s.m_wTutorialTextID}), time scale {Engine.Timing.Time.TimeScale}, " +
          $"level-up {s.m_pLevelUp?.ActiveSelf} menu group {s.isUiBaseMenuGroup()} cs {s.CsPopup} {s.uiBaseCsNoti} sync {s.uiBaseSyncNoti}, special buff popup {s.m_flagPopupSpecialBuff}, special fish {s.m_pMyChar?.m_isSpecialFish}"
        : $"not on the fishing screen ({GlobalData.GetUIBase?.GameObject.Name ?? "no screen"})";

    private static float Elapsed => SoakHands.Elapsed;
}
