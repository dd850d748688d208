using Game.Core;

namespace Game.Fishing;

/// <summary>
/// The three capsule kinds the profile holds (striking time 101, experience 102, coins 103, named by their UI
/// texts): how many are held, whether each kind is switched on, one of each switched-on kind used per cast, and
/// ten of an empty kind bought for duel coins. Every change is saved with the kind's own save, which stores the
/// count and the switch together.
/// </summary>
public static class CapsuleShelf
{
    public const ushort STime = 101, Xp = 102, Coin = 103;

    /// <summary>The kinds in the order the screen shows and uses them.</summary>
    public static readonly ushort[] Kinds = [STime, Xp, Coin];

    /// <summary>Duel coins for one purchase.</summary>
    public const uint Price = 8;

    /// <summary>What a purchase sets the kind's count to (it is set, not added).</summary>
    public const uint BoughtCount = 10;

    public static bool IsKind(ushort kind) => kind is STime or Xp or Coin;

    public static uint Count(MyObject p, ushort kind) => kind switch
    {
        STime => p.CapsuleItemSTime,
        Xp => p.CapsuleItemXP,
        Coin => p.CapsuleItemCoin,
        _ => 0,
    };

    public static bool IsOn(MyObject p, ushort kind) => kind switch
    {
        STime => p.isShowCapsuleItemSTime,
        Xp => p.isShowCapsuleItemXP,
        Coin => p.isShowCapsuleItemCoin,
        _ => false,
    };

    /// <summary>The kind is switched on and there is one to use: its icon's fill is 0, else 1.</summary>
    public static bool Active(MyObject p, ushort kind) => IsOn(p, kind) && Count(p, kind) > 0;

    public static float Fill(MyObject p, ushort kind) => Active(p, kind) ? 0f : 1f;

    /// <summary>Sets the kind's count and switch and saves both.</summary>
    public static void Set(MyObject p, ushort kind, uint count, bool on)
    {
        switch (kind)
        {
            case STime: (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (count, on); p.SaveCapsuleItemSTime(); break;
            case Xp: (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (count, on); p.SaveCapsuleItemXP(); break;
            case Coin: (p.CapsuleItemCoin, p.isShowCapsuleItemCoin) = (count, on); p.SaveCapsuleItemCoin(); break;
        }
    }

    public static void Switch(MyObject p, ushort kind, bool on) => Set(p, kind, Count(p, kind), on);

    /// <summary>A kind with nothing left is switched off, so it shows as off when the next capsules arrive.</summary>
    public static void SwitchOffEmpty(MyObject p)
    {
        foreach (var kind in Kinds)
            Set(p, kind, Count(p, kind), IsOn(p, kind) && Count(p, kind) > 0);
    }

    /// <summary>
    /// The cast's capsules: one of each switched-on kind that has any is taken, saved, and marked as applied to this
    /// cast (the profile's isApply flags, cleared first). Returns the kinds used.
    /// </summary>
    public static List<ushort> UseOnePerCast(MyObject p)
    {
        p.isApplyCapsuleItemSTime = p.isApplyCapsuleItemXP = p.isApplyCapsuleItemCoin = false;
        var used = new List<ushort>(Kinds.Length);
        foreach (var kind in Kinds)
        {
            if (!Active(p, kind)) continue;
            Set(p, kind, Count(p, kind) - 1, true);
            switch (kind)
            {
                case STime: p.isApplyCapsuleItemSTime = true; break;
                case Xp: p.isApplyCapsuleItemXP = true; break;
                case Coin: p.isApplyCapsuleItemCoin = true; break;
            }
            used.Add(kind);
        }
        return used;
    }

    /// <summary>The duel coins cover a purchase.</summary>
    public static bool Affordable(MyObject p) => p.m_dwMultiMoney >= Price;

    /// <summary>
    /// The buy popup's price: the price while the duel coins cover it, else the shortfall as a negative number
    /// (duel coins minus the price).
    /// </summary>
    public static long PriceShown(uint duelCoins) => duelCoins >= Price ? Price : (long)duelCoins - Price;

    /// <summary>
    /// Buys <see cref="BoughtCount"/> of a kind for <see cref="Price"/> duel coins, leaving the kind switched off for
    /// the player to switch on. Refused (false, nothing changed) without the coins or for an unknown kind.
    /// </summary>
    public static bool TryBuy(MyObject p, ushort kind)
    {
        if (!IsKind(kind) || !Affordable(p)) return false;
        p.m_dwMultiMoney -= Price;
        p.SaveMultiMoney();
        Set(p, kind, BoughtCount, false);
        return true;
    }
}
