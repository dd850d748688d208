using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The bookkeeping around a catch: the spot's rarity score and proficiency, the ranking points with their
// achievements and leaderboard, the spot's fish book, the level-up reward, the one-time offer's level and the
// back key while the result shows.
public sealed partial class FightingUI
{
    public const ushort GuideChallengeRun = 19;

    /// <summary>A landed fish moves the spot's rarity score up (a boss starts it again); not saved here.</summary>
    public void PlusRarityScore(byte bRarity)
    {
        if (MapSlot(m_pMyChar!) is not { } i) return;
        var p = m_pMyChar!;
        p.m_wRarityScore[i] = SpotScores.AfterLanding(p.m_wRarityScore[i], bRarity, p.m_wMapWorkmanship[i]);
    }

    /// <summary>A lost fish moves the spot's rarity score down; not saved here.</summary>
    public void MinusRarityScore(byte bRarity) => MinusRarityScore(m_pMyChar!, bRarity);

    /// <summary>Counts the landing towards the spot's proficiency and saves the spot's three records.</summary>
    public void PlusMapScore()
    {
        var p = m_pMyChar!;
        if (MapSlot(p) is not { } i) return;
        if (!SpotScores.CountLanding(ref p.m_wMapWorkmanship[i], ref p.m_wSuccessCount[i])) return;
        p.SaveMapData(m_wMapID);
    }

    private int? MapSlot(MyObject p)
    {
        var i = m_wMapID - 1;
        return i >= 0 && i < p.m_wRarityScore.Length && i < p.m_wMapWorkmanship.Length && i < p.m_wSuccessCount.Length ? i : null;
    }

    /// <summary>Adds the catch's ranking points (at most 400 per spot id), reports a reached milestone and posts the total.</summary>
    public void RankingPointAchievement()
    {
        var p = m_pMyChar!;
        var points = RankingMilestones.Capped(m_dwRankingPoint, m_wMapID);
        var total = p.m_dwRankingPoint;
        if (RankingMilestones.Reached(total, (ulong)total + points) is { } milestone) AchievementIds.ReportComplete(milestone);
        p.m_dwRankingPoint = Saturating.Add(total, points);
        p.SaveRankingPoint();
        PlatformStandIns.Store.ReportScore(p.m_dwRankingPoint, AchievementIds.StoreId(AchievementPass.RankingBoard), _ => { });
    }

    /// <summary>Every fish of the spot has a record and its book reward is unclaimed: the reward is due.</summary>
    public void FishBookReward()
    {
        var p = m_pMyChar!;
        foreach (var fish in GlobalData.g_FishTemplateMgr.GetList(m_wMapID))
        {
            var i = fish.m_wRefID - 1;
            if (i < 0 || i >= p.m_fFishBestLength.Length || !(p.m_fFishBestLength[i] > 0f)) return;
        }
        var map = m_wMapID - 1;
        if (map >= 0 && map < p.m_flagBookReward.Length && !p.m_flagBookReward[map]) m_flagBookReward = true;
    }

    /// <summary>Takes a level-up's reward: hooks refilled, the level's coins, and what waited behind the popup.</summary>
    public void LevelUpReward()
    {
        var p = m_pMyChar!;
        var cap = GlobalData.Get_MaxNeedle(p.m_wLevel);
        if (p.m_wNeedle < cap)
        {
            p.m_wNeedle = cap;
            p.SaveNeedle();
        }
        p.m_dwMoney = Saturating.Add(p.m_dwMoney, p.GetLevelUpTemplate()?.m_dwMoney ?? 0);
        p.SaveMoney();
        SetTopUI();
        if (p.m_wLevel >= PackageResetLevel) p.PackagePopupCount = 0;
        LevelCheck();
        Show(FindWidget("LevelUp"), false);
        OnTutorial(false, 0);
        if (GameObject.Find(LevelUpDelegateName) is { } firework) Destroy(firework);
        if (m_flagBookReward) OnCallBackResult(CallMapBookReward, null);
        if (p.m_wLevel == RateGameLevel) uiBaseSelectPopup(SharedText.Message(p, 13), SelectPopupStorePage);
        if (m_flagOnFullBanner)
        {
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
            m_flagOnFullBanner = false;
        }
        if (m_pUIBlur?.GetComponent<Engine.UI.Widgets.UITapArea>() is { } blur) blur.Enabled = true;
    }

    /// <summary>Moves the one-time equipment offer's level on at the levels it opens at; not after any purchase.</summary>
    public void LevelCheck()
    {
        var p = m_pMyChar!;
        if (p.InAppBuy == 1) return;
        if (OneChanceLevels.Next(p.m_wLevel, p.OneChanceOpenLevel) is not { } next) return;
        p.OneChanceOpenLevel = next;
        p.SaveOneChanceOpenLevel();
        p.OneChanceOpenCount = 0;
        p.SaveOneChanceOpenCount();
    }

    /// <summary>The back key while the result shows: closes the popup on top; the outcome's popup starts the next cast.</summary>
    public void LandingBackButton()
    {
        var p = m_pMyChar!;
        if (m_flagRandomAds)
        {
            m_flagPopup = false;
            m_flagRandomAds = false;
            Show(m_pRandomMcion, false);
            SetTweenEnabled(m_pRandomMcion?.GetComponent<Engine.UI.Tweens.TweenScale>(), false);
            CloseResultPopup();
        }
        if (m_flagContinue && Input.GetMouseButtonDown(0))
        {
            m_flagContinue = false;
            m_flagPopup = false;
            CloseResultPopup();
        }
        if (m_flagPopupSpecialBuff)
        {
            m_flagPopupSpecialBuff = false;
            CloseResultPopup();
        }
        if (m_isAquaSlotFullPopup)
        {
            m_flagPopup = false;
            m_isAquaSlotFullPopup = false;
            CloseResultPopup();
            return;
        }
        if (!m_flagPopup) return;
        m_flagPopup = false;
        CloseResultPopup();
        if (p.m_wChallengeCount == 2)
        {
            m_wTutorialPhase = GuideChallengeEnd;
            OnTutorial(true, GuideChallengeRun);
        }
        else
        {
            GlobalData.OnLoopFXStop(0);
            ResetFight();
        }
        if (m_flagOnFullBanner && m_wTutorialPhase != 12 && m_wTutorialPhase != 13)
        {
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
            m_flagOnFullBanner = false;
        }
    }

    // Closing a popup on the result: gone, the blur off, its sound.
    private void CloseResultPopup()
    {
        if (m_pPopup != null) Destroy(m_pPopup);
        m_pPopup = null;
        uiBaseOffBlur();
        PlaySound(6);
    }
}
