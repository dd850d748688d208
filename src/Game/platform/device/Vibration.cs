using Game.Core;

namespace Game.Platform;

/// <summary>
/// Each fishing event's buzz of the device: the line dragging out, a bite and a strike have their own pattern; the
/// other events only stop a running buzz. Every event honours the player's vibration switch (the profile's
/// `m_flagVibration`): with it off an event does nothing at all. The mark of a running vibration is kept here so
/// that menus and pauses can clear it.
/// </summary>
public static class Vibration
{
    // Patterns in the vibrator's form: a pause, then the vibration (milliseconds).
    public static readonly long[] DragPattern = [450, 30];
    public static readonly long[] BitePattern = [500, 100];
    public static readonly long[] StrikingPattern = [100, 30];

    /// <summary>A vibration was requested and not cancelled since.</summary>
    public static bool m_flagVibration;

    /// <summary>The vibrator; the desktop's stand-in pulses an icon in the window.</summary>
    public static IVibrator Device { get; set; } = new VibratorStandIn();

    /// <summary>The fish pulls line out.</summary>
    public static void Drag() => Buzz(DragPattern);

    /// <summary>A fish bites.</summary>
    public static void Bite() => Buzz(BitePattern);

    /// <summary>A strike.</summary>
    public static void Striking() => Buzz(StrikingPattern);

    /// <summary>The fish struggles.</summary>
    public static void Struggle() => Quiet();

    /// <summary>A fish in the aquarium is touched.</summary>
    public static void Touch() => Quiet();

    /// <summary>The fish is landed.</summary>
    public static void Success() => Quiet();

    /// <summary>A failed cast or a lost fish; also the test buzz when the player switches vibration on.</summary>
    public static void Fail() => Quiet();

    /// <summary>The line is cast.</summary>
    public static void Casting() => Quiet();

    public static void Vibrate()
    {
        Device.VibrateDefault();
        m_flagVibration = true;
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
        Device.VibratePattern(pattern, repeat);
        m_flagVibration = true;
    }

    /// <summary>A buzz of a given length: the game never asks for one, and it does nothing.</summary>
    public static void Vibrate(long milliseconds) { }

    /// <summary>Stops any vibration.</summary>
    public static void Cancel()
    {
        Device.Cancel();
        m_flagVibration = false;
    }

    /// <summary>The device's country code; none on this build, and nothing asks.</summary>
    public static string CountryCode() => "";

    private static bool SwitchedOn => SingleTon.m_MyObject is { m_flagVibration: true };

    private static void Buzz(long[] pattern)
    {
        if (!SwitchedOn) return;
        Cancel();
        Vibrate(pattern, -1);
    }

    private static void Quiet()
    {
        if (SwitchedOn) Cancel();
    }

    internal static void ResetForTests()
    {
        m_flagVibration = false;
        Device = new VibratorStandIn();
    }
}
