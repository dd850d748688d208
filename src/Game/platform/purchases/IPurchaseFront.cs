namespace Game.Platform.Purchases;

/// <summary>
/// The purchase front `QDIPA` as the sellers reach it: start a store purchase of a product. The front blocks the
/// current screen (its `OnPurchase(true)`) until the store answers, and grants the goods of
/// <see cref="PurchaseRewardTable"/> on a delivery.
/// </summary>
public interface IPurchaseFront
{
    void InAppBuyItem(string _strItemID);
}
