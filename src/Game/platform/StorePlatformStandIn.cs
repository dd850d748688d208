namespace Game.Platform;

/// <summary>
/// A store that no one is signed in to: sign-in requests are counted and answered with failure; achievement
/// reports and analytics screen names are recorded and go nowhere.
/// </summary>
public sealed class StorePlatformStandIn : IStorePlatform
{
    public bool Authenticated { get; set; }

    public string LocalUserId { get; set; } = "";

    public bool mCloudFail { get; set; }

    public int LoginRequests { get; private set; }

    public int AutoSaveRequests { get; private set; }

    /// <summary>Every achievement report, in order.</summary>
    public List<(string Id, double Progress)> Reports { get; } = new();

    /// <summary>Every screen name logged, in order.</summary>
    public List<string> Screens { get; } = new();

    public void Login() => LoginRequests++;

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

    /// <summary>No cloud to save to: counted, and reported as a cloud failure as a store without sign-in does.</summary>
    public void AutoSave()
    {
        AutoSaveRequests++;
        if (!Authenticated) mCloudFail = true;
    }

    public void NewAnalyticsLogScreen(string name) => Screens.Add(name);
}
