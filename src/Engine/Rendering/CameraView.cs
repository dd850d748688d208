using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What one camera draws in one frame, as the camera was when it was drawn: where to (a render texture or the
/// screen), the matrices, how to clear, and the draws in order. Hosts draw the views of a frame in order; tests
/// read them to see what a camera shows without pixels.
/// </summary>
public sealed class CameraView
{
    private readonly List<RenderItem> _items = [];

    public Camera Camera { get; private set; } = null!;
    public RenderTexture? Target { get; private set; }
    public Matrix4x4 WorldToCamera { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }
    public Vector3 Position { get; private set; }
    public Vector3 Forward { get; private set; }
    public bool Orthographic { get; private set; }
    /// <summary>The drawn area in pixels of the target or screen, origin bottom left.</summary>
    public Rect PixelRect { get; private set; }
    public CameraClearFlags ClearFlags { get; private set; }
    public Color BackgroundColor { get; private set; }
    public Material? Skybox { get; private set; }
    public int CullingMask { get; private set; }
    /// <summary>Back faces are the clockwise ones for this view (a mirrored camera).</summary>
    public bool InvertCulling { get; private set; }
    /// <summary>Drawn by <see cref="Camera.Render"/> rather than as an enabled camera.</summary>
    public bool OnRequest { get; private set; }

    /// <summary>
    /// An interface camera's view: drawn among the widgets (the widget draw list says where each of its draws goes),
    /// not with the scene's views; no fog.
    /// </summary>
    public bool IsInterface { get; private set; }

    internal FrustumPlanes Planes { get; set; }

    public IReadOnlyList<RenderItem> Items => _items;

    /// <summary>Whether any draw of this view comes from <paramref name="renderer"/>.</summary>
    public bool Draws(Renderer renderer)
    {
        foreach (var item in _items)
            if (ReferenceEquals(item.Renderer, renderer)) return true;
        return false;
    }

    /// <summary>The names of the drawn objects in drawing order (one per draw).</summary>
    public IEnumerable<string> DrawnNames => _items.Select(i => i.Renderer.GameObject.Name);

    internal List<RenderItem> ItemList => _items;

    internal void Begin(Camera camera, bool onRequest, bool invertCulling, Material? skybox)
    {
        _items.Clear();
        Camera = camera;
        OnRequest = onRequest;
        IsInterface = camera.IsInterfaceCamera;
        InvertCulling = invertCulling;
        Target = camera.TargetTexture is { IsDisposed: false } target ? target : null;
        WorldToCamera = camera.WorldToCameraMatrix;
        Projection = camera.ProjectionMatrix;
        ViewProjection = WorldToCamera * Projection;
        var cameraToWorld = Matrix4x4.Invert(WorldToCamera, out var inverse) ? inverse : Matrix4x4.Identity;
        Position = cameraToWorld.Translation;
        var forward = Vector3.TransformNormal(-Vector3.UnitZ, cameraToWorld);
        Forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Orthographic = camera.Orthographic;
        PixelRect = camera.PixelRect;
        ClearFlags = camera.ClearFlags;
        BackgroundColor = camera.BackgroundColor;
        Skybox = camera.ClearFlags == CameraClearFlags.Skybox ? skybox : null;
        CullingMask = camera.CullingMask;
    }

    public override string ToString() =>
        $"{Camera.Name}: {_items.Count} draws to {(Target is null ? "screen" : Target.Name)}";
}
