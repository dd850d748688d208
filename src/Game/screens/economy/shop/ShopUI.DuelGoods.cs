/*
 * Sells the goods paid for with duel coins, under one numbering: 1 is the next boat, 2-4 are
 * capsules and 5-8 are buffs. OnBCoinPopup tests the good's limit, remembers its number in
 * m_wBCoinNum and opens the popup; BuyBCoin then tests the balance, charges, grants and redraws.
 * Each change to the player is followed at once by its own save call. FillBoatRow and SetBuffSlot
 * draw the rows from the same counters and prices that the purchase uses.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Economy.Shop;

// The duel-coin goods: the next boat, capsule bundles and buff levels, with their rows on the duel-coin list.
public sealed partial class ShopUI
{
    public const string MaxText = "MAX";
    /// <summary>
    /// Name of the icon object directly under a price label; it is hidden whenever the label reads
    /// "MAX", so no coin stands beside a word.
    /// </summary>
    public const string DuelCoinIcon = "b_coin_icon";

    partial void OfferBoat() => OnBCoinPopup(1);

    /// <summary>
    /// Capsule kinds 1-3 become goods 2-4.
    /// </summary>
    partial void OfferCapsule(ushort kind) => OnBCoinPopup((ushort)(1 + kind));

    /// <summary>
    /// Buff kinds 1-4 become goods 5-8.
    /// </summary>
    partial void OfferBuff(ushort kind) => OnBCoinPopup((ushort)(4 + kind));

    /// <summary>Offer step of duel-coin good 1 (boat), 2-4 (capsules) or 5-8 (buffs): its limit, then the popup.</summary>
    public void OnBCoinPopup(ushort wNum)
    {
        var p = m_pMyChar!;
        if (wNum == 1)
        {
            // Refused when the last boat is owned or the item table has no record for the next id.
            if (p.m_wBoat >= ShopGoods.LastBoat || NextBoat(p) is not { } boat)
            {
                ShowMessage(MessageLimit);
                return;
            }
            // Set only after the limit test has passed, so a refused offer leaves the earlier
            // number in place. A number outside 1-8 matches no branch and does nothing.
            m_wBCoinNum = wNum;
            OpenGoodsPopup(GoodsPicture.Boat, boat.m_szItemIconPath, ItemName(boat), ShopPrice.Text(boat.m_dwCost));
        }
        else if (wNum is >= 2 and <= 4)
        {
            // The whole bundle has to fit: a stock of 989 may grow to 999, while 990 would reach
            // 1000 and is refused.
            if (CapsuleStock(p, wNum - 1) + ShopGoods.CapsuleBundle > ShopGoods.CapsuleBound)
            {
                ShowMessage(MessageLimit);
                return;
            }
            m_wBCoinNum = wNum;
            // Good 2 is the first entry of the zero-based array, hence the 2 taken off here
            // against the 1 taken off for CapsuleStock, whose kinds start at 1.
            var capsule = ShopGoods.Capsules[wNum - 2];
            OpenGoodsPopup(GoodsPicture.DuelCoins, capsule.Picture, UIText(capsule.NameId),
                ShopGoods.CapsulePrice.ToString(CultureInfo.InvariantCulture));
        }
        else if (wNum is >= 5 and <= 8)
        {
            var counter = BuffCounter(p, wNum - 4);
            // A buff can't be raised above the player's level: at level 12 a counter of 11 may
            // still rise, 12 may not.
            if (counter >= p.m_wLevel)
            {
                ShowMessage(MessageLimit);
                return;
            }
            m_wBCoinNum = wNum;
            var buff = ShopGoods.Buffs[wNum - 5];
            OpenGoodsPopup(GoodsPicture.DuelCoins, buff.Picture, UIText(buff.NameId),
                ShopGoods.BuffPrice(counter).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Charges for a good and grants it. The capsule and buff limits are tested in OnBCoinPopup and
    /// not repeated here, so a caller has to go through that step first. Too few duel coins give a
    /// message and leave the player's data unchanged.
    /// </summary>
    partial void BuyBCoin(ushort good)
    {
        var p = m_pMyChar!;
        if (good == 1)
        {
            // The boat is looked up afresh from the one owned now, and without a next one nothing
            // is charged.
            if (NextBoat(p) is not { } boat) return;
            FillGoodsPopup(GoodsPicture.Boat, boat.m_szItemIconPath, ItemName(boat),
                boat.m_dwCost.ToString(CultureInfo.InvariantCulture));
            if (p.m_dwMultiMoney < boat.m_dwCost)
            {
                ShowMessage(MessageNoDuelCoins);
                return;
            }
            p.m_dwMultiMoney -= boat.m_dwCost;
            p.SaveMultiMoney();
            // Boat ids are consecutive, so owning the next boat means adding one; 5003 becomes
            // 5004.
            p.m_wBoat++;
            p.SaveBoat();
            InitMCoinShop();
            // Logged in English whatever the player's language, so one boat has one name in the
            // analytics.
            LogShop("Buy Boat : " + LanguageColumns.Pick(boat.m_szName, LanguageColumns.English));
        }
        else if (good is >= 2 and <= 4)
        {
            if (p.m_dwMultiMoney < ShopGoods.CapsulePrice)
            {
                ShowMessage(MessageNoDuelCoins);
                return;
            }
            p.m_dwMultiMoney -= ShopGoods.CapsulePrice;
            p.SaveMultiMoney();
            AddCapsules(p, good - 1);
            SetTopUI();
            LogShop(ShopGoods.Capsules[good - 2].Analytics);
        }
        else if (good is >= 5 and <= 8)
        {
            var kind = good - 4;
            // Read before RaiseBuff, because the price depends on the counter: at counter 3 the
            // level costs 40, and once raised the next one costs 50.
            var price = ShopGoods.BuffPrice(BuffCounter(p, kind));
            if (p.m_dwMultiMoney < price)
            {
                ShowMessage(MessageNoDuelCoins);
                return;
            }
            p.m_dwMultiMoney -= price;
            p.SaveMultiMoney();
            RaiseBuff(p, kind);
            SetTopUI();
            // Redraws after the raise so that the row shows the new counter and the next price, or
            // "MAX" if the player's level is now reached.
            SetBuffSlot();
        }
    }

    partial void FillBoatRow()
    {
        var p = m_pMyChar!;
        var last = p.m_wBoat >= ShopGoods.LastBoat;
        // The row shows the boat for sale, not the one owned: with 5003 it shows 5004. Once the
        // last is owned it stays on that boat and marks it "MAX".
        var record = GlobalData.g_ItemTemplateMgr.GetTemplate(last ? ShopGoods.LastBoat : (ushort)(p.m_wBoat + 1));
        var price = GetUIGameObject("Shop_Boat_coin_Label");
        ShowText(price?.GetComponent<UILabel>(), last || record == null ? MaxText : ShopPrice.Text(record.m_dwCost));
        price?.Transform.Find(DuelCoinIcon)?.GameObject.SetActive(!last && record != null);
        // Without a record the price already reads "MAX"; picture, name and description keep what
        // they showed before.
        if (record == null) return;
        SetSprite("Shop_Boat_img", record.m_szItemIconPath);
        SetLabel("Shop_Boat_Label", ItemName(record));
        SetLabel("Shop_Boat_buff_Label", LanguageColumns.Pick(record.m_szDescription, SharedText.LanguageOf(p)));
    }

    // A buff whose level has reached the player's shows "MAX" and no price, since its purchase is refused.
    partial void SetBuffSlot()
    {
        var p = m_pMyChar!;
        for (var kind = 1; kind <= 4; kind++)
        {
            var buff = ShopGoods.Buffs[kind - 1];
            var counter = BuffCounter(p, kind);
            // This only switches a tap area on, never off. A buff at its limit can still be tapped
            // if its area is enabled, and OnBCoinPopup answers with the limit message.
            if (counter < p.m_wLevel && GetUIGameObject(buff.Button)?.GetComponent<UITapArea>() is { } area)
                area.Enabled = true;
            // Counter 3 at player level 12 reads "3/12Lv.".
            SetLabel(buff.CounterLabel,
                counter.ToString(CultureInfo.InvariantCulture) + "/" + p.m_wLevel.ToString(CultureInfo.InvariantCulture) + "Lv.");
            var reached = counter >= p.m_wLevel;
            var price = GetUIGameObject(buff.PriceLabel);
            ShowText(price?.GetComponent<UILabel>(),
                reached ? MaxText : ShopGoods.BuffPrice(counter).ToString(CultureInfo.InvariantCulture));
            price?.Transform.Find(DuelCoinIcon)?.GameObject.SetActive(!reached);
        }
    }

    /// <summary>
    /// Gives null both after the last boat and when the lookup finds no record, so callers need a
    /// single test.
    /// </summary>
    private static ItemTemplate? NextBoat(MyObject p) =>
        p.m_wBoat >= ShopGoods.LastBoat ? null : GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)(p.m_wBoat + 1));

    private string ItemName(ItemTemplate item) => LanguageColumns.Pick(item.m_szName, SharedText.LanguageOf(m_pMyChar));

    /// <summary>
    /// Kinds follow ShopGoods.Capsules, counted from 1; anything but 1 or 2 is read as coins.
    /// AddCapsules must keep the same mapping, or the limit would be tested on one stock and
    /// another one filled.
    /// </summary>
    private static uint CapsuleStock(MyObject p, int kind) => kind switch
    {
        1 => p.CapsuleItemSTime,
        2 => p.CapsuleItemXP,
        _ => p.CapsuleItemCoin,
    };

    private static void AddCapsules(MyObject p, int kind)
    {
        switch (kind)
        {
            case 1:
                p.CapsuleItemSTime += ShopGoods.CapsuleBundle;
                p.SaveCapsuleItemSTime();
                break;
            case 2:
                p.CapsuleItemXP += ShopGoods.CapsuleBundle;
                p.SaveCapsuleItemXP();
                break;
            default:
                p.CapsuleItemCoin += ShopGoods.CapsuleBundle;
                p.SaveCapsuleItemCoin();
                break;
        }
    }

    /// <summary>
    /// Kinds follow ShopGoods.Buffs, counted from 1, with line length as the fallback. Offer,
    /// price, row and RaiseBuff all rely on this order.
    /// </summary>
    internal static uint BuffCounter(MyObject p, int kind) => kind switch
    {
        1 => p.m_PowerUpCounter,
        2 => p.m_ReelSpeedUpConuter,
        3 => p.m_SDamageUpCounter,
        _ => p.m_LineUpCounter,
    };

    /// <summary>
    /// Raising the counter is all a level needs, since BuffPrice works out the next price from it:
    /// counter 8 costs 90, and from 9 on the price stays at 100.
    /// </summary>
    private static void RaiseBuff(MyObject p, int kind)
    {
        switch (kind)
        {
            case 1:
                p.m_PowerUpCounter++;
                p.SavePowerUpCounter();
                break;
            case 2:
                p.m_ReelSpeedUpConuter++;
                p.SaveReelSpeedUpCounter();
                break;
            case 3:
                p.m_SDamageUpCounter++;
                p.SaveSDamageUpCounter();
                break;
            default:
                p.m_LineUpCounter++;
                p.SaveLineUpCounter();
                break;
        }
    }
}
