/*
 * Sells hook and feed bundles in two steps linked by a remembered bundle number. The offer step
 * refuses a bundle that would bring the stock to the bound, otherwise it stores the number and
 * opens the popup. On OK, BuyItem closes the popup and hands that number to the purchase step,
 * which tests the coins, charges them and adds the goods.
 */
using Game.Core;

namespace Game.Screens.Economy.Shop;

// Hook and feed bundles for coins: the limit, the purchase popup, and the purchase.
public sealed partial class ShopUI
{
    partial void OfferNeedle(ushort bundle) => OnNeedlePopup(bundle);

    partial void OfferFeed(ushort bundle) => OnFeedPopup(bundle);

    public void OnNeedlePopup(ushort wNum)
    {
        // Bundles count from 1, so bundle 5 reads Hooks[4]; other numbers do nothing.
        if (wNum is < 1 or > 5) return;
        var good = ShopGoods.Hooks[wNum - 1];
        // A sum equal to the bound is refused too.
        if (m_pMyChar!.m_wNeedle + good.Grant >= ShopGoods.StockBound)
        {
            ShowMessage(MessageLimit);
            return;
        }
        m_wNeedleNum = wNum;
        OpenGoodsPopup(GoodsPicture.Coins, good.Picture, UIText(good.NameId), ShopPrice.Text(good.Price));
    }

    // The limit is tested with the food the bundle grants (10, 20 or 50), so a purchase that fits is not refused.
    public void OnFeedPopup(ushort wNum)
    {
        if (wNum is < 1 or > 3) return;
        var good = ShopGoods.Feed[wNum - 1];
        if (GlobalData.g_AquaSlotTemplateMgr.m_FishFood + good.Grant >= ShopGoods.StockBound)
        {
            ShowMessage(MessageLimit);
            return;
        }
        m_wFeedNum = wNum;
        var name = good.NameId != 0 ? UIText(good.NameId) : good.Name;
        OpenGoodsPopup(GoodsPicture.Coins, good.Picture, name, ShopPrice.Text(good.Price));
    }

    partial void BuyNeedle(ushort bundle)
    {
        if (bundle is < 1 or > 5) return;
        var good = ShopGoods.Hooks[bundle - 1];
        var p = m_pMyChar!;
        if (p.m_dwMoney < good.Price)
        {
            if (bundle == 1) m_flagNoMoney = true;
            OnNoMoneyPopup("");
            return;
        }
        // The test above keeps this from going below zero; BuyItem's batch joins both saves.
        p.m_dwMoney -= good.Price;
        p.SaveMoney();
        p.m_wNeedle += good.Grant;
        p.SaveNeedle();
        SetTopUI();
    }

    partial void BuyFeed(ushort bundle)
    {
        if (bundle is < 1 or > 3) return;
        var good = ShopGoods.Feed[bundle - 1];
        var p = m_pMyChar!;
        if (p.m_dwMoney < good.Price)
        {
            m_flagNoMoney = true;
            OnNoMoneyPopup("");
            return;
        }
        p.m_dwMoney -= good.Price;
        p.SaveMoney();
        // Feed stock lives in the aqua slot manager, not the profile, hence its separate save.
        GlobalData.g_AquaSlotTemplateMgr.m_FishFood += good.Grant;
        GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
        SetTopUI();
    }
}
