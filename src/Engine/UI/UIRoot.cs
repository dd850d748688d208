using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The root of a widget tree ("UI Root"): maps the design layout (1280 x 760 by default; origin at the centre of
/// the screen, y up) onto the window at any size, and reports the touches of every tap area under it to its
/// listeners by widget. Models, particles and lines under it are drawn by its <see cref="UICamera"/> among the
/// widgets, and by no scene camera.
/// </summary>
public sealed class UIRoot : Behaviour, Rendering.IInterfaceRoot
{
    private readonly List<IUIEventListener> _listeners = new();

    public Vector2 DesignSize { get; set; } = new(1280f, 760f);

    public UIScaleMode ScaleMode { get; set; } = UIScaleMode.Fit;

    /// <summary>Roots with a greater depth draw over (and take touches before) the others.</summary>
    public int Depth { get; set; }

    public event Action<GameObject>? WidgetPressed;
    public event Action<GameObject>? WidgetReleased;
    public event Action<GameObject>? WidgetTapped;

    /// <summary>The current mapping of design units to screen pixels.</summary>
    public UIScreenMapping Mapping
    {
        get
        {
            var app = EngineRuntime.Current.App;
            return UIScreenMapping.Create(app.ScreenWidth, app.ScreenHeight, DesignSize, ScaleMode);
        }
    }

    /// <summary>
    /// The visible screen in design units (wider or taller than the design size on other shapes); for a root placed
    /// in the world by a <see cref="UICanvas"/>, the canvas rectangle.
    /// </summary>
    public Rect VisibleRect => Canvas is { } canvas ? canvas.LocalRect : Mapping.VisibleDesignRect;

    /// <summary>The enabled canvas that places this root in the world, or none (the root lies over the screen).</summary>
    public UICanvas? Canvas => GetComponent<UICanvas>() is { Enabled: true } canvas ? canvas : null;

    /// <summary>
    /// The matrix from world space to screen pixels for what lies under this root, and the pixels one design unit
    /// covers; false when a canvas root cannot be seen now (no camera, or behind it).
    /// </summary>
    public bool TryGetWorldToScreen(out Matrix4x4 worldToScreen, out float pixelScale)
    {
        if (Canvas is { } canvas) return canvas.TryGetWorldToScreen(out worldToScreen, out pixelScale);
        var mapping = Mapping;
        worldToScreen = Transform.WorldToLocalMatrix * mapping.DesignToScreenMatrix;
        pixelScale = mapping.PixelScale;
        return true;
    }

    public UICamera? Camera => GetComponentInChildren<UICamera>(includeInactive: true);

    public static UIRoot? Find(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIRoot>() is { } root) return root;
        return null;
    }

    public void AddListener(IUIEventListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IUIEventListener listener) => _listeners.Remove(listener);

    public Vector2 ScreenToDesign(Vector2 screen) => Mapping.ScreenToDesign(screen);
    public Vector2 DesignToScreen(Vector2 design) => Mapping.DesignToScreen(design);

    /// <summary>The matrix from an object's space to screen pixels.</summary>
    public Matrix4x4 LocalToScreen(Transform transform) =>
        TryGetWorldToScreen(out var worldToScreen, out _)
            ? transform.LocalToWorldMatrix * worldToScreen
            // An unseen canvas: a matrix that puts everything off screen.
            : Matrix4x4.CreateScale(0f) * Matrix4x4.CreateTranslation(-1e9f, -1e9f, 0f);

    /// <summary>The screen rectangle (bounding box) of a rectangle given in an object's space.</summary>
    public Rect ScreenRectOf(Transform transform, Rect local) => ScreenBox(local, LocalToScreen(transform));

    /// <summary>The bounding box of a rectangle taken to the screen by a matrix.</summary>
    public static Rect ScreenBox(Rect local, in Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A screen point in an object's space (z = 0 plane of that object).</summary>
    public Vector2 ScreenToLocal(Transform transform, Vector2 screen) =>
        TryScreenToLocal(transform, screen, out var local) ? local : Vector2.Zero;

    /// <summary>A screen point in the transform's local space; false when the transform has no extent on the screen (a scale of 0).</summary>
    public bool TryScreenToLocal(Transform transform, Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        if (!Matrix4x4.Invert(LocalToScreen(transform), out var inverse)) return false;
        local = Vector2.Transform(screen, inverse);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    internal void Report(GameObject widget, Input.PointerPhase phase)
    {
        switch (phase)
        {
            case Input.PointerPhase.Pressed:
                WidgetPressed?.Invoke(widget);
                for (var i = 0; i < _listeners.Count; i++) _listeners[i].OnWidgetPressed(widget);
                break;
            case Input.PointerPhase.Released:
                WidgetReleased?.Invoke(widget);
                for (var i = 0; i < _listeners.Count; i++) _listeners[i].OnWidgetReleased(widget);
                break;
            case Input.PointerPhase.Tapped:
                WidgetTapped?.Invoke(widget);
                for (var i = 0; i < _listeners.Count; i++) _listeners[i].OnWidgetTapped(widget);
                break;
        }
    }

    protected override void OnEnable() => UISystem.For(EngineRuntime.Current).AddRoot(this);

    protected override void OnDisable() => UISystem.For(EngineRuntime.Current).RemoveRoot(this);
}
