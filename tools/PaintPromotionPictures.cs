/*
 * Draws every picture in code and saves each as a PNG in one folder, replacing files of the same
 * name. Save is the single way out: it makes a surface of the asked size, hands its canvas to a
 * paint callback, then encodes the pixels and counts the file. Hsv and Ring supply colours and
 * polygon points, and Button wraps Save for the two wide buttons. Shapes are painted in call
 * order, so later ones cover earlier ones, and most coordinates are fixed pixels that fit only the
 * size given to Save.
 */
#:project ../src/Engine.Skia/Engine.Skia.csproj

// Paints the sample cross-promotion pictures (twelve-plus game icons, the screen's background and buttons) that the
// development check and the tests serve through a loopback server:
//   dotnet run tools/PaintPromotionPictures.cs [folder]   (default src/Game/Resources/Dev/MoreGames)
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skia;
using Engine.UI.Art;

// The default is a relative path, so it resolves against the working directory and expects a run
// from the folder that holds src.
var folder = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "Resources", "Dev", "MoreGames");
Directory.CreateDirectory(folder);
var painter = new SkiaArtPainter();
var written = 0;

void Save(string name, int w, int h, Action<IArtCanvas, Vector2> paint)
{
    // The surface lives only for this call, so its pixels have to be read and encoded before the
    // method returns.
    using var surface = painter.CreateSurface(w, h);
    paint(surface.Canvas, new Vector2(w, h));
    File.WriteAllBytes(Path.Combine(folder, name + ".png"),
        SkiaImageCodec.Instance.Encode(w, h, surface.ReadPixels(), ImageFileFormat.Png, false, 90));
    written++;
}

// Hue is in degrees and must not be negative, as the remainder would stay negative and fall into
// the first case. c is the spread between the strongest and weakest channel, x the middle channel,
// and m lifts all three to the wanted brightness. Hsv(90, 1, 1) gives c = 1, x = 0.5 and m = 0, so
// the colour is (0.5, 1, 0).
static Color Hsv(float h, float s, float v)
{
    var c = v * s;
    var x = c * (1 - MathF.Abs(h / 60f % 2 - 1));
    var (r, g, b) = (h % 360) switch { < 60 => (c, x, 0f), < 120 => (x, c, 0f), < 180 => (0f, c, x), < 240 => (0f, x, c), < 300 => (x, 0f, c), _ => (c, 0f, x) };
    var m = v - c;
    return new Color(r + m, g + m, b + m, 1f);
}

// Spaces points evenly round a circle, starting at the top because y grows downwards. With a
// positive inner radius the odd points move in to it, which makes a star; points should then be
// even, or two outer points meet where the ring closes. Ring(s / 2, 40, 10, 17) on a 128 pixel
// tile starts at (64, 24) and yields five tips.
static Vector2[] Ring(Vector2 centre, float radius, int points, float inner = 0f, float turn = -90f)
{
    var result = new Vector2[points];
    for (var i = 0; i < points; i++)
    {
        var a = (turn + i * 360f / points) * MathF.PI / 180f;
        var r = inner > 0 && i % 2 == 1 ? inner : radius;
        result[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }
    return result;
}

// Game icons: a rounded tile in its own hue with one emblem.
var emblems = new Action<IArtCanvas, Vector2, Color>[]
{
    (c, s, k) => { c.FillEllipse(new Rect(26, 48, 60, 32), k); c.FillPolygon([new(82, 64), new(104, 46), new(104, 82)], k); },
    (c, s, k) => c.FillPolygon(Ring(s / 2, 40, 10, 17), k),
    (c, s, k) => c.StrokeEllipse(new Rect(30, 30, 68, 68), 12, k),
    (c, s, k) => c.FillPolygon([new(64, 22), new(104, 64), new(64, 106), new(24, 64)], k),
    (c, s, k) => { c.StrokeArc(new Rect(22, 40, 42, 40), 180, 180, 10, k); c.StrokeArc(new Rect(62, 40, 42, 40), 0, 180, 10, k); },
    (c, s, k) => { c.FillRoundRect(new Rect(30, 58, 68, 40), 8, k); c.FillPolygon([new(24, 60), new(64, 26), new(104, 60)], k); },
    (c, s, k) => { c.StrokePolyline([new(64, 24), new(64, 100)], 10, false, k); c.StrokeArc(new Rect(34, 58, 60, 46), 0, 180, 10, k); },
    (c, s, k) => c.FillPolygon([new(40, 26), new(100, 64), new(40, 102)], k),
};
for (var i = 0; i < 14; i++)
{
    var hue = i * 360f / 14f;
    Save($"game{i + 1:00}", 128, 128, (c, s) =>
    {
        // The dark tile reaches y = 126 and the bright one over it only y = 122, which leaves a 4
        // pixel lip at the bottom.
        c.FillRoundRect(new Rect(2, 5, 124, 121), 26, Hsv(hue, 0.75f, 0.42f));
        c.FillRoundRect(new Rect(2, 2, 124, 120), 26, ArtPaint.Vertical(Hsv(hue, 0.45f, 1f), Hsv(hue, 0.8f, 0.78f)));
        c.FillRoundRect(new Rect(12, 8, 104, 40), 18, ArtPaint.Vertical(new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0.05f)));
        emblems[i % emblems.Length](c, s, new Color(1, 1, 1, 0.92f));
        // A second mark tells the icons of one emblem apart.
        for (var d = 0; d <= i / emblems.Length; d++) c.FillEllipse(new Rect(98 - d * 14, 100, 10, 10), Hsv(hue, 0.9f, 0.35f));
    });
}

