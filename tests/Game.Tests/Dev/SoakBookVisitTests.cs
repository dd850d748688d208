using System.Collections;
using Engine.Automation;
using Game.Core;
using Game.Dev;
using Game.Framework;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Dev;

/// <summary>
/// The soak player's visit to the fish book, on a page whose due rewards include a fish at the last, repeating
/// stage (a claim spends its catches and leaves the stage as it was) and a cell far below the list's visible part.
/// </summary>
public sealed class SoakBookVisitTests
{
    [Fact]
    public void Every_due_reward_of_the_page_is_claimed_without_a_fault_and_the_visit_ends_on_the_fishing_screen()
    {
        using var fw = new FrameworkTestHost();
        DevScriptCommands.RegisterAll();
        var ledger = new SoakLedger();
        ScriptCommands.Register(new BookVisit(ledger));
        Assert.True(fw.Host.Start("GameMenu"));
        Assert.True(fw.Host.RunScript("finish-tutorial\nset-level 80\nset-map 1\nscene Fishing\nwait 1", "setup").Passed);

        var page = GlobalData.g_FishBookTemplateMgr.GetList(1).Select(r => r.m_wRefID).ToList();
        Assert.True(page.Count >= 6, "the first spot's page should run past the list's visible part");
        var (repeating, below) = (page[0], page[^1]);
        var p = fw.Profile;
        SetRecord(p, repeating, stage: 2, catches: 10);
        SetRecord(p, below, stage: 0, catches: 5);

        var result = fw.Host.RunScript("soak-book-visit", "visit");

        Assert.True(result.Passed, result.ToString());
        Assert.Empty(ledger.Faults);
        Assert.Equal(2, ledger.Counts.GetValueOrDefault("book reward claimed"));
        Assert.Equal((ushort)2, p.LoadFishBookCount(repeating));
        Assert.Equal((ushort)0, p.LoadFishCount(repeating));
        Assert.Equal((ushort)1, p.LoadFishBookCount(below));
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
    }

    private static void SetRecord(MyObject p, ushort fish, ushort stage, ushort catches)
    {
        p.m_wFishBookCount[fish - 1] = stage;
        p.SaveFishBookCount(fish);
        p.m_wFishCount[fish - 1] = catches;
        p.SaveFishCount(fish, false);
    }

    private sealed class BookVisit(SoakLedger ledger) : IScriptCommand
    {
        public string Name => "soak-book-visit";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            foreach (var step in new SoakVisits(new SoakHands(context), ledger).Books()) yield return step;
        }
    }
}
