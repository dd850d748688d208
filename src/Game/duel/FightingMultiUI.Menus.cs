using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

// The pause menu, the confirm popup, the global message popup, the tutorial overlay and the focus handling. The
// other players fight on while this player looks at a menu, so the duel never stops its game time.
public partial class FightingMultiUI
{
    public const string GlobalPopupTemplate = GlobalMessagePopup.TemplatePath;
    public const float MenuEntryX = 4.341366f;
    public const ushort TextTapToContinue = 172;
    public const ushort TextOk = 44;
    public const ushort SoundCoins = 34;

    public GameObject? m_pPauseButton, m_pMenu, m_pMenuMapBtn, m_pMenuShopBtn, m_pMenuBookBtn, m_pMenuSynchronizeBtn;
    public GameObject? m_pLanguage, m_pReturn, m_pMenuBGM, m_pMenuBackLine;
    public UISprite? m_pUISpriteMenuBack;
    public TweenPosition? m_pUITweenPositionArrow;
    public GameObject? m_pSelectPopup, m_pSelectPopupChild;
    public UILabel? m_pUILabelSelectPopup;
    public TweenScale? m_pTweenScaleSelectPopup;
    public ushort m_wSelectType;
    public ushort m_wChangeSceneNum;
    public Core.Tables.MessageTemplate? m_pMessageTemplate;
    public bool m_flagPopup;
    public GameObject? m_pRankingButton, m_pAchieveButton;
    public GameObject? m_pRewardButton, m_pRewardButtonSpriteCoin, m_pRewardButtonOff;
    public UILabel? m_pUILabelRewardFishCount;
    public TweenAlpha? m_pTweenRewardIcon;
    public TweenScale? m_pTweenRewardCount;
    public UILabel? m_pUILabelBGMOn, m_pUILabelBGMOff, m_pUILabelVibrationOn, m_pUILabelVibrationOff;
    public UILabel? m_pUILabelMenuFeet, m_pUILabelMenuCm;
    public GameObject? m_pEmotionBtn;
    public GameObject? m_pTutorial;
    public TweenScale? m_pTweenScaleTutorial;
    public UILabel? m_pUILabelTutorial;
    public UISprite? m_pUISpriteNPC;
    public ushort m_wTutorialPhase, m_wTutorialTextID;
    public int m_nCastingPhase;
    public GameObject? m_pTensionUI;

    /// <summary>Where each paused sound stopped; kept here, not in the sound object's own transform.</summary>
    private readonly Dictionary<AudioSource, float> _pausedAt = [];

    /// <summary>The frame the global popup opened on: the touch that opened it does not close it.</summary>
    private int _popupOpenedFrame = -1;

    private void BindMenuWidgets()
    {
        m_pPauseButton = W("Pause_btn");
        m_pMenu = W("menu");
        m_pMenuMapBtn = W("map");
        m_pMenuShopBtn = W("Shop");
        m_pMenuBookBtn = W("Fish Book");
        m_pMenuSynchronizeBtn = W("synchronize");
        m_pLanguage = W("Language");
        m_pReturn = W("pause_Return To Game");
        m_pMenuBGM = W("BGM");
        m_pUISpriteMenuBack = W("Sprite_bgBack")?.GetComponent<UISprite>();
        m_pMenuBackLine = W("Sprite_bgLine");
        m_pUITweenPositionArrow = W("Label_Arrow")?.GetComponent<TweenPosition>();
        m_pSelectPopup = W("Select_Popup");
        m_pSelectPopupChild = W("Popup");
        m_pUILabelSelectPopup = Label("Label_SelectPopup");
        m_pTweenScaleSelectPopup = m_pSelectPopupChild?.GetComponent<TweenScale>();
        m_pRankingButton = W("store_rank_btn");
        m_pAchieveButton = W("store_achievements_btn");
        m_pRewardButton = W("reward_btn");
        m_pRewardButtonSpriteCoin = W("Sprite_Coin_02");
        m_pRewardButtonOff = W("reward_off");
        m_pUILabelRewardFishCount = Label("Label_RewardCount");
        m_pTweenRewardIcon = W("Sprite_RewardIcon")?.GetComponent<TweenAlpha>();
        m_pTweenRewardCount = W("Label_RewardCount")?.GetComponent<TweenScale>();
        m_pUILabelBGMOn = Label("BGM_on_tex");
        m_pUILabelBGMOff = Label("BGM_off_tex");
        m_pUILabelVibrationOn = Label("Vibration_on_tex");
        m_pUILabelVibrationOff = Label("Vibration_off_tex");
        m_pUILabelMenuFeet = Label("ft_on_text");
        m_pUILabelMenuCm = Label("cm_tex");
        m_pEmotionBtn = W("emoticon");
        m_pTutorial = W("Tutorial");
        m_pTweenScaleTutorial = W("TweenSprite")?.GetComponent<TweenScale>();
        m_pUILabelTutorial = Label("Label_Tutorial");
        m_pUISpriteNPC = W("Sprite_NPC")?.GetComponent<UISprite>();
    }

