namespace Game.Fishing;

/// <summary>What the line tension depends on in one frame of the fight: the fish, the player, the fight's events.</summary>
public struct TensionFight
{
    /// <summary>The fish's strength, raised in a challenge run.</summary>
    public float FishStr;
    public float FishPower;
    public float PlayerStr;
    public float FishLevel;
    public float PlayerLevel;
    public float TensionUp;
    public float TensionDown;
    public bool TensionStop;
    /// <summary>1 while the tension panel shakes.</summary>
    public float ShakePlus;
    /// <summary>The fish's weakness stage, 0 to 2.</summary>
    public float HpDistance;
    /// <summary>1, or negative while the fish pulls back.</summary>
    public float ReverseA;
    /// <summary>1, or -1 during a power strike.</summary>
    public float PowerStrike;
    public float AttackSpeed;
    public bool FishDead;
    public bool Striking;
    /// <summary>Strike points reached with this fish, 0 to 4.</summary>
    public int StrikeCount;
    public int MapId;
    /// <summary>The rod's attack plus the equipment's attack bonus.</summary>
    public float Attack;

    /// <summary>A fight with every term neutral: equal fish and player, no events.</summary>
    public static TensionFight Plain => new()
    {
        FishStr = 10f, FishPower = 1f, PlayerStr = 10f, FishLevel = 1f, PlayerLevel = 1f, ReverseA = 1f,
        PowerStrike = 1f, AttackSpeed = 1f, MapId = 1,
    };

    /// <summary>The fish's strength term of a fight: its own, or raised by half of it per challenge step.</summary>
    public static float ChallengeStrength(ushort fishStr, bool challenge, ushort challengeCount) =>
        challenge ? MathF.Truncate(fishStr * (challengeCount * 0.5f + 1f)) : fishStr;
}
