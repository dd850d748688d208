/*
 * Gives the aquarium screen the exact object names by which it finds the parts of its scene.
 * AquaUI indexes its interface objects by name when it is created and reads them through W, while
 * the environment, the water and the tank backgrounds are found with GameObject.Find. A name that
 * matches nothing yields null, and helpers such as Show and SetSprite then do nothing and report
 * nothing, so a spelling that differs from the scene shows up only as a part that does not react.
 * Numbered objects get their names from a prefix and a number that starts at 1.
 */
using System.Globalization;

namespace Game.Screens.Economy.Aqua;

/// <summary>The names the aquarium screen looks up; its scene holds each once (a test checks it).</summary>
public static class AquaWidgets
{
    /// <summary>
    /// The flock controller is read as a component of this object, so the two must stay together in
    /// the scene.
    /// </summary>
    public const string Environment = "Aqua Environment";
    public const string TankBackground = "IM_aquarium_0";
    public const string WaterLash = "WaterLash";
    public const string FishSlot = "fish_slot";
    public const string OpenButton = "Aqua_open_Label_btn";
    public const string CloseButton = "Aqua_close_Label_btn";
    public const string TankName = "Aqua_name_Label";
    public const string TankCount = "Aqua_name_count_Label";
    /// <summary>
    /// As general a name as this relies on the order of the screen's object list: the index keeps
    /// the first object of a name and ignores later ones.
    /// </summary>
    public const string Grid = "Grid";
    public const string Explain = "fish_explain";
    public const string Spot = "fish_spot_Label", WorldName = "fish_world_name_Label", Date = "fish_date_Label";
    public const string GetDate = "fish_get_date_Label", Price = "fish_price_Label", SellAmount = "fish_sell_amount_t";
    public const string SellPrice = "fish_sell_price_Label", TankMove = "fish_tank_move_Label";
    public const string Grow = "fish_grow", GrowRotation = "fish_grow_Spot_rotation", GrowFish = "fish_grow_Spot_fish";
    public const string MoveEffect = "Aqua_ef_fish_move", BossMark = "boss_mark", ChallengeMark = "challenge_mark";
    public const string SpecialMark = "Special_mark", GrowName = "fish_grow_fish_name", GrowTime = "fish_grow_time_Label";
    public const string GrowCoin = "coin_Label", GrowBonus = "bouns_coin_Label", GrowGauge = "fish_grow_gauge";
    public const string GrowSpot = "fish_grow_Spot";
    /// <summary>
    /// SetFeedLabel writes the food stock into the amount label and shows a negative stock as 0.
    /// </summary>
    public const string FeedInfo = "fish_feedInfo", FeedInfoAmount = "feedInfo_amount_label";
    public const string SellAll = "allfish_sell_btn", SellAllLabel = "allfish_sell_label";
    public const string SellGrown = "Max_allfish_sell_btn", SellGrownLabel = "Max_allfish_sell_label";
    public const string FeedButton = "fish_feed_btn", Feed01 = "feed_01", Feed02 = "feed_02", Feed03 = "feed_03";
    public const string FeedLabel = "feed_Label", FeedRadial = "fish_feed_time_radial", TimeIcon = "IC_time_icon";
    public const string SellButton = "fish_sell_price_btn", MoveButton = "fish_move_btn";
    public const string MovePopup = "Fish tank move_select_popup", MoveRow = "Fish tank_slot0";
    /// <summary>
    /// These names repeat in the rows, so the select and position marks are searched for inside
    /// their own row with Child; W would give one object for all rows. Names leaves the repeated
    /// ones out for the same reason.
    /// </summary>
    public const string RowSelect = "Fish tank_slot_sel", RowPosition = "Fish tank_slot_position", RowLock = "aqua_lock";
    public const string RowFull = "Sprite_Full", RowEquip = "Fish tank_slot_equip", RowIosPurchase = "ios_tank_purchase";
    public const string RowPurchase = "tank_purchase", RowName = "Fish tank_name", RowBuffSuffix = "_buff_Label";
    public const string MoveOk = "Fish tank_slot_btn_move", MoveCancel = "Fish tank_slot_btn_cancel";
    public const string MoveOkLabel = "move_Label", MoveCancelLabel = "cancel_Label";
    /// <summary>
    /// Spells out what Row(6) returns; the rows listed in Names end at 5.
    /// </summary>
    public const string SixthRow = "Fish tank_slot06";
    public const string ConfirmPopup = "aqua_popup", ConfirmImage = "popup_img", ConfirmMessage = "Label_Message";
    /// <summary>
    /// The icon gets the sprite "IC_coin" once, when the screen is created.
    /// </summary>
    public const string ConfirmPrice = "popup_price", ConfirmIcon = "aquaslot_coin_icon", ConfirmOk = "Label_OK";
    public const string ConfirmCancel = "Label_Cancel", ConfirmIos = "iOS_Message", ConfirmAd = "popup_ad";
    public const string ConfirmGrown = "popup_grown", ConfirmGrownPrice = "popup_grown_price", ConfirmGrownNote = "popup_grown_note";
    public const string ConfirmOkButton = "popup_ok_btn", ConfirmCancelButton = "popup_CANCEL_btn";
    public const string NoMoneyPopup = "NoMoney_Popup", NoMoneyTween = "general pop-up", NoMoneyText = "pop-up";
    public const string NoMoneyOk = "Label_NoMoneyOK", NoMoneyCancel = "Label_NoMoneyCancel";
    public const string NoMoneyOkButton = "NoMoney_ok_btn", NoMoneyCancelButton = "NoMoney_CANCEL_btn";
    public const string FeedPopup = "Feed_Popup", FeedAds = "Button_Ads", FeedShop = "PopupShop", FeedOfferButton = "Button";
    /// <summary>
    /// View holds the state of the watch buttons: a tap in watch mode counts only while View is
    /// inactive, then activates it and fades in the window and wave buttons. Leaving watch mode
    /// deactivates it when its fade ends.
    /// </summary>
    public const string Back = "back_btn", Shop = "Shop_btn", View = "aqua_view", WindowButton = "Aqua_window_btn";
    /// <summary>
    /// The bar is never switched off by watch mode but slid up by 160 units, measured from the
    /// position it had at the first slide.
    /// </summary>
    public const string WaveButton = "Aqua_wave_btn", TopBar = "LCLP", BottomMenu = "aqua_bottom_menu";
    public const string PurchaseBack = "Purchase_Back", Share = "Button_Share", ShareLogo = "ScreenShotLogo";
    /// <summary>
    /// AquaFlockController puts its bubbles and coin drops under the touch object and keeps its own
    /// constant with the same text, so both must change together.
    /// </summary>
    public const string TouchEffect = "TouchEffect", GlobalPopupClose = "Sprite2";

