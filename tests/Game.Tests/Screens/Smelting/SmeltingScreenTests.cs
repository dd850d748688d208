using Game.Core;
using Game.Screens.Economy.Smelting;
using Game.Tests.Framework;
using W = Game.Screens.Economy.Smelting.SmeltingWidgets;

namespace Game.Tests.Screens.Smelting;

/// <summary>The shipped smelting scene as a player meets it: panels, the option popup, smelting, locks, popups.</summary>
public sealed class SmeltingScreenTests
{
    private const int Rod = 1, Reel = 2;

    [Fact]
    public void The_scene_holds_every_name_once_and_starts_with_every_popup_hidden()
    {
        using var s = SmeltingTestHost.Enter();

        s.Fw.Host.ExpectEachNameOnce(W.Names);
        s.Fw.Host.ExpectEachNameOnce(SmeltingUI.ButtonNamesOfSmelting);
        Assert.Same(s.Screen, s.Profile.m_pUI);
        foreach (var popup in new[] { W.HelpPopup, W.OptionPopup, W.LockPopup, W.NoMoneyPopup, W.SelectPopup, W.Waiting })
            Assert.False(s.Shows(popup), popup);
        Assert.Equal(SmeltingTestHost.Ui(180), s.Text(W.Title));
        Assert.Equal(new[] { 24, 25, 26, 27 }.Select(id => SmeltingTestHost.Ui((ushort)id)),
            Enumerable.Range(1, 4).Select(k => s.Text(W.PanelInfo(k))));
        Assert.Equal(SmeltingTestHost.Ui(187) + " : 10000 C", s.Text(W.LockPrice));
        Assert.Equal(SmeltingTestHost.Message(86), s.Text(W.HelpText));
        Assert.Equal(SmeltingTestHost.Message(3), s.Text(W.NoMoneyText));
    }

    [Fact]
    public void Panels_show_each_items_picture_level_and_options()
    {
        using var s = SmeltingTestHost.Enter(p =>
        {
            p.m_wRod = 1012;
            p.m_wReel = 2000;
            p.m_wRealAbility[0] = (int)eAbility.RealSpeed;
            p.m_wRealAbilityValue[0] = 1.25f;
            p.m_wRealAbility[2] = (int)eAbility.Coin;
            p.m_wRealAbilityValue[2] = 3f;
        });

        Assert.Equal("12", s.Text(W.PanelLevel(Rod)));
        Assert.Equal("0", s.Text(W.PanelLevel(Reel)));
        Assert.Equal("IC_rod_12", s.Sprite(W.PanelImage(Rod)));
        Assert.Equal("IC_reel_00", s.Sprite(W.PanelImage(Reel)));
        Assert.Equal(SmeltingTestHost.Ui(60) + "1.25%", s.Text(W.PanelOption(Reel, 1)));
        Assert.Equal(SmeltingTestHost.Ui(182), s.Text(W.PanelOption(Reel, 2)));
        Assert.Equal("Coin +3%", s.Text(W.PanelOption(Reel, 3)));

        // The popup gives the line and the whole range of the starter reel's band: section 0's low to section 3's high.
        s.Tap(W.PanelSmelt(Reel));
        var table = GlobalData.g_SmeltingTemplateMgr;
        Assert.Equal(SmeltingTestHost.Ui(60) + "1.25%\n" + SmeltingTestHost.Ui(196) + table.GetTemplate(2, 0).m_wMin + "% ~ " +
                     table.GetTemplate(2, 3).m_wMax + "%" + SmeltingTestHost.Ui(197), s.Text(W.OptionInfo(1)));
        Assert.Equal(SmeltingTestHost.Ui(182), s.Text(W.OptionInfo(2)));
        Assert.Equal("IC_reel_00", s.Sprite(W.ItemImage));
        Assert.Equal("0", s.Text(W.ItemLevel));
        Assert.Equal(string.Format(SmeltingTestHost.Ui(184), 1000), s.Text(W.ItemPrice));
    }
}
