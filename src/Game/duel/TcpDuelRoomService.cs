using Engine.Diagnostics;
using RoomProtocol;

namespace Game.Duel;

/// <summary>Rooms of the room server at the configured address, started on this machine when nothing answers there.</summary>
public sealed class TcpDuelRoomService(Func<string> address) : IDuelRoomService
{
    public IDuelRoomSession QuickMatch(JoinRequest join, IDuelRoomEvents events)
    {
        var text = address();
        var session = new TcpDuelRoomSession(events);
        if (RoomServerAddress.Parse(text) is not { } target)
        {
            Log.Error($"!!! the room server address '{text}' is not host:port !!!");
            session.FailNow();
            return session;
        }
        session.Start(target.Host, target.Port, join,
            RoomServerAddress.IsThisMachine(target.Host) ? LocalRoomServer.Shared : null);
        return session;
    }
}
