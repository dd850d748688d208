using System.Numerics;
using Engine.Mathematics;
using MathNet.Numerics;

namespace Game.World.Ocean;

/// <summary>The random wave spectra (Phillips, drawn once from the engine's random source) and their
/// advance in time with the deep-water dispersion relation.</summary>
public sealed partial class OceanCS
{
    /// <summary>One normal value from two uniform draws (Box-Muller).</summary>
    public float GaussianRnd()
    {
        double u1 = GameRandom.Value;
        double u2 = GameRandom.Value;
        if (u1 == 0.0) u1 = 0.01;
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }

    /// <summary>The Phillips spectrum without its amplitude constant; waves against the wind keep 5 %.</summary>
    public float P_spectrum(Vector2 vec_k, Vector2 wind)
    {
        var k2 = vec_k.LengthSquared();
        if (k2 == 0f) return 0f;
        var windLength = wind.Length();
        var l = windLength * windLength / Gravity;
        var k = MathF.Sqrt(k2);
        var e = MathF.Exp(-1f / (k2 * l * l) - 0.1f * k * (0.1f * k));
        var d = Vector2.Dot(vec_k / k, wind / windLength);
        var f = vec_k.X > 0f ? 1f : 0.05f;
        return f * e / (k2 * k2) * d * d;
    }

    public void InitWaveGenerator()
    {
        // Heights still owed for the last frame are of the spectrum that frame had.
        if (h0.Length == width * height && data.Length == h0.Length) EnsureAllHeights();
        var wind = new Vector2(pWindx, 0f);
        FillSpectrum(h0, height, width, size.X, size.Z, wind);
        FillSpectrum(n0, n_height, n_width, size.X / pNormal_scale, size.Z / pNormal_scale, wind);
    }

    /// <summary>The wave vector of a cell of a grid over a tile of the given size.</summary>
    internal Vector2 WaveVector(int row, int col, int rows, int cols, float sizeX, float sizeZ)
    {
        var c = col < cols / 2 ? col : col - cols;
        var r = row < rows / 2 ? row : row - rows;
        return new Vector2(TwoPI * c / sizeX, TwoPI * r / sizeZ);
    }

    internal static int Mirror(int index, int count) => index == 0 ? 0 : count - index;

    private void FillSpectrum(Complex32[] target, int rows, int cols, float sizeX, float sizeZ, Vector2 wind)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                var i = row * cols + col;
                if (row > rows / 2f && col > cols / 2f)
                {
                    target[i] = Complex32.Zero;
                    continue;
                }
                var k = WaveVector(row, col, rows, cols, sizeX, sizeZ);
                var g1 = GaussianRnd();
                var g2 = GaussianRnd();
                var amplitude = 0.707f * MathF.Sqrt(P_spectrum(k, wind));
                target[i] = new Complex32(g1 * amplitude, g2 * amplitude);
            }
        }
    }

    /// <summary>The height spectrum of a cell at time t: each wave moves on at its deep-water speed.</summary>
    internal Complex32 HeightSpectrum(int row, int col, float t)
    {
        var k = WaveVector(row, col, height, width, size.X, size.Z);
        var omega = MathF.Sqrt(Gravity * k.Length());
        var (sin, cos) = MathF.SinCos(omega * t);
        var mirror = Complex32.Conjugate(h0[Mirror(row, height) * width + Mirror(col, width)]);
        return h0[row * width + col] * new Complex32(cos, sin) + mirror * new Complex32(cos, -sin);
    }

    // data: the height spectrum at time t, plus the x displacement folded into the same transform;
    // t_x: the x slope in the real part and the z slope in the imaginary part after the transform (left as it
    // is without <paramref name="slopes"/>: only the drawn surface's normals need them).
    private void AdvanceSpectrum(float t, bool slopes)
    {
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var i = row * width + col;
                var k = WaveVector(row, col, height, width, size.X, size.Z);
                var value = HeightSpectrum(row, col, t);
                if (slopes) t_x[i] = value * new Complex32(0f, k.X) - k.Y * value;
                if (row != 0 || col != 0) value += value * (k.X / k.Length());
                data[i] = value;
            }
        }
    }
}
