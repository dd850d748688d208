/*
 * Drives an alpha from the eased factor that the base tween passes to OnUpdate, reading and
 * writing it through Value so that capture and playback use the same target.
 */
using Engine.Core;
using Engine.UI.Widgets;

namespace Engine.UI.Tweens;

/// <summary>Fades the widget (or else the panel) on its object between two alphas.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    public float Value
    {
        get => GetComponent<UIWidget>()?.Alpha ?? GetComponent<UIPanel>()?.Alpha ?? 1f;
        set
        {
            // The widget wins when the object has both; with neither, the write does nothing and a
            // read gives 1.
            if (GetComponent<UIWidget>() is { } widget) widget.Alpha = value;
            else if (GetComponent<UIPanel>() is { } panel) panel.Alpha = value;
        }
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// From 1 to 0.2 at 0.25 gives 1 - 0.8 * 0.25 = 0.8.
    /// </summary>
    protected override void OnUpdate(float value, bool isFinished) => Value = From + (To - From) * value;

    public static TweenAlpha Begin(GameObject go, float duration, float to)
    {
        var tween = Begin<TweenAlpha>(go, duration);
        tween.To = to;
        return tween;
    }
}
