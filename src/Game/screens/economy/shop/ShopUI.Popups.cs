using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Economy.Shop;

// The purchase, no-money, yes/no and shared message popups. Each opens with its scale tween played forward and
// closes hidden with the tween rewound; each lies over its own dimmed layer.
public sealed partial class ShopUI
{
    public const int PopupBlurDepth = 5;
    public const int SelectBlurDepth = 2;
    public const int GlobalPopupDepth = GlobalPopupPlacement.Depth;
    public const ushort CoinSound = 34;

    public bool ActivePopup() => Shows(m_pNoMoneyPopup);

    public bool ActiveShopPopup() => Shows(m_pShopPopup);

    public bool ActiveGlobalPopup() => m_pGlobalPopup != null && !Engine.Core.EngineObject.IsDestroyed(m_pGlobalPopup);

    public override void uiBaseSelectPopup(string szMessage, ushort wType)
    {
        base.uiBaseSelectPopup(szMessage, wType);
        if (m_pSelectPopup == null || Shows(m_pSelectPopup)) return;
        m_wSelectType = wType;
        var label = GetUIGameObject(ShopWidgets.SelectPopupLabel);
        if (label?.GetComponent<UILabel>() is { } text) text.Text = szMessage;
        m_pSelectPopup.SetActive(true);
        if (label != null) label.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        PlayTween(ShopWidgets.SelectPopupTween);
        SetLabel("Label_OK2", UIText(ShopTexts.Ok));
        uiBaseOnBlur(SelectBlurDepth);
    }

    public void CloseSelectPopup()
    {
        m_pSelectPopup?.SetActive(false);
        RewindTween(ShopWidgets.SelectPopupTween);
    }

    /// <summary>Hides the no-money popup, undoes the blur, rewinds its tween and plays the close sound.</summary>
    public void ClosePopup()
    {
        m_pNoMoneyPopup?.SetActive(false);
        uiBaseOffBlur();
        RewindTween(ShopWidgets.NoMoneyTween);
        GlobalData.OnFXSoundPlay(CloseSound, GameObject, 1f);
    }

    public void CloseShopPopup()
    {
        m_pShopPopup?.SetActive(false);
        uiBaseOffBlur();
        RewindTween(ShopWidgets.ShopPopupImage);
    }

    /// <summary>The shared message popup with a text and, when asked, an amount of coins; the next touch closes it.</summary>
    public void OnGlobalPopup(string szMessage, bool flagMoney, int nFishMoney)
    {
        if (!ActiveGlobalPopup())
        {
            var template = Resources.Load<GameObject>(ShopWidgets.GlobalPopupTemplate);
            if (template == null)
            {
                Engine.Diagnostics.Log.Error("shop: no template '" + ShopWidgets.GlobalPopupTemplate + "'; message not shown: " + szMessage);
                return;
            }
            m_pGlobalPopup = Instantiate(template);
            uiBaseOnBlur(PopupBlurDepth);
        }
        GlobalPopupPlacement.Place(this, m_pGlobalPopup!);
        var popup = m_pGlobalPopup!.Transform;
        popup.Find("Serect_reward_popup")?.GameObject.SetActive(false);

        if (popup.ChildCount > 0 && popup.GetChild(0).ChildCount > 0)
        {
            var texts = popup.GetChild(0).GetChild(0);
            if (texts.ChildCount > 0) ShowText(texts.GetChild(0).GameObject.GetComponent<UILabel>(), szMessage);
            if (texts.ChildCount > 1)
                ShowText(texts.GetChild(1).GameObject.GetComponent<UILabel>(), UIText(ShopTexts.TapToContinue));
        }
        ShowText(popup.FindInSubtree("Label_Button", includeInactive: true)?.GameObject.GetComponent<UILabel>(),
            UIText(ShopTexts.Ok));
        var money = popup.Find("general pop-up/Sprite_Money");
        if (money != null)
        {
            money.GameObject.SetActive(flagMoney);
            if (flagMoney)
            {
                if (money.ChildCount > 0)
                    ShowText(money.GetChild(0).GameObject.GetComponent<UILabel>(), nFishMoney.ToString(CultureInfo.InvariantCulture));
                GlobalData.OnFXSoundPlay(CoinSound, GameObject, 1f);
            }
        }
        GlobalPopup_Open = true;
    }

    /// <summary>Closes the shared message popup without a sound.</summary>
    public void CloseGlobalPopup()
    {
        if (!ActiveGlobalPopup()) return;
        Destroy(m_pGlobalPopup);
        m_pGlobalPopup = null;
        GlobalPopup_Open = false;
        uiBaseOffBlur();
    }

    private void CloseGlobalPopupWithSound()
    {
        if (!ActiveGlobalPopup()) return;
        CloseGlobalPopup();
        GlobalData.OnFXSoundPlay(CloseSound, GameObject, 1f);
    }

    /// <summary>The base's message popup shows in the shop as the shared message popup, so no message is lost.</summary>
    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure)
    {
        base.uiBasePopup(szMessage, flagMoney, nFishMoney, isFood, isMCoin, isNeedle, isXPCapsule, isCoinCapsule,
            isStrikingCapsule, _isTreasure);
        OnGlobalPopup(szMessage, flagMoney, nFishMoney);
    }

    /// <summary>A message of the message table in the shared popup, without an amount.</summary>
    private void ShowMessage(ushort messageId) => OnGlobalPopup(Message(messageId), false, 0);

    private void PlayTween(string widget)
    {
        if (GetUIGameObject(widget)?.GetComponent<UITweener>() is { } tween) tween.PlayForward();
    }

    private void RewindTween(string widget)
    {
        if (GetUIGameObject(widget)?.GetComponent<UITweener>() is not { } tween) return;
        tween.Play(true);
        tween.ResetToBeginning();
        tween.Enabled = false;
    }
}
