using Engine.Core;
using Engine.Timing;

namespace Game.World.Assets.Check;

/// <summary>
/// Puts a model and all its parts on the interface layer, as the book and result panels do with their fish, and
/// turns it slowly about the vertical so that it reads as 3D (the interface model check).
/// </summary>
public sealed class CheckInterfaceModel : Behaviour
{
    /// <summary>Degrees a second about the vertical axis.</summary>
    public float Speed { get; set; } = 25f;

    protected override void Awake() => GameObject.SetLayerRecursively(Layers.UI);

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, Speed * Time.DeltaTime, 0f), worldSpace: true);
}
