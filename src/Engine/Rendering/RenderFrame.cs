namespace Engine.Rendering;

/// <summary>Everything the cameras draw in one frame, in drawing order, with the frame's light and fog.</summary>
public sealed class RenderFrame
{
    private readonly List<CameraView> _views = [];
    private readonly List<CameraView> _pool = [];

    /// <summary>The engine frame these views belong to.</summary>
    public int FrameCount { get; internal set; } = -1;

    public IReadOnlyList<CameraView> Views => _views;

    public FrameLighting Lighting { get; } = new();

    /// <summary>The views of one camera this frame (several when it was rendered on request more than once).</summary>
    public IEnumerable<CameraView> ViewsOf(Camera camera) => _views.Where(v => ReferenceEquals(v.Camera, camera));

    /// <summary>The last view of that camera this frame, or none.</summary>
    public CameraView? ViewOf(Camera camera) => ViewsOf(camera).LastOrDefault();

    internal CameraView Rent()
    {
        if (_pool.Count == 0) return new CameraView();
        var view = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        return view;
    }

    internal void Add(CameraView view) => _views.Add(view);

    internal void Reset(int frameCount)
    {
        FrameCount = frameCount;
        _pool.AddRange(_views);
        _views.Clear();
    }
}
