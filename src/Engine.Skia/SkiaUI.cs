using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Skia;

/// <summary>
/// Installs Skia text (HarfBuzz shaping) and Skia art drawing into a host's widget toolkit, and Skia's picture
/// codecs for every run of the process. The App calls it for the window and the headless host alike, so tests
/// measure labels exactly as the window shows them.
/// </summary>
public static class SkiaUI
{
    private static readonly Lazy<SkiaTextEngine> SharedText = new(() => new SkiaTextEngine());

    public static void Install(EngineRuntime runtime)
    {
        var ui = UISystem.For(runtime);
        // The typefaces are read-only once loaded, so one engine serves every host of the process.
        ui.TextEngine = SharedText.Value;
        ui.Painter ??= new SkiaArtPainter();
        ImageConversion.Codec ??= SkiaImageCodec.Instance;
    }

    public static T UseSkia<T>(this T host) where T : GameHost
    {
        Install(host.Runtime);
        return host;
    }
}
