/*
 * Holds the text ids of the shop's titles, messages and widgets, so that other code can name a
 * text without repeating its number. FixedTexts pairs widgets with texts that do not depend on the
 * player, while EquipmentTitle works out a title from the equipment kind. The line buff's label is
 * kept apart as LineBuffText, LineBuffLabel and LineBuffUnit, because its ending changes with the
 * player's unit.
 */
namespace Game.Screens.Economy.Shop;

/// <summary>The shop's fixed texts: a widget and the interface text it shows, or a text of its own.</summary>
public static class ShopTexts
{
    public const ushort TitleShop = 11;
    public const ushort TitleCoins = 12;
    public const ushort TitleHooks = 18;
    /// <summary>
    /// First of four consecutive ids: EquipmentTitle adds kind - 1, so kind 1 gives 24 and kind 4
    /// gives 27. Moving this id moves all four titles.
    /// </summary>
    public const ushort TitleRod = 24;
    public const ushort TitleFeed = 61;
    public const ushort TitleFreeRewards = 159;
    public const ushort TitleBigSale = 166;
    public const ushort TapToContinue = 172;
    public const ushort Ok = 44;

    /// <summary>
    /// Message ids are numbered apart from the interface texts: the premium ones go through
    /// Message, whereas a title such as TitleFreeRewards goes through UIText. An id from one group
    /// would bring up an unrelated text in the other.
    /// </summary>
    public const ushort MessageBuyEquipment = 1;
    public const ushort MessageNoCoins = 3;
    /// <summary>
    /// Asked on closing the premium popup while PackagePopupCount is 0 to 2; from 3 on
    /// MessagePremiumLastChance takes its place.
    /// </summary>
    public const ushort MessagePremiumLeave = 70;
    public const ushort MessagePremiumLastChance = 76;

    /// <summary>Title of the equipment panel of a kind (1 rod ... 4 line).</summary>
    public static ushort EquipmentTitle(byte kind) => (ushort)(TitleRod + kind - 1);

    /// <summary>(widget, interface text id, suffix) or, with id 0, (widget, the text itself).</summary>
    public static readonly (string Widget, ushort TextId, string Text)[] FixedTexts =
    [
        ("coin_shop_Label", 95, ""), ("coin_shop_off_Label", 95, ""),
        ("M_coin_shop_Label", 96, ""), ("M_coin_shop_off_Label", 96, ""),
        ("Shop_s_time_Label", 98, "  x 10"), ("Shop_xp_Label", 99, "  x 10"), ("Shop_coin_Label", 100, "  x 10"),
        ("Shop_s_time_buff_Label", 101, ""), ("Shop_xp_buff_Label", 102, ""), ("Shop_coin_buff_Label", 103, ""),
        ("shop_PowerUP_Label", 120, ""), ("shop_Reel_SpeedUP_Label", 121, ""),
        ("shop_S_DamageUP_Label", 122, ""), ("shop_LineUP_Label", 123, ""),
        ("shop_PowerUP_buff_Label", 124, ""), ("shop_Reel_SpeedUP_buff_Label", 125, ""),
        ("shop_S_DamageUP_buff_Label", 126, ""),
        ("Shop_Hook", 18, ""), ("Shop_rod", 24, ""), ("Shop_Reel", 25, ""), ("Shop_lure", 26, ""),
        ("Shop_line", 27, ""), ("Shop_feed", 61, ""),
        ("IM_hook_01", 19, ""), ("IM_hook_02", 20, ""), ("IM_hook_03", 21, ""), ("IM_hook_04", 22, ""),
        ("IM_hook_05", 23, ""),
        ("IM_coin_buy01", 48, ""), ("IM_coin_buy02", 48, ""), ("IM_coin_buy03", 48, ""), ("IM_coin_buy04", 48, ""),
        ("IM_coin_buy05", 48, ""), ("IM_coin_buy06", 48, ""),
        ("IM_feed_01", 0, "Bundle of 10 Feeds"), ("IM_feed_02", 0, "Bundle of 20 Feeds"),
        ("IM_feed_03", 0, "Bundle of 50 Feeds"),
        ("IM_feed_buy01", 0, "3,000"), ("IM_feed_buy02", 0, "5,000"), ("IM_feed_buy03", 0, "12,000"),
        ("Game Menu_tex", TitleShop, ""),
        ("Label_OK", Ok, ""), ("Label_NoMoneyOK", Ok, ""), ("Label_OK2", Ok, ""),
        ("Label_Cancel", 45, ""), ("Label_NoMoneyCancel", 45, ""), ("Label_Cancel2", 45, ""),
    ];

    /// <summary>The line buff's label: its text, then one level's length in the player's unit.</summary>
    public const ushort LineBuffText = 127;

    /// <summary>
    /// Must not be added to FixedTexts, whose entries have one suffix for every player.
    /// </summary>
    public const string LineBuffLabel = "shop_LineUP_buff_Label";

    /// <summary>
    /// One buff level is one metre, and 1.093613 yards to two decimals gives the 1.09.
    /// </summary>
    public static string LineBuffUnit(bool yards) => yards ? "1.09yd" : "1m";
}
