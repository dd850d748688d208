using Engine.Rendering;
using SkiaSharp;

namespace Engine.Skia;

/// <summary>PNG, JPEG and WebP files through Skia's codecs, as straight RGBA with rows from the top.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    public static readonly SkiaImageCodec Instance = new();

    private SkiaImageCodec() { }

    public unsafe bool TryDecode(ReadOnlySpan<byte> file, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        fixed (byte* bytes = file)
        {
            using var data = SKData.Create((IntPtr)bytes, file.Length);
            using var codec = data is null ? null : SKCodec.Create(data);
            if (codec is null) return false;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (info.Width <= 0 || info.Height <= 0) return false;
            var pixels = new byte[info.BytesSize];
            fixed (byte* target = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)target);
                // A cut-off file is refused too: a cached download that broke off must be fetched again.
                if (result != SKCodecResult.Success) return false;
            }
            width = info.Width;
            height = info.Height;
            rgba = pixels;
            return true;
        }
    }

    public unsafe byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, ImageFileFormat format, bool opaque, int quality)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{width}x{height} needs {width * height * 4} bytes of RGBA, got {rgba.Length}");
        // An opaque picture is written as RGB: Skia's PNG encoder leaves the alpha channel out for opaque pixels.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        fixed (byte* pixels = rgba)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, width * 4);
            using var data = format switch
            {
                // One filter and light compression: about three times faster than trying every filter at zlib
                // level 6, for files some 15 % larger (measured on screen captures).
                ImageFileFormat.Png => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Paeth, 3)),
                ImageFileFormat.Jpeg => pixmap.Encode(new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420,
                    SKJpegEncoderAlphaOption.Ignore)),
                ImageFileFormat.Webp => pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, quality)),
                _ => throw new NotSupportedException($"no encoder for {format}"),
            };
            return data?.ToArray() ?? throw new InvalidOperationException($"the {format} encoder gave nothing");
        }
    }
}
