using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class ShopWindowTests
{
    /// <summary>
    /// The shipped shop checks in a real window: into the shop, the rod list, a rod bought through the purchase
    /// popup, back out, and the big sale; hooks bought and every goods panel. Every screenshot is written at the
    /// window's size; the pictures are for people to look at.
    /// </summary>
    [SkippableTheory]
    [InlineData("ShopCheck.script", "shop-categories shop-rods shop-popup shop-bought shop-sale shop-sale-popup")]
    [InlineData("ShopGoodsCheck.script", "shop-hooks shop-hooks-popup shop-feed shop-coins shop-offers shop-duel-coins")]
    public void The_shop_checks_run_in_a_window(string script, string screenshots)
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript(script, dir, "--scene", "ShopCheck");

        Assert.True(exitCode == 0, output);
        foreach (var name in screenshots.Split(' '))
        {
            var png = Path.Combine(dir, name + ".png");
            Assert.True(File.Exists(png), name + "\n" + output);
            var image = Raylib_cs.Raylib.LoadImage(png);
            try
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
    }
}
