namespace Game.Screens.Hub;

/// <summary>The sixteen languages of the language screen, by index of the profile's language, with their widgets.</summary>
public static class LanguageEntries
{
    public static readonly string[] WidgetNames =
    [
        "language_Korean", "language_English", "language_ChineseSimplified", "language_ChineseTraditional",
        "language_Japanese", "language_Russian", "language_French", "language_German", "language_Spanish",
        "language_Portuguese", "language_Italian", "language_Turkish", "language_Hindi", "language_Thai",
        "language_Indonesia", "language_Vietnam",
    ];

    public const string TitleName = "Game Menu_tex";
    public const string BackName = "back_btn";

    /// <summary>The index of a language widget, or -1.</summary>
    public static int IndexOf(string widgetName) => Array.IndexOf(WidgetNames, widgetName);
}
