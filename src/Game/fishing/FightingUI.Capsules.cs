using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Fishing;

// The capsule panel beside the duel icon: an icon, a count and a sparkle per kind (striking time, experience,
// coins). One of each switched-on kind goes with every cast; a tap on a kind opens the capsule popup, which buys ten
// of an empty kind for duel coins or switches a kind on or off.
public sealed partial class FightingUI
{
    public const ushort SelectCapsuleBuy = 500, SelectCapsuleOn = 501, SelectCapsuleOff = 502;
    public const ushort MessageCapsuleBuy = 2, MessageCapsuleOff = 79, MessageCapsuleOn = 80;

    /// <summary>The capsule buttons, by kind in the order of <see cref="CapsuleShelf.Kinds"/>.</summary>
    public static readonly string[] CapsuleButtons = ["stk_buff", "xp_buff", "coin_buff"];

    private static readonly string[] CapsuleIconNames = ["stk_buff_off", "xp_buff_off", "coin_buff_off"];
    private static readonly string[] CapsuleCountNames = ["stk_buff_counter_Label", "xp_buff_counter_Label", "coin_buff_counter_Label"];
    private static readonly string[] CapsuleSparkleNames = ["ui_ef_multi_stk_buff01", "ui_ef_multi_xp_buff01", "ui_ef_multi_coin_buff01"];
    private static readonly string[] CapsuleImages = ["IM_capsule_stk", "IM_capsule_xp", "IM_capsule_coin"];

    public UISprite? m_pSpriteSTKBuff, m_pSpriteXPBuff, m_pSpriteCoinBuff;
    public UILabel? m_pUILabelSTKBuff, m_pUILabelXPBuff, m_pUILabelCoinBuff;
    public GameObject? m_pSTKBuffParticle, m_pXPBuffParticle, m_pCoinBuffParticle;
    public GameObject? m_pMultiIcon;
    public GameObject? m_pBuffSelectPopup, m_pBuffBuyGroup;
    public UILabel? m_pInfoLabel, m_pBuffLabel, m_pBuffCountLabel, m_pBuffBuyPrice, m_pBuffOk;
    public UISprite? m_pBuffImg;
    public ushort m_wBuffType;

    private UISprite?[] CapsuleIcons => [m_pSpriteSTKBuff, m_pSpriteXPBuff, m_pSpriteCoinBuff];
    private UILabel?[] CapsuleCounts => [m_pUILabelSTKBuff, m_pUILabelXPBuff, m_pUILabelCoinBuff];
    private GameObject?[] CapsuleSparkles => [m_pSTKBuffParticle, m_pXPBuffParticle, m_pCoinBuffParticle];

    private void BindCapsuleWidgets()
    {
        (m_pSpriteSTKBuff, m_pSpriteXPBuff, m_pSpriteCoinBuff) =
            (Sprite(CapsuleIconNames[0]), Sprite(CapsuleIconNames[1]), Sprite(CapsuleIconNames[2]));
        (m_pUILabelSTKBuff, m_pUILabelXPBuff, m_pUILabelCoinBuff) =
            (Label(CapsuleCountNames[0]), Label(CapsuleCountNames[1]), Label(CapsuleCountNames[2]));
        (m_pSTKBuffParticle, m_pXPBuffParticle, m_pCoinBuffParticle) =
            (FindWidget(CapsuleSparkleNames[0]), FindWidget(CapsuleSparkleNames[1]), FindWidget(CapsuleSparkleNames[2]));
        m_pMultiIcon = FindWidget("Multi_icon");
        m_pBuffSelectPopup = FindWidget("Select_Buff_Popup");
        m_pInfoLabel = Label("info_Label");
        m_pBuffLabel = Label("buff_Label");
        m_pBuffImg = Sprite("buff_img");
        m_pBuffCountLabel = Label("buff_count_Label");
        m_pBuffBuyGroup = FindWidget("BuyGroup");
        m_pBuffBuyPrice = Label("BuyPrice_Label");
        m_pBuffOk = Label("Buff_Label_OK");
        SharedText.SetUi(m_pBuffOk, m_pMyChar, 44);
        SharedText.SetUi(Label("Buff_Label_Cancel"), m_pMyChar, 45);
        Show(m_pBuffSelectPopup, false);
        // The first frame writes the counts; the sparkles wait for the panel's first refresh.
        if (m_pMyChar is not { } p) return;
        for (var i = 0; i < CapsuleShelf.Kinds.Length; i++)
        {
            Show(CapsuleSparkles[i], false);
            SetText(CapsuleCounts[i], CapsuleShelf.Count(p, CapsuleShelf.Kinds[i]).ToString(CultureInfo.InvariantCulture));
        }
    }

    private UILabel? Label(string name) => FindWidget(name)?.GetComponent<UILabel>();
    private UISprite? Sprite(string name) => FindWidget(name)?.GetComponent<UISprite>();

    /// <summary>Refreshes the capsule panel at the ready state: an empty kind is switched off, icons, counts, sparkles.</summary>
    public void SetCapsuleUI()
    {
        if (m_pMyChar is not { } p || m_pMultiIcon is not { ActiveSelf: true }) return;
        CapsuleShelf.SwitchOffEmpty(p);
        for (var i = 0; i < CapsuleShelf.Kinds.Length; i++) ShowCapsule(p, i);
    }

    // One kind's icon fill, count and sparkle (shown while the icon is not greyed).
    private void ShowCapsule(MyObject p, int i)
    {
        var kind = CapsuleShelf.Kinds[i];
        var fill = CapsuleShelf.Fill(p, kind);
        if (CapsuleIcons[i] is { } icon) icon.FillAmount = fill;
        SetText(CapsuleCounts[i], CapsuleShelf.Count(p, kind).ToString(CultureInfo.InvariantCulture));
        Show(CapsuleSparkles[i], fill != 1f);
    }

