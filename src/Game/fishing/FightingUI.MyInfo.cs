using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Core.Tables;
using Game.Screens.Hub.Lobby;

namespace Game.Fishing;

// The player information panel "My_info" (level, experience, equipment by name, every stat as its total and its
// bonus part), the length unit switch with the fight's maximum line distance, and the one-time offer's prices.
public sealed partial class FightingUI
{
    public GameObject? m_pMyInfo;
    public UILabel? m_pUILabelMaxDistance;

    private void BindInfoWidgets()
    {
        m_pMyInfo = FindWidget("My_info");
        Show(m_pMyInfo, false);
        m_pUILabelMaxDistance = Label("Label_MaxDistance");
    }

    /// <summary>Fills the information panel from the profile; the button that opens it shows it.</summary>
    public void SetMyInfo()
    {
        if (m_pMyChar is not { } p) return;
        foreach (var (label, text) in LobbyUI.StatCaptions) SharedText.SetUi(Label(label), p, text);
        var language = SharedText.LanguageOf(p);
        foreach (var (label, id) in new[]
                 {
                     ("User_Rod_name_Label", p.m_wRod), ("User_Reel_name_Label", p.m_wReel), ("User_Lure_name_Label", p.m_wLure),
                     ("User_Line_name_Label", p.m_wLine), ("User_Boat_name_Label", p.m_wBoat),
                 })
            SharedText.Set(Label(label), p,
                GlobalData.g_ItemTemplateMgr.GetTemplate(id) is { } item ? LanguageColumns.Pick(item.m_szName, language) : "");
        foreach (var (label, text) in FishingInfoStats.Values(p, GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff))
            SetText(Label(label), text);
    }

    /// <summary>Switches the length unit (true yards) and shows the fight's maximum line distance in it.</summary>
    public override void UnitChange(bool a)
    {
        base.UnitChange(a);
        ShowMaxDistance();
    }

    /// <summary>The maximum line distance label in the profile's unit.</summary>
    public void ShowMaxDistance()
    {
        if (m_pMyChar is not { } p || m_pUILabelMaxDistance is null) return;
        var metres = FishingInfoStats.MaxDistance(p, GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff);
        m_pUILabelMaxDistance.Text = FishingInfoStats.MaxDistanceText(metres, p.m_flagUSAUnit);
    }

    /// <summary>The one-time offer's steps from the current to the offered equipment, never below 0.</summary>
    public static int UpgradeGap(int now, int upgrade) => LobbyUI.UpgradeGap(now, upgrade);

    /// <summary>The one-time offer's coin price of the item ids after <paramref name="now"/> up to <paramref name="upgrade"/> steps.</summary>
    public static uint TypeCell(ushort now, ushort upgrade) => LobbyUI.TypeCell(now, upgrade);
}
