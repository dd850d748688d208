using System.Globalization;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;

namespace Game.Duel;

// The creation step: the duel fish and its map, the camera and the water effects, every widget by name in its
// first state, the reel's art, the switch colours, the aquarium marks, the reward counter and the fixed texts.
public partial class FightingMultiUI
{
    public const string MainCameraAniName = "MainCameraAni";
    public const string AuroraName = "aurora 1";
    /// <summary>From this reel on the reel shows its second art.</summary>
    public const ushort SecondReelArtFrom = 2018;
    public const int RewardFishTarget = 5;

    /// <summary>The water effects, by path.</summary>
    public static readonly string[] WaterEffectPaths = WaterEffectPrefabs.Paths;

    /// <summary>The on and off words of the music and vibration switches.</summary>
    private static readonly (string Label, ushort Text)[] SwitchTexts =
        [("BGM_on_tex", 136), ("BGM_off_tex", 137), ("Vibration_on_tex", 136), ("Vibration_off_tex", 137)];

    public static readonly Color ColorMenuOn = new(0.996f, 0.878f, 0.667f, 1f);
    public static readonly Color ColorMenuOff = new(0.16f, 0.16f, 0.16f, 1f);

    // Set when the screen object is made.
    public byte m_bFishRarity = 1;
    public ushort m_wMapID = 1;
    public bool m_flagTensionShakeLeft = true;
    public float m_fCastingPinValue = 0.6f;
    public float m_fTensionGaugeChangeValue = 1f;
    public float m_fChallengeTime = 300f;
    public float m_fCheckTime = 0.8f;
    public float m_fValue = 0.1f;

    public System.Numerics.Vector3 m_vCameraStartPos, m_vCameraStartRot, m_vTensionPos;
    /// <summary>Where the layout rests the tension panel; its moves in the fight are offsets from here.</summary>
    public System.Numerics.Vector3 TensionRest { get; private set; }
    public GameObject? m_pWaterMoveEffectObject, m_pWaterJumpingEffectObject, m_pWaterPlopEffectObject;
    public GameObject? m_pWaterSplashEffectObject, m_pWaterFoamEffectObject;
    public GameObject? m_pStrikeBuffLightObject;
    public readonly List<GameObject> m_plistStrikeBuffLight = [];
    public Animation? m_pCameraAni;
    public GameObject? m_pAurora;
    public Color m_pColorMenuOn, m_pColorMenuOff;

    public GameObject? m_pBuffIcon, m_pMultiStart;
    public UILabel? m_pUILabelLeaderboard;
    public TweenRotation? m_pUITweenRotationReelSpin;

    /// <summary>The spin sprite's blur images (two places), hidden until a strike.</summary>
    public readonly GameObject?[] m_pReelSpinBlur = new GameObject?[2];

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(FirstFrameCallBack);
        if (m_pMyChar is not { } p) return;
        QDMultiPlay.Instance.Init();

        // The duel fish of this player's own draw; the host's fish replaces it when it comes (the world waits for it).
        p.m_wFishID = GetFishID(true);
        m_wFishID = p.m_wFishID;
        p.m_wMultiMapID = (ushort)(p.m_wFishID - 1000);
        m_wMapID = p.m_wMultiMapID;

        if (Camera.Main is { } camera)
        {
            m_vCameraStartPos = camera.Transform.Position;
            m_vCameraStartRot = Rotations.ToEuler(camera.Transform.Rotation);
        }
        LoadWaterEffects();
        m_pCameraAni = GameObject.Find(MainCameraAniName)?.GetComponent<Animation>();
        if (m_pCameraAni is null) Log.Warning($"duel: no camera clips on '{MainCameraAniName}'; the camera stays still");

        DuelScreenAtlas.Install();
        BindWidgets();
        SetReelArt(p.m_wReel);
        SetSwitchColours(p);
        SetAquaMarks();
        ShowRewardCount();
        p.LoadCloudeSaveDate();
        SetText("synchronize_time_Label", p.m_szCloudeSaveDate);
        foreach (var (label, text) in FightingMultiWidgets.FixedTexts) SharedText.SetUi(Label(label), p, text);
        foreach (var (label, text) in SwitchTexts) SharedText.SetUi(Label(label), p, text);

