namespace RoomProtocol;

/// <summary>One member of a room: its slot (fixed for the room's life; 0 is the host), id and display name.</summary>
public readonly record struct RoomMember(int Slot, string ParticipantId, string DisplayName);
