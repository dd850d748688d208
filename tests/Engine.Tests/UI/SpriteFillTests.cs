using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// What a sprite costs to fill: its transparent margin is left out of its quads, and the parts that are opaque
/// throughout (and large enough) come as unblended runs, without changing what the sprite shows.
/// </summary>
public sealed class SpriteFillTests
{
    // A 32 x 32 panel in a 64 x 64 atlas: a transparent margin of 2 (left), 3 (bottom), 4 (right), 1 (top) pixels,
    // a half-transparent ring one pixel inside it, and an opaque inside; borders of 8 on every side.
    private static (byte[] Pixels, UISpriteData Sprite) Panel()
    {
        const int Stride = 64;
        var pixels = new byte[Stride * Stride * 4];
        for (var y = 1; y < 32 - 3; y++)
            for (var x = 2; x < 32 - 4; x++)
            {
                var ring = x == 2 || y == 1 || x == 32 - 5 || y == 32 - 4;
                var i = ((y + 4) * Stride + x + 8) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 200;
                pixels[i + 3] = ring ? (byte)128 : (byte)255;
            }
        return (pixels, new UISpriteData("Panel", 8, 4, 32, 32, new Vector4(8f)));
    }

    [Fact]
    public void Coverage_finds_the_transparent_margin_and_the_opaque_parts()
    {
        var (pixels, sprite) = Panel();
        var measured = SpriteCoverage.Measure(sprite, pixels, 64);
        // One transparent texel stays next to the visible ones, for filtering to blend in.
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), measured.Trim);
        // Only the centre is opaque: every edge and corner part reaches into the margin or the ring.
        const int Centre = 1 << 4, Bottom = 1 << 1, Left = 1 << 3, Right = 1 << 5, Top = 1 << 7;
        Assert.Equal(Centre, measured.OpaqueParts & Centre);
        Assert.Equal(0, measured.OpaqueParts & (Bottom | Left | Right | Top | 1 | 1 << 2 | 1 << 6 | 1 << 8));
        Assert.False(measured.IsOpaque);
    }

    [Theory]
    [InlineData(255, true)] // all opaque
    [InlineData(254, false)] // one texel just short of opaque
    public void Coverage_of_a_sprite_without_borders_is_one_part(int cornerAlpha, bool opaque)
    {
        var pixels = Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray();
        pixels[3] = (byte)cornerAlpha;
        var measured = SpriteCoverage.Measure(new UISpriteData("Block", 0, 0, 8, 8, Vector4.Zero), pixels, 8);
        Assert.Equal(opaque, measured.IsOpaque);
        Assert.Equal(Vector4.Zero, measured.Trim);
    }

    [Fact]
    public void A_fully_transparent_sprite_keeps_its_quad()
    {
        var measured = SpriteCoverage.Measure(new UISpriteData("Empty", 0, 0, 4, 4, Vector4.Zero), new byte[4 * 4 * 4], 4);
        Assert.Equal(Vector4.Zero, measured.Trim);
        Assert.Equal(0, measured.OpaqueParts);
    }

    [Theory]
    [InlineData(200f, 1f, true)] // a large opaque centre goes unblended, first
    [InlineData(40f, 1f, false)] // too small to pay for the change of blending
    [InlineData(200f, 0.5f, false)] // a see-through widget blends everywhere
    public void A_sliced_panel_leaves_out_its_margin_and_draws_its_opaque_centre_unblended(float size, float alpha,
        bool unblendedCentre)
    {
        using var ui = new UITestHost(
            $$"""{ "name": "Panel", "components": [ { "type": "UISprite", "SpriteName": "Panel", "Type": "Sliced", "Width": {{size}}, "Height": {{size}} } ] }""");
        AddPanelAtlas(ui);
        ui.Get<UISprite>("Panel").Color = new Engine.Mathematics.Color(1f, 1f, 1f, alpha);
        ui.Host.Step();

        var calls = ui.DrawList.Calls;
        Assert.Equal(unblendedCentre, calls[0].Opaque);
        Assert.Equal(unblendedCentre ? 2 : 1, calls.Count);
        Assert.Equal(9 * 6, calls.Sum(c => c.VertexCount));
        if (unblendedCentre) Assert.Equal(6, calls[0].VertexCount);

        // The outline stops at the margin (pixel for pixel at the atlas's scale), the screen's y running up.
        var vertices = ui.DrawList.Vertices;
        var xs = vertices.ToArray().Select(v => v.Position.X).ToArray();
        var ys = vertices.ToArray().Select(v => v.Position.Y).ToArray();
        var center = new Vector2(1280f / 2f, 760f / 2f);
        Assert.Equal(center.X - size / 2f + 1f, xs.Min(), 2);
        Assert.Equal(center.X + size / 2f - 3f, xs.Max(), 2);
        Assert.Equal(center.Y - size / 2f + 2f, ys.Min(), 2);
        Assert.Equal(center.Y + size / 2f, ys.Max(), 2);
        var us = vertices.ToArray().Select(v => v.UV.X).ToArray();
        Assert.Equal((8f + 1f) / 64f, us.Min(), 4);
        Assert.Equal((8f + 32f - 3f) / 64f, us.Max(), 4);
    }

    [Fact]
    public void A_simple_sprite_stretches_only_its_visible_part()
    {
        using var ui = new UITestHost(
            """{ "name": "Panel", "components": [ { "type": "UISprite", "SpriteName": "Panel", "Width": 64, "Height": 64 } ] }""");
        AddPanelAtlas(ui);
        ui.Host.Step();

        // The 32-pixel sprite is shown at twice its size: its margins shrink the quad by twice as much.
        var vertices = ui.DrawList.Vertices.ToArray();
        Assert.Equal(6, vertices.Length);
        Assert.Equal(640f - 32f + 2f, vertices.Min(v => v.Position.X), 2);
        Assert.Equal(640f + 32f - 6f, vertices.Max(v => v.Position.X), 2);
        Assert.Equal(380f - 32f + 4f, vertices.Min(v => v.Position.Y), 2);
        Assert.Equal(380f + 32f, vertices.Max(v => v.Position.Y), 2);
        Assert.Equal(4f / 64f, vertices.Min(v => v.UV.Y), 4);
        Assert.Equal((4f + 32f - 2f) / 64f, vertices.Max(v => v.UV.Y), 4);
        Assert.False(ui.DrawList.Calls[0].Opaque);
    }

    private static void AddPanelAtlas(UITestHost ui)
    {
        var (pixels, sprite) = Panel();
        var atlas = new UIAtlas("PanelTest", new Texture2D("PanelTest", 64, 64, pixels),
            [SpriteCoverage.Measure(sprite, pixels, 64)]);
        UISystem.For(ui.Host.Runtime).Atlases.Add(atlas);
    }
}
