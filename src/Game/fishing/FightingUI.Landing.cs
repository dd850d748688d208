/*
 * Turns a landed fish into its result and then plays the result panel. LandingResult rolls the
 * length first, because the ranking points, the record mark and, through the marks, the coin bonus
 * depend on it, and ends by calling OnCallBackLandingResult with step 1. A fish without a template
 * and the secret stage's catch reach that same step by shorter ways. From there the steps restart
 * tweens and schedule one another through NextReveal. Both halves share m_sMarks, the mark widgets
 * and the challenge panel's active state, so these must be settled before step 1 runs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The landed fish's result: the length roll, ranking points, experience and coins with their bonus terms, the
// marks and stars, the catch written into the profile's records in memory (the outcome saves them), and the
// reveal of the result panel step by step.
public sealed partial class FightingUI
{
    /// <summary>
    /// The streak runs from 1 to this number; the catch after it counts as 1 again.
    /// </summary>
    public const int StreakLength = 6;
    public const ushort MarkSound = 30;
    /// <summary>The release button hides at this challenge count: the run ends with the next catch.</summary>
    public const ushort LastChallengeStep = 5;
    public static readonly Color SpecialMarkColor = new(252f / 255f, 193f / 255f, 1f);
    public static readonly Color BossMarkColor = new(1f, 199f / 255f, 100f / 255f);

    /// <summary>The landed fish's length in centimetres.</summary>
    public float m_fFishLength;
    /// <summary>
    /// Keeps the points at full width, while the profile's record slot holds them as a ushort.
    /// </summary>
    public uint m_dwRankingPoint;
    public int m_nFishExp;
    public int m_nFishMoney;
    /// <summary>
    /// The texts that CatchReward returns beside its totals; they are set together with m_nFishExp
    /// and m_nFishMoney so that text and number describe the same catch.
    /// </summary>
    public string m_pInfoExpString = "";
    public string m_pInfoCoinString = "";
    /// <summary>The marks this catch earned, as the reveal and the coin bonus read them.</summary>
    public CatchMarks m_sMarks;

    public void SetExpString(string text) => m_pInfoExpString = text;
    public void SetCoinString(string text) => m_pInfoCoinString = text;

    /// <summary>Works out the landed fish's length, points, experience and coins; nothing is saved yet.</summary>
    public void LandingResult()
    {
        var p = m_pMyChar!;
        BindFightPanels();
        // Both flags belong to a single catch, so they are cleared before the early returns below
        // and every kind of landing starts with them down.
        _outcomeTaken = false;
        _specialBuffOffered = false;
        if (GlobalData.g_FishTemplateMgr.GetTemplate(m_wFishID) is not { } fish)
        {
            Log.Error($"fishing: the landed fish {m_wFishID} has no record; it counts as nothing");
            m_nFishExp = m_nFishMoney = 0;
            m_dwRankingPoint = 0;
            // Even a fish without a record has to start the reveal, because the later steps are
            // what bring up the outcome buttons.
            OnCallBackLandingResult(1, null);
            return;
        }
        if (p.SecretMode)
        {
            SecretLandingResult(p, fish);
            return;
        }
        Show(m_pDropItem, false);
        Show(m_pContinuity_reward, false);
        SetTweenEnabled(m_pContinuity_reward?.GetComponent<TweenPosition>(), false);
        Show(m_pMark[3], false);
        Show(m_pRandomMcion, false);
        SetTweenEnabled(m_pRandomMcion?.GetComponent<TweenScale>(), false);
        Show(m_pAquaButton_AddFull, GlobalData.g_AquaSlotTemplateMgr.SelectEmptySlot() == -1);
        Show(m_pEventMark, false);
        SetText(m_pUILabelFishName, FishName(p, fish));
        // The return value is in hundredths of a centimetre, as RankFish needs it; the same call
        // leaves centimetres in m_fFishLength for the record check further down.
        var length = RollLength(p, fish);
        RankFish(p, fish, length);

        var exp = CatchReward.Experience(fish.m_nExp, m_wBigFishRate, p.isApplyCapsuleItemXP, p.m_wXpBonus);
        m_nFishExp = exp.Total;
        SetExpString(exp.Text);
        SetText(m_pUILabelExpValue, m_nFishExp.ToString(CultureInfo.InvariantCulture));
        // The base coins read the challenge flag before the block below can raise it, so a fish
        // that starts a challenge is valued with the flag as it stood when it was landed.
        var coins = CatchReward.BaseCoins(fish.m_nCoin, p.m_flagChallenge, p.m_wChallengeCount);
        ShowStars(fish.m_bRarity);

        // Rarity 4 opens the challenge while the count is at most 5. Another rarity hides the
        // panel but leaves m_flagChallenge alone, and rarity 4 beyond that count changes neither.
        // RevealOutcomes later looks at whether this panel is active to choose its next step.
        if (fish.m_bRarity == 4 && p.m_wChallengeCount <= LastChallengeStep)
        {
            Show(m_pChallenge, true);
            p.m_flagChallenge = true;
        }
        else if (fish.m_bRarity != 4) Show(m_pChallenge, false);
        Show(m_pReleaseButton, p.m_wChallengeCount != LastChallengeStep);

        var isNew = IsNewFish(p, fish.m_wRefID);
        // The stored best is asked for through LoadFishBestLength because RollLength has already
        // put this catch's length into m_fFishBestLength; comparing with that slot would never
        // find a record. A new fish counts as a record without the comparison.
        var record = isNew || p.LoadFishBestLength(fish.m_wRefID) < m_fFishLength;
        var boss = fish.m_bRarity == 5 || p.m_isSpecialFish;
        m_sMarks = new CatchMarks(isNew, record, boss);
        Show(m_pMark[0], isNew);
        Show(m_pMark[1], record);
        ShowBossMark(boss, p.m_isSpecialFish);

        // Needs the finished marks, since the coin bonus depends on them; moving this above
        // m_sMarks would pay by the previous catch's marks.
        var money = CatchReward.Coins(coins, m_sMarks, p.isApplyCapsuleItemCoin, p.m_wCoinBonus);
        m_nFishMoney = money.Total;
        SetCoinString(money.Text);
        SetText(m_pUILabelCoinValue, m_nFishMoney.ToString(CultureInfo.InvariantCulture));
        if (FishSlot(p, fish.m_wRefID) is { } i)
        {
            p.m_szFishDate[i] = CatchDate();
            // m_wFishMoney is not among the arrays FishSlot checks, hence its own bound. The
            // record stops at 65535: a catch worth 70000 is stored as 65535, while m_nFishMoney
            // keeps 70000.
            if (i < p.m_wFishMoney.Length) p.m_wFishMoney[i] = (ushort)Math.Min(ushort.MaxValue, m_nFishMoney);
        }
        OnCallBackLandingResult(1, null);
    }

    // The secret stage's catch: the bare coins, no experience, only the secret mark; nothing to choose.
    private void SecretLandingResult(MyObject p, FishTemplate fish)
    {
        SetText(m_pUILabelFishName, FishName(p, fish));
        // A negative coin value in the template counts as zero.
        m_nFishMoney = Math.Max(0, fish.m_nCoin);
        var length = RollLength(p, fish);
        RankFish(p, fish, length);
        ShowStars(fish.m_bRarity);
        Show(m_pAquaButton_AddFull, false);
        Show(m_pEventMark, false);
        Show(m_pChallenge, false);
        for (var i = 0; i < 3; i++) Show(m_pMark[i], false);
        Show(m_pMark[3], true);
        foreach (var button in m_pOutcomeButtons) Show(button, false);
        Show(m_pReward, false);
        // Clears the marks of the catch before, which would otherwise stay readable after this
        // one.
        m_sMarks = default;
        OnCallBackLandingResult(1, null);
    }

    private static string FishName(MyObject p, FishTemplate fish) =>
        LanguageColumns.Pick(fish.m_szName, SharedText.LanguageOf(p));

    // The length in hundredths of a centimetre; the screen keeps it in centimetres and so does the fish's record.
    private float RollLength(MyObject p, FishTemplate fish)
    {
        var multiplier = LengthRoll.Multiplier(GameRandom.Range(1, LengthRoll.DrawMax + 1));
        var slot = m_wMapID - 1;
        var proficiency = slot >= 0 && slot < p.m_wMapWorkmanship.Length ? p.m_wMapWorkmanship[slot] : (ushort)0;
        var lure = p.m_wItemData.Length > 2 ? p.m_wItemData[2] : (ushort)0;
        var sum = LengthRoll.BonusSum(lure, p.m_wUStkDmg, proficiency, m_wBigFishRate);
        var length = LengthRoll.Length(multiplier, fish.m_fLength, sum);
        m_fFishLength = length / 100f;
        SetText(m_pUILabelLength, LengthText(m_fFishLength, p.m_flagUSAUnit, converted: true));
        if (FishSlot(p, fish.m_wRefID) is { } i) p.m_fFishBestLength[i] = m_fFishLength;
        return length;
    }

    /// <summary>
    /// Takes the length in hundredths, as RollLength returns it, not m_fFishLength. A fish without
    /// a slot still gets its points on screen and in m_dwRankingPoint; only the record is skipped.
    /// </summary>
    private void RankFish(MyObject p, FishTemplate fish, float length)
    {
        var points = LengthRoll.RankingPoints(m_wMapID, length, fish.m_fLength, fish.m_bRarity);
        SetText(m_pUILabelRankingPoint, points.ToString(CultureInfo.InvariantCulture));
        if (FishSlot(p, fish.m_wRefID) is { } i) p.m_wFishRankingPoint[i] = (ushort)points;
        m_dwRankingPoint = points;
    }

    /// <summary>Never caught and never in the book.</summary>
    private static bool IsNewFish(MyObject p, ushort fishId) =>
        FishSlot(p, fishId) is { } i && p.m_wFishBookCount[i] == 0 && p.LoadFishCount(fishId) == 0;

    /// <summary>
    /// Fish ids start at 1 and slots at 0, so id 1 gives slot 0 and id 0 gives null. The slot must
    /// fit all four arrays, which lets callers index any of them without a further check.
    /// </summary>
    private static int? FishSlot(MyObject p, ushort fishId)
    {
        var i = fishId - 1;
        return i >= 0 && i < p.m_fFishBestLength.Length && i < p.m_wFishBookCount.Length && i < p.m_wFishRankingPoint.Length &&
               i < p.m_szFishDate.Length ? i : null;
    }

    /// <summary>Today on the game clock as the records keep it: year/MM/dd.</summary>
    public static string CatchDate()
    {
        // Month and day are padded to two digits, so month 3 is written 03; the invariant culture
        // keeps the digits the same in every language.
        var now = GameClock.TimeServer.GetTimeServer();
        return now.Year.ToString(CultureInfo.InvariantCulture) + "/" + now.Month.ToString("00", CultureInfo.InvariantCulture) + "/" +
               now.Day.ToString("00", CultureInfo.InvariantCulture);
    }

    private void ShowStars(byte rarity)
    {
        for (var i = 0; i < m_pStar.Length; i++)
        {
            if (m_pStar[i] is not { } star) continue;
            // Rarity 3 lights stars 0, 1 and 2. The position below is worked out from the stored
            // row, not from the star's present place, so repeated catches do not make the stars
            // drift.
            star.SetActive(i < rarity);
            // The stars centre on the row the layout gives them.
            star.Transform.LocalPosition = m_vStarRow with { X = m_vStarRow.X + ResultLayout.StarX(i, rarity) };
        }
    }

    // The boss mark doubles as the special fish's mark, in its own sprite and colour.
    private void ShowBossMark(bool shown, bool special)
    {
        // A special fish that is also of rarity 5 shows the special look. The colour is only the
        // tween's end value, so it appears when the reveal plays that tween.
        var mark = m_pMark[2];
        Show(mark, shown);
        if (!shown || mark is null) return;
        if (mark.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = special ? "IC_mk_special" : "IC_mk_boss";
        if (mark.GetComponent<TweenColor>() is { } colour) colour.To = special ? SpecialMarkColor : BossMarkColor;
    }

    /// <summary>One step of the result panel's reveal; the steps schedule each other.</summary>
    public void OnCallBackLandingResult(int nValue, object? pObject)
    {
        Log.Info("!@# OnCallBackLandingResult : " + nValue.ToString(CultureInfo.InvariantCulture));
        var p = m_pMyChar!;
        // Each tens group plays one combination of marks: 10 new, record and boss; 20 new and
        // record; 30 new and boss; 40 record and boss; 50, 60 and 70 a single mark. All meet at
        // 100. With three marks the outcomes come 2 + 0.2 + 0.2 + 0.5 + 0.5 = 3.4 s after step 1,
        // with one mark after 3 s. The secret stage takes 300 to 302, where 302 has no case and so
        // ends the chain.
        switch (nValue)
        {
            case 1:
                RestartTween(m_pTweenPositionBox);
                RestartTween(m_pTweenPositionName);
                if (p.SecretMode)
                {
                    // The secret mark is the only one: it takes the first place of the marks' row.
                    if (m_pMark[3] is { } secret)
                        secret.Transform.LocalPosition = m_vMarkPlaces.Length > 0 ? m_vMarkPlaces[0] : Vector3.Zero;
                    NextReveal(300, 2f);
                    break;
                }
                NextReveal(ArrangeMarks(), 2f);
                break;
            case 10: RestartTween(m_pTweenScaleMarkNew); NextReveal(11, 0.2f); break;
            case 11: RestartTween(m_pTweenScaleMarkNewRecord); NextReveal(12, 0.2f); break;
            case 12: RestartTween(m_pTweenScaleMarkBoss); NextReveal(100, 0.5f); break;
            case 20: RestartTween(m_pTweenScaleMarkNew); NextReveal(21, 0.2f); break;
            case 21: RestartTween(m_pTweenScaleMarkNewRecord); NextReveal(100, 0.5f); break;
            case 30: RestartTween(m_pTweenScaleMarkNew); NextReveal(31, 0.2f); break;
            case 31: RestartTween(m_pTweenScaleMarkBoss); NextReveal(100, 0.5f); break;
            case 40: RestartTween(m_pTweenScaleMarkNewRecord); NextReveal(41, 0.2f); break;
            case 41: RestartTween(m_pTweenScaleMarkBoss); NextReveal(100, 0.5f); break;
            case 50: RestartTween(m_pTweenScaleMarkNew); NextReveal(100, 0.5f); break;
            case 60: RestartTween(m_pTweenScaleMarkNewRecord); NextReveal(100, 0.5f); break;
            case 70: RestartTween(m_pTweenScaleMarkBoss); NextReveal(100, 0.5f); break;
            case 100: RestartTween(m_pTweenPositionReward); NextReveal(101, 0.5f); break;
            case 101: RevealOutcomes(p); break;
            case 102:
                RestartTween(m_pTweenScaleChallenge);
                // LandingResult raises neither of the counts IsNewFish reads, so the question can
                // be asked again here.
                if (IsNewFish(p, m_wFishID))
                    GlobalData.CreateTimeSchedule(CallGuideFirstCatch, null, OnCallBackResult, 0.2f, GlobalData.TimeScheduleName);
                break;
            case 200:
                // The special fish's popup waits for a free place: one already open is not
                // replaced.
                if (p.m_isSpecialFish && m_pPopup == null) OnPopupSpecialBuff();
                OnCallBackResult(CallGuideLanded, null);
                break;
            case 300: RestartTween(m_pTweenScaleMarkSecret); NextReveal(301, 0.5f); break;
            case 301: Show(m_pDropItem, true); NextReveal(302, 0.5f); break;
        }
        // The pattern reads as 10 to 99, or 102, so the mark steps and the challenge sound, while
        // 100, 101 and the secret mark's 300 stay silent.
        if (nValue is >= 10 and <= 99 or 102) GlobalData.OnFXSoundPlay(MarkSound, GameObject, 1f);
    }

    // The marks shown pack together from the first mark's place in the layout; the reveal step that plays them follows.
    private int ArrangeMarks()
    {
        var (next, newSlot, recordSlot, bossSlot) = ResultLayout.Arrange(m_sMarks);
        Place(m_pMark[0], newSlot);
        Place(m_pMark[1], recordSlot);
        Place(m_pMark[2], bossSlot);
        return next;
    }

    /// <summary>
    /// A slot outside the known places leaves the mark where it is.
    /// </summary>
    private void Place(GameObject? mark, int slot)
    {
        if (mark is not null && slot >= 0 && slot < m_vMarkPlaces.Length) mark.Transform.LocalPosition = m_vMarkPlaces[slot];
    }

    // The outcome buttons pop in; the catch streak counts on and pays its fourth, fifth and sixth catch.
    private void RevealOutcomes(MyObject p)
    {
        RestartTween(m_pTweenScaleButton[0]);
        RestartTween(m_pTweenScaleButton[1]);
        RestartTween(m_pTweenScaleButton[3]);
        // The wrap comes before the count: after a sixth catch the 6 becomes 0 and then 1, while a
        // 3 simply becomes 4 and pays the experience reward below.
        if (p.m_wContinuityFishing >= StreakLength) p.m_wContinuityFishing = 0;
        p.m_wContinuityFishing++;
        PlatformStandIns.Store.AnalyticsLogScreen("Fishing_success");
        SetText(FindWidget("number_label")?.GetComponent<UILabel>(), p.m_wContinuityFishing.ToString(CultureInfo.InvariantCulture));
        var streak = p.m_wContinuityFishing;
        if (streak > 1)
        {
            Show(m_pContinuity_reward, true);
            SetTweenEnabled(m_pContinuity_reward?.GetComponent<TweenPosition>(), true);
            // Bars up to the streak show their second child, so a streak of 4 lights bars 0 to 3
            // and clears the rest; bars without a second child are passed over.
            for (var i = 0; i < m_pRewardBar.Length; i++)
                if (m_pRewardBar[i] is { } bar && bar.Transform.ChildCount > 1)
                    bar.Transform.GetChild(1).GameObject.SetActive(i < streak);
            switch (streak)
            {
                case 4: OnCallBackResult(CallStreakXP, null); break;
                case 5: OnCallBackResult(CallStreakCoin, null); break;
                case 6: OnCallBackResult(CallStreakDuelCoins, null); break;
            }
        }
        else
        {
            Show(m_pContinuity_reward, false);
            SetTweenEnabled(m_pContinuity_reward?.GetComponent<TweenPosition>(), false);
        }
        Show(m_pRandomMcion, false);
        SetTweenEnabled(m_pRandomMcion?.GetComponent<TweenScale>(), false);
        var draw = GameRandom.Range(1, 10);
        if (draw is 1 or 8)
        {
            Show(m_pRandomMcion, true);
            SetTweenEnabled(m_pRandomMcion?.GetComponent<TweenScale>(), true);
        }
        GlobalData.g_SuccessFish++;
        Log.Info("!@# NowContinue : " + streak.ToString(CultureInfo.InvariantCulture));
        // With the challenge panel up, step 102 plays its tween first; otherwise the landed guide
        // call follows at once.
        if (m_pChallenge is { ActiveSelf: true }) NextReveal(102, 0.5f);
        else OnCallBackResult(CallGuideLanded, null);
    }

    /// <summary>
    /// Hands the step number back to OnCallBackLandingResult after the delay; a step that does not
    /// call this ends its chain.
    /// </summary>
    private void NextReveal(int id, float seconds) =>
        GlobalData.CreateTimeScheduleLanding(id, null, OnCallBackLandingResult, seconds);

    private static void SetTweenEnabled(UITweener? tween, bool enabled)
    {
        if (tween is not null) tween.Enabled = enabled;
    }
}
