/*
 * Tests that rendering settings and materials written as JSON end up in live engine objects. Scene
 * documents go into a headless host by name, Start or a requested load brings them in, and a step
 * draws a frame that the assertions then read through RenderSettings, the components and the
 * camera's view. RenderSettings is static, so what one scene sets stays visible until another load
 * replaces it. Material files take another path: they lie in a temporary resource root and are
 * loaded by resource path. Failures are judged by the captured log, not by exceptions.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RenderingDocumentTests
{
    [Fact]
    public void A_scene_document_sets_up_cameras_renderers_lines_particles_and_its_lighting()
    {
        using var host = TestScenes.Host();
        host.AddSceneDocument("Spot", """
            { "objects": [
              { "name": "Lighting", "components": [ { "type": "SceneLighting", "Fog": true, "FogMode": "Linear",
                  "FogColor": "#8090A0", "FogStartDistance": 5, "FogEndDistance": 60,
                  "Skybox": { "shader": "Skybox/Gradient", "colors": { "_TopColor": [0, 0, 1] } } } ] },
              { "name": "MainCamera", "tag": "MainCamera", "position": [0, 1, -10],
                "components": [ { "type": "Camera", "FieldOfView": 40,
                                  "TargetTexture": { "renderTexture": "RT/View", "width": 128, "height": 64, "depth": 0 } } ] },
              { "name": "Panel", "components": [
                  { "type": "MeshFilter", "SharedMesh": "Quad" },
                  { "type": "MeshRenderer", "SortingOrder": 2,
                    "SharedMaterial": { "shader": "Unlit/Texture", "renderQueue": 3001, "mainTexture": { "renderTexture": "RT/View" },
                                        "mainTextureScale": [2, 1], "floats": { "_Timer": 0.5 } } } ] },
              { "name": "Line", "components": [ { "type": "LineRenderer", "StartWidth": 0.1,
                  "Positions": [[0, 0, 0], [1, 1, 0]], "ColorGradient": ["#FFFFFF", "#66FFFF"] } ] },
              { "name": "Splash", "components": [ { "type": "ParticleSystem", "StartSpeed": [1, 2], "StartLifetime": 0.5,
                  "Bursts": [ { "Time": 0, "Count": 12 } ], "SharedMaterial": { "shader": "Particles/Additive",
                  "mainTexture": "Builtin/Default-Particle" } } ] }
            ] }
            """);
        Assert.True(host.Start("Spot"));
        // One frame has to run before the checks: the burst at time 0 needs it to emit its
        // particles, and the camera's view exists only once the camera has drawn.
        host.Step();

        Assert.True(RenderSettings.Fog);
        Assert.Equal(FogMode.Linear, RenderSettings.FogMode);
        Assert.Equal(60f, RenderSettings.FogEndDistance);
        // The document gives only three components, [0, 0, 1], and the expected colour is built
        // from three as well, so a missing alpha must read the same as the one the three-argument
        // constructor sets.
        Assert.Equal(new Color(0f, 0f, 1f), RenderSettings.Skybox!.GetColor("_TopColor"));

        var camera = Camera.Main!;
        var target = camera.TargetTexture!;
        Assert.Equal((128, 64, 0), (target.Width, target.Height, target.Depth));
        var panel = host.Find("Panel")!.GetComponent<MeshRenderer>()!;
        var material = panel.SharedMaterial!;
        // The camera and the panel both name "RT/View", but only the camera entry gives a size.
        // They must share one instance, or the panel would show a texture nobody draws into.
        Assert.Same(target, material.MainTexture);
        Assert.Equal((3001, 2), (material.RenderQueue, panel.SortingOrder));
        Assert.Equal(new Vector2(2f, 1f), material.MainTextureScale);
        Assert.Equal(0.5f, material.GetFloat("_Timer"));
        Assert.Equal(2, host.Find("Line")!.GetComponent<LineRenderer>()!.PositionCount);
        var splash = host.Find("Splash")!.GetComponent<ParticleSystem>()!;
        // The two-element array [1, 2] becomes a range, while StartLifetime in the same component
        // is a single number.
        Assert.Equal(new ParticleRange(1f, 2f), splash.StartSpeed);
        // The count equals the one burst of 12, so nothing but the burst may have emitted by now.
        Assert.Equal(12, splash.ParticleCount);
        // The names are sorted first, so this checks which objects were drawn and not their draw
        // order. Lighting and MainCamera have no renderer and must be absent.
        Assert.Equal(["Line", "Panel", "Splash"], host.View(camera).DrawnNames.Order());
    }

    [Fact]
    public void A_scene_without_lighting_of_its_own_starts_from_the_default_settings()
    {
        using var host = TestScenes.Host();
        host.AddSceneDocument("Foggy", """
            { "objects": [ { "name": "L", "components": [ { "type": "SceneLighting", "Fog": true } ] } ] }
            """);
        host.AddSceneDocument("Plain", """{ "objects": [ { "name": "Camera", "components": [ { "type": "Camera" } ] } ] }""");
        // Fog has to be on first; otherwise the later False would hold even if loading a scene
        // reset nothing.
        Assert.True(host.Start("Foggy"));
        Assert.True(RenderSettings.Fog);

        host.Runtime.Scenes.RequestLoad("Plain");
        // RequestLoad only asks for the scene; the step carries the load out, so the settings are
        // read after it.
        host.Step();

        Assert.False(RenderSettings.Fog);
        Assert.Null(RenderSettings.Skybox);
    }

    [Fact]
    public void A_material_file_loads_by_resource_path_and_a_bad_one_says_why()
    {
        var root = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(root, "Item"));
        // The file's place under the root gives its resource path without the extension:
        // Item/FishLine.mat is loaded as "Item/FishLine", and the last part becomes the material's
        // name.
        File.WriteAllText(Path.Combine(root, "Item", "FishLine.mat"), """
            { "shader": "Unlit/Color", "color": [0.4, 1, 1, 1], "renderQueue": 3100 }
            """);
        // Valid JSON with no "shader" entry, so the load fails on content and not on syntax.
        File.WriteAllText(Path.Combine(root, "Item", "Broken.mat"), """{ "color": [1, 1, 1] }""");
        using var host = new HeadlessHost(new HostOptions { ResourceRoots = [root], RethrowExceptions = true });
        RenderSystem.Of(host.Runtime);
        // Capturing starts before the loads, because the error about the broken file is written
        // while Load runs.
        using var log = Log.Capture();

        var line = Resources.Load<Material>("Item/FishLine")!;
        var broken = Resources.Load<Material>("Item/Broken");

        Assert.Equal("FishLine", line.Name);
        Assert.Equal("Unlit/Color", line.Shader.Name);
        Assert.Equal(new Color(0.4f, 1f, 1f), line.Color);
        Assert.Equal(3100, line.RenderQueue);
        Assert.Null(broken);
        // One message must hold both the resource path and the word "shader", so that a reader
        // learns which file failed and what it lacks.
        Assert.Contains(log.AtLeast(LogLevel.Error), e => e.Message.Contains("Item/Broken") && e.Message.Contains("shader"));
    }

    [Fact]
    public void A_screenshot_asked_for_on_a_host_without_pixels_is_skipped_with_one_log_line()
    {
        using var host = TestScenes.Host();
        using var log = Log.Capture();

        ScreenCapture.CaptureScreenshot("ScreenShot_Moravel.png");
        // Three frames show that the request is dropped after the first report: retrying it each
        // frame would log more than once and fail Assert.Single.
        host.Step(3);

        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("ScreenShot_Moravel.png"));
    }
}
