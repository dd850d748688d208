using Game.Platform;

namespace Game.Screens.Hub.Lobby;

/// <summary>The outside pages the lobby opens: their addresses are settings of the service configuration.</summary>
public static class LobbyPages
{
    /// <summary>The developer's page in the store, shown when the cross-promotion list may not show.</summary>
    public static string DeveloperPage => ServiceSettings.Current.Address(ServiceNames.DeveloperPage);

    public static string CoolingOff => ServiceSettings.Current.Address(ServiceNames.CoolingOffPage);

    /// <summary>Whether the cross-promotion list may show now; the cross-promotion service answers it once it is there.</summary>
    public static Func<bool> MoreViewOk { get; set; } = () => false;
}
