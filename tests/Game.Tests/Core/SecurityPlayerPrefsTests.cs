/*
 * Checks how SecurityPlayerPrefs hides settings: an entry's name is a hash that depends on the
 * user id, and its value is the text followed by a check hash, enciphered and written as Base64.
 * Tests write through SecurityPlayerPrefs and look at the raw entry through StoredSettings, or
 * plant a raw entry and read it back. The user id and the settings in use are static, so they are
 * reset before and after each test, and a test that relies on a fixed stored name sets the id
 * first. Other tests cover flushing, number formats, fallback settings and repeated writes.
 */
using System.Globalization;
using System.Security.Cryptography;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Core;

// The golden rows were computed by security-vectors.sh (beside this file) with openssl alone: PBKDF2-HMAC-SHA1
// for the name salt, key and IV, MD5 for names and checks, and `openssl enc -aes-256-cbc` for the values.
public sealed class SecurityPlayerPrefsTests : IDisposable
{
    /// <summary>
    /// Key and IV have to agree with those SecurityPlayerPrefs derives. Otherwise the entries built
    /// by Encipher would be refused at deciphering and never reach the check they are meant for.
    /// </summary>
    private const string KeyHex = "95deee9d8d3957b72cf5410fd0ca7a066efce216c2c4ea18a4bc883fef98f4d5";
    private const string IvHex = "7b1b9b33e34b19432db09cce2db4381d";
    /// <summary>
    /// The stored name of "Money" under the id "player-42"; under another id it points at nothing.
    /// </summary>
    private const string MoneyName = "81d0993985f836e8e430568f8b66a7c2";

    /// <summary>
    /// Field initialisers run before the constructor's body, so a host with a settings store exists
    /// when the reset runs.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public SecurityPlayerPrefsTests() => SecurityPlayerPrefs.ResetForTests();

    public void Dispose()
    {
        // The static state is put back while the host still stands, so no user id or other
        // passphrases leak into the next test.
        SecurityPlayerPrefs.ResetForTests();
        _host.Dispose();
    }

