/*
 * Overwrites local progress with that of another record. MergeWith runs one step per group of
 * values inside a single settings batch and hands each step the shared profile and the other
 * record. For a single value, a step assigns profile and record together, calls the profile's
 * matching save and reports through Merged. Arrays are first copied into the profile's existing
 * arrays, guarded by Has or CopyShared, then saved, and the record takes fresh copies of the
 * result. The record is left dirty, a mark that SaveToDisk clears.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core;

// Merging a cloud copy: its values replace the local progress, in the profile, its stored settings and this record.
public sealed partial class QDCloudeSaveLoad
{
    /// <summary>
    /// Copies every value of the cloud copy into the profile and this record, storing each through the profile's
    /// saves. Values go in as they are (a best length is not compared with the local one). The writes form one
    /// batch of the stored settings, flushed once at the end, so that a crash never leaves half a merge on disk.
    /// Per-fish, per-map, per-treasure and option arrays are merged over the length they share with the
    /// profile's; a missing array leaves the local values.
    /// </summary>
    public void MergeWith(QDCloudeSaveLoad? other)
    {
        if (other is null) return;
        var p = SingleTon.MyChar;
        using (SecurityPlayerPrefs.Batch())
        {
            MergeTotals(p, other);
            MergeFish(p, other);
            MergeMaps(p, other);
            MergeCapsulesAndVersion(p, other);
            MergeQuestAndOffers(p, other);
            MergeOptionSlots(p, other);
            MergeTreasures(p, other);
            m_AquaSaveData = GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
            mDirty = true;
        }

        // Play time is not overwritten; the larger one wins. With 2 hours here, 5 in the other
        // record give 5, while 1 leaves 2. It sits outside the batch, as no setting is written for
        // it here.
        if (other.mPlayingTime > mPlayingTime)
        {
            mPlayingTime = other.mPlayingTime;
            Log.Info("!!!!!!!!!! Cloude Load PlayingTime : " + mPlayingTime.ToString("c", CultureInfo.InvariantCulture));
        }
        Log.Info("!!!!!!!!!! MergeWith End ");
    }

    /// <summary>
    /// Each chain assigns from right to left, the profile first and then this record. The save
    /// after it takes no argument and works from the profile, so it has to follow the assignment.
    /// Nothing is compared: level 30 here and level 12 in the other record give level 12.
    /// </summary>
    private void MergeTotals(MyObject p, QDCloudeSaveLoad o)
    {
        m_wLevel = p.m_wLevel = o.m_wLevel;
        p.SaveLevel();
        Merged("Level", m_wLevel);
        m_biCurrentExp = p.m_biCurrentExp = o.m_biCurrentExp;
        p.SaveExp();
        Merged("Exp", m_biCurrentExp);
        m_dwMoney = p.m_dwMoney = o.m_dwMoney;
        p.SaveMoney();
        Merged("Money", m_dwMoney);
        m_dwMultiMoney = p.m_dwMultiMoney = o.m_dwMultiMoney;
        p.SaveMultiMoney();
        Merged("MultiMoney", m_dwMultiMoney);
        m_wNeedle = p.m_wNeedle = o.m_wNeedle;
        p.SaveNeedle();
        Merged("Needle", m_wNeedle);
        m_dwRankingPoint = p.m_dwRankingPoint = o.m_dwRankingPoint;
        p.SaveRankingPoint();
        Merged("RankingPoint", m_dwRankingPoint);
        m_dwMultiRankingPoint = p.m_dwMultiRankingPoint = o.m_dwMultiRankingPoint;
        p.SaveMultiRankingPoint();
        Merged("MultiRankingPoint", m_dwMultiRankingPoint);
        m_flagTutorial = p.m_flagTutorial = o.m_flagTutorial;
        p.SaveTutorial();
        Merged("Tutorial", m_flagTutorial);
        m_wRewardFishCount = p.m_wRewardFishCount = o.m_wRewardFishCount;
        p.SaveRewardFishCount();
        Merged("RewardFishCount", m_wRewardFishCount);
        FirstInAppBuy = p.InAppBuy = o.FirstInAppBuy;
        p.SaveInAppBuy();
        Merged("InAppBuy", FirstInAppBuy);
        m_wRod = p.m_wRod = o.m_wRod;
        p.SaveRod();
        Merged("Rod", m_wRod);
        m_wReel = p.m_wReel = o.m_wReel;
        p.SaveReel();
        Merged("Reel", m_wReel);
        m_wLure = p.m_wLure = o.m_wLure;
        p.SaveLure();
        Merged("Lure", m_wLure);
        m_wLine = p.m_wLine = o.m_wLine;
        p.SaveLine();
        Merged("Line", m_wLine);
        m_wBoat = p.m_wBoat = o.m_wBoat;
        p.SaveBoat();
        Merged("Boat", m_wBoat);
        m_flagBookNew = p.m_flagBookNew = o.m_flagBookNew;
        p.SaveBookNew();
        Merged("BookNew", m_flagBookNew);
    }

    /// <summary>
    /// Walks the profile's fish, so entries the other record has beyond that length are ignored.
    /// Each of the five arrays is tested by itself, since any may be missing or shorter: with 50
    /// fish here and 40 entries there, indexes 40 to 49 keep the local values.
    /// </summary>
    private void MergeFish(MyObject p, QDCloudeSaveLoad o)
    {
        for (var i = 0; i < p.m_wFishCount.Length; i++)
        {
            var id = (ushort)(i + 1);
            if (Has(o.m_wFishBookCount, i))
            {
                p.m_wFishBookCount[i] = o.m_wFishBookCount![i];
                p.SaveFishBookCount(id);
                Merged("FishBookCount" + id, p.m_wFishBookCount[i]);
            }
            if (Has(o.m_wFishCount, i))
            {
                p.m_wFishCount[i] = o.m_wFishCount![i];
                p.SaveFishCount(id, false);
                Merged("FishCount" + id, p.m_wFishCount[i]);
            }
            // Best length, ranking points and date are stored together by one StoreFishData call,
            // so the flag notes whether at least one was copied. If just the best length is
            // present, it is stored along with the local points and date.
            var data = false;
            if (Has(o.m_fFishBestLength, i))
            {
                p.m_fFishBestLength[i] = o.m_fFishBestLength![i];
                data = true;
            }
            if (Has(o.m_wFishRankingPoint, i))
            {
                p.m_wFishRankingPoint[i] = o.m_wFishRankingPoint![i];
                data = true;
            }
            if (Has(o.m_szFishDate, i))
            {
                // A null date inside an existing array becomes an empty string, so no null enters
                // the profile's dates from here.
                p.m_szFishDate[i] = o.m_szFishDate![i] ?? "";
                data = true;
            }
            if (!data) continue;
            p.StoreFishData(id);
            Merged("FishData" + id, FormattableString.Invariant(
                $"{p.m_fFishBestLength[i]} {p.m_wFishRankingPoint[i]} {p.m_szFishDate[i]}"));
        }
        // Copying back after the loop gives the record arrays of the profile's full length, with
        // local values where the other record had none.
        m_wFishBookCount = p.m_wFishBookCount.ToArray();
        m_wFishCount = p.m_wFishCount.ToArray();
        m_fFishBestLength = p.m_fFishBestLength.ToArray();
        m_wFishRankingPoint = p.m_wFishRankingPoint.ToArray();
        m_szFishDate = p.m_szFishDate.ToArray();
    }

    private void MergeMaps(MyObject p, QDCloudeSaveLoad o)
    {
        m_wMapID = p.m_wMapID = o.m_wMapID;
        p.SaveMapID();
        Merged("MapID", m_wMapID);
        m_flagMapNew = p.m_flagMapNew = o.m_flagMapNew;
        p.SaveMapNew();
        Merged("MapNew", m_flagMapNew);

        // Book rewards and map data may differ in length, so the loop runs over the longer and
        // each copy checks its own array. With 30 rewards and 20 workmanship entries it makes 30
        // turns, and from index 20 on the workmanship copy is skipped.
        var maps = Math.Max(p.m_flagBookReward.Length, p.m_wMapWorkmanship.Length);
        for (var i = 0; i < maps; i++)
        {
            var id = (ushort)(i + 1);
            if (i < p.m_flagBookReward.Length && Has(o.m_flagBookReward, i))
            {
                p.m_flagBookReward[i] = o.m_flagBookReward![i];
                p.SaveBookReward(id);
                Merged("BookReward" + id, p.m_flagBookReward[i]);
            }
            // Workmanship, rarity score and success count go out in one SaveMapData call, so
            // copying one of them is enough to trigger it. The book reward has its own save above
            // and does not count.
            var data = false;
            if (i < p.m_wMapWorkmanship.Length && Has(o.m_wMapWorkmanship, i))
            {
                p.m_wMapWorkmanship[i] = o.m_wMapWorkmanship![i];
                data = true;
            }
            if (i < p.m_wRarityScore.Length && Has(o.m_wRarityScore, i))
            {
                p.m_wRarityScore[i] = o.m_wRarityScore![i];
                data = true;
            }
            if (i < p.m_wSuccessCount.Length && Has(o.m_wSuccessCount, i))
            {
                p.m_wSuccessCount[i] = o.m_wSuccessCount![i];
                data = true;
            }
            if (!data) continue;
            p.SaveMapData(id);
            Merged("MapData" + id, FormattableString.Invariant(
                $"{p.m_wMapWorkmanship[i]} {p.m_wRarityScore[i]} {p.m_wSuccessCount[i]}"));
        }
        m_flagBookReward = p.m_flagBookReward.ToArray();
        m_wMapWorkmanship = p.m_wMapWorkmanship.ToArray();
        m_wRarityScore = p.m_wRarityScore.ToArray();
        m_wSuccessCount = p.m_wSuccessCount.ToArray();
    }

    private void MergeCapsulesAndVersion(MyObject p, QDCloudeSaveLoad o)
    {
        CapsuleItemSTime = p.CapsuleItemSTime = o.CapsuleItemSTime;
        p.SaveCapsuleItemSTime();
        Merged("CapsuleItemSTime", CapsuleItemSTime);
        CapsuleItemXP = p.CapsuleItemXP = o.CapsuleItemXP;
        p.SaveCapsuleItemXP();
        Merged("CapsuleItemXP", CapsuleItemXP);
        CapsuleItemCoin = p.CapsuleItemCoin = o.CapsuleItemCoin;
        p.SaveCapsuleItemCoin();
        Merged("CapsuleItemCoin", CapsuleItemCoin);
        m_dwHotItemPurchaseAmount = p.m_dwHotItemPurchaseAmount = o.m_dwHotItemPurchaseAmount;
        p.SaveHotItemAmount();
        Merged("HotItemPurchaseAmount", m_dwHotItemPurchaseAmount);

        // The version parts are overwritten inside the profile's own array before it is saved.
        // Copying 1, 2 over 1, 0, 5 gives 1, 2, 5, logged as 1.2.5; a missing array saves the
        // local version again.
        CopyShared(o.m_NowVersion, p.m_NowVer);
        p.SaveCurrentVersion();
        m_NowVersion = p.m_NowVer.ToArray();
        Merged("NowVersion", string.Join('.', m_NowVersion));
    }

    private void MergeQuestAndOffers(MyObject p, QDCloudeSaveLoad o)
    {
        // Quest id 0 is turned into 1 before it is copied, so a merge never puts 0 into the
        // profile. The change is made in the other record itself, so the caller's object is
        // altered too.
        if (o.m_dwQuestID == 0) o.m_dwQuestID = 1;
        m_dwQuestID = p.m_QuestID = o.m_dwQuestID;
        p.SaveQuest();
        Merged("QuestID", m_dwQuestID);
        m_dwQuestCount = p.m_QuestCount = o.m_dwQuestCount;
        p.SaveQuestCount();
        Merged("QuestCount", m_dwQuestCount);
        m_dwFinishQuest = p.m_finishQuest = o.m_dwFinishQuest;
        p.SaveFinishQuest();
        Merged("FinishQuest", m_dwFinishQuest);

        m_dwPowerUpCounter = p.m_PowerUpCounter = o.m_dwPowerUpCounter;
        p.SavePowerUpCounter();
        Merged("PowerUpCounter", m_dwPowerUpCounter);
        m_dwReelSpeedUpCounter = p.m_ReelSpeedUpConuter = o.m_dwReelSpeedUpCounter;
        p.SaveReelSpeedUpCounter();
        Merged("ReelSpeedUpCounter", m_dwReelSpeedUpCounter);
        m_dwSDamageUpCounter = p.m_SDamageUpCounter = o.m_dwSDamageUpCounter;
        p.SaveSDamageUpCounter();
        Merged("SDamageUpCounter", m_dwSDamageUpCounter);
        m_dwLineUpCounter = p.m_LineUpCounter = o.m_dwLineUpCounter;
        p.SaveLineUpCounter();
        Merged("LineUpCounter", m_dwLineUpCounter);

        m_OneChanceOpenCount = p.OneChanceOpenCount = o.m_OneChanceOpenCount;
        p.SaveOneChanceOpenCount();
        Merged("OneChanceOpenCount", m_OneChanceOpenCount);
        m_OneChanceOpenLevel = p.OneChanceOpenLevel = o.m_OneChanceOpenLevel;
        p.SaveOneChanceOpenLevel();
        Merged("OneChanceOpenLevel", m_OneChanceOpenLevel);
        m_PackagePopupCount = p.PackagePopupCount = o.m_PackagePopupCount;
        p.SavePackagePopupCount();
        Merged("PackagePopupCount", m_PackagePopupCount);
        // A missing date is stored as an empty string, so neither the profile nor the record is
        // given null.
        m_PackagePopupDate = p.PackagePopupDate = o.m_PackagePopupDate ?? "";
        p.SavePackagePopupDate();
        Merged("PackagePopupDate", m_PackagePopupDate);
        m_SecretOpenCount = p.SecretOpenCount = o.m_SecretOpenCount;
        p.SaveSecretOpenCount();
        Merged("SecretOpenCount", m_SecretOpenCount);
    }

    private void MergeOptionSlots(MyObject p, QDCloudeSaveLoad o)
    {
        // Each array is copied in place and then saved by one call. That call runs even if the
        // other record lacks the array, which saves the local values again.
        CopyShared(o.m_RodLock, p.m_wRodLock);
        p.SaveRodLock();
        CopyShared(o.m_RealLock, p.m_wRealLock);
        p.SaveRealLock();
        CopyShared(o.m_LureLock, p.m_wLureLock);
        p.SaveLureLock();
        CopyShared(o.m_LineLock, p.m_wLineLock);
        p.SaveLineLock();
        CopyShared(o.m_RodAbility, p.m_wRodAbility);
        p.SaveRodAbility();
        CopyShared(o.m_RealAbility, p.m_wRealAbility);
        p.SaveRealAbility();
        CopyShared(o.m_LureAbility, p.m_wLureAbility);
        p.SaveLureAbility();
        CopyShared(o.m_LineAbility, p.m_wLineAbility);
        p.SaveLineAbility();
        CopyShared(o.m_RodAbilityValue, p.m_wRodAbilityValue);
        p.SaveRodAbilityValue();
        CopyShared(o.m_RealAbilityValue, p.m_wRealAbilityValue);
        p.SaveRealAbilityValue();
        CopyShared(o.m_LureAbilityValue, p.m_wLureAbilityValue);
        p.SaveLureAbilityValue();
        CopyShared(o.m_LineAbilityValue, p.m_wLineAbilityValue);
        p.SaveLineAbilityValue();

        m_RodLock = p.m_wRodLock.ToArray();
        m_RealLock = p.m_wRealLock.ToArray();
        m_LureLock = p.m_wLureLock.ToArray();
        m_LineLock = p.m_wLineLock.ToArray();
        m_RodAbility = p.m_wRodAbility.ToArray();
        m_RealAbility = p.m_wRealAbility.ToArray();
        m_LureAbility = p.m_wLureAbility.ToArray();
        m_LineAbility = p.m_wLineAbility.ToArray();
        m_RodAbilityValue = p.m_wRodAbilityValue.ToArray();
        m_RealAbilityValue = p.m_wRealAbilityValue.ToArray();
        m_LureAbilityValue = p.m_wLureAbilityValue.ToArray();
        m_LineAbilityValue = p.m_wLineAbilityValue.ToArray();
        // One log line stands for the whole group: it lists the ability numbers in the order rod,
        // real, lure, line, and leaves out locks and ability values.
        Merged("OptionSlots", string.Join(' ', m_RodAbility.Concat(m_RealAbility).Concat(m_LureAbility).Concat(m_LineAbility)));
    }

    private void MergeTreasures(MyObject p, QDCloudeSaveLoad o)
    {
        m_SmeltingTutorial = p.m_flagSmelting = o.m_SmeltingTutorial;
        p.SaveFlagSmelting();
        Merged("SmeltingTutorial", m_SmeltingTutorial);
        m_dwRewardClickNum = p.m_rewardClickNum = o.m_dwRewardClickNum;
        p.SaveRewardClickNum();
        Merged("RewardClickNum", m_dwRewardClickNum);
        m_dwTreasureNew = p.m_flagTreasureNew = o.m_dwTreasureNew;
        p.SaveTreasureNew();
        Merged("TreasureNew", m_dwTreasureNew);

        for (var i = 0; i < p.m_wTreasureFirstGet.Length; i++)
        {
            // Has turns false at the end of the array and stays false for higher indexes, so the
            // loop can stop rather than skip. With 10 flags here and 6 there, 0 to 5 are copied
            // and the loop ends at 6; a missing array ends it at 0. Counts and buffs follow the
            // same pattern over their own lengths.
            if (!Has(o.m_dwTreasureFirstGet, i)) break;
            p.m_wTreasureFirstGet[i] = o.m_dwTreasureFirstGet![i];
            p.SaveTreasureFirstGet(i);
        }
        for (var i = 0; i < p.m_wTreasureCount.Length; i++)
        {
            if (!Has(o.m_dwTreasureCount, i)) break;
            p.m_wTreasureCount[i] = o.m_dwTreasureCount![i];
            p.SaveTreasureBookCount(i);
        }
        for (var i = 0; i < p.m_wTreasureBuff.Length; i++)
        {
            if (!Has(o.m_dwTreasureBuff, i)) break;
            p.m_wTreasureBuff[i] = o.m_dwTreasureBuff![i];
            p.SaveTreasureBuff(i);
        }
        m_dwTreasureFirstGet = p.m_wTreasureFirstGet.ToArray();
        m_dwTreasureCount = p.m_wTreasureCount.ToArray();
        m_dwTreasureBuff = p.m_wTreasureBuff.ToArray();
        Merged("Treasures", string.Join(' ', m_dwTreasureCount));
    }

    /// <summary>
    /// Called once a value has been saved; it marks the record dirty even if the value did not
    /// change. The invariant culture keeps the log alike on every device, so 1.5 is written with a
    /// point.
    /// </summary>
    private void Merged(string label, object value)
    {
        mDirty = true;
        Log.Debug("!!!!!!!!!! Cloude Load " + label + " : " + Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Being false for a null array is what lets callers use the array with a null-forgiving mark
    /// afterwards. Length 3 accepts index 2 and refuses 3; negative indexes are not checked, as
    /// callers count up from 0.
    /// </summary>
    private static bool Has<T>(T[]? values, int index) => values is not null && index < values.Length;

    /// <summary>Copies the entries both arrays have; the rest of the target stays as it is.</summary>
    private static void CopyShared<T>(T[]? source, T[] target)
    {
        if (source is null) return;
        // The smaller length bounds the copy: 5 entries into 3 copy 3, and 2 into 3 leave the last
        // one as it was. The target stays the same array, so the profile's reference to it remains
        // valid.
        Array.Copy(source, target, Math.Min(source.Length, target.Length));
    }
}
