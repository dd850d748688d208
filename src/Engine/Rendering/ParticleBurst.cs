namespace Engine.Rendering;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public sealed record ParticleBurst
{
    public float Time { get; init; }
    public int Count { get; init; } = 30;
}
