/*
 * Paints the fishing screen's artwork in code. Install is the way in: it adds the recipe to the
 * current UI system's atlases and, when an engine runtime is present, paints and registers the
 * gauge texture. Describe gives the atlas builder a name, a pixel size and a drawing callback for
 * each sprite, and the callbacks lead to static painters that keep no state between calls. The
 * painters work in fixed pixel coordinates and share Hex, Polar, White and Shine. Within a painter
 * later shapes cover earlier ones, so the order of the statements is the layering.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Fishing.Art;

/// <summary>
/// The fishing screen's sprites in the look of the "Common" atlas: the two reel sets (face, backing disc, spin
/// blur), the casting fan with its bar and pin, the strike ring with its marker, arrows and light, the fish icon's
/// frames, the danger sign, the catch's marks (new fish, record, boss, secret, challenge, special) and the side
/// buttons' icons. The tension gauge is a texture of its own, painted here too.
/// </summary>
public sealed partial class FishingAtlas : AtlasRecipe
{
    /// <summary>
    /// Install looks for this name and the path below before it adds anything, so whatever is
    /// already registered under them stays in place.
    /// </summary>
    public const string AtlasName = "Fishing";
    public const string TensionGaugePath = "UI/Fishing/TensionGauge";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit and registers the gauge texture, once.</summary>
    public static void Install()
    {
        // Needs a current UI system. The atlas comes before the runtime check, so it is added even
        // when there is no engine runtime and the gauge is skipped.
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new FishingAtlas());
        if (!EngineRuntime.HasCurrent) return;
        var runtime = EngineRuntime.Current;
        // The gauge is painted as an argument of Register, so a second call that finds the path
        // taken does no painting at all.
        if (!runtime.Resources.Exists<Texture>(TensionGaugePath))
            runtime.Resources.Register(TensionGaugePath, PaintTensionGauge(UISystem.For(runtime).Painter));
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0x4CC83C gives 76, 200 and 60, each over 255, so
    /// about 0.30, 0.78 and 0.24. Bits above the lowest 24 are masked away, so opacity comes only
    /// from alpha.
    /// </summary>
    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    private static readonly Color White = Hex(0xFFFFFF);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// Top and Bottom are the ends of a vertical gradient and Rim the outline colour, so one
    /// painter can serve both reel sets.
    /// </summary>
    private readonly record struct Look(Color Top, Color Bottom, Color Rim);

    // The starting reels are steel blue, the upgraded ones (from reel 2018) gold and red.
    private static readonly Look SteelReel = new(Hex(0xE8F1F8), Hex(0x8DA4B8), Hex(0x2E4A62));
    private static readonly Look GoldReel = new(Hex(0xFFF0A0), Hex(0xE0A020), Hex(0x7A4A00));
    /// <summary>
    /// Describe pairs this with the steel reel under the a01 names, and the red one with the gold
    /// reel under b01.
    /// </summary>
    private static readonly Look BlueBacking = new(Hex(0x3C86C0), Hex(0x15466E), Hex(0x0A2440));
    private static readonly Look RedBacking = new(Hex(0xD0523E), Hex(0x7A1E14), Hex(0x40100A));

    /// <summary>
    /// The callbacks written here ignore the size they are handed (s), and their painters draw at
    /// fixed coordinates. Changing a width or height below therefore crops or pads the picture
    /// instead of scaling it; the painter's numbers must change with it.
    /// </summary>
    public override void Describe(AtlasBuilder atlas)
    {
        atlas.Sprite("IM_reel_a01", 128, 128, (c, s) => ReelFace(c, SteelReel));
        atlas.Sprite("IM_reel_b01", 128, 128, (c, s) => ReelFace(c, GoldReel));
        atlas.Sprite("IM_reel_dn_a01", 160, 160, (c, s) => ReelBacking(c, BlueBacking));
        atlas.Sprite("IM_reel_dn_b01", 160, 160, (c, s) => ReelBacking(c, RedBacking));
        atlas.Sprite("IM_reel_spin_a01", 128, 128, (c, s) => SpinBlur(c, Hex(0xE8F1F8, 0.55f)));
        atlas.Sprite("IM_reel_spin_b01", 128, 128, (c, s) => SpinBlur(c, Hex(0xFFE07A, 0.55f)));
        atlas.Sprite("IM_reel_arrow", 64, 96, (c, s) => DownArrow(c));
        atlas.Sprite("IM_casting_fan", 360, 200, (c, s) => CastingFan(c));
        atlas.Sprite("IM_casting_bar", 24, 160, (c, s) => Wedge(c, Hex(0xFFF07A), Hex(0xF0A91E), Hex(0x7A4A00)));
        atlas.Sprite("IM_casting_pin", 16, 170, (c, s) => Needle(c));
        TensionSprites(atlas);
        atlas.Sprite("IM_strike_ring", 256, 256, (c, s) => StrikeRing(c));
        atlas.Sprite("IM_strike_point", 48, 48, (c, s) => Dot(c, Hex(0xFFF07A), Hex(0xF0A91E), Hex(0x7A4A00)));
        atlas.Sprite("IM_strike_light", 192, 192, (c, s) => Glow(c, Hex(0xFFE07A)));
        atlas.Sprite("IM_strike_arrow", 48, 48, (c, s) => Triangle(c, Hex(0xFF9A8A), Hex(0xD8321F), Hex(0x6E140E)));
        atlas.Sprite("IM_strike_back", 160, 160, (c, s) => Burst(c));
        // The two frames differ only in the tail argument: 0 spreads the fin fully, 6 folds it,
        // and swapping them makes the tail beat.
        atlas.Sprite("IM_fishicon_01", 96, 64, (c, s) => FishIcon(c, 0f));
        atlas.Sprite("IM_fishicon_02", 96, 64, (c, s) => FishIcon(c, 6f));
        atlas.Sprite("IM_danger", 64, 64, (c, s) => Danger(c));
        atlas.Sprite("IM_mark_newfish", 64, 64, (c, s) => Badge(c, Hex(0x6EC8FF), Hex(0x1F78C8), Hex(0x0F3C66), FishSymbol));
        atlas.Sprite("IM_mark_record", 64, 64, (c, s) => Badge(c, Hex(0xFFE07A), Hex(0xE89A10), Hex(0x7A4A00), UpSymbol));
        atlas.Sprite("IM_mark_boss", 64, 64, (c, s) => Badge(c, Hex(0xFF8A6E), Hex(0xD7301F), Hex(0x6E140E), CrownSymbol));
        atlas.Sprite("IM_mark_secret", 64, 64, (c, s) => Badge(c, Hex(0xC8A8FF), Hex(0x6E46C0), Hex(0x35206A), KeySymbol));
        atlas.Sprite("IM_mark_challenge", 64, 64, (c, s) => Badge(c, Hex(0x9BE36A), Hex(0x3E9E2C), Hex(0x1C4F12), FlagSymbol));
        atlas.Sprite("IM_mark_special", 64, 64, (c, s) => Badge(c, Hex(0xFFB0E0), Hex(0xD0409A), Hex(0x6A1450), StarSymbol));
        atlas.Sprite("IC_aqua", 64, 64, (c, s) => Tank(c));
        atlas.Sprite("IC_quest", 64, 64, (c, s) => Scroll(c));
        atlas.Sprite("IC_moregame", 64, 64, (c, s) => Pad(c));
        atlas.Sprite("IC_duel", 64, 64, (c, s) => Swords(c));
        atlas.Sprite("IC_rank", 64, 64, (c, s) => Trophy(c));
        atlas.Sprite("IC_achieve", 64, 64, (c, s) => Medal(c));
        atlas.Sprite("IC_smelt", 64, 64, (c, s) => Anvil(c));
        // Takes the same colours and symbol as IM_mark_secret, just as IC_special_buff repeats
        // IM_mark_special; a change to one of a pair has to be made in the other to keep them
        // alike.
        atlas.Sprite("IC_secret", 64, 64, (c, s) => Badge(c, Hex(0xC8A8FF), Hex(0x6E46C0), Hex(0x35206A), KeySymbol));
        atlas.Sprite("IC_gift", 64, 64, (c, s) => Gift(c));
        atlas.Sprite("IC_hot", 48, 48, (c, s) => Flame(c));
        atlas.Sprite("IC_info", 64, 64, (c, s) => Info(c));
        atlas.Sprite("IC_special_buff", 64, 64, (c, s) => Badge(c, Hex(0xFFB0E0), Hex(0xD0409A), Hex(0x6A1450), StarSymbol));
        atlas.Sprite("IC_camera", 64, 64, (c, s) => Camera(c));
        // The dot fills only the top 40 of the 150 rows and the rest stays clear. Its centre, at y
        // 20, lies 55 above the sprite's middle at 75, so trimming the empty part would move the
        // dot relative to that middle.
        atlas.Sprite("IM_strike_marker", 40, 150, (c, s) =>
        {
            c.FillEllipse(new Rect(0, 0, 40, 40), new ArtPaint(Hex(0xFFF07A, 0.5f), null, 3f));
            c.FillEllipse(new Rect(6, 6, 28, 28), ArtPaint.Vertical(Hex(0xFFF07A), Hex(0xF0A91E)));
            c.StrokeEllipse(new Rect(6, 6, 28, 28), 3f, Hex(0x7A4A00));
        });
        // Triangle draws the same shape as for the 48 x 48 arrow, so it covers only y 8 to 42 here
        // and the remaining rows down to 176 are empty.
        atlas.Sprite("IM_strike_pointer", 48, 176, (c, s) => Triangle(c, Hex(0xFF9A8A), Hex(0xD8321F), Hex(0x6E140E)));
        atlas.Sprite("IM_npc", 160, 160, (c, s) => Angler(c));
        // The guide's two characters: the fox of most texts and the beige pup of the others.
        GuideFace(atlas, "IM_foxy", Hex(0xEF9D45), Hex(0xFFF6EA));
        GuideFace(atlas, "IM_beige", Hex(0xE7D3B0), Hex(0x8A6A48));
        // The 24s take in the bubble's rounded corners: the shadow starts at y 4 with radius 20,
        // so its upper corners end at exactly 24. A larger radius in Bubble would need larger
        // values here.
        atlas.Sprite("IM_bubble", 64, 64, (c, s) => Bubble(c), new Vector4(24, 24, 24, 24));
    }

    // The gauge runs from calm green through yellow to red at full tension, in a rounded bar.
    private static Texture2D PaintTensionGauge(IArtPainter? painter)
    {
        const int w = 256, h = 32;
        // With no painter the result is an opaque white texture of the same name and size (256 x
        // 32 x 4 = 32768 bytes of 255), so Install still has something to register.
        if (painter is null) return new Texture2D("TensionGauge", w, h, Enumerable.Repeat((byte)255, w * h * 4).ToArray());
        // The surface is disposed when the method ends, so its pixels have to be read before that,
        // as the last statement does.
        using var surface = painter.CreateSurface(w, h);
        var c = surface.Canvas;
        Color[] stops = [Hex(0x4CC83C), Hex(0x9BE36A), Hex(0xFFE07A), Hex(0xF0A91E), Hex(0xE8382A)];
        const int bands = 64;
        c.Save();
        // The last band starts at 252 and is 5 wide, so it would reach 257; the clip holds it to
        // the texture's 256.
        c.ClipRect(new Rect(0, 0, w, h));
        for (var i = 0; i < bands; i++)
        {
            // Spreads the 64 bands over the four gaps between the five stops, so t runs from 0 to
            // 4. Band 21 gives 21 / 63 * 4 = 1.33, a third of the way from stop 1 to stop 2.
            var t = i / (bands - 1f) * (stops.Length - 1);
            // At the last band t is exactly 4, and k + 1 would point past the end of stops.
            // Capping k at 3 makes the blend there 4 - 3 = 1, which is the pure last colour.
            var k = Math.Min((int)t, stops.Length - 2);
            var color = Color.Lerp(stops[k], stops[k + 1], t - k);
            // Each band is 4 wide plus 1 of overlap, so the next one covers its edge and no seam
            // shows between them.
            c.FillRoundRect(new Rect(i * (w / (float)bands), 2, w / (float)bands + 1f, h - 4), 0f,
                ArtPaint.Vertical(Color.Lerp(color, White, 0.35f), color));
        }
        c.Restore();
        // Drawn after the loop, because the bands would otherwise paint over this highlight.
        c.FillRoundRect(new Rect(4, 4, w - 8, 6), 3f, Shine);
        return new Texture2D("TensionGauge", w, h, surface.ReadPixels());
    }

    private static void ReelFace(IArtCanvas c, Look look)
    {
        // Lies 4 lower than the face painted next, so only a crescent of it stays visible, as the
        // reel's lower edge. The face, the rings, the spokes and the hub share the centre (64,
        // 63); move them together.
        c.FillEllipse(new Rect(6, 9, 116, 116), look.Rim);
        c.FillEllipse(new Rect(6, 5, 116, 116), ArtPaint.Vertical(look.Top, look.Bottom));
        c.StrokeEllipse(new Rect(8, 7, 112, 112), 4f, look.Rim);
        c.StrokeEllipse(new Rect(26, 25, 76, 76), 3f, new Color(look.Rim.R, look.Rim.G, look.Rim.B, 0.6f));
        // Three spokes and the hub: the turning of the drum shows in them.
        for (var i = 0; i < 3; i++)
        {
            // Gives -90, 30 and 150 degrees. With y pointing down, the first spoke goes straight
            // up to (64, 19) and the others end near (102, 85) and (26, 85).
            var a = MathF.PI * 2f * i / 3f - MathF.PI / 2f;
            var end = new Vector2(64 + MathF.Cos(a) * 44, 63 + MathF.Sin(a) * 44);
            // The wider rim-coloured line goes first, and the 5 wide one over it leaves 2.5 of
            // outline on each side.
            c.StrokePolyline([new(64, 63), end], 10f, false, look.Rim);
            c.StrokePolyline([new(64, 63), end], 5f, false, look.Top);
        }
        // Comes after the spokes to hide their inner ends where they meet.
        c.FillEllipse(new Rect(50, 49, 28, 28), ArtPaint.Vertical(look.Top, look.Bottom));
        c.StrokeEllipse(new Rect(50, 49, 28, 28), 3f, look.Rim);
        // The handle's knob sits off the hub.
        c.FillEllipse(new Rect(84, 22, 24, 24), ArtPaint.Vertical(Hex(0x5A4030), Hex(0x2A1A10)));
        c.FillEllipse(new Rect(89, 25, 9, 6), Shine);
        c.FillRoundRect(new Rect(30, 12, 46, 9), 4.5f, Shine);
    }

    private static void ReelBacking(IArtCanvas c, Look look)
    {
        // The shadow is the disc moved down by 4 and already touches the sprite's bottom edge (8 +
        // 152 = 160), so there is no room for a larger offset.
        c.FillEllipse(new Rect(4, 8, 152, 152), new Color(0f, 0f, 0f, 0.35f));
        c.FillEllipse(new Rect(4, 4, 152, 152), ArtPaint.Vertical(look.Top, look.Bottom));
        c.StrokeEllipse(new Rect(6, 6, 148, 148), 5f, look.Rim);
        c.StrokeEllipse(new Rect(14, 14, 132, 132), 2f, new Color(1f, 1f, 1f, 0.25f));
        c.FillRoundRect(new Rect(40, 12, 80, 10), 5f, new Color(1f, 1f, 1f, 0.3f));
    }

    private static void SpinBlur(IArtCanvas c, Color color)
    {
        // Three arcs about the centre (64, 64), each sweeping 200 degrees: sizes 100, 76 and 52,
        // starts 0, 70 and 140, widths 8, 6 and 4. The staggered starts keep the gaps from lining
        // up.
        for (var i = 0; i < 3; i++)
            c.StrokeArc(new Rect(14 + i * 12, 14 + i * 12, 100 - i * 24, 100 - i * 24), i * 70f, 200f, 8f - i * 2f, color);
    }

    private static void DownArrow(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> arrow = [new(20, 6), new(44, 6), new(44, 50), new(60, 50), new(32, 90), new(4, 50), new(20, 50)];
        c.FillPolygon(arrow, ArtPaint.Vertical(Hex(0xFFF07A), Hex(0xF0A91E)));
        c.StrokePolyline(arrow, 3f, true, Hex(0x7A4A00));
        c.FillRoundRect(new Rect(24, 10, 8, 34), 4f, Shine);
    }

    // The casting fan: a dark band from -30 to +30 degrees around straight up, its pivot at the bottom centre.
    private static void CastingFan(IArtCanvas c)
    {
        var pivot = new Vector2(180, 196);
        var points = new List<Vector2>();
        const int steps = 24;
        // Walks the outer edge from left to right in steps of 2.5 degrees; the next loop returns
        // along the inner edge from right to left. Running both the same way would make the
        // outline cross itself.
        for (var i = 0; i <= steps; i++) points.Add(pivot + Polar(-30f + 60f * i / steps, 186f));
        for (var i = steps; i >= 0; i--) points.Add(pivot + Polar(-30f + 60f * i / steps, 40f));
        c.FillPolygon(points.ToArray(), ArtPaint.Vertical(Hex(0x24425E, 0.9f), Hex(0x0E1E2E, 0.9f)));
        c.StrokePolyline(points.ToArray(), 4f, true, Hex(0xE8F1F8, 0.8f));
        // Eleven ticks, with the band's own sides standing for -30 and +30. Multiples of 10 run
        // from radius 170 to 150, the others only to 160; the remainder test also works for
        // negative d, since -20 % 10 is 0 and -25 % 10 is -5.
        for (var d = -25; d <= 25; d += 5)
            c.StrokePolyline([pivot + Polar(d, 170f), pivot + Polar(d, d % 10 == 0 ? 150f : 160f)], 3f, false, Hex(0xE8F1F8, 0.7f));
    }

    // A direction in degrees from straight up (clockwise), in canvas space (y down).
    private static Vector2 Polar(float degrees, float radius)
    {
        // The sine drives x and the negated cosine y, which puts 0 degrees at the top: at radius
        // 186, 0 gives (0, -186) and -30 gives about (-93, -161).
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
    }

    private static void Wedge(IArtCanvas c, Color top, Color bottom, Color rim)
    {
        // Tapers from 20 wide at the top to 4 at the bottom, so the narrow end is the lower one.
        ReadOnlySpan<Vector2> shape = [new(2, 4), new(22, 4), new(14, 156), new(10, 156)];
        c.FillPolygon(shape, ArtPaint.Vertical(top, bottom));
        c.StrokePolyline(shape, 2.5f, true, rim);
    }

    private static void Needle(IArtCanvas c)
    {
        c.FillPolygon([new(8, 2), new(13, 150), new(3, 150)], ArtPaint.Vertical(Hex(0xFF9A8A), Hex(0xD8321F)));
        c.StrokePolyline([new(8, 2), new(13, 150), new(3, 150)], 2f, true, Hex(0x6E140E));
        c.FillEllipse(new Rect(1, 154, 14, 14), Hex(0x6E140E));
    }

    // Three quarters of a ring around the reel: where the strikes are timed.
    private static void StrikeRing(IArtCanvas c)
    {
        // The dark arc is 26 wide and the coloured one 16, which leaves a border of 5 on both
        // sides. A sweep of 270 degrees from 135 leaves a quarter open.
        c.StrokeArc(new Rect(16, 16, 224, 224), 135f, 270f, 26f, new Color(0.04f, 0.1f, 0.16f, 0.75f));
        c.StrokeArc(new Rect(16, 16, 224, 224), 135f, 270f, 16f, ArtPaint.Vertical(Hex(0xFFB07A), Hex(0xE8382A)));
        // Starts 5 degrees later and ends 5 earlier than the band (140 to 400 against 135 to 405),
        // so the highlight stays clear of its ends.
        c.StrokeArc(new Rect(12, 12, 232, 232), 140f, 260f, 3f, Shine);
    }

    private static void Dot(IArtCanvas c, Color top, Color bottom, Color rim)
    {
        // The halo reuses the top colour at half opacity and is 44 wide against the dot's 32, so
        // it shows as a soft ring around it.
        c.FillEllipse(new Rect(2, 2, 44, 44), new ArtPaint(top with { A = 0.5f }, null, 4f));
        c.FillEllipse(new Rect(8, 8, 32, 32), ArtPaint.Vertical(top, bottom));
        c.StrokeEllipse(new Rect(8, 8, 32, 32), 3f, rim);
        c.FillEllipse(new Rect(14, 11, 12, 7), Shine);
    }

    private static void Glow(IArtCanvas c, Color color)
    {
        for (var i = 0; i < 6; i++)
        {
            // Insets run from 8 to 78, so the discs shrink from 176 to 36. Each is faint, but they
            // stack towards the middle: with ordinary blending six layers of 0.14 come to about
            // 0.6. Eight passes would make the size negative (192 - 212).
            var inset = 8f + i * 14f;
            c.FillEllipse(new Rect(inset, inset, 192 - 2 * inset, 192 - 2 * inset), new ArtPaint(color with { A = 0.14f }, null, 10f));
        }
    }

    private static void Triangle(IArtCanvas c, Color top, Color bottom, Color rim)
    {
        ReadOnlySpan<Vector2> shape = [new(6, 8), new(42, 8), new(24, 42)];
        c.FillPolygon(shape, ArtPaint.Vertical(top, bottom));
        c.StrokePolyline(shape, 3f, true, rim);
    }

    private static void Burst(IArtCanvas c)
    {
        var points = new List<Vector2>();
        // Points 15 degrees apart alternate between radius 76 and 48, which makes 12 spikes. The
        // count must stay even, or two points of the same radius would meet where the shape
        // closes.
        for (var i = 0; i < 24; i++) points.Add(new Vector2(80, 80) + Polar(i * 15f, i % 2 == 0 ? 76f : 48f));
        c.FillPolygon(points.ToArray(), ArtPaint.Vertical(Hex(0xFFE07A, 0.9f), Hex(0xE8382A, 0.9f)));
        c.StrokePolyline(points.ToArray(), 3f, true, Hex(0x6E140E));
    }

    private static void FishIcon(IArtCanvas c, float tail)
    {
        // The tail value moves both fin tips towards y 32: with 0 they stand at 12 and 52, with 6
        // at 18 and 46. The body is painted afterwards and hides the joint.
        c.FillPolygon([new(64, 32), new(92, 12 + tail), new(86, 32), new(92, 52 - tail)], ArtPaint.Vertical(Hex(0xB8E4FF), Hex(0x3C86C0)));
        c.FillEllipse(new Rect(6, 12, 66, 40), ArtPaint.Vertical(Hex(0xE0F4FF), Hex(0x3C86C0)));
        c.StrokeEllipse(new Rect(6, 12, 66, 40), 3f, Hex(0x0F3C66));
        c.FillEllipse(new Rect(16, 24, 10, 10), White);
        c.FillEllipse(new Rect(19, 27, 5, 5), Hex(0x0F3C66));
        c.FillRoundRect(new Rect(26, 16, 28, 6), 3f, Shine);
    }

    private static void Danger(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> sign = [new(32, 4), new(62, 58), new(2, 58)];
        c.FillPolygon(sign, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xF0A91E)));
        c.StrokePolyline(sign, 4f, true, Hex(0xB0201A));
        c.FillRoundRect(new Rect(28, 20, 8, 22), 4f, Hex(0x6E140E));
        c.FillEllipse(new Rect(27, 45, 10, 10), Hex(0x6E140E));
    }

    /// <summary>
    /// The symbol is called between the disc and the gloss, so the gloss lies over it. It has to
    /// draw in the same 64 x 64 coordinates and stay inside a disc centred on (32, 32).
    /// </summary>
    private static void Badge(IArtCanvas c, Color top, Color bottom, Color rim, Action<IArtCanvas> symbol)
    {
        c.FillEllipse(new Rect(4, 7, 56, 56), rim);
        c.FillEllipse(new Rect(4, 4, 56, 56), ArtPaint.Vertical(top, bottom));
        c.StrokeEllipse(new Rect(5, 5, 54, 54), 3f, White);
        symbol(c);
        c.FillRoundRect(new Rect(18, 9, 22, 6), 3f, Shine);
    }

    private static void FishSymbol(IArtCanvas c)
    {
        c.FillEllipse(new Rect(14, 24, 28, 18), White);
        c.FillPolygon([new(38, 33), new(50, 23), new(50, 43)], White);
        c.FillEllipse(new Rect(19, 30, 5, 5), Hex(0x0F3C66));
    }

    private static void UpSymbol(IArtCanvas c) =>
        c.FillPolygon([new(32, 14), new(48, 32), new(38, 32), new(38, 50), new(26, 50), new(26, 32), new(16, 32)], White);

    private static void CrownSymbol(IArtCanvas c)
    {
        c.FillPolygon([new(14, 44), new(14, 22), new(23, 32), new(32, 18), new(41, 32), new(50, 22), new(50, 44)], White);
        c.FillRoundRect(new Rect(14, 44, 36, 6), 2f, White);
    }

    private static void KeySymbol(IArtCanvas c)
    {
        // The shaft starts at x 31, inside the ring's stroke, so that the two join without a gap.
        c.StrokeEllipse(new Rect(14, 20, 18, 18), 5f, White);
        c.StrokePolyline([new(31, 29), new(50, 29)], 6f, false, White);
        c.StrokePolyline([new(44, 29), new(44, 38)], 5f, false, White);
        c.StrokePolyline([new(50, 29), new(50, 37)], 5f, false, White);
    }

    private static void FlagSymbol(IArtCanvas c)
    {
        c.StrokePolyline([new(20, 14), new(20, 52)], 5f, false, White);
        c.FillPolygon([new(22, 15), new(48, 22), new(22, 34)], White);
    }

    private static void StarSymbol(IArtCanvas c)
    {
        var points = new Vector2[10];
        // Even points lie at radius 20 and odd ones at 8.5, 36 degrees apart, which gives five
        // tips with the first straight up at (32, 14).
        for (var i = 0; i < 10; i++) points[i] = new Vector2(32, 34) + Polar(i * 36f, i % 2 == 0 ? 20f : 8.5f);
        c.FillPolygon(points, White);
    }

    private static void Tank(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(6, 14, 52, 40), 6f, ArtPaint.Vertical(Hex(0xB8E4FF), Hex(0x2E7CC0)));
        c.StrokeRoundRect(new Rect(6, 14, 52, 40), 6f, 3f, Hex(0x0F3C66));
        c.FillRoundRect(new Rect(4, 10, 56, 7), 3f, Hex(0x8A6A48));
        c.FillEllipse(new Rect(16, 28, 20, 12), Hex(0xFFB07A));
        c.FillPolygon([new(34, 34), new(42, 28), new(42, 40)], Hex(0xFFB07A));
        c.FillEllipse(new Rect(44, 22, 6, 6), Shine);
        c.FillEllipse(new Rect(48, 32, 4, 4), Shine);
    }

    private static void Scroll(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(14, 10, 36, 44), 4f, ArtPaint.Vertical(Hex(0xFFF7E0), Hex(0xE8D4A0)));
        c.StrokeRoundRect(new Rect(14, 10, 36, 44), 4f, 2.5f, Hex(0x8A6A48));
        c.FillRoundRect(new Rect(10, 6, 44, 9), 4.5f, Hex(0xC07A3A));
        c.FillRoundRect(new Rect(10, 50, 44, 9), 4.5f, Hex(0xC07A3A));
        // Lines of text at y 22, 31 and 40. The red seal comes after them and covers the right end
        // of the third.
        for (var i = 0; i < 3; i++) c.FillRoundRect(new Rect(20, 22 + i * 9, 24, 4), 2f, Hex(0x8A6A48));
        c.FillEllipse(new Rect(38, 36, 14, 14), Hex(0xD7301F));
    }

    private static void Pad(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(4, 18, 56, 32), 14f, ArtPaint.Vertical(Hex(0x9AA6B2), Hex(0x4F565E)));
        c.StrokeRoundRect(new Rect(4, 18, 56, 32), 14f, 2.5f, Hex(0x2E3A46));
        // This bar and the next cross at the shared centre (22, 34) to form the direction pad.
        c.FillRoundRect(new Rect(14, 31, 16, 6), 2f, White);
        c.FillRoundRect(new Rect(19, 26, 6, 16), 2f, White);
        c.FillEllipse(new Rect(40, 26, 7, 7), Hex(0xFFD54A));
        c.FillEllipse(new Rect(46, 34, 7, 7), Hex(0xE8483A));
    }

    private static void Swords(IArtCanvas c)
    {
        foreach (var flip in new[] { false, true })
        {
            // Mirrors x about the middle of the sprite, so (12, 10) becomes (52, 10). One set of
            // coordinates draws both swords, and the mirrored one, drawn second, lies on top.
            Vector2 P(float x, float y) => flip ? new Vector2(64 - x, y) : new Vector2(x, y);
            c.StrokePolyline([P(12, 10), P(46, 44)], 8f, false, Hex(0x4F565E));
            c.StrokePolyline([P(12, 10), P(46, 44)], 4f, false, Hex(0xE8F1F8));
            c.StrokePolyline([P(38, 50), P(52, 36)], 6f, false, Hex(0xC07A3A));
            c.StrokePolyline([P(46, 44), P(56, 54)], 7f, false, Hex(0x8A4E1E));
        }
    }

    private static void Trophy(IArtCanvas c)
    {
        var gold = ArtPaint.Vertical(Hex(0xFFF07A), Hex(0xE09A12));
        // The handles are half circles facing outwards, painted before the cup so that it covers
        // their inner ends.
        c.StrokeArc(new Rect(6, 14, 18, 20), 90f, 180f, 4f, Hex(0xE09A12));
        c.StrokeArc(new Rect(40, 14, 18, 20), 270f, 180f, 4f, Hex(0xE09A12));
        c.FillPolygon([new(14, 10), new(50, 10), new(44, 36), new(20, 36)], gold);
        c.StrokePolyline([new(14, 10), new(50, 10), new(44, 36), new(20, 36)], 2.5f, true, Hex(0x7A4A00));
        c.FillRoundRect(new Rect(28, 36, 8, 10), 2f, Hex(0xE09A12));
        c.FillRoundRect(new Rect(18, 46, 28, 10), 3f, Hex(0x8A4E1E));
        c.FillRoundRect(new Rect(20, 13, 10, 6), 3f, Shine);
    }

    private static void Medal(IArtCanvas c)
    {
        c.FillPolygon([new(18, 4), new(30, 4), new(36, 26), new(26, 28)], Hex(0xE8483A));
        c.FillPolygon([new(46, 4), new(34, 4), new(28, 26), new(38, 28)], Hex(0x3C86C0));
        // Covers the lower ends of the two ribbons, which reach y 28 while the disc begins at 24.
        c.FillEllipse(new Rect(14, 24, 36, 36), ArtPaint.Vertical(Hex(0xFFF07A), Hex(0xE09A12)));
        c.StrokeEllipse(new Rect(14, 24, 36, 36), 3f, Hex(0x7A4A00));
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++) points[i] = new Vector2(32, 43) + Polar(i * 36f, i % 2 == 0 ? 11f : 5f);
        c.FillPolygon(points, White);
    }

    private static void Anvil(IArtCanvas c)
    {
        c.FillPolygon([new(6, 20), new(58, 20), new(50, 32), new(40, 34), new(44, 48), new(20, 48), new(24, 34), new(14, 30)],
            ArtPaint.Vertical(Hex(0x9AA6B2), Hex(0x4F565E)));
        // Repeats the point list of the fill above; a change to the shape has to be made in both.
        c.StrokePolyline([new(6, 20), new(58, 20), new(50, 32), new(40, 34), new(44, 48), new(20, 48), new(24, 34), new(14, 30)],
            2.5f, true, Hex(0x2E3A46));
        c.FillRoundRect(new Rect(14, 48, 36, 8), 3f, Hex(0x2E3A46));
        c.FillEllipse(new Rect(34, 4, 14, 14), new ArtPaint(Hex(0xFFB040), null, 2f));
        c.FillEllipse(new Rect(38, 8, 6, 6), Hex(0xFFF07A));
    }

    private static void Gift(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(10, 26, 44, 30), 4f, ArtPaint.Vertical(Hex(0xFF8A6E), Hex(0xD7301F)));
        c.FillRoundRect(new Rect(6, 18, 52, 12), 4f, ArtPaint.Vertical(Hex(0xFF9A8A), Hex(0xE8483A)));
        c.StrokeRoundRect(new Rect(10, 26, 44, 30), 4f, 2.5f, Hex(0x6E140E));
        c.FillRoundRect(new Rect(28, 18, 8, 38), 1f, Hex(0xFFD54A));
        // The two loops of the bow meet at x 32, the middle of the ribbon.
        c.StrokeEllipse(new Rect(16, 6, 16, 13), 4f, Hex(0xFFD54A));
        c.StrokeEllipse(new Rect(32, 6, 16, 13), 4f, Hex(0xFFD54A));
    }

    private static void Flame(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> outer = [new(24, 2), new(40, 22), new(40, 36), new(30, 46), new(18, 46), new(8, 36), new(8, 24), new(16, 28)];
        c.FillPolygon(outer, ArtPaint.Vertical(Hex(0xFFE07A), Hex(0xE8382A)));
        c.StrokePolyline(outer, 2.5f, true, Hex(0x6E140E));
        c.FillEllipse(new Rect(17, 28, 14, 16), Hex(0xFFF7C0));
    }

    private static void Camera(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(6, 18, 52, 36), 7f, ArtPaint.Vertical(Hex(0x9AA6B2), Hex(0x4F565E)));
        c.FillRoundRect(new Rect(20, 10, 22, 12), 4f, Hex(0x4F565E));
        c.StrokeRoundRect(new Rect(6, 18, 52, 36), 7f, 2.5f, Hex(0x2E3A46));
        // The lens shares the body's centre, (32, 36).
        c.FillEllipse(new Rect(20, 24, 24, 24), ArtPaint.Vertical(Hex(0x6EC8FF), Hex(0x0F3C66)));
        c.StrokeEllipse(new Rect(20, 24, 24, 24), 3f, White);
        c.FillEllipse(new Rect(26, 28, 7, 5), Shine);
    }

    private static void Info(IArtCanvas c)
    {
        c.FillEllipse(new Rect(6, 6, 52, 52), ArtPaint.Vertical(Hex(0x6EC8FF), Hex(0x1F78C8)));
        c.StrokeEllipse(new Rect(7, 7, 50, 50), 3f, White);
        // The symbol is a head above rounded shoulders, not a letter.
        c.FillEllipse(new Rect(22, 14, 20, 20), White);
        c.FillRoundRect(new Rect(16, 36, 32, 16), 8f, White);
    }

    // The guide's angler: a round face under a cap, friendly and readable at 100 px.
    private static void Angler(IArtCanvas c)
    {
        c.FillEllipse(new Rect(26, 40, 108, 108), ArtPaint.Vertical(Hex(0xFFE0C0), Hex(0xE8B08A)));
        c.StrokeEllipse(new Rect(26, 40, 108, 108), 4f, Hex(0x8A4E1E));
        c.FillRoundRect(new Rect(22, 36, 116, 30), 14f, ArtPaint.Vertical(Hex(0x6EC8FF), Hex(0x1F78C8)));
        // The cap's peak runs to x 146, past the band's end at 138, which turns the cap to the
        // right. The eyes and cheeks below stay symmetric about x 80.
        c.FillRoundRect(new Rect(90, 56, 56, 14), 7f, Hex(0x0F4C86));
        c.StrokeRoundRect(new Rect(22, 36, 116, 30), 14f, 3f, Hex(0x0F3C66));
        c.FillEllipse(new Rect(56, 86, 12, 14), Hex(0x2E3A46));
        c.FillEllipse(new Rect(92, 86, 12, 14), Hex(0x2E3A46));
        c.StrokeArc(new Rect(60, 96, 40, 28), 20f, 140f, 4f, Hex(0x8A4E1E));
        c.FillEllipse(new Rect(42, 104, 16, 10), Hex(0xFF9A8A, 0.6f));
        c.FillEllipse(new Rect(102, 104, 16, 10), Hex(0xFF9A8A, 0.6f));
        c.FillRoundRect(new Rect(40, 42, 50, 8), 4f, Shine);
    }

    private static void GuideFace(AtlasBuilder atlas, string name, Color fur, Color muzzle) =>
        atlas.Sprite(name, 160, 160, (c, s) =>
        {
            var edge = Hex(0x5A3A1E);
            // The ears mirror each other about x 80 (30 and 130, 42 and 118, 70 and 90) and come
            // before the head, which covers their bases.
            c.FillPolygon([new(30, 64), new(42, 14), new(70, 50)], fur);
            c.FillPolygon([new(130, 64), new(118, 14), new(90, 50)], fur);
            // Multiplying by 0.82 per channel darkens the fur for the lower end of the gradient,
            // so a caller passes only one fur colour.
            c.FillEllipse(new Rect(22, 38, 116, 110), ArtPaint.Vertical(fur, fur * new Color(0.82f, 0.82f, 0.82f)));
            c.StrokeEllipse(new Rect(22, 38, 116, 110), 4f, edge);
            c.FillEllipse(new Rect(50, 90, 60, 50), muzzle);
            c.FillEllipse(new Rect(52, 74, 14, 18), Hex(0x2E2418));
            c.FillEllipse(new Rect(94, 74, 14, 18), Hex(0x2E2418));
            c.FillEllipse(new Rect(72, 98, 16, 11), Hex(0x2E2418));
            c.StrokeArc(new Rect(66, 104, 28, 20), 20f, 140f, 3f, edge);
            c.FillEllipse(new Rect(36, 104, 16, 10), Hex(0xFF9A8A, 0.55f));
            c.FillEllipse(new Rect(108, 104, 16, 10), Hex(0xFF9A8A, 0.55f));
        });

    private static void Bubble(IArtCanvas c)
    {
        c.FillRoundRect(new Rect(2, 4, 60, 58), 20f, new Color(0f, 0f, 0f, 0.25f));
        c.FillRoundRect(new Rect(2, 2, 60, 58), 20f, ArtPaint.Vertical(Hex(0xFFFFFF), Hex(0xEDE4D2)));
        // Inset by 1 from the fill, with the radius cut from 20 to 19 to keep the corners
        // parallel.
        c.StrokeRoundRect(new Rect(3, 3, 58, 56), 19f, 3f, Hex(0x8A6A48));
    }
}
