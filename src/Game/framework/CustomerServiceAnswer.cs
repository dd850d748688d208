using System.Globalization;

namespace Game.Framework;

/// <summary>
/// Reads the customer-service server's answer: the coins granted, as a non-negative whole number. Anything else
/// (a sign, letters, a fraction, nothing) grants nothing; a number too large for the coins is kept at their maximum.
/// </summary>
public static class CustomerServiceAnswer
{
    public static uint Coins(string? answer)
    {
        var text = (answer ?? "").Trim();
        if (text.Length == 0) return 0;
        foreach (var c in text)
            if (c is < '0' or > '9') return 0;
        return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? (uint)Math.Min(value, uint.MaxValue)
            : uint.MaxValue;
    }

    /// <summary>The coins after adding <paramref name="coins"/>, kept at the field's maximum.</summary>
    public static uint AddSaturated(uint money, uint coins) => (uint)Math.Min(uint.MaxValue, (ulong)money + coins);
}
