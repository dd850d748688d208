/*
 * Collects the shop's pictures into one atlas recipe named "Shop". Install registers the recipe
 * with the current UI system, and Describe then fills a builder: first the equipment and goods
 * pictures from their own classes, next the markers, ribbon and small icons painted here. All of
 * them share one set of sprite names, so a new name must differ from those in the other two
 * classes as well. Colours go through EquipmentIcons.Hex, which keeps the conversion in one place.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Screens.Economy.Shop.Art;

/// <summary>
/// The shop's sprites in the look of the "Common" atlas: the equipment pictures, the cell markers for an item
/// equipped, sold or locked, the glow of the purchase effects, the big-sale ribbon and the category icons.
/// </summary>
public sealed class ShopAtlas : AtlasRecipe
{
    /// <summary>
    /// Used both for the check in Install and, through Name, by the recipe itself; the two must
    /// agree for a repeated Install to find the atlas already there.
    /// </summary>
    public const string AtlasName = "Shop";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        // Reads the current UI system, so the toolkit has to be running before Install is called.
        // A second call finds the name and adds nothing.
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new ShopAtlas());
    }

    private static readonly Color White = Color.White;
    private static readonly Color Shine = new(1f, 1f, 1f, 0.5f);

    public override void Describe(AtlasBuilder atlas)
    {
        EquipmentIcons.Describe(atlas);
        GoodsIcons.Describe(atlas);

        atlas.Sprite("Shop_equipped", 64, 64, (c, s) => Badge(c, Hex(0x8EDB5A), Hex(0x3E9E2C), Hex(0x24661A)));
        atlas.Sprite("Shop_sold", 64, 64, (c, s) => Badge(c, Hex(0xD2D6DB), Hex(0x8C949D), Hex(0x4F565E)));
        atlas.Sprite("Shop_lock", 64, 64, (c, s) => Lock(c));
        atlas.Sprite("Shop_glow", 64, 64, (c, s) =>
            c.FillRoundRect(new Rect(6, 6, 52, 52), 14f, new ArtPaint(new Color(1f, 0.96f, 0.7f, 0.9f), null, 4f)),
            new Vector4(24, 24, 24, 24));
        // The only painter here that uses the size it is given; the others draw at fixed
        // coordinates.
        atlas.Sprite("Shop_ribbon", 96, 48, (c, s) => Ribbon(c, s), new Vector4(30, 10, 30, 10));
        atlas.Sprite("Shop_feed", 64, 64, (c, s) => Feed(c));
        atlas.Sprite("Shop_video", 64, 64, (c, s) => Video(c));
        // Just a disc with a rim: the middle stays empty, as no digit is painted.
        atlas.Sprite("Shop_number", 40, 40, (c, s) =>
        {
            c.FillEllipse(new Rect(2, 2, 36, 36), ArtPaint.Vertical(Hex(0x5CB8F2), Hex(0x1F78C8)));
            c.StrokeEllipse(new Rect(3, 3, 34, 34), 2f, Hex(0x0F4C86));
        });
    }

    // A round badge with a white tick: green for the equipped item, grey for one sold.
    private static void Badge(IArtCanvas c, Color top, Color bottom, Color rim)
    {
        // The rim disc sits 3 pixels below the face and shows as a darker lower edge.
        c.FillEllipse(new Rect(4, 6, 56, 56), rim);
        c.FillEllipse(new Rect(4, 3, 56, 56), ArtPaint.Vertical(top, bottom));
        c.StrokeEllipse(new Rect(5, 4, 54, 54), 3f, White);
        ReadOnlySpan<Vector2> tick = [new(17, 32), new(28, 43), new(47, 21)];
        // The same tick twice: 9 wide in the rim colour, then 5.5 in white, which leaves an
        // outline of 1.75 pixels on each side.
        c.StrokePolyline(tick, 9f, false, rim);
        c.StrokePolyline(tick, 5.5f, false, White);
        c.FillRoundRect(new Rect(16, 9, 18, 6), 3f, Shine);
    }

    private static void Lock(IArtCanvas c)
    {
        var steel = Hex(0x4F565E);
        // The half circle ends at y = 25, at x = 18 and 46, where the two straight legs take over.
        // They run to 31, and the body, painted afterwards from y = 28, hides their ends.
        c.StrokeArc(new Rect(18, 8, 28, 34), 180f, 180f, 7f, steel);
        c.StrokePolyline([new(18, 25), new(18, 31)], 7f, false, steel);
        c.StrokePolyline([new(46, 25), new(46, 31)], 7f, false, steel);
        c.FillRoundRect(new Rect(10, 28, 44, 30), 7f, ArtPaint.Vertical(Hex(0xD2D6DB), Hex(0x8C949D)));
        c.StrokeRoundRect(new Rect(11, 29, 42, 28), 6f, 2.5f, steel);
        c.FillEllipse(new Rect(27, 36, 10, 10), Hex(0x2E3A46));
        c.FillRoundRect(new Rect(30, 42, 4, 9), 2f, Hex(0x2E3A46));
    }

    /// <summary>
    /// Every width derives from s. At 96 by 48 the rim ends at y = 46 and the face at 42, so 4
    /// pixels of dark edge remain below; the highlight needs a width above 24.
    /// </summary>
    private static void Ribbon(IArtCanvas c, Vector2 s)
    {
        var rim = Hex(0x85201A);
        c.FillRoundRect(new Rect(2, 4, s.X - 4, s.Y - 6), 10f, rim);
        c.FillRoundRect(new Rect(2, 2, s.X - 4, s.Y - 8), 10f, ArtPaint.Vertical(Hex(0xFF8A6E), Hex(0xD7301F)));
        c.StrokeRoundRect(new Rect(3, 3, s.X - 6, s.Y - 10), 9f, 2.5f, Hex(0xFFE07A));
        c.FillRoundRect(new Rect(12, 6, s.X - 24, 8), 4f, Shine);
    }

    /// <summary>
    /// Has its own coordinates for 64 pixels and shares nothing with the larger sack in GoodsIcons,
    /// so a change of look has to be made in both.
    /// </summary>
    private static void Feed(IArtCanvas c)
    {
        // A sack of fish food with pellets spilling out.
        c.FillRoundRect(new Rect(14, 18, 36, 40), 10f, ArtPaint.Vertical(Hex(0xE8CF8E), Hex(0xA67C3A)));
        c.StrokeRoundRect(new Rect(14, 18, 36, 40), 10f, 2.5f, Hex(0x6B4A10));
        c.FillRoundRect(new Rect(20, 10, 24, 12), 5f, Hex(0xC79A52));
        c.StrokeRoundRect(new Rect(20, 10, 24, 12), 5f, 2f, Hex(0x6B4A10));
        c.FillEllipse(new Rect(24, 32, 16, 10), Hex(0x3C7DD9));
        c.FillPolygon([new(38, 37), new(44, 32), new(44, 42)], Hex(0x3C7DD9));
        foreach (var (x, y) in new[] { (48f, 50f), (54f, 56f), (44f, 58f) })
            c.FillEllipse(new Rect(x, y, 6, 6), Hex(0x9A5B00));
    }

    private static void Video(IArtCanvas c)
    {
        // The dark plate is the same shape 2 pixels lower, which gives the red one a lower edge.
        c.FillRoundRect(new Rect(6, 14, 52, 38), 9f, Hex(0x85201A));
        c.FillRoundRect(new Rect(6, 12, 52, 38), 9f, ArtPaint.Vertical(Hex(0xFF8A6E), Hex(0xD7301F)));
        c.FillPolygon([new(26, 21), new(42, 31), new(26, 41)], White);
        c.FillRoundRect(new Rect(12, 15, 22, 5), 2.5f, Shine);
    }

    private static Color Hex(uint rgb) => EquipmentIcons.Hex(rgb);
}
