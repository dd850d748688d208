/*
 * Moves the profile's single values between memory and the store, so that game code can change a
 * field, store it, and later take it back with the matching load. Plain values go through typed
 * put and get pairs, and both halves of a pair have to agree on the key and on the stored form.
 * Countdowns are two keys handled by SaveCountdown and LoadCountdown: the seconds are returned,
 * while the end time is assigned on the way. Because many loads only return their result, a caller
 * that drops it leaves the field unchanged. Three countdowns and the needle refill also keep a
 * flag telling that memory has run ahead of the store, and their loads clear it.
 */
namespace Game.Core;

// One save and one load per stored key. A save writes the field's present value at once. A load reads the key
// with the field's present value as the default and returns it for the caller to assign; the loads noted below
// assign the field themselves as well.
public sealed partial class MyObject
{
    /// <summary>
    /// ExpUp has to call this before ReloadLevel, which assigns what LoadLevel reads; without the
    /// save, the older stored level would overwrite the one just raised.
    /// </summary>
    public void SaveLevel() => PutInt(m_szSaveLevel, m_wLevel);
    public ushort LoadLevel() => GetU16(m_szSaveLevel, m_wLevel);

    /// <summary>
    /// ExpUp stores the total before it tests for a level-up, so a gain that raises no level is
    /// kept too, and ReloadLevel reads the new total back. ExpUp caps the sum at ulong.MaxValue
    /// instead of letting it wrap.
    /// </summary>
    public void SaveExp() => PutULong(m_szSaveExp, m_biCurrentExp);
    public ulong LoadExp() => SecurityPlayerPrefs.GetULong(m_szSaveExp, m_biCurrentExp);

    /// <summary>
    /// An unsigned 32-bit amount goes into the long form because it can pass int's highest value:
    /// 3,000,000,000 coins are more than 2,147,483,647 but fit a long. GetU32 is the matching read.
    /// </summary>
    public void SaveMoney() => PutLong(m_szSaveMoney, m_dwMoney);
    /// <summary>
    /// ReloadLevel leaves this load out on purpose: coins changed in memory but not yet saved would
    /// be replaced by the older stored amount.
    /// </summary>
    public uint LoadMoney() => GetU32(m_szSaveMoney, m_dwMoney);

    /// <summary>
    /// The duel money has its own key and field, so storing it does not store m_dwMoney. It uses
    /// the long form for the same range.
    /// </summary>
    public void SaveMultiMoney() => PutLong(m_szSaveMultiMoney, m_dwMultiMoney);
    public uint LoadMultiMoney() => GetU32(m_szSaveMultiMoney, m_dwMultiMoney);

    public void SaveNeedle() => PutInt(m_szSaveNeedle, m_wNeedle);
    public ushort LoadNeedle() => GetU16(m_szSaveNeedle, m_wNeedle);

    /// <summary>
    /// Points are unsigned 32-bit like the money and need the long form too; the multi points below
    /// follow the same rule under a key of their own.
    /// </summary>
    public void SaveRankingPoint() => PutLong(m_szSaveRankingPoint, m_dwRankingPoint);
    public uint LoadRankingPoint() => GetU32(m_szSaveRankingPoint, m_dwRankingPoint);

    public void SaveMultiRankingPoint() => PutLong(m_szSaveMultiRankingPoint, m_dwMultiRankingPoint);
    public uint LoadMultiRankingPoint() => GetU32(m_szSaveMultiRankingPoint, m_dwMultiRankingPoint);

    public void SaveMultiMyBadge() => PutInt(m_szSaveMultiMyBadge, m_MultiMyBadge);
    /// <summary>Returns the stored badge; the field is left as it is.</summary>
    public int LoadMultiMyBadge() => GetI32(m_szSaveMultiMyBadge, m_MultiMyBadge);

    public void SaveRod() => PutInt(m_szSaveRod, m_wRod);
    public ushort LoadRod() => GetU16(m_szSaveRod, m_wRod);

    public void SaveReel() => PutInt(m_szSaveReel, m_wReel);
    public ushort LoadReel() => GetU16(m_szSaveReel, m_wReel);

    public void SaveLure() => PutInt(m_szSaveLure, m_wLure);
    public ushort LoadLure() => GetU16(m_szSaveLure, m_wLure);

    public void SaveLine() => PutInt(m_szSaveLine, m_wLine);
    public ushort LoadLine() => GetU16(m_szSaveLine, m_wLine);

    public void SaveBoat() => PutInt(m_szSaveBoat, m_wBoat);
    public ushort LoadBoat() => GetU16(m_szSaveBoat, m_wBoat);

    /// <summary>Rod, reel, lure and line, in that order; the boat has its own save.</summary>
    public void SaveItem()
    {
        // Each call writes its own key, so a caller that changed a single piece of gear can use
        // that piece's save alone.
        SaveRod();
        SaveReel();
        SaveLure();
        SaveLine();
    }

    public void SaveMapID() => PutInt(m_szSaveMapID, m_wMapID);
    public ushort LoadMapID() => GetU16(m_szSaveMapID, m_wMapID);

    public void SaveQuest() => PutInt(m_szQuestID, m_QuestID);
    public ushort LoadQuest() => GetU16(m_szQuestID, m_QuestID);

