using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Fishing;

// The special buff won with a special fish: the popup that draws its kind at the landing, its start for 300 s at
// the next reset, and its icon whose time-left sprite fills as the time runs out. Also the folding of the two side
// button groups, which open after a catch choice and fold away 5 s later.
public sealed partial class FightingUI
{
    public const string SpecialBuffPopupPath = "Prefabs/Panel_GlobalPopup_Buff";
    public const ushort MessageSpecialBuff = 17;
    public const float SideGroupsFoldDelay = 5f;

    public GameObject? m_BuffIcon;
    public readonly GameObject?[] m_BuffIconList = new GameObject?[4];
    public UISprite? m_BuffIconCoolTime;
    public float m_BuffIconCoolTimeLerp;
    public bool m_flagPopupSpecialBuff;
    /// <summary>The landed fish's special buff has had its popup; a streak's popup closing does not offer it again.</summary>
    private bool _specialBuffOffered;
    public TweenScale? m_pLeftGroupScale, m_pRightGroupScale;
    public ushort m_pFlagShow;

    private void BindBuffWidgets()
    {
        m_BuffIcon = FindWidget("Buff_icon");
        for (var i = 0; i < m_BuffIconList.Length; i++) m_BuffIconList[i] = FindWidget(SpecialBuffLook.IconNames[i]);
        m_pLeftGroupScale = FindWidget("LeftGroup")?.GetComponent<TweenScale>();
        m_pRightGroupScale = FindWidget("RightGroup")?.GetComponent<TweenScale>();
    }

    /// <summary>True starts a special buff of the profile's kind for 300 s; false refreshes the icon from the profile.</summary>
    public void SetBuffActive(bool isBuffStart)
    {
        if (m_pMyChar is not { } p) return;
        if (isBuffStart)
        {
            p.m_isSpecialBuff = true;
            p.m_wSpecialBuffTime = SpecialBuffLook.Seconds;
            p.m_szSpecialBuffNowDate = MyObject.DateText(GameClock.TimeServer.PeekNow.AddSeconds(SpecialBuffLook.Seconds));
            p.SetSpecialBuffItem(p.m_SpecialBuffType);
            ShowBuffIcon(p.m_SpecialBuffType);
            p.SaveSpecialBuffAll();
        }
        else if (p.m_isSpecialBuff) ShowBuffIcon(p.m_SpecialBuffType);
        else
        {
            m_BuffIconCoolTimeLerp = 0f;
            m_BuffIconCoolTime = null;
            Show(m_BuffIcon, false);
            foreach (var icon in m_BuffIconList) Show(icon, false);
        }
        p.SetStats();
    }

    // The holder with only the kind's icon in it; the kind's time-left sprite is the one that fills.
    private void ShowBuffIcon(eSpecialBuff kind)
    {
        Show(m_BuffIcon, true);
        foreach (var icon in m_BuffIconList) Show(icon, false);
        var index = SpecialBuffLook.IndexOf(kind);
        m_BuffIconCoolTime = null;
        if (index < 0 || m_BuffIconList[index] is not { } shown) return;
        Show(shown, true);
        m_BuffIconCoolTime = shown.Transform.FindInSubtree(SpecialBuffLook.CoolNames[index], includeInactive: true)
            ?.GameObject.GetComponent<UISprite>();
    }

    /// <summary>Each frame outside the secret stage: the icon's time-left sprite follows the buff's seconds.</summary>
    public void UpdateBuff()
    {
        if (m_pMyChar is not { } p) return;
        if (!p.m_isSpecialBuff)
        {
            // The buff ran out since the last frame: the icon goes (once; an idle icon stays hidden).
            if (m_BuffIconCoolTime is not null || m_BuffIcon is { ActiveSelf: true }) SetBuffActive(false);
            return;
        }
        if (m_BuffIconCoolTime is null) return;
        m_BuffIconCoolTimeLerp = SpecialBuffLook.NextLerp(m_BuffIconCoolTimeLerp, Time.DeltaTime);
        m_BuffIconCoolTime.FillAmount = SpecialBuffLook.Fill(p.m_wSpecialBuffTime, m_BuffIconCoolTimeLerp);
    }

