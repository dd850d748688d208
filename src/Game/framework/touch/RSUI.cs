/*
 * Ties an id, kind and status to a scene object and answers touch tests from that object's
 * renderer bounds. RSUIMgr holds these elements by id, sets their status together and calls
 * IsTouched to collect hits. The stored rectangle plays no part in touch tests; it only shapes the
 * debug outline, which is kept as a named child of the object and reused.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.Framework;

/// <summary>
/// One touch-sensitive element drawn as a plain scene object: an id, a kind, a status, and the object whose
/// renderer gives the touch area.
/// </summary>
public sealed class RSUI
{
    private const string OutlineName = "RSUI Outline";

    public int m_nID;
    public byte m_bType;
    public eUIStatus m_eStatus;
    public GameObject? m_pGameObject;
    public GameObject? m_pParentObject;
    public Rect m_Rect;
    public LineRenderer? m_pLineRender;

    public RSUI(int nID, byte bType, GameObject? pGameObject)
    {
        m_nID = nID;
        m_bType = bType;
        m_pGameObject = pGameObject;
        // Taken once here; a later change of parent is not followed.
        m_pParentObject = pGameObject?.Transform.Parent?.GameObject;
        m_eStatus = eUIStatus.Active;
    }

    public int GetID() => m_nID;
    /// <summary>
    /// Hides object.GetType, so on an RSUI reference this yields the kind byte, not the runtime
    /// type.
    /// </summary>
    public new byte GetType() => m_bType;
    public eUIStatus GetStatus() => m_eStatus;
    public void SetStatus(eUIStatus bStatus) => m_eStatus = bStatus;
    public string GetName() => m_pGameObject?.Name ?? "";
    public GameObject? GetGameObject() => m_pGameObject;
    public Vector3 GetPosition() => m_pGameObject?.Transform.Position ?? Vector3.Zero;

    public void SetRect(Rect rect) => m_Rect = rect;

    public void SetRect(float fLeft, float fTop, float fWidth, float fHeight) => m_Rect = new Rect(fLeft, fTop, fWidth, fHeight);

    /// <summary>Whether the renderer's world box holds the touch's x and y (at the element's own depth).</summary>
    public bool IsTouched(Vector3 vPos)
    {
        // Only UnActive refuses touches, so an element in the Touched state can still be hit. The
        // IsAlive test keeps a destroyed object from being queried.
        if (m_eStatus == eUIStatus.UnActive || m_pGameObject is not { IsAlive: true } target) return false;
        if (target.GetComponent<Renderer>() is not { } renderer) return false;
        return renderer.Bounds.Contains(new Vector3(vPos.X, vPos.Y, target.Transform.Position.Z));
    }

    /// <summary>
    /// Wraps the text in a colour tag unless szColor is empty: "5" with "red" becomes
    /// "&lt;color=red&gt;5&lt;/color&gt;". Without an object the text goes to the log; with an
    /// object but no label below it, nothing happens.
    /// </summary>
    public void SetString(string szText, string szColor)
    {
        if (szColor.Length > 0) szText = "<color=" + szColor + ">" + szText + "</color>";
        if (m_pGameObject is null)
        {
            Log.Info(szText);
            return;
        }
        if (m_pGameObject.GetComponentInChildren<UILabel>(includeInactive: true) is { } label) label.Text = szText;
    }

    public void OnChangeTexture(Texture? pTexture)
    {
        if (m_pGameObject?.GetComponent<Renderer>() is not { } renderer || renderer.Material is not { } material) return;
        // Assigns only on a real change, so repeated calls with the same texture leave the
        // material alone.
        if (material.MainTexture != pTexture) material.MainTexture = pTexture;
    }

    /// <summary>Outlines the element's rectangle (when it has one) one unit in front of its object.</summary>
    public void OnDebugDrawLine()
    {
        if (m_Rect.Width <= 0f || m_Rect.Height <= 0f || m_pGameObject is not { IsAlive: true } target) return;
        var z = target.Transform.Position.Z + 1f;
        // Looks for the outline child by name first, so repeated calls move one line instead of
        // adding an object each time.
        var outline = target.Transform.Find(OutlineName)?.GameObject ?? NewOutline(target);
        var line = outline.GetComponent<LineRenderer>()!;
        // Five points for four corners: the last repeats the first to close the loop.
        line.Positions =
        [
            new(m_Rect.XMin, m_Rect.YMin, z), new(m_Rect.XMax, m_Rect.YMin, z), new(m_Rect.XMax, m_Rect.YMax, z),
            new(m_Rect.XMin, m_Rect.YMax, z), new(m_Rect.XMin, m_Rect.YMin, z),
        ];
    }

    private static GameObject NewOutline(GameObject target)
    {
        var outline = new GameObject(OutlineName);
        outline.Transform.SetParent(target.Transform, worldPositionStays: false);
        var line = outline.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.02f;
        line.StartColor = line.EndColor = Color.Green;
        return outline;
    }
}
