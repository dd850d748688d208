using Game.Framework;

namespace Game.Fishing;

/// <summary>The scene object of "Fishing": it creates the single-player fishing screen.</summary>
public sealed class FightingMain : MainBase
{
    protected override void Awake()
    {
        Art.FishingAtlas.Install();
        Screens.Economy.Aqua.Art.AquaAtlas.Install();
        Screens.Economy.Shop.Art.ShopAtlas.Install();
        CreateScreen<FightingUI>();
        base.Awake();
    }
}
