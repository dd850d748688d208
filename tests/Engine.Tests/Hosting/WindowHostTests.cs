/*
 * Runs the game window through WindowRun and judges it from outside, by its exit code, its output
 * and the files it leaves in a temporary directory. Both tests are skipped, with the reason shown,
 * when WhyUnavailable returns one.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public sealed class WindowHostTests
{
    [SkippableFact]
    public void The_game_window_runs_its_frames_and_saves_the_last_one_as_a_png()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "out.png");

        var (exitCode, output) = WindowRun.Run("--frames", "120", "--screenshot", png, "--data-dir", dir);

        Assert.True(exitCode == 0, output);
        var bytes = File.ReadAllBytes(png);
        // These are the first four bytes of the PNG signature, so a file in another format fails
        // even if its name ends in .png.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        Assert.True(File.Exists(Path.Combine(dir, "logs", "game.log")));
    }

    [SkippableFact]
    public void A_script_drives_the_window_and_a_failing_step_gives_a_non_zero_exit()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var passing = Path.Combine(dir, "pass.txt");
        // The scene expected after the tap differs from the one loaded first, so the tap must have
        // worked. The screenshot comes last and shows that the script reached its end.
        File.WriteAllText(passing, "scene EngineCheck\nframes 2\ntap NextButton\nexpect-scene EngineCheckNext\nscreenshot " + Path.Combine(dir, "s.png"));
        var failing = Path.Combine(dir, "fail.txt");
        File.WriteAllText(failing, "expect-scene Lobby");

        var pass = WindowRun.Run("--script", passing, "--data-dir", dir);
        var fail = WindowRun.Run("--script", failing, "--data-dir", dir);

        Assert.True(pass.ExitCode == 0, pass.Output);
        Assert.True(File.Exists(Path.Combine(dir, "s.png")), pass.Output);
        Assert.Equal(1, fail.ExitCode);
        // The error gives script name, line and command; this script has one line, hence 1.
        Assert.Contains("fail.txt:1: expect-scene Lobby", fail.Output);
    }
}
