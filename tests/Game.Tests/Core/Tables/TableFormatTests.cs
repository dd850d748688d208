/*
 * Pins how tab-separated table text becomes records: line endings, blank lines, the header, number
 * formats, repeated loads and malformed lines. A test registers text under a resource path through
 * the fixture, lets a fresh template manager load that path with OnDataLoad, and reads the records
 * back. LoadMaps and Describe do this for the map table; the text, level and smelting tables come
 * in where other cell types are needed. A log capture has to be open before the load, because a
 * bad line shows up as a log entry and a missing record, not as an exception.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

public sealed class TableFormatTests : IDisposable
{
    private const string Header = "MapID\tName\tLevel\tReward";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the registered texts belong to
    /// one test and go with Dispose.
    /// </summary>
    private readonly TableFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Registers the text under a fixed path and loads it into a new manager. The new manager
    /// matters: one that has already loaded this path would read nothing, so a test may call this
    /// twice with different texts.
    /// </summary>
    private MapTemplateMgr LoadMaps(string text)
    {
        _fixture.RegisterText("Fixtures/Maps", text);
        var maps = new MapTemplateMgr();
        maps.OnDataLoad("Fixtures/Maps");
        return maps;
    }

    /// <summary>
    /// Flattens each record to one string in table order, so a single comparison checks the fields,
    /// the count and the order together.
    /// </summary>
    private static string[] Describe(MapTemplateMgr maps) =>
        maps.GetTList().Select(m => $"{m.m_wMapID}|{m.m_szName}|{m.m_wLevel}|{m.m_dwReward}").ToArray();

    [Fact]
    public void CrlfAndLfFilesLoadTheSameRecords()
    {
        string[] lines = [Header, TableFixture.MapLine(1, "Harbor", 1, 500), TableFixture.MapLine(2, "Reef", 10, 900)];
        var lf = Describe(LoadMaps(string.Join('\n', lines) + "\n"));
        var crlf = Describe(LoadMaps(string.Join("\r\n", lines) + "\r\n"));

        Assert.Equal(["1|Harbor|1|500", "2|Reef|10|900"], lf);
        Assert.Equal(lf, crlf);
    }

    [Fact]
    public void BlankLinesAddNothingButALineOfOnlyACarriageReturnIsAMalformedRecord()
    {
        using var capture = Log.Capture();
        // The blank lines before the header must not count as the header; if they did, the real
        // header would be read as a record and logged as malformed.
        var maps = LoadMaps($"\n\n{Header}\n\n{TableFixture.MapLine(1)}\n\n\n{TableFixture.MapLine(2)}\n\n");
        Assert.Equal(2, maps.GetCount());
        Assert.Empty(capture.AtLeast(LogLevel.Warning));

        var withCr = LoadMaps($"{Header}\n{TableFixture.MapLine(1)}\n\r\n{TableFixture.MapLine(2)}\n");
        Assert.Equal(2, withCr.GetCount());
        var error = Assert.Single(capture.AtLeast(LogLevel.Warning));
        Assert.Contains("Fixtures/Maps line 3, column 0", error.Message);
    }

    [Fact]
    public void TheHeaderIsNeverARecordAndKeepsAByteOrderMark()
    {
        // Apart from the mark, the header has the shape of a valid map line with id 7, so the test
        // rests on the first line being skipped by its position and not by its content.
        var text = "\uFEFF" + "7\tHeader\t7\t7\n" + TableFixture.MapLine(1);
        _fixture.RegisterText("Fixtures/Bom", text);

        Assert.Equal('\uFEFF', GlobalData.ReadFile("Fixtures/Bom")[0]);
        var maps = LoadMaps(text);
        Assert.Equal(["1|Spot|1|100"], Describe(maps));
        Assert.Null(maps.GetTemplate(7));
    }

    [Fact]
    public void ACarriageReturnIsTrimmedFromTheLastFieldOnly()
    {
        // Builds sixteen text cells after the id: cells 0 to 14 are "a" with a carriage return,
        // and cell 15 has carriage returns on both sides. Cell 15 comes back as "last", so the
        // trim works at both ends of the last field, while the inner cells keep theirs.
        _fixture.Register("Fixtures/Texts", "id\tko", $"5\t{string.Join('\t', Enumerable.Range(0, 15).Select(i => "a\r"))}\t\r\rlast\r\r");
        var texts = new UITemplateMgr();
        texts.OnDataLoad("Fixtures/Texts");

        var record = Assert.Single(texts.GetTList());
        Assert.Equal("a\r", record.m_szDesc[0]);
        Assert.Equal("a\r", record.m_szDesc[14]);
        Assert.Equal("last", record.m_szDesc[15]);
    }

    [Fact]
    public void ASecondLoadWithTheSamePathReadsNothingAndAnotherPathAppends()
    {
        var maps = LoadMaps($"{Header}\n{TableFixture.MapLine(1)}");
        // The path now gives other text, so records 2 and 3 would appear if the manager read it
        // again. It compares the path with the one it loaded last and skips the load.
        _fixture.Register("Fixtures/Maps", Header, TableFixture.MapLine(2), TableFixture.MapLine(3));
        maps.OnDataLoad("Fixtures/Maps");
        Assert.Equal(["1|Spot|1|100"], Describe(maps));

        _fixture.Register("Fixtures/MoreMaps", Header, TableFixture.MapLine(4));
        maps.OnDataLoad("Fixtures/MoreMaps");
        Assert.Equal(["1|Spot|1|100", "4|Spot|1|100"], Describe(maps));
        Assert.Equal("Fixtures/MoreMaps", maps.m_szTextResource);
    }

    [Fact]
    public void AMissingResourceLeavesAnEmptyLoadedTableAndLogsAnErrorNamingIt()
    {
        using var capture = Log.Capture();
        var maps = new MapTemplateMgr();
        maps.OnDataLoad("Fixtures/NoSuchTable");

        // The table counts as loaded even though nothing was found, so lookups answer null instead
        // of failing.
        Assert.True(maps.m_flagDataLoad);
        Assert.Equal(0, maps.GetCount());
        Assert.Null(maps.GetTemplate(1));
        var error = Assert.Single(capture.AtLeast(LogLevel.Warning));
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Fixtures/NoSuchTable", error.Message);
    }

    [Fact]
    public void DuplicateIdsReturnTheFirstRecord()
    {
        var maps = LoadMaps($"{Header}\n{TableFixture.MapLine(3, "first")}\n{TableFixture.MapLine(3, "second")}");
        // Both records stay in the table and in its count; the later one is just not reachable by
        // id.
        Assert.Equal(2, maps.GetCount());
        Assert.Equal("first", maps.GetTemplate(3)!.m_szName);
    }

    /// <summary>
    /// Each row gives a bad line, the start of its message after the table path, and the column.
    /// The bad line stands third, after the header and one good record, and columns count from 0,
    /// so a line with 3 fields lacks column 3. 65536 is one more than 16 bits hold. The NUL rows
    /// matter because .NET number parsing accepts trailing NULs, so the loader has to refuse them
    /// itself; the message shows them escaped.
    /// </summary>
    public static TheoryData<string, string, int> MalformedLines => new()
    {
        { "1\tSpot\t5", "line 3, column 3: missing (the line has 3 fields)", 3 },
        { "x\tSpot\t5\t100", "line 3, column 0: 'x' is not a valid unsigned 16-bit number", 0 },
        { "1\tSpot\t65536\t100", "line 3, column 2: '65536' is not a valid unsigned 16-bit number", 2 },
        { "1\tSpot\t5\t-1", "line 3, column 3: '-1' is not a valid unsigned 32-bit number", 3 },
        { "1\tSpot\t5\t1.5", "line 3, column 3: '1.5' is not a valid unsigned 32-bit number", 3 },
        { "3\0\tSpot\t5\t100", "line 3, column 0: '3\\0' is not a valid unsigned 16-bit number", 0 },
        { "3\tSpot\t5\t100\0\0", "line 3, column 3: '100\\0\\0' is not a valid unsigned 32-bit number", 3 },
    };

    [Theory]
    [MemberData(nameof(MalformedLines))]
    public void AMalformedLineIsSkippedWithOneLogLineNamingTableLineAndColumn(string line, string expected, int column)
    {
        using var capture = Log.Capture();
        // Good records stand on both sides of the bad line, which shows that loading goes on after
        // the skip.
        var maps = LoadMaps($"{Header}\n{TableFixture.MapLine(1)}\n{line}\n{TableFixture.MapLine(2)}");

        Assert.Equal(["1|Spot|1|100", "2|Spot|1|100"], Describe(maps));
        var error = Assert.Single(capture.AtLeast(LogLevel.Warning));
        Assert.StartsWith("Fixtures/Maps " + expected, error.Message);
        Assert.Contains($"column {column}", error.Message);
    }

    /// <summary>
    /// The record keeps the money as a 32-bit value, but the cell is read as 16 bits: 65535 is the
    /// largest that loads, and 65536 drops the whole line with one error.
    /// </summary>
    [Theory]
    [InlineData("65535", true)]
    [InlineData("65536", false)]
    public void TheLevelMoneyCellHoldsSixteenBits(string money, bool loads)
    {
        _fixture.Register("Fixtures/Levels", "Level\tExp\tTotal\tAtk\tStr\tMoney", $"1\t10\t10\t1\t10\t{money}");
        using var capture = Log.Capture();
        var levels = new LevelUpTemplateMgr();
        levels.OnDataLoad("Fixtures/Levels");

        Assert.Equal(loads ? 1 : 0, levels.GetCount());
        Assert.Equal(loads ? 0 : 1, capture.Count(LogLevel.Error));
        if (loads) Assert.Equal(65535u, levels.GetTemplate(1)!.m_dwMoney);
    }

    [Fact]
    public void LineNumbersAreNotLimitedToSixteenBits()
    {
        const int rows = 70_000;
        var lines = new List<string> { Header };
        for (var i = 1; i <= rows; i++) lines.Add(i == rows - 1 ? "broken" : TableFixture.MapLine(i % 11 + 1));
        using var capture = Log.Capture();
        var maps = LoadMaps(string.Join('\n', lines));

        Assert.Equal(rows - 1, maps.GetCount());
        var error = Assert.Single(capture.AtLeast(LogLevel.Warning));
        Assert.Contains($"line {rows}, column 0", error.Message);
    }

    [Fact]
    public void NumbersAreReadTheSameWhateverTheMachinesLanguage()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal sign as a comma and groups digits with a point, so a parse
            // that followed the culture would misread 1.5 and accept 1,5. The table expects the
            // opposite: the first row loads and the second is malformed.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            _fixture.Register("Fixtures/Smelting", "Type\tSection\tMin\tMax\tP", "1\t0\t1.5\t2.25\t42", "1\t1\t1,5\t3\t42");
            using var capture = Log.Capture();
            var smelting = new SmeltingTemplateMgr();
            smelting.OnDataLoad("Fixtures/Smelting");

            var row = smelting.GetTemplate(1, 0);
            Assert.Equal(1.5f, row.m_wMin);
            Assert.Equal(2.25f, row.m_wMax);
            Assert.Equal(1, smelting.GetCount());
            Assert.Contains("column 2: '1,5' is not a valid real number", Assert.Single(capture.AtLeast(LogLevel.Warning)).Message);
        }
        finally
        {
            // Put back even when an assertion fails, so the German culture does not reach code
            // that runs later.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// These values can get past a plain .NET parse: NaN and Infinity are accepted words, 1e39 is
    /// beyond the largest single (about 3.4e38) and becomes infinity, and a trailing NUL is
    /// ignored. The loader must turn each down and skip the line.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    [InlineData("2.5\0")]
    public void ARealThatIsNotAFiniteSingleIsMalformed(string value)
    {
        _fixture.Register("Fixtures/Reals", "h", $"1\t0\t{value}\t2\t42");
        using var capture = Log.Capture();
        var smelting = new SmeltingTemplateMgr();
        smelting.OnDataLoad("Fixtures/Reals");

        Assert.Equal(0, smelting.GetCount());
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }
}
