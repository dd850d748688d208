namespace Game.Core.Tables;

/// <summary>The sixteen language columns of the text cells, in the order of the profile's language number.</summary>
public static class LanguageColumns
{
    public const int Count = 16;
    public const int English = 1;

    /// <summary>The text in that language; a number outside 0-15 gets the English text rather than failing.</summary>
    public static string Pick(string[] texts, int language) =>
        texts[language is >= 0 and < Count && language < texts.Length ? language : English];
}