    public void SaveQuestCount() => PutInt(m_szQuestCount, m_QuestCount);
    public ushort LoadQuestCount() => GetU16(m_szQuestCount, m_QuestCount);

    /// <summary>
    /// PutBool pairs with GetBoolean, which is given the field's value as a default. PutFlag pairs
    /// with GetFlag, which is given only the key. Keep a key's save and load on the same pair.
    /// </summary>
    public void SaveFinishQuest() => PutBool(m_szFinishQuest, m_finishQuest);
    public bool LoadFinishQuest() => GetBoolean(m_szFinishQuest, m_finishQuest);

    public void SaveQuestNewCheck() => PutBool(m_szQuestNewCheck, m_QuestNewCheck);
    public bool LoadQuestNewCheck() => GetBoolean(m_szQuestNewCheck, m_QuestNewCheck);

    /// <summary>Finishing the tutorial is also reported to the advertising exchange.</summary>
    public void SaveTutorial()
    {
        // The branch follows the field's present value, not a change of it, so saving again with
        // the tutorial already finished sends the report again.
        if (m_flagTutorial)
        {
            AdExchange.NewUserSessionTutorial("Clear");
            // Written as a plain 1 that LoadTutorial reads back through GetFlag, so 1 and 0 have
            // to stay the two stored values.
            PutInt(m_szSaveTutorial, 1);
        }
        else
        {
            // An unfinished tutorial is stored without a report, and this also replaces a 1 stored
            // earlier.
            PutInt(m_szSaveTutorial, 0);
        }
    }

    /// <summary>Assigns the field as well.</summary>
    public bool LoadTutorial() => m_flagTutorial = GetFlag(m_szSaveTutorial);

    /// <summary>
    /// The four boost counters are unsigned but use the int form, unlike the money with its PutLong
    /// and GetU32. Changing only the save or only the load to another form would break the match
    /// for that key.
    /// </summary>
    public void SavePowerUpCounter() => PutUIntAsInt(m_szPowerUpCounter, m_PowerUpCounter);
    public uint LoadPowerUpCounter() => GetUIntAsInt(m_szPowerUpCounter, m_PowerUpCounter);

    public void SaveReelSpeedUpCounter() => PutUIntAsInt(m_szReelSpeedUpCounter, m_ReelSpeedUpConuter);
    public uint LoadReelSpeedUpCounter() => GetUIntAsInt(m_szReelSpeedUpCounter, m_ReelSpeedUpConuter);

    public void SaveSDamageUpCounter() => PutUIntAsInt(m_szSDamageUpCounter, m_SDamageUpCounter);
    public uint LoadSDamageUpCounter() => GetUIntAsInt(m_szSDamageUpCounter, m_SDamageUpCounter);

    public void SaveLineUpCounter() => PutUIntAsInt(m_szLineUpCounter, m_LineUpCounter);
    public uint LoadLineUpCounter() => GetUIntAsInt(m_szLineUpCounter, m_LineUpCounter);

    public void SaveUAtk() => PutFloat(m_szUAtk, m_wUAtk);
    public float LoadUAtk() => GetF32(m_szUAtk, m_wUAtk);

    public void SaveURealSpeed() => PutFloat(m_szURealSpeed, m_wURealSpeed);
    public float LoadURealSpeed() => GetF32(m_szURealSpeed, m_wURealSpeed);

    public void SaveUStkDmg() => PutFloat(m_szUStkDmg, m_wUStkDmg);
    public float LoadUStkDmg() => GetF32(m_szUStkDmg, m_wUStkDmg);

    public void SaveULine() => PutFloat(m_szULine, m_wULine);
    public float LoadULine() => GetF32(m_szULine, m_wULine);

    public void SaveUEscape() => PutFloat(m_szUEscape, m_wUEscape);
    public float LoadUEscape() => GetF32(m_szUEscape, m_wUEscape);

    public void SaveCoinBonus() => PutFloat(m_szCoinBonus, m_wCoinBonus);
    public float LoadCoinBonus() => GetF32(m_szCoinBonus, m_wCoinBonus);

    public void SaveXpBonus() => PutFloat(m_szXpBonus, m_wXpBonus);
    public float LoadXpBonus() => GetF32(m_szXpBonus, m_wXpBonus);

    /// <summary>
    /// The key and the methods speak of a bonus, while the field they store is m_wStkTime.
    /// </summary>
    public void SaveStkTimeBonus() => PutFloat(m_szStkTimeBonus, m_wStkTime);
    public float LoadStkTimeBonus() => GetF32(m_szStkTimeBonus, m_wStkTime);

    /// <summary>
    /// Despite its name this is an int, not a bool: it takes the int pair, so values other than 0
    /// and 1 are kept as well.
    /// </summary>
    public void SaveFlagSmelting() => PutInt(m_szflagSmelting, m_flagSmelting);
    public int LoadFlagSmelting() => GetI32(m_szflagSmelting, m_flagSmelting);

    /// <summary>The count in the long form, then its button's show flag.</summary>
    public void SaveCapsuleItemSTime()
    {
        // The count and the show flag are separate keys, so a change of either is stored by
        // writing both.
        PutLong(m_szSaveCapsuleItemSTime, CapsuleItemSTime);
        PutBool(m_szSaveisShowCapsuleItemSTime, isShowCapsuleItemSTime);
    }