    public bool MenuOpen => m_pMenu is not null && m_pMenu.ActiveSelf;

    public bool TutorialShown => m_pTutorial is not null && m_pTutorial.ActiveSelf;

    /// <summary>Opens the pause menu; only with the pause button shown and no popup open (a confirm popup is closed first).</summary>
    public void OnMenu()
    {
        if (ActiveSelectPopup()) CloseSelectPopup();
        if (m_pPauseButton is null || !m_pPauseButton.ActiveSelf || ActivePopup()) return;
        Vibration.Cancel();
        PauseSounds();
        m_pMenu?.SetActive(true);
        if (m_pUITweenPositionArrow is not null) m_pUITweenPositionArrow.Enabled = false;
        LayOutMenu(m_nCastingPhase != 0);
    }

    /// <summary>Before the first cast the menu also offers the language, the cloud copy and the music; after it, only the exits.</summary>
    private void LayOutMenu(bool castStarted)
    {
        m_pLanguage?.SetActive(!castStarted);
        m_pMenuBGM?.SetActive(!castStarted);
        // The cloud copy is never offered in a duel: a load would merge another profile into the running duel.
        m_pMenuSynchronizeBtn?.SetActive(false);
        PlaceEntry(m_pMenuSynchronizeBtn, -194f);
        PlaceEntry(m_pMenuMapBtn, castStarted ? -194f : -294f);
        PlaceEntry(m_pMenuShopBtn, castStarted ? -294f : -394f);
        PlaceEntry(m_pMenuBookBtn, castStarted ? -394f : -494f);
        PlaceEntry(m_pReturn, castStarted ? -494f : -694f);
        m_pUISpriteMenuBack?.SetDimensions(442f, castStarted ? 420f : 630f);
        if (m_pMenuBackLine is not null) m_pMenuBackLine.Transform.LocalPosition = new Vector3(0f, castStarted ? -422f : -632f, 0f);
    }

    private static void PlaceEntry(GameObject? entry, float y)
    {
        if (entry is not null) entry.Transform.LocalPosition = new Vector3(MenuEntryX, y, 0f);
    }

    /// <summary>Closes the pause menu; the sounds come back unless the tutorial overlay holds them.</summary>
    public void OffMenu()
    {
        if (!TutorialShown) ResumeSounds();
        m_pMenu?.SetActive(false);
        if (m_pUITweenPositionArrow is not null) m_pUITweenPositionArrow.Enabled = true;
    }

    // The screen's own sounds keep their place and pause; every other sound under the scene object is switched off.
    private void PauseSounds()
    {
        if (m_pMain is null) return;
        foreach (var source in AudioSource.SourcesUnder(m_pMain.GameObject, includeInactive: true))
        {
            if (source.GameObject != GameObject)
            {
                source.Enabled = false;
                continue;
            }
            source.Enabled = true;
            _pausedAt[source] = source.Time;
            source.Pause();
        }
    }

    // The own sounds play on from where they stopped only in the fight, whose music they are.
    private void ResumeSounds()
    {
        if (m_pMain is null) return;
        foreach (var source in AudioSource.SourcesUnder(m_pMain.GameObject, includeInactive: true))
        {
            source.Enabled = true;
            if (source.GameObject != GameObject || m_nPhase != PhaseFight) continue;
            source.Time = _pausedAt.TryGetValue(source, out var at) ? at : 0f;
            source.Play();
        }
        _pausedAt.Clear();
    }

    /// <summary>
    /// The tutorial overlay. A duel never opens it: it would stop this player's game time while the others play on,
    /// and nothing in the duel closes it. Closing it puts the screen back as the overlay found it.
    /// </summary>
    public void OnTutorial(bool flagView, ushort wPhase)
    {
        if (flagView)
        {
            Log.Info($"duel: the tutorial text {wPhase} is not shown in a duel");
            return;
        }
        m_pTutorial?.SetActive(false);
        m_pTweenScaleTutorial?.ResetToBeginning();
        m_wTutorialPhase = 0;
    }

