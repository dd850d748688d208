namespace Engine.UI.Tweens;

public enum TweenStyle
{
    /// <summary>From start to end once, then the tween switches itself off and reports that it finished.</summary>
    Once,

    /// <summary>From start to end, again and again.</summary>
    Loop,

    /// <summary>From start to end and back, again and again.</summary>
    PingPong,
}
