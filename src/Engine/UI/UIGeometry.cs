using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Widgets;

namespace Engine.UI;

/// <summary>
/// What a widget draws with: the mapping from its object's space to screen pixels, its final colour and clip.
/// Texture coordinates are given as a rectangle (X = left u, Y = top v, Width and Height in texture units).
/// </summary>
public sealed class UIGeometry
{
    private readonly UIDrawList _list;
    private Matrix4x4 _toScreen;
    private byte _r, _g, _b, _a;

    internal UIGeometry(UIDrawList list)
    {
        _list = list;
    }

    public UIClip Clip { get; private set; }
    public Texture2D White { get; internal set; } = null!;

    /// <summary>Screen pixels per design unit of the root being drawn.</summary>
    public float PixelScale { get; private set; }

    internal void Begin(in Matrix4x4 toScreen, Color color, in UIClip clip, float pixelScale)
    {
        _toScreen = toScreen;
        Clip = clip;
        PixelScale = pixelScale;
        SetColor(color);
    }

    /// <summary>Replaces the colour of the following triangles (labels carry their colours in their picture).</summary>
    public void SetColor(Color color)
    {
        _r = ToByte(color.R);
        _g = ToByte(color.G);
        _b = ToByte(color.B);
        _a = ToByte(color.A);
    }

    public void Triangle(Texture texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2) =>
        _list.Add(texture, Clip, Vertex(p0, uv0), Vertex(p1, uv1), Vertex(p2, uv2));

    /// <summary>A rectangle of the object's space with explicit texture coordinates at its edges.</summary>
    public void Quad(Texture texture, float x0, float y0, float x1, float y1, float uLeft, float vTop, float uRight,
        float vBottom) => Quad(texture, x0, y0, x1, y1, uLeft, vTop, uRight, vBottom, opaque: false);

    /// <summary>
    /// As <see cref="Quad(Texture, float, float, float, float, float, float, float, float)"/>; with
    /// <paramref name="opaque"/> the texels it shows are all opaque, and it is drawn without blending when its
    /// colour is opaque too and it is large enough on screen for that to pay.
    /// </summary>
    public void Quad(Texture texture, float x0, float y0, float x1, float y1, float uLeft, float vTop, float uRight,
        float vBottom, bool opaque)
    {
        if (x1 <= x0 || y1 <= y0) return;
        var bl = Vertex(new Vector2(x0, y0), new Vector2(uLeft, vBottom));
        var tl = Vertex(new Vector2(x0, y1), new Vector2(uLeft, vTop));
        var tr = Vertex(new Vector2(x1, y1), new Vector2(uRight, vTop));
        var br = Vertex(new Vector2(x1, y0), new Vector2(uRight, vBottom));
        var unblended = opaque && _a == 255 && ScreenArea(bl.Position, tl.Position, tr.Position) >= UnblendedArea;
        _list.Add(texture, Clip, bl, tl, tr, unblended);
        _list.Add(texture, Clip, bl, tr, br, unblended);
    }

    public void Quad(Texture texture, Rect local, Rect uv, bool opaque = false) =>
        Quad(texture, local.XMin, local.YMin, local.XMax, local.YMax, uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height,
            opaque);

    /// <summary>A nine-part rectangle: corners keep their size, edges stretch one way, the centre both.</summary>
    public void Sliced(Texture texture, Rect local, Rect uv, Vector4 borders, Vector4 uvBorders, bool fillCenter = true) =>
        Sliced(texture, local, uv, borders, uvBorders, fillCenter, default, default, 0);

