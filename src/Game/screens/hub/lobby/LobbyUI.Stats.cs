/*
 * Writes the profile's level, gear names and computed stats into the labels of the stats panel.
 * SetMyInfo does it all in one pass and keeps nothing, so later changes to the profile appear only
 * when it runs again; the screen's Start calls it after SetItem. Labels are found by name, so a
 * renamed scene object needs the same change here.
 */
using System.Globalization;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Hub.Lobby;

// The player-stats panel "My_info": level, experience, the equipped items by name and every stat with its bonus.
public sealed partial class LobbyUI
{
    /// <summary>Captions of the panel's rows, by label (the fishing screen's panel has the same rows).</summary>
    public static readonly (string Label, ushort Text)[] StatCaptions =
    [
        ("Game Menu_text", 106), ("User_Striking_Power_Label", 113), ("User_Line_Distance_Label", 27),
        ("User_ReelSpeed_Label", 114), ("User_Striking_Damage_Label", 115), ("User_FishBlock_Label", 116),
        ("User_StrikingTime_Label", 117), ("User_Rod_Label", 24), ("User_Reel_Label", 25), ("User_Lure_Label", 26),
        ("User_Line_Label", 27), ("User_Boat_Label", 97), ("User_Coin_Label", 12),
    ];

    /// <summary>Fills the stats panel from the profile; it does not show it.</summary>
    public void SetMyInfo()
    {
        // Without a profile the labels keep whatever text they had.
        if (m_pMyChar is not { } p) return;
        foreach (var (label, text) in StatCaptions) SharedText.SetUi(Widget<UILabel>(label), p, text);

        var language = SharedText.LanguageOf(p);
        // An id without an item record gives an empty name, which also clears the name left by an
        // earlier fill.
        foreach (var (label, id) in new[]
                 {
                     ("User_Rod_name_Label", p.m_wRod), ("User_Reel_name_Label", p.m_wReel), ("User_Lure_name_Label", p.m_wLure),
                     ("User_Line_name_Label", p.m_wLine), ("User_Boat_name_Label", p.m_wBoat),
                 })
            SharedText.Set(Widget<UILabel>(label), p,
                GlobalData.g_ItemTemplateMgr.GetTemplate(id) is { } item ? LanguageColumns.Pick(item.m_szName, language) : "");

        // The aquarium buff goes into the calculation, so it must be up to date before this call.
        // Base values and bonuses come back as separate texts for separate labels.
        var stats = PlayerStats.Of(p, GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff);
        SetValue("User_Lv_value_Label", p.m_wLevel.ToString(CultureInfo.InvariantCulture));
        SetValue("User_XP_max_value_Label", stats.Experience);
        SetValue("User_FishBlock_value_Label", stats.FishBlock);
        SetValue("User_Striking_Power_value_Label", stats.Power);
        SetValue("User_Striking_Power_plus_value_Label", stats.PowerPlus);
        SetValue("User_ReelSpeed_value_Label", stats.ReelSpeed);
        SetValue("User_ReelSpeed_plus_value_Label", stats.ReelSpeedPlus);
        SetValue("User_Striking_Damage_value_Label", stats.Damage);
        SetValue("User_Striking_Damage_plus_value_Label", stats.DamagePlus);
        SetValue("User_Line_Distance_value_Label", stats.LineDistance);
        SetValue("User_Line_Distance_plus_value_Label", stats.LineDistancePlus);
        // Each capsule row pairs a value with its own show flag; PlayerStats.Capsule turns the two
        // into the text.
        SetValue("User_StrikingTime_value_Label", PlayerStats.Capsule(p.CapsuleItemSTime, p.isShowCapsuleItemSTime));
        SetValue("User_StrikingXP_value_Label", PlayerStats.Capsule(p.CapsuleItemXP, p.isShowCapsuleItemXP));
        SetValue("User_Coin_value_Label", PlayerStats.Capsule(p.CapsuleItemCoin, p.isShowCapsuleItemCoin));
    }

    /// <summary>
    /// A label missing from the scene is skipped, so the remaining rows still fill.
    /// </summary>
    private void SetValue(string label, string text)
    {
        if (Widget<UILabel>(label) is { } widget) widget.Text = text;
    }
}
