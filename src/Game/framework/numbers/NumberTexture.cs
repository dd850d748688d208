using Engine.Assets;
using Engine.Rendering;

namespace Game.Framework;

/// <summary>
/// One digit set of one look: twelve pictures loaded from "UI/Number/" (slots 0-9 the digits, 10 plus, 11 minus).
/// </summary>
public sealed class NumberTexture
{
    public const int SlotCount = 12;
    public const byte PlusSlot = 10;
    public const byte MinusSlot = 11;

    public Texture?[]? m_Texture;
    public bool m_flagLoad;
    public byte m_bType;

    public NumberTexture(byte bType)
    {
        m_bType = bType;
        m_flagLoad = false;
    }

    /// <summary>The resource path of a slot of a set kind, or none for a kind outside 1-4.</summary>
    public static string? PathOf(byte bType, int slot)
    {
        var (digitPrefix, digitSuffix, plus, minus) = bType switch
        {
            1 => ("UI/Number/", "r", "UI/Number/plusr", "UI/Number/minusr"),
            2 => ("UI/Number/", "g", "UI/Number/plusg", "UI/Number/minusg"),
            3 => ("UI/Number/", "w", "UI/Number/plusw", "UI/Number/minusw"),
            4 => ("UI/Number/G_Number_", "", "UI/Number/G_Plus", "UI/Number/G_Minus"),
            _ => ((string?)null, "", "", ""),
        };
        if (digitPrefix is null) return null;
        return slot switch
        {
            < 10 => digitPrefix + slot + digitSuffix,
            PlusSlot => plus,
            _ => minus,
        };
    }

    public void OnDataLoad()
    {
        if (m_flagLoad) return;
        m_Texture = new Texture?[SlotCount];
        if (PathOf(m_bType, 0) is null) return;
        DigitArt.EnsureRegistered(m_bType);
        for (var slot = 0; slot < SlotCount; slot++)
            m_Texture[slot] = Resources.TryLoad<Texture>(PathOf(m_bType, slot)!);
        m_flagLoad = true;
    }

    /// <summary>The picture of a digit (0-9) or sign (10, 11); none for a higher index or before loading.</summary>
    public Texture? GetTexture(byte bNumber) =>
        m_Texture is not null && bNumber < m_Texture.Length ? m_Texture[bNumber] : null;

    /// <summary>The pictures of the digits units first, then a sign when asked (a white set never shows minus).</summary>
    public Texture?[] GetTexture(uint dwNumber, bool flagPlus, bool flagMinus)
    {
        var digits = GetArrayNumber(dwNumber);
        var list = new List<Texture?>(digits.Length + 1);
        for (var i = digits.Length - 1; i >= 0; i--) list.Add(GetTexture(digits[i]));
        if (flagPlus) list.Add(GetTexture(PlusSlot));
        else if (flagMinus && m_bType != 3) list.Add(GetTexture(MinusSlot));
        return list.ToArray();
    }

    /// <summary>A sign first (minus for a negative number, plus when asked), then the digits, most significant first.</summary>
    public List<Texture?> GetTextureList(int nNumber, bool flagPlus)
    {
        var list = new List<Texture?>();
        if (nNumber < 0) list.Add(GetTexture(MinusSlot));
        else if (flagPlus) list.Add(GetTexture(PlusSlot));
        foreach (var digit in GetArrayNumber((uint)Math.Abs((long)nNumber))) list.Add(GetTexture(digit));
        return list;
    }

    /// <summary>The decimal digits, most significant first (0 gives one digit 0).</summary>
    public static byte[] GetArrayNumber(uint dwNumber) =>
        dwNumber.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => (byte)(c - '0')).ToArray();
}
