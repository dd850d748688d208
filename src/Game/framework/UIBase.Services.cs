using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Platform;
using HttpClient = Game.Platform.HttpClient;

namespace Game.Framework;

// The network-facing services of every screen: the store version check, the store sign-in with its retry, the
// per-frame check of the signed-in account, and the customer-service page and compensation post. Addresses and
// the game id are service settings; a service without an address behaves as without a connection.
public partial class UIBase
{
    public const string TORVANE_POST_FIELD_UUID = "idx";
    public const string TORVANE_POST_FIELD_GAME_ID = "gameid";

    /// <summary>How long the sign-in may take before it counts as failed.</summary>
    public const float SignInTimeLimitSeconds = 60f;

    private const ushort MessageRequestFailed = 43;
    private const ushort MessageNoCompensation = 45;
    private const ushort MessageCompensation = 46;

    public static string TORVANE_SUPPORT_URL => ServiceSettings.Current.Address(ServiceNames.CustomerServicePost);
    public static string TORVANE_SUPPORT_URL_KR => ServiceSettings.Current.Address(ServiceNames.CustomerServicePageKorean);
    public static string TORVANE_SUPPORT_URL_GL => ServiceSettings.Current.Address(ServiceNames.CustomerServicePageGlobal);
    public static string TORVANE_GAME_ID => ServiceSettings.Current.GameId;

    /// <summary>The screen's web request queue, made on first use under the screen.</summary>
    public HttpClient? httpClient;

    private Coroutine? _storeLogin;

    /// <summary>Whether a sign-in started from this screen is still waiting for its answer.</summary>
    public bool IsStoreLoginRunning => _storeLogin is { IsDone: false };

    private HttpClient EnsureHttpClient()
    {
        if (httpClient != null) return httpClient;
        var holder = new GameObject("");
        holder.Transform.SetParent(Transform);
        httpClient = holder.AddComponent<HttpClient>();
        httpClient.SetClientID(holder.Name);
        return httpClient;
    }

    /// <summary>
    /// Reads the store page of the game and sets <see cref="m_IsShowUpdate"/> when it publishes a later version than
    /// the running one. Only over a local-area connection and with a store page address set; a failed request or a
    /// page without a readable version changes nothing.
    /// </summary>
    public IEnumerator GetMarketVersion(string _PackageName)
    {
        if (Application.InternetReachability != NetworkReachability.ReachableViaLocalAreaNetwork) yield break;
        var address = ServiceSettings.Current.Address(ServiceNames.StoreVersionPage);
        if (address.Length == 0) yield break;

        string? page = null;
        var finished = false;
        EnsureHttpClient().Request(new HttpRequest().Get(address)
            .OnComplete((www, _) => page = www?.Text)
            .OnFinish((_, _) => finished = true));
        while (!finished) yield return null;

        if (StoreVersionPage.ReadVersionText(page) is not { } text)
        {
            Log.Info("store page: no version found");
            yield break;
        }
        if (StoreVersionPage.ParseVersion(text) is not { } published)
        {
            Log.Info($"store page: version '{text}' is not three numbers");
            yield break;
        }
        TakeOfferedVersion(published);
    }

    // A readable offered version sets the update flag to whether it is later than the running one.
    private static void TakeOfferedVersion(int[]? offered)
    {
        if (offered is not { Length: 3 }) return;
        var p = SingleTon.MyChar;
        m_IsShowUpdate = p.VersionCheck(offered, p.m_CurrentVer);
        Log.Info("!!!!!!!!!!!!!!!!!!!!! Server Ver : " + StoreVersionPage.Text(offered) + ", My Ver : " +
                 StoreVersionPage.Text(p.m_CurrentVer) + ", Update : " + m_IsShowUpdate);
    }

    // One sign-in at a time: a tap while one waits starts nothing more.
    partial void StoreLoginRealTime()
    {
        if (IsStoreLoginRunning)
        {
            Log.Info("store sign-in already waiting for its answer");
            return;
        }
        _storeLogin = StartCoroutine(StoreLoginRoutine());
    }

