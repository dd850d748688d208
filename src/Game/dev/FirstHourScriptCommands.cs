using System.Collections;
using System.Globalization;
using Engine.Automation;
using Engine.Diagnostics;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// Script steps of a new player's first hour. "play-catch OUTCOME [SECONDS]" plays one whole catch through the
/// touch (see <see cref="PlayerCatchStep"/>); "fish-until-level LEVEL OUTCOME CATCHES" plays catches until the
/// stored level reaches LEVEL, failing after CATCHES catches; "expect-player FIELD VALUE" checks a stored value
/// (level, map, language, tutorial, quest, quest-count, treasure N, book-count FISH); "milestone NAME" prints
/// "milestone: NAME" on the console (a test watching the run acts on it) and writes what the player keeps to
/// milestone-NAME.json in the data folder; "expect-milestone NAME" fails unless everything kept is as that file
/// says, naming each field that moved; "kill" ends the process at once, as a crash or a kill from outside does:
/// nothing runs on the way out and nothing is saved that was not saved already; "skip-to-level LEVEL" stands for
/// the catches a script leaves out: it adds the experience they would bring until LEVEL is reached, through the
/// profile's own experience path (one level a call, as catches raise it), and the next catch's level-up panel pays;
/// "close-ad SECONDS" closes the full-screen advertisement that shows within SECONDS, as a player does (none may);
/// "fish-until-book-reward OUTCOME CASTS" plays catches until a fish of the spot has its fish-book reward ready;
/// "tap-book-reward" taps, in the fish book, the first cell whose reward is ready and checks that it paid.
/// </summary>
public static class FirstHourScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new PlayerCatchStep());
        ScriptCommands.Register(new FishUntilLevel());
        ScriptCommands.Register(new ExpectPlayer());
        ScriptCommands.Register(new Milestone());
        ScriptCommands.Register(new ExpectMilestone());
        ScriptCommands.Register(new Kill());
        ScriptCommands.Register(new SkipToLevel());
        ScriptCommands.Register(new CloseAd());
        ScriptCommands.Register(new FishUntilBookReward());
        ScriptCommands.Register(new TapBookReward());
    }

    // The first fish of the map whose fish-book reward is ready to claim, or none.
    private static ushort? BookRewardReady(ushort map)
    {
        var p = SingleTon.MyChar;
        foreach (var record in GlobalData.g_FishBookTemplateMgr.GetList(map))
            if (record.m_wRefID >= 1 && p.IsBookStageFull(record.m_wRefID - 1)) return record.m_wRefID;
        return null;
    }

    public static string MilestoneFile(string name) => $"milestone-{name}.json";

    private sealed class FishUntilLevel : IScriptCommand
    {
        public string Name => "fish-until-level";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "a level, an outcome and a number of catches").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3) throw new ScriptFailure($"expected a level, an outcome and a number of catches, got '{argument}'");
            var level = ScriptContext.ParseCount(parts[0]);
            var most = ScriptContext.ParseCount(parts[2]);
            var button = PlayerCatchStep.OutcomeButton(parts[1]);
            var p = SingleTon.MyChar;
            var lost = 0;
            for (var played = 0; p.LoadLevel() < level; played++)
            {
                if (played == most) throw new ScriptFailure($"level {level} not reached in {most} casts (level {p.LoadLevel()}, experience {p.LoadExp()})");
                // A fish that gets away is part of an hour's fishing; only the hooks ending it would stop the player.
                var run = PlayerCatchStep.Play(context, button, 240f, () => lost++);
                while (run.MoveNext()) yield return run.Current;
                Log.Info($"fish-until-level: cast {played + 1} ({lost} lost), level {p.LoadLevel()}, experience {p.LoadExp()}, coins {p.LoadMoney()}, hooks {p.LoadNeedle()}");
            }
        }
    }

    private sealed class ExpectPlayer : IScriptCommand
    {
        public string Name => "expect-player";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "a field and a value").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var p = SingleTon.MyChar;
            (string What, long Actual, string Wanted) check = parts switch
            {
                ["level", var v] => ("level", p.LoadLevel(), v),
                ["map", var v] => ("map", p.LoadMapID(), v),
                ["language", var v] => ("language", p.LoadLanguage(), v),
                ["tutorial", var v] => ("guide finished", p.LoadTutorial() ? 1 : 0, v),
                ["quest", var v] => ("quest", p.LoadQuest(), v),
                ["quest-count", var v] => ("quest count", p.LoadQuestCount(), v),
                ["treasure", var n, var v] when int.TryParse(n, CultureInfo.InvariantCulture, out var t) && t is >= 1 and <= 48 =>
                    ($"treasure {t}'s level", p.LoadTreasureBookCount(t - 1), v),
                ["book-count", var id, var v] when ushort.TryParse(id, CultureInfo.InvariantCulture, out var fish) =>
                    ($"fish {fish}'s book count", p.LoadFishBookCount(fish), v),
                _ => throw new ScriptFailure(
                    $"expected level, map, language, tutorial, quest, quest-count, treasure N or book-count FISH with a value, got '{argument}'"),
            };
            if (!long.TryParse(check.Wanted, CultureInfo.InvariantCulture, out var wanted))
                throw new ScriptFailure($"'{check.Wanted}' is not a number");
            if (check.Actual != wanted) throw new ScriptFailure($"stored {check.What} is {check.Actual}, expected {wanted}");
            yield break;
        }
    }

    private sealed class Milestone : IScriptCommand
    {
        public string Name => "milestone";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var name = ScriptContext.Require(argument, "a name");
            context.Runtime.Settings.FlushNow();
            KeptProfile.Write(MilestoneFile(name));
            // On the console as well as in the log: a test that ends the process here reads it as it comes.
            Console.Out.WriteLine($"milestone: {name}");
            Console.Out.Flush();
            Log.Info($"milestone: {name}");
            yield break;
        }
    }

    private sealed class ExpectMilestone : IScriptCommand
    {
        public string Name => "expect-milestone";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var name = ScriptContext.Require(argument, "a name");
            var moved = KeptProfile.Differences(MilestoneFile(name));
            if (moved.Count > 0) throw new ScriptFailure($"the profile kept at milestone {name} moved: {string.Join("; ", moved)}");
            yield break;
        }
    }

    private sealed class Kill : IScriptCommand
    {
        public string Name => "kill";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            Console.Out.WriteLine("kill: the process ends here");
            Console.Out.Flush();
            System.Diagnostics.Process.GetCurrentProcess().Kill();
            yield break;
        }
    }

    private sealed class SkipToLevel : IScriptCommand
    {
        public string Name => "skip-to-level";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var level = ScriptContext.ParseCount(ScriptContext.Require(argument, "a level"));
            var p = SingleTon.MyChar;
            if (level <= p.m_wLevel || level > p.m_wMaxLevel) throw new ScriptFailure($"level {level} is not above {p.m_wLevel} and at most {p.m_wMaxLevel}");
            var before = p.m_biCurrentExp;
            while (p.m_wLevel < level)
            {
                var missing = p.m_biTotalExp - p.m_biCurrentExp;
                p.ExpUp(missing > uint.MaxValue ? uint.MaxValue : (uint)missing);
            }
            Log.Info($"skip-to-level: {p.m_biCurrentExp - before} experience of left-out catches, level {p.m_wLevel}");
            yield break;
        }
    }

    private sealed class CloseAd : IScriptCommand
    {
        public string Name => "close-ad";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var end = context.Runtime.Time.UnscaledTime + ScriptContext.ParseSeconds(ScriptContext.Require(argument, "seconds"));
            const string close = Platform.Ads.AdVideoStandIn.InterstitialClose;
            while (Engine.Core.GameObject.Find(close) is not { ActiveSelf: true })
            {
                if (context.Runtime.Time.UnscaledTime >= end) yield break;
                yield return null;
            }
            var point = context.Host.FindTapTarget(close).ScreenCenter;
            context.Host.InjectPointer(point, held: true);
            yield return null;
            context.Host.InjectPointer(point, held: false);
            yield return null;
            Log.Info("close-ad: the full-screen advertisement closed");
        }
    }

    private sealed class FishUntilBookReward : IScriptCommand
    {
        public string Name => "fish-until-book-reward";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "an outcome and a number of casts").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) throw new ScriptFailure($"expected an outcome and a number of casts, got '{argument}'");
            var button = PlayerCatchStep.OutcomeButton(parts[0]);
            var most = ScriptContext.ParseCount(parts[1]);
            var p = SingleTon.MyChar;
            for (var played = 0; BookRewardReady(p.m_wMapID) is null; played++)
            {
                if (played == most) throw new ScriptFailure($"no fish-book reward of map {p.m_wMapID} ready after {most} casts");
                var run = PlayerCatchStep.Play(context, button, 240f, () => { });
                while (run.MoveNext()) yield return run.Current;
            }
            Log.Info($"fish-until-book-reward: fish {BookRewardReady(p.m_wMapID)} has its reward ready");
        }
    }

    private sealed class TapBookReward : IScriptCommand
    {
        public string Name => "tap-book-reward";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            if (GlobalData.GetUIBase is not Game.Screens.Hub.FishBookUI book) throw new ScriptFailure("the fish book is not shown");
            var p = SingleTon.MyChar;
            if (BookRewardReady(book.m_wMapID) is not { } fish) throw new ScriptFailure($"no fish of map {book.m_wMapID} has its book reward ready");
            var (stage, money) = (p.LoadFishBookCount(fish), p.LoadMoney());
            var name = fish.ToString(CultureInfo.InvariantCulture);
            var point = context.Host.FindTapTarget(name).ScreenCenter;
            context.Host.InjectPointer(point, held: true);
            yield return null;
            context.Host.InjectPointer(point, held: false);
            yield return null;
            for (var waited = 0f; p.LoadFishBookCount(fish) == stage; waited += Engine.Timing.Time.UnscaledDeltaTime)
            {
                if (waited > 2f) throw new ScriptFailure($"fish {fish}'s book reward was not paid");
                yield return null;
            }
            if (p.LoadMoney() <= money) throw new ScriptFailure($"fish {fish}'s book reward paid no coins");
            Log.Info($"tap-book-reward: fish {fish}, stage {p.LoadFishBookCount(fish)}, coins {money} -> {p.LoadMoney()}");
        }
    }
}
