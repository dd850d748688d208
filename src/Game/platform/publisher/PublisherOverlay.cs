/*
 * Builds the publisher overlay once from a template and connects it to the components that drive
 * it. PellamSdk.InitMoreGame calls Make, which copies the template, keeps the copy across scene
 * loads and hands it to Bind. Bind looks parts up by object name and stores them in the
 * components, so names in the template must match the strings here. From then on the root's tap
 * event runs OnTapped, which picks the operation from the tapped widget's name.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.Platform.Publisher;

/// <summary>
/// Makes the publisher overlay from its template and binds its parts: the popups to <see cref="MoreGames"/>, the
/// quit page to <see cref="QuitGameNormal"/>, the mask to <see cref="PanelMask"/>, the carousel's widgets to
/// <see cref="UISdkInterstitial"/>, and each button to its operation by the button's name.
/// </summary>
public static class PublisherOverlay
{
    public const string Template = "Prefabs/PublisherOverlay";
    public const string Mask = "Sdk_Mask", PopAd = "Sdk_PopAd", MoreGame = "Sdk_MoreGame", QuitGame = "Sdk_QuitGame";

    public static GameObject? Make(string template)
    {
        if (Resources.TryLoad<GameObject>(template) is not { } prefab)
        {
            Log.Error($"publisher overlay: the template {template} is missing; no overlay");
            return null;
        }
        var overlay = EngineObject.Instantiate(prefab);
        overlay.Name = "PublisherOverlay";
        GameObject.DontDestroyOnLoad(overlay);
        Bind(overlay);
        return overlay;
    }

    private static void Bind(GameObject overlay)
    {
        var t = overlay.Transform;
        // A name that is not found gives null, and Widget passes that null on, so a template
        // lacking a part leaves a field empty instead of stopping the binding.
        GameObject? Find(string name) => t.FindInSubtree(name, true)?.GameObject;
        T? Widget<T>(string name) where T : Component => Find(name)?.GetComponent<T>();

        var games = overlay.GetComponent<MoreGames>();
        var quit = overlay.GetComponent<QuitGameNormal>();
        var mask = overlay.GetComponent<PanelMask>();
        if (games != null) (games.popAdObj, games.moreGameObj, games.quitGameObj) = (Find(PopAd), Find(MoreGame), Find(QuitGame));
        if (quit != null) quit.quitgameObj = Find(QuitGame);
        if (mask != null) (mask.popad, mask.moreGame, mask.quitGame, mask.mask) = (Find(PopAd), Find(MoreGame), Find(QuitGame), Find(Mask));

        var page = Widget<UISdkInterstitial>(QuitGame);
        if (page != null)
        {
            page.content = Find("Sdk_Strip")?.Transform;
            (page.dot1, page.dot2, page.dot3) = (Widget<UISprite>("Sdk_Dot1"), Widget<UISprite>("Sdk_Dot2"), Widget<UISprite>("Sdk_Dot3"));
            // OfType drops widgets that are missing, so list positions equal page numbers only
            // when Page0, Page1 and Page2 all exist; FillPages picks each texture by list
            // position.
            page.pop_image = Enumerable.Range(0, UISdkInterstitial.Pages)
                .Select(i => Widget<UISprite>("Page" + i)).OfType<UISprite>().ToList();
            page.pop_icon = Widget<UISprite>("Sdk_Game_Icon");
            page.pop_name = Widget<UILabel>("Sdk_Game_Name");
            page.pop_pinglun = Widget<UILabel>("Sdk_Game_Reviews");
        }
        var list = Widget<UISdkMoreGame>(MoreGame);
        if (list != null)
            list.allIconObj = Enumerable.Range(0, 6).Select(i => Find("Game" + i)).OfType<GameObject>().ToList();
        // Title of game 0, the same game that Sdk_PopAd_Open opens.
        if (games != null && Widget<UILabel>("Sdk_PopAd_Title") is { } title) title.Text = games.GetBannerTitle(0);

        var root = overlay.GetComponent<UIRoot>();
        if (root != null) root.WidgetTapped += widget => OnTapped(widget, games, quit, page, list);
    }

    private static void OnTapped(GameObject widget, MoreGames? games, QuitGameNormal? quit, UISdkInterstitial? page,
        UISdkMoreGame? list)
    {
        switch (widget.Name)
        {
            case "Sdk_PopAd_Open": games?.ClickUrl(0); break;
            case "Sdk_PopAd_Close": games?.ClosePopAd(); break;
            // Hides the button's parent first, then lets the list tell MoreGames that the page is
            // closed.
            case "Sdk_MoreGame_Close": widget.Transform.Parent?.GameObject.SetActive(false); list?.OnBtnCloseClick(null); break;
            case "Sdk_Quit_Yes": page?.QuitGame_BtnYes(); break;
            case "Sdk_Quit_No": page?.QuitGame_BtnNo(); break;
            case "Sdk_Quit_More": page?.QuitGame_BtnMoreGame(); break;
            // The tapped page only triggers the call: OpenCurBannerUrl ignores its argument and
            // opens the carousel's current index.
            case var name when name.StartsWith("Page", StringComparison.Ordinal): page?.OpenCurBannerUrl(widget); break;
            // "Game3" opens game 3; a name without plain digits after "Game" is ignored by
            // ClickIconURL. "Sdk_Game_Icon" does not match, as the prefix must stand at the start.
            case var name when name.StartsWith("Game", StringComparison.Ordinal): list?.ClickIconURL(widget); break;
        }
    }
}
