using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The rendering state of one engine run: its shaders, render settings, the enabled cameras, renderers and lights,
/// and the <see cref="Frame"/> that the cameras draw. After the per-frame calls it moves the particles; just
/// before drawing it builds the lines' and particles' meshes and then each enabled camera's view: the renderers on
/// its layers inside its view, in drawing order. Hosts draw that frame; the headless host leaves it as data, or,
/// in a run that draws nothing (<see cref="Platform.ApplicationState.Renders"/>), builds none of it.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private const int MaxNesting = 4;

    /// <summary>The resource path of the soft particle dot, for documents.</summary>
    public const string SoftDotPath = "Builtin/Default-Particle";

    private readonly EngineRuntime _runtime;
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<SceneLighting> _sceneLightings = [];
    private readonly List<Camera> _cameraOrder = [];
    private readonly List<Renderer[]> _snapshots = [];
    private readonly Comparison<Camera> _cameraComparison = CompareCameras;
    private readonly Comparison<RenderItem> _itemComparison = RenderItemOrder.Instance.Compare;
    private int _sequence;
    private int _nesting;
    private Material? _lineMaterial;
    private Material? _particleMaterial;
    private Material? _missingMaterial;

    private RenderSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        RenderingDocuments.RegisterLoaders(runtime.Resources);
        Shaders = new ShaderRegistry(name => ShaderDocuments.Load(runtime.Resources, name));
        runtime.Resources.Register(SoftDotPath, BuiltinTextures.SoftDot());
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>After the other systems, so that whatever they place this frame is drawn.</summary>
    public int Order => 10_000;

    public ShaderRegistry Shaders { get; }
    public RenderSettingsState Settings { get; } = new();

    /// <summary>What the cameras draw this frame (complete once the frame has been drawn).</summary>
    public RenderFrame Frame { get; } = new();

    /// <summary>Set around <see cref="Camera.Render"/> to draw with the back faces swapped (mirrored cameras).</summary>
    public bool InvertCulling { get; set; }

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Renderer> Renderers => _renderers;

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
                if (camera.CompareTag("MainCamera")) return camera;
            return null;
        }
    }

    public Camera? CurrentCamera { get; private set; }

    /// <summary>The render system of a run, made the first time anything asks.</summary>
    public static RenderSystem Of(EngineRuntime runtime) => Find(runtime) ?? Add(runtime);

    /// <summary>The render system of a run if it has one (nothing has rendered yet otherwise).</summary>
    public static RenderSystem? Find(EngineRuntime runtime) => runtime.GetSystem<RenderSystem>();

    internal static RenderSystem Current => Of(EngineRuntime.Current);

    /// <summary>For lines without a material: vertex colours, alpha blended.</summary>
    public Material DefaultLineMaterial => _lineMaterial ??= new Material(Shaders.Find("Sprites/Default")) { Name = "Default-Line" };

    /// <summary>For particle systems without a material: a soft round dot, alpha blended.</summary>
    public Material DefaultParticleMaterial => _particleMaterial ??= new Material(Shaders.Find("Particles/Alpha Blended"))
    {
        Name = "Default-Particle",
        MainTexture = BuiltinTextures.SoftDot(),
    };

    /// <summary>Drawn for a mesh renderer without a material: magenta, so the fault shows.</summary>
    public Material MissingMaterial => _missingMaterial ??= new Material(BuiltinShaders.Fallback("Hidden/MissingMaterial"));

    private static RenderSystem Add(EngineRuntime runtime)
    {
        var system = new RenderSystem(runtime);
        runtime.AddSystem(system);
        return system;
    }

    void IFrameSystem.AfterUpdate()
    {
        var dt = _runtime.Time.DeltaTime;
        var random = _runtime.Random;
        for (var i = 0; i < _particleSystems.Count; i++) _particleSystems[i].Simulate(dt, random);
    }

    void IFrameSystem.BeforeDraw()
    {
        // Nothing draws this run: no meshes to build and no views to collect (the particles still moved above).
        if (!_runtime.App.Renders) return;
        EnsureFrame();
        for (var i = 0; i < _renderers.Count; i++) _renderers[i].PrepareForDrawing(this);
        BuildLighting();

        _cameraOrder.Clear();
        _cameraOrder.AddRange(_cameras);
        _cameraOrder.Sort(_cameraComparison);
        // Interface cameras are drawn by the widget toolkit, which builds their views among its widgets.
        foreach (var camera in _cameraOrder)
            if (camera.IsActiveAndEnabled && !camera.IsInterfaceCamera) BuildView(camera, onRequest: false);
    }

    /// <summary>
    /// Starts this frame's view of an interface camera with the renderers of its layers that belong to no interface
    /// (in the usual drawing order); the widget toolkit then adds the renderers under its root in widget order with
    /// <see cref="AddInterfaceRenderer"/> and ends the view with <see cref="EndInterfaceView"/>.
    /// </summary>
    internal CameraView BeginInterfaceView(Camera camera)
    {
        EnsureFrame();
        var view = Frame.Rent();
        view.Begin(camera, onRequest: false, invertCulling: false, skybox: null);
        view.Planes = FrustumPlanes(view.ViewProjection);
        CollectItems(view, camera, interfaceRoot: null);
        view.ItemList.Sort(_itemComparison);
        return view;
    }

    /// <summary>Adds the draws of one renderer of an interface to its camera's view; the number of draws added.</summary>
    internal int AddInterfaceRenderer(CameraView view, Renderer renderer)
    {
        var before = view.ItemList.Count;
        var previousCamera = CurrentCamera;
        _nesting++;
        try
        {
            TryAdd(view, view.Camera, renderer, view.Planes, previousCamera);
        }
        finally
        {
            _nesting--;
            CurrentCamera = previousCamera;
        }
        return view.ItemList.Count - before;
    }

    internal void EndInterfaceView(CameraView view) => Frame.Add(view);

    void IFrameSystem.Shutdown() => _runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    internal void RenderOnRequest(Camera camera)
    {
        if (!_runtime.App.Renders) return;
        if (_nesting >= MaxNesting)
        {
            Log.Warning($"camera '{camera.Name}' asked to render {MaxNesting} levels deep; skipped");
            return;
        }
        EnsureFrame();
        BuildView(camera, onRequest: true);
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);
    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
    internal void AddRenderer(Renderer renderer) => _renderers.Add(renderer);
    internal void RemoveRenderer(Renderer renderer) => _renderers.Remove(renderer);
    internal void AddLight(Light light) => _lights.Add(light);
    internal void RemoveLight(Light light) => _lights.Remove(light);
    internal void AddParticleSystem(ParticleSystem system) => _particleSystems.Add(system);
    internal void RemoveParticleSystem(ParticleSystem system) => _particleSystems.Remove(system);
    internal void AddSceneLighting(SceneLighting lighting) => _sceneLightings.Add(lighting);
    internal void RemoveSceneLighting(SceneLighting lighting) => _sceneLightings.Remove(lighting);

    private void EnsureFrame()
    {
        var frame = _runtime.Time.FrameCount;
        if (Frame.FrameCount == frame) return;
        Frame.Reset(frame);
        _sequence = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            renderer.IsVisible = false;
            renderer.FindInterfaceRoot();
        }
    }

    private void BuildView(Camera camera, bool onRequest)
    {
        var view = Frame.Rent();
        view.Begin(camera, onRequest, InvertCulling, Settings.Skybox);
        view.Planes = FrustumPlanes(view.ViewProjection);
        CollectItems(view, camera, interfaceRoot: null);
        view.ItemList.Sort(_itemComparison);
        Frame.Add(view);
    }

    // The renderers of the camera's layers inside its view that belong to the given interface (none: the scene).
    private void CollectItems(CameraView view, Camera camera, IInterfaceRoot? interfaceRoot)
    {
        var snapshot = Snapshot();
        var previousCamera = CurrentCamera;
        _nesting++;
        try
        {
            foreach (var renderer in snapshot)
            {
                if (renderer is null) break;
                if (!ReferenceEquals(renderer.InterfaceRoot, interfaceRoot)) continue;
                TryAdd(view, camera, renderer, view.Planes, previousCamera);
            }
        }
        finally
        {
            _nesting--;
            CurrentCamera = previousCamera;
            Array.Clear(snapshot);
        }
    }

    private void TryAdd(CameraView view, Camera camera, Renderer renderer, in FrustumPlanes planes, Camera? previousCamera)
    {
        if (!renderer.IsActiveAndEnabled || (view.CullingMask & (1 << renderer.GameObject.Layer)) == 0) return;
        var mesh = renderer.DrawMesh;
        if (mesh is null || mesh.IsDisposed || mesh.VertexCount == 0) return;
        var localToWorld = renderer.LocalToWorld;
        var bounds = renderer.LocalBounds.Transform(localToWorld);
        if (!Inside(planes, bounds)) return;
        renderer.IsVisible = true;

        CurrentCamera = camera;
        NotifyWillRender(renderer);
        CurrentCamera = previousCamera;

        var distance = Vector3.DistanceSquared(bounds.Center, view.Position);
        var subMeshes = mesh.SubMeshCount;
        for (var s = 0; s < subMeshes; s++)
        {
            if (mesh.TriangleData(s).Length == 0) continue;
            var material = MaterialFor(renderer, s);
            view.ItemList.Add(new RenderItem(renderer, mesh, s, material, localToWorld, renderer.Geometry,
                material.RenderQueue, renderer.SortingOrder, distance, _sequence++));
        }
    }

    private Material MaterialFor(Renderer renderer, int subMesh)
    {
        // Like the usual engines: sub-meshes beyond the material list reuse the last material.
        var count = renderer.MaterialCount;
        var material = count == 0 ? null : renderer.MaterialAt(Math.Min(subMesh, count - 1));
        if (material is not null) return material;
        return renderer.Geometry switch
        {
            GeometryKind.Line => DefaultLineMaterial,
            GeometryKind.Billboard => DefaultParticleMaterial,
            _ => MissingMaterial,
        };
    }

    private static void NotifyWillRender(Renderer renderer)
    {
        var components = renderer.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IWillRenderObject listener and Behaviour { IsActiveAndEnabled: true })
                listener.OnWillRenderObject();
    }

    // Views built from inside another view's callbacks walk their own copy of the renderer list, so renderers
    // enabled or disabled meanwhile cannot upset either walk.
    private Renderer[] Snapshot()
    {
        while (_snapshots.Count <= _nesting) _snapshots.Add([]);
        var buffer = _snapshots[_nesting];
        if (buffer.Length <= _renderers.Count)
        {
            buffer = new Renderer[Math.Max(16, _renderers.Count * 2)];
            _snapshots[_nesting] = buffer;
        }
        _renderers.CopyTo(buffer);
        return buffer;
    }

    private void BuildLighting()
    {
        var lighting = Frame.Lighting;
        var settings = Settings;
        lighting.Ambient = (settings.AmbientLight * settings.AmbientIntensity) with { A = 1f };
        lighting.Fog = settings.Fog;
        lighting.FogMode = settings.FogMode;
        lighting.FogColor = settings.FogColor;
        lighting.FogDensity = settings.FogDensity;
        lighting.FogStart = settings.FogStartDistance;
        lighting.FogEnd = settings.FogEndDistance;

        // The brightest lights, without sorting the list itself.
        var count = 0;
        Span<float> strength = stackalloc float[FrameLighting.MaxLights];
        foreach (var light in _lights)
        {
            if (!light.IsActiveAndEnabled || light.Intensity <= 0f) continue;
            var value = light.Intensity * (light.Color.R + light.Color.G + light.Color.B);
            var slot = count < FrameLighting.MaxLights ? count++ : -1;
            if (slot < 0)
            {
                var weakest = 0;
                for (var i = 1; i < count; i++)
                    if (strength[i] < strength[weakest]) weakest = i;
                if (strength[weakest] >= value) continue;
                slot = weakest;
            }
            strength[slot] = value;
            lighting.SetLight(slot, new DirectionalLight(light.Transform.Forward, light.Color * light.Intensity));
        }
        lighting.LightCount = count;
    }

    private void OnSceneLoaded(Scene scene)
    {
        Settings.Reset();
        foreach (var lighting in _sceneLightings)
            if (lighting.IsActiveAndEnabled) lighting.ApplyTo(Settings);
    }

    // Cameras with a target texture first, so their pictures are ready for the cameras that show them.
    private static int CompareCameras(Camera a, Camera b)
    {
        var aTarget = a.TargetTexture is not null;
        var bTarget = b.TargetTexture is not null;
        if (aTarget != bTarget) return aTarget ? -1 : 1;
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    }

    private static FrustumPlanes FrustumPlanes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new FrustumPlanes(c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3);
    }

    private static bool Inside(in FrustumPlanes planes, Bounds bounds)
    {
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            var n = new Vector3(p.X, p.Y, p.Z);
            var e = bounds.Extents;
            var reach = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, bounds.Center) + p.W + reach < 0f) return false;
        }
        return true;
    }
}
