using Engine.Rendering;
using Engine.UI.Widgets;

namespace Engine.UI;

/// <summary>
/// The widget triangles of one frame, in drawing order, ready for a host to draw (three vertices a triangle).
/// The buffers are kept from frame to frame, so building a frame allocates nothing once they are large enough.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] _vertices = new UIVertex[4096];
    private readonly List<UIDrawCall> _calls = new();
    private readonly List<UIWidget> _widgets = new();
    private int _count;
    private int _callStart;
    private Texture? _callTexture;
    private UIClip _callClip;

    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, _count);
    public IReadOnlyList<UIDrawCall> Calls => _calls;

    /// <summary>The widgets drawn this frame, back to front.</summary>
    public IReadOnlyList<UIWidget> Widgets => _widgets;

    public void Clear()
    {
        _count = 0;
        _calls.Clear();
        _widgets.Clear();
        _callTexture = null;
    }

    internal void AddWidget(UIWidget widget) => _widgets.Add(widget);

    internal void Add(Texture texture, in UIClip clip, in UIVertex a, in UIVertex b, in UIVertex c)
    {
        if (!ReferenceEquals(texture, _callTexture) || clip != _callClip) Flush(texture, clip);
        if (_count + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_count++] = a;
        _vertices[_count++] = b;
        _vertices[_count++] = c;
    }

    /// <summary>Closes the open run of triangles.</summary>
    internal void Finish() => Flush(null, UIClip.None);

    private void Flush(Texture? next, in UIClip clip)
    {
        if (_callTexture is not null && _count > _callStart)
            _calls.Add(new UIDrawCall(_callTexture, _callStart, _count - _callStart, _callClip));
        _callTexture = next;
        _callClip = clip;
        _callStart = _count;
    }
}
