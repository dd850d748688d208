/*
 * Tests the settings store against real files in temporary folders: saving and reopening, damaged
 * files, the backup, odd text and failing writes. A store reads its file when constructed, keeps
 * changes in memory and writes them on Flush, so the tests usually open a second store on the same
 * path to see what reached the disk. RecordingFiles and SteppedClock replace the disk access and
 * the time where the order of calls or the wait between retries matters.
 */
using Engine.Diagnostics;
using Engine.Settings;
using Engine.Tests.Support;

namespace Engine.Tests.Settings;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_restart_of_the_store()
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        var store = new SettingsStore(path);
        store.SetInt("level", 12);
        store.SetFloat("volume", 0.35f);
        store.SetString("name", "모래 ∞ \"quoted\"");
        // Set and deleted before the flush, so the key must not reach the file at all.
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Flush();

        var reopened = new SettingsStore(path);
        Assert.Equal(12, reopened.GetInt("level"));
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.Equal("모래 ∞ \"quoted\"", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
        // A key holds one kind of value; asking for another kind gives the default.
        Assert.Equal(-1, reopened.GetInt("name", -1));
        // Writing goes through a .tmp file that is renamed into place, so none may be left after a
        // good flush.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_host_writes_changes_at_the_end_of_the_frame_and_a_new_host_reads_them()
    {
        var dir = TestScenes.TempDirectory();
        // The inner block disposes the first host before a second one opens the same folder.
        using (var host = TestScenes.Host(dir))
        {
            host.Start("EngineCheck");
            StoredSettings.SetString("UserID", "abc");
            host.Step();
            Assert.Equal(1, host.Runtime.Settings.FlushCount);
            // Nothing changed since the last frame, so this step must not write: the count stays
            // at 1.
            host.Step();
            Assert.Equal(1, host.Runtime.Settings.FlushCount);
        }
        using var second = TestScenes.Host(dir);
        Assert.Equal("abc", StoredSettings.GetString("UserID"));
    }

    /// <summary>
    /// Each text breaks one rule, among them a repeated key, an int with a fraction, an int above
    /// 2147483647, a float given as a plain number, and a utf16 text of three digits. One bad entry
    /// is enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "format": 1, "entries": { "k": { "int": "text" } } }""")]
    [InlineData("""{ "format": 1 }""")]
    [InlineData("")]
    [InlineData("""{"format":1,"entries":{"a":{"int":1},"a":{"int":2}}}""")]
    [InlineData("""{"format":1,"entries":{"a":{"string":"\ud800"}}}""")]
    [InlineData("""{"format":1,"entries":{"a":{"int":1.5}}}""")]
    [InlineData("""{"format":1,"entries":{"a":{"int":99999999999}}}""")]
    [InlineData("""{"format":1,"entries":{"a":{"float":5}}}""")]
    [InlineData("""{"format":1,"entries":{"a":{"float":"many"}}}""")]
    [InlineData("""{"format":1,"entries":{"a":{"utf16":"d80"}}}""")]
    [InlineData("""{"format":1,"entries":{"a":7}}""")]
    [InlineData("""{"format":1,"entries":[]}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{"format":1,"entries":{"a":{}}}""")]
    public void A_corrupt_file_is_kept_aside_and_the_run_starts_empty(string contents)
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        File.WriteAllText(path, contents);
        using var log = Log.Capture();

        var store = new SettingsStore(path);

        Assert.Equal(0, store.Count);
        // The bad file must be moved and not copied, which leaves its path free for the next
        // flush.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Single(log.AtLeast(LogLevel.Error));

        store.SetInt("fresh", 1);
        store.Flush();
        // Writing new settings must leave the kept copy as it was, since it is the only remainder
        // of the player's data.
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Equal(1, new SettingsStore(path).GetInt("fresh"));
    }

    [Fact]
    public void A_file_that_is_not_UTF_8_takes_the_corrupt_file_path_too()
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        // The bytes 0xff and 0xfe never occur in UTF-8. They are written raw because WriteAllText
        // would encode any string into valid UTF-8.
        File.WriteAllBytes(path, [0x7b, 0x22, 0xff, 0xfe, 0x22, 0x3a, 0x31, 0x7d]);
        using var log = Log.Capture();
        var store = new SettingsStore(path);
        Assert.Equal(0, store.Count);
        Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*"));
        Assert.Single(log.AtLeast(LogLevel.Error));
    }

    [Fact]
    public void The_last_file_that_read_correctly_is_the_backup_a_broken_file_starts_from()
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        var first = new SettingsStore(path);
        first.SetInt("coins", 120);
        first.SetString("name", "Angler");
        first.Flush();
        // The first store found no file to read, and writing one does not make a backup.
        Assert.False(File.Exists(path + SettingsStore.BackupSuffix));

        // A start that reads the file keeps it as the backup.
        var second = new SettingsStore(path);
        Assert.Equal(File.ReadAllText(path), File.ReadAllText(path + SettingsStore.BackupSuffix));
        // This changes the main file only. The backup was taken when the second store opened, so
        // it still holds 120 while the main file now holds 150.
        second.SetInt("coins", 150);
        second.Flush();

        // The repeated key makes the main file unreadable, which forces the next store onto the
        // backup.
        File.WriteAllText(path, """{"format":1,"entries":{"a":{"int":1},"a":{"int":2}}}""");
        using var log = Log.Capture();
        var third = new SettingsStore(path);
        // The value is 120 and not 150: what was written after the last good read is lost, but the
        // rest survives.
        Assert.Equal((120, "Angler"), (third.GetInt("coins"), third.GetString("name")));
        var line = Assert.Single(log.AtLeast(LogLevel.Warning));
        Assert.Contains("backup", line.Message);
        Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*"));

        // The main file is written again from the backup at the next flush.
        third.Flush();
        // The third store set nothing, yet its flush wrote the file, so settings taken from a
        // backup count as unsaved.
        Assert.Equal(120, new SettingsStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_broken_file_with_a_broken_backup_starts_empty_with_one_log_line()
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        File.WriteAllText(path, "{ broken");
        File.WriteAllText(path + SettingsStore.BackupSuffix, "[ broken");
        using var log = Log.Capture();
        var store = new SettingsStore(path);
        Assert.Equal(0, store.Count);
        // Two files failed to read, but they are reported together in one line.
        Assert.Single(log.AtLeast(LogLevel.Warning));
        // The broken backup stays in place unchanged; opening the store neither moves nor
        // overwrites it.
        Assert.Equal("[ broken", File.ReadAllText(path + SettingsStore.BackupSuffix));
    }

    [Fact]
    public void A_text_holding_a_lone_surrogate_is_written_and_read_back_whole()
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        var store = new SettingsStore(path);
        // A surrogate without its partner has no UTF-8 form, and a plain encoder would replace it,
        // so the store must write such a text in another way. The pair on the next line is an
        // ordinary character and serves as the contrast.
        store.SetString("lone", "fish \ud800 and \udfff");
        store.SetString("pair", "fish \ud83d\udc1f");
        store.SetInt("after", 3);
        store.Flush();
        Assert.Equal(1, store.FlushCount);

        var reopened = new SettingsStore(path);
        Assert.Equal("fish \ud800 and \udfff", reopened.GetString("lone"));
        Assert.Equal("fish \ud83d\udc1f", reopened.GetString("pair"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    [Fact]
    public void A_key_holding_a_lone_surrogate_is_refused_with_one_log_line_and_the_rest_is_written()
    {
        var path = Path.Combine(TestScenes.TempDirectory(), SettingsStore.FileName);
        var store = new SettingsStore(path);
        using var log = Log.Capture();
        // Unlike a value, a key with a lone surrogate is not kept. The refusal must not stop the
        // good key from being written by the same flush.
        store.SetInt("bad\udc00", 1);
        store.SetInt("good", 2);
        store.Flush();
        Assert.Single(log.AtLeast(LogLevel.Error));
        Assert.Equal((false, 2), (new SettingsStore(path).HasKey("bad\udc00"), new SettingsStore(path).GetInt("good")));
    }

    [Fact]
    public void The_folder_is_synced_after_the_file_is_renamed_into_place()
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        var files = new RecordingFiles();
        var store = new SettingsStore(path, files, new SteppedClock());
        store.SetInt("coins", 5);
        store.Flush();
        // The order matters: the temporary file is complete before it takes the real name, so a
        // crash leaves either the old or the new file whole, and the folder sync then makes the
        // rename itself last.
        Assert.Equal([$"write {path}.tmp", $"replace {path}.tmp -> {path}", $"sync {dir}"], files.Calls);
        // The real call works on this system's folders.
        SettingsFiles.Disk.SyncFolder(dir);
    }

    [Fact]
    public void An_unwritable_file_is_logged_once_retried_at_a_falling_rate_and_written_when_it_works_again()
    {
        var path = Path.Combine(TestScenes.TempDirectory(), SettingsStore.FileName);
        var files = new RecordingFiles { Failure = "No space left on device" };
        var clock = new SteppedClock();
        var store = new SettingsStore(path, files, clock);
        using var log = Log.Capture();

        store.SetInt("coins", 5);
        var attempts = new List<double>();
        // Flushes four times a second for 200 simulated seconds, as a running game would. A rise
        // in Writes shows that this call really tried. Steps of 0.25 are exact in binary, so the
        // recorded times compare exactly.
        for (var second = 0.0; second < 200; second += 0.25)
        {
            var before = files.Writes;
            store.Flush();
            if (files.Writes > before) attempts.Add(second);
            // Keeps changing the value while writing fails; the last pass runs at 199.75 and
            // leaves 199 for the check at the end.
            store.SetInt("coins", (int)second);
            clock.Advance(TimeSpan.FromSeconds(0.25));
        }
        // The gaps are 1, 2, 4, 8, 16, 32, 60 and 60 seconds: each wait doubles until it is capped
        // at a minute. The next try would come at 243, after the loop has ended.
        Assert.Equal([0, 1, 3, 7, 15, 31, 63, 123, 183], attempts);
        // Nine attempts failed, but only the first may log.
        Assert.Single(log.AtLeast(LogLevel.Warning));
        var failure = Assert.IsType<SettingsWriteFailure>(store.WriteFailure);
        Assert.Equal((path, "No space left on device"), (failure.Path, failure.Reason));
        Assert.True(store.IsDirty);

        // Pausing and quitting try at once; once writing works the changes reach the file.
        files.Failure = null;
        // The clock stands at 200 and the next retry is not due until 243, so a plain Flush would
        // still wait; FlushNow ignores the wait.
        store.FlushNow();
        Assert.Null(store.WriteFailure);
        Assert.Equal(199, new SettingsStore(path).GetInt("coins"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("again"));
    }

    /// <summary>The real disk, with every call recorded and writes that fail on request.</summary>
    private sealed class RecordingFiles : SettingsFiles
    {
        public List<string> Calls { get; } = new();
        public string? Failure { get; set; }
        public int Writes { get; private set; }

        public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            // Counted before the failure is thrown, so Writes includes failed attempts, while
            // Calls lists only those that went on to the disk.
            Writes++;
            if (Failure is not null) throw new IOException(Failure);
            Calls.Add($"write {path}");
            base.WriteDurably(path, bytes);
        }

        public override void Replace(string source, string destination)
        {
            Calls.Add($"replace {source} -> {destination}");
            base.Replace(source, destination);
        }

        public override void SyncFolder(string folder)
        {
            Calls.Add($"sync {folder}");
            base.SyncFolder(folder);
        }
    }

    /// <summary>A clock that moves only when told.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        /// <summary>
        /// Time in TimeSpan ticks. The frequency below has to use the same unit, so that an advance
        /// of 0.25 seconds is measured as 0.25 seconds.
        /// </summary>
        private long _ticks;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;

        public override long GetTimestamp() => _ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    }

    [Fact]
    public void Two_data_folders_never_share_settings()
    {
        var first = new SettingsStore(Path.Combine(TestScenes.TempDirectory(), SettingsStore.FileName));
        var second = new SettingsStore(Path.Combine(TestScenes.TempDirectory(), SettingsStore.FileName));
        first.SetInt("coins", 5);
        first.Flush();
        // The second store has nothing of its own to write; flushing it must not bring in the
        // first store's value.
        second.Flush();
        Assert.False(second.HasKey("coins"));
    }
}
