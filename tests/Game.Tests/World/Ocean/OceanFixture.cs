using System.Numerics;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Rendering;
using Game.World.Ocean;

namespace Game.Tests.World.Ocean;

/// <summary>A headless run in an empty scene with a seeded random source, and a sea made the way a spot's
/// document makes one (settings first, then the start).</summary>
internal sealed class OceanFixture : IDisposable
{
    /// <param name="renders">whether the run draws (the sea's meshes and maps are only made for one that does)</param>
    public OceanFixture(int seed = 7, bool renders = true)
    {
        Host = new HeadlessHost(new HostOptions { RethrowExceptions = true, Seed = seed, Renders = renders });
        Host.Runtime.Resources.Register("Scenes/OceanTest", SceneDocument.Parse("Scenes/OceanTest", """{ "objects": [] }"""));
        Assert.True(Host.Start("OceanTest"));
    }

    public HeadlessHost Host { get; }

    public OceanCS AddOcean(Action<OceanCS>? settings = null)
    {
        var go = new GameObject("Ocean") { Tag = "Ocean", Layer = Layers.Water };
        go.SetActive(false);
        var ocean = go.AddComponent<OceanCS>();
        ocean.material = new Material(Shader.Find(OceanCS.ShaderName));
        settings?.Invoke(ocean);
        go.SetActive(true);
        return ocean;
    }

    public Camera AddMainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 3f, -8f);
        camera.Transform.EulerAngles = new Vector3(10f, 0f, 0f);
        return camera;
    }

    public static Mesh TileMesh(OceanCS ocean) => ocean.Tiles[0].GetComponent<MeshFilter>()!.SharedMesh!;

    public void Dispose() => Host.Dispose();
}