    /// <summary>
    /// Takes the tank index from 0 and names it from 1: tank 0 gives "IM_aquarium_01". The zero
    /// belongs to the prefix, so index 9 would give "IM_aquarium_010", not a padded "10".
    /// </summary>
    public static string Background(int tank) => TankBackground + (tank + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the number from 1, unlike Background, so the caller adds 1 to a tank index: tank 0
    /// uses Row(1), "Fish tank_slot01".
    /// </summary>
    public static string Row(int n) => MoveRow + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every name of the scene that the screen finds or fills, each exactly once.</summary>
    public static readonly string[] Names = new[]
    {
        Environment, WaterLash, FishSlot, OpenButton, CloseButton, TankName, TankCount, Grid, Explain, Spot, WorldName,
        Date, GetDate, Price, SellAmount, SellPrice, TankMove, Grow, GrowRotation, GrowFish, MoveEffect, BossMark,
        ChallengeMark, SpecialMark, GrowName, GrowTime, GrowCoin, GrowBonus, GrowGauge, GrowSpot, FeedInfo,
        FeedInfoAmount, SellAll, SellAllLabel, SellGrown, SellGrownLabel, FeedButton, Feed01, Feed02, Feed03, FeedLabel,
        FeedRadial, TimeIcon, SellButton, MoveButton, MovePopup, MoveOk, MoveCancel, MoveOkLabel, MoveCancelLabel,
        ConfirmPopup, ConfirmImage, ConfirmMessage, ConfirmPrice, ConfirmIcon, ConfirmOk, ConfirmCancel,
        ConfirmIos, ConfirmAd, ConfirmGrown, ConfirmGrownPrice, ConfirmGrownNote, ConfirmOkButton, ConfirmCancelButton,
        NoMoneyPopup, NoMoneyTween, NoMoneyText, NoMoneyOk, NoMoneyCancel, NoMoneyOkButton, NoMoneyCancelButton,
        FeedPopup, FeedAds, FeedShop, Back, Shop, View, WindowButton, WaveButton, TopBar, BottomMenu, PurchaseBack,
        Share, ShareLogo, TouchEffect,
    }.Concat(Enumerable.Range(0, 5).Select(Background))
        .Concat(Enumerable.Range(1, 5).SelectMany(n => new[] { Row(n), RowName + n, RowName + n + RowBuffSuffix }))
        .ToArray();
}
