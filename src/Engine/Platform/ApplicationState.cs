using System.Globalization;

namespace Engine.Platform;

/// <summary>What the engine knows about the application, the device and the screen in one run.</summary>
public sealed class ApplicationState
{
    public required string DataPath { get; init; }
    public RuntimePlatform Platform { get; init; }
    public SystemLanguage SystemLanguage { get; set; } = DetectLanguage(CultureInfo.CurrentUICulture);
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public int TargetFrameRate { get; set; } = -1;
    public bool QuitRequested { get; internal set; }
    public bool IsFocused { get; internal set; } = true;
    public bool IsPaused { get; internal set; }

    /// <summary>Whether anything draws this run's frames; fixed for a run (see <see cref="Hosting.HostOptions.Renders"/>).</summary>
    public bool Renders { get; init; } = true;
    public string Version { get; set; } = "1.0.0";
    public string ProductName { get; set; } = "";

    public int ScreenWidth { get; internal set; } = 1280;
    public int ScreenHeight { get; internal set; } = 720;
    public float Dpi { get; set; } = 96f;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>A resolution the game asked for; the window host applies it and clears it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; internal set; }

    public string DeviceUniqueIdentifier { get; internal set; } = "";

    /// <summary>Answers <see cref="Application.OpenURL"/>; by default a page in the window.</summary>
    public IUrlOpener UrlOpener { get; set; } = new OutsidePageStandIn();

    public static SystemLanguage DetectLanguage(CultureInfo culture)
    {
        var name = culture.Name;
        return culture.TwoLetterISOLanguageName switch
        {
            "ko" => SystemLanguage.Korean,
            "en" => SystemLanguage.English,
            "zh" => name.Contains("Hant") || name.EndsWith("TW") || name.EndsWith("HK") || name.EndsWith("MO")
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified,
            "ja" => SystemLanguage.Japanese,
            "ru" => SystemLanguage.Russian,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "it" => SystemLanguage.Italian,
            "tr" => SystemLanguage.Turkish,
            "hi" => SystemLanguage.Hindi,
            "th" => SystemLanguage.Thai,
            "id" => SystemLanguage.Indonesian,
            "vi" => SystemLanguage.Vietnamese,
            _ => culture.Name.Length == 0 ? SystemLanguage.English : SystemLanguage.Unknown,
        };
    }
}
