using System.Globalization;
using Game.Core;

namespace Game.Screens.Hub.Lobby;

/// <summary>
/// The lobby's player-stats values: each fishing stat of the equipment (without the aquarium's part, which the
/// panel shows apart) plus its bonus from the treasure sets, the duel upgrades, the aquarium and the special buff,
/// and the texts the panel shows, in metres or yards. The equipment options that the fishing screen's panel adds
/// are left out here.
/// </summary>
public sealed class PlayerStats
{
    public const float YardsPerMetre = 1.093613f;

    public uint PowerBonus { get; private init; }
    public uint LineBonus { get; private init; }
    public float ReelBonus { get; private init; }
    public float DamageBonus { get; private init; }

    public string Power { get; private init; } = "";
    public string PowerPlus { get; private init; } = "";
    public string ReelSpeed { get; private init; } = "";
    public string ReelSpeedPlus { get; private init; } = "";
    public string Damage { get; private init; } = "";
    public string DamagePlus { get; private init; } = "";
    public string LineDistance { get; private init; } = "";
    public string LineDistancePlus { get; private init; } = "";
    public string FishBlock { get; private init; } = "";
    public string Experience { get; private init; } = "";

    /// <summary>The values of a profile with the active aquarium's buffs <paramref name="aqua"/>.</summary>
    public static PlayerStats Of(MyObject p, IReadOnlyList<ushort> aqua)
    {
        int T(int i) => At(p.m_wTreasureBuff, i);
        int Q(int i) => At(aqua, i);
        int D(int i) => At(p.m_wItemData, i);
        var special = p.m_isSpecialBuff ? p.m_SpecialBuffItem ?? [] : [];
        int S(int i) => At(special, i);

        var power = (uint)(T(0) * 100 + p.m_PowerUpCounter * 2 + Q(0)) + (uint)S(1);
        var line = (uint)(T(3) * 50f + p.m_LineUpCounter + Q(3)) + (uint)S(3);
        var reel = T(1) * 10f + p.m_ReelSpeedUpConuter * 0.1f + Q(1) + S(2);
        var damage = T(2) * 15f + p.m_SDamageUpCounter * 0.2f + Q(2) + (p.m_wLureEffect ? 50f : 0f);
        var inv = CultureInfo.InvariantCulture;
        var lineTotal = D(3) + (long)line - Q(3);
        var yards = p.m_flagUSAUnit;
        return new PlayerStats
        {
            PowerBonus = power,
            LineBonus = line,
            ReelBonus = reel,
            DamageBonus = damage,
            Power = (D(0) + (long)power - Q(0)).ToString(inv),
            PowerPlus = "(+" + power.ToString(inv) + ")",
            ReelSpeed = (reel + D(1) - Q(1)).ToString(inv) + "%",
            ReelSpeedPlus = "(+" + reel.ToString("N1", inv) + "%)",
            Damage = (damage + D(2) - Q(2)).ToString(inv) + "%",
            DamagePlus = "(+" + damage.ToString("N1", inv) + "%)",
            LineDistance = yards
                ? (lineTotal * YardsPerMetre).ToString("0.00", inv) + "yd"
                : lineTotal.ToString(inv) + "m",
            LineDistancePlus = yards
                ? "(+" + (line * YardsPerMetre).ToString("0.00", inv) + "yd)"
                : "(+" + line.ToString(inv) + "m)",
            FishBlock = D(4).ToString(inv) + "%",
            Experience = p.m_biCurrentExp.ToString(inv) + " / " + p.m_biTotalExp.ToString(inv),
        };
    }

    /// <summary>"+20%" while a capsule of that kind is held and switched on, else "+0%".</summary>
    public static string Capsule(uint count, bool switchedOn) => count > 0 && switchedOn ? "+20%" : "+0%";

    private static int At(IReadOnlyList<ushort> values, int i) => i < values.Count ? values[i] : 0;
}
