/*
 * Drives small timed effects, a spinner, a dropped item, a success effect and the resource count
 * on a headless host with a fixed frame of 1/50 s. Effect builds a ParticleObject whose callback
 * writes the current frame number into a shared list, and Step advances that number before the
 * host runs, so a test can name the exact frame in which an effect ended. Tests that check timing
 * must therefore step through Step and not through the host directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Core;
using Game.World.Effects;

namespace Game.Tests.World.Effects;

public sealed class SmallEffectTests : IDisposable
{
    // Frames of 1/50 s: 0.4 s and 1 s are whole frames and the sums stay exact enough for strict comparisons.
    private const float Frame = 1f / 50f;
    private readonly CoreTestHost _host = new(frameTime: Frame);
    private readonly List<(int Id, object? Object, int Frame)> _calls = new();
    /// <summary>
    /// Number of the frame being run, counted from 1: Step raises it before the host steps, so a
    /// callback fired during the 22nd step records 22.
    /// </summary>
    private int _frame;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds the particle system, when asked for, before the ParticleObject, so it is already on the
    /// holder when the effect is set up. The callback is registered under id 9, the id the tests
    /// expect back together with the holder.
    /// </summary>
    private ParticleObject Effect(byte type, float life, float delay = 0f, bool withSystem = false)
    {
        var holder = new GameObject("Effect");
        if (withSystem) holder.AddComponent<ParticleSystem>();
        var effect = holder.AddComponent<ParticleObject>();
        effect.SetUp(type, life, delay);
        effect.SetCallBack(9, (id, o) => _calls.Add((id, o, _frame)));
        return effect;
    }

    private void Step(int frames, Action? each = null)
    {
        for (var i = 0; i < frames; i++)
        {
            _frame++;
            each?.Invoke();
            _host.Host.Step();
        }
    }

    [Fact]
    public void An_effect_whose_particles_stop_early_ends_the_frame_after_they_stop()
    {
        var effect = Effect(ParticleObject.EndWhenStoppedOrTimed, life: 1f, withSystem: true);
        var holder = effect.GameObject;
        Assert.True(effect.HaveParticleSystem());
        var system = holder.GetComponent<ParticleSystem>()!;
        system.Play();
        // 0.4 s in, the system stops.
        Step(20);
        // The stop falls between frames 20 and 21. Frame 21 passes without a call, frame 22 makes
        // the callback, and the holder is gone after frame 23.
        system.Stop();
        Step(1);
        Assert.Empty(_calls);
        Step(1);
        Assert.Equal([(9, (object?)holder, 22)], _calls);
        Step(1);
        Assert.False(holder);
    }

    /// <summary>
    /// One second is 50 frames, but the life has to be exceeded, which takes 51; the callback
    /// follows in frame 52. With a delay of 0.5 s, frame 25 ends the delay and is also the first of
    /// the 51, so the life is over in frame 75 and the call comes in 76.
    /// </summary>
    [Theory]
    [InlineData(ParticleObject.EndWhenStoppedOrTimed, 0f, 52)]
    [InlineData(ParticleObject.EndWhenTimed, 0f, 52)]
    [InlineData(ParticleObject.EndWhenTimed, 0.5f, 76)]
    public void An_effect_ends_one_frame_after_its_life_time_counted_from_the_end_of_its_delay(byte type, float delay,
        int callFrame)
    {
        // The particle system keeps playing, so only the life time ends it; the frame that ends the delay already
        // counts towards the life.
        var effect = Effect(type, life: 1f, delay: delay, withSystem: true);
        effect.GameObject.GetComponent<ParticleSystem>()!.Play();
        Step(callFrame - 1);
        Assert.Empty(_calls);
        Step(1);
        Assert.Single(_calls);
        Assert.Equal(callFrame, _calls[0].Frame);
    }

    [Fact]
    public void An_effect_of_another_type_never_ends_by_itself()
    {
        var effect = Effect(2, life: 0.1f);
        Step(200);
        Assert.Empty(_calls);
        Assert.True(effect.GameObject);
    }

    [Fact]
    public void The_delay_check_counts_down_only_while_a_delay_runs()
    {
        // 0.3 s less 0.2 s leaves 0.1 s, so the first check still reports a delay; the second uses
        // it up, and from then on the answer stays false.
        var effect = Effect(2, 1f, delay: 0.3f);
        Assert.True(effect.CheckDelayTime(0.2f));
        Assert.False(effect.CheckDelayTime(0.2f));
        Assert.False(effect.CheckDelayTime(0.2f));
        Assert.False(Effect(2, 1f).CheckDelayTime(0.2f));
    }

    [Fact]
    public void A_spin_left_at_its_defaults_turns_20_40_and_80_degrees_a_second()
    {
        var spinner = new GameObject("Spinner").AddComponent<RotationController>();
        var reference = new GameObject("Reference");
        Step(5);
        // Five steps of (20, 40, 80) x 1/50 s about the object's own axes.
        for (var i = 0; i < 5; i++) reference.Transform.Rotate(new Vector3(20f, 40f, 80f) * Frame);
        // A quaternion and its negative stand for the same rotation, hence the absolute value of
        // the dot product. The next assertion rules out that both objects simply stayed unturned.
        Assert.True(MathF.Abs(Quaternion.Dot(reference.Transform.Rotation, spinner.Transform.Rotation)) > 0.99999f);
        Assert.False(Quaternion.Identity == spinner.Transform.Rotation);
    }

    [Fact]
    public void A_dropped_item_goes_when_its_drop_ends_and_a_success_shows_its_effect()
    {
        var item = new GameObject("Coin").AddComponent<QDDropItem>();
        item.Finish();
        Step(1);
        Assert.False(item.GameObject);

        var effect = new GameObject("Sparkle");
        effect.SetActive(false);
        var success = new GameObject("Success").AddComponent<SuccessEffect>();
        success.Effect = effect;
        success.OnSuccessEffect();
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void The_resource_count_shows_its_seven_lines_once_then_hides()
    {
        new GameObject("One");
        var info = new ResourceInfo();
        Assert.True(info.m_dwToalGameObjects >= 1);
        Assert.True(info.m_dwToalComponents >= info.m_dwToalGameObjects);
        var lines = info.OnGUI()!;
        Assert.Equal(7, lines.Count);
        Assert.StartsWith("All: ", lines[0]);
        Assert.StartsWith("Components: ", lines[6]);
        // A count below zero makes the next OnGUI return null, clear the change flag and set the
        // count back to 9.
        info.m_nCount = -1;
        Assert.Null(info.OnGUI());
        Assert.False(info.m_flagChange);
        Assert.Equal(9, info.m_nCount);
    }
}
