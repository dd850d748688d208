using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The interface camera of a widget root: it shows the root's design layout over the 3D scene. Its object carries a
/// rendering <see cref="Rendering.Camera"/> (added when missing) that draws the models, particles and lines under the
/// root among the widgets, and whatever of its layers ("UI" unless set otherwise) lies outside every interface;
/// the scene's cameras never draw what is under a root. It also converts between the interface's world space,
/// screen pixels and viewport fractions (0 to 1 from the bottom left), for placing widgets over 3D objects.
/// </summary>
public sealed class UICamera : Behaviour
{
    /// <summary>How far in front of and behind the widget plane models are drawn, in design units.</summary>
    public const float DepthRange = 10000f;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private Camera? _camera;

    public UIRoot? Root => UIRoot.Find(Transform);

    /// <summary>The rendering camera on this object, set up as an interface camera.</summary>
    public Camera Camera => _camera is { IsAlive: true } camera ? camera : _camera = Claim();

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var root = RequireRoot();
        var design = Vector3.Transform(world, root.Transform.WorldToLocalMatrix);
        var screen = root.Mapping.DesignToScreen(new Vector2(design.X, design.Y));
        return new Vector3(screen, design.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var root = RequireRoot();
        var design = root.Mapping.ScreenToDesign(new Vector2(screen.X, screen.Y));
        return Vector3.Transform(new Vector3(design, screen.Z), root.Transform.LocalToWorldMatrix);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var size = RequireRoot().Mapping.ScreenSize;
        return ScreenToWorldPoint(new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z));
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var size = RequireRoot().Mapping.ScreenSize;
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / size.X, s.Y / size.Y, s.Z);
    }

    /// <summary>World to clip space (x and y from -1 to 1 across the screen), as the interface camera draws.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            Sync(RequireRoot());
            return Camera.WorldToCameraMatrix * Camera.ProjectionMatrix;
        }
    }

    protected override void Awake() => _ = Camera;

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _camera = null;
    }

    /// <summary>
    /// Points the camera at the root's visible design rectangle: it looks along the root's +z (nearer objects have
    /// smaller z, as widgets in front do), and the root's scale goes into the lens so the view keeps unit axes.
    /// </summary>
    internal void Sync(UIRoot root)
    {
        var camera = Camera;
        var t = root.Transform;
        var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        var inverse = Matrix4x4.Invert(pose, out var m) ? m : Matrix4x4.Identity;
        camera.WorldToCameraMatrix = inverse * MirrorZ;
        var scale = t.LossyScale;
        var visible = root.VisibleRect;
        var depth = DepthRange * MathF.Abs(scale.Z);
        camera.ProjectionMatrix = Camera.OrthographicOffCenter(visible.XMin * scale.X, visible.XMax * scale.X,
            visible.YMin * scale.Y, visible.YMax * scale.Y, -depth, depth);
    }

    private Camera Claim()
    {
        var camera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        camera.IsInterfaceCamera = true;
        camera.Orthographic = true;
        camera.ClearFlags = CameraClearFlags.Depth;
        if (camera.CullingMask == -1) camera.CullingMask = Layers.GetMask("UI");
        return camera;
    }

    private UIRoot RequireRoot() =>
        Root ?? throw new InvalidOperationException($"the interface camera '{Name}' is not under a UIRoot");
}
