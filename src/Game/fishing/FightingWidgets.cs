namespace Game.Fishing;

/// <summary>
/// The names the fishing screen looks its widgets up by, panel by panel. The scene "Fishing" holds each once
/// (a test checks it); the screen's parts bind through these lists, so a renamed widget shows in one place.
/// </summary>
public static class FightingWidgets
{
    /// <summary>Objects of the world, found in the whole scene rather than under the interface root.</summary>
    public static readonly string[] World = ["MainCameraAni", "aurora 1"];

    public static readonly string[] TensionAndReel =
    [
        "TensionUI", "LandingUI", "Sprite_Reel", "Button_Reel", "Sprite_OnReel", "Sprite_ReelArrow", "Sprite_ReelSpin",
        "Sprite_ReelBackground", "TensionGauge", "Label_Low", "Label_High",
    ];

    public static readonly string[] Casting =
    [
        "Arc_Casting", "Arc_CastingBar", "Sprite_TensionCasting", "Casting_Perfect", "Label_Perfect", "Casting_Cool",
        "Label_Cool", "Casting_Buff", "Label_CastingBuff", "Label_CastingBuff2",
    ];

    public static readonly string[] Strike =
    [
        "Arc_Strike", "Sprite_StrikingPoint", "Sprite_StrikeLight", "Sprite_StrikeStartArrow", "Arc_StrikeEndArrow",
        "Strike_Buff", "Label_StrikeBuff", "Strike", "Label_Strike", "FishIcon", "Strike_back_img01", "Sprite_FishIcon",
        "Sprite_HP", "Label_Damage", "Hook", "Label_Hook",
    ];

    public static readonly string[] Distance = ["Label_Distance", "Label_Danger", "Danger_img", "Label_MaxDistance"];

    public static readonly string[] ChallengeAndEvents =
    [
        "Sprite_CatchAlpha", "Sprite_ChallengeTime", "Label_ChallengeTime", "Label_ChallengeCount",
        "Label_Challenge_coin", "Label_Challenge_hook", "Hook_Event", "Label_Challenge", "Label_Boss", "Label_Special",
        "EventMark", "EventMark_Sprite_Challenge", "EventMark_Sprite_Boss", "EventMark_Sprite_Special", "Label_MapName",
    ];

    /// <summary>The five stars of the landing result, "Sprite_Star 1" to "Sprite_Star 5" (a blank before the digit).</summary>
    public static readonly string[] LandingStars = Numbered("Sprite_Star ", 5);

    /// <summary>The marks of the landing result in their binding order: new fish, new record, boss, secret.</summary>
    public static readonly string[] LandingMarks = ["Sprite_NewFish", "Sprite_NewRecord", "Sprite_Boss", "Sprite_Secret"];

    /// <summary>The choice buttons of the landing result in their binding order: release, sell, share, add.</summary>
    public static readonly string[] LandingChoices = ["Button_Release", "Button_Sell", "Button_Share", "Button_add"];

    /// <summary>The six bars of the catch streak reward, "reward_01" to "reward_06".</summary>
    public static readonly string[] StreakBars = Numbered("reward_0", 6);

    public static readonly string[] LandingResult =
    [
        "Sprite_Info>", "RewardBG", "Sprite_Info<", "Box", .. LandingStars, "Label_Length", "Label_RankingPoint",
        .. LandingMarks, "Sprite_Challenge", "Name", "Label_FishName", "Reward", "Label_ExpValue", "Label_CoinValue",
        "Button", .. LandingChoices, "Sprite_addFull", "Secret_back_bg_b", "Label_Release", "Label_Sell", "Label_Add",
        "continuity_reward", .. StreakBars, "continue_Label", "Button_RandomAds", "Drop_item",
    ];

    /// <summary>The five stars of the failed-catch panel, "Star1" to "Star5".</summary>
    public static readonly string[] FailedStars = Numbered("Star", 5);

