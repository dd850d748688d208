using Engine.Core;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// Widgets by name, hiding and showing the widget root, and moving on to another scene.
public partial class UIBase
{
    /// <summary>The sound of a scene move.</summary>
    public const ushort SceneChangeSoundId = 4;

    /// <summary>
    /// The first widget of that name in the list made at creation, in hierarchy order; none for objects made later
    /// or inactive then.
    /// </summary>
    public GameObject? GetUIGameObject(string szName)
    {
        foreach (var go in m_listUIGameObject)
            if (go != null && go.Name == szName) return go;
        return null;
    }

    /// <summary>Plays the button sound, hides the band banner and moves on through the back stack.</summary>
    public void MenuSceneChange(string _ChangeScene, string _BackScene)
    {
        GlobalData.OnFXSoundPlay(SceneChangeSoundId, GameObject, 1f);
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, false);
        GlobalData.OnNextScene(_ChangeScene, false, _BackScene);
    }

    /// <summary>Hides the widget root and takes the interface camera out of it, as the scene object does while it loads.</summary>
    public void OnHideUIGameObject()
    {
        m_pUIGameObject?.SetActive(false);
        m_pUICamera?.Transform.SetParent(null);
    }

    /// <summary>Puts the camera back under the root after a loading hide, then shows the root.</summary>
    public void OnShowUIGameObject()
    {
        if (m_pUIGameObject == null) return;
        if (m_pMain != null && m_pMain.m_flagLoadUIHide && m_pUICamera != null && m_pUICamera.Transform.Parent is null)
            m_pUICamera.Transform.SetParent(m_pUIGameObject.Transform);
        if (!m_pUIGameObject.ActiveSelf) m_pUIGameObject.SetActive(true);
    }

    public bool isUiBaseMenuGroup() => MenuGroup != null && MenuGroup.ActiveSelf;

    public bool uiBaseGetBlurisActive() => m_pUIBlur != null && m_pUIBlur.ActiveSelf;

    /// <summary>
    /// Registers this screen for one <see cref="OnCallBackResult"/> with <paramref name="nCallBackID"/> on its first
    /// frame, through the <see cref="WidgetMain"/> of the widget root (added when missing). Screens call it in their
    /// creation step: id 1, the start-up screen id 2.
    /// </summary>
    protected void RegisterStartCallBack(int nCallBackID)
    {
        if (m_pUIGameObject == null) return;
        var widgetMain = m_pUIGameObject.GetComponent<WidgetMain>() ?? m_pUIGameObject.AddComponent<WidgetMain>();
        widgetMain.SetUpCallBack(nCallBackID, OnCallBackResult);
    }
}
