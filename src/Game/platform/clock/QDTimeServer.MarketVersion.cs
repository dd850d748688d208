using Engine.Diagnostics;

namespace Game.Platform;

// The blocking store page fetch. Nothing in the game calls it (the version check of the screen base fetches the
// page without blocking); it keeps the page text in txt for whoever reads it.
public sealed partial class QDTimeServer
{
    /// <summary>
    /// Fetches the store page (the configured "storeVersionPage" address) and waits for it, at most the web request
    /// time-out; keeps its text in <see cref="txt"/>. Always returns an empty text.
    /// </summary>
    public static string GetMarketVersion(string _PackageName)
    {
        Log.Info("!!!! Market Version !!!!");
        if (IsOnline)
        {
            Log.Info("!!!! GoGo !!!!");
            var settings = ServiceSettings.Current;
            var address = settings.Address(ServiceNames.StoreVersionPage);
            try
            {
                Log.Info("!!!! 1 !!!!");
                if (address.Length == 0) throw new InvalidOperationException("no store page address is set");
                using var timeOut = new CancellationTokenSource(TimeSpan.FromSeconds(settings.HttpTimeOutSeconds));
                using var response = HttpTransfers.Shared.GetAsync(address, timeOut.Token).GetAwaiter().GetResult();
                response.EnsureSuccessStatusCode();
                Log.Info("!!!! 3 !!!!");
                txt = response.Content.ReadAsStringAsync(timeOut.Token).GetAwaiter().GetResult();
                Log.Info("!!!!!!!!!!!!!!!!!!!!!" + txt);
                Log.Info("Time Server : " + "");
                return "";
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException
                                          or UriFormatException)
            {
                Log.Info("!!!! 2 !!!! " + e.Message);
            }
        }
        Log.Info("!!!! 4 !!!!");
        return "";
    }
}
