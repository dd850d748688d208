/*
 * Turns each kind of frame into bytes and back. The building methods return a complete frame,
 * header included, while the Read methods take only the payload, as FrameReader hands it over or
 * as the slice from index 5 of a built frame. Frames with texts go through PayloadWriter and
 * PayloadReader, which must handle the same fields in the same order; the others fill the array
 * from Header directly. Bad values given to a building method throw ArgumentException or
 * OverflowException, while bad bytes met in reading throw FrameException, on which the connection
 * must be closed.
 */
using System.Buffers.Binary;
using System.Text;

namespace RoomProtocol;

/// <summary>
/// Writes and reads the payloads of every frame. A frame is a 4-byte big-endian length of what follows, the type
/// byte and the payload. Numbers are single bytes or 4-byte big-endian integers; a text is one length byte and
/// that many bytes of UTF-8. A message body is carried as it is, never looked into.
/// </summary>
public static class Frames
{
    /// <summary>
    /// The true makes invalid text throw in both directions: a lone surrogate when encoding, a
    /// malformed byte sequence when decoding, which PayloadReader.Text turns into a FrameException.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// The field order must match ReadJoin, which also refuses an empty participant id, so the
    /// caller has to supply one.
    /// </summary>
    public static byte[] Join(JoinRequest join)
    {
        var w = new PayloadWriter(FrameType.Join);
        w.Int(join.Variant);
        w.Byte(join.RoomSize);
        w.Text(join.ParticipantId, RoomLimits.MaxParticipantIdBytes);
        w.Text(join.DisplayName, RoomLimits.MaxDisplayNameBytes);
        return w.ToArray();
    }

    /// <summary>
    /// Members go out in list order and ReadRoom accepts only rising slots, so the caller must pass
    /// them sorted by slot, with the own slot among them.
    /// </summary>
    public static byte[] Room(RoomSnapshot room)
    {
        var w = new PayloadWriter(FrameType.Room);
        w.Byte(room.RoomSize);
        w.Byte(room.OwnSlot);
        w.Byte(room.Members.Count);
        foreach (var m in room.Members)
        {
            w.Byte(m.Slot);
            w.Text(m.ParticipantId, RoomLimits.MaxParticipantIdBytes);
            w.Text(m.DisplayName, RoomLimits.MaxDisplayNameBytes);
        }
        return w.ToArray();
    }

    /// <summary>A player's message for the other members.</summary>
    public static byte[] Send(ReadOnlySpan<byte> body)
    {
        // The limit is one byte less than this frame could hold, because Relay adds a slot: 1 type
        // byte + 1 slot byte + 4094 of body = 4096.
        if (body.Length > RoomLimits.MaxBodyLength)
            throw new ArgumentException($"a message body holds at most {RoomLimits.MaxBodyLength} bytes", nameof(body));
        var frame = Header(FrameType.Message, body.Length);
        body.CopyTo(frame.AsSpan(5));
        return frame;
    }

    /// <summary>A message as the server relays it: the sender's slot, stamped by the server, then the body.</summary>
    public static byte[] Relay(int senderSlot, ReadOnlySpan<byte> body)
    {
        // The slot at index 5 moves the body to 6. Send uses the same type byte without a slot, so
        // only the direction of a frame tells which layout it has.
        var frame = Header(FrameType.Message, 1 + body.Length);
        // Throws OverflowException outside 0 to 255 instead of wrapping round to some other slot.
        frame[5] = checked((byte)senderSlot);
        body.CopyTo(frame.AsSpan(6));
        return frame;
    }

    public static byte[] Left(int slot)
    {
        var frame = Header(FrameType.Left, 1);
        frame[5] = checked((byte)slot);
        return frame;
    }

    public static byte[] Leave() => Header(FrameType.Leave, 0);

    public static byte[] Heartbeat() => Header(FrameType.Heartbeat, 0);

    public static byte[] RoomEnd(RoomEndReason reason)
    {
        var frame = Header(FrameType.RoomEnd, 1);
        frame[5] = (byte)reason;
        return frame;
    }

    /// <summary>
    /// Only the form is checked here: the room size may be any byte, and GatewayConnection holds
    /// the size it uses to the limits.
    /// </summary>
    public static JoinRequest ReadJoin(ReadOnlySpan<byte> payload)
    {
        var r = new PayloadReader(payload);
        var variant = r.Int();
        var size = r.Byte();
        var id = r.Text(RoomLimits.MaxParticipantIdBytes);
        var name = r.Text(RoomLimits.MaxDisplayNameBytes);
        r.End();
        if (id.Length == 0) throw new FrameException("a join needs a participant id");
        return new JoinRequest(variant, size, id, name);
    }

