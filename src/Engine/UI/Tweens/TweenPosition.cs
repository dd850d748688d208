/*
 * Writes the local position on each base-class update, so the motion is relative to the parent and
 * replaces whatever else set that position.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI.Tweens;

/// <summary>Moves its object between two local positions.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public override void SetStartToCurrentValue() => From = Transform.LocalPosition;
    public override void SetEndToCurrentValue() => To = Transform.LocalPosition;

    protected override void OnUpdate(float value, bool isFinished) => Transform.LocalPosition = Vector3.Lerp(From, To, value);

    public static TweenPosition Begin(GameObject go, float duration, Vector3 to)
    {
        // The generic Begin captures From out of the current position and enables the tween, so
        // only To remains to be set.
        var tween = Begin<TweenPosition>(go, duration);
        tween.To = to;
        return tween;
    }
}
