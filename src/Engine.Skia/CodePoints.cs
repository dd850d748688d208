namespace Engine.Skia;

internal static class CodePoints
{
    /// <summary>The code point at an index; a lone surrogate reads as U+FFFD.</summary>
    public static int At(string text, int index, out int units)
    {
        if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(text[index], text[index + 1]);
        }
        units = 1;
        return char.IsSurrogate(text[index]) ? 0xFFFD : text[index];
    }
}
