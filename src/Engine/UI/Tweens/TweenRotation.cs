/*
 * Interpolates Euler angles on each base-class update and turns the result into the object's local
 * rotation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI.Tweens;

/// <summary>Turns its object between two sets of Euler angles (degrees; 0 to 360 makes a full spin).</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public override void SetStartToCurrentValue() => From = Transform.LocalEulerAngles;
    public override void SetEndToCurrentValue() => To = Transform.LocalEulerAngles;

    /// <summary>
    /// The angles are blended before conversion, not the rotations: 0 to 360 passes 180 at the
    /// halfway point, whereas blending two equal end rotations would show no turn.
    /// </summary>
    protected override void OnUpdate(float value, bool isFinished) =>
        Transform.LocalRotation = Rotations.Euler(Vector3.Lerp(From, To, value));

    public static TweenRotation Begin(GameObject go, float duration, Vector3 to)
    {
        var tween = Begin<TweenRotation>(go, duration);
        tween.To = to;
        return tween;
    }
}
