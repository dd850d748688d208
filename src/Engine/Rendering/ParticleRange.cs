using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A particle setting drawn between two values for each particle (the same value twice for a constant).
/// Documents write it as a number or as [min, max].</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float value) : this(value, value) { }

    public float Draw(RandomSource random) => Min == Max ? Min : random.Range(MathF.Min(Min, Max), MathF.Max(Min, Max));

    public static implicit operator ParticleRange(float value) => new(value);
}
