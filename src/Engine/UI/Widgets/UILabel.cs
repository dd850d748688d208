using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.UI.Widgets;

/// <summary>
/// Text in one font: size, colour, alignment, line spacing, an overflow rule, an outline or shadow, and the
/// "[RRGGBB]" colour markup. The text is laid out when it or its style changes, and its picture is redrawn only
/// then (and when the screen's pixel scale changes); drawing a frame reuses the cached texture. A change keeps the
/// layout, the pixel buffer and the texture of the last one (they grow when the text needs more room), so labels
/// that change every frame allocate nothing.
/// </summary>
public sealed partial class UILabel : UIWidget
{
    private string _text = "";
    private string _font = "";
    private int _fontSize = 20;
    private TextAlignment _alignment = TextAlignment.Automatic;
    private float _spacingY;
    private float _spacingX;
    private TextOverflow _overflow = TextOverflow.ShrinkContent;
    private int _maxLineCount;
    private TextEffect _effect;
    private Color _effectColor = Color.Black;
    private Vector2 _effectDistance = new(1f, 1f);
    private bool _supportMarkup = true;
    private string? _locale;

    private bool _layoutDirty = true;
    private bool _rasterDirty = true;
    private int _engineVersion = -1;
    private TextLayout? _layout;
    private TextLayout? _spareLayout;
    private TextRequest? _request;
    private Texture2D? _texture;
    private TextBitmap? _bitmap;
    private bool _hasPicture;
    private float _rasterScale;
    private Color _rasterColor;
    private Vector2 _printedSize;
    private float _finalFontSize;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>Resource path of a ".font" (empty: the default font).</summary>
    public string Font
    {
        get => _font;
        set => Set(ref _font, value ?? "");
    }

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Extra space between lines.</summary>
    public float SpacingY
    {
        get => _spacingY;
        set => Set(ref _spacingY, value);
    }

