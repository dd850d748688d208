/*
 * Draws the aquarium's icons in code and offers them to the interface as one named atlas. AquaMain
 * and AquaUI call Install before the screen needs its sprites; Describe then registers each sprite
 * with a name, a size and a callback that paints it. The painters share no state and work in fixed
 * pixel coordinates with y growing downwards. Each paints from back to front, so the order of its
 * calls decides what covers what.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Screens.Economy.Aqua.Art;

/// <summary>
/// The aquarium sprites in the look of the "Common" atlas: a tank, the star of a fish's rarity, the grade marks
/// (boss, challenge, special), the maximum-size and full-tank badges, the growth gauge, the gift of a watched slot video and the icons of the
/// watch-mode buttons and the list tab.
/// </summary>
public sealed class AquaAtlas : AtlasRecipe
{
    /// <summary>
    /// Install looks for this name and Name returns it, so both must stay the same constant for a
    /// second Install to find the first.
    /// </summary>
    public const string AtlasName = "Aqua";

    public override string Name => AtlasName;

    /// <summary>
    /// May be called repeatedly, as the scene object and the screen both do: the atlas is added
    /// only when none of that name is present.
    /// </summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new AquaAtlas());
    }

    private static Color Hex(uint rgb) => Shop.Art.EquipmentIcons.Hex(rgb);

    private static readonly Color Ink = Hex(0x2E3A46);
    /// <summary>
    /// Partly transparent, so the water's gradient shows through the strip of light on the tank.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.45f);

    /// <summary>
    /// The callbacks ignore their second argument and paint at fixed coordinates, so a changed size
    /// does not move or scale the drawing; change the painter along with it.
    /// </summary>
    public override void Describe(AtlasBuilder atlas)
    {
        atlas.Sprite("Aqua_tank", 128, 96, (c, s) => Tank(c));
        atlas.Sprite("Aqua_star", 32, 32, (c, s) => Star(c, 16, 16, 14f, Hex(0xFFD54A), Hex(0xE09A12)));
        atlas.Sprite("Aqua_max", 48, 48, (c, s) => Badge(c, Hex(0xFFD54A), Hex(0xE08A12), Hex(0x8A5208), arrow: true));
        atlas.Sprite("Aqua_full", 48, 48, (c, s) => Badge(c, Hex(0xFF8A7A), Hex(0xD2402E), Hex(0x7A1E14), arrow: false));
        atlas.Sprite("Aqua_boss", 32, 32, (c, s) => Mark(c, Hex(0xE0463A), Hex(0x8A1E16)));
        atlas.Sprite("Aqua_challenge", 32, 32, (c, s) => Mark(c, Hex(0x4AA8F0), Hex(0x1D5C98)));
        atlas.Sprite("Aqua_special", 32, 32, (c, s) => Mark(c, Hex(0xB48AF0), Hex(0x5E3A98)));
        // The corners end 6 pixels in, a margin of 1 plus a radius of 5, which matches the 6 in
        // each part of the vector; change them together.
        atlas.Sprite("Aqua_gauge", 16, 16, (c, s) => c.FillRoundRect(new Rect(1, 1, 14, 14), 5f, ArtPaint.Vertical(Hex(0x9BE36A), Hex(0x3E9E2C))),
            new Vector4(6, 6, 6, 6));
        atlas.Sprite("IC_shop_gift_icon", 64, 64, (c, s) => Gift(c));
        atlas.Sprite("Aqua_wave", 64, 64, (c, s) => Wave(c));
        atlas.Sprite("Aqua_eye", 64, 64, (c, s) => Eye(c));
        atlas.Sprite("Aqua_list", 64, 64, (c, s) => List(c));
    }

    /// <summary>
    /// The lid reaches 4 pixels past the box on both sides, and the ribbon covers both around x =
    /// 32. The outline follows the box only and comes last, so its top edge at y = 26 crosses the
    /// lid, which ends at 30.
    /// </summary>
    private static void Gift(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(10, 26, 44, 32), 5f, ArtPaint.Vertical(Hex(0xFF8A7A), Hex(0xD2402E)));
        c.FillRoundRect(new Rect(6, 18, 52, 12), 4f, ArtPaint.Vertical(Hex(0xFFA090), Hex(0xE0553F)));
        c.FillRoundRect(new Rect(28, 18, 8, 40), 2f, Hex(0xFFD54A));
        c.FillEllipse(new Rect(16, 6, 16, 14), Hex(0xFFD54A));
        c.FillEllipse(new Rect(32, 6, 16, 14), Hex(0xFFD54A));
        c.StrokeRoundRect(new Rect(10, 26, 44, 32), 5f, 2f, Hex(0x7A1E14));
    }

    private static void Wave(IArtCanvas c)
    {
        // One buffer serves all three rows and is overwritten for each; allocating it inside the
        // loop would use more stack per row, as it is freed only on return.
        Span<Vector2> points = stackalloc Vector2[13];
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < points.Length; i++)
            {
                // Thirteen points run from x = 6 to 6 + 12 * 4.33, about 58, which leaves equal
                // margins in the 64-pixel sprite.
                var x = 6f + i * 4.33f;
                // Rows lie at y = 18, 32 and 46 and swing by 5 at most. Adding the row to the
                // angle shifts each line by one radian, so the three do not run parallel.
                points[i] = new Vector2(x, 18f + row * 14f + 5f * MathF.Sin(i * 0.9f + row));
            }
            c.StrokePolyline(points, 4f, false, Color.White);
        }
    }

    /// <summary>
    /// White, iris and pupil share the centre (32, 32); the small highlight sits up and to the
    /// left, over the edge of the pupil.
    /// </summary>
    private static void Eye(IArtCanvas c)
    {
        c.FillEllipse(new Rect(4, 16, 56, 32), Color.White);
        c.FillEllipse(new Rect(20, 18, 24, 28), Hex(0x2B7FC0));
        c.FillEllipse(new Rect(27, 25, 10, 14), Ink);
        c.FillEllipse(new Rect(24, 22, 6, 6), Color.White);
    }

    private static void List(IArtCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Dot and bar share a centre line although their heights differ: 12 + 5 and 13 + 4
            // both give y = 17 in the first row, then 33 and 49.
            c.FillEllipse(new Rect(6, 12 + i * 16, 10, 10), Color.White);
            c.FillRoundRect(new Rect(22, 13 + i * 16, 36, 8), 4f, Color.White);
        }
    }

    private static void Tank(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(6, 8, 116, 82), 12f, ArtPaint.Vertical(Hex(0x9AD8F5), Hex(0x2B7FC0)));
        c.FillRoundRect(new Rect(10, 66, 108, 20), 8f, ArtPaint.Vertical(Hex(0xF1D9A0), Hex(0xC9A25E)));
        // Each tail's tip touches its body at about mid-height, and its side sets the direction:
        // this fish has its tail on the left and looks right, the next one looks left.
        c.FillEllipse(new Rect(30, 36, 26, 14), Hex(0xF39A3C));
        c.FillPolygon([new Vector2(30, 43), new Vector2(20, 36), new Vector2(20, 50)], Hex(0xF39A3C));
        c.FillEllipse(new Rect(74, 24, 20, 11), Hex(0xFFD54A));
        c.FillPolygon([new Vector2(94, 29), new Vector2(102, 23), new Vector2(102, 35)], Hex(0xFFD54A));
        c.FillRoundRect(new Rect(14, 12, 100, 8), 4f, Shine);
        // Last, so that the dark frame lies over the edge of the water.
        c.StrokeRoundRect(new Rect(6, 8, 116, 82), 12f, 3f, Ink);
    }

    /// <summary>
    /// Builds a five-pointed star from ten corners, alternating between the full radius and 0.45 of
    /// it.
    /// </summary>
    private static void Star(IArtCanvas c, float cx, float cy, float r, Color top, Color bottom)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees per corner. With centre 16 and radius 14,
            // corner 0 is (16, 2) and corner 1, at radius 6.3, is about (19.7, 10.9).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        c.FillPolygon(points, ArtPaint.Vertical(top, bottom));
        c.StrokePolyline(points, 1.5f, true, Hex(0x8A5208));
    }

    /// <summary>
    /// One disc with two symbols: an upward arrow for the maximum-size badge, a level bar for the
    /// full-tank badge. Both are centred on x = 24.
    /// </summary>
    private static void Badge(IArtCanvas c, Color top, Color bottom, Color edge, bool arrow)
    {
        c.FillEllipse(new Rect(3, 3, 42, 42), ArtPaint.Vertical(top, bottom));
        c.StrokeEllipse(new Rect(4, 4, 40, 40), 2.5f, edge);
        if (arrow)
        {
            c.FillPolygon([new Vector2(24, 10), new Vector2(36, 24), new Vector2(28, 24), new Vector2(28, 36),
                new Vector2(20, 36), new Vector2(20, 24), new Vector2(12, 24)], Color.White);
        }
        else
        {
            c.FillRoundRect(new Rect(12, 20, 24, 8), 3f, Color.White);
        }
    }

    /// <summary>
    /// The three grade marks differ in colour only. The outline runs 1 pixel inside the diamond's
    /// corners, which keeps the line away from the sprite's border.
    /// </summary>
    private static void Mark(IArtCanvas c, Color fill, Color edge)
    {
        c.FillPolygon([new Vector2(16, 2), new Vector2(30, 16), new Vector2(16, 30), new Vector2(2, 16)], ArtPaint.Vertical(fill, edge));
        c.StrokePolyline([new Vector2(16, 3), new Vector2(29, 16), new Vector2(16, 29), new Vector2(3, 16)], 1.5f, true, edge);
        c.FillEllipse(new Rect(12, 12, 8, 8), Color.White);
    }
}
