using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// A view of the scene. Enabled cameras draw every frame, those with a <see cref="TargetTexture"/> first, each group
/// in ascending <see cref="Depth"/>; a disabled camera draws when asked (<see cref="Render"/>). A camera draws the
/// renderers whose layer is in its <see cref="CullingMask"/>.
/// <para>
/// Camera space follows OpenGL: the camera looks down its -Z axis, so <see cref="WorldToCameraMatrix"/> mirrors the
/// engine's left-handed Z; the projection maps depth to -1 (near) .. 1 (far). Matrices are System.Numerics ones
/// (row vectors: <c>Vector4.Transform(point, matrix)</c>), so a reflection R is applied as
/// <c>R * WorldToCameraMatrix</c>. Viewport points run from (0, 0) at the bottom left to (1, 1) at the top right,
/// with z the distance in front of the camera; screen points are pixels from the bottom left.
/// </para>
/// </summary>
public sealed class Camera : Behaviour
{
    // Documents that hold these components must be able to read rendering values.
    static Camera() => RenderingDocuments.EnsureRegistered();

    /// <summary>The one place where the engine's left-handed frame meets the right-handed camera space of OpenGL.</summary>
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private Matrix4x4? _worldToCamera;
    private Matrix4x4? _projection;
    private float? _aspect;

    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);
    public float Depth { get; set; }

    /// <summary>Layers drawn, one bit per layer (see <see cref="Layers.GetMask"/>); -1 draws every layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// An interface's camera: the widget toolkit draws it among the widgets of its root (after the scene's cameras),
    /// with what lies under that root and whatever else of its layers is outside every interface.
    /// </summary>
    public bool IsInterfaceCamera { get; internal set; }

    /// <summary>Where the camera draws: a render texture, or the screen when none.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the screen or target drawn to, in fractions (origin bottom left).</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Width over height; follows the drawn area until set, <see cref="ResetAspect"/> makes it follow again.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } aspect) return aspect;
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>The drawn area in pixels of the target (or screen), origin bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var r = Rect;
            var x0 = Mathf.Clamp01(r.X) * width;
            var y0 = Mathf.Clamp01(r.Y) * height;
            var x1 = Mathf.Clamp01(r.XMax) * width;
            var y1 = Mathf.Clamp01(r.YMax) * height;
            return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>World to camera space; computed from the transform until set, <see cref="ResetWorldToCameraMatrix"/>
    /// makes it follow the transform again.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _worldToCamera ?? DefaultWorldToCamera();
        set => _worldToCamera = value;
    }

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.Invert(WorldToCameraMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>Camera space to clip space; computed from the lens settings until set (<see cref="ResetProjectionMatrix"/>).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? DefaultProjection();
        set => _projection = value;
    }

    public void ResetProjectionMatrix() => _projection = null;

    public bool HasCustomProjection => _projection is not null;

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? Main => RenderSystem.Current.MainCamera;

    /// <summary>The camera being drawn while <see cref="IWillRenderObject.OnWillRenderObject"/> runs, else none.</summary>
    public static Camera? Current => RenderSystem.Current.CurrentCamera;

    /// <summary>The enabled cameras, in no particular order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderSystem.Current.Cameras;

    /// <summary>
    /// Draws this camera once with its settings as they are now, whether or not it is enabled: it takes its place in
    /// this frame's drawing before the cameras that draw every frame. Change and call again to draw it several times.
    /// </summary>
    public void Render() => RenderSystem.Of(EngineRuntime.Current).RenderOnRequest(this);

    /// <summary>
    /// The projection with its near plane replaced by <paramref name="clipPlane"/> (a plane in camera space,
    /// (normal, distance) with the kept side in front), so that only what lies on that side is drawn.
    /// </summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 clipPlane) => ObliqueProjection(ProjectionMatrix, clipPlane);

    public static Matrix4x4 ObliqueProjection(Matrix4x4 projection, Vector4 clipPlane)
    {
        if (!Matrix4x4.Invert(projection, out var inverse)) return projection;
        // The far corner of the view volume opposite the plane, in camera space: the new far plane passes through
        // it, which keeps the whole view volume on the kept side between the two planes.
        var q = Vector4.Transform(new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f), inverse);
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        var m = projection;
        // The third column is the depth row of the column-vector form: clip plane minus the w row.
        m.M13 = c.X - m.M14;
        m.M23 = c.Y - m.M24;
        m.M33 = c.Z - m.M34;
        m.M43 = c.W - m.M44;
        return m;
    }

    /// <summary>The horizontal plane at <paramref name="height"/> as a clip plane in a camera's space, keeping the side
    /// <paramref name="side"/> (1 above, -1 below): the near plane of a water surface's mirror views.</summary>
    public static Vector4 HorizontalClipPlane(Matrix4x4 worldToCamera, float height, float side)
    {
        var point = Vector3.Transform(new Vector3(0f, height, 0f), worldToCamera);
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, worldToCamera)) * side;
        return new Vector4(normal, -Vector3.Dot(point, normal));
    }

    /// <summary>The matrix that mirrors points in <paramref name="plane"/> (normal xyz, distance w: n·p + w = 0).</summary>
    public static Matrix4x4 ReflectionMatrix(Vector4 plane)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        var d = plane.W;
        return new Matrix4x4(
            1f - 2f * n.X * n.X, -2f * n.X * n.Y, -2f * n.X * n.Z, 0f,
            -2f * n.Y * n.X, 1f - 2f * n.Y * n.Y, -2f * n.Y * n.Z, 0f,
            -2f * n.Z * n.X, -2f * n.Z * n.Y, 1f - 2f * n.Z * n.Z, 0f,
            -2f * d * n.X, -2f * d * n.Y, -2f * d * n.Z, 1f);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var cameraPoint = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(cameraPoint, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -cameraPoint.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (near, far) = ViewportToCameraSegment(viewport.X, viewport.Y);
        var span = far.Z - near.Z;
        var t = MathF.Abs(span) < 1e-12f ? 0f : (-viewport.Z - near.Z) / span;
        var cameraPoint = near + (far - near) * t;
        return Vector3.Transform(cameraPoint, CameraToWorldMatrix);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return new Vector3(rect.Width > 0f ? (screen.X - rect.X) / rect.Width : 0f,
            rect.Height > 0f ? (screen.Y - rect.Y) / rect.Height : 0f, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(Flat(ScreenToViewportPoint(new Vector3(screen, 0f))));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var (near, far) = ViewportToCameraSegment(viewport.X, viewport.Y);
        var toWorld = CameraToWorldMatrix;
        var origin = Vector3.Transform(near, toWorld);
        return new Ray(origin, Vector3.Transform(far, toWorld) - origin);
    }

    /// <summary>The points where the line through a viewport point meets the near and far planes, in camera space.</summary>
    private (Vector3 Near, Vector3 Far) ViewportToCameraSegment(float x, float y)
    {
        if (!Matrix4x4.Invert(ProjectionMatrix, out var inverse)) return (Vector3.Zero, -Vector3.UnitZ);
        var ndcX = x * 2f - 1f;
        var ndcY = y * 2f - 1f;
        var near = Vector4.Transform(new Vector4(ndcX, ndcY, -1f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return (new Vector3(near.X, near.Y, near.Z) / near.W, new Vector3(far.X, far.Y, far.Z) / far.W);
    }

    private Matrix4x4 DefaultWorldToCamera()
    {
        // Inverse of the camera's rotation and position (scale ignored), then into OpenGL's camera space.
        var t = Transform;
        var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        return (Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity) * MirrorZ;
    }

    private Matrix4x4 DefaultProjection() => Orthographic
        ? OrthographicProjection(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : PerspectiveProjection(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>OpenGL's perspective (depth -1 .. 1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 PerspectiveProjection(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return m;
    }

    /// <summary>OpenGL's orthographic projection for a half height of <paramref name="size"/>.</summary>
    public static Matrix4x4 OrthographicProjection(float size, float aspect, float near, float far) => new()
    {
        M11 = 1f / (size * aspect),
        M22 = 1f / size,
        M33 = -2f / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1f,
    };

    /// <summary>OpenGL's orthographic projection of a box given by its edges in camera space (depth -1 .. 1).</summary>
    public static Matrix4x4 OrthographicOffCenter(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M11 = 2f / (right - left),
        M22 = 2f / (top - bottom),
        M33 = -2f / (far - near),
        M41 = -(right + left) / (right - left),
        M42 = -(top + bottom) / (top - bottom),
        M43 = -(far + near) / (far - near),
        M44 = 1f,
    };

    private (float Width, float Height) TargetSize => TargetTexture is { IsDisposed: false } target
        ? (target.Width, target.Height)
        : (EngineRuntime.HasCurrent ? Screen.Width : 1280, EngineRuntime.HasCurrent ? Screen.Height : 720);

    protected override void OnEnable() => RenderSystem.Of(EngineRuntime.Current).AddCamera(this);

    protected override void OnDisable() => RenderSystem.Of(EngineRuntime.Current).RemoveCamera(this);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
