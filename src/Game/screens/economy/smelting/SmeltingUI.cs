using System.Globalization;
using Engine.Core;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Screens.Economy.Shop.Art;
using Game.Screens.Economy.Smelting.Art;

namespace Game.Screens.Economy.Smelting;

/// <summary>
/// The smelting workshop (scene "Smelting"): the four equipped items (rod, reel, lure, line) as panels with their
/// picture, level and three option texts. A panel's smelting button opens the option popup of that kind, with each
/// option's value and whole range, a lock button per option, the price and the smelting button, which asks before
/// the unlocked options are re-rolled (<see cref="OptionSmelting"/>). Short coins lead to the shop's coin page.
/// <para>
/// Split by concern: SmeltingUI.Panels.cs (panel and popup texts), SmeltingUI.Locks.cs (lock buttons and popup),
/// SmeltingUI.Smelt.cs (the re-roll and its slide effects), SmeltingUI.Buttons.cs (button table and back key).
/// </para>
/// </summary>
public sealed partial class SmeltingUI : UIBase
{
    public const int Kinds = 4;
    public const int Slots = OptionSmelting.Slots;

    // Interface texts set at creation.
    private static readonly (string Widget, ushort Text)[] FixedTexts =
    [
        (SmeltingWidgets.SmeltingInfo, 198), (SmeltingWidgets.PanelInfo(1), 24), (SmeltingWidgets.PanelInfo(2), 25),
        (SmeltingWidgets.PanelInfo(3), 26), (SmeltingWidgets.PanelInfo(4), 27), (SmeltingWidgets.Title, 180),
        (SmeltingWidgets.PanelSmeltLabels[0], 181), (SmeltingWidgets.PanelSmeltLabels[1], 181),
        (SmeltingWidgets.PanelSmeltLabels[2], 181), (SmeltingWidgets.PanelSmeltLabels[3], 181),
        (SmeltingWidgets.HelpOkLabel, 44), (SmeltingWidgets.OptionTitle, 183), (SmeltingWidgets.SmeltLabel, 181),
        (SmeltingWidgets.CancelLabel, 45), (SmeltingWidgets.LockTitle, 185), (SmeltingWidgets.LockInfo, 186),
        (SmeltingWidgets.LockCancelLabel, 45), (SmeltingWidgets.LockOkLabel, 185),
        (SmeltingWidgets.NoMoneyCancelLabel, 45), (SmeltingWidgets.NoMoneyOkLabel, 44),
        (SmeltingWidgets.SelectText, 193), (SmeltingWidgets.SelectCancelLabel, 45), (SmeltingWidgets.SelectOkLabel, 44),
    ];

    public const ushort TextPrice = 184;
    public const ushort TextLockPrice = 187;
    public const ushort MessageNoMoney = 3;
    public const ushort MessageHelp = 86;

    /// <summary>The selected kind: 1 rod, 2 reel, 3 lure, 4 line; other values select nothing.</summary>
    public int m_pType;

    /// <summary>The option slot 1-3 whose lock popup is open.</summary>
    public int m_pLockSlot;

    /// <summary>Locked slots of the selected kind, recounted from the profile whenever a kind opens.</summary>
    public int m_pLockCount;

    /// <summary>The colour code of the last tier drawn.</summary>
    public string m_pColorCode = "";

    /// <summary>The panel levels, rod to line, worked out at creation: equipment does not change here.</summary>
    public readonly int[] m_pLevel = new int[Kinds];

    public GameObject? m_pOptionPopup;
    public GameObject? m_pLockPopup;
    public GameObject? m_pSelectPopup;
    public GameObject? m_pNoMoneyPopup;
    public GameObject? m_pHelpPopup;
    public GameObject? m_pWaiting;
    public GameObject? m_pSmeltingInfo;
    public GameObject? m_pLockPriceObject;
    public UILabel? m_pItemPrice;
    public UISprite? m_pItemImg;
    public UILabel? m_pItemLevel;
    public readonly UISprite?[] m_pSlotImg = new UISprite?[Kinds];
    public readonly UILabel?[] m_pSlotLevel = new UILabel?[Kinds];
    public readonly UILabel?[,] m_pSlotOption = new UILabel?[Kinds, Slots];
    public readonly UILabel?[] m_pOptionInfo = new UILabel?[Slots];
    public readonly GameObject?[] m_pOptionLock = new GameObject?[Slots];
    public readonly UILabel?[] m_pOptionLockLabel = new UILabel?[Slots];
    public readonly GameObject?[] m_pOptionLockIcon = new GameObject?[Slots];
    public readonly GameObject?[] m_pOptionEffect = new GameObject?[Slots];

    private ISmeltingDraws _draws = new GameSmeltingDraws();
    private OptionSmelting? _rules;

    /// <summary>Where smelting draws its kinds, tiers and values; tests script it.</summary>
    public ISmeltingDraws Draws
    {
        get => _draws;
        set
        {
            _draws = value;
            _rules = null;
        }
    }

    /// <summary>The smelting rules over the player's profile.</summary>
    public OptionSmelting Rules => _rules ??= new OptionSmelting(m_pMyChar!, GlobalData.g_SmeltingTemplateMgr, _draws);

