using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Automation;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;

namespace Game.Dev;

/// <summary>One screen of the tour in one language: how many labels were looked at and what was wrong.</summary>
public sealed record TourStop(string Language, string Screen, int LabelsChecked, IReadOnlyList<LabelDefect> Defects);

/// <summary>
/// The screenshot tour's steps: "tour-language N" stores the player's language (as "set-language") and names the
/// folder of the pictures that follow ("tour-language" alone stores it again, on the profile a sign-in moved to); "tour NAME" saves the next frame as tour/LANGUAGE/NAME.png (window host)
/// and checks every label of the last drawn frame (<see cref="LabelAudit"/>); "include FILE" runs the steps of
/// another script in place (a name alone is looked for among the shipped scripts), so one list of screens serves
/// every language; "tour-first-start" makes the next start-up a first one on a device of the player's language
/// (the terms agreement on a Korean device, the store sign-in's cloud load); "tour-report" writes tour/report.txt and fails when any screen had a faulty label.
/// </summary>
public static class ScreenTour
{
    public const string Folder = "tour";

    private static readonly List<TourStop> StopsSoFar = new();
    private static string _language = LanguageColumns.Locales[LanguageColumns.English];
    private static int _languageNumber = LanguageColumns.English;

    public static IReadOnlyList<TourStop> Stops => StopsSoFar;

    public static void Register()
    {
        ScriptCommands.Register(new LanguageStep());
        ScriptCommands.Register(new StopStep());
        ScriptCommands.Register(new IncludeStep());
        ScriptCommands.Register(new ReportStep());
        ScriptCommands.Register(new FirstStartStep());
        ScriptCommands.Register(new IfActiveStep("if-active", whenActive: true));
        ScriptCommands.Register(new IfActiveStep("unless-active", whenActive: false));
        ScriptCommands.Register(new WaitActiveStep());
        ScriptCommands.Register(new WaitSceneWallStep());
    }

    /// <summary>Forgets the screens of an earlier run (tests run several tours in one process).</summary>
    public static void Reset()
    {
        StopsSoFar.Clear();
        _language = LanguageColumns.Locales[LanguageColumns.English];
        _languageNumber = LanguageColumns.English;
    }

    /// <summary>Every faulty label of the tour so far, one line each, screen by screen.</summary>
    public static string Describe(IEnumerable<TourStop> stops)
    {
        var text = new StringBuilder();
        foreach (var stop in stops)
        {
            text.Append(CultureInfo.InvariantCulture, $"{stop.Language}/{stop.Screen}: {stop.LabelsChecked} labels");
            text.AppendLine(stop.Defects.Count == 0 ? ", all fine" : $", {stop.Defects.Count} faulty");
            foreach (var defect in stop.Defects) text.Append("  ").AppendLine(defect.ToString());
        }
        return text.ToString();
    }

