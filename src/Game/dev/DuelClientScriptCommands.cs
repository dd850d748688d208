using System.Collections;
using System.Text.Json;
using Engine.Automation;
using Engine.Core;
using Engine.Platform;
using Game.Core;
using Game.Duel;

namespace Game.Dev;

/// <summary>
/// Script steps for a duel client run by a test (headless, with its own data folder): "wait-scene NAME SECONDS"
/// waits until that scene is active, and "duel-report FILE" writes what this client knows of the last duel into a
/// JSON file in the data folder: its slot, the duel fish, every player's name, damage and rank, the reward granted on this visit
/// and the stored duel coins, ranking points and key of the last rewarded duel.
/// </summary>
public static class DuelClientScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new WaitScene());
        ScriptCommands.Register(new Report());
    }

    private sealed class WaitScene : IScriptCommand
    {
        public string Name => "wait-scene";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "a scene name and a number of seconds").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) throw new ScriptFailure($"expected a scene name and a number of seconds, got '{argument}'");
            var end = context.Runtime.Time.UnscaledTime + ScriptContext.ParseSeconds(parts[1]);
            while (SceneManager.ActiveScene.Name != parts[0])
            {
                if (context.Runtime.Time.UnscaledTime >= end - 1e-4f)
                    throw new ScriptFailure($"scene '{parts[0]}' did not open within {parts[1]} s ('{SceneManager.ActiveScene.Name}' is active)");
                yield return null;
            }
        }
    }

    private sealed class Report : IScriptCommand
    {
        public string Name => "duel-report";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var file = ScriptContext.Require(argument, "a file name");
            if (file.IndexOfAny(['/', '\\']) >= 0 || file.Contains("..", StringComparison.Ordinal))
                throw new ScriptFailure($"'{file}' must be a plain file name in the data folder");
            var p = SingleTon.MyChar;
            var granted = GlobalData.GetUIScene<MultiResultUI>()?.Granted ?? DuelReward.None;
            var report = new
            {
                scene = SceneManager.ActiveScene.Name,
                slot = p.m_MultiMySlotIndex,
                fish = p.m_wFishID,
                landed = p.m_isMultiGameSuccess,
                players = (p.m_MultiPlayerInfoList ?? []).Select((r, i) => new { slot = i, name = r.Name, damage = r.Damage, rank = r.ResultRank }),
                granted = new { experience = granted.Experience, duelCoins = granted.DuelCoins, rankingPoints = granted.RankingPoints },
                stored = new { duelCoins = p.LoadMultiMoney(), rankingPoints = p.LoadMultiRankingPoint(), rewardedDuel = p.LoadMultiRewardDuel() },
            };
            File.WriteAllText(Path.Combine(Application.DataPath, file), JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
            yield break;
        }
    }
}
