/*
 * Gathers the widget references that the fight, landing and lost-fish steps use, so they read
 * fields instead of searching the layout each time. BindFightPanels fills them in one pass: it
 * finds widgets by name, takes their label, tween or grid components, and records the local
 * positions that count as rest places. It reads m_pTensionUI, m_pMark and m_pChallenge without
 * looking them up, so those must be set before the first call. A missing widget leaves null and a
 * missing position becomes zero, so code using these fields has to allow for both.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.Tweens;
using Engine.UI.Widgets;

namespace Game.Fishing;

// The widgets of the fight's panels, the landing result and the lost fish, bound by name once, the first time
// one of them is needed. A layout without one of them goes without it.
public sealed partial class FightingUI
{
    public GameObject? m_pStrikingPoint;
    public UILabel? m_pUILabelStrike;
    public UILabel? m_pUILabelFishName, m_pUILabelRankingPoint, m_pUILabelExpValue, m_pUILabelCoinValue;
    public TweenScale? m_pTweenScaleMarkNew, m_pTweenScaleMarkNewRecord, m_pTweenScaleMarkSecret, m_pTweenScaleChallenge;
    public GameObject?[] m_pStar = new GameObject?[5];
    /// <summary>The outcome buttons in the order release, sell, share, add, and their pop-in tweens.</summary>
    public GameObject?[] m_pOutcomeButtons = new GameObject?[4];
    public TweenScale?[] m_pTweenScaleButton = new TweenScale?[4];
    public GameObject? m_pAquaButton_AddFull;
    public TweenPosition? m_pTweenPositionBox, m_pTweenPositionName, m_pTweenPositionReward;
    public GameObject? m_pReward, m_pContinuity_reward, m_pDropItem;
    public GameObject?[] m_pRewardBar = new GameObject?[6];
    public GameObject? m_pFailFishPos;
    public UILabel? m_pFailFishName, m_pFailFishLength, m_pFailFishLengthUSAUnit;
    public GameObject?[] m_pFailStar = new GameObject?[5];
    public UIGrid? m_pUIFailStarGrid;
    /// <summary>
    /// Local positions as they stand when the panels are bound; a panel already moved by then would
    /// have its moved position kept as its rest.
    /// </summary>
    private Vector3 m_vTensionRest, m_vStarRow, m_vFailFishRest;
    /// <summary>Where the layout puts the new-fish, new-record and boss marks: the places shown marks pack into.</summary>
    private Vector3[] m_vMarkPlaces = [];
    /// <summary>
    /// Raised before the lookups and not lowered by them, so a widget absent at the first call
    /// stays null on later calls.
    /// </summary>
    private bool _resultWidgetsBound;

    private GameObject? m_pReleaseButton => m_pOutcomeButtons[0];

    private void BindFightPanels()
    {
        if (_resultWidgetsBound) return;
        _resultWidgetsBound = true;
        m_pTweenPosTension = m_pTensionUI?.GetComponent<TweenPosition>();
        m_vTensionRest = m_pTensionUI?.Transform.LocalPosition ?? Vector3.Zero;
        // The working position starts out equal to the rest position.
        m_vTensionPos = m_vTensionRest;
        m_pStrikingPoint = FindWidget("Sprite_StrikingPoint");
        m_pUILabelStrike = FindWidget("Label_Strike")?.GetComponent<UILabel>();
        m_pUILabelFishName = FindWidget("Label_FishName")?.GetComponent<UILabel>();
        m_pUILabelRankingPoint = FindWidget("Label_RankingPoint")?.GetComponent<UILabel>();
        m_pUILabelExpValue = FindWidget("Label_ExpValue")?.GetComponent<UILabel>();
        m_pUILabelCoinValue = FindWidget("Label_CoinValue")?.GetComponent<UILabel>();
        m_pTweenScaleMarkNew = m_pMark[0]?.GetComponent<TweenScale>();
        m_pTweenScaleMarkNewRecord = m_pMark[1]?.GetComponent<TweenScale>();
        // Reading index 3 means m_pMark needs at least four entries; entry 2 gets a place below
        // but no tween here.
        m_pTweenScaleMarkSecret = m_pMark[3]?.GetComponent<TweenScale>();
        m_pTweenScaleChallenge = m_pChallenge?.GetComponent<TweenScale>();
        for (var i = 0; i < m_pStar.Length; i++) m_pStar[i] = FindWidget(FightingWidgets.LandingStars[i]);
        // The middle star stands on the row's centre.
        m_vStarRow = m_pStar[2]?.Transform.LocalPosition ?? Vector3.Zero;
        // A missing mark still takes a slot, as zero, so place i keeps belonging to mark i; index
        // 3 gets no place.
        m_vMarkPlaces = m_pMark.Take(3).Select(m => m?.Transform.LocalPosition ?? Vector3.Zero).ToArray();
        for (var i = 0; i < m_pOutcomeButtons.Length; i++)
        {
            // The order of the names fixes each slot's meaning: slot 0 has to be the release
            // button, because m_pReleaseButton reads it.
            m_pOutcomeButtons[i] = FindWidget(FightingWidgets.LandingChoices[i]);
            m_pTweenScaleButton[i] = m_pOutcomeButtons[i]?.GetComponent<TweenScale>();
        }
        m_pAquaButton_AddFull = FindWidget("Sprite_addFull");
        m_pTweenPositionBox = FindWidget("Box")?.GetComponent<TweenPosition>();
        m_pTweenPositionName = FindWidget("Name")?.GetComponent<TweenPosition>();
        m_pReward = FindWidget("Reward");
        m_pTweenPositionReward = m_pReward?.GetComponent<TweenPosition>();
        m_pContinuity_reward = FindWidget("continuity_reward");
        for (var i = 0; i < m_pRewardBar.Length; i++) m_pRewardBar[i] = FindWidget(FightingWidgets.StreakBars[i]);
        m_pDropItem = FindWidget("Drop_item");
        m_pFailFishPos = FindWidget("FailFishPos");
        m_vFailFishRest = m_pFailFishPos?.Transform.LocalPosition ?? Vector3.Zero;
        m_pFailFishName = FindWidget("Label_FailFishName")?.GetComponent<UILabel>();
        m_pFailFishLength = FindWidget("Label_FailFishLength")?.GetComponent<UILabel>();
        m_pFailFishLengthUSAUnit = FindWidget("Label_cm")?.GetComponent<UILabel>();
        // The loop runs to the array's length, so the name table needs at least five entries or
        // the index throws.
        for (var i = 0; i < m_pFailStar.Length; i++) m_pFailStar[i] = FindWidget(FightingWidgets.FailedStars[i]);
        m_pUIFailStarGrid = FindWidget("Grid")?.GetComponent<UIGrid>();
    }
}
