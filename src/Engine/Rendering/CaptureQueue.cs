using Engine.Diagnostics;
using Engine.Threading;

namespace Engine.Rendering;

/// <summary>
/// The screen captures asked for in a run. At the end of each frame every waiting request takes the drawn frame;
/// encoding and writing happen on a worker so the frame goes on, and the result is reported through the
/// main-thread dispatcher. When the run ends, writes under way are waited for so no file is cut short.
/// </summary>
internal sealed class CaptureQueue
{
    private static readonly TimeSpan WriteWait = TimeSpan.FromSeconds(10);

    private readonly List<Pending> _waiting = [];
    private readonly List<Task> _writes = [];

    private sealed record Pending(string Path, ImageFileFormat Format, Action<bool>? Completed);

    public void Request(string path, ImageFileFormat format, Action<bool>? completed) =>
        _waiting.Add(new Pending(path, format, completed));

    /// <summary>The end-of-frame step: hands every waiting request the drawn frame.</summary>
    public void TakeFrame(FrameGrab grab, MainThreadDispatcher dispatcher)
    {
        if (_waiting.Count == 0) return;
        var requests = _waiting.ToArray();
        _waiting.Clear();
        foreach (var request in requests)
        {
            var screen = grab.Read($"screenshot {request.Path}");
            if (screen is null)
            {
                Report(dispatcher, request, false);
                continue;
            }
            var write = StartWrite(dispatcher, request, screen);
            lock (_writes)
            {
                _writes.RemoveAll(static t => t.IsCompleted);
                _writes.Add(write);
            }
        }
    }

    /// <summary>Waits (a bounded time) for the writes under way; the run is ending.</summary>
    public void FinishWrites()
    {
        Task[] writes;
        lock (_writes) writes = _writes.ToArray();
        if (writes.Length > 0 && !Task.WaitAll(writes, WriteWait))
            Log.Warning($"{writes.Length} screenshot(s) were still being written when the run ended");
        _waiting.Clear();
    }

    // The report is posted inside the task, so waiting for the writes also waits for their reports. (Kept out of
    // the frame's step: a lambda there would capture its arguments on every frame, asked for or not.)
    private static Task StartWrite(MainThreadDispatcher dispatcher, Pending request, ScreenPixels screen) =>
        Task.Run(() => Report(dispatcher, request, Write(screen, request)));

    private static void Report(MainThreadDispatcher dispatcher, Pending request, bool written)
    {
        if (request.Completed is { } completed) dispatcher.Post(completed, written);
    }

    private static bool Write(ScreenPixels screen, Pending request)
    {
        var bytes = ImageConversion.Encode(screen.Width, screen.Height, screen.Rgba, request.Format, opaque: true,
            ScreenCapture.LossyQuality, $"screenshot {request.Path}");
        if (bytes is null) return false;
        var full = Path.GetFullPath(request.Path);
        var partial = full + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // A reader of the file (the share target) must never see half a picture.
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, full, overwrite: true);
            Log.Info($"screenshot saved: {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot could not be written: {full}: {e.Message}");
            TryDelete(partial);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"could not remove {path}: {e.Message}");
        }
    }
}
