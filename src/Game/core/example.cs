using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Platform;

namespace Game.Core;

/// <summary>A sample of store sign-in and auto-save that nothing in the game calls.</summary>
// The lower-case name is the one the rest of the game knows it by.
#pragma warning disable CS8981
public sealed class example : Behaviour
#pragma warning restore CS8981
{
    public const string CloudFileName = "cloudsavedata.json";

    public bool isNowLogin;
    public string mAutoSaveName = "";
    public ICloudSaveRecord? mProgress;
    public bool mSaving;
    public bool mAuthenticating;
    public bool mCloudLoad;
    public bool mCloudSave;
    public bool mCloudFail;

    /// <summary>The profile, record and screen hooks; without them the steps that need them do nothing.</summary>
    public ISignInSampleServices? Services;

    public void Init()
    {
        isNowLogin = false;
        mAutoSaveName = "QDAutosaved_v3";
        mProgress = Services?.LoadProgressFromDisk();
    }

    public void Login()
    {
        isNowLogin = false;
        var store = PlatformStandIns.Store;
        if (!store.Authenticated) store.AuthenticateLocalUser(ProcessAuthentication);
        else isNowLogin = true;
    }

    public void ProcessAuthentication(bool success)
    {
        Services?.SaveStoreLogin(success);
        isNowLogin = true;
    }

    public void SignOut() { }
    public void ShowLeaderboard() { }
    public void ShowAchievements() { }
    public void ReportProgress() { }
    public void ReportScore() { }
    public void AnalyticsLogScreen() { }

    public void AutoSave()
    {
        mProgress?.SaveToDisk();
        if (mProgress is not null && Application.DataPath.Length > 0)
        {
            try
            {
                File.WriteAllText(Path.Combine(Application.DataPath, CloudFileName), mProgress.ToText());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"auto-save could not write {CloudFileName}: {e.Message}");
            }
        }
        Services?.SetPurchaseLock();
        if (SceneManager.ActiveScene.Name == "Fishing") Services?.LockFishingScreen();
        mProgress?.SaveToDisk();
    }
}
