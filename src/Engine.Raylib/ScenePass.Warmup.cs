using System.Diagnostics;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using Texture2D = Engine.Rendering.Texture2D;
using FilterMode = Engine.Rendering.FilterMode;

namespace Engine.Raylib;

/// <summary>
/// Drawing ahead: the states that <see cref="DrawStateWarmup"/> holds are drawn once each, at the start of the
/// frame's drawing, with the program, textures (stand-ins of the same kind) and blending, depth and write state
/// of the real draws, into a small render texture made like the real ones, or into one pixel of the screen that
/// the frame's clear or the edge filter's copy covers right after. The renderer compiles its code for each state
/// then, while the scene that shows stands idle, instead of in the next scene's first frame. The edge filter's
/// picture and program get ready in the first frame that draws ahead, before the states. Also records, for a
/// development run, the states each scene draws (<see cref="Recorder"/>).
/// </summary>
internal sealed partial class ScenePass
{
    private const int WarmupTargetSize = 4;

    private readonly Dictionary<(int, int, FilterMode, TextureWrapMode), Texture2D> _standIns = new();
    private EngineMesh? _warmupMesh;
    private Engine.Rendering.RenderTexture? _warmupTarget;
    private Engine.Rendering.RenderTexture? _warmupTargetWithoutDepth;
    private bool _edgeFilterWarmed;
    private DrawTarget _drawTarget;
    private string _sceneName = "";
    private long _warmupTicks;
    private int _warmupDrawn;

    /// <summary>Notes every draw's state by scene (development runs that record them); none otherwise.</summary>
    public DrawStateRecorder? Recorder { get; set; }

    // The screen views draw into the edge filter's picture while it is on.
    private DrawTarget ScreenTarget => _edgeFilter is { IsDrawing: true } ? DrawTarget.Texture : DrawTarget.Screen;

    private void DrawAhead(EngineRuntime runtime)
    {
        if (runtime.GetSystem<DrawStateWarmup>() is not { MayDraw: true } warmup) return;
        var phase = runtime.Phases.Begin();
        var start = Stopwatch.GetTimestamp();
        if (_edgeFilter is not null && _switches.EdgeFilter && !_edgeFilterWarmed)
        {
            // A frame of its own: its full-screen picture and program cost about as much as a state or two.
            _edgeFilterWarmed = true;
            _edgeFilter.WarmUp();
            _warmupTicks += Stopwatch.GetTimestamp() - start;
            runtime.Phases.End("drawing ahead", phase);
            return;
        }
        var system = RenderSystem.Of(runtime);
        EnsureMaterial();
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        do
        {
            if (warmup.TryTake(out var state)) Draw(system, state);
        }
        while (warmup.MayDraw && Stopwatch.GetElapsedTime(start).TotalMilliseconds < warmup.BudgetMilliseconds);
        _skyLast = false;
        Restore2D(projection, modelView);
        Rlgl.DisableBackfaceCulling();
        _warmupTicks += Stopwatch.GetTimestamp() - start;
        runtime.Phases.End("drawing ahead", phase);
        if (warmup.Pending > 0) return;
        Log.Info($"drawing ahead: {_warmupDrawn} draw states ready in {Stopwatch.GetElapsedTime(0, _warmupTicks).TotalMilliseconds:0} ms");
        _warmupTicks = 0;
        _warmupDrawn = 0;
        ReleaseStandIns();
    }

    private void Draw(RenderSystem system, DrawState state)
    {
        var shader = system.Shaders.Find(state.Shader);
        // A shader the game no longer has was logged by the registry: its stand-in is not worth compiling.
        if (shader.IsFallback) return;
        var material = new Engine.Rendering.Material(shader);
        foreach (var texture in state.Textures)
            if (texture.Present) material.SetTexture(texture.Property, StandIn(texture));
        var binding = _programs.Get(shader, state.Geometry, material);
        if (binding is null || !_meshes.TryGet(_warmupMesh ??= WarmupMesh(), 0, out var mesh)) return;
        var size = WarmupTargetSize;
        if (state.Target == DrawTarget.Screen) size = 1;
        else
        {
            var target = state.Target == DrawTarget.Texture
                ? _warmupTarget ??= new Engine.Rendering.RenderTexture(size, size, 24, "DrawAhead")
                : _warmupTargetWithoutDepth ??= new Engine.Rendering.RenderTexture(size, size, 0, "DrawAheadNoDepth");
            if (!_textures.TryGetTarget(target, out var native)) return;
            Raylib_cs.Raylib.BeginTextureMode(native);
        }
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, size, size);
        _skyLast = state.FarPlaneTested;
        SetMaterialUniforms(binding, material);
        ApplyState(shader, state.Geometry, invertCulling: false);
        _material.Shader = binding.Program.Native;
        Raylib_cs.Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Rlgl.DisableScissorTest();
        if (state.Target != DrawTarget.Screen) Raylib_cs.Raylib.EndTextureMode();
        _warmupDrawn++;
    }

    private DrawState StateOf(ShaderBinding binding, Engine.Rendering.Material material, GeometryKind geometry)
    {
        var shader = material.Shader;
        var textures = new List<DrawStateTexture>();
        foreach (var property in binding.Properties)
        {
            if (property.Kind != ShaderPropertyKind.Texture) continue;
            var texture = material.GetTexture(property.Name);
            textures.Add(texture is null || texture.IsDisposed
                ? DrawStateTexture.None(property.Name)
                : DrawStateTexture.Of(property.Name, texture));
        }
        var farTested = _skyLast && !shader.ZTest && shader.Features.HasFlag(ShaderFeatures.FarPlane);
        return new DrawState(shader.Name, geometry, _drawTarget, farTested, textures);
    }

    // A texture of the same kind as the one drawn: the renderer's code depends on its filter, wrap and whether
    // each side is a power of two, not on what it shows.
    private Texture2D StandIn(DrawStateTexture texture)
    {
        var key = (texture.Width, texture.Height, texture.Filter, texture.Wrap);
        if (_standIns.TryGetValue(key, out var standIn)) return standIn;
        var pixels = new byte[texture.Width * texture.Height * 4];
        Array.Fill(pixels, (byte)255);
        standIn = new Texture2D("DrawAhead", texture.Width, texture.Height, pixels)
        {
            FilterMode = texture.Filter,
            WrapMode = texture.Wrap,
        };
        _standIns[key] = standIn;
        return standIn;
    }

    private void ReleaseStandIns()
    {
        foreach (var standIn in _standIns.Values) standIn.Dispose();
        _standIns.Clear();
    }

    private void DisposeWarmup()
    {
        ReleaseStandIns();
        _warmupTarget?.Dispose();
        _warmupTargetWithoutDepth?.Dispose();
        _warmupMesh?.Dispose();
    }

    // One triangle over the whole viewport, so that every stage of the drawing runs for it.
    private static EngineMesh WarmupMesh()
    {
        var mesh = new EngineMesh("DrawAhead");
        mesh.SetVertices([new(-3f, -3f, 0.5f), new(9f, -3f, 0.5f), new(-3f, 9f, 0.5f)]);
        mesh.SetUvs([new(0f, 0f), new(2f, 0f), new(0f, 2f)]);
        mesh.SetTriangles([0, 1, 2], 0);
        return mesh;
    }
}
