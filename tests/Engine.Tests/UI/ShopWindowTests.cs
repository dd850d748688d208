using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class ShopWindowTests
{
    /// <summary>
    /// The shipped shop check in a real window: into the shop, the rod list, a rod bought through the purchase
    /// popup, back out, and the big sale; every screenshot is written at the window's size. The pictures are for
    /// people to look at.
    /// </summary>
    [SkippableFact]
    public void The_shop_check_buys_a_rod_and_opens_the_big_sale_in_a_window()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("ShopCheck.script", dir, "--scene", "ShopCheck");

        Assert.True(exitCode == 0, output);
        foreach (var name in new[] { "shop-categories", "shop-rods", "shop-popup", "shop-bought", "shop-sale", "shop-sale-popup" })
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
