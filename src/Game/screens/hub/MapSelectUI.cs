using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub;

/// <summary>
/// Map selection ("MapSelect"): eleven spots, each open from its level; a tap on an open spot asks for a
/// full-screen advertisement, resets the challenge when the spot changes, leaves the secret stage, and 0.1 s later
/// moves to "Fishing", which opens that spot with its name and camera animation.
/// </summary>
public sealed class MapSelectUI : UIBase
{
    /// <summary>Seconds between the tap and the move to "Fishing".</summary>
    public const float MoveDelay = 0.1f;

    private const ushort TitleTextID = 1;
    private const ushort RecommendTextID = 171;
    private const ushort SoundButton = 4;

    public readonly UIButton?[] m_pUIButtonMap = new UIButton?[MapSlots.Count];
    public readonly UIButtonScale?[] m_pButtonScale = new UIButtonScale?[MapSlots.Count];
    public readonly GameObject?[] m_pLock = new GameObject?[MapSlots.Count];
    public readonly UILabel?[] m_pUILabelMapName = new UILabel?[MapSlots.Count];
    public readonly UILabel?[] m_pUILabelMapLevel = new UILabel?[MapSlots.Count];
    public readonly GameObject?[] m_pPosition = new GameObject?[MapSlots.Count];
    public UILabel? m_pUILabelMapSelect;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_pMyChar is not { } profile) return;
        var language = profile.m_wLanguage;
        for (var i = 0; i < MapSlots.Count; i++) SetUpSlot(profile, i, language);

        m_pUILabelMapSelect = GetUIGameObject(MapSlots.TitleName)?.GetComponent<UILabel>();
        UITemplateLabel.Show(m_pUILabelMapSelect, TitleTextID, language);
        profile.m_flagMapNew = false;
        profile.SaveMapNew();
    }

    private void SetUpSlot(MyObject profile, int i, ushort language)
    {
        var slot = i + 1;
        var widget = GetUIGameObject(MapSlots.SlotName(slot));
        if (widget == null)
        {
            Log.Error($"MapSelect: slot widget '{MapSlots.SlotName(slot)}' is missing");
            return;
        }
        Log.Debug("MapSelect slot: " + widget.Name);
        m_pUIButtonMap[i] = widget.GetComponent<UIButton>();
        m_pButtonScale[i] = widget.GetComponent<UIButtonScale>();
        m_pLock[i] = widget.Transform.Find(MapSlots.LockName)?.GameObject;
        m_pPosition[i] = widget.Transform.Find(MapSlots.MarkerName)?.GameObject;
        m_pUILabelMapName[i] = GetUIGameObject(MapSlots.NameLabel(slot))?.GetComponent<UILabel>();
        m_pUILabelMapLevel[i] = GetUIGameObject(MapSlots.LevelLabel(slot))?.GetComponent<UILabel>();
        UITemplateLabel.Show(m_pUILabelMapName[i], MapSlots.m_MapNameDescIndex[i], language);

        var open = profile.m_wLevel >= MapSlots.m_RequiredLevel[i];
        SetSlotOpen(i, open);
        // Every slot's level label is set, locked or open, so that none keeps the layout's text.
        if (m_pUILabelMapLevel[i] is { } level)
        {
            level.Text = open
                ? GlobalData.g_UITemplateMgr.GetTemplate(RecommendTextID, language) + "  Lv." + MapSlots.m_RecommendLevel[i]
                : "Lv." + MapSlots.m_RequiredLevel[i];
            level.Locale = Core.Tables.LanguageColumns.LocaleOf(language);
        }
        m_pPosition[i]?.SetActive(slot == profile.m_wMapID);
    }

    private void SetSlotOpen(int i, bool open)
    {
        if (m_pUIButtonMap[i] is { } button) button.IsEnabled = open;
        if (m_pButtonScale[i] is { } scale) scale.Enabled = open;
        m_pLock[i]?.SetActive(!open);
    }

    /// <summary>Whether a slot (1-11) can be chosen.</summary>
    public bool IsSlotOpen(int slot) => m_pUIButtonMap[slot - 1] is { IsEnabled: true };

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null || m_pMyChar is not { } profile) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        var slot = SlotOf(pObject.Name);
        if (slot > 0)
        {
            // A locked spot's button is disabled; its taps never choose it.
            if (IsSlotOpen(slot)) MapSelect_Event((ushort)slot);
        }
        else if (pObject.Name == MapSlots.BackName) BackButtonInput();
        else Log.Info("MapSelectUI: no case for button " + pObject.Name);
        profile.SaveMapID();
        base.OnUIEventResult(pObject);
    }

    private static int SlotOf(string name)
    {
        for (var slot = 1; slot <= MapSlots.Count; slot++)
            if (name == MapSlots.SlotName(slot)) return slot;
        return 0;
    }

    /// <summary>The spot choice: advertisement, challenge reset on a change of spot, secret stage left, map id set.</summary>
    public void MapSelect_Event(ushort _MapIndex)
    {
        if (m_pMyChar is not { } profile) return;
        PlatformStandIns.Store.NewAnalyticsLogScreen("AdNet_MapSelect");
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        if (_MapIndex != profile.m_wMapID)
        {
            profile.m_flagChallenge = false;
            profile.m_wChallengeCount = 1;
            profile.m_flagRetry = false;
        }
        if (profile.SecretMode) profile.m_flagRetry = false;
        profile.m_wMapID = _MapIndex;
        profile.m_flagFightingCameraAni = true;
        Invoke(nameof(AdMapSelect_Event), MoveDelay);
    }

    /// <summary>The delayed move to "Fishing", in normal mode.</summary>
    public void AdMapSelect_Event()
    {
        if (m_pMyChar is not { } profile) return;
        PlatformStandIns.Store.NewAnalyticsLogScreen("MapSelect_" + profile.m_wMapID);
        GlobalData.OnNextScene(SceneNames.Fishing, false, "");
        profile.SecretMode = false;
    }

    public override void BackButtonInput() => GlobalData.OnNextScene("", false, "");
}
