using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.Rendering.Checks;

/// <summary>Turns its object at a constant rate, in degrees a second about each local axis.</summary>
public sealed class Spin : Behaviour
{
    public Vector3 DegreesPerSecond { get; set; } = new(20f, 45f, 0f);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
