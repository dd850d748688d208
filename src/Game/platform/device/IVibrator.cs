namespace Game.Platform;

/// <summary>The device's vibrator: a pattern is a pause and then a vibration, in milliseconds, played once.</summary>
public interface IVibrator
{
    /// <summary>The device's own default buzz.</summary>
    void VibrateDefault();

    void VibratePattern(long[] pattern, int repeat);

    void Cancel();
}
