/*
 * Starts the aquarium screen and steps it once a frame. Start loads the saved wave setting, builds
 * the grid with a new school and puts the panels in their closed state. Update then polls touches,
 * refreshes what depends on time and reacts to flags that the list, move and popup methods leave
 * in shared fields.
 */
using Engine.Input;
using Engine.Mathematics;
using Game.Core;
using Game.Platform;

namespace Game.Screens.Economy.Aqua;

// The first frame (the list with a new school, music, waves, the starting layout, preview mode) and the per-frame
// step.
public sealed partial class AquaUI
{
    public const int PreviewDemoFishMin = 1;

    protected override void Start()
    {
        base.Start();
        PlatformStandIns.Store.NewAnalyticsLogScreen(Framework.SceneNames.Aqua);
        SetGrid(Tank, true);
        PlayMusic();
        var p = m_pMyChar!;
        p.LoadAquaWave();
        ShowWaves(p.m_flagAquaWave);

        Show(AquaWidgets.View, false);
        CloseList(withSound: false);
        Show(AquaWidgets.Explain, false);
        Show(AquaWidgets.FeedInfo, true);
        ShowSellButtons(false);
        ShowGrowPanel(false);
        Show(AquaWidgets.FeedButton, true);
        Show(AquaWidgets.MovePopup, false);
        Show(AquaWidgets.ConfirmPopup, false);
        Show(AquaWidgets.NoMoneyPopup, false);
        SetActiveGlobalPopup(false, -1);
        SetFeedLabel(Aqua.m_FishFood);

        if (Aqua.m_PreviewAqua)
        {
            Show(AquaWidgets.BottomMenu, false);
            ShowDemoSchool(GameRandom.Range(PreviewDemoFishMin, PreviewDemoFishMaxExclusive));
        }
    }

    protected override void Update()
    {
        TakeSlotVideo();
        base.Update();
        if (m_pMyChar == null) return;

        ShowFeedButtonState();
        ShowGrowth();
        StepListReveal();

        var tapped = Input.GetMouseButtonDown(0);
        // A touch closes the message popup, unless the food offer is on it or the popup came up this frame.
        if (tapped && IsGlobalPopupShown && !m_flagFeedPopup && _globalPopupShownFrame != Engine.Timing.Time.FrameCount)
            SetActiveGlobalPopup(false, -1);

        ShowMoveOkState();
        // ConfirmBuyTank raises this flag and it is consumed here once. If the purchase already
        // moved the fish, the selection is null and nothing opens; if a fish is still selected,
        // the move popup is rebuilt so that the new tank shows as owned.
        if (Aqua.m_buyAqua)
        {
            Aqua.m_buyAqua = false;
            if (m_pSelectAquaSaveTemplate != null) SetActiveAquaMoveSelectPopup();
        }

        // Must come after ShowFeedButtonState, so that an empty or previewed tank hides these
        // buttons whatever was shown earlier in the frame.
        if (Aqua.m_PreviewAqua || Aqua.SlotUsed(Tank) == 0)
        {
            Show(AquaWidgets.FeedButton, false);
            ShowSellButtons(false);
        }

        if (!m_isWatchMode)
        {
            if (tapped && Shows(AquaWidgets.FeedInfo)) StartWatchCountdown(WatchAfterTap);
            StepTurning();
        }
        else
        {
            StepWatchTap();
        }
    }
}
