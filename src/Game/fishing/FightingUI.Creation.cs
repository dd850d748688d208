using System.Globalization;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Fishing;

// What the screen decides from the profile when it is created: the reel's look, the distance's unit, the
// aquarium marks, the five-fish reward counter, the secret stage's buttons and draws, the fixed texts, the
// smelting guide. The widgets' starting visibility is FightingUI.Widgets.cs.
public sealed partial class FightingUI
{
    public const string _iap_key_coinmhook1 = "coinmhook_1", _iap_key_coinmhook2 = "coinmhook_2", _iap_key_coinmhook3 = "coinmhook_3";
    /// <summary>Reels from this id on have the gold-and-red look ("b" sprites).</summary>
    public const ushort UpgradedReelFrom = 2018;
    public const int RewardFishTarget = 5;
    public const int SecretOpenTotal = 21;
    public const ushort SecretOpenLevel = 10;

    public static readonly Color MenuOnColor = new(0.996f, 0.878f, 0.667f, 1f);
    public static readonly Color MenuOffColor = new(0.16f, 0.16f, 0.16f, 1f);
    private static readonly Color SecretCountGrey = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>Labels whose text is fixed: widget name and interface text id.</summary>
    public static readonly (string Name, ushort Text)[] FixedTexts =
    [
        ("Label_Release", 40), ("Label_Sell", 41), ("Label_Add", 56), ("continue_Label", 167), ("Label_Retry", 42),
        ("Label_GiveUp", 43), ("MyInfo_Label", 106), ("Label_CsCancel", 45), ("Package01_Label_Buy", 48),
        ("Package02_Label_Buy", 48), ("Package03_Label_Buy", 48), ("Close_Label_Buy", 170), ("Buff_Label_OK", 44),
        ("Buff_Label_Cancel", 45), ("Select_Label_OK", 44), ("Label_OK", 44), ("Label_Cancel", 45),
        ("TutorialReward_Label", 173), ("CoinReward_Label", 173),
    ];

    /// <summary>Hidden in the secret stage, which offers none of them.</summary>
    public static readonly string[] HiddenInSecretStage =
    [
        "My_info_btn", "Fish_Book_btn", "reward_btn", "Shop_btn", "Aqua_btn", "Multi_icon", "Buff_icon", "Quest_btn",
        "map_select", "Secret_btn", "Secret_off_btn", "Quest_UILabel", "Sprite_ChallengeTime",
    ];

    public Color m_pColorMenuOn, m_pColorMenuOff;
    /// <summary>Which secret-stage item the stage offers; drawn at creation, even odds.</summary>
    public bool SelectSecretItem = true;
    public Animator? TextAnimator, Xpbuffani, coinbuffani, stkbuffani;
    public GameObject? GiveItemPopup;
    public UISprite? GiveItem_ItemImg;
    public UILabel? GiveItem_Label, GiveItemItemName_Label;
    /// <summary>The advertisement handler; this screen never sets one, it only lets a set one go.</summary>
    public GameObject? AdHandler_obj;
    /// <summary>The smelting guide waits for the first frame, where the guide panel is bound.</summary>
    private bool m_flagSmeltingGuideDue;

    // The creation steps after the camera, effects and hidden widgets, in their order.
    private void SetUpAtCreation(MyObject p)
    {
        SetReelLook(p.m_wReel);
        SetText(WidgetPart<UILabel>("Label_Distance"), p.m_flagUSAUnit ? "0.0yd" : "0.0m");
        (m_pColorMenuOn, m_pColorMenuOff) = (MenuOnColor, MenuOffColor);
        ShowAquariumMarks();
        ShowRewardCounter(p);
        ShowSecretButtons(p);
        QuestStateCheck();
        foreach (var (name, text) in FixedTexts) SharedText.SetUi(WidgetPart<UILabel>(name), p, text);
        SetText(WidgetPart<UILabel>("Label_Touch"), "");
        if (p.SecretMode) SetUpSecretStage(p);
        SelectSecretItem = GameRandom.Range(0, 2) == 1;
        SetMultiBtn();
        ShowSecretOpenCount(p);
        AnimatorInit();
        GivePopupInit();
        DecideSmeltingGuide(p);
    }

    /// <summary>The reel's face, backing disc and spin blur: the starting set below reel 2018, the upgraded one from it.</summary>
    public void SetReelLook(ushort reelId)
    {
        var set = reelId < UpgradedReelFrom ? "a01" : "b01";
        if (WidgetPart<UISprite>("Sprite_Reel") is { } face) face.SpriteName = "IM_reel_" + set;
        if (WidgetPart<UISprite>("Sprite_ReelBackground") is { } back) back.SpriteName = "IM_reel_dn_" + set;
        if (Widget("Sprite_ReelSpin") is not { } spin) return;
        foreach (var frame in spin.Transform.Children)
        {
            frame.GameObject.SetActive(false);
            if (frame.GameObject.GetComponent<UISprite>() is { } blur) blur.SpriteName = "IM_reel_spin_" + set;
        }
    }

