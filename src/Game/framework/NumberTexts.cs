using System.Globalization;

namespace Game.Framework;

/// <summary>
/// The texts of small whole numbers ("0" to "9999"), each made once: the fight's damage number shows a new value
/// at every pull of the reel. Others are made each time.
/// </summary>
public static class NumberTexts
{
    public const int Kept = 10_000;

    private static readonly string?[] Texts = new string?[Kept];

    public static string Of(int value) =>
        (uint)value < Kept ? Texts[value] ??= Make(value) : Make(value);

    /// <summary>Makes the texts from 0 to <paramref name="last"/> ahead (a screen's first frame).</summary>
    public static void Prepare(int last)
    {
        for (var i = 0; i <= Math.Min(last, Kept - 1); i++) Texts[i] ??= Make(i);
    }

    private static string Make(int value) => value.ToString(CultureInfo.InvariantCulture);
}
