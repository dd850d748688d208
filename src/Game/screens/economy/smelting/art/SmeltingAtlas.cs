using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;
using Game.Screens.Economy.Shop.Art;

namespace Game.Screens.Economy.Smelting.Art;

/// <summary>
/// The smelting workshop's sprites in the look of the "Common" atlas: the lock button's plate "10_top", the hot
/// glow that slides over a re-rolled option, the help badge and the furnace mark of the title.
/// </summary>
public sealed class SmeltingAtlas : AtlasRecipe
{
    public const string AtlasName = "Smelting";

    /// <summary>The lock buttons' sprite, as the screen sets it.</summary>
    public const string LockButton = "10_top";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new SmeltingAtlas());
    }

    private static readonly Color White = Color.White;

    public override void Describe(AtlasBuilder atlas)
    {
        // A steel-violet plate, so that a lock reads apart from the blue, green and red actions.
        atlas.Sprite(LockButton, 96, 56, (c, s) => Plate(c, s, Hex(0xB49CF0), Hex(0x6A4FC0), Hex(0x3C2A80)),
            new Vector4(22, 22, 22, 22));
        atlas.Sprite("Smelting_glow", 96, 48, (c, s) => Glow(c, s), new Vector4(40, 20, 40, 20));
        atlas.Sprite("Smelting_help", 64, 64, (c, s) => Help(c));
        atlas.Sprite("Smelting_furnace", 64, 64, (c, s) => Furnace(c));
    }

    private static void Plate(IArtCanvas c, Vector2 s, Color top, Color bottom, Color rim)
    {
        c.FillRoundRect(new Rect(2, 4, s.X - 4, s.Y - 5), 16f, rim);
        c.FillRoundRect(new Rect(2, 1, s.X - 4, s.Y - 6), 16f, ArtPaint.Vertical(top, bottom));
        c.StrokeRoundRect(new Rect(3, 2, s.X - 6, s.Y - 8), 15f, 2.5f, rim);
        c.FillRoundRect(new Rect(9, 6, s.X - 18, (s.Y - 8) * 0.36f), 8f,
            ArtPaint.Vertical(new Color(1f, 1f, 1f, 0.55f), new Color(1f, 1f, 1f, 0.1f)));
    }

    // Molten light: a warm band, brightest in its middle, soft at its edges.
    private static void Glow(IArtCanvas c, Vector2 s)
    {
        // Light enough inside that the new option stays readable under it while it rests on the row.
        c.FillRoundRect(new Rect(4, 4, s.X - 8, s.Y - 8), 16f,
            new ArtPaint(new Color(1f, 0.78f, 0.3f, 0.3f), new Color(1f, 0.55f, 0.12f, 0.22f), 3f));
        c.StrokeRoundRect(new Rect(5, 5, s.X - 10, s.Y - 10), 15f, 6f, new ArtPaint(new Color(1f, 0.6f, 0.1f, 0.55f), null, 3f));
        c.StrokeRoundRect(new Rect(5, 5, s.X - 10, s.Y - 10), 15f, 3f, new Color(1f, 0.9f, 0.5f, 0.95f));
    }

    private static void Help(IArtCanvas c)
    {
        c.FillEllipse(new Rect(4, 6, 56, 56), Hex(0x0F4C86));
        c.FillEllipse(new Rect(4, 3, 56, 56), ArtPaint.Vertical(Hex(0x5CB8F2), Hex(0x1F78C8)));
        c.StrokeEllipse(new Rect(5, 4, 54, 54), 3f, White);
        // A question mark: hook, stem and dot.
        c.StrokeArc(new Rect(21, 13, 22, 20), 180f, 270f, 6f, White);
        c.StrokePolyline([new(32, 33), new(32, 39)], 6f, false, White);
        c.FillEllipse(new Rect(28, 43, 8, 8), White);
    }

    // A small furnace with a flame in its mouth, the mark of the workshop's title.
    private static void Furnace(IArtCanvas c)
    {
        var rim = Hex(0x4A2A14);
        c.FillRoundRect(new Rect(8, 14, 48, 44), 8f, ArtPaint.Vertical(Hex(0xB0683A), Hex(0x6E3A1C)));
        c.StrokeRoundRect(new Rect(8, 14, 48, 44), 8f, 2.5f, rim);
        c.FillRoundRect(new Rect(24, 4, 16, 12), 3f, Hex(0x6E3A1C));
        c.FillRoundRect(new Rect(18, 30, 28, 22), 10f, Hex(0x2E1A0C));
        c.FillPolygon([new(24, 50), new(28, 36), new(32, 42), new(36, 32), new(40, 50)],
            ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF06A1E)));
        c.FillRoundRect(new Rect(12, 17, 24, 5), 2.5f, new Color(1f, 1f, 1f, 0.35f));
    }

    private static Color Hex(uint rgb) => EquipmentIcons.Hex(rgb);
}
