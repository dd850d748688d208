namespace RoomServer.Rooms;

/// <summary>
/// Hands out the room that players of one variant and room size join next (keyed "variant/size"); a room that
/// filled or ended is closed to joins and the next one is opened.
/// </summary>
public interface IMatchmakerGrain : IGrainWithStringKey
{
    Task<string> OpenRoom();

    Task Closed(string roomId);
}
