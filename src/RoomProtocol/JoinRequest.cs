namespace RoomProtocol;

/// <summary>A player's ask for a quick match: the match variant, the room size, who they are and what to show.</summary>
public sealed record JoinRequest(int Variant, int RoomSize, string ParticipantId, string DisplayName);
