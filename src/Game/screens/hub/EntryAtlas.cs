/*
 * Describes nine small pictures as code, each a sprite name, a size and a callback that paints it.
 * Install adds the recipe to the current UI system's atlases, and Describe hands the sprites to
 * the builder. The callbacks ignore the size they are given and use fixed coordinates, so a
 * sprite's size and its shapes have to be changed together. Later shapes cover earlier ones, which
 * some pictures rely on to hide joints.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Screens.Hub;

/// <summary>
/// The pictures of the start-up, map selection, language and game menu screens: the studio mark, the game's fish
/// emblem, the soft glow of the logo page, the padlock of a locked spot, the marker of the current spot and the
/// menu icons; flat shapes with one highlight, in the look of the "Common" atlas.
/// </summary>
public sealed class EntryAtlas : AtlasRecipe
{
    public const string AtlasName = "Entry";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        // The check goes by name, so the logo, language and game menu scenes can each call this in
        // Awake while a single recipe is added.
        if (!atlases.Contains(AtlasName)) atlases.Add(new EntryAtlas());
    }

    private static readonly Color White = Hex(0xFFFFFF);

    public override void Describe(AtlasBuilder atlas)
    {
        atlas.Sprite("Entry_Studio", 160, 160, (c, s) =>
        {
            c.FillEllipse(new Rect(6, 6, 148, 148), ArtPaint.Vertical(Hex(0x3FA9E8), Hex(0x145C9E)));
            c.StrokeEllipse(new Rect(7, 7, 146, 146), 5f, Hex(0x0B3A66));
            for (var i = 0; i < 3; i++)
            {
                // Rows start at y 62, 84 and 106; the last arc boxes end at 136, above the disc's
                // lower edge at 154.
                var y = 62f + i * 22f;
                c.StrokeArc(new Rect(30, y, 50, 30), 200f, 140f, 7f, White);
                c.StrokeArc(new Rect(80, y, 50, 30), 200f, 140f, 7f, White);
            }
            c.FillEllipse(new Rect(58, 24, 44, 28), Hex(0xFFE07A));
        });
        atlas.Sprite("Entry_Fish", 256, 160, (c, s) => Fish(c));
        atlas.Sprite("Entry_Glow", 128, 128, (c, s) =>
            c.FillEllipse(new Rect(34, 34, 60, 60), new ArtPaint(Hex(0xBFE8FF, 0.8f), null, 16f)));
        atlas.Sprite("Entry_Lock", 64, 64, (c, s) =>
        {
            c.StrokeArc(new Rect(18, 6, 28, 34), 180f, 180f, 7f, Hex(0xC9D2DB));
            c.FillRoundRect(new Rect(10, 26, 44, 34), 7f, ArtPaint.Vertical(Hex(0xFFD45C), Hex(0xC98A12)));
            c.StrokeRoundRect(new Rect(11, 27, 42, 32), 7f, 2.5f, Hex(0x7A4E00));
            // The round hole spans y 36 to 46 and the slot 42 to 52; overlapping in one colour,
            // they read as a single keyhole.
            c.FillEllipse(new Rect(27, 36, 10, 10), Hex(0x5A3800));
            c.FillRoundRect(new Rect(30, 42, 4, 10), 2f, Hex(0x5A3800));
        });
        atlas.Sprite("Entry_Pin", 48, 64, (c, s) =>
        {
            // Painted before the head, whose disc covers the flat top at y 28. The tip has the
            // colour of the disc gradient's lower end, so the two match where they join.
            ReadOnlySpan<Vector2> tip = [new(8, 28), new(24, 62), new(40, 28)];
            c.FillPolygon(tip, Hex(0xCF3A2C));
            c.FillEllipse(new Rect(4, 2, 40, 40), ArtPaint.Vertical(Hex(0xF77E6E), Hex(0xCF3A2C)));
            c.StrokeEllipse(new Rect(5, 3, 38, 38), 2.5f, Hex(0x85201A));
            c.FillEllipse(new Rect(15, 13, 18, 18), White);
        });
        atlas.Sprite("Entry_Map", 64, 64, (c, s) =>
        {
            // One point list serves both the fill and the closed outline. The two fold lines below
            // repeat its points at x 22 and 42, so moving one of those corners means moving its
            // fold too.
            ReadOnlySpan<Vector2> sheet = [new(6, 14), new(22, 8), new(42, 14), new(58, 8), new(58, 52), new(42, 58), new(22, 52), new(6, 58)];
            c.FillPolygon(sheet, ArtPaint.Vertical(Hex(0xF7F1E6), Hex(0xD9C7A6)));
            c.StrokePolyline(sheet, 3f, true, Hex(0x6B4E2E));
            c.StrokePolyline([new(22, 8), new(22, 52)], 2f, false, Hex(0x6B4E2E));
            c.StrokePolyline([new(42, 14), new(42, 58)], 2f, false, Hex(0x6B4E2E));
            c.FillEllipse(new Rect(26, 24, 12, 12), Hex(0xCF3A2C));
        });
        atlas.Sprite("Entry_Shop", 64, 64, (c, s) =>
        {
            c.FillRoundRect(new Rect(8, 24, 48, 34), 5f, ArtPaint.Vertical(Hex(0x8EDB5A), Hex(0x3E9E2C)));
            c.StrokeRoundRect(new Rect(9, 25, 46, 32), 5f, 2.5f, Hex(0x24661A));
            c.StrokeArc(new Rect(20, 8, 24, 30), 180f, 180f, 5f, Hex(0x24661A));
        });
        atlas.Sprite("Entry_Book", 64, 64, (c, s) =>
        {
            c.FillRoundRect(new Rect(10, 8, 44, 50), 5f, ArtPaint.Vertical(Hex(0x5CB8F2), Hex(0x1F78C8)));
            c.StrokeRoundRect(new Rect(11, 9, 42, 48), 5f, 2.5f, Hex(0x0F4C86));
            c.FillRoundRect(new Rect(16, 12, 4, 42), 2f, Hex(0x0F4C86));
            c.FillEllipse(new Rect(26, 24, 20, 12), White);
        });
        atlas.Sprite("Entry_Globe", 64, 64, (c, s) =>
        {
            c.FillEllipse(new Rect(6, 6, 52, 52), ArtPaint.Vertical(Hex(0x6FD0C8), Hex(0x1E8C84)));
            c.StrokeEllipse(new Rect(7, 7, 50, 50), 2.5f, Hex(0x0E5550));
            c.StrokeEllipse(new Rect(20, 7, 24, 50), 2.5f, White);
            c.StrokePolyline([new(8, 32), new(56, 32)], 2.5f, false, White);
        });
    }

    // The game's emblem: a leaping fish with a hook line, gold on blue.
    private static void Fish(IArtCanvas c)
    {
        // The tail's front point at x 44 lies 8 units inside the body, which starts at x 36 on the
        // same centre line, y 80; painting the body afterwards hides the joint.
        ReadOnlySpan<Vector2> tail = [new(44, 80), new(6, 44), new(14, 80), new(6, 116)];
        c.FillPolygon(tail, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF0A91E)));
        c.StrokePolyline(tail, 4f, true, Hex(0x9A6208));
        c.FillEllipse(new Rect(36, 34, 190, 92), ArtPaint.Vertical(Hex(0xFFE98A), Hex(0xE8A317)));
        c.StrokeEllipse(new Rect(37, 35, 188, 90), 5f, Hex(0x8C5A00));
        c.FillEllipse(new Rect(70, 46, 120, 26), Hex(0xFFFFFF, 0.45f));
        c.FillEllipse(new Rect(184, 60, 18, 18), Hex(0x2B1A00));
        c.FillEllipse(new Rect(190, 63, 6, 6), White);
        c.StrokeArc(new Rect(100, 56, 40, 48), 300f, 120f, 4f, Hex(0x9A6208));
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xFFD45C gives 255, 212 and 92, so about 1, 0.83
    /// and 0.36. Bits above the lower 24 are dropped, so opacity comes from alpha alone.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
