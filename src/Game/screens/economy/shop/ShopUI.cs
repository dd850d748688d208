using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Screens.Economy.Shop.Art;

namespace Game.Screens.Economy.Shop;

/// <summary>
/// The shop (scene "Shop"): the coin shop's category list, the duel-coin shop's goods, and one panel at a time
/// under a title bar (equipment, hooks, coin packs, feed, free rewards), with the purchase, no-money, yes/no,
/// shared message and gift reward popups over any view. Other screens open it on a panel through the profile's
/// entry flags; it always leaves towards the profile's back target.
/// <para>
/// Split by concern: ShopUI.Entry.cs (first frame), ShopUI.Buttons.cs (button table), ShopUI.Back.cs (back key and
/// leaving), ShopUI.Popups.cs, ShopUI.Equipment.cs (the item list and its purchase), ShopUI.Goods.cs (the other
/// goods and the offers).
/// </para>
/// </summary>
public sealed partial class ShopUI : UIBase, IGlobalPopupScreen
{
    /// <summary>Kind of the yes/no popup that asks about leaving the premium pack offer.</summary>
    public const ushort SelectTypePremiumLeave = 101;

    public ushort m_wSelectType;
    public ushort m_wItemID;
    public ushort m_wNeedleNum;
    public ushort m_wFeedNum;
    public ushort m_wBCoinNum;
    public bool m_flagADPopup;
    public bool m_flagNoMoney;
    public bool GlobalPopup_Open;
    public UITapArea? ShopItemBoxColider;
    public ItemCell? SelectItemAni;
    public ItemCell? NextItemAni;

    public GameObject? m_pMultiShop;
    public GameObject? m_pCoinShopList;
    public GameObject? m_pMultiShopList;
    public GameObject? m_pPanel;
    public GameObject? m_pHookSlot;
    public GameObject? m_pCoinSlot;
    public GameObject? m_pFeedSlot;
    public GameObject? m_pAdBuffSlot;
    public GameObject? m_pBigSale;
    public GameObject? m_pUITitle;
    public UILabel? m_pUILabelTitle;
    public GameObject? m_pShopPopup;
    public GameObject? m_pNoMoneyPopup;
    public GameObject? m_pSelectPopup;
    public GameObject? m_pTutorialPopup;
    public GameObject? m_pPurchaseBack;
    public GameObject? m_pUIButtonCoolingOff;
    public GameObject? m_pUIButtonCoolingOff2;
    public GameObject? m_pGlobalPopup;

    /// <summary>The item list of the equipment panel.</summary>
    public UICellList? m_pGrid;

    private GameObject? _coinTabOff;
    private GameObject? _duelTabOff;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShopAtlas.Install();
        RegisterStartCallBack(1);
        var p = m_pMyChar!;
        p.m_pUI = this;

        FindWidgets();
        foreach (var hidden in new[]
                 {
                     m_pSelectPopup, _coinTabOff, m_pBigSale, m_pUITitle, m_pPurchaseBack, m_pMultiShopList, m_pPanel,
                     m_pHookSlot, m_pCoinSlot, m_pFeedSlot, m_pAdBuffSlot, m_pShopPopup, m_pNoMoneyPopup,
                 })
            hidden?.SetActive(false);
        _duelTabOff?.SetActive(true);

        PremiumTimeCheck();
        InitMCoinShop();
        FillFixedTexts(p);
        FillAdOfferTexts(p);
        FillCoinPackNames();

        var korean = p.m_wLanguage == 0;
        m_pUIButtonCoolingOff?.SetActive(korean);
        m_pUIButtonCoolingOff2?.SetActive(korean);
    }

    private void FindWidgets()
    {
        m_pMultiShop = GetUIGameObject(ShopWidgets.TabBar);
        m_pCoinShopList = GetUIGameObject(ShopWidgets.CoinShopList);
        m_pMultiShopList = GetUIGameObject(ShopWidgets.DuelShopList);
        m_pPanel = GetUIGameObject(ShopWidgets.EquipmentPanel);
        m_pGrid = GetUIGameObject(ShopWidgets.ItemGrid)?.GetComponent<UICellList>();
        m_pHookSlot = GetUIGameObject(ShopWidgets.HookSlot);
        m_pCoinSlot = GetUIGameObject(ShopWidgets.CoinSlot);
        m_pFeedSlot = GetUIGameObject(ShopWidgets.FeedSlot);
        m_pAdBuffSlot = GetUIGameObject(ShopWidgets.AdBuffSlot);
        m_pBigSale = GetUIGameObject(ShopWidgets.BigSale);
        m_pUITitle = GetUIGameObject(ShopWidgets.TitleBar);
        m_pUILabelTitle = GetUIGameObject(ShopWidgets.TitleLabel)?.GetComponent<UILabel>();
        m_pShopPopup = GetUIGameObject(ShopWidgets.ShopPopup);
        m_pNoMoneyPopup = GetUIGameObject(ShopWidgets.NoMoneyPopup);
        m_pSelectPopup = GetUIGameObject(ShopWidgets.SelectPopup);
        m_pTutorialPopup = GetUIGameObject(ShopWidgets.TutorialPopup);
        m_pPurchaseBack = GetUIGameObject(ShopWidgets.PurchaseBack);
        m_pUIButtonCoolingOff = GetUIGameObject(ShopWidgets.CoolingOff);
        m_pUIButtonCoolingOff2 = GetUIGameObject(ShopWidgets.CoolingOff2);
        _coinTabOff = GetUIGameObject(ShopWidgets.CoinTabOff);
        _duelTabOff = GetUIGameObject(ShopWidgets.DuelTabOff);
    }

    private void FillFixedTexts(MyObject p)
    {
        foreach (var (widget, id, text) in ShopTexts.FixedTexts)
            SetLabel(widget, id == 0 ? text : UIText(id) + text);
        SetLabel(ShopTexts.LineBuffLabel, UIText(ShopTexts.LineBuffText) + ShopTexts.LineBuffUnit(p.m_flagUSAUnit));
    }

    /// <summary>An interface text in the player's language.</summary>
    private string UIText(ushort id) => SharedText.Ui(m_pMyChar, id);

    private void SetLabel(string widget, string text) => ShowText(GetUIGameObject(widget)?.GetComponent<UILabel>(), text);

    /// <summary>A text in the player's language, shaped for its script.</summary>
    private void ShowText(UILabel? label, string text) => SharedText.Set(label, m_pMyChar, text);

    private void SetTitle(ushort textId)
    {
        if (m_pUILabelTitle != null) m_pUILabelTitle.Text = UIText(textId);
    }

    /// <summary>Every id goes on to the base unchanged; the first-frame call (id 1) does nothing more.</summary>
    public override void OnCallBackResult(int nValue, object? pObject) => base.OnCallBackResult(nValue, pObject);

    /// <summary>Shows the backdrop that blocks input while a store purchase runs.</summary>
    public void OnPurchase(bool flag) => m_pPurchaseBack?.SetActive(flag);

    private static bool Shows(GameObject? go) => go != null && go.ActiveSelf;

    private static void LogShop(string message) => Log.Info(message);
}
