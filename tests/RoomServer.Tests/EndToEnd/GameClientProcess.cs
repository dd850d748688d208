using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;

namespace RoomServer.Tests.EndToEnd;

/// <summary>
/// The game as a headless duel client in its own process (the App built next to the tests): its own data folder,
/// a seed, a fixed step kept to the wall clock and a script for its input, pointed at a room gateway.
/// </summary>
public sealed class GameClientProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();

    private GameClientProcess(Process process, string dataDir)
    {
        _process = process;
        DataDir = dataDir;
    }

    public string DataDir { get; }

    public string Output => string.Join("\n", _output);

    /// <summary>Starts the game on <paramref name="dataDir"/> with that script; paced runs meet the room in real time.</summary>
    public static GameClientProcess Start(string dataDir, string script, int seed, IPEndPoint? roomServer, bool paced = true)
    {
        Directory.CreateDirectory(dataDir);
        var scriptFile = Path.Combine(dataDir, "client-" + Guid.NewGuid().ToString("N")[..8] + ".script");
        File.WriteAllText(scriptFile, script);
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        var args = new List<string>
        {
            Path.Combine(AppContext.BaseDirectory, "Moravel.dll"), "--headless", "--fixed-dt", "0.0166667",
            "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", scriptFile, "--data-dir", dataDir,
        };
        if (paced) args.Add("--paced");
        if (roomServer is not null) args.AddRange(["--room-server", roomServer.ToString()]);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        var client = new GameClientProcess(process, dataDir);
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) client._output.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) client._output.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return client;
    }

    /// <summary>The exit code once the script has run out; the process is killed (and -1 returned) after the patience.</summary>
    public async Task<int> WaitForExitAsync(TimeSpan patience)
    {
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            await _process.WaitForExitAsync(timeout.Token);
            // The output's last lines arrive after the exit.
            _process.WaitForExit();
            return _process.ExitCode;
        }
        catch (OperationCanceledException)
        {
            Kill();
            return -1;
        }
    }

    /// <summary>Ends the game at once, as a crashed or closed device: no leave is sent.</summary>
    public void Kill()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>A report the script wrote with "duel-report FILE".</summary>
    public JsonNode Report(string file)
    {
        var path = Path.Combine(DataDir, file);
        Assert.True(File.Exists(path), $"no {file} in {DataDir}; the client said:\n{Tail()}");
        return JsonNode.Parse(File.ReadAllText(path))!;
    }

    /// <summary>The last lines of the output, for a failure message.</summary>
    public string Tail(int lines = 60) => string.Join("\n", _output.TakeLast(lines));

    public ValueTask DisposeAsync()
    {
        Kill();
        _process.Dispose();
        return ValueTask.CompletedTask;
    }
}
