/*
 * Draws a set of small interface icons in code and offers them as one named atlas. Install
 * registers the recipe with the running UI system; Describe then lists each sprite with its name,
 * its pixel size and a callback that paints it. The callbacks lead to one drawing method per
 * motif, a few of which take colours or a flag to serve several sprites. Coordinates are sprite
 * pixels with y growing downwards, and later shapes cover earlier ones, so the order of the calls
 * within a method is part of the picture.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Framework.Art;

/// <summary>
/// The icons of the parts every screen shares (top bar, menu panel, settings switches, marks): flat shapes with one
/// highlight in the look of the "Common" atlas, drawn at 64 px so that they stay readable down to 40 px.
/// </summary>
public sealed class SharedPartsAtlas : AtlasRecipe
{
    public const string AtlasName = "SharedParts";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        // UISystem.Current must be set up before this is called. The name check makes a repeated
        // call do nothing.
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new SharedPartsAtlas());
    }

    private static readonly Color Ink = Hex(0x2E3A46);
    private static readonly Color White = Hex(0xFFFFFF);
    /// <summary>
    /// Half-transparent white, laid over a finished shape as its highlight so that the colour below
    /// shows through.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.5f);

    public override void Describe(AtlasBuilder atlas)
    {
        atlas.Sprite("IC_menu", 64, 64, (c, s) =>
        {
            // The bars start at y 15, 29 and 43 and are 7 high, so the last ends at 50 and the
            // stack sits about centred in the 64 px sprite.
            for (var i = 0; i < 3; i++) Bar(c, new Rect(12, 15 + i * 14, 40, 7), White);
        });
        // This sprite is 48 px wide and high, so its coordinates are centred on 24: both bars of
        // the plus run from 11 to 37 and are 8 thick, from 20 to 28.
        atlas.Sprite("IC_plus", 48, 48, (c, s) =>
        {
            c.FillEllipse(new Rect(2, 2, 44, 44), ArtPaint.Vertical(Hex(0x9BE36A), Hex(0x3E9E2C)));
            c.StrokeEllipse(new Rect(3, 3, 42, 42), 2.5f, Hex(0x24661A));
            c.FillRoundRect(new Rect(20, 11, 8, 26), 3f, White);
            c.FillRoundRect(new Rect(11, 20, 26, 8), 3f, White);
        });
        atlas.Sprite("IC_new", 64, 64, (c, s) => NewBadge(c));
        atlas.Sprite("IC_lock", 64, 64, (c, s) => Lock(c));
        atlas.Sprite("IC_shop", 64, 64, (c, s) => Shop(c));
        atlas.Sprite("IC_home", 64, 64, (c, s) => Home(c));
        atlas.Sprite("IC_map", 64, 64, (c, s) => Map(c));
        atlas.Sprite("IC_fishbook", 64, 64, (c, s) => Book(c, Hex(0x5CB8F2), Hex(0x1F78C8), fish: true));
        atlas.Sprite("IC_treasurebook", 64, 64, (c, s) => Chest(c));
        atlas.Sprite("IC_setting", 64, 64, (c, s) => Gear(c));
        atlas.Sprite("IC_back", 64, 64, (c, s) => Back(c));
        atlas.Sprite("IC_language", 64, 64, (c, s) => Globe(c));
        atlas.Sprite("IC_signin", 64, 64, (c, s) => Person(c));
        atlas.Sprite("IC_support", 64, 64, (c, s) => Headset(c));
        // Both cloud sprites share one method; the flag picks the arrow's direction and colour.
        atlas.Sprite("IC_cloud_save", 64, 64, (c, s) => Cloud(c, up: true));
        atlas.Sprite("IC_cloud_load", 64, 64, (c, s) => Cloud(c, up: false));
        atlas.Sprite("IC_vibration", 64, 64, (c, s) => Vibration(c));
        atlas.Sprite("IC_sound", 64, 64, (c, s) => Speaker(c));
        atlas.Sprite("IC_unit", 64, 64, (c, s) => Ruler(c));
        atlas.Sprite("IC_notice", 64, 64, (c, s) => Bell(c));
        atlas.Sprite("IC_night", 64, 64, (c, s) => Moon(c));
        atlas.Sprite("IC_level", 64, 64, (c, s) => LevelBadge(c));
        atlas.Sprite("IC_video", 64, 64, (c, s) => Video(c));
        atlas.Sprite("IC_feed", 64, 64, (c, s) => Feed(c));
        // The three capsules differ in the colours of their left half alone.
        atlas.Sprite("IC_capsule_xp", 64, 64, (c, s) => Capsule(c, Hex(0x9BE36A), Hex(0x3E9E2C)));
        atlas.Sprite("IC_capsule_coin", 64, 64, (c, s) => Capsule(c, Hex(0xFFE07A), Hex(0xE89A10)));
        atlas.Sprite("IC_capsule_strike", 64, 64, (c, s) => Capsule(c, Hex(0xF77E6E), Hex(0xCF3A2C)));
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0x2E3A46 gives 46, 58 and 70, each divided by
    /// 255. Bits above the lower 24 are masked off, so transparency has to come through the alpha
    /// parameter.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// A radius of half the height makes the ends full half-circles, 3.5 for a bar 7 high.
    /// </summary>
    private static void Bar(IArtCanvas c, Rect r, Color color) => c.FillRoundRect(r, r.Height / 2f, color);

    // A round red badge with a white exclamation mark: "something new here", in every language.
    private static void NewBadge(IArtCanvas c)
    {
        // The dark disc lies 3 px lower than the red one painted over it, so a thin rim remains at
        // the bottom as a shadow.
        c.FillEllipse(new Rect(4, 6, 56, 56), Hex(0x85201A));
        c.FillEllipse(new Rect(4, 3, 56, 56), ArtPaint.Vertical(Hex(0xFF8A6E), Hex(0xD7301F)));
        c.StrokeEllipse(new Rect(5, 4, 54, 54), 3f, White);
        c.FillRoundRect(new Rect(27, 13, 10, 25), 5f, White);
        // Bar and dot share the centre line x = 32: 27 + 10 / 2 and 26.5 + 11 / 2.
        c.FillEllipse(new Rect(26.5f, 42, 11, 11), White);
        c.FillRoundRect(new Rect(14, 9, 16, 6), 3f, Shine);
    }

    private static void Lock(IArtCanvas c)
    {
        var steel = Hex(0x4F565E);
        // The shackle is the upper half of an ellipse whose middle is at y 25. The two straight
        // legs take over there, at x 18 and 46, and run down to 31.
        c.StrokeArc(new Rect(18, 8, 28, 34), 180f, 180f, 7f, steel);
        c.StrokePolyline([new(18, 25), new(18, 31)], 7f, false, steel);
        c.StrokePolyline([new(46, 25), new(46, 31)], 7f, false, steel);
        // Painted after the shackle, so the body, which starts at y 28, hides the ends of the
        // legs.
        c.FillRoundRect(new Rect(10, 28, 44, 30), 7f, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xE89A10)));
        c.StrokeRoundRect(new Rect(11, 29, 42, 28), 6f, 2.5f, Hex(0x9A6208));
        c.FillEllipse(new Rect(27, 36, 10, 10), Hex(0x6B4A10));
        c.FillRoundRect(new Rect(30, 42, 4, 9), 2f, Hex(0x6B4A10));
    }

    private static void Shop(IArtCanvas c)
    {
        // A market stall: striped awning over a counter.
        c.FillRoundRect(new Rect(10, 30, 44, 26), 5f, ArtPaint.Vertical(Hex(0xF7F1E6), Hex(0xD9C8AA)));
        c.StrokeRoundRect(new Rect(10, 30, 44, 26), 5f, 2.5f, Hex(0x8A6A48));
        c.FillRoundRect(new Rect(26, 38, 12, 18), 2f, Hex(0x8A6A48));
        for (var i = 0; i < 4; i++)
        {
            // Even stripes are red and odd ones white. Four stripes of 13 px starting at x 6 end
            // at 58, which is exactly the width of the outline below.
            var color = i % 2 == 0 ? Hex(0xE8483A) : White;
            c.FillRoundRect(new Rect(6 + i * 13, 12, 13, 18), 2f, color);
        }
        c.StrokeRoundRect(new Rect(6, 12, 52, 18), 3f, 2.5f, Hex(0x85201A));
        // The scallops are centred on y 30, the awning's lower edge, and repeat the stripe's
        // position and colour so that each looks like its rounded end. They come after the outline
        // and cover its bottom line.
        for (var i = 0; i < 4; i++) c.FillEllipse(new Rect(6 + i * 13, 24, 13, 12), i % 2 == 0 ? Hex(0xE8483A) : White);
    }

    private static void Home(IArtCanvas c)
    {
        // The lobby's cabin: plank walls under a red roof, with its door.
        c.FillRoundRect(new Rect(14, 28, 36, 28), 3f, ArtPaint.Vertical(Hex(0xE0B27A), Hex(0xB07A45)));
        c.StrokeRoundRect(new Rect(14, 28, 36, 28), 3f, 2.5f, Hex(0x6B4A2A));
        // The eaves at x 6 and 58 stand 8 px out from the walls on both sides, and the roof's base
        // at y 32 overlaps the top of the walls at 28, so no gap shows.
        ReadOnlySpan<Vector2> roof = [new(6, 32), new(32, 8), new(58, 32)];
        c.FillPolygon(roof, ArtPaint.Vertical(Hex(0xF0665A), Hex(0xC8362A)));
        c.StrokePolyline(roof, 3f, true, Hex(0x85201A));
        c.FillRoundRect(new Rect(27, 38, 10, 18), 2f, Hex(0x6B4A2A));
    }

    private static void Map(IArtCanvas c)
    {
        // The top and bottom edges step up and down by 6 px at the same x values, 22 and 42, which
        // makes the sheet look folded in three.
        ReadOnlySpan<Vector2> sheet = [new(6, 14), new(22, 8), new(42, 14), new(58, 8), new(58, 50), new(42, 56), new(22, 50), new(6, 56)];
        c.FillPolygon(sheet, ArtPaint.Vertical(Hex(0xFFF3C8), Hex(0xEED9A0)));
        // The middle panel reuses the sheet's own fold points; if those move, these four corners
        // must move with them.
        c.FillPolygon([new(22, 8), new(42, 14), new(42, 56), new(22, 50)], Hex(0xE2C98A));
        c.StrokePolyline(sheet, 2.5f, true, Hex(0x8A6A48));
        c.StrokePolyline([new(13, 40), new(22, 30), new(33, 38), new(44, 24)], 3f, false, Hex(0xD7301F));
        // The marker covers the route's last point at (44, 24), so the line seems to end in it.
        c.FillEllipse(new Rect(42, 18, 10, 10), Hex(0xD7301F));
    }

    private static void Book(IArtCanvas c, Color top, Color bottom, bool fish)
    {
        // The back cover is set 2 px right and 3 px down from the front one, so its edge shows as
        // thickness.
        c.FillRoundRect(new Rect(12, 10, 42, 48), 5f, Hex(0x0F4C86));
        c.FillRoundRect(new Rect(10, 7, 42, 48), 5f, ArtPaint.Vertical(top, bottom));
        c.FillRoundRect(new Rect(10, 7, 8, 48), 3f, Hex(0x0F4C86, 0.55f));
        c.FillRoundRect(new Rect(48, 11, 6, 44), 2f, Hex(0xF7F1E6));
        // Without the fish the book keeps a plain cover.
        if (!fish) return;
        c.FillEllipse(new Rect(22, 24, 20, 12), White);
        // The tail begins at x 40, inside the body that reaches to 42, so the two white shapes
        // join without a seam.
        c.FillPolygon([new(40, 30), new(48, 23), new(48, 37)], White);
        c.FillEllipse(new Rect(26, 28, 4, 4), Hex(0x0F4C86));
    }

    private static void Chest(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(8, 28, 48, 28), 4f, ArtPaint.Vertical(Hex(0xC07A3A), Hex(0x8A4E1E)));
        // The lid reaches down to y 32, over the body that starts at 28; the gold band from 28 to
        // 33 then hides that edge.
        c.FillRoundRect(new Rect(8, 12, 48, 20), 9f, ArtPaint.Vertical(Hex(0xD9904A), Hex(0xA05E26)));
        // One outline from y 12 to 56 goes round lid and body together, so they read as one box.
        c.StrokeRoundRect(new Rect(8, 12, 48, 44), 6f, 2.5f, Hex(0x5A3212));
        c.FillRoundRect(new Rect(8, 28, 48, 5), 1f, Hex(0xFFD54A));
        c.FillRoundRect(new Rect(26, 26, 12, 14), 3f, Hex(0xFFD54A));
        c.StrokeRoundRect(new Rect(26, 26, 12, 14), 3f, 2f, Hex(0x9A6208));
        c.FillRoundRect(new Rect(14, 15, 16, 4), 2f, Shine);
    }

    private static void Gear(IArtCanvas c)
    {
        Span<Vector2> teeth = stackalloc Vector2[16];
        var center = new Vector2(32, 32);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen points stand 22.5 degrees apart and alternate between radius 27 and 20,
            // giving eight teeth. Point 0 is at (59, 32) and point 1 at about (50.5, 39.7).
            var angle = i * MathF.PI / 8f;
            var radius = i % 2 == 0 ? 27f : 20f;
            teeth[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        c.FillPolygon(teeth, ArtPaint.Vertical(Hex(0xE6EBF0), Hex(0x8C949D)));
        c.StrokePolyline(teeth, 2.5f, true, Hex(0x4F565E));
        c.FillEllipse(new Rect(21, 21, 22, 22), ArtPaint.Vertical(Hex(0xBFC6CE), Hex(0x8C949D)));
        c.FillEllipse(new Rect(26, 26, 12, 12), Hex(0x4F565E));
    }

    private static void Back(IArtCanvas c)
    {
        // The outline mirrors about y = 32: the head spans 10 to 54 and the shaft 22 to 42.
        ReadOnlySpan<Vector2> arrow = [new(8, 32), new(30, 10), new(30, 22), new(56, 22), new(56, 42), new(30, 42), new(30, 54)];
        c.FillPolygon(arrow, ArtPaint.Vertical(White, Hex(0xD8E2EC)));
        c.StrokePolyline(arrow, 3f, true, Hex(0x35506B));
    }

    private static void Globe(IArtCanvas c)
    {
        c.FillEllipse(new Rect(6, 6, 52, 52), ArtPaint.Vertical(Hex(0x7FD0FF), Hex(0x1F78C8)));
        c.FillPolygon([new(18, 16), new(30, 12), new(32, 24), new(22, 32), new(14, 26)], Hex(0x5CC24A));
        c.FillPolygon([new(36, 34), new(48, 30), new(50, 44), new(40, 52)], Hex(0x5CC24A));
        // The rim and the grid lines come after the land, so they run across it. The narrow
        // ellipse is a pair of meridians and the line at y 32 the equator.
        c.StrokeEllipse(new Rect(6, 6, 52, 52), 3f, Hex(0x0F4C86));
        c.StrokeEllipse(new Rect(20, 6, 24, 52), 2f, Hex(0xFFFFFF, 0.7f));
        c.StrokePolyline([new(7, 32), new(57, 32)], 2f, false, Hex(0xFFFFFF, 0.7f));
    }

    private static void Person(IArtCanvas c)
    {
        c.FillEllipse(new Rect(21, 6, 22, 22), ArtPaint.Vertical(Hex(0xFFE0B8), Hex(0xE8B888)));
        c.StrokeEllipse(new Rect(21, 6, 22, 22), 2.5f, Hex(0x8A5A30));
        // The shoulders start at y 32, 4 px below the head, so both shapes keep their own outline.
        c.FillRoundRect(new Rect(10, 32, 44, 26), 12f, ArtPaint.Vertical(Hex(0x8EDB5A), Hex(0x3E9E2C)));
        c.StrokeRoundRect(new Rect(10, 32, 44, 26), 12f, 2.5f, Hex(0x24661A));
    }

    private static void Headset(IArtCanvas c)
    {
        // The band's ends lie at x 10 and 54 near y 30, where the ear cups painted next cover
        // them.
        c.StrokeArc(new Rect(10, 8, 44, 44), 180f, 180f, 6f, Ink);
        c.FillRoundRect(new Rect(6, 28, 14, 22), 6f, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF0A91E)));
        c.FillRoundRect(new Rect(44, 28, 14, 22), 6f, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF0A91E)));
        c.StrokeRoundRect(new Rect(6, 28, 14, 22), 6f, 2f, Hex(0x9A6208));
        c.StrokeRoundRect(new Rect(44, 28, 14, 22), 6f, 2f, Hex(0x9A6208));
        // The arm of the microphone sweeps 90 degrees, from 20 to 110, towards the dot drawn after
        // it.
        c.StrokeArc(new Rect(14, 34, 36, 24), 20f, 90f, 3.5f, Ink);
        c.FillEllipse(new Rect(26, 52, 9, 7), Ink);
    }

    private static void Cloud(IArtCanvas c, bool up)
    {
        // The puffs and the base overlap, share one paint and have no outline, so they merge into
        // a single cloud.
        var paint = ArtPaint.Vertical(White, Hex(0xC8DCEE));
        c.FillEllipse(new Rect(6, 24, 26, 24), paint);
        c.FillEllipse(new Rect(18, 10, 30, 30), paint);
        c.FillEllipse(new Rect(34, 22, 24, 26), paint);
        c.FillRoundRect(new Rect(14, 32, 36, 16), 8f, paint);
        // The cast gives the conditional its type, as a collection expression has none of its own;
        // the second branch converts to it. The up arrow has its tip at y 24 and its tail at 56,
        // the down arrow its tip at 58 and its tail at 26.
        var arrow = up
            ? (ReadOnlySpan<Vector2>)[new(32, 24), new(44, 38), new(37, 38), new(37, 56), new(27, 56), new(27, 38), new(20, 38)]
            : [new(32, 58), new(44, 44), new(37, 44), new(37, 26), new(27, 26), new(27, 44), new(20, 44)];
        c.FillPolygon(arrow, up ? Hex(0x3E9E2C) : Hex(0x1F78C8));
        c.StrokePolyline(arrow, 2f, true, Hex(0x1B2A38));
    }

    private static void Vibration(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(21, 8, 22, 48), 5f, ArtPaint.Vertical(Hex(0x5A6878), Hex(0x2E3A46)));
        c.FillRoundRect(new Rect(24, 13, 16, 34), 2f, Hex(0x8FD0FF));
        c.FillEllipse(new Rect(29, 49, 6, 5), Hex(0xBFC6CE));
        c.StrokePolyline([new(14, 20), new(9, 26), new(14, 32), new(9, 38), new(14, 44)], 3f, false, Ink);
        // Mirrors the left zigzag about x = 32, so 14 becomes 50 and 9 becomes 55; change both
        // together.
        c.StrokePolyline([new(50, 20), new(55, 26), new(50, 32), new(55, 38), new(50, 44)], 3f, false, Ink);
    }

    private static void Speaker(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> cone = [new(8, 24), new(20, 24), new(34, 10), new(34, 54), new(20, 40), new(8, 40)];
        c.FillPolygon(cone, ArtPaint.Vertical(Hex(0x5A6878), Hex(0x2E3A46)));
        // Starting at -55 and sweeping 110 degrees centres each wave on the cone's axis, y 32. The
        // boxes end at x 46 and 56, which sets the outer wave 10 px further out.
        c.StrokeArc(new Rect(26, 20, 20, 24), -55f, 110f, 3.5f, Ink);
        c.StrokeArc(new Rect(24, 12, 32, 40), -55f, 110f, 3.5f, Ink);
    }

    private static void Ruler(IArtCanvas c)
    {
        c.FillPolygon([new(6, 42), new(42, 6), new(58, 22), new(22, 58)], ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF0A91E)));
        c.StrokePolyline([new(6, 42), new(42, 6), new(58, 22), new(22, 58)], 2.5f, true, Hex(0x9A6208));
        // Counting from 1 to 5 leaves the two corners of the edge without a mark.
        for (var i = 1; i < 6; i++)
        {
            // Walks along the upper left edge in sixths: i = 3 gives (24, 24).
            var p = new Vector2(6, 42) + new Vector2(36, -36) * (i / 6f);
            var len = i % 2 == 0 ? 10f : 6f;
            // The factor is 1 / √2, so the tick is really len px long and stands at a right angle
            // to the edge. For i = 2 it runs from (18, 30) to about (25.1, 37.1).
            c.StrokePolyline([p, p + new Vector2(len, len) * 0.7071f], 2.5f, false, Hex(0x6B4A10));
        }
    }

    private static void Bell(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> bell = [new(32, 8), new(44, 14), new(46, 38), new(54, 46), new(10, 46), new(18, 38), new(20, 14)];
        c.FillPolygon(bell, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF0A91E)));
        c.StrokePolyline(bell, 2.5f, true, Hex(0x9A6208));
        // The clapper starts at y 46, right at the bell's lower rim.
        c.FillEllipse(new Rect(26, 46, 12, 10), Hex(0x9A6208));
        c.FillRoundRect(new Rect(24, 16, 5, 16), 2.5f, Shine);
    }

    private static void Moon(IArtCanvas c)
    {
        c.FillEllipse(new Rect(8, 8, 48, 48), ArtPaint.Vertical(Hex(0xFFF3B0), Hex(0xF0C84A)));
        // The crescent comes from painting a dark disc over the bright one, not from cutting it,
        // so the dark blue stays part of the icon. Its centre is (44, 24) against (32, 32), which
        // leaves the light at the lower left.
        c.FillEllipse(new Rect(22, 2, 44, 44), Hex(0x27476A));
        c.StrokeArc(new Rect(8, 8, 48, 48), 60f, 200f, 2.5f, Hex(0x9A7A10));
    }

    private static void LevelBadge(IArtCanvas c)
    {
        Span<Vector2> star = stackalloc Vector2[10];
        // The centre is 2 px below the middle because a star reaches less far down than up: with
        // radius 30 its tip is at y 4 and its lower points at about 58.3.
        var center = new Vector2(32, 34);
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first outer point at the top; steps of 36 degrees
            // alternate outer and inner points, so i = 5 is the inner notch at (32, 51).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 30f : 17f;
            star[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        c.FillPolygon(star, ArtPaint.Vertical(Hex(0xFFF07A), Hex(0xF5A623)));
        c.StrokePolyline(star, 3f, true, Hex(0x9A5B00));
    }

    private static void Video(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(6, 14, 38, 36), 7f, ArtPaint.Vertical(Hex(0xF77E6E), Hex(0xCF3A2C)));
        c.StrokeRoundRect(new Rect(6, 14, 38, 36), 7f, 2.5f, Hex(0x85201A));
        // The lens begins at x 44, exactly where the camera body ends.
        c.FillPolygon([new(44, 26), new(58, 18), new(58, 46), new(44, 38)], Hex(0xCF3A2C));
        c.FillPolygon([new(20, 22), new(34, 32), new(20, 42)], White);
    }

    // A sack of feed pellets.
    private static void Feed(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(12, 18, 40, 40), 10f, ArtPaint.Vertical(Hex(0xE8C890), Hex(0xB8925A)));
        c.StrokeRoundRect(new Rect(12, 18, 40, 40), 10f, 2.5f, Hex(0x6B4A20));
        c.FillPolygon([new(20, 18), new(26, 8), new(38, 8), new(44, 18)], Hex(0xC8A46A));
        // Left open, unlike the other outlined polygons, so no extra line crosses where the neck
        // meets the sack.
        c.StrokePolyline([new(20, 18), new(26, 8), new(38, 8), new(44, 18)], 2.5f, false, Hex(0x6B4A20));
        // The pellets sit at x 20, 29 and 38, with the middle one 6 px lower.
        for (var i = 0; i < 3; i++) c.FillEllipse(new Rect(20 + i * 9, 34 + (i % 2) * 6, 8, 8), Hex(0x8A4E1E));
    }

    // A two-coloured capsule lying across the icon, coloured by what it boosts.
    private static void Capsule(IArtCanvas c, Color top, Color bottom)
    {
        c.FillRoundRect(new Rect(6, 20, 52, 26), 13f, ArtPaint.Vertical(White, Hex(0xC8D2DC)));
        c.FillRoundRect(new Rect(6, 20, 26, 26), 13f, ArtPaint.Vertical(top, bottom));
        // The coloured end is a full circle of 26 px, so its right side is round. This
        // square-cornered patch fills that side up to x 32 and makes a straight seam in the middle
        // of the capsule.
        c.FillRoundRect(new Rect(20, 20, 12, 26), 0f, ArtPaint.Vertical(top, bottom));
        // The outline follows both halves, so that neither paints over it.
        c.StrokeRoundRect(new Rect(6, 20, 52, 26), 13f, 2.5f, Ink);
        c.FillRoundRect(new Rect(12, 24, 18, 5), 2.5f, Shine);
    }
}
