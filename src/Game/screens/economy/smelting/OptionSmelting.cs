using System.Globalization;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;

namespace Game.Screens.Economy.Smelting;

/// <summary>
/// The rules of option smelting: each equipment kind (1 rod, 2 reel, 3 lure, 4 line) has three option slots in the
/// profile. A smelting re-rolls every unlocked slot of one kind for coins (1000, plus 1000 a lock) to a kind that
/// none of the three slots holds, a quality tier and a value from the smelting table for that kind and the
/// equipped item's band plus the tier; up to two slots can be locked (10000 coins each, unlocking is free).
/// Every change is saved at once and the profile's option totals worked out again.
/// </summary>
public sealed class OptionSmelting
{
    public const int Slots = MyObject.OptionSlots;
    public const int MaxLocks = 2;

    private static readonly (int Tier, string Color)[] Tiers =
        [(3, "[ffff00]"), (2, "[fe2ef7]"), (1, "[00ffff]"), (0, "[00ff00]")];

    private readonly MyObject _profile;
    private readonly SmeltingTemplateMgr _table;
    private readonly ISmeltingDraws _draws;

    public OptionSmelting(MyObject profile, SmeltingTemplateMgr table, ISmeltingDraws draws)
    {
        _profile = profile;
        _table = table;
        _draws = draws;
    }

    /// <summary>The colour code of the last tier drawn.</summary>
    public string ColorCode { get; private set; } = "";

    public static bool IsKind(int kind) => kind is >= 1 and <= 4;

    /// <summary>The band base of an item rank: sections band + 0..3 hold its records.</summary>
    public static int BandBase(int rank) => rank switch
    {
        <= 0 => 0,
        <= 4 => 1,
        <= 9 => 5,
        <= 14 => 9,
        <= 19 => 13,
        <= 24 => 17,
        _ => 21,
    };

    /// <summary>The equipped item's rank of a kind: its id less the kind's base, as a 16-bit number.</summary>
    public int Rank(int kind) => (ushort)(EquippedId(kind) - kind * 1000);

    public int LockCount(int kind) => Locks(kind).Count(l => l);

    public uint Price(int kind) => (uint)ePrice.SmeltingPrice * (uint)(1 + LockCount(kind));

    public int OptionKind(int kind, int slot) => Abilities(kind)[slot];

    public float OptionValue(int kind, int slot) => Values(kind)[slot];

    public bool IsLocked(int kind, int slot) => Locks(kind)[slot];

    /// <summary>Whether the lock button of a slot shows: always while locked, else only under two locks.</summary>
    public bool LockButtonShown(int kind, int slot) => IsLocked(kind, slot) || LockCount(kind) < MaxLocks;

    /// <summary>The tier of a re-rolled slot: 3 at 5 %, 2 at 20 %, 1 at 33 %, 0 at 42 %.</summary>
    public int Probability()
    {
        int index;
        if (_draws.Range(0, 100) < 5) index = 0;
        else if (_draws.Range(0, 95) < 20) index = 1;
        else if (_draws.Range(0, 75) <= 32) index = 2;
        else
        {
            _draws.Range(0, 100);
            index = 3;
        }
        ColorCode = Tiers[index].Color;
        return Tiers[index].Tier;
    }

    /// <summary>Re-rolls the unlocked slots of a kind; false (nothing changed) when the coins are short.</summary>
    /// <param name="rerolled">Called with each slot index after it changed (for its effect and texts).</param>
    public bool Smelt(int kind, Action<int>? rerolled = null)
    {
        if (!IsKind(kind)) return false;
        var price = Price(kind);
        if (_profile.m_dwMoney < price) return false;
        var band = BandBase(Rank(kind));
        var abilities = Abilities(kind);
        var values = Values(kind);
        var locks = Locks(kind);
        for (var slot = 0; slot < Slots; slot++)
        {
            if (locks[slot]) continue;
            int drawn;
            do drawn = _draws.Range(1, (int)eAbility.MAX);
            while (Array.IndexOf(abilities, drawn) >= 0);
            abilities[slot] = drawn;
            var tier = Probability();
            var section = band + tier;
            var record = _table.GetTemplate((ushort)drawn, (ushort)section);
            LogDraw(kind, section, record);
            values[slot] = KeepTwoDecimals(_draws.Range(record.m_wMin, record.m_wMax));
            _profile.SetStats();
            SaveOptions(kind);
            rerolled?.Invoke(slot);
        }
        _profile.m_dwMoney -= price;
        _profile.SaveMoney();
        return true;
    }

