/*
 * Gives the shop one place for its widget names: compile-time constants for code to use, and
 * Names, an array that gathers them for checks on the scene. Names joins the constants with
 * literal button names, then with names read from ShopTexts, ShopGoods and AdOffer, so those
 * tables must be usable when this class is first initialised. A new row in one of them joins Names
 * by itself, while a new constant must be added to the array by hand. Distinct keeps one copy
 * where two sources give the same name, so an overlap between them passes silently.
 */
namespace Game.Screens.Economy.Shop;

/// <summary>The widget names the shop looks up; its scene holds each once (a test checks it).</summary>
public static class ShopWidgets
{
    /// <summary>
    /// Also the opening of DuelShopList's value, "multi_Shop_list", so names have to be compared
    /// whole and not by prefix.
    /// </summary>
    public const string TabBar = "multi_Shop";
    public const string CoinTab = "coin_shop_btn";
    public const string DuelTab = "M_coin_shop_btn";
    /// <summary>
    /// The value of CoinTab plus "_off"; DuelTabOff extends DuelTab in the same way, so rename each
    /// pair together.
    /// </summary>
    public const string CoinTabOff = "coin_shop_btn_off";
    public const string DuelTabOff = "M_coin_shop_btn_off";
    /// <summary>
    /// Written with a capital S, unlike "coin_shop_btn"; C# compares strings by case, so Distinct
    /// would keep two spellings as two names.
    /// </summary>
    public const string CoinShopList = "coin_Shop_list";
    public const string DuelShopList = "multi_Shop_list";
    /// <summary>
    /// "Panel" and "Grid" are such general words that another widget added to the scene could
    /// easily take one and break the rule of one widget per name.
    /// </summary>
    public const string EquipmentPanel = "Panel";
    public const string ItemGrid = "Grid";
    public const string HookSlot = "shop_hook_slot";
    public const string CoinSlot = "shop_coin_slot";
    public const string FeedSlot = "shop_feed_slot";
    public const string AdBuffSlot = "shop_adbuff_slot";
    public const string BigSale = "big_sale";
    public const string TitleBar = "title_bar_Shop";
    public const string TitleLabel = "Game Menu_tex";
    public const string ShopPopup = "shop_popup";
    public const string ShopPopupImage = "popup_img";
    public const string ShopPopupMessage = "Label_Message";
    public const string ShopPopupName = "popup_model_name";
    public const string ShopPopupPrice = "popup_price";
    public const string ShopPopupCoinPicture = "Coin_popup_icon";
    public const string ShopPopupDuelPicture = "M_coin_popup_icon";
    /// <summary>
    /// Differs from ShopPopupDuelPicture only by the final 2.
    /// </summary>
    public const string ShopPopupBoatPicture = "M_coin_popup_icon2";
    public const string ShopPopupCurrency = "coin_icon";
    public const string NoMoneyPopup = "NoMoney_Popup";
    public const string NoMoneyTween = "general pop-up";
    public const string NoMoneyText = "pop-up";
    public const string SelectPopup = "Select_Popup";
    public const string SelectPopupLabel = "Label_SelectPopup";
    public const string SelectPopupTween = "Popup";
    public const string TutorialPopup = "Tutorial_Popup";
    public const string TutorialTween = "TweenSprite";
    public const string TutorialLabel = "Label_Tutorial";
    public const string TutorialCoinLabel = "Label_BookRewardCoin";
    public const string TutorialCoinSprite = "Sprite_BookRewardCoin";
    public const string PurchaseBack = "Purchase_Back";
    public const string CoolingOff = "CoolingOff_Btn";
    public const string CoolingOff2 = "CoolingOff_Btn2";
    /// <summary>
    /// A path with a folder, not the name of a scene widget, and therefore the one constant left
    /// out of Names.
    /// </summary>
    public const string GlobalPopupTemplate = "Prefabs/Panel_GlobalPopup";

    /// <summary>Every name of the scene that the screen finds or fills, each exactly once.</summary>
    public static readonly string[] Names = new string[]
    {
        TabBar, CoinTab, DuelTab, CoinTabOff, DuelTabOff, CoinShopList, DuelShopList, EquipmentPanel, ItemGrid,
        HookSlot, CoinSlot, FeedSlot, AdBuffSlot, BigSale, TitleBar, TitleLabel,
        ShopPopup, ShopPopupImage, ShopPopupMessage, ShopPopupName, ShopPopupPrice, ShopPopupCoinPicture,
        ShopPopupDuelPicture, ShopPopupBoatPicture, ShopPopupCurrency,
        NoMoneyPopup, NoMoneyTween, NoMoneyText, SelectPopup, SelectPopupLabel, SelectPopupTween,
        TutorialPopup, TutorialTween, TutorialLabel, TutorialCoinLabel, TutorialCoinSprite, PurchaseBack,
        CoolingOff, CoolingOff2,
        "back_btn", "Select_OK_btn", "Select_Cancel_btn", "popup_ok_btn", "popup_CANCEL_btn", "NoMoney_ok_btn",
        "NoMoney_CANCEL_btn", "shop_rod_btn", "shop_reel_btn", "shop_lure_btn", "shop_line_btn", "shop_hook_btn",
        "shop_coin_btn", "shop_Feed_btn", "shop_Free Coin_btn", "shop_boat_btn", "shop_capsule_s_time_btn",
        "shop_capsule_xp_btn", "shop_capsule_coin_btn", "shop_PowerUP_btn", "shop_Reel_SpeedUP_btn",
        "shop_S_DamageUP_btn", "shop_LineUP_btn",
        ShopTexts.LineBuffLabel,
        "Shop_Boat_img", "Shop_Boat_Label", "Shop_Boat_buff_Label", "Shop_Boat_coin_Label",
    }.Concat(ShopTexts.FixedTexts.Select(t => t.Widget))
        .Concat(ShopGoods.Buffs.SelectMany(b => new[] { b.Button, b.CounterLabel, b.PriceLabel }))
        .Concat(AdOffer.All.SelectMany(o => new[] { o.Button, o.Picture, o.CoolLabel, o.CountLabel }))
        .Concat(Enumerable.Range(1, 6).Select(n => $"IM_coin_name0{n}"))
        .Distinct().ToArray();
}
