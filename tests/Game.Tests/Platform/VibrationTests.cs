/*
 * Checks which requests each fishing event sends to the vibrator and how the on-screen icon pulses
 * alongside. The table test swaps in a VibratorStandIn as Vibration.Device and reads back its
 * recorded requests; the second test watches the VibrationIcon component over time. Player switch,
 * mark and device are static, so each test sets the ones it relies on after creating its host.
 */
using Game.Core;
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Platform;

public sealed class VibrationTests
{
    public static TheoryData<string, bool, string[], bool> Events => new()
    {
        // event, switch, what the vibrator is asked, the mark afterwards (it starts set)
        { "Drag", true, ["cancel", "pattern 450,30"], true },
        { "Bite", true, ["cancel", "pattern 500,100"], true },
        { "Striking", true, ["cancel", "pattern 100,30"], true },
        { "Struggle", true, ["cancel"], false },
        { "Touch", true, ["cancel"], false },
        { "Success", true, ["cancel"], false },
        { "Fail", true, ["cancel"], false },
        { "Casting", true, ["cancel"], false },
        { "Drag", false, [], true },
        { "Bite", false, [], true },
        { "Striking", false, [], true },
        { "Struggle", false, [], true },
        { "Touch", false, [], true },
        { "Success", false, [], true },
        { "Fail", false, [], true },
        { "Casting", false, [], true },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_asks_its_pattern_only_with_the_players_switch_on(string name, bool on, string[] asked, bool mark)
    {
        using var host = new ProfileTestHost();
        var vibrator = new VibratorStandIn();
        Vibration.Device = vibrator;
        SingleTon.MyChar.m_flagVibration = on;
        // Starting from true makes a cleared mark visible: Touch with the switch on leaves it
        // false, while with the switch off nothing may change it.
        Vibration.m_flagVibration = true;

        // Event names in the table are method names on Vibration, so renaming one there breaks its
        // row only at run time.
        typeof(Vibration).GetMethod(name, Type.EmptyTypes)!.Invoke(null, null);
        host.Host.Step(3);

        Assert.Equal(asked, vibrator.Requests);
        Assert.Equal(mark, Vibration.m_flagVibration);
    }

    [Fact]
    public void A_bite_pulses_the_icon_after_its_pause_and_a_cancel_stops_it()
    {
        using var host = new ProfileTestHost();
        SingleTon.MyChar.m_flagVibration = true;

        Vibration.Bite();
        host.Host.StepSeconds(0.25f);
        var icon = host.Host.Find(VibrationIcon.ObjectName)!.GetComponent<VibrationIcon>()!;
        Assert.False(icon.IsPulsing);
        // 0.25 s plus 0.3 s passes the 500 ms pause of the bite pattern, whereas the first check
        // fell inside it.
        host.Host.StepSeconds(0.3f);
        Assert.True(icon.IsPulsing);

        Vibration.Cancel();
        host.Host.Step();
        Assert.False(icon.IsPulsing);
        Assert.False(Vibration.m_flagVibration);
    }
}