    /// <summary>Assigns the count and its show flag.</summary>
    public uint LoadCapsuleItemSTime()
    {
        // The field's old value is passed as the default before it is overwritten, so an absent
        // key leaves the count as it was.
        CapsuleItemSTime = GetU32(m_szSaveCapsuleItemSTime, CapsuleItemSTime);
        // The return value carries only the count; the show flag reaches the caller through this
        // field, which is why this load assigns instead of only returning.
        isShowCapsuleItemSTime = GetBoolean(m_szSaveisShowCapsuleItemSTime, isShowCapsuleItemSTime);
        return CapsuleItemSTime;
    }

    /// <summary>
    /// Works like the STime capsule, with the count first and the show flag second, under this
    /// capsule's own keys.
    /// </summary>
    public void SaveCapsuleItemXP()
    {
        PutLong(m_szSaveCapsuleItemXP, CapsuleItemXP);
        PutBool(m_szSaveisShowCapsuleItemXP, isShowCapsuleItemXP);
    }

    public uint LoadCapsuleItemXP()
    {
        // Assigned directly, so a count changed in memory and not yet saved is lost here when the
        // store holds an older one.
        CapsuleItemXP = GetU32(m_szSaveCapsuleItemXP, CapsuleItemXP);
        isShowCapsuleItemXP = GetBoolean(m_szSaveisShowCapsuleItemXP, isShowCapsuleItemXP);
        return CapsuleItemXP;
    }

    public void SaveCapsuleItemCoin()
    {
        PutLong(m_szSaveCapsuleItemCoin, CapsuleItemCoin);
        PutBool(m_szSaveisShowCapsuleItemCoin, isShowCapsuleItemCoin);
    }

    public uint LoadCapsuleItemCoin()
    {
        // As with the other two capsules, the count and the flag are both replaced before the
        // count is returned.
        CapsuleItemCoin = GetU32(m_szSaveCapsuleItemCoin, CapsuleItemCoin);
        isShowCapsuleItemCoin = GetBoolean(m_szSaveisShowCapsuleItemCoin, isShowCapsuleItemCoin);
        return CapsuleItemCoin;
    }

    public void SaveIsSpecialBuff() => PutBool(m_szSaveIsSpecialBuff, m_isSpecialBuff);
    public bool LoadIsSpecialBuff() => GetBoolean(m_szSaveIsSpecialBuff, m_isSpecialBuff);

    /// <summary>
    /// The enum is stored as its number, so reordering or renumbering the members of eSpecialBuff
    /// would change the meaning of values already stored.
    /// </summary>
    public void SaveSpecialBuffType() => PutInt(m_szSaveSpecialBuffType, (int)m_SpecialBuffType);
    /// <summary>
    /// The cast checks nothing: a stored number without a member in eSpecialBuff comes back as an
    /// unnamed enum value instead of failing.
    /// </summary>
    public eSpecialBuff LoadSpecialBuffType() => (eSpecialBuff)GetI32(m_szSaveSpecialBuffType, (int)m_SpecialBuffType);

    /// <summary>
    /// A plain number with no end-time key beside it, unlike the values that go through
    /// SaveCountdown.
    /// </summary>
    public void SaveSpecialBuffTime() => PutInt(m_szSaveSpecialBuffTime, m_wSpecialBuffTime);
    public ushort LoadSpecialBuffTime() => GetU16(m_szSaveSpecialBuffTime, m_wSpecialBuffTime);

    public void SaveSpecialFishAppearanceCount() => PutInt(m_szSaveSpecialFishAppearanceCount, m_SpecialFishAppearanceCount);
    public int LoadSpecialFishAppearanceCount() => GetI32(m_szSaveSpecialFishAppearanceCount, m_SpecialFishAppearanceCount);

    public void SaveSpecialBuffNowDate() => PutString(m_szSaveSpecialBuffNowDate, m_szSpecialBuffNowDate);
    public string LoadSpecialBuffNowDate() => GetText(m_szSaveSpecialBuffNowDate, m_szSpecialBuffNowDate);

    /// <summary>
    /// Writes the same five keys that LoadSpecialBuffAll reads. A special-buff field added to one
    /// of the two methods has to be added to the other, or it is stored and never restored, or the
    /// reverse.
    /// </summary>
    public void SaveSpecialBuffAll()
    {
        SaveIsSpecialBuff();
        SaveSpecialBuffType();
        SaveSpecialBuffTime();
        SaveSpecialFishAppearanceCount();
        SaveSpecialBuffNowDate();
    }

    /// <summary>Assigns all five special-buff fields.</summary>
    public void LoadSpecialBuffAll()
    {
        // The single loads only return their value, so the assignments have to be made here. With
        // a key absent, the field gets its own present value back and does not change.
        m_isSpecialBuff = LoadIsSpecialBuff();
        m_SpecialBuffType = LoadSpecialBuffType();
        m_wSpecialBuffTime = LoadSpecialBuffTime();
        m_SpecialFishAppearanceCount = LoadSpecialFishAppearanceCount();
        m_szSpecialBuffNowDate = LoadSpecialBuffNowDate();
    }

    public void SaveFlagOpenSecret() => PutBool(m_szOpenScret, m_flagOpenSecret);
    public bool LoadFlagOpenSecret() => GetBoolean(m_szOpenScret, m_flagOpenSecret);

