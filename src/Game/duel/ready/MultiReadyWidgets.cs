/*
 * Ties MultiReadyUI to its scene by object name. Button names are matched against the tapped
 * object in OnUIEventResult, while other names go to GetUIGameObject to show, hide or fill a
 * widget. The screen skips a widget whose lookup gives null, so a misspelt name shows up as a
 * missing effect, not an error. Start walks the two label tables to set their texts.
 */
namespace Game.Duel;

/// <summary>The widget names the duel ready screen looks up; its scene holds each once.</summary>
public static class MultiReadyWidgets
{
    public const string BackButton = "back_btn";
    public const string StartButton = "multi_start_btn";
    public const string HelpButton = "help_btn";
    public const string RankButton = "multi_play_rank_btn";
    public const string ShopButton = "Shop_btn";
    public const string AttackBuffButton = "buff_atk_btn";
    public const string StrikeBuffButton = "buff_stk_btn";
    public const string AttackBuffCheck = "buff_atk_check";
    public const string StrikeBuffCheck = "buff_stk_check";
    public const string NoMoneyOk = "NoMoney_ok_btn";
    public const string NoMoneyCancel = "NoMoney_CANCEL_btn";
    public const string NoMoneyPopup = "NoMoney_Popup";
    /// <summary>
    /// The object with the popup's UITweener, looked up apart from NoMoneyPopup, which is the one
    /// switched on and off.
    /// </summary>
    public const string NoMoneyTween = "general pop-up";
    public const string NoMoneyMessage = "pop-up";
    /// <summary>
    /// Shows the duel coins (m_dwMultiMoney) despite the RP in its name; the ranking points go to
    /// RankingPoints.
    /// </summary>
    public const string DuelCoins = "RP_coin_Label";
    public const string Badge = "my_rank_badge";
    public const string BadgeRank = "my_badge_rank";
    public const string BadgeName = "my_badge_Label";
    public const string RankingPoints = "my_badge_rp_Label";
    /// <summary>
    /// DrawBadge needs both this label and Badge: without either it returns before setting the
    /// badge's name, colour or rank.
    /// </summary>
    public const string BadgeGrade = "my_badge_grade_Label";
    public const string Explanation = "multi_play_explan_Label";
    public const string BadgePopup = "Badge_popup";
    public const string BadgePopupTween = "popup_img";
    /// <summary>
    /// The global popup has a label of this name too, but GlobalPopupText searches only that
    /// popup's own subtree for it.
    /// </summary>
    public const string BadgePopupMessage = "Label_Message";
    public const string BadgePopupIcon = "popup_icon";
    public const string BadgePopupGrade = "badge_grade_Label";
    public const string Blur = "UIBlur";
    public const string LoadingCover = "Start_Loading_bg_b";
    public const string LoadingLabel = "Start_Loading_Label";
    public const string LoadingCancel = "Start_Loading_cancel_btn";

    /// <summary>
    /// Ordered by rank and indexed in step with RankExperience, so the first label shows 1,000 and
    /// the fourth 100. It needs at least as many entries as that array, or OnCreate runs past its
    /// end.
    /// </summary>
    public static readonly string[] RewardLabels = ["xp_counter_Label1", "xp_counter_Label2", "xp_counter_Label3", "xp_counter_Label4"];

    /// <summary>The badge class labels, with the interface text each shows (82-86).</summary>
    public static readonly (string Label, ushort Text)[] BadgeClassLabels =
    [
        ("badge_Champion_Label", 82), ("badge_cristal_Label", 83), ("badge_gold_Label", 84),
        ("badge_sliver_Label", 85), ("badge_bronz_Label", 86),
    ];

    /// <summary>The headings, with the interface text each shows.</summary>
    public static readonly (string Label, ushort Text)[] Headings =
    [
        ("start_Label", 87), ("start_Label2", 87), ("multi_player_Label", 104), ("rank_badge_Label", 105),
        ("my_info_Label", 106), ("reward_Label", 107), ("buff_Label", 108), ("Label_NoMoneyOK", 44),
        ("Label_NoMoneyCancel", 45), ("Label_LoadingCancel", 45), (LoadingLabel, 203),
    ];

    /// <summary>
    /// Joins the listed constants with the labels of the three tables, building the sequence anew
    /// on each read. Additions to a table appear by themselves, as LoadingLabel does through
    /// Headings, but a new constant must be listed by hand.
    /// </summary>
    public static IEnumerable<string> Names =>
        new[]
        {
            BackButton, StartButton, HelpButton, RankButton, ShopButton, AttackBuffButton, StrikeBuffButton,
            AttackBuffCheck, StrikeBuffCheck, NoMoneyOk, NoMoneyCancel, NoMoneyPopup, NoMoneyMessage, DuelCoins,
            Badge, BadgeRank, BadgeName, RankingPoints, BadgeGrade, Explanation, BadgePopup, BadgePopupTween,
            BadgePopupMessage, BadgePopupIcon, BadgePopupGrade, Blur, LoadingCover, LoadingCancel,
        }
        .Concat(RewardLabels).Concat(BadgeClassLabels.Select(b => b.Label)).Concat(Headings.Select(h => h.Label));
}
