/*
 * Holds the string keys through which the duel screen finds its widgets, grouped by the part of
 * the screen they belong to. Names chains the groups in declaration order and then adds the
 * FixedTexts labels, leaving out those LandingResult already lists, so that each name comes out
 * once. RowParts and EmoticonRowParts stay out of that chain because their names repeat under each
 * row. A new group reaches Names only when it is added to the chain by hand, and a renamed string
 * needs the same change in the scene.
 */
namespace Game.Duel;

/// <summary>
/// The widget names the duel screen looks up under its widget root; its scene holds each once. The names inside
/// the player rows and the emoticon rows repeat from row to row and are found under their row.
/// </summary>
public static class FightingMultiWidgets
{
    /// <summary>
    /// Readonly fixes the array reference, not its elements, so callers must treat this and the
    /// other groups as read-only.
    /// </summary>
    public static readonly string[] TensionAndReel =
    [
        "TensionUI", "LandingUI", "Sprite_Reel", "Button_Reel", "Sprite_OnReel", "Sprite_ReelArrow", "Sprite_ReelSpin",
        "Sprite_ReelBackground",
    ];

    public static readonly string[] Casting =
    [
        "Arc_Casting", "Arc_CastingBar", "Sprite_TensionCasting", "Casting_Perfect", "Label_Perfect", "Casting_Cool",
        "Label_Cool", "Casting_Buff", "Label_CastingBuff",
    ];

    public static readonly string[] Strike =
    [
        "Arc_Strike", "Sprite_StrikingPoint", "Sprite_StrikeLight", "Sprite_StrikeStartArrow", "Arc_StrikeEndArrow",
        "Strike_Buff", "Label_StrikeBuff", "Strike", "Label_Strike",
    ];

    /// <summary>
    /// Start writes the player's first item stat into Label_MaxDistance with an attack suffix, so a
    /// stat of 1250 shows as "1,250ATK" and a missing stat as "0ATK".
    /// </summary>
    public static readonly string[] GaugeAndFish =
    [
        "TensionGauge", "Label_Low", "Label_High", "FishIcon", "Strike_back_img01", "Label_Distance", "Label_Danger",
        "Danger_img", "Label_MaxDistance", "Sprite_FishIcon", "Sprite_HP", "Label_Damage",
    ];

    /// <summary>
    /// Label_MapName is shown by BuildWorld only when the opening camera flight ran, and
    /// StepStartBanner hides it on the first frame it sees the start banner active.
    /// </summary>
    public static readonly string[] HookAndMarks =
    [
        "Hook", "Label_Hook", "Hook_Event", "Label_Challenge", "Label_Boss", "Label_Special", "EventMark",
        "EventMark_Sprite_Challenge", "EventMark_Sprite_Boss", "EventMark_Sprite_Special", "Label_MapName",
    ];

    /// <summary>
    /// These names have a space before the digit, while the FailPanel stars do not ("Star1"), which
    /// keeps the two sets distinct.
    /// </summary>
    public static readonly string[] Stars = ["Sprite_Star 1", "Sprite_Star 2", "Sprite_Star 3", "Sprite_Star 4", "Sprite_Star 5"];

    /// <summary>
    /// Label_Release, Label_Sell and Label_Add also stand in FixedTexts with text ids 40, 41 and
    /// 56. Names filters its fixed labels against this array alone, so moving one of the three to
    /// another group would make it come out twice. Plain names such as "Box", "Name" and "Button"
    /// must stay unique across the whole scene too.
    /// </summary>
    public static readonly string[] LandingResult =
    [
        "Sprite_CatchAlpha", "Box", "Label_Length", "Label_RankingPoint", "Sprite_New", "Sprite_NewRecord", "Sprite_Boss",
        "Sprite_Specil", "Sprite_Challenge", "Name", "Label_FishName", "Reward", "Label_ExpValue", "Label_CoinValue",
        "Button", "Button_Release", "Button_Sell", "Button_Share", "Button_add", "Sprite_addFull", "Label_Release",
        "Label_Sell", "Label_Add",
    ];

    public static readonly string[] ChallengePanel =
    [
        "Sprite_ChallengeTime", "Label_ChallengeTime", "Label_ChallengeCount", "Label_Challenge_coin", "Label_Challenge_hook",
    ];

    /// <summary>
    /// Start hides seven of these for the whole duel, from LCLP to Moregame_btn; multi_time_Label
    /// is not among them.
    /// </summary>
    public static readonly string[] TopBarAndButtons =
    [
        "LCLP", "multi_time_Label", "Pause_btn", "store_play_btn", "store_rank_btn", "store_achievements_btn", "reward_btn",
        "Sprite_Coin_02", "reward_off", "Shop_btn", "Aqua_btn", "Sprite_Full", "Sprite_Max", "Label_RewardCount",
        "Sprite_RewardIcon", "Button_CallShop", "CallShop_Animation", "Moregame_btn",
    ];

