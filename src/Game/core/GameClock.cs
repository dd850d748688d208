using Game.Platform;

namespace Game.Core;

/// <summary>
/// The clocks of the game: the device clock and the unbiased clock service. Game rules read the time here, never
/// from the system directly, so that a test or the platform layer can put its own clock in.
/// </summary>
public static class GameClock
{
    /// <summary>The device clock.</summary>
    public static TimeProvider Device { get; set; } = TimeProvider.System;

    /// <summary>The unbiased clock service, `QDTimeServer`; a test may put its own here.</summary>
    public static ITimeServer TimeServer { get; set; } = QDTimeServer.Instance;

    /// <summary>The device clock's present time as a local date and time.</summary>
    public static DateTime DeviceNow => Device.GetUtcNow().UtcDateTime.ToLocalTime();

    /// <summary>Tests: the system clock and a fresh clock service (made on the next device clock set here).</summary>
    internal static void ResetForTests()
    {
        Device = TimeProvider.System;
        QDTimeServer.ResetClassForTests();
        TimeServer = QDTimeServer.Instance;
    }
}
