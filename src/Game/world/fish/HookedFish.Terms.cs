using Game.Core.Tables;

namespace Game.World.Fish;

// The terms the distance and damage rules share: the fish's record, the player's stats and the strike state.
// Differences of two unsigned values are taken as signed before they become floats.
public sealed partial class HookedFish
{
    private float Dex => m_pFishTemplate?.m_wDex ?? 0;
    private float Rarity => m_pFishTemplate?.m_bRarity ?? 0;
    private int Map => m_pFishTemplate?.m_wMapID ?? 0;
    private int FishStrength => m_pFishTemplate?.m_wStr ?? 0;

    /// <summary>O: the player's strength over the fish's, weighted by the map.</summary>
    private float StrengthEdge => (m_pMyChar.m_wStr - FishStrength) / 20f * Map;

    /// <summary>V: the player's level over the fish's.</summary>
    private float LevelEdge => (m_pMyChar.m_wLevel - FishLevel + 5) / 10f;

    /// <summary>RS: the reel's speed from equipment, smelting, treasures and shop upgrades.</summary>
    private float ReelSkill => (ItemStat(1) + m_pMyChar.m_wURealSpeed) / 100f + At(m_pMyChar.m_wTreasureBuff, 1) / 10f +
                               m_pMyChar.m_ReelSpeedUpConuter * 0.001f;

    /// <summary>E: how far a strike pulls the fish in, held to [-0.5, 1.5].</summary>
    private float StrikeSkill => Math.Clamp(
        (ItemStat(1) + m_pMyChar.m_wURealSpeed) / 10f + At(m_pMyChar.m_wTreasureBuff, 1) +
        m_pMyChar.m_ReelSpeedUpConuter * 0.01f + (m_pMyChar.m_wStr - FishStrength) / 10f * 3f, -0.5f, 1.5f);

    /// <summary>G: the first map's common fish come in faster.</summary>
    private float StarterHelp => Map == 1 && Rarity <= 2 ? 1.5f : 0f;

    /// <summary>R: a running reverse turns the reeling of two bands into a slight push out.</summary>
    private float ReverseFactor => m_pEventMgr is { m_fReverseA: < 0f } events ? events.m_fReverseA * 0.001f : 1f;

    /// <summary>L: the boat and the smelted escape bonus slow the fish's run-out.</summary>
    private float EscapeFactor => 1f - (ItemStat(4) + m_pMyChar.m_wUEscape) / 200f;

    private bool ScreenStriking => m_pUI?.m_flagStriking == true;
    private int StrikeCount => m_pUI?.m_nStrikingCount ?? 0;
    private float ShakePlus => m_pUI?.m_pShakePlusDistance ?? 0f;

    private int ItemStat(int index) => At(m_pMyChar.m_wItemData, index);

    private int TreasureBuff(int index) => At(m_pMyChar.m_wTreasureBuff, index);

    private static int AquaAttackBuff => AquaBuff(eAquaBuff.Rod);
}
