/*
 * Turns the name of a tapped widget into an action of the aquarium screen. OnUIEventResult looks
 * the name up in a table: known names go to the switch in OnButton, names of tank rows in the move
 * popup go to ChooseMoveRow, and the rest are only logged. The back button and the back key both
 * end in OnBack, which closes one thing per call. Several cases are held back while
 * m_isMoveSellEffect is set, so a move or sale cannot be started during that effect.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Economy.Aqua;

// The screen's buttons by name, and the back key: the topmost popup closes first, then the grow panel, then watch
// mode, and only then does the screen go back to the tank selection.
public sealed partial class AquaUI
{
    /// <summary>
    /// Built on the first event and then shared by all instances, being static. Only its keys are
    /// consulted here, the index being just the value ToDictionary needs. A name listed twice in
    /// ButtonTable would make ToDictionary throw on that first event.
    /// </summary>
    private static Dictionary<string, int>? _buttonTable;

    /// <summary>
    /// A button needs both an entry here and a case in OnButton. Without the entry its tap ends in
    /// the log line; without the case it is accepted and silently does nothing.
    /// </summary>
    private static readonly string[] ButtonTable =
    [
        AquaWidgets.GlobalPopupClose, AquaWidgets.FeedOfferButton, AquaWidgets.Back, AquaWidgets.Shop,
        AquaWidgets.Share, AquaWidgets.WindowButton, AquaWidgets.WaveButton, AquaWidgets.OpenButton,
        AquaWidgets.CloseButton, AquaWidgets.SellButton, AquaWidgets.MoveButton, AquaWidgets.SellGrown,
        AquaWidgets.SellAll, AquaWidgets.FeedButton, AquaWidgets.MoveOk, AquaWidgets.MoveCancel,
        AquaWidgets.ConfirmOkButton, AquaWidgets.ConfirmCancelButton, AquaWidgets.NoMoneyOkButton,
        AquaWidgets.NoMoneyCancelButton, AquaWidgets.GrowSpot,
    ];

    public override void OnUIEventResult(GameObject? pObject)
    {
        var name = pObject?.Name ?? "";
        _buttonTable ??= ButtonTable.Select((n, i) => (n, i)).ToDictionary(x => x.n, x => x.i);
        // The table is asked first, so a fixed button name wins over the move row pattern.
        if (_buttonTable.ContainsKey(name)) OnButton(name);
        else if (MoveRowOf(name) is { } row) ChooseMoveRow(row);
        else Log.Info("AquaUI: no case for button " + name);
        base.OnUIEventResult(pObject);
    }

    // "Fish tank_slot01" to "Fish tank_slot05" choose a tank; any other number (a sixth row) chooses none.
    private static int? MoveRowOf(string name) =>
        name.StartsWith(AquaWidgets.MoveRow, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(AquaWidgets.MoveRow.Length), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;

    private void OnButton(string name)
    {
        switch (name)
        {
            case AquaWidgets.GlobalPopupClose:
                Log.Info("dddd");
                // Closing passes -1 in place of a message number, as the other closing calls do.
                if (IsGlobalPopupShown) SetActiveGlobalPopup(false, -1);
                break;
            case AquaWidgets.FeedOfferButton:
                OnFoodOfferButton();
                break;
            case AquaWidgets.Back:
                OnBack();
                break;
            case AquaWidgets.Shop:
                Sound(SoundTap);
                GlobalData.OnNextScene(SceneNames.Shop, false, SceneNames.Aqua);
                break;
            case AquaWidgets.Share:
                break;
            case AquaWidgets.WindowButton:
                Sound(SoundTap);
                OnGameMode();
                break;
            case AquaWidgets.WaveButton:
                Sound(SoundTap);
                var p = m_pMyChar!;
                // The flag is flipped first, so the display and the save both work with the new
                // value.
                p.m_flagAquaWave = !p.m_flagAquaWave;
                ShowWaves(p.m_flagAquaWave);
                p.SaveAquaWave();
                break;
            case AquaWidgets.OpenButton:
                OpenList();
                break;
            case AquaWidgets.CloseButton:
                CloseList();
                break;
            case AquaWidgets.SellButton:
                OfferSellSelected();
                break;
            case AquaWidgets.MoveButton:
                // Moving needs a selected fish as well as no running effect; the two list sales
                // below check only the effect.
                if (!m_isMoveSellEffect && m_pSelectAquaSaveTemplate != null) SetActiveAquaMoveSelectPopup();
                break;
            case AquaWidgets.SellGrown:
                if (!m_isMoveSellEffect) OfferSellGrown();
                break;
            case AquaWidgets.SellAll:
                if (!m_isMoveSellEffect) OfferSellAll();
                break;
            case AquaWidgets.FeedButton:
                OnFeedButton();
                break;
            case AquaWidgets.MoveOk:
                if (MoveOkEnabled) SelectMoveAquaOKBtn();
                // Cleared after the move has been started, not before, and also when OK was not
                // enabled, so no chosen row is left over.
                m_SelectMoveAqua = -1;
                break;
            case AquaWidgets.MoveCancel:
                CloseMovePopup();
                Sound(SoundTap);
                break;
            case AquaWidgets.ConfirmOkButton:
                ConfirmAquaPopup();
                break;
            case AquaWidgets.ConfirmCancelButton:
                CancelAquaPopup();
                break;
            case AquaWidgets.NoMoneyOkButton:
                Sound(SoundTap);
                CloseNoMoneyPopup();
                // Raised before the scene change, so it is already set when the shop loads; the
                // plain shop button goes there without it.
                m_pMyChar!.m_flagCheckCoin = true;
                GlobalData.OnNextScene(SceneNames.Shop, false, SceneNames.Aqua);
                break;
            case AquaWidgets.NoMoneyCancelButton:
                Sound(SoundTap);
                CloseNoMoneyPopup();
                break;
            case AquaWidgets.GrowSpot:
                TouchGrowFish();
                break;
        }
    }

    public override void BackButtonInput()
    {
        base.BackButtonInput();
        OnBack();
    }

    /// <summary>The back key and the back button: the first thing open closes.</summary>
    public void OnBack()
    {
        // One branch runs per call, so the order decides what a press closes. With a confirm popup
        // over the grow panel, the first press cancels the popup and a later one closes the list.
        // The level-up popup is not merely hidden: back runs its reward step. The scene is left
        // only when none of the earlier tests holds.
        if (IsMovePopupShown) CloseMovePopup();
        else if (m_bFlagLevelUpPopup) BaseLevelUpReward();
        else if (IsConfirmPopupShown) CancelAquaPopup();
        else if (IsNoMoneyPopupShown) CloseNoMoneyPopup();
        else if (IsGlobalPopupShown) SetActiveGlobalPopup(false, -1);
        else if (Shows(AquaWidgets.Grow)) CloseList();
        else if (m_isWatchMode) OnGameMode();
        else GlobalData.OnNextScene(SceneNames.AquaSelect, false, "");
    }

    private void ShowWaves(bool shown) => m_pWaterLash?.SetActive(shown);
}
