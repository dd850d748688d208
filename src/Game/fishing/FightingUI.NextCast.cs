using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Core;
using Game.Core.Tables;

namespace Game.Fishing;

// After a catch, a lost fight or a missed bite the screen returns to a clean ready state; at the next release
// the fish of the cast is drawn by the spot's rarity score.
public sealed partial class FightingUI
{
    /// <summary>Rarity limits by the spot's rarity score: at least the score, the limit.</summary>
    public static readonly (int MinScore, byte Rarity)[] RarityByScore = [(70, 5), (50, 4), (32, 3), (5, 2), (0, 1)];
    /// <summary>Per cent chance of a special fish on the n-th eligible cast since the last one (the seventh is certain).</summary>
    public static readonly int[] SpecialFishChance = [3, 7, 10, 12, 15, 20, 100];
    public const float RodRestX = -0.218f;
    public static readonly Vector3 ReadyCameraPosition = new(0.18f, 1.338719f, -1.747939f);
    public static readonly Vector3 ReadyCameraAngles = new(10.09776f, -3.951019f, 0f);
    public const float ReadyAfterIntro = 1.7f;

    /// <summary>The fish of a normal or secret-stage cast: the stored one, else a draw; null when nothing can be drawn.</summary>
    public ushort? GetFishID()
    {
        var p = m_pMyChar!;
        if (p.m_wFishID != 0) return p.m_wFishID;
        var table = GlobalData.g_FishTemplateMgr;
        var list = p.SecretMode ? table.GetSecretList(3) : table.GetListRare(GetFishRarity(), m_wMapID);
        return list.Count == 0 ? null : list[GameRandom.Range(0, list.Count)].m_wRefID;
    }

    /// <summary>The rarest fish the spot offers now, 1 to 5, by its rarity score.</summary>
    public byte GetFishRarity()
    {
        var p = m_pMyChar!;
        var slot = m_wMapID - 1;
        var score = slot >= 0 && slot < p.m_wRarityScore.Length ? p.m_wRarityScore[slot] : 0;
        foreach (var (min, rarity) in RarityByScore)
            if (score >= min) return rarity;
        return 1;
    }

    /// <summary>Whether this cast's fish becomes a special fish; counts the eligible casts since the last one.</summary>
    public bool ChackSpecialFish()
    {
        var p = m_pMyChar!;
        var draw = GameRandom.Range(0, 100);
        if (p.m_isSpecialBuff) return false;
        p.m_SpecialFishAppearanceCount++;
        var count = p.m_SpecialFishAppearanceCount;
        if (count < 1 || count > SpecialFishChance.Length || draw >= SpecialFishChance[count - 1]) return false;
        p.m_SpecialFishAppearanceCount = 0;
        return true;
    }

    /// <summary>Clears the last catch away and readies the reel for the next cast (callback 100).</summary>
    public void ResetFight()
    {
        var p = m_pMyChar!;
        m_nPhase = PhaseIdle;
        m_nCastingPhase = 0;
        ChangeRodAnimation(0);
        if (m_pRod is { } rod)
        {
            rod.Transform.Position = rod.Transform.Position with { X = RodRestX };
            rod.Reset();
        }
        Show(m_pReel, true);
        Show(m_pUISpriteOnReel, false);
        if (m_pUIButtonReel is not null) m_pUIButtonReel.Transform.LocalPosition = m_vReelRest;
        m_flagCheckButtonReel = false;
        Show(m_pCastingPin, false);
        Show(m_pTensionCasting, true);
        m_nStrikingCount = 0;
        m_flagStriking = false;
        Show(m_pTensionUI, false);
        Show(m_pBuffIconGroup, false);
        if (m_pFish is not null && m_pFish.GameObject is { } fish) Destroy(fish);
        m_pFish = null;
        m_pEventMgr?.EventReset();
        if (m_pReelSpin is { } spin)
        {
            spin.Transform.LocalRotation = Quaternion.Identity;
            m_pUITweenRotationReelSpin!.Enabled = false;
        }
        Show(m_pCastingPerfect, false);
        Show(m_pCastingCool, false);
        Show(m_pCastingBuff, false);
        Show(m_pHook, false);
        ShowBlur(false);
        m_flagCheckCastDrug = false;
        m_fTensionGauge = 0.5f;
        Show(m_pReel, false);
        GlobalData.OnLoopFXPlay(0);
        m_pBGM?.Stop();
        m_flagDragOnCheck = m_flagDragOffCheck = false;
        if (p.m_flagChallenge) p.m_flagCasting = false;
        m_wBigFishRate = 0;
        if (p.m_flagFightingCameraAni)
        {
            m_pCameraAni?.Play("Start");
            GlobalData.CreateTimeSchedule(CallReady, null, OnCallBackResult, ReadyAfterIntro, GlobalData.TimeScheduleName);
        }
        else
        {
            if (m_pCameraAni is not null)
            {
                m_pCameraAni.Transform.LocalPosition = ReadyCameraPosition;
                m_pCameraAni.Transform.LocalRotation = Rotations.Euler(ReadyCameraAngles.X, ReadyCameraAngles.Y, ReadyCameraAngles.Z);
            }
            OnCallBackResult(CallReady, null);
        }
        if (p.m_SpecialBuffType != eSpecialBuff.Max) SetBuffActive(p.m_isSpecialFish);
        if (!p.SecretMode) SetBuffActive(false);
        if (p.SecretMode) canOut = true;
        isPlay = false;
        boatHide = false;
    }
}
