using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Economy.Shop;

// The advertisement offers: their texts, the display of each offer's state, a tap that asks for a video, the
// failure answer, the countdown while the shop is open, and the gift reward.
public sealed partial class ShopUI : Game.Platform.Ads.IShopAdScreen
{
    public const ushort MessageAdFailed = 56;
    public const string TimeIcon = "IC_time_icon";
    public const ushort GiftTutorialText = 22;
    public const ushort GiftQuestKind = 13;

    // (label, interface text, number put into its placeholder or -1)
    private static readonly (string Label, ushort TextId, int Number)[] AdOfferTexts =
    [
        ("AdCoin_Label", 150, 900), ("AdNeedle_Label", 18, -1), ("AdStkCapsule_Label", 98, -1),
        ("AdXpCapsule_Label", 99, -1), ("AdCoinCapsule_Label", 100, -1), ("AdMcoin_Label", 151, 2),
        ("AdFeed_Label", 61, -1),
        ("AdCoin_Info_Label", 152, -1), ("AdNeedle_Info_Label", 153, -1), ("AdStkCapsule_Info_Label", 154, -1),
        ("AdXpCapsule_Info_Label", 155, -1), ("AdCoinCapsule_Info_Label", 156, -1), ("AdMcoin_Info_Label", 157, -1),
        ("AdFeed_Info_Label", 158, -1),
    ];

    private static readonly (string Label, string Text)[] AdOfferAmounts =
    [
        ("AdNeedle_counter_Label", "x3"), ("AdStkCapsule_counter_Label", "x2"), ("AdXpCapsule_counter_Label", "x2"),
        ("AdCoinCapsule_counter_Label", "x2"),
    ];

    private void FillAdOfferTexts(MyObject p)
    {
        foreach (var (label, id, number) in AdOfferTexts)
        {
            var text = UIText(id);
            SetLabel(label, number < 0 ? text : text.Replace("{0}", number.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        foreach (var (label, text) in AdOfferAmounts) SetLabel(label, text);
        foreach (var offer in AdOffer.All) SetLabel(offer.CountLabel, offer.CountText(p));
    }

    partial void RefreshAdOffers()
    {
        var p = m_pMyChar!;
        foreach (var offer in AdOffer.All) offer.LoadCount(p);
        foreach (var offer in AdOffer.All) ShowAdOffer(offer);
    }

    public void SetAdCoinTime() => ShowAdOffer(AdOffer.All[0]);
    public void SetAdNeedleTime() => ShowAdOffer(AdOffer.All[1]);
    public void SetAdFeedTime() => ShowAdOffer(AdOffer.All[2]);
    public void SetAdStimeCapsuleTime() => ShowAdOffer(AdOffer.All[3]);
    public void SetAdXpCapsuleTime() => ShowAdOffer(AdOffer.All[4]);
    public void SetAdCoinCapsuleTime() => ShowAdOffer(AdOffer.All[5]);
    public void SetAdMcoinTime() => ShowAdOffer(AdOffer.All[6]);

    /// <summary>An offer cooling down shows its time left and takes no tap; an available one shows its views.</summary>
    private void ShowAdOffer(AdOffer offer)
    {
        var p = m_pMyChar!;
        var left = offer.Remaining(p);
        var button = GetUIGameObject(offer.Button);
        var cooling = left > 0;
        SetLabel(offer.CoolLabel, cooling ? offer.TimeText(left) : "");
        if (button?.GetComponent<UITapArea>() is { } area) area.Enabled = !cooling;
        if (button?.GetComponent<UIButton>() is { } look) look.IsEnabled = !cooling;
        button?.Transform.FindInSubtree(offer.Picture, includeInactive: true)?.GameObject.SetActive(!cooling);
        button?.Transform.FindInSubtree(TimeIcon, includeInactive: true)?.GameObject.SetActive(cooling);
        if (!cooling) SetLabel(offer.CountLabel, offer.CountText(p));
    }

    partial void StartAdOffer(ushort offer)
    {
        if (offer < 1 || offer > AdOfferButtons.Length || AdOffer.ByButton(AdOfferButtons[offer - 1]) is not { } ad) return;
        if (!IsOnline)
        {
            m_flagADPopup = true;
            ShowMessage(MessageNoConnection);
            return;
        }
        LogShop(ad.ClickName);
        ad.SetPending(true);
        if (ad.Word == "Coin") m_flagADPopup = true;
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
    }

    /// <summary>The video failed or was skipped: nothing is pending any more, and message 56 says so.</summary>
    public void ShopADFail()
    {
        foreach (var offer in AdOffer.All) offer.SetPending(false);
        m_flagADPopup = true;
        ShowMessage(MessageAdFailed);
    }

    // While the shop is open the offers cooling down count down once a second of the game clock.
    private void CountDownAdOffers()
    {
        if (m_wClockTick == 0) return;
        var p = m_pMyChar!;
        var now = GameClock.TimeServer.GetTimeServer();
        foreach (var offer in AdOffer.All)
        {
            if (offer.Remaining(p) == 0) continue;
            offer.SetRemaining(p, offer.SecondsLeft(now, offer.End(p)));
            offer.SaveRemaining(p);
            ShowAdOffer(offer);
        }
    }

    /// <summary>Nothing shows: with the gift's time at 0 only its text is looked up.</summary>
    partial void SetFreeCoinTime()
    {
        if (m_pMyChar!.m_wFreeCoinTime == 0) _ = UIText(ShopTexts.TitleFreeRewards);
    }

    /// <summary>A control of the scene may start the gift; no code of the game does.</summary>
    public void SetGiftAD() => GiveFreeCoin();

    /// <summary>The gift: 200-400 coins in half the draws, else 2-4 hooks, shown in the reward popup.</summary>
    public void GiveFreeCoin()
    {
        var p = m_pMyChar!;
        if (GameRandom.Range(0, 100) < 50)
        {
            var coins = GameRandom.Range(200, 401);
            p.m_dwMoney += (uint)coins;
            p.SaveMoney();
            SetTopUI();
            OnTutorialPopup(true, true, coins);
        }
        else
        {
            var hooks = GameRandom.Range(2, 5);
            p.m_wNeedle += (ushort)hooks;
            p.SaveNeedle();
            SetTopUI();
            OnTutorialPopup(true, false, hooks);
        }
        GlobalData.QuestCountUp(GiftQuestKind, 0);
    }

    public void OnTutorialPopup(bool _isShow, bool flagMoney, int nFishMoney)
    {
        if (!_isShow)
        {
            m_pTutorialPopup?.SetActive(false);
            RewindTween(ShopWidgets.TutorialTween);
            return;
        }
        m_pTutorialPopup?.SetActive(true);
        PlayTween(ShopWidgets.TutorialTween);
        SetLabel(ShopWidgets.TutorialLabel, SharedText.Tutorial(m_pMyChar, GiftTutorialText));
        SetLabel(ShopWidgets.TutorialCoinLabel, nFishMoney.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (GetUIGameObject(ShopWidgets.TutorialCoinSprite)?.GetComponent<UISprite>() is { } picture)
        {
            picture.SpriteName = flagMoney ? "IC_coin" : "IC_hook";
            picture.SetDimensions(flagMoney ? 48 : 31, flagMoney ? 48 : 47);
        }
        GlobalData.OnFXSoundPlay(TapSound, GameObject, 1f);
    }
}
