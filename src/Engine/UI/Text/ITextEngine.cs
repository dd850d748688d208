namespace Engine.UI.Text;

/// <summary>
/// Shapes, measures and rasterises label text. The window and the headless hosts install the same engine, so
/// labels have the same sizes in tests as on screen.
/// </summary>
public interface ITextEngine
{
    /// <summary>Whether <see cref="Rasterise"/> produces pixels.</summary>
    bool CanRasterise { get; }

    TextLayout Layout(TextRequest request);

    /// <summary>The pixels of a layout made by this engine; none for empty text.</summary>
    TextBitmap? Rasterise(TextLayout layout, in TextRaster raster);
}
