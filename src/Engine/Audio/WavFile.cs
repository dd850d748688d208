/*
 * Converts between WAVE bytes and AudioClip. Read checks the file header, then walks the chunks,
 * remembering the format chunk's fields until a data chunk arrives, which Decode turns into float
 * samples; the format chunk must therefore come first. Write goes the other way with a fixed
 * header and 16-bit samples, so a clip read from a finer format loses precision when written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>Reads and writes RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float.</summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>The clip in a WAVE file's bytes; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        // The size field at bytes 4 to 7 is not checked; the walk relies on the real length of the
        // bytes.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException("not a RIFF/WAVE file");

        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // A chunk may claim more than is left, as in a cut-off file; the rest is then used.
            // Comparing as unsigned keeps a huge size from turning negative.
            var available = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (Tag(bytes, offset, "fmt "))
            {
                if (available < 16) throw new InvalidDataException("format chunk too short");
                var fmt = bytes.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format holds its actual format code at byte 24 of the chunk, so
                // at least 26 bytes are needed to read it.
                if (format == FormatExtensible && available >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                haveFormat = true;
            }
            else if (Tag(bytes, offset, "data"))
            {
                if (!haveFormat) throw new InvalidDataException("data chunk before the format chunk");
                // The first data chunk ends the walk; whatever follows it is not read.
                return Decode(bytes.Slice(body, available), format, channels, rate, bits, name);
            }
            // Chunks are padded to an even length.
            offset = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }
        throw new InvalidDataException(haveFormat ? "no data chunk" : "no format chunk");
    }

    /// <summary>Writes the clip as 16-bit PCM.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var data = clip.Data;
        var dataBytes = data.Length * 2;
        // 44 bytes: 12 for the RIFF header, 24 for the format chunk and 8 for the data chunk's tag
        // and size.
        var header = new byte[44];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header, 0);
        // The RIFF size leaves out its own tag and size field, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(header, 8);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(20), FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(22), (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), clip.Frequency);
        // Bytes per second: 44100 frames of 2 channels at 2 bytes give 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(32), (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(header, 36);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);

        var body = new byte[dataBytes];
        // Scaling by 32767 keeps a sample of 1 inside the 16-bit range, which 32768 would exceed.
        for (var i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(i * 2), (short)MathF.Round(data[i] * 32767f));
        stream.Write(body);
    }

    public static byte[] ToBytes(AudioClip clip)
    {
        using var stream = new MemoryStream();
        Write(stream, clip);
        return stream.ToArray();
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, ushort format, ushort channels, int rate, ushort bits,
        string name)
    {
        // The same limits as in AudioClip.Create, checked here so that a bad header fails as
        // InvalidDataException.
        if (channels is < 1 or > 8) throw new InvalidDataException($"{channels} channels are not supported");
        if (rate is < 1000 or > 384_000) throw new InvalidDataException($"sample rate {rate} is not supported");
        var bytesPerSample = bits / 8;
        var valid = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        // Must come before the division below: 4 bits, for example, would make bytesPerSample
        // zero.
        if (!valid) throw new InvalidDataException($"format {format} with {bits} bits is not supported");

        // Drops an incomplete last frame: 11 bytes of 16-bit stereo hold 5 samples, of which 4 are
        // kept.
        var count = data.Length / bytesPerSample / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // 8-bit samples are unsigned with silence at 128; the wider integers are signed. For
            // 24 bits the sbyte cast carries the sign: bytes 00 00 80 (hex) give -8388608, thus
            // -1.
            samples[i] = format == FormatFloat
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16))) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
            // NaN would pass through the clamp in AudioClip.Create; infinities are clamped there.
            if (float.IsNaN(samples[i])) samples[i] = 0f;
        }
        return AudioClip.Create(name, samples, channels, rate);
    }

    private static bool Tag(ReadOnlySpan<byte> bytes, int offset, string tag)
    {
        if (offset + 4 > bytes.Length) return false;
        for (var i = 0; i < 4; i++)
            if (bytes[offset + i] != tag[i]) return false;
        return true;
    }
}
