using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Core;
using Game.World.Effects;

namespace Game.Tests.World.Effects;

/// <summary>The fight's effects played again: a one-shot spray rests where it would have been removed, a released foam at the end of its frame.</summary>
public sealed class EffectPoolTests : IDisposable
{
    private readonly CoreTestHost _host = new(frameTime: 1f / 50f);

    public void Dispose() => _host.Dispose();

    private static GameObject Template(string name) => Resources.Load<GameObject>("Effect/Prefabs/" + name)!;

    [Fact]
    public void A_one_shot_spray_rests_once_its_particles_are_gone_and_plays_again_from_its_start()
    {
        var spray = Template("Water_Jumping");
        var first = EffectPool.Spawn(spray, new Vector3(1f, 0f, 2f), Quaternion.Identity);
        var system = first.GetComponent<ParticleSystem>()!;
        _host.Host.Step();
        Assert.Equal(60, system.ParticleCount);

        _host.Host.StepSeconds(2f);
        Assert.True(first.IsAlive);
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, system.ParticleCount);

        var second = EffectPool.Spawn(spray, new Vector3(3f, 0f, 4f), Quaternion.Identity);
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(3f, 0f, 4f), second.Transform.Position);
        _host.Host.Step();
        Assert.Equal(60, system.ParticleCount);

        // While the copy plays, another leap gets a copy of its own.
        Assert.NotSame(second, EffectPool.Spawn(spray, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_released_foam_plays_to_the_end_of_its_frame_then_rests_and_starts_afresh_when_taken_again()
    {
        var foam = Template("Water_Foam");
        var copy = EffectPool.Spawn(foam);
        var system = copy.GetComponent<ParticleSystem>()!;
        _host.Host.Step(10);
        Assert.True(system.ParticleCount > 0);

        EffectPool.Release(copy);
        Assert.True(copy.ActiveSelf);
        _host.Host.Step();
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, system.ParticleCount);

        Assert.Same(copy, EffectPool.Spawn(foam));
        Assert.True(system.IsPlaying);
        Assert.Equal(0f, system.Time);
    }

    [Fact]
    public void Prepared_copies_rest_unseen_until_spawned_and_then_play_as_new_ones()
    {
        var spray = Template("Water_Jumping");
        EffectPool.Prepare(spray, 2);
        _host.Host.Step();
        var prepared = GameObject.EnumerateLoaded(includeInactive: true).Where(o => o.Name == spray.Name && o != spray).ToList();
        Assert.Equal(2, prepared.Count);
        Assert.All(prepared, p => Assert.False(p.ActiveSelf));
        Assert.All(prepared, p => Assert.Equal(0, p.GetComponent<ParticleSystem>()!.ParticleCount));

        // Two leaps at once take the two prepared copies, each playing from its start; a third makes its own.
        var first = EffectPool.Spawn(spray, new Vector3(1f, 0f, 2f), Quaternion.Identity);
        var second = EffectPool.Spawn(spray, new Vector3(3f, 0f, 4f), Quaternion.Identity);
        Assert.Contains(first, prepared);
        Assert.Contains(second, prepared);
        Assert.NotSame(first, second);
        Assert.Equal(new Vector3(3f, 0f, 4f), second.Transform.Position);
        _host.Host.Step();
        Assert.Equal(60, first.GetComponent<ParticleSystem>()!.ParticleCount);
        Assert.DoesNotContain(EffectPool.Spawn(spray, Vector3.Zero, Quaternion.Identity), prepared);
        // Preparing again keeps the copies there are.
        EffectPool.Prepare(spray, 2);
        Assert.Equal(3, GameObject.EnumerateLoaded(includeInactive: true).Count(o => o.Name == spray.Name && o != spray));
    }
}

/// <summary>An effect made ahead of its first play: taken by the first leap, and played exactly as a new copy.</summary>
public sealed class EffectPreparationTests
{
    [Fact]
    public void A_prepared_spray_is_the_copy_the_first_leap_takes_and_it_plays_as_a_new_copy_would()
    {
        var fresh = FirstLeap(prepare: false, out _);
        var prepared = FirstLeap(prepare: true, out var systems);

        // The copy made ahead drew no random number: the leap's particles are the same ones.
        Assert.Equal(1, systems);
        Assert.Equal(60, prepared.Length);
        Assert.Equal(fresh, prepared);
    }

    private static Vector3[] FirstLeap(bool prepare, out int systems)
    {
        using var core = new CoreTestHost(frameTime: 1f / 50f);
        var spray = Resources.Load<GameObject>("Effect/Prefabs/Water_Jumping")!;
        core.Host.Runtime.Random.Seed(7);
        if (prepare) EffectPool.Prepare(spray);
        core.Host.Step();
        var copy = EffectPool.Spawn(spray, new Vector3(1f, 0f, 2f), Quaternion.Identity);
        core.Host.Step(3);
        systems = GameObject.FindObjectsOfType<ParticleSystem>(includeInactive: true).Length;
        var positions = new List<Vector3>();
        foreach (var particle in copy.GetComponent<ParticleSystem>()!.Particles) positions.Add(particle.Position);
        return [.. positions];
    }
}
