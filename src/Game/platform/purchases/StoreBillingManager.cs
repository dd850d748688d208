using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Platform.Purchases;

/// <summary>
/// The receiver of the store's billing answers, a scene object kept across scene loads. A delivery is parsed,
/// verified, checked against the ledger of granted orders, granted by the purchase reward table and saved in one
/// batch with its ledger entry and the buyer mark; only then is it consumed at the store. So no delivery is granted
/// without a good signature, none twice, and none lost to a crash between the grant and the consume. The log holds
/// the order id, the product and the outcome, never the purchase data or its signature.
/// </summary>
public sealed class StoreBillingManager : Behaviour
{
    public const string ObjectName = "StoreBillingManager";
    public const int CancelCode = -1005;

    public const string coin10000 = "coin_10000", coin25000 = "coin_25000", coin50000 = "coin_50000";
    public const string coin100000 = "coin_100000", coin250000 = "coin_250000", coin500000 = "coin_500000";
    public const string pack20000 = "pack_20000", pack30000 = "pack_30000";
    public const string packageshop1 = "coinmhook_1", packageshop2 = "coinmhook_2", packageshop3 = "coinmhook_3";
    public const string fishtank1 = "fishtank_1", fishtank2 = "fishtank_2", fishtank3 = "fishtank_3";
    public const string fishtank4 = "fishtank_4", fishtank5 = "fishtank_5";
    public const string feed100 = "feed_100", feed200 = "feed_200";

    /// <summary>The scenes whose screens sell and show the purchase backdrop (and the purchase check scene).</summary>
    public static readonly string[] SellingScenes =
        [SceneNames.Shop, SceneNames.AquaSelect, SceneNames.Aqua, SceneNames.Lobby, SceneNames.Fishing, "PurchaseCheck"];

    private static StoreBillingManager? _instance;

    /// <summary>The store's billing; the desktop's stand-in is a purchase dialog.</summary>
    public static IBillingService Billing { get; set; } = new BillingDialogStandIn();

    public static IPurchaseVerifier Verifier { get; set; } = new SignedPurchaseVerifier();

    /// <summary>Every outcome of a delivery in this run, as "order product outcome" (for tests and support).</summary>
    public static List<string> Outcomes { get; } = new();

    public static StoreBillingManager Instance
    {
        get
        {
            if (_instance is { IsAlive: true } instance) return instance;
            var go = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(go);
            return _instance = go.AddComponent<StoreBillingManager>();
        }
    }

    public static void InAppInit(bool bDebug) => Billing.Init(bDebug);

    public static void InAppBuyItem(string strItemId) => Billing.BuyItem(strItemId);

    public void InAppInitResult_J(string strResult) => Log.Info("InApp Init " + strResult);

    /// <summary>A buy that did not go through: -1005 a cancel, any other code (or no number) a failure.</summary>
    public void InAppBuyItemResult_J(string strResult)
    {
        var cancelled = int.TryParse(strResult?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) &&
                        code == CancelCode;
        QDIPA.Instance.Release();
        Log.Info(cancelled ? "InAppBuyItem Cancel" : "InAppBuyItem Failed");
    }

