/*
 * Refits the canvas in LateUpdate, after the frame's Update calls, so it follows where they left
 * the camera. UpdateTransform places it, derives a scale factor from screen and reference size,
 * then writes size and scale only when they differ from the cached values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Keeps the widget canvas on its object a set distance in front of the main camera, sized and scaled so that it
/// exactly covers the camera's view there. Acts only when <see cref="_vr"/> is set.
/// </summary>
public sealed class ScreenSpaceCanvas : Behaviour
{
    public const float logBase = 2f;

    public float matchWidthOrHeight;
    public float distance = 1f;
    public UICanvas? canvas;
    public UICanvas? rt;
    public Vector2 referenceResolution;
    /// <summary>
    /// No real size or scale is negative, so the first pass writes them all.
    /// </summary>
    public float _scaleX = -1f, _scaleY = -1f, _width = -1f, _height = -1f;
    public bool _vr;
    public float _scaleFactor = 1f;

    protected override void Awake()
    {
        canvas = GetComponent<UICanvas>() ?? GameObject.AddComponent<UICanvas>();
        rt = canvas;
    }

    protected override void LateUpdate()
    {
        if (!_vr || canvas is null) return;
        var pixels = canvas.PixelRect;
        referenceResolution = new Vector2(pixels.Width, pixels.Height);
        UpdateTransform(Camera.Main);
    }

    public void UpdateTransform(Camera? camera)
    {
        if (camera is null || canvas is null) return;
        float w = Screen.Width, h = Screen.Height;
        Transform.Position = camera.Transform.TransformPoint(new Vector3(0f, 0f, distance));
        Transform.Rotation = camera.Transform.Rotation;

        // Blends the two ratios in log space. With ratios 2 and 1, a match of 0 gives 2, 1 gives
        // 1, and 0.5 gives about 1.41.
        var s = MathF.Pow(logBase, float.Lerp(MathF.Log2(w / referenceResolution.X), MathF.Log2(h / referenceResolution.Y), matchWidthOrHeight));
        var width = w / s;
        var height = h / s;
        if (width != _width) canvas.SetSizeWithCurrentAnchors(0, _width = width);
        if (height != _height) canvas.SetSizeWithCurrentAnchors(1, _height = height);

        // Half the view height at distance 1. The canvas is h / s units tall, so scale y makes it
        // 2 * distance * t: at 90 degrees and distance 1, 2 world units.
        var t = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var x = 2f * distance * t * camera.Aspect * s / w;
        var y = 2f * distance * t * s / h;
        if (x != _scaleX || y != _scaleY)
        {
            Transform.LocalScale = new Vector3(x, y, 1f);
            _scaleX = x;
            _scaleY = y;
        }
        if (s != _scaleFactor)
        {
            _scaleFactor = s;
            canvas.ScaleFactor = s;
        }
    }
}