    public static readonly string[] PauseMenu =
    [
        "menu", "pause_Return To Game", "map", "Shop", "Fish Book", "synchronize", "Language", "BGM", "Sprite_bgLine",
        "Sprite_bgBack", "ft_on_text", "cm_tex", "BGM_on_tex", "BGM_off_tex", "Vibration_on_tex", "Vibration_off_tex",
        "BGM_On_btn", "BGM_Off_btn", "Vibration_On_btn", "Vibration_Off_btn", "ft_btn", "cm_btn", "save", "load",
        "synchronize_time_Label",
    ];

    /// <summary>
    /// The captions Label_Retry and Label_GiveUp reach Names through FixedTexts, so listing them
    /// here as well would duplicate them.
    /// </summary>
    public static readonly string[] FailPanel =
    [
        "FailFish", "FailFishPos", "Label_FailFishName", "Label_FailFishLength", "Label_cm", "Star1", "Star2", "Star3",
        "Star4", "Star5", "Grid", "Button_Retry", "Button_GiveUp",
    ];

    public static readonly string[] TutorialAndRewards =
    [
        "Tutorial", "Label_Tutorial", "LevelUp", "TweenSprite", "Label_Coin", "TutorialEnd", "Label_TutorialEndCoin",
        "Sprite_NPC", "Label_Arrow", "BookReward", "Label_BookRewardCoin",
    ];

    public static readonly string[] Popups =
    [
        "Select_Popup", "Popup", "Label_SelectPopup", "Select_OK_btn", "Select_Cancel_btn", "Purchase_Back", "Sprite_Video",
        "Retry_Coin", "ScreenShotLogo",
    ];

    public static readonly string[] SpecialBuff = ["Leaderboard_Label", "Buff_icon", "Buff_hook", "Buff_power", "Buff_speed", "Buff_line"];

    /// <summary>
    /// The four multi_ranking_ and four user_emoticon_slot_0 entries are the row roots under which
    /// RowParts and EmoticonRowParts are looked up, so their numbering must stay 1 to 4.
    /// </summary>
    public static readonly string[] Duel =
    [
        "multi_Start", "Label_start", "multi_start_counter", "multi_start_counter_Label", "multi_hold", "multi_hold_Label",
        "multi_rank", "multi_ranking_1", "multi_ranking_2", "multi_ranking_3", "multi_ranking_4", "emoticon",
        "emoticon_01_btn", "emoticon_02_btn", "emoticon_03_btn", "emoticon_04_btn", "user_emoticon",
        "user_emoticon_slot_01", "user_emoticon_slot_02", "user_emoticon_slot_03", "user_emoticon_slot_04",
    ];

    /// <summary>The parts of each player row ("multi_ranking_" + 1 to 4).</summary>
    public static readonly string[] RowParts =
        ["nick_name_Label", "user_buff_01", "user_buff_02", "user_flag_img", "multi_my_rank", "user_deal_Label"];

    /// <summary>The parts of each emoticon row ("user_emoticon_slot_0" + 1 to 4).</summary>
    public static readonly string[] EmoticonRowParts = ["user_emoticon_img", "nick_name_Label"];

    /// <summary>The fixed texts, with their interface text ids.</summary>
    public static readonly (string Label, ushort Text)[] FixedTexts =
    [
        ("save_Label", 77), ("load_Label", 78), ("synchronize_Label", 79), ("Game Menu_text 2", 7), ("Unit_tex", 9),
        ("BGM_tex 1", 8), ("Vibration_tex 1", 10), ("MapSelect_tex 1", 1), ("Label_Shop", 11), ("Label_Fish Book", 29),
        ("Label_Language", 31), ("Reture To Game", 47), ("Label_Release", 40), ("Label_Sell", 41), ("Label_Add", 56),
        ("Label_Retry", 42), ("Label_GiveUp", 43), ("Label_OK", 44), ("Label_Cancel", 45),
    ];

    /// <summary>Every name the scene holds exactly once.</summary>
    public static IEnumerable<string> Names =>
        TensionAndReel.Concat(Casting).Concat(Strike).Concat(GaugeAndFish).Concat(HookAndMarks).Concat(Stars)
            .Concat(LandingResult).Concat(ChallengePanel).Concat(TopBarAndButtons).Concat(PauseMenu).Concat(FailPanel)
            .Concat(TutorialAndRewards).Concat(Popups).Concat(SpecialBuff).Concat(Duel)
            .Concat(FixedTexts.Select(t => t.Label).Where(l => !LandingResult.Contains(l)));
}
