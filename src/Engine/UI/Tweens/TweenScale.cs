/*
 * Writes an interpolated local scale on each base-class update, each axis blended on its own.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI.Tweens;

/// <summary>Scales its object between two local scales.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    public override void SetStartToCurrentValue() => From = Transform.LocalScale;
    public override void SetEndToCurrentValue() => To = Transform.LocalScale;

    protected override void OnUpdate(float value, bool isFinished) => Transform.LocalScale = Vector3.Lerp(From, To, value);

    public static TweenScale Begin(GameObject go, float duration, Vector3 to)
    {
        // A tween of this type already on the object is reused and restarted from the current
        // scale, keeping its Method, Delay and OnFinished list.
        var tween = Begin<TweenScale>(go, duration);
        tween.To = to;
        return tween;
    }
}