    /// <summary>
    /// Writes the seconds and the end time under two keys and leaves SecretOpenTimeCounting as it
    /// is; only the load below clears it in this pair.
    /// </summary>
    public void SaveSecretOpenTime() => SaveCountdown(m_szSecretOpenTime, m_wSecretOpenTime, m_wSecretOpenEndTimestamp);
    public ushort LoadSecretOpenTime()
    {
        // The caller is about to take the stored seconds, so the mark that the profile has counted
        // further than the store no longer holds.
        SecretOpenTimeCounting = false;
        // The end time is assigned here, but the seconds still have to be assigned by the caller.
        // If 600 seconds are stored without an end time, this returns 600 and sets the end to the
        // present time, so nothing remains when the rest is worked out from the end.
        return LoadCountdown(m_szSecretOpenTime, m_wSecretOpenTime, out m_wSecretOpenEndTimestamp);
    }

    public void SaveSecretOpenCount() => PutInt(m_szSaveSecretOpenCount, SecretOpenCount);
    public ushort LoadSecretOpenCount() => GetU16(m_szSaveSecretOpenCount, SecretOpenCount);

    public void SaveRewardClickNum() => PutInt(m_szRewardClickNum, m_rewardClickNum);
    public int LoadRewardClickNum() => GetI32(m_szRewardClickNum, m_rewardClickNum);

    public void SaveRewardGetNum() => PutInt(m_szRewardGetNum, m_rewardGetNum);
    public int LoadRewardGetNum() => GetI32(m_szRewardGetNum, m_rewardGetNum);

    public void SaveFlagTreasureCheck() => PutBool(m_szTreasureCheck, m_flagTreasureCheck);
    public bool LoadFlagTreasureCheck() => GetBoolean(m_szTreasureCheck, m_flagTreasureCheck);

    public void SaveTreasureGetNum() => PutInt(m_szTreasureGetNum, m_treasureGetNum);
    public int LoadTreasureGetNum() => GetI32(m_szTreasureGetNum, m_treasureGetNum);

    public void SaveTreasureChance() => PutInt(m_szTreasureChance, m_treasureChance);
    public int LoadTreasureChance() => GetI32(m_szTreasureChance, m_treasureChance);

    /// <summary>
    /// Uses the flag pair, so the load gets no default from the field: it replaces
    /// m_flagTreasureNew even when nothing has been stored.
    /// </summary>
    public void SaveTreasureNew() => PutFlag(m_szTreasureNew, m_flagTreasureNew);
    /// <summary>Assigns the field as well.</summary>
    public bool LoadTreasureNew() => m_flagTreasureNew = GetFlag(m_szTreasureNew);

    public void SaveLureEffect() => PutBool(m_szLureEffect, m_wLureEffect);
    public bool LoadLureEffect() => GetBoolean(m_szLureEffect, m_wLureEffect);

    /// <summary>
    /// Stores the seconds as the profile has them now together with their end time, so both keys
    /// describe the same moment as long as the caller updated both fields first.
    /// </summary>
    public void SaveLureEffectTime() => SaveCountdown(m_szLureEffectTime, m_wLureEffectTime, m_wLureEffectEndTimestamp);
    public ushort LoadLureEffectTime()
    {
        // Cleared for the same reason as in LoadSecretOpenTime: the stored seconds take over from
        // the counted ones.
        LureEffectTimeCounting = false;
        return LoadCountdown(m_szLureEffectTime, m_wLureEffectTime, out m_wLureEffectEndTimestamp);
    }

    public void SaveFlagAdBoat() => PutBool(m_szFlagAdBoat, m_wflagAdBoat);
    public bool LoadFlagAdBoat() => GetBoolean(m_szFlagAdBoat, m_wflagAdBoat);

    public void SaveAdBoatTime() => SaveCountdown(m_szAdBoatTime, m_wAdBoatTime, m_wAdBoatEndTimestamp);
    public ushort LoadAdBoatTime()
    {
        // Ends the boat offer's count in memory before its stored seconds and end time are read.
        AdBoatTimeCounting = false;
        return LoadCountdown(m_szAdBoatTime, m_wAdBoatTime, out m_wAdBoatEndTimestamp);
    }

    public void SaveNeedleTime()
    {
        SaveCountdown(m_szSaveNeedleTime, m_wNeedleTime, m_wNeedleEndTimestamp);
        // Cleared only after both writes, so that false means the store has the current seconds;
        // if the write throws, the mark stays set.
        NeedleTimeUnstored = false;
    }

    public ushort LoadNeedleTime()
    {
        NeedleTimeUnstored = false;
        // The flag above already says that memory and store agree, so the caller has to assign the
        // returned seconds. If it does not, the profile keeps its counted-down value next to the
        // stored end time.
        return LoadCountdown(m_szSaveNeedleTime, m_wNeedleTime, out m_wNeedleEndTimestamp);
    }

    /// <summary>
    /// The refill's seconds have been counted down since they were last stored (the count and the reference time
    /// have not changed): the profile's own seconds are the current ones, and the store has older ones. They are
    /// stored with the next change of the count or the reference time, and when the game pauses or quits; a run
    /// that ends without either works them out again from the reference time at its next start.
    /// </summary>
    public bool NeedleTimeUnstored { get; set; }

