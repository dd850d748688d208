using Engine.Core;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Platform;

/// <summary>A button of the cross-promotion screen: a game (its store page), the maker's page, or start fishing.</summary>
public sealed class MoreButton : Behaviour
{
    public enum MOREBUTTON_TYPE { GAME = 0, MORE = 1, START = 2 }

    public string packageInfo = "";
    public MOREBUTTON_TYPE _type;
    public UITexture? _imgShadow;
    public UITexture? _imgIcon;
    public UITexture? _imgGotIt;
    public string _appMarketUrl = "";

    public MOREBUTTON_TYPE Type
    {
        get => _type;
        set => _type = value;
    }

    protected override void Awake()
    {
        _appMarketUrl = CrossPromotionSettings.Current.StoreDetailsPrefix;
        _imgShadow ??= Transform.Find("Shadow")?.GetComponent<UITexture>();
        _imgIcon ??= Transform.Find("Icon")?.GetComponent<UITexture>();
        _imgGotIt ??= Transform.Find("GotIt")?.GetComponent<UITexture>();
    }

    /// <summary>The link a game button opens now, or none when its package or the prefix is unusable.</summary>
    public string? GameLink => StoreLinks.DetailsLink(_appMarketUrl, packageInfo);

    public void OnClick()
    {
        switch (_type)
        {
            case MOREBUTTON_TYPE.GAME:
                if (GameLink is { } link) Application.OpenURL(link);
                break;
            case MOREBUTTON_TYPE.MORE:
                MoreGamesLink.shopDeveloperSiteStore();
                break;
            case MOREBUTTON_TYPE.START:
                GlobalData.g_IsOnMenu = false;
                GlobalData.OnNextScene("Fishing", false, "");
                break;
        }
    }
}
