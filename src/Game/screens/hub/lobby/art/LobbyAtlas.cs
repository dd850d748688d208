using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Screens.Hub.Lobby.Art;

/// <summary>
/// The lobby's own pictures: the two arrows of the gear information popup (pointing down at the gear, or up),
/// the wait overlay's spinner and the guide's face in the tutorial bubble; flat shapes in the look of "Common".
/// </summary>
public sealed class LobbyAtlas : AtlasRecipe
{
    public const string AtlasName = "Lobby";

    public override string Name => AtlasName;

    /// <summary>Adds the atlas to the running toolkit once.</summary>
    public static void Install()
    {
        var atlases = UISystem.Current.Atlases;
        if (!atlases.Contains(AtlasName)) atlases.Add(new LobbyAtlas());
    }

    private static readonly Color Cream = Hex(0xF7EBD0);
    private static readonly Color Brown = Hex(0x6B4E2E);

    public override void Describe(AtlasBuilder atlas)
    {
        atlas.Sprite("im_item_info01", 48, 28, (c, s) =>
        {
            ReadOnlySpan<Vector2> down = [new(2, 2), new(46, 2), new(24, 26)];
            c.FillPolygon(down, Cream);
            c.StrokePolyline([new(2, 2), new(24, 26), new(46, 2)], 2.5f, false, Brown);
        });
        atlas.Sprite("im_item_info04", 48, 28, (c, s) =>
        {
            ReadOnlySpan<Vector2> up = [new(2, 26), new(46, 26), new(24, 2)];
            c.FillPolygon(up, Cream);
            c.StrokePolyline([new(2, 26), new(24, 2), new(46, 26)], 2.5f, false, Brown);
        });
        atlas.Sprite("loading_icon", 96, 96, (c, s) =>
        {
            c.StrokeEllipse(new Rect(10, 10, 76, 76), 10f, Hex(0xFFFFFF, 0.25f));
            c.StrokeArc(new Rect(10, 10, 76, 76), 270f, 110f, 10f, Hex(0xFFE07A));
        });
        atlas.Sprite("IM_foxy", 128, 128, (c, s) => Fox(c));
        atlas.Sprite("IM_capsule_xp", 96, 96, (c, s) => Capsule(c, Hex(0x4FC24A)));
        atlas.Sprite("IM_capsule_coin", 96, 96, (c, s) => Capsule(c, Hex(0xF0B82A)));
        atlas.Sprite("IM_capsule_stk", 96, 96, (c, s) => Capsule(c, Hex(0xE0483A)));
    }

    // The guide: a round fox face with a sailor's cap.
    private static void Fox(IArtCanvas c)
    {
        ReadOnlySpan<Vector2> earL = [new(18, 54), new(26, 10), new(54, 36)];
        ReadOnlySpan<Vector2> earR = [new(110, 54), new(102, 10), new(74, 36)];
        c.FillPolygon(earL, Hex(0xE8792E));
        c.FillPolygon(earR, Hex(0xE8792E));
        c.FillEllipse(new Rect(14, 30, 100, 90), ArtPaint.Vertical(Hex(0xF59A4A), Hex(0xD0621E)));
        c.StrokeEllipse(new Rect(15, 31, 98, 88), 3f, Hex(0x7A3510));
        c.FillEllipse(new Rect(34, 74, 60, 42), Hex(0xFFF4E6));
        c.FillEllipse(new Rect(40, 60, 12, 14), Hex(0x2B1A00));
        c.FillEllipse(new Rect(76, 60, 12, 14), Hex(0x2B1A00));
        c.FillEllipse(new Rect(58, 80, 12, 9), Hex(0x2B1A00));
        c.FillRoundRect(new Rect(30, 22, 68, 18), 6f, ArtPaint.Vertical(Hex(0xFFFFFF), Hex(0xD9E2EA)));
        c.FillRoundRect(new Rect(30, 34, 68, 7), 3f, Hex(0x1F78C8));
    }

    // A capsule lying across the picture: the coloured half on the left, the white half on the right.
    private static void Capsule(IArtCanvas c, Color color)
    {
        c.FillRoundRect(new Rect(8, 30, 80, 36), 18f, Hex(0xF4F6F8));
        c.FillRoundRect(new Rect(8, 30, 44, 36), 18f, ArtPaint.Vertical(color, ModelShade(color)));
        c.StrokeRoundRect(new Rect(9, 31, 78, 34), 17f, 2.5f, Hex(0x3A3A40));
        c.FillRoundRect(new Rect(18, 36, 30, 7), 3.5f, Hex(0xFFFFFF, 0.55f));
    }

    private static Color ModelShade(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);

    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
