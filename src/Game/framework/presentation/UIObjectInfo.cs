namespace Game.Framework;

/// <summary>Holds a touch-rectangle manager; walking its parts changes nothing.</summary>
public sealed class UIObjectInfo
{
    public RSUIMgr? m_pUIMgr;

    public UIObjectInfo(RSUIMgr? pUIMgr) => m_pUIMgr = pUIMgr;

    public void SetUpUI()
    {
        if (m_pUIMgr?.m_pGameObject is not { } owner) return;
        foreach (var _ in owner.GetComponentsInChildren<Engine.Core.Transform>(includeInactive: true)) { }
    }
}
