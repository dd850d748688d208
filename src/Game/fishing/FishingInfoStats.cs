using System.Globalization;
using Game.Core;
using Game.Screens.Hub.Lobby;

namespace Game.Fishing;

/// <summary>
/// The values of the fishing screen's player information panel: each stat as its total and as the part that
/// comes from bonuses (treasure sets, duel upgrades, aquarium, special buff, as the lobby's panel counts them, plus
/// the equipment options here), the capsule bonuses, and the maximum line distance shown during a fight.
/// </summary>
public static class FishingInfoStats
{
    public const float YardsPerMetre = PlayerStats.YardsPerMetre;

    /// <summary>Extra per cent while a capsule of that kind is held and switched on.</summary>
    public const float CapsuleBonus = 20f;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The value labels of the panel and their texts, for the profile with the aquarium buffs <paramref name="aqua"/>.</summary>
    public static IReadOnlyList<(string Label, string Text)> Values(MyObject p, IReadOnlyList<ushort> aqua)
    {
        var bonus = PlayerStats.Of(p, aqua);
        float P = bonus.PowerBonus, R = bonus.ReelBonus, D = bonus.DamageBonus, N = bonus.LineBonus;
        float Q(int i) => i < aqua.Count ? aqua[i] : 0;
        float I(int i) => i < p.m_wItemData.Length ? p.m_wItemData[i] : 0;

        // The equipment stats already hold the aquarium's part, which the bonus part adds again.
        var line = I(3) + N - Q(3) + p.m_wULine;
        var linePlus = N + p.m_wULine;
        var yards = p.m_flagUSAUnit;
        return
        [
            ("User_Lv_value_Label", p.m_wLevel.ToString(Inv)),
            ("User_XP_max_value_Label", bonus.Experience),
            ("User_FishBlock_value_Label", Text(I(4) + p.m_wUEscape) + "%"),
            ("User_Striking_Power_value_Label", Text(P + I(0) - Q(0) + p.m_wUAtk)),
            ("User_Striking_Power_plus_value_Label", "(+" + Text(P + p.m_wUAtk) + ")"),
            ("User_ReelSpeed_value_Label", Text(R + (I(1) - Q(1)) + p.m_wURealSpeed) + "%"),
            ("User_ReelSpeed_plus_value_Label", "(+" + (R + p.m_wURealSpeed).ToString("N2", Inv) + "%)"),
            ("User_Striking_Damage_value_Label", Text(D + (I(2) - Q(2)) + p.m_wUStkDmg) + "%"),
            ("User_Striking_Damage_plus_value_Label", "(+" + (D + p.m_wUStkDmg).ToString("N2", Inv) + "%)"),
            ("User_Line_Distance_value_Label", yards ? (line * YardsPerMetre).ToString("0.00", Inv) + "yd" : Text(line) + "m"),
            ("User_Line_Distance_plus_value_Label", yards
                ? "(+" + (linePlus * YardsPerMetre).ToString("0.00", Inv) + "yd)"
                : "(+" + linePlus.ToString("N2", Inv) + "m)"),
            ("User_StrikingTime_value_Label", Percent(p.m_wStkTime, p.CapsuleItemSTime, p.isShowCapsuleItemSTime)),
            ("User_StrikingXP_value_Label", Percent(p.m_wXpBonus, p.CapsuleItemXP, p.isShowCapsuleItemXP)),
            ("User_Coin_value_Label", Percent(p.m_wCoinBonus, p.CapsuleItemCoin, p.isShowCapsuleItemCoin)),
        ];
    }

    /// <summary>
    /// The longest line the player can let out, in metres: the line's own length, its options, the aquarium, the
    /// treasure sets, the duel upgrades, and the special buff's line bonus outside the secret stage.
    /// </summary>
    public static float MaxDistance(MyObject p, IReadOnlyList<ushort> aqua)
    {
        var line = p.GetLineTemplate() is { } t && t.m_wData.Length > 3 ? t.m_wData[3] : 0;
        var x = line + p.m_wULine + (aqua.Count > 3 ? aqua[3] : 0) + p.m_wTreasureBuff[3] * 50f + p.m_LineUpCounter;
        if (p.m_isSpecialBuff && !p.SecretMode && p.m_SpecialBuffItem is { Length: > 3 } special) x += special[3];
        return x;
    }

    /// <summary>The maximum distance as the fight shows it: whole yards with "yd", or metres with "m".</summary>
    public static string MaxDistanceText(float metres, bool yards) => yards
        ? ((int)(metres * YardsPerMetre)).ToString(Inv) + "yd"
        : Text(metres) + "m";

    private static string Percent(float bonus, uint capsules, bool on) =>
        "+" + Text(bonus + (capsules > 0 && on ? CapsuleBonus : 0f)) + "%";

    private static string Text(float value) => value.ToString(Inv);
}
