using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Checks;

/// <summary>
/// On a water surface: just before a camera draws it, draws the scene mirrored in the surface into
/// <see cref="Reflection"/> and the scene under it into <see cref="Refraction"/>, each with an oblique near plane
/// at the surface, through a disabled camera of its own. The way a fishing spot's sea does it.
/// </summary>
public sealed class MirrorPasses : Behaviour, IWillRenderObject
{
    private Camera? _camera;

    public RenderTexture? Reflection { get; set; }
    public RenderTexture? Refraction { get; set; }

    /// <summary>Layers drawn into the two textures (the water's own layer is always left out).</summary>
    public int Layers { get; set; } = -1;

    public float ClipOffset { get; set; } = 0.02f;

    protected override void Awake()
    {
        var go = new GameObject("MirrorCamera");
        go.Transform.SetParent(Transform, worldPositionStays: false);
        _camera = go.AddComponent<Camera>();
        _camera.Enabled = false;
    }

    public void OnWillRenderObject()
    {
        var current = Camera.Current;
        if (_camera is null || current is null || current == _camera) return;

        var height = Transform.Position.Y;
        _camera.FieldOfView = current.FieldOfView;
        _camera.NearClipPlane = current.NearClipPlane;
        _camera.FarClipPlane = current.FarClipPlane;
        _camera.Aspect = current.Aspect;
        _camera.ClearFlags = current.ClearFlags;
        _camera.BackgroundColor = current.BackgroundColor;
        _camera.CullingMask = Layers & ~(1 << GameObject.Layer);

        if (Reflection is not null)
        {
            var mirror = Camera.ReflectionMatrix(new Vector4(0f, 1f, 0f, -height));
            _camera.WorldToCameraMatrix = mirror * current.WorldToCameraMatrix;
            _camera.ProjectionMatrix = Camera.ObliqueProjection(current.ProjectionMatrix,
                Camera.HorizontalClipPlane(_camera.WorldToCameraMatrix, height + ClipOffset, 1f));
            _camera.TargetTexture = Reflection;
            GL.InvertCulling = true;
            _camera.Render();
            GL.InvertCulling = false;
        }
        if (Refraction is not null)
        {
            _camera.WorldToCameraMatrix = current.WorldToCameraMatrix;
            _camera.ProjectionMatrix = Camera.ObliqueProjection(current.ProjectionMatrix,
                Camera.HorizontalClipPlane(_camera.WorldToCameraMatrix, height + ClipOffset, -1f));
            _camera.TargetTexture = Refraction;
            _camera.Render();
        }
        _camera.ResetWorldToCameraMatrix();
        _camera.ResetProjectionMatrix();
        _camera.TargetTexture = null;
    }
}
