using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub;

// The sign-in stage, the first-start cloud load and its result popups.
public sealed partial class LogoUI
{
    public const string GlobalPopupPath = "Prefabs/Panel_GlobalPopup";

    /// <summary>Real seconds after which an unanswered cloud transfer counts as failed.</summary>
    public const float CloudTimeLimit = 20f;

    /// <summary>Seconds between dismissing a failed cloud load's popup and moving on.</summary>
    public const float AfterCloudFailureWait = 0.3f;

    public const ushort MessageCloudLoaded = 32;
    public const ushort MessageCloudFailed = 34;

    private const ushort PopupButtonTextID = 172;

    private float _cloudStartedAt = -1f;
    private bool _popupAfterLoad;

    private static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Callback 10: the remembered store sign-in when online; otherwise straight on.</summary>
    private void RunSignInStage()
    {
        if (IsOnline && m_pMyChar != null)
        {
            m_pMyChar.m_isPlatformLogin = m_pMyChar.LoadStoreLogin();
            if (m_pMyChar.m_isPlatformLogin != 0)
            {
                PlatformStandIns.Store.Login();
                return;
            }
        }
        NextScene();
    }

    private void CheckSignInResult()
    {
        var store = PlatformStandIns.Store;
        if (!store.isNowLogin || m_pMyChar == null) return;
        store.isNowLogin = false;

        if (SecurityPlayerPrefs.GetInt(FirstGameStartKey, 0) != 0)
        {
            SetTitleEnabled(true);
            if (!m_IsShowUpdate) NextScene();
            return;
        }
        if (IsOnline && store.Authenticated)
        {
            // The first start is marked as done once the cloud load has ended (see FinishFirstStart).
            StartCloudTransfer(load: true);
            return;
        }
        SecurityPlayerPrefs.SetInt(FirstGameStartKey, 1);
        m_pMyChar.m_isauthenticated = false;
        NextScene();
    }

    /// <summary>
    /// Marks the first start as done when its cloud load has ended, whatever its outcome. Until then a crash leaves
    /// the next start to load the record again; marked before it, the next start would go on from a new profile,
    /// whose next cloud save would then replace the player's record.
    /// </summary>
    private static void FinishFirstStart() => SecurityPlayerPrefs.SetInt(FirstGameStartKey, 1);

    // Marks the transfer as pending on this screen (the loading sprite shows) and starts its clock.
    private void StartCloudTransfer(bool load)
    {
        if (m_pMyChar == null) return;
        m_pMyChar.m_flagPurchase = true;
        if (load) OnPurchase(true);
        _cloudStartedAt = Engine.Timing.Time.RealtimeSinceStartup;
        if (load) CloudAccountGuard.AutoLoad();
        else CloudAccountGuard.AutoSave();
    }

    private void CheckCloudLoadResult()
    {
        var profile = m_pMyChar;
        if (profile == null || !profile.m_flagPurchase) return;
        var store = PlatformStandIns.Store;

        if (m_flagPopup)
        {
            if (Input.GetMouseButtonDown(0)) DismissCloudPopup(profile, store);
            return;
        }

        if (store.mCloudFail && store.mCloudLoad)
        {
            store.mCloudFail = store.mCloudLoad = false;
            profile.m_flagPurchase = false;
            FinishFirstStart();
            NextScene();
        }
        else if (store.mCloudFail)
        {
            FinishFirstStart();
            ShowCloudPopup(Message(MessageCloudFailed), afterLoad: false);
        }
        else if (store.mCloudLoad)
        {
            using (SecurityPlayerPrefs.Batch())
            {
                profile.m_wLoadFinish = true;
                profile.SaveLoadFinish();
                FinishFirstStart();
            }
            ShowCloudPopup(Message(MessageCloudLoaded), afterLoad: true);
        }
        else if (_cloudStartedAt >= 0f && Engine.Timing.Time.RealtimeSinceStartup - _cloudStartedAt >= CloudTimeLimit)
        {
            Log.Warning($"cloud transfer: no answer in {CloudTimeLimit} s; counted as failed");
            store.mCloudFail = true;
        }
    }

    private void ShowCloudPopup(string message, bool afterLoad)
    {
        _popupAfterLoad = afterLoad;
        OnPopup(message);
        // Without a popup there is nothing to touch; the start-up goes on as if it had been dismissed.
        if (!m_flagPopup && m_pMyChar != null) DismissCloudPopup(m_pMyChar, PlatformStandIns.Store);
    }

    private void DismissCloudPopup(MyObject profile, IStorePlatform store)
    {
        profile.m_flagPurchase = false;
        m_flagPopup = false;
        _cloudStartedAt = -1f;
        if (m_pPopup != null) EngineObject.Destroy(m_pPopup);
        m_pPopup = null;
        GlobalData.OnFXSoundPlay(SoundPopup, GameObject, 1f);
        if (_popupAfterLoad)
        {
            store.mCloudLoad = false;
            Reload_Scene();
            return;
        }
        store.mCloudFail = store.mCloudLoad = false;
        // The start-up goes on with the profile kept on this device.
        Invoke(nameof(NextScene), AfterCloudFailureWait);
    }

    /// <summary>The one-button popup from "Prefabs/Panel_GlobalPopup" under "touch screen", with the message.</summary>
    public void OnPopup(string szMessage)
    {
        var template = Resources.TryLoad<GameObject>(GlobalPopupPath);
        var parent = GetUIGameObject(LogoWidgets.PopupParent);
        if (template == null || parent == null)
        {
            Log.Error($"LogoUI: the popup {GlobalPopupPath} cannot be built; moving on without it (\"{szMessage}\")");
            return;
        }
        var popup = EngineObject.Instantiate(template, parent.Transform);
        popup.Transform.LocalPosition = new Vector3(0f, 0f, -1000f);
        popup.Transform.LocalScale = Vector3.One;
        var labels = popup.GetComponentsInChildren<UILabel>(true);
        if (labels.Length > 0) labels[0].Text = szMessage;
        var button = popup.Transform.FindInSubtree("Label_Button", includeInactive: true)?.GetComponent<UILabel>();
        UITemplateLabel.Show(button, PopupButtonTextID, Language);
        foreach (var label in labels) label.Locale = Core.Tables.LanguageColumns.LocaleOf(Language);
        popup.Transform.Find("general pop-up/Sprite_Money")?.GameObject.SetActive(false);
        popup.Transform.FindInSubtree("Serect_reward_popup", includeInactive: true)?.GameObject.SetActive(false);
        m_pPopup = popup;
        m_flagPopup = true;
    }
}
