using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Turns its object (a camera) towards a target, easing in with a smoothing speed. While the target is reported
/// as centred the follower turns more gently, so small moves of a centred target do not shake the view.
/// </summary>
public sealed class SmoothLookAt : Behaviour
{
    public Transform? Target { get; set; }

    /// <summary>How fast the view closes on the target (fraction of the angle per second, roughly).</summary>
    public float Damping { get; set; } = 2f;

    /// <summary>The speed while the target is centred.</summary>
    public float CentredDamping { get; set; } = 0.6f;

    /// <summary>Turn at once instead of easing.</summary>
    public bool Smooth { get; set; } = true;

    public bool IsCentred { get; private set; }

    /// <summary>Tells the follower whether its target now sits in the middle of the view.</summary>
    public void Check(bool centred) => IsCentred = centred;

    protected override void LateUpdate()
    {
        // A removed or inactive target is not looked at.
        if (Target is null || !Target || !Target.GameObject.ActiveInHierarchy) return;
        var direction = Target.Position - Transform.Position;
        if (direction.LengthSquared() < 1e-10f) return;
        var wanted = Rotations.LookRotation(direction);
        if (!Smooth)
        {
            Transform.Rotation = wanted;
            return;
        }
        var speed = IsCentred ? CentredDamping : Damping;
        var t = 1f - MathF.Exp(-MathF.Max(0f, speed) * Time.DeltaTime);
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, wanted, t);
    }
}
