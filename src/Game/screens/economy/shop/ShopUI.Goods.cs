namespace Game.Screens.Economy.Shop;

// Where the goods beside equipment plug in: hooks, feed, duel-coin goods, coin packs, the premium offer window and
// the advertisement offers. Each is filled by a file of its own; one that no file fills does nothing.
public sealed partial class ShopUI
{
    /// <summary>The duel-coin list: the top bar shows duel coins, and the boat row is filled.</summary>
    private void InitMCoinShop()
    {
        m_isShowBCoin = true;
        SetTopUI();
        FillBoatRow();
    }

    partial void FillBoatRow();
    partial void PremiumTimeCheck();
    partial void SetBuffSlot();
    partial void SetFreeCoinTime();
    partial void RefreshAdOffers();
    partial void StartAdOffer(ushort offer);
    partial void OfferNeedle(ushort bundle);
    partial void OfferFeed(ushort bundle);
    partial void OfferBoat();
    partial void OfferCapsule(ushort kind);
    partial void OfferBuff(ushort kind);
    partial void BuyCoinPack(ushort pack);
    partial void BuyNeedle(ushort bundle);
    partial void BuyFeed(ushort bundle);
    partial void BuyBCoin(ushort good);
}
