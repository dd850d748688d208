/*
 * Fills the fields through which the screen's other code shows, hides and rewrites its catch
 * widgets. BindCatchPhaseWidgets has to run before a cast reads them: until then the single
 * references are null, the reel blur array is empty and the mark array holds four nulls. Lookups
 * that miss leave null behind, so users of these fields must accept null, as the casting code
 * does. Some fields are taken from others bound just before them, which fixes the order of those
 * steps.
 */
using Engine.Core;
using Engine.UI.Tweens;
using Engine.UI.Widgets;

namespace Game.Fishing;

// The widgets that the catch's phases drive beyond the reel and the meter: the tension gauge and strike needle,
// the fish icon, the event marks, the landing panel's length, and the hub buttons that a cast hides. Each is
// bound by its name in the screen's layout; a layout without one simply goes without it.
public sealed partial class FightingUI
{
    public GameObject? m_pUISpriteReelArrow, m_pTensionGauge, m_pLandingUI;
    public UILabel? m_pUILabelLow, m_pUILabelHigh;
    /// <summary>
    /// Holds at most two entries and may hold fewer, so go by its length rather than assume a pair.
    /// </summary>
    public GameObject?[] m_pReelSpinBlur = [];
    public GameObject? m_pStrikingDummy, m_pStrikeLight, m_pStrikeStartArrow, m_pStrikeEndArrow, m_pStrikeBuff, m_pStrike;
    public UILabel? m_pUILabelStrikeBuff;
    public GameObject? m_pFishIcon, m_pStrikeFishIconBackImg, m_pDanger, m_pDangerEffect;
    public TweenScale? m_pStrikeFishIconScale;
    public UISprite? m_pUISpriteFishIcon, m_pUISpriteHP;
    public UISpriteAnimation? m_pFishIconAnimation;
    public UILabel? m_pUILabelDistance, m_pUILabelDamage, m_pUILabelLength;
    public TweenAlpha? m_pTweenAlphaCatch;
    public GameObject? m_pChallengeTime, m_pHookEvent, m_pHookChallenge, m_pHookBoss, m_pHookSpecial;
    public GameObject? m_pEventMark, m_pEventMarkChallenge, m_pEventMarkBoss, m_pEventMarkSpecial, m_pMapName;
    public UILabel? m_pUILabelMapName, m_pUILabelChallengeCount, m_pUILabelChallengeCoin, m_pUILabelChallengeHook;
    /// <summary>
    /// The position is the meaning: 0 new fish, 1 new record, 2 boss, 3 secret. MarkSpecialOrBoss
    /// reuses slot 2 for a special fish by swapping its sprite and tint.
    /// </summary>
    public GameObject?[] m_pMark = new GameObject?[4];
    public TweenScale? m_pTweenScaleMarkBoss;
    public GameObject? m_pChallenge, m_pFailFish, m_pStrikeBuffLightObject;
    public GameObject? m_pButtonMenuIcon, m_pMyInfoBtn, m_pSmeltingButton, m_pFishBookBtn, m_pRewardButton, m_pShopButton;
    public GameObject? m_pAquaButton, m_pPauseButton, m_pmapSelectBtn, m_pQuestUI, m_pQuestBtn;
    public GameObject? m_pSecretStageTime, m_pLeftArrow, m_pRightArrow, m_pScreenShotLogo, m_pRandomMcion;
    public TweenPosition? m_pTweenPositionTopUI;
    public List<GameObject> m_plistStrikeBuffLight = new();

