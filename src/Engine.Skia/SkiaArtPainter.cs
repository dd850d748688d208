/*
 * Makes off-screen surfaces for interface art, each pairing premultiplied Skia pixels with the
 * canvas that draws on them, and reads them back as straight RGBA.
 */
using Engine.UI.Art;
using SkiaSharp;

namespace Engine.Skia;

/// <summary>Draws generated interface art with Skia.</summary>
public sealed class SkiaArtPainter : IArtPainter
{
    public IArtSurface CreateSurface(int width, int height) => new Surface(width, height);

    private sealed class Surface : IArtSurface
    {
        private readonly SKSurface _surface;
        private readonly SkiaArtCanvas _canvas;
        private readonly int _width;
        private readonly int _height;

        public Surface(int width, int height)
        {
            _width = width;
            _height = height;
            // Skia returns null for a size it cannot make, such as a width of zero; that becomes
            // an exception here.
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                       ?? throw new InvalidOperationException($"cannot make a {width}x{height} drawing surface");
            _surface.Canvas.Clear(SKColors.Transparent);
            _canvas = new SkiaArtCanvas(_surface.Canvas);
        }

        public IArtCanvas Canvas => _canvas;

        public byte[] ReadPixels() => SkiaPixels.Read(_surface, _width, _height);

        public void Dispose()
        {
            // Frees only the paint; the Skia canvas belongs to the surface and goes with it.
            _canvas.DisposePaint();
            _surface.Dispose();
        }
    }
}
