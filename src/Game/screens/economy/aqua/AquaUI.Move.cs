/*
 * Moves the selected fish to another tank, buying that tank first if needed. The popup is filled
 * from the tank records, a row tap stores the choice in m_SelectMoveAqua, and OK either moves the
 * fish, reports a full tank or asks for the price. The purchase waits in m_BuyAquaIndex while the
 * confirmation popup is open and is carried out by ConfirmBuyTank. Both ways end in MoveFish,
 * which changes the fish, rebuilds the grid and saves.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Economy.Aqua;

// The move popup: the five tanks with their names, bonuses and slot counts; a fish moves into an owned tank with a
// free slot. A tank not owned is bought first for its coin price, after a question; the fish then moves into it.
public sealed partial class AquaUI
{
    public const ushort MessageTankFull = 23, MessageNoMoney = 3, MessageBuyTank = 130;
    public const ushort TextBuy = 48, TextOk = 44, TextCancel = 45;
    /// <summary>
    /// Shares m_FlagAquaPopup with the kinds 0 to 4 of feeding, sales and extension, so it must
    /// stay distinct from them; ConfirmAquaPopup switches on it.
    /// </summary>
    public const int KindBuyTank = 5;

    /// <summary>The tank a pending purchase is for, -1 for none.</summary>
    public int m_BuyAquaIndex = -1;

    public bool IsMovePopupShown => Shows(AquaWidgets.MovePopup);

    public void SetActiveAquaMoveSelectPopup()
    {
        Show(AquaWidgets.MovePopup, true);
        var inv = CultureInfo.InvariantCulture;
        var p = m_pMyChar!;
        // Refreshes the full marks before the loop below reads them for the rows.
        Aqua.SetFullMark();
        for (var i = 0; i < AquaSlotTemplateMgr.AquaCount; i++)
        {
            var row = m_pMoveRow[i];
            if (row == null) continue;
            SetButtonEnabled(row, false);
            Child(row, AquaWidgets.RowLock)?.SetActive(false);
            Child(row, AquaWidgets.RowFull)?.SetActive(Aqua.m_SelectSceneFullMark[i]);
            var record = AquaRules.Tank(i);
            // Row labels are numbered from 1 and tanks from 0, so tank 0 fills the label ending in
            // 1.
            SharedText.Set(Child(row, AquaWidgets.RowName + (i + 1))?.GetComponent<UILabel>(), p,
                record is null ? "" : LanguageColumns.Pick(record.m_szName, SharedText.LanguageOf(p)));
            SharedText.Set(Child(row, AquaWidgets.RowName + (i + 1) + AquaWidgets.RowBuffSuffix)?.GetComponent<UILabel>(), p,
                AquaRules.BonusText(i, p));
            m_pMoveRowPosition[i]?.SetActive(false);
            m_pMoveRowSelect[i]?.SetActive(false);
            var purchase = Child(row, AquaWidgets.RowPurchase)?.GetComponent<UILabel>();
            Child(row, AquaWidgets.RowIosPurchase)?.SetActive(false);
            SetButtonEnabled(row, true);
            // The same label serves both cases: an owned tank shows its used and total slots, such
            // as "(5/8)", and any other tank shows the word for buying with its price.
            if (Aqua.m_ActiveAqua[i])
            {
                Child(row, AquaWidgets.RowEquip)?.SetActive(false);
                m_pMoveRowPosition[i]?.SetActive(i == Tank);
                SharedText.Set(purchase, p, "(" + Aqua.SlotUsed(i).ToString(inv) + "/" + Aqua.SlotMax(i).ToString(inv) + ")");
            }
            else
            {
                Child(row, AquaWidgets.RowEquip)?.SetActive(true);
                SharedText.Set(purchase, p, Ui(TextBuy) + " " + Coins(record?.m_dwBuyCoinCost ?? 0));
            }
        }
        PopIn(Child(W(AquaWidgets.MovePopup), "Frame"));
        SetUiText(AquaWidgets.MoveOkLabel, TextOk);
        SetUiText(AquaWidgets.MoveCancelLabel, TextCancel);
        Sound(SoundTap);
    }

    /// <summary>
    /// Resetting the choice matters as much as hiding the popup: ShowMoveOkState reads it each
    /// frame, and a leftover value would keep OK enabled at the next opening.
    /// </summary>
    public void CloseMovePopup()
    {
        Show(AquaWidgets.MovePopup, false);
        m_SelectMoveAqua = -1;
    }

    /// <summary>A row of the move popup: rows 1-5 choose tanks 0-4; any other row name chooses nothing.</summary>
    private void ChooseMoveRow(int n)
    {
        if (n is < 1 or > AquaSlotTemplateMgr.AquaCount) return;
        Sound(SoundTap);
        foreach (var mark in m_pMoveRowSelect) mark?.SetActive(false);
        m_pMoveRowSelect[n - 1]?.SetActive(true);
        m_SelectMoveAqua = n - 1;
    }

    private void HideMoveSelectionMarks()
    {
        foreach (var mark in m_pMoveRowSelect) mark?.SetActive(false);
    }

    // The OK button only answers while a tank is chosen.
    private void ShowMoveOkState() =>
        SetButtonEnabled(W(AquaWidgets.MoveOk), m_SelectMoveAqua is >= 0 and < AquaSlotTemplateMgr.AquaCount);

    public bool MoveOkEnabled => W(AquaWidgets.MoveOk)?.GetComponent<UITapArea>()?.Enabled == true;

    public void SelectMoveAquaOKBtn()
    {
        var t = m_SelectMoveAqua;
        if (t is < 0 or >= AquaSlotTemplateMgr.AquaCount || m_pSelectAquaSaveTemplate is not { } fish) return;
        // Ownership is checked before room, so a tank not yet owned leads to the purchase question
        // and not to the message about a full tank.
        if (!Aqua.m_ActiveAqua[t])
        {
            OfferTank(t);
            return;
        }
        if (Aqua.SlotRemain(t) < 1)
        {
            HideMoveSelectionMarks();
            SetActiveGlobalPopup(true, MessageTankFull);
            return;
        }
        MoveFish(fish, t);
    }

    /// <summary>
    /// A move is only a change of the fish's tank id. The selection is cleared before SetGrid
    /// replaces the cells it points to, and the save comes after the id has changed. The effect
    /// then hides the details and grow panels a second later.
    /// </summary>
    private void MoveFish(Core.Tables.AquaSlotTemplate fish, int t)
    {
        fish.m_AquaID = t;
        ClearSelection();
        Aqua.SetFullMark();
        SetGrid(Tank, true);
        CloseMovePopup();
        Sound(SoundTap);
        Aqua.OnDataSave();
        StartMoveSellEffect();
    }

    /// <summary>A tank not owned: its price is asked first; without the coins the no-money popup shows instead.</summary>
    private void OfferTank(int t)
    {
        HideMoveSelectionMarks();
        var cost = AquaRules.Tank(t)?.m_dwBuyCoinCost ?? 0;
        // Remembered before the popup opens, because the confirmation brings back only the popup
        // kind and not the tank. Cancelling resets it to -1.
        m_BuyAquaIndex = t;
        if (m_pMyChar!.m_dwMoney < cost)
        {
            ShowNoMoneyPopup();
            return;
        }
        m_FlagAquaPopup = KindBuyTank;
        // The price is passed twice: once to fill the message's placeholder and once for the price
        // line beside the coin icon.
        SetActiveAquaPopup(true, MessageBuyTank, Coins(cost), Coins(cost), food: false);
    }

    /// <summary>Pays the tank's price, grants it with its bonus, and moves the selected fish into it.</summary>
    private void ConfirmBuyTank()
    {
        // The pending index is taken and cleared at once, so a repeated confirmation finds -1 and
        // pays nothing. Tank 0 cannot be bought, and a tank already owned is not charged again.
        var t = m_BuyAquaIndex;
        m_BuyAquaIndex = -1;
        if (t is < 1 or >= AquaSlotTemplateMgr.AquaCount || Aqua.m_ActiveAqua[t]) return;
        var p = m_pMyChar!;
        var cost = AquaRules.Tank(t)?.m_dwBuyCoinCost ?? 0;
        // The coins are compared again at the moment of paying. The balance is unsigned, so
        // subtracting a larger price would wrap round to a huge amount.
        if (p.m_dwMoney < cost)
        {
            ShowNoMoneyPopup();
            return;
        }
        p.m_dwMoney -= cost;
        p.SaveMoney();
        SetTopUI();
        PlatformStandIns.Store.NewAnalyticsLogScreen("fishtank_" + t.ToString(CultureInfo.InvariantCulture));
        Aqua.m_ActiveAqua[t] = true;
        // Picked up by the next Update, which reopens the move popup only if a fish is still
        // selected.
        Aqua.m_buyAqua = true;
        Aqua.SetAquaBuff();
        Aqua.OnDataSave();
        Log.Info("!!!!!!!!!!!!! Start Cloud Save !!!!!!!!!!!!!!!!");
        CloudAccountGuard.AutoSave();
        Sound(SoundCoins);
        // MoveFish clears the selection, so the flag set above then opens nothing. Without a
        // selected fish or a free slot the tank is still bought and saved, and no fish moves.
        if (m_pSelectAquaSaveTemplate is { } fish && Aqua.SlotRemain(t) > 0) MoveFish(fish, t);
    }
}
