using System.Reflection;
using Engine.Diagnostics;
using Engine.Settings;

namespace Game.Core;

// The first sign-in of a store account on a device that was played without one. The enciphered key names are
// made from the user id, so the progress stored under the empty id is carried over to the account's id before the
// profile starts reading under it; otherwise the player would start again from the defaults.
public sealed partial class MyObject
{
    // The keys of the aquarium state, the first-start mark and the ledger of granted purchases, which are
    // enciphered under the user id too.
    private static readonly string[] OtherAccountKeys = ["AquaSlotData", "FirstGameStart", "PurchaseLedger"];

    private static string[]? _singleKeyFields;

    /// <summary>Every enciphered key of the profile: the single keys, then the numbered families.</summary>
    public IEnumerable<string> StoredKeys()
    {
        _singleKeyFields ??= typeof(MyObject).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.IsInitOnly && f.FieldType == typeof(string))
            .Select(f => f.Name)
            .Where(n => n != nameof(m_szSaveUserID) && n != nameof(m_szSaveUserName))
            .ToArray();
        var type = typeof(MyObject);
        foreach (var name in _singleKeyFields) yield return (string)type.GetField(name)!.GetValue(this)!;
        foreach (var family in KeyFamilies())
        foreach (var key in family)
            yield return key;
    }

    private IEnumerable<string[]> KeyFamilies() =>
    [
        m_szSaveFishCount, m_szSaveFishBookCount, m_szSaveFishBestLength, m_szSaveFishRankingPoint, m_szSaveFishDate,
        m_szSaveFishMoney, m_szSaveMapWorkmanship, m_szSaveMapRarityScore, m_szSaveMapSuccessCount, m_szSaveBookReward,
        m_szTreasureCount, m_szTreasureFirstGet, m_szTreasureBuff, m_szRewardTreasureNum, m_szRodLock, m_szRealLock,
        m_szLureLock, m_szLineLock, m_szRodAbility, m_szRealAbility, m_szLureAbility, m_szLineAbility,
        m_szRodAbilityValue, m_szRealAbilityValue, m_szLureAbilityValue, m_szLineAbilityValue, m_szCurrentVer,
    ];

    /// <summary>
    /// Takes a signed-in account as the stored identity. From no id to an account, every stored profile value and
    /// the aquarium state are carried over under the account's id first, in one batch with one flush, and the
    /// profile then reads on under it; from one account to another, the other account's own progress is loaded.
    /// </summary>
    public void TakeAccount(string userID, string userName)
    {
        var from = SecurityPlayerPrefs.UserID;
        if (from.Length > 0 || userID.Length == 0)
        {
            SecurityPlayerPrefs.UserID = userID;
            SecurityPlayerPrefs.UserName = userName;
            SaveUserID();
            return;
        }
        using (SecurityPlayerPrefs.Batch())
        {
            var carried = 0;
            foreach (var key in StoredKeys().Concat(OtherAccountKeys))
                if (SecurityPlayerPrefs.CopyStored(key, from, userID)) carried++;
            SecurityPlayerPrefs.UserID = userID;
            SecurityPlayerPrefs.UserName = userName;
            StoredSettings.SetString(m_szSaveUserID, userID);
            StoredSettings.SetString(m_szSaveUserName, userName);
            Log.Info($"profile: first sign-in; {carried} stored values carried over to the account");
            Init();
        }
    }
}
