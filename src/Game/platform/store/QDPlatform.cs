using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Game.Core;
using Game.Framework;

namespace Game.Platform;

/// <summary>
/// The store's game services: sign-in with its remembered state, achievement and score reports, the analytics
/// hooks (without effect), and the hand-over of the cloud record to and from the saved-games slot
/// "QDAutosaved_v3". Outcomes reach the screens only through the flags, which the screens poll and clear. A
/// sign-in that has no answer in 20 s counts as failed, a transfer without an answer in 30 s as failed; a late
/// answer is then ignored.
/// </summary>
public sealed class QDPlatform : Singleton<QDPlatform>, IStorePlatform
{
    public const string AutoSaveName = "QDAutosaved_v3";
    public const bool GameServicesDebugLogsEnabled = true;
    public static readonly TimeSpan SignInTimeOut = TimeSpan.FromSeconds(20);
    public static readonly TimeSpan TransferTimeOut = TimeSpan.FromSeconds(30);

    private int _signInRun;
    private int _transferRun;
    private ServiceTimer? _signInTimer;
    private ServiceTimer? _transferTimer;

    public bool isNowLogin { get; set; }
    public QDCloudeSaveLoad? mProgress;
    public bool mSaving;
    public bool mAuthenticating;
    public bool mCloudLoad { get; set; }
    public bool mCloudSave { get; set; }
    public bool mCloudFail { get; set; }
    public string mAutoSaveName = "";
    public Texture2D? mScreenImage;

    public IStoreAccount Account { get; set; } = new LocalStoreAccount();
    public IStoreReports Reports { get; set; }
    public ICloudSaves Cloud { get; set; } = new LocalCloudSaves();

    public QDPlatform() => Reports = new LocalStoreReports(() => Account.IsSignedIn);

    public bool Authenticated => Account.IsSignedIn;
    public bool Authenticating => mAuthenticating;
    public string LocalUserId => Account.Id;
    public string LocalUserName => Account.Name;

    public void Init()
    {
        isNowLogin = false;
        mAutoSaveName = AutoSaveName;
        mProgress = QDCloudeSaveLoad.LoadFromDisk();
    }

    public void Login()
    {
        Log.Info("Platform Login!!!!!!!!!!!!!!!!!!! : " + (Authenticated ? "True" : "False"));
        isNowLogin = false;
        if (Authenticated)
        {
            isNowLogin = true;
            return;
        }
        var run = ++_signInRun;
        _signInTimer?.Cancel();
        _signInTimer = ServiceDelivery.After(SignInTimeOut.TotalSeconds, () =>
        {
            if (run != _signInRun) return;
            _signInRun++;
            Log.Warning("store sign-in: no answer in 20 s; counted as failed");
            Toasts.Show("Sign-in to the store did not answer");
            ProcessAuthentication(false);
        });
        Account.Authenticate(success =>
        {
            if (run != _signInRun)
            {
                Log.Info("store sign-in: an answer after the time-out is ignored");
                return;
            }
            _signInRun++;
            _signInTimer?.Cancel();
            ProcessAuthentication(success);
        });
    }

    public void ProcessAuthentication(bool success)
    {
        var profile = SingleTon.MyChar;
        profile.m_isPlatformLogin = success ? 1 : 0;
        profile.m_isauthenticated = success;
        Log.Info(success ? "Authenticated, checking achievements" : "Failed to authenticate");
        profile.SaveStoreLogin();
        isNowLogin = true;
    }

    public void SignOut() => _ = Authenticated;

    public void AuthenticateLocalUser(Action<bool> answer)
    {
        if (Authenticated) answer(true);
        else Account.Authenticate(answer);
    }

    public void ShowLeaderboard() { }
    public void ShowMultiLeaderboard() { }
    public void ShowAchievements() { }
    public void AnalyticsLogScreen(string _ScreenName) { }
    public void NewAnalyticsLogScreen(string _str) { }

    public void ReportProgress(string id, double progress, Action<bool> callback) => Reports.ReportProgress(id, progress, callback);

    public void ReportScore(long Score, string board, Action<bool> callback)
    {
        if (Authenticated) Reports.ReportScore(Score, board, callback);
    }

