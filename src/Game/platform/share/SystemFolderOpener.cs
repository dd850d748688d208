/*
 * Checks that the folder exists, picks the opener by operating system and starts it without
 * waiting, so a missing folder or a program that cannot be started ends in a logged warning.
 */
using System.Diagnostics;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>Opens a folder with the desktop's own opener (xdg-open, open or explorer), the path as one argument.</summary>
public sealed class SystemFolderOpener : IFolderOpener
{
    public void Open(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"open folder: '{folder}' is not a folder; nothing opened");
            return;
        }
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            // An absolute path cannot begin with a dash and be read as an option; ArgumentList
            // does the quoting, so spaces need none here.
            start.ArgumentList.Add(Path.GetFullPath(folder));
            // Disposing releases only the process handle; the opener keeps running and its exit
            // code is not read.
            using var _ = Process.Start(start);
            Log.Info($"open folder: {folder} handed to {program}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"open folder: {program} could not be started ({e.Message})");
        }
    }
}
