using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// Rasterised text: straight (not premultiplied) RGBA rows from the top, and where the image sits relative to the
/// layout's top-left corner, in design units (the image has a margin for outlines, shadows and overhangs).
/// </summary>
public sealed record TextBitmap(int Width, int Height, byte[] Rgba, Vector2 Offset, Vector2 Size);
