using System.Numerics;

namespace Game.Screens.Economy.Aqua.School;

/// <summary>
/// Steers a school of fish inside a box: each member heads for its own waypoint around the school centre, kept apart
/// from its neighbours (separation), turned with them (alignment) and drawn to them (cohesion), and turned back from
/// the walls. Speeds approach each member's target with the settings' acceleration and brake; the heading turns
/// with the member's damping. Nothing here allocates per step.
/// </summary>
public sealed class FlockSteering
{
    public const float ArriveDistance = 0.6f;
    public const float NeighbourRadius = 2.2f;
    public const float SeparationRadius = 0.9f;
    public const float WallMargin = 1.2f;
    public const float SeekWeight = 1f;
    public const float SeparationWeight = 1.6f;
    public const float AlignmentWeight = 0.35f;
    public const float CohesionWeight = 0.25f;
    public const float WallWeight = 3f;
    public const float AutoCentreSeconds = 6f;

    /// <summary>Fish swim mostly level: the up-down part of where a member wants to go counts this much.</summary>
    public const float VerticalShare = 0.4f;

    // Acceleration and brake are written per sixtieth of a second.
    private const float StepsPerSecond = 60f;

    private readonly Func<float> _random;
    private float _autoCentreLeft = AutoCentreSeconds;

    /// <param name="random">uniform values in [0, 1), from the host's random source in the game</param>
    public FlockSteering(Vector3 tankMin, Vector3 tankMax, Func<float> random)
    {
        TankMin = Vector3.Min(tankMin, tankMax);
        TankMax = Vector3.Max(tankMin, tankMax);
        _random = random;
        Centre = (TankMin + TankMax) * 0.5f;
    }

    public Vector3 TankMin { get; }
    public Vector3 TankMax { get; }

    public FlockSettings Settings { get; set; } = FlockSettings.Calm();

    /// <summary>The point around which waypoints are picked; always inside the tank.</summary>
    public Vector3 Centre { get; private set; }

    public List<FlockAgent> Agents { get; } = new();

    /// <summary>Moves the centre, kept inside the tank; with forced waypoints every member takes a new one.</summary>
    public void SetCentre(Vector3 centre)
    {
        Centre = Vector3.Clamp(centre, TankMin, TankMax);
        if (Settings.ForceMemberWaypoints) NewWaypointsForAll();
    }

    /// <summary>A new member at a random point of the tank, already swimming.</summary>
    public int Add()
    {
        var agent = new FlockAgent
        {
            Position = RandomIn(TankMin + new Vector3(WallMargin), TankMax - new Vector3(WallMargin)),
            Heading = Vector3.Normalize(new Vector3(Signed(), Signed() * 0.2f, Signed()) + new Vector3(0.01f, 0f, 0f)),
        };
        PickWaypoint(ref agent);
        agent.Speed = agent.TargetSpeed;
        Agents.Add(agent);
        return Agents.Count - 1;
    }

    public void Clear() => Agents.Clear();

