using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Events;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Framework;

// The level-up popup of the book, aquarium and duel-result screens, and its coin reward. Its two buttons report
// their taps through the widget root like every other widget: "Button_CoinRewardBase" takes the coins,
// "Button_CoinAdsBase" asks for the video bonus.
public partial class UIBase
{
    public const string LevelUpTemplatePath = "Prefabs/Global_LevelUp";
    public const int LevelUpPanelDepth = 1000;
    public static readonly Vector3 LevelUpPosition = new(0f, 0f, -2000f);
    public const string LevelUpDelegateName = "LevelUpDelegate";

    private const ushort TutorialLevelUpTitle = 17;
    private const ushort TextCollect = 173;
    private const ushort SoundLevelUp = 29;
    private const ushort SoundReward = 33;
    private const ushort MessageRateGame = 13;
    /// <summary>Kind of the yes/no popup that opens the store page.</summary>
    public const ushort SelectPopupStorePage = 3;
    /// <summary>The level at which the player is asked to rate the game.</summary>
    public const ushort RateGameLevel = 3;
    /// <summary>From this level on a level-up lets the package offer come again.</summary>
    public const ushort PackageResetLevel = 5;

    /// <summary>Shows the level-up popup with the current level's coin reward.</summary>
    public void BaseLevelUpPopup()
    {
        if (m_pLevelUpPopup == null)
        {
            if (Resources.TryLoad<GameObject>(LevelUpTemplatePath) is not { } template)
            {
                Log.Warning($"level-up popup '{LevelUpTemplatePath}' is missing");
                return;
            }
            m_pLevelUpPopup = Instantiate(template);
            m_pLevelUpPopup.Name = template.Name;
            if (m_pLevelUpPopup.GetComponent<UIPanel>() is { } panel) panel.Depth = LevelUpPanelDepth;
        }

        var p = m_pMyChar!;
        var popup = m_pLevelUpPopup.Transform;
        if (popup.Find("Reward/Reward_Label")?.GameObject.GetComponent<UILabel>() is { } reward)
            SharedText.Set(reward, p, TopBarText.Money(p.GetLevelUpTemplate()?.m_dwMoney ?? 0));
        if (popup.Find("Title_Label")?.GameObject.GetComponent<UILabel>() is { } title)
        {
            SharedText.Set(title, p, SharedText.Tutorial(p, TutorialLevelUpTitle));
            title.SetDimensions(375, 118);
        }
        SharedText.SetUi(popup.Find("Button_CoinRewardBase/Label")?.GameObject.GetComponent<UILabel>(), p, TextCollect);

        Time.TimeScale = 1f;
        GlobalData.OnFXSoundPlay(SoundLevelUp, GameObject, 1f);
        GlobalData.OnFXSoundPlay(SoundReward, GameObject, 1f);
        var camera = m_pUICamera?.Transform;
        var parent = camera is { ChildCount: > 0 } ? camera.GetChild(0) : camera ?? m_pUIGameObject?.Transform;
        popup.SetParent(parent);
        popup.LocalPosition = LevelUpPosition;
        popup.LocalScale = Vector3.One;
        m_pLevelUpPopup.SetActive(true);
        m_bFlagLevelUpPopup = true;
    }

    /// <summary>A delegate parameter that hands <paramref name="_val"/> over as <paramref name="_type"/>.</summary>
    public static EventParameter MakeParameter(object? _val, Type _type) => new(_val, _type);

    /// <summary>
    /// Takes the level-up reward: hooks refilled to the cap, the level's coins, the popup closed. Only while the popup
    /// is shown, so that a second tap before it is gone pays nothing more.
    /// </summary>
    public partial void BaseLevelUpReward()
    {
        Log.Info("LevelUp");
        var p = m_pMyChar;
        if (p == null || !m_bFlagLevelUpPopup) return;

        var cap = GlobalData.Get_MaxNeedle(p.m_wLevel);
        if (p.m_wNeedle < cap)
        {
            p.m_wNeedle = cap;
            p.SaveNeedle();
        }
        var money = p.GetLevelUpTemplate()?.m_dwMoney ?? 0;
        p.m_dwMoney = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMoney + money);
        p.SaveMoney();
        SetTopUI();
        if (p.m_wLevel >= PackageResetLevel) p.PackagePopupCount = 0;

        if (m_pLevelUpPopup != null) Destroy(m_pLevelUpPopup);
        m_pLevelUpPopup = null;
        m_bFlagLevelUpPopup = false;
        if (GameObject.Find(LevelUpDelegateName) is { } schedule) Destroy(schedule);

        if (p.m_wLevel == RateGameLevel) uiBaseSelectPopup(Message(MessageRateGame), SelectPopupStorePage);
        if (m_pUIBlur?.GetComponent<Engine.UI.Widgets.UITapArea>() is { } blurArea) blurArea.Enabled = true;
    }
}