    private void ShowAquariumMarks()
    {
        var tanks = GlobalData.g_AquaSlotTemplateMgr;
        Show(Widget("Sprite_Full"), tanks.m_FishingSceneFullMark);
        Show(Widget("Sprite_Max"), tanks.ChackMaxMark());
    }

    /// <summary>The five-fish reward: the count of five, and at five the button comes alive with its coin.</summary>
    public void ShowRewardCounter(MyObject p)
    {
        SetText(WidgetPart<UILabel>("Label_RewardCount"), p.m_wRewardFishCount.ToString(CultureInfo.InvariantCulture) + "/5");
        var ready = p.m_wRewardFishCount == RewardFishTarget;
        foreach (var tween in new UITweener?[] { WidgetPart<TweenAlpha>("Sprite_RewardIcon"), WidgetPart<TweenScale>("Label_RewardCount") })
        {
            if (tween is null) continue;
            tween.Enabled = ready;
            if (!ready) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        Show(Widget("Sprite_Coin_02"), ready);
        Show(Widget("reward_off"), !ready);
        if (WidgetPart<UIButtonScale>("reward_btn") is { } press) press.Enabled = ready;
    }

    // The open secret window shows its button; while closed the reward draws start again from nothing.
    private void ShowSecretButtons(MyObject p)
    {
        Show(Widget("Secret_btn"), p.m_flagOpenSecret);
        Show(Widget("Secret_off_btn"), !p.m_flagOpenSecret);
        if (!p.m_flagOpenSecret) p.m_rewardGetNum = 0;
    }

    // The secret stage: one hook a cast, no challenge, its own clock; every tenth catch draws where the treasures lie.
    private void SetUpSecretStage(MyObject p)
    {
        foreach (var name in HiddenInSecretStage) Show(Widget(name), false);
        p.m_wChallengeCount = 1;
        p.m_flagChallenge = false;
        Show(Widget("Secret_stage_time"), true);
        DrawSecretTreasures(p);
    }

    /// <summary>Leaves the duel button as the scene gives it.</summary>
    public void SetMultiBtn() { }

    /// <summary>From level 10 the count of secret openings out of 21 in white, below it the level that opens them in grey.</summary>
    public void ShowSecretOpenCount(MyObject p)
    {
        if (WidgetPart<UILabel>("Secret_Open_Count") is not { } label) return;
        var open = p.m_wLevel >= SecretOpenLevel;
        label.Text = open ? p.SecretOpenCount.ToString(CultureInfo.InvariantCulture) + "/" + SecretOpenTotal : "Lv.10";
        label.Color = open ? Color.White : SecretCountGrey;
    }

    /// <summary>The animators of the text popup and the three capsules.</summary>
    public void AnimatorInit()
    {
        TextAnimator = WidgetPart<Animator>("TextPopup");
        Xpbuffani = WidgetPart<Animator>("xp_buff");
        coinbuffani = WidgetPart<Animator>("coin_buff");
        stkbuffani = WidgetPart<Animator>("stk_buff");
    }

    /// <summary>The give-item popup and its parts; it starts hidden.</summary>
    public void GivePopupInit()
    {
        GiveItemPopup = Widget("GiveItemPopup");
        GiveItem_ItemImg = WidgetPart<UISprite>("GiveItemPopup_ItemImg");
        GiveItem_Label = WidgetPart<UILabel>("GiveItemPopup_Label");
        GiveItemItemName_Label = WidgetPart<UILabel>("GiveItemPopup_ItemName_Label");
        Show(GiveItemPopup, false);
    }

    /// <summary>Every piece of equipment moved on from the starting one.</summary>
    public static bool AllEquipmentUpgraded(MyObject p) =>
        p.m_wRod != 1000 && p.m_wReel != 2000 && p.m_wLure != 3000 && p.m_wLine != 4000;

    // Once every piece of equipment is upgraded the smelting button appears; the first time, the guide shows it.
    private void DecideSmeltingGuide(MyObject p)
    {
        if (AllEquipmentUpgraded(p) && !p.SecretMode)
        {
            if (p.m_flagSmelting == 1)
            {
                p.m_flagSmelting = 2;
                p.SaveFlagSmelting();
            }
            else Show(Widget("Smelting_Btn"), true);
        }
        m_flagSmeltingGuideDue = p.m_flagSmelting == 2;
    }

    // The smelting guide opens with its text and the arrow onto the button.
    private void OpenSmeltingGuide()
    {
        if (!m_flagSmeltingGuideDue) return;
        m_flagSmeltingGuideDue = false;
        OnTutorial(true, 23);
        Show(Widget("Smelting_Tutorial"), true);
    }

    protected override void OnDestroy()
    {
        if (AdHandler_obj is not null)
        {
            Destroy(AdHandler_obj);
            AdHandler_obj = null;
        }
        base.OnDestroy();
    }

    /// <summary>Back in the application, a screenshot's logo left showing goes away.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        base.OnApplicationFocus(hasFocus);
        // The logo only belongs on the picture taken; the share sheet that took the focus has it by now.
        if (hasFocus && Widget("ScreenShotLogo") is { ActiveSelf: true } logo) logo.SetActive(false);
    }
}
