using System.Numerics;
using Engine.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using NativeMaterial = Raylib_cs.Material;

namespace Engine.Raylib;

/// <summary>
/// Draws the frame's camera views (<see cref="RenderSystem.Frame"/>) before the widgets and the development overlay:
/// each view into its render texture or its part of the screen, cleared as its camera asks, sky first, then its
/// draws in order with their shader's blending, depth and culling. The engine's matrices are System.Numerics ones
/// in OpenGL's camera space (the left-handed world is mirrored once, in the camera's world-to-camera matrix), so
/// here they are only transposed into the native layout.
/// </summary>
internal sealed partial class ScenePass : IRenderPass
{
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    private readonly GpuTextures _textures = GpuTextures.Acquire();
    private readonly GpuMeshes _meshes = new();
    private readonly GpuPrograms _programs = new();
    private readonly EngineMesh _skyQuad = SkyQuad();
    private readonly RenderSwitches _switches;
    private readonly FrameProfile _profile;
    private readonly Dictionary<RenderTexture, string> _viewSections = new();
    private NativeMaterial _material;
    private bool _materialLoaded;
    private int _viewStamp;
    private float _viewportHeight;
    // The view's lower left corner in its target's pixels and one over its size ("_Viewport"): a fragment finds its
    // place in the view from its pixel, with nothing handed on from the vertices.
    private Vector4 _viewport;
    private bool _disposed;

    private EdgeFilterTarget? _edgeFilter;
    private bool _skyLast;

    public ScenePass(RenderSwitches switches, FrameProfile profile)
    {
        _switches = switches;
        _profile = profile;
    }

    /// <summary>Draw the screen views through the edge filter.</summary>
    public bool UseEdgeFilter
    {
        get => _edgeFilter is not null;
        set
        {
            if (value) _edgeFilter ??= new EdgeFilterTarget();
            else
            {
                _edgeFilter?.Dispose();
                _edgeFilter = null;
            }
        }
    }

    public int Order => 100;

    public string Name => "scene";

    public void Render(EngineRuntime runtime)
    {
        _textures.StartFrame();
        if (Recorder is not null) _sceneName = runtime.Scenes.ActiveScene.Name;
        _textures.ShowLastFrames = _switches.LastFramePictures;
        var system = RenderSystem.Find(runtime);
        if (system is null)
        {
            ScreenClear.Apply();
            return;
        }
        DrawAhead(runtime);
        var frame = system.Frame;
        var views = frame.Views;
        if (frame.FrameCount != runtime.Time.FrameCount || views.Count == 0)
        {
            ScreenClear.Apply();
            _meshes.EndFrame();
            return;
        }
        EnsureMaterial();

        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        var screenScaleX = Raylib_cs.Raylib.GetRenderWidth() / (float)Math.Max(1, runtime.App.ScreenWidth);
        var screenScaleY = Raylib_cs.Raylib.GetRenderHeight() / (float)Math.Max(1, runtime.App.ScreenHeight);
        // Views into textures first, each framebuffer once: a software renderer shades each framebuffer's binned
        // triangles as one batch when the next framebuffer is bound, so every switch back and forth costs a batch,
        // and a clear bound and left before its draws costs one of its own.
        var clearFirst = !_switches.ClearsWithDrawing;
        if (clearFirst) ScreenClear.Apply();
        var filtered = clearFirst && BeginFilter(views);
        for (var i = 0; i < views.Count; i++)
            if (!views[i].IsInterface && views[i].Target is not null)
                DrawView(views[i], frame.Lighting, runtime.Time.GameTime, screenScaleX, screenScaleY);
        if (!clearFirst) filtered = BeginFilter(views);
        // The filter's copy covers the whole screen with opaque pixels: the screen needs no clear of its own.
        if (!filtered) ScreenClear.Apply();
        for (var i = 0; i < views.Count; i++)
            if (!views[i].IsInterface && views[i].Target is null)
                DrawView(views[i], frame.Lighting, runtime.Time.GameTime, screenScaleX, screenScaleY);

        Restore2D(screenProjection, screenModelView);
        if (filtered)
        {
            var start = _profile.Begin();
            _edgeFilter!.EndAndCopy();
            ScreenClear.Drop();
            _profile.End("edge filter", start);
        }
        _meshes.EndFrame();
    }

