using System.Collections;
using System.Numerics;
using Engine.Automation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;
using Game.Fishing;

namespace Game.Dev;

/// <summary>
/// "play-catch OUTCOME [SECONDS]": one whole catch on the fishing screen as a player plays it, through the touch
/// alone: the guide's bubbles are tapped on, the reel is pulled and let go with the pin on the perfect mark, the
/// hook is set at the bite, the fight is reeled as the steady angler of "fight" does, the length is tapped past,
/// the fish is sold, released or kept (OUTCOME), and the closing popups, the guide's closing reward and the
/// level-up and map-book panels are taken, until the screen stands ready for the next cast with nothing open.
/// Fails when the fish gets away, the bite is missed, the hooks run out or SECONDS (default 240) pass first.
/// </summary>
public sealed class PlayerCatchStep : IScriptCommand
{
    public string Name => "play-catch";

    /// <summary>Seconds between two taps of the player, so that a panel's tween has begun before the next.</summary>
    public const float TapPause = 0.25f;

    /// <summary>Seconds the ready screen must stay clear after the outcome before the catch counts as over.</summary>
    public const float SettleSeconds = 1.2f;

    /// <summary>The longest the result's reveal takes before its outcome buttons pop in.</summary>
    public const float RevealSeconds = 4f;

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var parts = ScriptContext.Require(argument, "sell, release or keep").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var seconds = parts.Length > 1 ? ScriptContext.ParseSeconds(parts[1]) : 240f;
        return Play(new Player(context), OutcomeButton(parts[0]), seconds);
    }

    public static string OutcomeButton(string outcome) => outcome switch
    {
        "sell" => "Button_Sell",
        "release" => "Button_Release",
        "keep" => "Button_add",
        _ => throw new ScriptFailure($"'{outcome}' is not sell, release or keep"),
    };

    /// <summary>
    /// Plays one catch; with <paramref name="lost"/> a fish that gets away ends the catch as a player takes it (the
    /// bubble, then "Button_GiveUp" on the lost fish's panel) and is counted there, else it fails the step.
    /// </summary>
    public static IEnumerator Play(ScriptContext context, string outcome, float seconds, Action? lost) =>
        Play(new Player(context), outcome, seconds, lost);

    private static IEnumerator Play(Player player, string outcome, float seconds, Action? lost = null)
    {
        var gotAway = false;
        var waited = 0f;
        var cast = false;
        var chosen = false;
        var settled = 0f;
        var resultSeconds = 0f;
        var poppedIn = false;
        var unanswered = 0f;
        while (true)
        {
            var dt = Time.UnscaledDeltaTime;
            waited += dt;
            if (GlobalData.GetUIBase is not FightingUI screen) throw new ScriptFailure("the fishing screen is not shown");
            if (waited > seconds)
                throw new ScriptFailure($"the catch did not end within {seconds} s (phase {screen.m_nPhase}, guide step {screen.m_wTutorialPhase}, popup {screen.ActivePopup()}/{screen.m_flagPopup}, outcome waiting {screen.m_bFlagCheck})");
            if (player.Pausing(dt))
            {
                yield return null;
                continue;
            }
            if (GameObject.Find(Game.Platform.Ads.AdVideoStandIn.InterstitialClose) is { ActiveSelf: true })
            {
                // The full-screen advertisement some outcomes wait behind: the player closes it.
                if (!player.LetGo()) player.Tap(Game.Platform.Ads.AdVideoStandIn.InterstitialClose);
                yield return null;
                continue;
            }
            if (screen.GuideShown)
            {
                settled = 0f;
                if (player.LetGo())
                {
                    // The touch comes off the reel first; the bubble is tapped in a later frame.
                }
                else if (screen.m_wTutorialPhase == FightingUI.GuideLostFight && lost is not null)
                {
                    Log.Info($"play-catch: fish {screen.m_wFishID} got away ({(screen.m_flagTensionFail ? "the line broke" : "the line ran out")})");
                    gotAway = true;
                    player.TouchRight();
                }
                else player.AnswerGuide(screen);
                yield return null;
                continue;
            }
            if (screen.ActiveSelectPopup())
            {
                // A question the catch did not ask for (rate the game, an offer): the player says no.
                if (!player.LetGo()) player.Tap("Select_Cancel_btn");
                yield return null;
                continue;
            }
            if (gotAway)
            {
                // The lost fish's panel: the player gives up on it and casts again.
                if (GameObject.Find("Button_GiveUp") is { ActiveSelf: true }) player.Tap("Button_GiveUp");
                else if (screen.m_nPhase == FightingUI.PhaseReady && !screen.ActivePopup())
                {
                    lost!();
                    yield break;
                }
                else if (screen.ActivePopup()) player.TouchRight();
                yield return null;
                continue;
            }
            switch (screen.m_nPhase)
            {
                case FightingUI.PhaseReady when chosen:
                    if (player.LetGo()) break;
                    if (screen.ActivePopup())
                    {
                        settled = 0f;
                        player.TouchRight();
                        break;
                    }
                    settled += dt;
                    if (settled >= SettleSeconds) yield break;
                    break;
                case FightingUI.PhaseReady when screen.ActivePopup():
                    player.TouchRight();
                    break;
                case FightingUI.PhaseReady:
                    if (screen.m_nCastingPhase == 0 && !player.Held) player.Pull();
                    else if (screen.m_nCastingPhase == 1 && player.Held && PinOnPerfect(screen))
                    {
                        player.LetGo();
                        cast = true;
                    }
                    break;
                case FightingUI.PhaseWaiting:
                    player.LetGo();
                    break;
                case FightingUI.PhaseBite:
                    if (!player.Held) player.Pull();
                    break;
                case FightingUI.PhaseFight:
                    player.Reel(screen);
                    break;
                case FightingUI.PhaseLanding or FightingUI.PhaseLengthCount:
                    player.LetGo();
                    break;
                case FightingUI.PhaseLengthShown:
                    if (!player.LetGo()) player.TouchRight();
                    break;
                case FightingUI.PhaseResult when !chosen:
                    // The player reads the result first: the marks and coins come in, then the outcome buttons pop
                    // in, and a reward of the catch streak may pop up over them, which the player closes.
                    if (GameObject.Find(outcome) is not { ActiveSelf: true } button) break;
                    var popIn = button.GetComponent<Engine.UI.Tweens.TweenScale>();
                    resultSeconds += dt;
                    if (popIn is { Enabled: true }) poppedIn = true;
                    if (popIn is { Enabled: true } || (!poppedIn && resultSeconds < RevealSeconds)) break;
                    if (screen.ActivePopup())
                    {
                        player.TouchRight();
                        break;
                    }
                    if (player.LetGo()) break;
                    Log.Info($"play-catch: fish {screen.m_wFishID} landed, {outcome}");
                    player.Tap(outcome);
                    chosen = true;
                    unanswered = 0f;
                    break;
                case FightingUI.PhaseResult:
                    if (screen.ActivePopup()) player.TouchRight();
                    else if (!screen.m_bFlagCheck && (unanswered += dt) > RevealSeconds)
                    {
                        // The outcome's tap went nowhere: the player taps it again.
                        chosen = false;
                        unanswered = 0f;
                    }
                    break;
                case FightingUI.PhaseIdle when cast && !chosen && lost is null:
                    throw new ScriptFailure(screen.m_flagTensionFail
                        ? $"the fish got away: the tension left its band at {screen.m_fTensionGauge:0.000}"
                        : "the fish got away");
            }
            yield return null;
        }
    }

    private static bool PinOnPerfect(FightingUI screen) =>
        MathF.Abs(screen.m_fCastingPinRot - screen.m_fCastingBarValue) < FightingUI.PerfectWindow / 2f;

    /// <summary>The player's one touch: held on the reel, or tapping, with a short pause after each tap.</summary>
    private sealed class Player(ScriptContext context)
    {
        private float _pause;
        private Vector2 _pulledTo;
        private bool _pulling;

        public bool Held { get; private set; }

        public bool Pausing(float dt)
        {
            if (_pulling)
            {
                // The touch went down on the reel last frame; now it drags below the reel's lowest stop.
                context.Host.InjectPointer(_pulledTo, held: true);
                _pulling = false;
                return true;
            }
            if (_pause <= 0f) return false;
            _pause -= dt;
            if (!Held) context.Host.InjectPointer(context.Runtime.Input.PointerPosition, held: false);
            return true;
        }

        public void Pull()
        {
            var reel = context.Host.FindTapTarget("Button_Reel").ScreenCenter;
            context.Host.InjectPointer(reel, held: true);
            _pulledTo = reel - new Vector2(0f, CatchScriptCommands.PullPixels);
            _pulling = true;
            Held = true;
        }

        /// <summary>Lifts a held touch; true when it was held, and the next frame then passes untouched.</summary>
        public bool LetGo()
        {
            if (!Held) return false;
            context.Host.InjectPointer(_pulledTo, held: false);
            Held = false;
            _pause = float.Epsilon;
            return true;
        }

        // The steady angler: pulls while the tension is low, lets go when it runs high or the fish pulls back.
        public void Reel(FightingUI screen)
        {
            var pullingBack = screen.m_pEventMgr is { m_fReverseA: < 0f };
            var pull = !pullingBack && screen.m_fTensionGauge < (Held ? OutcomeScriptCommands.LetGoAbove : OutcomeScriptCommands.PullBelow);
            if (pull && !Held) Pull();
            else if (!pull) LetGo();
        }

        public void Tap(string name) => TapAt(context.Host.FindTapTarget(name).ScreenCenter);

        // The right half: a tap there moves the result on without shaking the landed fish.
        public void TouchRight() =>
            TapAt(new Vector2(0.75f * Engine.Platform.Screen.Width, 0.5f * Engine.Platform.Screen.Height));

        private void TapAt(Vector2 point)
        {
            if (GlobalData.GetUIBase is FightingUI screen)
                Log.Debug($"play-catch: tap at {point.X:0},{point.Y:0} in phase {screen.m_nPhase}, guide {screen.m_wTutorialPhase}, popup {screen.ActivePopup()}/{screen.m_flagPopup}, continue {screen.m_flagContinue}, random {screen.m_flagRandomAds}, buff {screen.m_flagPopupSpecialBuff}");
            context.Host.InjectPointer(point, held: true);
            _pause = TapPause;
        }

        public void AnswerGuide(FightingUI screen)
        {
            switch (screen.m_wTutorialPhase)
            {
                case FightingUI.GuideMissedBite: throw new ScriptFailure("the bite was missed");
                case FightingUI.GuideLostFight:
                    throw new ScriptFailure(screen.m_flagTensionFail ? "the fish got away: the line broke" : "the fish got away: the line ran out");
                case FightingUI.GuideNoHooks: throw new ScriptFailure("no hooks left to cast");
            }
            if (GameObject.Find("Button_TutorialReward") is { ActiveSelf: true }) Tap("Button_TutorialReward");
            else if (GameObject.Find("LevelUp") is { ActiveSelf: true }) Tap("Button_CoinReward");
            else TouchRight();
        }
    }
}
