using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.World.Ocean;

/// <summary>
/// The reflection and refraction views: an off-screen camera of the surface draws the scene mirrored in the
/// water and the scene under it into two small render textures, each with an oblique near plane at the water,
/// just before a camera draws the surface: each tile tells the sea when it is about to be drawn, so the passes
/// run only while some of the water is in a camera's view.
/// </summary>
public sealed partial class OceanCS
{
    public const string OffscreenCameraName = "DeepWaterOffscreenCam";
    private const float ClipOffset = 0.02f;

    internal Camera? offscreenCam;
    internal RenderTexture? reflectionTexture;
    internal RenderTexture? refractionTexture;
    internal bool reflectionRefractionEnabled;
    private int _passFrame = -1;

    public RenderTexture? ReflectionTexture => reflectionTexture;
    public RenderTexture? RefractionTexture => refractionTexture;
    public bool ReflectionRefractionEnabled => reflectionRefractionEnabled;

    /// <summary>Makes the two render textures and the off-screen camera; false, with a log line, when the
    /// textures could not be made (the passes are then skipped and the waves still move).</summary>
    public bool SetupOffscreenRendering()
    {
        reflectionRefractionEnabled = false;
        if (!MakeTargets()) return false;

        if (offscreenCam is null)
        {
            var go = new GameObject(OffscreenCameraName);
            go.Transform.SetParent(Transform, worldPositionStays: false);
            offscreenCam = go.AddComponent<Camera>();
            offscreenCam.ClearFlags = CameraClearFlags.SolidColor;
            offscreenCam.Enabled = false;
        }
        if (material is not null)
        {
            material.SetTexture("_Reflection", reflectionTexture);
            material.SetTexture("_Refraction", refractionTexture);
            material.SetTexture("_BumpMap", textureA);
            material.SetTexture("_BumpMap2", textureB);
            material.SetTexture("_Ripples", textureRipples);
            material.SetVector("_Size", new Vector4(size, 0f));
            material.SetFloat("_BumpTiling", pNormal_scale);
        }
        reflectionRefractionEnabled = true;
        UpdateWaterColor();
        return true;
    }

    public void OnWillRenderObject()
    {
        var current = Camera.Current;
        if (current is null || current == offscreenCam) return;
        if (reflectionTexture is null || refractionTexture is null || !(renderReflection || renderRefraction)) return;
        // The main camera's mirror views do not change within a frame, whichever camera sees the sea.
        if (_passFrame == Time.FrameCount) return;
        _passFrame = Time.FrameCount;
        RenderReflectionAndRefraction();
    }

    public void RenderReflectionAndRefraction()
    {
        var main = Camera.Main;
        if (main is null || offscreenCam is null || reflectionTexture is null || refractionTexture is null) return;
        var w = main.WorldToCameraMatrix;
        var p = main.ProjectionMatrix;
        // The mirror views leave out the sea itself and what lies on TransparentFX (the fishing line): thinner
        // than a pixel of the small mirror pictures, the line would show in the sea as a dotted trail.
        var mask = renderLayers & ~(1 << Layers.Water) & ~(1 << Layers.TransparentFX);
        var cam = offscreenCam;
        // The fog colour, with no cover: the refraction's alpha then tells where something lies under the water.
        cam.BackgroundColor = RenderSettings.FogColor with { A = 0f };
        cam.FieldOfView = main.FieldOfView;
        cam.Aspect = main.Aspect;
        cam.NearClipPlane = main.NearClipPlane;
        cam.FarClipPlane = main.FarClipPlane;

        var y = Transform.Position.Y;
        var mirror = Camera.ReflectionMatrix(new Vector4(0f, 1f, 0f, -y));
        cam.Transform.Position = Vector3.Transform(main.Transform.Position, mirror);
        cam.Transform.Rotation = main.Transform.Rotation;
        cam.WorldToCameraMatrix = mirror * w;
        cam.CullingMask = renderReflection ? mask : 0;
        cam.TargetTexture = reflectionTexture;
        cam.ProjectionMatrix = Camera.ObliqueProjection(p, Camera.HorizontalClipPlane(cam.WorldToCameraMatrix, y + ClipOffset, 1f));
        GL.InvertCulling = true;
        cam.Render();
        GL.InvertCulling = false;

        cam.Transform.Position = main.Transform.Position;
        cam.WorldToCameraMatrix = w;
        cam.CullingMask = renderRefraction ? mask : 0;
        cam.TargetTexture = refractionTexture;
        cam.ProjectionMatrix = Camera.ObliqueProjection(p, Camera.HorizontalClipPlane(w, y + ClipOffset, -1f));
        cam.Render();

        cam.ProjectionMatrix = p;
        cam.TargetTexture = null;
    }

    protected override void OnEnable()
    {
        // Back from a disable: the render textures went with it.
        if (_started && reflectionTexture is null) SetupOffscreenRendering();
    }

    protected override void OnDisable()
    {
        reflectionTexture?.Dispose();
        refractionTexture?.Dispose();
        reflectionTexture = null;
        refractionTexture = null;
        material?.SetTexture("_Reflection", null);
        material?.SetTexture("_Refraction", null);
    }

    private bool MakeTargets()
    {
        if (renderTexWidth <= 0 || renderTexHeight <= 0 || renderTexWidth > 4096 || renderTexHeight > 4096)
        {
            Log.Error($"OceanCS '{Name}': renderTexWidth x renderTexHeight {renderTexWidth} x {renderTexHeight} " +
                      "is not a texture size (1 to 4096); no reflection or refraction");
            return false;
        }
        // A small depth buffer, so the boat's own faces hide each other in its reflection.
        reflectionTexture = new RenderTexture(renderTexWidth, renderTexHeight, 16, "OceanReflection");
        refractionTexture = new RenderTexture(renderTexWidth, renderTexHeight, 16, "OceanRefraction");
        // Drawn every frame: the sea shows last frame's mirrors, so the renderer need not finish them before it.
        reflectionTexture.ShowsLastFrame = refractionTexture.ShowsLastFrame = true;
        if (reflectionTexture.Create() && refractionTexture.Create()) return true;
        Log.Error($"OceanCS '{Name}': the reflection and refraction textures could not be made");
        reflectionTexture.Dispose();
        refractionTexture.Dispose();
        reflectionTexture = refractionTexture = null;
        return false;
    }
}
