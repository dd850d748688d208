using System.Numerics;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Game.Core;

namespace Game.Screens.Economy.Aqua;

// Watch mode: after a few idle seconds the controls clear and only the tank shows; a tap brings back the two watch
// buttons, and the window button (or the back key) brings back the controls.
public sealed partial class AquaUI
{
    public const float WatchAfterTap = 15f;
    public const float TopBarHiddenLift = 160f;
    public const int DemoFishMin = 1, DemoFishMaxExclusive = 77, PreviewDemoFishMaxExclusive = 66;

    private Coroutine? _watchCountdown;
    private Vector3? _topBarShownPosition;

    /// <summary>Seconds of the watch countdown when it started; for the tests.</summary>
    public float WatchCountdownStartedAt { get; private set; } = -1f;

    public void StartWatchCountdown(float seconds)
    {
        StopWatchCountdown();
        WatchCountdownStartedAt = Time.GameTime;
        _watchCountdown = StartCoroutine(OnWatchMode(seconds));
    }

    public void StopWatchCountdown()
    {
        if (_watchCountdown != null) StopCoroutine(_watchCountdown);
        _watchCountdown = null;
        WatchCountdownStartedAt = -1f;
    }

    private System.Collections.IEnumerator OnWatchMode(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _watchCountdown = null;
        EnterWatchMode();
    }

    private void EnterWatchMode()
    {
        Fade(W(AquaWidgets.Back), false);
        Fade(W(AquaWidgets.Shop), false);
        m_flagOnTouch = false;
        m_isWatchMode = true;
        ShowFeedButton(false);
        SlideTopBar(shown: false, instant: false);
        Show(AquaWidgets.BottomMenu, false);
        if (Aqua.SlotUsed(Tank) == 0 && !m_isShowDemoFish) ShowDemoSchool(GameRandom.Range(DemoFishMin, DemoFishMaxExclusive));
    }

    /// <summary>Leaves watch mode: the controls come back and the countdown starts again.</summary>
    public void OnGameMode()
    {
        m_isWatchMode = false;
        Fade(W(AquaWidgets.Back), true);
        Fade(W(AquaWidgets.Shop), true);
        Fade(W(AquaWidgets.WindowButton), false);
        Fade(W(AquaWidgets.WaveButton), false);
        if (W(AquaWidgets.View) is { } view)
        {
            var tween = TweenAlpha.Begin(view, FadeSeconds, 1f);
            tween.OnFinished.Clear();
            tween.AddOnFinished(() => view.SetActive(false), oneShot: true);
        }
        if (!Aqua.m_PreviewAqua) ShowFeedButton(true);
        SlideTopBar(shown: true, instant: false);
        if (!Aqua.m_PreviewAqua) Show(AquaWidgets.BottomMenu, true);
        StartWatchCountdown(WatchAfterTap);
    }

    private void ShowDemoSchool(int fishId)
    {
        m_isShowDemoFish = true;
        m_pFlock?.QDAddFishDemo((ushort)fishId);
        // The portrait original stretched its backdrop here to fill the screen behind the larger school; the tank
        // backgrounds of this landscape scene fill the window at their own size already.
    }

    private void SlideTopBar(bool shown, bool instant)
    {
        if (W(AquaWidgets.TopBar) is not { } bar) return;
        _topBarShownPosition ??= bar.Transform.LocalPosition;
        var target = shown ? _topBarShownPosition.Value : _topBarShownPosition.Value + new Vector3(0f, TopBarHiddenLift, 0f);
        if (instant) bar.Transform.LocalPosition = target;
        else TweenPosition.Begin(bar, FadeSeconds, target);
    }

    // In watch mode a tap shows the two watch buttons.
    private void StepWatchTap()
    {
        if (!m_isWatchMode || !Engine.Input.Input.GetMouseButtonDown(0) || W(AquaWidgets.View) is not { } view || view.ActiveSelf) return;
        view.SetActive(true);
        if (view.GetComponent<Engine.UI.Widgets.UIWidget>() is { } w) w.Alpha = 1f;
        Fade(W(AquaWidgets.WindowButton), true);
        Fade(W(AquaWidgets.WaveButton), true);
    }
}