        m_pAurora = GameObject.Find(AuroraName);
        m_pAurora?.SetActive(false);
        m_MultiPause = false;
        m_UsedEmoticonSlotCount = 0;
        p.m_wChallengeCount = 1;
        p.m_flagChallenge = false;
        p.m_flagRetry = false;
    }

    private void LoadWaterEffects()
    {
        var effects = WaterEffectPrefabs.Load("duel");
        (m_pWaterMoveEffectObject, m_pWaterJumpingEffectObject, m_pWaterPlopEffectObject, m_pWaterSplashEffectObject,
            m_pWaterFoamEffectObject) = (effects[0], effects[1], effects[2], effects[3], effects[4]);
        m_pStrikeBuffLightObject = Resources.TryLoad<GameObject>("Prefabs/Sprite_StrikeBuffLight");
    }

    // The widgets in their first state: what the duel does not show yet is hidden, its tweens are still.
    private void BindWidgets()
    {
        m_pTensionUI = W("TensionUI");
        if (m_pTensionUI is not null) TensionRest = m_pTensionUI.Transform.LocalPosition;
        Still<TweenPosition>(m_pTensionUI);
        Hide("TensionUI", "LandingUI", "Sprite_Reel", "Sprite_OnReel");
        Still<TweenAlpha>(W("Sprite_OnReel"));
        Still<TweenRotation>(W("Sprite_ReelSpin"));
        Hide("Arc_Casting", "Arc_CastingBar", "Label_Perfect", "Label_Cool", "Label_CastingBuff");
        Hide("Arc_Strike", "Sprite_StrikingPoint", "Sprite_StrikeLight", "Sprite_StrikeStartArrow", "Arc_StrikeEndArrow",
            "Strike_Buff", "Label_Strike");
        Hide("TensionGauge", "FishIcon", "Strike_back_img01", "Label_Danger", "Danger_img", "Label_Damage");
        Still<TweenScale>(W("FishIcon"));
        foreach (var name in new[] { "Label_Low", "Label_High" })
            if (Label(name) is { } label) label.Alpha = 0f;
        SetText("Label_Distance", "0.0K");
        Hide("Label_Hook", "Hook_Event", "EventMark", "Label_MapName");
        Still<TweenAlpha>(W("Sprite_CatchAlpha"));
        foreach (var name in FightingMultiWidgets.LandingResult.Concat(FightingMultiWidgets.Stars)) StillAll(W(name));
        Hide("Sprite_New", "Sprite_NewRecord", "Sprite_Boss", "Sprite_Specil", "Sprite_Challenge");
        Hide("Sprite_ChallengeTime");
        Still<TweenPosition>(W("LCLP"));
        Hide("store_rank_btn", "store_achievements_btn", "Button_CallShop");
        Hide("menu", "FailFish", "Tutorial", "LevelUp", "TutorialEnd", "BookReward");
        Hide("Select_Popup", "Purchase_Back", "Retry_Coin", "ScreenShotLogo");
        m_pBuffIcon = W("Buff_icon");
        m_pMultiStart = W("multi_Start");
        m_pUILabelLeaderboard = Label("Leaderboard_Label");
        m_pUITweenRotationReelSpin = W("Sprite_ReelSpin")?.GetComponent<TweenRotation>();
        Hide("Buff_icon", "multi_Start", "multi_start_counter", "multi_hold");
        BindMenuWidgets();
    }

    // Below reel 2018 the first art, from it on the second; the spin sprite's children are its blur, hidden.
    private void SetReelArt(ushort reel)
    {
        var art = reel < SecondReelArtFrom ? "a01" : "b01";
        SetSprite("Sprite_Reel", "IM_reel_" + art);
        SetSprite("Sprite_ReelBackground", "IM_reel_dn_" + art);
        SetSprite("Sprite_ReelSpin", "IM_reel_spin_" + art);
        if (W("Sprite_ReelSpin") is not { } spin) return;
        for (var i = 0; i < m_pReelSpinBlur.Length; i++)
        {
            m_pReelSpinBlur[i] = i < spin.Transform.ChildCount ? spin.Transform.GetChild(i).GameObject : null;
            m_pReelSpinBlur[i]?.SetActive(false);
        }
    }

    private void SetSwitchColours(MyObject p)
    {
        m_pColorMenuOn = ColorMenuOn;
        m_pColorMenuOff = ColorMenuOff;
        ColourSwitch(m_pUILabelMenuFeet, m_pUILabelMenuCm, p.m_flagUSAUnit);
        ColourSwitch(m_pUILabelBGMOn, m_pUILabelBGMOff, GlobalData.g_flagBGMSound);
        ColourSwitch(m_pUILabelVibrationOn, m_pUILabelVibrationOff, p.m_flagVibration);
    }

    /// <summary>The label of the chosen setting takes the on colour, the other the off colour.</summary>
    private void ColourSwitch(UILabel? on, UILabel? off, bool chosen)
    {
        if (on is not null) on.Color = chosen ? m_pColorMenuOn : m_pColorMenuOff;
        if (off is not null) off.Color = chosen ? m_pColorMenuOff : m_pColorMenuOn;
    }

    private void SetAquaMarks()
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        W("Sprite_Full")?.SetActive(aqua.m_FishingSceneFullMark);
        W("Sprite_Max")?.SetActive(aqua.ChackMaxMark());
    }

    /// <summary>The reward counter: at five the button blinks and pays, below it the off cover lies over it.</summary>
    public void ShowRewardCount()
    {
        var count = m_pMyChar?.m_wRewardFishCount ?? 0;
        if (m_pUILabelRewardFishCount is { } label)
            label.Text = count.ToString(CultureInfo.InvariantCulture) + "/" + RewardFishTarget;
        var ready = count == RewardFishTarget;
        foreach (var tween in new UITweener?[] { m_pTweenRewardIcon, m_pTweenRewardCount })
        {
            if (tween is null) continue;
            tween.Enabled = ready;
            if (!ready) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        m_pRewardButtonOff?.SetActive(!ready);
        m_pRewardButtonSpriteCoin?.SetActive(ready);
        if (m_pRewardButton?.GetComponent<UIButtonScale>() is { } press) press.Enabled = ready;
    }

    /// <summary>The first widget of that name under the widget root, as listed at creation.</summary>
    private GameObject? W(string name) => GetUIGameObject(name);

    private UILabel? Label(string name) => W(name)?.GetComponent<UILabel>();

    private void SetText(string name, string text)
    {
        if (Label(name) is { } label) label.Text = text;
    }

    private void SetSprite(string name, string sprite)
    {
        if (W(name)?.GetComponent<UISprite>() is { } s) s.SpriteName = sprite;
    }

    private void Hide(params string[] names)
    {
        foreach (var name in names) W(name)?.SetActive(false);
    }

    private static void Still<T>(GameObject? widget) where T : UITweener
    {
        if (widget?.GetComponent<T>() is { } tween) tween.Enabled = false;
    }

    private static void StillAll(GameObject? widget)
    {
        if (widget is null) return;
        foreach (var tween in widget.GetComponents<UITweener>()) tween.Enabled = false;
    }
}
