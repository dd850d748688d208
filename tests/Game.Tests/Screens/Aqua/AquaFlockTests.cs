/*
 * Tests the fish school at two levels. The steering tests build a FlockSteering directly and step
 * it at 60 frames a second with no screen involved. The others open the aquarium through Enter and
 * drive its m_pFlock, or the shared Tanks data behind it, to check feeding time, touch countdowns,
 * coin drops and taps on the glass.
 */
using System.Numerics;
using Game.Core;
using Game.Screens.Economy.Aqua;
using Game.Screens.Economy.Aqua.School;
using static Game.Tests.Screens.Aqua.AquaTestHost;

namespace Game.Tests.Screens.Aqua;

/// <summary>The tank's school: the flock stays in the tank, bunches at a feeding, and touched fish drop coins.</summary>
public sealed class AquaFlockTests
{
    /// <summary>
    /// A seeded generator supplies the school's random numbers, so the same member count and seed
    /// repeat the same swim and a failure can be reproduced.
    /// </summary>
    private static FlockSteering School(int members, int seed)
    {
        var random = new Random(seed);
        var school = new FlockSteering(new Vector3(-3.5f, -3.6f, -11.5f), new Vector3(3.5f, 3.6f, 11.5f), () => (float)random.NextDouble());
        for (var i = 0; i < members; i++) school.Add();
        return school;
    }

    /// <summary>
    /// Average distance of the members from their common centre, so a smaller value means a tighter
    /// school. It needs at least one member, because the centre is a division by the count.
    /// </summary>
    private static float Spread(FlockSteering school)
    {
        var centre = school.Agents.Aggregate(Vector3.Zero, (s, a) => s + a.Position) / school.Agents.Count;
        return school.Agents.Average(a => Vector3.Distance(a.Position, centre));
    }

    [Theory]
    [InlineData(20, 1, false)]
    [InlineData(59, 2, true)]
    public void Every_member_stays_inside_the_tank_and_keeps_swimming_over_a_minute(int members, int seed, bool demo)
    {
        var school = School(members, seed);
        if (demo) school.Settings.SetDemo();
        var start = school.Agents.Select(a => a.Position).ToArray();

        // 3600 frames of 1/60 s make the minute; the bounds are checked after every frame, so a
        // brief escape also fails.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            school.Step(1f / 60f);
            // Clamping leaves a point unchanged only if it is already within the tank, so equality
            // tests all three axes at once.
            foreach (var a in school.Agents)
                Assert.True(Vector3.Clamp(a.Position, school.TankMin, school.TankMax) == a.Position, $"frame {frame}: {a.Position}");
        }

        Assert.All(school.Agents, a => Assert.InRange(a.Speed, 0.2f, 4.5f));
        // Guards against a school that keeps a speed but goes nowhere: the average member must end
        // over one unit from its start.
        Assert.True(school.Agents.Select((a, i) => Vector3.Distance(a.Position, start[i])).Average() > 1f);
    }

    [Fact]
    public void A_feeding_gathers_the_school_tightly_and_calm_swimming_spreads_it_again()
    {
        var school = School(20, 7);
        // Ten seconds of calm swimming first, so the comparison starts from a settled school and
        // not from its starting positions.
        for (var i = 0; i < 600; i++) school.Step(1f / 60f);
        var calm = Spread(school);

        school.Settings.SetFeeding();
        school.NewWaypointsForAll();
        for (var i = 0; i < 600; i++) school.Step(1f / 60f);
        var feeding = Spread(school);

        Assert.True(feeding < calm * 0.6f, $"spread while feeding {feeding:0.00}, calm {calm:0.00}");
    }

    [Fact]
    public void A_second_feeding_restarts_the_ten_seconds_and_the_calm_settings_return_after_the_last()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, 600), Fish(0, 2, 600)));
        var flock = aqua.Screen.m_pFlock!;

        flock.QDFeeding();
        aqua.StepSeconds(6f);
        flock.QDFeeding();
        // Twelve seconds after the first feeding but only six after the second, so feeding
        // continues only if the second call restarted the time. The further 4.5 s reach 10.5 s
        // after it, just past the end.
        aqua.StepSeconds(6f);
        Assert.True(flock.m_isNowFeeding);
        Assert.Equal(0.5f, flock.Settings.SpeedFactor);
        aqua.StepSeconds(4.5f);

        Assert.False(flock.m_isNowFeeding);
        Assert.Equal(new Vector3(3f, 3f, 10f), flock.Settings.WaypointHalfSize);
    }

    // countdown before the touch, coins dropped
    [Theory]
    [InlineData(5u, false)]
    [InlineData(1u, true)]
    [InlineData(0u, true)]
    public void A_touch_counts_down_and_the_last_one_drops_one_to_five_coins_and_draws_a_new_count(uint countdown, bool drops)
    {
        using var aqua = Enter((p, a) =>
        {
            p.m_dwMoney = 100;
            Keep(a, Fish(0, 1, 600));
        });
        // Overrides the drawn count: 5 goes down to 4 without a drop, while both 1 and 0 drop
        // coins. Zero must count as the last touch, since subtracting from an unsigned zero would
        // wrap around.
        Tanks.m_AquaFishTouchEvent[0] = countdown;
        var flock = aqua.Screen.m_pFlock!;

        flock.TouchFish(flock.m_pMembers[0], new Vector2(640, 360));

        var record = AquaRules.Tank(0)!;
        if (!drops)
        {
            Assert.Equal(countdown - 1, Tanks.m_AquaFishTouchEvent[0]);
            Assert.Equal(100u, aqua.Profile.m_dwMoney);
            return;
        }
        Assert.InRange(aqua.Profile.m_dwMoney, 101u, 105u);
        // Both bounds are raised to at least one, because a record may hold zero but a new count
        // never starts below one touch.
        Assert.InRange(Tanks.m_AquaFishTouchEvent[0], Math.Max(1u, record.m_wTouchCountMin), Math.Max(1u, record.m_wTouchCountMax));
        Assert.Equal("+" + (aqua.Profile.m_dwMoney - 100), aqua.Text("fish_drop_item_Label"));
    }

    [Theory]
    [InlineData(0u, 0u)]
    [InlineData(20u, 10u)]
    public void A_touch_range_of_nothing_or_written_backwards_still_draws_at_least_one_touch(uint min, uint max)
    {
        using var aqua = Enter();
        var record = AquaRules.Tank(0)!;
        (record.m_wTouchCountMin, record.m_wTouchCountMax) = (min, max);

        Tanks.InitTouchEventNumber(0);

        // With 0 and 0 only the value 1 passes; with 20 and 10 anything from 1 to 20 does, so the
        // order of the two bounds is left open.
        Assert.InRange(Tanks.m_AquaFishTouchEvent[0], 1u, Math.Max(1u, Math.Max(min, max)));
    }

    [Fact]
    public void A_tap_on_the_glass_shows_a_bubble_unless_the_confirmation_popup_is_open()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, 600)));
        var flock = aqua.Screen.m_pFlock!;
        var corner = new Vector2(1100, 150);

        flock.OnTankPress(corner);
        Assert.Equal("bubble", flock.LastTap);
        Assert.NotNull(aqua.Object("Aqua_ef_bubble_Touch"));

        aqua.Screen.SetActiveAquaPopup(true, 20, null, "1", false);
        flock.OnTankPress(corner + new Vector2(0, 40));
        // The one floating object left is the bubble of the first tap; the second tap, made with
        // the popup open, must not add another.
        Assert.Single(Engine.Core.GameObject.FindObjectsOfType<Game.Screens.Economy.Aqua.Scenery.AquaFloatAway>());
    }
}
