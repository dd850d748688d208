/*
 * Checks clip sampling, curves, the playback components, the loading of clip documents and
 * animated material colours. Most tests start a host, build a small rig and step whole frames at
 * 60 a second, so a frame count is a time: 30 steps are half a second. Ramp makes the arm's x show
 * the clip time (x is five times the seconds), while Hold keeps x constant so that it shows which
 * clip poses the arm and how strongly. Both address the child by the name "Arm", which must stay
 * the name Rig gives it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Support;
using AnimationComponent = global::Engine.Animation.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationTests
{
    // x of the child "Arm" runs 0 -> 10 over 2 s in a straight line.
    private static AnimationClip Ramp(string name = "ramp", WrapMode mode = WrapMode.Default)
    {
        // No length is set here: it follows from the last key, at 2 s, and the wrap cases below
        // count on that.
        var clip = new AnimationClip(name) { WrapMode = mode };
        clip.SetCurve("Arm", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (2f, 10f)));
        return clip;
    }

    private static AnimationClip Hold(string name, float x, float length = 1f)
    {
        // The curve has the same value at any time, so Length alone decides how long the clip
        // plays.
        var clip = new AnimationClip(name) { Length = length };
        clip.SetCurve("Arm", AnimatedProperty.PositionX, AnimationCurve.Constant(x));
        return clip;
    }

    private static (GameObject Root, Transform Arm) Rig()
    {
        var root = new GameObject("Rig");
        var arm = new GameObject("Arm");
        // The curves look "Arm" up below the object that is animated, so without this parent
        // nothing would move.
        arm.Transform.SetParent(root.Transform);
        return (root, arm.Transform);
    }

    /// <summary>
    /// The clip is 2 s long. At 3 s Once holds the end (10), Loop has wrapped to 1 s (5) and
    /// PingPong is on its way back at 1 s (5); at 4 s PingPong is at the start again (0).
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0f, 0f)]
    [InlineData(WrapMode.Once, 1f, 5f)]
    [InlineData(WrapMode.Once, 2f, 10f)]
    [InlineData(WrapMode.Once, 3f, 10f)]
    [InlineData(WrapMode.Loop, 1f, 5f)]
    [InlineData(WrapMode.Loop, 2f, 0f)]
    [InlineData(WrapMode.Loop, 3f, 5f)]
    [InlineData(WrapMode.PingPong, 2f, 10f)]
    [InlineData(WrapMode.PingPong, 3f, 5f)]
    [InlineData(WrapMode.PingPong, 4f, 0f)]
    [InlineData(WrapMode.ClampForever, 1f, 5f)]
    [InlineData(WrapMode.ClampForever, 5f, 10f)]
    public void Clip_samples_by_wrap_mode(WrapMode mode, float time, float expectedX)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        Ramp(mode: mode).SampleAnimation(root, time);
        Assert.Equal(expectedX, arm.LocalPosition.X, 3);

        // The component shows the same pose after that much playing time (60 frames a second); summed frame
        // times land a hair before a loop's end, so the wrap points themselves are left to the clip.
        if (mode is WrapMode.Loop or WrapMode.PingPong && time % 2f == 0f) return;
        // The direct sampling above left the arm in the expected pose; without this reset a
        // component that did nothing would pass.
        arm.LocalPosition = Vector3.Zero;
        var animation = root.AddComponent<AnimationComponent>();
        animation.AddClip(Ramp(mode: mode), "ramp");
        animation.Play("ramp");
        // Time 0 steps no frame at all, so that case also checks that a clip counts as playing
        // from the call to Play.
        host.Step((int)MathF.Round(time * 60f));
        Assert.Equal(expectedX, arm.LocalPosition.X, 2);
        // Only Once stops at its end. ClampForever holds the same last pose but still counts as
        // playing, here 3 s after the end.
        Assert.Equal(mode != WrapMode.Once || time < 2f, animation.IsPlaying("ramp"));
    }

    [Fact]
    public void Curves_pass_through_their_keys_smoothly()
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (1f, 2f), (2f, 0f));
        Assert.Equal(2f, curve.Evaluate(1f), 5);
        Assert.InRange(curve.Evaluate(0.5f), 1f, 2f);
        // The keys mirror each other around 1 s, so points equally far from it must have equal
        // values.
        Assert.Equal(curve.Evaluate(0.5f), curve.Evaluate(1.5f), 4);
        // A step curve holds a key's value until the next key's time: still 1 at 0.99 s, and 3
        // from exactly 1 s on.
        var step = AnimationCurve.Through(CurveInterpolation.Step, (0f, 1f), (1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(3f, step.Evaluate(1f));
    }

    [Fact]
    public void Cross_fade_moves_the_weights_over_the_fade_length()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        var animation = root.AddComponent<AnimationComponent>();
        animation.AddClip(Hold("a", 0f), "a")!.WrapMode = WrapMode.Loop;
        animation.AddClip(Hold("b", 10f), "b")!.WrapMode = WrapMode.Loop;
        animation.Play("a");
        host.Step(3);

        animation.CrossFade("b", 0.5f);
        // 15 frames are 0.25 s, half of the fade: both weights are 0.5 and x is 0.5 * 0 + 0.5 * 10
        // = 5. The clip fading out still counts as playing until the fade is over.
        host.Step(15);
        Assert.Equal(0.5f, animation["a"]!.Weight, 2);
        Assert.Equal(0.5f, animation["b"]!.Weight, 2);
        Assert.Equal(5f, arm.LocalPosition.X, 1);
        Assert.True(animation.IsPlaying("a"));

        host.Step(15);
        Assert.Equal(1f, animation["b"]!.Weight, 3);
        Assert.False(animation.IsPlaying("a"));
        Assert.Equal(10f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Backwards_play_from_a_set_time_ends_at_zero()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        var animation = root.AddComponent<AnimationComponent>();
        var state = animation.AddClip(Ramp(), "ramp")!;
        state.Speed = -1f;
        // Set before Play, which must start from this time and not rewind: 1 s less 30 frames is
        // 0.5 s, where the ramp gives 2.5.
        state.Time = 1f;
        animation.Play("ramp");

        host.Step(30);
        Assert.Equal(0.5f, state.Time, 3);
        Assert.Equal(2.5f, arm.LocalPosition.X, 2);
        host.Step(30);
        Assert.False(animation.IsPlaying());
        Assert.Equal(0f, arm.LocalPosition.X, 3);
        // Compared without a tolerance: stopping must leave exactly zero, not a remainder of the
        // summed frame times.
        Assert.Equal(0f, state.Time);
    }

    [Fact]
    public void Play_queued_starts_when_the_current_clip_ends()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        var animation = root.AddComponent<AnimationComponent>();
        animation.AddClip(Hold("jump", 4f, length: 1f), "jump");
        animation.AddClip(Hold("swim", 7f), "swim")!.WrapMode = WrapMode.Loop;

        animation.Play("jump");
        animation.PlayQueued("swim");
        // One frame short of the 1 s clip's end. The next frame must both end it and show the
        // queued clip's pose, with no frame between them left on the old one.
        host.Step(59);
        Assert.True(animation.IsPlaying("jump"));
        Assert.False(animation.IsPlaying("swim"));
        Assert.Equal(4f, arm.LocalPosition.X);

        host.Step();
        Assert.False(animation.IsPlaying("jump"));
        Assert.True(animation.IsPlaying("swim"));
        Assert.Equal(7f, arm.LocalPosition.X);

        // A clip queued behind itself plays twice.
        animation.Play("jump");
        animation.PlayQueued("jump");
        // 61 frames are one frame into the second run, and the 60 after that pass the end of both.
        // Nothing playing then also shows that Play stopped the looping "swim" clip.
        host.Step(61);
        Assert.True(animation.IsPlaying("jump"));
        host.Step(60);
        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void States_keep_their_order_and_copies_play_on_their_own()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        var animation = root.AddComponent<AnimationComponent>();
        animation.PlayAutomatically = false;
        animation.Clips = [Ramp("first"), Hold("second", 3f)];
        animation.AddClip(Hold("third", 1f), "third");
        Assert.Equal(new[] { "first", "second", "third" }, animation.States.Select(s => s.Name));

        animation.Play("first");
        host.Step(30);
        // Copied while the original plays: the copy must take over the clips but not the running
        // state, and its curves must move its own arm.
        var copy = EngineObject.Instantiate(root);
        var copyAnimation = copy.GetComponent<AnimationComponent>()!;
        Assert.False(copyAnimation.IsPlaying());
        copyAnimation.Play("second");
        host.Step();
        Assert.Equal(3f, copy.Transform.Find("Arm")!.LocalPosition.X);
        Assert.True(animation.IsPlaying("first"));
        // The original has run 31 frames, the 30 before the copy and the one after it, so x is
        // about 2.58.
        Assert.InRange(arm.LocalPosition.X, 2.4f, 2.7f);

        using var log = Log.Capture();
        Assert.False(animation.Play("missing"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("missing"));
    }

    [Fact]
    public void Rotation_and_scale_curves_pose_children()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        var clip = new AnimationClip("wave") { WrapMode = WrapMode.Loop };
        clip.SetCurve("Arm", AnimatedProperty.RotationY, AnimationCurve.Linear((0f, 0f), (1f, 90f)));
        // The empty path means the animated object itself. The null curve leaves z alone, so the
        // scale ends as (2, 2, 1).
        clip.SetCurves("", AnimatedProperty.ScaleX, AnimationCurve.Constant(2f), AnimationCurve.Constant(2f), null);
        var animation = root.AddComponent<AnimationComponent>();
        animation.Clip = clip;
        animation.Play();

        host.Step(30);
        Assert.Equal(45f, arm.LocalEulerAngles.Y, 1);
        Assert.Equal(new Vector3(2f, 2f, 1f), root.Transform.LocalScale);
    }

    [Fact]
    public void Animator_plays_and_restarts_named_states()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (root, arm) = Rig();
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", Hold("idle", 1f));
        animator.AddState("Tour", Ramp("tour"));
        animator.Enabled = false;
        animator.Enabled = true;   // enabling starts the first state
        host.Step();
        Assert.True(animator.IsInState("Idle"));

        animator.Play("Tour");
        host.Step(60);
        Assert.Equal(5f, arm.LocalPosition.X, 2);
        animator.Play("Tour");     // already playing: goes on
        // 120 frames in all reach the end at 10; had the second Play rewound the clip, x would be
        // 5 again.
        host.Step(60);
        Assert.Equal(10f, arm.LocalPosition.X, 2);
        host.Step(30);
        Assert.False(animator.IsPlaying);           // a once clip holds its last frame
        Assert.Equal(10f, arm.LocalPosition.X, 2);

        // Unlike Play on a running state, this goes back to the start, even from a clip that has
        // ended: 30 frames give 2.5.
        animator.Restart("Tour");
        host.Step(30);
        Assert.True(animator.IsPlaying);
        Assert.Equal(2.5f, arm.LocalPosition.X, 2);
    }

    [Fact]
    public void Smooth_look_at_turns_towards_its_target()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var camera = new GameObject("Camera").AddComponent<SmoothLookAt>();
        var target = new GameObject("Marker").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        camera.Target = target;
        host.Step();
        var firstAngle = Vector3.Dot(camera.Transform.Forward, Vector3.UnitX);
        host.StepSeconds(4f);
        // The dot product is the cosine of the angle to the target. Under 0.9 is still more than
        // about 25 degrees off, so one frame must not snap to it; over 0.99 is within about 8
        // degrees.
        Assert.True(firstAngle < 0.9f);
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.UnitX) > 0.99f);

        camera.Check(true);
        Assert.True(camera.IsCentred);
    }

    [Fact]
    public void Anim_documents_load_by_path_and_bad_ones_are_refused_with_a_log_line()
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Ani"));
        var clip = Ramp("ramp", WrapMode.PingPong);
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Through(CurveInterpolation.Step, (0f, 1f), (1f, 0f)));
        File.WriteAllText(Path.Combine(dir, "Ani", "ramp.anim"), AnimationClipFile.Write(clip));
        // Valid JSON with a property name that does not exist, so the refusal comes from the
        // content and not from the syntax.
        File.WriteAllText(Path.Combine(dir, "Ani", "bad.anim"), """{ "curves": [ { "property": "wobble", "keys": [[0, 1]] } ] }""");
        using var host = new HeadlessHost(new HostOptions { ResourceRoots = [dir] });

        var loaded = Resources.Load<AnimationClip>("Ani/ramp")!;
        Assert.Equal(WrapMode.PingPong, loaded.WrapMode);
        Assert.Equal(2f, loaded.Length);
        // Times between the keys as well as on them, so a change of interpolation on the way
        // through the file would show.
        foreach (var t in new[] { 0f, 0.7f, 1.3f, 2f })
        {
            var original = clip.Curves[0].Curve.Evaluate(t);
            Assert.Equal(original, loaded.Curves[0].Curve.Evaluate(t), 4);
        }
        // The step curve still gives 1 halfway; read back as linear it would give 0.5.
        Assert.Equal(1f, loaded.Curves[1].Curve.Evaluate(0.5f));

        using var log = Log.Capture();
        // A refused document gives null and does not throw; the log line must name the bad
        // property so that it can be found.
        Assert.Null(Resources.Load<AnimationClip>("Ani/bad"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("wobble"));
    }

    [Fact]
    public void Colour_curves_tint_the_renderer_own_material()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var shared = new Material(Shader.Find("Diffuse")) { Color = Color.White };
        var (root, arm) = Rig();
        arm.GameObject.AddComponent<MeshRenderer>().SharedMaterial = shared;
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;
        var clip = new AnimationClip("fade") { WrapMode = WrapMode.ClampForever };
        clip.SetCurve("Arm", AnimatedProperty.ColorA, AnimationCurve.Linear((0f, 1f), (1f, 0f)));
        clip.SetCurve("Arm", AnimatedProperty.ColorR, AnimationCurve.Constant(0.5f));
        var animation = root.AddComponent<AnimationComponent>();
        animation.AddClip(clip, "fade");
        animation.Play("fade");

        host.Step(30);
        // The alpha ramp is at 0.5 after half a second and red is constant. Green has no curve and
        // keeps the white it started with, and the shared material, which another renderer uses
        // too, must stay white.
        var tint = arm.GameObject.GetComponent<MeshRenderer>()!.Material!.Color;
        Assert.Equal(0.5f, tint.A, 2);
        Assert.Equal(0.5f, tint.R, 3);
        Assert.Equal(1f, tint.G);
        Assert.Equal(Color.White, shared.Color);
    }
}
