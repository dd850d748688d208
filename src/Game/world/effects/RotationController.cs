using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.World.Effects;

/// <summary>A constant spin about the object's own axes, in degrees a second.</summary>
public sealed class RotationController : Behaviour
{
    public float speedX = 20f;
    public float speedY = 40f;
    public float speedZ = 80f;
    public Transform? tr;

    protected override void Awake() => tr = Transform;

    protected override void Update() => tr?.Rotate(new Vector3(speedX, speedY, speedZ) * Time.DeltaTime);
}
