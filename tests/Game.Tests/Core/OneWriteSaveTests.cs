using Engine.Hosting;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Screens.Economy.Aqua;
using Game.Tests.Framework;
using Game.Tests.Screens.Aqua;
using Game.Tests.Screens.Shop;

namespace Game.Tests.Core;

/// <summary>
/// Saves whose parts belong together reach the settings file in one write, so that a crash between two writes
/// never leaves half of them: a catch's coins or experience without its count or its fish in the aquarium, coins
/// paid in the shop without the hooks, a sold aquarium fish paid but still in its tank. (The crash test found each
/// of these by killing the game between the writes.)
/// </summary>
public sealed class OneWriteSaveTests
{
    private static string DataFolder() => Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));

    private static int Writes => EngineRuntime.Current.Settings.FlushCount;

    [Theory]
    [InlineData("sell")]
    [InlineData("release")]
    [InlineData("keep")]
    public void A_catchs_outcome_is_one_write(string outcome)
    {
        using var fw = new FrameworkTestHost(dataDirectory: DataFolder());
        fw.Profile.Init();
        fw.Profile.m_flagFightingCameraAni = false;
        fw.Profile.m_wMapID = 1;
        fw.Profile.SaveMapID();
        fw.Start(SceneNames.Fishing);
        fw.Host.Step(2);
        var screen = (FightingUI)GlobalData.GetUIBase!;
        screen.m_wFishID = 3;
        screen.LandingResult();
        fw.Host.Step();
        var before = Writes;
        var exp = fw.Profile.LoadExp();

        switch (outcome)
        {
            case "sell": screen.Button_Sell(); break;
            case "release": screen.Button_Release(); break;
            default: screen.Button_Add(); break;
        }

        Assert.Equal(before + 1, Writes);
        Assert.True(fw.Profile.LoadExp() > exp);
        Assert.Equal(1, fw.Profile.LoadFishCount(3));
        Assert.Equal(outcome == "keep" ? 1 : 0, GlobalData.g_AquaSlotTemplateMgr.GetTList().Count);
    }

    [Fact]
    public void Hooks_bought_for_coins_are_one_write_with_their_price()
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_dwMoney = 1000;
            p.m_wNeedle = 3;
            p.SaveNeedle();
            p.m_flagCheckNeedle = true;
        }, DataFolder());
        shop.Tap("Shop_IM_hook_02");
        var before = Writes;

        shop.Tap("popup_ok_btn");

        Assert.Equal(before + 1, Writes);
        Assert.Equal((0u, (ushort)8), (shop.Profile.LoadMoney(), shop.Profile.LoadNeedle()));
    }

    [Fact]
    public void A_sold_aquarium_fish_is_one_write_with_its_coins()
    {
        using var aqua = AquaTestHost.Enter((p, a) =>
        {
            p.m_dwMoney = 10;
            AquaTestHost.Keep(a, AquaTestHost.Fish(0, 1, 600), AquaTestHost.Fish(0, 2, 7300, grown: true));
        }, dataDirectory: DataFolder());
        aqua.Select(1);
        aqua.Tap(AquaWidgets.SellButton);
        var before = Writes;

        aqua.Tap(AquaWidgets.ConfirmOkButton);

        Assert.Equal(before + 1, Writes);
        Assert.True(aqua.Profile.LoadMoney() > 10u);
        Assert.Single(AquaTestHost.Tanks.GetAquaList(0));
    }
}
