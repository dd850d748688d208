/*
 * Describes each stored profile value as a PersistedField, which pairs a test value with the calls
 * that save, load and read it. Build creates the list once, through its local helpers Add and
 * Countdown, and the public methods walk that list in order. A round trip calls SetAndSaveAll,
 * reloads the profile, calls LoadTheRest for what the reload leaves out, and compares two Snapshot
 * results by name. The order of entries matters, because the ability sums are worked out from
 * option slots set by earlier entries. The entries hold no profile of their own: each call works
 * on the one passed in.
 */
using System.Globalization;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// Every persisted value of the profile, each set to something other than its default. The round trip, the
/// reload tests and the key count all go over this one list, so a value missing from a save or a load fails by
/// its name.
/// </summary>
public static class PersistedFields
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and Build reads this value
    /// while All is being initialised. Below it, Build would see the default DateTime. Text
    /// converts times to UTC, so comparing does not depend on the kind a load returns.
    /// </summary>
    private static readonly DateTime EndBase = new(2027, 4, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Built once and shared by the tests. Names must be unique, because Snapshot uses them as
    /// dictionary keys and a duplicate would make ToDictionary throw.
    /// </summary>
    public static IReadOnlyList<PersistedField> All { get; } = Build();

    /// <summary>The profile's values as text, by field name.</summary>
    public static Dictionary<string, string> Snapshot(MyObject p) => All.ToDictionary(f => f.Name, f => f.Get(p));

    /// <summary>
    /// Sets everything before saving anything, since several saves write more than one value and
    /// should find all of them ready. Some saves therefore run more than once with the same data.
    /// Take a snapshot only after this returns, because the advertising view entry also changes the
    /// profile while saving.
    /// </summary>
    public static void SetAndSaveAll(MyObject p)
    {
        foreach (var field in All) field.Set(p);
        foreach (var field in All) field.Save(p);
    }

    /// <summary>The loads that the reload does not make.</summary>
    public static void LoadTheRest(MyObject p)
    {
        // Entries without a load are skipped, so the reload must have run for their values to be
        // read back. Entries that share a load repeat it.
        foreach (var field in All) field.Load?.Invoke(p);
    }

    private static List<PersistedField> Build()
    {
        var list = new List<PersistedField>();
        // Counts the countdowns, so that each gets its own end time and a value read from another
        // countdown's key is noticed.
        var endMinutes = 0;

        // Wraps the typed getter so that the record hands out text. A null load marks a value that
        // the profile's reload reads.
        void Add(string name, Action<MyObject> set, Action<MyObject> save, Func<MyObject, object> get, Action<MyObject>? load = null) =>
            list.Add(new PersistedField(name, set, save, load, p => Text(get(p))));

        // A countdown: its seconds and its end time, both stored by the seconds' save.
        void Countdown(string key, Action<MyObject, DateTime> setEnd, Func<MyObject, DateTime> getEnd, Action<MyObject> setSeconds,
            Func<MyObject, object> getSeconds, Action<MyObject> save, Action<MyObject>? load = null)
        {
            // Worked out here, not inside the lambda: the lambda runs after Build has finished,
            // when the shared counter would have the same last value for every countdown. The
            // first one, SecretOpenTime, gets 12:01 and the next, LureEffectTime, 12:02.
            var end = EndBase.AddMinutes(++endMinutes);
            Add(key, setSeconds, save, getSeconds, load);
            // A second entry with the same save and load, so that a lost end time fails under its
            // own name and not under the seconds' name.
            Add(key + "EndTime", p => setEnd(p, end), save, p => getEnd(p), load);
        }

        Add("Level", p => p.m_wLevel = 12, p => p.SaveLevel(), p => p.m_wLevel);
        // Far above the 32-bit limit of 4,294,967,295, so storing it in 32 bits would change the
        // value.
        Add("Exp", p => p.m_biCurrentExp = 123_456_789_012UL, p => p.SaveExp(), p => p.m_biCurrentExp);
        // Fits an unsigned 32-bit number but not a signed one: the same bits read as int are
        // -294,967,296, so the load has to turn them back.
        Add("Money", p => p.m_dwMoney = 4_000_000_000u, p => p.SaveMoney(), p => p.m_dwMoney);
        Add("MultiMoney", p => p.m_dwMultiMoney = 77, p => p.SaveMultiMoney(), p => p.m_dwMultiMoney);
        Add("Needle", p => p.m_wNeedle = 37, p => p.SaveNeedle(), p => p.m_wNeedle);
        Add("RankingPoint_V1", p => p.m_dwRankingPoint = 3_500_000_000u, p => p.SaveRankingPoint(), p => p.m_dwRankingPoint);
        Add("MultiRankingPoint_V1", p => p.m_dwMultiRankingPoint = 4242, p => p.SaveMultiRankingPoint(), p => p.m_dwMultiRankingPoint);
        // The load method returns the value, so the entry assigns it to the field itself.
        Add("MultiMyBadge", p => p.m_MultiMyBadge = 5, p => p.SaveMultiMyBadge(), p => p.m_MultiMyBadge,
            p => p.m_MultiMyBadge = p.LoadMultiMyBadge());

        // The gear ids differ from kind to kind, so a value saved or loaded under another kind's
        // key shows up in the comparison.
        Add("Rod", p => p.m_wRod = 1005, p => p.SaveRod(), p => p.m_wRod);
        Add("Reel", p => p.m_wReel = 2007, p => p.SaveReel(), p => p.m_wReel);
        Add("Lure", p => p.m_wLure = 3009, p => p.SaveLure(), p => p.m_wLure);
        Add("Line", p => p.m_wLine = 4011, p => p.SaveLine(), p => p.m_wLine);
        Add("Boat", p => p.m_wBoat = 5003, p => p.SaveBoat(), p => p.m_wBoat);
        Add("MapID", p => p.m_wMapID = 4, p => p.SaveMapID(), p => p.m_wMapID);

        Add("Quest", p => p.m_QuestID = 3, p => p.SaveQuest(), p => p.m_QuestID);
        Add("QuestCount", p => p.m_QuestCount = 2, p => p.SaveQuestCount(), p => p.m_QuestCount);
        Add("FinishQuest", p => p.m_finishQuest = true, p => p.SaveFinishQuest(), p => p.m_finishQuest);
        // Set to false because the value has to differ from the default; a default would also come
        // back from a save that stored nothing.
        Add("QuestNewCheck", p => p.m_QuestNewCheck = false, p => p.SaveQuestNewCheck(), p => p.m_QuestNewCheck);
        Add("Tutorial", p => p.m_flagTutorial = true, p => p.SaveTutorial(), p => p.m_flagTutorial);

        // Above the signed range: the int form keeps it through its bit pattern.
        Add("PowerUpCounter", p => p.m_PowerUpCounter = 3_000_000_000u, p => p.SavePowerUpCounter(), p => p.m_PowerUpCounter);
        Add("SpeedUpCounter", p => p.m_ReelSpeedUpConuter = 12, p => p.SaveReelSpeedUpCounter(), p => p.m_ReelSpeedUpConuter);
        Add("SDamageUpCounter", p => p.m_SDamageUpCounter = 13, p => p.SaveSDamageUpCounter(), p => p.m_SDamageUpCounter);
        Add("LineUpCounter", p => p.m_LineUpCounter = 14, p => p.SaveLineUpCounter(), p => p.m_LineUpCounter);

        // The option slots come before the sums, which are made to agree with them.
        Add("RodLock", p => p.m_wRodLock = [true, false, true], p => p.SaveRodLock(), p => p.m_wRodLock);
        // The four lock patterns all differ, so mixing up two kinds is noticed. The collection
        // expression makes a new array on each call, so profiles never share one.
        Add("RealLock", p => p.m_wRealLock = [false, true, false], p => p.SaveRealLock(), p => p.m_wRealLock);
        Add("LureLock", p => p.m_wLureLock = [true, true, false], p => p.SaveLureLock(), p => p.m_wLureLock);
        Add("LineLock", p => p.m_wLineLock = [false, false, true], p => p.SaveLineLock(), p => p.m_wLineLock);
        // The twelve slots hold the codes 1 to 8, with 1 to 4 used twice in different kinds. Some
        // sums therefore have to add across two kinds, while others come from one slot.
        Add("RodAbility", p => p.m_wRodAbility = [1, 2, 3], p => p.SaveRodAbility(), p => p.m_wRodAbility);
        Add("RealAbility", p => p.m_wRealAbility = [4, 5, 6], p => p.SaveRealAbility(), p => p.m_wRealAbility);
        Add("LureAbility", p => p.m_wLureAbility = [7, 8, 1], p => p.SaveLureAbility(), p => p.m_wLureAbility);
        Add("LineAbility", p => p.m_wLineAbility = [2, 3, 4], p => p.SaveLineAbility(), p => p.m_wLineAbility);
        // The slot values are all multiples of 0.25, which a float holds exactly, so neither the
        // sums nor their text suffer from rounding.
        Add("RodAbilityValue", p => p.m_wRodAbilityValue = [1.5f, 2.5f, 3.5f], p => p.SaveRodAbilityValue(), p => p.m_wRodAbilityValue);
        Add("RealAbilityValue", p => p.m_wRealAbilityValue = [4.25f, 5.25f, 6.25f], p => p.SaveRealAbilityValue(), p => p.m_wRealAbilityValue);
        Add("LureAbilityValue", p => p.m_wLureAbilityValue = [7.5f, 8.5f, 9.5f], p => p.SaveLureAbilityValue(), p => p.m_wLureAbilityValue);
        Add("LineAbilityValue", p => p.m_wLineAbilityValue = [10.75f, 11.75f, 12.75f], p => p.SaveLineAbilityValue(), p => p.m_wLineAbilityValue);
        // Sum runs when the entry is set, not when the list is built, so it sees the slots that
        // the earlier entries have just written to this profile. Moving these entries above the
        // slots would give sums of the old values.
        Add("UAtk", p => p.m_wUAtk = Sum(p, eAbility.Atk), p => p.SaveUAtk(), p => p.m_wUAtk);
        Add("URealSpeed", p => p.m_wURealSpeed = Sum(p, eAbility.RealSpeed), p => p.SaveURealSpeed(), p => p.m_wURealSpeed);
        Add("UStkDmg", p => p.m_wUStkDmg = Sum(p, eAbility.StkDmg), p => p.SaveUStkDmg(), p => p.m_wUStkDmg);
        Add("ULine", p => p.m_wULine = Sum(p, eAbility.Line), p => p.SaveULine(), p => p.m_wULine);
        Add("UEscape", p => p.m_wUEscape = Sum(p, eAbility.NoEscape), p => p.SaveUEscape(), p => p.m_wUEscape);
        Add("CoinBonus", p => p.m_wCoinBonus = Sum(p, eAbility.Coin), p => p.SaveCoinBonus(), p => p.m_wCoinBonus);
        Add("XpBonus", p => p.m_wXpBonus = Sum(p, eAbility.Xp), p => p.SaveXpBonus(), p => p.m_wXpBonus);
        Add("StkTime", p => p.m_wStkTime = Sum(p, eAbility.StkTime), p => p.SaveStkTimeBonus(), p => p.m_wStkTime);
        Add("flagSmelting", p => p.m_flagSmelting = 3, p => p.SaveFlagSmelting(), p => p.m_flagSmelting);

        Add("CapsuleItemSTime", p => p.CapsuleItemSTime = 21, p => p.SaveCapsuleItemSTime(), p => p.CapsuleItemSTime);
        // The amount and its show flag go through one save but stay separate entries, so that a
        // failure names the one that was lost.
        Add("isShowCapsuleItemSTime", p => p.isShowCapsuleItemSTime = false, p => p.SaveCapsuleItemSTime(), p => p.isShowCapsuleItemSTime);
        Add("CapsuleItemXP", p => p.CapsuleItemXP = 22, p => p.SaveCapsuleItemXP(), p => p.CapsuleItemXP);
        Add("isShowCapsuleItemXP", p => p.isShowCapsuleItemXP = false, p => p.SaveCapsuleItemXP(), p => p.isShowCapsuleItemXP);
        Add("CapsuleItemCoin", p => p.CapsuleItemCoin = 23, p => p.SaveCapsuleItemCoin(), p => p.CapsuleItemCoin);
        Add("isShowCapsuleItemCoin", p => p.isShowCapsuleItemCoin = false, p => p.SaveCapsuleItemCoin(), p => p.isShowCapsuleItemCoin);

        // The five special buff entries share one load, which LoadTheRest therefore runs five
        // times. Each names it, so that no entry depends on another one being in the list.
        Add("IsSpecialBuff", p => p.m_isSpecialBuff = true, p => p.SaveIsSpecialBuff(), p => p.m_isSpecialBuff, p => p.LoadSpecialBuffAll());
        Add("SpecialBuffType", p => p.m_SpecialBuffType = eSpecialBuff.Reel, p => p.SaveSpecialBuffType(), p => p.m_SpecialBuffType,
            p => p.LoadSpecialBuffAll());
        Add("SpecialBuffTime", p => p.m_wSpecialBuffTime = 120, p => p.SaveSpecialBuffTime(), p => p.m_wSpecialBuffTime,
            p => p.LoadSpecialBuffAll());
        Add("SpecialFishAppearanceCount", p => p.m_SpecialFishAppearanceCount = 6, p => p.SaveSpecialFishAppearanceCount(),
            p => p.m_SpecialFishAppearanceCount, p => p.LoadSpecialBuffAll());
        Add("SpecialBuffNowDate", p => p.m_szSpecialBuffNowDate = "04/02/2027 08:00:00", p => p.SaveSpecialBuffNowDate(),
            p => p.m_szSpecialBuffNowDate, p => p.LoadSpecialBuffAll());

        Add("OpenSecret", p => p.m_flagOpenSecret = true, p => p.SaveFlagOpenSecret(), p => p.m_flagOpenSecret);
        // The two lambdas with the time argument handle the end time, the next two the seconds.
        // With no load given, the reload is expected to read both.
        Countdown("SecretOpenTime", (p, t) => p.m_wSecretOpenEndTimestamp = t, p => p.m_wSecretOpenEndTimestamp,
            p => p.m_wSecretOpenTime = 345, p => p.m_wSecretOpenTime, p => p.SaveSecretOpenTime());
        Add("SecretOpenCount", p => p.SecretOpenCount = 9, p => p.SaveSecretOpenCount(), p => p.SecretOpenCount);
        Add("RewardClickNum", p => p.m_rewardClickNum = 4, p => p.SaveRewardClickNum(), p => p.m_rewardClickNum);
        Add("RewardGetNum", p => p.m_rewardGetNum = 7, p => p.SaveRewardGetNum(), p => p.m_rewardGetNum);
        Add("TreasureCheck", p => p.m_flagTreasureCheck = true, p => p.SaveFlagTreasureCheck(), p => p.m_flagTreasureCheck);
        Add("TreasureGetNum", p => p.m_treasureGetNum = 2, p => p.SaveTreasureGetNum(), p => p.m_treasureGetNum);
        Add("TreasureChance", p => p.m_treasureChance = 31, p => p.SaveTreasureChance(), p => p.m_treasureChance);
        Add("TreasureNew", p => p.m_flagTreasureNew = true, p => p.SaveTreasureNew(), p => p.m_flagTreasureNew);
        Add("LureEffect", p => p.m_wLureEffect = true, p => p.SaveLureEffect(), p => p.m_wLureEffect);
        Countdown("LureEffectTime", (p, t) => p.m_wLureEffectEndTimestamp = t, p => p.m_wLureEffectEndTimestamp,
            p => p.m_wLureEffectTime = 900, p => p.m_wLureEffectTime, p => p.SaveLureEffectTime());
        Add("FlagAdBoat", p => p.m_wflagAdBoat = true, p => p.SaveFlagAdBoat(), p => p.m_wflagAdBoat);
        Countdown("AdBoatTime", (p, t) => p.m_wAdBoatEndTimestamp = t, p => p.m_wAdBoatEndTimestamp,
            p => p.m_wAdBoatTime = 700, p => p.m_wAdBoatTime, p => p.SaveAdBoatTime());

        Countdown("NeedleTime", (p, t) => p.m_wNeedleEndTimestamp = t, p => p.m_wNeedleEndTimestamp,
            p => p.m_wNeedleTime = 432, p => p.m_wNeedleTime, p => p.SaveNeedleTime());
        // The date texts are compared character by character, not as dates. Each of these stamps
        // has its own day, from 04/02 to 04/11, so a mix-up between keys is noticed.
        Add("NowDate", p => p.m_szNowDate = "04/03/2027 10:11:12", p => p.SaveNowDate(), p => p.m_szNowDate);
        Countdown("FreeCoinTime", (p, t) => p.m_fFreeCoinEndTimestamp = t, p => p.m_fFreeCoinEndTimestamp,
            p => p.m_wFreeCoinTime = 300, p => p.m_wFreeCoinTime, p => p.SaveFreeCoinTime());
        Add("FreeCoinNowDate", p => p.m_szFreeCoinNowDate = "04/04/2027 10:11:12", p => p.SaveFreeCoinNowDate(), p => p.m_szFreeCoinNowDate);
        Countdown("AdCoinTime", (p, t) => p.m_wAdCoinEndTimestamp = t, p => p.m_wAdCoinEndTimestamp,
            p => p.m_wAdCoinTime = 500, p => p.m_wAdCoinTime, p => p.SaveAdCoinTime());
        Add("AdCoinNowDate", p => p.m_szAdCoinNowDate = "04/05/2027 10:11:12", p => p.SaveAdCoinNowDate(), p => p.m_szAdCoinNowDate);

        // The advertising cool-downs that the screen base loads, not the reload.
        Countdown("AdNeedleTime", (p, t) => p.m_wAdNeedleEndTimestamp = t, p => p.m_wAdNeedleEndTimestamp,
            p => p.m_wAdNeedleTime = 86_000, p => p.m_wAdNeedleTime, p => p.SaveAdNeedleTime(),
            p => p.m_wAdNeedleTime = p.LoadAdNeedleTime());
        // Like the seconds above, the stamp has a load that returns the value, and the entry has
        // to assign it for the getter to see it.
        Add("AdNeedleNowDate", p => p.m_szAdNeedleNowDate = "04/06/2027 10:11:12", p => p.SaveAdNeedleNowDate(),
            p => p.m_szAdNeedleNowDate, p => p.m_szAdNeedleNowDate = p.LoadAdNeedleNowDate());
        Countdown("AdFeedTime", (p, t) => p.m_wAdFeedEndTimestamp = t, p => p.m_wAdFeedEndTimestamp,
            p => p.m_wAdFeedTime = 3000, p => p.m_wAdFeedTime, p => p.SaveAdFeedTime(), p => p.m_wAdFeedTime = p.LoadAdFeedTime());
        Add("AdFeedNowDate", p => p.m_szAdFeedNowDate = "04/07/2027 10:11:12", p => p.SaveAdFeedNowDate(),
            p => p.m_szAdFeedNowDate, p => p.m_szAdFeedNowDate = p.LoadAdFeedNowDate());
        Countdown("AdStimeCapsuleTime", (p, t) => p.m_wAdStimeCapsuleEndTimestamp = t, p => p.m_wAdStimeCapsuleEndTimestamp,
            p => p.m_wAdStimeCapsuleTime = 40_000, p => p.m_wAdStimeCapsuleTime, p => p.SaveAdStimeCapsuleTime(),
            p => p.m_wAdStimeCapsuleTime = p.LoadAdStimeCapsuleTime());
        Add("AdStimeCapsuleNowDate", p => p.m_szAdStimeCapsuleNowDate = "04/08/2027 10:11:12", p => p.SaveAdStimeCapsuleNowDate(),
            p => p.m_szAdStimeCapsuleNowDate, p => p.m_szAdStimeCapsuleNowDate = p.LoadAdStimeCapsuleNowDate());
        Countdown("AdXpCapsuleTime", (p, t) => p.m_wAdXpCapsuleEndTimestamp = t, p => p.m_wAdXpCapsuleEndTimestamp,
            p => p.m_wAdXpCapsuleTime = 41_000, p => p.m_wAdXpCapsuleTime, p => p.SaveAdXpCapsuleTime(),
            p => p.m_wAdXpCapsuleTime = p.LoadAdXpCapsuleTime());
        Add("AdXpCapsuleNowDate", p => p.m_szAdXpCapsuleNowDate = "04/09/2027 10:11:12", p => p.SaveAdXpCapsuleNowDate(),
            p => p.m_szAdXpCapsuleNowDate, p => p.m_szAdXpCapsuleNowDate = p.LoadAdXpCapsuleNowDate());
        Countdown("AdCoinCapsuleTime", (p, t) => p.m_wAdCoinCapsuleEndTimestamp = t, p => p.m_wAdCoinCapsuleEndTimestamp,
            p => p.m_wAdCoinCapsuleTime = 42_000, p => p.m_wAdCoinCapsuleTime, p => p.SaveAdCoinCapsuleTime(),
            p => p.m_wAdCoinCapsuleTime = p.LoadAdCoinCapsuleTime());
        Add("AdCoinCapsuleNowDate", p => p.m_szAdCoinCapsuleNowDate = "04/10/2027 10:11:12", p => p.SaveAdCoinCapsuleNowDate(),
            p => p.m_szAdCoinCapsuleNowDate, p => p.m_szAdCoinCapsuleNowDate = p.LoadAdCoinCapsuleNowDate());
        Countdown("AdMcoinTime", (p, t) => p.m_wAdMcoinEndTimestamp = t, p => p.m_wAdMcoinEndTimestamp,
            p => p.m_wAdMcoinTime = 3500, p => p.m_wAdMcoinTime, p => p.SaveAdMcoinTime(), p => p.m_wAdMcoinTime = p.LoadAdMcoinTime());
        Add("AdMcoinNowDate", p => p.m_szAdMcoinNowDate = "04/11/2027 10:11:12", p => p.SaveAdMcoinNowDate(),
            p => p.m_szAdMcoinNowDate, p => p.m_szAdMcoinNowDate = p.LoadAdMcoinNowDate());

        // Here the load is called for its effect on the profile, and any return value is dropped,
        // unlike the time loads above. The counts run from 1 to 7, one for each kind, so a swap is
        // noticed.
        Add("isAdCoinCount", p => p.m_wAdCoinCount = 1, p => p.SaveAdCoinCount(), p => p.m_wAdCoinCount, p => p.LoadAdCoinCount());
        Add("isAdNeedleCount", p => p.m_wAdNeedleCount = 2, p => p.SaveAdNeedleCount(), p => p.m_wAdNeedleCount, p => p.LoadAdNeedleCount());
        Add("isAdFeedCount", p => p.m_wAdFeedCount = 3, p => p.SaveAdFeedCount(), p => p.m_wAdFeedCount, p => p.LoadAdFeedCount());
        Add("isAdStimeCapsuleCount", p => p.m_wAdStimeCapsuleCount = 4, p => p.SaveAdStimeCapsuleCount(),
            p => p.m_wAdStimeCapsuleCount, p => p.LoadAdStimeCapsuleCount());
        Add("isAdXpCapsuleCount", p => p.m_wAdXpCapsuleCount = 5, p => p.SaveAdXpCapsuleCount(),
            p => p.m_wAdXpCapsuleCount, p => p.LoadAdXpCapsuleCount());
        Add("isAdCoinCapsuleCount", p => p.m_wAdCoinCapsuleCount = 6, p => p.SaveAdCoinCapsuleCount(),
            p => p.m_wAdCoinCapsuleCount, p => p.LoadAdCoinCapsuleCount());
        Add("isAdMcoinCount", p => p.m_wAdMcoinCount = 7, p => p.SaveAdMcoinCount(), p => p.m_wAdMcoinCount, p => p.LoadAdMcoinCount());

        // The day is stored only when a new day starts, so the first save starts one and the second stores the counts.
        Add("AdViewDate, VideoNetBViewCount, VideoNetAViewCount, VideoNetCViewCount",
            p => p.m_wAdViewDay = DateTime.MinValue,
            p =>
            {
                // The entry's Set put the day at DateTime.MinValue, so this call sees a new day
                // and stores it. The counts are assigned only afterwards, which leaves the second
                // call to write 8, 9 and 10. One entry covers all four keys, because they depend
                // on this order.
                p.Save_AdViewCount();
                p.m_wVideoNetBViewCount = 8;
                p.m_wVideoNetAViewCount = 9;
                p.m_wVideoNetCViewCount = 10;
                p.Save_AdViewCount();
            },
            p => $"{Text(p.m_wAdViewDay)} {p.m_wVideoNetBViewCount} {p.m_wVideoNetAViewCount} {p.m_wVideoNetCViewCount}",
            p => p.Load_AdViewCount());

        Add("RewardFishCount", p => p.m_wRewardFishCount = 4, p => p.SaveRewardFishCount(), p => p.m_wRewardFishCount);
        Add("OneChanceOpenCount", p => p.OneChanceOpenCount = 2, p => p.SaveOneChanceOpenCount(), p => p.OneChanceOpenCount);
        Add("OneChanceOpenLevel", p => p.OneChanceOpenLevel = 20, p => p.SaveOneChanceOpenLevel(), p => p.OneChanceOpenLevel);
        Add("PackagePopupCount", p => p.PackagePopupCount = 3, p => p.SavePackagePopupCount(), p => p.PackagePopupCount);
        // This text puts the year first and has no time, unlike the stamps above; it too is
        // compared as it stands.
        Add("PackagePopupDate", p => p.PackagePopupDate = "2027/03/01", p => p.SavePackagePopupDate(), p => p.PackagePopupDate);
        Countdown("BonusXpPushTime", (p, t) => p.BonusXpPushEndTime = t, p => p.BonusXpPushEndTime,
            p => p.BonusXpPushTime = 1234, p => p.BonusXpPushTime, p => p.SaveBonusXpPushTime());
        Add("BonusXpObtention", p => p.BonusXpObtention = 1, p => p.SaveBonusXpObtention(), p => p.BonusXpObtention);
        Countdown("BonusXpObtentionTime", (p, t) => p.BonusXpObtentionEndTime = t, p => p.BonusXpObtentionEndTime,
            p => p.BonusXpObtentionTime = 600, p => p.BonusXpObtentionTime, p => p.SaveBonusXpObtentionTime());
        // The seconds are plain test values and need not agree with the end time, since the two
        // are saved and compared separately.
        Countdown("BigSaleChancePushTime", (p, t) => p.BigSaleChancePushEndTime = t, p => p.BigSaleChancePushEndTime,
            p => p.BigSaleChancePushTime = 800, p => p.BigSaleChancePushTime, p => p.SaveBigSaleChancePushTime());
        Countdown("SecretEventPushTime", (p, t) => p.SecretEventPushEndTime = t, p => p.SecretEventPushEndTime,
            p => p.SecretEventPushTime = 900, p => p.SecretEventPushTime, p => p.SaveSecretEventPushTime());
        Add("NewPushCheck", p => p.NewPushCheck = 1, p => p.SaveNewPushCheck(), p => p.NewPushCheck);
        Add("NewPushSecretCheck", p => p.NewPushSecretCheck = 1, p => p.SaveNewPushSecretCheck(), p => p.NewPushSecretCheck);
        Add("NewPushBigSaleCheck", p => p.NewPushBigSaleCheck = 1, p => p.SaveNewPushBigSaleCheck(), p => p.NewPushBigSaleCheck);
        Add("SecretEvent", p => p.SecretEvent = 1, p => p.SaveSecretEvent(), p => p.SecretEvent);
        Add("BigSaleChance", p => p.BigSaleChance = 1, p => p.SaveBigSaleChance(), p => p.BigSaleChance);
        Add("InAppBuyKey", p => p.InAppBuy = 1, p => p.SaveInAppBuy(), p => p.InAppBuy);
        Add("NeedleCountSend", p => p.NeedleCountSend = 5, p => p.SaveNeedleCountSend(), p => p.NeedleCountSend);
        Add("HotItemPurchaseAmount", p => p.m_dwHotItemPurchaseAmount = 990, p => p.SaveHotItemAmount(), p => p.m_dwHotItemPurchaseAmount);

        Add("MapNew", p => p.m_flagMapNew = true, p => p.SaveMapNew(), p => p.m_flagMapNew);
        Add("BookNew", p => p.m_flagBookNew = true, p => p.SaveBookNew(), p => p.m_flagBookNew);
        Add("AquaWave", p => p.m_flagAquaWave = true, p => p.SaveAquaWave(), p => p.m_flagAquaWave, p => p.LoadAquaWave());
        Add("Language", p => p.m_wLanguage = 7, p => p.SaveLanguage(), p => p.m_wLanguage);
        Add("Volume", p => p.m_wVolume = 40, p => p.SaveVolume(), p => p.m_wVolume);
        // False is the value that differs from the default here, as with the show flags above.
        Add("Vibration", p => p.m_flagVibration = false, p => p.SaveVibration(), p => p.m_flagVibration);
        // In memory the unit starts imperial, but an absent key reads metric: true is the value that must be stored.
        Add("Unit", p => p.m_flagUSAUnit = true, p => p.SaveUnit(), p => p.m_flagUSAUnit);
        Add("StoreLogin", p => p.m_isPlatformLogin = 0, p => p.SaveStoreLogin(), p => p.m_isPlatformLogin,
            p => p.m_isPlatformLogin = p.LoadStoreLogin());

        // One save and one load handle both flags. Both are already set when the first save runs,
        // so the two saves write the same data.
        Add("MultiBuff1", p => p.m_flagMultiBuff1 = true, p => p.SaveMultiBuff(), p => p.m_flagMultiBuff1, p => p.LoadMultiBuff());
        Add("MultiBuff2", p => p.m_flagMultiBuff2 = true, p => p.SaveMultiBuff(), p => p.m_flagMultiBuff2, p => p.LoadMultiBuff());
        // Set does nothing, so no test value is chosen here; the comparison uses whatever the
        // field holds after the save.
        Add("CloudeSaveDate", _ => { }, p => p.SaveCloudeSaveDate(), p => p.m_szCloudeSaveDate, p => p.LoadCloudeSaveDate());
        Add("LoadFinish", p => p.m_wLoadFinish = true, p => p.SaveLoadFinish(), p => p.m_wLoadFinish);

        // Numbered families.
        Add("FishCount", p => Fill(p.m_wFishCount, i => (ushort)(i % 50 + 1)), p => ForFish(p, id => p.StoreFishCount(id)), p => p.m_wFishCount);
        // The remainder plus one keeps each value between 1 and 3, never 0, which could not be
        // told from a count that was not stored: index 0 gives 1, index 2 gives 3 and index 3
        // gives 1 again.
        Add("FishBookCount", p => Fill(p.m_wFishBookCount, i => (ushort)(i % 3 + 1)), p => ForFish(p, id => p.SaveFishBookCount(id)),
            p => p.m_wFishBookCount);
        // This and the other three entries saved by StoreFishData write each fish's record again
        // with the same data, because all the arrays were filled beforehand.
        Add("FishBestLength", p => Fill(p.m_fFishBestLength, i => 10.5f + i), p => ForFish(p, id => p.StoreFishData(id)),
            p => p.m_fFishBestLength);
        Add("FishRankingPoint", p => Fill(p.m_wFishRankingPoint, i => (ushort)(i + 2)), p => ForFish(p, id => p.StoreFishData(id)),
            p => p.m_wFishRankingPoint);
        // The remainder keeps the day between 01 and 28, so the text is a valid date for any
        // number of fish: index 27 gives 03/28 and index 28 gives 03/01.
        Add("FishDate", p => Fill(p.m_szFishDate, i => $"03/{i % 28 + 1:00}/2027 10:00:00"), p => ForFish(p, id => p.StoreFishData(id)),
            p => p.m_szFishDate);
        Add("FishMoney", p => Fill(p.m_wFishMoney, i => (ushort)(i + 3)), p => ForFish(p, id => p.StoreFishData(id)), p => p.m_wFishMoney);
        // The three map families use offsets of 2, 20 and 30, so the same map has a different
        // number in each, and a value stored under another family's key is noticed.
        Add("MapWorkmanship", p => Fill(p.m_wMapWorkmanship, i => (ushort)(i + 2)), p => ForMap(p, id => p.SaveMapData(id)),
            p => p.m_wMapWorkmanship, p => p.LoadMapData());
        Add("MapRarityScore", p => Fill(p.m_wRarityScore, i => (ushort)(i + 20)), p => ForMap(p, id => p.SaveMapData(id)),
            p => p.m_wRarityScore, p => p.LoadMapData());
        Add("MapSuccessCount", p => Fill(p.m_wSuccessCount, i => (ushort)(i + 30)), p => ForMap(p, id => p.SaveMapData(id)),
            p => p.m_wSuccessCount, p => p.LoadMapData());
        // Alternating values, true at even indexes, reveal a shift by one between saving and
        // loading, which a row of equal flags would hide.
        Add("MapReward", p => Fill(p.m_flagBookReward, i => i % 2 == 0), p => ForMap(p, id => p.SaveBookReward(id)), p => p.m_flagBookReward);
        // Treasure saves take an index from 0, whereas the fish and map saves take an id from 1.
        Add("TreasureCount", p => Fill(p.m_wTreasureCount, i => (ushort)(i % 4 + 1)),
            p => ForIndex(p.m_wTreasureCount.Length, p.SaveTreasureBookCount), p => p.m_wTreasureCount);
        Add("TreasureFitstGet", p => Fill(p.m_wTreasureFirstGet, i => i % 2 == 0),
            p => ForIndex(p.m_wTreasureFirstGet.Length, p.SaveTreasureFirstGet), p => p.m_wTreasureFirstGet);
        // The count passed to ForIndex must match the length of the array assigned here: a smaller
        // one would leave the last values unsaved.
        Add("TreasureBuff", p => p.m_wTreasureBuff = [1, 2, 3, 4], p => ForIndex(4, p.SaveTreasureBuff), p => p.m_wTreasureBuff);
        Add("RewardTreasrueNum", p => p.m_wRewardTreasureNum = [3, 8], p => ForIndex(2, p.SaveRewardTreasureNum), p => p.m_wRewardTreasureNum);
        Add("NowVer", p => p.m_NowVer = [1, 6, 9], p => p.SaveCurrentVersion(), p => p.m_NowVer);
        return list;
    }

    /// <summary>The smelting sum of one ability over the four kinds and three slots, as the stat rules add it.</summary>
    private static float Sum(MyObject p, eAbility ability)
    {
        // With the values above, code 1 sits in the rod's first slot and the lure's third, so its
        // sum is 1.5 + 9.5 = 11. Code 5 sits only in the second reel slot and gives 5.25. A code
        // found in no slot gives 0.
        var sum = 0f;
        for (var k = 0; k < MyObject.OptionSlots; k++)
        {
            if (p.m_wRodAbility[k] == (int)ability) sum += p.m_wRodAbilityValue[k];
            if (p.m_wRealAbility[k] == (int)ability) sum += p.m_wRealAbilityValue[k];
            if (p.m_wLureAbility[k] == (int)ability) sum += p.m_wLureAbilityValue[k];
            if (p.m_wLineAbility[k] == (int)ability) sum += p.m_wLineAbilityValue[k];
        }
        return sum;
    }

    /// <summary>
    /// Writes into the profile's own array, so its length stays as the profile made it, and the
    /// index passed to the function starts at 0.
    /// </summary>
    private static void Fill<T>(T[] array, Func<int, T> value)
    {
        for (var i = 0; i < array.Length; i++) array[i] = value(i);
    }

    /// <summary>
    /// Ids run from 1 to the array's length, both included. The counter is an int and is cast for
    /// each call, because a ushort counter would wrap to 0 after 65,535 and might never pass the
    /// limit.
    /// </summary>
    private static void ForFish(MyObject p, Action<ushort> action)
    {
        for (var id = 1; id <= p.m_wFishCount.Length; id++) action((ushort)id);
    }

    /// <summary>
    /// The length of the reward array sets the number of maps for all the map saves, so the other
    /// map arrays need the same length to be saved in full.
    /// </summary>
    private static void ForMap(MyObject p, Action<ushort> action)
    {
        for (var id = 1; id <= p.m_flagBookReward.Length; id++) action((ushort)id);
    }

    private static void ForIndex(int count, Action<int> action)
    {
        for (var i = 0; i < count; i++) action(i);
    }

    /// <summary>
    /// The order of the arms matters. A string is also a sequence of characters and would be split
    /// by commas, and a DateTime is also IFormattable and would lose its UTC form and its fractions
    /// of a second. Sequences recurse, so [1.5f, 2.5f, 3.5f] gives "1.5,2.5,3.5" under any system
    /// culture. An enum is IFormattable and gives its name; a bool is not, and reaches the last arm
    /// as "True" or "False". Getters must not return null, which would also reach that arm and
    /// throw.
    /// </summary>
    private static string Text(object value) => value switch
    {
        DateTime time => time.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
        string text => text,
        System.Collections.IEnumerable items => string.Join(",", items.Cast<object>().Select(Text)),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
