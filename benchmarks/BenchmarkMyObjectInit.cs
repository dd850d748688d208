/*
 * Times two operations on one profile: a complete Init and a single SaveMoney. Setup starts a
 * headless host on an empty scene, loads the template tables, sets the user id, and lets
 * FillEveryKey write the stored keys before the first Init. The host, the profile and the stored
 * settings then serve all the calls of a run, so each call starts from what the one before it
 * left. Cleanup disposes the host once the timing is over.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Game.Core;

namespace Benchmarks;

/// <summary>
/// The profile's reload on every scene load, over a profile with every key stored (all fish, maps and treasures),
/// and the cost of one field's save through the enciphered settings.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkMyObjectInit
{
    private HeadlessHost _host = null!;
    private MyObject _profile = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions());
        // The scene's build step does nothing, so the host has a scene to start in without a
        // document being read and without other objects beside the profile.
        SceneManager.Register("Bench", _ => { });
        _host.Start("Bench");
        GlobalData.OnLoadFishTemplateMgr();
        GlobalData.OnLoadItemTemplateMgr();
        GlobalData.OnLoadAquaTemplateMgr();
        GlobalData.OnLoadLevelUpTemplateMgr();
        GlobalData.OnLoadMapTemplateMgr();

        // Set before anything is saved, so the id is in place for every write that FillEveryKey
        // makes and for every later Init.
        SecurityPlayerPrefs.UserID = "bench-player";
        _profile = new GameObject("Profile").AddComponent<MyObject>();
        _profile.SaveUserID();
        // Must come before Init: on a store without these keys the benchmark would time a nearly
        // empty profile instead of a full one.
        FillEveryKey(_profile);
        // One untimed reload, which also shows at once, outside the measurement, if the stored
        // values cannot be read back.
        _profile.Init();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Init() => _profile.Init();

    [Benchmark]
    public void SaveMoney()
    {
        // The amount changes on each call, so a save never writes the same number as the call
        // before it.
        _profile.m_dwMoney++;
        _profile.SaveMoney();
    }

    /// <summary>
    /// Stores a value under each key by calling the profile's own save methods, then writes the
    /// numbered fish keys directly. The save methods take no value, so they work from the profile's
    /// state.
    /// </summary>
    private static void FillEveryKey(MyObject p)
    {
        // Only these four fields are given values here; the saves below otherwise use what the new
        // component already holds.
        p.m_wLevel = 40;
        p.m_biCurrentExp = 500_000;
        p.m_dwMoney = 123_456;
        p.m_wLanguage = 1;
        p.SaveLevel();
        p.SaveExp();
        p.SaveMoney();
        p.SaveMultiMoney();
        p.SaveNeedle();
        p.SaveRankingPoint();
        p.SaveMultiRankingPoint();
        p.SaveItem();
        p.SaveBoat();
        p.SaveMapID();
        p.SaveQuest();
        p.SaveQuestCount();
        p.SaveFinishQuest();
        p.SaveQuestNewCheck();
        p.SaveTutorial();
        p.SavePowerUpCounter();
        p.SaveReelSpeedUpCounter();
        p.SaveSDamageUpCounter();
        p.SaveLineUpCounter();
        p.SaveUAtk();
        p.SaveURealSpeed();
        p.SaveUStkDmg();
        p.SaveULine();
        p.SaveUEscape();
        p.SaveCoinBonus();
        p.SaveXpBonus();
        p.SaveStkTimeBonus();
        p.SaveFlagSmelting();
        p.SaveCapsuleItemSTime();
        p.SaveCapsuleItemXP();
        p.SaveCapsuleItemCoin();
        p.SaveFlagOpenSecret();
        p.SaveSecretOpenTime();
        p.SaveSecretOpenCount();
        p.SaveRewardClickNum();
        p.SaveRewardGetNum();
        p.SaveFlagTreasureCheck();
        p.SaveTreasureGetNum();
        p.SaveTreasureChance();
        p.SaveTreasureNew();
        p.SaveLureEffect();
        p.SaveLureEffectTime();
        p.SaveFlagAdBoat();
        p.SaveAdBoatTime();
        p.SaveNeedleTime();
        p.SaveNowDate();
        p.SaveFreeCoinTime();
        p.SaveFreeCoinNowDate();
        p.SaveAdCoinTime();
        p.SaveAdCoinNowDate();
        p.SaveRewardFishCount();
        p.SaveOneChanceOpenCount();
        p.SaveOneChanceOpenLevel();
        p.SavePackagePopupCount();
        p.SavePackagePopupDate();
        p.SaveBonusXpPushTime();
        p.SaveBonusXpObtention();
        p.SaveBonusXpObtentionTime();
        p.SaveBigSaleChancePushTime();
        p.SaveSecretEventPushTime();
        p.SaveNewPushCheck();
        p.SaveNewPushSecretCheck();
        p.SaveNewPushBigSaleCheck();
        p.SaveSecretEvent();
        p.SaveBigSaleChance();
        p.SaveInAppBuy();
        p.SaveNeedleCountSend();
        p.SaveHotItemAmount();
        p.SaveMapNew();
        p.SaveBookNew();
        p.SaveLanguage();
        p.SaveVolume();
        p.SaveVibration();
        p.SaveUnit();
        p.SaveLoadFinish();
        p.SaveRodLock();
        p.SaveRealLock();
        p.SaveLureLock();
        p.SaveLineLock();
        p.SaveRodAbility();
        p.SaveRealAbility();
        p.SaveLureAbility();
        p.SaveLineAbility();
        p.SaveRodAbilityValue();
        p.SaveRealAbilityValue();
        p.SaveLureAbilityValue();
        p.SaveLineAbilityValue();
        p.SaveCurrentVersion();
        // These saves take a zero-based index, and the array lengths set the bounds, so a longer
        // array is covered without a change here.
        for (var i = 0; i < p.m_wTreasureBuff.Length; i++) p.SaveTreasureBuff(i);
        for (var i = 0; i < p.m_wRewardTreasureNum.Length; i++) p.SaveRewardTreasureNum(i);
        for (var i = 0; i < p.m_wTreasureCount.Length; i++)
        {
            p.SaveTreasureBookCount(i);
            p.SaveTreasureFirstGet(i);
        }
        // Map and book ids count from 1, so the loop includes Length itself: an array of 3 gives
        // ids 1, 2 and 3.
        for (var id = 1; id <= p.m_flagBookReward.Length; id++)
        {
            p.SaveMapData((ushort)id);
            p.SaveBookReward((ushort)id);
        }
        // Fish keys are also numbered from 1. Their names are spelled out here, so a key renamed
        // in MyObject must be renamed here too. The values vary by fish: number 8 gets count 1 (8
        // % 7), book count 2 (8 % 3), best length 38.5 and money 16. Fish 7 gets count 0, but its
        // key is still stored.
        for (var n = 1; n <= p.m_wFishCount.Length; n++)
        {
            SecurityPlayerPrefs.SetInt("FishCount" + n, n % 7);
            SecurityPlayerPrefs.SetInt("FishBookCount" + n, n % 3);
            SecurityPlayerPrefs.SetFloat("FishBestLength" + n, 30.5f + n);
            SecurityPlayerPrefs.SetInt("FishRankingPoint" + n, n);
            SecurityPlayerPrefs.SetString("FishDate" + n, "03/10/2027 09:30:00");
            SecurityPlayerPrefs.SetInt("FishMoney" + n, n * 2);
        }
    }
}