    /// <summary>Saves the record locally and asks for the cloud save; the screens learn the outcome from the flags.</summary>
    public void AutoSave()
    {
        SingleTon.MyChar.m_flagPurchase = true;
        PurchaseBackdrop.Tell(true, SceneNames.Fishing, SceneNames.Lobby);
        SaveToCloud(mAutoSaveName.Length > 0 ? mAutoSaveName : AutoSaveName);
    }

    public void SaveToCloud(string filename) => Save(filename, silent: false);

    /// <summary>The cloud save of a purchase: the record is stored and uploaded, and no flag or screen is touched,
    /// so the purchase's screens never see the outcome of this save as theirs.</summary>
    public void SaveSilently() => Save(mAutoSaveName.Length > 0 ? mAutoSaveName : AutoSaveName, silent: true);

    public void AutoLoad()
    {
        SingleTon.MyChar.m_flagPurchase = true;
        PurchaseBackdrop.Tell(true, SceneNames.Fishing, SceneNames.Lobby, SceneNames.Logo);
        LoadFromCloud(mAutoSaveName.Length > 0 ? mAutoSaveName : AutoSaveName);
    }

    public void LoadFromCloud(string filename)
    {
        if (!Authenticated)
        {
            Log.Info("LoadFromCloud : 로그인 실패");
            Login();
            mCloudFail = true;
            return;
        }
        Log.Info("Loading progress to the cloud...");
        mSaving = mCloudSave = mCloudLoad = mCloudFail = false;
        var run = StartTransfer();
        Cloud.Load(filename, (ok, text) =>
        {
            if (!EndTransfer(run)) return;
            if (!ok)
            {
                mCloudFail = true;
                return;
            }
            if (ProcessCloudData(text)) mCloudLoad = true;
        });
    }

    /// <summary>Takes over a loaded record: the whole record is checked first, then merged in one batch; a record that
    /// fails the check changes nothing and sets the failure flag.</summary>
    public bool ProcessCloudData(string? cloudData)
    {
        if (string.IsNullOrEmpty(cloudData))
        {
            Log.Info("No data saved to the cloud yet...");
            mCloudFail = true;
            mCloudLoad = true;
            return false;
        }
        Log.Info("Decoding cloud data from bytes.");
        var loaded = QDCloudeSaveLoad.FromString(cloudData);
        if (loaded is null)
        {
            mCloudFail = true;
            return false;
        }
        Log.Info("Merging with existing game progress.");
        (mProgress ??= QDCloudeSaveLoad.LoadFromDisk()).MergeWith(loaded);
        return true;
    }

    public void CaptureScreenshot()
    {
        mScreenImage?.Dispose();
        mScreenImage = ScreenCapture.CaptureScreenshotAsTexture();
        if (mScreenImage is not null) Log.Info("Captured screen: " + mScreenImage.Name);
    }

    private void Save(string filename, bool silent)
    {
        var record = mProgress ??= QDCloudeSaveLoad.LoadFromDisk();
        record.SaveToDisk();
        if (!Authenticated)
        {
            Log.Info("SaveToCloud : 로그인 실패");
            if (silent) return;
            Login();
            mCloudFail = true;
            return;
        }
        var text = record.ToString();
        if (silent)
        {
            Cloud.Save(filename, text, ok => Log.Info(ok ? "purchase cloud save done" : "purchase cloud save failed"));
            return;
        }
        Log.Info("Saving progress to the cloud...");
        mCloudSave = mCloudLoad = mCloudFail = false;
        mSaving = true;
        var run = StartTransfer();
        Cloud.Save(filename, text, ok =>
        {
            if (!EndTransfer(run)) return;
            mSaving = false;
            if (ok) mCloudSave = true;
            else mCloudFail = true;
        });
    }

    private int StartTransfer()
    {
        var run = ++_transferRun;
        _transferTimer?.Cancel();
        _transferTimer = ServiceDelivery.After(TransferTimeOut.TotalSeconds, () =>
        {
            if (run != _transferRun) return;
            _transferRun++;
            Log.Warning("cloud transfer: no answer in 30 s; counted as failed");
            mSaving = false;
            mCloudFail = true;
        });
        return run;
    }

    // Whether the answer belongs to the transfer still waited for; a late one is dropped.
    private bool EndTransfer(int run)
    {
        if (run != _transferRun)
        {
            Log.Info("cloud transfer: an answer after the time-out is ignored");
            return false;
        }
        _transferRun++;
        _transferTimer?.Cancel();
        return true;
    }
}
