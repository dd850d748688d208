using Engine.Automation;
using Engine.Skia;
using Game.Dev;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>
/// The screenshot tour, run headless with the window's text shaping: every screen in English, Korean, Thai and
/// Hindi, each label of each screen checked by <see cref="LabelAudit"/> (no empty label, no text past its label,
/// its panel or the screen, no character its font lacks).
/// </summary>
public sealed class ScreenTourTests
{
    private const double FrameSeconds = 1.0 / 64.0;

    [Theory]
    [InlineData("en", 1)]
    [InlineData("ko", 0)]
    [InlineData("th", 13)]
    [InlineData("hi", 12)]
    public void Every_screen_of_the_tour_shows_its_labels_whole_and_in_glyphs_of_their_font(string language, int number)
    {
        var data = Directory.CreateTempSubdirectory("tour-");
        try
        {
            using var fw = new FrameworkTestHost(dataDirectory: data.FullName, renders: true);
            fw.Host.UseSkia();
            DevScriptCommands.RegisterAll();
            ScreenTour.Reset();
            // The catches are the same every time, as a window run with --seed 3.
            Engine.Mathematics.GameRandom.Seed(3);
            fw.Start("Splash");
            var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", $"ScreenTour-{language}.script");
            // The report file is for window runs; here the stops are read directly. The cross-promotion screen
            // waits for a loopback server on the wall clock, once a process; its own check covers it.
            var text = File.ReadAllText(path).Replace("tour-report", "").Replace("include ScreenTourMoreGames.script", "")
                       + "\nscene Lobby\nframes 3\n";
            var runner = new ScriptRunner(AutomationScript.Parse(text, Path.GetFileName(path)), fw.Host);
            fw.Host.AttachScript(runner);
            // The device clock (hook refills, the duel's clock) moves with the frames, as the wall clock does.
            for (var frame = 0; frame < 200_000 && !runner.IsFinished && !fw.Host.HasQuit; frame++)
            {
                fw.Host.Step();
                fw.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            }
            var result = runner.Finish();

            Assert.True(result.Passed, result.ToString());
            Assert.True(ScreenTour.Stops.Count >= 60, $"only {ScreenTour.Stops.Count} screens were visited");
            Assert.All(ScreenTour.Stops, s => Assert.True(s.LabelsChecked > 0 || s.Screen.Contains("splash"), $"{s.Screen} drew no label"));
            // The screens were shown in the tour's language: the lobby's table texts at the end are that language's.
            Assert.Equal(number, Game.Core.SingleTon.MyChar.m_wLanguage);
            var tableLabels = Engine.Core.GameObject.FindObjectsOfType<Game.Framework.UITemplateLabel>().ToList();
            Assert.NotEmpty(tableLabels);
            foreach (var t in tableLabels)
                Assert.Equal(Game.Core.GlobalData.g_UITemplateMgr.GetTemplate(t.m_wTextID, (ushort)number),
                    t.GameObject.GetComponent<Engine.UI.Widgets.UILabel>()!.Text);
            var faulty = ScreenTour.Stops.Where(s => s.Defects.Count > 0).ToList();
            Assert.True(faulty.Count == 0, ScreenTour.Describe(faulty));
        }
        finally
        {
            ScreenTour.Reset();
            data.Delete(recursive: true);
        }
    }
}
