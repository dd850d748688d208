/*
 * Drives in-app purchases from the request to the reward, with a local billing dialog in place of
 * a real store. A purchase begins at QDIPA.InAppBuyItem, which marks the profile as purchasing and
 * blocks the selling screen; an answer then reaches StoreBillingManager as a result code or as a
 * signed delivery, which grants the product and releases the screen. Deliver skips the dialog and
 * hands over a text built by Delivery, while the dialog tests tap the real buttons. The tests
 * share a profile set to zero, a Backdrop that records block and release calls, and a data folder
 * that outlives the host, so a restart can be played through.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Platform;
using Game.Platform.Purchases;
using Game.Tests.Core;
using Game.Tests.Framework;

namespace Game.Tests.Platform;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>The backdrop calls a selling screen receives.</summary>
    private sealed class Backdrop : Behaviour, IPurchaseScreen
    {
        /// <summary>
        /// Kept in order, so a full purchase reads true, then false: blocked once and released
        /// once.
        /// </summary>
        public readonly List<bool> Calls = new();
        public void OnPurchase(bool flag) => Calls.Add(flag);
    }

    private readonly string _dir;
    private readonly FrameworkTestHost _fw;
    private readonly Backdrop _backdrop;

    /// <summary>
    /// The folder is made first and passed on, so the host and the tests that read its files or
    /// restart on it use the same path.
    /// </summary>
    public PurchaseTests() : this(Directory.CreateTempSubdirectory("buy-").FullName) { }

    private PurchaseTests(string dir)
    {
        _dir = dir;
        _fw = new FrameworkTestHost(dataDirectory: dir);
        _fw.RegisterScene("Shop");
        _fw.Start("Shop");
        // The scene needs a frame before GetUIBase is used; Backdrop is then added to that same
        // object so that the purchase code can reach it as the selling screen.
        _fw.Host.Step();
        _backdrop = GlobalData.GetUIBase!.GameObject.AddComponent<Backdrop>();
        PlatformStandIns.Store = QDPlatform.Instance;
        Purchases.Front = QDIPA.Instance;
        ServiceSettings.Current = ServiceSettings.Parse("{\"debugScreens\": true}");
        // Done last, after the start of the scene has set up the profile, so that a balance after
        // a delivery equals the reward itself.
        Zero(_fw.Profile);
    }

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Changes the values in memory and saves nothing. Fish food is cleared separately because it
    /// is held by the aquarium manager and not by the profile.
    /// </summary>
    private static void Zero(MyObject p)
    {
        p.m_dwMoney = p.m_dwMultiMoney = 0;
        p.m_wNeedle = 0;
        p.CapsuleItemSTime = p.CapsuleItemCoin = p.CapsuleItemXP = 0;
        p.m_dwHotItemPurchaseAmount = 0;
        p.InAppBuy = 0;
        GlobalData.g_AquaSlotTemplateMgr.m_FishFood = 0;
    }

    /// <summary>
    /// Builds a delivery as the store would send it. The purchase data goes in as a string and the
    /// signature covers exactly that string, so the data must be serialized before it is signed.
    /// The change runs after signing, which lets a test damage the outer object without the
    /// signature being made to match again.
    /// </summary>
    private static string Delivery(string order, string product, string? signature = null, Action<JsonObject>? change = null)
    {
        var data = new JsonObject { ["orderId"] = order, ["productId"] = product, ["purchaseTime"] = 1 }.ToJsonString();
        var json = new JsonObject
        {
            ["Result"] = 0, ["OrderId"] = order, ["Sku"] = product, ["purchaseData"] = data,
            ["signature"] = signature ?? SignedPurchaseVerifier.Sign(data, ServiceSettings.DefaultBillingKey),
        };
        change?.Invoke(json);
        return json.ToJsonString();
    }

    /// <summary>
    /// Starts a purchase, discards its dialog and delivers the text in its place. The product
    /// requested is coin_10000 whatever the text holds, since the reward is expected to follow the
    /// delivery.
    /// </summary>
    private void Deliver(string text)
    {
        QDIPA.Instance.InAppBuyItem("coin_10000");
        // The question the stand-in asked is answered by this delivery instead.
        OverlayHost.CloseAll();
        _fw.Host.StepSeconds(1f);
        // Closing the dialog may already have released the screen. Clearing the calls and setting
        // the flag again puts it back to waiting, so a later false in both comes from the delivery
        // alone.
        _backdrop.Calls.Clear();
        _fw.Profile.m_flagPurchase = true;
        StoreBillingManager.Instance.InAppConsumeResult_J(text);
    }

    /// <summary>
    /// The amounts are totals including any bonus: coin_25000 gives 30000 coins. A tank of 0 means
    /// that no tank opens, as for fishtank_5, which is expected to give coins only.
    /// </summary>
    public static TheoryData<string, uint, uint, int, int, uint, int> Rewards => new()
    {
        // product, coins, duel coins, hooks, fish food, each capsule, tank opened
        { "coin_10000", 10000, 0, 0, 0, 0, 0 },
        { "coin_25000", 30000, 0, 0, 0, 0, 0 },
        { "coin_50000", 70000, 0, 0, 0, 0, 0 },
        { "coin_100000", 150000, 0, 0, 0, 0, 0 },
        { "coin_250000", 450000, 0, 0, 0, 0, 0 },
        { "coin_500000", 1000000, 0, 0, 0, 0, 0 },
        { "fishtank_1", 20000, 0, 0, 0, 0, 1 },
        { "fishtank_2", 0, 1000, 0, 0, 0, 2 },
        { "fishtank_3", 20000, 0, 0, 0, 0, 3 },
        { "fishtank_4", 0, 1000, 0, 0, 0, 4 },
        { "fishtank_5", 20000, 0, 0, 0, 0, 0 },
        { "feed_100", 0, 0, 10, 100, 0, 0 },
        { "feed_200", 0, 0, 20, 200, 0, 0 },
        { "pack_20000", 150000, 500, 0, 0, 30, 0 },
        { "pack_30000", 300000, 0, 100, 100, 0, 0 },
        { "coinmhook_1", 15000, 100, 20, 0, 0, 0 },
        { "coinmhook_2", 60000, 500, 100, 0, 0, 0 },
        { "coinmhook_3", 250000, 1500, 300, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_product_grants_its_row_from_a_zero_profile_and_saves_it(string product, uint coins, uint duel,
        int hooks, int food, uint capsules, int tank)
    {
        var p = _fw.Profile;
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // A copy is needed because the purchase changes the live array, and tanks that were open
        // beforehand must stay open.
        var tanksBefore = aqua.m_ActiveAqua.ToArray();

        Deliver(Delivery("order-1", product));

        Assert.Equal((coins, duel, hooks, food), (p.m_dwMoney, p.m_dwMultiMoney, (int)p.m_wNeedle, aqua.m_FishFood));
        Assert.Equal((capsules, capsules, capsules), (p.CapsuleItemSTime, p.CapsuleItemCoin, p.CapsuleItemXP));
        // The Load methods show that the reward was stored too, not just added in memory.
        Assert.Equal((coins, duel), (p.LoadMoney(), p.LoadMultiMoney()));
        // A tank is open afterwards if it was open before or is the one bought. The test for a
        // tank above 0 keeps the rows without a tank from expecting slot 0 to open.
        for (var i = 0; i < tanksBefore.Length; i++)
            Assert.Equal(tanksBefore[i] || i == tank && tank > 0, aqua.m_ActiveAqua[i]);
        Assert.Equal(product == "pack_20000" ? 1 : 0, p.m_dwHotItemPurchaseAmount);
        Assert.Equal(product is "pack_20000" or "pack_30000", p.m_check);
        Assert.Equal(1, p.InAppBuy);
        Assert.Equal(1, p.LoadInAppBuy());
        Assert.False(p.m_flagPurchase);
        Assert.Equal([false], _backdrop.Calls);
    }

    /// <summary>
    /// Only -1005 counts as a cancel, also with spaces around it. Other numbers, text that is no
    /// number and an empty answer are logged as failures; both outcomes release the screen in the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData("-1005", "InAppBuyItem Cancel")]
    [InlineData(" -1005 ", "InAppBuyItem Cancel")]
    [InlineData("-1000", "InAppBuyItem Failed")]
    [InlineData("7", "InAppBuyItem Failed")]
    [InlineData("garbage", "InAppBuyItem Failed")]
    [InlineData("", "InAppBuyItem Failed")]
    public void A_buy_that_did_not_go_through_grants_nothing_and_releases_the_screen(string code, string logged)
    {
        QDIPA.Instance.InAppBuyItem("coin_10000");
        Assert.True(_fw.Profile.m_flagPurchase);
        using var log = Engine.Diagnostics.Log.Capture();

        StoreBillingManager.Instance.InAppBuyItemResult_J(code);

        Assert.Contains(log.Entries, e => e.Message == logged);
        Assert.False(_fw.Profile.m_flagPurchase);
        Assert.Equal([true, false], _backdrop.Calls);
        Assert.Equal(0u, _fw.Profile.m_dwMoney);
    }

    /// <summary>
    /// These deliveries fail at different points, but the result must be the same: no coins, no
    /// buyer mark, the screen released and a failed outcome recorded.
    /// </summary>
    [Theory]
    [InlineData("bad signature")]
    [InlineData("signature of another order")]
    [InlineData("unknown product")]
    [InlineData("missing field")]
    [InlineData("not JSON")]
    [InlineData("result 1")]
    public void A_delivery_that_does_not_check_grants_nothing_and_leaves_the_buyer_mark(string kind)
    {
        // The signature of another order is a genuine one, made for order-3, so it passes only if
        // the data it covers is not compared. The last case is JSON cut off in the middle.
        var text = kind switch
        {
            "bad signature" => Delivery("order-2", "coin_10000", signature: Convert.ToBase64String(new byte[32])),
            "signature of another order" => Delivery("order-2", "coin_10000",
                change: j => j["signature"] = JsonNode.Parse(Delivery("order-3", "coin_10000"))!["signature"]!.GetValue<string>()),
            "unknown product" => Delivery("order-2", "coin_999"),
            "missing field" => Delivery("order-2", "coin_10000", change: j => j.Remove("signature")),
            "result 1" => Delivery("order-2", "coin_10000", change: j => j["Result"] = "1"),
            _ => "{\"Result\": 0, \"OrderId\": ",
        };
        using var log = Engine.Diagnostics.Log.Capture();

        Deliver(text);

        Assert.Equal(0u, _fw.Profile.m_dwMoney);
        Assert.Equal(0, _fw.Profile.InAppBuy);
        Assert.False(_fw.Profile.m_flagPurchase);
        Assert.Equal([false], _backdrop.Calls);
        Assert.Contains(StoreBillingManager.Outcomes, o => o.Contains("failed"));
        // A refused delivery must not be copied into the log, neither its purchase data nor its
        // signature.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("purchaseData") || e.Message.Contains("signature\""));
    }

    /// <summary>
    /// The second delivery ends as already granted and adds nothing, so the balance is 70000 and
    /// not 140000. It still goes through Deliver, with the screen waiting again.
    /// </summary>
    [Fact]
    public void The_same_order_twice_is_granted_once()
    {
        var text = Delivery("order-4", "coin_50000");
        Deliver(text);
        Deliver(text);

        Assert.Equal(70000u, _fw.Profile.m_dwMoney);
        Assert.Equal(["order-4 coin_50000 granted", "order-4 coin_50000 already granted"], StoreBillingManager.Outcomes);
    }

    /// <summary>
    /// If the record of granted orders stayed behind when the account takes over the progress, the
    /// second delivery would pay again and give 20000.
    /// </summary>
    [Fact]
    public void The_ledger_goes_with_the_progress_to_the_first_signed_in_account()
    {
        var text = Delivery("order-7", "coin_10000");
        Deliver(text);

        _fw.Profile.TakeAccount("local-account", "Angler");
        Deliver(text);

        Assert.Equal(10000u, _fw.Profile.m_dwMoney);
        Assert.Equal("order-7 coin_10000 already granted", StoreBillingManager.Outcomes[^1]);
    }

    [Fact]
    public void A_purchase_through_the_dialog_blocks_the_screen_grants_the_coins_and_consumes_the_order()
    {
        QDIPA.Instance.InAppBuyItem("coin_25000");
        _fw.Host.Step();
        var question = _fw.Host.Find(BillingDialogStandIn.QuestionName)!.GetComponent<UILabel>()!.Text;
        Assert.Equal("Buy coin_25000 for $1.99?", question);
        Assert.True(OverlayHost.IsBlocking);

        // The dialog answers after a delay, so the second stepped below is needed before the
        // reward and the release can be seen.
        _fw.Host.Tap(BillingDialogStandIn.BuyButton);
        _fw.Host.StepSeconds(1f);

        Assert.False(OverlayHost.IsBlocking);
        Assert.Equal(30000u, _fw.Profile.m_dwMoney);
        Assert.Equal([true, false], _backdrop.Calls);
        var orders = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, BillingDialogStandIn.OrdersFileName)))!.AsArray();
        Assert.True(orders.Single()!["consumed"]!.GetValue<bool>());
        Assert.True(Log_DoesNotHold(orders.Single()!["signature"]!.GetValue<string>()));

        // The debug choice delivers the same order again: it only releases the screen.
        QDIPA.Instance.InAppBuyItem("coin_25000");
        _fw.Host.Step();
        _fw.Host.Tap(BillingDialogStandIn.RedeliverButton);
        _fw.Host.StepSeconds(1f);
        Assert.Equal(30000u, _fw.Profile.m_dwMoney);
        Assert.False(_fw.Profile.m_flagPurchase);
    }

    /// <summary>
    /// Both ways out give the same pair of calls, so after two rounds the list holds true, false
    /// twice over and no coins have been added.
    /// </summary>
    [Fact]
    public void Cancel_and_the_back_key_in_the_dialog_answer_a_cancel()
    {
        QDIPA.Instance.InAppBuyItem("coin_10000");
        _fw.Host.Step();
        _fw.Host.Tap(BillingDialogStandIn.CancelButton);
        _fw.Host.StepSeconds(1f);
        Assert.Equal([true, false], _backdrop.Calls);

        QDIPA.Instance.InAppBuyItem("coin_10000");
        _fw.Host.Step();
        _fw.Host.Back();
        _fw.Host.StepSeconds(1f);
        Assert.Equal([true, false, true, false], _backdrop.Calls);
        Assert.Equal(0u, _fw.Profile.m_dwMoney);
    }

    /// <summary>
    /// The limit lies between the two checks: still waiting after 119 seconds, released after 121.
    /// Releasing the screen does not cancel the order, so a delivery that comes later is still
    /// granted in full.
    /// </summary>
    [Fact]
    public void Billing_without_an_answer_releases_the_screen_after_two_minutes_and_a_late_delivery_still_counts()
    {
        ServiceSettings.Current = ServiceSettings.Parse("{\"standIns\": {\"billing\": {\"outcome\": \"never\"}}}");
        QDIPA.Instance.InAppBuyItem("coin_10000");
        _fw.Host.Step();
        _fw.Host.Tap(BillingDialogStandIn.BuyButton);
        _fw.Host.StepSeconds(119f);
        Assert.True(_fw.Profile.m_flagPurchase);
        _fw.Host.StepSeconds(2f);
        Assert.False(_fw.Profile.m_flagPurchase);
        Assert.Equal([true, false], _backdrop.Calls);

        StoreBillingManager.Instance.InAppConsumeResult_J(Delivery("late-order", "coin_10000"));
        Assert.Equal(10000u, _fw.Profile.m_dwMoney);
    }

    [Fact]
    public void A_purchase_starts_with_the_cloud_flags_clear_and_its_own_cloud_save_sets_none()
    {
        var store = QDPlatform.Instance;
        // Set by hand as leftovers of an earlier transfer. A flag that survived the start of the
        // purchase could be taken for the result of this purchase's own save.
        store.mCloudSave = store.mCloudFail = store.mCloudLoad = true;

        QDIPA.Instance.InAppBuyItem("coin_10000");
        Assert.False(store.mCloudSave || store.mCloudFail || store.mCloudLoad);
        OverlayHost.CloseAll();
        _fw.Host.StepSeconds(1f);
        StoreBillingManager.Instance.InAppConsumeResult_J(Delivery("order-5", "coin_10000"));
        // Leaves time for the cloud save that follows the grant to finish, since the flags are to
        // be clear after it as well.
        _fw.Host.StepSeconds(2f);

        Assert.False(store.mCloudSave || store.mCloudFail || store.mCloudLoad);
        Assert.False(_fw.Profile.m_flagPurchase);
    }

    /// <summary>
    /// Shows that the record of granted orders is on disk. The first host is closed and a second
    /// one opens the same folder. The test class disposes the first host again at the end, so its
    /// Dispose has to accept a second call.
    /// </summary>
    [Fact]
    public void An_order_delivered_again_after_a_restart_is_granted_once()
    {
        var text = Delivery("order-6", "coin_10000");
        Deliver(text);
        Assert.Equal(10000u, _fw.Profile.m_dwMoney);
        _fw.Dispose();

        using var next = new FrameworkTestHost(dataDirectory: _dir);
        next.RegisterScene("Shop");
        next.Start("Shop");
        next.Host.Step();
        PlatformStandIns.Store = QDPlatform.Instance;
        // Reads the profile back from the folder; the 10000 checked next therefore come from
        // storage and not from memory.
        next.Profile.Init();
        Assert.Equal(10000u, next.Profile.m_dwMoney);

        StoreBillingManager.Instance.InAppConsumeResult_J(text);
        Assert.Equal(10000u, next.Profile.m_dwMoney);
        Assert.Equal(["order-6 coin_10000 already granted"], StoreBillingManager.Outcomes);
    }

    /// <summary>
    /// True as well when no log file exists, since nothing can have been written to it then.
    /// </summary>
    private static bool Log_DoesNotHold(string secret)
    {
        var file = Path.Combine(Engine.Platform.Application.DataPath, "logs", "game.log");
        return !File.Exists(file) || !File.ReadAllText(file).Contains(secret);
    }
}
