namespace Game.Core;

/// <summary>
/// The countdown restarts of the screen base `UIBase` that the profile calls when it starts. Each takes the
/// clock's present time; the screen base implements it.
/// </summary>
public interface ICountdownScreen
{
    void SetNeedle(DateTime _TimeNow, bool _bUpdate);

    void SetSpecialBuff(DateTime _TimeNow);

    void SetFreeCoinAfterTime(DateTime _TimeNow);

    void SetSecretModeTime(DateTime _TimeNow);

    void SetAdBoatTime(DateTime _TimeNow);

    void SetLureEffectTime(DateTime _TimeNow);

    void SetAdCoinAfterTime(DateTime _TimeNow);

    void SetAdNeedleAfterTime(DateTime _TimeNow);

    void SetAdFeedAfterTime(DateTime _TimeNow);

    void SetAdStimeCapsuleAfterTime(DateTime _TimeNow);

    void SetAdXpCapsuleAfterTime(DateTime _TimeNow);

    void SetAdCoinCapsuleAfterTime(DateTime _TimeNow);

    void SetAdMcoinAfterTime(DateTime _TimeNow);
}
