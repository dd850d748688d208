/*
 * Checks the timing, direction, looping and finish calls of tweens. Each test puts one tween on a
 * 10 x 10 widget named Box, steps the host through a stretch of time, and reads the value the
 * tween wrote to the transform or the widget. A tween that is enabled in its document starts with
 * the scene, while one written as disabled waits for PlayForward.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI.Tweens;

namespace Engine.Tests.UI;

public class TweenTests
{
    private static UITestHost WithTween(string tween) => new($$"""
        { "name": "Box", "components": [ { "type": "UIWidget", "Width": 10, "Height": 10 }, {{tween}} ] }
        """);

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(0f, true, true)]   // unscaled tweens keep running while the game is paused
    [InlineData(0f, false, false)] // game-time tweens stand still at time scale 0
    public void A_tween_reaches_its_end_at_the_right_time_and_reports_once(float timeScale, bool ignoreTimeScale, bool ends)
    {
        using var ui = WithTween($$"""
            { "type": "TweenPosition", "From": [0, 0, 0], "To": [100, 0, 0], "Duration": 1, "Delay": 0.5,
              "IgnoreTimeScale": {{(ignoreTimeScale ? "true" : "false")}}, "enabled": false }
            """);
        var tween = ui.Get<TweenPosition>("Box");
        var kept = 0;
        var once = 0;
        tween.AddOnFinished(() => kept++);
        tween.AddOnFinished(() => once++, oneShot: true);
        Time.TimeScale = timeScale;

        tween.ResetToBeginning();
        tween.PlayForward();
        // After the 0.5 s delay, 0.9 of the 1 s duration has run, so x should be near 90. The
        // range leaves room for a few frames either way.
        ui.Host.StepSeconds(1.4f);
        var x = tween.Transform.LocalPosition.X;
        if (ends) Assert.InRange(x, 85f, 95f);
        else Assert.Equal(0f, x);

        ui.Host.StepSeconds(0.2f);
        Assert.Equal(ends ? 100f : 0f, tween.Transform.LocalPosition.X, 3);
        // A finished tween disables itself; one held at time scale 0 is still waiting and stays
        // enabled.
        Assert.Equal(!ends, tween.Enabled);
        Assert.Equal(ends ? 1 : 0, kept);
        Assert.Equal(ends ? 1 : 0, once);

        // Played again: the kept call comes again, the one-shot call does not.
        tween.ResetToBeginning();
        tween.PlayForward();
        // Both settings let time pass in every row, and 2 s covers the delay and the duration, so
        // the rows that stood still finish here for the first time.
        Time.TimeScale = 1f;
        tween.IgnoreTimeScale = true;
        ui.Host.StepSeconds(2f);
        Assert.Equal(ends ? 2 : 1, kept);
        // The one-shot call has come once in every row: in the first run where that ended,
        // otherwise in this one.
        Assert.Equal(1, once);
    }

    [Fact]
    public void Played_in_reverse_a_tween_goes_back_to_its_start()
    {
        using var ui = WithTween("""{ "type": "TweenAlpha", "From": 1, "To": 0, "Duration": 0.5 }""");
        var tween = ui.Get<TweenAlpha>("Box");
        var widget = ui.Get<Engine.UI.Widgets.UIWidget>("Box");
        ui.Host.StepSeconds(0.6f);
        Assert.Equal(0f, widget.Alpha, 3);

        tween.PlayReverse();
        ui.Host.StepSeconds(0.6f);

        Assert.Equal(1f, widget.Alpha, 3);
        Assert.False(tween.Enabled);
    }

    [Theory]
    [InlineData("Loop", 0.25f, 25f)]
    [InlineData("Loop", 1.25f, 25f)]
    [InlineData("PingPong", 1.25f, 75f)]
    [InlineData("PingPong", 2.25f, 25f)]
    public void Looping_tweens_keep_running(string style, float seconds, float expected)
    {
        using var ui = WithTween($$"""{ "type": "TweenScale", "From": [0, 1, 1], "To": [100, 1, 1], "Duration": 1, "Style": "{{style}}" }""");
        var tween = ui.Get<TweenScale>("Box");

        // The UITestHost constructor steps one frame after starting the scene. Without taking it
        // off, the value would be about 1.7 too high, enough to fail a comparison in whole
        // numbers.
        ui.Host.StepSeconds(seconds - 1f / 60f); // the first frame already ran one step

        Assert.Equal(expected, tween.Transform.LocalScale.X, 0);
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void A_copied_tween_calls_the_copy_of_its_target()
    {
        using var ui = WithTween("""
            { "type": "TweenRotation", "To": [0, 0, 90], "Duration": 0.2, "enabled": false,
              "OnFinished": [ { "Target": { "ref": "UI Root/Box" }, "Method": "SetDimensions", "Parameters": [ { "Number": 42 }, { "Number": 7 } ] } ] }
            """);
        var original = ui.Find("Box");
        // The finish call names the original Box as its target. The copy has to redirect it to
        // itself, or the original would be resized to 42 x 7.
        var copy = EngineObject.Instantiate(original, original.Transform.Parent);

        copy.GetComponent<TweenRotation>()!.PlayForward();
        ui.Host.StepSeconds(0.3f);

        Assert.Equal(new Vector2(42, 7), copy.GetComponent<Engine.UI.Widgets.UIWidget>()!.Size);
        Assert.Equal(new Vector2(10, 10), original.GetComponent<Engine.UI.Widgets.UIWidget>()!.Size);
        Assert.Equal(90f, copy.Transform.LocalEulerAngles.Z, 1);
    }
}
