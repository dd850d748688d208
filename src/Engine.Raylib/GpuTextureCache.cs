/*
 * Hands out native textures for drawing, uploading pixels only when the cached copy is missing or
 * out of date. Each Get first frees the copies of textures disposed since the last call, then
 * finds or creates the entry, brings its pixels up to date and finally its filter and wrap.
 * Disposal events only queue an id, because the native unload needs the thread that owns the
 * graphics context. Get and Dispose belong on that thread, while the window is still open.
 */
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;
using EngineTexture2D = Engine.Rendering.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, keyed by texture id: uploaded when first drawn, uploaded again when the
/// texture's version changes, freed when the texture is disposed (on the drawing thread, at the next lookup) and
/// all at once when the window closes. Every render pass of the window shares the one cache.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _disposed = new();
    /// <summary>
    /// Guards only the queue of disposed ids; the entries are read and changed without a lock.
    /// </summary>
    private readonly object _gate = new();

    /// <summary>
    /// A class, so that Upload and ApplySampling change the stored entry in place.
    /// </summary>
    private sealed class Entry
    {
        public Raylib_cs.Texture2D Native;
        public int Version;
        public int Width;
        public int Height;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    public static GpuTextureCache Shared { get; } = new();

    /// <summary>
    /// Still counts disposed textures until the next Get frees them.
    /// </summary>
    public int Count => _entries.Count;

    /// <summary>The GPU texture for an engine texture; none for textures this cache cannot upload.</summary>
    public Raylib_cs.Texture2D? Get(EngineTexture texture)
    {
        FreeDisposed();
        if (texture.IsDisposed || texture is not EngineTexture2D data) return null;
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            // Any difference in version counts, higher or lower.
            if (entry.Version != data.Version) Upload(entry, data);
            ApplySampling(entry, data);
            return entry.Native;
        }
        entry = new Entry();
        Upload(entry, data);
        ApplySampling(entry, data);
        _entries[texture.Id] = entry;
        texture.Disposed += OnDisposed;
        return entry.Native;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib_cs.Raylib.UnloadTexture(entry.Native);
        _entries.Clear();
        // Ids still waiting can be dropped, since the loop has just unloaded their textures.
        lock (_gate) _disposed.Clear();
    }

    private void OnDisposed(EngineTexture texture)
    {
        lock (_gate) _disposed.Add(texture.Id);
    }

    private void FreeDisposed()
    {
        lock (_gate)
        {
            if (_disposed.Count == 0) return;
            // An id whose entry is already gone, as after Dispose, is skipped.
            foreach (var id in _disposed)
                if (_entries.Remove(id, out var entry)) Raylib_cs.Raylib.UnloadTexture(entry.Native);
            _disposed.Clear();
        }
    }

    private static unsafe void Upload(Entry entry, EngineTexture2D data)
    {
        fixed (byte* pixels = data.Pixels)
        {
            // New pixels at an unchanged 64x64 overwrite the texture in place and keep its handle
            // and sampling; a change to 128x64 needs a new texture. A new entry has id 0, so it
            // takes the second path with nothing to unload.
            if (entry.Native.Id != 0 && entry.Width == data.Width && entry.Height == data.Height)
            {
                Raylib_cs.Raylib.UpdateTexture(entry.Native, pixels);
            }
            else
            {
                if (entry.Native.Id != 0) Raylib_cs.Raylib.UnloadTexture(entry.Native);
                var image = new Image
                {
                    Data = pixels,
                    Width = data.Width,
                    Height = data.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Native = Raylib_cs.Raylib.LoadTextureFromImage(image);
                entry.Width = data.Width;
                entry.Height = data.Height;
                // Matches no named filter, so ApplySampling must set up the new native texture
                // even if the engine's settings did not change.
                entry.Filter = (FilterMode)(-1);
            }
        }
        entry.Version = data.Version;
    }

    private static void ApplySampling(Entry entry, EngineTexture texture)
    {
        if (entry.Filter == texture.FilterMode && entry.Wrap == texture.WrapMode) return;
        entry.Filter = texture.FilterMode;
        entry.Wrap = texture.WrapMode;
        Raylib_cs.Raylib.SetTextureFilter(entry.Native, texture.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        Raylib_cs.Raylib.SetTextureWrap(entry.Native, texture.WrapMode switch
        {
            TextureWrapMode.Repeat => TextureWrap.Repeat,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Clamp,
        });
    }
}
