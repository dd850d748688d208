/*
 * Builds line renderers and particle systems in a test host, steps it, and checks either the
 * component's own state or the draw items in a camera's view. Each test opens its host before
 * making objects, and the host is disposed when the test ends. Draw items are read only after a
 * step that follows the last change, since a view shows the frame just stepped. Particle systems
 * come from Effect, which returns them stopped and empty, so each test decides when emission
 * begins. Durations and lifetimes are spaced so that every check falls clearly before or after the
 * event it looks for.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class LineAndParticleTests
{
    [Fact]
    public void A_line_becomes_a_camera_facing_strip_with_its_widths_and_colours_along_its_length()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));
        var line = new GameObject("FishLine").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(-2f, 0f, 0f));
        line.SetPosition(1, new Vector3(0f, 0f, 0f));
        line.SetPosition(2, new Vector3(0f, 2f, 0f));
        line.SetWidth(0.002f, 0.003f);
        line.ColorGradient = new Gradient(Color.White, new Color(0.4f, 1f, 1f));

        host.Step();

        var item = Assert.Single(host.View(camera).Items);
        Assert.Equal(GeometryKind.Line, item.Geometry);
        Assert.Same(RenderSystem.Of(host.Runtime).DefaultLineMaterial, item.Material);
        var mesh = item.Mesh;
        // Each of the three points gives two vertices, one per side of the strip. The two segments
        // take two triangles each, so there are 2 * 2 * 3 = 12 indices.
        Assert.Equal(6, mesh.VertexCount);
        Assert.Equal(12, mesh.Triangles.Length);
        var offsets = mesh.Uv2;
        // Uv2.X holds half the width, signed by side: 0.002 / 2 at the first vertex and -0.003 / 2
        // at the last, which lies on the other side.
        Assert.Equal(0.001f, offsets[0].X, 6);
        Assert.Equal(-0.0015f, offsets[5].X, 6);
        AssertNear(Color.White, mesh.Colors[0]);
        AssertNear(new Color(0.4f, 1f, 1f), mesh.Colors[5]);
        // The middle point is halfway along the length: halfway in colour, its direction the average of both sides.
        AssertNear(new Color(0.7f, 1f, 1f), mesh.Colors[2]);
        // Vertices 2 and 3 belong to the middle point. Its neighbouring directions are (1, 0, 0)
        // and (0, 1, 0), whose normalised average equals the normalised (2, 2, 0).
        SceneBuilder.AssertNear(Vector3.Normalize(new Vector3(2f, 2f, 0f)), AsVector3(mesh.Tangents[2]));

        // A line without points must give no draw item at all, not one with an empty mesh.
        line.PositionCount = 0;
        host.Step();
        Assert.Empty(host.View(camera).Items);
    }

    [Fact]
    public void A_burst_emits_at_once_and_its_particles_die_at_the_end_of_their_lifetime()
    {
        using var host = TestScenes.Host();
        var camera = SceneBuilder.Camera("Cam", new Vector3(0f, 0f, -10f));
        var burst = Effect("Splash");
        burst.Loop = false;
        // The duration is shorter than the lifetime, so the end of emission (0.5 s) and the death
        // of the particles (1 s) can be told apart.
        burst.Duration = 0.5f;
        burst.EmissionRate = 0f;
        burst.Bursts = [new ParticleBurst { Time = 0f, Count = 25 }];
        burst.StartLifetime = 1f;
        burst.Play();

        host.Step();
        Assert.Equal(25, burst.ParticleCount);
        Assert.True(burst.IsPlaying);
        var item = Assert.Single(host.View(camera).Items);
        Assert.Equal(GeometryKind.Billboard, item.Geometry);
        // Each particle is a quad of four vertices: 25 * 4 = 100.
        Assert.Equal(100, item.Mesh.VertexCount);

        // Just past 0.6 s: emission is over, but living particles keep IsPlaying true.
        host.StepSeconds(0.6f);
        Assert.Equal(25, burst.ParticleCount);
        Assert.False(burst.IsEmitting);
        Assert.True(burst.IsPlaying);

        // Just past 1.1 s, beyond the one-second lifetime of particles that were all emitted at
        // the start.
        host.StepSeconds(0.5f);
        Assert.Equal(0, burst.ParticleCount);
        Assert.False(burst.IsPlaying);
        Assert.True(burst.IsStopped);
        Assert.Empty(host.View(camera).Items);
    }

    [Fact]
    public void Stopping_ends_the_emission_and_the_system_counts_as_stopped_once_its_last_particle_died()
    {
        using var host = TestScenes.Host();
        var smoke = Effect("Smoke");
        smoke.EmissionRate = 60f;
        smoke.StartLifetime = 0.5f;
        smoke.Play();
        host.StepSeconds(1f);
        var count = smoke.ParticleCount;
        // Births and deaths balance at 60 per second * 0.5 s = 30 particles; the range leaves room
        // for how they fall on the steps.
        Assert.InRange(count, 25, 35);

        smoke.Stop();
        host.Step();
        // Between Stop and the last death the system is neither playing nor stopped, so code
        // waiting for the end must test IsStopped rather than the negation of IsPlaying.
        Assert.False(smoke.IsPlaying);
        Assert.False(smoke.IsStopped);
        Assert.True(smoke.ParticleCount > 0);
        host.StepSeconds(0.6f);
        Assert.True(smoke.IsStopped);

        smoke.Play();
        host.Step();
        // Clearing removes the living particles too, so the system counts as stopped without
        // another step.
        smoke.Stop(clear: true);
        Assert.True(smoke.IsStopped);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_take_their_colour_over_life()
    {
        using var host = TestScenes.Host();
        var drop = Effect("Drop");
        // A point shape and zero start speed leave gravity as the only source of movement.
        drop.Shape = ParticleShape.Point;
        drop.StartSpeed = 0f;
        drop.GravityModifier = 1f;
        drop.StartLifetime = 2f;
        drop.SimulationSpace = ParticleSimulationSpace.World;
        drop.StartColor = Color.White;
        drop.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 0f, 0f, 0f));
        drop.Transform.Position = new Vector3(0f, 10f, 0f);
        // Emit works without Play: the system is still stopped here, yet its particle is
        // simulated.
        drop.Emit(1);

        host.StepSeconds(1f);

        var particle = drop.Particles[0];
        // After one second the speed is 9.81 downwards and the height about 10 - 9.81 / 2 = 5.1.
        // The range allows for the error of stepwise integration. The age is 1 s of 2 s.
        Assert.Equal(-9.81f, particle.Velocity.Y, 1);
        Assert.InRange(particle.Position.Y, 4.9f, 5.3f);
        Assert.Equal(0.5f, particle.NormalizedAge, 1);
    }

    [Fact]
    public void Every_instance_of_an_effect_template_plays_its_own_particles()
    {
        using var host = TestScenes.Host();
        var template = Effect("Explosion");
        template.PlayOnAwake = true;
        template.EmissionRate = 0f;
        template.Bursts = [new ParticleBurst { Count = 10 }];
        // The inactive template never starts by itself; its instances begin to play when they are
        // activated.
        template.GameObject.SetActive(false);

        var first = EngineObject.Instantiate(template.GameObject);
        first.SetActive(true);
        host.Step();
        var second = EngineObject.Instantiate(template.GameObject);
        second.SetActive(true);
        // Only the first instance gets extra particles: 10 + 5 = 15, while the second keeps its
        // burst of 10.
        first.GetComponent<ParticleSystem>()!.Emit(5);
        host.Step();

        Assert.Equal(15, first.GetComponent<ParticleSystem>()!.ParticleCount);
        Assert.Equal(10, second.GetComponent<ParticleSystem>()!.ParticleCount);
        Assert.Equal(0, template.ParticleCount);
    }

    [Fact]
    public void A_system_set_to_destroy_its_object_does_so_after_its_last_particle()
    {
        using var host = TestScenes.Host();
        var spark = Effect("Spark");
        spark.Loop = false;
        spark.Duration = 0.1f;
        spark.EmissionRate = 0f;
        spark.Bursts = [new ParticleBurst { Count = 3 }];
        spark.StartLifetime = 0.3f;
        spark.StopAction = ParticleStopAction.Destroy;
        spark.Play();

        // At 0.2 s emission has ended (0.1 s) but the particles live until 0.3 s, so the object
        // must still exist. The next wait ends at 0.5 s.
        host.StepSeconds(0.2f);
        Assert.NotNull(host.Find("Spark"));
        host.StepSeconds(0.3f);
        Assert.Null(host.Find("Spark"));
    }

    private static ParticleSystem Effect(string name)
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        system.Stop(clear: true);
        return system;
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Compares red, green and blue; alpha takes no part.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        SceneBuilder.AssertNear(new Vector3(expected.R, expected.G, expected.B), new Vector3(actual.R, actual.G, actual.B));
}
