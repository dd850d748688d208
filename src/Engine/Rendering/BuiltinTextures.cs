/*
 * Computes a particle texture in code on first use and keeps it in a static field for later
 * callers.
 */
namespace Engine.Rendering;

/// <summary>Small textures the engine makes itself.</summary>
public static class BuiltinTextures
{
    private static Texture2D? _softDot;

    /// <summary>A white dot that fades out towards its edge, for particles.</summary>
    public static Texture2D SoftDot()
    {
        // Callers share one texture; once it is disposed, the next call builds another.
        if (_softDot is { IsDisposed: false } dot) return dot;
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                // Without the clamp, corners (d about 1.39) would turn visible again, since the
                // square below rises past 1.
                var d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                // Halfway out, d = 0.5 gives 0.25, stored as 63.
                var a = (1f - d) * (1f - d);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255f);
            }
        _softDot = new Texture2D("Default-Particle", size, size, pixels);
        return _softDot;
    }
}
