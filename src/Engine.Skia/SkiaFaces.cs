using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Skia;

/// <summary>Loaded typefaces and their shaping fonts, by file and face index; kept for the whole run.</summary>
internal sealed class SkiaFaces : IDisposable
{
    public const int ShapingUnits = 512;

    private readonly Dictionary<(string, int), SKTypeface?> _typefaces = new();
    private readonly Dictionary<SKTypeface, HarfBuzzSharp.Font> _shapers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SKTypeface, SKFont> _probes = new(ReferenceEqualityComparer.Instance);
    private readonly object _gate = new();

    public bool Contains(SKTypeface typeface, int codepoint)
    {
        lock (_gate)
        {
            if (!_probes.TryGetValue(typeface, out var font)) _probes[typeface] = font = new SKFont(typeface, 12f);
            return font.ContainsGlyph(codepoint);
        }
    }

    public SKTypeface? Get(string file, int index)
    {
        lock (_gate)
        {
            if (_typefaces.TryGetValue((file, index), out var face)) return face;
            face = SKTypeface.FromFile(file, index);
            if (face is null) Diagnostics.Log.Warning($"font file '{file}' (face {index}) could not be loaded");
            _typefaces[(file, index)] = face;
            return face;
        }
    }

    /// <summary>
    /// The HarfBuzz font that shapes a typeface, at <see cref="ShapingUnits"/> units an em (positions scale with the
    /// font size). Shaping with it is safe from several threads once it is made.
    /// </summary>
    public HarfBuzzSharp.Font Shaper(SKTypeface typeface)
    {
        lock (_gate)
        {
            if (_shapers.TryGetValue(typeface, out var shaper)) return shaper;
            using (var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob())
            using (var face = new HarfBuzzSharp.Face(blob, index))
            {
                face.Index = index;
                face.UnitsPerEm = typeface.UnitsPerEm;
                shaper = new HarfBuzzSharp.Font(face);
                shaper.SetScale(ShapingUnits, ShapingUnits);
                shaper.SetFunctionsOpenType();
            }
            _shapers[typeface] = shaper;
            return shaper;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var probe in _probes.Values) probe.Dispose();
            _probes.Clear();
            foreach (var shaper in _shapers.Values) shaper.Dispose();
            _shapers.Clear();
            foreach (var face in _typefaces.Values) face?.Dispose();
            _typefaces.Clear();
        }
    }
}
