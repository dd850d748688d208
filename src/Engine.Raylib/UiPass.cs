using Engine.Hosting;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws the widget triangles of the frame over the 3D scene (and under the development overlay), with each draw
/// call's texture and clip rectangle, and the interface's 3D objects where the draw list puts them among the
/// widgets (through the scene pass). Builds nothing per frame: the toolkit keeps its buffers.
/// </summary>
internal sealed class UiPass : IRenderPass
{
    private readonly GpuTextures _textures = GpuTextures.Acquire();
    private readonly ScenePass _scene;
    private readonly RenderSwitches _switches;

    public UiPass(ScenePass scene, RenderSwitches switches)
    {
        _scene = scene;
        _switches = switches;
    }

    public int Order => 500;

    public string Name => "interface";

    public void Render(EngineRuntime runtime)
    {
        if (!_switches.Interface || runtime.GetSystem<UISystem>() is not { } ui) return;
        var list = ui.DrawList;
        var calls = list.Calls;
        if (calls.Count == 0) return;
        var vertices = list.Vertices;
        var screenHeight = runtime.App.ScreenHeight;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var current = UIClip.None;
        var blending = true;
        for (var c = 0; c < calls.Count; c++)
        {
            var call = calls[c];
            if (call.View is { } view)
            {
                if (current.Enabled) Raylib_cs.Raylib.EndScissorMode();
                current = UIClip.None;
                _scene.DrawInterface(runtime, view, call.FirstItem, call.ItemCount, call.Clip);
                // The models leave blending on, as the widgets expect it.
                blending = true;
                continue;
            }
            if (call.Texture is not { IsDisposed: false } source) continue;
            // Opaque runs replace what lies under them: the renderer then skips reading and blending it. The
            // batch drawn so far goes first, under the blending it was made with.
            if (call.Opaque == blending && _switches.UnblendedOpaqueWidgets)
            {
                Rlgl.DrawRenderBatchActive();
                blending = !call.Opaque;
                if (blending) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
            }
            var texture = _textures.Get(source);
            // Render textures hold their rows from the bottom; widget coordinates count from the top.
            var flip = GpuTextures.IsBottomUp(source);
            if (call.Clip != current)
            {
                if (current.Enabled) Raylib_cs.Raylib.EndScissorMode();
                current = call.Clip;
                if (current.Enabled)
                {
                    var r = call.Clip.Rect;
                    Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(screenHeight - r.YMax),
                        (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }
            // Raylib batches textured drawing as quads: two triangles that make one (a, b, c then a, c, d) go as
            // that quad, a lone triangle as a quad with its last corner twice. The mode comes first, because
            // changing the mode resets the batch's texture.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(texture.Id);
            var end = call.FirstVertex + call.VertexCount;
            for (var i = call.FirstVertex; i + 2 < end; i += 3)
            {
                Vertex(vertices[i], screenHeight, flip);
                Vertex(vertices[i + 1], screenHeight, flip);
                Vertex(vertices[i + 2], screenHeight, flip);
                if (i + 5 < end && Same(vertices[i + 3], vertices[i]) && Same(vertices[i + 4], vertices[i + 2]))
                {
                    Vertex(vertices[i + 5], screenHeight, flip);
                    i += 3;
                }
                else Vertex(vertices[i + 2], screenHeight, flip);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (current.Enabled) Raylib_cs.Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool Same(in UIVertex a, in UIVertex b) =>
        a.Position == b.Position && a.UV == b.UV && a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static void Vertex(in UIVertex v, int screenHeight, bool flip)
    {
        Rlgl.Color4ub(v.R, v.G, v.B, v.A);
        Rlgl.TexCoord2f(v.UV.X, flip ? 1f - v.UV.Y : v.UV.Y);
        Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
    }

    public void Dispose() => _textures.Release();
}
