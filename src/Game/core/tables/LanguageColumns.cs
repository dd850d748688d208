namespace Game.Core.Tables;

/// <summary>The sixteen language columns of the text cells, in the order of the profile's language number.</summary>
public static class LanguageColumns
{
    public const int Count = 16;
    public const int English = 1;

    /// <summary>The locale of each language column, for the labels' regional glyph forms.</summary>
    public static readonly string[] Locales =
        ["ko", "en", "zh-Hans", "zh-Hant", "ja", "ru", "fr", "de", "es", "pt", "it", "tr", "hi", "th", "id", "vi"];

    /// <summary>The locale of a language; a number outside 0-15 gets English.</summary>
    public static string LocaleOf(int language) => Locales[language is >= 0 and < Count ? language : English];

    /// <summary>The language of the player's profile; English before a profile exists or for an unset language.</summary>
    public static int OfPlayer()
    {
        var profile = SingleTon.m_MyObject;
        int language = profile != null && !Engine.Core.EngineObject.IsDestroyed(profile) ? profile.m_wLanguage : English;
        return language is >= 0 and < Count ? language : English;
    }

    /// <summary>The text in that language; a number outside 0-15 gets the English text rather than failing.</summary>
    public static string Pick(string[] texts, int language) =>
        texts[language is >= 0 and < Count && language < texts.Length ? language : English];
}
