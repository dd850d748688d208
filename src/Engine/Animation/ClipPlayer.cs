using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// The playing machinery shared by the animation components: named states, fades, the queue, and the weighted
/// blend of every playing state onto the objects below a root.
/// </summary>
internal sealed class ClipPlayer
{
    private const float EndTolerance = 1e-4f;

    private readonly List<AnimationState> _states = new();
    private readonly List<AnimationState> _queue = new(4);
    private readonly Dictionary<Transform, TargetBlend> _blends = new();
    private readonly List<TargetBlend> _used = new();
    private readonly Stack<TargetBlend> _pool = new();
    private readonly Dictionary<Transform, Vector3> _restEuler = new();
    private readonly float[] _values = new float[ClipTarget.PropertyCount];
    private int _frame;

    public WrapMode DefaultWrap { get; set; }

    /// <summary>Once states hold their last frame instead of stopping (the animator's way).</summary>
    public bool HoldOnceAtEnd { get; set; }

    public IReadOnlyList<AnimationState> States => _states;

    public bool AnyPlaying
    {
        get
        {
            foreach (var state in _states)
                if (state.IsEnabled) return true;
            return false;
        }
    }

    public AnimationState Add(AnimationClip clip, string name)
    {
        // The clip's curves are grouped by object now, as it joins a model, rather than at its first play.
        _ = clip.Targets;
        var existing = Get(name);
        if (existing is not null)
        {
            existing.Clip = clip;
            existing.WrapMode = clip.WrapMode;
            existing.Targets = null;
            return existing;
        }
        var state = new AnimationState(this, name, clip);
        _states.Add(state);
        return state;
    }

    public void Remove(string name)
    {
        var state = Get(name);
        if (state is null) return;
        _states.Remove(state);
        _queue.RemoveAll(q => ReferenceEquals(q, state));
    }

    public AnimationState? Get(string name)
    {
        foreach (var state in _states)
            if (state.Name == name) return state;
        return null;
    }

    /// <summary>Plays the state at full weight and stops the others; a state that is playing goes on from where it is.</summary>
    public void Play(AnimationState state)
    {
        foreach (var other in _states)
            if (!ReferenceEquals(other, state) && other.IsEnabled) StopState(other);
        Start(state, 1f);
    }

    public void Start(AnimationState state, float weight)
    {
        if (!state.IsEnabled)
        {
            state.IsEnabled = true;
            state.StartFrame = CurrentFrame();
            state.TargetsStale = true;
        }
        state.Ending = false;
        state.Fading = false;
        state.StopWhenFaded = false;
        state.Weight = weight;
        state.SampleTime = SampleTimeOf(state);
    }

    /// <summary>Fades the state in and every other playing state out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(AnimationState state, float fadeLength)
    {
        if (fadeLength <= 0f || !float.IsFinite(fadeLength))
        {
            Play(state);
            return;
        }
        if (!state.IsEnabled) Start(state, 0f);
        state.Ending = false;
        FadeTo(state, 1f, fadeLength, stop: false);
        foreach (var other in _states)
            if (!ReferenceEquals(other, state) && other.IsEnabled) FadeTo(other, 0f, fadeLength, stop: true);
    }

    public void Queue(AnimationState state, QueueMode mode)
    {
        if (mode == QueueMode.PlayNow || !AnyPlaying) Play(state);
        else _queue.Add(state);
    }

    public void StopState(AnimationState state)
    {
        state.IsEnabled = false;
        state.Ending = false;
        state.Fading = false;
        state.StopWhenFaded = false;
        state.RawSetTime(0f);
    }

    public void StopAll()
    {
        foreach (var state in _states) StopState(state);
        _queue.Clear();
    }

    /// <summary>Moves every playing state on by <paramref name="deltaTime"/> (not in the frame in which it started).</summary>
    public void Step(float deltaTime, int frame)
    {
        _frame = frame;
        var continuing = false;
        foreach (var state in _states)
        {
            if (!state.IsEnabled) continue;
            if (frame > state.StartFrame)
            {
                state.RawSetTime(state.Time + deltaTime * state.Speed);
                if (state.Fading)
                {
                    state.Weight = Mathf.MoveTowards(state.Weight, state.FadeTarget, state.FadeRate * deltaTime);
                    if (state.Weight == state.FadeTarget) state.Fading = false;
                }
            }
            state.Ending = false;
            var wrap = state.EffectiveWrap(DefaultWrap);
            var length = state.Length;
            // A small tolerance, so that a clip played for exactly its length in frames ends on the last of them.
            if (wrap == WrapMode.Once && !HoldOnceAtEnd && frame > state.StartFrame &&
                (state.Speed >= 0f ? state.Time >= length - EndTolerance : state.Time <= EndTolerance))
            {
                state.Ending = true;
                state.SampleTime = state.Speed >= 0f ? length : 0f;
            }
            else
            {
                state.SampleTime = SampleTimeOf(state);
            }
            if (!state.Ending && !(state.StopWhenFaded && !state.Fading && state.Weight <= 0f)) continuing = true;
        }

        // A queued state starts once every other state has finished, in the frame in which the last one ends.
        if (_queue.Count > 0 && !continuing)
        {
            foreach (var state in _states)
                if (state.IsEnabled) StopState(state);
            var next = _queue[0];
            _queue.RemoveAt(0);
            Start(next, 1f);
        }
    }

