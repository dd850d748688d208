using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Economy.Aqua;

// The confirmation popup (one pending kind at a time), the not-enough-coins popup and the shared message popup
// with its food offer.
public sealed partial class AquaUI
{
    public const string GlobalPopupTemplate = "Prefabs/Panel_GlobalPopup";
    public const ushort TextTapToContinue = 172, TextGrownNote = 179;

    public bool IsConfirmPopupShown => Shows(AquaWidgets.ConfirmPopup);

    public bool IsNoMoneyPopupShown => Shows(AquaWidgets.NoMoneyPopup);

    public bool IsGlobalPopupShown => m_pGlobalPopup != null && !EngineObject.IsDestroyed(m_pGlobalPopup);

    /// <summary>The message shown in the shared popup, or none.</summary>
    public string? GlobalPopupText => IsGlobalPopupShown
        ? m_pGlobalPopup!.Transform.FindInSubtree("Label_Message", true)?.GameObject.GetComponent<UILabel>()?.Text
        : null;

    /// <summary>
    /// Shows the confirmation popup with a message ("{0}" filled with <paramref name="fill"/>), a price with the coin
    /// or food icon, and, for a sale of grown fish, the line that says the price also comes as experience.
    /// </summary>
    public void SetActiveAquaPopup(bool show, ushort message, string? fill, string? price, bool food)
    {
        if (!show)
        {
            CloseAquaPopup();
            return;
        }
        Sound(SoundTap);
        Show(AquaWidgets.ConfirmPopup, true);
        PopIn(W(AquaWidgets.ConfirmImage));
        var text = Msg(message);
        if (fill != null) text = text.Replace("{0}", fill, StringComparison.Ordinal);
        SetText(AquaWidgets.ConfirmMessage, text);
        SetSprite(AquaWidgets.ConfirmIcon, food ? "IC_feed" : "IC_coin");
        var withPrice = !string.IsNullOrEmpty(price);
        Show(AquaWidgets.ConfirmPrice, withPrice);
        Show(AquaWidgets.ConfirmIcon, withPrice);
        SetText(AquaWidgets.ConfirmPrice, price ?? "");
        Show(AquaWidgets.ConfirmGrown, m_bFlagMaxFish);
        if (m_bFlagMaxFish)
        {
            SetText(AquaWidgets.ConfirmGrownPrice, price ?? "");
            SetUiText(AquaWidgets.ConfirmGrownNote, TextGrownNote);
        }
        SetUiText(AquaWidgets.ConfirmOk, TextOk);
        SetUiText(AquaWidgets.ConfirmCancel, TextCancel);
    }

