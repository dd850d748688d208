using Engine.Diagnostics;
using Game.Core;

namespace Game.Duel;

/// <summary>
/// Which damage totals from peers count. A total may not fall, may rise by no more than the most hits the fight
/// allows since the last one accepted (each at most the fish's largest hit), and never passes the fish's HP. A claim
/// beyond that is dropped whole, never cut down to the bound: the bound depends on when the packet arrived, so a cut
/// claim would be kept as a different total on every device (and ranked differently), and a single forged total
/// would still win the sender the most the bound allows.
/// </summary>
public sealed class DuelDamageGuard
{
    /// <summary>The strongest fish a device can make of a table record: rod and line above their average grade.</summary>
    public const float MostHpOfRecord = 1.2f;

    /// <summary>The smallest share bound of a hit (a duel spot's, under the lure effect): a hit takes at most HP / 15.</summary>
    public const float SmallestHitBound = 15f;

    /// <summary>A hit's random part on top of its share.</summary>
    public const int HitJitter = 10;

    private readonly long _maxHp;
    private readonly long _perHit;
    private readonly Dictionary<int, long> _acceptedAt = [];
    private readonly long _startedAt;

    public DuelDamageGuard(long maxHp, long nowMs)
    {
        _maxHp = Math.Max(1, maxHp);
        _perHit = (long)(_maxHp / SmallestHitBound) + HitJitter;
        _startedAt = nowMs;
    }

    /// <summary>A guard for the duel fish of that table record.</summary>
    public static DuelDamageGuard ForFish(ushort fishID, long nowMs)
    {
        var hp = GlobalData.g_FishTemplateMgr.GetTemplate(fishID)?.m_nHp ?? 0;
        if (hp <= 0)
        {
            Log.Warning($"duel fish {fishID} has no HP in the table; peer damage is held to 1,000,000");
            hp = 1_000_000;
        }
        return new DuelDamageGuard((long)(hp * MostHpOfRecord), nowMs);
    }

    /// <summary>The total to keep for <paramref name="slot"/> when a peer claims <paramref name="claimed"/>.</summary>
    public int Accept(int slot, int current, int claimed, long nowMs)
    {
        if (claimed <= current)
        {
            if (claimed < current) Log.Warning($"!!! slot {slot} claimed damage {claimed} below its {current}; kept !!!");
            return current;
        }
        var since = _acceptedAt.TryGetValue(slot, out var at) ? at : _startedAt;
        var seconds = Math.Max(0, nowMs - since) / 1000.0;
        var hits = (long)Math.Ceiling(seconds / MyObject.MinAttackSpeed) + 1;
        var most = Math.Min(_maxHp, Math.Max(0, current) + hits * _perHit);
        if (claimed > most)
        {
            Log.Warning($"!!! slot {slot} claimed damage {claimed}, more than the fight allows ({most}); dropped, {current} kept !!!");
            return current;
        }
        _acceptedAt[slot] = nowMs;
        return claimed;
    }
}