    /// <summary>The result of a lock button's confirmation.</summary>
    public enum LockResult
    {
        Locked,
        Unlocked,
        NoMoney,
        NotASlot,
    }

    /// <summary>Locks an unlocked slot for 10000 coins, or unlocks a locked one for nothing; the flags are saved.</summary>
    /// <param name="slot">The slot 1-3.</param>
    public LockResult ToggleLock(int kind, int slot)
    {
        if (!IsKind(kind)) return LockResult.NotASlot;
        var locks = Locks(kind);
        LockResult result;
        if (slot is < 1 or > Slots) result = LockResult.NotASlot;
        else if (locks[slot - 1])
        {
            locks[slot - 1] = false;
            result = LockResult.Unlocked;
        }
        else if (_profile.m_dwMoney < (uint)ePrice.LockPrice) result = LockResult.NoMoney;
        else if (LockCount(kind) >= MaxLocks) result = LockResult.NotASlot;
        else
        {
            locks[slot - 1] = true;
            _profile.m_dwMoney -= (uint)ePrice.LockPrice;
            _profile.SaveMoney();
            result = LockResult.Locked;
        }
        SaveLocks(kind);
        return result;
    }

    // The reel's and the lure's draws are written to the log, to check the table's sections in play.
    private static void LogDraw(int kind, int section, SmeltingTemplate record)
    {
        if (kind == 2) Log.Info("smelting reel section " + section.ToString(CultureInfo.InvariantCulture));
        else if (kind == 3)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"smelting lure Value : {section} Min:{record.m_wMin} MAx:{record.m_wMax}"));
    }

    /// <summary>Two decimal places, ties to even, as the value is stored.</summary>
    public static float KeepTwoDecimals(float value) => (float)Math.Round((double)value, 2, MidpointRounding.ToEven);

    private ushort EquippedId(int kind) => kind switch
    {
        1 => _profile.m_wRod,
        2 => _profile.m_wReel,
        3 => _profile.m_wLure,
        _ => _profile.m_wLine,
    };

    private int[] Abilities(int kind) => kind switch
    {
        1 => _profile.m_wRodAbility,
        2 => _profile.m_wRealAbility,
        3 => _profile.m_wLureAbility,
        _ => _profile.m_wLineAbility,
    };

    private float[] Values(int kind) => kind switch
    {
        1 => _profile.m_wRodAbilityValue,
        2 => _profile.m_wRealAbilityValue,
        3 => _profile.m_wLureAbilityValue,
        _ => _profile.m_wLineAbilityValue,
    };

    private bool[] Locks(int kind) => kind switch
    {
        1 => _profile.m_wRodLock,
        2 => _profile.m_wRealLock,
        3 => _profile.m_wLureLock,
        _ => _profile.m_wLineLock,
    };

    private void SaveOptions(int kind)
    {
        switch (kind)
        {
            case 1: _profile.SaveRodAbility(); _profile.SaveRodAbilityValue(); break;
            case 2: _profile.SaveRealAbility(); _profile.SaveRealAbilityValue(); break;
            case 3: _profile.SaveLureAbility(); _profile.SaveLureAbilityValue(); break;
            default: _profile.SaveLineAbility(); _profile.SaveLineAbilityValue(); break;
        }
    }

    private void SaveLocks(int kind)
    {
        switch (kind)
        {
            case 1: _profile.SaveRodLock(); break;
            case 2: _profile.SaveRealLock(); break;
            case 3: _profile.SaveLureLock(); break;
            default: _profile.SaveLineLock(); break;
        }
    }
}
