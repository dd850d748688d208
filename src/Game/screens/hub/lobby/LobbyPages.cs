using Game.Platform;

namespace Game.Screens.Hub.Lobby;

/// <summary>The outside page the lobby opens itself (the cooling-off information): their addresses are settings of the service configuration.</summary>
public static class LobbyPages
{
    public static string CoolingOff => ServiceSettings.Current.Address(ServiceNames.CoolingOffPage);
}