    private IEnumerator StoreLoginRoutine()
    {
        var p = m_pMyChar!;
        Log.Info("Corutine Start");
        Log.Info(p.m_szSceneName + "@@" + p.m_isPlatformLogin);
        PlatformStandIns.Store.Login();
        var start = Time.RealtimeSinceStartup;
        while (true)
        {
            Log.Debug("@Corutine ing..." + p.m_isPlatformLogin);
            yield return null;
            if (p.m_isPlatformLogin == 1)
            {
                Log.Info("@@Corutine true..." + p.m_isPlatformLogin);
                GreyStoreLoginButton();
                yield break;
            }
            // Real time, so that a menu that stopped game time does not hold the routine.
            if (Time.RealtimeSinceStartup - start >= SignInTimeLimitSeconds)
            {
                Log.Warning($"store sign-in gave no answer within {SignInTimeLimitSeconds} s; taken as failed");
                p.m_isPlatformLogin = 0;
                yield break;
            }
        }
    }

    private void GreyStoreLoginButton()
    {
        if (Widget<UITapArea>("StoreLoginBtn") is { } area) area.Enabled = false;
        foreach (var name in new[] { "StoreLoginBtn_Label", "StoreLoginBtn_Bg", "StoreLoginBtn_Icon" })
            if (Widget<UIWidget>(name) is { } widget)
                widget.Color = SettingSwitch.Grey.WithAlpha(widget.Color.A);
    }

    /// <summary>
    /// Asks the customer-service server whether coins wait for this player (form fields "gameid" and "idx") and
    /// pays what it answers. Without a connection or a server address the player is told there is no connection.
    /// </summary>
    public void TorvaneCS(string _scene)
    {
        var shows = _scene is SceneNames.Fishing or SceneNames.Lobby;
        if (!IsOnline || TORVANE_SUPPORT_URL.Length == 0)
        {
            if (shows) MessagePopup(Message(MessageNoConnection));
            return;
        }
        var form = new HttpForm()
            .AddField(TORVANE_POST_FIELD_GAME_ID, TORVANE_GAME_ID)
            .AddField(TORVANE_POST_FIELD_UUID, USER_UUID);
        EnsureHttpClient().Request(new HttpRequest().PostForm(TORVANE_SUPPORT_URL, form)
            .OnComplete((www, _) => OnCustomerServiceAnswer(_scene, www?.Text ?? ""))
            .OnError((_, _) => OnCustomerServiceFailed(_scene))
            .OnTimeOut((_, _) => OnCustomerServiceFailed(_scene))
            .OnFinish((_, _) => ReleaseInputLock(_scene)));
    }

    private void ReleaseInputLock(string scene)
    {
        if (scene is SceneNames.Fishing or SceneNames.Lobby && this is IPurchaseLockScreen locked) locked.OnPurchase(false);
    }

    private void OnCustomerServiceAnswer(string scene, string answer)
    {
        Log.Info($"http text - {answer}");
        ReleaseInputLock(scene);
        var coins = CustomerServiceAnswer.Coins(answer);
        Log.Info($"torvane cs result : {coins}");
        var p = m_pMyChar!;
        string text;
        if (coins < 1)
        {
            text = Message(MessageNoCompensation);
        }
        else
        {
            p.m_dwMoney = CustomerServiceAnswer.AddSaturated(p.m_dwMoney, coins);
            p.SaveMoney();
            SetTopUI();
            text = Message(MessageCompensation);
        }
        if (scene == SceneNames.Fishing && this is ICsPopupScreen cs) cs.CsPopup = true;
        if (scene is not (SceneNames.Fishing or SceneNames.Lobby)) return;
        var shown = (int)Math.Min(coins, int.MaxValue);
        uiBasePopup(text, coins >= 1, coins >= 1 ? shown : 0, false, false, false, false, false, false, false);
    }

    private void OnCustomerServiceFailed(string scene)
    {
        ReleaseInputLock(scene);
        if (scene == SceneNames.Fishing && this is ICsPopupScreen cs) cs.CsPopup = true;
        if (scene is SceneNames.Fishing or SceneNames.Lobby) MessagePopup(Message(MessageRequestFailed));
    }

    /// <summary>Opens the customer-service page in the browser: the Korean page for Korean, else the global one.</summary>
    public void TorvaneCs2()
    {
        var page = m_pMyChar?.m_wLanguage == 0 ? TORVANE_SUPPORT_URL_KR : TORVANE_SUPPORT_URL_GL;
        if (page.Length == 0)
        {
            Log.Info("customer-service page: no address set");
            return;
        }
        Application.OpenURL(page);
    }

    /// <summary>Does nothing; the sign-in retry does the waiting.</summary>
    public void StoreLoginCheck() { }
}
