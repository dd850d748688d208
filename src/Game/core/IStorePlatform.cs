namespace Game.Core;

/// <summary>
/// What the core classes need of the store's game services: the sign-in state, the signed-in player's id and
/// a sign-in request. The platform service `QDPlatform` implements it; until then
/// <see cref="StorePlatformStandIn"/> stands in through <see cref="PlatformStandIns.Store"/>.
/// </summary>
public interface IStorePlatform
{
    bool Authenticated { get; }

    string LocalUserId { get; }

    /// <summary>Starts the store sign-in (`QDPlatform.Login`).</summary>
    void Login();

    /// <summary>Asks the social platform to sign the local user in; the answer comes to <paramref name="answer"/>.</summary>
    void AuthenticateLocalUser(Action<bool> answer);
}
