using Game.Framework;

namespace Game.Screens.Economy.Shop;

// The cool-down labels that the screen base refreshes once a second while the shop is shown.
public sealed partial class ShopUI : IShopCountdownLabels
{
    void IShopCountdownLabels.SetFreeCoinTime() => SetFreeCoinTime();
}
