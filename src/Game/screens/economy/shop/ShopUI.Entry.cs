using Engine.Core;
using Engine.Input;
using Game.Core;

namespace Game.Screens.Economy.Shop;

// The first frame opens the panel that the entry flags ask for; the per-frame step closes the message popups on
// the next touch.
public sealed partial class ShopUI
{
    /// <summary>The premium pack offer counts up to this many openings a day.</summary>
    public const ushort PremiumOffersPerDay = 2;

    public const ushort PremiumOfferLevel = 5;

    protected override void Start()
    {
        base.Start();
        var p = m_pMyChar!;
        LogShop("screen Shop");

        if (p.m_flagCheckNeedle)
        {
            OpenPanel(m_pHookSlot, ShopTexts.TitleHooks);
            HideBigSaleBanner();
        }
        else if (p.m_flagCheckCoin)
        {
            OpenPanel(m_pCoinSlot, ShopTexts.TitleCoins);
            HideBigSaleBanner();
        }
        else if (p.m_flagCheckFeed)
        {
            OpenPanel(m_pFeedSlot, ShopTexts.TitleFeed);
            p.m_flagCheckFeed = false;
        }
        if (p.m_flagViewShopAD) OpenAdOffers();
        if (p.m_flagBackNoNeedle)
        {
            OpenPanel(m_pHookSlot, ShopTexts.TitleHooks);
            p.m_flagBackNoNeedle = false;
        }

        m_pTutorialPopup?.SetActive(false);
        SetFreeCoinTime();
        SetBuffSlot();

        if (p.BigSaleShopMove)
        {
            // The sale is on before the list binds, so its first cells already show sale prices.
            p.BigSaleChance = 1;
            p.isBigSale = true;
            p.BigSaleShopMove = false;
            OpenEquipment(EquipmentLadder.Rod, ShopTexts.TitleBigSale);
        }

        if (!p.m_flagViewShopAD && !p.m_flagCheckNeedle && !p.m_flagCheckCoin && !p.m_flagCheckFeed &&
            p.PackagePopupCount <= PremiumOffersPerDay && p.m_wLevel >= PremiumOfferLevel)
        {
            p.PackagePopupCount++;
            p.SavePackagePopupCount();
        }
    }

    protected override void Update()
    {
        base.Update();
        CountDownAdOffers();
        if (!Input.GetMouseButtonDown(0)) return;
        if (GlobalPopup_Open)
        {
            GlobalPopup_Open = false;
            CloseGlobalPopupWithSound();
        }
        if (m_flagADPopup)
        {
            m_flagADPopup = false;
            CloseGlobalPopupWithSound();
        }
        if (Shows(m_pTutorialPopup)) m_pTutorialPopup!.SetActive(false);
    }

    /// <summary>Hides both lists, shows a panel and the title bar with its title; other panels stay as they are.</summary>
    private void OpenPanel(GameObject? panel, ushort titleId)
    {
        m_pMultiShop?.SetActive(false);
        m_pCoinShopList?.SetActive(false);
        panel?.SetActive(true);
        m_pUITitle?.SetActive(true);
        SetTitle(titleId);
    }

    /// <summary>The equipment panel on one kind; rods carry the big-sale banner while the sale runs.</summary>
    private void OpenEquipment(byte kind, ushort titleId)
    {
        OpenPanel(m_pPanel, titleId);
        if (kind == EquipmentLadder.Rod && m_pMyChar!.isBigSale) m_pBigSale?.SetActive(true);
        SetGrid(kind);
    }

    private void OpenAdOffers()
    {
        OpenPanel(m_pAdBuffSlot, ShopTexts.TitleFreeRewards);
        RefreshAdOffers();
    }

    private void HideBigSaleBanner()
    {
        if (Shows(m_pBigSale)) m_pBigSale!.SetActive(false);
    }
}
