using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Framework;

// The top bar "LCLP": hooks with their refill time, money, level and experience. Its parts are found by path
// under the bar; each is optional. The counters "lure" and "coin" carry their own tap areas (their names are the
// shared buttons that open the shop); "btn" under each is the plus badge drawn over it.
public partial class UIBase
{
    public const int NeedleTimeFontSize = 20;
    public const int InfiniteFontSize = 60;

    /// <summary>Where the refill label sits for a time or "MAX", and for the larger "∞".</summary>
    public static readonly Vector3 NeedleTimePosition = new(0f, -5f, 0f);
    public static readonly Vector3 InfinitePosition = new(0f, -11f, 0f);

    public UILabel? m_pUILabelNeedle;
    public UILabel? m_pUILabelNeedleTime;
    public UILabel? m_pUILabelMoney;
    public UILabel? m_pUILabelLevel;
    public UILabel? m_pUILabelExp;
    public UISprite? m_pUISpriteExp;
    public UITapArea? m_pUIBoxColliderNeedle;
    public UITapArea? m_pUIBoxColliderCoin;
    public UILabel? m_pUILabelMultileTime;

    /// <summary>The hook refill's tick accumulator; the countdowns add to it and the top bar resets it at the cap.</summary>
    public float m_fNeedleDeltaTime;

    partial void WireTopBar()
    {
        var bar = m_pTopUI!.Transform;
        m_pUILabelNeedle = Part<UILabel>(bar, "lure/Label 1");
        m_pUILabelNeedleTime = Part<UILabel>(bar, "lure/Sprite/Label 2");
        m_pUILabelMoney = Part<UILabel>(bar, "coin/Label");
        m_pUILabelLevel = Part<UILabel>(bar, "HP/Label_Level");
        m_pUILabelExp = Part<UILabel>(bar, "HP/Label");
        m_pUISpriteExp = Part<UISprite>(bar, "HP/Sprite 1");
        m_pUIBoxColliderNeedle = Part<UITapArea>(bar, "lure");
        m_pUIBoxColliderCoin = Part<UITapArea>(bar, "coin");
        m_pUILabelMultileTime = GetUIGameObject("multi_time_Label")?.GetComponent<UILabel>();
        SharedText.SetLocale(m_pMyChar, m_pUILabelNeedle, m_pUILabelNeedleTime, m_pUILabelMoney, m_pUILabelLevel,
            m_pUILabelExp, m_pUILabelMultileTime);
        // The refill clock shows a new second every second: its glyphs are drawn ahead at every step across.
        m_pUILabelNeedleTime?.PrepareCharacters("0123456789:");
    }

    private static T? Part<T>(Transform bar, string path) where T : Component =>
        bar.Find(path)?.GameObject.GetComponent<T>();

    partial void RefreshTopBar()
    {
        var p = m_pMyChar;
        if (p == null) return;
        var cap = GlobalData.Get_MaxNeedle(p.m_wLevel);

        if (m_pUILabelNeedle != null) m_pUILabelNeedle.Text = TopBarText.NeedleCount(p.m_wNeedle, cap);

        if (TopBarText.FreeNeedle(p))
        {
            ShowNeedleTime(TopBarText.Infinite);
        }
        else if (p.m_wNeedle < cap)
        {
            ShowNeedleTime(TopBarText.RefillTime(p.m_wNeedleTime));
        }
        else
        {
            ShowNeedleTime(TopBarText.Max);
            m_fNeedleDeltaTime = 0f;
            p.m_wNeedleTime = 600;
        }

        // The coin counter's icon is looked up at each refresh: a screen may swap the bar's parts.
        var icon = m_pTopUI?.Transform.Find("coin/icon")?.GameObject.GetComponent<UISprite>();
        if (icon != null) icon.SpriteName = m_isShowBCoin ? "IC_bcoin" : "IC_coin";
        if (m_pUILabelMoney != null)
            m_pUILabelMoney.Text = TopBarText.Money(m_isShowBCoin ? p.m_dwMultiMoney : p.m_dwMoney);
        if (m_pUIBoxColliderCoin != null) m_pUIBoxColliderCoin.Enabled = true;
        showMultiPopup = m_isShowBCoin;

        if (m_pUILabelLevel != null) m_pUILabelLevel.Text = TopBarText.Level(p.m_wLevel);
        var (fill, label) = TopBarText.Experience(p);
        if (m_pUISpriteExp != null) m_pUISpriteExp.FillAmount = fill;
        if (m_pUILabelExp != null) m_pUILabelExp.Text = label;
    }

    /// <summary>
    /// Puts a text on the hook refill label: "∞" at its large size, a time or "MAX" at the normal size, each at
    /// its own height so that both sit centred in the label's badge.
    /// </summary>
    public void ShowNeedleTime(string text)
    {
        if (m_pUILabelNeedleTime == null) return;
        var infinite = text == TopBarText.Infinite;
        m_pUILabelNeedleTime.FontSize = infinite ? InfiniteFontSize : NeedleTimeFontSize;
        m_pUILabelNeedleTime.Transform.LocalPosition = infinite ? InfinitePosition : NeedleTimePosition;
        m_pUILabelNeedleTime.Text = text;
    }
}
