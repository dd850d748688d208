namespace Game.Platform.Purchases;

/// <summary>
/// The store's in-app billing. It answers by calling <see cref="StoreBillingManager"/>'s entry points with one
/// text, on the main thread: a buy that did not go through with its code (<c>InAppBuyItemResult_J</c>), a delivered
/// purchase with its order (<c>InAppConsumeResult_J</c>). A delivery stays with the store until the game has granted
/// and saved it and calls <see cref="Consume"/>; <see cref="QueryUndelivered"/> delivers such orders again.
/// </summary>
public interface IBillingService
{
    void Init(bool debug);

    void BuyItem(string productId);

    void Consume(string orderId);

    void QueryUndelivered();
}

/// <summary>Checks that a delivery really comes from the store: the signature of its purchase data.</summary>
public interface IPurchaseVerifier
{
    bool Verify(string orderId, string productId, string purchaseData, string signature);
}