    protected override void OnCreate()
    {
        base.OnCreate();
        SmeltingAtlas.Install();
        ShopAtlas.Install();
        RegisterStartCallBack(1);
        var p = m_pMyChar!;
        p.m_pUI = this;
        m_pLockCount = 0;

        FindWidgets();
        foreach (var (widget, id) in FixedTexts) SetUi(widget, id);
        foreach (var label in m_pSlotOption) SetUi(label, OptionText.NoOption);
        foreach (var label in m_pOptionInfo) SetUi(label, OptionText.NoOption);
        SetLabel(SmeltingWidgets.HelpText, SharedText.Message(p, MessageHelp));
        SetLabel(SmeltingWidgets.NoMoneyText, SharedText.Message(p, MessageNoMoney));
        ShowPrice((uint)ePrice.SmeltingPrice);
        foreach (var label in m_pOptionLockLabel) SetUi(label, TextLock);
        SetLabel(SmeltingWidgets.LockPrice, UIText(TextLockPrice) + " : " + Number((uint)ePrice.LockPrice) + " C");

        foreach (var hidden in new[]
                 {
                     m_pHelpPopup, m_pOptionPopup, m_pLockPopup, m_pNoMoneyPopup, m_pSelectPopup, m_pWaiting,
                     m_pSmeltingInfo,
                 })
            hidden?.SetActive(false);
        foreach (var effect in m_pOptionEffect) effect?.SetActive(false);

        for (var kind = 1; kind <= Kinds; kind++) m_pLevel[kind - 1] = Rules.Rank(kind);
        SetSlot();
    }

    /// <summary>The start step: the base's, then the option texts of the four panels.</summary>
    protected override void Start()
    {
        base.Start();
        SetSlotOptionLabel();
    }

    private void FindWidgets()
    {
        m_pOptionPopup = GetUIGameObject(SmeltingWidgets.OptionPopup);
        m_pLockPopup = GetUIGameObject(SmeltingWidgets.LockPopup);
        m_pSelectPopup = GetUIGameObject(SmeltingWidgets.SelectPopup);
        m_pNoMoneyPopup = GetUIGameObject(SmeltingWidgets.NoMoneyPopup);
        m_pHelpPopup = GetUIGameObject(SmeltingWidgets.HelpPopup);
        m_pWaiting = GetUIGameObject(SmeltingWidgets.Waiting);
        m_pSmeltingInfo = GetUIGameObject(SmeltingWidgets.SmeltingInfo);
        m_pLockPriceObject = GetUIGameObject(SmeltingWidgets.LockPrice);
        m_pItemPrice = Label(SmeltingWidgets.ItemPrice);
        m_pItemImg = GetUIGameObject(SmeltingWidgets.ItemImage)?.GetComponent<UISprite>();
        m_pItemLevel = Label(SmeltingWidgets.ItemLevel);
        for (var kind = 1; kind <= Kinds; kind++)
        {
            m_pSlotImg[kind - 1] = GetUIGameObject(SmeltingWidgets.PanelImage(kind))?.GetComponent<UISprite>();
            m_pSlotLevel[kind - 1] = Label(SmeltingWidgets.PanelLevel(kind));
            for (var slot = 1; slot <= Slots; slot++)
                m_pSlotOption[kind - 1, slot - 1] = Label(SmeltingWidgets.PanelOption(kind, slot));
        }
        for (var slot = 1; slot <= Slots; slot++)
        {
            m_pOptionInfo[slot - 1] = Label(SmeltingWidgets.OptionInfo(slot));
            m_pOptionLock[slot - 1] = GetUIGameObject(SmeltingWidgets.OptionLock(slot));
            m_pOptionLockLabel[slot - 1] = Label(SmeltingWidgets.OptionLockLabel(slot));
            m_pOptionLockIcon[slot - 1] = GetUIGameObject(SmeltingWidgets.OptionLockIcon(slot));
            m_pOptionEffect[slot - 1] = GetUIGameObject(SmeltingWidgets.OptionEffect(slot));
        }
    }

    /// <summary>Every id goes on to the base unchanged; the first-frame call (id 1) does nothing more.</summary>
    public override void OnCallBackResult(int nValue, object? pObject) => base.OnCallBackResult(nValue, pObject);

    private void ShowPrice(uint price) =>
        SharedText.Set(m_pItemPrice, m_pMyChar, string.Format(CultureInfo.InvariantCulture, UIText(TextPrice), price));

    private UILabel? Label(string widget) => GetUIGameObject(widget)?.GetComponent<UILabel>();

    private string UIText(ushort id) => SharedText.Ui(m_pMyChar, id);

    private void SetUi(string widget, ushort id) => SetUi(Label(widget), id);

    private void SetUi(UILabel? label, ushort id) => SharedText.SetUi(label, m_pMyChar, id);

    private void SetLabel(string widget, string text) => SharedText.Set(Label(widget), m_pMyChar, text);

    private static string Number(uint n) => n.ToString(CultureInfo.InvariantCulture);

    private static bool Shows(GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>Shows a popup, its card scaling in.</summary>
    private static void Open(GameObject? popup)
    {
        if (popup == null) return;
        popup.SetActive(true);
        if (popup.GetComponentInChildren<TweenScale>(includeInactive: true) is not { } tween) return;
        tween.Play(true);
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
