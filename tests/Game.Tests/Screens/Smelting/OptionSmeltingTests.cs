/*
 * Runs the option smelting rules against a profile from ProfileTestHost, with the random draws
 * replaced by ScriptedDraws. Tests set coins, kinds and locks straight on the profile, queue the
 * draws in the order the rules take them, then call Smelt, ToggleLock or Price and read the
 * profile back. For a re-rolled slot that order is kind draws until one is accepted, then the tier
 * draws. Price rises with the locks: 1000 coins with none, 2000 with one and 3000 with two.
 */
using Game.Core;
using Game.Core.Tables;
using Game.Screens.Economy.Smelting;
using Game.Tests.Core;

namespace Game.Tests.Screens.Smelting;

public sealed class OptionSmeltingTests : IDisposable
{
    private const int Rod = 1;
    private readonly ProfileTestHost _host = new();
    private readonly MyObject _profile;
    private readonly ScriptedDraws _draws = new();

    public OptionSmeltingTests()
    {
        // The smelting table has to be loaded first, since Rules passes the global manager on to
        // each OptionSmelting it builds.
        GlobalData.OnLoadSmeltingTemplateMgr();
        _profile = _host.NewProfile();
        _profile.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A new instance shares the same profile and draw queue, so a test may call this repeatedly
    /// and still see the effects of earlier smeltings.
    /// </summary>
    private OptionSmelting Rules() => new(_profile, GlobalData.g_SmeltingTemplateMgr, _draws);

    private static readonly int[] TierZero = ScriptedDraws.TierZero;

    private void Script(params int[][] draws) => _draws.Script(draws);

    [Fact]
    public void Three_empty_slots_are_rerolled_to_three_different_kinds_and_the_price_is_paid()
    {
        _profile.m_dwMoney = 1000;
        // Slot 1 gets kind 3; slot 2 draws 3 again, then 5; slot 3 draws 3 and 5, then 8.
        Script([3], TierZero, [3, 5], TierZero, [3, 5, 8], TierZero);

        Assert.True(Rules().Smelt(Rod));

        Assert.Equal(new[] { 3, 5, 8 }, _profile.m_wRodAbility);
        Assert.Equal(0u, _profile.m_dwMoney);
        // The kind draws are picked out by their upper bound. Their lower bound of 1 keeps kind 0,
        // the empty slot, from being drawn.
        Assert.All(_draws.IntCalls.Where(c => c.Max == (int)eAbility.MAX), c => Assert.Equal(1, c.Min));
        // The starter rod is rank 0: tier 0 reads section 0, and the value is its record's minimum.
        var rules = Rules();
        for (var slot = 0; slot < 3; slot++)
        {
            var record = GlobalData.g_SmeltingTemplateMgr.GetTemplate((ushort)_profile.m_wRodAbility[slot], 0);
            Assert.True(record.m_wMax > 0f);
            // No fraction is scripted, so the float draw returns the low end of its range, which
            // is the record's minimum.
            Assert.Equal(OptionSmelting.KeepTwoDecimals(record.m_wMin), rules.OptionValue(Rod, slot));
        }
    }

    [Fact]
    public void With_two_locks_the_price_is_3000_and_only_the_free_slot_changes_to_a_kind_none_holds()
    {
        // Kinds 1 and 2 are locked and 3 is the free slot's old kind, so the draws 3, 1 and 2 are
        // refused and 6 is taken. Paying 3000 out of 3500 leaves 500.
        _profile.m_wRodAbility[0] = 1;
        _profile.m_wRodAbility[1] = 2;
        _profile.m_wRodAbility[2] = 3;
        _profile.m_wRodAbilityValue[0] = 4.5f;
        _profile.m_wRodLock[0] = _profile.m_wRodLock[1] = true;
        _profile.m_dwMoney = 3500;
        Assert.Equal(3000u, Rules().Price(Rod));
        // The free slot draws its own old kind and both locked kinds before 6.
        Script([3, 1, 2, 6], TierZero);

        Assert.True(Rules().Smelt(Rod));

        Assert.Equal(new[] { 1, 2, 6 }, _profile.m_wRodAbility);
        Assert.Equal(4.5f, _profile.m_wRodAbilityValue[0]);
        Assert.Equal(500u, _profile.m_dwMoney);
    }

    [Fact]
    public void A_locked_empty_slot_stays_empty_through_smeltings()
    {
        // Locking on the profile itself skips the 10000-coin fee. Five smeltings at the one-lock
        // price of 2000 use 10000 of the 20000 coins, so none fails for lack of money. With
        // nothing scripted the draws count upwards, so a refused kind is followed by a different
        // one.
        _profile.m_wRodLock[1] = true;
        _profile.m_dwMoney = 20_000;
        var rules = Rules();
        for (var i = 0; i < 5; i++) Assert.True(rules.Smelt(Rod));
        Assert.Equal(0, _profile.m_wRodAbility[1]);
        Assert.Equal(0f, _profile.m_wRodAbilityValue[1]);
        Assert.NotEqual(_profile.m_wRodAbility[0], _profile.m_wRodAbility[2]);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: ranks 1 and 4 share base 1, 5 and 9 share base 5,
    /// and everything tested from 25 up stays at 21.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 9)]
    [InlineData(24, 17)]
    [InlineData(25, 21)]
    [InlineData(40, 21)]
    public void The_band_follows_the_item_rank(int rank, int band) => Assert.Equal(band, OptionSmelting.BandBase(rank));

    [Fact]
    public void The_rank_is_the_equipped_id_less_the_kind_base()
    {
        _profile.m_wReel = 2012;
        Assert.Equal(12, Rules().Rank(2));
    }

    [Theory]
    [InlineData(1000u, true, 0u)]
    [InlineData(999u, false, 999u)]
    public void Coins_at_the_price_are_enough_and_one_short_changes_nothing(uint coins, bool smelted, uint left)
    {
        _profile.m_dwMoney = coins;
        Assert.Equal(smelted, Rules().Smelt(Rod));
        Assert.Equal(left, _profile.m_dwMoney);
        // A refused smelting must leave the slots empty as well as the coins untouched.
        Assert.Equal(smelted, _profile.m_wRodAbility.Any(k => k != 0));
    }

    [Theory]
    [InlineData(10_000u, OptionSmelting.LockResult.Locked, 0u, true)]
    [InlineData(9_999u, OptionSmelting.LockResult.NoMoney, 9_999u, false)]
    public void A_lock_costs_10000_coins(uint coins, OptionSmelting.LockResult expected, uint left, bool locked)
    {
        _profile.m_dwMoney = coins;
        // ToggleLock counts slots from 1, so slot 2 is index 1 of the lock array.
        Assert.Equal(expected, Rules().ToggleLock(Rod, 2));
        Assert.Equal(left, _profile.m_dwMoney);
        Assert.Equal(locked, _profile.m_wRodLock[1]);
    }

    [Fact]
    public void Unlocking_is_free_and_lowers_the_price_and_two_locks_hide_the_free_slots_button()
    {
        // Exactly enough for two locks, so the later unlock happens with 0 coins and would fail if
        // it cost anything.
        _profile.m_dwMoney = 20_000;
        var rules = Rules();
        rules.ToggleLock(Rod, 1);
        rules.ToggleLock(Rod, 3);
        Assert.Equal(3000u, rules.Price(Rod));
        // LockButtonShown counts from 0, unlike ToggleLock. Slots 1 and 3 are locked, so index 1
        // is the free one, and hiding its button prevents a third lock.
        Assert.False(rules.LockButtonShown(Rod, 1));
        Assert.True(rules.LockButtonShown(Rod, 0));

        Assert.Equal(OptionSmelting.LockResult.Unlocked, rules.ToggleLock(Rod, 1));
        Assert.Equal(0u, _profile.m_dwMoney);
        Assert.Equal(2000u, rules.Price(Rod));
        Assert.True(rules.LockButtonShown(Rod, 1));
    }

    /// <summary>
    /// The rows mark the limits: a first draw of 4 gives tier 3 and 5 misses, then 19 gives tier 2
    /// and 20 misses, then 32 gives tier 1 and 33 misses. With even draws over 100, 95 and 75 that
    /// makes 5, 20 and 33 percent, leaving 42 for tier 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, 3, "[ffff00]")]
    [InlineData(new[] { 5, 19 }, 2, "[fe2ef7]")]
    [InlineData(new[] { 5, 20, 32 }, 1, "[00ffff]")]
    [InlineData(new[] { 5, 20, 33, 99 }, 0, "[00ff00]")]
    public void The_tier_draws(int[] draws, int tier, string color)
    {
        foreach (var d in draws) _draws.Ints.Enqueue(d);
        var rules = Rules();
        Assert.Equal(tier, rules.Probability());
        Assert.Equal(color, rules.ColorCode);
        // Drawing stops at the first hit, so only as many ranges are compared as draws were
        // scripted.
        Assert.Equal(new[] { (0, 100), (0, 95), (0, 75), (0, 100) }.Take(draws.Length), _draws.IntCalls);
    }

    /// <summary>
    /// 1.125 and 2.375 are exact in binary, so they are true ties: one goes down to 1.12 and the
    /// other up to 2.38.
    /// </summary>
    [Theory]
    [InlineData(1.125f, 1.12f)]
    [InlineData(2.375f, 2.38f)]
    [InlineData(3.14159f, 3.14f)]
    public void Values_keep_two_decimals_rounding_ties_to_even(float value, float kept) =>
        Assert.Equal(kept, OptionSmelting.KeepTwoDecimals(value));

    [Fact]
    public void Smelted_options_locks_and_coins_are_saved_at_once()
    {
        // The lock takes 10000 and smelting with one lock takes 2000, which leaves 0. The test
        // never saves, so what the second profile loads was stored by the rules themselves.
        _profile.m_dwMoney = 12_000;
        var rules = Rules();
        rules.ToggleLock(2, 2);
        Assert.True(rules.Smelt(2));

        var reloaded = _host.NewProfile("Reloaded");
        reloaded.Init();
        Assert.Equal(_profile.m_wRealAbility, Enumerable.Range(0, 3).Select(reloaded.LoadRealAbility));
        Assert.Equal(_profile.m_wRealAbilityValue, Enumerable.Range(0, 3).Select(reloaded.LoadRealAbilityValue));
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(reloaded.LoadRealLock));
        Assert.Equal(0u, reloaded.LoadMoney());
    }

    [Fact]
    public void The_stat_totals_follow_a_smelting()
    {
        _profile.m_dwMoney = 3000;
        // Locking the two empty slots leaves index 0 as the only one to re-roll, so the coin bonus
        // must equal that single value. The fraction 1 scripted below picks the top of the range.
        _profile.m_wLureLock[1] = _profile.m_wLureLock[2] = true;
        Script([(int)eAbility.Coin], TierZero);
        _draws.Fractions.Enqueue(1f);

        Assert.True(Rules().Smelt(3));

        Assert.Equal(_profile.m_wLureAbilityValue[0], _profile.m_wCoinBonus);
        Assert.True(_profile.m_wCoinBonus > 0f);
    }
}