    private bool BeginFilter(IReadOnlyList<CameraView> views) =>
        _edgeFilter is not null && _switches.EdgeFilter && DrawsToScreen(views) &&
        _edgeFilter.Begin(RaylibColors.ToNative(ScreenClear.Color));

    /// <summary>The screen's clear of this frame, made where it costs least (the host asks for it).</summary>
    public ScreenClear ScreenClear { get; } = new();

    /// <summary>
    /// Draws <paramref name="count"/> draws of an interface view from <paramref name="first"/> over what the screen
    /// holds, cut to <paramref name="clip"/> (screen pixels from the bottom left). They test depth only among
    /// themselves: the depth under the clip is cleared first. Leaves the state as the widget pass expects it.
    /// </summary>
    public void DrawInterface(EngineRuntime runtime, CameraView view, int first, int count, UIClip clip)
    {
        var system = RenderSystem.Find(runtime);
        if (system is null || count <= 0) return;
        EnsureMaterial();
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        var scaleX = Raylib_cs.Raylib.GetRenderWidth() / (float)Math.Max(1, runtime.App.ScreenWidth);
        var scaleY = Raylib_cs.Raylib.GetRenderHeight() / (float)Math.Max(1, runtime.App.ScreenHeight);
        var area = clip.Enabled ? clip.Rect : view.PixelRect;
        int x = (int)MathF.Floor(area.X * scaleX), y = (int)MathF.Floor(area.Y * scaleY);
        int w = (int)MathF.Ceiling(area.Width * scaleX), h = (int)MathF.Ceiling(area.Height * scaleY);
        if (w > 0 && h > 0)
        {
            var pixels = view.PixelRect;
            _skyLast = false;
            _drawTarget = DrawTarget.Screen;
            BeginView(view, (int)MathF.Round(pixels.X * scaleX), (int)MathF.Round(pixels.Y * scaleY),
                (int)MathF.Round(pixels.Width * scaleX), (int)MathF.Round(pixels.Height * scaleY), x, y, w, h);
            var items = view.ItemList;
            var end = Math.Min(items.Count, first + count);
            for (var i = first; i < end; i++) DrawItem(view, items[i], system.Frame.Lighting, runtime.Time.GameTime);
            Rlgl.DisableScissorTest();
        }
        Restore2D(screenProjection, screenModelView);
        Rlgl.DisableBackfaceCulling();
    }

    private static bool DrawsToScreen(IReadOnlyList<CameraView> views)
    {
        for (var i = 0; i < views.Count; i++)
            if (!views[i].IsInterface && views[i].Target is null) return true;
        return false;
    }

