/*
 * Checks the values a fish gets before its fight starts: its HP, its own copy of the table record,
 * the grade of each piece of equipment and the length of the line. The tests write the player's
 * profile first and build the fish afterwards, because the results are read straight after
 * construction without a step. Grade and LineLength are static and are called without a fish.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.World.Fish;

namespace Game.Tests.World.Fight;

public sealed class HookedFishSetupTests
{
    /// <summary>
    /// The first row is the base of 290. Rod grade 5 gives 319 (x1.1), as does line grade 5, and
    /// both together give 348 (x1.2); a single grade on reel, lure and line adds nothing in the
    /// second row. A challenge count of 2 gives 406 (x1.4), a retry 261 (x0.9) and an unfinished
    /// tutorial 58 (x0.2).
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, 3000, 4000, false, false, true, 290)]
    [InlineData(1005, 2001, 3001, 4001, false, false, true, 319)]
    [InlineData(1000, 2000, 3000, 4005, false, false, true, 319)]
    [InlineData(1005, 2000, 3000, 4005, false, false, true, 348)]
    [InlineData(1000, 2000, 3000, 4000, true, false, true, 406)]
    [InlineData(1000, 2000, 3000, 4000, false, true, true, 261)]
    [InlineData(1000, 2000, 3000, 4000, false, false, false, 58)]
    public void The_fish_HP_follows_the_equipment_and_the_kind_of_fight(int rod, int reel, int lure, int line,
        bool challenge, bool retry, bool tutorialDone, int hp)
    {
        using var fight = new FightTestHost();
        var p = fight.Profile;
        (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine) = ((ushort)rod, (ushort)reel, (ushort)lure, (ushort)line);
        p.m_flagChallenge = challenge;
        p.m_wChallengeCount = 2;
        p.m_flagRetry = retry;
        p.m_flagTutorial = tutorialDone;
        var rule = new RuleFish(fight);
        Assert.Equal((hp, hp), (rule.Fish.m_nMaxHp, rule.Fish.m_nHp));
    }

    [Fact]
    public void The_retry_and_the_secret_stage_change_the_fight_own_record_not_the_table()
    {
        using var fight = new FightTestHost();
        var table = GlobalData.g_FishTemplateMgr.GetTemplate(1)!;
        // The table's values are noted before any fish is built, so a write that reached the
        // shared record would show in the comparison further down.
        var (str, level, dp, dex) = (table.m_wStr, table.m_wLevel, table.m_wDP, table.m_wDex);
        fight.Profile.m_flagRetry = true;
        var retry = new RuleFish(fight).Fish.m_pFishTemplate!;
        Assert.Equal(str - 2, retry.m_wStr);

        fight.Profile.m_flagRetry = false;
        fight.Profile.SecretMode = true;
        fight.Profile.m_wLevel = 30;
        var secret = new RuleFish(fight).Fish.m_pFishTemplate!;
        // At player level 30 the secret fish's level may come out anywhere from 31 to 33, hence a
        // range and not one number.
        Assert.InRange(secret.m_wLevel, 31, 33);
        Assert.InRange(secret.m_wDex, 10, 11);

        Assert.Equal((str, level, dp, dex), (table.m_wStr, table.m_wLevel, table.m_wDP, table.m_wDex));
        fight.Profile.SecretMode = false;
        Assert.Equal(str, new RuleFish(fight).Fish.m_pFishTemplate!.m_wStr);
    }

    /// <summary>
    /// The grade is the id less its kind's base: 4999 - 4000 = 999 still counts, while 2100 - 1000
    /// = 1100 is beyond the kind and 500 is below it, so both give 0.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, 500)]
    [InlineData(500, 1000, 0)]
    [InlineData(2100, 1000, 0)]
    [InlineData(4999, 4000, 999)]
    public void An_equipment_id_of_another_kind_counts_as_the_lowest_grade(int id, int kindBase, int grade)
    {
        using var log = Log.Capture();
        Assert.Equal(grade, HookedFish.Grade((ushort)id, (ushort)kindBase, "rod"));
        // A rejected id leaves one warning. An id equal to the base would also have grade 0, but
        // rightly so, and is expected to stay silent.
        Assert.Equal(grade == 0 && id != kindBase ? 1 : 0, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_line_length_adds_the_line_its_buffs_and_upgrades()
    {
        using var fight = new FightTestHost();
        var p = fight.Profile;
        Assert.Equal(120f, HookedFish.LineLength(p));
        p.m_wTreasureBuff[3] = 1;
        p.m_LineUpCounter = 7;
        p.m_wULine = 2.5f;
        GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff = [0, 0, 0, 10];
        p.m_isSpecialBuff = true;
        p.SetSpecialBuffItem(Game.Core.eSpecialBuff.Line);
        // The sum is 219.5. Secret mode takes away just the 30, leaving 189.5.
        Assert.Equal(120f + 10 + 50 + 30 + 7 + 2.5f, HookedFish.LineLength(p));
        p.SecretMode = true;
        Assert.Equal(120f + 10 + 50 + 7 + 2.5f, HookedFish.LineLength(p));
    }
}
