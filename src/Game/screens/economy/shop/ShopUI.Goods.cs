namespace Game.Screens.Economy.Shop;

// The goods beside equipment, each in a file of its own: hooks and feed (ShopUI.Hooks.cs), duel-coin goods
// (ShopUI.DuelGoods.cs), coin packs (ShopUI.CoinPacks.cs), the premium offer window (ShopUI.Premium.cs) and the
// advertisement offers (ShopUI.AdOffers.cs).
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
