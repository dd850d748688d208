/*
 * Puts a ten-minute state on the profile as the host starts, pauses the host, moves the clock on
 * and resumes, then compares the seconds left. Each State pairs a Start action, which sets and
 * saves the fields, with a Seconds reader, so one theory covers them all.
 */
using Game.Core;
using Game.Tests.Framework.SharedParts;

namespace Game.Tests.Framework.Countdowns;

/// <summary>The secret window, boat offer and lure effect after an absence: recomputed from their end times.</summary>
public sealed class TimedStateAbsenceTests
{
    private static DateTime Now => GameClock.TimeServer.PeekNow;

    /// <summary>
    /// ToString is overridden to give just the name, replacing the record's generated text, which
    /// would print both delegates as well.
    /// </summary>
    public sealed record State(string Name, Action<MyObject, DateTime> Start, Func<MyObject, int> Seconds)
    {
        public override string ToString() => Name;
    }

    private static readonly State Secret = new("secret window", (p, end) =>
    {
        p.m_flagOpenSecret = true;
        p.m_wSecretOpenEndTimestamp = end;
        // 600 seconds matches the ten-minute end time the theory passes in, so 60 seconds away
        // leaves 540 and an hour leaves 0.
        p.m_wSecretOpenTime = 600;
        p.SaveSecretOpenTime();
        p.SaveFlagOpenSecret();
    }, p => p.m_flagOpenSecret ? p.m_wSecretOpenTime : 0);

    private static readonly State Boat = new("boat offer", (p, end) =>
    {
        p.m_wflagAdBoat = false;
        p.m_wAdBoatEndTimestamp = end;
        p.m_wAdBoatTime = 600;
        p.SaveAdBoatTime();
    }, p => p.m_wAdBoatTime);

    private static readonly State Lure = new("lure effect", (p, end) =>
    {
        p.m_wLureEffect = true;
        p.m_wLureEffectEndTimestamp = end;
        p.m_wLureEffectTime = 600;
        p.SaveLureEffectTime();
        p.SaveLureEffect();
    }, p => p.m_wLureEffectTime);

    // a ten-minute state, time away, seconds left
    public static TheoryData<State, int, int> Cases() => new()
    {
        { Secret, 60, 540 }, { Secret, 3600, 0 }, { Secret, 3 * 86400, 0 },
        { Boat, 60, 540 }, { Boat, 3600, 0 }, { Boat, 3 * 86400, 0 },
        { Lure, 60, 540 }, { Lure, 3600, 0 }, { Lure, 3 * 86400, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_an_absence_a_timed_state_is_recomputed_from_its_end_time(State state, int away, int left)
    {
        using var fw = SharedPartsHost.Start(profile: p => state.Start(p, Now + TimeSpan.FromMinutes(10)));

        // The clock must move between pause and resume; otherwise no absence is simulated and 600
        // would remain.
        fw.Host.Pause(true);
        fw.Clock.Advance(TimeSpan.FromSeconds(away));
        fw.Host.Pause(false);

        Assert.Equal(left, state.Seconds(fw.Profile));
    }
}
