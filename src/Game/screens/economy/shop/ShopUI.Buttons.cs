/*
 * Turns the name of a tapped object into a shop action. OnUIEventResult finds the name in a static
 * table whose handlers receive the ShopUI to act on, so the table holds no screen instance and
 * serves each one in turn. Buying a duel-coin good takes two taps: its own button runs an offer
 * step that opens the popup, then popup_ok_btn passes PurchaseKind to BuyItem. PurchaseKind stores
 * nothing and reads the answer from the panel that is visible, so the methods that show and hide
 * panels also decide what OK buys.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;

namespace Game.Screens.Economy.Shop;

// The button table: every name the shop answers, built on first use and kept for the run. Every tap plays the tap
// sound first and goes on to the base afterwards; a name the table lacks is logged on the way.
public sealed partial class ShopUI
{
    public const ushort TapSound = 4;
    public const ushort CloseSound = 6;

    /// <summary>The address the two Korean-only buttons open; none is set, so they show nothing.</summary>
    public string m_szCoolingOffUrl = "";

    /// <summary>
    /// Shared by all instances, so a handler must reach the screen through its parameter and never
    /// through a captured one.
    /// </summary>
    private static Dictionary<string, Action<ShopUI>>? _buttons;

    /// <summary>The names the shop answers (the base's shared names aside).</summary>
    public static IReadOnlyCollection<string> ButtonNamesOfShop => Buttons.Keys;

    /// <summary>
    /// Building on first use also lets the table read AdOfferButtons, a static field initialised
    /// further down; an initialiser on _buttons itself would run before that array exists.
    /// </summary>
    private static Dictionary<string, Action<ShopUI>> Buttons => _buttons ??= BuildButtons();

    public override void OnUIEventResult(GameObject? pObject)
    {
        // Without an object there is no name to look up, so neither the sound nor the base handler
        // runs.
        if (pObject == null) return;
        GlobalData.OnFXSoundPlay(TapSound, GameObject, 1f);
        if (Buttons.TryGetValue(pObject.Name, out var action)) action(this);
        else Log.Info("shop: no button named '" + pObject.Name + "'");
        // Runs for names found in the table too, so a name that the base also handles gets both
        // reactions.
        base.OnUIEventResult(pObject);
    }

    private static Dictionary<string, Action<ShopUI>> BuildButtons()
    {
        // Names match exactly, including case and spaces, as in "shop_Free Coin_btn" or
        // "CoolingOff_Btn". Renaming a scene object breaks its button without a compile error.
        var table = new Dictionary<string, Action<ShopUI>>(StringComparer.Ordinal)
        {
            ["back_btn"] = s => s.OnBackButton(),
            ["Select_OK_btn"] = s =>
            {
                // The select popup is shared, and m_wSelectType tells which question is open. For
                // any other type this handler does nothing.
                if (s.m_wSelectType == SelectTypePremiumLeave) s.CloseSelectPopup();
            },
            ["Select_Cancel_btn"] = s => s.CloseSelectPopup(),
            ["Premium_Close_btn"] = s => s.uiBaseSelectPopup(
                s.Message(s.m_pMyChar!.PackagePopupCount < 3 ? ShopTexts.MessagePremiumLeave : ShopTexts.MessagePremiumLastChance),
                SelectTypePremiumLeave),
            ["Premium_Buy_btn"] = _ => { },
            ["coin_shop_btn"] = s => s.ShowCoinShop(),
            ["M_coin_shop_btn"] = s => s.ShowDuelCoinShop(),
            ["shop_rod_btn"] = s => s.OpenEquipment(EquipmentLadder.Rod, ShopTexts.EquipmentTitle(EquipmentLadder.Rod)),
            ["shop_reel_btn"] = s => s.OpenEquipment(EquipmentLadder.Reel, ShopTexts.EquipmentTitle(EquipmentLadder.Reel)),
            ["shop_lure_btn"] = s => s.OpenEquipment(EquipmentLadder.Lure, ShopTexts.EquipmentTitle(EquipmentLadder.Lure)),
            ["shop_line_btn"] = s => s.OpenEquipment(EquipmentLadder.Line, ShopTexts.EquipmentTitle(EquipmentLadder.Line)),
            ["shop_hook_btn"] = s => s.OpenPanel(s.m_pHookSlot, ShopTexts.TitleHooks),
            ["shop_coin_btn"] = s => s.OpenPanel(s.m_pCoinSlot, ShopTexts.TitleCoins),
            ["shop_Feed_btn"] = s => s.OpenPanel(s.m_pFeedSlot, ShopTexts.TitleFeed),
            ["shop_Free Coin_btn"] = s => s.OpenAdOffers(),
            ["popup_ok_btn"] = s => s.BuyItem(s.PurchaseKind()),
            ["popup_CANCEL_btn"] = s =>
            {
                // Cancelling also has to release the list cell that was selected for the purchase;
                // BackButtonInput makes the same EnableSelectedCell call.
                s.CloseShopPopup();
                s.EnableSelectedCell();
            },
            ["NoMoney_ok_btn"] = s =>
            {
                // The popup closes first, then the player is taken to the coin packs.
                s.ClosePopup();
                s.ShowCoinPacksAfterNoMoney();
            },
            ["NoMoney_CANCEL_btn"] = s => s.ClosePopup(),
            ["shop_boat_btn"] = s => s.OfferBoat(),
            ["shop_capsule_s_time_btn"] = s => s.OfferCapsule(1),
            ["shop_capsule_xp_btn"] = s => s.OfferCapsule(2),
            ["shop_capsule_coin_btn"] = s => s.OfferCapsule(3),
            ["shop_PowerUP_btn"] = s => s.OfferBuff(1),
            ["shop_Reel_SpeedUP_btn"] = s => s.OfferBuff(2),
            ["shop_S_DamageUP_btn"] = s => s.OfferBuff(3),
            ["shop_LineUP_btn"] = s => s.OfferBuff(4),
            ["CoolingOff_Btn"] = s => s.OpenCoolingOffPage(),
            ["CoolingOff_Btn2"] = s => s.OpenCoolingOffPage(),
        };
        for (ushort n = 1; n <= 7; n++)
        {
            // A for loop has one variable for all its rounds, so a lambda capturing n would see
            // its final value, 8, on every button. The copy gives each handler its own number; the
            // loops below do the same.
            var offer = n;
            // The number follows AdOfferButtons, whose order differs from AdOffer.All: feed is
            // button 7 but All[2]. StartAdOffer therefore finds the offer by button name and not
            // by index.
            table[AdOfferButtons[n - 1]] = s => s.StartAdOffer(offer);
        }
        for (ushort n = 1; n <= 5; n++)
        {
            var bundle = n;
            // The bundle number is 1-based, like the digit in the widget name; Shop_IM_hook_03
            // offers bundle 3.
            table[$"Shop_IM_hook_0{n}"] = s => s.OfferNeedle(bundle);
        }
        for (ushort n = 1; n <= 3; n++)
        {
            var bundle = n;
            table[$"Shop_IM_feed_0{n}"] = s => s.OfferFeed(bundle);
        }
        for (ushort n = 1; n <= 6; n++)
        {
            var pack = n;
            // Unlike the bundles above, a pack has no offer step here: BuyCoinPack tests the coin
            // bound, connection and sign-in, then starts the store purchase.
            table[$"Shop_IM_coin_0{n}"] = s => s.BuyCoinPack(pack);
        }
        for (var n = 1; n <= 6; n++)
        {
            var index = n;
            // These buttons only write a log line; being in the table keeps them from being logged
            // as unknown names.
            table[$"Shop_IM_Buff_0{n}"] = _ => Log.Info("adbuff click index : " + index);
        }
        return table;
    }

    /// <summary>The advertisement offers' buttons, in offer order 1-7.</summary>
    public static readonly string[] AdOfferButtons =
    [
        "Shop_IM_Ad_Coin", "Shop_IM_Ad_Needle", "Shop_IM_Ad_StkCapsule", "Shop_IM_Ad_XpCapsule",
        "Shop_IM_Ad_CoinCapsule", "Shop_IM_Ad_Mcoin", "Shop_IM_Ad_Feed",
    ];

    /// <summary>What the purchase popup's OK buys: 1 equipment, 2 hooks, 3 feed, 4 a duel-coin good, else 0.</summary>
    private ushort PurchaseKind()
    {
        // The first visible panel wins, so the order matters if two are showing at once. The
        // duel-coin list comes last and stands for all its goods; which of them was offered is
        // kept in m_wBCoinNum.
        if (Shows(m_pPanel)) return 1;
        if (Shows(m_pHookSlot)) return 2;
        if (Shows(m_pFeedSlot)) return 3;
        return Shows(m_pMultiShopList) ? (ushort)4 : (ushort)0;
    }

    /// <summary>
    /// Each tab has an "off" object for its unselected look. The open tab hides its own and shows
    /// the other's, so exactly one is switched on.
    /// </summary>
    private void ShowCoinShop()
    {
        m_pUITitle?.SetActive(false);
        m_pMultiShopList?.SetActive(false);
        m_pCoinShopList?.SetActive(true);
        _duelTabOff?.SetActive(true);
        _coinTabOff?.SetActive(false);
        m_isShowBCoin = false;
        SetTopUI();
    }

    private void ShowDuelCoinShop()
    {
        m_pUITitle?.SetActive(false);
        m_pCoinShopList?.SetActive(false);
        m_pMultiShopList?.SetActive(true);
        _coinTabOff?.SetActive(true);
        _duelTabOff?.SetActive(false);
        InitMCoinShop();
    }

    /// <summary>
    /// Hides the places a purchase can start from and opens the coin pack slot under its own title.
    /// ReturnToCategoryList later hides the slot and switches the shop and its coin list back on.
    /// </summary>
    private void ShowCoinPacksAfterNoMoney()
    {
        foreach (var hidden in new[] { m_pMultiShop, m_pCoinShopList, m_pPanel, m_pHookSlot, m_pFeedSlot })
            hidden?.SetActive(false);
        m_pCoinSlot?.SetActive(true);
        m_pUITitle?.SetActive(true);
        SetTitle(ShopTexts.TitleCoins);
    }

    private void OpenCoolingOffPage()
    {
        if (m_szCoolingOffUrl.Length > 0) Application.OpenURL(m_szCoolingOffUrl);
    }
}
