/*
 * Runs the feeding of the shown tank, from the tap to the look of the button. OnFeedButton picks
 * the free feeding, the paid question or the food offer. Both kinds of feeding meet in FishFeed,
 * which reads m_freeFeed, so that field must be set before the call. AquaRules.Feed changes and
 * saves the data, and the screen effects follow only if it succeeds. ShowFeedButtonState redraws
 * the button from the cool-down, the food count and the school's feeding state.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Platform.Ads;

namespace Game.Screens.Economy.Aqua;

// Feeding the tank: free on its cool-down, else one fish food after a question, or the food offer (a video or the
// shop) when there is none; the feed button's three looks and its cool-down gauge.
public sealed partial class AquaUI
{
    public const ushort MessageFeedPaid = 18, MessageNoFood = 26, MessageNothingToFeed = 28, MessageNoConnection = 7;
    public const ushort TextFeed = 62, TextShop = 11, TextWatchVideo = 168;
    public const int FeedingQuestKind = 5;
    public const float WatchAfterFeeding = 15f;
    public const float FadeSeconds = 0.25f;

    public void OnFeedButton()
    {
        var fish = Aqua.GetAquaList(Tank);
        // Holds when every fish is grown, and also for an empty tank, where 0 equals 0; both get
        // the nothing-to-feed message.
        if (fish.Count(f => f.m_MaxMark) == fish.Count)
        {
            SetActiveGlobalPopup(true, MessageNothingToFeed);
            return;
        }
        m_pAquaSlotList = fish;
        // The free feeding is tested before the food count, so no food is spent while a free one
        // is ready.
        if (Aqua.FeedBtnCoolTime == 0)
        {
            m_freeFeed = true;
            FishFeed();
        }
        else if (Aqua.m_FishFood < 1)
        {
            SetActiveGlobalPopup(true, MessageNoFood);
        }
        else
        {
            // Tags the confirm popup as the paid feeding; nothing is charged until it is
            // confirmed.
            m_FlagAquaPopup = 0;
            SetActiveAquaPopup(true, MessageFeedPaid, null, "1", food: true);
        }
    }

    private void ConfirmPaidFeeding()
    {
        m_freeFeed = false;
        FishFeed();
    }

    /// <summary>One feeding of the shown tank: the school's dash, the feed credit, the quest count and a save.</summary>
    public void FishFeed()
    {
        // Feed checks the cool-down or the food again at server time, so a stale button state
        // cannot force a feeding. On refusal the method leaves before the sound, the quest count
        // and the countdown.
        if (!AquaRules.Feed(Tank, m_freeFeed, GameClock.TimeServer.GetTimeServer()))
        {
            Log.Warning("aquarium: feeding refused (cooling down or no food)");
            return;
        }
        m_pFlock?.QDFeeding();
        Sound(AquaRules.FeedSound);
        // Only a paid feeding changes the food count, so only then is the label rewritten.
        if (!m_freeFeed) SetFeedLabel(Aqua.m_FishFood);
        GlobalData.QuestCountUp(FeedingQuestKind, 1);
        SetGrid(Tank, false);
        StartWatchCountdown(WatchAfterFeeding);
    }

    /// <summary>The feed button shows ready, feeding or cooling down, with the time left and its gauge.</summary>
    private void ShowFeedButtonState()
    {
        if (!Shows(AquaWidgets.FeedButton)) return;
        var c = Aqua.FeedBtnCoolTime;
        var cooling = c > 0;
        // The looks are set in layers and later calls override earlier ones: first the cool-down,
        // then food in stock, then a feeding in progress. The order of these blocks must stay.
        Show(AquaWidgets.Feed01, !cooling);
        Show(AquaWidgets.Feed03, cooling);
        // The time is minutes and two-digit seconds: 125 seconds left read "2:05".
        SetText(AquaWidgets.FeedLabel, cooling
            ? (c / 60).ToString(CultureInfo.InvariantCulture) + ":" + (c % 60).ToString("00", CultureInfo.InvariantCulture)
            : Ui(TextFeed));
        Show(AquaWidgets.TimeIcon, cooling);
        // With food in stock the button looks ready even while cooling, since a paid feeding is
        // possible; the time left stays on the label.
        if (Aqua.m_FishFood > 0)
        {
            Show(AquaWidgets.Feed01, true);
            Show(AquaWidgets.Feed03, false);
        }
        var feeding = m_pFlock?.m_isNowFeeding == true;
        SetButtonEnabled(W(AquaWidgets.FeedButton), !feeding);
        if (feeding)
        {
            Show(AquaWidgets.Feed01, false);
            Show(AquaWidgets.Feed03, false);
        }
        Show(AquaWidgets.Feed02, feeding);
        long cool = m_pAquaTemplate?.m_wFeedCoolTime ?? 0;
        // The gauge shows the share still to wait: 150 of 600 seconds fill 0.25. A cool-down of 0
        // gives an empty gauge and avoids the division.
        if (W(AquaWidgets.FeedRadial)?.GetComponent<UISprite>() is { } radial)
            radial.FillAmount = cool <= 0 ? 0f : Math.Clamp((float)c / cool, 0f, 1f);
        if (m_pUILabelFeedInfoBtnText != null)
            m_pUILabelFeedInfoBtnText.Text = Math.Max(0, Aqua.m_FishFood).ToString(CultureInfo.InvariantCulture);
    }

    private static void SetButtonEnabled(GameObject? button, bool enabled)
    {
        if (button == null) return;
        // Tap area, button and scale are separate components, each switched only if the widget has
        // it.
        if (button.GetComponent<UITapArea>() is { } area) area.Enabled = enabled;
        if (button.GetComponent<UIButton>() is { } look) look.IsEnabled = enabled;
        if (button.GetComponent<UIButtonScale>() is { } scale) scale.Enabled = enabled;
    }

    private void ShowFeedButton(bool shown) => Fade(W(AquaWidgets.FeedButton), shown);

    /// <summary>Fades a control in (shown at once) or out (hidden at the end of the fade).</summary>
    private static void Fade(GameObject? go, bool shown)
    {
        if (go == null) return;
        if (shown) go.SetActive(true);
        else if (!go.ActiveSelf) return;
        var tween = TweenAlpha.Begin(go, FadeSeconds, shown ? 1f : 0f);
        // Drops the hide action left by an earlier fade-out; otherwise a control faded in again
        // halfway would be switched off when the tween ends.
        tween.OnFinished.Clear();
        if (!shown) tween.AddOnFinished(() => go.SetActive(false), oneShot: true);
        else if (go.GetComponent<UIWidget>() is { Alpha: <= 0.01f } widget) widget.Alpha = 0.01f;
    }

    /// <summary>The food offer's button: a video that brings food, or the shop's food page.</summary>
    private void OnFoodOfferButton()
    {
        // Which of the two buttons is visible decides the action; if neither is, the tap does
        // nothing.
        if (Shows(AquaWidgets.FeedAds))
        {
            if (IsOnline)
            {
                GlobalData.isAdShopFeed = true;
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
                Show(AquaWidgets.FeedPopup, false);
                SetActiveGlobalPopup(false, -1);
                m_flagFeedPopup = false;
            }
            else
            {
                Show(AquaWidgets.FeedPopup, false);
                SetActiveGlobalPopup(false, -1);
                m_flagFeedPopup = false;
                // Must follow the closing call, which would otherwise take this message away
                // again.
                SetActiveGlobalPopup(true, MessageNoConnection);
            }
        }
        else if (Shows(AquaWidgets.FeedShop))
        {
            var p = m_pMyChar!;
            p.m_flagCheckFeed = true;
            if (p.m_szSceneName != SceneNames.Shop)
            {
                // An empty scene name is replaced by the aquarium's, so the shop call below always
                // gets a named scene as its last argument.
                if (string.IsNullOrEmpty(p.m_szSceneName)) p.m_szSceneName = SceneNames.Aqua;
                Log.Info("aquarium: to the shop's food page from " + p.m_szSceneName);
                GlobalData.OnNextScene(SceneNames.Shop, false, p.m_szSceneName);
            }
            else
            {
                // When the recorded scene is already the shop, it is loaded again directly instead
                // of going through OnNextScene.
                Engine.Core.SceneManager.LoadScene(SceneNames.Shop);
            }
            m_flagFeedPopup = false;
            Show(AquaWidgets.FeedPopup, false);
            SetActiveGlobalPopup(false, -1);
        }
    }
}
