/*
 * Blends From into To by the eased factor on each base-class update and writes the result to the
 * object's widget.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;

namespace Engine.UI.Tweens;

/// <summary>Changes the colour of the widget on its object.</summary>
public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    /// <summary>
    /// White stands in when the object has no widget, so capturing never fails.
    /// </summary>
    public override void SetStartToCurrentValue() => From = GetComponent<UIWidget>()?.Color ?? Color.White;
    public override void SetEndToCurrentValue() => To = GetComponent<UIWidget>()?.Color ?? Color.White;

    protected override void OnUpdate(float value, bool isFinished)
    {
        // The widget is looked up on each step; without one the tween still runs and finishes, but
        // shows nothing.
        if (GetComponent<UIWidget>() is { } widget) widget.Color = Color.Lerp(From, To, value);
    }

    public static TweenColor Begin(GameObject go, float duration, Color to)
    {
        var tween = Begin<TweenColor>(go, duration);
        tween.To = to;
        return tween;
    }
}