    /// <summary>Blends the playing states onto the objects below <paramref name="root"/>, then retires finished states.</summary>
    public void Evaluate(Transform root)
    {
        foreach (var state in _states)
        {
            if (!state.IsEnabled || state.Weight <= 0f) continue;
            Accumulate(state, root);
        }
        ApplyBlends();

        foreach (var state in _states)
        {
            if (!state.IsEnabled) continue;
            if (state.Ending || (state.StopWhenFaded && !state.Fading && state.Weight <= 0f)) StopState(state);
        }
    }

    /// <summary>Poses the objects as the playing states show them now, without moving time.</summary>
    public void SampleNow(Transform root)
    {
        foreach (var state in _states)
            if (state.IsEnabled) state.SampleTime = SampleTimeOf(state);
        foreach (var state in _states)
            if (state.IsEnabled && state.Weight > 0f) Accumulate(state, root);
        ApplyBlends();
    }

    /// <summary>
    /// Makes ahead what the first play of each state would make (the objects its clip moves, a blend for each,
    /// room for their rest rotations), posing nothing: a model made ahead then plays its first clips in a running
    /// frame without garbage. The rest rotations themselves are still read at the first play.
    /// </summary>
    public void Prepare(Transform root)
    {
        var rotated = 0;
        foreach (var state in _states)
        {
            var clipTargets = state.Clip.Targets;
            if (state.Targets is null || state.Targets.Length != clipTargets.Length) state.Targets = new Transform?[clipTargets.Length];
            for (var i = 0; i < clipTargets.Length; i++)
            {
                var transform = state.Targets[i] = clipTargets[i].Resolve(root);
                if (transform is null) continue;
                BlendFor(transform);
                if (clipTargets[i].HasRotation) rotated++;
            }
            state.TargetsClip = state.Clip;
            state.TargetsStale = false;
        }
        _restEuler.EnsureCapacity(rotated);
        foreach (var blend in _used)
        {
            _blends.Remove(blend.Target!);
            blend.Target = null;
            _pool.Push(blend);
        }
        _used.Clear();
    }

    /// <summary>A copy with the same clips, names, speeds and wrap modes, all stopped.</summary>
    public ClipPlayer CloneStopped()
    {
        var copy = new ClipPlayer { DefaultWrap = DefaultWrap, HoldOnceAtEnd = HoldOnceAtEnd };
        foreach (var state in _states)
        {
            var s = copy.Add(state.Clip, state.Name);
            s.Speed = state.Speed;
            s.WrapMode = state.WrapMode;
            s.Weight = state.Weight;
        }
        return copy;
    }

    private int CurrentFrame() => EngineRuntime.HasCurrent ? EngineRuntime.Current.Time.FrameCount : _frame;

    private float SampleTimeOf(AnimationState state)
    {
        var wrap = state.EffectiveWrap(DefaultWrap);
        if (wrap == WrapMode.Once) wrap = WrapMode.ClampForever;
        return AnimationClip.WrapTime(state.Time, state.Length, wrap);
    }

    private void FadeTo(AnimationState state, float target, float fadeLength, bool stop)
    {
        state.FadeTarget = target;
        state.FadeRate = MathF.Abs(target - state.Weight) / fadeLength;
        state.StopWhenFaded = stop;
        state.Fading = state.FadeRate > 0f;
    }

    private void Accumulate(AnimationState state, Transform root)
    {
        var clipTargets = state.Clip.Targets;
        // The objects are looked up again at each start (the model may have changed), into the same array.
        if (state.Targets is null || state.Targets.Length != clipTargets.Length)
        {
            state.Targets = new Transform?[clipTargets.Length];
            state.TargetsStale = true;
        }
        if (state.TargetsStale || !ReferenceEquals(state.TargetsClip, state.Clip))
        {
            for (var i = 0; i < clipTargets.Length; i++) state.Targets[i] = clipTargets[i].Resolve(root);
            state.TargetsClip = state.Clip;
            state.TargetsStale = false;
        }
        var weight = state.Weight;
        for (var i = 0; i < clipTargets.Length; i++)
        {
            var transform = state.Targets[i];
            if (transform is null) continue;
            if (!transform.IsAlive)
            {
                state.Targets[i] = transform = clipTargets[i].Resolve(root);
                if (transform is null) continue;
            }
            var target = clipTargets[i];
            target.Sample(state.SampleTime, _values);
            var blend = BlendFor(transform);
            if (target.HasPosition) blend.AddVector(blend.Position, blend.PositionWeight, target, _values, AnimatedProperty.PositionX, weight);
            if (target.HasScale) blend.AddVector(blend.Scale, blend.ScaleWeight, target, _values, AnimatedProperty.ScaleX, weight);
            if (target.HasRotation)
            {
                if (!_restEuler.TryGetValue(transform, out var rest))
                    _restEuler[transform] = rest = transform.LocalEulerAngles;
                blend.AddRotation(Rotations.Euler(target.Merge(_values, AnimatedProperty.RotationX, rest)), weight);
            }
            if (target.HasColor)
            {
                for (var c = 0; c < 4; c++)
                {
                    if (!target.Has(AnimatedProperty.ColorR + c)) continue;
                    blend.Color[c] += _values[(int)AnimatedProperty.ColorR + c] * weight;
                    blend.ColorWeight[c] += weight;
                }
            }
        }
    }

