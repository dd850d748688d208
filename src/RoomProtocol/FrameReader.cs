using System.Buffers.Binary;

namespace RoomProtocol;

/// <summary>
/// Reads whole frames off a stream. A length of 0 or above <see cref="RoomLimits.MaxFrameLength"/>, a type that no
/// side sends, or a stream that ends inside a frame is a <see cref="FrameException"/>: the caller closes.
/// </summary>
public sealed class FrameReader(Stream stream)
{
    private readonly byte[] _header = new byte[RoomLimits.LengthFieldSize + 1];

    /// <summary>The next frame, or none when the stream ended cleanly between frames.</summary>
    public async ValueTask<Frame?> ReadAsync(CancellationToken cancel = default)
    {
        var got = await FillAsync(_header, cancel).ConfigureAwait(false);
        if (got == 0) return null;
        if (got < _header.Length) throw new FrameException("the stream ended inside a frame header");
        var length = BinaryPrimitives.ReadInt32BigEndian(_header);
        if (length < 1 || length > RoomLimits.MaxFrameLength)
            throw new FrameException($"a frame of {length} bytes (at most {RoomLimits.MaxFrameLength})");
        var type = (FrameType)_header[4];
        if (!Enum.IsDefined(type)) throw new FrameException($"unknown frame type {_header[4]}");
        var payload = length == 1 ? [] : new byte[length - 1];
        if (await FillAsync(payload, cancel).ConfigureAwait(false) < payload.Length)
            throw new FrameException("the stream ended inside a frame");
        return new Frame(type, payload);
    }

    private async ValueTask<int> FillAsync(byte[] buffer, CancellationToken cancel)
    {
        var at = 0;
        while (at < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(at), cancel).ConfigureAwait(false);
            if (n == 0) break;
            at += n;
        }
        return at;
    }
}