    /// <summary>Every member picks a new waypoint at once.</summary>
    public void NewWaypointsForAll()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Agents);
        for (var i = 0; i < span.Length; i++) PickWaypoint(ref span[i]);
    }

    /// <summary>Advances every member by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f || Agents.Count == 0) return;
        if (Settings.AutoCentre && (_autoCentreLeft -= dt) <= 0f)
        {
            _autoCentreLeft = AutoCentreSeconds * (0.7f + 0.6f * _random());
            SetCentre(RandomCentre());
        }

        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Agents);
        var movedCentre = false;
        for (var i = 0; i < span.Length; i++)
        {
            ref var a = ref span[i];
            var desired = Seek(a) * SeekWeight + Neighbours(span, i) + Walls(a.Position) * WallWeight;
            desired.Y *= VerticalShare;
            if (desired.LengthSquared() > 1e-6f)
            {
                var turn = Math.Clamp(a.Damping * dt, 0f, 1f);
                var heading = Vector3.Lerp(a.Heading, Vector3.Normalize(desired), turn);
                if (heading.LengthSquared() > 1e-6f) a.Heading = Vector3.Normalize(heading);
            }
            var rate = (a.Speed < a.TargetSpeed ? Settings.Acceleration : Settings.Brake) * StepsPerSecond * dt;
            a.Speed = a.Speed < a.TargetSpeed ? MathF.Min(a.TargetSpeed, a.Speed + rate) : MathF.Max(a.TargetSpeed, a.Speed - rate);
            a.Position = Vector3.Clamp(a.Position + a.Heading * a.Speed * dt, TankMin, TankMax);

            if (Vector3.DistanceSquared(a.Position, a.Waypoint) < ArriveDistance * ArriveDistance)
            {
                PickWaypoint(ref a);
                if (Settings.MemberMovesCentre) movedCentre = true;
            }
        }
        if (movedCentre) SetCentre(RandomCentre());
    }

    private static Vector3 Seek(in FlockAgent a)
    {
        var to = a.Waypoint - a.Position;
        var length = to.Length();
        return length > 1e-4f ? to / length : Vector3.Zero;
    }

    // Separation, alignment and cohesion from the members within the neighbour radius.
    private static Vector3 Neighbours(Span<FlockAgent> all, int self)
    {
        var me = all[self].Position;
        Vector3 apart = Vector3.Zero, heading = Vector3.Zero, centre = Vector3.Zero;
        var count = 0;
        for (var j = 0; j < all.Length; j++)
        {
            if (j == self) continue;
            var offset = me - all[j].Position;
            var d2 = offset.LengthSquared();
            if (d2 > NeighbourRadius * NeighbourRadius) continue;
            if (d2 < SeparationRadius * SeparationRadius)
                apart += d2 > 1e-6f ? offset / d2 : new Vector3(0.1f * (self - j), 0f, 0f);
            heading += all[j].Heading;
            centre += all[j].Position;
            count++;
        }
        if (count == 0) return apart * SeparationWeight;
        var toCentre = centre / count - me;
        return apart * SeparationWeight + heading / count * AlignmentWeight
            + (toCentre.LengthSquared() > 1e-6f ? Vector3.Normalize(toCentre) : Vector3.Zero) * CohesionWeight;
    }

    // Pushes inwards within the margin of every wall, harder the closer the wall.
    private Vector3 Walls(Vector3 p)
    {
        var push = Vector3.Zero;
        push.X = Wall(p.X, TankMin.X, TankMax.X);
        push.Y = Wall(p.Y, TankMin.Y, TankMax.Y);
        push.Z = Wall(p.Z, TankMin.Z, TankMax.Z);
        return push;
    }

    private static float Wall(float v, float min, float max)
    {
        if (v < min + WallMargin) return (min + WallMargin - v) / WallMargin;
        if (v > max - WallMargin) return -(v - (max - WallMargin)) / WallMargin;
        return 0f;
    }

    private void PickWaypoint(ref FlockAgent a)
    {
        var s = Settings;
        var h = s.WaypointHalfSize;
        a.Waypoint = Vector3.Clamp(Centre + new Vector3(Signed() * h.X, Signed() * h.Y, Signed() * h.Z),
            TankMin + new Vector3(WallMargin * 0.5f), TankMax - new Vector3(WallMargin * 0.5f));
        a.TargetSpeed = Between(s.MinSpeed, s.MaxSpeed) * s.SpeedFactor;
        a.Damping = Between(s.MinDamping, s.MaxDamping);
    }

    private Vector3 RandomCentre()
    {
        // The centre wanders where its waypoint box still fits, or the tank's middle where it does not.
        var h = Settings.WaypointHalfSize;
        var min = Vector3.Min(TankMin + h, (TankMin + TankMax) * 0.5f);
        var max = Vector3.Max(TankMax - h, (TankMin + TankMax) * 0.5f);
        return RandomIn(min, max);
    }

    private Vector3 RandomIn(Vector3 min, Vector3 max) =>
        new(Between(min.X, max.X), Between(min.Y, max.Y), Between(min.Z, max.Z));

    // A range written either way round is drawn between its two ends.
    private float Between(float a, float b) => a + (b - a) * _random();

    private float Signed() => _random() * 2f - 1f;
}
