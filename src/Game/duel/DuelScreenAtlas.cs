/*
 * Draws the duel screen's sprites in code instead of loading image files. Install registers the
 * atlas once with the UI system, and Describe then names each sprite, gives its pixel size and
 * supplies the callback that paints it. Reel, Portrait and Flag hold the drawing shared by similar
 * sprites, and Hex makes their colours. FlagOf turns a country code into a sprite name, so the
 * Flags list and the Flag calls in Describe must be kept in step.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Duel;

/// <summary>
/// The duel screen's pictures: the two reel arts with their backs and spin blurs, the side buttons' icons, the
/// guide portraits, the duel clock's dial and the players' flags; flat shapes with one highlight, in the look of
/// the "Common" atlas.
/// </summary>
public sealed class DuelScreenAtlas : AtlasRecipe
{
    /// <summary>
    /// Serves both as the atlas's own name and as the key Install looks up, so the two cannot drift
    /// apart.
    /// </summary>
    public const string AtlasName = "DuelScreen";

    /// <summary>Country codes with a flag of their own; any other code shows the neutral flag "flag_xx".</summary>
    public static readonly string[] Flags = ["kr", "us", "de", "fr", "jp", "gb", "id", "in", "th", "xx"];

    public override string Name => AtlasName;

    /// <summary>
    /// May be called repeatedly: the name check keeps a second call from adding the atlas again.
    /// </summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new DuelScreenAtlas());
    }

    /// <summary>
    /// Coordinates are pixels within each sprite, with y growing downwards. Shapes paint over those
    /// before them, so the order of calls inside a callback matters.
    /// </summary>
    public override void Describe(AtlasBuilder atlas)
    {
        Reel(atlas, "a01", Hex(0x3F8FCF), Hex(0x1B4F78));
        Reel(atlas, "b01", Hex(0xE0A21A), Hex(0x7A4E00));
        atlas.Sprite("IC_pause", 64, 64, (c, s) =>
        {
            c.FillRoundRect(new Rect(14, 10, 12, 44), 4f, Hex(0xFFFFFF));
            c.FillRoundRect(new Rect(38, 10, 12, 44), 4f, Hex(0xFFFFFF));
        });
        atlas.Sprite("IC_aqua", 64, 64, (c, s) =>
        {
            c.FillRoundRect(new Rect(6, 14, 52, 40), 8f, ArtPaint.Vertical(Hex(0x9FE3F2), Hex(0x3FA2C8)));
            c.StrokeRoundRect(new Rect(6, 14, 52, 40), 8f, 3f, Hex(0x1B5E7A));
            c.FillPolygon([new(18, 34), new(34, 26), new(34, 42)], Hex(0xF7C948));
            c.FillPolygon([new(34, 34), new(44, 28), new(44, 40)], Hex(0xF7C948));
        });
        atlas.Sprite("IC_reward_fish", 64, 64, (c, s) =>
        {
            c.FillEllipse(new Rect(8, 18, 40, 28), ArtPaint.Vertical(Hex(0x8FE3FF), Hex(0x3F8FCF)));
            c.FillPolygon([new(44, 32), new(58, 20), new(58, 44)], Hex(0x3F8FCF));
            c.FillEllipse(new Rect(16, 26, 6, 6), Hex(0x10263C));
        });
        atlas.Sprite("IC_store_play", 64, 64, (c, s) =>
        {
            c.FillEllipse(new Rect(6, 6, 52, 52), ArtPaint.Vertical(Hex(0x8CDB6A), Hex(0x3E9A2C)));
            c.FillPolygon([new(26, 18), new(46, 32), new(26, 46)], Hex(0xFFFFFF));
        });
        // The three bars differ in height but end at the same baseline: 30 + 28, 14 + 44 and 38 +
        // 20 all give 58.
        atlas.Sprite("IC_rank", 64, 64, (c, s) =>
        {
            c.FillRoundRect(new Rect(6, 30, 16, 28), 3f, Hex(0xD0D6DC));
            c.FillRoundRect(new Rect(24, 14, 16, 44), 3f, Hex(0xFFD45C));
            c.FillRoundRect(new Rect(42, 38, 16, 20), 3f, Hex(0xE7B894));
        });
        atlas.Sprite("IC_achievements", 64, 64, (c, s) =>
        {
            c.FillPolygon([new(18, 8), new(46, 8), new(42, 34), new(22, 34)], ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xE0A21A)));
            c.FillRoundRect(new Rect(28, 34, 8, 12), 2f, Hex(0xE0A21A));
            c.FillRoundRect(new Rect(18, 46, 28, 10), 3f, Hex(0x7A4E00));
        });
        atlas.Sprite("Duel_clock", 96, 96, (c, s) =>
        {
            c.FillEllipse(new Rect(6, 6, 84, 84), ArtPaint.Vertical(Hex(0xFFFFFF), Hex(0xDDE6EE)));
            c.StrokeEllipse(new Rect(7, 7, 82, 82), 5f, Hex(0xC9302C));
            c.StrokePolyline([new(48, 48), new(48, 22)], 5f, false, Hex(0x10263C));
            c.StrokePolyline([new(48, 48), new(66, 56)], 5f, false, Hex(0x10263C));
        });
        atlas.Sprite("Duel_my_rank", 48, 48, (c, s) =>
        {
            c.FillPolygon([new(6, 10), new(40, 24), new(6, 38)], ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF2B52C)));
            c.StrokePolyline([new(6, 10), new(40, 24), new(6, 38)], 2.5f, true, Hex(0x7A4E00));
        });
        Portrait(atlas, "IM_foxy", Hex(0xEF9D45), Hex(0xFFFFFF));
        Portrait(atlas, "IM_beige", Hex(0xE7D3B0), Hex(0x6B5034));
        // The blue shape starts at y 22, the middle of the red circle (12 to 32), and so covers
        // its lower half.
        Flag(atlas, "kr", (c, s) =>
        {
            c.FillEllipse(new Rect(26, 12, 20, 20), Hex(0xCD2E3A));
            c.FillRoundRect(new Rect(26, 22, 20, 10), 5f, Hex(0x0047A0));
        }, Hex(0xFFFFFF));
        Flag(atlas, "us", (c, s) =>
        {
            // Draws five red stripes at y = 4, 12, 20, 28 and 36, with the white field showing in
            // the gaps. The blue corner comes afterwards because it has to cover the left ends of
            // the first three.
            for (var y = 4; y < 44; y += 8) c.FillRoundRect(new Rect(2, y, 68, 4), 0f, Hex(0xB22234));
            c.FillRoundRect(new Rect(2, 4, 30, 20), 0f, Hex(0x3C3B6E));
        }, Hex(0xFFFFFF));
        Flag(atlas, "de", (c, s) =>
        {
            // Heights of 14, 13 and 13 fill the 40-pixel body exactly, from y 4 to 44.
            c.FillRoundRect(new Rect(2, 4, 68, 14), 0f, Hex(0x000000));
            c.FillRoundRect(new Rect(2, 18, 68, 13), 0f, Hex(0xDD0000));
            c.FillRoundRect(new Rect(2, 31, 68, 13), 0f, Hex(0xFFCE00));
        }, Hex(0xFFCE00));
        // Only the outer bands are painted; the white field is left visible as the middle one,
        // from x 25 to 47.
        Flag(atlas, "fr", (c, s) =>
        {
            c.FillRoundRect(new Rect(2, 4, 23, 40), 0f, Hex(0x0055A4));
            c.FillRoundRect(new Rect(47, 4, 23, 40), 0f, Hex(0xEF4135));
        }, Hex(0xFFFFFF));
        Flag(atlas, "jp", (c, s) => c.FillEllipse(new Rect(24, 12, 24, 24), Hex(0xBC002D)), Hex(0xFFFFFF));
        // Painted from back to front: white diagonals, the white cross, then a red cross 2 pixels
        // narrower on each side, which leaves a white edge around it.
        Flag(atlas, "gb", (c, s) =>
        {
            c.StrokePolyline([new(2, 4), new(70, 44)], 6f, false, Hex(0xFFFFFF));
            c.StrokePolyline([new(2, 44), new(70, 4)], 6f, false, Hex(0xFFFFFF));
            c.FillRoundRect(new Rect(2, 18, 68, 12), 0f, Hex(0xFFFFFF));
            c.FillRoundRect(new Rect(30, 4, 12, 40), 0f, Hex(0xFFFFFF));
            c.FillRoundRect(new Rect(2, 20, 68, 8), 0f, Hex(0xC8102E));
            c.FillRoundRect(new Rect(32, 4, 8, 40), 0f, Hex(0xC8102E));
        }, Hex(0x012169));
        Flag(atlas, "id", (c, s) => c.FillRoundRect(new Rect(2, 4, 68, 20), 0f, Hex(0xCE1126)), Hex(0xFFFFFF));
        Flag(atlas, "in", (c, s) =>
        {
            c.FillRoundRect(new Rect(2, 4, 68, 13), 0f, Hex(0xFF9933));
            c.FillRoundRect(new Rect(2, 31, 68, 13), 0f, Hex(0x138808));
            c.StrokeEllipse(new Rect(30, 18, 12, 12), 2f, Hex(0x000080));
        }, Hex(0xFFFFFF));
        // The light field shows through between the bands, at y 11 to 18 and 31 to 37, and forms
        // the two pale stripes.
        Flag(atlas, "th", (c, s) =>
        {
            c.FillRoundRect(new Rect(2, 4, 68, 7), 0f, Hex(0xA51931));
            c.FillRoundRect(new Rect(2, 18, 68, 13), 0f, Hex(0x2D2A4A));
            c.FillRoundRect(new Rect(2, 37, 68, 7), 0f, Hex(0xA51931));
        }, Hex(0xF4F5F8));
        // FlagOf falls back to this sprite for an unlisted code, so it has to exist.
        Flag(atlas, "xx", (c, s) => c.FillEllipse(new Rect(26, 14, 20, 20), Hex(0x3F8FCF)), Hex(0xDDE6EE));
    }

    /// <summary>The flag sprite of a country code, the neutral flag for a code without one.</summary>
    public static string FlagOf(string country) =>
        Array.IndexOf(Flags, country.ToLowerInvariant()) >= 0 ? "flag_" + country.ToLowerInvariant() : "flag_xx";

    // The reel: its drum over a back plate, and the spin's blurred spokes.
    private static void Reel(AtlasBuilder atlas, string art, Color light, Color dark)
    {
        atlas.Sprite("IM_reel_" + art, 128, 128, (c, s) =>
        {
            c.FillEllipse(new Rect(8, 8, 112, 112), ArtPaint.Vertical(light, dark));
            c.StrokeEllipse(new Rect(10, 10, 108, 108), 5f, Hex(0x10263C));
            c.FillEllipse(new Rect(40, 40, 48, 48), Hex(0xDDE6EE));
            c.FillEllipse(new Rect(26, 16, 44, 20), Hex(0xFFFFFF, 0.35f));
        });
        atlas.Sprite("IM_reel_dn_" + art, 160, 160, (c, s) =>
        {
            c.FillEllipse(new Rect(4, 4, 152, 152), Hex(0x10263C, 0.55f));
            c.StrokeEllipse(new Rect(6, 6, 148, 148), 4f, dark);
        });
        atlas.Sprite("IM_reel_spin_" + art, 128, 128, (c, s) =>
        {
            for (var i = 0; i < 4; i++)
            {
                var a = i * MathF.PI / 2f;
                // Spoke tips lie 40 pixels from the centre (64, 64) at quarter turns; i = 1, for
                // example, gives (64, 104).
                var tip = new Vector2(64f + 40f * MathF.Cos(a), 64f + 40f * MathF.Sin(a));
                c.StrokePolyline([new(64, 64), tip], 8f, false, Hex(0x10263C));
            }
            // The hub is painted last to cover the point where the spokes meet.
            c.FillEllipse(new Rect(52, 52, 24, 24), Hex(0x10263C));
        });
    }

    /// <summary>
    /// The ears go first so that the head ellipse hides their lower parts; muzzle, eyes and nose
    /// follow on top. The head shades down to 80% of the fur colour.
    /// </summary>
    private static void Portrait(AtlasBuilder atlas, string name, Color fur, Color muzzle) =>
        atlas.Sprite(name, 128, 128, (c, s) =>
        {
            c.FillPolygon([new(24, 50), new(34, 10), new(56, 40)], fur);
            c.FillPolygon([new(104, 50), new(94, 10), new(72, 40)], fur);
            c.FillEllipse(new Rect(18, 30, 92, 86), ArtPaint.Vertical(fur, fur * new Color(0.8f, 0.8f, 0.8f)));
            c.FillEllipse(new Rect(40, 70, 48, 40), muzzle);
            c.FillEllipse(new Rect(42, 56, 10, 14), Hex(0x3A2A1A));
            c.FillEllipse(new Rect(76, 56, 10, 14), Hex(0x3A2A1A));
            c.FillEllipse(new Rect(58, 76, 12, 9), Hex(0x3A2A1A));
        });

    /// <summary>
    /// Lays down the field colour, lets the callback paint the country's pattern over it, and
    /// frames the result. Patterns may use plain rectangles up to the body's bounds, x 2 to 70 and
    /// y 4 to 44, since the clip cuts off whatever reaches outside, such as the ends of thick
    /// diagonals.
    /// </summary>
    private static void Flag(AtlasBuilder atlas, string code, Action<IArtCanvas, Vector2> draw, Color field) =>
        atlas.Sprite("flag_" + code, 72, 48, (c, s) =>
        {
            c.FillRoundRect(new Rect(2, 4, 68, 40), 4f, field);
            c.Save();
            c.ClipRect(new Rect(2, 4, 68, 40));
            draw(c, s);
            // Lifts the clip before the frame is stroked, so the outline is not cut at the body's
            // edge.
            c.Restore();
            c.StrokeRoundRect(new Rect(2, 4, 68, 40), 4f, 2f, Hex(0x10263C, 0.6f));
        });

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xF7C948 gives 247, 201 and 72 over 255, about
    /// 0.97, 0.79 and 0.28. Bits above the lower 24 are masked away, so opacity comes only from the
    /// alpha argument.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
