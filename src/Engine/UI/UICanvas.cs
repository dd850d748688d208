using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Puts the widget root on the same object into the 3D world: instead of being mapped over the screen, its
/// widgets lie on the object's x-y plane (one canvas unit is one unit of the object's space, the canvas rectangle
/// centred on the object) and are drawn where <see cref="ViewingCamera"/> sees that plane, over the scene (scene
/// geometry never hides them). Touches reach its tap areas through the same mapping. The plane is meant to face
/// the camera, as canvas placers keep it; a canvas behind the camera is not drawn. Models under a canvas are not
/// drawn (they need an interface camera).
/// </summary>
public sealed class UICanvas : Behaviour
{
    private Vector2 _size = new(1280f, 760f);

    /// <summary>The camera that sees the canvas; the main camera when none is set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The canvas rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(MathF.Max(0f, value.X), MathF.Max(0f, value.Y));
    }

    /// <summary>Screen pixels per canvas unit that the layout was scaled for (kept for the placer; 1 by default).</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The canvas rectangle in its object's space, centred on the object.</summary>
    public Rect LocalRect => new(-_size.X / 2f, -_size.Y / 2f, _size.X, _size.Y);

    public Camera? ViewingCamera => Camera is { IsAlive: true } camera ? camera : Rendering.Camera.Main;

    /// <summary>The pixel rectangle the canvas is seen in: the viewing camera's, or the whole screen without one.</summary>
    public Rect PixelRect
    {
        get
        {
            if (ViewingCamera is { } camera) return camera.PixelRect;
            var app = EngineRuntime.Current.App;
            return new Rect(0f, 0f, app.ScreenWidth, app.ScreenHeight);
        }
    }

    /// <summary>Resizes the canvas along one axis (0 width, 1 height); the centre stays where it is.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size) =>
        Size = axis == 0 ? new Vector2(size, _size.Y) : new Vector2(_size.X, size);

    /// <summary>
    /// The matrix from world space to screen pixels for points on the canvas plane, and the screen pixels one
    /// canvas unit covers; false without a camera or when the canvas is not in front of it.
    /// </summary>
    public bool TryGetWorldToScreen(out Matrix4x4 worldToScreen, out float pixelScale)
    {
        worldToScreen = default;
        pixelScale = 0f;
        if (ViewingCamera is not { } camera) return false;
        var t = Transform;
        var origin = camera.WorldToScreenPoint(t.Position);
        var right = camera.WorldToScreenPoint(t.TransformPoint(Vector3.UnitX));
        var up = camera.WorldToScreenPoint(t.TransformPoint(Vector3.UnitY));
        var near = camera.Orthographic ? float.NegativeInfinity : camera.NearClipPlane;
        if (origin.Z <= near || right.Z <= near || up.Z <= near) return false;

        // The camera's view of the plane as a flat map of the canvas's own x and y (exact for a facing plane).
        var dx = new Vector2(right.X - origin.X, right.Y - origin.Y);
        var dy = new Vector2(up.X - origin.X, up.Y - origin.Y);
        var planeToScreen = new Matrix4x4(
            dx.X, dx.Y, 0f, 0f,
            dy.X, dy.Y, 0f, 0f,
            0f, 0f, 1f, 0f,
            origin.X, origin.Y, 0f, 1f);
        worldToScreen = t.WorldToLocalMatrix * planeToScreen;
        pixelScale = MathF.Sqrt(MathF.Abs(dx.X * dy.Y - dx.Y * dy.X));
        return pixelScale > 1e-6f && float.IsFinite(pixelScale);
    }
}
