using System.Numerics;
using Game.World.Rod;

namespace Game.Tests.World.Rod;

public sealed class CastArcTests
{
    private const float MaxHeight = 4f;
    private const float MaxTime = 0.73f;

    // Flight time = apex time × (1 + √((h - e) / h)): the rise to the apex, then the fall from it to the target.
    [Theory]
    [InlineData(1.8f, -0.5f, 4f, 1.774042f)]     // the rod tip at its usual height
    [InlineData(0f, -0.5f, 4f, 1.504282f)]       // a tip at the water line
    [InlineData(3.9f, -0.5f, 4.15f, 3.878323f)]  // just under the apex: raised to 0.25 above the start
    [InlineData(4f, -0.5f, 4.25f, 3.911996f)]    // at the apex: h would be 0
    [InlineData(6f, -0.5f, 6.25f, 4.523191f)]    // above the apex: h would be negative (NaN positions)
    [InlineData(1f, 5f, 5.25f, 0.907051f)]       // a target above the apex
    public void The_arc_peaks_at_the_apex_time_and_comes_down_on_the_target(float startY, float targetY,
        float apexY, float flightTime)
    {
        var start = new Vector3(0.4f, startY, -3f);
        var target = new Vector3(-0.2f, targetY, 10f);
        var arc = CastArc.Plan(start, target, MaxHeight, MaxTime);

        Assert.Equal(MaxTime, arc.ApexTime, 4);
        Assert.Equal(apexY, arc.Apex.Y, 4);
        Assert.Equal(flightTime, arc.EndTime, 4);
        var landing = arc.PositionAt(arc.EndTime);
        Assert.Equal(target.X, landing.X, 4);
        Assert.Equal(target.Y, landing.Y, 3);
        Assert.Equal(target.Z, landing.Z, 4);
        Assert.True(float.IsFinite(arc.Gravity) && arc.Gravity > 0f);
        for (var t = 0f; t <= arc.EndTime; t += 0.05f)
            Assert.True(float.IsFinite(arc.PositionAt(t).Y));
    }

    [Fact]
    public void The_arc_starts_on_the_tip_and_rises_before_it_falls()
    {
        var start = new Vector3(0.4f, 1.8f, -3f);
        var arc = CastArc.Plan(start, new Vector3(-0.2f, -0.5f, 10f), MaxHeight, MaxTime);
        Assert.Equal(start, arc.PositionAt(0f));
        Assert.True(arc.PositionAt(0.3f).Y > start.Y);
        Assert.True(arc.PositionAt(0.73f).Y > arc.PositionAt(1.2f).Y);
    }
}
