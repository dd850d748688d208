using System.Numerics;

namespace Engine.UI.Art;

/// <summary>
/// What a sprite's painted pixels cover: its fully transparent margins (drawn, they would only cost blending) and
/// which of its nine sliced parts are opaque throughout. A part counts as opaque only when the texels bilinear
/// filtering reads for it, one beyond each of its edges within the sprite, are all opaque.
/// </summary>
internal static class SpriteCoverage
{
    public static UISpriteData Measure(UISpriteData sprite, byte[] rgba, int stride)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0) return sprite;
        return sprite with { Trim = Margins(sprite, rgba, stride), OpaqueParts = OpaqueParts(sprite, rgba, stride) };
    }

    // Left, bottom, right, top transparent rows and columns, less the one next to the visible pixels (filtering
    // blends it into the edge pixels around them, where the sprite is drawn larger than its pixels); none for a
    // sprite with no visible pixel (it keeps its quad, which shows nothing either way).
    private static Vector4 Margins(UISpriteData s, byte[] rgba, int stride)
    {
        int left = s.Width, right = -1, top = s.Height, bottom = -1;
        for (var y = 0; y < s.Height; y++)
        {
            var row = ((s.Y + y) * stride + s.X) * 4 + 3;
            for (var x = 0; x < s.Width; x++)
            {
                if (rgba[row + x * 4] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                if (y > bottom) bottom = y;
            }
        }
        if (right < 0) return Vector4.Zero;
        return Vector4.Max(new Vector4(left, s.Height - 1 - bottom, s.Width - 1 - right, top) - Vector4.One, Vector4.Zero);
    }

    private static int OpaqueParts(UISpriteData s, byte[] rgba, int stride)
    {
        // Columns and rows of the nine parts in sprite pixels (rows from the top, as the atlas stores them).
        var b = s.Border;
        Span<int> xs = [0, (int)b.X, s.Width - (int)b.Z, s.Width];
        Span<int> ys = [0, (int)b.W, s.Height - (int)b.Y, s.Height];
        var parts = 0;
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                int x0 = xs[column], x1 = xs[column + 1], y0 = ys[row], y1 = ys[row + 1];
                // A sprite without borders is one part: all nine bits share the whole sprite's answer.
                if (!s.HasBorder) (x0, x1, y0, y1) = (0, s.Width, 0, s.Height);
                if (x1 <= x0 || y1 <= y0 || !Opaque(s, rgba, stride, x0 - 1, y0 - 1, x1 + 1, y1 + 1)) continue;
                // Bits count rows from the bottom, as the sliced quads do.
                parts |= 1 << ((2 - row) * 3 + column);
            }
        return parts;
    }

    private static bool Opaque(UISpriteData s, byte[] rgba, int stride, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, s.Width);
        y1 = Math.Min(y1, s.Height);
        for (var y = y0; y < y1; y++)
        {
            var row = ((s.Y + y) * stride + s.X) * 4 + 3;
            for (var x = x0; x < x1; x++)
                if (rgba[row + x * 4] != 255) return false;
        }
        return true;
    }
}
