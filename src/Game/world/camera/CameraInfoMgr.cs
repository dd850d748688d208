using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.World.Cameras;

/// <summary>
/// A scene's cameras by role: the interface camera of the object "UICamera" and the camera of the object
/// "MainCamera", each registered when its object exists, plus whatever <see cref="AddCamera"/> adds.
/// </summary>
public sealed class CameraInfoMgr
{
    public const string UICameraName = "UICamera";
    public const string MainCameraName = "MainCamera";

    public readonly List<CameraInfo> m_list = new();

    public CameraInfoMgr()
    {
        if (GameObject.Find(UICameraName) is { } ui) AddCamera(CameraOf(ui), eCameraType.UI);
        if (GameObject.Find(MainCameraName) is { } main) AddCamera(CameraOf(main), eCameraType.GameMain);
    }

    /// <summary>Appends an entry; the same camera or role may be added more than once.</summary>
    public void AddCamera(Camera? pCamera, eCameraType eType) => m_list.Add(new CameraInfo(pCamera, eType));

    /// <summary>The first entry of the role, or none.</summary>
    public CameraInfo? GetCameraInfo(eCameraType eType) => m_list.Find(info => info.m_eType == eType);

    // An interface camera object carries its rendering camera through its interface component.
    private static Camera? CameraOf(GameObject holder) =>
        holder.GetComponent<Camera>() ?? holder.GetComponent<UICamera>()?.Camera;
}
