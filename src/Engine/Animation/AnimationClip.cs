using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Keyframed curves over the local position, rotation and scale (and colour) of an object and its children, with
/// a length and a wrap mode. Clips are loaded from ".anim" documents or built in code.
/// </summary>
[SharedByCopies]
public sealed class AnimationClip
{
    private readonly List<AnimationCurveBinding> _curves = new();
    private float? _length;
    private ClipTarget[]? _targets;

    public AnimationClip(string name = "Clip")
    {
        Name = name;
    }

    public string Name { get; set; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Keys per second that the clip was authored at; informational.</summary>
    public float FrameRate { get; set; } = 30f;

    /// <summary>Seconds; the time of the last key unless set explicitly.</summary>
    public float Length
    {
        get => _length ?? LastKeyTime();
        set => _length = float.IsFinite(value) && value >= 0f ? value : null;
    }

    public IReadOnlyList<AnimationCurveBinding> Curves => _curves;

    /// <summary>Sets (or with null removes) the curve of a property of the object at <paramref name="path"/>.</summary>
    public void SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        path = NormalizePath(path);
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        if (curve is not null) _curves.Add(new AnimationCurveBinding(path, property, curve));
        _targets = null;
    }

    /// <summary>Sets the three curves of a vector property group (position, rotation or scale) at once.</summary>
    public void SetCurves(string path, AnimatedProperty firstOfGroup, AnimationCurve? x, AnimationCurve? y,
        AnimationCurve? z)
    {
        SetCurve(path, firstOfGroup, x);
        SetCurve(path, firstOfGroup + 1, y);
        SetCurve(path, firstOfGroup + 2, z);
    }

    public void ClearCurves()
    {
        _curves.Clear();
        _targets = null;
    }

    /// <summary>The clip time that <paramref name="time"/> shows under a wrap mode (Default counts as once).</summary>
    public static float WrapTime(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        return mode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, length),
            WrapMode.PingPong => Mathf.PingPong(time, length),
            _ => Math.Clamp(time, 0f, length),
        };
    }

    /// <summary>Poses <paramref name="root"/> and its children as the clip shows them at <paramref name="time"/>.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        var t = WrapTime(time, Length, WrapMode);
        var values = new float[ClipTarget.PropertyCount];
        foreach (var target in Targets)
        {
            var transform = target.Resolve(root.Transform);
            if (transform is null) continue;
            target.Sample(t, values);
            if (target.HasPosition)
                transform.LocalPosition = target.Merge(values, AnimatedProperty.PositionX, transform.LocalPosition);
            if (target.HasRotation)
                transform.LocalRotation = Rotations.Euler(target.Merge(values, AnimatedProperty.RotationX,
                    transform.LocalEulerAngles));
            if (target.HasScale)
                transform.LocalScale = target.Merge(values, AnimatedProperty.ScaleX, transform.LocalScale);
            if (target.HasColor && AnimationColors.Find(transform.GameObject) is { } colored)
                colored.AnimatedColor = target.MergeColor(values, colored.AnimatedColor);
        }
    }

    public override string ToString() => $"{Name} (AnimationClip, {Length:0.###} s, {WrapMode})";

    internal ClipTarget[] Targets => _targets ??= ClipTarget.Group(_curves);

    // Players ask for the length of every playing state each frame: a plain loop, no allocation.
    private float LastKeyTime()
    {
        if (_curves.Count == 0) return 0f;
        var last = _curves[0].Curve.EndTime;
        for (var i = 1; i < _curves.Count; i++)
        {
            var end = _curves[i].Curve.EndTime;
            if (end > last || float.IsNaN(last)) last = end;
        }
        return last;
    }

    private static string NormalizePath(string path) => (path ?? "").Replace('\\', '/').Trim('/');
}

/// <summary>The curves of one clip that act on one object, by property.</summary>
internal sealed class ClipTarget
{
    public const int PropertyCount = (int)AnimatedProperty.ColorA + 1;

    private readonly AnimationCurve?[] _curves = new AnimationCurve?[PropertyCount];

    private ClipTarget(string path) => Path = path;

    public string Path { get; }
    public bool HasPosition { get; private set; }
    public bool HasRotation { get; private set; }
    public bool HasScale { get; private set; }
    public bool HasColor { get; private set; }

    public bool Has(AnimatedProperty property) => _curves[(int)property] is not null;

    public static ClipTarget[] Group(IEnumerable<AnimationCurveBinding> curves)
    {
        var byPath = new Dictionary<string, ClipTarget>(StringComparer.Ordinal);
        var order = new List<ClipTarget>();
        foreach (var binding in curves)
        {
            if (!byPath.TryGetValue(binding.Path, out var target))
            {
                byPath[binding.Path] = target = new ClipTarget(binding.Path);
                order.Add(target);
            }
            target._curves[(int)binding.Property] = binding.Curve;
            switch (binding.Property)
            {
                case <= AnimatedProperty.PositionZ: target.HasPosition = true; break;
                case <= AnimatedProperty.RotationZ: target.HasRotation = true; break;
                case <= AnimatedProperty.ScaleZ: target.HasScale = true; break;
                default: target.HasColor = true; break;
            }
        }
        return order.ToArray();
    }

    public Transform? Resolve(Transform root) => Path.Length == 0 ? root : root.Find(Path);

    public void Sample(float time, float[] values)
    {
        for (var i = 0; i < PropertyCount; i++)
            if (_curves[i] is { } curve) values[i] = curve.Evaluate(time);
    }

    /// <summary>The sampled vector of a group, taking unanimated components from <paramref name="fallback"/>.</summary>
    public Vector3 Merge(float[] values, AnimatedProperty first, Vector3 fallback)
    {
        var i = (int)first;
        return new Vector3(
            _curves[i] is not null ? values[i] : fallback.X,
            _curves[i + 1] is not null ? values[i + 1] : fallback.Y,
            _curves[i + 2] is not null ? values[i + 2] : fallback.Z);
    }

    public Color MergeColor(float[] values, Color fallback)
    {
        var i = (int)AnimatedProperty.ColorR;
        return new Color(
            _curves[i] is not null ? values[i] : fallback.R,
            _curves[i + 1] is not null ? values[i + 1] : fallback.G,
            _curves[i + 2] is not null ? values[i + 2] : fallback.B,
            _curves[i + 3] is not null ? values[i + 3] : fallback.A);
    }
}
