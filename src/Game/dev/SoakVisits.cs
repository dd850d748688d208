using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Screens.Hub;

namespace Game.Dev;

/// <summary>
/// What the soak's player does between catches, each a visit to a screen played by taps on its widgets, with what
/// the visit should have changed in the profile checked afterwards: hooks bought in the shop, the first aquarium's
/// fish fed and its grown or all fish sold, a smelting of the rod, the fish book's due rewards claimed (and a look
/// at the treasure book), and a move to another fishing spot. A visit that changed nothing it should have is
/// counted as a fault of the run; every visit ends back on the fishing screen.
/// </summary>
public sealed class SoakVisits(SoakHands hands, SoakLedger ledger)
{
    public const int HookPrice = 1000, LowHooks = 3;

    /// <summary>How often and how far (screen pixels, upwards) the fish book's list is scrolled to reach a cell.</summary>
    public const int BookScrolls = 4, BookScrollPixels = 150;

    private static string Name(ushort fish) => fish.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static MyObject P => SingleTon.MyChar;

    private static AquaSlotTemplateMgr Tanks => GlobalData.g_AquaSlotTemplateMgr;

    /// <summary>The level that opens every spot, the coins to start on, and equipment two thirds up each ladder.</summary>
    public const ushort VeteranLevel = 80, VeteranRank = 20;
    public const uint VeteranCoins = 50_000;

    /// <summary>
    /// The soak's player is a veteran, so that a long run fishes every spot with gear fit for it: the guide done, the
    /// level that opens every spot, coins and equipment two thirds up each ladder. Only a new profile is changed.
    /// </summary>
    public static void MakeVeteran(MyObject p)
    {
        if (p.LoadLevel() > 1 || p.LoadExp() > 0) return;
        p.m_flagTutorial = true;
        p.SaveTutorial();
        p.m_wLevel = VeteranLevel;
        p.SaveLevel();
        p.m_dwMoney = VeteranCoins;
        p.SaveMoney();
        (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine) = (1000 + VeteranRank, 2000 + VeteranRank, 3000 + VeteranRank, 4000 + VeteranRank);
        p.SaveItem();
    }

    /// <summary>The next rod of the ladder bought in the shop, when the coins allow (the shop's popup says when not).</summary>
    public IEnumerable<object?> BuyNextRod()
    {
        var (rod, money) = (P.LoadRod(), P.LoadMoney());
        if (GlobalData.g_ItemTemplateMgr.GetTemplate((ushort)(rod + 1)) is null) yield break;
        foreach (var s in hands.Scene(SceneNames.Shop)) yield return s;
        foreach (var s in SoakHands.Frames(3)) yield return s;
        foreach (var s in hands.Tap("shop_rod_btn")) yield return s;
        foreach (var s in SoakHands.Frames(5)) yield return s;
        foreach (var s in hands.Tap((rod + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))) yield return s;
        foreach (var s in SoakHands.Frames(12)) yield return s;
        foreach (var s in hands.TapIfShown("popup_ok_btn")) yield return s;
        foreach (var s in SoakHands.Frames(12)) yield return s;
        if (P.LoadRod() == rod + 1) Expect("rod bought", P.LoadMoney() < money, $"coins {money} -> {P.LoadMoney()}");
        else ledger.Count("rod not bought (too few coins)");
        foreach (var s in ClosePopups()) yield return s;
        foreach (var s in BackToFishing()) yield return s;
    }

    /// <summary>Hooks for coins in the shop; without the coins the hooks are given (counted), as a refill would.</summary>
    public IEnumerable<object?> BuyHooks()
    {
        var (hooks, money) = (P.LoadNeedle(), P.LoadMoney());
        if (money < HookPrice)
        {
            P.m_wNeedle = (ushort)(hooks + 10);
            P.SaveNeedle();
            ledger.Count("hooks given (too few coins)");
            yield break;
        }
        foreach (var s in hands.Scene(SceneNames.Shop)) yield return s;
        foreach (var s in SoakHands.Frames(3)) yield return s;
        // The shop opens on the hook goods by itself when the top bar's hook counter sent the player there.
        foreach (var s in hands.TapIfShown("shop_hook_btn")) yield return s;
        foreach (var s in SoakHands.Frames(3)) yield return s;
        foreach (var s in hands.Tap("Shop_IM_hook_02")) yield return s;
        foreach (var s in SoakHands.Frames(12)) yield return s;
        foreach (var s in hands.Tap("popup_ok_btn")) yield return s;
        foreach (var s in SoakHands.Frames(6)) yield return s;
        Expect("hooks bought", P.LoadNeedle() > hooks && P.LoadMoney() == money - HookPrice,
            $"hooks {hooks} -> {P.LoadNeedle()}, coins {money} -> {P.LoadMoney()}");
        foreach (var s in BackToFishing()) yield return s;
    }