    /// <summary>The confirm popup with its kind (1 leave for another scene, 4 load the cloud copy); one at a time.</summary>
    public void OnSelectPopup(string szMessage, ushort wType)
    {
        if (ActiveSelectPopup() || m_pSelectPopup is null) return;
        m_wSelectType = wType;
        SharedText.Set(m_pUILabelSelectPopup, m_pMyChar, szMessage);
        m_pSelectPopup.SetActive(true);
        if (m_pSelectPopupChild is not null) m_pSelectPopupChild.Transform.LocalPosition = Vector3.Zero;
        if (m_pTweenScaleSelectPopup is { } tween)
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        W("Button_CallShop")?.SetActive(false);
    }

    public void CloseSelectPopup()
    {
        m_pSelectPopup?.SetActive(false);
        m_pTweenScaleSelectPopup?.ResetToBeginning();
        if (m_pUITweenPositionArrow is not null) m_pUITweenPositionArrow.Enabled = true;
    }

    public bool ActiveSelectPopup() => m_pSelectPopup is not null && m_pSelectPopup.ActiveSelf;

    public override void uiBaseSelectPopup(string szMessage, ushort wType) => OnSelectPopup(szMessage, wType);

    /// <summary>
    /// The global message popup, with an amount of coins or food when <paramref name="flagMoney"/> is set. A popup
    /// still open is destroyed first, so that only one is ever on the screen.
    /// </summary>
    public void OnPopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood)
    {
        if (ActivePopup()) Destroy(m_pPopup!);
        m_pPopup = null;
        if (GlobalMessagePopup.Create(GlobalPopupTemplate) is not { } popup)
        {
            Log.Error($"duel: no template '{GlobalPopupTemplate}'; message not shown: {szMessage}");
            return;
        }
        GlobalPopupPlacement.Place(this, popup);
        m_pPopup = popup;
        var texts = popup.Transform.Find("general pop-up/Texts");
        SharedText.Set(LabelAt(texts, 0), m_pMyChar, szMessage);
        SharedText.Set(LabelAt(texts, 1), m_pMyChar, SharedText.Ui(m_pMyChar, TextTapToContinue));
        SharedText.Set(popup.Transform.FindInSubtree("Label_Button", includeInactive: true)?.GameObject.GetComponent<UILabel>(),
            m_pMyChar, SharedText.Ui(m_pMyChar, TextOk));
        var money = popup.Transform.Find("general pop-up/Sprite_Money");
        money?.GameObject.SetActive(flagMoney);
        if (flagMoney && money is not null)
        {
            if (money.ChildCount > 0 && money.GetChild(0).GameObject.GetComponent<UILabel>() is { } amount)
                amount.Text = nFishMoney.ToString(CultureInfo.InvariantCulture);
            if (money.GameObject.GetComponent<UISprite>() is { } icon) icon.SpriteName = isFood ? "IC_feed" : "IC_coin";
            GlobalData.OnFXSoundPlay(SoundCoins, GameObject, 1f);
        }
        else popup.Transform.Find("Serect_reward_popup")?.GameObject.SetActive(false);
        m_flagPopup = true;
        _popupOpenedFrame = Time.FrameCount;
        Log.Info("duel popup: " + szMessage);
    }

    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) =>
        OnPopup(szMessage, flagMoney, nFishMoney, isFood);

    /// <summary>The duel layer's notices (the pause exit, the lost room) show in the global popup.</summary>
    private void OpenDuelPopup(string message) => OnPopup(message, false, 0, false);

    public bool ActivePopup() => m_pPopup is not null && !EngineObject.IsDestroyed(m_pPopup);

    /// <summary>The text of the open global popup, or empty.</summary>
    public string PopupText => ActivePopup() && LabelAt(m_pPopup!.Transform.Find("general pop-up/Texts"), 0) is { } label ? label.Text : "";

    public void ClosePopup()
    {
        if (ActivePopup()) Destroy(m_pPopup!);
        m_pPopup = null;
        if (m_nPhase == 0 && m_flagPopup) GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
        m_flagPopup = false;
    }

    // A touch closes the global popup in any phase, except the duel layer's exit notice, whose touch leaves the duel.
    private void StepPopupTouch()
    {
        if (m_MultiPause || !ActivePopup() || Time.FrameCount == _popupOpenedFrame) return;
        if (Engine.Input.Input.GetMouseButtonDown(0)) ClosePopup();
    }

    private static UILabel? LabelAt(Transform? parent, int index) =>
        parent is not null && index < parent.ChildCount ? parent.GetChild(index).GameObject.GetComponent<UILabel>() : null;

    /// <summary>Coming back to the window hides the screenshot logo, which the duel never shows anyway.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && W("ScreenShotLogo") is { ActiveSelf: true } logo) logo.SetActive(false);
    }
}
