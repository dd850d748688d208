/*
 * Makes a settings write fail in a real data directory and checks that the player sees a label in
 * the saved language, ending with the path of the settings file.
 */
using Engine.Core;
using Engine.Settings;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SaveFailureNoticeTests
{
    [Theory]
    [InlineData(8, "es", "¡No se puede guardar el progreso!")]
    [InlineData(13, "th", "บันทึกความคืบหน้าไม่ได้!")]
    public void A_player_whose_progress_cannot_be_saved_is_told_in_their_language_and_where(int language, string locale,
        string start)
    {
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        using var host = new ProfileTestHost(dataDirectory: dir);
        var p = SingleTon.MyChar;
        p.Init();
        p.m_wLanguage = (ushort)language;
        p.SaveLanguage();
        host.Host.Step();

        // A directory under the temporary file's name makes the next write fail. It is created
        // only after the language was saved.
        Directory.CreateDirectory(Path.Combine(dir, SettingsStore.FileName + ".tmp"));
        p.m_dwMoney = 500;
        p.SaveMoney();
        host.Host.Step(2);

        var label = GameObject.Find(SettingsWriteNotice.TextName)!.GetComponent<UILabel>()!;
        Assert.StartsWith(start, label.Text);
        Assert.EndsWith(Path.Combine(dir, SettingsStore.FileName), label.Text);
        Assert.Equal(locale, label.Locale);
    }
}
