using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>
/// Types a text out one character per interval, keeps it complete for one interval, then starts again from empty.
/// </summary>
public sealed class TextDisplay
{
    public string m_szText;
    public float m_fCheckTime;
    public float m_fCurTime;
    public int m_nTextLen;
    public int m_nCurLen;
    public UILabel? m_pTextMesh;

    public TextDisplay(GameObject? pObject, string szText, float fCheckTime)
    {
        m_szText = szText;
        m_fCheckTime = fCheckTime;
        m_nTextLen = szText.Length;
        m_nCurLen = 0;
        m_pTextMesh = pObject?.GetComponentInChildren<UILabel>(includeInactive: true);
        if (m_pTextMesh is not null) m_pTextMesh.Text = "";
    }

    public void OnUpdate(float fDeltaTime)
    {
        m_fCurTime += fDeltaTime;
        if (m_fCurTime <= m_fCheckTime) return;
        m_fCurTime = 0f;
        m_nCurLen = m_nCurLen + 1 > m_nTextLen ? 0 : m_nCurLen + 1;
        if (m_pTextMesh is not null) m_pTextMesh.Text = m_szText[..m_nCurLen];
    }
}
