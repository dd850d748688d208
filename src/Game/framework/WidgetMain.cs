using Game.Core;

namespace Game.Framework;

/// <summary>
/// The one-shot start callback on a screen's widget root: on its first frame, when every component of the scene
/// has been created and started, it calls the registered callback once with its id and its own object, then
/// switches itself off.
/// </summary>
public sealed class WidgetMain : Engine.Core.Behaviour
{
    public OnCallBack? m_pCallBack;
    public int m_nCallBackID;
    public bool m_flagStaredCallBack;

    public void SetUpCallBack(int nCallBackID, OnCallBack? pCallBack)
    {
        m_nCallBackID = nCallBackID;
        m_pCallBack = pCallBack;
    }

    public void OnStartedCallBack() => m_pCallBack?.Invoke(m_nCallBackID, GameObject);

    protected override void Update()
    {
        if (m_flagStaredCallBack) return;
        m_flagStaredCallBack = true;
        OnStartedCallBack();
        Enabled = false;
    }
}
