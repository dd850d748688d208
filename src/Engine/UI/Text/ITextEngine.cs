using Engine.Core;

namespace Engine.UI.Text;

/// <summary>
/// Shapes, measures and rasterises label text. The window and the headless hosts install the same engine, so
/// labels have the same sizes in tests as on screen.
/// </summary>
[SharedByCopies]
public interface ITextEngine
{
    /// <summary>Whether <see cref="Rasterise"/> produces pixels.</summary>
    bool CanRasterise { get; }

    /// <summary>Lays text out, into <paramref name="reuse"/> (a layout this engine made) when given.</summary>
    TextLayout Layout(TextRequest request, TextLayout? reuse = null);

    /// <summary>
    /// The pixels of a layout made by this engine, drawn into <paramref name="reuse"/> when given (its buffer is
    /// kept when large enough); none for empty text.
    /// </summary>
    TextBitmap? Rasterise(TextLayout layout, in TextRaster raster, TextBitmap? reuse = null);
}
