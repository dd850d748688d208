using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Framework;

/// <summary>
/// Gives the label on its object an interface text (`UITemplateMgr`) in the player's language when it starts,
/// so that scene data can name a text by id instead of carrying it.
/// </summary>
public sealed class UITemplateLabel : Behaviour
{
    public ushort m_wTextID;

    protected override void Start() => Apply();

    /// <summary>Shows the text again, after a change of language.</summary>
    public void Apply() =>
        Show(GameObject.GetComponent<UILabel>(), m_wTextID, SingleTon.m_MyObject?.m_wLanguage ?? LanguageColumns.English);

    /// <summary>Puts an interface text into a label in that language, with the language's script.</summary>
    public static void Show(UILabel? label, ushort wTextID, int language)
    {
        if (label == null) return;
        GlobalData.OnLoadUITemplateMgr();
        label.Text = GlobalData.g_UITemplateMgr.GetTemplate(wTextID, (ushort)language);
        label.Locale = LanguageColumns.LocaleOf(language);
    }
}
