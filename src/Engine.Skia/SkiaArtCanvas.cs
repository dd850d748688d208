/*
 * Draws filled and stroked shapes on a Skia canvas that the caller owns, all through one paint
 * object. Each shape method hands its bounds to Prepare, which resets the whole paint, and then
 * draws, so no setting carries over from the shape before. Because that paint is shared, one
 * instance serves one drawing thread at a time. DisposePaint must come after the last draw and
 * leaves the canvas alone.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Art;
using SkiaSharp;

namespace Engine.Skia;

internal sealed class SkiaArtCanvas(SKCanvas canvas) : IArtCanvas
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public void FillRoundRect(Rect rect, float radius, ArtPaint paint)
    {
        Prepare(paint, rect, SKPaintStyle.Fill, 0f);
        canvas.DrawRoundRect(ToSk(rect), radius, radius, _paint);
    }

    public void StrokeRoundRect(Rect rect, float radius, float width, ArtPaint paint)
    {
        Prepare(paint, rect, SKPaintStyle.Stroke, width);
        canvas.DrawRoundRect(ToSk(rect), radius, radius, _paint);
    }

    public void FillEllipse(Rect rect, ArtPaint paint)
    {
        Prepare(paint, rect, SKPaintStyle.Fill, 0f);
        canvas.DrawOval(ToSk(rect), _paint);
    }

    public void StrokeEllipse(Rect rect, float width, ArtPaint paint)
    {
        Prepare(paint, rect, SKPaintStyle.Stroke, width);
        canvas.DrawOval(ToSk(rect), _paint);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, ArtPaint paint)
    {
        // Fewer than three points enclose no area. The check also keeps Path and Bounds, which
        // read points[0], from an empty span.
        if (points.Length < 3) return;
        using var path = Path(points, closed: true);
        Prepare(paint, Bounds(points), SKPaintStyle.Fill, 0f);
        canvas.DrawPath(path, _paint);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, bool closed, ArtPaint paint)
    {
        if (points.Length < 2) return;
        using var path = Path(points, closed);
        // The bounds follow the points and ignore the stroke width, so a gradient's end colours
        // continue over the half of the stroke that lies outside.
        Prepare(paint, Bounds(points), SKPaintStyle.Stroke, width);
        canvas.DrawPath(path, _paint);
    }

    public void StrokeArc(Rect oval, float startDegrees, float sweepDegrees, float width, ArtPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddArc(ToSk(oval), startDegrees, sweepDegrees);
        using var path = builder.Detach();
        // The gradient spans the whole oval, not just the arc: a short arc near the top shows only
        // the first part of it.
        Prepare(paint, oval, SKPaintStyle.Stroke, width);
        canvas.DrawPath(path, _paint);
    }

    public void Save() => canvas.Save();
    public void Restore() => canvas.Restore();
    public void Translate(Vector2 offset) => canvas.Translate(offset.X, offset.Y);
    public void ClipRect(Rect rect) => canvas.ClipRect(ToSk(rect), SKClipOperation.Intersect, true);

    private void Prepare(ArtPaint paint, Rect bounds, SKPaintStyle style, float width)
    {
        _paint.Style = style;
        _paint.StrokeWidth = width;
        _paint.StrokeCap = SKStrokeCap.Round;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        // Shader and mask filter wrap native objects, so the previous ones are released here
        // instead of waiting for the finaliser.
        _paint.Shader?.Dispose();
        // Gradients run straight down, from Color at the top of the bounds to GradientTo at the
        // bottom.
        _paint.Shader = paint.GradientTo is { } to
            ? SKShader.CreateLinearGradient(new SKPoint(0, bounds.YMin), new SKPoint(0, bounds.YMax),
                [SkiaPixels.ToSk(paint.Color), SkiaPixels.ToSk(to)], SKShaderTileMode.Clamp)
            : null;
        // Skia multiplies a shader by the paint's alpha, so opaque white lets the gradient's own
        // alpha through unchanged.
        _paint.Color = paint.GradientTo is null ? SkiaPixels.ToSk(paint.Color) : SKColors.White;
        _paint.MaskFilter?.Dispose();
        _paint.MaskFilter = paint.Blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, paint.Blur) : null;
    }

    private static SKPath Path(ReadOnlySpan<Vector2> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        if (closed) builder.Close();
        return builder.Detach();
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static SKRect ToSk(Rect r) => new(r.XMin, r.YMin, r.XMax, r.YMax);

    public void DisposePaint()
    {
        _paint.Shader?.Dispose();
        _paint.MaskFilter?.Dispose();
        _paint.Dispose();
    }
}
