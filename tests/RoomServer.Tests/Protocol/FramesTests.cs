/*
 * Pins the wire format of the room protocol from both sides: the static builders in Frames turn
 * values into bytes, FrameReader cuts a byte stream back into typed frames, and the Frames.Read
 * methods parse one payload. Stream tests go through ReadAll, which runs a reader over a memory
 * stream to its end, while payload tests hand raw bytes straight to a parser. Malformed input must
 * surface as FrameException, whereas a body too long to send is an ArgumentException.
 */
using System.Buffers.Binary;
using System.Text;
using RoomProtocol;

namespace RoomServer.Tests.Protocol;

public class FramesTests
{
    [Fact]
    public async Task Every_frame_reads_back_as_written()
    {
        // The name holds characters of two and four UTF-8 bytes, so a length counted in characters
        // instead of bytes would fail the round trip.
        var join = new JoinRequest(7, 4, "p-1", "Ünal 🎣");
        var room = new RoomSnapshot(3, 1, [new RoomMember(0, "a", "Ann"), new RoomMember(1, "b", "Bo")]);
        var frames = new[]
        {
            Frames.Join(join), Frames.Room(room), Frames.Relay(2, "{\"PacketType\":1}"u8), Frames.Left(3),
            Frames.Leave(), Frames.Heartbeat(), Frames.RoomEnd(RoomEndReason.Unfilled),
        };
        // The frames run together in one stream, so only the length fields tell the reader where
        // each one begins.
        var read = await ReadAll(frames.SelectMany(f => f).ToArray());

        Assert.Equal([FrameType.Join, FrameType.Room, FrameType.Message, FrameType.Left, FrameType.Leave,
            FrameType.Heartbeat, FrameType.RoomEnd], read.Select(f => f.Type));
        Assert.Equal(join, Frames.ReadJoin(read[0].Payload));
        var back = Frames.ReadRoom(read[1].Payload);
        Assert.Equal((3, 1), (back.RoomSize, back.OwnSlot));
        Assert.Equal(room.Members, back.Members);
        Assert.False(back.IsFull);
        var (slot, body) = Frames.ReadRelay(read[2].Payload);
        Assert.Equal((2, "{\"PacketType\":1}"), (slot, Encoding.UTF8.GetString(body.Span)));
        Assert.Equal(3, Frames.ReadLeft(read[3].Payload));
        Assert.Empty(read[4].Payload);
        Assert.Equal(RoomEndReason.Unfilled, Frames.ReadRoomEnd(read[6].Payload));
    }

    [Fact]
    public void Frames_are_a_big_endian_length_then_the_type_then_the_payload()
    {
        // The length counts the type byte and the payload but not its own four bytes: type 3, slot
        // 1 and one body byte make 3. Send uses the same type without a slot, so its length is 2.
        Assert.Equal(new byte[] { 0, 0, 0, 3, 3, 1, 0x7B }, Frames.Relay(1, "{"u8));
        Assert.Equal(new byte[] { 0, 0, 0, 2, 3, 0x7D }, Frames.Send("}"u8));
        Assert.Equal(new byte[] { 0, 0, 0, 1, 6 }, Frames.Heartbeat());
    }

    [Theory]
    [InlineData(0, "a zero length")]
    [InlineData(RoomLimits.MaxFrameLength + 1, "one byte over the limit")]
    [InlineData(int.MaxValue, "a huge length")]
    [InlineData(-1, "a negative length")]
    public async Task A_bad_length_is_refused_before_its_payload_is_read(int length, string what)
    {
        var bytes = new byte[5];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        bytes[4] = (byte)FrameType.Message;
        await Assert.ThrowsAsync<FrameException>(() => ReadAll(bytes));
        Assert.NotNull(what);
    }

