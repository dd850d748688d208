using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.World.Assets.Check;

/// <summary>
/// Keeps a boat afloat on calm water for the asset check: a spring at each corner of its hull pushes the point
/// back towards the water height, damped by the point's vertical speed.
/// </summary>
public sealed class FloatOnFlatWater : Behaviour
{
    private readonly List<Vector3> _points = new();

    public float WaterHeight { get; set; }

    /// <summary>Spring strength per metre of depth at each point.</summary>
    public float Strength { get; set; } = 10f;

    public float Damping { get; set; } = 2f;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        _points.Clear();
        if (GetComponent<MeshCollider>() is not { SharedMesh: { } mesh }) return;
        var size = mesh.Bounds.Size;
        var center = mesh.Bounds.Center;
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var z in new[] { -0.5f, 0.5f })
                _points.Add(new Vector3(center.X + size.X * x, 0f, center.Z + size.Z * z));
    }

    protected override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        foreach (var local in _points)
        {
            var p = Transform.TransformPoint(local);
            var vy = body.GetPointVelocity(p).Y;
            body.AddForceAtPosition(-Vector3.UnitY * (Strength * (p.Y - WaterHeight) + vy * Damping), p);
        }
    }
}
