namespace Game.Fishing;

/// <summary>The marks a landed fish earns on the result panel.</summary>
public readonly record struct CatchMarks(bool NewFish, bool NewRecord, bool Boss)
{
    /// <summary>The coin bonus of the marks shown, as a share of the base coins.</summary>
    public float CoinShare => (NewFish, NewRecord, Boss) switch
    {
        (true, true, true) => 1.0f,
        (true, true, false) => 0.5f,
        (true, false, true) => 0.8f,
        (false, true, true) => 0.7f,
        (true, false, false) => 0.3f,
        (false, true, false) => 0.2f,
        (false, false, true) => 0.5f,
        _ => 0f,
    };

    public bool Any => NewFish || NewRecord || Boss;
}

/// <summary>The experience and coins of a landed fish with every bonus term, in the order the panel lists them.</summary>
public static class CatchReward
{
    public const float CapsuleShare = 0.2f;

    /// <summary>Base experience, then the cast's quality, the experience capsule and the equipment's bonus.</summary>
    public static RewardLine Experience(int baseExp, ushort bigFishRate, bool xpCapsule, float xpBonus)
    {
        var line = new RewardLine(baseExp);
        if (bigFishRate == FightingUI.PerfectBigFishRate) line.AddShare(0.2f);
        else if (bigFishRate == FightingUI.CoolBigFishRate) line.AddShare(0.1f);
        if (xpCapsule) line.AddShare(CapsuleShare);
        if (xpBonus > 0f) line.AddTerm(line.Base * (double)xpBonus * 0.01);
        return line;
    }

    /// <summary>The coins before the marks: the fish's own, doubled for every step of a challenge run.</summary>
    public static long BaseCoins(int fishCoin, bool challenge, ushort challengeCount) =>
        challenge ? (long)Math.Min(int.MaxValue, fishCoin * Math.Pow(2, challengeCount)) : fishCoin;

    /// <summary>Base coins, then the marks' bonus, the coin capsule and the equipment's bonus.</summary>
    public static RewardLine Coins(long baseCoins, CatchMarks marks, bool coinCapsule, float coinBonus)
    {
        var line = new RewardLine(baseCoins);
        if (marks.Any) line.AddShare(marks.CoinShare);
        if (coinCapsule) line.AddShare(CapsuleShare);
        if (coinBonus > 0f) line.AddShare((float)(coinBonus * 0.01));
        return line;
    }
}
