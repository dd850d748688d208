using System.Globalization;

namespace Engine.Skia;

/// <summary>The character classes that line breaking and font fallback need.</summary>
internal static class TextBreaks
{
    /// <summary>Marks and joiners belong to the character before them (same font, same cluster).</summary>
    public static bool AttachesToPrevious(int codepoint)
    {
        if (codepoint is 0x200C or 0x200D || codepoint is >= 0xFE00 and <= 0xFE0F) return true;
        if (codepoint > 0xFFFF) return false;
        var category = CharUnicodeInfo.GetUnicodeCategory((char)codepoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;
    }

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>Characters between which a line may break without a space (Chinese and Japanese).</summary>
    public static bool IsIdeographic(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x2FFF or >= 0x3001 and <= 0x303F or >= 0x3040 and <= 0x30FF
            or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF01 and <= 0xFF60 or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Closing marks and small kana that must not start a line.</summary>
    public static bool NoBreakBefore(int codepoint) =>
        codepoint is '、' or '。' or '，' or '．' or '）' or '」' or '』' or '】' or '〕' or '！' or '？' or 'ー'
            or '…' or '・' or '：' or '；' or '〉' or '》' or 'ゃ' or 'ゅ' or 'ょ' or 'っ' or 'ャ' or 'ュ' or 'ョ' or 'ッ'
            or ',' or '.' or '!' or '?' or ')' or ']' or ':' or ';' or '%';

    /// <summary>Opening marks that must not end a line.</summary>
    public static bool NoBreakAfter(int codepoint) => codepoint is '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '(' or '[';
}
