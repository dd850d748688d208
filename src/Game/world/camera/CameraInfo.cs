using Engine.Rendering;

namespace Game.World.Cameras;

/// <summary>One registered camera and its role.</summary>
public sealed class CameraInfo
{
    public Camera? m_pCamera;
    public eCameraType m_eType;

    public CameraInfo(Camera? pCamera, eCameraType eType)
    {
        m_pCamera = pCamera;
        m_eType = eType;
    }

    public Camera? GetCamera() => m_pCamera;

    /// <summary>Whether the camera's object is itself switched on (its parents aside).</summary>
    public bool IsActive() => m_pCamera is { } camera && camera && camera.GameObject.ActiveSelf;

    public void SetActive(bool flagActive)
    {
        if (m_pCamera is { } camera && camera) camera.GameObject.SetActive(flagActive);
    }
}
