using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The store page of the game as the version check's source: fetched in the background from the configured
/// "storeVersionPage" address within the web request time-out, read by <see cref="StoreVersionPage"/>, and
/// answered on the main thread. Without an address, or when the fetch fails, the answer is no version.
/// </summary>
public sealed class StoreVersionPageSource : IStoreVersionSource
{
    public void RequestVersion(Action<int[]?> answer)
    {
        var settings = ServiceSettings.Current;
        var address = settings.Address(ServiceNames.StoreVersionPage);
        if (address.Length == 0 || !EngineRuntime.HasCurrent)
        {
            answer(null);
            return;
        }
        var dispatcher = EngineRuntime.Current.Dispatcher;
        var timeOut = TimeSpan.FromSeconds(settings.HttpTimeOutSeconds);
        _ = Task.Run(async () =>
        {
            var version = await Fetch(address, timeOut);
            dispatcher.Post(() => answer(version));
        });
    }

    private static async Task<int[]?> Fetch(string address, TimeSpan timeOut)
    {
        try
        {
            using var cancel = new CancellationTokenSource(timeOut);
            using var response = await HttpTransfers.Shared.GetAsync(address, cancel.Token);
            if (!response.IsSuccessStatusCode)
            {
                Log.Info($"store page: {address} answered {(int)response.StatusCode}; no version");
                return null;
            }
            var page = await response.Content.ReadAsStringAsync(cancel.Token);
            var version = StoreVersionPage.ReadVersion(page);
            if (version is null) Log.Info($"store page: {address} shows no version");
            return version;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            Log.Info($"store page: {address} could not be read ({e.Message}); no version");
            return null;
        }
    }
}