    /// <summary>
    /// The popup after a special fish: the kind is drawn here (the buff itself starts at the next reset), shown with
    /// its picture, its name and the explanation, with the line bonus after it for the line buff.
    /// </summary>
    public void OnPopupSpecialBuff()
    {
        if (m_pMyChar is not { } p) return;
        p.SetSpecialBuffItem((eSpecialBuff)GameRandom.Range(0, 4));
        if (Resources.TryLoad<GameObject>(SpecialBuffPopupPath) is not { } template)
        {
            Log.Warning($"fishing: no popup '{SpecialBuffPopupPath}'; the special buff starts without it");
            return;
        }
        if (m_pPopup != null && !EngineObject.IsDestroyed(m_pPopup)) Destroy(m_pPopup);
        var parent = m_pUICamera is { } cam && cam.Transform.ChildCount > 0 ? cam.Transform.GetChild(0) : m_pUICamera?.Transform;
        var popup = Instantiate(template, parent);
        popup.Name = template.Name;
        popup.Transform.LocalPosition = new Vector3(0f, 0f, -1000f);
        popup.Transform.LocalScale = Vector3.One;
        m_pPopup = popup;

        var kind = SpecialBuffLook.IndexOf(p.m_SpecialBuffType);
        var title = popup.Transform.ChildCount > 0 && popup.Transform.GetChild(0) is { ChildCount: > 0 } a &&
                    a.GetChild(0) is { ChildCount: > 0 } b ? b.GetChild(0).GameObject.GetComponent<UILabel>() : null;
        SharedText.SetUi(title, p, (ushort)(SpecialBuffLook.FirstNameText + kind));
        var explain = SharedText.Message(p, MessageSpecialBuff);
        if (p.m_SpecialBuffType == eSpecialBuff.Line && p.m_SpecialBuffItem is { Length: > 3 } item)
            explain += SpecialBuffLook.LineBonus(item[3], p.m_flagUSAUnit);
        SharedText.Set(Part<UILabel>(popup, "buff_explain"), p, explain);
        if (Part<UISprite>(popup, "buff_icon") is { } icon) icon.SpriteName = SpecialBuffLook.PopupSprites[kind];
        m_flagPopupSpecialBuff = true;
        _specialBuffOffered = true;
        m_flagPopup = true;
        uiBaseOnBlur(2);
    }

    /// <summary>Opens the side button groups; they fold away again 5 s later.</summary>
    public void ShowUI()
    {
        if (m_pMyChar is null || m_pMyChar.SecretMode) return;
        m_pFlagShow = 1;
        PlaySideGroups(new Vector3(0f, 1f, 1f), Vector3.One, 0f);
        HideArrow();
        Invoke(nameof(HideUI), 0.1f);
    }

    /// <summary>Folds the side button groups after 5 s.</summary>
    public void HideUI()
    {
        if (m_pMyChar is null || m_pMyChar.SecretMode) return;
        m_pFlagShow = 0;
        PlaySideGroups(Vector3.One, new Vector3(0f, 1f, 1f), SideGroupsFoldDelay);
    }

    /// <summary>Folds the side button groups at once (the cast starts).</summary>
    public void FastHideUI()
    {
        if (m_pMyChar is null || m_pMyChar.SecretMode) return;
        m_pFlagShow = 0;
        PlaySideGroups(Vector3.One, new Vector3(0f, 1f, 1f), 0f);
    }

    private void PlaySideGroups(Vector3 from, Vector3 to, float delay)
    {
        foreach (var tween in new[] { m_pLeftGroupScale, m_pRightGroupScale })
        {
            if (tween is null) continue;
            tween.Enabled = true;
            tween.From = from;
            tween.To = to;
            tween.Delay = delay;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private static T? Part<T>(GameObject root, string name) where T : Component =>
        root.Transform.FindInSubtree(name, includeInactive: true)?.GameObject.GetComponent<T>();
}