Save("background_row", 1280, 720, (c, s) =>
{
    c.FillRoundRect(new Rect(0, 0, s.X, s.Y), 0, ArtPaint.Vertical(new Color(0.16f, 0.33f, 0.52f, 1), new Color(0.06f, 0.14f, 0.26f, 1)));
    c.FillRoundRect(new Rect(24, 20, s.X - 48, 84), 20, ArtPaint.Vertical(new Color(0.99f, 0.93f, 0.72f, 1), new Color(0.94f, 0.66f, 0.12f, 1)));
    // The outline is the panel inset by 1.5 pixels on each side, half its line width of 3; change
    // these numbers together.
    c.StrokeRoundRect(new Rect(25.5f, 21.5f, s.X - 51, 81), 19, 3, new Color(0.6f, 0.38f, 0.03f, 1));
    // Multiplying before the remainder scatters the bubbles without a random source, so each run
    // paints the same picture. For i = 39, x is 40 + 1209 % 1200 = 49, y is 150 + 3783 % 520 = 293
    // and the size is 15.
    for (var i = 0; i < 40; i++)
        c.FillEllipse(new Rect(40 + i * 31 % 1200, 150 + i * 97 % 520, 6 + i % 4 * 3, 6 + i % 4 * 3), new Color(1, 1, 1, 0.06f + i % 3 * 0.03f));
    // A sea floor under the games: two bands of waves, sand and a few weeds, behind the more and start buttons.
    for (var band = 0; band < 2; band++)
    {
        var top = 470f + band * 40f;
        // The outline begins and ends at the bottom corners, so the fill covers everything below
        // the curve. The step of 20 divides 1280 exactly, which puts a point on the right edge.
        var wave = new List<Vector2> { new(0, s.Y) };
        for (var x = 0; x <= 1280; x += 20) wave.Add(new Vector2(x, top + 12f * MathF.Sin(x / 70f + band * 1.7f)));
        wave.Add(new Vector2(s.X, s.Y));
        c.FillPolygon(wave.ToArray(), new Color(0.1f, 0.3f + band * 0.08f, 0.48f - band * 0.06f, 0.55f));
    }
    // Opaque and painted after the translucent waves, so it hides their lower part; its surface
    // stays between y = 630 and 650.
    var sand = new List<Vector2> { new(0, s.Y) };
    for (var x = 0; x <= 1280; x += 40) sand.Add(new Vector2(x, 640f + 10f * MathF.Sin(x / 110f)));
    sand.Add(new Vector2(s.X, s.Y));
    c.FillPolygon(sand.ToArray(), ArtPaint.Vertical(new Color(0.93f, 0.8f, 0.55f, 1), new Color(0.78f, 0.62f, 0.38f, 1)));
    foreach (var x in new[] { 330f, 380f, 610f, 900f, 950f })
        c.StrokeArc(new Rect(x - 30, 560, 60, 120), 180, 90, 7, new Color(0.2f, 0.55f, 0.3f, 0.9f));
});
Save("background_col", 720, 1280, (c, s) =>
    c.FillRoundRect(new Rect(0, 0, s.X, s.Y), 0, ArtPaint.Vertical(new Color(0.16f, 0.33f, 0.52f, 1), new Color(0.06f, 0.14f, 0.26f, 1))));
