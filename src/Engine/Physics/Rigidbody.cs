using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// A body moved by forces at the fixed step: mass, centre of mass, gravity, linear and angular damping. Forces
/// given between two steps act over the next one.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private Vector3? _centerOfMass;
    private Vector3? _inertiaTensor;
    private Vector3 _force;
    private Vector3 _torque;

    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) ? MathF.Max(1e-7f, value) : 1f;
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by its transform; forces do nothing.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World velocity of the centre of mass, metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity, radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Fastest spin allowed, radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>In the body's own space; the centre of its colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass ?? ColliderCenter();
        set => _centerOfMass = value;
    }

    public void ResetCenterOfMass() => _centerOfMass = null;

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>Principal moments of inertia in the body's own axes; from the colliders' boxes until set.</summary>
    public Vector3 InertiaTensor
    {
        get => _inertiaTensor ?? ColliderInertia();
        set => _inertiaTensor = Vector3.Max(value, new Vector3(1e-7f));
    }

    public void ResetInertiaTensor() => _inertiaTensor = null;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>A force at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force) || !IsFinite(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _torque += ToWorldInertia(torque); break;
            case ForceMode.Impulse: AngularVelocity += FromWorldInertia(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>The velocity of the body at a world point (its spin included).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    /// <summary>One fixed step: forces, gravity and damping change the velocities, which move the transform.</summary>
    internal void Step(float dt, Vector3 gravity)
    {
        if (IsKinematic || dt <= 0f)
        {
            _force = _torque = Vector3.Zero;
            return;
        }
        var acceleration = _force / _mass + (UseGravity ? gravity : Vector3.Zero);
        var velocity = (Velocity + acceleration * dt) * Damping(Drag, dt);
        var angular = (AngularVelocity + FromWorldInertia(_torque) * dt) * Damping(AngularDrag, dt);
        if (angular.Length() > MaxAngularVelocity) angular = Vector3.Normalize(angular) * MaxAngularVelocity;
        _force = _torque = Vector3.Zero;
        if (!IsFinite(velocity) || !IsFinite(angular))
        {
            velocity = angular = Vector3.Zero;
        }
        Velocity = velocity;
        AngularVelocity = angular;

        // Move the centre of mass and turn about it, then place the transform around it.
        var localCenter = CenterOfMass;
        var center = Transform.TransformPoint(localCenter) + velocity * dt;
        var rotation = Transform.Rotation;
        var angle = angular.Length() * dt;
        if (angle > 1e-9f) rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(angular), angle) * rotation);
        Transform.Rotation = rotation;
        var offset = Vector3.Transform(localCenter * Transform.LossyScale, rotation);
        Transform.Position = center - offset;
    }

    protected override void OnEnable()
    {
        if (GameObject.Scene is not null) PhysicsSystem.For(EngineRuntime.Current).Register(this);
    }

    protected override void OnDisable()
    {
        if (EngineRuntime.HasCurrent) PhysicsSystem.For(EngineRuntime.Current).Unregister(this);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _force = _torque = Vector3.Zero;
    }

    private static float Damping(float drag, float dt) => drag <= 0f ? 1f : 1f / (1f + drag * dt);

    // Angular acceleration from a world torque: I⁻¹ τ, with I diagonal in the body's own axes.
    private Vector3 FromWorldInertia(Vector3 worldTorque)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(worldTorque, Quaternion.Inverse(rotation));
        return Vector3.Transform(local / InertiaTensor, rotation);
    }

    private Vector3 ToWorldInertia(Vector3 worldAngularAcceleration)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(worldAngularAcceleration, Quaternion.Inverse(rotation));
        return Vector3.Transform(local * InertiaTensor, rotation);
    }

    // Both run at every fixed step, so they walk the components in place rather than collect them.
    private Vector3 ColliderCenter()
    {
        var components = GameObject.Components;
        var sum = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsAlive: true } collider) continue;
            sum += collider.LocalBounds.Center;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    // A solid box of the colliders' combined size (a unit cube without colliders).
    private Vector3 ColliderInertia()
    {
        var components = GameObject.Components;
        Bounds? bounds = null;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsAlive: true } collider)
                bounds = bounds is { } b ? b.Encapsulate(collider.LocalBounds) : collider.LocalBounds;
        var size = bounds is { } all
            ? Vector3.Max(all.Size * Vector3.Abs(Transform.LossyScale), new Vector3(0.01f))
            : Vector3.One;
        var s2 = size * size;
        return _mass / 12f * new Vector3(s2.Y + s2.Z, s2.X + s2.Z, s2.X + s2.Y);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
