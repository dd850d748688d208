/*
 * Draws the duel's badges, emoticons and attack-buff icon from flat shapes in code. Install
 * registers one instance under AtlasName, and Describe then gives the builder each sprite's name,
 * size and drawing callback. The callbacks share three painters: Medal lays down a ribboned disc,
 * MedalWithStar adds a star to it, and Face makes the emoticon head. Later shapes cover earlier
 * ones, so a callback calls its painter first and adds details afterwards. Coordinates start at
 * the top left with y growing downwards.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Duel;

/// <summary>
/// The duel's pictures: the five rank badges (champion crown, crystal, gold, silver and bronze medals) and the four
/// emoticons; flat shapes with one highlight, in the look of the "Common" atlas.
/// </summary>
public sealed class DuelAtlas : AtlasRecipe
{
    public const string AtlasName = "Duel";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        // The toolkit must already be running. The lookup goes by name, so repeated visits to the
        // ready scene leave the first instance in place; Name has to return this same constant for
        // that to work.
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new DuelAtlas());
    }

    private static readonly Color White = Hex(0xFFFFFF);

    public override void Describe(AtlasBuilder atlas)
    {
        // Coordinates are literals fitted to the 128 or 96 square, and the callbacks ignore their
        // second argument, so a changed sprite size needs its shapes redrawn too.
        atlas.Sprite("IC_badge_champ", 128, 128, (c, s) =>
        {
            Medal(c, Hex(0xF77E6E), Hex(0xC9302C), Hex(0x85201A));
            // One point list serves both the fill and the closed outline, which keeps the two
            // aligned when a point moves.
            ReadOnlySpan<Vector2> crown = [new(34, 84), new(30, 44), new(48, 62), new(64, 36), new(80, 62), new(98, 44), new(94, 84)];
            c.FillPolygon(crown, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xE0A21A)));
            c.StrokePolyline(crown, 3f, true, Hex(0x7A4E00));
            c.FillEllipse(new Rect(58, 66, 12, 12), Hex(0xCF3A2C));
        });
        atlas.Sprite("IC_badge_cristal", 128, 128, (c, s) =>
        {
            Medal(c, Hex(0x9FE3F2), Hex(0x3FA2C8), Hex(0x1B5E7A));
            ReadOnlySpan<Vector2> gem = [new(40, 52), new(52, 38), new(76, 38), new(88, 52), new(64, 92)];
            c.FillPolygon(gem, ArtPaint.Vertical(Hex(0xE8FAFF), Hex(0x7FD3EA)));
            c.StrokePolyline(gem, 3f, true, Hex(0x1B5E7A));
            c.StrokePolyline([new(40, 52), new(88, 52)], 2f, false, Hex(0x1B5E7A));
            // The path starts and ends at the gem's lower tip (64, 92), so it closes itself
            // although the closing flag is false. With the line above it draws the facets inside
            // the outline.
            c.StrokePolyline([new(64, 92), new(56, 52), new(64, 38), new(72, 52), new(64, 92)], 2f, false, Hex(0x1B5E7A));
        });
        atlas.Sprite("IC_badge_gold", 128, 128, (c, s) => MedalWithStar(c, Hex(0xFFD45C), Hex(0xD98A12), Hex(0x7A4E00)));
        atlas.Sprite("IC_badge_silver", 128, 128, (c, s) => MedalWithStar(c, Hex(0xECEFF2), Hex(0x9AA3AB), Hex(0x4F565E)));
        atlas.Sprite("IC_badge_bronz", 128, 128, (c, s) => MedalWithStar(c, Hex(0xE7B894), Hex(0xA8704A), Hex(0x5A3418)));

        atlas.Sprite("Duel_buff_atk", 96, 96, (c, s) =>
        {
            c.FillEllipse(new Rect(6, 6, 84, 84), ArtPaint.Vertical(Hex(0xF77E6E), Hex(0xC9302C)));
            c.StrokeEllipse(new Rect(7, 7, 82, 82), 3f, Hex(0x85201A));
            ReadOnlySpan<Vector2> bolt = [new(54, 14), new(28, 52), new(46, 52), new(38, 82), new(68, 40), new(50, 40)];
            c.FillPolygon(bolt, ArtPaint.Vertical(Hex(0xFFF3B0), Hex(0xFFC93C)));
            c.StrokePolyline(bolt, 2.5f, true, Hex(0x7A4E00));
        });
        atlas.Sprite("IC_emoticon_hi", 96, 96, (c, s) =>
        {
            Face(c);
            c.StrokeArc(new Rect(32, 46, 32, 24), 20f, 140f, 4f, Hex(0x7A4E00));
            c.FillRoundRect(new Rect(70, 10, 18, 30), 8f, Hex(0xF7C948));
        });
        atlas.Sprite("IC_emoticon_smile", 96, 96, (c, s) =>
        {
            Face(c);
            c.FillEllipse(new Rect(30, 50, 36, 24), Hex(0x7A4E00));
            // This patch in the face's colour hides the top of the dark ellipse: the ellipse spans
            // y 50 to 74 and the patch y 48 to 60, which leaves an open grin from 60 to 74.
            c.FillRoundRect(new Rect(30, 48, 36, 12), 4f, Hex(0xFFE07A));
        });
        atlas.Sprite("IC_emoticon_good", 96, 96, (c, s) =>
        {
            Face(c);
            c.StrokeArc(new Rect(30, 44, 36, 26), 20f, 140f, 4f, Hex(0x7A4E00));
            c.FillRoundRect(new Rect(66, 52, 22, 30), 6f, Hex(0x5CB8F2));
            // The thumb spans y 38 to 56 and the fist starts at 52, so they overlap by 4 and read
            // as one hand in their shared colour.
            c.FillRoundRect(new Rect(72, 38, 10, 18), 4f, Hex(0x5CB8F2));
        });
        atlas.Sprite("IC_emoticon_sad", 96, 96, (c, s) =>
        {
            Face(c);
            // Starting at 200 instead of 20 degrees turns the arc by half a circle, which makes
            // the smile a frown.
            c.StrokeArc(new Rect(32, 58, 32, 24), 200f, 140f, 4f, Hex(0x7A4E00));
            // The tear starts at y 44, where Face's left eye ends (30 + 14).
            c.FillEllipse(new Rect(26, 44, 10, 16), Hex(0x5CB8F2));
        });
    }

    private static void Medal(IArtCanvas c, Color light, Color dark, Color rim)
    {
        // The ribbons come first so that the disc covers their upper ends and only the tails hang
        // out below it. The right ribbon mirrors the left about x = 64: 34 becomes 94, and 24
        // becomes 104.
        ReadOnlySpan<Vector2> ribbonLeft = [new(34, 90), new(24, 124), new(42, 114), new(52, 124), new(58, 96)];
        ReadOnlySpan<Vector2> ribbonRight = [new(94, 90), new(104, 124), new(86, 114), new(76, 124), new(70, 96)];
        c.FillPolygon(ribbonLeft, Hex(0x3F8FCF));
        c.FillPolygon(ribbonRight, Hex(0x3F8FCF));
        c.FillEllipse(new Rect(12, 8, 104, 104), ArtPaint.Vertical(light, dark));
        c.StrokeEllipse(new Rect(14, 10, 100, 100), 5f, rim);
        c.StrokeEllipse(new Rect(24, 20, 80, 80), 2f, Hex(0xFFFFFF, 0.5f));
        c.FillEllipse(new Rect(30, 18, 36, 18), Hex(0xFFFFFF, 0.35f));
    }

    private static void MedalWithStar(IArtCanvas c, Color light, Color dark, Color rim)
    {
        Medal(c, light, dark, rim);
        Span<Vector2> star = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start straight up; even ones are tips at radius 30,
            // odd ones notches at radius 13. Corner 0 lands at (64, 32) and corner 1, at -54
            // degrees, near (71.6, 51.5).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 30f : 13f;
            star[i] = new Vector2(64f + radius * MathF.Cos(angle), 62f + radius * MathF.Sin(angle));
        }
        c.FillPolygon(star, White);
        c.StrokePolyline(star, 2.5f, true, rim);
    }

    private static void Face(IArtCanvas c)
    {
        c.FillEllipse(new Rect(6, 6, 84, 84), ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF2B52C)));
        c.StrokeEllipse(new Rect(7, 7, 82, 82), 3f, Hex(0x9A6208));
        c.FillEllipse(new Rect(30, 30, 10, 14), Hex(0x5A3800));
        c.FillEllipse(new Rect(56, 30, 10, 14), Hex(0x5A3800));
    }

    /// <summary>
    /// Takes red, green and blue from the low 24 bits and ignores higher ones, so opacity comes
    /// only through alpha. For example, 0xF7C948 gives 247, 201 and 72, or about 0.97, 0.79 and
    /// 0.28.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
