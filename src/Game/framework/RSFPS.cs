using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// A debug display of the frame rate: the mean of time scale / frame time over each update interval, shown in
/// red with two decimals on a label made from the text-display template.
/// <para>
/// Positions are those of the interface it was written for, where a unit is half the interface's height; on an
/// interface camera they are turned into design units, and the label keeps the template's own size in place of
/// the small scale of a world text.
/// </para>
/// </summary>
public sealed class RSFPS : Behaviour
{
    public const string LabelName = "FPSLog";

    public float m_fUpdateInterval = 0.5f;
    public float m_fAccum;
    public float m_fFrames;
    public float m_fTimeleft;
    public UILabel? m_pTextMesh;

    /// <summary>The camera the label is placed for: an interface camera, or the main camera when none is set.</summary>
    public Component? m_pCamera;

    /// <summary>The label's position; zero means it is worked out from the camera at start.</summary>
    public Vector3 m_vPos;

    protected override void Start()
    {
        m_fTimeleft = m_fUpdateInterval;
        if (m_pTextMesh != null) return;

        m_pCamera ??= Camera.Main;
        var cameraPos = m_pCamera != null ? m_pCamera.Transform.Position : Vector3.Zero;
        if (m_vPos == Vector3.Zero)
        {
            m_vPos = cameraPos + new Vector3(-9f, 4f, 0f);
            m_vPos.Z *= 0.5f;
        }
        var atOrigin = cameraPos.X < 0.01f;
        if (atOrigin) m_vPos = new Vector3(-1f, 0.5f, 0f);

        var label = GlobalData.CreateLogText(LabelName, m_vPos);
        if (label == null) return;
        m_pTextMesh = label.GetComponentInChildren<UILabel>(includeInactive: true);
        if (m_pTextMesh != null)
        {
            m_pTextMesh.Text = "";
            m_pTextMesh.Color = Color.Red;
        }
        label.Transform.SetParent(Transform, worldPositionStays: false);
        label.Transform.LocalPosition = InterfacePosition(m_vPos);
        // A world text at the origin camera is scaled down; the interface label keeps its template size instead.
        if (atOrigin && m_pCamera is not UICamera) label.Transform.LocalScale = new Vector3(0.1f);
    }

    protected override void Update()
    {
        m_fTimeleft -= Time.DeltaTime;
        if (Time.DeltaTime > 0f) m_fAccum += Time.TimeScale / Time.DeltaTime;
        m_fFrames += 1f;
        if (m_fTimeleft > 0f) return;

        if (m_pTextMesh != null)
        {
            var fps = m_fFrames > 0f ? m_fAccum / m_fFrames : 0f;
            m_pTextMesh.Text = "[FF0000]FPS:" + fps.ToString("F2", CultureInfo.InvariantCulture) + "[-]";
        }
        m_fTimeleft = m_fUpdateInterval;
        m_fAccum = 0f;
        m_fFrames = 0f;
    }

    // Under an interface camera a unit of the position is half the interface's height.
    private Vector3 InterfacePosition(Vector3 pos)
    {
        if (m_pCamera is not UICamera { Root: { } root }) return pos;
        var unit = root.DesignSize.Y * 0.5f;
        return new Vector3(pos.X * unit, pos.Y * unit, 0f);
    }
}