    public static readonly string[] FailedCatch =
    [
        "FailFish", "FailFishPos", "Label_FailFishName", "Label_FailFishLength", "Label_cm", .. FailedStars, "Grid",
        "Label_Retry", "Label_GiveUp",
    ];

    public static readonly string[] TopBarAndSides =
    [
        "LCLP", "Pause_btn", "reward_btn", "Sprite_Coin_02", "reward_off", "Label_RewardCount", "Sprite_RewardIcon",
        "Shop_btn", "Aqua_btn", "Sprite_Full", "Sprite_Max", "Fish_Book_btn", "Moregame_btn", "My_info_btn", "My_info",
        "MyInfo_Label", "Quest_btn", "Quest_UILabel", "Quest_UIText", "map_select", "MultiBtn", "Multi_icon", "Hot_icon",
        "store_rank_btn", "store_achievements_btn", "Smelting_Btn", "Smelting_Tutorial", "LeftGroup", "RightGroup",
        "LeftArrow", "RightArrow",
    ];

    /// <summary>The pause menu: the screen base's menu group with the fishing screen's own entries.</summary>
    public static readonly string[] PauseMenu =
        [
            "MenuGroup", "map", "Main", "Treasure", "Fish Book", "Setting_Popup", "CsBtn_Popup", "Label_CsCancel",
            "Label_CsPopup", "Label_Pv", "Label_CU",
        ];

    public static readonly string[] SecretStage =
    [
        "Secret_btn", "Secret_off_btn", "Secret_time_Label", "Secret_stage_time", "Secret_stage_time_Label",
        "Secret_Open_Count",
    ];

    public static readonly string[] Offers =
    [
        "PackageShop_Popup", "Package01_Label_Buy", "Package02_Label_Buy", "Package03_Label_Buy", "Close_Label_Buy",
        "AdBoat_Banner", "AdBoat_Btn", "HookAds", "Button_CoinAds", "Purchase_Back", "CrossPromotion_Popup",
        "CrossPromotion_Img", "GiveItemPopup", "GiveItemPopup_ItemImg", "GiveItemPopup_Label",
        "GiveItemPopup_ItemName_Label",
    ];

    /// <summary>The four special-buff icons of "Buff_icon", in their order: hook, power, speed, line.</summary>
    public static readonly string[] SpecialBuffIcons = ["Buff_hook", "Buff_power", "Buff_speed", "Buff_line"];

    /// <summary>The time-left sprite inside each special-buff icon, in the same order.</summary>
    public static readonly string[] SpecialBuffCovers = ["Buff_hook_cool", "Buff_power_cool", "Buff_speed_cool", "Buff_line_cool"];

    public static readonly string[] BuffsAndCapsules =
    [
        "Sprite_Buff", "e_AD_buff", "d_Special_buff", "c_Stk_buff", "b_Xp_buff", "a_Coin_buff", "Buff_icon",
        .. SpecialBuffIcons, .. SpecialBuffCovers, "Leaderboard_Label", "ui_ef_multi_stk_buff01", "ui_ef_multi_xp_buff01",
        "ui_ef_multi_coin_buff01", "stk_buff_off", "xp_buff_off", "coin_buff_off", "stk_buff_counter_Label",
        "xp_buff_counter_Label", "coin_buff_counter_Label", "AD_buff", "AD_buff_Label", "xp_buff", "coin_buff",
        "stk_buff", "Select_Buff_Popup", "info_Label", "buff_Label", "buff_img", "buff_count_Label", "BuyGroup",
        "BuyPrice_Label", "Buff_Label_OK", "Buff_Label_Cancel",
    ];

