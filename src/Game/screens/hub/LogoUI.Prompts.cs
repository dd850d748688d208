using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Hub;

// The yes/no popup with its two uses on this screen (the update prompt and the account switch), and the stored
// version record.
public sealed partial class LogoUI
{
    public const ushort SelectPopupUpdate = 6;
    public const ushort MessageUpdate = 11;

    private const ushort OkTextID = 44;
    private const ushort CancelTextID = 45;

    // Set while the store page is open after an accepted update, until the player comes back from it.
    private bool _waitingForStorePage;

    public bool SelectPopupOpen => m_pSelectPopup != null && m_pSelectPopup.ActiveSelf;

    /// <summary>The screen base's yes/no popups open as this screen's own.</summary>
    public override void uiBaseSelectPopup(string szMessage, ushort wType) => OnSelectPopup(szMessage, wType);

    public void OnSelectPopup(string szMessage, ushort wType)
    {
        if (SelectPopupOpen || m_pSelectPopup == null) return;
        m_wSelectType = wType;
        if (m_pUILabelSelectPopup != null)
        {
            m_pUILabelSelectPopup.Text = szMessage;
            m_pUILabelSelectPopup.Locale = Core.Tables.LanguageColumns.LocaleOf(Language);
        }
        m_pSelectPopup.SetActive(true);
        if (m_pTweenScaleSelectPopup != null)
        {
            m_pTweenScaleSelectPopup.ResetToBeginning();
            m_pTweenScaleSelectPopup.PlayForward();
        }
        if (m_pSelectPopupChild != null) m_pSelectPopupChild.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        UITemplateLabel.Show(m_pUILabelOk, OkTextID, Language);
        UITemplateLabel.Show(m_pUILabelCancle, CancelTextID, Language);
    }

    public void CloseSelectPopup()
    {
        m_pSelectPopup?.SetActive(false);
        m_pTweenScaleSelectPopup?.ResetToBeginning();
    }

    private void OnSelectOk()
    {
        switch (m_wSelectType)
        {
            case SelectPopupUpdate:
                m_MoravelLogo?.SetActive(true);
                CloseSelectPopup();
                m_IsShowUpdate = false;
                OpenStorePage();
                break;
            case SelectPopupAccountSwitch:
                CloseSelectPopup();
                AdoptStoreAccount();
                Reload_Scene();
                break;
        }
    }

    private void OnSelectCancel()
    {
        CloseSelectPopup();
        GlobalData.OnFXSoundPlay(SoundPopup, GameObject, 1f);
        switch (m_wSelectType)
        {
            case SelectPopupUpdate:
                m_MoravelLogo?.SetActive(true);
                m_IsShowUpdate = false;
                NextScene();
                break;
            case SelectPopupAccountSwitch:
                // The other account stays signed in; the cloud guard keeps this profile out of its slot.
                Game.Platform.PlatformStandIns.Store.SignOut();
                NextScene();
                break;
        }
    }

    // A page that cannot be opened would leave the player waiting for a return that never comes.
    private void OpenStorePage()
    {
        if (!Uri.TryCreate(appMarketUrl?.Trim(), UriKind.Absolute, out _))
        {
            Log.Info("LogoUI: no store page address is set; going on");
            NextScene();
            return;
        }
        _waitingForStorePage = true;
        Application.OpenURL(appMarketUrl);
    }

    /// <summary>Goes on once the player is back from the store page; true when that was awaited.</summary>
    private bool ReturnFromStorePage()
    {
        if (!_waitingForStorePage) return false;
        _waitingForStorePage = false;
        NextScene();
        return true;
    }

    // The page in the window (the stand-in for an outside page) gives no focus change; its closing is the return.
    private void CheckReturnFromStorePage()
    {
        if (_waitingForStorePage && EngineRuntime.Current.App.UrlOpener is OutsidePageStandIn { Page: not { IsShown: true } })
            ReturnFromStorePage();
    }

    private void CheckUpdatePrompt()
    {
        if (!TitleEnabled || !m_IsShowUpdate || SelectPopupOpen) return;
        SetTitleEnabled(false);
        m_title_bar_touch?.SetActive(false);
        m_MoravelLogo?.SetActive(false);
        OnSelectPopup(Message(MessageUpdate), SelectPopupUpdate);
    }

    // A recorded version newer than the running one (merged from a cloud record) is brought back to it, once per
    // visit of the screen.
    private void CheckStoredVersion()
    {
        if (!TitleEnabled || !m_VerCheck || m_pMyChar is not { } profile) return;
        if (profile.VersionCheck(profile.m_NowVer, profile.m_CurrentVer))
        {
            profile.m_dwHotItemPurchaseAmount = 0;
            profile.SaveHotItemAmount();
            profile.m_NowVer = profile.m_CurrentVer.ToArray();
            profile.SaveCurrentVersion();
            profile.m_check = true;
            StartCloudTransfer(load: false);
        }
        m_VerCheck = false;
    }
}
