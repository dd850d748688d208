using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Economy.Shop;

// The equipment panel: the item list of one kind, the purchase popup for the buyable item, the purchase and its
// animation. Every price shown, tested and charged is the one price of ShopPrice.
public sealed partial class ShopUI
{
    /// <summary>The list scrolls by this many items per whole drag amount to bring the equipped item into view.</summary>
    public const float ItemsPerDragAmount = 20f;

    public const float AnimationStep = 0.5f;

    /// <summary>Fills the list with the shop's items of a kind and, for equipment, scrolls the equipped one into view.</summary>
    public void SetGrid(byte bClassify)
    {
        if (m_pGrid == null) return;
        var scroll = m_pGrid.Transform.Parent?.GameObject.GetComponent<UIScrollView>();
        if (scroll != null)
        {
            scroll.Panel.ClipOffset = Vector2.Zero;
            scroll.Transform.LocalPosition = Vector3.Zero;
        }
        m_pGrid.ClearData();
        foreach (var item in GlobalData.g_ItemTemplateMgr.GetShopList(bClassify))
            m_pGrid.AddData(new ItemCellData { m_pItemTemplate = item });
        m_pGrid.Refresh();

        if (!EquipmentLadder.IsEquipmentKind(bClassify)) return;
        var equipped = EquipmentLadder.Equipped(m_pMyChar!, bClassify);
        var amount = (float)(equipped - EquipmentLadder.KindBase(bClassify)) / ItemsPerDragAmount;
        if (scroll != null)
        {
            scroll.SetDragAmount(0f, amount);
            AlignToRow(scroll, m_pGrid.CellHeight);
        }
        m_pGrid.Refresh();
    }

    // With two items a row, an odd step of the drag amount stops half-way through a row and cuts the equipped
    // item in two; the list stops at the start of that row instead.
    private static void AlignToRow(UIScrollView scroll, float rowHeight)
    {
        var scrolled = scroll.ContentBounds().YMax - scroll.Panel.FinalClipRect.YMax;
        var intoRow = scrolled % rowHeight;
        if (scrolled > 0f && intoRow > 0.5f) scroll.MoveRelative(new Vector2(0f, -intoRow));
    }

    /// <summary>A buyable cell was tapped: the purchase popup for its item.</summary>
    public override void OnUIItemEventResult(GameObject pObject)
    {
        base.OnUIItemEventResult(pObject);
        if (!ushort.TryParse(pObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ||
            GlobalData.g_ItemTemplateMgr.GetTemplate(id) is not { } item)
        {
            Log.Warning("shop: cell '" + pObject.Name + "' names no item; no purchase offered");
            return;
        }

        ShopItemBoxColider = pObject.GetComponent<UITapArea>();
        if (ShopItemBoxColider != null) ShopItemBoxColider.Enabled = false;

        SetSprite(ShopWidgets.ShopPopupCurrency, "IC_coin");
        ShowPopupPicture(ShopWidgets.ShopPopupCoinPicture);
        SetLabel(ShopWidgets.ShopPopupMessage, Message(ShopTexts.MessageBuyEquipment));
        m_pShopPopup?.SetActive(true);
        uiBaseOnBlur(PopupBlurDepth);
        PlayTween(ShopWidgets.ShopPopupImage);
        GlobalData.OnFXSoundPlay(TapSound, GameObject, 1f);

        var p = m_pMyChar!;
        SetLabel(ShopWidgets.ShopPopupName, LanguageColumns.Pick(item.m_szName, SharedText.LanguageOf(p)));
        SetSprite(ShopWidgets.ShopPopupCoinPicture, item.m_szItemIconPath);
        SetLabel(ShopWidgets.ShopPopupPrice, ShopPrice.Text(ShopPrice.Of(item, p)));

        m_wItemID = id;
        SelectItemAni = pObject.GetComponent<ItemCell>();
        NextItemAni = GameObject.Find(((ushort)(id + 1)).ToString(CultureInfo.InvariantCulture))?.GetComponent<ItemCell>();
    }

    /// <summary>
    /// The purchase popup's OK: 1 equipment, 2 hooks, 3 feed, 4 a duel-coin good; every kind closes the popup first.
    /// The price and the goods are saved in one write, so that a crash never takes the coins without the goods.
    /// </summary>
    public void BuyItem(ushort wType)
    {
        using var save = SecurityPlayerPrefs.Batch();
        switch (wType)
        {
            case 1:
                BuyEquipment();
                break;
            case 2:
                CloseShopPopup();
                BuyNeedle(m_wNeedleNum);
                break;
            case 3:
                CloseShopPopup();
                BuyFeed(m_wFeedNum);
                break;
            case 4:
                CloseShopPopup();
                BuyBCoin(m_wBCoinNum);
                break;
            default:
                CloseShopPopup();
                break;
        }
    }

    private void BuyEquipment()
    {
        var item = GlobalData.g_ItemTemplateMgr.GetTemplate(m_wItemID);
        CloseShopPopup();
        if (item == null)
        {
            Log.Warning("shop: no item " + m_wItemID + " to buy");
            EnableSelectedCell();
            return;
        }

        var p = m_pMyChar!;
        var price = ShopPrice.Of(item, p);
        if (p.m_dwMoney < price)
        {
            EnableSelectedCell();
            SetLabel(ShopWidgets.NoMoneyText, Message(ShopTexts.MessageNoCoins));
            m_pNoMoneyPopup?.SetActive(true);
            uiBaseOnBlur(PopupBlurDepth);
            PlayTween(ShopWidgets.NoMoneyTween);
            return;
        }

        EquipmentLadder.Equip(p, m_wItemID);
        p.m_dwMoney -= price;
        SetTopUI();
        p.SaveMoney();
        p.SaveItem();
        StartCoroutine(AnimatorComplete());
    }

    /// <summary>The click effect on the bought cell, the change effect on the next, then the list binds anew.</summary>
    public IEnumerator AnimatorComplete()
    {
        SelectItemAni?.PlayClickEffect();
        yield return new WaitForSeconds(AnimationStep);
        if (NextItemAni != null)
        {
            NextItemAni.PlayChangeEffect();
            yield return new WaitForSeconds(AnimationStep);
        }
        EnableSelectedCell();
        m_pMyChar!.SetStats();
        var bought = GameObject.Find(m_wItemID.ToString(CultureInfo.InvariantCulture))?.GetComponent<ItemCell>();
        bought?.m_pSold?.SetActive(true);
        m_pGrid?.Refresh();
    }

    /// <summary>The cell that opened the purchase popup takes taps again.</summary>
    private void EnableSelectedCell()
    {
        if (ShopItemBoxColider != null && !EngineObject.IsDestroyed(ShopItemBoxColider)) ShopItemBoxColider.Enabled = true;
    }

    private void ShowPopupPicture(string shown)
    {
        foreach (var picture in new[]
                 {
                     ShopWidgets.ShopPopupCoinPicture, ShopWidgets.ShopPopupDuelPicture, ShopWidgets.ShopPopupBoatPicture,
                 })
            GetUIGameObject(picture)?.SetActive(picture == shown);
    }

    private void SetSprite(string widget, string spriteName)
    {
        if (GetUIGameObject(widget)?.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = spriteName;
    }
}
