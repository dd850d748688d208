namespace Engine.Rendering;

/// <summary>
/// A texture that cameras draw into (<see cref="Camera.TargetTexture"/>) and materials or widgets show. It has no
/// pixels in memory; the host makes its GPU copy when first used and again after <see cref="Release"/> or a change
/// of size. Its rows run from the bottom, as a camera's picture does.
/// </summary>
public sealed class RenderTexture : Texture
{
    private bool _created;

    /// <param name="depth">Bits of depth buffer: 0 for none, 16 or 24.</param>
    public RenderTexture(int width, int height, int depth = 24, string name = "RenderTexture") : base(name, width, height)
    {
        if (depth is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depth), "depth is 0, 16, 24 or 32 bits");
        Depth = depth;
    }

    public int Depth { get; }

    /// <summary>
    /// Draws that show this texture read the picture of the last frame it was drawn in, while this frame's is
    /// drawn into a second copy: the host need not finish drawing it before the draws that show it, which stalls
    /// a software renderer mid-frame. For pictures drawn every frame (mirrors) whose lag of a frame does not show. Set
    /// before the texture is first used.
    /// </summary>
    public bool ShowsLastFrame { get; set; }

    public bool IsCreated => _created && !IsDisposed;

    /// <summary>Asks the host to make the GPU copy (it also does so on first use); true unless disposed.</summary>
    public bool Create()
    {
        if (IsDisposed) return false;
        _created = true;
        return true;
    }

    /// <summary>Frees the GPU copy; the texture stays usable and is made again when next drawn into or shown.</summary>
    public void Release()
    {
        _created = false;
        Version++;
    }

    /// <summary>Changes the size; the GPU copy is made again at the new size.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }

    internal void MarkCreated() => _created = true;

    /// <summary>The host let its copy go (the window closed); made again if ever drawn.</summary>
    internal void MarkReleasedByHost() => _created = false;
}
