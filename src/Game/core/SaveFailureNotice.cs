using Engine.Core;
using Engine.Settings;
using Game.Core.Tables;

namespace Game.Core;

/// <summary>
/// The text of the engine's band that tells the player progress cannot be saved, in the player's language and
/// naming the file that cannot be written. Before a profile exists the band speaks English.
/// </summary>
public static class SaveFailureNotice
{
    /// <summary>The interface text of the band; {0} is the settings file.</summary>
    public const ushort TextID = 901;

    public static void Install() => SettingsWriteNotice.Describe = Describe;

    public static (string Text, string? Locale) Describe(SettingsWriteFailure failure)
    {
        GlobalData.OnLoadUITemplateMgr();
        var language = LanguageColumns.OfPlayer();
        var pattern = GlobalData.g_UITemplateMgr.GetTemplate(TextID, (ushort)language);
        if (pattern == UITemplateMgr.Missing) return ("", null);
        return (pattern.Replace("{0}", failure.Path, StringComparison.Ordinal), LanguageColumns.LocaleOf(language));
    }
}
