using Engine.Mathematics;
using Engine.Rendering;
using Game.World.Assets.Sound;

namespace Game.World.Assets.Models;

/// <summary>
/// Paints the body texture of a fish: u runs round the body from the top of the back, v from the tail to the
/// snout. Dark back to light belly, then the species' pattern on the sides and back.
/// </summary>
internal static class FishTexture
{
    public const int Width = 128;
    public const int Height = 64;

    public static Texture2D Paint(string name, FishLook look)
    {
        var random = new SynthRandom(SoundEffects.Seed(name));
        var spots = new List<(float U, float V, float R)>();
        var spotCount = look.Pattern switch { "spots" => look.PatternCount * 3, "dots" => look.PatternCount * 12, "patches" => look.PatternCount, _ => 0 };
        for (var i = 0; i < spotCount; i++)
        {
            var radius = look.Pattern switch { "dots" => random.Range(0.012f, 0.02f), "patches" => random.Range(0.06f, 0.11f), _ => random.Range(0.025f, 0.045f) };
            // On the back and upper sides, where the pattern shows from above and from the side.
            var u = random.Range(0f, 1f);
            var up = MathF.Cos(u * MathF.PI * 2f);
            if (up < -0.35f) u = 1f - u * 0.5f;
            spots.Add((u, random.Range(0.08f, 0.92f), radius));
        }

        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var u = (x + 0.5f) / Width;
            var v = (y + 0.5f) / Height;
            var up = MathF.Cos(u * MathF.PI * 2f); // 1 on the back, -1 under the belly
            var countershade = Mathf.SmoothStep(0f, 1f, (up + 0.25f) / 0.7f);
            var color = Color.Lerp(look.Belly, look.Back, countershade);
            // A lighter head.
            if (v > 0.85f) color = Color.Lerp(color, ModelParts.Shade(color, 1.15f), (v - 0.85f) / 0.15f);

            var mark = Mark(look, u, v, up, spots);
            color = Color.Lerp(color, look.PatternColor, mark);
            var i = (y * Width + x) * 4;
            pixels[i] = ToByte(color.R);
            pixels[i + 1] = ToByte(color.G);
            pixels[i + 2] = ToByte(color.B);
            pixels[i + 3] = 255;
        }
        return new Texture2D("Fish_Model/Texture/" + name, Width, Height, pixels) { WrapMode = TextureWrapMode.Repeat };
    }

    private static float Mark(FishLook look, float u, float v, float up, List<(float U, float V, float R)> spots)
    {
        switch (look.Pattern)
        {
            case "stripes":
            {
                // Bands along the body on the sides.
                var band = MathF.Abs(MathF.Sin(up * MathF.PI * look.PatternCount * 0.5f));
                return up > -0.4f && up < 0.9f ? Mathf.SmoothStep(0f, 1f, (band - 0.75f) / 0.15f) : 0f;
            }
            case "bars":
            {
                var bar = MathF.Sin(v * MathF.PI * look.PatternCount * 2f);
                var fade = Mathf.SmoothStep(0f, 1f, (up + 0.5f) / 0.4f);
                return Mathf.SmoothStep(0f, 1f, (bar - 0.35f) / 0.2f) * fade * (v < 0.92f ? 1f : 0f);
            }
            case "orca":
            {
                // Black above, a white patch behind the eye and a white belly that sweeps up at the back.
                var eyePatch = Ellipse(u, v, 0.22f, 0.84f, 0.06f, 0.05f) + Ellipse(u, v, 0.78f, 0.84f, 0.06f, 0.05f);
                var flank = up < -0.1f + 0.5f * MathF.Max(0f, 0.45f - v) ? 1f : 0f;
                return MathF.Min(1f, eyePatch + flank);
            }
            case "spots":
            case "dots":
            case "patches":
            {
                var mark = 0f;
                foreach (var (su, sv, r) in spots)
                {
                    var du = MathF.Min(MathF.Abs(u - su), 1f - MathF.Abs(u - su));
                    var d = MathF.Sqrt(du * du + (v - sv) * (v - sv) * 0.25f);
                    mark = MathF.Max(mark, Mathf.SmoothStep(0f, 1f, (r - d) / (r * 0.3f)));
                }
                return mark;
            }
            default:
                return 0f;
        }
    }

    private static float Ellipse(float u, float v, float cu, float cv, float ru, float rv)
    {
        var du = (u - cu) / ru;
        var dv = (v - cv) / rv;
        return du * du + dv * dv < 1f ? 1f : 0f;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