    /// <summary>
    /// The secret window's, the boat offer's and the lure effect's seconds, worked out every second from their end
    /// times, are counted by the profile since they were stored (a screen stores them when it first works them out
    /// and when they reach 0; the pause and the quit store them too). Loading them ends the count.
    /// </summary>
    public bool SecretOpenTimeCounting { get; set; }
    /// <summary>
    /// LoadAdBoatTime clears this, while SaveAdBoatTime leaves it untouched, so the count goes on
    /// after a save.
    /// </summary>
    public bool AdBoatTimeCounting { get; set; }
    public bool LureEffectTimeCounting { get; set; }

    public void SaveNowDate() => PutString(m_szSaveNowDate, m_szNowDate);
    public string LoadNowDate() => GetText(m_szSaveNowDate, m_szNowDate);

    /// <summary>
    /// ExpUp calls this together with SaveFreeCoinNowDate on every gain below the highest level,
    /// after stamping m_szFreeCoinNowDate with the unbiased clock, so the seconds and their
    /// reference text are stored at the same point.
    /// </summary>
    public void SaveFreeCoinTime() => SaveCountdown(m_szSaveFreeCoinTime, m_wFreeCoinTime, m_fFreeCoinEndTimestamp);
    public ushort LoadFreeCoinTime() =>
        LoadCountdown(m_szSaveFreeCoinTime, m_wFreeCoinTime, out m_fFreeCoinEndTimestamp);

    /// <summary>
    /// ExpUp fills this field with DateText, so the stored text has the form that TryParseDateText
    /// reads back.
    /// </summary>
    public void SaveFreeCoinNowDate() => PutString(m_szSaveFreeCoinNowDate, m_szFreeCoinNowDate);
    public string LoadFreeCoinNowDate() => GetText(m_szSaveFreeCoinNowDate, m_szFreeCoinNowDate);

    /// <summary>
    /// LoadCountdown returns a ushort, so a countdown kept this way can last at most 65535 seconds,
    /// which is 18 hours, 12 minutes and 15 seconds. A longer one needs the long form used for the
    /// needle advertisement below.
    /// </summary>
    public void SaveAdCoinTime() => SaveCountdown(m_szSaveAdCoinTime, m_wAdCoinTime, m_wAdCoinEndTimestamp);
    public ushort LoadAdCoinTime() => LoadCountdown(m_szSaveAdCoinTime, m_wAdCoinTime, out m_wAdCoinEndTimestamp);

    public void SaveAdCoinNowDate() => PutString(m_szSaveAdCoinNowDate, m_szAdCoinNowDate);
    public string LoadAdCoinNowDate() => GetText(m_szSaveAdCoinNowDate, m_szAdCoinNowDate);

    /// <summary>The one countdown in the long form: the hook advertisement's cool-down is 86400 s.</summary>
    public void SaveAdNeedleTime()
    {
        // A day of 86400 seconds does not fit the ushort of LoadCountdown; cut to 16 bits it would
        // become 86400 - 65536 = 20864. That is why this value is a uint and does without the two
        // countdown helpers.
        PutLong(m_szSaveAdNeedleTime, m_wAdNeedleTime);
        // The key is built exactly as SaveCountdown builds it, because ReadEndTime looks for the
        // end time under the seconds key plus EndTimeSuffix.
        WriteTimestamp(m_szSaveAdNeedleTime + EndTimeSuffix, m_wAdNeedleEndTimestamp);
    }

    public uint LoadAdNeedleTime()
    {
        var seconds = GetU32(m_szSaveAdNeedleTime, m_wAdNeedleTime);
        // Falls back to the present time of the unbiased clock when no usable end time is stored.
        // Only the end time is assigned here; the seconds are left to the caller.
        m_wAdNeedleEndTimestamp = ReadEndTime(m_szSaveAdNeedleTime);
        return seconds;
    }

    public void SaveAdNeedleNowDate() => PutString(m_szSaveAdNeedleNowDate, m_szAdNeedleNowDate);
    public string LoadAdNeedleNowDate() => GetText(m_szSaveAdNeedleNowDate, m_szAdNeedleNowDate);

    /// <summary>
    /// The feed, the three capsules and the Mcoin offer repeat one pattern: a countdown of two
    /// keys, and a separate text key with its own save. A screen that restarts one of these offers
    /// has to call both saves to store all of its state.
    /// </summary>
    public void SaveAdFeedTime() => SaveCountdown(m_szSaveAdFeedTime, m_wAdFeedTime, m_wAdFeedEndTimestamp);
    public ushort LoadAdFeedTime() => LoadCountdown(m_szSaveAdFeedTime, m_wAdFeedTime, out m_wAdFeedEndTimestamp);

    public void SaveAdFeedNowDate() => PutString(m_szSaveAdFeedNowDate, m_szAdFeedNowDate);
    public string LoadAdFeedNowDate() => GetText(m_szSaveAdFeedNowDate, m_szAdFeedNowDate);

    public void SaveAdStimeCapsuleTime() =>
        SaveCountdown(m_szSaveAdStimeCapsuleTime, m_wAdStimeCapsuleTime, m_wAdStimeCapsuleEndTimestamp);
    public ushort LoadAdStimeCapsuleTime() =>
        LoadCountdown(m_szSaveAdStimeCapsuleTime, m_wAdStimeCapsuleTime, out m_wAdStimeCapsuleEndTimestamp);

