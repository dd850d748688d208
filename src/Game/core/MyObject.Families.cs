using Engine.Diagnostics;

namespace Game.Core;

// The numbered key families. Per-fish elements are found by fish id (index = id - 1) and per-map elements by
// map id; an id outside the arrays (a duel fish, an id past the table) is skipped with one log line instead of
// failing.
public sealed partial class MyObject
{
    /// <summary>Stores the in-memory catch count of the fish. The counting rules sit on top of this.</summary>
    internal void StoreFishCount(ushort wFishID)
    {
        if (FishIndex(wFishID, "FishCount") is { } i) PutInt(m_szSaveFishCount[i], m_wFishCount[i]);
    }

    public ushort LoadFishCount(ushort wFishID) =>
        FishIndex(wFishID, "FishCount") is { } i ? GetU16(m_szSaveFishCount[i], m_wFishCount[i]) : (ushort)0;

    public void SaveFishBookCount(ushort wFishBookID)
    {
        if (FishIndex(wFishBookID, "FishBookCount") is { } i) PutInt(m_szSaveFishBookCount[i], m_wFishBookCount[i]);
    }

    public ushort LoadFishBookCount(ushort wFishBookID) =>
        FishIndex(wFishBookID, "FishBookCount") is { } i
            ? GetU16(m_szSaveFishBookCount[i], m_wFishBookCount[i])
            : (ushort)0;

    /// <summary>
    /// Stores the fish's best length, ranking points, date and coins, in that order, as they are in memory. The
    /// best-length comparison sits on top of this.
    /// </summary>
    internal void StoreFishData(ushort wFishID)
    {
        if (FishIndex(wFishID, "FishData") is not { } i) return;
        PutFloat(m_szSaveFishBestLength[i], m_fFishBestLength[i]);
        PutInt(m_szSaveFishRankingPoint[i], m_wFishRankingPoint[i]);
        PutString(m_szSaveFishDate[i], m_szFishDate[i]);
        PutInt(m_szSaveFishMoney[i], m_wFishMoney[i]);
    }

    /// <summary>Loads the four best-catch records of every fish into their arrays.</summary>
    public void LoadFishData()
    {
        for (var i = 0; i < m_wFishCount.Length; i++)
        {
            m_fFishBestLength[i] = GetF32(m_szSaveFishBestLength[i], m_fFishBestLength[i]);
            m_wFishRankingPoint[i] = GetU16(m_szSaveFishRankingPoint[i], m_wFishRankingPoint[i]);
            m_szFishDate[i] = GetText(m_szSaveFishDate[i], m_szFishDate[i]);
            m_wFishMoney[i] = GetU16(m_szSaveFishMoney[i], m_wFishMoney[i]);
        }
    }

    /// <summary>The stored best length of the fish, the present value as default; nothing is assigned.</summary>
    public float LoadFishBestLength(ushort wFishID) =>
        FishIndex(wFishID, "FishBestLength") is { } i ? GetF32(m_szSaveFishBestLength[i], m_fFishBestLength[i]) : 0f;

    /// <summary>The maps with map records: those of the map table that the fixed per-map arrays hold.</summary>
    internal int MapDataCount => Math.Min(m_szSaveMapWorkmanship.Length, MapSlots);

    /// <summary>Workmanship, rarity score and success count of the map, in that order.</summary>
    public void SaveMapData(ushort wMapID)
    {
        if (MapIndex(wMapID, MapDataCount, "MapData") is not { } i) return;
        PutInt(m_szSaveMapWorkmanship[i], m_wMapWorkmanship[i]);
        PutInt(m_szSaveMapRarityScore[i], m_wRarityScore[i]);
        PutInt(m_szSaveMapSuccessCount[i], m_wSuccessCount[i]);
    }

