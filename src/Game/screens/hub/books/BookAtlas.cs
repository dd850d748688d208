/*
 * Draws the book pictures in code, so no image files are read here. Install registers the recipe,
 * and Describe names each sprite and hands over a callback that paints it on a canvas. A
 * treasure's callback goes through Paint, which lays a shadow and then calls the shape method that
 * the Treasures table pairs with two colours. The shape methods hold no state and use fixed
 * coordinates laid out for a 96 by 96 cell. Within each one later calls cover earlier ones, so the
 * order of the calls is part of the picture.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Screens.Hub;

/// <summary>
/// The pictures of the two books: the 48 treasures ("IM_treasure_01" to "IM_treasure_48") and the unfound one
/// ("IM_nothing"), the glow of a fish whose reward is ready, and the round help badge; flat shapes with one
/// highlight and a darker rim, in the look of the "Common" atlas.
/// </summary>
public sealed class BookAtlas : AtlasRecipe
{
    /// <summary>
    /// Used both as the recipe's Name and in the check in Install, so the two can't drift apart.
    /// </summary>
    public const string AtlasName = "Book";
    /// <summary>
    /// Side of the treasure and "IM_nothing" sprites; the glow (128) and the help badge (64) set
    /// their own. The shapes don't read it, so a new value here would not rescale their
    /// coordinates.
    /// </summary>
    public const int Size = 96;

    public override string Name => AtlasName;

    /// <summary>
    /// Can be called again: while an atlas of this name is present, nothing is added.
    /// UISystem.Current must exist by then, as it is used without a null check.
    /// </summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new BookAtlas());
    }

    /// <summary>
    /// The common signature lets one table row pick any drawing method. Several rows reuse a method
    /// with other colours: Gem, for instance, draws treasures 35, 36 and 43 to 46.
    /// </summary>
    private delegate void Shape(IArtCanvas c, Color light, Color dark);

    // The shape and colours of each treasure, in number order; each group keeps to its own range of colours.
    private static readonly (Shape Shape, uint Light, uint Dark)[] Treasures =
    [
        (Bell, 0xFFD45C, 0xA8700E), (Anchor, 0xA7B3BE, 0x55606B), (Wheel, 0xC98A4B, 0x6B3E17), (Hourglass, 0xE9C98A, 0x8C6A2E),
        (Wheel, 0xFFD45C, 0x8C5A00), (Lantern, 0xFFB347, 0x8C4A00), (Bottle, 0x8EDB9A, 0x2E7A3E), (Vase, 0xE6F0FA, 0x3E6FA8),
        (Watch, 0xFFE07A, 0x9A6208), (Key, 0xE8B04A, 0x7A4E00), (Chest, 0xC98A4B, 0x5A3010), (Mask, 0xD9B38C, 0x6B4522),
        (Coin, 0xFFE07A, 0xC98A12), (Coin, 0xEEF2F6, 0x8A96A2), (Hook, 0xC9D2DB, 0x4F565E), (Sword, 0xE6ECF2, 0x5A6470),
        (Pistol, 0xB0876A, 0x4A2E1A), (Spyglass, 0xE8B04A, 0x6B4522), (Compass, 0xF2E6C8, 0x8C6A2E), (Scroll, 0xF2E2B8, 0x9A7A44),
        (Hat, 0x4A4A5A, 0x15151F), (Ring, 0xF25C5C, 0x9A1A1A), (Goblet, 0xEEF2F6, 0x6B7682), (Flag, 0x3A3A48, 0x101018),
        (Vase, 0xE09A5C, 0x8C4A1E), (Hat, 0xD9A55C, 0x7A4E1A), (Tablet, 0xB8BEC6, 0x5A626C), (Scroll, 0xE9D9AE, 0x8C7444),
        (Mask, 0x7CD6A0, 0x1E7A4A), (Mask, 0xFFD45C, 0xA8700E), (Skull, 0xCDEFFF, 0x5A9AC8), (Goblet, 0xFFE07A, 0xB8800E),
        (Orb, 0x7FE3F0, 0x1E7A9A), (Trident, 0xFFD45C, 0x8C5A00), (Gem, 0xFFC25C, 0xB8600E), (Gem, 0xC89AF2, 0x6A2EA8),
        (Pearl, 0xFFFFFF, 0xC9C2D9), (Pearl, 0x6A6A82, 0x15151F), (Coral, 0xFF7A6A, 0xB8281C), (Shell, 0xFFD9C2, 0xC97A5C),
        (Nautilus, 0xF2E2C8, 0xB86A3E), (Orb, 0xE6ECFF, 0x8A96C8), (Gem, 0x5C8AF2, 0x1A3A9A), (Gem, 0x5CE08A, 0x1A8A4A),
        (Gem, 0x8AF2F2, 0x2EA8B8), (Gem, 0xFFFFFF, 0xA8C8E0), (Comb, 0xF7B8D0, 0xB85C8A), (Crown, 0xFFD45C, 0xB8600E),
    ];

    public override void Describe(AtlasBuilder atlas)
    {
        // The position in the table decides the sprite's name: index 0 (Bell) becomes
        // "IM_treasure_01" and index 47 (Crown) "IM_treasure_48". Inserting or moving a row would
        // therefore give other treasures the wrong picture.
        for (var i = 0; i < Treasures.Length; i++)
        {
            // Declared inside the loop, so each callback captures its own shape and colours rather
            // than those of the last row.
            var (shape, light, dark) = Treasures[i];
            atlas.Sprite($"IM_treasure_{i + 1:00}", Size, Size, (c, _) => Paint(c, shape, Hex(light), Hex(dark)));
        }
        atlas.Sprite("IM_nothing", Size, Size, (c, _) => Nothing(c));
        // The ellipse spans 24 to 104 of 128, which leaves a margin of 24 on each side, more than
        // the 18 given to the paint.
        atlas.Sprite("Book_Glow", 128, 128, (c, _) =>
            c.FillEllipse(new Rect(24, 24, 80, 80), new ArtPaint(Hex(0xFFE98A, 0.85f), null, 18f)));
        atlas.Sprite("Book_Help", 64, 64, (c, _) =>
        {
            c.FillEllipse(new Rect(4, 4, 56, 56), ArtPaint.Vertical(Hex(0x5CB8F2), Hex(0x1F78C8)));
            c.StrokeEllipse(new Rect(5, 5, 54, 54), 3f, Hex(0x0F4C86));
            // 32 is the middle of the 64-unit badge, and scale 1 keeps the mark inside the disc:
            // it runs from about y 8 to y 51.
            QuestionMark(c, Hex(0xFFFFFF), 32f, 1f);
        });
    }

    /// <summary>
    /// The shadow comes first so that the shape covers its upper part; it spans y 76 to 88, where
    /// most shapes have their foot.
    /// </summary>
    private static void Paint(IArtCanvas c, Shape shape, Color light, Color dark)
    {
        // A soft shadow under every treasure, so that each stands on the cell.
        c.FillEllipse(new Rect(18, 76, 60, 12), new ArtPaint(Hex(0x000000, 0.25f), null, 4f));
        shape(c, light, dark);
    }

    /// <summary>
    /// The mark is centred on 48, half of the 96-unit cell. At scale 1.4 it reaches from about y 14
    /// to y 75, inside the disc that spans 10 to 86.
    /// </summary>
    private static void Nothing(IArtCanvas c)
    {
        c.FillEllipse(new Rect(10, 10, 76, 76), ArtPaint.Vertical(Hex(0xB8BEC6), Hex(0x7A828C)));
        c.StrokeEllipse(new Rect(11, 11, 74, 74), 3f, Hex(0x4F565E));
        QuestionMark(c, Hex(0xFFFFFF), 48f, 1.4f);
    }

    /// <summary>
    /// Everything is measured from one centre, used for both x and y, so the mark fits only on a
    /// square sprite's diagonal. With centre 32 and scale 1, r is 11: the hook's box ends at y
    /// 29.8, exactly where the stem starts, the stem ends at 39.7 and the dot fills 45.2 to 51.2.
    /// </summary>
    private static void QuestionMark(IArtCanvas c, Color colour, float centre, float scale)
    {
        var r = 11f * scale;
        c.StrokeArc(new Rect(centre - r, centre - 2.2f * r, 2 * r, 2 * r), 180f, 270f, 4.5f * scale, colour);
        c.StrokePolyline([new(centre, centre - 0.2f * r), new(centre, centre + 0.7f * r)], 4.5f * scale, false, colour);
        c.FillEllipse(new Rect(centre - 3f * scale, centre + 1.2f * r, 6f * scale, 6f * scale), colour);
    }

    /// <summary>
    /// Shared by the shapes so that their main surfaces are shaded the same way, from the row's
    /// light colour to its dark one.
    /// </summary>
    private static ArtPaint Body(Color light, Color dark) => ArtPaint.Vertical(light, dark);

    /// <summary>
    /// Partly transparent white, so the surface beneath still shows through; it has to be drawn
    /// after that surface.
    /// </summary>
    private static Color Shine => Hex(0xFFFFFF, 0.55f);

    /// <summary>
    /// The dome (y 14 to 46) and the flared polygon (from y 30) overlap to form one body; the rim
    /// then hides the polygon's lower edge.
    /// </summary>
    private static void Bell(IArtCanvas c, Color l, Color d)
    {
        ReadOnlySpan<Vector2> bell = [new(30, 30), new(66, 30), new(74, 70), new(22, 70)];
        c.FillEllipse(new Rect(30, 14, 36, 32), Body(l, d));
        c.FillPolygon(bell, Body(l, d));
        c.FillRoundRect(new Rect(16, 66, 64, 10), 5f, d);
        c.FillEllipse(new Rect(42, 72, 12, 12), d);
        c.StrokeArc(new Rect(42, 6, 12, 12), 180f, 180f, 4f, d);
        c.FillEllipse(new Rect(36, 24, 10, 30), Shine);
    }

    /// <summary>
    /// The two flukes mirror each other about x 48: each x on one side is 96 minus its partner,
    /// such as 14 and 82.
    /// </summary>
    private static void Anchor(IArtCanvas c, Color l, Color d)
    {
        c.StrokeEllipse(new Rect(40, 8, 16, 16), 5f, d);
        c.FillRoundRect(new Rect(44, 22, 8, 56), 3f, Body(l, d));
        c.FillRoundRect(new Rect(28, 30, 40, 7), 3f, Body(l, d));
        c.StrokeArc(new Rect(18, 38, 60, 42), 20f, 140f, 7f, d);
        c.FillPolygon([new(14, 52), new(24, 50), new(20, 62)], d);
        c.FillPolygon([new(82, 52), new(72, 50), new(76, 62)], d);
    }

    private static void Wheel(IArtCanvas c, Color l, Color d)
    {
        // Eight spokes at steps of 45 degrees run from radius 8 to 40 round (48, 46). For k = 2
        // the direction is (0, 1), so the spoke goes from (48, 54) to (48, 86).
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.StrokePolyline([new Vector2(48, 46) + dir * 8f, new Vector2(48, 46) + dir * 40f], 5f, false, d);
        }
        // The rim has radius 30, so the spokes stick out by 10 as handles. The hub's radius of 10
        // hides their inner ends at 8.
        c.StrokeEllipse(new Rect(18, 16, 60, 60), 7f, Body(l, d));
        c.FillEllipse(new Rect(38, 36, 20, 20), Body(l, d));
        c.StrokeArc(new Rect(22, 20, 52, 52), 200f, 70f, 3f, Shine);
    }

    /// <summary>
    /// Only the sand takes the row's colours; frame and glass are fixed. The glass narrows to x 46
    /// to 50 at y 44, and the last two lines retrace its sides over the sand.
    /// </summary>
    private static void Hourglass(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(22, 8, 52, 8), 3f, Hex(0x6B3E17));
        c.FillRoundRect(new Rect(22, 72, 52, 8), 3f, Hex(0x6B3E17));
        c.FillPolygon([new(28, 16), new(68, 16), new(50, 44), new(68, 72), new(28, 72), new(46, 44)], Hex(0xE6F4FA, 0.8f));
        c.FillPolygon([new(36, 58), new(60, 58), new(66, 70), new(30, 70)], Body(l, d));
        c.FillPolygon([new(34, 22), new(62, 22), new(50, 36), new(46, 36)], Body(l, d));
        c.StrokePolyline([new(28, 16), new(46, 44), new(28, 72)], 2.5f, false, Hex(0x6B3E17));
        c.StrokePolyline([new(68, 16), new(50, 44), new(68, 72)], 2.5f, false, Hex(0x6B3E17));
    }

    /// <summary>
    /// The row's colours fill only the case. Its outline comes after the flame, and the metal parts
    /// keep one fixed colour.
    /// </summary>
    private static void Lantern(IArtCanvas c, Color l, Color d)
    {
        c.StrokeArc(new Rect(38, 4, 20, 18), 180f, 180f, 4f, Hex(0x3A3A48));
        c.FillRoundRect(new Rect(30, 14, 36, 8), 3f, Hex(0x3A3A48));
        c.FillRoundRect(new Rect(28, 22, 40, 48), 6f, Body(l, d));
        c.FillEllipse(new Rect(38, 32, 20, 28), Hex(0xFFF4C2));
        c.StrokeRoundRect(new Rect(28, 22, 40, 48), 6f, 3f, Hex(0x3A3A48));
        c.FillRoundRect(new Rect(26, 68, 44, 8), 3f, Hex(0x3A3A48));
    }

    /// <summary>
    /// Cork, neck and body overlap by a few units (the neck ends at y 36, the body starts at 32) so
    /// that no gap shows between them.
    /// </summary>
    private static void Bottle(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(40, 8, 16, 10), 3f, Hex(0xA8700E));
        c.FillRoundRect(new Rect(38, 16, 20, 20), 4f, Body(l, d));
        c.FillRoundRect(new Rect(26, 32, 44, 46), 12f, Body(l, d));
        c.FillRoundRect(new Rect(36, 44, 24, 22), 2f, Hex(0xF2E2B8));
        c.StrokePolyline([new(40, 50), new(56, 50)], 2f, false, Hex(0x9A7A44));
        c.StrokePolyline([new(40, 58), new(54, 58)], 2f, false, Hex(0x9A7A44));
        c.FillRoundRect(new Rect(30, 36, 6, 34), 3f, Shine);
    }

    /// <summary>
    /// Neck, belly and foot overlap in the same way: the neck ends at y 28 inside a belly that
    /// starts at 24.
    /// </summary>
    private static void Vase(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(36, 8, 24, 8), 3f, d);
        c.FillRoundRect(new Rect(40, 14, 16, 14), 3f, Body(l, d));
        c.FillEllipse(new Rect(22, 24, 52, 50), Body(l, d));
        c.FillRoundRect(new Rect(34, 70, 28, 8), 3f, d);
        c.StrokeArc(new Rect(30, 36, 36, 26), 0f, 180f, 3f, d);
        c.FillEllipse(new Rect(30, 32, 10, 24), Shine);
    }

    /// <summary>
    /// Case and dial share the centre (48, 46), and both hands start there; moving one means moving
    /// all of them.
    /// </summary>
    private static void Watch(IArtCanvas c, Color l, Color d)
    {
        c.StrokeEllipse(new Rect(40, 4, 16, 14), 4f, d);
        c.FillEllipse(new Rect(18, 16, 60, 60), Body(l, d));
        c.FillEllipse(new Rect(26, 24, 44, 44), Hex(0xFFFBEF));
        c.StrokePolyline([new(48, 46), new(48, 30)], 3f, false, Hex(0x2B1A00));
        c.StrokePolyline([new(48, 46), new(60, 52)], 3f, false, Hex(0x2B1A00));
        c.StrokeEllipse(new Rect(19, 17, 58, 58), 3f, d);
    }

    /// <summary>
    /// The shaft starts at x 36, inside the ring that ends at 40, and the two teeth start at y 48,
    /// inside the shaft that ends at 50.
    /// </summary>
    private static void Key(IArtCanvas c, Color l, Color d)
    {
        c.StrokeEllipse(new Rect(10, 30, 30, 30), 7f, Body(l, d));
        c.FillRoundRect(new Rect(36, 41, 48, 9), 3f, Body(l, d));
        c.FillRoundRect(new Rect(64, 48, 7, 14), 2f, d);
        c.FillRoundRect(new Rect(76, 48, 7, 18), 2f, d);
    }

    /// <summary>
    /// The lid ends at y 46 and the box starts at 40; the gold band covers exactly that overlap,
    /// and the lock sits over the band.
    /// </summary>
    private static void Chest(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(14, 20, 68, 26), 12f, Body(l, d));
        c.FillRoundRect(new Rect(14, 40, 68, 36), 4f, Body(l, d));
        c.StrokeRoundRect(new Rect(14, 20, 68, 56), 6f, 3f, d);
        c.FillRoundRect(new Rect(14, 40, 68, 6), 2f, Hex(0xFFD45C));
        c.FillRoundRect(new Rect(42, 38, 12, 16), 3f, Hex(0xFFD45C));
    }

    /// <summary>
    /// The features are balanced about x 48: the eyes are centred on 37 and 59, each 11 away.
    /// </summary>
    private static void Mask(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(20, 10, 56, 70), Body(l, d));
        c.StrokeEllipse(new Rect(21, 11, 54, 68), 3f, d);
        c.FillEllipse(new Rect(30, 32, 14, 9), d);
        c.FillEllipse(new Rect(52, 32, 14, 9), d);
        c.FillPolygon([new(48, 40), new(44, 56), new(52, 56)], d);
        c.StrokeArc(new Rect(36, 56, 24, 12), 20f, 140f, 3f, d);
        c.FillEllipse(new Rect(28, 14, 14, 16), Shine);
    }

    private static void Coin(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(14, 14, 68, 68), Body(l, d));
        c.StrokeEllipse(new Rect(15, 15, 66, 66), 4f, d);
        c.StrokeEllipse(new Rect(26, 26, 44, 44), 3f, d);
        // Ten points alternate between the star's tips and its inner corners, clockwise from the
        // top tip at (48, 32); the star stays within the inner ring.
        c.FillPolygon([new(48, 32), new(53, 44), new(64, 44), new(55, 51), new(58, 63), new(48, 56), new(38, 63), new(41, 51), new(32, 44), new(43, 44)], d);
        c.FillEllipse(new Rect(24, 20, 18, 12), Shine);
    }

    /// <summary>
    /// The wooden handle is drawn first, so the metal shank, which reaches down to y 64, overlaps
    /// its top at 62.
    /// </summary>
    private static void Hook(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(30, 62, 36, 20), 6f, Hex(0x6B3E17));
        c.FillRoundRect(new Rect(44, 36, 8, 28), 3f, Body(l, d));
        c.StrokeArc(new Rect(40, 8, 36, 36), 90f, 250f, 7f, Body(l, d));
    }

    /// <summary>
    /// The row's colours reach only the blade; guard, grip and pommel are fixed and cover its lower
    /// end.
    /// </summary>
    private static void Sword(IArtCanvas c, Color l, Color d)
    {
        c.FillPolygon([new(70, 10), new(80, 14), new(34, 62), new(28, 56)], Body(l, d));
        c.StrokeArc(new Rect(16, 48, 30, 30), 180f, 180f, 5f, Hex(0xE8B04A));
        c.FillRoundRect(new Rect(14, 64, 20, 8), 3f, Hex(0x6B3E17));
        c.FillEllipse(new Rect(8, 72, 12, 12), Hex(0xE8B04A));
    }

    /// <summary>
    /// The row's colours shade the grip, with the dark one alone for the trigger guard; barrel and
    /// muzzle stay grey. The grip starts at y 40, inside the barrel that ends at 44.
    /// </summary>
    private static void Pistol(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(18, 30, 62, 14), 5f, Hex(0x8A96A2));
        c.FillPolygon([new(22, 40), new(44, 40), new(36, 76), new(16, 72)], Body(l, d));
        c.StrokeArc(new Rect(40, 40, 16, 16), 0f, 180f, 3f, d);
        c.FillRoundRect(new Rect(74, 28, 8, 18), 2f, Hex(0x55606B));
    }

    /// <summary>
    /// The wider front tube is drawn second and overlaps the end of the narrow one, which hides the
    /// joint.
    /// </summary>
    private static void Spyglass(IArtCanvas c, Color l, Color d)
    {
        c.FillPolygon([new(14, 62), new(64, 24), new(72, 34), new(22, 72)], Body(l, d));
        c.FillPolygon([new(58, 22), new(80, 6), new(90, 20), new(68, 36)], Hex(0x6B3E17));
        c.StrokePolyline([new(32, 48), new(40, 58)], 3f, false, d);
        c.FillEllipse(new Rect(8, 60, 18, 18), Hex(0xBFE8FF));
    }

    private static void Compass(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(14, 14, 68, 68), Hex(0xC98A4B));
        c.FillEllipse(new Rect(20, 20, 56, 56), Body(l, d));
        // The whole needle is painted red, then its lower half is painted over in dark. The point
        // (48, 48) lies on the line between the side corners, so the second polygon is a plain
        // triangle.
        c.FillPolygon([new(48, 22), new(54, 48), new(48, 74), new(42, 48)], Hex(0xCF3A2C));
        c.FillPolygon([new(48, 48), new(54, 48), new(48, 74), new(42, 48)], Hex(0x3A3A48));
        c.FillEllipse(new Rect(44, 44, 8, 8), Hex(0xFFD45C));
    }

    /// <summary>
    /// The sheet spans y 18 to 78, and the rollers at 12 to 24 and 72 to 84 are drawn over it to
    /// hide both ends.
    /// </summary>
    private static void Scroll(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(20, 18, 56, 60), 3f, Body(l, d));
        c.FillRoundRect(new Rect(14, 12, 68, 12), 6f, d);
        c.FillRoundRect(new Rect(14, 72, 68, 12), 6f, d);
        c.StrokePolyline([new(30, 36), new(64, 36)], 2.5f, false, d);
        c.StrokePolyline([new(30, 48), new(60, 48)], 2.5f, false, d);
        c.FillPolygon([new(56, 54), new(62, 60), new(56, 66), new(50, 60)], Hex(0xCF3A2C));
    }

    /// <summary>
    /// The brim goes first so that the crown stands on it; the crown's base at y 60 falls within
    /// the brim's 54 to 74.
    /// </summary>
    private static void Hat(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(8, 54, 80, 20), d);
        c.FillPolygon([new(20, 60), new(30, 24), new(66, 24), new(76, 60)], Body(l, d));
        c.FillEllipse(new Rect(26, 16, 44, 20), Body(l, d));
        c.FillRoundRect(new Rect(22, 50, 52, 7), 3f, Hex(0xFFD45C));
        c.FillEllipse(new Rect(42, 30, 12, 12), Hex(0xFFFFFF));
    }

    /// <summary>
    /// Only the stone follows the row's colours, as the band is always gold. The stone comes second
    /// and reaches y 36, over the top of the band at 34.
    /// </summary>
    private static void Ring(IArtCanvas c, Color l, Color d)
    {
        c.StrokeEllipse(new Rect(22, 34, 52, 44), 8f, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xC98A12)));
        c.FillPolygon([new(48, 8), new(62, 20), new(56, 36), new(40, 36), new(34, 20)], Body(l, d));
        c.FillPolygon([new(48, 12), new(54, 20), new(46, 26)], Shine);
    }

    /// <summary>
    /// The stem runs from y 48 to 68, into the bowl above (down to 52) and the foot below (from
    /// 66), so the three parts join.
    /// </summary>
    private static void Goblet(IArtCanvas c, Color l, Color d)
    {
        c.FillPolygon([new(20, 12), new(76, 12), new(66, 44), new(30, 44)], Body(l, d));
        c.FillEllipse(new Rect(28, 30, 40, 22), Body(l, d));
        c.FillRoundRect(new Rect(44, 48, 8, 20), 3f, d);
        c.FillEllipse(new Rect(28, 66, 40, 12), Body(l, d));
        c.FillEllipse(new Rect(26, 16, 10, 20), Shine);
    }

    /// <summary>
    /// The corner at (76, 34) cuts the notch into the flag's free edge; the white emblem is fixed
    /// and doesn't follow the row's colours.
    /// </summary>
    private static void Flag(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(16, 8, 6, 76), 2f, Hex(0x6B3E17));
        c.FillPolygon([new(22, 12), new(84, 16), new(76, 34), new(84, 52), new(22, 54)], Body(l, d));
        c.FillEllipse(new Rect(42, 20, 20, 18), Hex(0xFFFFFF));
        c.StrokePolyline([new(40, 44), new(64, 50)], 3.5f, false, Hex(0xFFFFFF));
        c.StrokePolyline([new(40, 50), new(64, 44)], 3.5f, false, Hex(0xFFFFFF));
    }

    private static void Tablet(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(20, 10, 56, 72), 20f, Body(l, d));
        c.StrokeRoundRect(new Rect(21, 11, 54, 70), 20f, 3f, d);
        for (var row = 0; row < 4; row++) c.StrokePolyline([new(30, 30 + row * 12), new(66, 30 + row * 12)], 3f, false, d);
    }

    /// <summary>
    /// The jaw starts at y 54, inside the cranium that ends at 66, and the dark sockets and nose
    /// come after both.
    /// </summary>
    private static void Skull(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(18, 10, 60, 56), Body(l, d));
        c.FillRoundRect(new Rect(30, 54, 36, 22), 6f, Body(l, d));
        c.FillEllipse(new Rect(28, 32, 16, 16), d);
        c.FillEllipse(new Rect(52, 32, 16, 16), d);
        c.FillPolygon([new(48, 48), new(44, 58), new(52, 58)], d);
        c.FillEllipse(new Rect(26, 14, 16, 12), Shine);
    }

    /// <summary>
    /// The stand is drawn first, so the ball, which ends at y 74, appears to rest in it (64 to 80).
    /// </summary>
    private static void Orb(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(12, 64, 72, 16), Hex(0xA8700E));
        c.FillEllipse(new Rect(16, 10, 64, 64), Body(l, d));
        c.StrokeEllipse(new Rect(17, 11, 62, 62), 3f, d);
        c.FillEllipse(new Rect(26, 18, 22, 16), Shine);
    }

    private static void Trident(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(44, 30, 8, 58), 3f, Body(l, d));
        c.StrokeArc(new Rect(24, 6, 48, 40), 0f, 180f, 6f, Body(l, d));
        // The prongs' bases lie at y 26 with centres 24, 48 and 72. The outer two match the left
        // and right ends of the arc's box, at its mid-height.
        foreach (var x in new[] { 24f, 48f, 72f })
            c.FillPolygon([new(x - 6, 26), new(x, 6), new(x + 6, 26)], Body(l, d));
    }

    private static void Gem(IArtCanvas c, Color l, Color d)
    {
        // Kept in one variable so that fill and outline use the same corners. The third argument
        // of the outline call is true to close it back to the first corner.
        ReadOnlySpan<Vector2> gem = [new(26, 18), new(70, 18), new(84, 36), new(48, 82), new(12, 36)];
        c.FillPolygon(gem, Body(l, d));
        c.StrokePolyline(gem, 3f, true, d);
        // The facet lines start from the stone's own geometry: the crossline joins the side
        // corners at y 36, and the lower lines meet at the tip (48, 82). A changed corner needs
        // these changed too.
        c.StrokePolyline([new(12, 36), new(84, 36)], 2.5f, false, d);
        c.StrokePolyline([new(36, 36), new(48, 82), new(60, 36)], 2f, false, d);
        c.FillPolygon([new(30, 22), new(44, 22), new(36, 34)], Shine);
    }

    /// <summary>
    /// The dish has a fixed colour and is drawn first, so that the pearl, ending at y 64, sits in
    /// front of it.
    /// </summary>
    private static void Pearl(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(8, 52, 80, 26), Hex(0xE9C9B8));
        c.FillEllipse(new Rect(24, 16, 48, 48), Body(l, d));
        c.StrokeEllipse(new Rect(25, 17, 46, 46), 2f, d);
        c.FillEllipse(new Rect(34, 24, 14, 12), Shine);
    }

    /// <summary>
    /// The thick stem comes first, and each branch starts on or close to a line already drawn, so
    /// the pieces read as one growth. The base goes last to cover the stem's foot at y 82.
    /// </summary>
    private static void Coral(IArtCanvas c, Color l, Color d)
    {
        c.StrokePolyline([new(48, 82), new(48, 44), new(30, 20)], 8f, false, Body(l, d));
        c.StrokePolyline([new(48, 56), new(70, 30), new(74, 12)], 7f, false, Body(l, d));
        c.StrokePolyline([new(38, 32), new(20, 36)], 6f, false, Body(l, d));
        c.StrokePolyline([new(62, 40), new(80, 44)], 6f, false, Body(l, d));
        c.FillRoundRect(new Rect(30, 76, 36, 8), 3f, d);
    }

    private static void Shell(IArtCanvas c, Color l, Color d)
    {
        c.FillPolygon([new(48, 80), new(10, 40), new(24, 16), new(48, 10), new(72, 16), new(86, 40)], Body(l, d));
        // Five ribs fan out from the hinge at (48, 80) to x 18, 33, 48, 63 and 78; the small base
        // drawn next hides the point where they meet.
        for (var k = 0; k < 5; k++)
            c.StrokePolyline([new(48, 80), new(18 + k * 15, 22)], 2.5f, false, d);
        c.FillRoundRect(new Rect(38, 74, 20, 10), 3f, d);
    }

    /// <summary>
    /// The two inner arcs share the centre (49, 47) and stop at 300 degrees, short of a full
    /// circle, to suggest the coiled chambers.
    /// </summary>
    private static void Nautilus(IArtCanvas c, Color l, Color d)
    {
        c.FillEllipse(new Rect(12, 14, 70, 66), Body(l, d));
        c.StrokeArc(new Rect(30, 28, 38, 38), 0f, 300f, 4f, d);
        c.StrokeArc(new Rect(40, 38, 18, 18), 0f, 300f, 3f, d);
        c.StrokeEllipse(new Rect(13, 15, 68, 64), 3f, d);
    }

    private static void Comb(IArtCanvas c, Color l, Color d)
    {
        c.FillRoundRect(new Rect(14, 20, 68, 22), 10f, Body(l, d));
        // x takes the values 18, 26 and so on up to 74, which gives eight teeth 5 wide with gaps
        // of 3. They start at y 38, inside the bar that ends at 42.
        for (var x = 18; x <= 76; x += 8) c.FillRoundRect(new Rect(x, 38, 5, 34), 2f, Body(l, d));
        c.FillEllipse(new Rect(40, 22, 16, 16), Hex(0xFFFFFF));
    }

    private static void Crown(IArtCanvas c, Color l, Color d)
    {
        // The points mirror each other about x 48, and the same span serves fill and closed
        // outline. The band drawn later covers the bottom edge at y 70, and the two small jewels
        // lie 21.5 to either side of the middle.
        ReadOnlySpan<Vector2> crown = [new(12, 70), new(12, 26), new(30, 44), new(48, 16), new(66, 44), new(84, 26), new(84, 70)];
        c.FillPolygon(crown, Body(l, d));
        c.StrokePolyline(crown, 3f, true, d);
        c.FillRoundRect(new Rect(12, 64, 72, 12), 3f, d);
        c.FillEllipse(new Rect(42, 48, 12, 12), Hex(0x5CB8F2));
        c.FillEllipse(new Rect(22, 52, 9, 9), Hex(0xF25C5C));
        c.FillEllipse(new Rect(65, 52, 9, 9), Hex(0x5CE08A));
    }

    /// <summary>
    /// Splits a 0xRRGGBB number into channels from 0 to 1: 0xFFD45C gives 255, 212 and 92, thus 1,
    /// about 0.83 and about 0.36. Opacity is a separate argument; the masks drop any bits above the
    /// lower 24.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
