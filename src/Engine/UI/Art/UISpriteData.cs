using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI.Art;

/// <summary>
/// A sprite of an atlas: its rectangle in the atlas (pixels, y from the top) and, for sliced drawing, the widths of
/// its fixed borders (left, bottom, right, top) in pixels. <see cref="Trim"/> is its fully transparent margin on
/// each side (left, bottom, right, top, in pixels), which need not be drawn; <see cref="OpaqueParts"/> tells which
/// of its nine sliced parts (bit <c>row * 3 + column</c>, from the bottom left) are opaque through and through and
/// can be drawn without blending.
/// </summary>
[SharedByCopies]
public sealed record UISpriteData(string Name, int X, int Y, int Width, int Height, Vector4 Border)
{
    /// <summary>Every one of the nine parts is opaque.</summary>
    public const int AllOpaque = 0x1FF;

    public bool HasBorder => Border != Vector4.Zero;

    public Vector4 Trim { get; init; }

    public int OpaqueParts { get; init; }

    /// <summary>Whether the whole sprite is opaque.</summary>
    public bool IsOpaque => OpaqueParts == AllOpaque;

    /// <summary>The texture rectangle (X = left u, Y = top v) in an atlas of the given size.</summary>
    public Rect UV(int atlasWidth, int atlasHeight) =>
        new(X / (float)atlasWidth, Y / (float)atlasHeight, Width / (float)atlasWidth, Height / (float)atlasHeight);
}
