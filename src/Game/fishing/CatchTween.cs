using Engine.Core;
using Engine.UI.Tweens;

namespace Game.Fishing;

/// <summary>The catch screens' ways of playing a widget's tween again from its start.</summary>
public static class CatchTween
{
    public static void Restart(UITweener? tween)
    {
        if (tween is null) return;
        tween.Enabled = true;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>A banner shows and slides in with its position tween played again; <paramref name="finished"/> follows once when it ends (at once without a tween).</summary>
    public static void ShowSliding(GameObject? banner, Action? finished = null)
    {
        if (banner is null) return;
        banner.SetActive(true);
        if (banner.GetComponent<TweenPosition>() is not { } tween)
        {
            finished?.Invoke();
            return;
        }
        Restart(tween);
        if (finished is not null) tween.AddOnFinished(finished, oneShot: true);
    }
}