    [Fact]
    public async Task A_frame_of_exactly_the_limit_is_taken()
    {
        // A body the sender may send still fits once the server adds the sender's slot.
        var frame = Frames.Relay(0, new byte[RoomLimits.MaxBodyLength]);
        // A relayed frame spends one byte on the type and one on the slot, so the frame limit
        // equals the largest body plus two.
        Assert.Equal(RoomLimits.LengthFieldSize + RoomLimits.MaxFrameLength, frame.Length);
        Assert.Single(await ReadAll(frame));
        Assert.Throws<ArgumentException>(() => Frames.Send(new byte[RoomLimits.MaxBodyLength + 1]));
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 1, 99 }, "an unknown type")]
    [InlineData(new byte[] { 0, 0, 0, 5, 3, 1 }, "a stream that ends inside the payload")]
    [InlineData(new byte[] { 0, 0 }, "a stream that ends inside the length")]
    public async Task A_broken_stream_is_a_frame_error(byte[] bytes, string what)
    {
        await Assert.ThrowsAsync<FrameException>(() => ReadAll(bytes));
        Assert.NotNull(what);
    }

    [Fact]
    public async Task A_stream_that_ends_between_frames_ends_cleanly()
    {
        var reader = new FrameReader(new MemoryStream(Frames.Heartbeat()));
        Assert.NotNull(await reader.ReadAsync());
        // A stream ending on a frame boundary gives null, which is what stops the loop in ReadAll;
        // ending inside a frame throws instead.
        Assert.Null(await reader.ReadAsync());
    }

    /// <summary>
    /// The layout is a four-byte variant, room size, id length, id, name length, name. In the last
    /// row the 66 zero bytes are 65 of id plus the length of an empty name, so the id's size alone
    /// is wrong.
    /// </summary>
    public static TheoryData<byte[], string> BadJoins => new()
    {
        { [0, 0, 0, 0, 4, 1, (byte)'a'], "no display name" },
        { [0, 0, 0, 0, 4, 0, 0], "an empty participant id" },
        { [0, 0, 0, 0, 4, 1, (byte)'a', 0, 9], "bytes left over" },
        { [0, 0, 0, 0, 4, 1, 0xFF, 0], "an id that is not UTF-8" },
        { [0, 0, 0, 0, 4, 65, .. new byte[66]], "an id over 64 bytes" },
    };

    [Theory]
    [MemberData(nameof(BadJoins))]
    public void A_malformed_join_is_refused(byte[] payload, string what)
    {
        Assert.Throws<FrameException>(() => Frames.ReadJoin(payload));
        Assert.NotNull(what);
    }

    /// <summary>
    /// The layout is room size, own slot, member count, then slot, id length, id, name length and
    /// name for each member; the names here are empty.
    /// </summary>
    public static TheoryData<byte[], string> BadRooms => new()
    {
        { [5, 0, 0], "a room of five" },
        { [2, 0, 3, 0, 1, (byte)'a', 0, 1, 1, (byte)'b', 0], "more members than seats" },
        { [4, 2, 1, 0, 1, (byte)'a', 0], "an own slot that is not a member" },
        { [4, 0, 2, 1, 1, (byte)'a', 0, 0, 1, (byte)'b', 0], "members out of slot order" },
        { [2, 0, 1, 3, 1, (byte)'a', 0], "a slot beyond the room" },
    };

    [Theory]
    [MemberData(nameof(BadRooms))]
    public void A_malformed_room_frame_is_refused(byte[] payload, string what)
    {
        Assert.Throws<FrameException>(() => Frames.ReadRoom(payload));
        Assert.NotNull(what);
    }

    [Fact]
    public void Relay_left_and_end_frames_check_their_one_byte()
    {
        Assert.Throws<FrameException>(() => Frames.ReadRelay([]));
        // Slots run from 0 to 3 because a room has at most four seats, so 4 is the first sender
        // slot to be refused.
        Assert.Throws<FrameException>(() => Frames.ReadRelay([4, 1]));
        Assert.Throws<FrameException>(() => Frames.ReadLeft([1, 2]));
        Assert.Throws<FrameException>(() => Frames.ReadLeft([7]));
        Assert.Throws<FrameException>(() => Frames.ReadRoomEnd([0]));
    }

    private static async Task<List<Frame>> ReadAll(byte[] bytes)
    {
        var reader = new FrameReader(new MemoryStream(bytes));
        var frames = new List<Frame>();
        while (await reader.ReadAsync() is { } frame) frames.Add(frame);
        return frames;
    }
}
