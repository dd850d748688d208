/*
 * Binds one equipment item to a reusable list cell and plays the cell's tap and change effects.
 * UpdateData clears leftover effects, asks EquipmentLadder where the item stands, and shows at
 * most one marker for it. The markers then act as the cell's state: IsBuyable reads them back, and
 * both the price display and the tap handling depend on it, so they must be set first. OnClick
 * only reports the tapped cell through GlobalData and buys nothing itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Economy.Shop;

/// <summary>
/// A cell of the shop's equipment list: the item's picture, name, description, rank and price, with a marker for
/// an item sold, equipped or locked. Only the one buyable item reacts to a tap. Its widgets are wired in the cell
/// template "Prefabs/ItemCell".
/// </summary>
public sealed class ItemCell : UICell
{
    /// <summary>
    /// Grey is the price of a locked item; red and green tell whether the player's money covers a
    /// buyable one.
    /// </summary>
    public static readonly Color PriceGrey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color PriceRed = new(222f / 255f, 0f, 0f);
    public static readonly Color PriceGreen = new(0f, 159f / 255f, 82f / 255f);

    /// <summary>How long the cell button takes to change colour after a bind sets its default.</summary>
    public const float ButtonColorDuration = 0.2f;

    public GameObject? m_pSold;
    public GameObject? m_pEquip;
    public GameObject? m_pLock;
    public UIButton? m_pUIButtonSlot;
    public UISprite? m_pUISpriteIcon;
    public UILabel? m_pUILabelName;
    public UILabel? m_pUILabelDesc;
    public UILabel? m_pUILabelPrice;
    public GameObject? m_pUILabelPriceICon;
    public UILabel? m_pUILabelNumber;
    public TweenRotation? BtnRotate;
    public TweenAlpha? EffectAlpha1;
    public TweenAlpha? EffectAlpha2;

    /// <summary>
    /// Set by UpdateData and null until the first successful bind.
    /// </summary>
    public ItemCellData? m_pCellData;
    public ItemTemplate? m_pItemTemplate;
    public MyObject? m_pMyChar;

    /// <summary>No marker shows: the item directly after the equipped one.</summary>
    public bool IsBuyable => !Shows(m_pSold) && !Shows(m_pEquip) && !Shows(m_pLock);

    public override void UpdateData(ICellData data)
    {
        // Runs before the data check, so a reused cell drops the last item's rotation and glow
        // even when the new data is rejected.
        ResetEffects();
        m_pMyChar = SingleTon.MyChar;
        // Other data, or data without a template, ends the bind here and leaves the item fields,
        // markers and texts as they were.
        if (data is not ItemCellData cellData || cellData.m_pItemTemplate is not { } item) return;

        m_pCellData = cellData;
        m_pItemTemplate = item;
        var p = m_pMyChar;
        var kind = item.m_bClassify;
        if (EquipmentLadder.IsEquipmentKind(kind))
        {
            // With 1003 equipped, 1002 is Sold, 1003 Equipped, 1004 Buyable and 1005 Locked.
            // Buyable switches all three markers off, which is what IsBuyable looks for.
            var state = EquipmentLadder.StateOf(item.m_wRefID, EquipmentLadder.Equipped(p, kind));
            m_pSold?.SetActive(state == LadderState.Sold);
            m_pEquip?.SetActive(state == LadderState.Equipped);
            m_pLock?.SetActive(state == LadderState.Locked);
            if (m_pUILabelNumber != null)
                m_pUILabelNumber.Text = EquipmentLadder.Rank(item.m_wRefID, kind).ToString(CultureInfo.InvariantCulture);
        }

        // Worked out once, for both the affordability colour and the price text below.
        var price = ShopPrice.Of(item, p);
        if (!IsBuyable)
        {
            // Of the items that cannot be bought, only a locked one still shows its price; sold
            // and equipped ones hide it.
            var locked = Shows(m_pLock) && !Shows(m_pSold) && !Shows(m_pEquip);
            ShowPrice(locked);
            if (locked && m_pUILabelPrice != null) m_pUILabelPrice.Color = PriceGrey;
            SetPressBehaviours(false);
        }
        else
        {
            ShowPrice(true);
            // Money equal to the price is enough and shows green.
            if (m_pUILabelPrice != null) m_pUILabelPrice.Color = p.m_dwMoney < price ? PriceRed : PriceGreen;
            SetPressBehaviours(true);
        }
        // Comes after the button has been switched on or off, and applies to buyable and other
        // cells alike.
        SetButtonDefaultWhite();

        if (m_pUISpriteIcon != null) m_pUISpriteIcon.SpriteName = item.m_szItemIconPath;
        var language = SharedText.LanguageOf(p);
        SharedText.Set(m_pUILabelName, p, LanguageColumns.Pick(item.m_szName, language));
        // A line's description is built from its fourth data value and the player's unit setting,
        // not taken from the template's text columns.
        SharedText.Set(m_pUILabelDesc, p, kind == EquipmentLadder.Line
            ? LineLengthText.Of(item.m_wData[3], p.m_flagUSAUnit)
            : LanguageColumns.Pick(item.m_szDescription, language));
        if (m_pUILabelPrice != null) m_pUILabelPrice.Text = ShopPrice.Text(price);

        // The purchase popup and its animation find cells by the item id.
        GameObject.Name = item.m_wRefID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnClick()
    {
        // A cell that was never bound may show no marker and so look buyable; the template check
        // keeps it from sending. The receiver gets the GameObject, whose name is the item id.
        if (IsBuyable && m_pItemTemplate != null) GlobalData.SendUIItemEventResult(GameObject);
    }

    public void PlayClickEffect() => StartCoroutine(ClickEffect());

    public void PlayChangeEffect() => StartCoroutine(ChangeEffect());

    /// <summary>
    /// Shows the first glow for half a second from its beginning.
    /// </summary>
    private IEnumerator ClickEffect()
    {
        if (EffectAlpha1 == null) yield break;
        EffectAlpha1.ResetToBeginning();
        EffectAlpha1.Enabled = true;
        yield return new WaitForSeconds(0.5f);
        EffectAlpha1.Enabled = false;
    }

    /// <summary>
    /// The rotation starts at once, the first glow runs from 0.5 to 1 second, and the second from 1
    /// to 2 seconds. Each widget is checked separately, so a missing one does not shift the timing
    /// of the others.
    /// </summary>
    private IEnumerator ChangeEffect()
    {
        if (BtnRotate != null)
        {
            BtnRotate.ResetToBeginning();
            BtnRotate.Enabled = true;
        }
        yield return new WaitForSeconds(0.5f);
        if (EffectAlpha1 != null) EffectAlpha1.Enabled = true;
        yield return new WaitForSeconds(0.5f);
        if (EffectAlpha1 != null) EffectAlpha1.Enabled = false;
        if (EffectAlpha2 != null)
        {
            EffectAlpha2.ResetToBeginning();
            EffectAlpha2.Enabled = true;
        }
        yield return new WaitForSeconds(1.0f);
        if (EffectAlpha2 == null) yield break;
        EffectAlpha2.From = 0f;
        EffectAlpha2.To = 0f;
        EffectAlpha2.Enabled = false;
    }

    private void ResetEffects()
    {
        if (BtnRotate != null)
        {
            // Disabling the tween alone would leave the button at whatever angle it had reached,
            // so the rotation is also put back.
            BtnRotate.Transform.LocalRotation = Quaternion.Identity;
            BtnRotate.Enabled = false;
        }
        foreach (var effect in new[] { EffectAlpha1, EffectAlpha2 })
        {
            if (effect == null) continue;
            // Likewise, the sprite is made transparent by hand, since a stopped tween would leave
            // its last alpha visible.
            if (effect.GameObject.GetComponent<UISprite>() is { } sprite) sprite.Alpha = 0f;
            effect.Enabled = false;
        }
    }

    private void ShowPrice(bool show)
    {
        m_pUILabelPrice?.GameObject.SetActive(show);
        m_pUILabelPriceICon?.SetActive(show);
    }

    /// <summary>
    /// Switches the press scaling together with the button, so a cell that cannot be bought does
    /// not shrink or grow under a finger.
    /// </summary>
    private void SetPressBehaviours(bool on)
    {
        if (m_pUIButtonSlot == null) return;
        if (m_pUIButtonSlot.GameObject.GetComponent<UIButtonScale>() is { } scale) scale.Enabled = on;
        m_pUIButtonSlot.Enabled = on;
    }

    // The default colour is set at once, so a recycled cell never fades from its last item's tint.
    private void SetButtonDefaultWhite()
    {
        if (m_pUIButtonSlot == null) return;
        m_pUIButtonSlot.Duration = 0f;
        m_pUIButtonSlot.DefaultColor = Color.White;
        // Restored so that later colour changes of the button fade again.
        m_pUIButtonSlot.Duration = ButtonColorDuration;
    }

    /// <summary>
    /// Reads the marker's own flag, not whether its parents are active, so the state holds even
    /// while the list is hidden. An unwired marker counts as not shown.
    /// </summary>
    private static bool Shows(GameObject? marker) => marker != null && marker.ActiveSelf;
}
