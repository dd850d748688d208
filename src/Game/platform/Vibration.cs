using Game.Core;

namespace Game.Platform;

/// <summary>
/// The device's vibrator, of which a desktop has none: only the mark of a requested vibration is kept, which the
/// game clears on menus and pauses. The failure pattern is also the test buzz of the settings switch.
/// </summary>
public static class Vibration
{
    /// <summary>A vibration was requested and not cancelled since.</summary>
    public static bool m_flagVibration;

    /// <summary>Stops any vibration.</summary>
    public static void Cancel() => m_flagVibration = false;

    /// <summary>A failed cast or a lost fish; with the player's switch on it only cancels the running vibration.</summary>
    public static void Fail()
    {
        if (SingleTon.m_MyObject is { m_flagVibration: true }) Cancel();
    }

    /// <summary>The fish struggles; with the player's switch on it only cancels the running vibration.</summary>
    public static void Struggle()
    {
        if (SingleTon.m_MyObject is { m_flagVibration: true }) Cancel();
    }
}
