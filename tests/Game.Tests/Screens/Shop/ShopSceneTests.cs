/*
 * Checks the shop scene as a whole, in two ways. The name and language tests enter it from the
 * lobby through ShopTestHost, while the two script tests start the ShopCheck scene directly, run a
 * script file from the output folder's Resources/Scripts and then read the profile for what the
 * script changed.
 */
using Game.Screens.Economy.Shop;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Shop;

/// <summary>The shipped shop scene: its names, its button table, and its check script.</summary>
public sealed class ShopSceneTests
{
    [Fact]
    public void The_scene_holds_every_name_the_screen_uses_once_and_every_button_of_its_table()
    {
        using var shop = ShopTestHost.Enter();

        shop.Fw.Host.ExpectEachNameOnce(ShopWidgets.Names);
        // Buttons starting with Premium_ or Shop_IM_Buff_ are in the table but are left out of the
        // once-only check.
        shop.Fw.Host.ExpectEachNameOnce(ShopUI.ButtonNamesOfShop.Where(n =>
            !n.StartsWith("Premium_", StringComparison.Ordinal) && !n.StartsWith("Shop_IM_Buff_", StringComparison.Ordinal)));
        Assert.Equal(typeof(ShopUI), Game.Core.GlobalData.GetUIBase!.GetType());
        Assert.Same(shop.Shop, shop.Profile.m_pUI);
    }

    [Fact]
    public void The_check_script_buys_a_rod_goes_back_out_and_opens_the_big_sale_headless()
    {
        using var fw = new FrameworkTestHost();
        fw.Start("ShopCheck");
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "ShopCheck.script"));

        var result = fw.Host.RunScript(script, "ShopCheck.script");

        // The script's own result is passed as the failure text, so a failing run reports its
        // details.
        Assert.True(result.Passed, result.ToString());
        Assert.Equal(1005, fw.Profile.m_wRod);
        Assert.True(fw.Profile.isBigSale);
    }

    [Fact]
    public void The_goods_check_script_buys_hooks_and_shows_every_goods_panel_headless()
    {
        using var fw = new FrameworkTestHost();
        fw.Start("ShopCheck");
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "ShopGoodsCheck.script"));

        var result = fw.Host.RunScript(script, "ShopGoodsCheck.script");

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(500u, fw.Profile.m_dwMoney);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_two_link_buttons_show_only_in_Korean(int language, bool shown)
    {
        // Enter does not save the language, so the setup does. The unit flag is set in both rows,
        // so the yard text must appear whichever language is chosen.
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_wLanguage = (ushort)language;
            p.SaveLanguage();
            p.m_flagUSAUnit = true;
        });

        Assert.Equal(shown, shop.Shows("CoolingOff_Btn"));
        Assert.Equal(shown, shop.Shows("CoolingOff_Btn2"));
        Assert.Equal(ShopTestHost.UIText(95), shop.Text("coin_shop_Label"));
        Assert.Equal(ShopTestHost.UIText(127) + "1.09yd", shop.Text("shop_LineUP_buff_Label"));
    }
}
