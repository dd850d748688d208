using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An image the GPU can sample. The engine keeps textures as data; a host uploads them when it first draws them
/// and again whenever <see cref="Version"/> changes, and frees its copy when the texture is disposed.
/// </summary>
[SharedByCopies]
public abstract class Texture : IDisposable
{
    private static int _nextId;

    protected Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A number unique to this texture in the run, for host caches.</summary>
    public int Id { get; }

    public string Name { get; set; }
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Goes up whenever the contents change, so hosts know to upload again.</summary>
    public int Version { get; protected set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Raised once when the texture is disposed, so hosts can free their GPU copy.</summary>
    public event Action<Texture>? Disposed;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Disposed?.Invoke(this);
        GC.SuppressFinalize(this);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
