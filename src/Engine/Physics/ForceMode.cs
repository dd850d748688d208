namespace Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (newtons) over the next fixed step, divided by the mass.</summary>
    Force = 0,

    /// <summary>A continuous acceleration over the next fixed step, whatever the mass.</summary>
    Acceleration = 5,

    /// <summary>A kick (newton-seconds) at once, divided by the mass.</summary>
    Impulse = 1,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange = 2,
}
