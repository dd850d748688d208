using Game.Core;

namespace Game.Screens.Economy.Shop;

// The purchase popup for goods beside equipment (the offer step), and the refusals that come before it.
public sealed partial class ShopUI
{
    public const ushort MessageBuyGoods = 2;
    public const ushort MessageLimit = 12;
    public const ushort MessageNoDuelCoins = 39;
    public const ushort MessageNoConnection = 9;
    public const ushort MessageNotSignedIn = 58;

    /// <summary>Which picture of the purchase popup shows a good.</summary>
    private enum GoodsPicture { Coins, DuelCoins, Boat }

    /// <summary>Opens the purchase popup for a good: its currency, picture, name and price.</summary>
    private void OpenGoodsPopup(GoodsPicture picture, string sprite, string name, string price)
    {
        var coins = picture == GoodsPicture.Coins;
        SetSprite(ShopWidgets.ShopPopupCurrency, coins ? "IC_coin" : "IC_bcoin");
        var shown = picture switch
        {
            GoodsPicture.Coins => ShopWidgets.ShopPopupCoinPicture,
            GoodsPicture.DuelCoins => ShopWidgets.ShopPopupDuelPicture,
            _ => ShopWidgets.ShopPopupBoatPicture,
        };
        ShowPopupPicture(shown);
        SetLabel(ShopWidgets.ShopPopupMessage, Message(MessageBuyGoods));
        m_pShopPopup?.SetActive(true);
        uiBaseOnBlur(PopupBlurDepth);
        PlayTween(ShopWidgets.ShopPopupImage);
        GlobalData.OnFXSoundPlay(TapSound, GameObject, 1f);
        FillGoodsPopup(picture, sprite, name, price);
    }

    private void FillGoodsPopup(GoodsPicture picture, string sprite, string name, string price)
    {
        if (picture == GoodsPicture.Coins)
        {
            SetSprite(ShopWidgets.ShopPopupCoinPicture, sprite);
        }
        else
        {
            SetSprite(ShopWidgets.ShopPopupDuelPicture, sprite);
            SetSprite(ShopWidgets.ShopPopupBoatPicture, sprite);
        }
        SetLabel(ShopWidgets.ShopPopupName, name);
        SetLabel(ShopWidgets.ShopPopupPrice, price);
    }

    /// <summary>The no-money popup with message 3 (the text passed in is not shown).</summary>
    public void OnNoMoneyPopup(string szMessage)
    {
        SetLabel(ShopWidgets.NoMoneyText, Message(ShopTexts.MessageNoCoins));
        m_pNoMoneyPopup?.SetActive(true);
        uiBaseOnBlur(PopupBlurDepth);
        PlayTween(ShopWidgets.NoMoneyTween);
    }

    private static bool IsOnline =>
        Engine.Platform.Application.InternetReachability != Engine.Platform.NetworkReachability.NotReachable;

    private static bool IsSignedIn => Game.Platform.PlatformStandIns.Store.Authenticated;
}
