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

    /// <summary>
    /// Draws the glyphs of a layout made by this engine ahead of their use, at each step across a pixel where a
    /// later text of the same characters may place them, so that picturing such a text draws no glyph. An engine
    /// that keeps no glyphs does nothing.
    /// </summary>
    void PrepareGlyphs(TextLayout layout, in TextRaster raster) { }
}
