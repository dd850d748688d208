namespace Engine.Animation;

/// <summary>How a curve built from plain (time, value) points fills in its tangents.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth line through the keys (slopes from the neighbouring keys, flat at the ends).</summary>
    Smooth,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}
