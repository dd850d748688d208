using Game.Platform;

namespace Game.Screens.Economy.Shop;

// The shop sells coin packs through the store and blocks its input while a purchase runs.
public sealed partial class ShopUI : IPurchaseScreen;
