namespace Game.Platform.Publisher;

// The publisher's banner: built, shown and hidden on request. Nothing in the game asks for it, and no banner
// network stands behind it here, so it only keeps its state.
public sealed partial class PellamSdk
{
    public bool IsBannerCreated { get; private set; }

    public bool IsBannerShown { get; private set; }

    public void CreateBannerAd()
    {
        IsBannerCreated = true;
        IsBannerShown = true;
    }

    public void ShowBannerAd()
    {
        if (IsBannerCreated) IsBannerShown = true;
    }

    public void HideBannerAd() => IsBannerShown = false;

    public void CloseBanner() => HideBannerAd();
}