    public float SpacingX
    {
        get => _spacingX;
        set => Set(ref _spacingX, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>At most this many lines (0: no limit).</summary>
    public int MaxLineCount
    {
        get => _maxLineCount;
        set => Set(ref _maxLineCount, Math.Max(0, value));
    }

    public TextEffect Effect
    {
        get => _effect;
        set => SetRaster(ref _effect, value);
    }

    public Color EffectColor
    {
        get => _effectColor;
        set => SetRaster(ref _effectColor, value);
    }

    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set => SetRaster(ref _effectDistance, value);
    }

    public bool SupportMarkup
    {
        get => _supportMarkup;
        set => Set(ref _supportMarkup, value);
    }

    /// <summary>Language of the text ("ko", "ja", "zh-Hans", "zh-Hant"): picks regional glyph forms.</summary>
    public string? Locale
    {
        get => _locale;
        set => Set(ref _locale, value);
    }

    /// <summary>Size of the laid-out text in design units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return _printedSize;
        }
    }

    /// <summary>The font size used after shrinking.</summary>
    public float FinalFontSize
    {
        get
        {
            EnsureLayout();
            return _finalFontSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout?.LineCount ?? 0;
        }
    }

    /// <summary>A word of the text was broken across lines.</summary>
    public bool BrokeWord
    {
        get
        {
            EnsureLayout();
            return _layout?.BrokeWord ?? false;
        }
    }

    /// <summary>Some text did not fit and was left out.</summary>
    public bool IsTruncated
    {
        get
        {
            EnsureLayout();
            return _layout?.Truncated ?? false;
        }
    }

    /// <summary>The cached picture of the text (none before the first drawing or without a drawing text engine).</summary>
    public Texture2D? Texture => _texture;

    /// <summary>How often the text was laid out and drawn to pixels, for checking the cache.</summary>
    public int LayoutCount { get; private set; }
    public int RasteriseCount { get; private set; }

    /// <summary>Lays the text out now if it changed.</summary>
    public void ProcessText() => EnsureLayout();

    public override void MakePixelPerfect()
    {
        EnsureLayout();
        SetDimensions(MathF.Ceiling(_printedSize.X), MathF.Ceiling(_printedSize.Y));
    }

    protected override float GetWidth()
    {
        if (_overflow == TextOverflow.ResizeFreely) EnsureLayout();
        return base.GetWidth();
    }

    protected override float GetHeight()
    {
        if (_overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight) EnsureLayout();
        return base.GetHeight();
    }

    protected override void OnSizeChanged()
    {
        if (_overflow != TextOverflow.ResizeFreely) _layoutDirty = true;
    }

    // The pivot picks the alignment of automatically aligned lines, so the text is laid out again.
    protected override void OnPivotChanged() => _layoutDirty = true;

    protected override void OnColorChanged()
    {
        // The picture holds the colours; only the alpha is applied when drawing.
        var c = Color;
        if (c.R != _rasterColor.R || c.G != _rasterColor.G || c.B != _rasterColor.B) _layoutDirty = true;
    }

    protected override void OnDestroy() => ReleaseTexture();

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        // A copy gets its own layout and picture.
        _texture = null;
        _bitmap = null;
        _hasPicture = false;
        _layout = null;
        _spareLayout = null;
        _request = null;
        _layoutDirty = true;
        _rasterDirty = true;
        _engineVersion = -1;
        ResetPreparation();
    }

    internal override void PrepareForDraw(UIRoot root)
    {
        base.PrepareForDraw(root);
        EnsureLayout();
    }

    internal override void Fill(UIGeometry geometry)
    {
        EnsureLayout();
        if (_layout is null || _text.Length == 0) return;
        var engine = System.TextEngine;
        if (!engine.CanRasterise) return;

        var scale = RasterScale(geometry.PixelScale);
        if (_preparedTexts is not null || _preparedCharacters is not null) Prepare(engine, scale);
        if (_rasterDirty || !_hasPicture || scale != _rasterScale)
        {
            _rasterScale = scale;
            _rasterDirty = false;
            RasteriseCount++;
            var phases = Hosting.EngineRuntime.Current.Phases;
            var phase = phases.Begin();
            var bitmap = engine.Rasterise(_layout, new TextRaster(scale, _effect, _effectColor, _effectDistance), _bitmap);
            phases.End("text pictures", phase);
            _hasPicture = bitmap is not null;
            if (bitmap is null) return;
            _bitmap = bitmap;
            if (_texture is null || _texture.IsDisposed)
                _texture = new Texture2D($"Label {Name}", bitmap.Stride, bitmap.Rows, bitmap.Rgba);
            else if (!ReferenceEquals(_texture.Pixels, bitmap.Rgba))
                _texture.SetPixels(bitmap.Stride, bitmap.Rows, bitmap.Rgba);
            else
                _texture.Apply();
        }
        if (!_hasPicture || _bitmap is not { } picture || _texture is null) return;

        var block = TextBlockRect();
        var x0 = block.XMin + picture.Offset.X;
        var y1 = block.YMax - picture.Offset.Y;
        geometry.SetColor(Color.White.WithAlpha(FinalAlpha));
        geometry.Quad(_texture, x0, y1 - picture.Size.Y, x0 + picture.Size.X, y1, 0f, 0f,
            picture.Width / (float)picture.Stride, picture.Height / (float)picture.Rows);
    }

    // Pictures are drawn at the screen's pixel scale in sixteenths, so that a tiny change does not draw them again.
    private static float RasterScale(float pixelScale) => MathF.Max(0.25f, MathF.Round(pixelScale * 16f) / 16f);

    // Outlines, shadows and overhanging glyphs reach a little past the text block.
    internal override Rect DrawnRect
    {
        get
        {
            var a = LocalRect;
            var b = TextBlockRect();
            var margin = _fontSize * 0.5f + MathF.Max(MathF.Abs(_effectDistance.X), MathF.Abs(_effectDistance.Y));
            var x0 = MathF.Min(a.XMin, b.XMin) - margin;
            var y0 = MathF.Min(a.YMin, b.YMin) - margin;
            return new Rect(x0, y0, MathF.Max(a.XMax, b.XMax) + margin - x0, MathF.Max(a.YMax, b.YMax) + margin - y0);
        }
    }

    /// <summary>Where the laid-out text sits in the label's space.</summary>
    public Rect TextBlockRect()
    {
        EnsureLayout();
        var rect = LocalRect;
        var size = _printedSize;
        var x = ResolvedAlignment() switch
        {
            TextAlignment.Left => rect.XMin,
            TextAlignment.Right => rect.XMax - size.X,
            _ => rect.Center.X - size.X / 2f,
        };
        var y = Pivot switch
        {
            UIPivot.TopLeft or UIPivot.Top or UIPivot.TopRight => rect.YMax - size.Y,
            UIPivot.BottomLeft or UIPivot.Bottom or UIPivot.BottomRight => rect.YMin,
            _ => rect.Center.Y - size.Y / 2f,
        };
        return new Rect(x, y, size.X, size.Y);
    }

    private TextAlignment ResolvedAlignment()
    {
        if (_alignment != TextAlignment.Automatic) return _alignment;
        return Pivot switch
        {
            UIPivot.TopLeft or UIPivot.Left or UIPivot.BottomLeft => TextAlignment.Left,
            UIPivot.TopRight or UIPivot.Right or UIPivot.BottomRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
    }

    private void EnsureLayout()
    {
        if (!EngineRuntime.HasCurrent) return;
        var system = System;
        if (!_layoutDirty && _layout is not null && _engineVersion == system.TextEngineVersion) return;
        _layoutDirty = false;
        _rasterDirty = true;
        _engineVersion = system.TextEngineVersion;
        _rasterColor = Color;

        var request = _request ??= new TextRequest();
        var baseColor = Color.WithAlpha(1f);
        request.Text = _supportMarkup ? TextMarkup.Parse(_text, baseColor, request.Runs) : _text;
        if (!_supportMarkup)
        {
            request.Runs.Clear();
            if (_text.Length > 0) request.Runs.Add(new TextStyleRun(0, _text.Length, baseColor, false, false));
        }
        request.Color = baseColor;
        request.Font = system.Fonts.Get(_font);
        request.Locale = _locale;
        request.LineSpacing = _spacingY;
        request.CharacterSpacing = _spacingX;
        request.Alignment = ResolvedAlignment();
        request.MaxLines = _maxLineCount;

        var width = base.GetWidth();
        var height = base.GetHeight();
        var engine = system.TextEngine;
        switch (_overflow)
        {
            case TextOverflow.ResizeFreely:
                request.MaxWidth = 0f;
                request.MaxHeight = 0f;
                LayoutAt(engine, request, _fontSize, ref _layout);
                SetSizeDirect(MathF.Ceiling(_layout.Size.X), MathF.Ceiling(_layout.Size.Y));
                break;
            case TextOverflow.ResizeHeight:
                request.MaxWidth = width;
                request.MaxHeight = 0f;
                LayoutAt(engine, request, _fontSize, ref _layout);
                SetSizeDirect(width, MathF.Ceiling(_layout.Size.Y));
                break;
            case TextOverflow.ClampContent:
                request.MaxWidth = width;
                request.MaxHeight = height;
                LayoutAt(engine, request, _fontSize, ref _layout);
                break;
            default:
                request.MaxWidth = width;
                request.MaxHeight = 0f;
                Shrink(engine, request, width, height, ref _layout, ref _spareLayout);
                break;
        }
        _finalFontSize = _layout!.FontSize;
        _printedSize = _layout.Size;
    }

    private TextLayout LayoutAt(ITextEngine engine, TextRequest request, float size, [NotNull] ref TextLayout? into)
    {
        request.FontSize = size;
        LayoutCount++;
        var phases = Hosting.EngineRuntime.Current.Phases;
        var phase = phases.Begin();
        into = engine.Layout(request, into);
        phases.End("text layout", phase);
        return into;
    }

    // The largest whole font size (not above the label's) whose text fits the label; the smallest size when none
    // does. Attempts go into the spare layout, which trades places with the label's whenever it fits.
    private void Shrink(ITextEngine engine, TextRequest request, float width, float height,
        [NotNull] ref TextLayout? layout, ref TextLayout? spare)
    {
        if (Fits(LayoutAt(engine, request, _fontSize, ref layout), width, height)) return;
        int low = 1, high = _fontSize - 1;
        var found = false;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(LayoutAt(engine, request, mid, ref spare), width, height))
            {
                (layout, spare) = (spare, layout);
                found = true;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        if (!found) LayoutAt(engine, request, 1, ref layout);
    }

    // A word broken inside to fit the width does not fit: the text gets smaller until each word fits its line
    // (a Thai label, which breaks only inside its words, ends on one line rather than with a letter on the next).
    private static bool Fits(TextLayout layout, float width, float height) =>
        !layout.Truncated && !layout.BrokeWord && layout.Size.X <= width + 0.01f && layout.Size.Y <= height + 0.01f;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
    }

    private void SetRaster<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _rasterDirty = true;
    }

    private void ReleaseTexture()
    {
        _texture?.Dispose();
        _texture = null;
        _bitmap = null;
    }
}
