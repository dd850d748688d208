using System.Numerics;

namespace Game.Screens.Economy.Aqua.School;

/// <summary>
/// The school's movement settings that the aquarium changes (calm swimming, the demonstration school, the feeding
/// dash). Members read them when they pick their next waypoint; speeds are in tank units a second, acceleration and
/// brake in speed gained or lost a sixtieth of a second, as the tank's settings are written.
/// </summary>
public sealed class FlockSettings
{
    /// <summary>Half-sizes of the box around the school centre in which waypoints are picked: x width, y height, z depth.</summary>
    public Vector3 WaypointHalfSize = new(3f, 3f, 10f);
    public float SpeedFactor = 2f;
    public float MinSpeed = 0.5f;
    public float MaxSpeed = 1.1f;
    public float Acceleration = 0.01f;
    public float Brake = 0.002f;
    public float MinDamping = 0.5f;
    public float MaxDamping = 5f;

    /// <summary>A member reaching its waypoint moves the school centre.</summary>
    public bool MemberMovesCentre;

    /// <summary>Members take new waypoints when the centre moves.</summary>
    public bool ForceMemberWaypoints;

    /// <summary>The centre moves by itself every few seconds.</summary>
    public bool AutoCentre = true;

    /// <summary>The calm swimming of a tank's own fish.</summary>
    public static FlockSettings Calm() => new();

    /// <summary>The demonstration school: a tight ball that follows its wandering centre.</summary>
    public void SetDemo()
    {
        WaypointHalfSize = new Vector3(1f, 1f, 1f);
        SpeedFactor = 2f;
        (MinSpeed, MaxSpeed) = (0.5f, 1.1f);
        (Acceleration, Brake) = (0.01f, 0.002f);
        (MinDamping, MaxDamping) = (1f, 0.5f);
        MemberMovesCentre = ForceMemberWaypoints = AutoCentre = true;
    }

    /// <summary>The feeding dash: the school gathers tightly and darts.</summary>
    public void SetFeeding()
    {
        WaypointHalfSize = new Vector3(1f, 0.8f, 1f);
        SpeedFactor = 0.5f;
        (MinSpeed, MaxSpeed) = (0.3f, 4.3f);
        (Acceleration, Brake) = (0.0075f, 0.0021f);
        (MinDamping, MaxDamping) = (1f, 3.7f);
    }

    /// <summary>Calm swimming again after a feeding.</summary>
    public void SetAfterFeeding()
    {
        WaypointHalfSize = new Vector3(3f, 3f, 10f);
        SpeedFactor = 2f;
        (MinSpeed, MaxSpeed) = (0.5f, 1.1f);
        (Acceleration, Brake) = (0.01f, 0.002f);
        (MinDamping, MaxDamping) = (0.5f, 5f);
    }
}
