using System.Numerics;
using Engine.UI.Tweens;

namespace Game.Fishing;

/// <summary>The catch screens' banners (the hook, the strike) slide in along their row from the right and out again.</summary>
public static class BannerSlide
{
    /// <summary>How far to the right of its rest a banner starts and ends its slide.</summary>
    public const float Distance = 600f;

    private static readonly Vector3 Away = new(Distance, 0f, 0f);

    /// <summary>Slides in from <see cref="Distance"/> to the right to <paramref name="rest"/>.</summary>
    public static void In(TweenPosition tween, Vector3 rest) => Play(tween, rest + Away, rest);

    /// <summary>Slides out from <paramref name="rest"/>; <paramref name="finished"/> follows once when it is out.</summary>
    public static void Out(TweenPosition tween, Vector3 rest, Action finished)
    {
        Play(tween, rest, rest + Away);
        tween.AddOnFinished(finished, oneShot: true);
    }

    private static void Play(TweenPosition tween, Vector3 from, Vector3 to)
    {
        (tween.From, tween.To) = (from, to);
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
