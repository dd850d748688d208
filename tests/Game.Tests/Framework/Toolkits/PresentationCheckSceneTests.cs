/*
 * Runs the presentation check scene through its shipped script on a host without a window, then
 * looks at the scene the script leaves behind. At that point the fade is held half way, the twelve
 * digit pictures are shown and the number effects are still rolling. The test then steps on until
 * the effects have settled and removed themselves.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework.Toolkits;

public sealed class PresentationCheckSceneTests
{
    [Fact]
    public void The_check_scene_holds_its_fade_at_half_shows_the_digit_set_and_rolls_the_number_effects()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true, Seed = 5, FixedDeltaTime = 1f / 60f });
        // The game's global state is static and outlives a host, so it is reset before the scene
        // runs.
        GlobalData.ResetForTests();
        using var log = Log.Capture();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "PresentationCheck.script"));

        var result = host.RunScript(script, "PresentationCheck.script");

        Assert.True(result.Passed, result.ToString());
        // Warnings that mention a screenshot are tolerated; any other warning or error fails the
        // test.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("screenshot"));
        var fade = host.LastFrame.Last();
        Assert.Equal(DrawCommandKind.Texture, fade.Kind);
        Assert.Equal(0.5f, fade.Color.A, 3);
        Assert.Equal(640f, fade.Rect.Width, 1f);
        var digits = Enumerable.Range(0, 12).Select(i => host.Find("Digit" + i)!.GetComponent<UITexture>()!.Texture!.Name);
        Assert.Equal(["0r", "1r", "2r", "3r", "4r", "5r", "6r", "7r", "8r", "9r", "plusr", "minusr"], digits);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(host.Find("NumberEffect" + i)!.GetComponent<NumberEffectObject>()!.m_flagEnd));

        // The script ends in the middle of the roll. These further 2.5 seconds take the three
        // effects to their final digits 4, 2 and 7.
        host.StepSeconds(2.5f);
        Assert.Equal(["4r", "2r", "7r"],
            Enumerable.Range(0, 3).Select(i => host.Find("RollDigit" + i)!.GetComponent<MeshRenderer>()!.Material!.MainTexture!.Name));
        Assert.Null(host.Find("NumberEffect0"));
    }
}
