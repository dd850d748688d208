namespace Game.Platform;

/// <summary>
/// A store that, by default, no one is signed in to: sign-in requests are counted and answered with failure;
/// achievement reports and analytics screen names are recorded and go nowhere. <see cref="SignInAnswer"/> and
/// <see cref="CloudAnswer"/> choose other answers for tests and check runs; answers come at once.
/// </summary>
public sealed class StorePlatformStandIn : IStorePlatform
{
    public bool Authenticated { get; set; }

    public string LocalUserId { get; set; } = "";

    public string LocalUserName { get; set; } = "";

    public bool mCloudFail { get; set; }

    public bool mCloudLoad { get; set; }

    public bool mCloudSave { get; set; }

    public bool isNowLogin { get; set; }

    /// <summary>How a sign-in of a user not yet signed in ends (<see cref="StoreAnswer.NoRecord"/> counts as success).</summary>
    public StoreAnswer SignInAnswer { get; set; } = StoreAnswer.Failure;

    /// <summary>How a cloud load of a signed-in user ends.</summary>
    public StoreAnswer CloudAnswer { get; set; } = StoreAnswer.NoRecord;

    /// <summary>The account a successful sign-in brings, when none is set.</summary>
    public const string LocalAccountId = "local-player";

    public int LoginRequests { get; private set; }

    public int SignOutRequests { get; private set; }

    public int AutoSaveRequests { get; private set; }

    public int AutoLoadRequests { get; private set; }

    /// <summary>Every achievement report, in order.</summary>
    public List<(string Id, double Progress)> Reports { get; } = new();

    /// <summary>Every screen name logged, in order.</summary>
    public List<string> Screens { get; } = new();

    public void Init() => isNowLogin = false;

    public void Login()
    {
        LoginRequests++;
        if (!Authenticated)
        {
            if (SignInAnswer == StoreAnswer.Never) return;
            if (SignInAnswer != StoreAnswer.Failure)
            {
                Authenticated = true;
                if (LocalUserId.Length == 0) LocalUserId = LocalAccountId;
            }
        }
        isNowLogin = true;
    }

    /// <summary>Counted only: the store keeps the account signed in.</summary>
    public void SignOut() => SignOutRequests++;

    public void AuthenticateLocalUser(Action<bool> answer)
    {
        LoginRequests++;
        answer(Authenticated);
    }

    public void ReportProgress(string id, double progress, Action<bool> callback)
    {
        Reports.Add((id, progress));
        callback(Authenticated);
    }

    /// <summary>How a cloud save of a signed-in user ends (<see cref="StoreAnswer.Never"/>: it never answers).</summary>
    public StoreAnswer SaveAnswer { get; set; } = StoreAnswer.Success;

    /// <summary>
    /// Marks the transfer pending and raises the wait overlay of the fishing screen or the lobby, as the store's
    /// save does; a signed-out save fails at once, a signed-in one ends by <see cref="SaveAnswer"/>.
    /// </summary>
    public void AutoSave()
    {
        AutoSaveRequests++;
        MarkPending(Framework.SceneNames.Fishing, Framework.SceneNames.Lobby);
        mCloudSave = mCloudFail = false;
        if (!Authenticated)
        {
            mCloudFail = true;
            return;
        }
        switch (SaveAnswer)
        {
            case StoreAnswer.Success or StoreAnswer.NoRecord: mCloudSave = true; break;
            case StoreAnswer.Failure: mCloudFail = true; break;
        }
    }

    private static void MarkPending(params string[] scenes)
    {
        Core.SingleTon.MyChar.m_flagPurchase = true;
        PurchaseBackdrop.Tell(true, scenes);
    }

    public void AutoLoad()
    {
        AutoLoadRequests++;
        MarkPending(Framework.SceneNames.Fishing, Framework.SceneNames.Lobby, Framework.SceneNames.Logo);
        mCloudFail = false;
        mCloudLoad = false;
        if (!Authenticated)
        {
            Login();
            mCloudFail = true;
            return;
        }
        switch (CloudAnswer)
        {
            case StoreAnswer.Success: mCloudLoad = true; break;
            case StoreAnswer.NoRecord: mCloudLoad = mCloudFail = true; break;
            case StoreAnswer.Failure: mCloudFail = true; break;
        }
    }

    public void NewAnalyticsLogScreen(string name) => Screens.Add(name);

    /// <summary>Every check logged with the older analytics hook, in order.</summary>
    public List<string> Checks { get; } = new();

    public int LeaderboardRequests { get; private set; }

    public int AchievementRequests { get; private set; }

    public void AnalyticsLogScreen(string name) => Checks.Add(name);

    public void ShowLeaderboard() => LeaderboardRequests++;

    /// <summary>Every score posted while signed in, in order.</summary>
    public List<(string Board, long Score)> Scores { get; } = new();

    public void ReportScore(long score, string board, Action<bool> callback)
    {
        if (Authenticated) Scores.Add((board, score));
        callback(Authenticated);
    }

    public void ShowAchievements() => AchievementRequests++;
}
