/*
 * Checks that a start which cannot succeed ends with exit code 2 and a single explanatory line.
 * Folder faults run GameLauncher inside the test process with the console captured. The display
 * fault runs the built game as a child process, because it depends on environment variables set
 * for that process alone.
 */
using System.Diagnostics;
using App;
using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>Start-up faults that once ended in a crash: each now prints one clear line and exits with code 2.</summary>
public sealed class FirstRunTests
{
    /// <summary>
    /// The plain file is written first because two cases rest on it: the file itself given as the
    /// folder, and a path beneath it, which cannot be created since its parent is not a directory.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders()
    {
        var dir = TestScenes.TempDirectory();
        var file = Path.Combine(dir, "settings-file");
        File.WriteAllText(file, "not a folder");
        var data = new TheoryData<string, string>
        {
            { file, "it is a file, not a folder" },
            { Path.Combine(file, "inside"), "it cannot be created" },
        };
        // Even root cannot write into /proc, so this case holds for every user.
        if (OperatingSystem.IsLinux()) data.Add("/proc", "it cannot be written");
        return data;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_hold_the_games_files_is_named_in_one_line(string folder, string reason)
    {
        var (code, output) = RunInProcess("--headless", "--frames", "1", "--data-dir", folder);

        Assert.Equal(2, code);
        // Assert.Single fails on no line as well as on two, so a silent exit is caught too.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"'{Path.GetFullPath(folder)}'", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain("   at ", output);
    }

    /// <summary>
    /// Null removes DISPLAY altogether, while ":4242" sets it to a display number where no server
    /// is expected to answer.
    /// </summary>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":4242")]
    public async Task Without_a_display_the_window_run_says_to_use_xvfb_or_headless_instead_of_crashing(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for X11 desktops");
        var dir = TestScenes.TempDirectory();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Moravel.dll"), "--frames", "1", "--data-dir", dir })
            start.ArgumentList.Add(a);
        // Removed in both cases, so that a Wayland session on the developer's desktop cannot
        // supply a display instead.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        using var process = Process.Start(start)!;
        // Both streams are read while the child runs; a full pipe would otherwise block it before
        // it could exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(2, process.ExitCode);
        var line = Assert.Single((await stdout + await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Xvfb", line);
        Assert.Contains("--headless", line);
    }

    /// <summary>
    /// Standard output and error share one writer, so the caller's line count covers both. The
    /// console is global to the process, hence the restore in the finally block even when the run
    /// throws.
    /// </summary>
    private static (int Code, string Output) RunInProcess(params string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        Assert.Null(error);
        var output = new StringWriter();
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            // Tuple elements are evaluated left to right, so the text is taken only after the run
            // has finished.
            return (GameLauncher.Run(options), output.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