    /// <summary>
    /// Columns: user id, key, type, value as text, stored name, stored value. The value's length
    /// follows from the text plus a 32-character check, padded to blocks of 16: "12345" makes 37,
    /// padded to 48 bytes, or 64 Base64 characters, while the 20 digits of the largest ulong make
    /// 52, padded to 64 bytes, or 88 characters.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Golden => new()
    {
        { "player-42", "Money", "int", "12345", "81d0993985f836e8e430568f8b66a7c2", "2x+840l2uS6fHEpVXxhk7DOpitWQWff9W2gtoChQQvyLWSI6GzjIb9TSXSTVddI5" },
        { "player-42", "Needle", "int", "-3", "b904cf54f767991140bc595d123cf5a3", "GqrU4hYrZfQfow/pixwYYfsmwerU9Pn2VVn6dahuV9MY8ut9BNWY5NTgJYgzSECL" },
        { "player-42", "CurrentExp", "long", "9876543210", "81be1344d135ca89f68bf52b762b6809", "4i0FK6in72VcBvSUkqhJNTHGcczm1s66fb43uQIwkpTAJ6DptC3yY3z80tj/54yp" },
        { "player-42", "TotalExp", "ulong", "18446744073709551615", "f0629c124e1b1ae085cb4d8602e97d02", "O9FkS5lJndeKOyxn7JH+IMwdXfKsUnzB3bM40Iu7EHSozzQ9oXXB5+H77SX2FN6nQ/BjWfk30dNOIiG4BdOouw==" },
        { "player-42", "Volume", "float", "0.123456789", "a2ddc2acb087a7ea48f16feaf9ab51b2", "xpzshktfL4aFPVYzOYfVdxYDVg2/nN/vKe9NKzV7xW6+U2frkeLS7XRtcIsZ6Gak" },
        { "player-42", "UserTitle", "string", "Fisher 한글 ü", "d4a87f427f82a715ccf88eb6e1a8cf37", "ectuPYiXuwTplT526/vcaHw+lqZCT1JJP73SdoNyC9ttS8cv0dlOLqdMVyqfwh430xbv8Ydw+I+Kuf4CigKdvQ==" },
        { "player-42", "Tutorial", "bool", "True", "f0d579afac6844caa883510f28410928", "tBcxLO+1m1lqbu7VKxDmyuLa+R8qdEBpb6rfe3RRi5Dp7dn0pjy8Z4EY7Vu4G/Zc" },
        { "", "FirstGameStart", "int", "1", "5b0877428cd5857891fd3a62ce79e610", "6SJqgS+rZz/sCgBW64L3kin6mW818+G4sO1vrjOJJCQEgR+PowcQvUeDD+E273/v" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void Entries_are_stored_as_the_reference_tool_computes_them(string userId, string key, string type,
        string value, string storedName, string storedValue)
    {
        // Set before anything is written, because the id goes into the stored name.
        SecurityPlayerPrefs.UserID = userId;
        var inv = CultureInfo.InvariantCulture;
        // Each case writes with the setter of its type and reads back with a default that differs
        // from the expected value, so a failed read cannot pass. A type not listed would write
        // nothing and fail on the stored value below.
        switch (type)
        {
            case "int":
                SecurityPlayerPrefs.SetInt(key, int.Parse(value, inv));
                Assert.Equal(int.Parse(value, inv), SecurityPlayerPrefs.GetInt(key, 0));
                break;
            case "long":
                SecurityPlayerPrefs.SetLong(key, long.Parse(value, inv));
                Assert.Equal(long.Parse(value, inv), SecurityPlayerPrefs.GetLong(key, 0));
                break;
            case "ulong":
                SecurityPlayerPrefs.SetULong(key, ulong.Parse(value, inv));
                Assert.Equal(ulong.Parse(value, inv), SecurityPlayerPrefs.GetULong(key, 0));
                break;
            case "float":
                SecurityPlayerPrefs.SetFloat(key, float.Parse(value, inv));
                // Seven significant digits survive.
                Assert.Equal(0.1234568f, SecurityPlayerPrefs.GetFloat(key, 0f));
                break;
            case "string":
                SecurityPlayerPrefs.SetString(key, value);
                Assert.Equal(value, SecurityPlayerPrefs.GetString(key, ""));
                break;
            case "bool":
                SecurityPlayerPrefs.SetBool(key, bool.Parse(value));
                Assert.True(SecurityPlayerPrefs.GetBool(key, false));
                break;
        }
        Assert.Equal(storedName, SecurityPlayerPrefs.StoredName(key));
        // Read past SecurityPlayerPrefs, so that the enciphered text itself is compared, not just
        // the round trip.
        Assert.Equal(storedValue, StoredSettings.GetString(storedName));
    }

    /// <summary>
    /// The rows fail at different stages: Base64, block length (15 is no multiple of 16), padding,
    /// minimum length and check. The changed character sits in the first cipher block; CBC then
    /// garbles the first text block and flips bits in the second but leaves the padding whole, so
    /// only the check can refuse it. A matching check with no text before it is refused as well.
    /// </summary>
    public static TheoryData<string, string> Tampered => new()
    {
        { "changed character", ChangeCharacter("2x+840l2uS6fHEpVXxhk7DOpitWQWff9W2gtoChQQvyLWSI6GzjIb9TSXSTVddI5", 5) },
        { "upper-case check tail", Encipher("12345" + SecurityPlayerPrefs.MakeHash("12345").ToUpperInvariant()) },
        { "check of another text", Encipher("12345" + SecurityPlayerPrefs.MakeHash("12346")) },
        { "shorter than a check", Encipher("12345") },
        { "check alone, no body", Encipher(SecurityPlayerPrefs.MakeHash("")) },
        { "bad Base64", "2x+840l2uS6fHEpV*Xxhk7DO" },
        { "wrong length", Convert.ToBase64String(new byte[15]) },
        { "bad padding", Convert.ToBase64String(EncipherRaw(new byte[16])) },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_tampered_entry_reads_as_the_default(string why, string storedValue)
    {
        SecurityPlayerPrefs.UserID = "player-42";
        StoredSettings.SetString(MoneyName, storedValue);

        // Assert.True is used for its message, which names the failing row.
        Assert.True(77 == SecurityPlayerPrefs.GetInt("Money", 77), why);
        Assert.Equal("fallback", SecurityPlayerPrefs.GetString("Money", "fallback"));
        // The entry is left as it was, for inspection.
        Assert.Equal(storedValue, StoredSettings.GetString(MoneyName));
    }

    [Fact]
    public void A_tampered_entry_is_logged_and_a_missing_one_is_not()
    {
        SecurityPlayerPrefs.UserID = "player-42";
        using var log = Log.Capture();
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("Money", 1));
        Assert.Empty(log.AtLeast(LogLevel.Warning));

        // These characters are not Base64, so the entry exists but cannot be read, unlike the
        // missing one above.
        StoredSettings.SetString(MoneyName, "%%%");
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("Money", 1));
        // The log names the plain key, since the hashed name would tell a reader nothing.
        Assert.Contains(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("'Money'"));
    }

    [Fact]
    public void Entries_of_one_user_id_are_hidden_under_another_and_come_back()
    {
        // Written under the id the reset leaves, which the empty id set further down must match.
        SecurityPlayerPrefs.SetInt("Money", 5);
        SecurityPlayerPrefs.UserID = "player-42";
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("Money", 0));
        SecurityPlayerPrefs.SetInt("Money", 9);

        // Changing the id deletes nothing: it only changes the names looked up, so both amounts
        // lie side by side in the store.
        SecurityPlayerPrefs.UserID = "";
        Assert.Equal(5, SecurityPlayerPrefs.GetInt("Money", 0));
        SecurityPlayerPrefs.UserID = "player-42";
        Assert.Equal(9, SecurityPlayerPrefs.GetInt("Money", 0));
    }

