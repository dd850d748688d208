using Engine.Animation;

namespace Game.World.Assets.Clips;

/// <summary>Builds clips from waves and key poses, the way the game's motions are described.</summary>
internal sealed class ClipBuilder
{
    private readonly AnimationClip _clip;
    private readonly Dictionary<(string, AnimatedProperty), List<Keyframe>> _waves = new();

    public ClipBuilder(string name, float length, WrapMode wrapMode)
    {
        _clip = new AnimationClip(name) { WrapMode = wrapMode, Length = length, FrameRate = 30f };
        Length = length;
    }

    public float Length { get; }

    /// <summary>
    /// A steady wave: offset + amplitude × sin(2π (cycles × t / length + phase)), with exact slopes at eight keys
    /// per cycle, so a looping clip moves without a hitch at its seam. Waves on the same property add up.
    /// </summary>
    public ClipBuilder Wave(string path, AnimatedProperty property, float amplitude, float cycles, float phase = 0f,
        float offset = 0f)
    {
        var keys = Math.Max(8, (int)MathF.Ceiling(cycles * 8f));
        var list = new List<Keyframe>();
        for (var i = 0; i <= keys; i++)
        {
            var t = Length * i / keys;
            var angle = 2f * MathF.PI * (cycles * t / Length + phase);
            var value = offset + amplitude * MathF.Sin(angle);
            var slope = amplitude * MathF.Cos(angle) * 2f * MathF.PI * cycles / Length;
            list.Add(new Keyframe(t, value, slope, slope));
        }
        if (_waves.TryGetValue((path, property), out var existing) && existing.Count != list.Count)
            throw new InvalidOperationException($"waves on {path} {property} need the same number of keys");
        if (existing is not null)
            for (var i = 0; i < existing.Count; i++)
                existing[i] = existing[i] with
                {
                    Value = existing[i].Value + list[i].Value,
                    InTangent = existing[i].InTangent + list[i].InTangent,
                    OutTangent = existing[i].OutTangent + list[i].OutTangent,
                };
        else _waves[(path, property)] = list;
        return this;
    }

    /// <summary>A smooth curve through key poses (time, value).</summary>
    public ClipBuilder Keys(string path, AnimatedProperty property, params (float Time, float Value)[] points)
    {
        _clip.SetCurve(path, property, AnimationCurve.Smooth(points));
        return this;
    }

    public ClipBuilder Linear(string path, AnimatedProperty property, params (float Time, float Value)[] points)
    {
        _clip.SetCurve(path, property, AnimationCurve.Linear(points));
        return this;
    }

    public AnimationClip Build()
    {
        foreach (var ((path, property), keys) in _waves) _clip.SetCurve(path, property, new AnimationCurve(keys.ToArray()));
        _waves.Clear();
        return _clip;
    }
}
