using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Game.World.Assets.Check;

/// <summary>Swims its object round a circle, facing the way it goes (the asset check's fish).</summary>
public sealed class CheckSwimmer : Behaviour
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 2f;

    /// <summary>Degrees round the circle per second.</summary>
    public float Speed { get; set; } = 40f;

    public float Angle { get; set; }

    protected override void Update()
    {
        Angle += Speed * Time.DeltaTime;
        var (sin, cos) = MathF.SinCos(Angle * Mathf.Deg2Rad);
        Transform.Position = Center + new Vector3(cos, 0f, sin) * Radius;
        // Heading along the circle: the derivative of the position.
        var heading = new Vector3(-sin, 0f, cos) * MathF.Sign(Speed);
        Transform.Rotation = Rotations.LookRotation(heading);
    }
}
