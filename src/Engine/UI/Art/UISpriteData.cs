using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI.Art;

/// <summary>
/// A sprite of an atlas: its rectangle in the atlas (pixels, y from the top) and, for sliced drawing, the widths of
/// its fixed borders (left, bottom, right, top) in pixels.
/// </summary>
[SharedByCopies]
public sealed record UISpriteData(string Name, int X, int Y, int Width, int Height, Vector4 Border)
{
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The texture rectangle (X = left u, Y = top v) in an atlas of the given size.</summary>
    public Rect UV(int atlasWidth, int atlasHeight) =>
        new(X / (float)atlasWidth, Y / (float)atlasHeight, Width / (float)atlasWidth, Height / (float)atlasHeight);
}