    /// <summary>The first tank: its fish fed (the free feeding when it is due), then its grown fish or all of them sold.</summary>
    public IEnumerable<object?> Aquarium()
    {
        foreach (var s in hands.Scene(SceneNames.AquaSelect)) yield return s;
        foreach (var s in SoakHands.Frames(3)) yield return s;
        foreach (var s in hands.Tap("Fish tank_slot01")) yield return s;
        foreach (var s in SoakHands.WaitFor(() => GlobalData.GetUIBase is Screens.Economy.Aqua.AquaUI, 5f, "the aquarium",
                     () => GlobalData.GetUIBase?.GameObject.Name ?? "no screen")) yield return s;
        foreach (var s in SoakHands.Wait(1f)) yield return s;
        var fed = Tanks.GetAquaList(0).Sum(f => (long)f.m_GetFeed);
        var tapped = false;
        foreach (var s in hands.TapIfShown("fish_feed_btn", t => tapped = t)) yield return s;
        if (tapped)
        {
            foreach (var s in SoakHands.Frames(10)) yield return s;
            foreach (var s in hands.TapIfShown("popup_ok_btn")) yield return s;
            foreach (var s in SoakHands.Wait(1f)) yield return s;
            if (Tanks.GetAquaList(0).Sum(f => (long)f.m_GetFeed) > fed) ledger.Count("aquarium fed");
            foreach (var s in ClosePopups()) yield return s;
        }
        var (count, money) = (Tanks.GetAquaList(0).Count, P.LoadMoney());
        if (count > 0)
        {
            foreach (var s in hands.Tap("Aqua_open_Label_btn")) yield return s;
            foreach (var s in SoakHands.Wait(0.6f)) yield return s;
            var grown = Tanks.GetAquaList(0).Any(f => f.m_MaxMark);
            foreach (var s in hands.Tap(grown ? "Max_allfish_sell_btn" : "allfish_sell_btn")) yield return s;
            foreach (var s in SoakHands.Frames(10)) yield return s;
            foreach (var s in hands.Tap("popup_ok_btn")) yield return s;
            foreach (var s in SoakHands.Wait(1.5f)) yield return s;
            var left = Tanks.GetAquaList(0).Count;
            Expect(grown ? "aquarium grown fish sold" : "aquarium fish sold", left < count && P.LoadMoney() > money,
                $"fish {count} -> {left}, coins {money} -> {P.LoadMoney()}");
            foreach (var s in ClosePopups()) yield return s;
        }
        foreach (var s in BackToFishing()) yield return s;
    }

    /// <summary>The rod's options smelted once, when the coins allow.</summary>
    public IEnumerable<object?> Smelt()
    {
        foreach (var s in hands.Scene(SceneNames.Smelting)) yield return s;
        foreach (var s in SoakHands.Frames(3)) yield return s;
        foreach (var s in hands.Tap("Slot1_Smelting")) yield return s;
        foreach (var s in SoakHands.Frames(10)) yield return s;
        var money = P.LoadMoney();
        foreach (var s in hands.Tap("Option_Popup_Smelting")) yield return s;
        foreach (var s in SoakHands.Frames(10)) yield return s;
        var asked = SoakHands.Shown("Select_OK_btn");
        foreach (var s in hands.TapIfShown("Select_OK_btn")) yield return s;
        foreach (var s in SoakHands.Wait(1f)) yield return s;
        if (asked) Expect("smelted", P.LoadMoney() < money, $"coins {money} -> {P.LoadMoney()}");
        else ledger.Count("smelting refused (too few coins)");
        foreach (var s in ClosePopups()) yield return s;
        foreach (var s in BackToFishing()) yield return s;
    }

