using Engine.Mathematics;
using Engine.UI.Art;

namespace Game.Fishing.Art;

public sealed partial class FishingAtlas
{
    /// <summary>The tension bar's frame, as wide as the bar and its rim (the gauge is 440 x 28 inside it).</summary>
    private const int TensionFrameWidth = 456, TensionFrameHeight = 42;
    private const float TensionBarLeft = 8f, TensionBarWidth = 440f;

    // The tension bar's frame and the marks of its safe band: outside the band the line snaps or the fish slips
    // off, so both ends of the backing glow red and a light mark stands at each edge of the band, over the fill.
    private static void TensionSprites(AtlasBuilder atlas)
    {
        atlas.Sprite("IM_tension_frame", TensionFrameWidth, TensionFrameHeight, (c, s) => TensionFrame(c, s));
        atlas.Sprite("IM_tension_mark", 10, 48, (c, s) =>
        {
            c.FillRoundRect(new Rect(1, 1, s.X - 2, s.Y - 2), 4f, Hex(0x0A1826, 0.85f));
            c.FillRoundRect(new Rect(3, 3, s.X - 6, s.Y - 6), 2f, ArtPaint.Vertical(White, Hex(0xCFE3F2)));
        });
    }

    private static void TensionFrame(IArtCanvas c, System.Numerics.Vector2 s)
    {
        // A dark outline first, so that the light rim stands out on a bright sea as well as on a night one.
        c.FillRoundRect(new Rect(0, 0, s.X, s.Y), 15f, Hex(0x061019, 0.9f));
        c.FillRoundRect(new Rect(2, 2, s.X - 4, s.Y - 4), 13f, ArtPaint.Vertical(Hex(0x0E1A26), Hex(0x24384C)));
        var top = (s.Y - 28f) * 0.5f;
        var low = TensionBarWidth * TensionGauge.LowerBound;
        var high = TensionBarWidth * (1f - TensionGauge.UpperBound);
        var danger = ArtPaint.Vertical(Hex(0x7A2A22), Hex(0x4A1410));
        c.Save();
        c.ClipRect(new Rect(TensionBarLeft, top, low, 28f));
        c.FillRoundRect(new Rect(TensionBarLeft, top, low + 12f, 28f), 10f, danger);
        c.Restore();
        c.Save();
        c.ClipRect(new Rect(TensionBarLeft + TensionBarWidth - high, top, high, 28f));
        c.FillRoundRect(new Rect(TensionBarLeft + TensionBarWidth - high - 12f, top, high + 12f, 28f), 10f, danger);
        c.Restore();
        c.StrokeRoundRect(new Rect(3, 3, s.X - 6, s.Y - 6), 12f, 2.5f, Hex(0xB8D4EC));
    }
}