    public void SaveAdStimeCapsuleNowDate() => PutString(m_szSaveAdStimeCapsuleNowDate, m_szAdStimeCapsuleNowDate);
    public string LoadAdStimeCapsuleNowDate() => GetText(m_szSaveAdStimeCapsuleNowDate, m_szAdStimeCapsuleNowDate);

    public void SaveAdXpCapsuleTime() =>
        SaveCountdown(m_szSaveAdXpCapsuleTime, m_wAdXpCapsuleTime, m_wAdXpCapsuleEndTimestamp);
    public ushort LoadAdXpCapsuleTime() =>
        LoadCountdown(m_szSaveAdXpCapsuleTime, m_wAdXpCapsuleTime, out m_wAdXpCapsuleEndTimestamp);

    public void SaveAdXpCapsuleNowDate() => PutString(m_szSaveAdXpCapsuleNowDate, m_szAdXpCapsuleNowDate);
    public string LoadAdXpCapsuleNowDate() => GetText(m_szSaveAdXpCapsuleNowDate, m_szAdXpCapsuleNowDate);

    public void SaveAdCoinCapsuleTime() =>
        SaveCountdown(m_szSaveAdCoinCapsuleTime, m_wAdCoinCapsuleTime, m_wAdCoinCapsuleEndTimestamp);
    public ushort LoadAdCoinCapsuleTime() =>
        LoadCountdown(m_szSaveAdCoinCapsuleTime, m_wAdCoinCapsuleTime, out m_wAdCoinCapsuleEndTimestamp);

    public void SaveAdCoinCapsuleNowDate() => PutString(m_szSaveAdCoinCapsuleNowDate, m_szAdCoinCapsuleNowDate);
    public string LoadAdCoinCapsuleNowDate() => GetText(m_szSaveAdCoinCapsuleNowDate, m_szAdCoinCapsuleNowDate);

    public void SaveAdMcoinTime() => SaveCountdown(m_szSaveAdMcoinTime, m_wAdMcoinTime, m_wAdMcoinEndTimestamp);
    public ushort LoadAdMcoinTime() => LoadCountdown(m_szSaveAdMcoinTime, m_wAdMcoinTime, out m_wAdMcoinEndTimestamp);

    public void SaveAdMcoinNowDate() => PutString(m_szSaveAdMcoinNowDate, m_szAdMcoinNowDate);
    public string LoadAdMcoinNowDate() => GetText(m_szSaveAdMcoinNowDate, m_szAdMcoinNowDate);

    // The seven advertisement counts assign their fields as well; the shop loads them, not the reload.
    public void SaveAdCoinCount() => PutLong(m_szSaveisAdCoinCount, m_wAdCoinCount);
    /// <summary>
    /// The field is both the default and the target: an absent key leaves the count unchanged,
    /// while a stored one replaces a count raised in memory but not yet saved. Save after each
    /// change and before the next load.
    /// </summary>
    public uint LoadAdCoinCount() => m_wAdCoinCount = GetU32(m_szSaveisAdCoinCount, m_wAdCoinCount);

    public void SaveAdNeedleCount() => PutLong(m_szSaveisAdNeedleCount, m_wAdNeedleCount);
    public uint LoadAdNeedleCount() => m_wAdNeedleCount = GetU32(m_szSaveisAdNeedleCount, m_wAdNeedleCount);

    public void SaveAdFeedCount() => PutLong(m_szSaveisAdFeedCount, m_wAdFeedCount);
    public uint LoadAdFeedCount() => m_wAdFeedCount = GetU32(m_szSaveisAdFeedCount, m_wAdFeedCount);

    public void SaveAdStimeCapsuleCount() => PutLong(m_szSaveisAdStimeCapsuleCount, m_wAdStimeCapsuleCount);
    public uint LoadAdStimeCapsuleCount() =>
        m_wAdStimeCapsuleCount = GetU32(m_szSaveisAdStimeCapsuleCount, m_wAdStimeCapsuleCount);

    public void SaveAdXpCapsuleCount() => PutLong(m_szSaveisAdXpCapsuleCount, m_wAdXpCapsuleCount);
    public uint LoadAdXpCapsuleCount() => m_wAdXpCapsuleCount = GetU32(m_szSaveisAdXpCapsuleCount, m_wAdXpCapsuleCount);

    public void SaveAdCoinCapsuleCount() => PutLong(m_szSaveisAdCoinCapsuleCount, m_wAdCoinCapsuleCount);
    public uint LoadAdCoinCapsuleCount() =>
        m_wAdCoinCapsuleCount = GetU32(m_szSaveisAdCoinCapsuleCount, m_wAdCoinCapsuleCount);

    public void SaveAdMcoinCount() => PutLong(m_szSaveisAdMcoinCount, m_wAdMcoinCount);
    public uint LoadAdMcoinCount() => m_wAdMcoinCount = GetU32(m_szSaveisAdMcoinCount, m_wAdMcoinCount);

    public void SaveRewardFishCount() => PutInt(m_szSaveRewardFishCount, m_wRewardFishCount);
    public ushort LoadRewardFishCount() => GetU16(m_szSaveRewardFishCount, m_wRewardFishCount);

    /// <summary>
    /// The open count and the open level are independent keys, so storing one does not store the
    /// other.
    /// </summary>
    public void SaveOneChanceOpenCount() => PutInt(m_szSaveOneChanceOpenCount, OneChanceOpenCount);
    public ushort LoadOneChanceOpenCount() => GetU16(m_szSaveOneChanceOpenCount, OneChanceOpenCount);

