using RoomProtocol;

namespace RoomServer.Gateway;

/// <summary>
/// A room's frames can reach a gateway out of order while its lanes are first looked up, so an older room frame
/// (sent when an earlier member joined) may come after a newer one. Members only leave with a left frame: a member
/// the gateway knows that a room frame does not name is still there, and one heard leaving is gone whatever an
/// older frame says.
/// </summary>
internal static class RosterMerge
{
    public static RoomSnapshot Newest(RoomSnapshot known, RoomSnapshot heard, IReadOnlySet<string> left)
    {
        var named = heard.Members.Select(m => m.Slot).ToHashSet();
        var kept = known.Members.Where(m => !named.Contains(m.Slot));
        return heard with
        {
            Members = heard.Members.Concat(kept).Where(m => !left.Contains(m.ParticipantId)).OrderBy(m => m.Slot).ToArray(),
        };
    }
}
