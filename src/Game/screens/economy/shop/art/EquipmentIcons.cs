using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Art;

namespace Game.Screens.Economy.Shop.Art;

/// <summary>
/// The pictures of rods, reels, lures and lines, one per item ("IC_rod_00" ... "IC_line_29"). Each kind has ten
/// material families of three grades: the family gives the colours, the grade one to three small gems.
/// </summary>
public static class EquipmentIcons
{
    public const int ItemsPerKind = 30;
    public const int Size = 96;

    public static readonly string[] KindWords = ["rod", "reel", "lure", "line"];

    // Ten families from plain to precious: light, dark, accent.
    private static readonly (uint Light, uint Dark, uint Accent)[] Families =
    [
        (0xE8CF8E, 0xA67C3A, 0x6B8E3A), // bamboo, wood, spoon, cotton
        (0xFFE27A, 0xD99A1E, 0x3C7DD9), // fibreglass, brass
        (0xA8B4C0, 0x4F5B68, 0xE8483A), // graphite, steel
        (0x5E6A82, 0x1E2636, 0x5CB8F2), // carbon
        (0xE6EBF0, 0x8C949D, 0x2F8F6A), // titanium
        (0x8FB8FF, 0x3C4FC8, 0xFFE07A), // storm
        (0xFF9E8A, 0xD7503A, 0xFFF4A8), // coral
        (0x5FD6C8, 0x127A74, 0xB5E3FF), // abyss
        (0x9BE36A, 0x2F7A2A, 0xF7F1E6), // leviathan
        (0xFFF07A, 0xE8A317, 0xD7301F), // legend gold
    ];

    public static string SpriteName(int kind, int index) => $"IC_{KindWords[kind - 1]}_{index:00}";

    public static void Describe(AtlasBuilder atlas)
    {
        for (var kind = 1; kind <= 4; kind++)
            for (var i = 0; i < ItemsPerKind; i++)
            {
                var (light, dark, accent) = Families[i / 3];
                var look = new Look(Hex(light), Hex(dark), Hex(accent), i % 3 + 1);
                Action<IArtCanvas, Vector2> paint = kind switch
                {
                    1 => (c, _) => Rod(c, look),
                    2 => (c, _) => Reel(c, look),
                    3 => (c, _) => Lure(c, look),
                    _ => (c, _) => Line(c, look),
                };
                atlas.Sprite(SpriteName(kind, i), Size, Size, paint);
            }
    }

    private readonly record struct Look(Color Light, Color Dark, Color Accent, int Grade);

    private static readonly Color Ink = Hex(0x2E3A46);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    private static void Rod(IArtCanvas c, Look k)
    {
        // A rod from the handle at the bottom left to the tip at the top right.
        var butt = new Vector2(16, 84);
        var tip = new Vector2(86, 10);
        c.StrokePolyline([butt, tip], 7f, false, Ink);
        c.StrokePolyline([butt, tip], 4.5f, false, ArtPaint.Vertical(k.Light, k.Dark));
        c.StrokePolyline([new(18, 80), new(48, 48)], 1.5f, false, Shine);
        foreach (var t in new[] { 0.45f, 0.62f, 0.78f, 0.9f })
        {
            var p = Vector2.Lerp(butt, tip, t);
            c.StrokeEllipse(new Rect(p.X - 3, p.Y - 1, 6, 6), 1.8f, Ink);
        }
        // Cork handle and the reel seat.
        c.StrokePolyline([new(12, 88), new(30, 69)], 11f, false, Ink);
        c.StrokePolyline([new(12, 88), new(30, 69)], 8f, false, ArtPaint.Vertical(Hex(0xD9B07A), Hex(0x9A6A3A)));
        c.FillEllipse(new Rect(29, 62, 12, 12), k.Accent);
        c.StrokeEllipse(new Rect(29, 62, 12, 12), 2f, Ink);
        Gems(c, k);
    }

