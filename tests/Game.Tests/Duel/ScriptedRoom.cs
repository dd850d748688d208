using System.Text;
using Game.Duel;
using RoomProtocol;

namespace Game.Tests.Duel;

/// <summary>
/// A room service played by the test: it records each quick match and what the player sends and leaves, and
/// raises the room's events when told (from the test's thread, as a network thread would).
/// </summary>
public sealed class ScriptedRoom : IDuelRoomService
{
    public List<Session> Sessions { get; } = [];

    public Session Last => Sessions[^1];

    public IDuelRoomSession QuickMatch(JoinRequest join, IDuelRoomEvents events)
    {
        var session = new Session(join, events);
        Sessions.Add(session);
        return session;
    }

    public sealed class Session(JoinRequest join, IDuelRoomEvents events) : IDuelRoomSession
    {
        public JoinRequest Join { get; } = join;
        public IDuelRoomEvents Events { get; } = events;
        public List<string> Sent { get; } = [];
        public bool Left { get; private set; }

        public void Send(byte[] body) => Sent.Add(Encoding.UTF8.GetString(body));

        public void Leave() => Left = true;

        /// <summary>A room of that size whose members are the local player (in <paramref name="ownSlot"/>) and peers "peer1".. in the other slots up to <paramref name="members"/>.</summary>
        public void Room(int size, int ownSlot, int members)
        {
            var list = new List<RoomMember>();
            for (var slot = 0; slot < members; slot++)
                list.Add(slot == ownSlot ? new RoomMember(slot, Join.ParticipantId, Join.DisplayName) : new RoomMember(slot, "peer" + slot, "Peer " + slot));
            Events.OnRoom(new RoomSnapshot(size, ownSlot, list));
        }

        public void Message(int stamp, string json) => Events.OnMessage(stamp, Encoding.UTF8.GetBytes(json));
    }
}
