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
    private Rigidbody? _body;

    public float WaterHeight { get; set; }

    /// <summary>Spring strength per metre of depth at each point.</summary>
    public float Strength { get; set; } = 10f;

    public float Damping { get; set; } = 2f;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        _points.Clear();
        if (_body is null) return;
        _body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        if (GetComponent<MeshCollider>() is not { SharedMesh: { } mesh }) return;
        var size = mesh.Bounds.Size;
        var center = mesh.Bounds.Center;
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var z in new[] { -0.5f, 0.5f })
                _points.Add(new Vector3(center.X + size.X * x, 0f, center.Z + size.Z * z));
    }

    protected override void FixedUpdate()
    {
        // A body removed since the start no longer floats (destroyed components compare equal to null).
        if (_body == null) return;
        foreach (var local in _points)
        {
            var p = Transform.TransformPoint(local);
            var vy = _body.GetPointVelocity(p).Y;
            _body.AddForceAtPosition(-Vector3.UnitY * (Strength * (p.Y - WaterHeight) + vy * Damping), p);
        }
    }
}
