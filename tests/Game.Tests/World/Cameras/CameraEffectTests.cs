using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Core;
using Game.World.Cameras;

namespace Game.Tests.World.Cameras;

/// <summary>Records the end calls that camera effects make on its object.</summary>
public sealed class EffectEndRecorder : Behaviour
{
    public List<(string Method, ushort Id)> Ends { get; } = new();

    public void OnFirstEnd(ushort id) => Ends.Add(("OnFirstEnd", id));

    public void OnSecondEnd(ushort id) => Ends.Add(("OnSecondEnd", id));
}

public sealed class CameraEffectTests : IDisposable
{
    private readonly CoreTestHost _host = new();
    private readonly GameObject _owner;
    private readonly Camera _camera;
    private readonly EffectEndRecorder _ends;

    public CameraEffectTests()
    {
        _owner = new GameObject("Effects");
        _ends = _owner.AddComponent<EffectEndRecorder>();
        _camera = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        _camera.FieldOfView = 40f;
    }

    public void Dispose() => _host.Dispose();

    private CameraEffect Effect(string callBack = "OnFirstEnd") =>
        new(_owner, eCameraEffect.NONE) { m_szCallBackFunction = callBack };

    /// <summary>Steps the manager until it is empty; gives the number of steps taken.</summary>
    private static int RunOut(CameraEffectMgr mgr, float dt, int max = 1000)
    {
        var steps = 0;
        while (mgr.IsHaveEffect() && steps < max)
        {
            mgr.OnUpdate(dt);
            steps++;
        }
        return steps;
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(0.25f, 9)]
    [InlineData(0.3f, 7)]
    public void A_delay_ends_at_the_step_that_passes_its_time_and_calls_back_then(float dt, int steps)
    {
        var mgr = new CameraEffectMgr();
        var delay = Effect();
        delay.OnSetDelayTime(2f);
        mgr.OnAddEffect(delay);
        for (var i = 1; i < steps; i++) mgr.OnUpdate(dt);
        Assert.Empty(_ends.Ends);
        mgr.OnUpdate(dt);
        Assert.Equal([("OnFirstEnd", (ushort)eCameraEffect.NONE)], _ends.Ends);
        Assert.False(mgr.IsHaveEffect());
    }

