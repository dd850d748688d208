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
/// fonts, and, once per frame before drawing, the layout and the triangles of every widget root.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<UIRoot> _roots = new();
    private readonly List<DrawItem> _items = new();
    private readonly UIGeometry _geometry;
    private ITextEngine _textEngine = new EstimatedTextEngine();

    private struct DrawItem
    {
        public UIWidget Widget;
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

    public int Order => 500;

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
        var mapping = root.Mapping;
        var panelOrder = 0;
        Collect(root, root.Transform, 0, 0, 1f, UIClip.None, ref panelOrder);
        _items.Sort(ByDrawOrder);

        var rootInverse = root.Transform.WorldToLocalMatrix;
        var toScreen = mapping.DesignToScreenMatrix;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var widget = item.Widget;
            widget.DrawOrder = order++;
            widget.FinalAlpha = item.Alpha;
            if (item.Alpha <= 0.002f) continue;
            if (item.Clip is { Enabled: true, Rect.Width: <= 0f } or { Enabled: true, Rect.Height: <= 0f }) continue;
            var matrix = widget.Transform.LocalToWorldMatrix * rootInverse * toScreen;
            _geometry.Begin(matrix, widget.Color.WithAlpha(item.Alpha), item.Clip, mapping.PixelScale);
            widget.Fill(_geometry);
            widget.WasDrawn = true;
            DrawList.AddWidget(widget);
        }
    }

    private void Collect(UIRoot root, Transform node, int panelDepth, int panelOrder, float alpha, UIClip clip,
        ref int nextPanelOrder)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIPanel { Enabled: true } panel) continue;
            panelDepth = panel.Depth;
            panelOrder = ++nextPanelOrder;
            alpha *= panel.Alpha;
            if (panel.IsClipping) clip = clip.Intersect(root.ScreenRectOf(node, panel.FinalClipRect));
            break;
        }

        var childAlpha = alpha;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIWidget { Enabled: true } widget) continue;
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
        }

        for (var i = 0; i < node.ChildCount; i++)
            Collect(root, node.GetChild(i), panelDepth, panelOrder, childAlpha, clip, ref nextPanelOrder);
    }

    public void Shutdown()
    {
        DrawList.Clear();
        Atlases.Dispose();
        WhiteTexture.Dispose();
    }
}
