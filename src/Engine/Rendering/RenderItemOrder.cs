namespace Engine.Rendering;

/// <summary>Drawing order: render queue, then sorting order, then distance (near first up to queue 2500, far
/// first above it), then the order the renderers were enabled in.</summary>
internal sealed class RenderItemOrder : IComparer<RenderItem>
{
    public static readonly RenderItemOrder Instance = new();

    public int Compare(RenderItem a, RenderItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Queue > RenderQueue.GeometryLast ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
