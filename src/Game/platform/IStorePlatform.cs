namespace Game.Platform;

/// <summary>
/// What the core classes need of the store's game services: the sign-in state, the signed-in player's id, a
/// sign-in request, achievement reports, screen names for the analytics, and the cloud-failure flag. The platform
/// service `QDPlatform` implements it; until then <see cref="StorePlatformStandIn"/> stands in through
/// <see cref="PlatformStandIns.Store"/>.
/// </summary>
public interface IStorePlatform
{
    bool Authenticated { get; }

    string LocalUserId { get; }

    /// <summary>Set when cloud text cannot be read or is refused; the platform clears it when a cloud save or load starts.</summary>
    bool mCloudFail { get; set; }

    /// <summary>Starts the store sign-in (`QDPlatform.Login`).</summary>
    void Login();

    /// <summary>Asks the social platform to sign the local user in; the answer comes to <paramref name="answer"/>.</summary>
    void AuthenticateLocalUser(Action<bool> answer);

    /// <summary>Hands an achievement's progress (100.0 = complete) to the store; the outcome goes to the callback.</summary>
    void ReportProgress(string id, double progress, Action<bool> callback);

    /// <summary>Writes the cloud-save record and starts its upload (`QDPlatform.AutoSave`).</summary>
    void AutoSave();

    /// <summary>Logs a screen name with the store's analytics.</summary>
    void NewAnalyticsLogScreen(string name);
}
