using Engine.Core;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Fishing;

// The guide's panel: a character and a bubble with one text of the tutorial table. It pauses the game while it is
// open, but for the level-up and spot-book panels, whose fanfare repeats every 2 s until their step ends. Some texts
// bring a panel of their own: the guide's closing reward (text 11), the hook offer (18), the smelting arrow (23).
public sealed partial class FightingUI
{
    public const ushort GuideClosingText = 11, GuideNoHooksText = 18, GuideSmeltingText = 23;
    public const ushort TextHookShop = 11;
    public const string GuideClosingCoins = "1000";
    public const string NpcPictureOther = "IM_beige", NpcPicture = "IM_foxy";
    public const ushort SoundFirework = 29, SoundLevelUp = 33;
    public const float FanfareEvery = 2f;

    public GameObject? m_pTutorial, m_pTutorialEnd, m_pBookReward;
    public UILabel? m_pUILabelTutorial, m_pUILabelTouch, m_pUILabelTutorialEndCoin, m_pUILabelLevelUpCoin, m_pUILabelBookRewardCoin;
    public TweenScale? m_pTweenScaleTutorial;
    public UISprite? m_pUISpriteNPC;

    private void BindGuideWidgets()
    {
        m_pTutorial = FindWidget("Tutorial");
        m_pTutorialEnd = FindWidget("TutorialEnd");
        m_pBookReward = FindWidget("BookReward");
        m_pUILabelTutorial = Label("Label_Tutorial");
        m_pUILabelTouch = Label("Label_Touch");
        m_pUILabelTutorialEndCoin = Label("Label_TutorialEndCoin");
        m_pUILabelLevelUpCoin = Label("Label_Coin");
        m_pUILabelBookRewardCoin = Label("Label_BookRewardCoin");
        m_pTweenScaleTutorial = FindWidget("TweenSprite")?.GetComponent<TweenScale>();
        m_pUISpriteNPC = FindWidget("Sprite_NPC")?.GetComponent<UISprite>();
        m_pNewArrow = FindWidget("Smelting_Tutorial");
        Show(m_pTutorial, false);
    }

    /// <summary>
    /// Opens the guide panel with tutorial text <paramref name="wPhase"/> (the game pauses but for the level-up and
    /// spot-book panels), or closes it (false), leaving no step open. Callers set the step first.
    /// </summary>
    public void OnTutorial(bool flagView, ushort wPhase)
    {
        if (!flagView)
        {
            CloseGuidePanel();
            return;
        }
        uiBaseOnBlur(2);
        Time.TimeScale = 0f;
        if (m_wTutorialPhase == GuideLevelUp) OpenLevelUpPanel();
        else if (m_wTutorialPhase == GuideMapBook) OpenBookRewardPanel();
        Show(m_pTutorial, true);
        Show(m_pHook_Ads, false);
        if (m_pTweenScaleTutorial is not null)
        {
            m_pTweenScaleTutorial.Enabled = true;
            m_pTweenScaleTutorial.PlayForward();
        }
        var text = GlobalData.g_TutorialTextTemplateMgr.GetTemplate(wPhase);
        SharedText.Set(m_pUILabelTutorial, m_pMyChar, text is null ? "" : Core.Tables.LanguageColumns.Pick(text.m_szDesc, SharedText.LanguageOf(m_pMyChar)));
        if (m_pUITweenPositionArrow is not null) m_pUITweenPositionArrow.Enabled = true;
        if (m_pUISpriteNPC is not null) m_pUISpriteNPC.SpriteName = text is { m_wNpc: not 0 } ? NpcPictureOther : NpcPicture;
        WriteTapPrompt(wPhase);
    }

    // The prompt under the text; the closing reward, the smelting arrow and the hook offer bring their own panels.
    private void WriteTapPrompt(ushort text)
    {
        if (text == GuideClosingText)
        {
            Show(m_pTutorialEnd, true);
            SetText(m_pUILabelTouch, "");
            SetText(m_pUILabelTutorialEndCoin, GuideClosingCoins);
        }
        else if (m_pLevelUp is { ActiveSelf: true }) SetText(m_pUILabelTouch, "");
        else SharedText.SetUi(m_pUILabelTouch, m_pMyChar, TextTapToContinue);
        if (text == GuideSmeltingText)
        {
            SetText(m_pUILabelTouch, "");
            Show(m_pNewArrow, true);
        }
        else if (text == GuideNoHooksText)
        {
            Show(m_pHook_Ads, true);
            SharedText.SetUi(Label("HookShop_Label"), m_pMyChar, TextHookShop);
        }
    }

    // A level gained: the panel with the level's coin reward, the game running on, and the fanfare.
    private void OpenLevelUpPanel()
    {
        Show(m_pLevelUp, true);
        SetText(m_pUILabelLevelUpCoin, (m_pMyChar?.GetLevelUpTemplate()?.m_dwMoney ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Time.TimeScale = 1f;
        PlaySound(SoundFirework);
        PlaySound(SoundLevelUp);
        StartFanfare();
    }

    // Every fish of the spot's book caught: the book's coins, the game running on, and the fanfare.
    private void OpenBookRewardPanel()
    {
        Show(m_pBookReward, true);
        SetText(m_pUILabelBookRewardCoin, (GlobalData.g_MapTemplateMgr.GetTemplate(m_wMapID)?.m_dwReward ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Time.TimeScale = 1f;
        PlaySound(SoundFirework);
        StartFanfare();
    }

    // The firework sound again every 2 s (callback 1300 schedules itself) until its scheduled object is destroyed.
    private void StartFanfare()
    {
        if (GameObject.Find(GuideFanfareName) is { } running) Destroy(running);
        GlobalData.CreateTimeSchedule(CallFirework, null, OnCallBackResult, FanfareEvery, GuideFanfareName);
    }

    // The panel goes: the fight's sounds play on where the menu left them, the game runs again, no step is open.
    private void CloseGuidePanel()
    {
        if (m_pTutorial is { ActiveSelf: true } && !MenuShown) ResumeSceneSounds(resumeOwn: m_nPhase == PhaseFight);
        Time.TimeScale = 1f;
        Show(m_pTutorial, false);
        Show(m_pLevelUp, false);
        Show(m_pNewArrow, false);
        uiBaseOffBlur();
        if (m_pTweenScaleTutorial is not null)
        {
            m_pTweenScaleTutorial.ResetToBeginning();
            m_pTweenScaleTutorial.Enabled = false;
        }
        m_wTutorialPhase = 0;
    }
}
