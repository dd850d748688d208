/*
 * Runs a particle effect from emission to drawable mesh. Enabling the component registers it with
 * the RenderSystem and may start it; Simulate then ages the live particles, advances the cycle,
 * which emits through EmitOne, and runs the stop action once nothing is left. PrepareForDrawing
 * turns the particles into four vertices each in a mesh that DrawMesh hands out. Particles live
 * packed in the first _count entries of one array, which the simulation, the emission and the
 * drawing share. Play, Stop, Pause and Clear only change flags and counters, on this system or on
 * its whole family.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Emits, moves and draws particles as camera-facing quads with its material (times each particle's colour).
/// A cycle lasts <see cref="Duration"/> seconds; particles come at <see cref="EmissionRate"/> per second and in
/// <see cref="Bursts"/>, live <see cref="StartLifetime"/> seconds, start at <see cref="StartSpeed"/> and
/// <see cref="StartSize"/>, fall with <see cref="GravityModifier"/> times 9.81, and take their colour over life
/// from <see cref="ColorOverLifetime"/>. Without <see cref="Loop"/> the system stops after one cycle and is
/// <see cref="IsStopped"/> once its last particle has died. The simulation runs on game time after the
/// per-frame calls, headless too.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    /// <summary>
    /// Only the first _count entries are live, and their order changes when a particle dies, so an
    /// index does not identify a particle between steps.
    /// </summary>
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    /// <summary>
    /// The fraction of a particle owed by the emission rate, carried from step to step.
    /// </summary>
    private float _emitDebt;
    private float _delayLeft;
    private int _nextBurst;
    private ParticleBurst[] _bursts = [];
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    /// <summary>
    /// Set when playing ends, by Stop or by itself, and held until the last particle is gone;
    /// playing again cancels it.
    /// </summary>
    private bool _stopActionPending;
    private float _maxHalfSize;
    private Mesh _mesh = NewMesh();
    /// <summary>
    /// This array and the next three hold four entries per particle, and _triangles six indices;
    /// EnsureVertexRoom replaces them together.
    /// </summary>
    private Vector3[] _centres = [];
    private Vector2[] _corners = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public ParticleRange StartLifetime { get; set; } = 5f;
    public ParticleRange StartSpeed { get; set; } = 5f;
    public ParticleRange StartSize { get; set; } = 1f;
    /// <summary>Degrees about the view axis.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    public float GravityModifier { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public int MaxParticles { get; set; } = 1000;
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = [];
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Half angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;
    public Gradient? ColorOverLifetime { get; set; }
    public float SizeAtStartOfLife { get; set; } = 1f;
    public float SizeAtEndOfLife { get; set; } = 1f;
    public ParticleStopAction StopAction { get; set; }

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a cycle without looping has ended and
    /// its particles have died.</summary>
    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsEmitting => _playing && _emitting && !_paused;
    /// <summary>Not playing and without particles: true once a stopped or finished system's last particle died.</summary>
    public bool IsStopped => !_playing && !_paused && _count == 0;

    /// <summary>The live particles (the first <see cref="ParticleCount"/>).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Whether the system, or with <paramref name="withChildren"/> one under it, still plays or has particles.</summary>
    public bool IsRunning(bool withChildren = true)
    {
        if (_playing || _count > 0) return true;
        if (!withChildren) return false;
        // Each child is asked about itself alone, because this list already reaches down the
        // hierarchy.
        foreach (var child in GameObject.GetComponentsInChildren<ParticleSystem>())
            if (!ReferenceEquals(child, this) && child.IsRunning(false)) return true;
        return false;
    }

    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.PlaySelf();
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren)) system.StopSelf(clear);
    }

    public void Pause(bool withChildren = true)
    {
        // A system that is not playing is left alone, so its remaining particles go on ageing; a
        // paused one is frozen completely, as Simulate returns early.
        foreach (var system in Family(withChildren))
            if (system._playing) system._paused = true;
    }

    public void Clear(bool withChildren = true)
    {
        // Only the count drops: the array is kept, and a playing system goes on emitting.
        foreach (var system in Family(withChildren)) system._count = 0;
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var random = EngineRuntime.Current.Random;
        for (var i = 0; i < count; i++) EmitOne(random);
    }

    internal override Mesh? DrawMesh => _count > 0 ? _mesh : null;

    internal override GeometryKind Geometry => GeometryKind.Billboard;

    /// <summary>
    /// World-space particles are stored in world coordinates already, so applying the object's
    /// matrix would transform them twice.
    /// </summary>
    internal override Matrix4x4 LocalToWorld =>
        SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    internal override Bounds LocalBounds
    {
        get
        {
            // The mesh's bounds enclose only the particle centres, since all four vertices of a
            // quad share one position. The extents grow by the largest corner distance so that
            // quads at the edge are covered.
            var bounds = _mesh.Bounds;
            return bounds with { Extents = bounds.Extents + new Vector3(_maxHalfSize) };
        }
    }

    private protected override void OnRendererEnabled()
    {
        var system = RenderSystem.Of(EngineRuntime.Current);
        system.AddParticleSystem(this);
        // A system enabled again while still playing, or with particles left, carries on instead
        // of restarting.
        if (PlayOnAwake && !_playing && _count == 0) PlaySelf();
    }

    private protected override void OnRendererDisabled() => RenderSystem.Of(EngineRuntime.Current).RemoveParticleSystem(this);

    internal void Simulate(float dt, RandomSource random)
    {
        if (_paused || dt <= 0f) return;
        // Ageing comes before emission, so particles emitted in this step are still at age 0 and
        // at their starting point when drawn. The stop check comes last and can act in the same
        // step in which the last particle dies.
        AgeParticles(dt);
        if (_playing) Advance(dt, random);
        if (!_playing && _count == 0 && _stopActionPending) RunStopAction();
    }

    /// <summary>
    /// Makes room ahead for the particles its emission can have alive at once (its bursts and its rate over the
    /// longest lifetime, at most <see cref="MaxParticles"/>) and for drawing them, so that playing it allocates
    /// nothing: an effect made before its first use calls it.
    /// </summary>
    public void Reserve()
    {
        var alive = AliveAtMost();
        if (alive == 0) return;
        if (_particles.Length < alive) Array.Resize(ref _particles, alive);
        EnsureVertexRoom(alive * 4);
        _mesh.ReserveBillboards(alive * 4, alive * 6);
    }

    /// <summary>
    /// An upper estimate, capped by MaxParticles. When looping, particles from several cycles
    /// overlap: with the defaults (lifetime 5, duration 5, rate 10) and one burst of 30, cycles is
    /// 2 and rate is 51, giving 30 * 2 + 51 = 111. Without looping there is one cycle, and the rate
    /// counts only for the shorter of lifetime and duration.
    /// </summary>
    private int AliveAtMost()
    {
        var lifetime = MathF.Max(0f, MathF.Max(StartLifetime.Min, StartLifetime.Max));
        var cycles = Loop && Duration > 0f ? (int)MathF.Ceiling(lifetime / Duration) + 1 : 1;
        var bursts = 0L;
        foreach (var burst in Bursts) bursts += Math.Max(0, burst.Count);
        var rate = EmissionRate > 0f ? MathF.Ceiling(EmissionRate * (Loop ? lifetime : MathF.Min(lifetime, Duration))) + 1f : 0f;
        return (int)Math.Clamp(bursts * cycles + (long)rate, 0L, Math.Max(0, MaxParticles));
    }

    internal override void PrepareForDrawing(RenderSystem system)
    {
        if (_count == 0) return;
        var vertexCount = _count * 4;
        EnsureVertexRoom(vertexCount);

        var maxHalf = 0f;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.NormalizedAge;
            var half = p.StartSize * Mathf.LerpUnclamped(SizeAtStartOfLife, SizeAtEndOfLife, life) * 0.5f;
            maxHalf = MathF.Max(maxHalf, half);
            var color = ColorOverLifetime is { } gradient ? p.StartColor * gradient.Evaluate(life) : p.StartColor;
            var (sin, cos) = MathF.SinCos(p.Rotation * Mathf.Deg2Rad);
            // The quad's axes turned by the particle's rotation, with up a quarter turn
            // counter-clockwise from right. At 90 degrees and half 0.5, right is (0, 0.5) and up
            // is (-0.5, 0), so the upper left corner moves to the lower left.
            var right = new Vector2(cos, sin) * half;
            var up = new Vector2(-sin, cos) * half;
            var v = i * 4;
            // The centre goes in as the position and the corner offset as the second texture
            // coordinate, which leaves turning the quad to the camera to the drawing side.
            _centres[v] = _centres[v + 1] = _centres[v + 2] = _centres[v + 3] = p.Position;
            _corners[v] = -right + up;
            _corners[v + 1] = right + up;
            _corners[v + 2] = right - up;
            _corners[v + 3] = -right - up;
            _colors[v] = _colors[v + 1] = _colors[v + 2] = _colors[v + 3] = color;
        }
        // Just above the square root of 2: a corner lies half a diagonal from the centre, so a
        // particle of size 1 reaches about 0.707.
        _maxHalfSize = maxHalf * 1.4143f;

        _mesh.SetVertices(_centres.AsSpan(0, vertexCount));
        _mesh.SetUvs2(_corners.AsSpan(0, vertexCount));
        _mesh.SetUvs(_uv.AsSpan(0, vertexCount));
        _mesh.SetColors(_colors.AsSpan(0, vertexCount));
        // The indices depend only on the number of particles, so they are set, and their channel
        // version raised, only when that number changes. Three particles use 12 vertices and 18
        // indices.
        if (_mesh.TriangleData(0).Length != _count * 6) _mesh.SetTriangles(_triangles.AsSpan(0, _count * 6), 0);
    }

    // Vertex arrays with room for this many vertices (they grow, never shrink); the corners' texture places and
    // the triangles are filled in once for the whole room.
    private void EnsureVertexRoom(int vertexCount)
    {
        // The arrays grow together, so one length stands for all of them. Callers pass multiples
        // of four and doubling keeps that, so the room is always whole quads. Old centres, corners
        // and colours are dropped, which is fine because PrepareForDrawing rewrites them after
        // this call.
        if (_centres.Length >= vertexCount) return;
        var capacity = Math.Max(vertexCount, _centres.Length * 2);
        _centres = new Vector3[capacity];
        _corners = new Vector2[capacity];
        _uv = new Vector2[capacity];
        _colors = new Color[capacity];
        _triangles = new int[capacity / 4 * 6];
        for (var q = 0; q < capacity / 4; q++)
        {
            int v = q * 4, t = q * 6;
            // Two clockwise triangles over the corners upper left, upper right, lower right and
            // lower left; quad 1 gets 4, 5, 6 and 4, 6, 7.
            _triangles[t] = v; _triangles[t + 1] = v + 1; _triangles[t + 2] = v + 2;
            _triangles[t + 3] = v; _triangles[t + 4] = v + 2; _triangles[t + 5] = v + 3;
        }
        for (var v = 0; v < capacity; v += 4)
        {
            _uv[v] = new Vector2(0f, 1f);
            _uv[v + 1] = new Vector2(1f, 1f);
            _uv[v + 2] = new Vector2(1f, 0f);
            _uv[v + 3] = new Vector2(0f, 0f);
        }
    }

    /// <summary>
    /// Arrays, mesh and burst list are replaced rather than emptied, so whatever else still refers
    /// to the old ones is not affected. The cached _self array has to go too, since Family would
    /// otherwise act on whichever system it holds.
    /// </summary>
    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _particles = [];
        _count = 0;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        _playing = _paused = _emitting = _stopActionPending = false;
        _mesh = NewMesh();
        _centres = [];
        _corners = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        _bursts = [];
        _self = null;
        Bursts = [.. Bursts];
    }

    private void PlaySelf()
    {
        // Resuming leaves the time, the emission debt and the remaining delay as they were; only a
        // fresh start resets them.
        if (_paused)
        {
            _paused = false;
            return;
        }
        // A system without looping counts as playing until its last particle dies, so a call
        // before then has no effect.
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        // The cycle reads this sorted copy, so changes to Bursts take effect at the next start.
        SortBursts();
        _delayLeft = StartDelay;
        _stopActionPending = false;
    }

    // The bursts in time order (equal times keep their order), in the array of the last play when their number is
    // the same: a system played again allocates nothing.
    private void SortBursts()
    {
        if (_bursts.Length != Bursts.Count) _bursts = new ParticleBurst[Bursts.Count];
        for (var i = 0; i < _bursts.Length; i++)
        {
            // Insertion sort: later bursts move up until the new one fits, so times 2, 0, 1 become
            // 0, 2 and then 0, 1, 2. The strict comparison keeps equal times in order, and only
            // entries already written in this pass are read, so leftovers from the last play do no
            // harm.
            var burst = Bursts[i];
            var j = i - 1;
            for (; j >= 0 && _bursts[j].Time > burst.Time; j--) _bursts[j + 1] = _bursts[j];
            _bursts[j + 1] = burst;
        }
    }

    private void StopSelf(bool clear)
    {
        _paused = false;
        // Stopping an idle system must not trigger the stop action, so only one that was playing
        // asks for it.
        if (_playing) _stopActionPending = true;
        _playing = false;
        _emitting = false;
        if (clear) _count = 0;
    }

    private void AgeParticles(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        // Gravity points down in the world, but local particles move in the object's frame, so it
        // is turned into that frame.
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
            gravity = Transform.InverseTransformDirection(gravity);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the live particles packed at the front.
                _particles[i] = _particles[--_count];
                // The index stays put because the particle just moved here has not been aged yet.
                continue;
            }
            // Velocity changes before position, so the new speed already counts in this step: with
            // a modifier of 1 and dt 0.1, a resting particle reaches 0.981 and falls 0.0981.
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Advance(float dt, RandomSource random)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // The part of the step beyond the delay still counts: with 0.05 left and a dt of 0.2,
            // the cycle advances by 0.15.
            dt = -_delayLeft;
        }
        // With a duration of zero the steps below would be zero as well, and a looping system
        // would never leave the loop.
        var duration = MathF.Max(Duration, 0.0001f);
        var remaining = dt;
        while (remaining > 0f && _emitting)
        {
            // Steps end at the cycle's end, so one long frame can span several cycles: at 0.9 of a
            // 1 second cycle, a dt of 0.3 becomes 0.1 and then 0.2 in the next cycle.
            var step = MathF.Min(remaining, duration - _time);
            EmitOver(_time + step, step, random);
            _time += step;
            remaining -= step;
            if (_time < duration) break;
            if (Loop)
            {
                _time = 0f;
                _nextBurst = 0;
            }
            else
            {
                _time = duration;
                _emitting = false;
            }
        }
        // Emission is over, but playing ends only when the last particle has died; Simulate then
        // runs the stop action right after this returns.
        if (!_emitting && _count == 0)
        {
            _playing = false;
            _stopActionPending = true;
        }
    }

    private void EmitOver(float to, float step, RandomSource random)
    {
        // _nextBurst moves past each burst as it fires, so it fires once per cycle; one timed at 0
        // comes with the first step.
        for (; _nextBurst < _bursts.Length && _bursts[_nextBurst].Time <= to; _nextBurst++)
            for (var k = 0; k < _bursts[_nextBurst].Count; k++) EmitOne(random);
        // At a rate of 10 and steps of 0.016 the debt grows by 0.16; the seventh step brings it to
        // 1.12, emits one particle and keeps 0.12. The debt is paid even when EmitOne refuses at
        // the particle limit, so no backlog bursts out later.
        _emitDebt += EmissionRate * step;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            EmitOne(random);
        }
    }

    private void EmitOne(RandomSource random)
    {
        if (_count >= MaxParticles) return;
        // Room doubles from 16 up to MaxParticles; the check above guarantees that the capped size
        // still has a free entry.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _count * 2)));
        var (position, direction) = ShapePoint(random);
        // World-space particles take the object's placement once, at birth, so moving the object
        // later leaves them behind.
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Draw(random),
            Lifetime = MathF.Max(0.0001f, StartLifetime.Draw(random)),
            StartSize = StartSize.Draw(random),
            Rotation = StartRotation.Draw(random),
            StartColor = StartColor,
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint(RandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                var direction = RandomDirection(random);
                if (Shape == ParticleShape.Hemisphere) direction.Y = MathF.Abs(direction.Y);
                // The cube root spreads the starts evenly through the volume instead of crowding
                // the centre: 0.125 gives half the radius, which encloses an eighth of the volume.
                return (direction * ShapeRadius * MathF.Cbrt(random.Value), direction);
            }
            case ParticleShape.Cone:
            {
                var angle = random.Range(0f, MathF.PI * 2f);
                // The square root does the same for the disc's area: 0.25 gives half the radius,
                // which encloses a quarter of it.
                var radius = ShapeRadius * MathF.Sqrt(random.Value);
                var start = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
                // The clamp stays short of 90 degrees, where the tangent has no finite value.
                var spread = MathF.Tan(Mathf.Clamp(ShapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                // Runs from zero at the centre to length 1 at the rim, so the middle flies
                // straight and the rim at the full angle: at 45 degrees, a rim point on x heads
                // along (1, 0, 1). A radius of zero sends everything straight along +Z.
                var outward = ShapeRadius > 0f ? start / ShapeRadius : Vector3.Zero;
                var direction = Vector3.Normalize(Vector3.UnitZ + outward * spread);
                return (start, direction);
            }
            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        // Equal slices of z cut equal areas from a sphere, so an even z and an even angle give
        // evenly spread directions; picking two even angles would crowd the poles.
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private void RunStopAction()
    {
        // Cleared first so that the action runs once for each time playing ends.
        _stopActionPending = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
        }
    }

    /// <summary>
    /// Inactive children are included, so they get the same command. The one-element array is
    /// cached, so calls for this system alone allocate only the first time.
    /// </summary>
    private ParticleSystem[] Family(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : _self ??= [this];

    private ParticleSystem[]? _self;

    private static Mesh NewMesh()
    {
        var mesh = new Mesh("Particles");
        mesh.MarkDynamic();
        return mesh;
    }
}
