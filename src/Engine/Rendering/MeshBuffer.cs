namespace Engine.Rendering;

/// <summary>
/// One attribute of a mesh: an array that is only replaced when a larger one is needed, and the used length, so
/// that meshes rebuilt every frame (with a changing number of particles, say) allocate nothing once warm.
/// </summary>
internal sealed class MeshBuffer<T>
{
    private T[] _items = [];

    public int Length { get; private set; }

    public Span<T> Span => _items.AsSpan(0, Length);

    public void Set(ReadOnlySpan<T> source)
    {
        if (_items.Length < source.Length)
            _items = new T[_items.Length == 0 ? source.Length : Math.Max(source.Length, _items.Length * 2)];
        source.CopyTo(_items);
        Length = source.Length;
    }

    /// <summary>The used part, resized to <paramref name="length"/> (new entries cleared).</summary>
    public Span<T> Resize(int length)
    {
        if (_items.Length < length) Array.Resize(ref _items, length);
        if (length > Length) Array.Clear(_items, Length, length - Length);
        Length = length;
        return Span;
    }

    public void Clear() => Length = 0;

    /// <summary>Room for <paramref name="capacity"/> items, kept from now on (the used part stays).</summary>
    public void Reserve(int capacity)
    {
        if (_items.Length >= capacity) return;
        var larger = new T[capacity];
        Span.CopyTo(larger);
        _items = larger;
    }

    public T[] ToArray() => Span.ToArray();
}
