using System.Diagnostics;

namespace Engine.Tests.Support;

/// <summary>
/// Runs the game executable in a real window: on the display when there is one, else under Xvfb. Tests skip
/// (with the reason) only where neither can be had.
/// </summary>
public static class WindowRun
{
    public static string? WhyUnavailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return FindOnPath("xvfb-run") is null ? "no display and no xvfb-run (apt-get install xvfb xauth)" : null;
    }

    public static (int ExitCode, string Output) Run(params string[] gameArguments)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Moravel.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = FindOnPath("xvfb-run")!;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", game }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(game);
        }
        foreach (var a in gameArguments) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Runs a shipped check script (by file name) in the window with its screenshots written to
    /// <paramref name="dir"/>, which is also the data folder.
    /// </summary>
    public static (int ExitCode, string Output) RunShippedScript(string scriptName, string dir, params string[] arguments)
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", scriptName));
        var script = Path.Combine(dir, scriptName);
        File.WriteAllText(script, shipped.Replace("\nscreenshot ", "\nscreenshot " + dir + Path.DirectorySeparatorChar));
        return Run(["--script", script, "--data-dir", dir, .. arguments]);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
