using Engine.UI.Tweens;

namespace Game.Fishing;

/// <summary>The catch screens' way of playing a widget's tween again from its start.</summary>
public static class CatchTween
{
    public static void Restart(UITweener? tween)
    {
        if (tween is null) return;
        tween.Enabled = true;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
