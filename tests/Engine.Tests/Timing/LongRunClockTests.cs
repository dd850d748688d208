using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>
/// The clocks of a long session: after hours of frames a slow-motion frame still moves game time on, so that a
/// timed call waiting in slow motion (the landing's flash) comes.
/// </summary>
public sealed class LongRunClockTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(5 * 3600)]
    [InlineData(20 * 3600)]
    public void After_hours_of_play_a_twentieth_of_speed_still_moves_game_time(int seconds)
    {
        // Hours of play, taken in one-second frames.
        var clock = new TimeState { MaximumDeltaTime = 1f };
        for (var i = 0; i < seconds; i++) clock.BeginFrame(1f, 0);
        clock.MaximumDeltaTime = 1f / 3f;
        var before = clock.GameTime;
        Assert.True(before > 16_384f, $"the clock should be past 16,384 s, at {before}");

        clock.TimeScale = 0.05f;
        for (var i = 0; i < 120; i++) clock.BeginFrame(Frame, 0);

        // Two seconds at a twentieth of speed are a tenth of a second of game time; the clock moves by at least that
        // (by its last digit a frame where a frame's time is less).
        Assert.InRange(clock.GameTime - before, 0.09f, 1f);
    }
}
