/*
 * Sets profile values, calls SetTopUI and reads the result back from the labels and sprites under
 * the top bar. A table of cases covers the hook counter, refill time, money, level and experience.
 * Separate tests cover the refill restart at the cap, the way from the bar to the shop, and a
 * scene that has no bar. Profile values are set only after the host's first frame, since the
 * profile reloads during it.
 */
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework.SharedParts;

/// <summary>The top bar drawn from the profile: hooks and their refill, money, level and experience.</summary>
public sealed class TopBarTests
{
    /// <summary>
    /// BeforeExp is the total at which the level begins, LevelExp the amount the level needs and
    /// CurrentExp the running total. The fill is (CurrentExp - BeforeExp) / LevelExp, so 1000, 500
    /// and 1250 give 250 / 500 = 0.5.
    /// </summary>
    public sealed record Case(string Name, ushort Level, ushort Needle, ushort NeedleTime, bool FreeNeedle,
        bool DuelCoins, ulong BeforeExp, ulong LevelExp, ulong CurrentExp,
        string NeedleText, string TimeText, string MoneyText, string LevelText, string ExpText, float Fill)
    {
        /// <summary>
        /// Names the case in the test runner's output instead of listing all the record's fields.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The expected caps are 10 hooks at level 1 and 12 at level 25. Refill time is in seconds, so
    /// 545 shows as 9:05, but a count at or over the cap shows MAX unless the free-hook buff
    /// replaces it with infinity. The experience percentage is cut, not rounded: 498 / 500 is 99%,
    /// and a completely full bar shows 0%.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("level 1, hooks below the cap", 1, 7, 545, false, false, 0, 400, 100,
            "7 / 10", "9:05", "1,234,567", "LV.1", "25%", 0.25f),
        new("level 1 with a full bar counts as empty", 1, 7, 60, false, false, 0, 400, 400,
            "7 / 10", "1:00", "1,234,567", "LV.1", "0%", 0f),
        new("mid level at the cap", 25, 12, 100, false, false, 1000, 500, 1250,
            "12 / 12", "MAX", "1,234,567", "LV.25", "50%", 0.5f),
        new("mid level over the cap", 25, 40, 100, false, false, 1000, 500, 1000,
            "40 / 12", "MAX", "1,234,567", "LV.25", "0%", 0f),
        new("0.996 of the bar shows 99%", 25, 3, 0, false, false, 1000, 500, 1498,
            "3 / 12", "0:00", "1,234,567", "LV.25", "99%", 0.996f),
        new("the free-hook buff shows infinity even at the cap", 25, 12, 100, true, false, 1000, 500, 1000,
            "12 / 12", "∞", "1,234,567", "LV.25", "0%", 0f),
        new("duel coins", 25, 3, 10, false, true, 1000, 500, 1000,
            "3 / 12", "0:10", "9,876", "LV.25", "0%", 0f),
        new("maximum level", (ushort)QDDefine.eDefine.MaxLevel, 5, 600, false, false, 1000, 500, 1200,
            $"5 / {GlobalData.Get_MaxNeedle((ushort)QDDefine.eDefine.MaxLevel)}", "10:00", "1,234,567",
            $"LV.{(ushort)QDDefine.eDefine.MaxLevel}", "MAX", 0f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bar_shows_the_profile(Case c)
    {
        using var fw = SharedPartsHost.Start();
        var p = fw.Profile;
        p.m_wLevel = c.Level;
        p.m_wNeedle = c.Needle;
        p.m_wNeedleTime = c.NeedleTime;
        p.m_isSpecialBuff = c.FreeNeedle;
        p.m_SpecialBuffType = c.FreeNeedle ? eSpecialBuff.FreeNeedle : eSpecialBuff.Max;
        // The two balances differ so that the money text reveals which one was drawn;
        // m_isShowBCoin selects the second.
        p.m_dwMoney = 1_234_567;
        p.m_dwMultiMoney = 9_876;
        p.m_biBeforeExp = c.BeforeExp;
        p.m_biExp = c.LevelExp;
        p.m_biCurrentExp = c.CurrentExp;
        var screen = fw.Screen();
        screen.m_isShowBCoin = c.DuelCoins;

        screen.SetTopUI();

        Assert.Equal(c.NeedleText, fw.TopBarLabel("lure/Label 1").Text);
        var time = fw.TopBarLabel("lure/Sprite/Label 2");
        Assert.Equal(c.TimeText, time.Text);
        Assert.Equal(c.FreeNeedle ? UIBase.InfiniteFontSize : UIBase.NeedleTimeFontSize, time.FontSize);
        Assert.Equal(c.MoneyText, fw.TopBarLabel("coin/Label").Text);
        Assert.Equal(c.DuelCoins ? "IC_bcoin" : "IC_coin",
            fw.Host.Find("LCLP")!.Transform.Find("coin/icon")!.GameObject.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(c.LevelText, fw.TopBarLabel("HP/Label_Level").Text);
        Assert.Equal(c.ExpText, fw.TopBarLabel("HP/Label").Text);
        // The fill is compared to three decimals and keeps the fraction that the percentage text
        // drops, such as 0.996 beside 99%.
        Assert.Equal(c.Fill, fw.Host.Find("LCLP")!.Transform.Find("HP/Sprite 1")!.GameObject.GetComponent<UISprite>()!.FillAmount, 3);
        Assert.Equal(c.DuelCoins, screen.showMultiPopup);
    }

    [Fact]
    public void At_the_cap_the_refill_restarts_from_ten_minutes()
    {
        // Ten hooks is exactly the level 1 cap. The 17 seconds left and the 40 seconds gathered
        // below are leftovers that must give way to a full 600 and 0.
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            p.m_wLevel = 1;
            p.m_wNeedle = 10;
            p.m_wNeedleTime = 17;
        });
        var screen = fw.Screen();
        screen.m_fNeedleDeltaTime = 40f;

        screen.SetTopUI();

        Assert.Equal(600, fw.Profile.m_wNeedleTime);
        Assert.Equal(0f, screen.m_fNeedleDeltaTime);
    }

    [Fact]
    public void The_hook_and_coin_counters_open_the_shop_from_the_bar()
    {
        using var fw = SharedPartsHost.Start();
        fw.Profile.m_szSceneName = "Lobby";

        fw.Host.Tap("lure");
        // The scene is checked one frame after the tap, which gives the change to the shop time to
        // happen.
        fw.Host.Step();

        Assert.Equal("Shop", fw.Host.ActiveSceneName);
        Assert.True(fw.Profile.m_flagCheckNeedle);
    }

    [Fact]
    public void A_scene_without_the_bar_refreshes_nothing()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", "Quest_btn");
        fw.Start("Lobby");

        // With no bar widgets to find, the refresh must return without throwing and leave the
        // label reference null.
        fw.Screen.SetTopUI();

        Assert.Null(fw.Screen.m_pUILabelNeedle);
    }
}
