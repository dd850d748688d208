/*
 * Keeps the highlighted label, the title and the saved language in step with one value, the
 * profile's m_wLanguage. Creation collects the labels by language index, paints them and shows the
 * title; a tap on a language then changes the index, saves it and repaints. The same index has to
 * mean the same language in LanguageEntries.WidgetNames, the label array and the profile.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>
/// The language screen ("Language"): the sixteen languages, each written in its own language, the current one
/// in the highlight colour; a tap switches and saves the player's language and shows the title in it.
/// </summary>
public sealed class LanguageUI : UIBase
{
    public static readonly Color HighlightColor = new(1f, 0.737f, 0.086f, 1f);

    private const ushort TitleTextID = 31;
    private const ushort SoundButton = 4;

    public readonly UILabel?[] m_pUILabelLanguage = new UILabel?[LanguageColumns.Count];
    public UILabel? m_pUILabelTitle;
    public UITemplate? m_pUITemplate;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        // Needs a widget name for each index below LanguageColumns.Count. A missing widget or
        // label leaves null in its slot, which Paint skips.
        for (var i = 0; i < LanguageColumns.Count; i++)
            m_pUILabelLanguage[i] = GetUIGameObject(LanguageEntries.WidgetNames[i])?.GetComponentInChildren<UILabel>(true);
        m_pUILabelTitle = GetUIGameObject(LanguageEntries.TitleName)?.GetComponent<UILabel>();
        m_pUITemplate = GlobalData.g_UITemplateMgr.GetTemplate(TitleTextID);
        foreach (var label in m_pUILabelLanguage) Paint(label, Color.White);
        Paint(CurrentLabel(), HighlightColor);
        ShowTitle();
    }

    // The profile keeps its language within the sixteen; one read outside them is taken as English here.
    private int CurrentLanguage()
    {
        if (m_pMyChar is not { } profile) return LanguageColumns.English;
        if (profile.m_wLanguage < LanguageColumns.Count) return profile.m_wLanguage;
        Log.Warning($"Language: language {profile.m_wLanguage} is not one of the 16; showing English");
        // The correction changes the profile in memory, so later calls pass the range check
        // without another warning; the next tap's SaveLanguage follows it.
        profile.m_wLanguage = LanguageColumns.English;
        return LanguageColumns.English;
    }

    private UILabel? CurrentLabel() => m_pUILabelLanguage[CurrentLanguage()];

    private static void Paint(UILabel? label, Color color)
    {
        if (label != null) label.Color = color;
    }

    private void ShowTitle() => UITemplateLabel.Show(m_pUILabelTitle, TitleTextID, CurrentLanguage());

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null || m_pMyChar is not { } profile) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        // Has to run before the index changes, since CurrentLabel reads it: going from 1 to 4
        // whitens label 1 here and highlights label 4 below.
        Paint(CurrentLabel(), Color.White);
        var index = LanguageEntries.IndexOf(pObject.Name);
        var goBack = false;
        if (index >= 0) profile.m_wLanguage = (ushort)index;
        else if (pObject.Name == LanguageEntries.BackName) goBack = true;
        else Log.Info("LanguageUI: no case for button " + pObject.Name);

        // These steps also run for the back button and unknown names; the index is then unchanged,
        // so the label whitened above gets its highlight back.
        ShowTitle();
        profile.SaveLanguage();
        Paint(CurrentLabel(), HighlightColor);
        if (goBack) BackButtonInput();
        base.OnUIEventResult(pObject);
    }

    public override void BackButtonInput()
    {
        GlobalData.OnNextScene("", false, "");
        GlobalData.g_IsLobbyMenu = true;
        GlobalData.g_IsOnMenu = true;
    }
}
