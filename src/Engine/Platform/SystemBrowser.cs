using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web pages in the system's browser. The address comes from outside (a downloaded list, a store page), so
/// only web and mail addresses are handed on, as one argument to the system's opener and never through a shell:
/// a "file:" or program address cannot make it run or show anything local.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    public static readonly SystemBrowser Instance = new();

    private SystemBrowser() { }

    /// <summary>Whether the system browser may be given this address.</summary>
    public static bool CanOpen(Uri address) =>
        address.IsAbsoluteUri && address.Scheme is "http" or "https" or "mailto";

    public void Open(Uri address)
    {
        if (!CanOpen(address))
        {
            Log.Warning($"the system browser opens only web and mail addresses; '{address}' not opened");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(address.AbsoluteUri));
            Log.Info($"opened in the system browser: {address.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"the system browser could not be started for {address.AbsoluteUri}: {e.Message}");
        }
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        // Windows opens a checked web address through its shell association; elsewhere the desktop's opener
        // takes it as a single argument.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }
}