Save("gotit", 150, 150, (c, s) =>
{
    c.FillEllipse(new Rect(88, 88, 56, 56), new Color(0.14f, 0.4f, 0.1f, 1));
    c.FillEllipse(new Rect(90, 88, 52, 52), ArtPaint.Vertical(new Color(0.6f, 0.9f, 0.35f, 1), new Color(0.24f, 0.62f, 0.17f, 1)));
    c.StrokePolyline([new(102, 116), new(112, 126), new(131, 103)], 7, false, Color.White);
});
Save("iconback", 150, 150, (c, s) =>
{
    c.FillRoundRect(new Rect(4, 8, 142, 138), 30, new Color(0, 0, 0, 0.35f));
    c.FillRoundRect(new Rect(4, 4, 142, 138), 30, ArtPaint.Vertical(new Color(0.97f, 0.95f, 0.9f, 1), new Color(0.87f, 0.82f, 0.74f, 1)));
    c.StrokeRoundRect(new Rect(5.5f, 5.5f, 139, 135), 29, 3, new Color(0.54f, 0.42f, 0.28f, 1));
});
// The rim goes down first and ends at y = 83, while the face ends at y = 78, so 5 pixels show
// below it. The mark is painted last, over the gloss, and should centre on (120, 40), the middle
// of the face.
void Button(string name, Color top, Color bottom, Color rim, Action<IArtCanvas, Vector2> mark) => Save(name, 240, 84, (c, s) =>
{
    c.FillRoundRect(new Rect(2, 6, s.X - 4, s.Y - 7), 24, rim);
    c.FillRoundRect(new Rect(2, 2, s.X - 4, s.Y - 8), 24, ArtPaint.Vertical(top, bottom));
    c.FillRoundRect(new Rect(14, 8, s.X - 28, 24), 12, ArtPaint.Vertical(new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0.08f)));
    mark(c, s);
});
Button("more", new Color(0.36f, 0.72f, 0.95f, 1), new Color(0.12f, 0.47f, 0.78f, 1), new Color(0.06f, 0.3f, 0.53f, 1), (c, s) =>
{
    // The dots span x = 88 to 152 and y = 32 to 48, which centres them on the face.
    for (var i = 0; i < 3; i++) c.FillEllipse(new Rect(88 + i * 24, 32, 16, 16), Color.White);
});
Button("start", new Color(0.56f, 0.86f, 0.35f, 1), new Color(0.24f, 0.62f, 0.17f, 1), new Color(0.14f, 0.4f, 0.1f, 1), (c, s) =>
    c.FillPolygon([new(104, 20), new(140, 40), new(104, 60)], Color.White));
Save("close", 72, 72, (c, s) =>
{
    c.FillEllipse(new Rect(3, 3, 66, 66), ArtPaint.Vertical(new Color(0.97f, 0.49f, 0.43f, 1), new Color(0.72f, 0.16f, 0.11f, 1)));
    c.StrokeEllipse(new Rect(4, 4, 64, 64), 3, new Color(0.43f, 0.08f, 0.05f, 1));
    c.StrokePolyline([new(24, 24), new(48, 48)], 7, false, Color.White);
    c.StrokePolyline([new(48, 24), new(24, 48)], 7, false, Color.White);
});
Console.WriteLine($"{written} pictures written under {Path.GetFullPath(folder)}");
