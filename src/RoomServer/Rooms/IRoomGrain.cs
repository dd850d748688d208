using Orleans.Concurrency;

namespace RoomServer.Rooms;

/// <summary>
/// One duel room, keyed by its id: its members and their slots, the relay of their messages in one order, and
/// the room's end. Every call but <see cref="Join"/> names the member by the token it joined with.
/// </summary>
public interface IRoomGrain : IGrainWithStringKey
{
    Task<JoinOutcome> Join(int variant, int roomSize, MemberTicket member);

    /// <summary>Relays a body to every other member, stamped with the sender's slot.</summary>
    Task<SendStatus> Send(Guid token, Immutable<byte[]> body);

    Task Leave(Guid token);

    /// <summary>The gateway's lease on its members; answers the tokens the room does not know.</summary>
    Task<Guid[]> Renew(Guid[] tokens);

    /// <summary>Takes a member back into its slot after the room was lost; false when it cannot have it.</summary>
    Task<bool> Rejoin(RejoinTicket ticket);
}
