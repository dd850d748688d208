/*
 * Checks turning textures into PNG, JPEG and WebP bytes and back, and loading them from files and
 * through Resources. Most tests start from Sample, encode it and compare the decoded pixels or the
 * header bytes with what went in. Bad input must be reported through a false or null result and a
 * log line, not an exception. Encoding and decoding go through the static ImageConversion.Codec,
 * so the test that removes it has to put it back.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skia;
using Engine.Tests.Support;

namespace Engine.Tests.Pictures;

public sealed class PictureTests
{
    public PictureTests() => ImageConversion.Codec = SkiaImageCodec.Instance;

    /// <summary>A 7 x 5 picture whose every pixel differs, with see-through and half-transparent ones.</summary>
    private static Texture2D Sample(TextureFormat format = TextureFormat.RGBA32)
    {
        // The factors keep each channel within a byte: red reaches 6 * 36 = 216, green 4 * 60 =
        // 240, blue falls to 255 - 180 = 75 and alpha reaches 6 * 40 + 4 = 244. Red gives the
        // column and green the row, so a swapped or flipped pixel shows. Pixel (0, 0) has alpha 0
        // but blue 255, which catches a codec that drops the colour of see-through pixels.
        var texture = new Texture2D("Sample", 7, 5, format);
        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 7; x++)
                texture.SetPixel(x, y, Color.FromBytes((byte)(x * 36), (byte)(y * 60), (byte)(255 - x * 30), (byte)(x * 40 + y)));
        return texture;
    }

    // Colour type in the PNG header: 2 RGB, 6 RGBA.
    private static int PngColorType(byte[] png) => png[25];

    [Fact]
    public void A_png_round_trip_keeps_every_pixel_and_its_alpha()
    {
        var original = Sample();
        var png = original.EncodeToPNG()!;

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal(6, PngColorType(png));
        // Starts at 1 x 1, so the load has to resize the texture as well as fill it.
        var loaded = new Texture2D("Loaded", 1, 1);
        var version = loaded.Version;
        Assert.True(loaded.LoadImage(png));
        Assert.Equal((7, 5), (loaded.Width, loaded.Height));
        Assert.Equal(original.Pixels, loaded.Pixels);
        // The version has to rise, as it is what tells that the same texture object now holds
        // other pixels.
        Assert.True(loaded.Version > version);
    }

    [Fact]
    public void An_rgb24_texture_is_written_without_alpha_and_reads_back_opaque()
    {
        var png = Sample(TextureFormat.RGB24).EncodeToPNG()!;

        Assert.Equal(2, PngColorType(png));
        var loaded = Texture2D.FromBytes("Loaded", png, TextureFormat.RGB24)!;
        // The 7 x 5 picture has 35 pixels. Pixels keeps four bytes for each even in an RGB24
        // texture, so alpha sits at i * 4 + 3.
        Assert.All(Enumerable.Range(0, 35), i => Assert.Equal(255, loaded.Pixels[i * 4 + 3]));
        // Sample gives pixel (3, 2) the bytes 108, 120, 165 and alpha 122. Only the alpha may
        // differ after the trip, hence the comparison with alpha set to 1.
        Assert.Equal(Sample().GetPixel(3, 2).WithAlpha(1f).ToString(), loaded.GetPixel(3, 2).ToString());
    }

    [Theory]
    [InlineData(ImageFileFormat.Jpeg, new byte[] { 0xFF, 0xD8 })]
    [InlineData(ImageFileFormat.Webp, new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F' })]
    public void Lossy_formats_are_written_as_asked_and_read_back_close(ImageFileFormat format, byte[] magic)
    {
        // A single flat colour has no edges for lossy compression to smear, so the decoded middle
        // pixel can be held to within 0.03 of each channel.
        var original = new Texture2D("Flat", 32, 32, TextureFormat.RGB24);
        original.Fill(new Color(0.2f, 0.5f, 0.8f));

        var file = original.Encode(format, quality: 95)!;

        Assert.Equal(magic, file[..magic.Length]);
        var loaded = Texture2D.FromBytes("Loaded", file)!;
        var c = loaded.GetPixel(16, 16);
        Assert.InRange(c.R, 0.17f, 0.23f);
        Assert.InRange(c.G, 0.47f, 0.53f);
        Assert.InRange(c.B, 0.77f, 0.83f);
    }

    /// <summary>
    /// Each row breaks the input at a different stage of decoding. The 33 bytes are the 8-byte
    /// signature plus the whole 25-byte header chunk, with no pixel data after it. Byte 16 is the
    /// highest byte of the width, so 7 becomes 0x7F000007, and a decoder that reserved memory from
    /// the header alone would ask for far too much. The change is made on a clone so the other rows
    /// keep the good bytes.
    /// </summary>
    public static TheoryData<string, byte[]> NotPictures()
    {
        var png = Sample().EncodeToPNG()!;
        var wrongSize = (byte[])png.Clone();
        wrongSize[16] = 0x7F; // a width of two thousand million pixels
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "<html>not found</html>"u8.ToArray() },
            { "cut off", png[..(png.Length / 2)] },
            { "header only", png[..33] },
            { "tampered size", wrongSize },
        };
    }

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void Bytes_that_are_no_picture_are_refused_and_leave_the_texture_as_it_was(string what, byte[] bytes)
    {
        using var log = Log.Capture();
        var texture = Sample();
        // Copied first, because a load that overwrote the pixel array in place would otherwise be
        // compared with itself.
        var before = (byte[])texture.Pixels.Clone();

        Assert.False(texture.LoadImage(bytes), what);
        Assert.Null(Texture2D.FromBytes("Broken", bytes));

        Assert.Equal(before, texture.Pixels);
        Assert.Contains(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("not a picture"));
    }

    [Fact]
    public void Pictures_load_from_files_and_as_resources_by_path()
    {
        var root = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(root, "Pictures"));
        var file = Path.Combine(root, "Pictures", "Icon.png");
        File.WriteAllBytes(file, Sample().EncodeToPNG()!);
        // The temporary directory is the resource root, so the resource path below is relative to
        // it and leaves out the .png extension.
        using var host = new HeadlessHost(new HostOptions { ResourceRoots = [root], RethrowExceptions = true });
        using var log = Log.Capture();

        var fromFile = Texture2D.FromFile(file)!;
        var resource = Resources.Load<Texture2D>("Pictures/Icon")!;

        Assert.Equal(Sample().Pixels, fromFile.Pixels);
        Assert.Equal(("Icon", 7, 5), (resource.Name, resource.Width, resource.Height));
        // A second load of the same path returns the same object, so a change made through one
        // reference is seen by all holders.
        Assert.Same(resource, Resources.Load<Texture2D>("Pictures/Icon"));
        // Asking for the base type must still find the picture and give the concrete texture.
        Assert.IsType<Texture2D>(Resources.Load<Texture>("Pictures/Icon"));
        Assert.Null(Texture2D.FromFile(Path.Combine(root, "missing.png")));
        Assert.Contains(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("missing.png"));
    }

    [Fact]
    public void Without_an_installed_codec_pictures_fail_with_a_log_line_that_names_the_fix()
    {
        // Encoded while the codec is still there; the load below then fails for lack of a codec
        // and not because of its bytes.
        var png = Sample().EncodeToPNG()!;
        ImageConversion.Codec = null;
        try
        {
            using var log = Log.Capture();
            Assert.False(new Texture2D("T", 1, 1).LoadImage(png));
            Assert.Null(Sample().EncodeToPNG());
            Assert.Contains(log.AtLeast(LogLevel.Error), e => e.Message.Contains("UseSkia"));
        }
        finally
        {
            // In a finally block, because the codec is static and a failed assertion would
            // otherwise leave later tests without one.
            ImageConversion.Codec = SkiaImageCodec.Instance;
        }
    }
}
