namespace RoomProtocol;

/// <summary>
/// What a room frame tells a member: the room's size, the member's own slot and every member so far in slot
/// order. The room is full, and the duel can start, once <see cref="Members"/> holds <see cref="RoomSize"/>.
/// </summary>
public sealed record RoomSnapshot(int RoomSize, int OwnSlot, IReadOnlyList<RoomMember> Members)
{
    public bool IsFull => Members.Count >= RoomSize;
}
