using System.Globalization;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Fishing;

// What the player does with a landed fish: sell it for its coins, release it for more experience (and to go on
// with a challenge run), or keep it in an aquarium. Each outcome saves the catch's records and counters in one write,
// so that a crash never leaves the coins or experience of a catch without its count or its fish in the aquarium.
public sealed partial class FightingUI
{
    public const ushort MessageSold = 4, MessageReleased = 5, MessageKept = 24, MessageAquariumsFull = 25;
    public const float ReleaseExpFactor = 1.2f;
    public const ushort PackagePopupCycle = 5, SecretOpenTarget = 21;
    /// <summary>The fish whose catch is followed by a full-screen advertisement: the tenth of each spot.</summary>
    public static readonly ushort[] FullBannerFish = [10, 21, 32, 43, 54, 65, 76, 87, 98, 109];


    /// <summary>The landed fish has been sold, released or kept; the next landing clears it.</summary>
    private bool _outcomeTaken;

    /// <summary>The landed fish has been sold, released or kept (an outcome behind its advertisement once it is paid).</summary>
    public bool HasOutcome => _outcomeTaken;

    /// <summary>Whether a full-screen advertisement follows this catch: the fifth fish of a challenge, or a spot's tenth fish.</summary>
    public bool ChackFullBanner()
    {
        var p = m_pMyChar!;
        return (p.m_flagChallenge && p.m_wChallengeCount == LastChallengeStep) || Array.IndexOf(FullBannerFish, m_wFishID) >= 0;
    }


    /// <summary>Sells the fish: its coins and experience, the sold message with the coins, the records saved.</summary>
    public void Button_Sell()
    {
        using var save = SecurityPlayerPrefs.Batch();
        if (OutcomeTaken()) return;
        var p = m_pMyChar!;
        p.m_dwMoney = Saturating.Add(p.m_dwMoney, (uint)Math.Max(0, m_nFishMoney));
        p.ExpUp((uint)Math.Max(0, m_nFishExp));
        p.SaveMoney();
        SetTopUI();
        m_flagOnFullBanner = ChackFullBanner();
        EndChallengeRun(p);
        uiBasePopup(SharedText.Message(p, MessageSold), true, m_nFishMoney, false, false, false, false, false, false, false);
        SaveCatch(p);
        CountCatch(p);
        FishBookReward();
        HideScreenShotLogo();
        ResetInfoToggle();
        m_bFlagCheck = false;
    }

    /// <summary>Releases the fish: a fifth more experience and no coins; in a challenge run the next fish counts double.</summary>
    public void Button_Release()
    {
        using var save = SecurityPlayerPrefs.Batch();
        if (OutcomeTaken()) return;
        var p = m_pMyChar!;
        var exp = ReleaseExp(m_nFishExp);
        p.ExpUp(exp);
        SetTopUI();
        if (p.m_flagChallenge)
        {
            p.m_wChallengeCount = Saturating.Add(p.m_wChallengeCount, 1);
            p.m_wChallengeTime = (ushort)ChallengeSeconds;
        }
        else
        {
            m_flagOnFullBanner = ChackFullBanner();
            EndChallengeRun(p);
        }
        var text = SharedText.Message(p, MessageReleased) + "\n\n" + exp.ToString(CultureInfo.InvariantCulture) + " XP";
        uiBasePopup(text, false, 0, false, false, false, false, false, false, false);
        SaveCatch(p);
        ResetInfoToggle();
        CountCatch(p);
        GlobalData.QuestCountUp(2, 0);
        QuestStateCheck();
        FishBookReward();
        HideScreenShotLogo();
        m_bFlagCheck = false;
    }

    /// <summary>The experience of a release: the catch's times 1.2, truncated.</summary>
    public static uint ReleaseExp(int fishExp) => (uint)MathF.Truncate(Math.Max(0, fishExp) * ReleaseExpFactor);

