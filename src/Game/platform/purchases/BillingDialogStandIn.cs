/*
 * Plays the store's part in a purchase on the desktop, reporting to StoreBillingManager through
 * its result methods. BuyItem shows the dialog and turns one tap, or a close without a choice,
 * into one answer; a purchase is first written to the orders file, then delivered. The order stays
 * open until the game calls Consume, and QueryUndelivered delivers open orders again. Purchase
 * answers go through Answer, which applies the configured delay or silence.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.UI.Widgets;

namespace Game.Platform.Purchases;

/// <summary>
/// The store's billing on the desktop: a purchase asks "Buy &lt;product&gt; for &lt;price&gt;?" in a modal dialog. Buy
/// makes an order, keeps it in "billing-orders.json" of the data folder until the game consumes it, and delivers
/// it with purchase data signed by the configured billing key; Cancel answers -1005. With the debug screens on, Fail
/// answers a failure and "Deliver the last order again" delivers the last order once more (a double callback). The
/// "billing" stand-in entry sets the delay, "never" (no answer) or "die-before-consume" (the process ends when the
/// game consumes an order, as a crash between the grant and the consume would).
/// </summary>
public sealed class BillingDialogStandIn : IBillingService
{
    public const string StandInName = "billing";
    public const string OrdersFileName = "billing-orders.json";
    public const string Template = "Prefabs/BillingDialog";
    public const string OverlayName = "BillingDialog";
    public const string QuestionName = "BillingDialog_Question";
    public const string BuyButton = "BillingDialog_Buy";
    public const string CancelButton = "BillingDialog_Cancel";
    public const string FailButton = "BillingDialog_Fail";
    public const string RedeliverButton = "BillingDialog_Redeliver";
    public const int DieExitCode = 70;

    /// <summary>
    /// The delivery text of this object's newest purchase; null until one is made, as it is not
    /// restored from the orders file. Consuming the order does not clear it, so the same text can
    /// be delivered twice.
    /// </summary>
    private string? _lastDelivery;

    /// <summary>
    /// Goes round Answer, so the "never" setting and the configured delay do not hold back the
    /// ready message.
    /// </summary>
    public void Init(bool debug) => ServiceDelivery.After(0, () => StoreBillingManager.Instance.InAppInitResult_J("local billing ready"));

    public void BuyItem(string productId)
    {
        var debug = ServiceSettings.Current.DebugScreens;
        // Shared by the closed callback and the tap handler below: whichever comes first sets it,
        // and the other then does nothing.
        var answered = false;
        // Closed without a choice (the back key): the player cancelled.
        var overlay = OverlayHost.Show(Template, OverlayName, closesOnBack: true, closed: () =>
        {
            if (answered) return;
            answered = true;
            Answer(() => StoreBillingManager.Instance.InAppBuyItemResult_J(StoreBillingManager.CancelCode.ToString(CultureInfo.InvariantCulture)));
        });
        // With no dialog to ask in, the request still gets a failure answer instead of leaving the
        // game waiting.
        if (overlay is null)
        {
            Answer(() => StoreBillingManager.Instance.InAppBuyItemResult_J("-1"));
            return;
        }
        var content = overlay.Content!.Transform;
        if (content.FindInSubtree(QuestionName, true)?.GameObject.GetComponent<UILabel>() is { } question)
            question.Text = $"Buy {productId} for {PriceOf(productId)}?";
        content.FindInSubtree(FailButton, true)?.GameObject.SetActive(debug);
        content.FindInSubtree(RedeliverButton, true)?.GameObject.SetActive(debug && _lastDelivery is not null);

        overlay.Root!.WidgetTapped += widget =>
        {
            if (answered) return;
            string? reply = widget.Name switch
            {
                BuyButton => "buy",
                CancelButton => "cancel",
                FailButton when debug => "fail",
                RedeliverButton when debug && _lastDelivery is not null => "again",
                _ => null,
            };
            // Taps on other widgets, or on the debug buttons while those do not apply, leave the
            // dialog open and unanswered.
            if (reply is null) return;
            // Must be set before Close, otherwise a closed callback run by it would report a
            // cancel on top of the chosen reply.
            answered = true;
            overlay.Close();
            switch (reply)
            {
                case "buy":
                    // The order is stored before its answer is scheduled, so a purchase left
                    // unanswered, or cut off by the process ending, can still be found by
                    // QueryUndelivered.
                    var delivery = NewOrder(productId);
                    Answer(() => StoreBillingManager.Instance.InAppConsumeResult_J(delivery));
                    break;
                case "cancel":
                    Answer(() => StoreBillingManager.Instance.InAppBuyItemResult_J(StoreBillingManager.CancelCode.ToString(CultureInfo.InvariantCulture)));
                    break;
                case "fail":
                    Answer(() => StoreBillingManager.Instance.InAppBuyItemResult_J("-1000"));
                    break;
                case "again":
                    var last = _lastDelivery!;
                    Answer(() => StoreBillingManager.Instance.InAppConsumeResult_J(last));
                    break;
            }
        };
    }

    public void Consume(string orderId)
    {
        // Checked before the file is touched: the order stays unconsumed on disk, and a later
        // run's QueryUndelivered delivers it again.
        if (ServiceSettings.Current.StandIn(StandInName).OutcomeIs("die-before-consume"))
        {
            Log.Warning($"billing stand-in: the process ends before order {orderId} is consumed (stand-in setting)");
            Environment.Exit(DieExitCode);
        }
        var orders = ReadOrders();
        foreach (var order in orders)
            if (order is JsonObject o && (string?)o["OrderId"] == orderId) o["consumed"] = true;
        WriteOrders(orders);
        Log.Info($"billing stand-in: order {orderId} consumed");
    }

    public void QueryUndelivered()
    {
        foreach (var order in ReadOrders())
        {
            // An order without a "consumed" value counts as open, since null does not equal true;
            // entries that are not objects are passed over.
            if (order is not JsonObject o || o["consumed"]?.GetValue<bool>() == true) continue;
            var delivery = Delivery(o);
            Log.Info($"billing stand-in: order {(string?)o["OrderId"]} delivered again (not yet consumed)");
            Answer(() => StoreBillingManager.Instance.InAppConsumeResult_J(delivery));
        }
    }

    /// <summary>The price shown for a product; "?" for one the price list does not hold.</summary>
    public static string PriceOf(string productId)
    {
        if (Resources.TryLoad<TextAsset>("Config/StorePrices") is not { } prices) return "?";
        try
        {
            using var document = JsonDocument.Parse(prices.Text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            // Only text prices count: "1.99" in quotes is shown as it stands, while a bare number
            // 1.99 gives "?".
            return document.RootElement.TryGetProperty(productId, out var price) && price.ValueKind == JsonValueKind.String
                ? price.GetString()!
                : "?";
        }
        catch (JsonException e)
        {
            Log.Error("store prices cannot be read: " + e.Message);
            return "?";
        }
    }

    private static void Answer(Action answer)
    {
        // The setting is read anew for each answer. With "never" the callback is dropped for good,
        // not postponed.
        var behaviour = ServiceSettings.Current.StandIn(StandInName);
        if (behaviour.OutcomeIs("never"))
        {
            Log.Info("billing stand-in: the purchase is left unanswered (stand-in setting)");
            return;
        }
        ServiceDelivery.After(behaviour.DelaySeconds, answer);
    }

    private string NewOrder(string productId)
    {
        // "LOCAL.", a 14-digit UTC time and eight hex digits of a GUID; the random part tells
        // apart orders made within the same second.
        var orderId = "LOCAL." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "." +
                      Guid.NewGuid().ToString("N")[..8];
        // Serialised once, then signed and stored as that same string. The signature belongs to
        // this exact text, so building the JSON again for delivery could make it fail
        // verification.
        var data = new JsonObject
        {
            ["orderId"] = orderId, ["productId"] = productId,
            ["purchaseTime"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
        }.ToJsonString();
        var order = new JsonObject
        {
            ["OrderId"] = orderId, ["Sku"] = productId, ["purchaseData"] = data,
            ["signature"] = SignedPurchaseVerifier.Sign(data, ServiceSettings.Current.BillingKey), ["consumed"] = false,
        };
        var orders = ReadOrders();
        orders.Add(order);
        WriteOrders(orders);
        Log.Info($"billing stand-in: order {orderId} for {productId} paid");
        return _lastDelivery = Delivery(order);
    }

    /// <summary>
    /// Reads the values out as strings because a JsonNode can have only one parent; moving the
    /// order's own nodes into the new object would throw. The "consumed" mark stays behind in the
    /// file.
    /// </summary>
    private static string Delivery(JsonObject order) => new JsonObject
    {
        ["Result"] = 0, ["OrderId"] = (string?)order["OrderId"], ["Sku"] = (string?)order["Sku"],
        ["purchaseData"] = (string?)order["purchaseData"], ["signature"] = (string?)order["signature"],
    }.ToJsonString();

    /// <summary>
    /// Empty without a data folder: reads then give no orders and writes are skipped, so purchases
    /// are still delivered but not kept.
    /// </summary>
    private static string OrdersPath => Application.DataPath.Length == 0 ? "" : Path.Combine(Application.DataPath, OrdersFileName);

    private static JsonArray ReadOrders()
    {
        var path = OrdersPath;
        if (path.Length == 0 || !File.Exists(path)) return new JsonArray();
        try
        {
            // Valid JSON that is not an array is treated as an empty list.
            return JsonNode.Parse(File.ReadAllText(path)) as JsonArray ?? new JsonArray();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"billing stand-in: {path} cannot be read ({e.Message}); no orders are waiting");
            return new JsonArray();
        }
    }

    private static void WriteOrders(JsonArray orders)
    {
        if (OrdersPath is { Length: > 0 } path) AtomicFile.WriteText(path, orders.ToJsonString());
    }
}
