namespace Game.World.Fight;

/// <summary>The ids that the fight objects send to their screen's `OnCallBackResult(id, null)`.</summary>
public static class FightCallBackIds
{
    public const int DamageTick = 1000;
    public const int DamageShare = 1001;
    public const int StrikeOpen = 1002;
    public const int StrikeClose = 1003;
    public const int TensionStopBegin = 1006;
    public const int TensionStopEnd = 1007;
    public const int FishLanded = 1100;
    public const int BuffEnd = 1200;
    public const int BuffBegin = 1201;
    public const int FishExhausted = 1202;
}
