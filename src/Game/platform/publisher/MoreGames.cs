/*
 * Reads the publisher's game list from a text resource, answers the overlay's questions about
 * titles, descriptions and pictures by index, and sends clicks to store pages. Awake parses the
 * list through MoreGamesList and claims the shared instance; Start then hides the three popup
 * objects. A click goes through ClickUrl to PellamSdk, and for the first few games leaves a mark
 * in the stored settings. Those marks outlast the run and decide whether ShowLocalAd still shows
 * the advert popup.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Settings;

namespace Game.Platform.Publisher;

/// <summary>
/// The publisher overlay's list of its games and its store links: the page of games, the quit popup and the
/// advert popup, the marks of the games opened from the overlay ("url_0" to "url_2"), and the game's own store page.
/// One per run; a later copy destroys itself.
/// </summary>
public sealed class MoreGames : Behaviour
{
    public const string ListResource = "TextData/MoreGamesList";
    public const string UrlKey = "url_";
    public const int MarkedGames = 3;

    private static MoreGames? _instance;

    public string gameInfo = ListResource;

    /// <summary>Icon and banner picture of game i (sprite names of the interface atlas).</summary>
    public List<string> icon_sprite = ["IC_coin", "IC_hook", "IC_capsule_xp", "IC_feed", "IC_capsule_coin", "IC_capsule_strike"];
    /// <summary>
    /// Shorter than icon_sprite: GetBannerTexture(3) gives "" while GetNormalIconTexture(3) still
    /// gives "IC_feed".
    /// </summary>
    public List<string> big_sprite = ["Button_Blue", "Button_Green", "Button_Red"];

    public GameObject? moreGameObj, quitGameObj, popAdObj;

    public List<string> moregame_titles { get; private set; } = new();
    public List<string> moregame_des { get; private set; } = new();
    public List<string> moregame_url { get; private set; } = new();

    /// <summary>
    /// Static, so it holds the size of whichever list was loaded last, by any copy.
    /// </summary>
    public static int count { get; private set; }

    public static MoreGames? Instance
    {
        get
        {
            // A destroyed instance is not handed out; the scene is searched again, and the result
            // is null when no copy exists.
            if (_instance is { IsAlive: true }) return _instance;
            _instance = GameObject.FindObjectOfType<MoreGames>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        // A missing resource becomes empty text, which parses to an empty list, so the getters for
        // titles and descriptions then return "".
        var text = Resources.TryLoad<TextAsset>(gameInfo)?.Text ?? "";
        if (text.Length == 0) Log.Warning($"more games: the list {gameInfo} is missing or empty");
        Load(MoreGamesList.Parse(text));
        if (_instance is { IsAlive: true } && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        // Only a root object is kept across scene loads; under a parent it shares the parent's
        // lifetime.
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        _instance = this;
        HideAllObjs();
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so a duplicate destroying itself leaves the
        // surviving instance in place.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Load(MoreGamesList list)
    {
        moregame_titles = list.Titles;
        moregame_des = list.Descriptions;
        moregame_url = list.Packages;
        count = list.Count;
    }

    public void ClickUrl(int i)
    {
        // At returns "" for an index outside the list, so a bad index and a game without a package
        // both end in the warning, with no mark saved.
        var package = MoreGamesList.At(moregame_url, i);
        if (package.Length == 0)
        {
            Log.Warning($"more games: game {i} has no store package; nothing opened");
            return;
        }
        PellamSdk.OpenStorePage(PellamSdk.StoreDetailsPage, package);
        SaveClickUrlIdx(i);
    }

    public void ClickSpecialUrl(int i) => ClickUrl(i);

    public static void SaveClickUrlIdx(int i)
    {
        if (i is < 0 or >= MarkedGames) return;
        // Stores i + 1 so that game 0 differs from the unset value 0: game 0 writes url_0 = 1,
        // game 2 writes url_2 = 3.
        StoredSettings.SetInt(UrlKey + i, i + 1);
    }

    public static bool AllClickUrl()
    {
        for (var i = 0; i < MarkedGames; i++)
            if (StoredSettings.GetInt(UrlKey + i, 0) <= 0) return false;
        return true;
    }

    public void ShowLocalAd()
    {
        // Once every marked game has been opened, this returns before touching any popup, so
        // whatever is visible stays as it is.
        if (AllClickUrl()) return;
        popAdObj?.SetActive(true);
        moreGameObj?.SetActive(false);
        quitGameObj?.SetActive(false);
    }

    public void ClosePopAd() => popAdObj?.SetActive(false);

    public void CloseQuitGame() => quitGameObj?.SetActive(false);

    public void CloseMoreGames() { }

    public void HideAllObjs()
    {
        popAdObj?.SetActive(false);
        moreGameObj?.SetActive(false);
        quitGameObj?.SetActive(false);
    }

    /// <summary>
    /// Opens the publisher's developer page in the store and leaves moreGameObj alone; without an
    /// SDK instance nothing happens.
    /// </summary>
    public void OpenMoreGames() => PellamSdk.Instance?.OpenMoreGame();

    public void OpenMoreGamesFromQuit() => PellamSdk.Instance?.OpenMoreGame();

    public void OpenQuitGame() => PellamSdk.Instance?.OpenMoreGame();

    public void RateApp() => RateCurApp();

    /// <summary>Opens the store's details page of the game itself.</summary>
    public static void RateCurApp()
    {
        // Without an SDK instance the name is empty, which OpenStorePage logs and refuses.
        var package = PellamSdk.Instance?.Settings.packageName ?? "";
        PellamSdk.OpenStorePage(PellamSdk.StoreDetailsPage, package);
    }

    public void CloseApp() => Application.Quit();

    public void DownloadForFree() => Log.Info("download for free!");

    public void DownGame() => Log.Info("download game!");

    public string GetBannerIconTexture(int i) => MoreGamesList.At(icon_sprite, i);

    public string GetNormalIconTexture(int i) => MoreGamesList.At(icon_sprite, i);

    public string GetBannerTexture(int i) => MoreGamesList.At(big_sprite, i);

    public string GetBannerTitle(int i) => MoreGamesList.At(moregame_titles, i);

    public string GetMoreGameTitle(int i) => MoreGamesList.At(moregame_titles, i);

    public string GetMoreGameDes(int i) => MoreGamesList.At(moregame_des, i);

    /// <summary>
    /// Clears the static state only; the stored url_ marks remain.
    /// </summary>
    internal static void ResetForTests()
    {
        _instance = null;
        count = 0;
    }
}
