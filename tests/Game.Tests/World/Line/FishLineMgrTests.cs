/*
 * Checks the fishing line that FishLineMgr hangs between two objects: where its points sit, how
 * they trail a moving end and come to rest, when the curve is redrawn, and how an ended line is
 * started again. The line does not update itself, so a test calls OnUpdate and then steps the
 * host, whose schedules take part in the settling. Progress shows in m_bStatus, which is 0 while
 * an end moves, 3 once the line has settled and 4 when it has just been woken. What was drawn is
 * read back from the LineRenderer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core;
using Game.World.Line;

namespace Game.Tests.World.Line;

public sealed class FishLineMgrTests : IDisposable
{
    // The rod's pace for the cast line outside a fight: dt × 60 × 0.0005 at 64 frames a second.
    private const float CastStep = 60f / 64f * 0.0005f;

    private readonly HeadlessHost _host;
    private readonly GameObject _start;
    private readonly GameObject _end;

    public FishLineMgrTests()
    {
        // Exceptions thrown inside the engine are passed on so that they fail the test, and the
        // fixed step of 1/64 is the frame rate CastStep is worked out for.
        _host = new HeadlessHost(new HostOptions { RethrowExceptions = true, FixedDeltaTime = 1f / 64f });
        GlobalData.ResetForTests();
        SceneManager.Register("LineTest", _ => { });
        _host.Start("LineTest");
        _start = new GameObject("Tip");
        _start.Transform.Position = new Vector3(0f, 2f, 0f);
        _end = new GameObject("Lure");
        _end.Transform.Position = new Vector3(0f, 0f, 8f);
    }

    /// <summary>
    /// The global data outlives a test, so it is reset here as well as before each start.
    /// </summary>
    public void Dispose()
    {
        GlobalData.ResetForTests();
        _host.Dispose();
    }

    [Fact]
    public void Three_added_points_sit_at_quarters_of_the_way_under_the_holder()
    {
        // Three added points and the two ends make five, with a ratio of 1 / (3 + 1) = 0.25. Point
        // 1 then starts at (0, 1.5, 2), a quarter of the way from tip to lure.
        var line = new FishLineMgr(_start, _end, 0, 3);
        Assert.Equal(5, line.m_nLineCount);
        Assert.Equal(0.25f, line.m_fBaseRatio);
        Assert.Same(_start.Transform, line.m_listTransform[0]);
        Assert.Same(_end.Transform, line.m_listTransform[4]);
        for (var k = 1; k <= 3; k++)
        {
            // Names count the added points from 0 while the list holds the start object at 0, so
            // list entry 1 is FishLine0.
            Assert.Equal("FishLine" + (k - 1), line.m_listTransform[k].GameObject.Name);
            Assert.Same(line.LineObject!.Transform, line.m_listTransform[k].Parent);
            AssertNear(Vector3.Lerp(_start.Transform.Position, _end.Transform.Position, k / 4f), line.m_listLine[k].position);
        }
    }

    [Theory]
    [InlineData(0, 0.002f, 0.002f)]
    [InlineData(1, 0.001f, 0.0015f)]
    [InlineData(2, 0.002f, 0.003f)]
    public void Each_rod_phase_draws_its_own_widths_from_white_to_pale_cyan(int phase, float startWidth, float endWidth)
    {
        var line = new FishLineMgr(_start, _end, phase, 3);
        var renderer = line.LineObject!.GetComponent<LineRenderer>()!;
        Assert.Equal(startWidth, renderer.StartWidth);
        Assert.Equal(endWidth, renderer.EndWidth);
        var end = renderer.EndColor;
        Assert.Equal((0.4f, 1f, 1f), (MathF.Round(end.R, 4), end.G, end.B));
        Assert.Equal(Engine.Mathematics.Color.White, renderer.StartColor);
        Assert.NotNull(renderer.SharedMaterial);
    }

    /// <summary>
    /// A phase outside 0 to 2 gets no renderer, and OnUpdate must still run without one.
    /// </summary>
    [Fact]
    public void Another_phase_makes_the_points_but_draws_nothing()
    {
        var line = new FishLineMgr(_start, _end, 7, 3);
        Assert.Null(line.LineObject!.GetComponent<LineRenderer>());
        line.OnUpdate(1f);
        Assert.Equal(5, line.m_nLineCount);
    }

    [Fact]
    public void A_moving_end_leaves_the_points_trailing_and_they_settle_on_the_straight_line_when_it_rests()
    {
        var line = new FishLineMgr(_start, _end, 1, 3);
        // Over 60 frames the end moves 3 along X and 6 along Z, far faster than this small step
        // lets the points follow.
        for (var i = 0; i < 60; i++)
        {
            _end.Transform.Position += new Vector3(0.05f, 0f, 0.1f);
            Run(line, CastStep);
        }
        Assert.Equal(0, line.m_bStatus);
        Assert.True(line.m_flagEndObjectMove);
        var straight = Vector3.Lerp(_start.Transform.Position, _end.Transform.Position, 0.5f);
        Assert.True(Vector3.Distance(straight, line.m_listLine[2].position) > 1f, "the middle point should lag behind");

        // The end now rests. Once the status is 3 the points must lie exactly on the straight
        // line, not merely near it.
        _host.StepUntil(() => { line.OnUpdate(CastStep); return line.m_bStatus == 3; }, maxFrames: 1000);
        for (var k = 1; k <= 3; k++)
            Assert.Equal(Vector3.Lerp(_start.Transform.Position, _end.Transform.Position, k / 4f), line.m_listLine[k].position);
        Assert.False(line.m_flagRender);
        Assert.False(line.m_flagEndObjectMove);
    }

    [Fact]
    public void A_settled_line_stops_redrawing_until_an_end_moves_however_little()
    {
        var line = new FishLineMgr(_start, _end, 0, 3);
        _end.Transform.Position += Vector3.UnitX;
        SettleAtRodPace(line);
        var renderer = line.LineObject!.GetComponent<LineRenderer>()!;
        // False positions are planted in the renderer: as long as they survive, no redraw has
        // taken place.
        Vector3[] marker = [Vector3.Zero, Vector3.One];
        renderer.SetPositions(marker);
        Run(line, 1f);
        Run(line, 1f);
        Assert.Equal(marker, renderer.Positions);

        // The last list entry shares the end object's transform, so this nudges the lure itself.
        // Even 0.00001 must wake the line and replace the marker.
        line.m_listLine[^1].transform.Position += new Vector3(1e-5f, 0f, 0f);
        line.OnUpdate(1f);
        Assert.Equal(4, line.m_bStatus);
        Assert.True(line.m_flagRender && line.m_flagEndObjectMove);
        Assert.Equal(_end.Transform.Position, renderer.Positions[^1]);
    }

    [Fact]
    public void A_woken_line_re_targets_every_0_15_units_at_the_slow_speed()
    {
        var line = new FishLineMgr(_start, _end, 0, 3);
        _end.Transform.Position += Vector3.UnitX;
        SettleAtRodPace(line);
        _end.Transform.Position += Vector3.UnitZ;
        line.OnUpdate(0.1f);
        Assert.Equal(4, line.m_bStatus);
        // Waking sets the timer to a full 1 and does not add this frame's 0.1, so the next update
        // is already past the 0.15 interval.
        Assert.Equal(1f, line.m_fCurTime);

        line.OnUpdate(0.1f);
        Assert.Equal(20f, line.m_listLine[2].m_fSpeed);
        // One interval is taken off and the rest kept: 1 + 0.1 - 0.15 = 0.95.
        Assert.Equal(1.1f - 0.15f, line.m_fCurTime, 5);
    }

    [Fact]
    public void A_point_sent_where_it_already_is_neither_moves_nor_calls_back()
    {
        var calls = 0;
        var point = new FishLine(new GameObject("Point"));
        point.SetCallBack(1, (_, _) => calls++);
        // The target equals the position, so there is no way to go: the point does not count as
        // moving and no arrival is reported.
        point.SetTarget(point.position, 5f);
        point.OnUpdate(1f);
        Assert.False(point.IsObjectMoving());
        Assert.Equal(0, calls);

        point.SetTarget(point.position + Vector3.UnitY, 5f);
        // A speed of 5 is stored as 100. The update that follows ends exactly on the target
        // without passing it and reports the arrival once.
        Assert.Equal(100f, point.m_fSpeed);
        point.OnUpdate(1f);
        Assert.Equal(1, calls);
        Assert.Equal(Vector3.UnitY, point.position);
    }

    [Fact]
    public void The_curve_runs_from_end_to_end_through_every_point()
    {
        var line = new FishLineMgr(_start, _end, 2, 3);
        // A sagging line: the middle points hang below the straight line.
        line.m_listLine[1].SetPosition(new Vector3(0f, 0.8f, 2f));
        line.m_listLine[2].SetPosition(new Vector3(0f, -0.2f, 4f));
        line.m_listLine[3].SetPosition(new Vector3(0f, -0.3f, 6f));
        // Drawn directly, without OnUpdate, which could move the points from the places just given
        // to them.
        line.OnDrawLine();

        var renderer = line.LineObject!.GetComponent<LineRenderer>()!;
        var drawn = renderer.Positions;
        Assert.Equal(line.DrawingPoints, drawn);
        Assert.Equal(_start.Transform.Position, drawn[0]);
        Assert.Equal(_end.Transform.Position, drawn[^1]);
        for (var k = 1; k <= 3; k++) Assert.Contains(line.m_listLine[k].position, drawn);
        // Four gaps each give at least SamplesPerSegment points, plus the closing end; the fitted
        // path may add more in the bends.
        Assert.True(drawn.Length >= 4 * FishLineMgr.SamplesPerSegment + 1);
    }

    /// <summary>
    /// After Clear, a late update or settle callback must find no points to work on and do nothing.
    /// </summary>
    [Fact]
    public void A_destroyed_line_is_left_alone()
    {
        var line = new FishLineMgr(_start, _end, 0, 3);
        line.Clear();
        _host.Step();
        _end.Transform.Position += Vector3.UnitX;
        line.OnUpdate(1f);
        line.OnCallBackResult(2, null);
        Assert.Empty(line.m_listLine);
        Assert.Null(_host.Find(FishLineMgr.HolderName));
    }

    [Fact]
    public void A_line_started_again_on_an_ended_one_plays_as_a_new_line_on_the_same_objects()
    {
        var used = new FishLineMgr(_start, _end, 1, 3);
        var holder = used.LineObject!;
        var renderer = holder.GetComponent<LineRenderer>()!;
        // The cast line moves, rests and stops drawing; then the line ends.
        _end.Transform.Position = new Vector3(1f, -0.5f, 9f);
        // Long enough for the line to come to rest; together with the line mode set below, this
        // leaves state behind that Restart has to undo.
        for (var i = 0; i < 200; i++) Run(used, 1f);
        used.m_flagLineMode = true;
        used.Clear();
        _host.Step();
        // Clear hides the holder from Find but does not give it up: Restart below brings the same
        // object back, active and with the same renderer.
        Assert.Null(_host.Find(FishLineMgr.HolderName));

        var mouth = new GameObject("Mouth");
        mouth.Transform.Position = new Vector3(-1f, -0.5f, 6f);
        used.Restart(_start, mouth, 2, 3);
        // Built with the same ends, phase and point count as the restarted line, to serve as the
        // pattern for it.
        var fresh = new FishLineMgr(_start, mouth, 2, 3);

        Assert.Same(holder, used.LineObject);
        Assert.True(holder.ActiveSelf);
        Assert.Same(renderer, used.m_pRenderer);
        // The line was made in phase 1, so these phase 2 widths show that the kept renderer is set
        // up anew.
        Assert.Equal((0.002f, 0.003f), (renderer.StartWidth, renderer.EndWidth));
        Assert.Equal((fresh.m_bStatus, fresh.m_flagRender, fresh.m_flagEndObjectMove, fresh.m_flagLineMode, fresh.m_fCurTime),
            (used.m_bStatus, used.m_flagRender, used.m_flagEndObjectMove, used.m_flagLineMode, used.m_fCurTime));
        Assert.Equal(fresh.m_listLine.Select(p => p.position), used.m_listLine.Select(p => p.position));
        Assert.Same(mouth.Transform, used.m_listTransform[^1]);
        // Both follow the moving mouth alike and draw the same curve.
        for (var i = 0; i < 30; i++)
        {
            mouth.Transform.Position += new Vector3(0.02f, 0f, -0.05f);
            used.OnUpdate(1f);
            fresh.OnUpdate(1f);
            _host.Step();
        }
        Assert.Equal(fresh.DrawingPoints, used.DrawingPoints);
        Assert.Equal(fresh.m_pRenderer!.Positions, renderer.Positions);
    }

    // Each frame: the rod's step, then the engine's (which runs the settle schedules).
    private void Run(FishLineMgr line, float step)
    {
        line.OnUpdate(step);
        _host.Step();
    }

    /// <summary>
    /// Updates with a step of 1, far above CastStep, so that the points catch up quickly, and gives
    /// up after 200 frames if status 3 is not reached.
    /// </summary>
    private void SettleAtRodPace(FishLineMgr line) =>
        _host.StepUntil(() => { line.OnUpdate(1f); return line.m_bStatus == 3; }, maxFrames: 200);

    /// <summary>
    /// Allows for rounding, since placing a point under its holder and the Lerp in the test may
    /// differ in the last digits.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
