using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Framework;

namespace Game.Platform.Check;

/// <summary>
/// The share check scene's screen, a stand-in for the screens with a share button: "Button_Share" shows the logo
/// overlay "ScreenShotLogo", and a tenth of a second later the picture is taken with the logo in it and shared.
/// Back from sharing, the logo is hidden again.
/// </summary>
public sealed class ShareCheckScreen : UIBase, IScreenShotScreen
{
    public const string ShareButton = "Button_Share";
    public const string LogoName = "ScreenShotLogo";

    /// <summary>How long the logo shows before the picture is taken.</summary>
    public const float LogoSeconds = ScreenShotShutter.Delay;

    private GameObject? _logo;
    private readonly ScreenShotShutter _shutter = new();

    public bool m_flagScreenShot { get => _shutter.m_flagScreenShot; set => _shutter.m_flagScreenShot = value; }

    public bool LogoShown => _logo is { ActiveSelf: true };

    // A stand-in with no shared parts: it only becomes the current screen and listens to its one button.
    protected override void OnCreate()
    {
        GlobalData.SetUIBase(this);
        _logo = Transform.FindInSubtree(LogoName, true)?.GameObject;
        _logo?.SetActive(false);
        if (GetComponent<UIRoot>() is { } root) root.WidgetTapped += OnTapped;
    }

    protected override void Start() { }

    protected override void Update() => _shutter.Step(_logo);

    public void HideScreenShotLogo() => _logo?.SetActive(false);

    private void OnTapped(GameObject widget)
    {
        if (widget.Name == ShareButton && !m_flagScreenShot) _logo?.SetActive(true);
    }
}
