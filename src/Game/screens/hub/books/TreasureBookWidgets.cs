/*
 * Ties TreasureBookUI to its scene by object name: OnCreate and the popup methods look objects up
 * with these strings, and OnUIEventResult switches on the tapped object's name. A tapped name that
 * matches no case there is only logged, so a rename must be made in the scene and here together.
 */
namespace Game.Screens.Hub;

/// <summary>The names the treasure book finds in its scene "Treasure_Book".</summary>
public static class TreasureBookWidgets
{
    public const string Grid = "Grid";
    public const string GroupName = "map_name";
    public const string PurchasePopup = "Panel_Popup";
    public const string PopupName = "TreasurePopup_Name";
    public const string PopupPicture = "TreasurePopup_Picture";
    public const string BuffLabel = "Reward_Buff_Label";
    public const string BuffValue = "Reward_Buff_value_Label";
    public const string Title = "Fish Book_Title";
    public const string RewardTitle = "Reward_title_Label";
    /// <summary>
    /// Serves both as a lookup, to hide the button at level 5, and as the case that calls
    /// TreasureBuy.
    /// </summary>
    public const string BuyButton = "TreasureBuyBtn";
    public const string BuyPrice = "TreasureBuyBtn_Price";
    public const string BuyDescription = "TreasureBuyBtn_Discription";
    public const string NoMoneyLabel = "pop-up";
    public const string NoMoneyPopup = "NoMoney_Popup";
    /// <summary>
    /// Searched for with Transform.Find from the no-money popup, not through GetUIGameObject, and
    /// not listed in Names.
    /// </summary>
    public const string NoMoneyTween = "general pop-up";
    public const string NoMoneyOkLabel = "Label_NoMoneyOK";
    public const string NoMoneyCancelLabel = "Label_NoMoneyCancel";
    public const string InfoImage = "InfoImg";
    public const string Blur = "UIBlur";

    /// <summary>
    /// Used as switch case labels, so these must stay compile-time constants.
    /// </summary>
    public const string RewardTap = "Reward_tap";
    public const string ClosePurchase = "fish_book_popup";
    public const string NoMoneyOk = "NoMoney_ok_btn";
    public const string NoMoneyCancel = "NoMoney_CANCEL_btn";
    public const string Back = "back_btn";
    public const string Help = "help_btn";
    public const string PreviousGroup = "fish_book_map_name_btn<";
    public const string NextGroup = "fish_book_map_name_btn>";

    /// <summary>The on and off objects of the three buff icons (pair 1-3).</summary>
    public static string Icon(int pair, bool on) => $"Reward_Buff_Icon_0{pair}_{(on ? "On" : "Off")}";

    /// <summary>
    /// Icon numbers start at 1, while the screen's icon arrays start at 0: Icon(2, false) gives
    /// "Reward_Buff_Icon_02_Off", held at index 1.
    /// </summary>
    public static readonly string[] Names =
    [
        Grid, GroupName, PurchasePopup, PopupName, PopupPicture, BuffLabel, BuffValue, Title, RewardTitle, BuyButton,
        BuyPrice, BuyDescription, NoMoneyLabel, NoMoneyPopup, NoMoneyOkLabel, NoMoneyCancelLabel, InfoImage, Blur,
        RewardTap, ClosePurchase, NoMoneyOk, NoMoneyCancel, Back, Help, PreviousGroup, NextGroup,
        Icon(1, true), Icon(1, false), Icon(2, true), Icon(2, false), Icon(3, true), Icon(3, false), "LCLP",
    ];
}
