using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI.Text;

/// <summary>How to turn a layout into pixels: the pixels per design unit and the outline or shadow.</summary>
public readonly record struct TextRaster(float PixelScale, TextEffect Effect, Color EffectColor, Vector2 EffectDistance);
