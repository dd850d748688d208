namespace RoomServer.Bench;

public static class RelayBench
{
    public static Task<int> RunAsync(string[] args) => Task.FromResult(0);
}
