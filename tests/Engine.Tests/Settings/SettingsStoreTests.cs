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
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_host_writes_changes_at_the_end_of_the_frame_and_a_new_host_reads_them()
    {
        var dir = TestScenes.TempDirectory();
        using (var host = TestScenes.Host(dir))
        {
            host.Start("EngineCheck");
            StoredSettings.SetString("UserID", "abc");
            host.Step();
            Assert.Equal(1, host.Runtime.Settings.FlushCount);
            host.Step();
            Assert.Equal(1, host.Runtime.Settings.FlushCount);
        }
        using var second = TestScenes.Host(dir);
        Assert.Equal("abc", StoredSettings.GetString("UserID"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "format": 1, "entries": { "k": { "int": "text" } } }""")]
    [InlineData("""{ "format": 1 }""")]
    [InlineData("")]
    public void A_corrupt_file_is_kept_aside_and_the_run_starts_empty(string contents)
    {
        var dir = TestScenes.TempDirectory();
        var path = Path.Combine(dir, SettingsStore.FileName);
        File.WriteAllText(path, contents);
        using var log = Log.Capture();

        var store = new SettingsStore(path);

        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Single(log.AtLeast(LogLevel.Error));

        store.SetInt("fresh", 1);
        store.Flush();
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Equal(1, new SettingsStore(path).GetInt("fresh"));
    }

    [Fact]
    public void Two_data_folders_never_share_settings()
    {
        var first = new SettingsStore(Path.Combine(TestScenes.TempDirectory(), SettingsStore.FileName));
        var second = new SettingsStore(Path.Combine(TestScenes.TempDirectory(), SettingsStore.FileName));
        first.SetInt("coins", 5);
        first.Flush();
        second.Flush();
        Assert.False(second.HasKey("coins"));
    }
}
