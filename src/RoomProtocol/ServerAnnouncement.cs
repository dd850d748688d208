namespace RoomProtocol;

/// <summary>The line a room server prints once its gateway listens; whoever started it reads the address from it.</summary>
public static class ServerAnnouncement
{
    public const string GatewayLinePrefix = "Room gateway: ";

    public static string GatewayLine(string endPoint) => GatewayLinePrefix + endPoint;
}
