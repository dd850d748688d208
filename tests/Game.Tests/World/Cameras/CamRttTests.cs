using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Game.World.Cameras;

namespace Game.Tests.World.Cameras;

public sealed class CamRttTests : IDisposable
{
    private const float Frame = 1f / 64f;
    private readonly CoreTestHost _host = new(frameTime: Frame, width: 1280, height: 720);
    private Camera _main = null!;
    private UICamera _ui = null!;

    public CamRttTests() => BuildScene();

    public void Dispose() => _host.Dispose();

    // A main camera and an interface root 720 units high over a 1280 x 720 screen.
    private void BuildScene()
    {
        _main = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        _main.CullingMask = 0b1011;
        var root = new GameObject("UI Root") { Layer = Layers.UI };
        root.AddComponent<UIRoot>().DesignSize = new Vector2(1280f, 720f);
        var ui = new GameObject("UICamera") { Layer = Layers.UI };
        ui.Transform.SetParent(root.Transform);
        _ui = ui.AddComponent<UICamera>();
    }

    private static RenderTexture TextureOf(Cam_RTT view) => view.m_pRenderTexture!;

    [Fact]
    public void The_inset_camera_draws_the_main_cameras_layers_into_a_640_by_480_panel_of_the_interface()
    {
        var view = new Cam_RTT();
        view.Setup(new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 0f), new Vector3(-400f, 200f, 0f),
            new Vector3(300f, 225f, 1f), 45f);
        view.OnCreate();

        var camera = view.GetCamera()!.GetComponent<Camera>()!;
        Assert.Equal(Cam_RTT.CameraName, view.GetCamera()!.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
        Assert.Equal(45f, camera.FieldOfView);
        Assert.Equal(0b1011, camera.CullingMask);
        var texture = camera.TargetTexture!;
        Assert.Equal((640, 480, 24), (texture.Width, texture.Height, texture.Depth));

        var panel = view.GetPannel()!;
        Assert.Equal(Cam_RTT.PanelName, panel.Name);
        Assert.Equal("UI Root", panel.Transform.Parent!.Name);
        Assert.Equal(Layers.UI, panel.Layer);
        Assert.Equal(new Vector3(-400f, 200f, 0f), panel.Transform.LocalPosition);
        Assert.Equal(new Vector3(300f, 225f, 1f), panel.Transform.LocalScale);
        var material = panel.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal("Unlit/Texture", material.Shader.Name);
        Assert.Same(texture, material.MainTexture);
        Assert.NotNull(panel.GetComponent<MeshFilter>()!.SharedMesh);
    }

    [Fact]
    public void The_splash_sends_the_main_picture_under_a_panel_the_size_of_the_interface()
    {
        var view = new Cam_RTT();
        view.OnCreateSplash();

        var texture = _main.TargetTexture!;
        Assert.Equal((1280, 720), (texture.Width, texture.Height));
        Assert.Equal(60f, _main.FieldOfView);
        var panel = view.GetPannel()!;
        Assert.Equal(Layers.WaterSplash, panel.Layer);
        Assert.Equal(new Vector3(1280f, 720f, 1f), panel.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        var material = view.m_pSplashRenderer!.SharedMaterial!;
        Assert.Equal("Effect/WaterScreen", material.Shader.Name);
        Assert.True(material.HasProperty(Cam_RTT.TimerName));
        Assert.NotEqual(0, _ui.Camera.CullingMask & (1 << Layers.WaterSplash));
    }

    [Fact]
    public void The_splash_timer_waits_seven_tenths_of_a_second_then_runs_a_tenth_a_second_and_a_rebuilt_view_skips_the_wait()
    {
        var view = new Cam_RTT();
        view.OnCreateSplash();
        float Timer() => view.m_pSplashRenderer!.SharedMaterial!.GetFloat(Cam_RTT.TimerName);

        // Eighths of a second add up exactly: 0.625 s is still waiting, 0.75 s has run.
        for (var i = 0; i < 5; i++) view.OnSplashUpdate(0.125f);
        Assert.Equal(0f, Timer());
        view.OnSplashUpdate(0.125f);
        Assert.Equal(0.0125f, Timer(), 6);
        for (var i = 0; i < 16; i++) view.OnSplashUpdate(0.125f);
        Assert.Equal(0.2125f, Timer(), 5);
        // The camera object is held at the view's pose.
        Assert.Equal(view.m_vRttCamPosition, view.GetCamera()!.Transform.Position);

        _main.TargetTexture = null;
        view.OnDestroy();
        _host.Host.Step();
        view.OnCreateSplash();
        view.OnSplashUpdate(0.125f);
        Assert.Equal(0.0125f, Timer(), 6);
    }

    [Fact]
    public void Ten_views_made_and_ended_leave_no_texture_camera_or_panel_behind()
    {
        var made = new List<RenderTexture>();
        var camerasBefore = Camera.AllCameras.Count;
        for (var i = 0; i < 10; i++)
        {
            var view = new Cam_RTT();
            if (i % 2 == 0) view.OnCreate();
            else view.OnCreateSplash();
            made.Add(TextureOf(view));
            _host.Host.Step();
            // The holder forgets to give the main camera back: ending the view does it.
            view.OnDestroy();
            _host.Host.Step();
        }
        Assert.All(made, texture => Assert.True(texture.IsDisposed));
        Assert.Equal(10, made.Distinct().Count());
        Assert.Null(_main.TargetTexture);
        Assert.Null(GameObject.Find(Cam_RTT.CameraName));
        Assert.Null(GameObject.Find(Cam_RTT.PanelName));
        Assert.Equal(camerasBefore, Camera.AllCameras.Count);
    }

    [Fact]
    public void A_view_standing_when_its_scene_unloads_lets_its_texture_go()
    {
        var view = new Cam_RTT();
        view.OnCreate();
        var texture = TextureOf(view);
        SceneEngineLoad("Other");
        Assert.True(texture.IsDisposed);
    }

    [Fact]
    public void Without_a_main_camera_the_splash_stops_after_its_camera_object()
    {
        EngineObject.DestroyImmediate(_main.GameObject);
        var view = new Cam_RTT();
        view.OnCreateSplash();
        Assert.NotNull(view.GetCamera());
        Assert.Null(view.GetPannel());
        Assert.Null(view.m_pRenderTexture);
        view.OnSplashUpdate(1f);
        view.OnDestroy();
    }

    private void SceneEngineLoad(string name)
    {
        SceneManager.LoadScene(name);
        _host.Host.Step(2);
    }
}
