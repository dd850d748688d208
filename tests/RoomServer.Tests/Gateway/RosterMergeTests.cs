using RoomProtocol;
using RoomServer.Gateway;

namespace RoomServer.Tests.Gateway;

/// <summary>What a gateway keeps of its room's members when the room's frames come out of order.</summary>
public sealed class RosterMergeTests
{
    private static RoomSnapshot Room(params string[] members) =>
        new(4, 1, members.Select((id, slot) => (id, slot)).Where(m => m.id != "").Select(m => new RoomMember(m.slot, m.id, m.id)).ToArray());

    private static string Names(RoomSnapshot room) => string.Join(",", room.Members.Select(m => $"{m.Slot}{m.ParticipantId}"));

    [Theory]
    // An older frame (sent when slot 1 joined) after the full room: slots 2 and 3 are still there.
    [InlineData("a,b,c,d", "a,b", "", "0a,1b,2c,3d")]
    // A newer frame names more members: it holds.
    [InlineData("a,b", "a,b,c", "", "0a,1b,2c")]
    // A member heard leaving is not brought back by an older frame that still names it.
    [InlineData("a,b,,d", "a,b,c", "c", "0a,1b,3d")]
    // A freed slot taken by someone new: the frame's member holds.
    [InlineData("a,b,c", "a,b,e", "c", "0a,1b,2e")]
    public void An_older_room_frame_after_a_newer_one_drops_no_member_still_there(string known, string heard, string left, string expected)
    {
        var merged = RosterMerge.Newest(Room(known.Split(',')), Room(heard.Split(',')), left.Split(',').ToHashSet());
        Assert.Equal(expected, Names(merged));
        Assert.Equal(1, merged.OwnSlot);
    }
}
