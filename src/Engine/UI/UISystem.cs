using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Art;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.UI;

/// <summary>
/// The widget toolkit of one engine run: the text engine and art painter the host installed, the atlases and
/// fonts, and, once per frame before drawing, the layout, the drawing order and (in a run that draws) the
/// triangles of every widget root.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<UIRoot> _roots = new();
    private readonly List<DrawItem> _items = new();
    private readonly UIGeometry _geometry;
    private ITextEngine _textEngine = new EstimatedTextEngine();

    // A widget or a renderer of the interface, with where it goes in the drawing order.
    private struct DrawItem
    {
        public UIWidget? Widget;
        public Renderer? Renderer;
        public int PanelDepth;
        public int PanelOrder;
        public int Depth;
        public int Order;
        public float Alpha;
        public UIClip Clip;
    }

    // Kept as one delegate: sorting with an IComparer would make a new delegate every frame.
    private static readonly Comparison<DrawItem> ByDrawOrder = (a, b) =>
    {
        var c = a.PanelDepth.CompareTo(b.PanelDepth);
        if (c != 0) return c;
        c = a.PanelOrder.CompareTo(b.PanelOrder);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private UISystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        Fonts = new UIFontLibrary(runtime.Resources);
        Atlases = new UIAtlasLibrary(this);
        WhiteTexture = new Texture2D("UI White", 4, 4);
        WhiteTexture.Fill(Color.White);
        WhiteTexture.Apply();
        _geometry = new UIGeometry(DrawList) { White = WhiteTexture };
        Atlases.Add(new CommonAtlas());
    }

    /// <summary>The toolkit of a run, made on first use.</summary>
    public static UISystem For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new UISystem(r));

    public static UISystem Current => For(EngineRuntime.Current);

    /// <summary>After the render system, so the 3D objects of interfaces are ready to be placed among the widgets.</summary>
    public int Order => 20_000;

    /// <summary>Shapes, measures and draws label text; without a real one, sizes are estimated and nothing is drawn.</summary>
    public ITextEngine TextEngine
    {
        get => _textEngine;
        set
        {
            _textEngine = value;
            TextEngineVersion++;
        }
    }

    /// <summary>Goes up when the text engine changes, so labels lay out again.</summary>
    public int TextEngineVersion { get; private set; }

    /// <summary>Draws generated atlases; without one, atlases are blank but keep their sprite sizes.</summary>
    public IArtPainter? Painter { get; set; }

    public UIFontLibrary Fonts { get; }
    public UIAtlasLibrary Atlases { get; }

    /// <summary>A plain white texture for solid colour widgets.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>The widget triangles of the last frame.</summary>
    public UIDrawList DrawList { get; } = new();

    public IReadOnlyList<UIRoot> Roots => _roots;

    internal void AddRoot(UIRoot root)
    {
        if (_roots.Contains(root)) return;
        _roots.Add(root);
    }

    internal void RemoveRoot(UIRoot root) => _roots.Remove(root);

    public void BeforeDraw() => Build();

    /// <summary>Lays out and collects every widget now (the frame does this before drawing).</summary>
    public void Build()
    {
        var previous = DrawList.Widgets;
        for (var i = 0; i < previous.Count; i++) previous[i].WasDrawn = false;
        DrawList.Clear();

        // Roots draw in depth order; equal depths keep their order of appearance.
        for (var i = 1; i < _roots.Count; i++)
        {
            var root = _roots[i];
            var j = i - 1;
            while (j >= 0 && _roots[j].Depth > root.Depth)
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = root;
        }

        var order = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (!root.IsActiveAndEnabled) continue;
            BuildRoot(root, ref order);
        }
        DrawList.Finish();
    }

    private void BuildRoot(UIRoot root, ref int order)
    {
        _items.Clear();
        // A canvas root that its camera cannot see draws nothing.
        if (!root.TryGetWorldToScreen(out var worldToScreen, out var pixelScale)) return;
        var mapping = root.Mapping;
        var panelOrder = 0;
        Collect(root, root.Transform, 0, 0, 0, 1f, UIClip.None, ref panelOrder);
        _items.Sort(ByDrawOrder);

        // The interface camera's view: first what of its layers lies outside every interface, then the renderers
        // under this root as they come among the widgets.
        CameraView? view = null;
        RenderSystem? render = null;
        var drawn = _runtime.App.Renders;
        Camera? interfaceCamera = null;
        if (root.Canvas is null && root.Camera is { IsActiveAndEnabled: true } uiCamera &&
            uiCamera.Camera is { IsActiveAndEnabled: true } camera)
        {
            // The lens follows the root whether or not the run draws: picking through it is the game's.
            uiCamera.Sync(root);
            interfaceCamera = camera;
        }
        if (drawn && interfaceCamera is not null)
        {
            render = RenderSystem.Of(_runtime);
            view = render.BeginInterfaceView(interfaceCamera);
            DrawList.AddModels(view, 0, view.Items.Count, UIClip.None);
        }

        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var hidden = item.Alpha <= 0.002f ||
                         item.Clip is { Enabled: true, Rect.Width: <= 0f } or { Enabled: true, Rect.Height: <= 0f };
            if (item.Renderer is { } renderer)
            {
                if (hidden || view is null || !Overlaps(item.Clip, ScreenRect(renderer.Bounds, view, mapping.ScreenSize)))
                    continue;
                var first = view.Items.Count;
                DrawList.AddModels(view, first, render!.AddInterfaceRenderer(view, renderer), item.Clip);
                continue;
            }
            var widget = item.Widget!;
            // The order and the alpha decide which widget a tap reaches, drawn or not; the triangles and the
            // label pictures are only wanted by a run that draws.
            widget.DrawOrder = order++;
            widget.FinalAlpha = item.Alpha;
            if (hidden || !drawn) continue;
            var matrix = widget.Transform.LocalToWorldMatrix * worldToScreen;
            // Outside its clip region a widget is not built at all (a label is not even drawn to pixels).
            if (item.Clip.Enabled && !Overlaps(item.Clip, UIRoot.ScreenBox(widget.DrawnRect, matrix))) continue;
            _geometry.Begin(matrix, widget.Color.WithAlpha(item.Alpha), item.Clip, pixelScale);
            widget.Fill(_geometry);
            widget.WasDrawn = true;
            DrawList.AddWidget(widget);
        }
        if (view is not null) render!.EndInterfaceView(view);
    }

    private void Collect(UIRoot root, Transform node, int panelDepth, int panelOrder, int widgetDepth, float alpha,
        UIClip clip, ref int nextPanelOrder)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIPanel { Enabled: true } panel) continue;
            panelDepth = panel.Depth;
            panelOrder = ++nextPanelOrder;
            widgetDepth = 0;
            alpha *= panel.Alpha;
            if (panel.IsClipping) clip = clip.Intersect(root.ScreenRectOf(node, panel.FinalClipRect));
            break;
        }

        var childAlpha = alpha;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIWidget { Enabled: true } widget:
                    widget.PrepareForDraw(root);
                    var own = alpha * widget.Alpha;
                    _items.Add(new DrawItem
                    {
                        Widget = widget,
                        PanelDepth = panelDepth,
                        PanelOrder = panelOrder,
                        Depth = widget.Depth,
                        Order = _items.Count,
                        Alpha = own,
                        Clip = clip,
                    });
                    childAlpha = own;
                    widgetDepth = widget.Depth;
                    break;
                case Renderer { Enabled: true } renderer:
                    // A 3D object draws at the depth of the widget it is under (after it), moved by its sorting order.
                    _items.Add(new DrawItem
                    {
                        Renderer = renderer,
                        PanelDepth = panelDepth,
                        PanelOrder = panelOrder,
                        Depth = widgetDepth + renderer.SortingOrder,
                        Order = _items.Count,
                        Alpha = alpha,
                        Clip = clip,
                    });
                    break;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
            Collect(root, node.GetChild(i), panelDepth, panelOrder, widgetDepth, childAlpha, clip, ref nextPanelOrder);
    }

    private static bool Overlaps(in UIClip clip, Rect rect) =>
        !clip.Enabled || rect.XMax > clip.Rect.XMin && rect.XMin < clip.Rect.XMax && rect.YMax > clip.Rect.YMin &&
        rect.YMin < clip.Rect.YMax;

    // The screen box of a world box as the interface camera sees it.
    private static Rect ScreenRect(Bounds bounds, CameraView view, Vector2 screenSize)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var c = bounds.Center;
        var e = bounds.Extents;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? c.X - e.X : c.X + e.X, (i & 2) == 0 ? c.Y - e.Y : c.Y + e.Y,
                (i & 4) == 0 ? c.Z - e.Z : c.Z + e.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), view.ViewProjection);
            var ndc = new Vector2(clip.X, clip.Y) / (MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W);
            var screen = (ndc + Vector2.One) * 0.5f * screenSize;
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void Shutdown()
    {
        DrawList.Clear();
        Atlases.Dispose();
        WhiteTexture.Dispose();
    }
}
