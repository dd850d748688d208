using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;

namespace Game.Platform;

/// <summary>What the more-games buttons of the lobby and the fishing screen do.</summary>
public static class MoreGamesLink
{
    public const string MoreSceneName = "MoreScene";

    /// <summary>Opens the cross-promotion screen when the list may be shown, else the maker's page.</summary>
    public static void CallHome(string szBackScene)
    {
        if (MoreManager.Instance.isMoreViewOk()) GlobalData.OnNextScene(MoreSceneName, false, szBackScene);
        else shopDeveloperSiteStore();
    }

    /// <summary>The maker's page on the store (the configured developer page).</summary>
    public static void shopDeveloperSiteStore()
    {
        var page = CrossPromotionSettings.Current.DeveloperPage;
        if (page.Length == 0)
        {
            Log.Warning("cross-promotion: no developer page is configured; nothing opened");
            return;
        }
        Application.OpenURL(page);
    }
}
