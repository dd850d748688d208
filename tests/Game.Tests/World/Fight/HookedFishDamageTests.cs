/*
 * Checks how a hooked fish takes damage, calling OnDamage directly in place of running a fight.
 * RuleFish sets up a fish in the fight stage with a recording screen, and the profile of the fight
 * host supplies the attack values. Setting the attack timer to 10 makes a tick due, so OnDamage(0)
 * deals exactly one blow without time passing. The results are read from the fish's fields, from
 * the callback ids and, in a duel, from the players' damage records.
 */
using Game.Core;
using Game.Duel;
using static Game.World.Fight.FightCallBackIds;

namespace Game.Tests.World.Fight;

public sealed class HookedFishDamageTests
{
    [Theory]
    [InlineData(1f, 1f / 60f, 10)]
    [InlineData(0.5f, 1f / 60f, 20)]
    [InlineData(0.5f, 1f / 20f, 20)]
    [InlineData(0f, 1f / 20f, 100)]
    public void Reeling_deals_a_tick_every_attack_speed_seconds(float attackSpeed, float dt, int ticks)
    {
        using var fight = new FightTestHost();
        fight.Profile.m_fAttackSpeed = attackSpeed;
        var rule = new RuleFish(fight).InFight(30f);
        // Enough HP that the fish outlasts the 10 s and the ticks do not stop early.
        rule.Fish.m_nMaxHp = rule.Fish.m_nHp = 1_000_000;
        rule.Fish.TugStatus(true);
        // Ending half a frame early keeps rounding in the summed time from adding a step; the
        // range below allows one tick less for the same reason.
        for (var t = 0f; t < 10f - dt / 2; t += dt) rule.Fish.OnDamage(dt);
        // An attack speed of 0 (a profile whose stats were never worked out) fights at the fastest pace, 0.1 s.
        Assert.InRange(rule.Screen.Ids.Count(id => id == DamageTick), ticks - 1, ticks);
        Assert.True(float.IsFinite(rule.Fish.m_fDistance));
    }

    [Fact]
    public void The_strike_count_raises_the_damage_up_to_four_strikes()
    {
        using var fight = new FightTestHost();
        // Builds a new fish with the same seed for each call, so the random part of the damage is
        // equal and only the strike count can change the result.
        int Damage(int strikes)
        {
            var rule = new RuleFish(fight, seed: 8).InFight(30f);
            // Keeps the blow well under the share-of-HP limit, which would otherwise hide the
            // effect of the strikes.
            rule.Fish.m_nMaxHp = rule.Fish.m_nHp = 10_000_000;
            rule.Fish.TugStatus(true);
            fight.Profile.m_wAtk = 200;
            rule.Screen.m_nStrikingCount = strikes;
            rule.Fish.m_fAttackTime = 10f;
            rule.Fish.OnDamage(0f);
            return rule.Fish.m_nDamage;
        }
        var plain = Damage(0);
        Assert.True(plain > 100, $"damage {plain}");
        Assert.True(Damage(1) > plain);
        Assert.True(Damage(4) > Damage(3));
        // A count of five falls outside the raised range and deals the same as none.
        Assert.Equal(plain, Damage(5));
    }

