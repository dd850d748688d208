using Engine.Mathematics;

namespace Game.Fishing;

/// <summary>What a tap on a catch's drop in the secret stage gives.</summary>
public enum SecretDrop { Treasure, Item }

/// <summary>The ordinary items a drop can be.</summary>
public enum SecretItem { Coins, Capsules, DuelCoins, Hooks }

/// <summary>
/// The secret stage's drop rules. Of every ten catches of a window, two numbers are drawn (the first 0-5, the second
/// 6-9): the catch of the first number drops a treasure, the catch of the second one only one time in sixteen, every
/// other catch an ordinary item. Item draws alternate between two tables: the first gives coins, capsules and duel
/// coins, the second capsules, duel coins and hooks.
/// </summary>
public static class SecretDrops
{
    public const int SecondTreasureOdds = 16;
    public const int TreasureCoins = 1000;
    public const int CapsuleGift = 2, HookGift = 3;
    public const int MinDuelCoins = 2, MaxDuelCoins = 5;

    /// <summary>
    /// Treasure or item for catch number <paramref name="rewardGetNum"/>; <paramref name="treasureRand"/> is the
    /// draw made for the second treasure number (-1 when none was made).
    /// </summary>
    public static SecretDrop Decide(int rewardGetNum, IReadOnlyList<int> treasureNums, out int treasureRand)
    {
        treasureRand = -1;
        if (treasureNums.Count > 0 && rewardGetNum == treasureNums[0]) return SecretDrop.Treasure;
        if (treasureNums.Count < 2 || rewardGetNum != treasureNums[1]) return SecretDrop.Item;
        treasureRand = GameRandom.Range(0, SecondTreasureOdds);
        return treasureRand == 0 ? SecretDrop.Treasure : SecretDrop.Item;
    }

    /// <summary>One item draw from the first table (0-5) or, with <paramref name="secondTable"/>, the second (3-7).</summary>
    public static SecretItem DrawItem(bool secondTable) => ItemOf(secondTable ? GameRandom.Range(3, 8) : GameRandom.Range(0, 6));

    /// <summary>Table slots 0-2 are coins, 3-4 capsules, 5 duel coins, 6-7 hooks.</summary>
    public static SecretItem ItemOf(int slot) => slot switch
    {
        <= 2 => SecretItem.Coins,
        <= 4 => SecretItem.Capsules,
        5 => SecretItem.DuelCoins,
        _ => SecretItem.Hooks,
    };

    /// <summary>The treasure number (1-48) a treasure drop gives.</summary>
    public static int DrawTreasure() => GameRandom.Range(1, TreasureSets.Count + 1);
}
