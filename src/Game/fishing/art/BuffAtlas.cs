using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Fishing.Art;

/// <summary>
/// The special buff's pictures: one per kind (a hook for free casts, a fist for power, a spinning reel for speed,
/// a coil of line for distance) on a round badge, and the dark disc that covers the icon as the buff's time runs
/// out; flat shapes with one highlight in the look of "Common".
/// </summary>
public sealed class BuffAtlas : AtlasRecipe
{
    public const string AtlasName = "FishingBuffs";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new BuffAtlas());
    }

    private static readonly Color White = Hex(0xFFFFFF);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.45f);

    public override void Describe(AtlasBuilder atlas)
    {
        atlas.Sprite("IC_buff_hook", 64, 64, (c, s) => { Badge(c, Hex(0x7FD3FF), Hex(0x1F78C8), Hex(0x0F4C86)); Hook(c); });
        atlas.Sprite("IC_buff_power", 64, 64, (c, s) => { Badge(c, Hex(0xFF9A7A), Hex(0xD7301F), Hex(0x85201A)); Bolt(c); });
        atlas.Sprite("IC_buff_speed", 64, 64, (c, s) => { Badge(c, Hex(0x9BE36A), Hex(0x3E9E2C), Hex(0x24661A)); Reel(c); });
        atlas.Sprite("IC_buff_line", 64, 64, (c, s) => { Badge(c, Hex(0xFFE07A), Hex(0xE89A10), Hex(0x9A6208)); Coil(c); });
        atlas.Sprite("IM_buff_cool", 64, 64, (c, s) => c.FillEllipse(new Rect(2, 2, 60, 60), Hex(0x0B1620, 0.62f)));
    }

    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    private static void Badge(IArtCanvas c, Color top, Color bottom, Color rim)
    {
        c.FillEllipse(new Rect(3, 5, 58, 58), rim);
        c.FillEllipse(new Rect(3, 2, 58, 58), ArtPaint.Vertical(top, bottom));
        c.StrokeEllipse(new Rect(4, 3, 56, 56), 2.5f, rim);
        c.FillRoundRect(new Rect(16, 8, 20, 6), 3f, Shine);
    }

    private static void Hook(IArtCanvas c)
    {
        c.StrokePolyline([new(36, 14), new(36, 38)], 5f, false, White);
        c.StrokeArc(new Rect(20, 28, 18, 20), 0f, 180f, 5f, White);
        c.FillPolygon([new(20, 38), new(16, 30), new(25, 33)], White);
        c.FillEllipse(new Rect(32, 10, 8, 8), White);
    }

    private static void Bolt(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> bolt = [new(36, 10), new(20, 35), new(31, 35), new(26, 54), new(45, 27), new(33, 27)];
        c.FillPolygon(bolt, White);
    }

    private static void Reel(IArtCanvas c)
    {
        c.StrokeEllipse(new Rect(16, 15, 32, 32), 5f, White);
        c.FillEllipse(new Rect(27, 26, 10, 10), White);
        c.StrokeArc(new Rect(10, 9, 44, 44), 300f, 80f, 4f, White);
        c.FillPolygon([new(50, 22), new(55, 33), new(44, 30)], White);
    }

    private static void Coil(IArtCanvas c)
    {
        for (var i = 0; i < 3; i++) c.StrokeEllipse(new Rect(14 + i * 4, 14 + i * 4, 36 - i * 8, 36 - i * 8), 3f, White);
        c.StrokePolyline([new(32, 50), new(44, 56)], 3f, false, White);
    }
}