    /// <summary>A delivered purchase: a JSON object with "Result", "OrderId", "Sku", "purchaseData", "signature".</summary>
    public void InAppConsumeResult_J(string strResult)
    {
        if (Delivery.Parse(strResult) is not { } delivery)
        {
            Fail("?", "?", "not a delivery");
            return;
        }
        if (delivery.Result != 0)
        {
            Fail(delivery.OrderId, delivery.Sku, "result " + delivery.Result.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!Verifier.Verify(delivery.OrderId, delivery.Sku, delivery.PurchaseData, delivery.Signature))
        {
            Fail(delivery.OrderId, delivery.Sku, "the signature does not check");
            return;
        }
        if (PurchaseLedger.Contains(delivery.OrderId))
        {
            Record(delivery.OrderId, delivery.Sku, "already granted");
            QDIPA.Instance.Release();
            Billing.Consume(delivery.OrderId);
            return;
        }
        if (PurchaseRewardTable.Of(delivery.Sku) is not { } row)
        {
            // Kept at the store, unconsumed, so support can find and refund it.
            Fail(delivery.OrderId, delivery.Sku, "unknown product; the order is kept for support");
            return;
        }

        Grant(row, delivery.OrderId);
        Log.Info("!!!!!!!!!!!!! Start Cloud Save !!!!!!!!!!!!!!!!");
        QDPlatform.Instance.SaveSilently();
        QDIPA.Instance.Release();
        Log.Warning("InAppConsume Success." + delivery.OrderId + " " + delivery.Sku);
        Record(delivery.OrderId, delivery.Sku, "granted");
        Billing.Consume(delivery.OrderId);
    }

    /// <summary>Logs the values of a delivery's keys, the purchase data and signature by their length only.</summary>
    public void TestFunction(string strResult)
    {
        var d = Delivery.Parse(strResult);
        Log.Info("TestFunction " + (d is null ? "not a delivery" : "a delivery"));
        Log.Info("iResult : " + d?.Result.ToString(CultureInfo.InvariantCulture));
        Log.Info("OrderId : " + d?.OrderId);
        Log.Info("Sku : " + d?.Sku);
        Log.Info("PurchaseData : " + (d?.PurchaseData.Length ?? 0) + " characters");
        Log.Info("signature : " + (d?.Signature.Length ?? 0) + " characters");
    }

    // Goods, their saves, the ledger entry and the buyer mark reach the disk in one write.
    private static void Grant(PurchaseReward row, string orderId)
    {
        var p = SingleTon.MyChar;
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        PlatformStandIns.Store.NewAnalyticsLogScreen(row.ScreenName);
        using (SecurityPlayerPrefs.Batch())
        {
            if (row.Coins > 0)
            {
                p.m_dwMoney = Add(p.m_dwMoney, row.Coins);
                p.SaveMoney();
            }
            if (row.DuelCoins > 0)
            {
                p.m_dwMultiMoney = Add(p.m_dwMultiMoney, row.DuelCoins);
                p.SaveMultiMoney();
            }
            if (row.EachCapsule > 0)
            {
                p.CapsuleItemSTime = Add(p.CapsuleItemSTime, row.EachCapsule);
                p.SaveCapsuleItemSTime();
                p.CapsuleItemCoin = Add(p.CapsuleItemCoin, row.EachCapsule);
                p.SaveCapsuleItemCoin();
                p.CapsuleItemXP = Add(p.CapsuleItemXP, row.EachCapsule);
                p.SaveCapsuleItemXP();
            }
            if (row.Hooks > 0)
            {
                p.m_wNeedle = (ushort)Math.Min(ushort.MaxValue, p.m_wNeedle + row.Hooks);
                p.SaveNeedle();
            }
            if (row.FishFood > 0) aqua.m_FishFood = (int)Math.Min(int.MaxValue, (long)aqua.m_FishFood + row.FishFood);
            if (row.Product == pack20000)
            {
                p.m_dwHotItemPurchaseAmount++;
                p.SaveHotItemAmount();
            }
            if (row.Product is pack20000 or pack30000) p.m_check = true;
            if (row.OpensTank is >= 1 and <= 4 && row.OpensTank < aqua.m_ActiveAqua.Length)
            {
                aqua.m_ActiveAqua[row.OpensTank] = true;
                aqua.m_buyAqua = true;
                aqua.SetAquaBuff();
            }
            if (row.FishFood > 0 || row.OpensTank > 0) aqua.OnDataSave();
            PurchaseLedger.Add(orderId);
            p.InAppBuy = 1;
            p.SaveInAppBuy();
        }
        if (GlobalData.GetUIBase is UIBase screen) screen.SetTopUI();
        if (row.Product == pack20000 && p.m_dwHotItemPurchaseAmount >= 3 &&
            Engine.Core.SceneManager.ActiveScene.Name == SceneNames.Lobby)
            GlobalData.GetUIBase?.GameObject.GetComponent<IHotOfferScreen>()?.HideHotIcon();
    }

    private static uint Add(uint value, uint grant) => (uint)Math.Min(uint.MaxValue, (ulong)value + grant);

    private static void Fail(string orderId, string product, string why)
    {
        Log.Warning($"InAppConsume Failed : order {orderId}, product {product}: {why}");
        Record(orderId, product, "failed: " + why);
        QDIPA.Instance.Release();
    }

    private static void Record(string orderId, string product, string outcome)
    {
        Outcomes.Add($"{orderId} {product} {outcome}");
        Log.Info($"purchase: order {orderId}, product {product}: {outcome}");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        Billing = new BillingDialogStandIn();
        Verifier = new SignedPurchaseVerifier();
        Outcomes.Clear();
    }

    /// <summary>One delivery as the billing side writes it; none for a text that is not one.</summary>
    internal sealed record Delivery(int Result, string OrderId, string Sku, string PurchaseData, string Signature)
    {
        public static Delivery? Parse(string? text)
        {
            if (string.IsNullOrWhiteSpace(text)) return null;
            try
            {
                using var document = JsonText.Parse(text);
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Result", out var r)) return null;
                int result;
                if (r.ValueKind == JsonValueKind.Number && r.TryGetInt32(out var n)) result = n;
                else if (r.ValueKind == JsonValueKind.String &&
                         int.TryParse(r.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t)) result = t;
                else return null;
                if (result != 0) return new Delivery(result, Text(root, "OrderId") ?? "?", Text(root, "Sku") ?? "?", "", "");
                if (Text(root, "OrderId") is not { Length: > 0 } order || Text(root, "Sku") is not { Length: > 0 } sku ||
                    Text(root, "purchaseData") is not { } data || Text(root, "signature") is not { } signature)
                    return null;
                return new Delivery(result, order, sku, data, signature);
            }
            catch (JsonException)
            {
                return null;
            }
        }

        private static string? Text(JsonElement root, string name) =>
            root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }
}

/// <summary>The lobby's special-offer icon, which the third special package hides.</summary>
public interface IHotOfferScreen
{
    void HideHotIcon();
}
