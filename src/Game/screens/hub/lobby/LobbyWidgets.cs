/*
 * Holds the object names that tie the lobby's code to its scene, so that code can refer to an
 * identifier instead of repeating the text. Two arrays gather them for lookup: Names for the
 * widgets, including some literals that have no constant, and GearNames for objects of the 3D
 * scene. Nothing here checks the scene, so an object renamed there has to be renamed here as well,
 * and a new widget constant joins the lookup only once it is also added to Names.
 */
namespace Game.Screens.Hub.Lobby;

/// <summary>The names the lobby looks up in its scene: widgets under the widget root and the 3D gear.</summary>
public static class LobbyWidgets
{
    public const string RankButton = "store_rank_btn";
    public const string AchieveButton = "store_achievements_btn";
    public const string MyInfo = "My_info";
    public const string AquaButton = "Aqua_btn";
    public const string AquaFull = "Sprite_Full";
    public const string AquaMax = "Sprite_Max";
    public const string ShopButton = "Shop_btn";
    public const string Tutorial = "Tutorial";
    public const string LevelUp = "LevelUp";
    public const string BookReward = "BookReward";
    public const string TutorialEnd = "TutorialEnd";
    public const string HotIcon = "Hot_icon";
    public const string HotItemPopup = "Hot_item_popup";
    public const string PremiumPopup = "Premium_item_popup";
    /// <summary>
    /// The exact text is the lookup key, spelling included, so it can change only together with the
    /// scene object's name.
    /// </summary>
    public const string PremiumCountLabel = "PremiumLimiteCount_Label";
    public const string SettingPopup = "Setting_Popup";
    public const string CsPopup = "CsBtn_Popup";
    public const string SelectPopup = "Select_Popup";
    /// <summary>
    /// Not listed in Names, whose entries must each occur exactly once in the scene; a lookup
    /// driven by that array will not find this one.
    /// </summary>
    public const string SelectPopupBody = "Popup";
    public const string SelectLabel = "Label_SelectPopup";
    public const string OkLabel = "Label_OK";
    public const string CancelLabel = "Label_Cancel";
    public const string CallShop = "Button_CallShop";
    public const string PurchaseBack = "Purchase_Back";
    public const string Light = "Lobby_Ui_light";
    public const string LightPanel = "Lobby_Ui_light_panel";
    /// <summary>
    /// A different object from Tutorial above: both are listed in Names, so the two strings must
    /// stay distinct.
    /// </summary>
    public const string TutorialPointer = "Lobby_Tutorial";
    public const string TutorialLabel = "Label_Tutorial";
    public const string TutorialNpc = "Sprite_NPC";
    public const string TutorialBubble = "TweenSprite";
    public const string TutorialArrow = "Label_Arrow";
    public const string TreasureButton = "Treasure_Book_btn";
    /// <summary>
    /// Like SelectPopupBody, this is absent from Names, so it is not covered by the once-per-scene
    /// rule.
    /// </summary>
    public const string TreasureIcon = "Sprite 1";
    public const string TreasureLock = "Treasure_Book_btn_lock";
    public const string TreasureLabel = "Treasure_Book_btn_label";
    public const string MultiButton = "Multi_btn";
    public const string MultiIcon = "Multi_button_icon";
    public const string MultiTitle = "Muliti_title_Label";
    public const string MultiLock = "Multi_button_lockicon";
    public const string SyncTimeLabel = "Sync_Time_Label";
    public const string CsMessage = "Label_CsPopup";
    public const string CsClaim = "Label_Pv";
    public const string CsContact = "Label_CU";
    public const string CsCancel = "Label_CsCancel";
    public const string ItemInfoPopup = "ItemInfo_Popup";
    public const string ItemInfoArrow = "ItemInfo_Arrow";
    public const string ItemInfoName = "ItemInfo_Name";
    public const string ItemInfoValue = "ItemInfo_Value";

    // The 3D scene.
    public const string MainCamera = "Main Camera";
    /// <summary>
    /// Listed in GearNames with MainCamera, yet neither is built by LobbySetModelGenerator, so
    /// rebuilding the set does not supply them.
    /// </summary>
    public const string CameraRig = "lobby";
    /// <summary>
    /// LobbySetModelGenerator writes the gear names as literals rather than using these constants,
    /// so a change here must be repeated there.
    /// </summary>
    public const string RodModel = "_D00A";
    /// <summary>
    /// The reel names without an underscore are the outer objects that carry the position; _R00A
    /// and _R00B are their children, which carry the mesh.
    /// </summary>
    public const string ReelModelA = "R00A";
    public const string ReelModelB = "R00B";
    public const string ReelPartA = "_R00A";
    public const string ReelPartB = "_R00B";
    public const string LureModel = "_L00A";
    /// <summary>
    /// The two clip names are in neither array, because those list scene objects only.
    /// </summary>
    public const string StartClip = "Lobby_start";
    public const string TourClip = "Lobby_tour";

    /// <summary>Every widget the screen looks up by name, each of which the scene holds exactly once.</summary>
    public static readonly string[] Names =
    [
        RankButton, AchieveButton, MyInfo, AquaButton, AquaFull, AquaMax, ShopButton, Tutorial, LevelUp, BookReward,
        TutorialEnd, HotIcon, HotItemPopup, PremiumPopup, PremiumCountLabel, SettingPopup, CsPopup, SelectPopup,
        SelectLabel, OkLabel, CancelLabel, CallShop, PurchaseBack, Light, LightPanel, TutorialPointer, TutorialLabel,
        TutorialNpc, TutorialBubble, TutorialArrow, TreasureButton, TreasureLock, TreasureLabel, MultiButton,
        MultiIcon, MultiTitle, MultiLock, SyncTimeLabel, CsMessage, CsClaim, CsContact, CsCancel, ItemInfoPopup,
        ItemInfoArrow, ItemInfoName, ItemInfoValue, "Select_Label_OK", "Buy_Label", "Premium_Buy_Label",
        "MyInfo_Label", "Hot_item_purchase_guide_Label", "Quest_btn", "Pause_btn", "LCLP", "MenuGroup", "UIBlur",
        "Fishing_tour_btn", "map_select_btn", "Fish_Book_btn", "Moregame_btn", "store_play_btn", "Ad_shop_btn",
        "Hot_item_btn", "Close_btn", "Buy_btn", "Premium_Close_btn", "Premium_Buy_btn", "info_back_btn",
        "Select_OK2_btn", "CoolingOff_Btn",
    ];

    /// <summary>The gear objects of the 3D scene, found by name in the whole scene.</summary>
    public static readonly string[] GearNames =
        [RodModel, ReelModelA, ReelModelB, ReelPartA, ReelPartB, LureModel, "Rod", "Lure", "Line", MainCamera, CameraRig];
}
