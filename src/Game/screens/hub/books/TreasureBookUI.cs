using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub;

/// <summary>
/// The treasure book ("Treasure_Book"): the 48 treasures in four groups of twelve, each with its level of five;
/// a tap on a treasure opens its purchase popup, where coins buy an unfound treasure or raise a found one. Each
/// group's buff (power, reel speed, strike damage, line distance) grows when all twelve are found, all at level 3
/// and all at level 5.
/// </summary>
public sealed partial class TreasureBookUI : UIBase
{
    public const ushort TitleText = 119;
    public const ushort RewardTitleText = 132;
    public const ushort OkText = 44;
    public const ushort CancelText = 45;
    public const ushort UnfoundText = 138;
    public const ushort RaiseText = 139;
    public const ushort NoMoneyMessage = 3;
    public const ushort HelpMessage = 54;
    public const ushort RewardRuleMessage = 84;
    public const ushort SoundButton = 4;
    public const ushort SoundClose = 6;
    public const string UnfoundPicture = "IM_nothing";
    public const string UnknownName = "?";

    public ushort m_wTreasureID;
    public int SelectTreasureId;
    public int startNum;
    public int EndNum;
    public int temp;
    public bool m_flagPopup;
    public GameObject? m_pGlobalPopup;
    public ItemTemplate? m_pItemTemplate;
    public readonly string[] m_TreasureIndex = new string[TreasureRules.GroupCount];

    public UICellList? m_pGrid;
    public UILabel? m_pUILabelGroupName;
    public GameObject? m_pPurchasePopup;
    public GameObject? m_pNoMoneyPopup;
    public GameObject? m_pBuyButton;
    public GameObject? m_pInfoImg;
    public readonly GameObject?[] m_pIconOn = new GameObject?[3];
    public readonly GameObject?[] m_pIconOff = new GameObject?[3];

    // A touch that opened a message popup must not close it in the same frame.
    private int _openedFrame = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        BookAtlas.Install();
        // The buff icons are the shop's pictures of the same buffs.
        Economy.Shop.Art.ShopAtlas.Install();
        RegisterStartCallBack(1);
        var p = m_pMyChar!;
        p.m_pUI = this;
        m_wTreasureID = 0;
        SelectTreasureId = 0;

