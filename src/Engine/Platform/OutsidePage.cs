using Engine.Core;
using Engine.UI;
using Engine.UI.Tweens;
using Engine.UI.Widgets;

namespace Engine.Platform;

/// <summary>The page of <see cref="OutsidePageStandIn"/>: shows an address and takes the two buttons' taps.</summary>
public sealed class OutsidePage : Behaviour, IUIEventListener
{
    public const string BrowserButton = "OutsidePage_Browser";
    public const string CloseButton = "OutsidePage_Close";

    private IUrlOpener? _browser;

    public UILabel? AddressLabel { get; set; }
    public UIButton? Browser { get; set; }

    /// <summary>Scales the page in each time it is shown.</summary>
    public TweenScale? Pop { get; set; }

    public Uri? Address { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(Uri address, IUrlOpener browser)
    {
        Address = address;
        _browser = browser;
        GameObject.SetActive(true);
        if (Pop is not null)
        {
            Pop.ResetToBeginning();
            Pop.PlayForward();
        }
        if (AddressLabel is not null) AddressLabel.Text = address.OriginalString;
        // Only addresses the system browser accepts can be sent there; others (store or app links) are shown only.
        if (Browser is not null) Browser.IsEnabled = SystemBrowser.CanOpen(address);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Awake() => GetComponent<UIRoot>()?.AddListener(this);

    protected override void OnDestroy() => GetComponent<UIRoot>()?.RemoveListener(this);

    void IUIEventListener.OnWidgetTapped(GameObject widget)
    {
        switch (widget.Name)
        {
            case BrowserButton:
                if (Address is not null) _browser?.Open(Address);
                Hide();
                break;
            case CloseButton:
                Hide();
                break;
        }
    }

    void IUIEventListener.OnWidgetPressed(GameObject widget) { }

    void IUIEventListener.OnWidgetReleased(GameObject widget) { }
}