    public void CloseAquaPopup()
    {
        Show(AquaWidgets.ConfirmPopup, false);
        Show(AquaWidgets.ConfirmAd, false);
        if (W(AquaWidgets.ConfirmImage) is { } image) image.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// OK on the confirmation popup: it closes first, then the pending kind is carried out. Its coins and the aquarium
    /// are saved in one write, so that a crash never pays for a sold fish that stays in the tank.
    /// </summary>
    private void ConfirmAquaPopup()
    {
        using var save = SecurityPlayerPrefs.Batch();
        var kind = m_FlagAquaPopup;
        m_FlagAquaPopup = -1;
        CloseAquaPopup();
        m_bFlagMaxFish = false;
        switch (kind)
        {
            case 0:
                ConfirmPaidFeeding();
                break;
            case 1:
            case 2:
            case 3:
                ConfirmSale(kind);
                break;
            case 4:
                ConfirmExtension();
                break;
            case KindBuyTank:
                ConfirmBuyTank();
                break;
        }
    }

    private void CancelAquaPopup()
    {
        Sound(SoundTap);
        m_bFlagMaxFish = false;
        if (m_FlagAquaPopup != -1 || IsConfirmPopupShown) CloseAquaPopup();
        m_FlagAquaPopup = -1;
        m_BuyAquaIndex = -1;
    }

    public void ShowNoMoneyPopup()
    {
        Show(AquaWidgets.NoMoneyPopup, true);
        PopIn(W(AquaWidgets.NoMoneyTween));
        SetText(AquaWidgets.NoMoneyText, Msg(MessageNoMoney));
        SetUiText(AquaWidgets.NoMoneyOk, TextOk);
        SetUiText(AquaWidgets.NoMoneyCancel, TextCancel);
        Sound(SoundTap);
    }

    private void CloseNoMoneyPopup() => Show(AquaWidgets.NoMoneyPopup, false);

    /// <summary>
    /// Shows (or closes) the shared message popup with message <paramref name="messageId"/> (none for a negative id);
    /// message 26 also opens the food offer: a video while the food video is not cooling down, else the shop.
    /// </summary>
    public void SetActiveGlobalPopup(bool show, int messageId)
    {
        if (!show)
        {
            if (!IsGlobalPopupShown) return;
            ReturnFoodOffer();
            Destroy(m_pGlobalPopup);
            m_pGlobalPopup = null;
            Show(AquaWidgets.FeedPopup, false);
            m_flagFeedPopup = false;
            Sound(SoundClose);
            return;
        }
        if (!IsGlobalPopupShown)
        {
            if (Resources.TryLoad<GameObject>(GlobalPopupTemplate) is not { } template)
            {
                Log.Error("aquarium: no template '" + GlobalPopupTemplate + "'");
                return;
            }
            m_pGlobalPopup = Instantiate(template);
            m_pGlobalPopup.Name = template.Name;
            // The popup's button closes it, under the name this screen answers.
            if (m_pGlobalPopup.Transform.Find("Button") is { } button) button.GameObject.Name = AquaWidgets.GlobalPopupClose;
        }
        var popup = m_pGlobalPopup!;
        GlobalPopupPlacement.Place(this, popup);
        if (popup.Transform.ChildCount > 1) popup.Transform.GetChild(1).GameObject.SetActive(false);
        var message = popup.Transform.FindInSubtree("Label_Message", true)?.GameObject.GetComponent<UILabel>();
        SharedText.Set(message, m_pMyChar, messageId < 0 ? "" : Msg((ushort)messageId));
        SharedText.Set(popup.Transform.FindInSubtree("Label_Tap", true)?.GameObject.GetComponent<UILabel>(), m_pMyChar, Ui(TextTapToContinue));
        SharedText.Set(popup.Transform.FindInSubtree("Label_Button", true)?.GameObject.GetComponent<UILabel>(), m_pMyChar, Ui(TextOk));
        popup.Transform.FindInSubtree("Sprite_Money", true)?.GameObject.SetActive(false);
        if (messageId == MessageNoFood) OpenFoodOffer(popup);
        Sound(SoundTap);
        _globalPopupShownFrame = Engine.Timing.Time.FrameCount;
    }

    private int _globalPopupShownFrame = -1;

    private Transform? _foodOfferHome;

    // The food offer goes back under the screen before the popup that carried it is destroyed.
    private void ReturnFoodOffer()
    {
        if (W(AquaWidgets.FeedPopup) is { } offer && _foodOfferHome != null) offer.Transform.SetParent(_foodOfferHome, false);
    }

    private void OpenFoodOffer(GameObject popup)
    {
        if (W(AquaWidgets.FeedPopup) is not { } offer) return;
        _foodOfferHome ??= offer.Transform.Parent;
        offer.SetActive(true);
        m_flagFeedPopup = true;
        // The offer's buttons sit on the popup, the popup's own button beside them as the way out.
        offer.Transform.SetParent(popup.Transform, true);
        offer.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        if (popup.Transform.FindInSubtree(AquaWidgets.GlobalPopupClose, true) is { } close)
        {
            close.LocalPosition = new Vector3(160f, -120f, 0f);
            SharedText.Set(close.FindInSubtree("Label_Button", true)?.GameObject.GetComponent<UILabel>(), m_pMyChar, Ui(TextCancel));
        }
        var p = m_pMyChar!;
        var cooling = p.m_wAdFeedTime > 0;
        Show(AquaWidgets.FeedShop, cooling);
        Show(AquaWidgets.FeedAds, !cooling);
        SetText(cooling ? AquaWidgets.FeedShop + "_Label" : AquaWidgets.FeedAds + "_Label", Ui(cooling ? TextShop : TextWatchVideo));
    }
}
