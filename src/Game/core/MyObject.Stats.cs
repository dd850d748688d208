using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Tables;

namespace Game.Core;

// The equipment stats, the smelting sums, the reel's attack speed and the special buff.
public sealed partial class MyObject
{
    /// <summary>The duel scene, where the two duel buffs count.</summary>
    public const string DuelSceneName = "Fishing_multi";

    /// <summary>
    /// The lowest attack-speed factor. Every rate of the fight divides by it, so enough reel speed must make the
    /// reel fast, never stop it or turn it backwards.
    /// </summary>
    public const float MinAttackSpeed = 0.1f;

    /// <summary>The bonus of each special-buff kind up to Line, in the entry of its kind.</summary>
    private static readonly ushort[] SpecialBuffValues = [1, 200, 10, 30];

    /// <summary>
    /// Rebuilds the equipment stats from the equipped records and the aquarium buffs (with the duel buffs in the
    /// duel), then the eight smelting sums, saving each sum. Stats saturate at their 16-bit maximum.
    /// </summary>
    public void SetStats()
    {
        var rod = ItemData(GetRodTemplate(), 0);
        var reel = ItemData(GetReelTemplate(), 1);
        var lure = ItemData(GetLureTemplate(), 2);
        var line = ItemData(GetLineTemplate(), 3);
        var boat = ItemData(GetBoatTemplate(), 4);

        m_wItemData[0] = Stat(rod + AquaBuff(eAquaBuff.Rod));
        m_wItemData[1] = Stat(reel + AquaBuff(eAquaBuff.Reel));
        m_wItemData[2] = Stat(lure + AquaBuff(eAquaBuff.Lure));
        m_wItemData[3] = Stat(line + AquaBuff(eAquaBuff.Line));
        m_wItemData[4] = Stat(boat);

        if (SceneManager.ActiveScene.Name == DuelSceneName)
        {
            if (m_flagMultiBuff1) m_wItemData[0] = Stat(rod + AquaBuff(eAquaBuff.Rod) + 200);
            if (m_flagMultiBuff2) m_wItemData[2] = Stat((long)((float)(lure + AquaBuff(eAquaBuff.Lure)) + lure / 10f));
        }

        m_wUAtk = AbilitySum(eAbility.Atk);
        SaveUAtk();
        m_wURealSpeed = AbilitySum(eAbility.RealSpeed);
        SaveURealSpeed();
        m_wUStkDmg = AbilitySum(eAbility.StkDmg);
        SaveUStkDmg();
        m_wULine = AbilitySum(eAbility.Line);
        SaveULine();
        m_wUEscape = AbilitySum(eAbility.NoEscape);
        SaveUEscape();
        m_wCoinBonus = AbilitySum(eAbility.Coin);
        SaveCoinBonus();
        m_wXpBonus = AbilitySum(eAbility.Xp);
        SaveXpBonus();
        m_wStkTime = AbilitySum(eAbility.StkTime);
        SaveStkTimeBonus();
    }

    /// <summary>
    /// The reel's attack-speed factor: 1 less the reel speed of the equipment, smelting, treasures and shop
    /// upgrades per thousand. The aquarium's reel buff does not count in the secret stage. Never below
    /// <see cref="MinAttackSpeed"/>.
    /// </summary>
    public void SetAttackSpeed()
    {
        var x = m_wItemData[1] + m_wURealSpeed;
        if (SecretMode) x -= AquaBuff(eAquaBuff.Reel);
        var speed = (1000f - (x + m_wTreasureBuff[1] * 10f + m_ReelSpeedUpConuter * 0.1f)) / 1000f;
        if (!(speed >= MinAttackSpeed))
        {
            Log.Warning($"profile: attack speed {speed} from reel speed {x} is too fast; held at {MinAttackSpeed}");
            speed = MinAttackSpeed;
        }
        m_fAttackSpeed = speed;
    }

    /// <summary>Sets the special buff's kind and its bonus array: only the kind's entry is set, and only up to Line.</summary>
    public void SetSpecialBuffItem(eSpecialBuff kind)
    {
        m_SpecialBuffType = kind;
        m_SpecialBuffItem = new ushort[4];
        var k = (int)kind;
        if (k >= 0 && k < SpecialBuffValues.Length) m_SpecialBuffItem[k] = SpecialBuffValues[k];
    }

    /// <summary>Once per frame: while a special buff runs, the current screen restarts its countdown every 60 ticks.</summary>
    public void SpecialBuffTime()
    {
        if (!m_isSpecialBuff) return;
        var clock = GameClock.TimeServer;
        m_fSpecialBuffDeltaTime += clock.QDDeltatime;
        if (m_fSpecialBuffDeltaTime < 60f) return;
        LiveScreen<ICountdownScreen>()?.SetSpecialBuff(clock.m_TimeServerDateTime);
        m_fSpecialBuffDeltaTime = 0f;
    }

    private static int ItemData(ItemTemplate? item, int entry) =>
        item is not null && entry < item.m_wData.Length ? item.m_wData[entry] : 0;

    private static int AquaBuff(eAquaBuff buff)
    {
        var buffs = GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff;
        return (int)buff < buffs.Length ? buffs[(int)buff] : 0;
    }

    private static ushort Stat(long value) => (ushort)Math.Clamp(value, ushort.MinValue, ushort.MaxValue);

    /// <summary>For each option slot, the values of rod, reel, lure and line whose ability at that slot is the kind.</summary>
    private float AbilitySum(eAbility kind)
    {
        var sum = 0f;
        for (var k = 0; k < OptionSlots; k++)
        {
            if (m_wRodAbility[k] == (int)kind) sum += m_wRodAbilityValue[k];
            if (m_wRealAbility[k] == (int)kind) sum += m_wRealAbilityValue[k];
            if (m_wLureAbility[k] == (int)kind) sum += m_wLureAbilityValue[k];
            if (m_wLineAbility[k] == (int)kind) sum += m_wLineAbilityValue[k];
        }
        return sum;
    }
}
