/*
 * Scene object names for the fish book, kept as constants so that a lookup and the list in Names
 * use the same spelling. Each string has to equal the object's name exactly, including spaces and
 * the trailing < or >.
 */
namespace Game.Screens.Hub;

/// <summary>The names the fish book finds in its scene "FishBook".</summary>
public static class FishBookWidgets
{
    public const string Grid = "Grid";
    public const string Scroll = "Scroll";
    public const string MapName = "map_name";
    public const string FishPopup = "Panel_Popup";
    public const string PopupName = "fish_name";
    public const string PopupDate = "date";
    public const string PopupLength = "length";
    public const string PopupUnit = "cm";
    public const string PopupRankingPoint = "Ranking Point";
    public const string PopupStarGrid = "star 1";
    public const string PopupStarPrefix = "fishbook_grande_star";
    public const string PopupFish = "Popup_Fish";
    public const string Title = "Fish Book_Title";
    public const string RankingPointCaption = "Ranking Point_text";
    public const string PreviousMap = "fish_book_map_name_btn<";
    public const string NextMap = "fish_book_map_name_btn>";
    public const string Back = "back_btn";

    public const int PopupStars = 5;

    /// <summary>
    /// The number is appended without padding, so PopupStar(3) gives "fishbook_grande_star3".
    /// </summary>
    public static string PopupStar(int n) => PopupStarPrefix + n;

    /// <summary>
    /// The five stars are written out one by one, so changing PopupStars does not lengthen this
    /// list.
    /// </summary>
    public static readonly string[] Names =
    [
        Grid, MapName, FishPopup, PopupName, PopupDate, PopupLength, PopupUnit, PopupRankingPoint, PopupStarGrid,
        PopupStar(1), PopupStar(2), PopupStar(3), PopupStar(4), PopupStar(5), PopupFish, Title, RankingPointCaption,
        PreviousMap, NextMap, Back, "LCLP", "UIBlur",
    ];
}
