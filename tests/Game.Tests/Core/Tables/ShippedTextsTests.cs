/*
 * Compares the shipped text tables with an inventory resource that lists, by table name and id,
 * the texts to be present. The constructor loads the three tables; InventoryRows parses the
 * inventory, and Texts routes each entry to the right manager. The inventory tests gather their
 * findings in a list and assert once at the end, so a failure shows all of them together. A
 * missing text is reported by the first test only; the other two pass over it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Assets;
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

/// <summary>
/// The shipped interface, message and tutorial tables hold every text the game reads, in all sixteen languages,
/// with the same placeholders and colour markup in every language.
/// </summary>
public sealed partial class ShippedTextsTests : IDisposable
{
    private readonly TableFixture _fixture = new();
    private readonly UITemplateMgr _ui = new();
    private readonly MessageTemplateMgr _messages = new();
    private readonly TutorialTextTemplateMgr _tutorial = new();

    public ShippedTextsTests()
    {
        _ui.OnDataLoad("TextData/UITemplate");
        _messages.OnDataLoad("TextData/MessageTemplate");
        _tutorial.OnDataLoad("TextData/TutorialTextTemplate");
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Matches placeholders such as {0}, colour openings such as [FF8000] with exactly six hex
    /// digits, and the closing [-]. Other bracketed text is ignored.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|\[[0-9A-Fa-f]{6}\]|\[-\]")]
    private static partial Regex Markup();

    private static IEnumerable<(string Table, ushort Id)> Inventory() => InventoryRows().Select(r => (r.Table, r.Id));

    /// <summary>The inventory's rows with their maximum length (0 where none is given).</summary>
    private static IEnumerable<(string Table, ushort Id, int MaxLength)> InventoryRows()
    {
        // The iterator runs lazily, so the inventory is read and parsed anew each time a caller
        // enumerates it.
        var text = Resources.Load<TextAsset>("TextData/TextInventory")!.Text;
        // The carriage return is trimmed so that a last column named maxlen is still found in a
        // file with Windows line ends.
        var header = text.Split('\n')[0].Trim('\r').Split('\t');
        var maxColumn = Array.IndexOf(header, "maxlen");
        foreach (var line in text.Split('\n').Skip(1).Where(l => l.Trim().Length > 0))
        {
            var fields = line.Trim('\r').Split('\t');
            // No maxlen column, a row too short to reach it and a value that is not a number all
            // give 0, which the length test takes as no limit.
            var max = maxColumn >= 0 && maxColumn < fields.Length &&
                      int.TryParse(fields[maxColumn], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) ? m : 0;
            // Unlike the length, a malformed id throws and ends the test, because the row could
            // not be matched to any text.
            yield return (fields[0], ushort.Parse(fields[1], CultureInfo.InvariantCulture), max);
        }
    }

    /// <summary>
    /// Gives null for an id the table lacks, so callers can report or skip it. An unknown table
    /// name throws, since it is a mistake in the inventory itself.
    /// </summary>
    private string[]? Texts(string table, ushort id) => table switch
    {
        "UI" => _ui.GetTemplate(id)?.m_szDesc,
        "Message" => _messages.GetTemplate(id)?.m_szDesc,
        "Tutorial" => _tutorial.GetTemplate(id)?.m_szDesc,
        _ => throw new InvalidDataException($"inventory names an unknown table '{table}'"),
    };

    [Fact]
    public void Every_text_of_the_inventory_is_in_its_table_in_all_sixteen_languages()
    {
        var breaches = new List<string>();
        var inventory = Inventory().ToList();
        // Without this, an empty inventory would leave the loop with nothing to do and the test
        // would pass.
        Assert.NotEmpty(inventory);
        foreach (var (table, id) in inventory)
        {
            var texts = Texts(table, id);
            if (texts is null)
            {
                breaches.Add($"{table} {id}: missing");
                continue;
            }
            for (var language = 0; language < LanguageColumns.Count; language++)
            {
                var text = texts[language];
                if (text.Trim().Length == 0) breaches.Add($"{table} {id} language {language}: empty");
                else if (text == UITemplateMgr.Missing) breaches.Add($"{table} {id} language {language}: \"Empty\"");
            }
        }
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [Fact]
    public void Every_row_keeps_the_same_placeholders_and_markup_in_every_language()
    {
        var breaches = new List<string>();
        foreach (var (table, id) in Inventory())
        {
            if (Texts(table, id) is not { } texts) continue;
            // Language 1 is the reference the others are measured against, so a mistake in it
            // shows up as a breach in the other languages.
            var english = Marks(texts[1]);
            for (var language = 0; language < LanguageColumns.Count; language++)
                if (Marks(texts[language]) != english)
                    breaches.Add($"{table} {id} language {language}: '{Marks(texts[language])}' instead of '{english}'");
        }
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [Fact]
    public void No_text_is_longer_than_its_inventory_maximum_in_any_language()
    {
        var breaches = new List<string>();
        foreach (var (table, id, max) in InventoryRows())
        {
            if (max <= 0 || Texts(table, id) is not { } texts) continue;
            for (var language = 0; language < LanguageColumns.Count; language++)
            {
                // What a reader sees as one character: a base letter with its marks, a conjunct, an emoji.
                var length = new StringInfo(texts[language]).LengthInTextElements;
                if (length > max) breaches.Add($"{table} {id} language {language}: {length} characters, at most {max}: {texts[language]}");
            }
        }
        Assert.True(breaches.Count == 0, $"{breaches.Count} texts too long:\n" + string.Join("\n", breaches));
    }

    [Fact]
    public void The_lookups_answer_the_players_language_and_Empty_for_an_unknown_id()
    {
        Assert.Equal("Empty", _ui.GetTemplate(ushort.MaxValue, 1));
        var yes = _ui.GetTemplate(44)!.m_szDesc;
        Assert.Equal(yes[0], _ui.GetTemplate(44, 0));
        Assert.Equal(yes[15], _ui.GetTemplate(44, 15));
        // Makes sure the sample text differs between two languages; otherwise a lookup that
        // ignored its language argument could go unnoticed.
        Assert.NotEqual(_ui.GetTemplate(44, 0), _ui.GetTemplate(44, 1));
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} of {0}" and "{0}: {1}" both give
    /// "{0} {1}". Repeats are kept, so using a mark twice instead of once is a difference. Upper
    /// case makes [ff8000] equal to [FF8000].
    /// </summary>
    private static string Marks(string text) =>
        string.Join(" ", Markup().Matches(text).Select(m => m.Value.ToUpperInvariant()).Order(StringComparer.Ordinal));
}