    private static void Reel(IArtCanvas c, Look k)
    {
        c.FillEllipse(new Rect(14, 18, 62, 62), Ink);
        c.FillEllipse(new Rect(16, 18, 58, 58), ArtPaint.Vertical(k.Light, k.Dark));
        c.FillEllipse(new Rect(30, 32, 30, 30), ArtPaint.Vertical(k.Dark, k.Light));
        c.StrokeEllipse(new Rect(30, 32, 30, 30), 2.5f, Ink);
        c.FillEllipse(new Rect(40, 42, 10, 10), k.Accent);
        // The handle.
        c.StrokePolyline([new(45, 47), new(80, 26)], 6f, false, Ink);
        c.StrokePolyline([new(45, 47), new(80, 26)], 3.5f, false, k.Light);
        c.FillRoundRect(new Rect(74, 14, 12, 20), 5f, ArtPaint.Vertical(k.Accent, Ink));
        c.FillRoundRect(new Rect(24, 22, 22, 7), 3.5f, Shine);
        Gems(c, k);
    }

    private static void Lure(IArtCanvas c, Look k)
    {
        // A fish-shaped bait with a lip, an eye and two treble hooks.
        c.FillEllipse(new Rect(14, 30, 60, 30), Ink);
        c.FillEllipse(new Rect(15, 31, 58, 27), ArtPaint.Vertical(k.Light, k.Dark));
        c.FillPolygon([new(70, 45), new(88, 32), new(88, 58)], ArtPaint.Vertical(k.Light, k.Dark));
        c.StrokePolyline([new(70, 45), new(88, 32), new(88, 58)], 2.5f, true, Ink);
        c.FillPolygon([new(16, 42), new(6, 52), new(18, 50)], k.Accent);
        c.FillEllipse(new Rect(22, 36, 10, 10), Hex(0xFFFFFF));
        c.FillEllipse(new Rect(25, 39, 5, 5), Ink);
        c.FillRoundRect(new Rect(34, 36, 26, 5), 2.5f, Shine);
        foreach (var x in new[] { 34f, 58f }) Hook(c, new Vector2(x, 58));
        Gems(c, k);
    }

    private static void Line(IArtCanvas c, Look k)
    {
        // A spool wound with the line, its loose end curling away.
        c.FillRoundRect(new Rect(18, 18, 14, 62), 5f, ArtPaint.Vertical(k.Dark, Ink));
        c.FillRoundRect(new Rect(64, 18, 14, 62), 5f, ArtPaint.Vertical(k.Dark, Ink));
        c.FillRoundRect(new Rect(28, 26, 40, 46), 6f, ArtPaint.Vertical(k.Light, k.Dark));
        for (var y = 30f; y < 70f; y += 6f) c.StrokePolyline([new(30, y), new(66, y + 2)], 1.5f, false, k.Accent);
        c.StrokeRoundRect(new Rect(28, 26, 40, 46), 6f, 2f, Ink);
        c.StrokeArc(new Rect(62, 62, 26, 24), 180f, 200f, 2.5f, k.Light);
        c.FillRoundRect(new Rect(32, 29, 30, 5), 2.5f, Shine);
        Gems(c, k);
    }

    private static void Hook(IArtCanvas c, Vector2 top)
    {
        c.StrokePolyline([top, top + new Vector2(0, 12)], 2.5f, false, Ink);
        c.StrokeArc(new Rect(top.X - 6, top.Y + 8, 12, 12), 0f, 180f, 2.5f, Ink);
    }

    // One to three gems in the lower right: the grade within the family.
    private static void Gems(IArtCanvas c, Look k)
    {
        for (var g = 0; g < k.Grade; g++)
        {
            var x = 82f - g * 13f;
            ReadOnlySpan<Vector2> gem = [new(x, 78), new(x + 6, 84), new(x, 92), new(x - 6, 84)];
            c.FillPolygon(gem, ArtPaint.Vertical(Hex(0xFFF4A8), Hex(0xF5A623)));
            c.StrokePolyline(gem, 1.8f, true, Hex(0x9A5B00));
        }
    }

    internal static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
