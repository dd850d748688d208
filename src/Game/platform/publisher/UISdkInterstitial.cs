using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Timing;
using Engine.UI.Widgets;

namespace Game.Platform.Publisher;

/// <summary>
/// The publisher's quit page with an auto-scrolling carousel of three of its games: page 0 for 3 s, a slide to
/// page 1, from 6 s a slide to page 2, and at 9 s back to page 0. The cycle stands still while the game's time
/// does; the slides themselves run on unscaled time. Every index into the lists is bounded, so a list of fewer
/// than three games shows empty entries rather than failing.
/// </summary>
public sealed class UISdkInterstitial : Behaviour
{
    public const float PageWidth = 892f;
    public const int Pages = 3;

    public static int _index { get; internal set; }

    public static UISdkInterstitial? Instance { get; private set; }

    public Transform? content;
    public float distance;
    public float bounceFri = 3000f;
    public float time;
    public UISprite? dot1, dot2, dot3;
    public List<UISprite> pop_image = new();
    public UISprite? pop_icon;
    public UILabel? pop_name, pop_pinglun;
    public string[] pinglunNum = new string[Pages];

    private float _fillIn = -1f;

    protected override void Start() => Instance = this;

    protected override void OnEnable()
    {
        time = 0f;
        for (var i = 0; i < pinglunNum.Length; i++) pinglunNum[i] = ReviewText(GameRandom.Range(1000, 5000));
        _fillIn = 0.1f;
    }

    protected override void OnDisable()
    {
        _index = 0;
        time = 0f;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (_fillIn >= 0f)
        {
            _fillIn -= Time.UnscaledDeltaTime;
            if (_fillIn < 0f) FillPages();
        }
        time += Time.DeltaTime;
        var slide = Time.UnscaledDeltaTime * bounceFri;
        if (time > 3f && distance > 0f)
        {
            distance = MathF.Max(0f, distance - slide);
            Dots(1);
        }
        if (time > 6f && time < 9f)
        {
            distance = MathF.Max(-PageWidth, distance - slide);
            Dots(2);
        }
        if (time > 9f)
        {
            distance = PageWidth;
            Dots(0);
            time = 0f;
        }
        Place();
    }

    private void FillPages()
    {
        var games = MoreGames.Instance;
        for (var i = 0; i < pop_image.Count; i++)
            if (games != null) pop_image[i].SpriteName = games.GetBannerTexture(i);
        distance = PageWidth;
        Dots(0);
        Place();
    }

    private void Place()
    {
        if (content != null) content.LocalPosition = new Vector3(distance, 0f, 0f);
        var games = MoreGames.Instance;
        if (games is null) return;
        if (pop_icon != null) pop_icon.SpriteName = games.GetBannerIconTexture(_index);
        if (pop_name != null) pop_name.Text = games.GetBannerTitle(_index);
        if (pop_pinglun != null) pop_pinglun.Text = pinglunNum.ElementAtOrDefault(_index) ?? "";
    }

    // The current page's marker is gray, the others white.
    private void Dots(int page)
    {
        _index = page;
        SetDot(dot1, page == 0);
        SetDot(dot2, page == 1);
        SetDot(dot3, page == 2);
    }

    private static void SetDot(UISprite? dot, bool current)
    {
        if (dot != null) dot.Color = current ? Color.Gray : Color.White;
    }

    /// <summary>"(3,421)" for 3421; the thousands part and the rest in plain decimal ("(1,5)" for 1005).</summary>
    public static string ReviewText(int n) =>
        "(" + (n / 1000).ToString(CultureInfo.InvariantCulture) + "," + (n % 1000).ToString(CultureInfo.InvariantCulture) + ")";

    public void QuitGame_BtnYes() => Application.Quit();

    public void QuitGame_BtnNo() => GameObject.SetActive(false);

    public void OnBtnCloseClick(GameObject? _) => GameObject.SetActive(false);

    public void QuitGame_BtnMoreGame() => PellamSdk.Instance?.OpenMoreGame();

    public void OpenBigURL() => MoreGames.Instance?.ClickSpecialUrl(_index);

    public void OpenCurBannerUrl(GameObject? _) => MoreGames.Instance?.ClickSpecialUrl(_index);

    public void OnDownloadClick() { }

    internal static void ResetForTests()
    {
        _index = 0;
        Instance = null;
    }
}

/// <summary>A second pager for a carousel of the same three pages, eased with a 0.3 s smoothing.</summary>
public sealed class ScrollViewController : Behaviour
{
    public Transform? content;
    public float distance;
    public float bounceFri;
    public float time;
    public UISprite? dot1, dot2, dot3;

    protected override void Start()
    {
        distance = UISdkInterstitial.PageWidth;
        UISdkInterstitial._index = 0;
        Dots(0);
        Place();
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time > 1f && distance >= 0f)
        {
            distance = Mathf.SmoothDamp(distance, 0f, ref bounceFri, 0.3f, Time.DeltaTime);
            Dots(1);
        }
        if (time > 5f && time < 10f)
        {
            distance = Mathf.SmoothDamp(distance, -UISdkInterstitial.PageWidth, ref bounceFri, 0.3f, Time.DeltaTime);
            Dots(2);
        }
        if (time > 10f)
        {
            distance = UISdkInterstitial.PageWidth;
            Dots(0);
            time = 0f;
        }
        Place();
    }

    private void Place()
    {
        if (content != null) content.LocalPosition = new Vector3(distance, 0f, 0f);
    }

    private void Dots(int page)
    {
        UISdkInterstitial._index = page;
        if (dot1 != null) dot1.Color = page == 0 ? Color.Black : Color.White;
        if (dot2 != null) dot2.Color = page == 1 ? Color.Black : Color.White;
        if (dot3 != null) dot3.Color = page == 2 ? Color.Black : Color.White;
    }
}
