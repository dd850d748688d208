/*
 * Defines a set of general interface sprites as drawing code, with no image files. Describe only
 * registers each sprite's size, borders and paint callback; the drawing happens later, when
 * AtlasPacker.Build calls the callbacks with a canvas whose origin is the sprite's corner. Sprites
 * that differ only in colour share a helper such as Panel, Button or Star. The helpers hold no
 * state, and within each one later shapes cover earlier ones, so the order of the calls is part of
 * the picture.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI.Art;

/// <summary>
/// The toolkit's first sprites ("Common" atlas): rounded panels and buttons that slice to any size, a gauge, a
/// ring for radial fills, stars, the two coins "IC_coin" and "IC_bcoin", a hook and small marks. One look for all:
/// soft vertical gradients, a darker rim of the same hue and a light top edge.
/// </summary>
public sealed class CommonAtlas : AtlasRecipe
{
    /// <summary>
    /// AtlasRecipes finds this recipe by the string, so whoever asks for the atlas by name depends
    /// on it.
    /// </summary>
    public const string AtlasName = "Common";

    public override string Name => AtlasName;

    public override void Describe(AtlasBuilder atlas)
    {
        // Each name must be unique within the atlas, since AtlasBuilder.Sprite throws on a second
        // use.
        atlas.Sprite("White", 8, 8, (c, s) => c.FillRoundRect(new Rect(0, 0, s.X, s.Y), 0f, Color.White),
            new Vector4(2, 2, 2, 2));

        // A border of 22 contains the whole rounded corner (inset 2 + radius 16 = 18), so slicing
        // stretches only the 20 pixels between the borders and leaves the corners unbent.
        atlas.Sprite("Panel", 64, 64, (c, s) => Panel(c, s, Hex(0xF7F1E6), Hex(0xE2D5C0), Hex(0x8A6A48)), Border(22));
        atlas.Sprite("Panel_Dark", 64, 64, (c, s) => Panel(c, s, Hex(0x27476A, 0.94f), Hex(0x152A42, 0.94f), Hex(0x8FB8DE)), Border(22));
        atlas.Sprite("Panel_White", 64, 64, (c, s) => Panel(c, s, Color.White, Hex(0xE6E6E6), Hex(0x9A9A9A)), Border(22));
        // The shadow's corner ends at 8 + 14 = 22 and its blur of 5 softens it further, hence a
        // wider border than the panels have. The inset of 8 gives the blur room before the clip at
        // the sprite's edge.
        atlas.Sprite("Panel_Shadow", 64, 64, (c, s) =>
            c.FillRoundRect(new Rect(8, 8, s.X - 16, s.Y - 16), 14f, new ArtPaint(Hex(0x000000, 0.55f), null, 5f)), Border(26));

        atlas.Sprite("Button_Blue", 96, 56, (c, s) => Button(c, s, Hex(0x5CB8F2), Hex(0x1F78C8), Hex(0x0F4C86)), Border(22));
        atlas.Sprite("Button_Green", 96, 56, (c, s) => Button(c, s, Hex(0x8EDB5A), Hex(0x3E9E2C), Hex(0x24661A)), Border(22));
        atlas.Sprite("Button_Red", 96, 56, (c, s) => Button(c, s, Hex(0xF77E6E), Hex(0xCF3A2C), Hex(0x85201A)), Border(22));
        atlas.Sprite("Button_Yellow", 96, 56, (c, s) => Button(c, s, Hex(0xFFE07A), Hex(0xF0A91E), Hex(0x9A6208)), Border(22));
        atlas.Sprite("Button_Gray", 96, 56, (c, s) => Button(c, s, Hex(0xD2D6DB), Hex(0x8C949D), Hex(0x4F565E)), Border(22));

        // The borders are left 14, bottom 12, right 14, top 12, leaving a stretchable middle of 36
        // x 4. Gauge_Fill has the same size and borders but starts 3 pixels in instead of 1, so
        // laid over this one at equal size it leaves a frame visible.
        atlas.Sprite("Gauge_Back", 64, 28, (c, s) =>
        {
            c.FillRoundRect(new Rect(1, 1, s.X - 2, s.Y - 2), 12f, ArtPaint.Vertical(Hex(0x0E1A26), Hex(0x24384C)));
            c.StrokeRoundRect(new Rect(1.5f, 1.5f, s.X - 3, s.Y - 3), 12f, 2f, Hex(0x7FA3C4));
        }, new Vector4(14, 12, 14, 12));
        atlas.Sprite("Gauge_Fill", 64, 28, (c, s) =>
        {
            c.FillRoundRect(new Rect(3, 3, s.X - 6, s.Y - 6), 10f, ArtPaint.Vertical(Hex(0xB8F06A), Hex(0x3FA82A)));
            c.FillRoundRect(new Rect(7, 5, s.X - 14, 6), 3f, Hex(0xFFFFFF, 0.45f));
        }, new Vector4(14, 12, 14, 12));
        // Has no borders, so it is not sliced. The wide ring's path is inset by 12, more than half
        // its width of 18, which keeps the stroke clear of the clip.
        atlas.Sprite("Gauge_Ring", 128, 128, (c, s) =>
        {
            c.StrokeEllipse(new Rect(12, 12, s.X - 24, s.Y - 24), 18f, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF07A1E)));
            c.StrokeEllipse(new Rect(3, 3, s.X - 6, s.Y - 6), 2f, Hex(0xFFFFFF, 0.6f));
        });

        atlas.Sprite("IC_star", 64, 64, (c, s) => Star(c, s, Hex(0xFFF07A), Hex(0xF5A623), Hex(0x9A5B00)));
        atlas.Sprite("IC_star_empty", 64, 64, (c, s) => Star(c, s, Hex(0x7D8792), Hex(0x4B535C), Hex(0x2B3036)));
        atlas.Sprite("IC_coin", 64, 64, (c, s) => Coin(c, s, Hex(0xFFE98A), Hex(0xE8A317), Hex(0x8C5A00), Hex(0xB87A0A)));
        atlas.Sprite("IC_bcoin", 64, 64, (c, s) => BattleCoin(c, s));
        atlas.Sprite("IC_hook", 48, 64, (c, s) => Hook(c, s));

        atlas.Sprite("Circle", 64, 64, (c, s) => c.FillEllipse(new Rect(1, 1, s.X - 2, s.Y - 2), Color.White));
        atlas.Sprite("Check", 48, 48, (c, s) =>
        {
            ReadOnlySpan<Vector2> mark = [new(9, 25), new(20, 36), new(40, 12)];
            // The dark stroke goes first: the narrower green one on the same path leaves (9 - 5) /
            // 2 = 2 pixels of it showing on either side.
            c.StrokePolyline(mark, 9f, false, Hex(0x1F5E12));
            c.StrokePolyline(mark, 5f, false, Hex(0x8EE35A));
        });
        atlas.Sprite("Close", 48, 48, (c, s) =>
        {
            // The coordinates here are fixed for 48 x 48 and ignore the size passed in, so a new
            // sprite size needs new numbers; the same goes for Check and Arrow.
            c.FillEllipse(new Rect(2, 2, 44, 44), ArtPaint.Vertical(Hex(0xF77E6E), Hex(0xB8281C)));
            c.StrokeEllipse(new Rect(3, 3, 42, 42), 2.5f, Hex(0x6E140E));
            c.StrokePolyline([new(16, 16), new(32, 32)], 5f, false, Color.White);
            c.StrokePolyline([new(32, 16), new(16, 32)], 5f, false, Color.White);
        });
        atlas.Sprite("Arrow", 48, 48, (c, s) =>
        {
            ReadOnlySpan<Vector2> tri = [new(12, 6), new(40, 24), new(12, 42)];
            c.FillPolygon(tri, ArtPaint.Vertical(Hex(0xFFFFFF), Hex(0xC8D6E4)));
            c.StrokePolyline(tri, 3f, true, Hex(0x35506B));
        });
    }

    private static Vector4 Border(int px) => new(px, px, px, px);

    /// <summary>
    /// Takes red, green and blue from the low 24 bits, and alpha separately as 0 to 1. For example,
    /// 0x5CB8F2 gives 92, 184 and 242 over 255, about 0.36, 0.72 and 0.95.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    private static void Panel(IArtCanvas c, Vector2 s, Color top, Color bottom, Color rim)
    {
        // Inset plus radius is 18 for all three outlines (2 + 16, 3 + 15, 6 + 12), so their
        // corners share one centre and the rims run parallel. Change an inset and its radius
        // together.
        var r = new Rect(2, 2, s.X - 4, s.Y - 4);
        c.FillRoundRect(r, 16f, ArtPaint.Vertical(top, bottom));
        c.StrokeRoundRect(new Rect(3, 3, s.X - 6, s.Y - 6), 15f, 3f, rim);
        c.StrokeRoundRect(new Rect(6, 6, s.X - 12, s.Y - 12), 12f, 1.5f, new Color(1f, 1f, 1f, 0.35f));
    }

    private static void Button(IArtCanvas c, Vector2 s, Color top, Color bottom, Color rim)
    {
        // The rim-coloured base reaches down to y 55 on a 56-high button while the face above it
        // ends at 51; the 4 pixels left showing read as the button's thickness.
        c.FillRoundRect(new Rect(2, 4, s.X - 4, s.Y - 5), 16f, rim);
        c.FillRoundRect(new Rect(2, 1, s.X - 4, s.Y - 6), 16f, ArtPaint.Vertical(top, bottom));
        c.StrokeRoundRect(new Rect(3, 2, s.X - 6, s.Y - 8), 15f, 2.5f, rim);
        // gloss on the upper half
        c.FillRoundRect(new Rect(9, 6, s.X - 18, (s.Y - 8) * 0.36f), 8f,
            ArtPaint.Vertical(new Color(1f, 1f, 1f, 0.55f), new Color(1f, 1f, 1f, 0.1f)));
    }

    private static void Star(IArtCanvas c, Vector2 s, Color top, Color bottom, Color rim)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        // Moved down by 2 because a five-pointed star reaches further above its centre than below
        // it: at size 64 it spans about y 4 to 58.
        var center = s / 2f + new Vector2(0, 2);
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up with y pointing down, and turns 36
            // degrees a step. Even points lie on the outer radius (30.08 at size 64), odd ones on
            // the inner (12.8), which makes the five tips.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? s.X * 0.47f : s.X * 0.2f;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        c.FillPolygon(points, ArtPaint.Vertical(top, bottom));
        c.StrokePolyline(points, 3f, true, rim);
        Span<Vector2> shine = stackalloc Vector2[3];
        shine[0] = center + new Vector2(-2, -18);
        shine[1] = center + new Vector2(-8, -4);
        shine[2] = center + new Vector2(2, -4);
        c.FillPolygon(shine, new Color(1f, 1f, 1f, 0.5f));
    }

    private static void Coin(IArtCanvas c, Vector2 s, Color light, Color mid, Color rim, Color emblem)
    {
        // As with the buttons, the rim disc sits lower than the face: at size 64 it ends at y 64
        // and the face at 60, so the coin shows an edge below.
        c.FillEllipse(new Rect(2, 4, s.X - 4, s.Y - 4), rim);
        c.FillEllipse(new Rect(2, 2, s.X - 4, s.Y - 6), ArtPaint.Vertical(light, mid));
        c.StrokeEllipse(new Rect(3, 3, s.X - 6, s.Y - 8), 2.5f, rim);
        c.StrokeEllipse(new Rect(10, 10, s.X - 20, s.Y - 22), 2f, new Color(emblem.R, emblem.G, emblem.B, 0.8f));
        Fish(c, s, emblem);
    }

    private static void Fish(IArtCanvas c, Vector2 s, Color color)
    {
        // The middle of the coin's face, which spans y 2 to s.Y - 4: 31 at size 64.
        var cy = s.Y / 2f - 1f;
        c.FillEllipse(new Rect(s.X * 0.24f, cy - 8f, s.X * 0.4f, 16f), color);
        // The tail's tip at 0.6 lies inside the body, which ends at 0.24 + 0.4 = 0.64 of the
        // width, so no gap opens between them.
        ReadOnlySpan<Vector2> tail = [new(s.X * 0.6f, cy), new(s.X * 0.78f, cy - 9f), new(s.X * 0.78f, cy + 9f)];
        c.FillPolygon(tail, color);
        c.FillEllipse(new Rect(s.X * 0.31f, cy - 3f, 4f, 4f), new Color(1f, 1f, 1f, 0.85f));
    }

    private static void BattleCoin(IArtCanvas c, Vector2 s)
    {
        var rim = Hex(0x1E3F7A);
        c.FillEllipse(new Rect(2, 4, s.X - 4, s.Y - 4), rim);
        c.FillEllipse(new Rect(2, 2, s.X - 4, s.Y - 6), ArtPaint.Vertical(Hex(0xB5E3FF), Hex(0x3C7DD9)));
        c.StrokeEllipse(new Rect(3, 3, s.X - 6, s.Y - 8), 2.5f, rim);
        c.StrokeEllipse(new Rect(10, 10, s.X - 20, s.Y - 22), 2f, new Color(1f, 1f, 1f, 0.7f));
        // Absolute points for a 64 x 64 sprite; unlike the discs around it, the bolt does not
        // follow s.
        ReadOnlySpan<Vector2> bolt =
            [new(35, 11), new(22, 33), new(31, 33), new(27, 51), new(42, 27), new(33, 27), new(38, 11)];
        c.FillPolygon(bolt, Hex(0xFFF4A8));
        c.StrokePolyline(bolt, 2f, true, rim);
    }

    private static void Hook(IArtCanvas c, Vector2 s)
    {
        var steel = Hex(0x2F3B47);
        c.StrokeEllipse(new Rect(s.X / 2f - 5f, 3f, 10f, 10f), 3f, steel);
        c.StrokePolyline([new(s.X / 2f, 13f), new(s.X / 2f, 44f)], 5f, false, steel);
        // From 0 degrees (right) clockwise over 180 is the lower half of the oval, the hook's
        // bend. At width 48 it ends on the left at (8, 43), the first corner of the barb drawn
        // next.
        c.StrokeArc(new Rect(s.X / 2f - 16f, 28f, 16f * 2f, 30f), 0f, 180f, 5f, steel);
        c.FillPolygon([new(s.X / 2f - 16f, 43f), new(s.X / 2f - 20f, 33f), new(s.X / 2f - 11f, 36f)], steel);
        // The light streak is drawn last and one pixel right of the shank's middle, so it lies on
        // top of the steel.
        c.StrokePolyline([new(s.X / 2f + 1f, 14f), new(s.X / 2f + 1f, 42f)], 1.5f, false, Hex(0xB9C7D4));
    }
}
