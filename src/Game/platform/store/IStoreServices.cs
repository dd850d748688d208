namespace Game.Platform;

/// <summary>The store's sign-in: the local user, who may be signed in, and the request to sign in.</summary>
public interface IStoreAccount
{
    bool IsSignedIn { get; }

    string Id { get; }

    string Name { get; }

    /// <summary>Asks to sign in; the answer (on the main thread) may come late or never.</summary>
    void Authenticate(Action<bool> answer);
}

/// <summary>Achievement progress and leaderboard scores, as the store records them.</summary>
public interface IStoreReports
{
    void ReportProgress(string id, double progress, Action<bool> callback);

    void ReportScore(long score, string board, Action<bool> callback);
}

/// <summary>The store's saved-games slots: one text per slot name. Answers come on the main thread, may come late
/// or never; a load of a slot that does not exist answers success with an empty text.</summary>
public interface ICloudSaves
{
    void Save(string slot, string text, Action<bool> done);

    void Load(string slot, Action<bool, string> done);
}
