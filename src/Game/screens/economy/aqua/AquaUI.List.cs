/*
 * Builds the rows of a tank and runs the selection that the sale and move code works on. SetGrid
 * turns the saved fish into cells and, on request, into swimming members; a tapped cell comes back
 * through OnUIAquaEventResult, which records the fish and its cell and fills the details and grow
 * panels. Opening and closing the list switches the surrounding buttons and the watch countdown,
 * and closing drops the selection. Update drives the delayed reveal, the growth gauge and the
 * turning of the model, each of which returns early when it has nothing to do.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub;

namespace Game.Screens.Economy.Aqua;

// The slide-in list of the tank's slots, the selection of a fish, its details and the grow panel with the turning
// model.
public sealed partial class AquaUI
{
    public const float ListShownX = -340f, ListHiddenX = -980f, ListSlideSeconds = 0.25f;
    /// <summary>
    /// Shorter than the 0.25 s slide, so the content appears while the list is still moving.
    /// </summary>
    public const float ListFirstChildDelay = 0.1f;
    public const float WatchAfterClose = 5f;
    public static readonly Vector3 GrowFishPosition = new(-60f, 70f, 0f);
    public static readonly Vector3 GrowModelAngles = new(0f, -90f, 0f);
    public const float GrowHolderTurn = 135f;
    public const int ModelSortingOrder = 10;

    // The book's popup size fills a whole popup; the grow panel shares its width with the price box.
    public const float GrowModelShare = 0.7f;

    /// <summary>
    /// Owned by ShowGrow, which destroys the old model before it makes the next; null when no model
    /// could be created.
    /// </summary>
    public GameObject? m_pGrowModel;
    /// <summary>
    /// Game time at which the list's content is to appear; a negative value means that nothing is
    /// pending.
    /// </summary>
    private float _showListChildAt = -1f;

    /// <summary>
    /// Rebuilds the list of tank <paramref name="tank"/>: a cell per fish in saved order (with a new school, a member
    /// each), an empty cell per free slot, and the extension cell while the tank is owned and below twenty slots.
    /// </summary>
    public void SetGrid(int tank, bool newSchool)
    {
        // The scroll offset lives in two places, the panel's clip and the transform's position.
        // Both go back to zero together, or the rebuilt rows would be drawn shifted against the
        // clip.
        if (m_pGrid?.Transform.Parent?.GameObject.GetComponent<UIScrollView>() is { } scroll)
        {
            scroll.Panel.ClipOffset = Vector2.Zero;
            scroll.Transform.LocalPosition = Vector3.Zero;
        }
        var inv = CultureInfo.InvariantCulture;
        SetText(AquaWidgets.TankCount, "(" + Aqua.SlotUsed(Tank).ToString(inv) + "/" + Aqua.SlotMax(Tank).ToString(inv) + ")");
        m_pGrid?.ClearData();
        var now = GameClock.TimeServer.GetTimeServer();
        // With newSchool false only the rows are rebuilt: the swimming fish and the remembered
        // cell stay. With true both are dropped before the fish are added again, so members do not
        // double up.
        if (newSchool)
        {
            m_PreSelectSlotObj = null;
            m_pFlock?.QDAllRemoveFish();
        }
        AquaRules.InitGrowTime(tank, now);
        var fish = Aqua.GetAquaList(tank);
        for (var i = 0; i < fish.Count; i++)
        {
            _ = fish[i].GrowTime;
            m_pGrid?.AddData(new AquaCellData { m_pAquaSaveTemplate = fish[i] });
            // The member gets the same index as the fish's place in the saved list, which is also
            // the order of the cells.
            if (newSchool) m_pFlock?.QDAddFish(i, fish[i].m_FishID, fish[i].m_isSpecialFish);
        }
        // Free slots are rows too, marked by a reserved fish id. A tank with 8 slots and 5 fish
        // gets 5 fish rows and then 3 of these; with nothing remaining the loop adds none.
        for (var i = 0; i < Aqua.SlotRemain(tank); i++)
            m_pGrid?.AddData(new AquaCellData { m_pAquaSaveTemplate = new AquaSlotTemplate { m_AquaID = tank, m_FishID = AquaCellData.FreeSlotFish } });
        // A tank the player does not own cannot be extended: it is only looked at.
        if (AquaRules.CanExtend(Aqua.SlotMax(tank)) && Aqua.m_ActiveAqua.ElementAtOrDefault(tank))
            m_pGrid?.AddData(new AquaCellData { m_pAquaSaveTemplate = new AquaSlotTemplate { m_AquaID = tank, m_FishID = AquaCellData.ExtensionFish } });
        m_pGrid?.Refresh();
    }

    /// <summary>Whether the list shows a row of that kind (for the tests and scripts).</summary>
    public int RowCount(eAquaSlotType type) => m_pGrid?.Data.Count(d =>
        d is AquaCellData { m_pAquaSaveTemplate: { } f } && Kind(f.m_FishID) == type) ?? 0;

    /// <summary>
    /// Tells the rows apart by fish id alone: two reserved ids stand for the free and extension
    /// rows, and any other id counts as a real fish. A real fish must therefore not use either
    /// reserved id.
    /// </summary>
    private static eAquaSlotType Kind(ushort fishId) => fishId switch
    {
        AquaCellData.FreeSlotFish => eAquaSlotType.EmptySlot,
        AquaCellData.ExtensionFish => eAquaSlotType.AddSlot,
        _ => eAquaSlotType.FishSlot,
    };

    public bool IsListOpen { get; private set; }

    /// <summary>
    /// Shows the selling side of the screen in place of the feeding side. The content is not
    /// activated here but timed through _showListChildAt, and the watch countdown stops so that
    /// watch mode does not start over an open list.
    /// </summary>
    public void OpenList()
    {
        Sound(SoundOpen);
        IsListOpen = true;
        SlideList(ListShownX);
        Show(AquaWidgets.CloseButton, true);
        Show(AquaWidgets.OpenButton, false);
        SharedText.Set(Label(AquaWidgets.TankName), m_pMyChar,
            m_pAquaTemplate is { } t ? LanguageColumns.Pick(t.m_szName, SharedText.LanguageOf(m_pMyChar)) : "");
        _showListChildAt = Engine.Timing.Time.GameTime + ListFirstChildDelay;
        StopWatchCountdown();
        ShowFeedButton(false);
        Show(AquaWidgets.FeedInfo, false);
        ShowSellButtons(true);
    }

    /// <summary>
    /// Undoes OpenList and also ends the selection, so the details and grow panels close with it.
    /// Start calls it without sound to reach the same closed state.
    /// </summary>
    public void CloseList(bool withSound = true)
    {
        if (withSound) Sound(SoundClose);
        IsListOpen = false;
        // The old cell's highlight and grade mark must be restored before the reference is
        // dropped, since afterwards nothing here knows which cell was lit.
        if (m_PreSelectSlotObj != null)
        {
            m_PreSelectSlotObj.m_pSelectOn?.SetActive(false);
            m_PreSelectSlotObj.SetGradeMark(true);
        }
        m_PreSelectSlotObj = null;
        m_pSelectAquaSaveTemplate = null;
        Show(AquaWidgets.OpenButton, true);
        Show(AquaWidgets.CloseButton, false);
        ListFirstChild?.SetActive(false);
        // Cancels a reveal still pending from a quick open and close; otherwise the timer would
        // outlive the closed list.
        _showListChildAt = -1f;
        SlideList(ListHiddenX);
        StartWatchCountdown(WatchAfterClose);
        ShowFeedButton(true);
        Show(AquaWidgets.FeedInfo, true);
        ShowSellButtons(false);
        Show(AquaWidgets.Explain, false);
        ShowGrowPanel(false);
    }

    private GameObject? ListFirstChild => W(AquaWidgets.FishSlot) is { } list && list.Transform.ChildCount > 0
        ? list.Transform.GetChild(0).GameObject : null;

    /// <summary>
    /// Only x is animated; y and z are taken from the current position, so the layout's height and
    /// depth are kept. A missing list widget is ignored.
    /// </summary>
    private void SlideList(float x)
    {
        if (W(AquaWidgets.FishSlot) is not { } list) return;
        var p = list.Transform.LocalPosition;
        TweenPosition.Begin(list, ListSlideSeconds, new Vector3(x, p.Y, p.Z));
    }

    // The list's content shows a moment after it starts sliding in.
    private void StepListReveal()
    {
        if (_showListChildAt < 0f || Engine.Timing.Time.GameTime < _showListChildAt) return;
        _showListChildAt = -1f;
        if (IsListOpen) ListFirstChild?.SetActive(true);
    }

    private void ShowSellButtons(bool shown)
    {
        Show(AquaWidgets.SellAll, shown);
        Show(AquaWidgets.SellGrown, shown);
    }

    private void ShowGrowPanel(bool shown) => Show(AquaWidgets.Grow, shown);

    /// <summary>
    /// Forgets the selection without touching the cell's highlight or the panels. MoveFish and
    /// ConfirmSale rebuild the grid right after it; CloseList restores the cell itself instead.
    /// </summary>
    public void ClearSelection()
    {
        m_pSelectAquaSaveTemplate = null;
        m_PreSelectSlotObj = null;
    }

    /// <summary>
    /// Handles a tap on a row. The extension row leads to its offer and a free slot does nothing.
    /// For a fish row the object's name has to be the fish's index in the tank, as it is parsed and
    /// looked up with GetTemplate.
    /// </summary>
    public override void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type)
    {
        base.OnUIAquaEventResult(pObject, type);
        if (type == eAquaSlotType.AddSlot)
        {
            OfferExtension();
            return;
        }
        if (type != eAquaSlotType.FishSlot) return;
        var cell = pObject.GetComponent<AquaCell>();
        if (!int.TryParse(pObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return;
        // Tapping the selected cell again changes nothing. While the move or sale effect runs no
        // fish can be picked, because the effect's end hides the very panels a new selection would
        // open.
        if (cell == null || ReferenceEquals(cell, m_PreSelectSlotObj) || m_isMoveSellEffect) return;
        if (Aqua.GetTemplate(Tank, index) is not { } fish) return;

        Sound(SoundTap);
        // The previous cell is restored before the new one is lit, and m_PreSelectSlotObj is
        // replaced only at the end, so at most one cell stays highlighted. A cell shows either its
        // grade mark or its highlight.
        if (m_PreSelectSlotObj != null)
        {
            m_PreSelectSlotObj.m_pSelectOn?.SetActive(false);
            m_PreSelectSlotObj.SetGradeMark(true);
        }
        cell.SetGradeMark(false);
        cell.m_pSelectOn?.SetActive(true);
        fish.m_SlotID = index;
        m_pSelectAquaSaveTemplate = fish;
        ShowDetails(fish);
        ShowGrow(fish);
        ShowSellButtons(false);
        m_PreSelectSlotObj = cell;
    }

    private void ShowDetails(AquaSlotTemplate fish)
    {
        Show(AquaWidgets.Explain, true);
        SetUiText(AquaWidgets.Spot, 69);
        // Map ids count from 1 and the name table from 0, so map 3 reads entry 2. An id outside
        // the range falls back to the first map's name instead of indexing past the table.
        var map = fish.m_MapID is >= 1 and <= MapSlots.Count ? MapSlots.m_MapNameDescIndex[fish.m_MapID - 1] : MapSlots.m_MapNameDescIndex[0];
        SetUiText(AquaWidgets.WorldName, map);
        SetUiText(AquaWidgets.Date, 70);
        SetText(AquaWidgets.GetDate, fish.m_Date);
        SetUiText(AquaWidgets.Price, 75);
        SetText(AquaWidgets.SellAmount, Coins(fish.m_CurrentSellMoney));
        SetUiText(AquaWidgets.SellPrice, 65);
        SetUiText(AquaWidgets.TankMove, 66);
        PopIn(W(AquaWidgets.Explain));
    }

    /// <summary>
    /// Rebuilds the grow panel for one fish: model, grade mark, name and prices. The time-dependent
    /// gauge is left to ShowGrowth, called last here and then once a frame.
    /// </summary>
    private void ShowGrow(AquaSlotTemplate fish)
    {
        ShowGrowPanel(true);
        PopIn(W(AquaWidgets.GrowRotation)?.Transform.Parent?.GameObject);
        Show(AquaWidgets.MoveEffect, false);

        if (m_pGrowModel != null) Destroy(m_pGrowModel);
        m_pGrowModel = null;
        var holder = W(AquaWidgets.GrowFish);
        if (holder != null)
        {
            // Clears whatever the holder still carries, going through a copy of the child list so
            // that destroying cannot disturb the iteration.
            foreach (var child in holder.Transform.Children.ToArray()) Destroy(child.GameObject);
            if (GlobalData.g_FishTemplateMgr.CreateFishObj(fish.m_FishID, fish.m_isSpecialFish) is { } model)
            {
                // The whole subtree moves to the UI layer and its renderers get one sorting order,
                // so that a 3D model is drawn with the panel's widgets; inactive renderers are
                // included.
                foreach (var part in model.Transform.EnumerateSubtree()) part.GameObject.Layer = Layers.UI;
                foreach (var renderer in model.GetComponentsInChildren<Renderer>(true)) renderer.SortingOrder = ModelSortingOrder;
                model.Transform.SetParent(holder.Transform, false);
                model.Transform.LocalPosition = Vector3.Zero;
                model.Transform.LocalRotation = Rotations.Euler(GrowModelAngles);
                model.Transform.LocalScale = Vector3.One;
                m_pGrowModel = model;
            }
            var record = GlobalData.g_FishTemplateMgr.GetTemplate(fish.m_FishID);
            holder.Transform.LocalPosition = GrowFishPosition;
            // The size comes from the fish's record, with 250 when there is none: 250 * 0.7 gives
            // a uniform scale of 175.
            holder.Transform.LocalScale = new Vector3((record?.m_wBookPopSize ?? 250f) * GrowModelShare);
        }

        foreach (var mark in new[] { AquaWidgets.BossMark, AquaWidgets.ChallengeMark, AquaWidgets.SpecialMark }) Show(mark, false);
        var shown = AquaRules.GradeMark(fish.m_FishID, fish.m_isSpecialFish) switch
        {
            AquaGradeMark.Boss => AquaWidgets.BossMark,
            AquaGradeMark.Challenge => AquaWidgets.ChallengeMark,
            AquaGradeMark.Special => AquaWidgets.SpecialMark,
            _ => null,
        };
        if (shown != null)
        {
            Show(shown, true);
            PopIn(W(shown));
        }

        // The holder starts unrotated while the stored angle is 220. The first drag applies 220 +
        // GrowHolderTurn = 355 degrees plus its own movement, close to the starting pose.
        m_fRotValue = 220f;
        if (W(AquaWidgets.GrowRotation) is { } rotation) rotation.Transform.LocalRotation = Quaternion.Identity;
        var fishRecord = GlobalData.g_FishTemplateMgr.GetTemplate(fish.m_FishID);
        SetText(AquaWidgets.GrowName, fishRecord is null ? "" : LanguageColumns.Pick(fishRecord.m_szName, SharedText.LanguageOf(m_pMyChar)));
        SetText(AquaWidgets.GrowCoin, Coins(fish.m_MaxSellMoney));
        SetText(AquaWidgets.GrowBonus, "+" + Coins(fish.m_ExtFeedMoney));
        ShowGrowth();
    }

    /// <summary>The selected fish's growth gauge and the time it still grows ("3h 05m", or "MAX").</summary>
    private void ShowGrowth()
    {
        // Called each frame, so it leaves early without a selection or with the panel hidden. With
        // a growth time of 36000 s and 9000 s left the gauge fills to 0.75 and the text reads "2h
        // 30m"; a growth time of zero or a missing tank record counts as fully grown.
        if (m_pSelectAquaSaveTemplate is not { } fish || !Shows(AquaWidgets.Grow)) return;
        long g = m_pAquaTemplate?.m_wGrothTime ?? 0;
        var r = fish.GrowTime;
        var fill = g <= 0 ? 1f : Math.Clamp(1f - (float)r / g, 0f, 1f);
        if (W(AquaWidgets.GrowGauge)?.GetComponent<UISprite>() is { } gauge) gauge.FillAmount = fill;
        SetText(AquaWidgets.GrowTime, GrowthText(fill, r));
    }

    /// <summary>
    /// Leftover seconds are cut off, not rounded: 11100 s gives "3h 05m", and 59 s gives "0h 00m"
    /// as long as the fill is below 1.
    /// </summary>
    public static string GrowthText(float fill, int remainingSeconds) => fill >= 1f
        ? "MAX"
        : (remainingSeconds / 3600).ToString(CultureInfo.InvariantCulture) + "h "
          + (remainingSeconds / 60 % 60).ToString("00", CultureInfo.InvariantCulture) + "m";

    /// <summary>Coins with thousands separators.</summary>
    public static string Coins(long amount) => amount.ToString("#,0", CultureInfo.InvariantCulture);

    private static void PopIn(GameObject? go)
    {
        if (go == null) return;
        go.Transform.LocalScale = new Vector3(SharedPopup.OpenScale, SharedPopup.OpenScale, 1f);
        TweenScale.Begin(go, SharedPopup.OpenSeconds, Vector3.One);
    }

    // While the grow panel shows, a press in the upper half of the screen (pointer y from the bottom) turns the fish.
    private void StepTurning()
    {
        // The press must begin in the upper half, but the drag may then go anywhere until release.
        // Each frame adds the pointer's step divided by -3, so 30 pixels to the right turn the
        // fish by -10 degrees. The last x is stored every time so that a step counts once.
        if (!Shows(AquaWidgets.Grow) || W(AquaWidgets.GrowRotation) is not { } holder) return;
        var pointer = Engine.Input.Input.MousePosition;
        if (Engine.Input.Input.GetMouseButtonDown(0) && pointer.Y > Engine.Platform.Screen.Height / 2f)
        {
            m_flagOnTouch = true;
            m_fDeltaTouch = pointer.X;
        }
        if (m_flagOnTouch && Engine.Input.Input.GetMouseButton(0))
        {
            m_fRotValue += (pointer.X - m_fDeltaTouch) / -3f;
            holder.Transform.LocalRotation = Rotations.Euler(0f, m_fRotValue + GrowHolderTurn, 0f);
            m_fDeltaTouch = pointer.X;
        }
        if (!Engine.Input.Input.GetMouseButton(0)) m_flagOnTouch = false;
    }

    /// <summary>The fish on the grow panel reacts to a touch, unless its reaction is playing already.</summary>
    private void TouchGrowFish()
    {
        // Touches during the reaction are dropped so that it does not restart. The swim clip is
        // queued behind it, or the fish would stop moving when the reaction ends.
        if (m_pGrowModel?.GetComponent<Engine.Animation.Animation>() is not { } animation
            || animation.IsPlaying(School.AquaFlockMember.TouchClip)) return;
        Game.Platform.Vibration.Touch();
        Sound(SoundTouch);
        animation.Play(School.AquaFlockMember.TouchClip);
        animation.PlayQueued(School.AquaFlockMember.SwimClip);
    }
}
