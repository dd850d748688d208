/*
 * Holds the scene object names that MultiResultUI looks up by string: row parts are searched
 * inside one rank's row, the others mostly through the screen itself, and callers skip a name that
 * finds nothing, so a constant and its scene object must be renamed together.
 */
namespace Game.Duel;

/// <summary>The widget names the duel result screen looks up; each row holds its own copies of the row parts.</summary>
public static class MultiResultWidgets
{
    /// <summary>The rows by rank 1 to 4.</summary>
    public static readonly string[] Rows = ["multi_result_1st", "multi_result_2nd", "multi_result_3rd", "multi_result_4th"];

    /// <summary>
    /// Shown in place of the third row when fewer than three players have records; with two,
    /// Row4Off shows as well.
    /// </summary>
    public const string Row3Off = "multi_result_3rd_off";
    public const string Row4Off = "multi_result_4th_off";

    /// <summary>
    /// Receives the experience, while AttackReward takes the duel coins and Reward the ranking
    /// points.
    /// </summary>
    public const string DamageReward = "multi_damage_reward_Label";
    public const string AttackReward = "multi_atk_reward_Label";
    public const string Reward = "multi_reward_Label";
    public const string Badge = "multi_badge_img";
    /// <summary>
    /// Also searched for under BadgePopupIcon, so the popup's grade label must carry this name too.
    /// </summary>
    public const string BadgeGrade = "badge_grade_Label";
    public const string Flag = "multi_flag_img";
    public const string Name = "multi_player_name";
    public const string Damage = "multi_damage_Label";
    public const string Attack = "multi_atk_value_Label";
    public const string EmoticonSlot = "emoticon_slot";
    public const string EmoticonIcon = "emoticon_icon";
    public const string MyRank = "my_multi_result_rank";

    public const string FishHolder = "Fish";
    public const string FishName = "fish_name";
    /// <summary>
    /// A number from 1 to 5 is appended; rarity 3 shows the stars ending in 1, 2 and 3.
    /// </summary>
    public const string StarPrefix = "fishbook_grande_star";
    public const string SuccessMark = "success_mark_img";
    public const string FailMark = "fail_mark_img";
    public const string SuccessEffect = "success_effect_img";
    public const string PlayTime = "play_time_Label";
    /// <summary>
    /// The text brings its own dot: 12.34 seconds puts "12" in PlayTime and ".34" here.
    /// </summary>
    public const string PlayTimeHundredths = "play_time_ml_Label";
    public const string HpGauge = "fihs_hp_gague";
    public const string HpPercent = "fihs_hp_gague_percent_Label";

    public const string ScreenShotLogo = "ScreenShotLogo";
    public const string BadgePopup = "Badge_popup";
    public const string BadgePopupTween = "popup_img";
    public const string BadgePopupMessage = "Label_Message";
    public const string BadgePopupIcon = "popup_icon";
    public const string Blur = "UIBlur";
}