    // Leave the state as the 2D passes after this one expect it.
    private static void Restore2D(Matrix4x4 screenProjection, Matrix4x4 screenModelView)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _programs.Dispose();
        _textures.Release();
        _edgeFilter?.Dispose();
        DisposeWarmup();
        if (_materialLoaded) FreeMaterial();
    }

    private void DrawView(CameraView view, FrameLighting lighting, float time, float scaleX, float scaleY)
    {
        if (view.Target is not null && !_switches.OffscreenViews) return;
        var start = _profile.Begin();
        Rlgl.DrawRenderBatchActive();
        var toTarget = false;
        if (view.Target is { } target)
        {
            if (!_textures.TryGetTarget(target, out var native)) return;
            Raylib_cs.Raylib.BeginTextureMode(native);
            toTarget = true;
            scaleX = scaleY = 1f;
        }
        _drawTarget = !toTarget ? ScreenTarget : view.Target!.Depth > 0 ? DrawTarget.Texture : DrawTarget.TextureWithoutDepth;
        var rect = view.PixelRect;
        int x = (int)MathF.Round(rect.X * scaleX), y = (int)MathF.Round(rect.Y * scaleY);
        int w = (int)MathF.Round(rect.Width * scaleX), h = (int)MathF.Round(rect.Height * scaleY);
        if (w <= 0 || h <= 0)
        {
            if (toTarget) EndTarget();
            return;
        }
        _skyLast = !toTarget && _switches.SkyLast;
        BeginView(view, x, y, w, h, x, y, w, h);

        // On the screen the sky goes after the opaque draws that cover it, so that a software rasteriser shades
        // only the sky that shows; everything drawn before it writes its depth and hides what lies behind, so the
        // picture is the same as with the sky first. Views into textures (the sea's mirrors, with their near plane
        // at the water that must cut the sky too) are small and keep the sky first, at its own depth.
        var items = view.ItemList;
        var skyAt = _skyLast ? SkyPosition(items) : 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (i == skyAt) DrawSkyItems(view, items, skyAt, lighting, time);
            if (i < skyAt && IsFarPlane(items[i])) continue;
            DrawSceneItem(view, items[i], lighting, time);
        }
        if (skyAt == items.Count) DrawSkyItems(view, items, skyAt, lighting, time);

        Rlgl.DisableScissorTest();
        if (toTarget) EndTarget();
        if (_profile.Enabled) _profile.End(ViewSection(view), start);
    }

    private void DrawSceneItem(CameraView view, in RenderItem item, FrameLighting lighting, float time)
    {
        if (item.Renderer?.GameObject.Layer != Layers.Water)
        {
            DrawItem(view, item, lighting, time);
            return;
        }
        if (!_switches.Water) return;
        var waterStart = _profile.Begin();
        DrawItem(view, item, lighting, time);
        _profile.End("water draws", waterStart);
    }

    // The camera's sky, then the far-plane draws that were held back until here, in their order.
    private void DrawSkyItems(CameraView view, IReadOnlyList<RenderItem> items, int skyAt, FrameLighting lighting,
        float time)
    {
        if (view.Skybox is { } sky && _switches.Sky)
        {
            var skyStart = _profile.Begin();
            DrawSky(view, sky, lighting, time);
            _profile.End("sky", skyStart);
        }
        for (var i = 0; i < skyAt; i++)
            if (IsFarPlane(items[i])) DrawSceneItem(view, items[i], lighting, time);
    }

    // Where the sky can be drawn: after the leading run of draws that are far-plane ones or opaque ones writing
    // both colour and depth. A draw that blends or leaves the depth alone would show the sky under it, and one
    // that writes only depth (a mask that keeps the sea out of a boat) may lie where nothing else covers the sky,
    // so the sky comes before either.
    private static int SkyPosition(IReadOnlyList<RenderItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var shader = items[i].Material.Shader;
            if (IsFarPlane(items[i])) continue;
            if (shader.Blend != ShaderBlend.Opaque || !shader.ZWrite || !shader.ZTest || !shader.ColorWrite) return i;
        }
        return items.Count;
    }

    // Feature tests on the draw path are bit tests: Enum.HasFlag boxes until its caller is recompiled optimised,
    // which made the first second of drawing allocate for every draw.
    private static bool IsFarPlane(in RenderItem item) => (item.Material.Shader.Features & ShaderFeatures.FarPlane) != 0;

    // Back to the screen, or to the off-screen picture of the screen views while edges are filtered.
    private void EndTarget()
    {
        Raylib_cs.Raylib.EndTextureMode();
        _edgeFilter?.Resume();
    }

    private string ViewSection(CameraView view)
    {
        if (view.Target is not { } target) return "screen view";
        if (!_viewSections.TryGetValue(target, out var name)) _viewSections[target] = name = "view into " + target.Name;
        return name;
    }

    // The view's viewport and scissor (native pixels), cleared as the camera asks, with its matrices; the view's
    // uniforms are set again for each program on its first draw in it.
    private void BeginView(CameraView view, int x, int y, int width, int height, int clipX, int clipY, int clipWidth,
        int clipHeight)
    {
        Rlgl.Viewport(x, y, width, height);
        _viewportHeight = height;
        _viewport = new Vector4(x, y, 1f / width, 1f / height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clipX, clipY, clipWidth, clipHeight);
        Clear(view);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.WorldToCamera));
        _viewStamp++;
    }

    private static void Clear(CameraView view)
    {
        // A clear writes only what the write masks let through: the last draw may have left them off.
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        var c = view.BackgroundColor;
        switch (view.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                Rlgl.ClearColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                // Clears colour and depth together natively; with colour writes off only the depth goes.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void DrawSky(CameraView view, Engine.Rendering.Material sky, FrameLighting lighting, float time)
    {
        if ((sky.Shader.Features & ShaderFeatures.SkyGradient) == 0) return;
        var item = new RenderItem(null!, _skyQuad, 0, sky, Matrix4x4.Identity, GeometryKind.Mesh,
            RenderQueue.Background, 0, 0f, -1);
        DrawItem(view, item, lighting, time);
    }

    private void DrawItem(CameraView view, in RenderItem item, FrameLighting lighting, float time)
    {
        var material = item.Material;
        var shader = material.Shader;
        if (DrawsNothing(material)) return;
        var binding = _programs.Get(shader, item.Geometry, material);
        if (binding is null) return;
        if (!_meshes.TryGet(item.Mesh, item.SubMesh, out var mesh)) return;

        var program = binding.Program;
        if (program.ViewStamp != _viewStamp)
        {
            program.ViewStamp = _viewStamp;
            SetViewUniforms(program, view, lighting, time);
        }
        SetMaterialUniforms(binding, material);
        ApplyState(shader, item.Geometry, view.InvertCulling);

        _material.Shader = program.Native;
        Raylib_cs.Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(item.LocalToWorld));
        Recorder?.Note(_sceneName, StateOf(binding, material, item.Geometry));
    }

    // A blended draw of no opacity that writes no depth leaves the picture as it was (the next sky, before it
    // fades in over the current one): a software rasteriser would still shade every pixel of it.
    private static bool DrawsNothing(Engine.Rendering.Material material)
    {
        var shader = material.Shader;
        if (shader.ZWrite || shader.Blend is not (ShaderBlend.Alpha or ShaderBlend.Additive)) return false;
        return ((shader.Features & ShaderFeatures.Tinted) != 0 && material.GetVector("_Color", Vector4.One).W <= 0f) ||
               ((shader.Features & ShaderFeatures.TintColor) != 0 && material.GetVector("_TintColor", Vector4.One).W <= 0f);
    }

    private void ApplyState(Engine.Rendering.Shader shader, GeometryKind geometry, bool invertCulling)
    {
        if (shader.Blend == ShaderBlend.Opaque)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(shader.Blend switch
            {
                ShaderBlend.Additive => BlendMode.Additive,
                ShaderBlend.Multiply => BlendMode.Multiplied,
                _ => BlendMode.Alpha,
            });
        }
        // A far-plane draw shows only where nothing nearer was drawn.
        if (shader.ZTest || (_skyLast && (shader.Features & ShaderFeatures.FarPlane) != 0)) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        if (shader.ZWrite) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        Rlgl.ColorMask(shader.ColorWrite, shader.ColorWrite, shader.ColorWrite, shader.ColorWrite);

        // Front faces wind clockwise on screen, which native drawing calls its back faces.
        var cull = geometry == GeometryKind.Mesh ? shader.Cull : ShaderCull.Off;
        if (cull == ShaderCull.Off)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        var cullOurBack = cull == ShaderCull.Back != invertCulling;
        Rlgl.SetCullFace(cullOurBack ? CullFaceFront : CullFaceBack);
    }

    private void SetViewUniforms(GpuProgram program, CameraView view, FrameLighting lighting, float time)
    {
        var shader = program.Native;
        SetVec3(shader, program.CameraPosition, view.Position);
        SetVec3(shader, program.CameraForward, view.Forward);
        SetFloat(shader, program.CameraOrtho, view.Orthographic ? 1f : 0f);
        SetFloat(shader, program.ViewportHeight, _viewportHeight);
        SetVec4(shader, program.Viewport, _viewport);
        SetFloat(shader, program.Time, time);
        SetFloat(shader, program.SkyAtFarPlane, _skyLast ? 1f : 0f);
        var ambient = lighting.Ambient;
        SetVec3(shader, program.Ambient, new Vector3(ambient.R, ambient.G, ambient.B));
        if (program.LightCount >= 0)
        {
            var lights = lighting.Lights;
            Span<Vector3> directions = stackalloc Vector3[FrameLighting.MaxLights];
            Span<Vector3> colors = stackalloc Vector3[FrameLighting.MaxLights];
            for (var i = 0; i < lights.Length; i++)
            {
                directions[i] = Vector3.Normalize(lights[i].Direction);
                colors[i] = new Vector3(lights[i].Color.R, lights[i].Color.G, lights[i].Color.B);
            }
            Raylib_cs.Raylib.SetShaderValue(shader, program.LightCount, lights.Length, ShaderUniformDataType.Int);
            if (program.LightDirections >= 0)
                Raylib_cs.Raylib.SetShaderValueV(shader, program.LightDirections, directions, ShaderUniformDataType.Vec3,
                    FrameLighting.MaxLights);
            if (program.LightColors >= 0)
                Raylib_cs.Raylib.SetShaderValueV(shader, program.LightColors, colors, ShaderUniformDataType.Vec3,
                    FrameLighting.MaxLights);
        }
        var fog = lighting.FogColor;
        SetVec4(shader, program.FogColor, new Vector4(fog.R, fog.G, fog.B, fog.A));
        // Fog belongs to the scene: the interface's models stay clear of it.
        var mode = !lighting.Fog || view.IsInterface ? 0f : lighting.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        SetVec4(shader, program.FogParams, new Vector4(mode, lighting.FogDensity, lighting.FogStart, lighting.FogEnd));
        if (program.InverseViewProjection >= 0 && Matrix4x4.Invert(view.ViewProjection, out var inverse))
            Raylib_cs.Raylib.SetShaderValueMatrix(shader, program.InverseViewProjection, Matrix4x4.Transpose(inverse));
    }

    private unsafe void SetMaterialUniforms(ShaderBinding binding, Engine.Rendering.Material material)
    {
        var shader = binding.Program.Native;
        var maps = _material.Maps;
        var white = GpuTextures.White;
        for (var i = 0; i < GpuPrograms.MaxSamplers; i++) maps[i].Texture = white;
        foreach (var property in binding.Properties)
        {
            switch (property.Kind)
            {
                case ShaderPropertyKind.Float:
                    SetFloat(shader, property.Location, material.GetVector(property.Name, Vector4.Zero).X);
                    break;
                case ShaderPropertyKind.Color:
                case ShaderPropertyKind.Vector:
                    SetVec4(shader, property.Location, material.GetVector(property.Name, Vector4.One));
                    break;
                case ShaderPropertyKind.Texture:
                    var texture = material.GetTexture(property.Name);
                    if (property.Sampler >= 0)
                        maps[property.Sampler].Texture = texture is null ? white : _textures.Get(texture);
                    var st = material.GetTextureTransform(property.Name);
                    // Pixel textures keep their top row first, so v runs the other way for them (and for none).
                    if (texture is null || !GpuTextures.IsBottomUp(texture)) st = new Vector4(st.X, -st.Y, st.Z, 1f - st.W);
                    SetVec4(shader, property.TransformLocation, st);
                    SetFloat(shader, property.PresentLocation, texture is null ? 0f : 1f);
                    break;
            }
        }
    }

    private static void SetFloat(Raylib_cs.Shader shader, int location, float value)
    {
        if (location >= 0) Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
    }

    private static void SetVec3(Raylib_cs.Shader shader, int location, Vector3 value)
    {
        if (location >= 0) Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }

    private static void SetVec4(Raylib_cs.Shader shader, int location, Vector4 value)
    {
        if (location >= 0) Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    private unsafe void EnsureMaterial()
    {
        if (_materialLoaded) return;
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        for (var i = 0; i < GpuPrograms.MaxSamplers; i++) _material.Maps[i].Color = Raylib_cs.Color.White;
        _materialLoaded = true;
    }

    // The material only lends its map table to the native draw: shaders and textures belong to their caches.
    private unsafe void FreeMaterial()
    {
        _materialLoaded = false;
        Raylib_cs.Raylib.MemFree(_material.Maps);
        _material = default;
    }

    private static EngineMesh SkyQuad()
    {
        var mesh = new EngineMesh("Sky");
        mesh.SetVertices([new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)]);
        mesh.SetUvs([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        return mesh;
    }
}