    [Fact]
    public void The_effect_acts_on_the_main_camera_unless_its_object_has_one()
    {
        Assert.Same(_camera, new CameraEffect(_owner, eCameraEffect.Move).m_pCamera);
        var own = new GameObject("Own").AddComponent<Camera>();
        Assert.Same(own, new CameraEffect(own.GameObject, eCameraEffect.Move).m_pCamera);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1)]
    [InlineData(0f, 0f, 1f, 5)]
    [InlineData(3f, 0f, 4f, 25)]
    public void A_move_arrives_exactly_on_its_target(float x, float y, float z, int steps)
    {
        var mgr = new CameraEffectMgr();
        var move = Effect();
        move.OnTargetMove(new Vector3(x, y, z), 2f);
        mgr.OnAddEffect(move);
        Assert.Equal(steps, RunOut(mgr, 0.1f));
        Assert.Equal(new Vector3(x, y, z), _camera.Transform.Position);
        Assert.Single(_ends.Ends);
    }

    [Fact]
    public void A_rotation_completes_after_half_a_second_of_steps()
    {
        var mgr = new CameraEffectMgr();
        var turn = Effect();
        var target = Rotations.Euler(0f, 90f, 0f);
        turn.OnSetRotation(target);
        mgr.OnAddEffect(turn);
        for (var i = 0; i < 4; i++) mgr.OnUpdate(0.1f);
        Assert.True(mgr.IsHaveEffect());
        Assert.NotEqual(target, _camera.Transform.Rotation);
        mgr.OnUpdate(0.1f);
        Assert.False(mgr.IsHaveEffect());
        Assert.True(MathF.Abs(Quaternion.Dot(target, _camera.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_shake_swings_either_way_of_its_start_and_ends_exactly_there()
    {
        _camera.Transform.Position = new Vector3(1f, 2f, 3f);
        var start = _camera.Transform.Position;
        var mgr = new CameraEffectMgr();
        var shake = Effect();
        shake.OnSetVibration(new Vector3(0.1f, 0f, 0f), 1f, 0.05f);
        mgr.OnAddEffect(shake);
        var seen = new HashSet<float>();
        for (var i = 0; i < 40 && mgr.IsHaveEffect(); i++)
        {
            mgr.OnUpdate(1f / 60f);
            seen.Add(MathF.Round(_camera.Transform.Position.X - start.X, 4));
        }
        Assert.Contains(0.1f, seen);
        Assert.Contains(-0.1f, seen);
        RunOut(mgr, 1f / 60f);
        Assert.Equal(start, _camera.Transform.Position);
    }

    [Fact]
    public void A_narrowed_view_widens_a_hundredth_a_step_and_is_restored_at_the_end()
    {
        var mgr = new CameraEffectMgr();
        var kick = Effect();
        kick.OnSetFieldOfView(0.5f, 0.5f);
        Assert.Equal(20f, _camera.FieldOfView, 4);
        mgr.OnAddEffect(kick);
        mgr.OnUpdate(0.1f);
        Assert.Equal(20.2f, _camera.FieldOfView, 3);
        mgr.OnUpdate(0.1f);
        Assert.Equal(20.402f, _camera.FieldOfView, 3);
        RunOut(mgr, 0.1f);
        Assert.Equal(40f, _camera.FieldOfView);

        // A widened view stays wide until the end.
        var wide = Effect();
        wide.OnSetFieldOfView(0.2f, 1.5f);
        mgr.OnAddEffect(wide);
        mgr.OnUpdate(0.1f);
        Assert.Equal(60f, _camera.FieldOfView, 4);
        RunOut(mgr, 0.1f);
        Assert.Equal(40f, _camera.FieldOfView);
    }

    [Fact]
    public void A_follow_stays_within_its_bounds_and_ends_when_its_object_goes()
    {
        var fish = new GameObject("Fish");
        fish.Transform.Position = new Vector3(0f, 0f, 2f);
        var mgr = new CameraEffectMgr();
        var follow = Effect();
        follow.OnSetFollow(fish);
        mgr.OnAddEffect(follow);

        // Far out (object less offset beyond 3.5 in z) the camera stays where it is.
        fish.Transform.Position = new Vector3(0.3f, 0f, 6f);
        mgr.OnUpdate(0.1f);
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
        // Sideways it never leaves [-0.75, 0.75].
        fish.Transform.Position = new Vector3(5f, 1f, 3f);
        mgr.OnUpdate(0.1f);
        Assert.Equal(new Vector3(0.75f, 1f, 1f), _camera.Transform.Position);
        fish.Transform.Position = new Vector3(-0.5f, 0f, 2.5f);
        mgr.OnUpdate(0.1f);
        Assert.Equal(new Vector3(-0.5f, 0f, 0.5f), _camera.Transform.Position);

        EngineObject.DestroyImmediate(fish);
        mgr.OnUpdate(0.1f);
        Assert.False(mgr.IsHaveEffect());
        Assert.Single(_ends.Ends);
    }

    [Fact]
    public void A_forgotten_follow_ends_on_its_next_step()
    {
        var fish = new GameObject("Fish");
        var mgr = new CameraEffectMgr();
        var follow = Effect();
        follow.OnSetFollow(fish);
        mgr.OnAddEffect(follow);
        mgr.OnUpdate(0.1f);
        Assert.True(mgr.IsHaveEffect());
        mgr.RemoveFollowObject(fish);
        mgr.OnUpdate(0.1f);
        Assert.False(mgr.IsHaveEffect());
    }

    [Fact]
    public void Effects_ending_in_one_step_are_all_announced_in_list_order_and_removed()
    {
        var mgr = new CameraEffectMgr();
        var silent = Effect(callBack: "");
        silent.OnSetDelayTime(0.05f);
        var second = Effect("OnSecondEnd");
        second.OnSetDelayTime(0.05f);
        second.m_wCallBackID = 7;
        var first = Effect();
        first.OnSetDelayTime(0.05f);
        var later = Effect();
        later.OnSetDelayTime(1f);
        foreach (var e in new[] { silent, second, first, later }) mgr.OnAddEffect(e);

        mgr.OnUpdate(0.1f);
        Assert.Equal([("OnSecondEnd", (ushort)7), ("OnFirstEnd", (ushort)0)], _ends.Ends);
        Assert.Equal([later], mgr.m_list);
        // The one left got its step too.
        Assert.Equal(0.1f, later.m_fCurTime, 5);
    }

    [Fact]
    public void Moves_rotations_and_follows_never_end_by_time()
    {
        var mgr = new CameraEffectMgr();
        var move = Effect();
        move.OnTargetMove(new Vector3(0f, 0f, 100f), 1f);
        mgr.OnAddEffect(move);
        for (var i = 0; i < 30; i++) mgr.OnUpdate(0.1f);
        Assert.True(mgr.IsHaveEffect());
        move.OnEnd();
        mgr.OnUpdate(0.1f);
        Assert.False(mgr.IsHaveEffect());
    }
}
