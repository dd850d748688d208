/*
 * Guards the save format by comparing a full save with the lists that StoredFormats.Load supplies.
 * FullSave fills the profile and the aquarium inside a fresh ProfileTestHost, and each test then
 * checks one view of the result: the settings keys, the aquarium text or the cloud JSON. HasForm
 * and HasKind judge single values, while Index, Number and Value translate the list's notation
 * into positions, ranges and fields. Differences are gathered in a list and asserted at the end,
 * so one run reports them together.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Hosting;
using Engine.Settings;
using Game.Core;
using Game.Core.Tables;

namespace Game.Tests.Core.Inventory;

/// <summary>
/// A full save compared against the checked-in list of stored names and forms: every listed key is stored in its
/// form and nothing unlisted is, the aquarium text holds its fields in the listed order, and the cloud record
/// writes its members in the listed order and kinds. Each difference is named.
/// </summary>
public sealed partial class StoredFormatInventoryTests
{
    /// <summary>
    /// Numbers are parsed and written with the invariant culture, so a machine's decimal comma
    /// cannot change the result.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private readonly StoredFormats _formats = StoredFormats.Load();

    /// <summary>A profile with every persisted value set and saved under a signed-in user, and an aquarium with two fish.</summary>
    private static MyObject FullSave()
    {
        // The user is set before anything is saved, so that the saves below run under this
        // account.
        SecurityPlayerPrefs.UserID = "player-7";
        SecurityPlayerPrefs.UserName = "Angler";
        var p = SingleTon.MyChar;
        p.SaveUserID();
        PersistedFields.SetAndSaveAll(p);

        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // The values differ from each other and sit at different indexes, so a shifted or swapped
        // field shows up as a wrong value instead of matching by chance.
        aqua.m_FishFood = 17;
        aqua.m_ActiveAqua[2] = true;
        aqua.m_MaxSlotNum[3] = 12;
        aqua.m_FeedBtnCoolTimeDate[1] = "03/09/2027 08:00:00";
        aqua.m_FeedBtnCoolTime[4] = 600;
        aqua.AddTemplate(Fish(2, 24, rarity: 3, length: 45.5f, map: 7, sell: 80, feed: 1200, grow: 10800));
        aqua.AddTemplate(Fish(0, 5, rarity: 1, length: 12.25f, map: 1, sell: 15, feed: 0, grow: 300));
        // Only one of the two fish gets the mark, which tells their blocks apart in this field as
        // well.
        aqua.GetTemplate(2, 0)!.m_MaxMark = true;
        // The aquarium is saved last, because changes made after this call would not be in the
        // stored text.
        aqua.OnDataSave();
        return p;
    }

    /// <summary>
    /// Feed and grow time are set after SetUp because they are not among its arguments. The two
    /// date texts are deliberately passed in their two different layouts.
    /// </summary>
    private static AquaSlotTemplate Fish(int aquaID, ushort fishID, int rarity, float length, int map, int sell, uint feed, uint grow)
    {
        var fish = new AquaSlotTemplate();
        fish.SetUp(aquaID, fishID == 24, fishID, rarity, length, map, "2027/03/10", "03/10/2027 09:30:00", sell);
        fish.m_GetFeed = feed;
        fish.m_GrowTime = grow;
        return fish;
    }

    [Fact]
    public void Every_listed_key_is_stored_in_its_form_and_nothing_unlisted_is_stored()
    {
        using var host = new ProfileTestHost();
        var p = FullSave();
        // A family's range may end in one of these letters instead of a number; it then follows
        // the length of the profile's array.
        var counts = new Dictionary<string, int>
        {
            ["F"] = p.m_wFishCount.Length, ["M"] = p.m_flagBookReward.Length, ["T"] = p.m_wTreasureCount.Length,
        };
        var breaches = new List<string>();
        // Collects the stored names that the list accounts for; the sweep at the end reports
        // whatever is left over.
        var listed = new HashSet<string>(StringComparer.Ordinal);

        // Checks one listed key. Plain keys are looked up under their own name and only for
        // presence; the others go through StoredName and GetSecurityValue, and their readable text
        // must fit the form.
        void Check(string key, string form)
        {
            if (form == "plain text")
            {
                listed.Add(key);
                if (!StoredSettings.HasKey(key)) breaches.Add($"'{key}' is not stored plainly");
                return;
            }
            var name = SecurityPlayerPrefs.StoredName(key);
            listed.Add(name);
            if (!StoredSettings.HasKey(name))
            {
                breaches.Add($"'{key}' is not stored");
                return;
            }
            var text = SecurityPlayerPrefs.GetSecurityValue(key);
            if (!HasForm(text, form)) breaches.Add($"'{key}' = '{text}' is not in the form {form}");
        }

        foreach (var key in _formats.Keys) Check(key.Name, key.Form);
        foreach (var family in _formats.Families)
        {
            // Both ends are included. A range from 0 to a letter whose array has 5 elements covers
            // 0 to 5, six keys.
            var first = Number(family.First, counts);
            var last = Number(family.Last, counts);
            for (var n = first; n <= last; n++) Check(family.Prefix + n.ToString(Inv), family.Form);
            // Looks one step beyond each end to catch an off-by-one in the saving loops. For a
            // range of 0 to 9 that is 10 alone, since -1 is skipped.
            foreach (var outside in new[] { first - 1, last + 1 })
                if (outside >= 0 && StoredSettings.HasKey(SecurityPlayerPrefs.StoredName(family.Prefix + outside.ToString(Inv))))
                    breaches.Add($"'{family.Prefix}{outside}' is stored, outside {family.First}..{family.Last}");
        }
        foreach (var seconds in _formats.EndTimes)
        {
            var key = seconds + MyObject.EndTimeSuffix;
            listed.Add(key);
            // A missing end time reads as an empty text, fails to parse and is reported like a
            // malformed one. A leading sign is allowed because the binary form of a local DateTime
            // can be negative.
            var text = StoredSettings.GetString(key, "");
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out var binary) || binary == 0)
                breaches.Add($"end time '{key}' = '{text}' is not the number of a date-time");
        }
        // The reverse direction: a new key that is saved but not in the list fails the test, so
        // the list has to be extended together with the save code.
        foreach (var stored in EngineRuntime.Current.Settings.Keys.Where(k => !listed.Contains(k)))
            breaches.Add($"'{stored}' is stored but not listed (its value: '{Describe(stored)}')");

        Assert.True(breaches.Count == 0, $"{breaches.Count} differences from StoredFormats.txt:\n" + string.Join("\n", breaches));
    }

    [Fact]
    public void The_aquarium_text_holds_its_fields_in_the_listed_order()
    {
        using var host = new ProfileTestHost();
        FullSave();
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // The fields are told apart by position alone, so one inserted field shifts the ones after
        // it.
        var fields = SecurityPlayerPrefs.GetString("AquaSlotData", "").Split(';');
        var fish = aqua.GetTList();
        var breaches = new List<string>();
        var covered = 0;

        foreach (var field in _formats.Aquarium)
        {
            // An index of "28+12k" means position 28 for the first fish and 28 + 12 = 40 for the
            // second. The letter i repeats over the aquariums instead, and no letter means a
            // single field.
            var (at, step, over) = Index(field.Index);
            var repeats = over switch { "i" => AquaSlotTemplateMgr.AquaCount, "k" => fish.Count, _ => 1 };
            for (var r = 0; r < repeats; r++)
            {
                var index = at + step * r;
                covered++;
                // The fish count is not a field of the manager, so it is taken from the list of
                // fish instead of by reflection.
                var expected = field.Name == "fish count"
                    ? fish.Count.ToString(Inv)
                    : Text(over == "k" ? Value(fish[r], field.Name, r) : Value(aqua, field.Name, r), field.Type);
                // A position past the end becomes a reported difference instead of an exception.
                var actual = index < fields.Length ? fields[index] : "(missing)";
                var shown = over == "" ? field.Name : field.Name.Replace("[i]", $"[{r}]") + (over == "k" ? $" of fish {r}" : "");
                // The form is checked only when the value matches, so a wrong value is not
                // reported twice.
                if (actual != expected) breaches.Add($"field {index} should be {shown} = '{expected}' but is '{actual}'");
                else if (!HasForm(actual, field.Type)) breaches.Add($"field {index} ({shown}) = '{actual}' is not a {field.Type}");
            }
        }
        // Finds stored fields that no entry describes. The count is compared, so two entries
        // naming the same position would also disturb it.
        if (covered != fields.Length) breaches.Add($"the text has {fields.Length} fields where the list gives {covered}");
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [Fact]
    public void The_cloud_record_writes_its_members_in_the_listed_order_and_kinds()
    {
        using var host = new ProfileTestHost();
        FullSave();
        // The record is built from what FullSave stored, and the document keeps members in written
        // order, which the comparison by position needs.
        using var json = JsonDocument.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString());
        var members = json.RootElement.EnumerateObject().ToList();
        var breaches = new List<string>();
        // Runs to the longer of the two lists, so missing and surplus members both appear, with
        // "(none)" on the empty side.
        for (var i = 0; i < Math.Max(members.Count, _formats.CloudRecord.Count); i++)
        {
            var listed = i < _formats.CloudRecord.Count ? _formats.CloudRecord[i] : null;
            var written = i < members.Count ? members[i] : (JsonProperty?)null;
            // Names must match at the same position; one inserted member therefore reports the
            // following ones too, and the first difference is the one to look at.
            if (listed is null || written is null || written.Value.Name != listed.Name)
            {
                breaches.Add($"member {i} should be '{listed?.Name ?? "(none)"}' but is '{written?.Name ?? "(none)"}'");
                continue;
            }
            if (!HasKind(written.Value.Value, listed.Kind))
                breaches.Add($"member '{listed.Name}' = {written.Value.Value.GetRawText()} is not a {listed.Kind}");
        }
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    /// <summary>Whether a stored text is in a storage form (or an aquarium field's type).</summary>
    private static bool HasForm(string text, string form) => form switch
    {
        "int" => int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out var i) && i.ToString(Inv) == text,
        "long" => long.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out var l) && l.ToString(Inv) == text,
        "unsigned long" or "unsigned int" or "unsigned 16-bit" =>
            ulong.TryParse(text, NumberStyles.None, Inv, out var u) && u.ToString(Inv) == text &&
            u <= (form == "unsigned 16-bit" ? ushort.MaxValue : form == "unsigned int" ? uint.MaxValue : ulong.MaxValue),
        "float" or "real" => float.TryParse(text, NumberStyles.Float, Inv, out var f) && f.ToString("G7", Inv) == text,
        "bool" => text is "True" or "False",
        "int 0/1" or "inverted int" => text is "0" or "1",
        "date text" => MyObject.TryParseDateText(text, out _),
        "text" => true,
        _ => throw new InvalidDataException($"StoredFormats.txt names an unknown form '{form}'"),
    };

    /// <summary>
    /// Reads the raw JSON text where the parsed value would hide a difference: 5 is a number but
    /// not a real, while 5.0 is a real but not a number. A text may also be null.
    /// </summary>
    private static bool HasKind(JsonElement value, string kind) => kind switch
    {
        "text" => value.ValueKind is JsonValueKind.String or JsonValueKind.Null,
        "number" => value.ValueKind == JsonValueKind.Number && WholeNumber().IsMatch(value.GetRawText()),
        "boolean" => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        "time span" => value.ValueKind == JsonValueKind.String && TimeSpanText().IsMatch(value.GetString()!),
        "array of numbers" => IsArrayOf(value, "number"),
        "array of booleans" => IsArrayOf(value, "boolean"),
        "array of texts" => IsArrayOf(value, "text"),
        "array of reals" => value.ValueKind == JsonValueKind.Array && value.EnumerateArray()
            .All(e => e.ValueKind == JsonValueKind.Number && e.GetRawText().IndexOfAny(['.', 'E', 'e']) >= 0),
        _ => throw new InvalidDataException($"StoredFormats.txt names an unknown JSON kind '{kind}'"),
    };

    /// <summary>
    /// Calls back into HasKind for each element. An empty array passes for any element kind.
    /// </summary>
    private static bool IsArrayOf(JsonElement value, string kind) =>
        value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(e => HasKind(e, kind));

    [GeneratedRegex(@"^-?\d+$")]
    private static partial Regex WholeNumber();

    /// <summary>
    /// Days and fraction are optional, but a fraction has exactly seven digits: "01:30:00" and
    /// "2.03:04:05.5000000" match, "1:30:00" does not.
    /// </summary>
    [GeneratedRegex(@"^-?(\d+\.)?\d{2}:\d{2}:\d{2}(\.\d{7})?$")]
    private static partial Regex TimeSpanText();

    /// <summary>"28+12k" gives (28, 12, "k"); "2" gives (2, 0, "").</summary>
    private static (int At, int Step, string Over) Index(string text)
    {
        var plus = text.IndexOf('+');
        if (plus < 0) return (int.Parse(text, Inv), 0, "");
        // The last character is taken as the letter, so text with a plus sign needs both a step
        // and a letter after it.
        return (int.Parse(text[..plus], Inv), int.Parse(text[(plus + 1)..^1], Inv), text[^1..]);
    }

    /// <summary>
    /// Letters are looked up first; other text must be a whole number, or parsing throws.
    /// </summary>
    private static int Number(string text, Dictionary<string, int> counts) =>
        counts.TryGetValue(text, out var count) ? count : int.Parse(text, Inv);

    /// <summary>The value of a named field of the aquarium state or a kept fish; "name[i]" is element i.</summary>
    private static object Value(object owner, string name, int element)
    {
        var array = name.EndsWith("[i]", StringComparison.Ordinal);
        var fieldName = array ? name[..^3] : name;
        // Only public instance fields are found, so renaming one or making it a property stops the
        // test with an exception naming the list's entry.
        var field = owner.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new InvalidDataException($"StoredFormats.txt names '{fieldName}', which {owner.GetType().Name} does not have");
        var value = field.GetValue(owner)!;
        return array ? ((Array)value).GetValue(element)! : value;
    }

    /// <summary>
    /// The float case must come before the general one, since a float is also IFormattable and
    /// would lose its seven-digit form; 12.25f gives "12.25".
    /// </summary>
    private static string Text(object value, string type) => value switch
    {
        bool b => b ? "True" : "False",
        float f => f.ToString("G7", Inv),
        IFormattable number => number.ToString(null, Inv),
        _ => value.ToString() ?? "",
    };

    private static string Describe(string storedName)
    {
        var settings = EngineRuntime.Current.Settings;
        var text = settings.GetString(storedName, "");
        // A setting without text is read as an integer, so that the report still shows a value for
        // it.
        if (text.Length == 0) return settings.GetInt(storedName).ToString(Inv);
        // An enciphered value is its text followed by the 32-character check.
        return SecurityPlayerPrefs.Decrypt(text) is { Length: >= 32 } plain ? plain[..^32] : text;
    }
}
