using System.Globalization;
using Game.Core;

namespace Game.Framework;

/// <summary>The texts and the experience fill of the top bar, worked out from the profile.</summary>
public static class TopBarText
{
    public const string Infinite = "∞";
    public const string Max = "MAX";
    public const string LevelPrefix = "LV.";

    /// <summary>Hooks and the level's cap, as in "12 / 15".</summary>
    public static string NeedleCount(ushort needle, ushort cap) => NeedleCounts.For((needle, cap));

    private static readonly LastText<(ushort Needle, ushort Cap)> NeedleCounts = new(c =>
        c.Needle.ToString(CultureInfo.InvariantCulture) + " / " + c.Cap.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whole minutes, ":" and the seconds in two digits: 545 seconds are "9:05".</summary>
    public static string RefillTime(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return seconds < ClockTexts.Length ? ClockTexts[seconds] : ClockText(seconds);
    }

    // The clocks of the top bar and the fishing screen show a new second about once a second, every frame: the texts
    // up to an hour are made once, so that showing them allocates nothing.
    private static readonly string[] ClockTexts = Enumerable.Range(0, 3600).Select(ClockText).ToArray();

    private static string ClockText(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" +
        (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Money with thousands separated: "1,234,567".</summary>
    public static string Money(uint amount) => Moneys.For(amount);

    private static readonly LastText<uint> Moneys = new(a => a.ToString("#,0", CultureInfo.InvariantCulture));

    public static string Level(ushort level) => Levels.For(level);

    private static readonly LastText<ushort> Levels = new(l => LevelPrefix + l.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether the free-hook special buff runs, in which case the refill shows "∞".</summary>
    public static bool FreeNeedle(MyObject p) =>
        p.m_isSpecialBuff && p.m_SpecialBuffType == eSpecialBuff.FreeNeedle && !p.SecretMode;

    /// <summary>
    /// The experience bar's fill and its label. Level 1 counts from 0, higher levels from the total of the level
    /// before. A full bar shows empty (the level-up is due), "100%" shows as "99%", and the maximum level shows
    /// "MAX" with an empty bar. Experience below the level's start or a level without a size shows 0 rather than a
    /// fill that wrapped or divided by zero.
    /// </summary>
    public static (float Fill, string Label) Experience(MyObject p)
    {
        if (p.m_wLevel >= p.m_wMaxLevel) return (0f, Max);
        var start = p.m_wLevel <= 1 ? 0UL : p.m_biBeforeExp;
        var fill = 0f;
        if (p.m_biExp > 0 && p.m_biCurrentExp >= start) fill = (float)(p.m_biCurrentExp - start) / p.m_biExp;
        if (fill >= 1f || !float.IsFinite(fill)) fill = 0f;
        // Rounded as the "0" format rounds (halves away from zero); the texts are made once.
        var percent = (int)Math.Round((double)(fill * 100f), MidpointRounding.AwayFromZero);
        return (fill, PercentTexts[Math.Clamp(percent, 0, 99)]);
    }

    private static readonly string[] PercentTexts =
        Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();
}
