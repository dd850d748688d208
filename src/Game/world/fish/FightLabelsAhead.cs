using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.World.Fish;

/// <summary>
/// A hooked fish's changing labels, pictured on a fight screen's first frame: the distance and the damage number
/// then show every value of the fight without drawing a glyph or growing a picture for the first time, and their
/// texts are found made.
/// </summary>
public static class FightLabelsAhead
{
    private const string Digits = "0123456789";
    /// <summary>The damage texts made ahead; larger numbers are made when first shown.</summary>
    public const int PreparedDamageTexts = 999;

    /// <summary>The distance texts up to the player's line length, and the label's digits and unit.</summary>
    public static void PrepareDistance(UILabel? distance, MyObject p)
    {
        var line = HookedFish.LineLength(p);
        var unit = p.m_flagUSAUnit ? "yd" : "m";
        HookedFish.PrepareDistanceTexts(line, p.m_flagUSAUnit);
        if (distance is null) return;
        distance.PrepareCharacters(Digits + "." + unit);
        // The widest text of each digit sizes the picture for any distance the line reaches.
        var whole = WholeDigits(p.m_flagUSAUnit ? line * HookedFish.MetresToYards : line);
        foreach (var digit in Digits) distance.PrepareTexts(new string(digit, whole) + "." + digit + unit);
    }

    /// <summary>The damage texts up to <see cref="PreparedDamageTexts"/>, and the label's digits.</summary>
    public static void PrepareDamage(UILabel? damage)
    {
        NumberTexts.Prepare(PreparedDamageTexts);
        if (damage is null) return;
        damage.PrepareCharacters(Digits);
        var digits = WholeDigits(PreparedDamageTexts);
        foreach (var digit in Digits) damage.PrepareTexts(new string(digit, digits));
    }

    private static int WholeDigits(float value) => Math.Max(1, (int)MathF.Floor(MathF.Log10(MathF.Max(1f, value))) + 1);
}
