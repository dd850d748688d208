using System.Numerics;
using MathNet.Numerics;

namespace Game.World.Ocean;

/// <summary>The two normal maps from the finer spectrum, a quarter period apart in phase (the shader blends
/// them with cos t and sin t, so the fine ripples move without rebuilding the maps). The sea's shader reads both
/// maps' slopes from one texture, the ripple map (the first map's x and y slopes in red and green, the second's in
/// blue and alpha): one texture read a pixel instead of two.</summary>
public sealed partial class OceanCS
{
    private InverseFft2D? _normalFft;

    public void GenerateBumpmaps()
    {
        // The maps are only ever drawn; a run that draws nothing leaves them blank.
        if (textureA is null || textureB is null || !Engine.Platform.Application.Renders) return;
        _normalFft ??= new InverseFft2D(n_height, n_width);
        WriteNormalMap(0f, textureA);
        WriteNormalMap(MathF.PI / 2f, textureB);
        if (textureRipples is not null) WriteRippleMap(textureA, textureB, textureRipples);
    }

    private static void WriteRippleMap(Engine.Rendering.Texture2D a, Engine.Rendering.Texture2D b,
        Engine.Rendering.Texture2D target)
    {
        var first = a.Pixels;
        var second = b.Pixels;
        var pixels = target.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = first[i];
            pixels[i + 1] = first[i + 1];
            pixels[i + 2] = second[i];
            pixels[i + 3] = second[i + 1];
        }
        target.Apply();
    }

    private void WriteNormalMap(float phase, Engine.Rendering.Texture2D target)
    {
        var (sin, cos) = MathF.SinCos(phase);
        var e = new Complex32(cos, sin);
        var sizeX = size.X / pNormal_scale;
        var sizeZ = size.Z / pNormal_scale;
        for (var row = 0; row < n_height; row++)
        {
            for (var col = 0; col < n_width; col++)
            {
                var i = row * n_width + col;
                var mirror = n0[Mirror(row, n_height) * n_width + Mirror(col, n_width)];
                var hk = n0[i] * e + Complex32.Conjugate(mirror) * Complex32.Conjugate(e);
                var k = WaveVector(row, col, n_height, n_width, sizeX, sizeZ);
                n_x[i] = hk * new Complex32(0f, -k.X);
                n_y[i] = hk * new Complex32(0f, -k.Y);
            }
        }
        _normalFft!.Transform(n_x);
        _normalFft.Transform(n_y);

        var flat = pNormalStrength * (n_width * n_height / scale / pNormal_scale);
        var pixels = target.Pixels;
        for (var i = 0; i < n_x.Length; i++)
        {
            var sx = n_x[i].Real;
            var sz = n_y[i].Real;
            var n = Vector3.Normalize(new Vector3(sx * MathF.Abs(sx), sz * MathF.Abs(sz), flat)) * 0.5f + new Vector3(0.5f);
            pixels[i * 4] = ToByte(n.X);
            pixels[i * 4 + 1] = ToByte(n.Y);
            pixels[i * 4 + 2] = ToByte(n.Z);
            pixels[i * 4 + 3] = 255;
        }
        target.Apply();
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
