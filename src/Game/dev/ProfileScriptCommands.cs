using System.Collections;
using System.Globalization;
using Engine.Automation;
using Game.Core;
using Game.Platform;

namespace Game.Dev;

/// <summary>
/// Script steps that set up the player's profile and the stand-in store for check runs: "set-level N" (1-90) and
/// "set-language N" (0-15), "finish-tutorial" (the guide counts as done) and "finish-quest" (the current quest
/// reaches its target) store the value at once, so the next scene that loads the profile shows it;
/// "store-sign-in ANSWER" and "store-cloud ANSWER" (success, failure, no-record, never) choose how the stand-in
/// store answers.
/// </summary>
public static class ProfileScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new StoredValue("set-level", "a level", 1, 90, (p, n) =>
        {
            p.m_wLevel = n;
            p.SaveLevel();
        }));
        ScriptCommands.Register(new StoredValue("set-language", "a language", 0, 15, (p, n) =>
        {
            p.m_wLanguage = n;
            p.SaveLanguage();
        }));
        ScriptCommands.Register(new BookSampleProfile.Step());
        ScriptCommands.Register(new AquaSampleProfile.Step());
        ScriptCommands.Register(new BuffSampleProfile.Step());
        ScriptCommands.Register(new SecretSampleProfile.Step());
        ScriptCommands.Register(new StoreAnswerStep("store-sign-in", (s, a) => s.SignInAnswer = a));
        ScriptCommands.Register(new StoreAnswerStep("store-cloud", (s, a) => s.CloudAnswer = a));
        ScriptCommands.Register(new FinishTutorial());
        ScriptCommands.Register(new FinishQuest());
    }

    private sealed class StoreAnswerStep(string name, Action<StorePlatformStandIn, StoreAnswer> set) : IScriptCommand
    {
        public string Name => name;

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var answer = argument.Trim().Replace("-", "") switch
            {
                "success" => StoreAnswer.Success,
                "failure" => StoreAnswer.Failure,
                "norecord" => StoreAnswer.NoRecord,
                "never" => StoreAnswer.Never,
                _ => throw new ScriptFailure($"expected success, failure, no-record or never, got '{argument}'"),
            };
            if (PlatformStandIns.Store is not StorePlatformStandIn store)
            {
                // A scripted answer needs the scripted store: it replaces the store's local services for this run.
                PlatformStandIns.Store = store = new StorePlatformStandIn();
                Engine.Diagnostics.Log.Info($"{name}: the scripted stand-in store answers for the rest of the run");
            }
            set(store, answer);
            yield break;
        }
    }

    private sealed class StoredValue(string name, string what, int min, int max, Action<MyObject, ushort> store)
        : IScriptCommand
    {
        public string Name => name;

        public IEnumerator Run(ScriptContext context, string argument)
        {
            if (!int.TryParse(argument.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                throw new ScriptFailure($"expected {what} from {min} to {max}, got '{argument}'");
            store(ScriptProfile.Loaded(), (ushort)n);
            yield break;
        }
    }

    private sealed class FinishTutorial : IScriptCommand
    {
        public string Name => "finish-tutorial";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var profile = ScriptProfile.Loaded();
            profile.m_flagTutorial = true;
            profile.SaveTutorial();
            yield break;
        }
    }

    private sealed class FinishQuest : IScriptCommand
    {
        public string Name => "finish-quest";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var profile = ScriptProfile.Loaded();
            if (GlobalData.g_QuestTemplateMgr.GetTemplate(profile.m_QuestID) is not { } quest)
                throw new ScriptFailure($"quest {profile.m_QuestID} has no record");
            profile.m_QuestCount = quest.Count;
            profile.m_finishQuest = true;
            profile.SaveQuestCount();
            profile.SaveFinishQuest();
            yield break;
        }
    }
}
