namespace Engine.UI.Tweens;

/// <summary>The easing of a tween.</summary>
public enum TweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}