    public void SaveOneChanceOpenLevel() => PutInt(m_szSaveOneChanceOpenLevel, OneChanceOpenLevel);
    public ushort LoadOneChanceOpenLevel() => GetU16(m_szSaveOneChanceOpenLevel, OneChanceOpenLevel);

    /// <summary>
    /// Covers only the count; the date that goes with it is stored by SavePackagePopupDate.
    /// </summary>
    public void SavePackagePopupCount() => PutInt(m_szSavePackagePopupCount, PackagePopupCount);
    public ushort LoadPackagePopupCount() => GetU16(m_szSavePackagePopupCount, PackagePopupCount);

    public void SavePackagePopupDate() => PutString(m_szSavePackagePopupDate, PackagePopupDate);
    public string LoadPackagePopupDate() => GetText(m_szSavePackagePopupDate, PackagePopupDate);

    public void SaveBonusXpPushTime() => SaveCountdown(m_szSaveBonusXpPushTime, BonusXpPushTime, BonusXpPushEndTime);
    /// <summary>
    /// The end time is passed as an out argument, which C# allows for a field but not for a
    /// property. Turning BonusXpPushEndTime, or the end time of any other countdown here, into a
    /// property would stop this from compiling.
    /// </summary>
    public ushort LoadBonusXpPushTime() =>
        LoadCountdown(m_szSaveBonusXpPushTime, BonusXpPushTime, out BonusXpPushEndTime);

    /// <summary>The same keys and effect as <see cref="SaveBonusXpPushTime"/>.</summary>
    public void sSaveBonusXpPushTime() => SaveBonusXpPushTime();

    /// <summary>The same keys and effect as <see cref="LoadBonusXpPushTime"/>.</summary>
    public ushort sLoadBonusXpPushTime() => LoadBonusXpPushTime();

    /// <summary>
    /// A plain value under its own key, separate from the countdown stored by
    /// SaveBonusXpObtentionTime.
    /// </summary>
    public void SaveBonusXpObtention() => PutInt(m_szSaveBonusXpObtention, BonusXpObtention);
    public ushort LoadBonusXpObtention() => GetU16(m_szSaveBonusXpObtention, BonusXpObtention);

    public void SaveBonusXpObtentionTime() =>
        SaveCountdown(m_szSaveBonusXpObtentionTime, BonusXpObtentionTime, BonusXpObtentionEndTime);
    public ushort LoadBonusXpObtentionTime() =>
        LoadCountdown(m_szSaveBonusXpObtentionTime, BonusXpObtentionTime, out BonusXpObtentionEndTime);

    public void SaveBigSaleChancePushTime() =>
        SaveCountdown(m_szSaveBigSaleChancePushTime, BigSaleChancePushTime, BigSaleChancePushEndTime);
    public ushort LoadBigSaleChancePushTime() =>
        LoadCountdown(m_szSaveBigSaleChancePushTime, BigSaleChancePushTime, out BigSaleChancePushEndTime);

    /// <summary>
    /// Same two-key form as the other push countdowns, so the limit of 65535 seconds holds here
    /// too.
    /// </summary>
    public void SaveSecretEventPushTime() =>
        SaveCountdown(m_szSaveSecretEventPushTime, SecretEventPushTime, SecretEventPushEndTime);
    public ushort LoadSecretEventPushTime() =>
        LoadCountdown(m_szSaveSecretEventPushTime, SecretEventPushTime, out SecretEventPushEndTime);

    public void SaveNewPushCheck() => PutInt(m_szSaveNewPushCheck, NewPushCheck);
    public ushort LoadNewPushCheck() => GetU16(m_szSaveNewPushCheck, NewPushCheck);

    public void SaveNewPushSecretCheck() => PutInt(m_szSaveNewPushSecretCheck, NewPushSecretCheck);
    public ushort LoadNewPushSecretCheck() => GetU16(m_szSaveNewPushSecretCheck, NewPushSecretCheck);

    public void SaveNewPushBigSaleCheck() => PutInt(m_szSaveNewPushBigSaleCheck, NewPushBigSaleCheck);
    public ushort LoadNewPushBigSaleCheck() => GetU16(m_szSaveNewPushBigSaleCheck, NewPushBigSaleCheck);

    public void SaveSecretEvent() => PutInt(SecretEventKey, SecretEvent);
    public ushort LoadSecretEvent() => GetU16(SecretEventKey, SecretEvent);

    public void SaveBigSaleChance() => PutInt(BigSaleChanceKey, BigSaleChance);
    public ushort LoadBigSaleChance() => GetU16(BigSaleChanceKey, BigSaleChance);

    public void SaveInAppBuy() => PutInt(InAppBuyKey, InAppBuy);
    public ushort LoadInAppBuy() => GetU16(InAppBuyKey, InAppBuy);

    public void SaveNeedleCountSend() => PutInt(NeedleCountSendKey, NeedleCountSend);
    public ushort LoadNeedleCountSend() => GetU16(NeedleCountSendKey, NeedleCountSend);

