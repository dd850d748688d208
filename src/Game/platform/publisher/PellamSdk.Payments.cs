using Engine.Diagnostics;

namespace Game.Platform.Publisher;

// The payment entry points of the publisher's side. None of them grants anything: purchases are delivered by the
// purchase service alone. Calls that need the publisher's activity do nothing while there is none (always, here).
public sealed partial class PellamSdk
{
    public static bool IsInitSuc { get; private set; }

    public static int curCoin { get; private set; }

    /// <summary>Raised when the publisher reports a finished payment, with the product id; nothing subscribes.</summary>
    public static event Action<string>? PaySuccess;

    /// <summary>The publisher's activity; nothing in this build sets it.</summary>
    public object? Activity { get; set; }

    public void InitPay() => Log.Info("Start InitSDK!");

    public void InitPaySucess() => IsInitSuc = true;

    public void OnPaySuccess(string id) => PaySuccess?.Invoke(id);

    /// <summary>"product;order": the payment is reported for the product, then the order deleted.</summary>
    public void PaySuccessInTouch(string text)
    {
        var parts = (text ?? "").Split(';');
        if (parts.Length < 2) return;
        PaySuccess?.Invoke(parts[0]);
        DeleteOrderId(parts[1]);
    }

    public void DeleteOrderId(string orderId) => CallActivity("deleteOrderId", orderId);

    public void OnExit() => CallActivity("OnQuit", null);

    public void ToastTextTest(string text) => CallActivity("ToastText", text);

    /// <summary>The publisher's price text of a product; without its activity, <paramref name="price"/>.</summary>
    public string GetProductInfo(string productId, string price) => price;

    public int GetItemIdx(string name) => Settings.iapItemOriginId.IndexOf(name);

    public string GetIteamName(int index) =>
        index >= 0 && index < Settings.iapItemOriginId.Count ? Settings.iapItemOriginId[index] : "";

    public bool IsproIdLegal(string id) => Settings.iapItemIntegrateId.Contains(id);

    public void PayFor(int index) { }

    public void PayFor(string productId) { }

    public string GetProductId(int index) => "id is null";

    public string GetProductIdentifier(string id) => id;

    public void VideoSuc() => Log.Info("Video Suc!!!");

    public void TestVideoSuc() => Log.Info("watch video suc!!");

    public void ReleaseSdk() => Log.Info("OnDestroy!");

    public void TestPaySuc(string id)
    {
        curCoin += 100;
        showToast("get total coin===" + curCoin);
    }

    private void CallActivity(string method, string? argument)
    {
        if (Activity is null) return;
        Log.Info($"publisher: {method}({argument}) has no receiver in this build");
    }
}
