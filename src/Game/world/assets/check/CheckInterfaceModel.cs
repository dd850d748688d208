using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Game.World.Assets.Check;

/// <summary>
/// Puts a model and all its parts on the interface layer, as the book and result panels do with their fish, and
/// swings it to and fro about the vertical so that it reads as 3D (the interface model check).
/// </summary>
public sealed class CheckInterfaceModel : Behaviour
{
    private Quaternion _start;
    private float _time;

    /// <summary>Degrees to either side of the starting pose.</summary>
    public float Swing { get; set; } = 30f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period { get; set; } = 4f;

    protected override void Awake()
    {
        GameObject.SetLayerRecursively(Layers.UI);
        _start = Transform.LocalRotation;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var angle = Swing * MathF.Sin(_time * 2f * MathF.PI / Period);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Mathf.Deg2Rad) * _start;
    }
}
