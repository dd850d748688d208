namespace Engine.UI.Art;

/// <summary>An image being drawn by an art painter.</summary>
public interface IArtSurface : IDisposable
{
    IArtCanvas Canvas { get; }

    /// <summary>The pixels as straight RGBA, rows from the top.</summary>
    byte[] ReadPixels();
}