    private sealed class LanguageStep : IScriptCommand
    {
        public string Name => "tour-language";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            // Without a number the tour's language is stored again: the store sign-in of a first start moves the
            // game onto the signed-in account's profile, which has a language of its own.
            var n = _languageNumber;
            if (argument.Trim().Length > 0 &&
                (!int.TryParse(argument.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n) ||
                 n is < 0 or >= LanguageColumns.Count))
                throw new ScriptFailure($"expected a language from 0 to {LanguageColumns.Count - 1}, got '{argument}'");
            var profile = SingleTon.MyChar;
            profile.m_wLanguage = (ushort)n;
            profile.SaveLanguage();
            _language = LanguageColumns.LocaleOf(n);
            _languageNumber = n;
            yield break;
        }
    }

    private sealed class StopStep : IScriptCommand
    {
        public string Name => "tour";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var screen = ScriptContext.Require(argument, "a screen name");
            var defects = LabelAudit.Inspect(context.Runtime, out var checkedLabels);
            StopsSoFar.Add(new TourStop(_language, screen, checkedLabels, defects));
            foreach (var defect in defects) Log.Warning($"tour {_language}/{screen}: {defect}");
            context.Host.RequestScreenshot(Path.Combine(Folder, _language, screen + ".png"));
            yield return null;
        }
    }

    private sealed class IncludeStep : IScriptCommand
    {
        public string Name => "include";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var path = Locate(ScriptContext.Require(argument, "a script file"));
            var script = AutomationScript.Load(path);
            foreach (var step in script.Steps)
            {
                Log.Info($"script {script.Source}:{step.Line}: {step}");
                var running = RunStep(context, step, $"{Path.GetFileName(script.Source)}:{step.Line}: {step}");
                while (running.MoveNext()) yield return running.Current;
            }
        }

        private static string Locate(string name)
        {
            if (File.Exists(name)) return name;
            var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", name);
            if (File.Exists(shipped)) return shipped;
            throw new ScriptFailure($"no script '{name}' here nor among the shipped scripts");
        }
    }

    /// <summary>Runs one step inside another; a failure names the inner step.</summary>
    private static IEnumerator RunStep(ScriptContext context, ScriptStep step, string where)
    {
        if (!ScriptCommands.TryGet(step.Command, out var command))
            throw new ScriptFailure($"{where}: unknown command '{step.Command}'");
        var running = command!.Run(context, step.Argument);
        while (true)
        {
            bool more;
            try
            {
                more = running.MoveNext();
            }
            catch (Exception e) when (e is ScriptFailure or InvalidOperationException or TimeoutException)
            {
                throw new ScriptFailure($"{where}: {e.Message}");
            }
            if (!more) yield break;
            yield return running.Current;
        }
    }

    private sealed class IfActiveStep(string name, bool whenActive) : IScriptCommand
    {
        public string Name => name;

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = argument.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length < 2) throw new ScriptFailure("needs an object name and a step");
            if (Engine.Core.GameObject.Find(parts[0]) is null == whenActive) yield break;
            var inner = AutomationScript.Parse(parts[1], "if-active").Steps[0];
            var running = RunStep(context, inner, inner.ToString());
            while (running.MoveNext()) yield return running.Current;
        }
    }

    private sealed class WaitActiveStep : IScriptCommand
    {
        public string Name => "wait-active";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var space = argument.LastIndexOf(' ');
            if (space <= 0) throw new ScriptFailure("needs an object name and a number of seconds");
            var name = argument[..space].Trim().Trim('"');
            var seconds = ScriptContext.ParseSeconds(argument[(space + 1)..].Trim());
            var until = context.Runtime.Time.UnscaledTime + seconds;
            while (Engine.Core.GameObject.Find(name) is null)
            {
                if (context.Runtime.Time.UnscaledTime >= until - 1e-4f)
                    throw new ScriptFailure($"no active '{name}' after {seconds} s in scene '{context.Host.ActiveSceneName}'");
                yield return null;
            }
        }
    }

    private sealed class WaitSceneWallStep : IScriptCommand
    {
        public string Name => "wait-scene-wall";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = argument.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length < 2) throw new ScriptFailure("needs a scene name and a number of seconds");
            var seconds = ScriptContext.ParseSeconds(parts[1]);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (context.Host.ActiveSceneName != parts[0])
            {
                if (clock.Elapsed.TotalSeconds > seconds)
                    throw new ScriptFailure($"scene '{parts[0]}' did not open within {seconds} s ('{context.Host.ActiveSceneName}' is active)");
                // A headless run would spin through frames: give the server's threads the time a frame takes.
                Thread.Sleep(5);
                yield return null;
            }
        }
    }

    private sealed class ReportStep : IScriptCommand
    {
        public string Name => "tour-report";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var report = Describe(StopsSoFar);
            Directory.CreateDirectory(Folder);
            File.WriteAllText(Path.Combine(Folder, $"report-{_language}.txt"), report);
            var faulty = StopsSoFar.Sum(s => s.Defects.Count);
            Log.Info($"tour: {StopsSoFar.Count} screens, {faulty} faulty labels (report in {Path.GetFullPath(Folder)})");
            if (faulty > 0) throw new ScriptFailure($"{faulty} faulty labels on the tour:\n{report}");
            yield break;
        }
    }

    private sealed class FirstStartStep : IScriptCommand
    {
        public string Name => "tour-first-start";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            SecurityPlayerPrefs.DeleteKey(Screens.Hub.LogoUI.FirstGameStartKey);
            Engine.Settings.StoredSettings.DeleteKey(Screens.Hub.LogoUI.AgreedKey);
            context.Runtime.App.SystemLanguage = SingleTon.MyChar.m_wLanguage switch
            {
                0 => Engine.Platform.SystemLanguage.Korean,
                12 => Engine.Platform.SystemLanguage.Hindi,
                13 => Engine.Platform.SystemLanguage.Thai,
                _ => Engine.Platform.SystemLanguage.English,
            };
            yield break;
        }
    }
}
