/*
 * Draws the shop goods that are not equipment as vector shapes and registers them by sprite name
 * in the atlas it is handed. Describe is the entry point: it pairs each name with a size and a
 * painter, and the painters share the ink, white and shine colours and take their hex conversion
 * from EquipmentIcons. Shapes are laid down from back to front, so the order of calls inside a
 * painter decides what covers what. Nearly all coordinates are literal pixels for the sprite's
 * registered size.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Art;

namespace Game.Screens.Economy.Shop.Art;

/// <summary>
/// The pictures of the goods beside equipment: hook bundles, the feed sack, the seven boats, capsules, the four
/// buffs, the advertisement offers' buttons and the cool-down clock.
/// </summary>
public static class GoodsIcons
{
    /// <summary>
    /// The painters do not read this value: their literals assume a 96-pixel square, so a new size
    /// means redrawing the shapes too.
    /// </summary>
    public const int Size = 96;

    private static readonly Color Ink = EquipmentIcons.Hex(0x2E3A46);
    private static readonly Color White = Color.White;
    /// <summary>
    /// White at 55 % opacity, so the colour underneath still shows through a highlight.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    // Hull and cabin colours of the boats, from the rowboat to the yacht.
    private static readonly (uint Hull, uint Cabin, int Decks)[] Boats =
    [
        (0xA67C3A, 0x000000, 0), (0xE8483A, 0xF7F1E6, 1), (0x3C7DD9, 0xF7F1E6, 1), (0xF5A623, 0xFFFFFF, 1),
        (0xF7F1E6, 0x5CB8F2, 2), (0x2F3B47, 0xF7F1E6, 2), (0xFFFFFF, 0xF0C040, 3),
    ];

    public static void Describe(AtlasBuilder atlas)
    {
        // Position gives the name and value gives the number of hooks: entry 0 becomes
        // "IM_hook_01" with one hook, entry 4 "IM_hook_05" with five.
        var hooks = new[] { 1, 2, 3, 4, 5 };
        for (var i = 0; i < hooks.Length; i++)
        {
            // A fresh local for each pass, because the lambda captures variables and not values:
            // one that used i directly would see 5 after the loop and index past the array.
            var count = hooks[i];
            atlas.Sprite($"IM_hook_0{i + 1}", Size, Size, (c, _) => HookBundle(c, count));
        }
        atlas.Sprite("IM_feed_01", Size, Size, (c, _) => FeedSack(c));
        for (var i = 0; i < Boats.Length; i++)
        {
            // Copied per pass for the same reason as the hook count. Boat names count from zero,
            // "IC_boat_00" to "IC_boat_06", where hook names start at 01.
            var look = Boats[i];
            atlas.Sprite($"IC_boat_0{i}", 128, Size, (c, s) => Boat(c, s, look.Hull, look.Cabin, look.Decks));
        }
        // The three capsules use the same colour pairs as their advertisement buttons below;
        // change both to keep them matching.
        atlas.Sprite("IM_capsule_stk", Size, Size, (c, _) => Capsule(c, 0xF77E6E, 0xCF3A2C));
        atlas.Sprite("IM_capsule_xp", Size, Size, (c, _) => Capsule(c, 0x9BE36A, 0x3E9E2C));
        atlas.Sprite("IM_capsule_coin", Size, Size, (c, _) => Capsule(c, 0xFFE07A, 0xE89A10));
        atlas.Sprite("IC_buff_power_img", Size, Size, (c, _) => Buff(c, 0xF77E6E, 0xB8281C, Fist));
        atlas.Sprite("IC_buff_speed_img", Size, Size, (c, _) => Buff(c, 0x5CB8F2, 0x1F78C8, Spin));
        atlas.Sprite("IM_S_damage", Size, Size, (c, _) => Buff(c, 0xFFE07A, 0xE08A10, Bolt));
        atlas.Sprite("IC_buff_line_img", Size, Size, (c, _) => Buff(c, 0x9BE36A, 0x2F7A2A, Wave));
        // The u suffix makes the tuple fields uint, which VideoBadge takes; plain literals of this
        // size would be inferred as int and not compile. The foreach variables are new on each
        // pass, so the lambda can capture them directly.
        foreach (var (name, top, bottom) in new[]
                 {
                     ("IC_AdCoin_Button", 0xFFE98Au, 0xE8A317u), ("IC_AdNeedle_Button", 0xD2D6DBu, 0x6F7882u),
                     ("IC_AdFeed_Button", 0xE8CF8Eu, 0xA67C3Au), ("IC_AdStkCapsule_Button", 0xF77E6Eu, 0xCF3A2Cu),
                     ("IC_AdXpCapsule_Button", 0x9BE36Au, 0x3E9E2Cu), ("IC_AdCoinCapsule_Button", 0xFFE07Au, 0xE89A10u),
                     ("IC_AdMcoin_Button", 0xB5E3FFu, 0x3C7DD9u),
                 })
            atlas.Sprite(name, 64, 64, (c, _) => VideoBadge(c, top, bottom));
        atlas.Sprite("IC_time_icon", 64, 64, (c, _) => Clock(c));
    }

    private static Color Hex(uint rgb) => EquipmentIcons.Hex(rgb);

    /// <summary>
    /// Spreads the hooks evenly about x = 48. Dividing by 2f keeps the half step for even counts:
    /// two hooks stand at 42 and 54, five at 24, 36, 48, 60 and 72.
    /// </summary>
    private static void HookBundle(IArtCanvas c, int count)
    {
        // One to five hooks fanned out over a round card.
        c.FillEllipse(new Rect(8, 10, 80, 80), ArtPaint.Vertical(Hex(0xE6F2FA), Hex(0xB8D4E6)));
        c.StrokeEllipse(new Rect(9, 11, 78, 78), 2.5f, Hex(0x5A7A92));
        for (var i = 0; i < count; i++)
        {
            var x = 48f + (i - (count - 1) / 2f) * 12f;
            // Shifts only the eye and the top of the shank, by -8 to 8 pixels for five hooks, so
            // the tops spread wider than the bends and the bundle fans out.
            var tilt = (i - (count - 1) / 2f) * 4f;
            c.StrokeEllipse(new Rect(x - 4 + tilt, 20, 8, 8), 2.5f, Ink);
            c.StrokePolyline([new(x + tilt, 28), new(x, 62)], 4f, false, Ink);
            c.StrokeArc(new Rect(x - 12, 50, 24, 24), 0f, 180f, 4f, Ink);
            // The barb starts at x - 12, the left end of the half circle drawn just before.
            c.FillPolygon([new(x - 12, 62), new(x - 15, 54), new(x - 8, 57)], Ink);
        }
    }

    private static void FeedSack(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(22, 26, 52, 60), 14f, ArtPaint.Vertical(Hex(0xE8CF8E), Hex(0xA67C3A)));
        c.StrokeRoundRect(new Rect(22, 26, 52, 60), 14f, 3f, Hex(0x6B4A10));
        // The neck reaches down to y = 30 and the body starts at 26, so drawing it second hides
        // the body's top edge where they meet.
        c.FillRoundRect(new Rect(30, 12, 36, 18), 7f, Hex(0xC79A52));
        c.StrokeRoundRect(new Rect(30, 12, 36, 18), 7f, 2.5f, Hex(0x6B4A10));
        c.FillEllipse(new Rect(34, 46, 24, 14), Hex(0x3C7DD9));
        c.FillPolygon([new(56, 53), new(66, 46), new(66, 60)], Hex(0x3C7DD9));
        foreach (var (x, y) in new[] { (72f, 74f), (80f, 82f), (66f, 84f) }) c.FillEllipse(new Rect(x, y, 8, 8), Hex(0x9A5B00));
        c.FillRoundRect(new Rect(28, 30, 20, 6), 3f, Shine);
    }

    /// <summary>
    /// Only the water and the right side of the hull follow the width in s; the cabin stays at
    /// fixed places. At 128 wide the hull's top edge runs from x = 10 to 122.
    /// </summary>
    private static void Boat(IArtCanvas c, Vector2 s, uint hull, uint cabin, int decks)
    {
        // Water line, then the hull seen from the side, then one to three decks of cabin.
        c.FillRoundRect(new Rect(4, 70, s.X - 8, 14), 7f, Hex(0x5CB8F2));
        ReadOnlySpan<Vector2> body = [new(10, 54), new(s.X - 6, 50), new(s.X - 22, 76), new(24, 76)];
        c.FillPolygon(body, ArtPaint.Vertical(Hex(hull), EquipmentIcons.Hex(Darker(hull))));
        c.StrokePolyline(body, 2.5f, true, Ink);
        // The boat without decks gets a slanting pole and leaves early, so the cabin colour
        // 0x000000 in its row is never painted.
        if (decks == 0)
        {
            c.StrokePolyline([new(40, 54), new(70, 36)], 3f, false, Hex(0x6B4A10));
            return;
        }
        for (var d = 0; d < decks; d++)
        {
            // Each deck is 14 narrower and starts 6 further right: widths 56, 42, 28 at x 40, 46,
            // 52. The rise of 13 is one less than the deck height of 14, so no gap opens between
            // decks.
            var w = 56f - d * 14f;
            var x = 40f + d * 6f;
            var y = 40f - d * 13f;
            c.FillRoundRect(new Rect(x, y, w, 14), 4f, Hex(cabin));
            c.StrokeRoundRect(new Rect(x, y, w, 14), 4f, 2f, Ink);
            c.FillRoundRect(new Rect(x + 6, y + 4, w - 12, 5), 2f, Hex(0x1F78C8));
        }
    }

    /// <summary>
    /// Takes three fifths of each channel, multiplying first because 3 / 5 alone is zero in
    /// integers. 0xA67C3A (166, 124, 58) gives 99, 74, 34, or 0x634A22; no channel can exceed 153,
    /// so none spills into its neighbour.
    /// </summary>
    private static uint Darker(uint rgb)
    {
        var r = (rgb >> 16) & 0xFF;
        var g = (rgb >> 8) & 0xFF;
        var b = rgb & 0xFF;
        return (r * 3 / 5 << 16) | (g * 3 / 5 << 8) | (b * 3 / 5);
    }

    /// <summary>
    /// The halves overlap from x = 45 to 51 and the coloured one is painted last, so its rounded
    /// end forms the seam. The ink shape behind shows as a 3-pixel rim.
    /// </summary>
    private static void Capsule(IArtCanvas c, uint top, uint bottom)
    {
        c.FillRoundRect(new Rect(6, 24, 84, 50), 25f, Ink);
        c.FillRoundRect(new Rect(9, 27, 42, 44), 22f, ArtPaint.Vertical(Hex(0xFFFFFF), Hex(0xD2D6DB)));
        c.FillRoundRect(new Rect(45, 27, 42, 44), 22f, ArtPaint.Vertical(Hex(top), Hex(bottom)));
        c.FillRoundRect(new Rect(18, 33, 60, 9), 4.5f, Shine);
    }

    /// <summary>
    /// The symbol receives only the canvas, so it must place itself inside the shield in the same
    /// 96-pixel coordinates. The arrow comes after it and covers whatever reaches the lower right
    /// corner.
    /// </summary>
    private static void Buff(IArtCanvas c, uint top, uint bottom, Action<IArtCanvas> symbol)
    {
        // A shield with the buff's symbol and an up arrow.
        ReadOnlySpan<Vector2> shield = [new(48, 8), new(84, 20), new(78, 60), new(48, 88), new(18, 60), new(12, 20)];
        c.FillPolygon(shield, ArtPaint.Vertical(Hex(top), Hex(bottom)));
        c.StrokePolyline(shield, 3f, true, Ink);
        symbol(c);
        ReadOnlySpan<Vector2> arrow = [new(74, 58), new(86, 72), new(79, 72), new(79, 86), new(69, 86), new(69, 72), new(62, 72)];
        c.FillPolygon(arrow, Hex(0xFFFFFF));
        c.StrokePolyline(arrow, 2f, true, Ink);
    }

    private static void Fist(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(32, 30, 32, 28), 8f, White);
        c.StrokeRoundRect(new Rect(32, 30, 32, 28), 8f, 2.5f, Ink);
        // Lines at x = 40, 48 and 56 split the 32-pixel width into four equal fingers.
        for (var i = 1; i < 4; i++) c.StrokePolyline([new(32 + i * 8, 30), new(32 + i * 8, 42)], 2f, false, Ink);
    }

    private static void Spin(IArtCanvas c)
    {
        // Sweeping 280 degrees leaves an 80-degree gap at the lower left; the arrowhead sits over
        // the arc's starting end.
        c.StrokeArc(new Rect(28, 24, 40, 40), 200f, 280f, 6f, White);
        c.FillPolygon([new(30, 34), new(22, 46), new(38, 46)], White);
    }

    private static void Bolt(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> bolt = [new(54, 18), new(34, 50), new(46, 50), new(40, 76), new(62, 40), new(50, 40), new(58, 18)];
        c.FillPolygon(bolt, White);
        c.StrokePolyline(bolt, 2f, true, Ink);
    }

    private static void Wave(IArtCanvas c)
    {
        c.StrokePolyline([new(24, 48), new(34, 38), new(44, 48), new(54, 38), new(64, 48), new(72, 40)], 5f, false, White);
        c.StrokePolyline([new(24, 60), new(34, 50), new(44, 60), new(54, 50), new(64, 60), new(72, 52)], 3f, false, White);
    }

    private static void VideoBadge(IArtCanvas c, uint top, uint bottom)
    {
        // The ink disc lies 3 pixels lower than the coloured one, leaving a dark crescent below
        // it.
        c.FillEllipse(new Rect(4, 6, 56, 56), Ink);
        c.FillEllipse(new Rect(4, 3, 56, 56), ArtPaint.Vertical(Hex(top), Hex(bottom)));
        c.StrokeEllipse(new Rect(5, 4, 54, 54), 3f, White);
        c.FillPolygon([new(25, 18), new(46, 31), new(25, 44)], White);
        c.StrokePolyline([new(25, 18), new(46, 31), new(25, 44)], 2f, true, Ink);
    }

    private static void Clock(IArtCanvas c)
    {
        c.FillEllipse(new Rect(6, 6, 52, 52), ArtPaint.Vertical(Hex(0xF7F1E6), Hex(0xD2D6DB)));
        c.StrokeEllipse(new Rect(7, 7, 50, 50), 4f, Hex(0x4F565E));
        c.StrokePolyline([new(32, 32), new(32, 16)], 4f, false, Ink);
        c.StrokePolyline([new(32, 32), new(44, 38)], 4f, false, Ink);
        // Painted last to cover the joint of both hands at the centre, (32, 32).
        c.FillEllipse(new Rect(28, 28, 8, 8), Hex(0xD7301F));
    }
}
