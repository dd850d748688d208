namespace RoomProtocol;

/// <summary>The sizes both sides hold each other to; a frame beyond them closes the connection.</summary>
public static class RoomLimits
{
    /// <summary>The most bytes after the length field (type byte and payload) one frame may have.</summary>
    public const int MaxFrameLength = 4096;

    /// <summary>The length field, a 4-byte big-endian count of the bytes that follow.</summary>
    public const int LengthFieldSize = 4;

    /// <summary>Room sizes a server makes.</summary>
    public const int MinRoomSize = 2;

    public const int MaxRoomSize = 4;

    /// <summary>UTF-8 bytes of a participant id.</summary>
    public const int MaxParticipantIdBytes = 64;

    /// <summary>Characters of a display name shown to the other players; longer names are cut.</summary>
    public const int MaxDisplayNameChars = 24;

    /// <summary>UTF-8 bytes of a display name as sent (24 characters of up to four bytes each).</summary>
    public const int MaxDisplayNameBytes = MaxDisplayNameChars * 4;

    /// <summary>A message body: a frame less its type byte and the sender-slot byte the server adds.</summary>
    public const int MaxBodyLength = MaxFrameLength - 2;

    /// <summary>Both sides send a heartbeat this often and drop the other side after <see cref="HeartbeatTimeout"/>.</summary>
    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan HeartbeatTimeout = TimeSpan.FromSeconds(3);
}