    /// <summary>The rows of the player information panel "My_info".</summary>
    public static readonly string[] PlayerInfo =
    [
        "User_Lv_value_Label", "User_XP_max_value_Label", "User_Rod_Label", "User_Rod_name_Label", "User_Reel_Label",
        "User_Reel_name_Label", "User_Lure_Label", "User_Lure_name_Label", "User_Line_Label", "User_Line_name_Label",
        "User_Boat_Label", "User_Boat_name_Label", "User_Striking_Power_Label", "User_Striking_Power_value_Label",
        "User_Striking_Power_plus_value_Label", "User_ReelSpeed_Label", "User_ReelSpeed_value_Label",
        "User_ReelSpeed_plus_value_Label", "User_Striking_Damage_Label", "User_Striking_Damage_value_Label",
        "User_Striking_Damage_plus_value_Label", "User_Line_Distance_Label", "User_Line_Distance_value_Label",
        "User_Line_Distance_plus_value_Label", "User_FishBlock_Label", "User_FishBlock_value_Label",
        "User_StrikingTime_Label", "User_StrikingTime_value_Label", "User_StrikingXP_value_Label", "User_Coin_Label",
        "User_Coin_value_Label",
    ];

    public static readonly string[] Popups =
    [
        "Select_Popup", "Popup", "Label_SelectPopup", "Select_Label_OK", "Label_OK", "Label_Cancel",
        "Select_AdBonus_Label", "TextPopup", "TextPopup_Label", "ScreenShotLogo",
    ];

    public static readonly string[] GuideAndLevelUp =
    [
        "Tutorial", "Label_Tutorial", "TweenSprite", "Sprite_NPC", "Label_Arrow", "Label_Touch", "TutorialEnd",
        "Label_TutorialEndCoin", "TutorialReward_Label", "LevelUp", "Label_Coin", "CoinReward_Label", "BookReward",
        "Label_BookRewardCoin",
    ];

    /// <summary>Every widget of the interface the screen looks up, panel after panel.</summary>
    public static readonly string[] Interface =
    [
        .. TensionAndReel, .. Casting, .. Strike, .. Distance, .. ChallengeAndEvents, .. LandingResult, .. FailedCatch,
        .. TopBarAndSides, .. PauseMenu, .. SecretStage, .. Offers, .. BuffsAndCapsules, .. PlayerInfo, .. Popups,
        .. GuideAndLevelUp,
    ];

    /// <summary>Every name of the scene the screen relies on: the interface's and the world's.</summary>
    public static readonly string[] Names = [.. Interface, .. World];

    /// <summary>Hidden when the screen is created (the rest keep the state the scene gives them).</summary>
    public static readonly string[] HiddenAtCreation =
    [
        "TensionUI", "LandingUI", "Sprite_Reel", "Sprite_OnReel", "TensionGauge",
        "Arc_Casting", "Arc_CastingBar", "Casting_Perfect", "Casting_Cool", "Casting_Buff",
        "Arc_Strike", "Sprite_StrikingPoint", "Sprite_StrikeLight", "Sprite_StrikeStartArrow", "Arc_StrikeEndArrow",
        "Strike_Buff", "Strike", "FishIcon", "Strike_back_img01", "Label_Damage", "Hook",
        "Label_Danger", "Danger_img",
        "Sprite_ChallengeTime", "Hook_Event", "EventMark", "Label_MapName",
        "Sprite_Info>", "Sprite_Challenge", "Secret_back_bg_b", "continuity_reward", "Button_RandomAds", "Drop_item",
        "FailFish",
        "My_info", "Quest_btn", "Quest_UILabel", "Smelting_Btn", "Smelting_Tutorial", "LeftArrow", "RightArrow",
        "MenuGroup", "CsBtn_Popup",
        "Secret_stage_time",
        "PackageShop_Popup", "AdBoat_Banner", "AdBoat_Btn", "HookAds", "Purchase_Back", "CrossPromotion_Popup",
        "GiveItemPopup", "Sprite_Buff", "Buff_icon", "AD_buff", "Select_Buff_Popup", "BuyGroup",
        "Select_Popup", "TextPopup", "ScreenShotLogo",
        "Tutorial", "TutorialEnd", "LevelUp", "BookReward",
    ];

    private static string[] Numbered(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => prefix + i).ToArray();
}
