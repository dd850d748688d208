/*
 * Checks the small script language that drives a host: scene changes, taps, keys, waits and
 * expectations, one command a line. A script is parsed as a whole before its first step runs, and
 * a failing step ends it with a message giving script name, line and reason. The last test sends
 * pointer events itself to check the tap rules below the script commands.
 */
using Engine.Automation;
using Engine.Tests.Support;

namespace Engine.Tests.Automation;

public sealed class ScriptTests
{
    [Fact]
    public void A_headless_script_loads_a_scene_taps_a_widget_and_checks_where_it_leads()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheckNext");
        var result = host.RunScript("""
            # from the check scene, the button leads to the second scene and back
            scene EngineCheck
            expect-active NextButton
            tap NextButton
            expect-scene EngineCheckNext
            wait 0.5
            frames 3
            tap BackButton
            expect-scene EngineCheck
            key back
            """);
        Assert.True(result.Passed, result.Failure);
        // Nine commands ran; the comment line is not counted as a step.
        Assert.Equal(9, result.StepsRun);
    }

    [Fact]
    public void The_development_hub_opens_every_check_scene_and_the_back_key_returns()
    {
        // Makes the component types of the game's assembly known by name before the host loads
        // scenes that may use them.
        Engine.Documents.ComponentTypes.RegisterAssembly(typeof(Game.GameInfo).Assembly);
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var result = host.RunScript("""
            tap WidgetsButton
            expect-scene WidgetGallery
            key back
            expect-scene EngineCheck
            tap RenderingButton
            expect-scene RenderCheck
            key back
            tap AssetsButton
            expect-scene AssetCheck
            key back
            tap TextsButton
            expect-scene TextTablesCheck
            key back
            expect-scene EngineCheck
            """);
        Assert.True(result.Passed, result.Failure);
    }

    [Theory]
    [InlineData("expect-scene Lobby", "expected scene 'Lobby'")]
    [InlineData("tap Nothing", "no active object named 'Nothing'")]
    [InlineData("tap Background", "has no tap area")]
    [InlineData("scene Nowhere", "no scene 'Nowhere'")]
    [InlineData("wait soon", "not a number of seconds")]
    public void A_failing_step_ends_the_script_and_names_its_line(string step, string reason)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var result = host.RunScript($"frames 1\n{step}\nframes 1", "check.txt");
        Assert.False(result.Passed);
        Assert.StartsWith("check.txt:2: ", result.Failure);
        Assert.Contains(reason, result.Failure);
    }

    [Fact]
    public void A_scene_step_leaves_a_paused_clock_running_as_the_game_s_own_moves_do()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        host.Step();
        // Zero would hold scaled time still in the next scene too, so the scene step has to set it
        // back to 1.
        host.Runtime.Time.TimeScale = 0f;
        var result = host.RunScript("scene EngineCheckNext\nframes 1", "check.txt");
        Assert.True(result.Passed, result.Failure);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void An_unknown_command_is_refused_before_anything_runs()
    {
        // Parse throws without a host, so the valid first line cannot have run either.
        var failure = Assert.Throws<ScriptFailure>(() => AutomationScript.Parse("frames 1\nclick Play", "s.txt"));
        Assert.Contains("s.txt:2: unknown command 'click'", failure.Message);
    }

    [Fact]
    public void A_hidden_or_disabled_widget_takes_no_tap()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var button = host.FindTapTarget("NextButton");
        // Taken while the button is shown and enabled, so both presses below land where a working
        // button would react. Raw pointer events are used because the tap command already fails on
        // an object that is not active.
        var point = button.ScreenCenter;

        button.Interactable = false;
        host.PointerDown(point);
        // Press and release each get a frame of their own, so the input is handled as a full tap.
        host.Step();
        host.PointerUp(point);
        host.Step();
        Assert.Equal("EngineCheck", host.ActiveSceneName);

        // Enabled again, so that in the second half only the hidden object can be what stops the
        // tap.
        button.Interactable = true;
        button.GameObject.SetActive(false);
        host.PointerDown(point);
        host.Step();
        host.PointerUp(point);
        host.Step();
        Assert.Equal("EngineCheck", host.ActiveSceneName);
    }
}
