using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Tests.Support;

/// <summary>The real loop with a pretend window: every frame "shows" <see cref="Screen"/>, so screen reads and
/// captures can be checked without a display.</summary>
public sealed class PixelHost : GameHost
{
    public PixelHost(string? dataDirectory = null, int width = 64, int height = 40)
        : base(new HostOptions { DataDirectory = dataDirectory, RethrowExceptions = true, ScreenWidth = width, ScreenHeight = height },
            RuntimePlatform.Headless)
    {
        Screen = Pattern(width, height);
    }

    public ScreenPixels? Screen { get; set; }

    /// <summary>How many times the engine read the screen.</summary>
    public int Reads { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) RunFrame(1f / 60f);
    }

    /// <summary>Waits for the captures being written, then runs the frame that reports them.</summary>
    public void FinishCaptures()
    {
        Runtime.Captures.FinishWrites();
        Step();
    }

    /// <summary>A screen whose every pixel differs: red grows to the right, green downwards.</summary>
    public static ScreenPixels Pattern(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 4), (byte)(y * 6), 128, 255);
            }
        return new ScreenPixels(width, height, rgba);
    }

    protected override void Render(DrawList drawList) => RunEndOfFrame(() =>
    {
        Reads++;
        return Screen;
    });
}
