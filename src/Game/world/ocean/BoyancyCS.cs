using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.World.Ocean;

/// <summary>
/// Keeps a rigid body (a boat) floating on the sea: a damped spring at each sample point pulls the point
/// towards the water height under it, so the body rides the waves and tilts with them; with <see cref="engine"/>
/// a forward push drives it along. Without a sea in the scene it floats on the plane at height 0.
/// </summary>
public sealed class BoyancyCS : Behaviour
{
    private const float EnginePush = 40f;
    private static readonly Vector3 EnginePoint = new(0f, -1f, -7.5f);

    public OceanCS? ocean;
    public float mag = 1f;
    public float ypos;
    public List<Vector3> blobs = [];
    public float ax = 2f;
    public float ay = 2f;
    public float dampCoeff = 0.2f;
    public bool engine;

    private Rigidbody? _body;

    protected override void OnEnable()
    {
        if (ocean == null) ocean = GameObject.FindWithTag("Ocean")?.GetComponent<OceanCS>();
    }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null) _body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        // Fewer than two points along an axis would divide by zero below.
        ax = MathF.Max(2f, ax);
        ay = MathF.Max(2f, ay);
        if (GetComponent<MeshCollider>() is not { SharedMesh: { } mesh }) return;
        var s = mesh.Bounds.Size;
        blobs.Clear();
        for (var ix = 0; ix < ax; ix++)
            for (var iy = 0; iy < ay; iy++)
                blobs.Add(new Vector3(s.X * (ix / (ax - 1f) - 0.5f), ypos, s.Z * (iy / (ay - 1f) - 0.5f)));
    }

    protected override void FixedUpdate()
    {
        if (_body == null || blobs.Count == 0) return;
        var sea = ocean != null && ocean.IsActiveAndEnabled ? ocean : null;
        foreach (var blob in blobs)
        {
            var p = Transform.TransformPoint(blob);
            var vy = _body.GetPointVelocity(p).Y;
            var water = sea?.GetWaterHeightAtLocation(p.X, p.Z) ?? 0f;
            _body.AddForceAtPosition(-Vector3.UnitY * (mag * (p.Y - water) + vy * dampCoeff), p);
        }
        // The engine pushes once a step, not once per sample point.
        if (engine) _body.AddForceAtPosition(Transform.Forward * EnginePush, Transform.TransformPoint(EnginePoint));
    }
}
