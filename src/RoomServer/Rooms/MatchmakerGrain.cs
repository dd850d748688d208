/*
 * Hands the same room id to each caller until that id is reported closed; a late report about an
 * older id changes nothing.
 */
namespace RoomServer.Rooms;

public sealed class MatchmakerGrain : Grain, IMatchmakerGrain
{
    private string? _open;

    public static string KeyOf(int variant, int roomSize) => $"{variant}/{roomSize}";

    public Task<string> OpenRoom() => Task.FromResult(_open ??= NewRoomId());

    public Task Closed(string roomId)
    {
        if (_open == roomId) _open = null;
        return Task.CompletedTask;
    }

    private string NewRoomId() => $"{this.GetPrimaryKeyString()}/{Guid.NewGuid():N}";
}
