using Engine.Hosting;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.UI.Widgets;

// Texts and characters a label will show later, pictured ahead (when asked, or at the label's next drawing when
// its screen cannot be placed yet), so that showing them in play allocates nothing: no larger picture buffer, no
// glyph drawn for the first time. A run that draws nothing pictures no text, and prepares none.
public sealed partial class UILabel
{
    private List<string>? _preparedTexts;
    private string? _preparedCharacters;
    private TextRequest? _preparationRequest;
    private TextLayout? _preparationLayout;
    private TextLayout? _preparationSpare;

    /// <summary>
    /// Texts the label will show later (an event's messages, the widest of a counter's values): each is pictured
    /// once, out of sight, so that the label's picture buffer is sized for the largest and their glyphs are drawn.
    /// The label's own text and look stay as they are.
    /// </summary>
    public void PrepareTexts(params ReadOnlySpan<string> texts)
    {
        _preparedTexts ??= new List<string>(texts.Length);
        foreach (var text in texts)
            if (!string.IsNullOrEmpty(text)) _preparedTexts.Add(text);
        PrepareNow();
    }

    /// <summary>
    /// Characters the label's later texts are made of (a counter's digits and unit): each is drawn at every step
    /// across a pixel where a text may place it, so that no text of them draws a glyph anew.
    /// </summary>
    public void PrepareCharacters(string characters)
    {
        if (!string.IsNullOrEmpty(characters)) _preparedCharacters += characters;
        PrepareNow();
    }

    // A copy prepares on its own: it shares neither the texts asked for nor the layouts they were made in.
    private void ResetPreparation()
    {
        _preparedTexts = null;
        _preparedCharacters = null;
        _preparationRequest = null;
        _preparationLayout = null;
        _preparationSpare = null;
    }

    // At once, at the pixel scale of the label's screen, when the run draws and the screen is placed.
    private void PrepareNow()
    {
        if (!EngineRuntime.HasCurrent || !EngineRuntime.Current.App.Renders) return;
        var engine = System.TextEngine;
        if (!engine.CanRasterise || UIRoot.Find(Transform) is not { } root || !root.TryGetWorldToScreen(out _, out var pixelScale))
            return;
        EnsureLayout();
        Prepare(engine, RasterScale(pixelScale));
    }

    // Runs in the drawing, once the pixel scale is known; the label's own layout is already made. Each text is laid
    // out by the label's rules (its size limits, shrinking to fit) into layouts of its own.
    private void Prepare(ITextEngine engine, float scale)
    {
        var texts = _preparedTexts;
        var characters = _preparedCharacters;
        _preparedTexts = null;
        _preparedCharacters = null;
        if (_request is not { } style) return;
        var raster = new TextRaster(scale, _effect, _effectColor, _effectDistance);
        var request = _preparationRequest ??= new TextRequest();
        request.Color = style.Color;
        request.Font = style.Font;
        request.Locale = style.Locale;
        request.LineSpacing = style.LineSpacing;
        request.CharacterSpacing = style.CharacterSpacing;
        request.Alignment = style.Alignment;

        if (texts is not null)
        {
            foreach (var text in texts)
            {
                SetText(request, text);
                request.MaxLines = style.MaxLines;
                request.MaxWidth = style.MaxWidth;
                request.MaxHeight = style.MaxHeight;
                var layout = LayoutByRules(engine, request);
                _bitmap = engine.Rasterise(layout, raster, _bitmap) ?? _bitmap;
            }
            // The texture too, on the buffer that will take the label's pictures.
            if (_bitmap is { } bitmap && (_texture is null || _texture.IsDisposed))
                _texture = new Texture2D($"Label {Name}", bitmap.Stride, bitmap.Rows, bitmap.Rgba);
        }
        if (characters is not null)
        {
            SetText(request, characters);
            request.MaxLines = 0;
            request.MaxWidth = 0f;
            request.MaxHeight = 0f;
            var size = _finalFontSize > 0f ? _finalFontSize : _fontSize;
            engine.PrepareGlyphs(LayoutAt(engine, request, size, ref _preparationLayout), raster);
        }
        // The buffer may have grown: the label's own picture is drawn again into it.
        _rasterDirty = true;
    }

    private void SetText(TextRequest request, string text)
    {
        var baseColor = request.Color;
        request.Text = _supportMarkup ? TextMarkup.Parse(text, baseColor, request.Runs) : text;
        if (_supportMarkup) return;
        request.Runs.Clear();
        request.Runs.Add(new TextStyleRun(0, text.Length, baseColor, false, false));
    }

    private TextLayout LayoutByRules(ITextEngine engine, TextRequest request)
    {
        if (_overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight or TextOverflow.ClampContent)
            return LayoutAt(engine, request, _fontSize, ref _preparationLayout);
        Shrink(engine, request, base.GetWidth(), base.GetHeight(), ref _preparationLayout, ref _preparationSpare);
        return _preparationLayout;
    }
}
