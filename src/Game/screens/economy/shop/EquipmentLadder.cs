using Game.Core;

namespace Game.Screens.Economy.Shop;

/// <summary>Where an item stands on its kind's ladder for the player.</summary>
public enum LadderState
{
    /// <summary>Below the equipped item: owned before, replaced since.</summary>
    Sold,
    Equipped,
    /// <summary>The item directly after the equipped one: the only one on sale.</summary>
    Buyable,
    /// <summary>Two or more steps above the equipped item.</summary>
    Locked,
}

/// <summary>
/// The equipment ladder: rods, reels, lures and lines by thousands (kinds 1-4). The player has exactly one item of
/// each kind equipped and may buy only the next one, which is equipped at once.
/// </summary>
public static class EquipmentLadder
{
    public const byte Rod = 1;
    public const byte Reel = 2;
    public const byte Lure = 3;
    public const byte Line = 4;

    public static bool IsEquipmentKind(byte kind) => kind is >= Rod and <= Line;

    /// <summary>The first id of a kind: 1000 for rods ... 4000 for lines.</summary>
    public static ushort KindBase(byte kind) => (ushort)(kind * 1000);

    /// <summary>The kind of an equipment id, 0 for an id outside 1000-4999.</summary>
    public static byte KindOf(ushort id) => id is >= 1000 and <= 4999 ? (byte)(id / 1000) : (byte)0;

    /// <summary>The equipped id of a kind; 0 for another kind.</summary>
    public static ushort Equipped(MyObject p, byte kind) => kind switch
    {
        Rod => p.m_wRod,
        Reel => p.m_wReel,
        Lure => p.m_wLure,
        Line => p.m_wLine,
        _ => 0,
    };

    public static LadderState StateOf(ushort itemId, ushort equippedId)
    {
        if (itemId < equippedId) return LadderState.Sold;
        if (itemId == equippedId) return LadderState.Equipped;
        return itemId == equippedId + 1 ? LadderState.Buyable : LadderState.Locked;
    }

    /// <summary>The item's rank within its kind, as its number label shows it (1001 is 1).</summary>
    public static int Rank(ushort itemId, byte kind) => itemId - KindBase(kind);

    /// <summary>Equips the item by its id range and saves that kind's key; an id outside 1000-4999 equips nothing.</summary>
    public static void Equip(MyObject p, ushort id)
    {
        switch (KindOf(id))
        {
            case Rod:
                p.m_wRod = id;
                p.SaveRod();
                break;
            case Reel:
                p.m_wReel = id;
                p.SaveReel();
                break;
            case Lure:
                p.m_wLure = id;
                p.SaveLure();
                break;
            case Line:
                p.m_wLine = id;
                p.SaveLine();
                break;
        }
    }

    /// <summary>All four kinds have moved past their starter items.</summary>
    public static bool AllUpgraded(MyObject p) =>
        p.m_wRod != MyObject.DefaultRod && p.m_wReel != MyObject.DefaultReel && p.m_wLure != MyObject.DefaultLure &&
        p.m_wLine != MyObject.DefaultLine;
}