    private void BindCatchPhaseWidgets()
    {
        m_pUISpriteReelArrow = FindWidget("Sprite_ReelArrow");
        m_pTensionGauge = FindWidget("TensionGauge");
        m_pUILabelLow = Label("Label_Low");
        m_pUILabelHigh = Label("Label_High");
        m_pLandingUI = FindWidget("LandingUI");
        // Takes the first two children in hierarchy order: three children give two entries, one
        // child gives one. The array is a snapshot, so children added later are not in it; without
        // the parent widget the field keeps its earlier value.
        if (FindWidget("Sprite_ReelSpin") is { } spin)
            m_pReelSpinBlur = spin.Transform.Children.Select(c => (GameObject?)c.GameObject).Take(2).ToArray();
        m_pStrikingDummy = FindWidget("Arc_Strike");
        m_pStrikeLight = FindWidget("Sprite_StrikeLight");
        m_pStrikeStartArrow = FindWidget("Sprite_StrikeStartArrow");
        m_pStrikeEndArrow = FindWidget("Arc_StrikeEndArrow");
        m_pStrikeBuff = FindWidget("Strike_Buff");
        m_pUILabelStrikeBuff = Label("Label_StrikeBuff");
        m_pStrike = FindWidget("Strike");
        m_pFishIcon = FindWidget("FishIcon");
        m_pStrikeFishIconScale = m_pFishIcon?.GetComponent<TweenScale>();
        m_pStrikeFishIconBackImg = FindWidget("Strike_back_img01");
        m_pUISpriteFishIcon = FindWidget("Sprite_FishIcon")?.GetComponent<UISprite>();
        // The animation is looked up on the sprite's own object, so the sprite must be bound
        // first; if either is absent, no frames are prepared.
        m_pFishIconAnimation = m_pUISpriteFishIcon?.GameObject.GetComponent<UISpriteAnimation>();
        m_pFishIconAnimation?.PrepareFrames(FishIconLooks);
        m_pUISpriteHP = FindWidget("Sprite_HP")?.GetComponent<UISprite>();
        m_pUILabelDamage = Label("Label_Damage");
        m_pUILabelDistance = Label("Label_Distance");
        m_pDanger = FindWidget("Label_Danger");
        m_pDangerEffect = FindWidget("Danger_img");
        m_pUILabelLength = Label("Label_Length");
        m_pTweenAlphaCatch = FindWidget("Sprite_CatchAlpha")?.GetComponent<TweenAlpha>();
        m_pChallengeTime = FindWidget("Sprite_ChallengeTime");
        m_pUILabelChallengeCount = Label("Label_ChallengeCount");
        m_pUILabelChallengeCoin = Label("Label_Challenge_coin");
        m_pUILabelChallengeHook = Label("Label_Challenge_hook");
        // ShowEventMarks pairs these three frames with the three event marks below: rarity 4 shows
        // challenge, 5 shows boss, and any other rarity shows special if the fish is flagged so. A
        // flagged fish of rarity 5 therefore shows boss only, and the secret stage shows none.
        m_pHookEvent = FindWidget("Hook_Event");
        m_pHookChallenge = FindWidget("Label_Challenge");
        m_pHookBoss = FindWidget("Label_Boss");
        m_pHookSpecial = FindWidget("Label_Special");
        m_pEventMark = FindWidget("EventMark");
        m_pEventMarkChallenge = FindWidget("EventMark_Sprite_Challenge");
        m_pEventMarkBoss = FindWidget("EventMark_Sprite_Boss");
        m_pEventMarkSpecial = FindWidget("EventMark_Sprite_Special");
        m_pMapName = FindWidget("Label_MapName");
        m_pUILabelMapName = m_pMapName?.GetComponent<UILabel>();
        // Replaces the whole array but keeps four slots even when widgets are missing, so a
        // missing one leaves a null entry and does not shift the others.
        m_pMark = [FindWidget("Sprite_NewFish"), FindWidget("Sprite_NewRecord"), FindWidget("Sprite_Boss"), FindWidget("Sprite_Secret")];
        // Comes from slot 2, so it must follow the array. ChooseFish stops this tween and sets its
        // scale to zero on each cast that is not a retry.
        m_pTweenScaleMarkBoss = m_pMark[2]?.GetComponent<TweenScale>();
        m_pChallenge = FindWidget("Sprite_Challenge");
        m_pFailFish = FindWidget("FailFish");
        m_pButtonMenuIcon = FindWidget("Pause_btn");
        // Both fields refer to one button, so hiding it through either hides it for both.
        m_pPauseButton = m_pButtonMenuIcon;
        m_pMyInfoBtn = FindWidget("My_info_btn");
        m_pSmeltingButton = FindWidget("Smelting_Btn");
        m_pFishBookBtn = FindWidget("Fish_Book_btn");
        m_pRewardButton = FindWidget("reward_btn");
        m_pShopButton = FindWidget("Shop_btn");
        m_pAquaButton = FindWidget("Aqua_btn");
        m_pmapSelectBtn = FindWidget("map_select");
        m_pQuestUI = FindWidget("Quest_UILabel");
        m_pQuestBtn = FindWidget("Quest_btn");
        m_pSecretStageTime = FindWidget("Secret_stage_time");
        m_pLeftArrow = FindWidget("LeftArrow");
        m_pRightArrow = FindWidget("RightArrow");
        m_pScreenShotLogo = FindWidget("ScreenShotLogo");
        m_pRandomMcion = FindWidget("Button_RandomAds");
        m_pTweenPositionTopUI = FindWidget("LCLP")?.GetComponent<TweenPosition>();
        // Records where the layout puts the top bar, so this must run before anything slides it;
        // binding again in mid-slide would store the shifted position as the rest.
        if (m_pTweenPositionTopUI is not null) m_vTopBarRest = m_pTweenPositionTopUI.Transform.LocalPosition;
        // Loaded as a resource, not found in the layout, and left null if the load yields nothing.
        m_pStrikeBuffLightObject = Engine.Assets.Resources.TryLoad<GameObject>("Prefabs/Sprite_StrikeBuffLight");
    }

    /// <summary>
    /// Does nothing for a missing widget; the value is passed on unclamped.
    /// </summary>
    private static void SetAlpha(UIWidget? widget, float alpha)
    {
        if (widget is not null) widget.Alpha = alpha;
    }
}
