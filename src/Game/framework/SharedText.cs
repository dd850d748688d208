using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Framework;

/// <summary>
/// Texts of the three text tables in the player's language, and the labels that show them: a label takes the
/// locale of the language too, so that it draws with that language's font.
/// </summary>
public static class SharedText
{
    public static ushort LanguageOf(MyObject? p) =>
        p?.m_wLanguage is { } language && language < LanguageColumns.Count ? language : (ushort)LanguageColumns.English;

    public static string Ui(MyObject? p, ushort id) => GlobalData.g_UITemplateMgr.GetTemplate(id, LanguageOf(p));

    public static string Message(MyObject? p, ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, LanguageOf(p));

    public static string Tutorial(MyObject? p, ushort id) =>
        GlobalData.g_TutorialTextTemplateMgr.GetTemplate(id) is { } line
            ? LanguageColumns.Pick(line.m_szDesc, LanguageOf(p))
            : UITemplateMgr.Missing;

    /// <summary>Puts interface text <paramref name="id"/> on the label, in the player's language.</summary>
    public static void SetUi(UILabel? label, MyObject? p, ushort id) => Set(label, p, Ui(p, id));

    /// <summary>Puts a text on the label with the locale of the player's language.</summary>
    public static void Set(UILabel? label, MyObject? p, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.Locale = LanguageColumns.LocaleOf(LanguageOf(p));
    }

    /// <summary>Gives labels whose texts the game writes (numbers, names) the locale of the player's language.</summary>
    public static void SetLocale(MyObject? p, params UILabel?[] labels)
    {
        var locale = LanguageColumns.LocaleOf(LanguageOf(p));
        foreach (var label in labels)
            if (label != null) label.Locale = locale;
    }
}