    /// <summary>Loads the three records of every map of the map table.</summary>
    public void LoadMapData()
    {
        for (var i = 0; i < MapDataCount; i++)
        {
            m_wMapWorkmanship[i] = GetU16(m_szSaveMapWorkmanship[i], m_wMapWorkmanship[i]);
            m_wRarityScore[i] = GetU16(m_szSaveMapRarityScore[i], m_wRarityScore[i]);
            m_wSuccessCount[i] = GetU16(m_szSaveMapSuccessCount[i], m_wSuccessCount[i]);
        }
    }

    public void SaveBookReward(ushort wMapID)
    {
        if (MapIndex(wMapID, m_flagBookReward.Length, "MapReward") is { } i) PutFlag(m_szSaveBookReward[i], m_flagBookReward[i]);
    }

    /// <summary>Loads every map's book-reward flag.</summary>
    public void LoadBookReward()
    {
        for (var i = 0; i < m_flagBookReward.Length; i++) m_flagBookReward[i] = GetFlag(m_szSaveBookReward[i]);
    }

    public void SaveTreasureBookCount(int index)
    {
        if (InRange(index, m_wTreasureCount.Length, "TreasureCount")) PutInt(m_szTreasureCount[index], m_wTreasureCount[index]);
    }

    public ushort LoadTreasureBookCount(int index) =>
        InRange(index, m_wTreasureCount.Length, "TreasureCount")
            ? GetU16(m_szTreasureCount[index], m_wTreasureCount[index])
            : (ushort)0;

    public void SaveTreasureFirstGet(int index)
    {
        if (InRange(index, m_wTreasureFirstGet.Length, "TreasureFitstGet"))
            PutBool(m_szTreasureFirstGet[index], m_wTreasureFirstGet[index]);
    }

    public bool LoadTreasureFirstGet(int index) =>
        InRange(index, m_wTreasureFirstGet.Length, "TreasureFitstGet") &&
        GetBoolean(m_szTreasureFirstGet[index], m_wTreasureFirstGet[index]);

    public void SaveTreasureBuff(int index)
    {
        if (InRange(index, m_wTreasureBuff.Length, "TreasureBuff")) PutInt(m_szTreasureBuff[index], m_wTreasureBuff[index]);
    }

    public ushort LoadTreasureBuff(int index) =>
        InRange(index, m_wTreasureBuff.Length, "TreasureBuff")
            ? GetU16(m_szTreasureBuff[index], m_wTreasureBuff[index])
            : (ushort)0;

    public void SaveRewardTreasureNum(int wNum)
    {
        if (InRange(wNum, m_wRewardTreasureNum.Length, "RewardTreasrueNum"))
            PutInt(m_szRewardTreasureNum[wNum], m_wRewardTreasureNum[wNum]);
    }

    public int LoadRewardTreasureNum(int wNum) =>
        InRange(wNum, m_wRewardTreasureNum.Length, "RewardTreasrueNum")
            ? GetI32(m_szRewardTreasureNum[wNum], m_wRewardTreasureNum[wNum])
            : 0;

    // Option slots: each save writes all three slots; each load reads one slot, stores it and returns it.
    public void SaveRodLock() => SaveSlots(m_szRodLock, m_wRodLock);
    public void SaveRealLock() => SaveSlots(m_szRealLock, m_wRealLock);
    public void SaveLureLock() => SaveSlots(m_szLureLock, m_wLureLock);
    public void SaveLineLock() => SaveSlots(m_szLineLock, m_wLineLock);
    public bool LoadRodLock(int num) => LoadSlot(m_szRodLock, m_wRodLock, num);
    public bool LoadRealLock(int num) => LoadSlot(m_szRealLock, m_wRealLock, num);
    public bool LoadLureLock(int num) => LoadSlot(m_szLureLock, m_wLureLock, num);
    public bool LoadLineLock(int num) => LoadSlot(m_szLineLock, m_wLineLock, num);

