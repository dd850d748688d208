using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core;
using Game.World.Cameras;
using Game.World.Cameras.Check;

namespace Game.Tests.World.Cameras;

public sealed class CameraViewCheckSceneTests
{
    [Fact]
    public void The_check_scene_shows_the_inset_then_the_splash_and_leaves_the_main_camera_drawing_to_the_screen()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            RethrowExceptions = true, FixedDeltaTime = 1f / 30f, ScreenWidth = 1280, ScreenHeight = 720,
        });
        GlobalData.ResetForTests();
        try
        {
            Assert.True(host.Start("CameraViewCheck"));
            var driver = host.Find("CameraViewCheck")!.GetComponent<CameraViewCheckDriver>()!;
            host.StepUntil(() => driver.Step == "Inset", 30 * 5);
            var inset = host.Find(Cam_RTT.CameraName)!.GetComponent<Camera>()!.TargetTexture!;
            Assert.Equal("UI Root", host.Find(Cam_RTT.PanelName)!.Transform.Parent!.Name);

            host.StepUntil(() => driver.Step == "Splash", 30 * 10);
            host.Step();
            var splash = Camera.Main!.TargetTexture!;
            Assert.True(inset.IsDisposed);

            host.StepUntil(() => driver.Step == "Done", 30 * 20);
            host.Step();
            Assert.Null(Camera.Main!.TargetTexture);
            Assert.True(splash.IsDisposed);
            Assert.Null(host.Find(Cam_RTT.CameraName));
            Assert.Null(host.Find(Cam_RTT.PanelName));
        }
        finally
        {
            GlobalData.ResetForTests();
        }
    }
}
