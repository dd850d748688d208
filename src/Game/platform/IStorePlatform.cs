namespace Game.Platform;

/// <summary>
/// What the game needs of the store's game services: the sign-in state, the signed-in player's id and name, a
/// sign-in request, achievement reports, screen names for the analytics, the cloud save and load with their
/// result flags. The platform service `QDPlatform` implements it; until then <see cref="StorePlatformStandIn"/>
/// stands in through <see cref="PlatformStandIns.Store"/>.
/// </summary>
public interface IStorePlatform
{
    bool Authenticated { get; }

    string LocalUserId { get; }

    string LocalUserName { get; }

    /// <summary>Set when cloud text cannot be read or is refused; the platform clears it when a cloud save or load starts.</summary>
    bool mCloudFail { get; set; }

    /// <summary>A cloud load ended (with <see cref="mCloudFail"/> too: the cloud holds no record yet).</summary>
    bool mCloudLoad { get; set; }

    /// <summary>A cloud save ended well; the screen that shows its result clears it.</summary>
    bool mCloudSave { get; set; }

    /// <summary>A sign-in attempt has completed, whatever its outcome; the start-up screen reads and clears it.</summary>
    bool isNowLogin { get; set; }

    /// <summary>Clears the sign-in flag and readies the cloud save (`QDPlatform.Init`).</summary>
    void Init();

    /// <summary>Starts the store sign-in (`QDPlatform.Login`).</summary>
    void Login();

    /// <summary>Signs out of the store; may do nothing where the store keeps the account.</summary>
    void SignOut();

    /// <summary>Asks the social platform to sign the local user in; the answer comes to <paramref name="answer"/>.</summary>
    void AuthenticateLocalUser(Action<bool> answer);

    /// <summary>Hands an achievement's progress (100.0 = complete) to the store; the outcome goes to the callback.</summary>
    void ReportProgress(string id, double progress, Action<bool> callback);

    /// <summary>Writes the cloud-save record and starts its upload (`QDPlatform.AutoSave`).</summary>
    void AutoSave();

    /// <summary>Starts the cloud load; its end shows in <see cref="mCloudLoad"/> and <see cref="mCloudFail"/>.</summary>
    void AutoLoad();

    /// <summary>Logs a screen name with the store's analytics.</summary>
    void NewAnalyticsLogScreen(string name);

    /// <summary>Logs a screen name or a check with the older analytics hook; no effect unless a store records it.</summary>
    void AnalyticsLogScreen(string name) { }

    /// <summary>Posts a leaderboard score; a store drops it while no one is signed in.</summary>
    void ReportScore(long score, string board, Action<bool> callback) { }

    /// <summary>Asks the store to show its leaderboards; no effect unless a store has them.</summary>
    void ShowLeaderboard() { }

    /// <summary>Asks the store to show its achievements; no effect unless a store has them.</summary>
    void ShowAchievements() { }
}