    public void SaveRodAbility() => SaveSlots(m_szRodAbility, m_wRodAbility);
    public void SaveRealAbility() => SaveSlots(m_szRealAbility, m_wRealAbility);
    public void SaveLureAbility() => SaveSlots(m_szLureAbility, m_wLureAbility);
    public void SaveLineAbility() => SaveSlots(m_szLineAbility, m_wLineAbility);
    public int LoadRodAbility(int num) => LoadSlot(m_szRodAbility, m_wRodAbility, num);
    public int LoadRealAbility(int num) => LoadSlot(m_szRealAbility, m_wRealAbility, num);
    public int LoadLureAbility(int num) => LoadSlot(m_szLureAbility, m_wLureAbility, num);
    public int LoadLineAbility(int num) => LoadSlot(m_szLineAbility, m_wLineAbility, num);

    public void SaveRodAbilityValue() => SaveSlots(m_szRodAbilityValue, m_wRodAbilityValue);
    public void SaveRealAbilityValue() => SaveSlots(m_szRealAbilityValue, m_wRealAbilityValue);
    public void SaveLureAbilityValue() => SaveSlots(m_szLureAbilityValue, m_wLureAbilityValue);
    public void SaveLineAbilityValue() => SaveSlots(m_szLineAbilityValue, m_wLineAbilityValue);
    public float LoadRodAbilityValue(int num) => LoadSlot(m_szRodAbilityValue, m_wRodAbilityValue, num);
    public float LoadRealAbilityValue(int num) => LoadSlot(m_szRealAbilityValue, m_wRealAbilityValue, num);
    public float LoadLureAbilityValue(int num) => LoadSlot(m_szLureAbilityValue, m_wLureAbilityValue, num);
    public float LoadLineAbilityValue(int num) => LoadSlot(m_szLineAbilityValue, m_wLineAbilityValue, num);

    /// <summary>Records the version in <see cref="m_NowVer"/> (all three parts).</summary>
    public void SaveCurrentVersion() => SaveSlots(m_szCurrentVer, m_NowVer);

    public int LoadCurrentVersion(int num) => LoadSlot(m_szCurrentVer, m_NowVer, num);

    private void SaveSlots(string[] keys, bool[] values)
    {
        for (var k = 0; k < keys.Length; k++) PutBool(keys[k], values[k]);
    }

    private void SaveSlots(string[] keys, int[] values)
    {
        for (var k = 0; k < keys.Length; k++) PutInt(keys[k], values[k]);
    }

    private void SaveSlots(string[] keys, float[] values)
    {
        for (var k = 0; k < keys.Length; k++) PutFloat(keys[k], values[k]);
    }

    private static bool LoadSlot(string[] keys, bool[] values, int num) =>
        InRange(num, keys.Length, keys.Length > 0 ? keys[0] : "slot") && (values[num] = GetBoolean(keys[num], values[num]));

    private static int LoadSlot(string[] keys, int[] values, int num) =>
        InRange(num, keys.Length, keys.Length > 0 ? keys[0] : "slot") ? values[num] = GetI32(keys[num], values[num]) : 0;

    private static float LoadSlot(string[] keys, float[] values, int num) =>
        InRange(num, keys.Length, keys.Length > 0 ? keys[0] : "slot") ? values[num] = GetF32(keys[num], values[num]) : 0f;

    /// <summary>The array index of a fish id, or none (with one log line) when the per-fish arrays have no such fish.</summary>
    private int? FishIndex(ushort wFishID, string family)
    {
        if (wFishID >= 1 && wFishID <= m_wFishCount.Length) return wFishID - 1;
        Log.Warning($"profile: {family} of fish {wFishID} skipped: the fish records hold ids 1 to {m_wFishCount.Length}");
        return null;
    }

    private static int? MapIndex(ushort wMapID, int length, string family)
    {
        if (wMapID >= 1 && wMapID <= length) return wMapID - 1;
        Log.Warning($"profile: {family} of map {wMapID} skipped: the map records hold ids 1 to {length}");
        return null;
    }

    private static bool InRange(int index, int length, string family)
    {
        if (index >= 0 && index < length) return true;
        Log.Warning($"profile: {family} element {index} skipped: the family holds 0 to {length - 1}");
        return false;
    }
}
