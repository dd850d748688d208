using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Platform.Publisher;

// Toasts, the store links of the publisher and of the game, and the quit dialog of the overlay.
public sealed partial class PellamSdk
{
    /// <summary>Service address names of the store's developer page and of a game's details page; the account or
    /// package name is put after them.</summary>
    public const string StoreDeveloperPage = "storeDeveloperPage";
    public const string StoreDetailsPage = "storeDetailsPage";

    public static void showToast(string msg) => Toasts.Show(msg);

    public void RateApp() => MoreGames.RateCurApp();

    public void OpenMoreGame() => OpenStorePage(StoreDeveloperPage, Settings.dev_name);

    public void OnQuitGame() => QuitGameNormal.Instance?.ShowUI();

    public void CloseMoreGame() { }

    public void CloseQuitGame() { }

    /// <summary>Opens a store page: the configured address followed by the name, escaped for an address.</summary>
    public static void OpenStorePage(string addressName, string name)
    {
        var page = ServiceSettings.Current.Address(addressName);
        if (page.Length == 0 || string.IsNullOrEmpty(name))
        {
            Log.Warning($"store page '{addressName}' for '{name}': no address or no name; nothing opened");
            return;
        }
        // The developer name already carries "+" for its blanks, as the store expects; anything else is escaped.
        Application.OpenURL(page + Uri.EscapeDataString(name).Replace("%2B", "+"));
    }
}
