namespace Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the centre, in every direction.</summary>
    Point,
    /// <summary>From inside a sphere, outwards.</summary>
    Sphere,
    /// <summary>From inside the upper half of a sphere (local +Y), outwards.</summary>
    Hemisphere,
    /// <summary>From a disc, along local +Z, spread by the cone angle.</summary>
    Cone,
}
