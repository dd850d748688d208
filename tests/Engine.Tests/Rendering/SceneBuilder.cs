/*
 * Builds cameras and cubes straight from code for rendering tests, and reads back what a host
 * drew. The builders create game objects in the running engine's scene, so a host must be up
 * before they are called. After a step, Frame fetches the render system's frame and View picks one
 * camera's part of it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Small helpers that put cameras and meshes into the running engine's scene.</summary>
internal static class SceneBuilder
{
    /// <summary>
    /// The default mask of -1 has all bits set, so the camera takes in each layer unless a test
    /// narrows it.
    /// </summary>
    public static Camera Camera(string name, Vector3 position, Vector3? euler = null, int mask = -1, float depth = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler ?? Vector3.Zero;
        var camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.CullingMask = mask;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Without a material each cube gets a new Diffuse one of its own, so changing it does not
    /// touch other cubes.
    /// </summary>
    public static MeshRenderer Cube(string name, Vector3 position, Material? material = null, int layer = Layers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? new Material(Shader.Find("Diffuse"));
        return renderer;
    }

    public static Material Material(string shader, int queue = -1) =>
        new(Shader.Find(shader)) { RenderQueue = queue };

    public static RenderFrame Frame(this HeadlessHost host) => RenderSystem.Of(host.Runtime).Frame;

    /// <summary>
    /// A camera with no view in the frame throws with its name, which reads better in a test report
    /// than a null reference.
    /// </summary>
    public static CameraView View(this HeadlessHost host, Camera camera) =>
        host.Frame().ViewOf(camera) ?? throw new InvalidOperationException($"camera '{camera.Name}' drew nothing this frame");

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
