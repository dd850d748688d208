using Engine.Assets;
using Engine.Core;

namespace Engine.UI.Text;

/// <summary>The ".font" resources of a run, loaded once by path.</summary>
[SharedByCopies]
public sealed class UIFontLibrary
{
    public const string DefaultFont = "Fonts/NotoSans";

    private readonly ResourceStore _resources;
    private readonly Dictionary<string, UIFont?> _fonts = new(StringComparer.Ordinal);

    internal UIFontLibrary(ResourceStore resources)
    {
        _resources = resources;
        resources.RegisterLoader(".font", UIFont.Load);
    }

    /// <summary>The font at a resource path; the default font when the path is empty or names no font.</summary>
    public UIFont? Get(string? path)
    {
        if (string.IsNullOrEmpty(path)) path = DefaultFont;
        if (_fonts.TryGetValue(path, out var font)) return font;
        font = _resources.Load<UIFont>(path);
        if (font is null && path != DefaultFont) font = Get(DefaultFont);
        _fonts[path] = font;
        return font;
    }
}