    /// <summary>The fish book on the spot's page: every reward that is due claimed; then a look at the treasure book.</summary>
    public IEnumerable<object?> Books()
    {
        foreach (var s in hands.Scene(SceneNames.FishBook)) yield return s;
        foreach (var s in SoakHands.Wait(0.5f)) yield return s;
        var due = GlobalData.g_FishBookTemplateMgr.GetList(P.m_wMapID).Select(r => r.m_wRefID)
            .Where(id => id >= 1 && P.IsBookStageFull(id - 1)).ToList();
        var page = GlobalData.g_FishBookTemplateMgr.GetList(P.m_wMapID).Select(r => r.m_wRefID).ToList();
        foreach (var id in due)
        {
            var (stage, count, money) = (P.LoadFishBookCount(id), P.LoadFishCount(id), P.LoadMoney());
            // A claim spends the stage's catches; the last stage repeats, so the stage alone need not change.
            bool Claimed() => P.LoadFishCount(id) != count;
            // A cell outside the list's visible part (below it, or scrolled up under the top bar) is dragged into view
            // first, as a player would, a little at a time, by a cell a tap reaches; only a reachable cell is tapped,
            // since a tap at a hidden cell's place presses whatever covers it.
            for (var scroll = 0; scroll <= BookScrolls && !Claimed(); scroll++)
            {
                if (scroll > 0)
                {
                    var handle = page.Select(Name).FirstOrDefault(n => hands.Reachable(n) is not null);
                    if (handle is null || !SoakHands.Shown(Name(id))) break;
                    var from = hands.Reachable(handle)!.Value;
                    var to = hands.Context.Host.FindTapTarget(Name(id)).ScreenCenter;
                    var dy = Math.Clamp(from.Y - to.Y, -BookScrollPixels, BookScrollPixels);
                    if (MathF.Abs(dy) < 1f) dy = BookScrollPixels;
                    foreach (var s in hands.Step("drag", FormattableString.Invariant($"{handle} 0 {dy:0}"))) yield return s;
                    foreach (var s in SoakHands.Wait(0.5f)) yield return s;
                }
                if (hands.Reachable(Name(id)) is null) continue;
                foreach (var s in hands.Tap(Name(id))) yield return s;
                foreach (var s in SoakHands.Wait(0.4f)) yield return s;
                if (!Claimed()) foreach (var s in ClosePopups()) yield return s;
            }
            Expect("book reward claimed",
                P.LoadFishBookCount(id) == FishBookStages.StageAfterClaim(stage)
                && P.LoadFishCount(id) == count - FishBookStages.Target(stage) && P.LoadMoney() > money,
                $"fish {id}: stage {stage} -> {P.LoadFishBookCount(id)}, catches {count} -> {P.LoadFishCount(id)}, " +
                $"coins {money} -> {P.LoadMoney()}");
            foreach (var s in ClosePopups()) yield return s;
        }
        foreach (var s in hands.Scene(SceneNames.TreasureBook)) yield return s;
        foreach (var s in SoakHands.Wait(0.5f)) yield return s;
        ledger.Count("treasure book looked at");
        foreach (var s in BackToFishing()) yield return s;
    }

    /// <summary>Another fishing spot, stored as the map selection stores it, and the fishing screen opened on it.</summary>
    public IEnumerable<object?> MoveTo(ushort map)
    {
        P.m_wMapID = map;
        P.SaveMapID();
        ledger.Count("spot " + map);
        foreach (var s in BackToFishing()) yield return s;
    }

    // The back key until no popup of the screen is left (at most a few presses; the last would leave the screen).
    private IEnumerable<object?> ClosePopups()
    {
        for (var i = 0; i < 3 && OpenPopup(); i++)
        {
            foreach (var s in hands.Back()) yield return s;
            foreach (var s in SoakHands.Frames(12)) yield return s;
        }
    }

    private static bool OpenPopup() =>
        SoakHands.Shown("Panel_GlobalPopup") || SoakHands.Shown("aqua_popup") || SoakHands.Shown("Popup_Fish") ||
        SoakHands.Shown("Option_Popup") || SoakHands.Shown("Select_Popup") || SoakHands.Shown("NoMoney_Popup") ||
        SoakHands.Shown("shop_popup");

    private IEnumerable<object?> BackToFishing()
    {
        foreach (var s in hands.Scene(SceneNames.Fishing)) yield return s;
        foreach (var s in SoakHands.Wait(2f)) yield return s;
    }

    private void Expect(string what, bool happened, string detail)
    {
        if (happened)
        {
            ledger.Count(what);
            return;
        }
        ledger.Fault($"{what}: nothing changed ({detail})");
    }
}
