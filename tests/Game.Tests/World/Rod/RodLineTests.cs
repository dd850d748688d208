/*
 * Checks what the two lines are tied to at each stage: the fishing line between the rod tip and
 * the lure or the fish's mouth, and the separate landing line that shows only while a fish is
 * being landed. The tests drive the RodObject through casting, CatchLure, SetLandingLine and
 * Reset, and step the host before reading results that settle in a frame update.
 */
using System.Numerics;
using Engine.Core;
using Game.World.Line;
using Game.World.Rod;

namespace Game.Tests.World.Rod;

public sealed class RodLineTests
{
    [Fact]
    public void At_rest_the_line_runs_from_the_tip_to_the_hanging_lure_and_the_landing_line_is_hidden()
    {
        using var rod = new RodTestHost();
        var line = rod.Rod.m_pLineMgr!;
        Assert.Equal(5, line.m_nLineCount);
        Assert.Same(rod.Rod.m_pLureDummy, line.m_listLine[0].transform);
        Assert.Same(rod.Rod.m_pReadyLure, line.m_listLine[^1].transform.GameObject);
        Assert.False(rod.Rod.m_pLandingLine!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_bite_ties_the_line_to_the_mouth_and_removes_the_lure()
    {
        using var rod = new RodTestHost();
        rod.CastAndLand();
        rod.Rod.CatchLure(rod.Mouth);
        rod.Rod.ChangeAnimation(2);
        rod.Host.Step();

        Assert.Null(rod.Lure);
        Assert.Same(rod.Mouth, rod.Rod.m_pLineMgr!.m_listLine[^1].transform);
        Assert.Single(GameObject.EnumerateLoaded(false), o => o.Name == FishLineMgr.HolderName);
        // In the fight the line keeps up with a moving fish within the frame.
        rod.Mouth.Position += new Vector3(1f, 0f, -2f);
        rod.Host.Step(3);
        var points = rod.Rod.m_pLineMgr.m_listLine;
        // Index 2 is the middle of the five points, so on a taut line it lies halfway between the
        // ends. Three frames after the mouth jumps it may be at most 0.1 off; a line that lagged
        // behind would fail.
        var expected = Vector3.Lerp(points[0].position, points[^1].position, 0.5f);
        Assert.True(Vector3.Distance(expected, points[2].position) < 0.1f);
    }

    [Fact]
    public void The_landing_line_follows_the_mouth_until_the_reset()
    {
        using var rod = new RodTestHost();
        rod.Mouth.Position = new Vector3(0.6f, 1.1f, -1.6f);
        rod.Rod.DestroyLine();
        rod.Rod.SetLandingLine(rod.Mouth);
        var landing = rod.Rod.m_pLandingLine!;
        Assert.True(landing.GameObject.ActiveSelf);
        Assert.Equal(Layers.UI, landing.GameObject.Layer);
        Assert.Equal(2, landing.PositionCount);
        Assert.Equal(landing.Transform.Position, landing.GetPosition(0));

        // Point 0 stays at the line object's own position and point 1 is refreshed from the mouth,
        // so one step after the move is enough for it to match.
        rod.Mouth.Position += new Vector3(0f, 0.3f, 0f);
        rod.Host.Step();
        Assert.Equal(rod.Mouth.Position, landing.GetPosition(1));

        rod.Rod.Reset();
        rod.Host.Step();
        Assert.False(landing.GameObject.ActiveSelf);
        Assert.False(rod.Rod.m_flagLanding);
    }

    [Fact]
    public void A_reset_after_a_cast_that_caught_nothing_leaves_one_lure_hanging_at_the_tip()
    {
        using var rod = new RodTestHost();
        rod.CastAndLand();
        // With no CatchLure call, the landed lure is still out when the reset begins. Reset must
        // put it away, show the ready lure again and tie the line back to it, leaving one line
        // holder and not a second beside the old.
        rod.Rod.DestroyLine();
        rod.Rod.Reset();
        rod.Rod.ChangeAnimation(0);
        rod.Host.Step();

        Assert.Null(rod.Lure);
        Assert.True(rod.Rod.m_pReadyLure!.ActiveSelf);
        Assert.False(rod.Rod.m_flagFly || rod.Rod.m_flagDrawLine);
        Assert.Same(rod.Rod.m_pReadyLure, rod.Rod.m_pLineMgr!.m_listLine[^1].transform.GameObject);
        Assert.Single(GameObject.EnumerateLoaded(false), o => o.Name == FishLineMgr.HolderName);
    }
}
