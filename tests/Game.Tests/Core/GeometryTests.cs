/*
 * Tests how GlobalData turns positions and sizes from a 1280 by 760 design into screen pixels and
 * world scales. Each test opens a CoreTestHost with its own resolution and without scenes, which
 * also resets the global state. That reset matters because the screen metrics are read once and
 * then kept in static fields.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Core;

namespace Game.Tests.Core;

public sealed class GeometryTests
{
    /// <summary>
    /// Without reverse the y axis is flipped: 760 - 100 - 50 = 610, which doubles to 1220 at 2560
    /// by 1520. With reverse y is only scaled, so 100 stays 100 or becomes 50 at half size.
    /// </summary>
    [Theory]
    [InlineData(1280, 760, false, 100f, 610f, 200f, 50f)]
    [InlineData(2560, 1520, false, 200f, 1220f, 400f, 100f)]
    [InlineData(1280, 760, true, 100f, 100f, 200f, 50f)]
    [InlineData(640, 380, true, 50f, 50f, 100f, 25f)]
    public void A_design_rectangle_scales_to_the_screen(int width, int height, bool reverse, float x, float y,
        float w, float h)
    {
        using var core = new CoreTestHost(width: width, height: height, withScenes: false);
        Assert.Equal(new Rect(x, y, w, h), GlobalData.GetWorldRect(new Vector2(100, 100), 200, 50, reverse));
    }

    [Fact]
    public void A_rectangle_reaching_past_the_top_starts_at_the_bottom_edge()
    {
        using var core = new CoreTestHost(width: 1920, height: 1080, withScenes: false);
        // Flipping gives 760 - 700 - 61 = -1, which is raised to 0. A height of 60 fits exactly
        // and needs no such limit.
        Assert.Equal(0f, GlobalData.GetWorldRect(new Vector2(0, 700), 100, 61, false).Y);
        Assert.Equal((760f - 700f - 60f) * 1080f / 760f, GlobalData.GetWorldRect(new Vector2(0, 700), 100, 60, false).Y);
    }

    /// <summary>
    /// Sizes are scaled, increased by 0.49 and cut to whole pixels, so 10.5 gives 10 and 10.52
    /// gives 11. A size above zero that would round to nothing becomes 1, while 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 760, 0f, 0f, 0f)]
    [InlineData(1280, 760, 0.1f, 1f, 1f)]
    [InlineData(1280, 760, 10.5f, 10f, 10f)]
    [InlineData(1280, 760, 10.52f, 11f, 11f)]
    [InlineData(1920, 1080, 100f, 150f, 142f)]
    [InlineData(1920, 1080, 0.2f, 1f, 1f)]
    [InlineData(640, 380, 3f, 1f, 1f)]
    [InlineData(640, 380, 5f, 2f, 2f)]
    public void Screen_sizes_round_and_never_vanish(int width, int height, float design, float widthPixels,
        float heightPixels)
    {
        using var core = new CoreTestHost(width: width, height: height, withScenes: false);
        Assert.Equal(widthPixels, GlobalData.CalScreenWidth(design));
        Assert.Equal(heightPixels, GlobalData.CalScreenHeight(design));
    }

    [Theory]
    [InlineData(1280, 760)]
    [InlineData(1920, 1080)]
    public void Screen_positions_count_from_the_bottom_or_from_the_top(int width, int height)
    {
        using var core = new CoreTestHost(width: width, height: height, withScenes: false);
        var wr = width / 1280f;
        var hr = height / 760f;
        // At 1920 by 1080, x is 640 * 1.5 = 960 and y is 142 from the bottom; counted from the
        // top, y is 1080 - 142 = 938. The depth passes through unchanged.
        Assert.Equal(new Vector3((int)(640 * wr + 0.49f), (int)(100 * hr + 0.49f), -10f),
            GlobalData.GetScreenPosition(640, 100, false, -10f));
        Assert.Equal(new Vector3((int)(640 * wr + 0.49f), height - (int)(100 * hr + 0.49f), 3f),
            GlobalData.GetScreenPosition(640, 100, true, 3f));
    }

    [Fact]
    public void World_scales_follow_the_aspect_of_the_screen()
    {
        using var core = new CoreTestHost(width: 1280, height: 760, withScenes: false);
        var aspect = 1280f / 760f;
        // The width gives about 1.684 * 0.5 * 0.2 * 20 = 3.37 and the height 0.5 * 0.2 * 20 = 2.
        // The last argument only decides whether the height goes to Z or to Y.
        Assert.Equal(new Vector3(aspect * 640 / 1280f * 0.2f * 20, 1f, 380 / 760f * 0.2f * 20),
            GlobalData.GetWorldScale(640, 380, 20, false));
        Assert.Equal(new Vector3(aspect * 640 / 1280f * 0.2f * 20, 380 / 760f * 0.2f * 20, 1f),
            GlobalData.GetWorldScale(640, 380, 20, true));
        // Equal sides must give exactly equal scales, about 0.526, so the width's formula is
        // expected on both axes.
        var square = aspect * 100 / 1280f * 0.2f * 20;
        Assert.Equal(new Vector3(square, 1f, square), GlobalData.GetWorldScale(100, 100, 20, false));
        Assert.Equal(aspect * 5f, GlobalData.GetMaxWorldCameraX(5f));
    }

    [Fact]
    public void The_metrics_are_read_from_the_screen_once()
    {
        using var core = new CoreTestHost(width: 2560, height: 1520, withScenes: false);
        Assert.Equal(1f, GlobalData.g_fWidthRatio);
        // The ratio is still 1 before this call; the result is dropped because the call is made
        // only to have the metrics read.
        GlobalData.CalScreenWidth(1f);
        Assert.Equal((2560f, 1520f, 2f, 2f), (GlobalData.g_fWidth, GlobalData.g_fHeight, GlobalData.g_fWidthRatio, GlobalData.g_fHeightRatio));
        Engine.Platform.Screen.SetResolution(1280, 760, false);
        core.Host.Step();
        // The window is now 1280 wide, yet the ratio stays 2560 / 1280 = 2, since the metrics are
        // not read again.
        Assert.Equal(2f, GlobalData.g_fWidthRatio);
    }
}
