using Engine.Diagnostics;
using Engine.Mathematics;
using Game.Core;
using Game.Platform;

namespace Game.Screens.Economy.Shop;

// The back button and the back key: from a panel back to the category list, from a list out of the shop.
public sealed partial class ShopUI
{
    /// <summary>The smelting tutorial is due (2) once every kind is upgraded, unless it was done (3).</summary>
    public const int SmeltingDue = 2;
    public const int SmeltingDone = 3;

    public const float AdShopBackDelay = 0.4f;

    public override void BackButtonInput()
    {
        base.BackButtonInput();
        EnableSelectedCell();
        if (ActiveShopPopup()) CloseShopPopup();
        else if (ActivePopup()) ClosePopup();
        else if (ActiveGlobalPopup()) CloseGlobalPopup();
        else if (Shows(m_pTutorialPopup)) m_pTutorialPopup!.SetActive(false);
        else OnBackButton();
    }

    public void OnBackButton()
    {
        var p = m_pMyChar!;
        if (p.m_flagCheckNeedle || p.m_flagCheckCoin)
        {
            p.m_flagCheckNeedle = false;
            p.m_flagCheckCoin = false;
            LeaveShop();
            return;
        }

        if (!Shows(m_pCoinShopList) && !Shows(m_pMultiShopList))
        {
            if (p.isBigSale) HideBigSaleBanner();
            if (Shows(m_pAdBuffSlot))
            {
                if (GameRandom.Range(0, 2) != 0)
                {
                    ADShopBack();
                    return;
                }
                LogShop("AdNet_ShopExit");
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
                Invoke(nameof(ADShopBack), AdShopBackDelay);
                return;
            }
            ReturnToCategoryList();
            return;
        }

        if (EquipmentLadder.AllUpgraded(p) && p.m_flagSmelting != SmeltingDone)
        {
            p.m_flagSmelting = SmeltingDue;
            p.SaveFlagSmelting();
        }
        Log.Info("EXit");
        LeaveShop();
    }

    /// <summary>After the offers: out of the shop when it was opened only for them, else back to the list.</summary>
    public void ADShopBack()
    {
        var p = m_pMyChar!;
        if (p.m_flagViewShopAD)
        {
            p.m_flagViewShopAD = false;
            LeaveShop();
            return;
        }
        ReturnToCategoryList();
    }

    private void ReturnToCategoryList()
    {
        uiBaseOffBlur();
        m_pTutorialPopup?.SetActive(false);
        foreach (var hidden in new[] { m_pHookSlot, m_pCoinSlot, m_pFeedSlot, m_pAdBuffSlot, m_pUITitle, m_pPanel })
            hidden?.SetActive(false);
        _duelTabOff?.SetActive(true);
        m_pMultiShop?.SetActive(true);
        m_pCoinShopList?.SetActive(true);
        SetTitle(ShopTexts.TitleShop);
    }

    private void LeaveShop() => GlobalData.OnNextScene(m_pMyChar!.m_szBackSceneName, false, "");
}
