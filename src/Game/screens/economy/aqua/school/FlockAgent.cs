using System.Numerics;

namespace Game.Screens.Economy.Aqua.School;

/// <summary>One swimmer's steering state, in the school's own space.</summary>
public struct FlockAgent
{
    public Vector3 Position;

    /// <summary>The heading, a unit vector.</summary>
    public Vector3 Heading;

    public float Speed;
    public float TargetSpeed;

    /// <summary>How fast the heading turns towards where the member wants to go (per second).</summary>
    public float Damping;

    public Vector3 Waypoint;
}