    [Fact]
    public void Values_read_back_across_types_only_where_the_text_parses()
    {
        SecurityPlayerPrefs.SetLong("big", 5_000_000_000L);
        // Values are kept as text: 5,000,000,000 is past the int limit of 2,147,483,647, does not
        // parse as an int, and gives the default.
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt("big", -1));
        SecurityPlayerPrefs.SetInt("small", -3);
        Assert.Equal(-3L, SecurityPlayerPrefs.GetLong("small", 0));
        // The text "-3" parses as a long but not as an unsigned number, so here the default 7
        // comes back.
        Assert.Equal(7UL, SecurityPlayerPrefs.GetULong("small", 7));
        // SetBool writes "True"; reading must accept the lower-case form too.
        SecurityPlayerPrefs.SetString("flag", "true");
        Assert.True(SecurityPlayerPrefs.GetBool("flag", false));
        SecurityPlayerPrefs.SetString("word", "fish");
        Assert.Equal(2.5f, SecurityPlayerPrefs.GetFloat("word", 2.5f));
        // An empty value is treated like a missing one.
        SecurityPlayerPrefs.SetString("nothing", "");
        Assert.Equal("d", SecurityPlayerPrefs.GetString("nothing", "d"));
    }

    [Fact]
    public void Names_are_lower_case_hexadecimal_and_values_are_stable()
    {
        // The name has 32 characters whatever the key's length, from the empty key to one of 500.
        foreach (var key in new[] { "", "a", new string('k', 500) })
            Assert.Matches("^[0-9a-f]{32}$", SecurityPlayerPrefs.StoredName(key));
        var anonymous = SecurityPlayerPrefs.StoredName("Money");
        SecurityPlayerPrefs.UserID = "player-42";
        Assert.NotEqual(anonymous, SecurityPlayerPrefs.StoredName("Money"));

        SecurityPlayerPrefs.SetInt("Money", 12345);
        var first = StoredSettings.GetString(MoneyName);
        SecurityPlayerPrefs.SetInt("Money", 12345);
        // The same key, id and number give the same text, so nothing random goes into an entry.
        // The golden rows depend on this.
        Assert.Equal(first, StoredSettings.GetString(MoneyName));
    }

    [Fact]
    public void Numbers_do_not_depend_on_the_machine_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the machine's culture would store
            // "1,5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            SecurityPlayerPrefs.SetFloat("Volume", 1.5f);
            SecurityPlayerPrefs.SetInt("Money", -1234567);
            // GetSecurityValue gives the deciphered text before it is parsed, which shows the
            // format that was written.
            Assert.Equal("1.5", SecurityPlayerPrefs.GetSecurityValue("Volume"));
            Assert.Equal("-1234567", SecurityPlayerPrefs.GetSecurityValue("Money"));
            // Read under yet another culture with a decimal comma: parsing has to ignore the
            // culture as well.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Assert.Equal(1.5f, SecurityPlayerPrefs.GetFloat("Volume", 0f));
            Assert.Equal(-1234567, SecurityPlayerPrefs.GetInt("Money", 0));
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed would affect tests that
            // later run on it.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Every_set_flushes_the_store_and_deletes_do_not()
    {
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        // This newer host has a data directory, and its store is the one the sets below must
        // reach, as the flush count shows.
        using var host = new HeadlessHost(new HostOptions { DataDirectory = dir, RethrowExceptions = true });
        var store = host.Runtime.Settings;
        SecurityPlayerPrefs.SetInt("a", 1);
        SecurityPlayerPrefs.SetInt("b", 2);
        SecurityPlayerPrefs.SetString("c", "x");
        // One flush for each of the three sets, with no frame stepped in between.
        Assert.Equal(3, store.FlushCount);

        SecurityPlayerPrefs.DeleteKey("a");
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("a", 0));
        // A delete takes effect for reads at once but leaves the store dirty until Save, which
        // brings the fourth flush.
        Assert.True(store.IsDirty);
        SecurityPlayerPrefs.Save();
        Assert.Equal(4, store.FlushCount);

        // A plain entry written around SecurityPlayerPrefs; DeleteAll empties the whole store,
        // this one included.
        StoredSettings.SetString("UserID", "plain");
        SecurityPlayerPrefs.DeleteAll();
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void A_name_holding_a_lone_surrogate_is_flushed_and_read_back_by_the_next_run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        // The first half of a surrogate pair without its second half, as left when a name is cut
        // inside an emoji. Strict UTF-8 cannot encode it.
        const string name = "Angler \ud83c";
        using (var host = new HeadlessHost(new HostOptions { DataDirectory = dir, RethrowExceptions = true }))
        {
            SecurityPlayerPrefs.UserName = name;
            StoredSettings.SetString("UserName", SecurityPlayerPrefs.UserName);
            // The enciphered layer keeps UTF-8, where a lone surrogate reads back as the replacement character.
            SecurityPlayerPrefs.SetString("FishDate1", name);
            host.Step();
            Assert.Null(host.Runtime.Settings.WriteFailure);
            Assert.Equal("Angler \ufffd", SecurityPlayerPrefs.GetString("FishDate1", ""));
        }
        // The first host is disposed at the end of its block, so this one has to read the entries
        // from the file.
        using var next = new HeadlessHost(new HostOptions { DataDirectory = dir, RethrowExceptions = true });
        // The plain entry keeps the lone surrogate exactly, while the enciphered one comes back
        // with the replacement character.
        Assert.Equal(name, StoredSettings.GetString("UserName"));
        Assert.Equal("Angler \ufffd", SecurityPlayerPrefs.GetString("FishDate1", ""));
    }

    /// <summary>
    /// The resource and the built-in defaults have to stay in step: entries written with one set
    /// cannot be read with another, so a change to only one of them fails here.
    /// </summary>
    [Fact]
    public void The_settings_resource_gives_the_shipped_passphrases_and_salt()
    {
        Assert.Equal(SecurityPrefsSettings.Default.KeyNamePassphrase, SecurityPrefsSettings.Load().KeyNamePassphrase);
        Assert.Equal(SecurityPrefsSettings.Default.ValuePassphrase, SecurityPrefsSettings.Load().ValuePassphrase);
        Assert.Equal(SecurityPrefsSettings.Default.Salt, SecurityPrefsSettings.Load().Salt);
    }

    [Fact]
    public void Other_settings_give_other_names_and_values()
    {
        var other = new SecurityPrefsSettings("another name passphrase", "another value passphrase",
            Convert.FromHexString("0102030405060708"));
        SecurityPlayerPrefs.ResetForTests(other);
        // Set again after each reset, so that both halves of the test work under the same id.
        SecurityPlayerPrefs.UserID = "player-42";
        SecurityPlayerPrefs.SetInt("Money", 12345);
        Assert.NotEqual(MoneyName, SecurityPlayerPrefs.StoredName("Money"));
        Assert.Equal(12345, SecurityPlayerPrefs.GetInt("Money", 0));

        // Entries written with one set of settings are unreadable with another.
        var stored = StoredSettings.GetString(SecurityPlayerPrefs.StoredName("Money"));
        SecurityPlayerPrefs.ResetForTests(SecurityPrefsSettings.Default);
        SecurityPlayerPrefs.UserID = "player-42";
        // The foreign entry is moved to the name the default settings look for. Without this the
        // read would find no entry at all and would not show that the value is unreadable.
        StoredSettings.SetString(MoneyName, stored);
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("Money", 0));
    }

    /// <summary>
    /// A null stands for the built-in value. A field left out is no error, while each field present
    /// but unusable logs one: an empty name passphrase and a number as value passphrase make two. A
    /// salt of 4 bytes is refused where one of 8 is taken. Text that is no JSON object logs a
    /// single error and leaves the defaults in all three fields.
    /// </summary>
    [Theory]
    [InlineData("""{ "keyNamePassphrase": "k", "valuePassphrase": "v", "salt": "0011223344556677" }""", "k", "v", "0011223344556677", 0)]
    [InlineData("""{ "valuePassphrase": "v" }""", null, "v", null, 0)]
    [InlineData("""{ "keyNamePassphrase": "", "valuePassphrase": 12 }""", null, null, null, 2)]
    [InlineData("""{ "salt": "00112233" }""", null, null, null, 1)]
    [InlineData("""{ "salt": "not hex" }""", null, null, null, 1)]
    [InlineData("""[1, 2]""", null, null, null, 1)]
    [InlineData("""{ broken""", null, null, null, 1)]
    public void Unusable_settings_fall_back_to_the_built_in_values_field_by_field(string json, string? keyName,
        string? value, string? saltHex, int errors)
    {
        using var log = Log.Capture();
        var settings = SecurityPrefsSettings.Parse(json, "test");
        var defaults = SecurityPrefsSettings.Default;
        Assert.Equal(keyName ?? defaults.KeyNamePassphrase, settings.KeyNamePassphrase);
        Assert.Equal(value ?? defaults.ValuePassphrase, settings.ValuePassphrase);
        Assert.Equal(saltHex is null ? defaults.Salt : Convert.FromHexString(saltHex), settings.Salt);
        Assert.Equal(errors, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Swaps in 'A', or 'B' where 'A' already stands, so the text surely differs yet keeps its
    /// length and stays valid Base64.
    /// </summary>
    private static string ChangeCharacter(string text, int index) =>
        text[..index] + (text[index] == 'A' ? 'B' : 'A') + text[(index + 1)..];

    /// <summary>
    /// Enciphers exactly the text it is given and adds no check, so a row can supply a wrong check
    /// or none.
    /// </summary>
    private static string Encipher(string plain)
    {
        using var aes = Aes.Create();
        aes.Key = Convert.FromHexString(KeyHex);
        return Convert.ToBase64String(aes.EncryptCbc(System.Text.Encoding.UTF8.GetBytes(plain),
            Convert.FromHexString(IvHex), PaddingMode.PKCS7));
    }

    // One block without padding: its last byte is 0, which is no valid padding.
    private static byte[] EncipherRaw(byte[] block)
    {
        using var aes = Aes.Create();
        aes.Key = Convert.FromHexString(KeyHex);
        // Without padding the input must be whole blocks, which the caller's 16 bytes are.
        return aes.EncryptCbc(block, Convert.FromHexString(IvHex), PaddingMode.None);
    }

    [Fact]
    public void A_number_set_again_is_stored_again_whenever_the_store_no_longer_holds_it()
    {
        SecurityPlayerPrefs.UserID = "player-42";
        var name = SecurityPlayerPrefs.StoredName("Money");

        SecurityPlayerPrefs.SetInt("Money", 12345);
        var stored = StoredSettings.GetString(name);
        SecurityPlayerPrefs.SetInt("Money", 12345);
        // Same compares references: setting an unchanged number leaves the very string object in
        // the store, where a fresh encipherment would put an equal but new one.
        Assert.Same(stored, StoredSettings.GetString(name));

        // Removed, altered or written under another id since: the same number is written again.
        SecurityPlayerPrefs.DeleteKey("Money");
        SecurityPlayerPrefs.SetInt("Money", 12345);
        Assert.Equal(12345, SecurityPlayerPrefs.GetInt("Money", 0));

        // Altered behind the back of SecurityPlayerPrefs: remembering the last number set is not
        // enough, the store's present content has to be looked at.
        StoredSettings.SetString(name, "altered");
        SecurityPlayerPrefs.SetInt("Money", 12345);
        Assert.Equal(12345, SecurityPlayerPrefs.GetInt("Money", 0));

        StoredSettings.DeleteAll();
        SecurityPlayerPrefs.SetFloat("Volume", 0.5f);
        SecurityPlayerPrefs.SetInt("Volume", 7);
        Assert.Equal(7, SecurityPlayerPrefs.GetInt("Volume", 0));
        // 0.5 was the last float set under this key, but an int has replaced it since, so it must
        // be written again rather than taken as already stored.
        SecurityPlayerPrefs.SetFloat("Volume", 0.5f);
        Assert.Equal(0.5f, SecurityPlayerPrefs.GetFloat("Volume", 0f));

        // The same key and number under a new id belong to another stored name, which is still
        // empty.
        SecurityPlayerPrefs.UserID = "player-43";
        SecurityPlayerPrefs.SetInt("Money", 12345);
        Assert.Equal(12345, SecurityPlayerPrefs.GetInt("Money", 0));
    }
}
