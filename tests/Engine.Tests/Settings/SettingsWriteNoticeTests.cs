/*
 * Tests the on-screen notice shown while settings cannot be saved. A folder placed where the store
 * writes its temporary file makes the save fail, stepping the host lets the flush fail and the
 * notice appear, and the text is checked on both the notice and its label. The first test also
 * follows the notice through a scene load and its removal; the second replaces the wording through
 * the static Describe hook.
 */
using Engine.Core;
using Engine.Settings;
using Engine.Tests.Support;
using Engine.UI.Widgets;

namespace Engine.Tests.Settings;

public sealed class SettingsWriteNoticeTests : IDisposable
{
    /// <summary>
    /// Describe is static and would outlive the test; xUnit calls Dispose after each one, so the
    /// custom wording cannot leak into the next.
    /// </summary>
    public void Dispose() => SettingsWriteNotice.Describe = null;

    [Fact]
    public void While_settings_cannot_be_written_a_notice_says_where_in_every_scene_and_goes_when_writing_works()
    {
        var dir = TestScenes.TempDirectory();
        using var host = TestScenes.Host(dir);
        host.Start("EngineCheck");
        var notice = host.Runtime.SettingsNotice;
        host.Step();
        Assert.Null(notice.ShownText);

        // A folder in place of the temporary file: the write fails for any user.
        var blocker = Path.Combine(dir, SettingsStore.FileName + ".tmp");
        Directory.CreateDirectory(blocker);
        StoredSettings.SetInt("coins", 7);
        // Settings are flushed at the end of a frame, so a second frame gives the notice time to
        // react to the failure.
        host.Step(2);
        Assert.Contains(Path.Combine(dir, SettingsStore.FileName), notice.ShownText);
        var label = GameObject.Find(SettingsWriteNotice.TextName)!.GetComponent<UILabel>()!;
        Assert.Equal(notice.ShownText, label.Text);

        SceneManager.LoadScene("EngineCheck");
        host.Step(2);
        // Loading a scene removes its predecessor's objects, so the label must be there again
        // afterwards.
        Assert.NotNull(GameObject.Find(SettingsWriteNotice.TextName));

        Directory.Delete(blocker);
        // After failures the store waits before it tries again, so one frame would not do; 150
        // frames give the next retry time to come round.
        host.Step(150);
        Assert.Null(host.Runtime.Settings.WriteFailure);
        Assert.Null(notice.ShownText);
        Assert.Null(GameObject.Find(SettingsWriteNotice.TextName));
        Assert.Equal(7, new SettingsStore(Path.Combine(dir, SettingsStore.FileName)).GetInt("coins"));
    }

    [Fact]
    public void The_game_can_give_the_notice_in_the_players_language()
    {
        var dir = TestScenes.TempDirectory();
        using var host = TestScenes.Host(dir);
        host.Start("EngineCheck");
        // The hook returns the text together with a locale, and both must reach the label.
        SettingsWriteNotice.Describe = failure => ($"No se puede guardar: {failure.Path}", "es");
        Directory.CreateDirectory(Path.Combine(dir, SettingsStore.FileName + ".tmp"));
        StoredSettings.SetInt("coins", 7);
        host.Step(2);
        var label = GameObject.Find(SettingsWriteNotice.TextName)!.GetComponent<UILabel>()!;
        Assert.StartsWith("No se puede guardar: ", label.Text);
        Assert.Equal("es", label.Locale);
    }
}