    /// <summary>
    /// A nine-part rectangle whose outer edges leave out a transparent margin (<paramref name="trim"/> in design
    /// units, <paramref name="uvTrim"/> in texture units, left, bottom, right, top, each within its border), with
    /// the parts named by <paramref name="opaqueParts"/> (bit <c>row * 3 + column</c> from the bottom left) drawn
    /// without blending where that pays. Those go first: the parts of one rectangle never overlap.
    /// </summary>
    public void Sliced(Texture texture, Rect local, Rect uv, Vector4 borders, Vector4 uvBorders, bool fillCenter,
        Vector4 trim, Vector4 uvTrim, int opaqueParts)
    {
        // borders: left, bottom, right, top in design units; uvBorders the same in texture units.
        var l = borders.X;
        var b = borders.Y;
        var r = borders.Z;
        var t = borders.W;
        float fx = 1f, fy = 1f;
        if (l + r > local.Width && l + r > 0f)
        {
            fx = local.Width / (l + r);
            l *= fx;
            r *= fx;
        }
        if (b + t > local.Height && b + t > 0f)
        {
            fy = local.Height / (b + t);
            b *= fy;
            t *= fy;
        }
        Span<float> xs = [local.XMin + trim.X * fx, local.XMin + l, local.XMax - r, local.XMax - trim.Z * fx];
        Span<float> ys = [local.YMin + trim.Y * fy, local.YMin + b, local.YMax - t, local.YMax - trim.W * fy];
        Span<float> us = [uv.X + uvTrim.X, uv.X + uvBorders.X, uv.X + uv.Width - uvBorders.Z, uv.X + uv.Width - uvTrim.Z];
        // v runs downwards: the bottom row of the rectangle samples the bottom of the sprite.
        Span<float> vs =
            [uv.Y + uv.Height - uvTrim.Y, uv.Y + uv.Height - uvBorders.Y, uv.Y + uvBorders.W, uv.Y + uvTrim.W];
        for (var pass = 0; pass < 2; pass++)
            for (var iy = 0; iy < 3; iy++)
                for (var ix = 0; ix < 3; ix++)
                {
                    if (!fillCenter && ix == 1 && iy == 1) continue;
                    var opaque = (opaqueParts & (1 << (iy * 3 + ix))) != 0;
                    if (opaque != (pass == 0)) continue;
                    Quad(texture, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy + 1], us[ix + 1], vs[iy], opaque);
                }
    }

    // Below this many screen pixels a quad stays blended: a change between blending and none ends the host's
    // batch, which costs more than blending a small quad.
    private const float UnblendedArea = 64f * 64f;

    private static float ScreenArea(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return MathF.Abs(ab.X * ac.Y - ab.Y * ac.X);
    }

    /// <summary>A rectangle shown only in part: <paramref name="amount"/> (0 to 1) of it along the fill direction.</summary>
    public void Filled(Texture texture, Rect local, Rect uv, UIFillDirection direction, float amount, bool invert)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (direction)
        {
            case UIFillDirection.Horizontal:
            {
                var w = local.Width * amount;
                var du = uv.Width * amount;
                if (!invert)
                    Quad(texture, local.XMin, local.YMin, local.XMin + w, local.YMax, uv.X, uv.Y, uv.X + du, uv.Y + uv.Height);
                else
                    Quad(texture, local.XMax - w, local.YMin, local.XMax, local.YMax, uv.X + uv.Width - du, uv.Y,
                        uv.X + uv.Width, uv.Y + uv.Height);
                return;
            }
            case UIFillDirection.Vertical:
            {
                var h = local.Height * amount;
                var dv = uv.Height * amount;
                if (!invert)
                    Quad(texture, local.XMin, local.YMin, local.XMax, local.YMin + h, uv.X, uv.Y + uv.Height - dv,
                        uv.X + uv.Width, uv.Y + uv.Height);
                else
                    Quad(texture, local.XMin, local.YMax - h, local.XMax, local.YMax, uv.X, uv.Y, uv.X + uv.Width, uv.Y + dv);
                return;
            }
        }
        if (amount >= 1f)
        {
            Quad(texture, local, uv);
            return;
        }

        // Radial fills: a fan from the centre through the rectangle's outline, swept clockwise (counter-clockwise
        // when inverted) from the start angle.
        Vector2 center;
        float start, sweep;
        switch (direction)
        {
            case UIFillDirection.Radial90:
                center = new Vector2(local.XMin, local.YMin);
                start = invert ? 0f : 90f;
                sweep = 90f;
                break;
            case UIFillDirection.Radial180:
                center = new Vector2(local.Center.X, local.YMin);
                start = invert ? 0f : 180f;
                sweep = 180f;
                break;
            default:
                center = local.Center;
                start = 90f;
                sweep = 360f;
                break;
        }
        var sign = invert ? 1f : -1f; // clockwise means decreasing angle
        var total = sweep * amount;

        Span<float> cornerAngles = stackalloc float[4];
        var corners = 0;
        Span<Vector2> rectCorners =
        [
            new(local.XMax, local.YMax), new(local.XMin, local.YMax), new(local.XMin, local.YMin),
            new(local.XMax, local.YMin),
        ];
        foreach (var c in rectCorners)
        {
            var d = c - center;
            if (d.LengthSquared() < 1e-8f) continue;
            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            var along = Mathf.Repeat((angle - start) * sign, 360f);
            if (along > 1e-4f && along < total - 1e-4f) cornerAngles[corners++] = along;
        }
        cornerAngles[..corners].Sort();

        var previous = EdgePoint(local, center, start);
        for (var i = 0; i <= corners; i++)
        {
            var along = i < corners ? cornerAngles[i] : total;
            var next = EdgePoint(local, center, start + sign * along);
            Triangle(texture, center, MapUV(local, uv, center), previous, MapUV(local, uv, previous), next,
                MapUV(local, uv, next));
            previous = next;
        }
    }

    private static Vector2 EdgePoint(Rect rect, Vector2 center, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var t = float.MaxValue;
        if (dir.X > 1e-6f) t = MathF.Min(t, (rect.XMax - center.X) / dir.X);
        else if (dir.X < -1e-6f) t = MathF.Min(t, (rect.XMin - center.X) / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (rect.YMax - center.Y) / dir.Y);
        else if (dir.Y < -1e-6f) t = MathF.Min(t, (rect.YMin - center.Y) / dir.Y);
        if (t == float.MaxValue || t < 0f) t = 0f;
        return center + dir * t;
    }

    private static Vector2 MapUV(Rect local, Rect uv, Vector2 p)
    {
        var fx = local.Width > 0f ? (p.X - local.XMin) / local.Width : 0f;
        var fy = local.Height > 0f ? (local.YMax - p.Y) / local.Height : 0f;
        return new Vector2(uv.X + fx * uv.Width, uv.Y + fy * uv.Height);
    }

    private UIVertex Vertex(Vector2 local, Vector2 uv) => new()
    {
        Position = Vector2.Transform(local, _toScreen),
        UV = uv,
        R = _r,
        G = _g,
        B = _b,
        A = _a,
    };

    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);
}
