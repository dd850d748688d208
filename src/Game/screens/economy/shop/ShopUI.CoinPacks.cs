using Engine.Core;
using Engine.UI.Tweens;
using Game.Core;
using Game.Platform.Purchases;

namespace Game.Screens.Economy.Shop;

// Coin packs and pack offers for real money, through the purchase front. The coins' bound is tested with what the
// pack grants by the purchase reward table, so that a paid pack never pushes the coins past it.
public sealed partial class ShopUI
{
    /// <summary>Each coin pack is named by the coins it grants.</summary>
    private void FillCoinPackNames()
    {
        for (var n = 1; n <= ShopGoods.CoinPacks.Length; n++)
            SetLabel($"IM_coin_name0{n}", ShopPrice.Text(PurchaseRewardTable.Of(ShopGoods.CoinPacks[n - 1])?.Coins ?? 0));
    }

    partial void BuyCoinPack(ushort pack)
    {
        if (pack is < 1 or > 6) return;
        var product = ShopGoods.CoinPacks[pack - 1];
        var grant = PurchaseRewardTable.Of(product)?.Coins ?? 0;
        if ((ulong)m_pMyChar!.m_dwMoney + grant > ShopGoods.MoneyBound)
        {
            ShowMessage(MessageLimit);
            return;
        }
        if (!IsOnline)
        {
            ShowMessage(MessageNoConnection);
            return;
        }
        if (!IsSignedIn)
        {
            ShowMessage(MessageNotSignedIn);
            return;
        }
        Purchases.Front.InAppBuyItem(product);
    }

    /// <summary>A pack offer's popup closes; with <paramref name="buy"/> the store purchase of the pack starts.</summary>
    public void ItemPack_Buy(GameObject? popup, string product, bool buy)
    {
        if (popup != null)
        {
            popup.SetActive(false);
            if (popup.GetComponent<TweenScale>() is { } tween)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
        if (!buy) return;
        if (!IsOnline)
        {
            uiBasePopup(Message(MessageNoConnection), false, 0, false, false, false, false, false, false, false);
            return;
        }
        if (!IsSignedIn)
        {
            uiBasePopup(Message(MessageNotSignedIn), false, 0, false, false, false, false, false, false, false);
            return;
        }
        GlobalData.g_IsOnMenu = true;
        Purchases.Front.InAppBuyItem(product);
    }
}