    /// <summary>
    /// The cast takes one of each switched-on kind (outside the secret stage); an icon whose kind runs out greys.
    /// Returns the kinds used.
    /// </summary>
    public List<ushort> UseCapsules()
    {
        if (m_pMyChar is not { } p) return [];
        p.isApplyCapsuleItemSTime = p.isApplyCapsuleItemXP = p.isApplyCapsuleItemCoin = false;
        if (p.SecretMode) return [];
        var used = CapsuleShelf.UseOnePerCast(p);
        foreach (var kind in used) ShowCapsule(p, Array.IndexOf(CapsuleShelf.Kinds, kind));
        return used;
    }

    /// <summary>A tap on a capsule kind: buy an empty kind, else switch it on or off.</summary>
    public void OnCapsuleButton(ushort kind)
    {
        if (m_pMyChar is not { } p || !CapsuleShelf.IsKind(kind)) return;
        var i = Array.IndexOf(CapsuleShelf.Kinds, kind);
        var (message, select) = CapsuleShelf.Count(p, kind) == 0 ? (MessageCapsuleBuy, SelectCapsuleBuy)
            : CapsuleIcons[i] is { FillAmount: 0f } || (CapsuleIcons[i] is null && CapsuleShelf.Active(p, kind))
                ? (MessageCapsuleOff, SelectCapsuleOff)
                : (MessageCapsuleOn, SelectCapsuleOn);
        uibaseBuffSelectPopup(SharedText.Message(p, message), SharedText.Ui(p, kind), kind, select);
    }

    /// <summary>Opens the capsule popup for <paramref name="wType"/> (kind 101-103) and <paramref name="wSelectType"/> (500 buy, 501 on, 502 off).</summary>
    public void uibaseBuffSelectPopup(string szMessageInfo, string szbuffinfo, ushort wType, ushort wSelectType)
    {
        var p = m_pMyChar;
        Show(m_pBuffSelectPopup, true);
        Show(m_pInfoLabel?.GameObject, true);
        Show(m_pBuffBuyGroup, false);
        SharedText.Set(m_pInfoLabel, p, szMessageInfo);
        SharedText.Set(m_pBuffLabel, p, szbuffinfo);
        m_wSelectType = wSelectType;
        m_wBuffType = wType;
        var i = Array.IndexOf(CapsuleShelf.Kinds, wType);
        if (wSelectType == SelectCapsuleBuy)
        {
            Show(m_pBuffBuyGroup, true);
            if (i >= 0 && m_pBuffImg is not null) m_pBuffImg.SpriteName = CapsuleImages[i];
            var coins = p?.m_dwMultiMoney ?? 0;
            var affordable = coins >= CapsuleShelf.Price;
            SetText(m_pBuffBuyPrice, CapsuleShelf.PriceShown(coins).ToString(CultureInfo.InvariantCulture));
            if (m_pBuffBuyPrice is not null) m_pBuffBuyPrice.Color = affordable ? Color.White : Color.Red;
            if (m_pBuffOk is not null) m_pBuffOk.Color = affordable ? Color.White : Color.Red;
            SetText(m_pBuffCountLabel, "");
        }
        else if (i >= 0 && p is not null)
        {
            if (m_pBuffImg is not null) m_pBuffImg.SpriteName = CapsuleImages[i];
            SetText(m_pBuffCountLabel, "x " + CapsuleShelf.Count(p, wType).ToString(CultureInfo.InvariantCulture));
        }
        uiBaseOnBlur(2);
    }

    /// <summary>The capsule popup is shown.</summary>
    public bool CapsulePopupOpen => m_pBuffSelectPopup is { ActiveSelf: true };

    /// <summary>
    /// The capsule popup's OK: a purchase goes through only while its price shows as affordable (8 duel coins for ten,
    /// left switched off); on and off switch the kind. Every case turns the OK caption white and closes the popup.
    /// Returns whether the popup was a capsule popup.
    /// </summary>
    public bool CapsulePopupOk()
    {
        if (m_pMyChar is not { } p || m_wSelectType is < SelectCapsuleBuy or > SelectCapsuleOff) return false;
        var kind = m_wBuffType;
        var i = Array.IndexOf(CapsuleShelf.Kinds, kind);
        switch (m_wSelectType)
        {
            case SelectCapsuleBuy:
                if (m_pBuffBuyPrice is { } price && price.Color != Color.White) break;
                if (!CapsuleShelf.TryBuy(p, kind)) break;
                SetTopUI();
                if (i >= 0) SetText(CapsuleCounts[i], CapsuleShelf.Count(p, kind).ToString(CultureInfo.InvariantCulture));
                break;
            case SelectCapsuleOn or SelectCapsuleOff:
                CapsuleShelf.Switch(p, kind, m_wSelectType == SelectCapsuleOn);
                if (i < 0) break;
                if (CapsuleIcons[i] is { } icon) icon.FillAmount = m_wSelectType == SelectCapsuleOn ? 0f : 1f;
                Show(CapsuleSparkles[i], m_wSelectType == SelectCapsuleOn);
                break;
        }
        CloseCapsulePopup();
        return true;
    }

    /// <summary>Hides the capsule popup (OK, cancel or back) with its OK caption white again.</summary>
    public void CloseCapsulePopup()
    {
        if (m_pBuffOk is not null) m_pBuffOk.Color = Color.White;
        if (!CapsulePopupOpen) return;
        Show(m_pBuffSelectPopup, false);
        uiBaseOffBlur();
    }
}
