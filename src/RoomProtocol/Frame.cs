namespace RoomProtocol;

/// <summary>One frame as read off the wire: its kind and the payload after the type byte.</summary>
public readonly record struct Frame(FrameType Type, byte[] Payload);