        m_pGrid = GetUIGameObject(TreasureBookWidgets.Grid)?.GetComponent<UICellList>();
        m_pUILabelGroupName = Label(TreasureBookWidgets.GroupName);
        m_pPurchasePopup = GetUIGameObject(TreasureBookWidgets.PurchasePopup);
        m_pNoMoneyPopup = GetUIGameObject(TreasureBookWidgets.NoMoneyPopup);
        m_pBuyButton = GetUIGameObject(TreasureBookWidgets.BuyButton);
        m_pInfoImg = GetUIGameObject(TreasureBookWidgets.InfoImage);
        for (var i = 0; i < 3; i++)
        {
            m_pIconOn[i] = GetUIGameObject(TreasureBookWidgets.Icon(i + 1, true));
            m_pIconOff[i] = GetUIGameObject(TreasureBookWidgets.Icon(i + 1, false));
        }
        for (var g = 0; g < TreasureRules.GroupCount; g++) m_TreasureIndex[g] = SharedText.Ui(p, TreasureRules.m_TreasureNameIndex[g]);
        ShowGroupName();
        SharedText.SetUi(Label(TreasureBookWidgets.Title), p, TitleText);
        SharedText.SetUi(Label(TreasureBookWidgets.RewardTitle), p, RewardTitleText);
        SharedText.SetUi(Label(TreasureBookWidgets.NoMoneyOkLabel), p, OkText);
        SharedText.SetUi(Label(TreasureBookWidgets.NoMoneyCancelLabel), p, CancelText);
        foreach (var hidden in new[] { m_pNoMoneyPopup, m_pPurchasePopup, m_pIconOn[0], m_pIconOn[1], m_pIconOn[2], m_pInfoImg, GetUIGameObject(TreasureBookWidgets.Blur) })
            hidden?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        PlatformStandIns.Store.NewAnalyticsLogScreen("TreasureBookUI");
        RequestBanner(false);
        SetGrid(0);
        OnOffBuff(0);
        SetBuffIcon(0);
    }

    private UILabel? Label(string name) => GetUIGameObject(name)?.GetComponent<UILabel>();

    private void ShowGroupName() => SharedText.Set(m_pUILabelGroupName, m_pMyChar, m_TreasureIndex[m_wTreasureID]);

    private static void RequestBanner(bool enable) => PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, enable);

    /// <summary>The levels of a group's twelve treasures.</summary>
    private ushort[] GroupLevels(int group)
    {
        var p = m_pMyChar!;
        var levels = new ushort[TreasureRules.PerGroup];
        for (var i = 0; i < levels.Length; i++)
        {
            var index = group * TreasureRules.PerGroup + i;
            levels[i] = index < p.m_wTreasureCount.Length ? p.m_wTreasureCount[index] : (ushort)0;
        }
        return levels;
    }

    /// <summary>Fills the grid with the twelve treasures of a group, the scroll back at its start.</summary>
    public void SetGrid(ushort _wTreasureID)
    {
        if (m_pGrid == null) return;
        if (m_pGrid.Transform.Parent?.GameObject.GetComponent<UIScrollView>() is { } scroll)
        {
            scroll.Panel.ClipOffset = System.Numerics.Vector2.Zero;
            scroll.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        m_pGrid.ClearData();
        var rows = GlobalData.g_ItemTemplateMgr.GetList(ItemTemplateMgr.TreasureClass);
        startNum = TreasureRules.PerGroup * _wTreasureID + 1;
        EndNum = TreasureRules.PerGroup * _wTreasureID + TreasureRules.PerGroup + 1;
        for (var position = startNum; position < EndNum && position < rows.Count; position++)
            m_pGrid.AddData(new TreasureBookCellData { m_pItemTemplate = rows[position] });
        m_pGrid.Refresh();
    }

    /// <summary>The group's buff sprite on all six icons, its name and its value at the stored buff level.</summary>
    public void SetBuffIcon(ushort _wTreasureID)
    {
        var p = m_pMyChar!;
        var (icon, nameText) = TreasureRules.Buffs[_wTreasureID];
        for (var i = 0; i < 3; i++)
            foreach (var go in new[] { m_pIconOn[i], m_pIconOff[i] })
                if (go?.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = icon;
        SharedText.Set(Label(TreasureBookWidgets.BuffValue), p,
            TreasureRules.ValueText(_wTreasureID, p.m_wTreasureBuff[_wTreasureID], p.m_flagUSAUnit));
        SharedText.SetUi(Label(TreasureBookWidgets.BuffLabel), p, nameText);
    }

    /// <summary>
    /// Raises the group's stored buff level to what its treasures give (never lowers it), saves it, and shows which
    /// of the three steps the treasures have reached.
    /// </summary>
    public void OnOffBuff(ushort _wTreasureID)
    {
        var p = m_pMyChar!;
        var levels = GroupLevels(_wTreasureID);
        startNum = _wTreasureID * TreasureRules.PerGroup;
        EndNum = startNum + TreasureRules.PerGroup;
        var reached = TreasureRules.BuffLevel(levels) ?? 0;
        temp = reached;
        p.m_wTreasureBuff[_wTreasureID] = TreasureRules.Raised(p.m_wTreasureBuff[_wTreasureID], levels);
        p.SaveTreasureBuff(_wTreasureID);
        for (var i = 0; i < 3; i++)
        {
            m_pIconOn[i]?.SetActive(reached >= i + 1);
            m_pIconOff[i]?.SetActive(reached < i + 1);
        }
        p.SaveTreasureBuff(_wTreasureID);
    }

    /// <summary>Clears the new marks of a group's treasures and works out the book's new mark again.</summary>
    public void SetNewMark(ushort _wTreasureID)
    {
        var p = m_pMyChar!;
        for (var i = 0; i < TreasureRules.PerGroup; i++)
        {
            var index = _wTreasureID * TreasureRules.PerGroup + i;
            if (index >= p.m_wTreasureFirstGet.Length) break;
            p.m_wTreasureFirstGet[index] = false;
            p.SaveTreasureFirstGet(index);
        }
        p.TreasureNew();
    }

    private void SwitchGroup(bool next)
    {
        SetNewMark(m_wTreasureID);
        m_wTreasureID = next
            ? (ushort)((m_wTreasureID + 1) % TreasureRules.GroupCount)
            : (ushort)((m_wTreasureID + TreasureRules.GroupCount - 1) % TreasureRules.GroupCount);
        ShowGroupName();
        SetGrid(m_wTreasureID);
        OnOffBuff(m_wTreasureID);
        SetBuffIcon(m_wTreasureID);
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        switch (pObject.Name)
        {
            case TreasureBookWidgets.RewardTap:
                OnPopup(SharedText.Message(m_pMyChar, RewardRuleMessage), false);
                break;
            case TreasureBookWidgets.ClosePurchase:
                if (Shows(m_pPurchasePopup)) ClosePurchasePopup();
                break;
            case TreasureBookWidgets.BuyButton:
                TreasureBuy();
                break;
            case TreasureBookWidgets.NoMoneyOk:
                ClosePopup();
                m_pMyChar!.m_flagCheckCoin = true;
                GlobalData.OnNextScene(SceneNames.Shop, false, SceneNames.TreasureBook);
                break;
            case TreasureBookWidgets.NoMoneyCancel:
                ClosePopup();
                GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
                break;
            case TreasureBookWidgets.Back:
                Leave();
                break;
            case TreasureBookWidgets.Help:
                OnPopup(SharedText.Message(m_pMyChar, HelpMessage), true);
                break;
            case TreasureBookWidgets.PreviousGroup:
                SwitchGroup(false);
                break;
            case TreasureBookWidgets.NextGroup:
                SwitchGroup(true);
                break;
            default:
                Log.Info("TreasureBookUI: no case for button " + pObject.Name);
                break;
        }
        base.OnUIEventResult(pObject);
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
    }

    /// <summary>Opens the purchase popup of the tapped treasure.</summary>
    public override void OnUITreasureBookEventResult(GameObject pObject)
    {
        var p = m_pMyChar!;
        if (pObject.Transform.Find("Sprite_New") is { } mark && mark.GameObject.ActiveSelf) mark.GameObject.SetActive(false);
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        if (!ushort.TryParse(pObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var itemId) ||
            GlobalData.g_ItemTemplateMgr.GetTemplate(itemId) is not { } item ||
            !TreasureRules.IsTreasure(itemId % TreasureRules.FirstItemId))
        {
            Log.Warning($"treasure book: cell '{pObject.Name}' names no treasure");
            return;
        }
        m_pItemTemplate = item;
        SelectTreasureId = itemId % TreasureRules.FirstItemId;
        var level = p.m_wTreasureCount[SelectTreasureId - 1];
        var price = TreasureRules.Price(SelectTreasureId, level);

        m_pPurchasePopup?.SetActive(true);
        m_pBuyButton?.SetActive(level < TreasureRules.MaxLevel);
        SharedText.Set(Label(TreasureBookWidgets.BuyPrice), p, price.ToString(CultureInfo.InvariantCulture));
        var picture = GetUIGameObject(TreasureBookWidgets.PopupPicture)?.GetComponent<UISprite>();
        if (level != 0)
        {
            SharedText.Set(Label(TreasureBookWidgets.PopupName), p, LanguageColumns.Pick(item.m_szName, SharedText.LanguageOf(p)));
            if (picture != null) picture.SpriteName = item.m_szItemIconPath;
            SharedText.Set(Label(TreasureBookWidgets.BuyDescription), p,
                SharedText.Ui(p, RaiseText) + string.Format(CultureInfo.InvariantCulture, "\n[ {0}/5 ▶ {1}/5 ]", level, level + 1));
        }
        else
        {
            SharedText.Set(Label(TreasureBookWidgets.PopupName), p, UnknownName);
            if (picture != null) picture.SpriteName = UnfoundPicture;
            SharedText.SetUi(Label(TreasureBookWidgets.BuyDescription), p, UnfoundText);
        }
        RequestBanner(true);
    }

    /// <summary>
    /// Buys the next level of the chosen treasure: too few coins open the no-money popup and change nothing. A
    /// treasure at level 5, or no treasure chosen, buys nothing at all (the button is hidden then, but a tap that
    /// reaches here anyway must not give a free level).
    /// </summary>
    public void TreasureBuy()
    {
        var p = m_pMyChar!;
        if (!TreasureRules.IsTreasure(SelectTreasureId))
        {
            Log.Warning($"treasure book: no treasure chosen (id {SelectTreasureId}); nothing bought");
            return;
        }
        var index = SelectTreasureId - 1;
        Log.Info("Treasure Buy ID :" + index);
        var level = p.m_wTreasureCount[index];
        if (level >= TreasureRules.MaxLevel)
        {
            Log.Warning($"treasure book: treasure {SelectTreasureId} is at level {level} already; nothing bought");
            return;
        }
        var price = TreasureRules.Price(SelectTreasureId, level);
        if (p.m_dwMoney < price)
        {
            m_pPurchasePopup?.SetActive(false);
            RequestBanner(false);
            OnNoMoneyPopup("");
            return;
        }
        p.m_dwMoney -= price;
        p.SaveMoney();
        p.m_wTreasureCount[index]++;
        SetGrid(m_wTreasureID);
        OnOffBuff(m_wTreasureID);
        p.SaveTreasureBookCount(index);
        SetBuffIcon(m_wTreasureID);
        SetTopUI();
        m_pPurchasePopup?.SetActive(false);
        RequestBanner(false);
    }

    /// <summary>The no-money popup with message 3; its argument is not used.</summary>
    public void OnNoMoneyPopup(string szMessage)
    {
        SharedText.Set(Label(TreasureBookWidgets.NoMoneyLabel), m_pMyChar, SharedText.Message(m_pMyChar, NoMoneyMessage));
        m_pNoMoneyPopup?.SetActive(true);
        NoMoneyTween()?.PlayForward();
    }

    private UITweener? NoMoneyTween() =>
        m_pNoMoneyPopup?.Transform.Find(TreasureBookWidgets.NoMoneyTween)?.GameObject.GetComponent<UITweener>();

    /// <summary>Hides the no-money popup with its tween rewound.</summary>
    public void ClosePopup()
    {
        m_pNoMoneyPopup?.SetActive(false);
        if (NoMoneyTween() is { } tween)
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    private void ClosePurchasePopup()
    {
        m_pPurchasePopup?.SetActive(false);
        RequestBanner(false);
    }

    /// <summary>A message popup: the plain kind with its caption, or the help kind with the explaining picture.</summary>
    public void OnPopup(string szMessage, bool flagMoney, int nFishMoney = 0, bool isFood = false, bool isMCoin = false,
        bool isNeedle = false, bool isXPCapsule = false, bool isCoinCapsule = false, bool isStrikingCapsule = false,
        bool isTreasure = false)
    {
        if (m_pGlobalPopup != null) Destroy(m_pGlobalPopup);
        var caption = flagMoney ? "" : SharedText.Ui(m_pMyChar, BookMessagePopup.TapToContinueText);
        m_pGlobalPopup = BookMessagePopup.Open(this, szMessage, caption, -1000f);
        if (m_pGlobalPopup == null) return;
        if (flagMoney) m_pInfoImg?.SetActive(true);
        m_flagPopup = true;
        _openedFrame = Time.FrameCount;
    }

    /// <summary>Closes the message popup (a touch or the back key).</summary>
    public void CloseMessagePopup()
    {
        m_pInfoImg?.SetActive(false);
        GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
        if (m_pGlobalPopup != null) Destroy(m_pGlobalPopup);
        m_pGlobalPopup = null;
        m_flagPopup = false;
    }

    protected override void Update()
    {
        base.Update();
        if (m_flagPopup && Input.GetMouseButtonDown(0) && Time.FrameCount != _openedFrame) CloseMessagePopup();
    }

    public override void BackButtonInput() => OnBackButton();

    /// <summary>The back key: the topmost of the no-money, purchase and message popups closes, or the book is left.</summary>
    public void OnBackButton()
    {
        if (Shows(m_pNoMoneyPopup)) ClosePopup();
        else if (Shows(m_pPurchasePopup)) ClosePurchasePopup();
        else if (m_flagPopup) CloseMessagePopup();
        else Leave();
    }

    /// <summary>
    /// Leaves the book the way the other hub screens do: an empty target goes to the profile's fallback scene.
    /// </summary>
    private void Leave()
    {
        SetNewMark(m_wTreasureID);
        GlobalData.OnNextScene("", false, "");
        GlobalData.g_IsOnMenu = true;
    }

    private static bool Shows(GameObject? go) => go is { ActiveSelf: true };
}
