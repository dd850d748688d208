using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>
/// Numbered points inside every durable write (before it, half-way through its temporary file, before and after
/// its rename), so that the crash test can end the process at exactly one of them. With the environment variable
/// <see cref="Variable"/> set to N, the Nth point reached ends the process at once with SIGKILL, as a crash or a
/// killed task would: nothing more is written, no finaliser or quit handler runs. Without it the points are only
/// counted.
/// </summary>
public static class CrashPoints
{
    public const string Variable = "MORAVEL_CRASH_AT";

    private static readonly long Target = ReadTarget();
    private static long _reached;

    /// <summary>How many points this process has passed.</summary>
    public static long Reached => Interlocked.Read(ref _reached);

    /// <summary>Whether the next point is the one that ends the process (a write then tears its bytes first).</summary>
    public static bool NextEnds => Target > 0 && Interlocked.Read(ref _reached) + 1 == Target;

    /// <summary>Counts a point; ends the process when it is the chosen one.</summary>
    public static void Pass(string where)
    {
        if (Interlocked.Increment(ref _reached) == Target) End(where);
    }

    /// <summary>
    /// A point half-way through a write: when it is the chosen one, <paramref name="writeHalf"/> first puts down the
    /// first half of the file, so that the process ends with a torn file on disk.
    /// </summary>
    public static void PassTorn(string where, Action writeHalf)
    {
        if (NextEnds) writeHalf();
        Pass(where);
    }

    private static void End(string where)
    {
        try
        {
            Console.Error.WriteLine($"crash point {Target} reached ({where}); the process is killed");
        }
        catch (IOException)
        {
            // The message is a courtesy; the kill is what matters.
        }
        if (!OperatingSystem.IsWindows()) _ = Native.kill(Native.getpid(), Native.SIGKILL);
        Environment.FailFast($"crash point {Target} reached ({where})");
    }

    private static long ReadTarget() =>
        long.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : 0;

    private static class Native
    {
        public const int SIGKILL = 9;

        [DllImport("libc")]
        public static extern int getpid();

        [DllImport("libc")]
        public static extern int kill(int pid, int signal);
    }
}
