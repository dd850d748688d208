using Engine.Core;
using Engine.Rendering;
using Engine.UI.Widgets;

namespace Engine.UI;

/// <summary>
/// What the widgets draw in one frame, in drawing order, ready for a host: runs of widget triangles (three vertices
/// a triangle) and, between them, the 3D objects of the interface (draws of its camera's view). The buffers are
/// kept from frame to frame, so building a frame allocates nothing once they are large enough.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] _vertices = new UIVertex[4096];
    private readonly List<UIDrawCall> _calls = new();
    private readonly List<UIWidget> _widgets = new();
    private readonly List<Component> _drawn = new();
    private int _count;
    private int _callStart;
    private Texture? _callTexture;
    private UIClip _callClip;
    private bool _callOpaque;

    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, _count);
    public IReadOnlyList<UIDrawCall> Calls => _calls;

    /// <summary>The widgets drawn this frame, back to front.</summary>
    public IReadOnlyList<UIWidget> Widgets => _widgets;

    /// <summary>The widgets and renderers drawn this frame, back to front.</summary>
    public IReadOnlyList<Component> Drawn => _drawn;

    /// <summary>The names of the drawn widgets and renderers' objects, back to front (for tests).</summary>
    public IEnumerable<string> DrawnNames => _drawn.Select(c => c.GameObject.Name);

    public void Clear()
    {
        _count = 0;
        _calls.Clear();
        _widgets.Clear();
        _drawn.Clear();
        _callTexture = null;
    }

    internal void AddWidget(UIWidget widget)
    {
        _widgets.Add(widget);
        _drawn.Add(widget);
    }

    /// <summary>Draws <paramref name="count"/> items of an interface view from <paramref name="first"/>, after what came before.</summary>
    internal void AddModels(CameraView view, int first, int count, in UIClip clip)
    {
        if (count <= 0) return;
        Flush(null, UIClip.None);
        // The parts of one model come one after another: they join the run before them when nothing was drawn in
        // between, so that the run sets up its view and clears its depth once (and its parts test against each other).
        if (_calls.Count > 0 && _calls[^1] is { View: { } last } previous && ReferenceEquals(last, view) &&
            previous.Clip == clip && previous.FirstItem + previous.ItemCount == first)
            _calls[^1] = previous with { ItemCount = previous.ItemCount + count };
        else
            _calls.Add(new UIDrawCall(null, _count, 0, clip, view, first, count));
        for (var i = first; i < first + count; i++)
        {
            var renderer = view.Items[i].Renderer;
            if (_drawn.Count == 0 || !ReferenceEquals(_drawn[^1], renderer)) _drawn.Add(renderer);
        }
    }

    internal void Add(Texture texture, in UIClip clip, in UIVertex a, in UIVertex b, in UIVertex c, bool opaque = false)
    {
        if (!ReferenceEquals(texture, _callTexture) || clip != _callClip || opaque != _callOpaque)
            Flush(texture, clip, opaque);
        if (_count + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_count++] = a;
        _vertices[_count++] = b;
        _vertices[_count++] = c;
    }

    /// <summary>Closes the open run of triangles.</summary>
    internal void Finish() => Flush(null, UIClip.None);

    private void Flush(Texture? next, in UIClip clip, bool opaque = false)
    {
        if (_callTexture is not null && _count > _callStart)
            _calls.Add(new UIDrawCall(_callTexture, _callStart, _count - _callStart, _callClip, Opaque: _callOpaque));
        _callTexture = next;
        _callClip = clip;
        _callOpaque = opaque;
        _callStart = _count;
    }
}
