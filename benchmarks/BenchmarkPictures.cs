using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Engine.Skia;

namespace Benchmarks;

/// <summary>
/// The cost of a screen capture's picture work at 1280 x 720 (encoding runs on a worker, off the frame) and of
/// decoding a downloaded picture.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkPictures
{
    private Texture2D _screen = null!;
    private byte[] _png = null!;
    private byte[] _icon = null!;

    [GlobalSetup]
    public void Setup()
    {
        ImageConversion.Codec = SkiaImageCodec.Instance;
        _screen = new Texture2D("Screen", 1280, 720, TextureFormat.RGB24);
        var pixels = _screen.Pixels;
        for (var y = 0; y < 720; y++)
            for (var x = 0; x < 1280; x++)
            {
                // Smooth gradients with some detail, like a rendered frame rather than noise or a flat fill.
                var i = (y * 1280 + x) * 4;
                pixels[i] = (byte)(x * 255 / 1279);
                pixels[i + 1] = (byte)(y * 255 / 719);
                pixels[i + 2] = (byte)((x ^ y) & 0x3F);
            }
        _png = _screen.EncodeToPNG()!;
        var icon = new Texture2D("Icon", 128, 128);
        icon.Fill(new Engine.Mathematics.Color(0.3f, 0.6f, 0.9f, 0.8f));
        _icon = icon.EncodeToPNG()!;
    }

    [Benchmark]
    public byte[] EncodeScreenPng() => _screen.EncodeToPNG()!;

    [Benchmark]
    public byte[] EncodeScreenJpeg() => _screen.EncodeToJPG(90)!;

    [Benchmark]
    public Texture2D DecodeScreenPng() => Texture2D.FromBytes("Screen", _png)!;

    [Benchmark]
    public Texture2D DecodeIconPng() => Texture2D.FromBytes("Icon", _icon)!;
}