    public static RoomSnapshot ReadRoom(ReadOnlySpan<byte> payload)
    {
        var r = new PayloadReader(payload);
        var size = r.Byte();
        var own = r.Byte();
        var count = r.Byte();
        // Checked first, because the count and each slot are measured against the size; the array
        // below therefore holds at most four members, whatever the count byte says.
        if (size is < RoomLimits.MinRoomSize or > RoomLimits.MaxRoomSize) throw new FrameException($"room size {size}");
        if (count > size) throw new FrameException($"{count} members in a room of {size}");
        var members = new RoomMember[count];
        for (var i = 0; i < count; i++)
        {
            var slot = r.Byte();
            if (slot >= size) throw new FrameException($"slot {slot} in a room of {size}");
            // Strictly rising slots rule out duplicates as well as disorder: 0, 2, 3 passes, 0, 2,
            // 2 does not.
            if (i > 0 && slot <= members[i - 1].Slot) throw new FrameException("members out of slot order");
            members[i] = new RoomMember(slot, r.Text(RoomLimits.MaxParticipantIdBytes), r.Text(RoomLimits.MaxDisplayNameBytes));
        }
        r.End();
        // This also refuses a room without members, since no slot can be found in it.
        if (Array.FindIndex(members, m => m.Slot == own) < 0) throw new FrameException($"own slot {own} is not a member");
        return new RoomSnapshot(size, own, members);
    }

    /// <summary>A relayed message: the server's stamp of the sender's slot, and the body.</summary>
    public static (int SenderSlot, ReadOnlyMemory<byte> Body) ReadRelay(byte[] payload)
    {
        if (payload.Length < 1) throw new FrameException("a relayed message needs the sender's slot");
        if (payload[0] >= RoomLimits.MaxRoomSize) throw new FrameException($"sender slot {payload[0]}");
        // The body is a view of the payload array, not a copy, so the array must stay unchanged
        // while the body is in use. It is empty when the payload holds only the slot.
        return (payload[0], payload.AsMemory(1));
    }

    public static int ReadLeft(ReadOnlySpan<byte> payload)
    {
        // The frame does not tell the size of its room, so the slot is held to the largest size,
        // 4.
        if (payload.Length != 1 || payload[0] >= RoomLimits.MaxRoomSize) throw new FrameException("a left frame holds one slot");
        return payload[0];
    }

    public static RoomEndReason ReadRoomEnd(ReadOnlySpan<byte> payload)
    {
        if (payload.Length != 1 || !Enum.IsDefined((RoomEndReason)payload[0])) throw new FrameException("a room end holds one reason");
        return (RoomEndReason)payload[0];
    }

    /// <summary>A frame of that kind with room for the payload; the payload starts at index 5.</summary>
    private static byte[] Header(FrameType type, int payloadLength)
    {
        // The length counts the type byte but not the length field itself: a payload of 1 byte
        // gives a length of 2 and an array of 6 bytes.
        var length = 1 + payloadLength;
        if (length > RoomLimits.MaxFrameLength) throw new ArgumentException($"a frame holds at most {RoomLimits.MaxFrameLength} bytes");
        var frame = new byte[RoomLimits.LengthFieldSize + length];
        BinaryPrimitives.WriteInt32BigEndian(frame, length);
        frame[4] = (byte)type;
        return frame;
    }

    /// <summary>
    /// Collects the payload alone; ToArray puts the header in front once the length is known.
    /// </summary>
    private sealed class PayloadWriter(FrameType type)
    {
        private readonly List<byte> _bytes = [];

        public void Byte(int value) => _bytes.Add(checked((byte)value));

        public void Int(int value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(b, value);
            foreach (var x in b) _bytes.Add(x);
        }

        public void Text(string value, int maxBytes)
        {
            var bytes = StrictUtf8.GetBytes(value);
            // One length byte can state at most 255, whatever limit the caller passes.
            if (bytes.Length > maxBytes || bytes.Length > 255)
                throw new ArgumentException($"'{value}' is longer than {maxBytes} bytes of UTF-8");
            Byte(bytes.Length);
            _bytes.AddRange(bytes);
        }

        public byte[] ToArray()
        {
            var frame = Header(type, _bytes.Count);
            _bytes.CopyTo(frame, 5);
            return frame;
        }
    }

    /// <summary>
    /// A cursor over the payload: a read checks with Need that enough bytes are left, then moves
    /// _at. It is a struct that changes itself, so a copy would advance on its own and leave this
    /// one behind.
    /// </summary>
    private ref struct PayloadReader(ReadOnlySpan<byte> payload)
    {
        private readonly ReadOnlySpan<byte> _payload = payload;
        private int _at;

        public int Byte()
        {
            Need(1);
            return _payload[_at++];
        }

        public int Int()
        {
            Need(4);
            var value = BinaryPrimitives.ReadInt32BigEndian(_payload[_at..]);
            _at += 4;
            return value;
        }

        public string Text(int maxBytes)
        {
            var length = Byte();
            if (length > maxBytes) throw new FrameException($"a text of {length} bytes (at most {maxBytes})");
            // Checked before the slice, which would otherwise throw ArgumentOutOfRangeException
            // instead of FrameException.
            Need(length);
            string text;
            try
            {
                text = StrictUtf8.GetString(_payload.Slice(_at, length));
            }
            catch (DecoderFallbackException)
            {
                throw new FrameException("a text that is not UTF-8");
            }
            _at += length;
            return text;
        }

        /// <summary>
        /// Must follow the last field: bytes left over mean that the two sides disagree on the
        /// layout.
        /// </summary>
        public void End()
        {
            if (_at != _payload.Length) throw new FrameException($"{_payload.Length - _at} bytes left over");
        }

        private void Need(int count)
        {
            if (_payload.Length - _at < count) throw new FrameException("the payload is cut short");
        }
    }
}
