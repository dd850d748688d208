using System.Numerics;
using Engine.Assets;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;

namespace Game.Framework;

/// <summary>
/// Paints the digit pictures of the four digit sets (ten digits, plus, minus) in the interface's look: a rounded
/// stroke with a soft vertical gradient, a darker rim of the same hue and a light top edge. Each picture is
/// registered under its "UI/Number/" path unless a file or a bundle already gives that path.
/// </summary>
public static class DigitArt
{
    public const int Width = 48;
    public const int Height = 64;

    private readonly record struct Look(Color Top, Color Bottom, Color Rim);

    // Set kind -> colours: 1 red, 2 green, 3 white, 4 gold.
    private static readonly Dictionary<byte, Look> Looks = new()
    {
        [1] = new Look(Hex(0xFF9A8A), Hex(0xD8321F), Hex(0x6E140E)),
        [2] = new Look(Hex(0xB6F07A), Hex(0x3E9E2C), Hex(0x1C4F12)),
        [3] = new Look(Hex(0xFFFFFF), Hex(0xC9D6E2), Hex(0x2B3A4A)),
        [4] = new Look(Hex(0xFFF07A), Hex(0xF0A91E), Hex(0x7A4A00)),
    };

    /// <summary>Paints and registers the pictures of a set kind that no resource gives yet (kinds outside 1-4: none).</summary>
    public static void EnsureRegistered(byte bType)
    {
        if (!Looks.TryGetValue(bType, out var look) || !EngineRuntime.HasCurrent) return;
        var runtime = EngineRuntime.Current;
        for (var slot = 0; slot < NumberTexture.SlotCount; slot++)
        {
            var path = NumberTexture.PathOf(bType, slot)!;
            if (runtime.Resources.Exists<Texture>(path)) continue;
            var texture = Paint(path[(path.LastIndexOf('/') + 1)..], slot, look, UISystem.For(runtime).Painter);
            runtime.Resources.Register(path, texture);
        }
    }

    private static Texture2D Paint(string name, int slot, Look look, IArtPainter? painter)
    {
        if (painter is null) return new Texture2D(name, Width, Height, Enumerable.Repeat((byte)255, Width * Height * 4).ToArray());
        using var surface = painter.CreateSurface(Width, Height);
        var canvas = surface.Canvas;
        const float stroke = 9f;
        var strokes = Strokes(slot)
            .Select(g => (Points: g.Points.Select(p => new Vector2(6f + p.X * (Width - 12f), 5f + p.Y * (Height - 10f))).ToArray(), g.Closed))
            .ToList();
        // Rims first, then fills, then the light edge, so that crossing strokes join without a seam.
        foreach (var (points, closed) in strokes) canvas.StrokePolyline(points, stroke + 6f, closed, look.Rim);
        foreach (var (points, closed) in strokes) canvas.StrokePolyline(points, stroke, closed, ArtPaint.Vertical(look.Top, look.Bottom));
        foreach (var (points, closed) in strokes)
        {
            var edge = points.Select(p => p + new Vector2(0f, -stroke * 0.22f)).ToArray();
            canvas.StrokePolyline(edge, stroke * 0.28f, closed, new Color(1f, 1f, 1f, 0.45f));
        }
        return new Texture2D(name, Width, Height, surface.ReadPixels());
    }

    // The strokes of a glyph in a unit box (x right, y down).
    private static IEnumerable<(Vector2[] Points, bool Closed)> Strokes(int slot)
    {
        switch (slot)
        {
            case 0: yield return (Arc(0.5f, 0.5f, 0.32f, 0.4f, 0f, 360f), true); break;
            case 1: yield return ([new(0.3f, 0.26f), new(0.54f, 0.1f), new(0.54f, 0.9f)], false); break;
            case 2: yield return ([.. Arc(0.5f, 0.33f, 0.28f, 0.23f, 200f, 390f), new(0.2f, 0.9f), new(0.82f, 0.9f)], false); break;
            case 3:
                yield return ([.. Arc(0.5f, 0.3f, 0.26f, 0.2f, 200f, 450f), .. Arc(0.5f, 0.69f, 0.29f, 0.21f, 270f, 520f)], false);
                break;
            case 4: yield return ([new(0.64f, 0.9f), new(0.64f, 0.1f), new(0.16f, 0.64f), new(0.86f, 0.64f)], false); break;
            case 5:
                yield return ([new(0.78f, 0.1f), new(0.32f, 0.1f), new(0.27f, 0.47f), .. Arc(0.5f, 0.65f, 0.3f, 0.25f, 220f, 515f)], false);
                break;
            case 6:
                yield return (Arc(0.5f, 0.66f, 0.28f, 0.24f, 0f, 360f), true);
                yield return (Arc(0.8f, 0.66f, 0.58f, 0.56f, 180f, 245f), false);
                break;
            case 7: yield return ([new(0.18f, 0.1f), new(0.82f, 0.1f), new(0.4f, 0.9f)], false); break;
            case 8:
                yield return (Arc(0.5f, 0.29f, 0.23f, 0.19f, 0f, 360f), true);
                yield return (Arc(0.5f, 0.69f, 0.28f, 0.21f, 0f, 360f), true);
                break;
            case 9:
                foreach (var (points, closed) in Strokes(6))
                    yield return (points.Select(p => new Vector2(1f - p.X, 1f - p.Y)).ToArray(), closed);
                break;
            case 10:
                yield return ([new(0.5f, 0.22f), new(0.5f, 0.78f)], false);
                yield return ([new(0.16f, 0.5f), new(0.84f, 0.5f)], false);
                break;
            default: yield return ([new(0.18f, 0.5f), new(0.82f, 0.5f)], false); break;
        }
    }

    // Points along an ellipse, angles in degrees from the right going clockwise (y down).
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to)
    {
        var steps = Math.Max(8, (int)(MathF.Abs(to - from) / 10f));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return points;
    }

    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