    /// <summary>
    /// A signed amount in the int form, although its prefix matches m_dwMoney, which is unsigned
    /// and takes the long form.
    /// </summary>
    public void SaveHotItemAmount() => PutInt(m_szHotItemPurchaseAmount, m_dwHotItemPurchaseAmount);
    public int LoadHotItemAmount() => GetI32(m_szHotItemPurchaseAmount, m_dwHotItemPurchaseAmount);

    /// <summary>
    /// ExpUp sets the flag and stores it when the level just reached is in MapNewLevels, for
    /// example 15, and does so before it stores the level itself.
    /// </summary>
    public void SaveMapNew() => PutFlag(m_szSaveMapNew, m_flagMapNew);
    /// <summary>Assigns the field as well.</summary>
    public bool LoadMapNew() => m_flagMapNew = GetFlag(m_szSaveMapNew);

    public void SaveBookNew() => PutFlag(m_szSaveBookNew, m_flagBookNew);
    /// <summary>Assigns the field as well.</summary>
    public bool LoadBookNew() => m_flagBookNew = GetFlag(m_szSaveBookNew);

    public void SaveAquaWave() => PutFlag(m_szSaveAquaWave, m_flagAquaWave);
    /// <summary>Assigns the field as well.</summary>
    public bool LoadAquaWave() => m_flagAquaWave = GetFlag(m_szSaveAquaWave);

    public void SaveLanguage() => PutInt(m_szSaveLanguage, m_wLanguage);
    public ushort LoadLanguage() => GetU16(m_szSaveLanguage, m_wLanguage);

    public void SaveVolume() => PutInt(m_szSaveVolume, m_wVolume);
    public ushort LoadVolume() => GetU16(m_szSaveVolume, m_wVolume);

    /// <summary>Stored inverted: 0 is on, so an absent key reads as on.</summary>
    public void SaveVibration() => PutInt(m_szSaveVibration, m_flagVibration ? 0 : 1);
    /// <summary>Assigns the field as well.</summary>
    public bool LoadVibration() => m_flagVibration = SecurityPlayerPrefs.GetInt(m_szSaveVibration, 0) == 0;

    /// <summary>
    /// Stored the straight way round, true for US units, unlike the vibration setting above.
    /// </summary>
    public void SaveUnit() => PutFlag(m_szSaveUnit, m_flagUSAUnit);
    /// <summary>Assigns the field as well; an absent key reads as metric.</summary>
    public bool LoadUnit() => m_flagUSAUnit = GetFlag(m_szSaveUnit);

    public void SaveStoreLogin() => PutInt(m_szSaveStoreLogin, m_isPlatformLogin);
    /// <summary>Returns the stored value; the field is left as it is.</summary>
    public int LoadStoreLogin() => GetI32(m_szSaveStoreLogin, m_isPlatformLogin);

    public void SaveMultiBuff()
    {
        // Both buffs are written even when only one has changed, so the two fields have to be
        // current before the call.
        PutBool(m_szSaveMultiBuff1, m_flagMultiBuff1);
        PutBool(m_szSaveMultiBuff2, m_flagMultiBuff2);
    }

    /// <summary>Assigns both duel buffs.</summary>
    public void LoadMultiBuff()
    {
        // Each buff keeps its present value when its key is absent, because the field is passed as
        // the default.
        m_flagMultiBuff1 = GetBoolean(m_szSaveMultiBuff1, m_flagMultiBuff1);
        m_flagMultiBuff2 = GetBoolean(m_szSaveMultiBuff2, m_flagMultiBuff2);
    }

    /// <summary>Stamps the unbiased clock's present time as the last cloud save and stores it.</summary>
    public void SaveCloudeSaveDate()
    {
        // Set in memory first, so that the field and the store hold the same text. DateText keeps
        // whole seconds only, so any fraction of the present second is dropped.
        m_szCloudeSaveDate = DateText(GameClock.TimeServer.GetTimeServer());
        PutString(m_szSaveCloudeSaveDate, m_szCloudeSaveDate);
    }

    /// <summary>Assigns the field as well.</summary>
    public string LoadCloudeSaveDate() => m_szCloudeSaveDate = GetText(m_szSaveCloudeSaveDate, m_szCloudeSaveDate);

    public void SaveLoadFinish() => PutBool(m_szLoadFinish, m_wLoadFinish);
    public bool LoadLoadFinish() => GetBoolean(m_szLoadFinish, m_wLoadFinish);

    // Cool-downs of the shop buffs: kept for their callers, they store nothing.
    public void SaveShopBuffCoin_CoolTime() { }
    /// <summary>
    /// The result is 0 whatever was passed through the game before, since the save beside it has an
    /// empty body; the other cool-down pairs below behave the same.
    /// </summary>
    public int LoadShopBuffCoin_CoolTime() => 0;
    public void SaveShopBuffNeedle_CoolTime() { }
    public int LoadShopBuffNeedle_CoolTime() => 0;
    public void SaveShopBuffStkCap_CoolTime() { }
    public int LoadShopBuffStkCap_CoolTime() => 0;
    public void SaveShopBuffXpCap_CoolTime() { }
    public int LoadShopBuffXpCap_CoolTime() => 0;
    public void SaveShopBuffCoinCap_CoolTime() { }
    public int LoadShopBuffCoinCap_CoolTime() => 0;
    public void SaveShopBuffMCoin_CoolTime() { }
    public int LoadShopBuffMCoin_CoolTime() => 0;
}
