using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Game.World.Cameras;

namespace Game.Tests.World.Cameras;

public sealed class CameraInfoMgrTests : IDisposable
{
    private readonly CoreTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_registry_finds_the_interface_and_main_cameras_by_their_object_names()
    {
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        var uiObject = new GameObject(CameraInfoMgr.UICameraName);
        uiObject.Transform.SetParent(root.Transform);
        var ui = uiObject.AddComponent<UICamera>();
        var main = new GameObject(CameraInfoMgr.MainCameraName).AddComponent<Camera>();

        var cameras = new CameraInfoMgr();

        Assert.Same(ui.Camera, cameras.GetCameraInfo(eCameraType.UI)!.GetCamera());
        Assert.Same(main, cameras.GetCameraInfo(eCameraType.GameMain)!.GetCamera());
        Assert.True(cameras.GetCameraInfo(eCameraType.GameMain)!.IsActive());
        cameras.GetCameraInfo(eCameraType.GameMain)!.SetActive(false);
        Assert.False(main.GameObject.ActiveSelf);
        Assert.False(cameras.GetCameraInfo(eCameraType.GameMain)!.IsActive());
    }

    [Fact]
    public void Missing_cameras_are_not_registered_and_added_ones_are_found_first_come()
    {
        new GameObject(CameraInfoMgr.MainCameraName);
        var cameras = new CameraInfoMgr();
        Assert.Null(cameras.GetCameraInfo(eCameraType.UI));
        // An object of that name without a camera gives an entry without one.
        Assert.Null(cameras.GetCameraInfo(eCameraType.GameMain)!.GetCamera());

        var first = new GameObject("A").AddComponent<Camera>();
        var second = new GameObject("B").AddComponent<Camera>();
        cameras.AddCamera(first, eCameraType.UI);
        cameras.AddCamera(second, eCameraType.UI);
        cameras.AddCamera(first, eCameraType.UI);
        Assert.Equal(4, cameras.m_list.Count);
        Assert.Same(first, cameras.GetCameraInfo(eCameraType.UI)!.GetCamera());
    }
}
