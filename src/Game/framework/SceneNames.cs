/*
 * Gathers the scene names as compile-time string constants, so callers can use them in `case`
 * labels, and a changed value reaches other assemblies only when they are rebuilt.
 */
namespace Game.Framework;

/// <summary>The scene names of the navigation, as `GlobalData.OnNextScene` loads them.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Logo = "Logo";
    public const string Lobby = "Lobby";
    public const string Fishing = "Fishing";
    /// <summary>
    /// The value differs from the identifier, so `nameof` would give "FishingMulti", another
    /// string.
    /// </summary>
    public const string FishingMulti = "Fishing_multi";
    public const string MapSelect = "MapSelect";
    public const string Language = "Language";
    public const string GameMenu = "GameMenu";
    public const string Shop = "Shop";
    public const string Smelting = "Smelting";
    public const string Aqua = "Aqua";
    public const string AquaSelect = "Aqua_select";
    public const string FishBook = "FishBook";
    /// <summary>
    /// Both words are capitalised here, unlike "Aqua_select" or "Multi_ready", so no single rule
    /// derives these values.
    /// </summary>
    public const string TreasureBook = "Treasure_Book";
    public const string MultiReady = "Multi_ready";
    public const string MultiResult = "Multi_result";
    public const string Loading = "Loading";
    public const string MoreScene = "MoreScene";
}