    [Fact]
    public void No_tick_takes_more_than_a_small_share_of_the_fish()
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight).InFight(30f);
        rule.Fish.m_nMaxHp = rule.Fish.m_nHp = 2000;
        fight.Profile.m_wAtk = 60_000;
        rule.Fish.m_fAttackTime = 10f;
        rule.Fish.OnDamage(0f);
        // Fish 1 lives on map 1: damage above 2000 / 20 becomes a draw 0-9 plus 2000 / 21.
        Assert.InRange(rule.Fish.m_nDamage, 95, 104);
    }

    [Fact]
    public void A_negative_attack_in_the_secret_stage_deals_no_damage_and_heals_nothing()
    {
        using var fight = new FightTestHost();
        fight.Profile.SecretMode = true;
        fight.Profile.m_wAtk = 0;
        fight.Profile.m_wItemData[0] = 0;
        // With an attack of 0, this buff pulls the result below zero. The damage must stop at 0,
        // as a negative amount would raise the HP, yet the tick is still reported.
        GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff = [5000, 0, 0, 0];
        var rule = new RuleFish(fight).InFight(30f);
        rule.Fish.m_nMaxHp = rule.Fish.m_nHp = 1000;
        rule.Fish.m_fAttackTime = 10f;
        rule.Fish.OnDamage(0f);
        Assert.Equal(0, rule.Fish.m_nDamage);
        Assert.Equal(1000, rule.Fish.m_nHp);
        Assert.Equal([DamageTick], rule.Screen.Ids);
    }

    [Fact]
    public void The_fish_reports_its_damage_share_and_its_exhaustion_once()
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight).InFight(30f);
        rule.Fish.m_nMaxHp = rule.Fish.m_nHp = 400;
        rule.Fish.TugStatus(true);
        var ticks = 0;
        // The HP is tested first, so the tick is not counted once the fish is exhausted, and ticks
        // ends up as the number of blows dealt.
        while (rule.Fish.m_nHp > 0 && ticks++ < 1000)
        {
            rule.Fish.m_fAttackTime = 10f;
            rule.Fish.OnDamage(0f);
        }
        // Moves the fish and strikes five more times: the exhaustion must not be sent again, the
        // tick count must not grow, and the recorded die distance must stay at 30, where the HP
        // ran out.
        rule.Fish.m_fDistance = 12f;
        for (var i = 0; i < 5; i++)
        {
            rule.Fish.m_fAttackTime = 10f;
            rule.Fish.OnDamage(0f);
        }

        // A level 1 fish reports every 400 / 25.5 = 15 points of damage.
        var damage = 400 - rule.Fish.m_nHp;
        // The lower bound allows for one report lost per tick, since a blow need not be a multiple
        // of 15.
        Assert.InRange(rule.Screen.Ids.Count(id => id == DamageShare), damage / 15 - ticks, damage / 15);
        Assert.Equal(ticks, rule.Screen.Ids.Count(id => id == DamageTick));
        Assert.Single(rule.Screen.Ids, FishExhausted);
        Assert.Equal(30f, rule.Fish.m_fDieDistance);
    }

    [Fact]
    public void Duel_damage_goes_into_the_players_records_and_the_fish_keeps_what_all_left()
    {
        using var fight = new FightTestHost();
        var profile = fight.Profile;
        // The other two players have already dealt 300 + 200 = 500; the middle record, slot 1, is
        // this player's own.
        profile.m_MultiPlayerInfoList = [new QDMultiPlayerInfo { Damage = 300 }, new(), new QDMultiPlayerInfo { Damage = 200 }];
        profile.m_MultiMySlotIndex = 1;
        profile.m_MultiTotalDamage = 0;
        var rule = new RuleFish(fight, duel: true).InFight(60f, startDistance: 114f);
        rule.Fish.m_nMaxHp = rule.Fish.m_nHp = 10_000;
        rule.Fish.TugStatus(true);
        rule.Fish.m_fAttackTime = 10f;
        rule.Fish.OnDamage(0f);

        var dealt = rule.Fish.m_nDamage;
        Assert.True(dealt > 0);
        Assert.Equal(dealt, profile.m_MultiTotalDamage);
        Assert.Equal(dealt, profile.m_MultiPlayerInfoList[1].Damage);
        Assert.Equal(10_000 - 500 - dealt, rule.Fish.m_nHp);

        // Another player's hit shows in the shared HP on the next frame.
        profile.m_MultiPlayerInfoList[0].Damage += 1000;
        // Stops this player's reeling, so the fall in HP on the next frame comes only from the
        // 1000 added to the other record: 500 + 1000 = 1500 from the others plus the earlier blow.
        rule.Fish.TugStatus(false);
        rule.Step(1f / 60f);
        Assert.Equal(10_000 - 1500 - dealt, rule.Fish.m_nHp);
    }
}
