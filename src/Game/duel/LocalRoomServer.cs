using System.Diagnostics;
using Engine.Diagnostics;

namespace Game.Duel;

/// <summary>
/// The room server this game starts for itself when its configured server is on this machine and nothing answers:
/// the RoomServer program built next to the game, one silo alone. It is told the game's process id, so it also
/// stops when the game dies; <see cref="Stop"/> ends it when the game quits.
/// </summary>
public sealed class LocalRoomServer
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly SemaphoreSlim _starting = new(1, 1);
    private Process? _process;

    static LocalRoomServer() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Shared.Stop();

    public static LocalRoomServer Shared { get; } = new();

    /// <summary>Where the program is looked for; the game's own folder unless set.</summary>
    public static string ProgramFolder { get; set; } = AppContext.BaseDirectory;

    public bool IsRunning => _process is { HasExited: false };

    /// <summary>Starts the server on that port unless it runs; true once its gateway listens.</summary>
    public async Task<bool> EnsureStartedAsync(int port)
    {
        await _starting.WaitAsync().ConfigureAwait(false);
        try
        {
            if (IsRunning) return true;
            if (StartInfo(port) is not { } start)
            {
                Log.Warning("!!! no RoomServer program next to the game; start one with: dotnet run --project src/RoomServer -- --port " + port + " !!!");
                return false;
            }
            Log.Info($"starting the local room server on port {port}");
            var process = Process.Start(start);
            if (process is null) return false;
            _process = process;
            var listening = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is null) listening.TrySetResult(false);
                else if (e.Data.StartsWith(RoomProtocol.ServerAnnouncement.GatewayLinePrefix, StringComparison.Ordinal)) listening.TrySetResult(true);
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrEmpty(e.Data)) Log.Warning("room server: " + e.Data);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var ready = await listening.Task.WaitAsync(StartPatience).ConfigureAwait(false);
            if (!ready) Log.Warning("!!! the local room server stopped before it listened !!!");
            return ready;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or TimeoutException or InvalidOperationException)
        {
            Log.Warning("!!! the local room server could not be started: " + e.Message + " !!!");
            Stop();
            return false;
        }
        finally
        {
            _starting.Release();
        }
    }

    /// <summary>Ends the server this game started, if any.</summary>
    public void Stop()
    {
        var process = Interlocked.Exchange(ref _process, null);
        if (process is null) return;
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(2000);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
        }
        process.Dispose();
    }

    private static ProcessStartInfo? StartInfo(int port)
    {
        var args = new[] { "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--parent-pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var appHost = Path.Combine(ProgramFolder, OperatingSystem.IsWindows() ? "RoomServer.exe" : "RoomServer");
        var dll = Path.Combine(ProgramFolder, "RoomServer.dll");
        ProcessStartInfo start;
        if (File.Exists(appHost)) start = new ProcessStartInfo(appHost);
        else if (File.Exists(dll))
        {
            start = new ProcessStartInfo("dotnet");
            start.ArgumentList.Add(dll);
        }
        else return null;
        foreach (var a in args) start.ArgumentList.Add(a);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.CreateNoWindow = true;
        return start;
    }
}
