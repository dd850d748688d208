using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Tweens;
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

    public float m_fChallengeTime = 300f;
    public const float ChallengeSeconds = 300f;

    /// <summary>Clears the last catch away and readies the reel for the next cast (callback 100).</summary>
    public void ResetFight()
    {
        var p = m_pMyChar!;
        m_nPhase = PhaseIdle;
        m_nCastingPhase = 0;
        ChangeRodAnimation(0);
        ResetCameraAndRod();
        ResetReelButton();
        ResetFightWidgets();
        ResetResultPanel(p);
        if (p.m_flagChallenge) p.m_flagCasting = false;
        if (p.m_flagChallenge) Show(m_pChallenge, true);
        if (!p.SecretMode) SetMenuIcon(MenuIconSprite);
        SlideTopBar(TopBarOut, TopBarIn);
        ShowHub(p);
        if (p.m_SpecialBuffType != eSpecialBuff.Max) SetBuffActive(p.m_isSpecialFish);
        if (!p.SecretMode) SetBuffActive(false);
        ShowCounters(p);
        if (m_pUILabelDistance is not null) m_pUILabelDistance.Color = Engine.Mathematics.Color.White;
        Show(m_pDanger, false);
        Show(m_pDangerEffect, false);
        if (p.m_flagChallenge) ShowChallengePanel(p);
        ShowMaxDistance();
        Show(m_pFailFish, false);
        m_wBigFishRate = 0;
        if (p.m_flagLevelUp)
        {
            m_wTutorialPhase = 12;
            OnTutorial(true, 17);
            p.m_flagLevelUp = false;
        }
        else if (m_flagBookReward) OnCallBackResult(CallMapBookReward, null);
        ReadyAgain(p);
        if (p.SecretMode) ResetSecretStage(p);
        isPlay = false;
        boatHide = false;
        SetMultiBtn();
    }

    // The camera stops following and comes home; the rod goes back in the angler's hands.
    private void ResetCameraAndRod()
    {
        if (Camera.Main is { } main)
        {
            if (main.GameObject.GetComponent<SmoothLookAt>() is { } follow) follow.Target = null;
            main.Transform.LocalPosition = Vector3.Zero;
            main.Transform.LocalRotation = Quaternion.Identity;
        }
        if (m_pSpot is not { } spot || m_pRod is not { } rod) return;
        KeepRodRest();
        spot.m_vRodPosition = _rodRestPosition!.Value;
        rod.Transform.SetPositionAndRotation(spot.m_vRodPosition, _rodRestRotation);
        rod.Reset();
    }

    private void ResetReelButton()
    {
        Show(m_pReel, true);
        Show(m_pUISpriteOnReel, false);
        if (m_pUIButtonReel is not null) m_pUIButtonReel.Transform.LocalPosition = m_vReelRest;
        m_flagCheckButtonReel = false;
    }

    // The meter, the gauge, the strike needle, the fish and its events, the banners and the fight's flags.
    private void ResetFightWidgets()
    {
        Show(m_pCastingPin, false);
        Show(m_pTensionGauge, false);
        if (m_pFishIcon is not null) m_pFishIcon.Transform.LocalPosition = Vector3.Zero;
        Show(m_pFishIcon, false);
        Show(m_pUILabelDamage?.GameObject, false);
        Show(m_pTensionCasting, true);
        m_nStrikingCount = 0;
        SetDial(m_pStrikingDummy, 0f);
        m_fStrikingDummyPos = 0f;
        Show(m_pStrikingDummy, false);
        foreach (var widget in new[] { m_pTensionUI, m_pBuffIconGroup, m_pLandingUI, m_pDangerEffect, m_pEventMark }) Show(widget, false);
        if (m_pUIBoxColliderNeedle is not null) m_pUIBoxColliderNeedle.Enabled = true;
        if (m_pUIBoxColliderCoin is not null) m_pUIBoxColliderCoin.Enabled = true;
        if (m_pFish is not null && m_pFish.GameObject is { } fish) Destroy(fish);
        m_pFish = null;
        m_pWaterMoveEffect = null;
        m_pEventMgr?.EventReset();
        Show(m_pUISpriteReelArrow, true);
        UpdateTensionUIPosEffect(0);
        if (m_pUITweenRotationReelSpin is { } spin)
        {
            spin.Transform.LocalRotation = Quaternion.Identity;
            spin.ResetToBeginning();
            spin.Enabled = false;
        }
        foreach (var widget in new[] { m_pCastingPerfect, m_pCastingCool, m_pCastingBuff, m_pHook, m_pStrike, m_pStrikeBuff })
            Show(widget, false);
        m_flagBuffTensionStopEnd = m_flagStrikingCheck = m_flagStriking = m_flagStrikingValueCheck = false;
        foreach (var light in m_plistStrikeBuffLight) Destroy(light);
        m_plistStrikeBuffLight.Clear();
        SetAlpha(m_pUILabelLow, 0f);
        SetAlpha(m_pUILabelHigh, 0f);
        ShowBlur(false);
        FishIconLook("IC_fish_normal", unlessDead: false);
        if (m_pTweenAlphaCatch is { } flash)
        {
            flash.PlayForward();
            flash.ResetToBeginning();
            SetAlpha(flash.GameObject.GetComponent<Engine.UI.Widgets.UIWidget>(), 0f);
            flash.Enabled = false;
        }
        if (Camera.Main?.GameObject.GetComponent<SmoothLookAt>() is { } follow) follow.Enabled = true;
        m_flagCheckCastDrug = false;
        m_fTensionGauge = 0.5f;
        TensionGaugeLook.Fill(m_pTensionGauge, 0.5f);
        Show(m_pReel, false);
        GlobalData.OnLoopFXAllStop();
        GlobalData.OnLoopFXPlay(0);
        m_pBGM?.Stop();
        m_pReelLine.ClearDrag();
    }

    // The result panel's tweens stop and its parts go back to where they start.
    private void ResetResultPanel(MyObject p)
    {
        Show(m_pChallenge, false);
        foreach (var name in ResultPositionTweens)
            if (FindWidget(name)?.GetComponent<TweenPosition>() is { } slide)
            {
                slide.Enabled = false;
                slide.Transform.LocalPosition = slide.From;
            }
        foreach (var name in ResultScaleTweens)
            if (FindWidget(name)?.GetComponent<TweenScale>() is { } pop)
            {
                pop.Enabled = false;
                pop.Transform.LocalScale = Vector3.Zero;
            }
    }

    public static readonly string[] ResultPositionTweens = ["Name", "Box", "Reward"];
    public static readonly string[] ResultScaleTweens =
        ["Sprite_NewFish", "Sprite_NewRecord", "Sprite_Boss", "Button_Release", "Button_Sell", "Button_Share", "Button_add", "Sprite_Challenge"];

    // The hub buttons come back, with the marks of the aquarium and the secret stage.
    private void ShowHub(MyObject p)
    {
        if (p.m_wRod != 1000 && p.m_wReel != 2000 && p.m_wLure != 3000 && p.m_wLine != 4000) Show(m_pSmeltingButton, true);
        foreach (var widget in new[] { m_pMyInfoBtn, m_pFishBookBtn, m_pPauseButton, m_pRewardButton, m_pShopButton, m_pAquaButton, m_pmapSelectBtn })
            Show(widget, true);
        if (!p.SecretMode)
        {
            Show(m_pQuestBtn, false);
            Show(m_pQuestUI, true);
            SetQuestLabel();
        }
        Show(FindWidget("Secret_btn"), p.m_flagOpenSecret);
        Show(FindWidget("Secret_off_btn"), !p.m_flagOpenSecret);
        Show(FindWidget("Sprite_Full"), GlobalData.g_AquaSlotTemplateMgr.m_FishingSceneFullMark);
        Show(FindWidget("Sprite_Max"), GlobalData.g_AquaSlotTemplateMgr.ChackMaxMark());
        Show(m_pMultiIcon, true);
    }

    // The reward fish count (its button shines at five) and the secret stage's count.
    private void ShowCounters(MyObject p)
    {
        SetText(Label("Label_RewardCount"), p.m_wRewardFishCount + "/5");
        if (Label("Secret_Open_Count") is { } secret)
        {
            var open = p.m_wLevel >= 10;
            secret.Text = open ? p.SecretOpenCount + "/21" : "Lv.10";
            secret.Color = open ? Engine.Mathematics.Color.White : new Engine.Mathematics.Color(0.5f, 0.5f, 0.5f);
        }
        var ready = p.m_wRewardFishCount == 5;
        var icon = FindWidget("Sprite_RewardIcon");
        var count = FindWidget("Label_RewardCount")?.GetComponent<TweenScale>();
        if (ready)
        {
            RestartTween(icon?.GetComponent<TweenAlpha>());
            RestartTween(count);
        }
        else
        {
            SetAlpha(icon?.GetComponent<Engine.UI.Widgets.UIWidget>(), 0f);
            if (icon?.GetComponent<TweenAlpha>() is { } shine) shine.Enabled = false;
            if (count is not null)
            {
                count.Enabled = false;
                count.Transform.LocalScale = Vector3.One;
            }
        }
        Show(FindWidget("Sprite_Coin_02"), ready);
        Show(FindWidget("reward_off"), !ready);
        if (m_pRewardButton?.GetComponent<Engine.UI.Widgets.UIButtonScale>() is { } press) press.Enabled = ready;
    }

    private void ShowChallengePanel(MyObject p)
    {
        Show(m_pChallengeTime, true);
        SetText(m_pUILabelChallengeCount, "x" + p.m_wChallengeCount);
        SetText(m_pUILabelChallengeCoin, ((long)(Math.Pow(2, p.m_wChallengeCount) * 100)).ToString(CultureInfo.InvariantCulture));
        SetText(m_pUILabelChallengeHook, p.m_wChallengeCount.ToString(CultureInfo.InvariantCulture));
        m_fChallengeTime = ChallengeSeconds;
    }

    // With the camera's fly-in the map's name shows and the reel comes once the clip has played; else at once.
    private void ReadyAgain(MyObject p)
    {
        if (p.m_flagFightingCameraAni)
        {
            var names = MapNameTextIds;
            if (m_wMapID >= 1 && m_wMapID <= names.Length) SetText(m_pUILabelMapName, UiText(names[m_wMapID - 1]));
            Show(m_pMapName, true);
            m_pCameraAni?.Play("Start");
            GlobalData.CreateTimeSchedule(CallReady, null, OnCallBackResult, ReadyAfterIntro, GlobalData.TimeScheduleName);
            return;
        }
        if (m_pCameraAni is not null)
        {
            m_pCameraAni.Transform.LocalPosition = ReadyCameraPosition;
            m_pCameraAni.Transform.LocalRotation = Rotations.Euler(ReadyCameraAngles);
        }
        OnCallBackResult(CallReady, null);
    }

    /// <summary>The UI texts of the eleven maps' names, in map order.</summary>
    public static readonly ushort[] MapNameTextIds = [2, 3, 4, 5, 6, 54, 80, 134, 163, 164, 142];

    // Inside the secret stage the hub stays away, the stage's timer shows, and its treasure draws are renewed
    // after every ten rewards.
    private void ResetSecretStage(MyObject p)
    {
        foreach (var name in HiddenInSecretStage) Show(FindWidget(name), false);
        Show(m_pSmeltingButton, false);
        Show(m_pSecretStageTime, true);
        if (FindWidget("Sprite_Secret")?.GetComponent<TweenScale>() is { } mark)
        {
            mark.Enabled = false;
            mark.Transform.LocalScale = Vector3.Zero;
        }
        canOut = true;
        DrawSecretTreasures(p);
    }

    /// <summary>Every tenth reward of the secret stage draws anew where its two treasures lie.</summary>
    private static void DrawSecretTreasures(MyObject p)
    {
        if (p.m_rewardGetNum > 9)
        {
            p.m_rewardGetNum = 0;
            p.SaveRewardGetNum();
        }
        if (p.m_rewardGetNum != 0) return;
        p.m_flagTreasureCheck = false;
        p.SaveFlagTreasureCheck();
        p.m_wRewardTreasureNum[0] = (ushort)GameRandom.Range(0, 6);
        p.m_wRewardTreasureNum[1] = (ushort)GameRandom.Range(6, 10);
        p.SaveRewardTreasureNum(0);
        p.SaveRewardTreasureNum(1);
    }
}
