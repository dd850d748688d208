namespace Engine.Rendering;

public enum FogMode
{
    /// <summary>From no fog at the start distance to full fog at the end distance.</summary>
    Linear,
    /// <summary>1 - e^(-density x distance).</summary>
    Exponential,
    /// <summary>1 - e^(-(density x distance)²).</summary>
    ExponentialSquared,
}
