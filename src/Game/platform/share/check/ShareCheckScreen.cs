using Engine.Core;
using Engine.Timing;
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
    public const float LogoSeconds = 0.1f;

    private GameObject? _logo;
    private float _logoTime;

    public bool m_flagScreenShot { get; set; }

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

    protected override void Update()
    {
        if (!LogoShown || m_flagScreenShot) return;
        _logoTime += Time.DeltaTime;
        if (_logoTime <= LogoSeconds) return;
        m_flagScreenShot = true;
        _logoTime = 0f;
        QDShareScreenShot.PressShutter();
    }

    public void HideScreenShotLogo() => _logo?.SetActive(false);

    private void OnTapped(GameObject widget)
    {
        if (widget.Name == ShareButton && !m_flagScreenShot) _logo?.SetActive(true);
    }
}