    private TargetBlend BlendFor(Transform transform)
    {
        if (_blends.TryGetValue(transform, out var blend)) return blend;
        blend = _pool.Count > 0 ? _pool.Pop() : new TargetBlend();
        blend.Reset(transform);
        _blends[transform] = blend;
        _used.Add(blend);
        return blend;
    }

    /// <summary>The weighted sums for one object in one evaluation.</summary>
    private sealed class TargetBlend
    {
        public Transform? Target;
        public readonly float[] Position = new float[3];
        public readonly float[] PositionWeight = new float[3];
        public readonly float[] Scale = new float[3];
        public readonly float[] ScaleWeight = new float[3];
        public readonly float[] Color = new float[4];
        public readonly float[] ColorWeight = new float[4];
        private Vector4 _rotation;
        private float _rotationWeight;

        public void Reset(Transform target)
        {
            Target = target;
            Array.Clear(Position);
            Array.Clear(PositionWeight);
            Array.Clear(Scale);
            Array.Clear(ScaleWeight);
            Array.Clear(Color);
            Array.Clear(ColorWeight);
            _rotation = Vector4.Zero;
            _rotationWeight = 0f;
        }

        public void AddVector(float[] sums, float[] weights, ClipTarget target, float[] values, AnimatedProperty first,
            float weight)
        {
            for (var c = 0; c < 3; c++)
            {
                if (!target.Has(first + c)) continue;
                sums[c] += values[(int)first + c] * weight;
                weights[c] += weight;
            }
        }

        public void AddRotation(Quaternion q, float weight)
        {
            var v = new Vector4(q.X, q.Y, q.Z, q.W);
            // Keep every rotation in the same hemisphere as the first, so that the sum blends the short way round.
            if (_rotationWeight > 0f && Vector4.Dot(_rotation, v) < 0f) v = -v;
            _rotation += v * weight;
            _rotationWeight += weight;
        }

        public void Apply()
        {
            var t = Target!;
            if (PositionWeight[0] + PositionWeight[1] + PositionWeight[2] > 0f)
                t.LocalPosition = Merge(t.LocalPosition, Position, PositionWeight);
            if (ScaleWeight[0] + ScaleWeight[1] + ScaleWeight[2] > 0f)
                t.LocalScale = Merge(t.LocalScale, Scale, ScaleWeight);
            if (_rotationWeight > 0f && _rotation.LengthSquared() > 1e-12f)
            {
                var v = Vector4.Normalize(_rotation);
                var q = new Quaternion(v.X, v.Y, v.Z, v.W);
                t.LocalRotation = _rotationWeight >= 1f ? q : Quaternion.Slerp(t.LocalRotation, q, _rotationWeight);
            }
            if (ColorWeight[0] + ColorWeight[1] + ColorWeight[2] + ColorWeight[3] > 0f &&
                AnimationColors.Find(t.GameObject) is { } colored)
            {
                var current = colored.AnimatedColor;
                colored.AnimatedColor = new Mathematics.Color(
                    Channel(current.R, Color[0], ColorWeight[0]), Channel(current.G, Color[1], ColorWeight[1]),
                    Channel(current.B, Color[2], ColorWeight[2]), Channel(current.A, Color[3], ColorWeight[3]));
            }
        }

        private static Vector3 Merge(Vector3 current, float[] sums, float[] weights) =>
            new(Channel(current.X, sums[0], weights[0]), Channel(current.Y, sums[1], weights[1]),
                Channel(current.Z, sums[2], weights[2]));

        // Below a total weight of 1 the rest of the weight stays with the value the object already has.
        private static float Channel(float current, float sum, float weight)
        {
            if (weight <= 0f) return current;
            var value = sum / weight;
            return weight >= 1f ? value : current + (value - current) * weight;
        }
    }

    // Writes the accumulated poses to their objects and returns the blends to the pool.
    private void ApplyBlends()
    {
        foreach (var blend in _used)
        {
            blend.Apply();
            _blends.Remove(blend.Target!);
            blend.Target = null;
            _pool.Push(blend);
        }
        _used.Clear();
    }
}
