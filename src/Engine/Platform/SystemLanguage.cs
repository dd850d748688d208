namespace Engine.Platform;

/// <summary>The device's language, as far as the game distinguishes languages.</summary>
public enum SystemLanguage
{
    Unknown,
    Korean,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Russian,
    French,
    German,
    Spanish,
    Portuguese,
    Italian,
    Turkish,
    Hindi,
    Thai,
    Indonesian,
    Vietnamese,
}
