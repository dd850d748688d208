using System.Xml;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Settings;
using Game.Core;

namespace Game.Screens.Hub;

// The terms agreement: shown on a device whose system language is Korean until it has been agreed to once; the
// personal-information text first, the terms of use after the first press, completed by the second press.
public sealed partial class LogoUI
{
    public const string AgreePersonPath = "Agreed/string_agreed_person";
    public const string AgreeUsePath = "Agreed/string_agreed_use";

    private const string AgreementLocale = "ko";

    /// <summary>The agreement page is due: a Korean device that has not agreed yet.</summary>
    public static bool AgreementDue =>
        Application.SystemLanguage == SystemLanguage.Korean && StoredSettings.GetInt(AgreedKey, 0) == 0;

    private void CheckAgreement()
    {
        Page_Agree?.SetActive(true);
        if (!AgreementDue)
        {
            CompleteAgreement(agreed: false);
            return;
        }
        if (!ShowAgreementText(AgreePersonPath)) CompleteAgreement(agreed: false);
    }

    private void OnAgreeButton()
    {
        Agreed_Button_Index++;
        if (Agreed_Button_Index == 1) ShowAgreementText(AgreeUsePath);
        else if (Agreed_Button_Index >= 2) CompleteAgreement(agreed: true);
    }

    /// <summary>
    /// Shows a text resource holding XML whose element "resources" has the title as its first element and the body
    /// as its fourth; false for an empty path. A missing or unreadable text is logged and leaves the labels empty,
    /// so that the player can still agree.
    /// </summary>
    private bool ShowAgreementText(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        var (title, body) = ReadAgreementText(path);
        SetAgreementLabel(Agreed_Title_Label, title);
        SetAgreementLabel(Agreed_Discription_Label, body);
        Agreed_ScrollView?.ResetPosition();
        return true;
    }

    private static void SetAgreementLabel(Engine.UI.Widgets.UILabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.Locale = AgreementLocale;
    }

    /// <summary>The title and body of an agreement text resource; empty texts when it cannot be read.</summary>
    public static (string Title, string Body) ReadAgreementText(string path)
    {
        var asset = Resources.TryLoad<TextAsset>(path);
        if (asset == null)
        {
            Log.Error($"agreement text '{path}' is missing; the page shows no text");
            return ("", "");
        }
        var document = XmlTools.loadXml(asset);
        var elements = document.DocumentElement is { Name: "resources" } root
            ? root.ChildNodes.OfType<XmlElement>().ToArray()
            : [];
        if (elements.Length < 4)
        {
            Log.Error($"agreement text '{path}' needs a \"resources\" element with a title and a body; the page shows no text");
            return ("", "");
        }
        return (elements[0].InnerText.Trim(), elements[3].InnerText.Trim());
    }

    // Only an agreement the player gave is stored; a device that never saw the terms keeps whatever was stored.
    private void CompleteAgreement(bool agreed)
    {
        if (agreed)
        {
            StoredSettings.SetInt(AgreedKey, 1);
            StoredSettings.Flush();
        }
        if (Page_Agree != null && Page_Agree.ActiveSelf) Page_Agree.SetActive(false);
        OpenLogoPage();
    }

    private void OpenLogoPage()
    {
        Page_Logo?.SetActive(true);
        m_MoravelLogo?.SetActive(true);
        if (m_pTweenScaleLogo != null)
        {
            m_pTweenScaleLogo.Enabled = true;
            m_pTweenScaleLogo.ResetToBeginning();
            m_pTweenScaleLogo.PlayForward();
        }
        m_Sprite_Loading?.SetActive(true);
    }
}
