/*
 * Checks what the template managers answer once a table is loaded: which row wins when several
 * match, and what comes back when none does. Each test registers a small table with the fixture,
 * whose Register returns the path that OnDataLoad takes, and then queries the manager. The answers
 * differ by table, so callers cannot treat them alike: a missing row may be null, a blank record,
 * an empty list or the text "Empty".
 */
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

/// <summary>The lookups of the book, smelting, tank, text, quest and level tables.</summary>
public sealed class TableQueryTests : IDisposable
{
    private readonly TableFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();


    [Fact]
    public void TheFishBookPageOfAMapHoldsExactlyItsEntriesInFileOrder()
    {
        var book = new FishBookTemplateMgr();
        // The second column is the map. Entries 12 and 11 belong to map 3 and come back in that
        // order, so the page is not sorted by id; entry 5 belongs to map 1 and stays out.
        book.OnDataLoad(_fixture.Register("Fixtures/Book", "header",
            "12\t3\t1\t0\t10\t20\t30", "5\t1\t1\t0\t1\t2\t3", "11\t3\t1\t0\t4\t5\t6"));

        Assert.Equal([12, 11], book.GetList(3).Select(b => b.m_wRefID));
        Assert.Empty(book.GetList(4));
        Assert.Equal([10u, 20u, 30u], book.GetTemplate(12)!.m_dwRewardValue);
    }

    [Fact]
    public void SmeltingLookupsTakeTheLastMatchingRowOrABlankOne()
    {
        // Rows 1 and 4 both have type 1 and section 0, and the later one wins with a minimum of 7.
        // This is the reverse of the text table, where the first row with an id wins. GetList
        // keeps all three rows of type 1, duplicates included.
        var smelting = new SmeltingTemplateMgr();
        smelting.OnDataLoad(_fixture.Register("Fixtures/Smelt", "header",
            "1\t0\t1\t2\t42", "2\t0\t5\t6\t42", "1\t1\t2\t3\t33", "1\t0\t7\t8\t42"));

        Assert.Equal([1f, 2f, 7f], smelting.GetList(1).Select(s => s.m_wMin));
        Assert.Equal(7f, smelting.GetTemplate(1, 0).m_wMin);
        // No row has type 3, yet the result is a zeroed record and not null, so a caller has to
        // look at its values to tell that nothing matched.
        var blank = smelting.GetTemplate(3, 9);
        Assert.Equal((0f, 0f, 0), (blank.m_wMin, blank.m_wMax, (int)blank.m_wType));
    }

    [Fact]
    public void TanksAreFoundByTheirTankId()
    {
        var tanks = new AquaTemplateMgr();
        // The one row has id 2, so a lookup by position instead of by id would not pass both this
        // test's find of 2 and its null for 1.
        tanks.OnDataLoad(_fixture.Register("Fixtures/Tanks", "header",
            $"2\t{TableFixture.Names("tank")}\t100\t7200\t1200\t1800\t10\t20\t1.5\t0.1\t1\t2\t3\t4\t5000"));

        var tank = tanks.GetTemplate(2)!;
        Assert.Equal((7200u, 1200u, 1.5f, 0.1f, 5000u), (tank.m_wGrothTime, tank.m_wFeedTime, tank.m_wGrothCompleteCoin, tank.m_wFeedPlusCoin, tank.m_dwSlotExtensionCost));
        Assert.Equal([1, 2, 3, 4], tank.m_wData.Select(v => (int)v));
        Assert.Null(tanks.GetTemplate(1));
    }

    [Fact]
    public void TextLookupsGiveTheCellAsItStandsOrEmptyWhenTheIdIsMissing()
    {
        var texts = new UITemplateMgr();
        // Id 3 occurs twice and the first row answers. Its leading spaces survive, so cells are
        // not trimmed of blanks, and row 4 has empty cells to set an empty text apart from a
        // missing id.
        texts.OnDataLoad(_fixture.Register("Fixtures/UI", "header",
            $"3\t{TableFixture.Names("  spaced ")}", "4\t\t\t\t\t\t\t\t\t\t\t\t\t\t\t\t", TableFixture.TextLine(3, "later")));
        var messages = new MessageTemplateMgr();
        messages.OnDataLoad(_fixture.Register("Fixtures/Messages", "header", $"8\t1\t{TableFixture.Names("m")}"));

        Assert.Equal("  spaced 1", texts.GetTemplate(3, 1));
        Assert.Equal("", texts.GetTemplate(4, 1));
        Assert.Equal("Empty", texts.GetTemplate(5, 1));
        Assert.Equal("m15", messages.GetTemplate(8, 15));
        Assert.Equal("Empty", messages.GetTemplate(9, 1));
        // Without a text index the same missing id gives null; the "Empty" text comes from the
        // lookup that takes an index.
        Assert.Null(messages.GetTemplate(9));
        // Index 100 is past the sixteen cells and falls back to cell 1 instead of throwing.
        Assert.Equal("  spaced 1", texts.GetTemplate(3, 100));
    }

    [Fact]
    public void TutorialLinesCarryTheirSpeaker()
    {
        var tutorial = new TutorialTextTemplateMgr();
        tutorial.OnDataLoad(_fixture.Register("Fixtures/Tutorial", "header", $"11\t2\t1\t{TableFixture.Names("line")}"));

        var line = tutorial.GetTemplate(11)!;
        Assert.Equal((2, 1, "line4"), ((int)line.m_wType, (int)line.m_wNpc, line.m_szDesc[4]));
    }

    [Fact]
    public void QuestsAndLevelsAreFoundById()
    {
        var quests = new QuestTemplateMgr();
        quests.OnDataLoad(_fixture.Register("Fixtures/Quests", "header", $"2\t{TableFixture.Names("q")}\t0\t345\t3\t3\t0\t500\t0"));
        var levels = new LevelUpTemplateMgr();
        levels.OnDataLoad(_fixture.Register("Fixtures/Levels", "header", "2\t95\t155\t2\t12\t180"));

        var quest = quests.GetTemplate(2)!;
        Assert.Equal((QuestTemplate.RarityThreeToFive, (byte)3, (byte)3, (ushort)500), (quest.Rairity, quest.Count, quest.OpenQuestID, quest.Amount));
        Assert.Equal((95ul, 155ul, 180u), (levels.GetTemplate(2)!.m_biExp, levels.GetTemplate(2)!.m_biTotalExp, levels.GetTemplate(2)!.m_dwMoney));
        Assert.Null(levels.GetTemplate(3));
    }
}
