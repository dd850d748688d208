using Engine.Animation;
using Engine.Assets;
using Engine.Hosting;
using Game.World.Assets;
using Game.World.Assets.Clips;

namespace Game.Tests.World.Assets;

public sealed class ClipAssetsTests
{
    [Fact]
    public void Shipped_clips_are_what_the_generator_makes()
    {
        using var host = new HeadlessHost();
        foreach (var (path, clip) in GeneratedAssets.Clips())
        {
            var file = Path.Combine(AppContext.BaseDirectory, "Resources", path + AnimationClipFile.Extension);
            Assert.True(File.Exists(file), $"{path} is not among the shipped resources (run tools/GenerateAssets.cs)");
            Assert.Equal(AnimationClipFile.Write(clip), File.ReadAllText(file));
            var loaded = Resources.Load<AnimationClip>(path)!;
            Assert.Equal(clip.Length, loaded.Length, 4);
            Assert.Equal(clip.WrapMode, loaded.WrapMode);
        }
    }

    [Theory]
    [InlineData("FishAni/f_idle", WrapMode.Loop)]
    [InlineData("FishAni/f_swim", WrapMode.Loop)]
    [InlineData("FishAni/f_whale_swim", WrapMode.Loop)]
    [InlineData("FishAni/f_jump", WrapMode.Once)]
    [InlineData("FishAni/f_struggle", WrapMode.Once)]
    [InlineData("FishAni/f_fightingjump", WrapMode.Once)]
    [InlineData("FishAni/f_landingjump", WrapMode.Once)]
    [InlineData("FishAni/f_whale_jump", WrapMode.Once)]
    [InlineData("FishAni/f_aqua_touch", WrapMode.Once)]
    [InlineData("RodAni/d_idle", WrapMode.Loop)]
    [InlineData("RodAni/d_casting", WrapMode.Once)]
    [InlineData("RodAni/d_bite", WrapMode.Loop)]
    [InlineData("RodAni/d_bite_tug", WrapMode.Once)]
    [InlineData("RodAni/d_tug", WrapMode.Loop)]
    [InlineData("RodAni/d_shake", WrapMode.Loop)]
    [InlineData("CameraAni/Start", WrapMode.Once)]
    [InlineData("CameraAni/Shake_LR", WrapMode.Loop)]
    [InlineData("CameraAni/Strike", WrapMode.Loop)]
    [InlineData("CameraAni/Drug", WrapMode.Once)]
    public void Clips_that_play_once_end_where_they_began_and_loops_meet_themselves(string path, WrapMode mode)
    {
        using var host = new HeadlessHost();
        var clip = Resources.Load<AnimationClip>(path)!;
        Assert.Equal(mode, clip.WrapMode);
        // Leaps and shakes come back to rest; the loops join up. Drug and Landing hold their end pose, Start ends at rest.
        var endsAtStart = mode == WrapMode.Loop || path.Contains("FishAni") || path.Contains("d_casting");
        if (!endsAtStart) return;
        foreach (var curve in clip.Curves)
        {
            var start = curve.Curve.Evaluate(0f);
            var end = curve.Curve.Evaluate(clip.Length);
            var turn = curve.Property is >= AnimatedProperty.RotationX and <= AnimatedProperty.RotationZ ? 360f : 0f;
            var gap = MathF.Abs(end - start);
            if (turn > 0f) gap = MathF.Min(gap, MathF.Abs(gap - turn));
            Assert.True(gap < 1e-3f, $"{path} {curve.Path} {curve.Property}: {start} at the start, {end} at the end");
        }
    }

    [Fact]
    public void Camera_clips_start_from_the_rig_rest_pose()
    {
        var rest = new[] { CameraClips.RestPosition, CameraClips.RestAngles };
        foreach (var clip in CameraClips.All().Where(c => c.Name != "Start"))
            foreach (var curve in clip.Curves)
            {
                var group = curve.Property <= AnimatedProperty.PositionZ ? 0 : 1;
                var axis = (int)curve.Property - (group == 0 ? (int)AnimatedProperty.PositionX : (int)AnimatedProperty.RotationX);
                Assert.True(MathF.Abs(rest[group][axis] - curve.Curve.Evaluate(0f)) < 1e-3f, $"{clip.Name} {curve.Property}");
            }
    }
}
