namespace RoomProtocol;

/// <summary>A frame broke the protocol (too long, cut short, a bad field); the connection must be closed.</summary>
public sealed class FrameException(string message) : Exception(message);
