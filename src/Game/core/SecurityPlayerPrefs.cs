using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Settings;

namespace Game.Core;

/// <summary>
/// Stored settings with hidden key names and enciphered, self-checked values. A name is the MD5 of user id, key
/// and a derived salt; a value is AES-256-CBC over its text followed by the MD5 of that text, so an altered
/// value reads back as absent. Every set flushes the store at once.
/// </summary>
public static class SecurityPlayerPrefs
{
    private const int Iterations = 1000;

    private static string _saltForKey = "";
    private static byte[] _keys = [];
    private static byte[] _iv = [];
    private static int keySize;
    private static int blockSize;
    private static int _hashLen;
    private static bool _setUp;
    private static int _batchDepth;

    /// <summary>The signed-in player's id; part of every key name.</summary>
    public static string UserID = "";

    /// <summary>The signed-in player's display name; kept here for the profile, not used by the cipher.</summary>
    public static string UserName = "";

    public static void SetInt(string key, int value)
    {
        if (StillStored(key, value)) return;
        SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));
        Remember(key, value);
    }

    public static void SetLong(string key, long value)
    {
        if (StillStored(key, value)) return;
        SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));
        Remember(key, value);
    }

    public static void SetULong(string key, ulong value) =>
        SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value)
    {
        // Told apart by their bits, not their texts: a value is skipped only when it is exactly the one stored.
        var bits = (uint)BitConverter.SingleToInt32Bits(value) | FloatTag;
        if (StillStored(key, bits)) return;
        SetSecurityValue(key, value.ToString("G7", CultureInfo.InvariantCulture));
        Remember(key, bits);
    }

    // Floats are remembered apart from whole numbers of the same bits.
    private const long FloatTag = 1L << 40;

    /// <summary>
    /// The last number set under each key, with the stored name and the enciphered text it was stored as. Setting
    /// the same number again while the store still holds that very text (no one has written, removed or reloaded
    /// the entry since) changes nothing, and skips the text, the cipher and the hashes: screens store their stats
    /// every frame.
    /// </summary>
    private static readonly Dictionary<string, Stored> LastStored = new(StringComparer.Ordinal);

    private sealed record Stored(string UserID, string Name, string Cipher, long Value);

    private static bool StillStored(string key, long value) =>
        LastStored.TryGetValue(key, out var last) && last.Value == value &&
        ReferenceEquals(last.UserID, UserID) && ReferenceEquals(StoredSettings.GetString(last.Name), last.Cipher);

    private static void Remember(string key, long value)
    {
        var name = _lastName;
        var cipher = StoredSettings.GetString(name);
        if (cipher.Length == 0) LastStored.Remove(key);
        else LastStored[key] = new Stored(UserID, name, cipher, value);
    }

    private static string _lastName = "";

    public static void SetString(string key, string value) => SetSecurityValue(key, value ?? "");

    public static void SetBool(string key, bool value) => SetSecurityValue(key, value ? "True" : "False");

    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(GetSecurityValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : defaultValue;

    public static long GetLong(string key, long defaultValue) =>
        long.TryParse(GetSecurityValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : defaultValue;

    public static ulong GetULong(string key, ulong defaultValue) =>
        ulong.TryParse(GetSecurityValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : defaultValue;

    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(GetSecurityValue(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : defaultValue;

    public static string GetString(string key, string defaultValue)
    {
        var value = GetSecurityValue(key);
        return value.Length == 0 ? defaultValue : value;
    }

    public static bool GetBool(string key, bool defaultValue) =>
        bool.TryParse(GetSecurityValue(key), out var v) ? v : defaultValue;

    public static void DeleteKey(string key) => StoredSettings.DeleteKey(StoredName(key));

    /// <summary>Removes every stored setting, the plain ones too.</summary>
    public static void DeleteAll() => StoredSettings.DeleteAll();

    public static void Save() => StoredSettings.Flush();

    /// <summary>
    /// Holds back the flush of every set until the returned scope ends, then flushes once, so that a run of writes
    /// reaches the disk whole or not at all. Scopes may nest; the outermost one flushes.
    /// </summary>
    public static IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope();
    }

    private sealed class BatchScope : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            if (--_batchDepth == 0) StoredSettings.Flush();
        }
    }

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal characters.</summary>
    public static string MakeHash(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The name under which a key is stored for the current user id.</summary>
    public static string StoredName(string key)
    {
        SetUp();
        return MakeHash(UserID + key + _saltForKey);
    }

    /// <summary>
    /// Copies the stored entry of <paramref name="key"/> from one user id's name to another's as it is (the values
    /// do not depend on the id); false when the first id has no entry. It does not flush.
    /// </summary>
    public static bool CopyStored(string key, string fromUserID, string toUserID)
    {
        SetUp();
        var from = MakeHash(fromUserID + key + _saltForKey);
        if (!StoredSettings.HasKey(from)) return false;
        StoredSettings.SetString(MakeHash(toUserID + key + _saltForKey), StoredSettings.GetString(from));
        return true;
    }

    internal static void SetSecurityValue(string key, string value)
    {
        var name = _lastName = StoredName(key);
        StoredSettings.SetString(name, Encrypt(value + MakeHash(value)));
        if (_batchDepth == 0) StoredSettings.Flush();
    }

    /// <summary>The checked text under the key, or empty when absent, tampered with or unreadable.</summary>
    internal static string GetSecurityValue(string key)
    {
        var stored = StoredSettings.GetString(StoredName(key));
        if (stored.Length == 0) return "";
        var plain = Decrypt(stored);
        if (plain is null)
        {
            Log.Warning($"enciphered setting '{key}' cannot be deciphered; reading it as absent");
            return "";
        }
        if (plain.Length < _hashLen)
        {
            Log.Warning($"enciphered setting '{key}' is too short to carry its check; reading it as absent");
            return "";
        }
        var body = plain[..^_hashLen];
        if (!string.Equals(MakeHash(body), plain[^_hashLen..], StringComparison.Ordinal))
        {
            Log.Warning($"enciphered setting '{key}' fails its check; reading it as absent");
            return "";
        }
        return body;
    }

    internal static byte[] Encrypt(byte[] plain)
    {
        SetUp();
        using var aes = CreateAes();
        return aes.EncryptCbc(plain, _iv, PaddingMode.PKCS7);
    }

    /// <summary>The deciphered bytes, or none when the length or padding is wrong.</summary>
    internal static byte[]? Decrypt(byte[] cipher)
    {
        SetUp();
        if (cipher.Length == 0 || cipher.Length % (blockSize / 8) != 0) return null;
        using var aes = CreateAes();
        try
        {
            return aes.DecryptCbc(cipher, _iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    internal static string Encrypt(string plain) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plain)));

    /// <summary>
    /// Derives the cipher and runs it and the name hash once on nothing that is stored, so that the first screen
    /// that reads the profile does not pay for their set-up (the key derivation, the native cipher's loading).
    /// </summary>
    internal static void WarmUp() => _ = Decrypt(Encrypt(MakeHash("warm-up")));

    /// <summary>The deciphered text, or none when it is not Base64 or does not decipher.</summary>
    internal static string? Decrypt(string cipher)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(cipher);
        }
        catch (FormatException)
        {
            return null;
        }
        return Decrypt(bytes) is { } plain ? Encoding.UTF8.GetString(plain) : null;
    }

    /// <summary>Derives the name salt, key and IV from the game's security settings; runs once per run.</summary>
    private static void SetUp()
    {
        if (_setUp) return;
        SetUp(SecurityPrefsSettings.Load());
    }

    private static void SetUp(SecurityPrefsSettings settings)
    {
        keySize = 256;
        blockSize = 128;
        _hashLen = 32;

        var nameSalt = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(settings.KeyNamePassphrase), settings.Salt,
            Iterations, HashAlgorithmName.SHA1, blockSize / 8);
        _saltForKey = Convert.ToBase64String(nameSalt);

        // Key and IV are consecutive bytes of one derivation, not two derivations.
        var stream = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(settings.ValuePassphrase), settings.Salt,
            Iterations, HashAlgorithmName.SHA1, keySize / 8 + blockSize / 8);
        _keys = stream[..(keySize / 8)];
        _iv = stream[(keySize / 8)..];
        _setUp = true;
    }

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.KeySize = keySize;
        aes.Key = _keys;
        return aes;
    }

    /// <summary>
    /// Tests: forgets the user id and name and derives the cipher again, from <paramref name="settings"/> when
    /// given, else from the configuration resource of the running engine.
    /// </summary>
    internal static void ResetForTests(SecurityPrefsSettings? settings = null)
    {
        UserID = "";
        UserName = "";
        _setUp = false;
        _batchDepth = 0;
        LastStored.Clear();
        if (settings is not null) SetUp(settings);
    }
}
