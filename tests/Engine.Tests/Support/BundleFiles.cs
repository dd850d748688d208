using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Support;

/// <summary>Helpers of the bundle tests: zip archives of text files, and stepping while answers arrive.</summary>
public static class BundleFiles
{
    /// <summary>Steps the host, letting real time pass, until the condition holds (answers take real time).</summary>
    public static void StepUntil(Engine.Hosting.HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>A zip archive of text files under the given names.</summary>
    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        return memory.ToArray();
    }
}
