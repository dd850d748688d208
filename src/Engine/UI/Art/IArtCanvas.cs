using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI.Art;

/// <summary>
/// Vector drawing for generated interface art, in the pixels of the image being drawn (origin at the top left,
/// y down, as in image files). Shapes are anti-aliased.
/// </summary>
public interface IArtCanvas
{
    void FillRoundRect(Rect rect, float radius, ArtPaint paint);
    void StrokeRoundRect(Rect rect, float radius, float width, ArtPaint paint);
    void FillEllipse(Rect rect, ArtPaint paint);
    void StrokeEllipse(Rect rect, float width, ArtPaint paint);
    void FillPolygon(ReadOnlySpan<Vector2> points, ArtPaint paint);
    void StrokePolyline(ReadOnlySpan<Vector2> points, float width, bool closed, ArtPaint paint);

    /// <summary>An arc of an ellipse from <paramref name="startDegrees"/> (0 = right, clockwise) over a sweep.</summary>
    void StrokeArc(Rect oval, float startDegrees, float sweepDegrees, float width, ArtPaint paint);

    void Save();
    void Restore();
    void Translate(Vector2 offset);
    void ClipRect(Rect rect);
}
