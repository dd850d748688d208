namespace Engine.UI.Art;

/// <summary>Makes drawing surfaces for generated art (installed by the host, like the text engine).</summary>
public interface IArtPainter
{
    IArtSurface CreateSurface(int width, int height);
}
