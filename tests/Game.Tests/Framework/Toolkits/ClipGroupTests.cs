/*
 * Checks FSAnimationMgr, which plays numbered groups of clips on a model and falls back to a stand
 * group when one ends. Tests file clips under ids and start them with calls that add their
 * argument to a base id, such as 20 for hits and 50 for attacks. OnUpdate then advances the group
 * and returns true once it has finished. The engine's Animation is checked beside the manager, so
 * its state and the manager's must agree.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

/// <summary>Model clip groups driven frame by frame as a world object drives them.</summary>
public sealed class ClipGroupTests
{
    private static AnimationClip Clip(string name, float length, WrapMode mode = WrapMode.Once) =>
        new(name) { Length = length, WrapMode = mode };

    /// <summary>
    /// Returns the engine component together with the manager so that tests can see which clip
    /// really plays.
    /// </summary>
    private static (FSAnimationMgr Clips, Animation Animation) Model()
    {
        var model = new GameObject("Model");
        var animation = model.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        return (new FSAnimationMgr(animation), animation);
    }

    // Steps the host and the manager together until it reports the group finished.
    private static int FramesUntilFinished(CoreTestHost core, FSAnimationMgr clips, int limit = 600)
    {
        // Counts from 1, so the result times the frame time is the playing time; -1 means the
        // group did not finish within the limit.
        for (var frame = 1; frame <= limit; frame++)
        {
            core.Host.Step();
            if (clips.OnUpdate(core.Host.FrameTime)) return frame;
        }
        return -1;
    }

    [Fact]
    public void A_group_plays_its_clips_in_order_and_then_falls_back_to_the_first_stand_group()
    {
        using var core = new CoreTestHost();
        var (clips, animation) = Model();
        clips.AddAnimationClip(1, Clip("Idle", 1f, WrapMode.Loop), (byte)eAniType.Loop, 1);
        clips.AddAnimationClip(20, Clip("HitA", 0.25f), (byte)eAniType.Once, 1);
        // A second clip under the same id joins the existing group and plays after the first.
        clips.AddAnimationClip(20, Clip("HitB", 0.25f), (byte)eAniType.Once, 1);

        clips.OnHitted(0);
        // Four host frames pass with a single manager update, so the two clocks differ slightly;
        // the range around the combined 0.5 seconds below allows for it.
        core.Host.Step(4);
        clips.OnUpdate(core.Host.FrameTime);
        Assert.True(animation.IsPlaying("HitA"));
        var frames = FramesUntilFinished(core, clips);

        Assert.InRange(frames * core.Host.FrameTime, 0.4f, 0.7f);
        Assert.Equal(1, clips.m_pCurGroupAnimation!.m_nID);
        Assert.True(animation.IsPlaying("Idle"));
        // A looping stand group never finishes.
        Assert.Equal(-1, FramesUntilFinished(core, clips, limit: 120));
    }

    [Fact]
    public void A_missing_group_is_logged_and_counts_as_finished()
    {
        using var core = new CoreTestHost();
        var (clips, _) = Model();
        using var log = Log.Capture();

        // Argument 3 asks for group 53, which was never filed. No group becomes current, and
        // OnUpdate then reports finished, so a caller waiting for the end does not wait forever.
        clips.OnAttack(3);

        Assert.Null(clips.m_pCurGroupAnimation);
        Assert.Contains(log.Entries, e => e.Message.Contains("not exit nid:53"));
        Assert.True(clips.OnUpdate(0.016f));
        Assert.Null(clips.AddAnimationClip(5, null, (byte)eAniType.Once, 1));
        Assert.Contains(log.Entries, e => e.Message.Contains("not exit aniclip id:5"));
    }

    [Fact]
    public void A_once_clip_run_three_times_is_timed_and_a_reverse_clip_starts_at_its_end()
    {
        using var core = new CoreTestHost();
        var (clips, animation) = Model();
        // A repeat count above one turns the once clip into a timed one lasting 3 x 0.2 = 0.6
        // seconds.
        var timed = clips.AddAnimationClip(60, Clip("Spin", 0.2f), (byte)eAniType.Once, 3)!;
        var reverse = clips.AddAnimationClip(90, Clip("Sink", 0.5f), (byte)eAniType.Reverse, 1)!;
        Assert.Equal(eAniType.Time, timed.m_eAniType);
        Assert.Equal(0.6f, timed.m_fTotalAniTime, 4);

        clips.OnSkill(0);
        var frames = FramesUntilFinished(core, clips);
        Assert.InRange(frames * core.Host.FrameTime, 0.6f, 0.65f);

        clips.OnDie(0);
        // A reverse clip starts at its full length, 0.5, and runs at speed -1 back towards its
        // beginning.
        Assert.Equal(-1f, reverse.m_fSpeed);
        Assert.Equal(0.5f, animation["Sink"]!.Time, 3);
        Assert.Equal(-1f, animation["Sink"]!.Speed);
    }

    [Fact]
    public void Standing_again_does_not_restart_the_stand_group_and_waking_falls_back_to_it()
    {
        using var core = new CoreTestHost();
        var (clips, _) = Model();
        clips.AddAnimationClip(1, Clip("Idle", 1f, WrapMode.Loop), (byte)eAniType.Loop, 1);

        // Only the stand group is filed, so waking with the spawn flag has no other group to play
        // and ends up in group 1.
        clips.AwakeAnimation(flagSpawn: true);
        var stand = clips.m_pCurGroupAnimation!;
        Assert.Equal(1, stand.m_nID);
        // The 0.3 seconds are a marker: had OnStand restarted the group, its time would be back at
        // 0.
        clips.OnUpdate(0.3f);
        clips.OnStand(0);

        Assert.Same(stand, clips.m_pCurGroupAnimation);
        Assert.Equal(0.3f, stand.m_fCurTime, 4);
    }
}
