using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// The engine log: lines go to the console (from a minimum level), to the log file of the data folder once a host
/// opens one, and to any capture active on the writing thread. Logging never throws: a line that cannot be
/// written (a full disk, a closed console) is dropped, with one notice on the console until writing works again.
/// </summary>
public static class Log
{
    private static readonly object FileLock = new();
    private static TextWriter? _file;
    private static bool _fileFailing;
    [ThreadStatic] private static List<LogCapture>? _captures;

    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Where the notice of a failing log file goes; the console's error stream unless a test listens.</summary>
    internal static Action<string> Notice { get; set; } = WriteNoticeToConsole;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    // Interpolated messages are put together without a string (see LogMessage).
    public static void Debug(ref LogMessage message) => Write(LogLevel.Debug, ref message);
    public static void Info(ref LogMessage message) => Write(LogLevel.Info, ref message);
    public static void Warning(ref LogMessage message) => Write(LogLevel.Warning, ref message);
    public static void Error(ref LogMessage message) => Write(LogLevel.Error, ref message);

    private static void Write(LogLevel level, ref LogMessage message)
    {
        try
        {
            Write(level, message.Text, null);
        }
        finally
        {
            message.Free();
        }
    }

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public static void Write(LogLevel level, string message) => Write(level, message, message);

    // The message as text, and as a string when the caller has one (a capture keeps one).
    private static void Write(LogLevel level, ReadOnlySpan<char> message, string? asString)
    {
        if (_captures is { Count: > 0 } captures)
        {
            var entry = new LogEntry(level, asString ?? new string(message));
            foreach (var capture in captures) capture.Add(entry);
        }

        // The line is put together in a pooled buffer, not as a new string: a running game logs now and then
        // (a vibration, a sale) and should make no garbage for it. It is the entry's text, "[Info] message".
        var prefix = Prefix(level);
        var buffer = Engine.Core.FramePool<char>.Arrays.Rent(TimeLength + 1 + prefix.Length + message.Length);
        try
        {
            var line = buffer.AsSpan(TimeLength + 1, prefix.Length + message.Length);
            prefix.CopyTo(line);
            message.CopyTo(line[prefix.Length..]);
            if (level >= ConsoleLevel)
            {
                try
                {
                    var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
                    writer.WriteLine(line);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
                {
                    // Nowhere to tell: the console is the last resort.
                }
            }
            WriteToFile(buffer, line.Length);
        }
        finally
        {
            Engine.Core.FramePool<char>.Arrays.Return(buffer);
        }
    }

    private const string TimeFormat = "HH:mm:ss.fff";
    private const int TimeLength = 12;

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[Debug] ",
        LogLevel.Info => "[Info] ",
        LogLevel.Warning => "[Warning] ",
        LogLevel.Error => "[Error] ",
        _ => $"[{level}] ",
    };

    // The file's line: the time of day, a space and the console's line, which already stands after them in the buffer.
    private static void WriteToFile(char[] buffer, int lineLength)
    {
        lock (FileLock)
        {
            if (_file is null) return;
            try
            {
                // Always twelve characters in the invariant culture.
                DateTime.Now.TryFormat(buffer.AsSpan(0, TimeLength), out _, TimeFormat, CultureInfo.InvariantCulture);
                buffer[TimeLength] = ' ';
                _file.WriteLine(buffer.AsSpan(0, TimeLength + 1 + lineLength));
                if (_fileFailing)
                {
                    _fileFailing = false;
                    Notice("log file: lines are written again");
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                if (_fileFailing) return;
                _fileFailing = true;
                Notice($"log file: a line could not be written ({e.Message}); lines are dropped until writing works again");
            }
        }
    }

    /// <summary>Starts collecting the lines that this thread writes.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        (_captures ??= new List<LogCapture>()).Add(capture);
        return capture;
    }

    internal static void EndCapture(LogCapture capture) => _captures?.Remove(capture);

    /// <summary>
    /// Appends every later line to a file (the host opens one in its data folder). A file that cannot be opened
    /// leaves the log on the console, with one notice there.
    /// </summary>
    public static void OpenFile(string path)
    {
        StreamWriter writer;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Notice($"log file {path} cannot be opened ({e.Message}); logging to the console only");
            CloseFile();
            return;
        }
        UseFile(writer);
    }

    /// <summary>Sends every later line to <paramref name="writer"/> in place of the log file.</summary>
    internal static void UseFile(TextWriter writer)
    {
        lock (FileLock)
        {
            CloseQuietly(_file);
            _file = writer;
            _fileFailing = false;
        }
    }

    public static void CloseFile()
    {
        lock (FileLock)
        {
            CloseQuietly(_file);
            _file = null;
            _fileFailing = false;
        }
    }

    // Closing flushes what is buffered, which fails on a full disk too.
    private static void CloseQuietly(TextWriter? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }

    private static void WriteNoticeToConsole(string notice)
    {
        try
        {
            Console.Error.WriteLine("[log] " + notice);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }
}
