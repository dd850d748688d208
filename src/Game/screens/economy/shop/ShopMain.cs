using Game.Framework;

namespace Game.Screens.Economy.Shop;

/// <summary>The scene object of "Shop".</summary>
public sealed class ShopMain : MainBase
{
    protected override void Awake()
    {
        CreateScreen<ShopUI>();
        base.Awake();
    }
}
