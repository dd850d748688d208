using Engine.Mathematics;

namespace Engine.UI.Text;

/// <summary>A stretch of a text (by UTF-16 index) with one colour and weight.</summary>
public readonly record struct TextStyleRun(int Start, int Length, Color Color, bool Bold, bool Italic)
{
    public int End => Start + Length;
}