    /// <summary>Keeps the fish in the first aquarium with room; with every aquarium full it stays on the line.</summary>
    public void Button_Add()
    {
        using var save = SecurityPlayerPrefs.Batch();
        var p = m_pMyChar!;
        var aquas = GlobalData.g_AquaSlotTemplateMgr;
        var aqua = aquas.SelectEmptySlot();
        m_isAquaSlotFullPopup = false;
        m_bFlagCheck = false;
        if (aqua == -1)
        {
            uiBasePopup(SharedText.Message(p, MessageAquariumsFull), false, 0, false, false, false, false, false, false, false);
            m_isAquaSlotFullPopup = true;
        }
        else if (!OutcomeTaken())
        {
            p.ExpUp((uint)Math.Max(0, m_nFishExp));
            SetTopUI();
            m_flagOnFullBanner = ChackFullBanner();
            EndChallengeRun(p);
            uiBasePopup(SharedText.Message(p, MessageKept), false, 0, false, false, false, false, false, false, false);
            SaveCatch(p);
            CountCatch(p);
            FishBookReward();
            var now = GameClock.TimeServer.GetTimeServer();
            GameClock.TimeServer.m_TimeServerDateTime = now;
            var rarity = GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID)?.m_bRarity ?? m_bFishRarity;
            var slot = new AquaSlotTemplate();
            slot.SetUp(aqua, p.m_isSpecialFish, m_wFishID, rarity, m_fFishLength, m_wMapID, CatchDate(), MyObject.DateText(now),
                m_nFishMoney);
            aquas.AddTemplate(slot);
            GlobalData.QuestCountUp(1, 0);
            QuestStateCheck();
        }
        HideScreenShotLogo();
        ResetInfoToggle();
    }

    // A catch has one outcome: a second one (a double tap, an advertisement's late call) pays nothing more.
    private bool OutcomeTaken()
    {
        m_bFlagCheck = false;
        if (_outcomeTaken)
        {
            Log.Info($"fishing: fish {m_wFishID} already had its outcome; this one is ignored");
            return true;
        }
        _outcomeTaken = true;
        return false;
    }

    private static void EndChallengeRun(MyObject p)
    {
        p.m_wChallengeCount = 1;
        p.m_flagChallenge = false;
    }

    // The records every outcome keeps: the catch count, the best catch, the ranking points and the new marks.
    private void SaveCatch(MyObject p)
    {
        p.SaveFishCount(m_wFishID, true);
        p.SaveFishData(m_wFishID);
        RankingPointAchievement();
        p.BookNew();
        SetNewMark();
        SetMenuNew();
        ShowUI();
    }

    // The package offer's cycle, the reward fish towards the reward button and the catches that open the secret stage.
    private void CountCatch(MyObject p)
    {
        p.m_wPackagePopupCount = p.m_wPackagePopupCount < PackagePopupCycle ? (ushort)(p.m_wPackagePopupCount + 1) : (ushort)0;
        if (p.m_wRewardFishCount < RewardFishTarget)
        {
            p.m_wRewardFishCount++;
            p.SaveRewardFishCount();
        }
        if (p.SecretOpenCount < SecretOpenTarget && !p.m_flagOpenSecret && p.m_wLevel >= SecretOpenLevel)
        {
            p.SecretOpenCount++;
            p.SaveSecretOpenCount();
        }
    }

    /// <summary>The reward panel back to its totals when it shows the breakdown.</summary>
    public void ResetInfoToggle()
    {
        if (FindWidget("Sprite_Info>") is not { ActiveSelf: true } open) return;
        open.SetActive(false);
        if (FindWidget("RewardBG")?.GetComponent<UISprite>() is { } background)
        {
            background.Width = 311;
            background.Height = 114;
        }
        SetText(m_pUILabelExpValue, m_nFishExp.ToString(CultureInfo.InvariantCulture));
        SetText(m_pUILabelCoinValue, m_nFishMoney.ToString(CultureInfo.InvariantCulture));
        Show(FindWidget("Sprite_Info<"), true);
    }

}
