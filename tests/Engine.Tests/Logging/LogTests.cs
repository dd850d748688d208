/*
 * Checks how Log behaves when its file cannot be opened or written, and that interpolated lines
 * come out exactly like ordinary strings. Log is static, so its file and its Notice callback
 * outlive a test. The constructor therefore points Notice at a list, and Dispose closes the file
 * and puts the old callback back. xUnit creates a new instance for each test case, so the list
 * starts empty every time.
 */
using Engine.Diagnostics;
using Engine.Settings;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the callback that was set
    /// before the test replaced it.
    /// </summary>
    private readonly Action<string> _notice = Log.Notice;
    private readonly List<string> _notices = new();

    public LogTests() => Log.Notice = _notices.Add;

    public void Dispose()
    {
        // The file is closed while Notice still points at the list, so a notice raised by closing
        // does not reach the restored callback.
        Log.CloseFile();
        Log.Notice = _notice;
    }

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_with_one_notice_and_never_throws()
    {
        var file = new FullDiskWriter();
        Log.UseFile(file);
        for (var i = 0; i < 5; i++) Log.Error("line " + i);
        // Five lines fail but one notice is given: repeated failures stay quiet until a write
        // succeeds.
        Assert.Single(_notices);
        Assert.Contains("No space left on device", _notices[0]);

        // Once the disk has room again lines are written, and a later failure is told again.
        file.Full = false;
        Log.Info("back");
        Assert.Contains("back", file.Written.ToString());
        // The recovery itself adds the second notice.
        Assert.Equal(2, _notices.Count);
        file.Full = true;
        Log.Info("full again");
        Assert.Equal(3, _notices.Count);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_log_on_the_console()
    {
        var dir = TestScenes.TempDirectory();
        // A folder where the file should be: it cannot be opened as a file, whoever runs this.
        var path = Path.Combine(dir, "game.log");
        Directory.CreateDirectory(path);
        Log.OpenFile(path);
        Log.Info("still logged");
        Assert.Single(_notices);
    }

    [Fact]
    public void A_frame_whose_settings_and_log_both_cannot_be_written_ends_normally()
    {
        var dir = TestScenes.TempDirectory();
        using var host = TestScenes.Host(dir);
        host.Start("EngineCheck");
        // A directory with the temporary file's name blocks the settings write, so both the
        // settings and the log fail in the same frames.
        Directory.CreateDirectory(Path.Combine(dir, SettingsStore.FileName + ".tmp"));
        Log.UseFile(new FullDiskWriter());

        StoredSettings.SetInt("coins", 7);
        host.Step(3);

        Assert.NotNull(host.Runtime.Settings.WriteFailure);
        Assert.Single(_notices);
    }

    /// <summary>A log file on a disk that is full while <see cref="Full"/> is set.</summary>
    private sealed class FullDiskWriter : TextWriter
    {
        public bool Full { get; set; } = true;
        public System.Text.StringBuilder Written { get; } = new();
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write and WriteLine overloads end up here by default, so this one
        /// override controls all text. While the disk is full the first character throws, and
        /// nothing of the line is kept.
        /// </summary>
        public override void Write(char value)
        {
            if (Full) throw new IOException("No space left on device");
            Written.Append(value);
        }
    }

    // Interpolated lines are put together in a pooled buffer; they must read exactly as the string would.
    [Fact]
    public void An_interpolated_line_reads_as_its_string_with_formats_alignments_and_long_values()
    {
        var frame = 14542;
        var seconds = 122.7049f;
        var state = DayOfWeek.Friday;
        object? nothing = null;
        var longText = new string('x', 300);
        var file = new StringWriter();
        Log.UseFile(file);
        using var log = Log.Capture();

        Log.Info($"landed on frame {frame} at {seconds:0.00} s, {state}, [{frame,8}] [{frame,-8}] [{nothing}] {longText}");
        Log.Warning($"{seconds,10:0.0}|{1.5m}|{'c'}|{true}");

        // The array's element type is string, so the language's normal interpolation formats
        // these, giving an independent result to compare with.
        string[] expected =
        [
            $"landed on frame {frame} at {seconds:0.00} s, {state}, [{frame,8}] [{frame,-8}] [{nothing}] {longText}",
            $"{seconds,10:0.0}|{1.5m}|{'c'}|{true}",
        ];
        Assert.Equal(expected, log.Entries.Select(e => e.Message));
        Assert.Equal([LogLevel.Info, LogLevel.Warning], log.Entries.Select(e => e.Level));
        var written = file.ToString();
        // The file puts the level before the message, while the captured entry holds the bare
        // message.
        Assert.Contains("[Info] " + expected[0], written);
        Assert.Contains("[Warning] " + expected[1], written);
    }
}
